using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// A touchable rectangle that reports where the finger is inside it, on the press and on every step of a drag:
/// (0, 0) at the bottom left to (1, 1) at the top right, clamped to the rectangle.
/// </summary>
public sealed class PickArea : Component, IPressHandler, IDragHandler
{
    public event Action<Vector2>? Picked;

    /// <summary>The pick area of the object, added when it has none yet.</summary>
    public static PickArea Of(SceneObject o) => o.GetComponent<PickArea>() ?? o.AddComponent<PickArea>();

    public void OnPointerDown(PointerEvent e) => Pick(e.Position);
    public void OnPointerUp(PointerEvent e, bool cancelled) { }
    public void OnClick(PointerEvent e) { }
    public void OnBeginDrag(PointerEvent e) => Pick(e.Position);
    public void OnDrag(PointerEvent e) => Pick(e.Position);
    public void OnEndDrag(PointerEvent e) { }

    private void Pick(Vector2 world)
    {
        var size = SceneObject.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var local = SceneObject.WorldToLocal(world);
        var at = new Vector2(Math.Clamp(local.X / size.X + 0.5f, 0f, 1f), Math.Clamp(local.Y / size.Y + 0.5f, 0f, 1f));
        var handlers = Picked;
        if (handlers != null) Runtime.SafeCall(() => handlers(at), this, "picked");
    }
}
