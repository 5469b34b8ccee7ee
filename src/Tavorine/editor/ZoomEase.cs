using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Glides the character between zooms. The holder jumps to its new scale and position at once (that is the
/// zoom every tool reads); this object, between the holder and the character, starts out undoing the jump and
/// eases back to no change, so what the user sees moves smoothly. The framing below follows the zoom shown.
/// </summary>
public sealed class ZoomEase : Component
{
    public const float Seconds = 0.3f;

    public SceneObject? holder;
    public CharacterFraming? framing;

    private float targetScale;
    private Vector3 targetPosition;
    private float fromScale;
    private Vector3 fromPosition;
    private float progress = 1f;

    protected override void Start()
    {
        if (holder == null) return;
        targetScale = fromScale = holder.LocalScale.X;
        targetPosition = fromPosition = holder.LocalPosition;
    }

    protected override void Update()
    {
        if (holder == null || holder.LocalScale.X == 0) return;
        float scale = holder.LocalScale.X;
        var position = holder.LocalPosition;
        if (scale != targetScale || position != targetPosition)
        {
            (fromScale, fromPosition) = Shown();
            (targetScale, targetPosition) = (scale, position);
            progress = 0;
        }
        progress = Math.Min(1f, progress + Runtime.Current.Time.DeltaTime / Seconds);
        var (shownScale, shownPosition) = Shown();
        SceneObject.LocalScale = new Vector3(shownScale / scale, shownScale / scale, 1);
        SceneObject.LocalPosition = (shownPosition - position) / scale;
        framing?.Follow(shownScale);
    }

    /// <summary>Jumps to the holder's zoom: no glide is left to draw.</summary>
    public void Arrive()
    {
        if (holder == null || holder.LocalScale.X == 0) return;
        fromScale = targetScale = holder.LocalScale.X;
        fromPosition = targetPosition = holder.LocalPosition;
        progress = 1f;
        SceneObject.LocalScale = Vector3.One;
        SceneObject.LocalPosition = Vector3.Zero;
        framing?.Follow(targetScale);
    }

    /// <summary>The scale and position the user sees now.</summary>
    private (float Scale, Vector3 Position) Shown()
    {
        float e = 1 - MathF.Pow(1 - progress, 3);
        return (fromScale + (targetScale - fromScale) * e, Vector3.Lerp(fromPosition, targetPosition, e));
    }
}
