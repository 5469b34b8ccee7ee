using System.Numerics;
using Tavorine.Art;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// Long back hair and pigtails sway slightly from side to side, turning about the crown of the head, in visible
/// steps on the slow ticks only. Only the drawn pose moves, so a mirrored part stays mirrored and its stored
/// position stays.
/// </summary>
public sealed class HairSway : IdleMotion
{
    public const float Period = 4.8f;
    public const float MaxDegrees = 1.4f;

    /// <summary>The crown of the head in a layer's own units (layers sit at the frame's centre).</summary>
    public static readonly Vector3 Crown = new(0, 900 - CharacterFrame.CentreY, 0);

    /// <summary>Switched by the settings file.</summary>
    protected override bool Allowed => TavorineApp.Current?.Settings.Animations.HairSway ?? true;

    protected override bool Move() => Show(Step(MathF.Sin(SlowClock / Period * 2 * MathF.PI), 5));

    public override bool Rest() => Show(0);

    private bool Show(float amount) =>
        ShowPose(amount, a => About(Crown, Matrix4x4.CreateRotationZ(a * MaxDegrees * MathF.PI / 180)));
}
