using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>Zooms the editor character to the face or to the whole body.</summary>
public sealed class ZoomPersonaje : Component
{
    public static readonly Vector3 FaceScale = new(2, 2, 2);
    public static readonly Vector3 FacePosition = new(0, -771, 0);
    public static readonly Vector3 BodyScale = new(0.83f, 0.83f, 1);
    public static readonly Vector3 BodyPosition = new(0, 344, 0);

    private static ZoomPersonaje? instance { get => Ambient.Get<ZoomPersonaje>(); set => Ambient.Set(value); }

    /// <summary>The holder of the editor character.</summary>
    public SceneObject? Personaje;

    public static ZoomPersonaje? Instance =>
        instance is { SceneObject.IsDestroyed: false } ? instance : SceneObject.Find("ControlCapas")?.GetComponent<ZoomPersonaje>();

    protected override void Awake() => instance = this;

    public void PersonajeCara() => Zoom(FaceScale, FacePosition);

    public void PersonajeCuerpo() => Zoom(BodyScale, BodyPosition);

    /// <summary>True while the shown character is zoomed to the face.</summary>
    public bool InFaceView => Personaje is { ActiveInHierarchy: true } p && p.LocalScale == FaceScale;

    /// <summary>Leaves the face view for the body view, when the face view is on.</summary>
    public bool LeaveFaceView()
    {
        if (!InFaceView) return false;
        PersonajeCuerpo();
        return true;
    }

    /// <summary>Ends the glide at once, so the next frame already shows the zoom just set (a picture is about to be read).</summary>
    public void ReachZoom() => Personaje?.GetComponentInChildren<ZoomEase>(includeHidden: true)?.Arrive();

    /// <summary>Raises the character into the slot picture's portrait pose, or lets it back into the zoom's own framing.</summary>
    public void HoldPortrait(bool on) => Personaje?.GetComponentInChildren<CharacterFraming>(includeHidden: true)?.HoldPortrait(on);

    private void Zoom(Vector3 scale, Vector3 position)
    {
        if (Personaje == null) return;
        Personaje.LocalScale = scale;
        Personaje.LocalPosition = position;
    }
}
