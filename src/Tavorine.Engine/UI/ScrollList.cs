using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>
/// A clipped viewport over a larger content object that the finger drags (with a little inertia) and the wheel
/// scrolls. The normalized position is (0, 1) at the top left of the content and (1, 0) at the bottom right.
/// </summary>
public sealed class ScrollList : Component, IDragHandler, IWheelHandler, ILayoutPass
{
    private Vector2 velocity;
    private bool dragging;
    private bool movedThisFrame;

    public SceneObject? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public float WheelStep { get; set; } = 120f;

    protected override void Awake()
    {
        SceneObject.ClipsChildren = true;
        if (SceneObject.GetComponent<Image>() == null)
            SceneObject.AddComponent(new Image { Color = ColorRgba.Clear });
    }

    /// <summary>How far the content can move beyond the viewport, per axis (never negative).</summary>
    private Vector2 Range => Content == null ? Vector2.Zero : Vector2.Max(Vector2.Zero, Content.Size - SceneObject.Size);

    /// <summary>Content offset from its rest position (top-left aligned): x ≤ 0 scrolls right, y ≥ 0 scrolls down.</summary>
    private Vector2 offset;

    public Vector2 NormalizedPosition
    {
        get
        {
            var r = Range;
            return new(r.X > 0 ? -offset.X / r.X : 0, r.Y > 0 ? 1 - offset.Y / r.Y : 1);
        }
        set
        {
            var r = Range;
            offset = new(-Math.Clamp(value.X, 0, 1) * r.X, (1 - Math.Clamp(value.Y, 0, 1)) * r.Y);
            velocity = Vector2.Zero;
            DoLayout();
        }
    }

    public void OnBeginDrag(PointerEvent e) { dragging = true; velocity = Vector2.Zero; }

    public void OnDrag(PointerEvent e)
    {
        var d = new Vector2(Horizontal ? e.Delta.X : 0, Vertical ? e.Delta.Y : 0);
        movedThisFrame = true;
        offset += d;
        float dt = Math.Max(Runtime.Current.Time.DeltaTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
        Clamp();
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnWheel(float delta)
    {
        if (Vertical) offset.Y -= delta * WheelStep;
        else if (Horizontal) offset.X += delta * WheelStep;
        velocity = Vector2.Zero;
        Clamp();
    }

    protected override void Update()
    {
        if (dragging)
        {
            // A finger held still slows the list, so lifting it after a pause does not fling the content.
            if (!movedThisFrame) velocity = Vector2.Lerp(velocity, Vector2.Zero, 0.5f);
            movedThisFrame = false;
            return;
        }
        if (velocity == Vector2.Zero) return;
        float dt = Runtime.Current.Time.DeltaTime;
        offset += velocity * dt;
        velocity *= MathF.Pow(0.02f, dt);
        if (velocity.Length() < 5) velocity = Vector2.Zero;
        Clamp();
    }

    /// <summary>Scrolls the least distance that brings <paramref name="item"/> (a descendant of the content) fully into view.</summary>
    public void ScrollIntoView(SceneObject item)
    {
        if (Content == null) return;
        var view = SceneObject.WorldPosition;
        var centre = item.WorldPosition;
        var half = (SceneObject.Size - item.Size) / 2;
        float dx = Horizontal ? Overshoot(centre.X - view.X, half.X) : 0;
        float dy = Vertical ? Overshoot(centre.Y - view.Y, half.Y) : 0;
        if (dx == 0 && dy == 0) return;
        offset -= new Vector2(dx, dy);
        velocity = Vector2.Zero;
        DoLayout();
    }

    /// <summary>How far a centre lies beyond ±<paramref name="half"/> of the viewport's centre (0 inside).</summary>
    private static float Overshoot(float delta, float half)
    {
        half = Math.Max(0, half);
        return delta > half ? delta - half : delta < -half ? delta + half : 0;
    }

    private void Clamp()
    {
        var r = Range;
        offset = new(Math.Clamp(offset.X, -r.X, 0), Math.Clamp(offset.Y, 0, r.Y));
    }

    /// <summary>Places the content so its top-left corner meets the viewport's, moved by the scroll offset.</summary>
    public void DoLayout()
    {
        if (Content == null) return;
        Clamp();
        var view = SceneObject.Size;
        var size = Content.Size;
        Content.LocalPosition = new Vector3(
            -view.X / 2 + size.X / 2 + offset.X,
            view.Y / 2 - size.Y / 2 + offset.Y,
            Content.LocalPosition.Z);
    }
}
