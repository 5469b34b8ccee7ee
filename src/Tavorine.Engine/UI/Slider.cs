/*
 * Turns a pointer's horizontal place on the object's rectangle into a number in the slider's
 * range, and places the handle and fill bar from that number. Press and drag events go through
 * SetFromPointer into the Value setter, which clamps, stores, lays out and only then raises
 * ValueChanged. DoLayout reads the stored value and the current size, so running it again raises
 * no event.
 */
using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>A horizontal slider: pressing or dragging along its rectangle sets the value; the handle follows.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler, ILayoutPass
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public SceneObject? Handle { get; set; }

    /// <summary>The filled part of the track, stretched from the left end to the handle.</summary>
    public SceneObject? FillBar { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            // The bounds are applied only on assignment, and Math.Clamp throws if MinValue is
            // above MaxValue.
            float v = Math.Clamp(value, MinValue, MaxValue);
            if (v == this.value) return;
            this.value = v;
            DoLayout();
            var handlers = ValueChanged;
            if (handlers != null) Runtime.SafeCall(() => handlers(v), this, "slider changed");
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);
    public void OnPointerUp(PointerEvent e, bool cancelled) { }
    public void OnClick(PointerEvent e) { }
    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e.Position);
    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);
    public void OnEndDrag(PointerEvent e) { }

    private void SetFromPointer(Vector2 world)
    {
        float half = SceneObject.Size.X / 2;
        if (half <= 0) return;
        float local = SceneObject.WorldToLocal(world).X;
        // With a width of 200 and a range of 0 to 10, local 50 gives (50 + 100) / 200 = 0.75, so
        // 7.5.
        Value = MinValue + (Math.Clamp(local, -half, half) + half) / (2 * half) * (MaxValue - MinValue);
    }

    public void DoLayout()
    {
        float width = SceneObject.Size.X;
        float x = -width / 2 + NormalizedValue * width;
        if (Handle != null) Handle.LocalPosition = new Vector3(x, 0, 0);
        if (FillBar != null)
        {
            // Positions are centres: at width 200 and normalized 0.75 the bar is 150 wide and
            // centred at -25, which keeps its left end at -100.
            FillBar.Size = new Vector2(Math.Max(0, x + width / 2), FillBar.Size.Y);
            FillBar.LocalPosition = new Vector3(-width / 2 + FillBar.Size.X / 2, 0, 0);
        }
    }
}
