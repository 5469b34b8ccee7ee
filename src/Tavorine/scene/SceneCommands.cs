using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;

namespace Tavorine.Scene;

/// <summary>One step the user took in the scene, which can be taken back and taken again.</summary>
public interface ISceneCommand
{
    /// <summary>Takes the step back and stores the scene; false when its object is gone and nothing changed.</summary>
    bool Undo();

    /// <summary>Takes the undone step again and stores the scene; false when its object is gone.</summary>
    bool Redo();

    /// <summary>The step can no longer be undone (it left the history): what it keeps aside goes.</summary>
    void Forget();

    /// <summary>The undone step can no longer be taken again: what it keeps aside goes.</summary>
    void ForgetUndone();
}

/// <summary>Where a piece stood among its siblings and in the stored scene, to put it back there.</summary>
internal readonly record struct ScenePlace(SceneObject Parent, int Index, string Tag, int IndexInScene)
{
    public static ScenePlace Of(SceneObject o) =>
        new(o.Parent!, o.GetSiblingIndex(), o.Tag, ControlJuego.Instance?.personajeslista.PersonajesLista?.IndexOf(o.Name) ?? -1);

    /// <summary>Puts <paramref name="o"/> back here; false when the place is gone or a character of its name stands there again.</summary>
    public bool PutBack(SceneObject o)
    {
        if (o.IsDestroyed || Parent.IsDestroyed || (IndexInScene >= 0 && ControlBotones.CharacterInScene(o.Name) != null)) return false;
        o.SetParent(Parent);
        o.SetSiblingIndex(Index);
        o.Tag = Tag;
        o.SetActive(true);
        ControlJuego.Instance?.CharacterScene.BackFromBin(o, IndexInScene);
        return true;
    }

    /// <summary>Takes <paramref name="o"/> out of the scene into the history's bin, hidden.</summary>
    public static bool TakeOut(SceneObject o)
    {
        if (o.IsDestroyed || !o.IsLive || SceneHistory.Instance?.bin is not { } bin) return false;
        ControlJuego.Instance?.CharacterScene.MoveToBin(o);
        o.SetParent(bin);
        return true;
    }
}

/// <summary>A character placed, or a decoration or label made: undoing takes it out of the scene again.</summary>
public sealed class SceneObjectAdded(SceneObject piece) : ISceneCommand
{
    private ScenePlace? place;

    public bool Undo()
    {
        if (piece.IsDestroyed || !piece.IsLive) return false;
        place = ScenePlace.Of(piece);
        return ScenePlace.TakeOut(piece);
    }

    public bool Redo() => place is { } p && p.PutBack(piece);

    public void Forget() { }

    public void ForgetUndone()
    {
        if (!piece.IsDestroyed) SceneObject.Destroy(piece);
    }
}

/// <summary>A character, decoration or label dragged to a new place: undoing puts it back where it was.</summary>
public sealed class SceneObjectMoved(SceneObject piece, Vector3 antes) : ISceneCommand
{
    private Vector3 after;

    public bool Undo()
    {
        if (piece.IsDestroyed || !piece.IsLive) return false;
        after = piece.LocalPosition;
        return MoveTo(antes);
    }

    public bool Redo() => !piece.IsDestroyed && piece.IsLive && MoveTo(after);

    private bool MoveTo(Vector3 at)
    {
        piece.LocalPosition = at;
        ControlJuego.Instance?.ActualizarEscenaPersonajes(piece.Name, "guardar");
        SceneArrangement.Store();
        return true;
    }

    public void Forget() { }

    public void ForgetUndone() { }
}

/// <summary>
/// A character, decoration or label taken out (dropped on the bin, or the Delete key): it waits hidden, and
/// undoing puts it back at its place in the drawing order and in the stored scene.
/// </summary>
internal sealed class SceneObjectRemoved(SceneObject piece, ScenePlace place) : ISceneCommand
{
    public bool Undo() => place.PutBack(piece);

    public bool Redo() => ScenePlace.TakeOut(piece);

    public void Forget()
    {
        if (!piece.IsDestroyed) SceneObject.Destroy(piece);
    }

    public void ForgetUndone() { }
}

/// <summary>A piece made bigger or smaller, or flipped.</summary>
internal sealed class SceneLookChanged(SceneObject piece, (float, bool) before, (float, bool) after) : ISceneCommand
{
    public bool Undo() => Show(before);

    public bool Redo() => Show(after);

    private bool Show((float Factor, bool Flipped) look)
    {
        if (piece.IsDestroyed || !piece.IsLive) return false;
        SceneLook.Of(piece).Set(look.Factor, look.Flipped);
        SceneArrangement.Store();
        return true;
    }

    public void Forget() { }

    public void ForgetUndone() { }
}

/// <summary>A piece brought to the front of its kind or sent to the back.</summary>
internal sealed class SceneOrderChanged(SceneObject piece, int before, int after) : ISceneCommand
{
    public bool Undo() => Place(before);

    public bool Redo() => Place(after);

    private bool Place(int index)
    {
        if (piece.IsDestroyed || !piece.IsLive) return false;
        piece.SetSiblingIndex(index);
        SceneArrangement.Store();
        return true;
    }

    public void Forget() { }

    public void ForgetUndone() { }
}
