using Tavorine.Editor;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Physics;

namespace Tavorine.Scene;

/// <summary>The delete zone: a held object dragged onto it leaves the screen and the stored scene.</summary>
public sealed class BorrarScript : Component, IContactListener
{
    public AudioSource? buttonClick;

    public void OnContactStart(BoxCollider2D other)
    {
        var o = other.SceneObject;
        // Only what the finger carries onto the zone goes, never what merely lies under it when it appears.
        if (o.GetComponent<DragScript>() is not { moveAllowed: true, entroAqui: true }) return;
        string n = o.Name;
        buttonClick?.Play();
        o.Tag = "lost";
        SceneObject.Destroy(o);
        ControlJuego.Instance?.ActualizarEscenaPersonajes(n, "borrar");
        SceneObject.SetActive(false);
    }
}
