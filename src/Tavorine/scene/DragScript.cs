using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Scene;

/// <summary>
/// Lets a finger pick up the object whose collider is under it, drag it, and drop it; a moved object is
/// stored on release. While held, the delete zone shows. On decorations, labels and placed characters.
/// </summary>
public sealed class DragScript : Component, IDragHandler
{
    public float deltaX;
    public float deltaY;

    /// <summary>The delete zone "borrar1.1".</summary>
    public SceneObject? btnBorrar;

    /// <summary>The object moved since it was picked up.</summary>
    public bool entroAqui;

    /// <summary>The object is held.</summary>
    public bool moveAllowed;

    /// <summary>Where the object was when it was picked up, for undo.</summary>
    public System.Numerics.Vector3 grabbedAt;

    protected override void Start() =>
        btnBorrar = EncontrarObjetoInactivo.EncontrarObjeto(ControlJuego.Instance?.panelPrincipal, "borrar1.1");

    protected override void Update()
    {
        Wheel();
        if (!SceneTouch.First(out var touch, out var p)) return;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (Runtime.Current.Physics.OverlapPoint(p)?.SceneObject != SceneObject || !SceneTouch.ReachesScene(p, SceneObject)) return;
                btnBorrar?.SetActive(true);
                var at = SceneObject.WorldPosition;
                deltaX = p.X - at.X;
                deltaY = p.Y - at.Y;
                moveAllowed = true;
                grabbedAt = SceneObject.LocalPosition;
                SceneArrangement.Selected = SceneObject;
                break;
            case TouchPhase.Moved:
                // Two fingers down pinch the piece to another size (see SceneHandles); they do not move it.
                if (moveAllowed && Runtime.Current.Input.TouchCount < 2)
                {
                    SceneObject.WorldPosition = new(p.X - deltaX, p.Y - deltaY, 0);
                    entroAqui = true;
                    Bin?.Light(Bin.Contains(p));
                }
                SceneTouch.SetLocalZ(SceneObject, -1);
                break;
            case TouchPhase.Ended:
                if (entroAqui) Drop(p);
                moveAllowed = false;
                btnBorrar?.SetActive(false);
                break;
        }
    }

    /// <summary>The mouse wheel over the piece makes it bigger (away) or smaller (towards), one step a notch.</summary>
    private void Wheel()
    {
        var rt = Runtime.Current;
        float wheel = rt.Input.Wheel;
        if (wheel == 0) return;
        var at = rt.Camera.ScreenToWorld(rt.Input.PointerPosition);
        if (rt.Physics.OverlapPoint(at)?.SceneObject != SceneObject || !SceneTouch.ReachesScene(at, SceneObject)) return;
        SceneArrangement.Selected = SceneObject;
        if (wheel > 0) SceneArrangement.Bigger();
        else SceneArrangement.Smaller();
    }

    private BorrarScript? Bin => btnBorrar?.GetComponent<BorrarScript>();

    /// <summary>Let go after a move: over the delete zone the object leaves the scene, elsewhere its new place is stored.</summary>
    private void Drop(System.Numerics.Vector2 p)
    {
        entroAqui = false;
        if (Bin?.Contains(p) == true) ControlJuego.Instance?.CharacterScene.TakeOutOfScene(SceneObject, grabbedAt);
        else
        {
            ControlJuego.Instance?.ActualizarEscenaPersonajes(Name, "guardar");
            SceneHistory.Instance?.Record(new SceneObjectMoved(SceneObject, grabbedAt));
        }
    }

    /// <summary>Stores this object's place in the scene.</summary>
    public void Actualizar() => ControlJuego.Instance?.ActualizarEscenaPersonajes(Name, "guardar");

    // The interface sees a drag in progress here, so a widget under the finger (a label's text field) takes no click.
    public void OnBeginDrag(PointerEvent e) { }
    public void OnDrag(PointerEvent e) { }
    public void OnEndDrag(PointerEvent e) { }
}
