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

    /// <summary>
    /// The right arm's joints. The arm hangs relaxed, its elbow a little out from the waist and bent, so the
    /// forearm falls more steeply than the upper arm; sleeves (<see cref="ArmPoint"/>) and hands follow them.
    /// </summary>
    public static readonly SKPoint Shoulder = P(146, 384), Elbow = P(204, 290), Wrist = P(224, 190);

    /// <summary>
    /// The arm's width at the shoulder, along the upper arm, at the elbow, along the forearm and at the wrist: a
    /// rounded shoulder, an upper arm narrowing to the elbow, a forearm swelling below it and a slim wrist.
    /// </summary>
    private static readonly float[] ArmWidths = [56, 50, 38, 44, 34];

    /// <summary>A point along the right arm: 0 at the shoulder, 0.5 at the elbow, 1 at the wrist.</summary>
    public static SKPoint ArmPoint(float t) => t <= 0.5f
        ? P(Lerp(Shoulder.X, Elbow.X, t * 2), Lerp(Shoulder.Y, Elbow.Y, t * 2))
        : P(Lerp(Elbow.X, Wrist.X, t * 2 - 1), Lerp(Elbow.Y, Wrist.Y, t * 2 - 1));

    private static readonly SKPoint RestWrist = P(214, 188), RestElbow = P(186, 286);

    /// <summary>
    /// The hands are shaped hanging from a wrist at <see cref="RestWrist"/> whose forearm points up to
    /// <see cref="RestElbow"/>; this turns and moves them onto the arm's own wrist.
    /// </summary>
    public static readonly SKMatrix HandPose = PoseHand();

    private static SKMatrix PoseHand()
    {
        float rest = MathF.Atan2(RestElbow.Y - RestWrist.Y, RestElbow.X - RestWrist.X);
        float now = MathF.Atan2(Elbow.Y - Wrist.Y, Elbow.X - Wrist.X);
        var turn = SKMatrix.CreateRotation(now - rest, RestWrist.X, RestWrist.Y);
        return turn.PostConcat(SKMatrix.CreateTranslation(Wrist.X - RestWrist.X, Wrist.Y - RestWrist.Y));
    }

    /// <summary>The right leg, hip to ankle, as a closed outline (the foot is separate).</summary>
    public static readonly SKPoint[] RightLeg =
    [
        P(96, 140), P(138, 110), P(142, 20), P(132, -60), P(118, -120), P(114, -200), P(100, -300),
        P(92, -336), P(36, -338), P(28, -300), P(20, -200), P(14, -115), P(5, -30), P(2, 50), P(30, 120),
    ];

    public static SKPath Head() => Symmetric(HeadHalf);
    public static SKPath Torso() => Symmetric(TorsoHalf);
    /// <summary>
    /// The right arm, shoulder to wrist, as a closed outline: the shoulder rounds over from the torso's shoulder
    /// line into the outer side of the upper arm, then the arm's sides follow its joints and widths.
    /// </summary>
    public static SKPath Arm()
    {
        var centre = Enumerable.Range(0, ArmWidths.Length).Select(k => ArmPoint(k / (ArmWidths.Length - 1f))).ToList();
        var line = Sample(centre, 8);
        var (left, right) = StrokeSides(line, ArmWidthAt);
        // The sides start an eighth of the way down: above that the shoulder's own curve takes over.
        int start = line.Count / 8;
        var outer = new List<SKPoint> { P(112, 394), P(146, 398), P(174, 390) };
        outer.AddRange(left.Skip(start));
        var inner = new List<SKPoint> { P(108, 366) };
        inner.AddRange(right.Skip(start));
        inner.Reverse();
        outer.Add(P(Wrist.X + 4, Wrist.Y - ArmWidths[^1] / 2));
        outer.AddRange(inner);
        return SmoothClosed(outer, 0.5f);
    }

    /// <summary>The arm's width at <paramref name="t"/> (0 at the shoulder, 1 at the wrist), between the <see cref="ArmWidths"/>.</summary>
    private static float ArmWidthAt(float t)
    {
        float at = t * (ArmWidths.Length - 1);
        int k = Math.Min((int)at, ArmWidths.Length - 2);
        return Lerp(ArmWidths[k], ArmWidths[k + 1], at - k);
    }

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
