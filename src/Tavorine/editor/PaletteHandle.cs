using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Lets the finger place a palette's handle: a tap or a drag on the palette moves the handle there, along the
/// palette's width, and the picker mixes the colour anew. The handle hangs under a node at the palette's left
/// edge, so its local x runs from 0 to the palette's width, as the picker's sampling expects.
/// </summary>
public sealed class PaletteHandle : Component
{
    public ColorPickerV? picker;
    public bool isDark;
    public SceneObject? handle;

    protected override void Awake() => PickArea.Of(SceneObject).Picked += at => MoveTo(at.X);

    /// <summary>Puts the handle at a share of the palette's width (0 at the left edge, 1 at the right) and mixes.</summary>
    public void MoveTo(float share)
    {
        if (handle == null) return;
        var p = handle.LocalPosition;
        handle.LocalPosition = new Vector3(Math.Clamp(share, 0f, 1f) * SceneObject.Size.X, p.Y, p.Z);
        picker?.changeColor(isDark);
    }
}
