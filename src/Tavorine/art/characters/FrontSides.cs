/*
 * Adds the side locks of a front hair style to the pieces that FrontHair paints. Build settles
 * which kind goes on which side, and One lays out that lock from a side sign of -1 or 1 that
 * multiplies every x, so one set of coordinates serves both sides. Outlines are added at once,
 * while strands, swirls and braids are queued as callbacks that draw later. Larger y is higher on
 * the head.
 */
using static Tavorine.Art.Characters.FrontHair;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The locks in front of the ears that frame the face: short sideburns, jaw or chest length, straight hime
/// panels, bob ends curling in, waves, ringlets, braids, or one long and one short.
/// </summary>
internal static class FrontSides
{
    public static void Build(HairPieces p, Style s)
    {
        // Uneven is resolved here because One has no case for it and would add nothing. The long
        // lock goes to the negative side; a mirrored style swaps the two when FrontHair flips the
        // canvas.
        if (s.Sides == Sides.Uneven)
        {
            One(p, Sides.Chest, -1, s.Volume);
            One(p, Sides.Sideburn, 1, s.Volume);
            return;
        }
        foreach (float side in new[] { -1f, 1f }) One(p, s.Sides, side, s.Volume);
    }

    /// <summary>
    /// Distances from the centre line of the two strands on a hime panel; both must stay between
    /// its lower corners at 238 and 298.
    /// </summary>
    internal static readonly float[] item = new[] { 258f, 280f };

    private static void One(HairPieces p, Sides kind, float side, float v)
    {
        float x = side;
        // Sides.None matches no case, so such a style gets no side locks.
        switch (kind)
        {
            case Sides.Sideburn:
                p.Add(SpineLock([P(x * 276, 880), P(x * 290, 790), P(x * 270, 690)], 66, 0, 0.2f));
                break;
            case Sides.Jaw:
                // Volume pushes only the bulge outward, not the root or tip: at volume 12 this
                // point moves from 298 to 304.
                p.Add(SpineLock([P(x * 270, 880), P(x * (298 + v * 0.5f), 740), P(x * 284, 620), P(x * 262, 540)], 84, 0, 0.25f));
                break;
            case Sides.Chest:
                p.Add(SpineLock([P(x * 268, 880), P(x * (296 + v * 0.5f), 720), P(x * 286, 520), P(x * 300, 380), P(x * 282, 270)], 84, 0, 0.15f));
                break;
            case Sides.Hime:
                p.Add(Polygon([P(x * 234, 880), P(x * (302 + v * 0.4f), 880), P(x * (300 + v * 0.4f), 700), P(x * 298, 500), P(x * 238, 500), P(x * 242, 700)]));
                p.Strands.Add(c =>
                {
                    foreach (float at in item)
                    {
                        // Ends at 502, just above the panel's lower edge at 500.
                        using var strand = Taper([P(x * at, 820), P(x * (at + 2), 680), P(x * at, 502)], 0.5f, Lines.Detail, Lines.Detail);
                        Brush.Fill(c, strand, Tones.Ink);
                    }
                });
                break;
            case Sides.CurlIn:
                // The last point turns inward and slightly up, and the tip width of 52 keeps the
                // end from tapering to a point.
                p.Add(SpineLock([P(x * 256, 890), P(x * (276 + v * 0.3f), 760), P(x * 270, 610), P(x * 248, 540), P(x * 222, 552)], 100, 52, 0.2f));
                break;
            case Sides.Wavy:
                p.Add(SpineLock([P(x * 268, 880), P(x * 292, 740), P(x * 262, 620), P(x * 292, 500), P(x * 272, 400)], 86, 40, 0.2f));
                break;
            case Sides.Ringlets:
                p.Add(SpineLock([P(x * 270, 880), P(x * 292, 760), P(x * 280, 690)], 80, 0, 0.2f));
                Ringlets(p, x);
                break;
            case Sides.Braided:
                p.Add(SpineLock([P(x * 270, 880), P(x * 290, 800), P(x * 276, 760)], 70, 0, 0.2f));
                // Starts at 800, above the lock's tip at 760, so the two overlap and leave no gap.
                p.OnTop.Add(c => Braid(c, [P(x * 272, 800), P(x * 284, 650), P(x * 272, 480)], 66, 6));
                break;
        }
    }

    /// <summary>A hanging stack of round curls beside the cheek.</summary>
    private static void Ringlets(HairPieces p, float x)
    {
        (float Y, float R)[] curls = [(690, 40), (620, 36), (556, 32)];
        foreach (var (y, r) in curls) p.Add(Circle(x * (282 - (690 - y) * 0.05f), y, r));
        p.Strands.Add(c =>
        {
            // Repeats the centre formula of the circles, so change both together; the curl at 620
            // sits at 278.5.
            foreach (var (y, r) in curls) Swirl(c, x * (282 - (690 - y) * 0.05f), y, r * 0.55f);
        });
    }
}
