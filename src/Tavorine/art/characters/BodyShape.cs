using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Outlines of the chibi body in frame units (y up), shared by the body base and by everything that is worn on
/// it, so clothes follow the body. The right half is given; paths of the left limbs are mirrors.
/// </summary>
internal static class BodyShape
{
    public const float FaceCentreY = CharacterFrame.Landmarks.FaceCentreY;
    public const float ChinY = 468f;
    public const float SkullTopY = 985f;
    public const float HeadHalfWidth = 288f;
    public const float NeckHalfWidth = 44f;
    public const float WristY = 184f;
    public const float WristX = 206f;

    /// <summary>Right half of the head, from the top of the skull to the chin.</summary>
    public static readonly SKPoint[] HeadHalf =
    [
        P(0, SkullTopY), P(150, 960), P(245, 890), P(284, 790), P(288, 700), P(274, 620), P(238, 555),
        P(165, 496), P(75, 471), P(0, ChinY),
    ];

    /// <summary>Right half of the torso with the neck, from the neck top to the crotch.</summary>
    public static readonly SKPoint[] TorsoHalf =
    [
        P(0, 520), P(44, 520), P(45, 440), P(58, 410), P(110, 396), P(146, 378), P(150, 340), P(128, 300),
        P(110, 240), P(110, 190), P(128, 132), P(126, 78), P(96, 46), P(40, 30), P(0, 28),
    ];

    /// <summary>The right arm, shoulder to wrist, as a closed outline.</summary>
    public static readonly SKPoint[] RightArm =
    [
        P(126, 398), P(164, 384), P(186, 336), P(200, 276), P(214, 226), P(230, 190), P(208, 174),
        P(184, 182), P(168, 230), P(150, 282), P(128, 326), P(116, 362),
    ];

    /// <summary>The right leg, hip to ankle, as a closed outline (the foot is separate).</summary>
    public static readonly SKPoint[] RightLeg =
    [
        P(96, 140), P(134, 110), P(136, 20), P(126, -60), P(114, -120), P(110, -200), P(98, -300),
        P(90, -336), P(38, -338), P(30, -300), P(22, -200), P(16, -115), P(6, -30), P(2, 50), P(30, 120),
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
    public static SKPath Foot() => SmoothClosed(
        [P(64, -314), P(96, -324), P(105, -346), P(88, -365), P(64, -369), P(40, -365), P(25, -348), P(34, -324)]);
}
