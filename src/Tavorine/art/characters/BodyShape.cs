using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Outlines of the chibi body in frame units (y up), shared by the body base and by everything that is worn on
/// it, so clothes follow the body. The right half is given; paths of the left limbs are mirrors.
/// </summary>
internal static class BodyShape
{
    public const float ChinY = 468f;
    public const float SkullTopY = 985f;

    /// <summary>Right half of the head, from the top of the skull to the chin.</summary>
    public static readonly SKPoint[] HeadHalf =
    [
        P(0, SkullTopY), P(150, 960), P(245, 890), P(284, 790), P(288, 700), P(274, 620), P(238, 555),
        P(165, 496), P(75, 471), P(0, ChinY),
    ];

    /// <summary>Right half of the torso with the neck, from the neck top to the crotch.</summary>
    public static readonly SKPoint[] TorsoHalf =
    [
        P(0, 520), P(48, 520), P(50, 442), P(66, 412), P(116, 398), P(152, 376), P(156, 336), P(134, 296),
        P(116, 240), P(116, 190), P(134, 132), P(132, 78), P(100, 44), P(40, 28), P(0, 26),
    ];

    /// <summary>The right arm, shoulder to wrist, as a closed outline.</summary>
    public static readonly SKPoint[] RightArm =
    [
        P(120, 396), P(162, 390), P(190, 346), P(204, 280), P(218, 228), P(234, 190), P(208, 172),
        P(182, 182), P(164, 230), P(146, 282), P(126, 326), P(110, 362),
    ];

    /// <summary>The right leg, hip to ankle, as a closed outline (the foot is separate).</summary>
    public static readonly SKPoint[] RightLeg =
    [
        P(96, 140), P(138, 110), P(142, 20), P(132, -60), P(118, -120), P(114, -200), P(100, -300),
        P(92, -336), P(36, -338), P(28, -300), P(20, -200), P(14, -115), P(5, -30), P(2, 50), P(30, 120),
    ];

    public static SKPath Head() => Symmetric(HeadHalf);
    public static SKPath Torso() => Symmetric(TorsoHalf);
    public static SKPath Arm() => SmoothClosed(RightArm);
    public static SKPath Leg() => SmoothClosed(RightLeg);

    /// <summary>Torso and both legs as one outline.</summary>
    public static SKPath Trunk()
    {
        using var torso = Torso();
        using var leg = Leg();
        using var legs = WithMirror(leg);
        return Union(torso, legs);
    }
    /// <summary>
    /// Chibi feet are drawn larger than life so that feet, socks and shoes read in the body view: whatever is shaped
    /// on the foot is drawn through this scale about the sole, near its inner end, so the two feet stay apart.
    /// </summary>
    public static readonly SKMatrix FootScale = SKMatrix.CreateScale(1.45f, 1.35f, 34, -376);

    public static SKPath Foot()
    {
        var foot = SmoothClosed(
            [P(64, -314), P(96, -324), P(105, -346), P(88, -365), P(64, -369), P(40, -365), P(25, -348), P(34, -324)]);
        foot.Transform(FootScale);
        return foot;
    }
}
