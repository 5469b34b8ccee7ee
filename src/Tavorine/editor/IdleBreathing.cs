using System.Numerics;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// A gentle breath of the whole character: it grows about 1 % taller at the chest and a touch wider, about its
/// feet, a few seconds per breath. The pose moves in visible steps on the slow ticks only, so the window draws a
/// handful of frames per second for it rather than every frame.
/// </summary>
public sealed class IdleBreathing : IdleMotion
{
    public const float Period = 4.8f;
    public const float Depth = 0.01f;

    /// <summary>The soles in the character's own units, which stay on the floor.</summary>
    public static readonly Vector3 Feet = new(0, -360, 0);

    /// <summary>Switched by the settings file.</summary>
    protected override bool Allowed => TavorineApp.Current?.Settings.Animations.Breathing ?? true;

    protected override bool Move() => Show(Step(Swell(SlowClock % Period, Period), 6));

    public override bool Rest() => Show(0);

    private bool Show(float amount) =>
        ShowPose(amount, a => About(Feet, Matrix4x4.CreateScale(1 + Depth * 0.4f * a, 1 + Depth * a, 1)));
}
