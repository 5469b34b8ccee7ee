/*
 * Holds the tail designs as data and hands the chosen one to two painters: TailPainter.Body for
 * the tail itself and TailMarks.Paint for its second colour. Both work from the same Tail record
 * and build the outline from it again, so marks and body line up without sharing a path. Spines
 * run from the root outwards, and the three widths are for root, middle and end.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cola": tails from the small of the back, each animal by its outline — a cat's slim curl, a fox's brush, a
/// bunny's puff, a devil's heart tip, a mermaid's fin, a squirrel's plume, a peacock's fan, a scorpion's sting.
/// Layer 1 is the tail, layer 0 its second colour: tip, stripes, rings, fin, spines or spots.
/// </summary>
internal sealed class Tails : PartCategory
{
    /// <summary>
    /// Not every body reads all its numbers. A puff uses only its second spine point as centre and
    /// half its middle width as radius, here 85. The fan takes its root and feather length, about
    /// 305, from its two points, but not its direction. Unread widths are left at 0.
    /// </summary>
    private static readonly Tail[] Free =
    [
        new(TailBody.Tube, [P(40, 120), P(190, 60), P(300, 170), P(300, 330), P(230, 360)], [30, 26, 18], TailMark.Tip),
        new(TailBody.Fur, [P(40, 120), P(200, 40), P(360, 110), P(410, 300)], [60, 170, 30], TailMark.Tip),
        new(TailBody.Fur, [P(40, 120), P(190, 110), P(310, 40), P(390, -60)], [60, 140, 50], TailMark.Tip),
        new(TailBody.Tube, [P(40, 120), P(200, 80), P(300, 200), P(380, 330)], [18, 14, 10], TailMark.Heart),
        new(TailBody.Puff, [P(60, 110), P(215, 95)], [0, 170, 0], TailMark.None),
        new(TailBody.Tube, [P(40, 120), P(220, 20), P(380, 40), P(460, 160)], [110, 70, 14], TailMark.Spikes),
        new(TailBody.Fur, [P(40, 120), P(200, 160), P(310, 300), P(290, 440), P(170, 450), P(150, 370)], [70, 160, 80], TailMark.None),
        new(TailBody.Tube, [P(40, 120), P(220, 60), P(350, 140), P(400, 300)], [24, 20, 14], TailMark.Tuft),
        new(TailBody.Fur, [P(40, 120), P(200, 40), P(360, 120), P(400, 300)], [50, 100, 40], TailMark.Rings),
        new(TailBody.Tube, [P(40, 120), P(210, 40), P(340, 140), P(360, 320)], [40, 38, 26], TailMark.Stripes),
        new(TailBody.Tube, [P(40, 120), P(240, 90), P(370, 20), P(440, 110), P(380, 170), P(350, 110)], [16, 12, 8], TailMark.None),
        new(TailBody.Tube, [P(40, 120), P(190, 60), P(290, 150), P(330, 300), P(420, 360), P(440, 270), P(370, 270)], [28, 24, 18], TailMark.None),
        new(TailBody.Tube, [P(40, 120), P(170, 70), P(260, 100), P(310, 180)], [70, 50, 24], TailMark.Fin),
        new(TailBody.Fan, [P(40, 140), P(300, 300)], [0, 90, 0], TailMark.Eyes),
        new(TailBody.Tube, Spiral(P(40, 120), P(170, 140), 70, 2.2f), [22, 20, 16], TailMark.None),
        new(TailBody.Beads, [P(40, 120), P(200, 100), P(330, 200), P(370, 360), P(300, 450)], [90, 76, 54], TailMark.Stinger),
        new(TailBody.Triple, [P(40, 120), P(200, 60), P(330, 150), P(380, 320)], [50, 110, 50], TailMark.Tip),
        new(TailBody.Fur, [P(40, 120), P(230, 110), P(350, 200), P(350, 330), P(250, 370), P(210, 280), P(270, 240)], [60, 90, 56], TailMark.None),
    ];

    /// <summary>
    /// The designs for catalogue items. Their marks are sized from the widths: on the ridged tail,
    /// halfway along, the half width is 35, so a ridge starts 29 from the spine and rises 24 more.
    /// </summary>
    private static readonly Tail[] Reptile =
    [
        new(TailBody.Tube, [P(40, 120), P(240, 30), P(400, 50), P(470, 150)], [90, 50, 8], TailMark.Bands),
        new(TailBody.Tube, [P(40, 120), P(240, 40), P(390, 60), P(460, 160)], [120, 70, 14], TailMark.Ridges),
        new(TailBody.Tube, [P(40, 120), P(220, 70), P(330, 180), P(300, 290), P(220, 260), P(240, 200), P(280, 220)], [70, 40, 14], TailMark.Scales),
        new(TailBody.Tube, [P(40, 120), P(200, 30), P(320, 120), P(440, 40), P(470, -60)], [60, 44, 10], TailMark.Belly),
        new(TailBody.Tube, [P(40, 120), P(220, 50), P(350, 40), P(430, 90)], [130, 80, 30], TailMark.Plates),
    ];

    /// <summary>A spine from <paramref name="root"/> into a spiral about <paramref name="centre"/>, shrinking as it turns (a pig's curl).</summary>
    private static SKPoint[] Spiral(SKPoint root, SKPoint centre, float radius, float turns)
    {
        var spine = new List<SKPoint> { root };
        // Each step turns 0.7 radians, so 2.2 turns give 20 points after the root; zero turns
        // would leave the root alone.
        for (float a = 0; a < turns * MathF.Tau; a += 0.7f)
        {
            // The radius falls in a straight line towards 30 per cent of its start: from 70 to
            // about 23 at the last point.
            float r = radius * (1 - 0.7f * a / (turns * MathF.Tau));
            spine.Add(P(centre.X + MathF.Cos(a - 2.6f) * r, centre.Y + MathF.Sin(a - 2.6f) * r));
        }
        return [.. spine];
    }

    public override string Name => "cola";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Must match Reptile's length, because Paint indexes that array directly.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item)
    {
        var tail = item.Catalogue ? Reptile[item.Index] : Free[item.Index];
        // The first painter is layer 0, the marks, and the second is layer 1, the body. Swapping
        // them would swap the colours.
        return new ItemArt(c => TailMarks.Paint(c, tail), c => TailPainter.Body(c, tail));
    }

    public override bool Colourable => true;
}
