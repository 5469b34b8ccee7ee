using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;

namespace Tavorine.Scene;

/// <summary>One step the user took in the scene, which can be taken back.</summary>
public interface ISceneCommand
{
    /// <summary>Takes the step back and stores the scene; false when its object is gone and nothing changed.</summary>
    bool Undo();

    /// <summary>The step can no longer be undone: what it keeps aside goes.</summary>
    void Forget();
}

/// <summary>A character placed, or a decoration or label made: undoing takes it out of the scene again.</summary>
public sealed class SceneObjectAdded(SceneObject objeto) : ISceneCommand
{
    public bool Undo()
    {
        if (objeto.IsDestroyed) return false;
        ControlJuego.Instance?.SacarDeEscena(objeto);
        SceneObject.Destroy(objeto);
        return true;
    }

    public void Forget() { }
}

/// <summary>A character, decoration or label dragged to a new place: undoing puts it back where it was.</summary>
public sealed class SceneObjectMoved(SceneObject objeto, Vector3 antes) : ISceneCommand
{
    public bool Undo()
    {
        if (objeto.IsDestroyed || !objeto.IsLive) return false;
        objeto.LocalPosition = antes;
        ControlJuego.Instance?.ActualizarEscenaPersonajes(objeto.Name, "guardar");
        return true;
    }

    public void Forget() { }
}

/// <summary>
/// A character, decoration or label taken out (dropped on the bin, or the Delete key): it waits hidden, and
/// undoing puts it back at its place in the drawing order and in the stored scene.
/// </summary>
public sealed class SceneObjectRemoved(SceneObject objeto, SceneObject parent, int indice, string tag, int indiceEnEscena) : ISceneCommand
{
    public bool Undo()
    {
        // A character placed again meanwhile stays the one copy of its name.
        if (objeto.IsDestroyed || parent.IsDestroyed || (indiceEnEscena >= 0 && ControlBotones.CharacterInScene(objeto.Name) != null)) return false;
        objeto.SetParent(parent);
        objeto.SetSiblingIndex(indice);
        objeto.Tag = tag;
        objeto.SetActive(true);
        ControlJuego.Instance?.VolverAEscena(objeto, indiceEnEscena);
        return true;
    }

    public void Forget()
    {
        if (!objeto.IsDestroyed) SceneObject.Destroy(objeto);
    }
}
