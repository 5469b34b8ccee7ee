using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>
/// A vertical scroll bar for a scroll list: the handle's length shows how much of the content is in view and
/// its place how far the list is scrolled. Pressing or dragging along the bar scrolls the list. The list it
/// serves can be changed at any time, so one bar can serve several pages.
/// </summary>
public sealed class Scrollbar : Component, IPressHandler, IDragHandler, ILayoutPass
{
    private const float MinimumHandle = 48f;

    public ScrollList? Target { get; set; }
    public SceneObject? Handle { get; set; }

    public void OnPointerDown(PointerEvent e) => ScrollTo(e.Position);
    public void OnPointerUp(PointerEvent e, bool cancelled) { }
    public void OnClick(PointerEvent e) { }
    public void OnBeginDrag(PointerEvent e) => ScrollTo(e.Position);
    public void OnDrag(PointerEvent e) => ScrollTo(e.Position);
    public void OnEndDrag(PointerEvent e) { }

    /// <summary>Share of the content in view (1 when it all fits, or when there is no list).</summary>
    private float Visible
    {
        get
        {
            if (Target?.Content is not { } content || content.Size.Y <= 0) return 1;
            return Math.Clamp(Target.SceneObject.Size.Y / content.Size.Y, 0, 1);
        }
    }

    private float HandleLength => Math.Max(MinimumHandle, SceneObject.Size.Y * Visible);

    private void ScrollTo(Vector2 world)
    {
        if (Target == null || Visible >= 1) return;
        float travel = SceneObject.Size.Y - HandleLength;
        if (travel <= 0) return;
        float local = SceneObject.WorldToLocal(world).Y;
        float fromBottom = local + SceneObject.Size.Y / 2 - HandleLength / 2;
        Target.NormalizedPosition = new Vector2(Target.NormalizedPosition.X, Math.Clamp(fromBottom / travel, 0, 1));
    }

    public void DoLayout()
    {
        if (Handle == null) return;
        bool scrolls = Target != null && Visible < 1;
        if (Handle.ActiveSelf != scrolls) Handle.SetActive(scrolls);
        if (!scrolls) return;
        float length = HandleLength;
        float travel = SceneObject.Size.Y - length;
        float y = -SceneObject.Size.Y / 2 + length / 2 + travel * Target!.NormalizedPosition.Y;
        Handle.Size = new Vector2(Handle.Size.X, length);
        Handle.LocalPosition = new Vector3(Handle.LocalPosition.X, y, Handle.LocalPosition.Z);
    }
}
