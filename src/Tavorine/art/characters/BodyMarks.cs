/*
 * Paints decorations that lie on the bare body, each item as one picture. Paint returns a painter
 * that, when run, uses the item's index to pick a method from one of two arrays: Free for ordinary
 * items, Reptile for catalogue ones. The methods draw at fixed coordinates in the body's frame, y
 * up, and only the tan lines are clipped to an outline, so the numbers have to agree with
 * BodyShape. Marks wanted on both sides are given for the right and drawn through Brush.Pair.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cuerpo": marks over the body base — freckles, heart body paint, tan lines, scales — and the reptile set's
/// scale patches, stripes, spots and belly plates.
/// </summary>
internal sealed class BodyMarks : PartCategory
{
    private static readonly SKColor Freckle = new(200, 140, 120);
    private static readonly SKColor Mark = new(236, 130, 150);
    private static readonly SKColor Scale = new(196, 226, 204);

    /// <summary>
    /// An item's index is its position here and FreeCount is the length, so a new mark goes at the
    /// end to leave the existing items with their pictures.
    /// </summary>
    private static readonly Action<SKCanvas>[] Free = [Freckles, HeartPaint, TanLines, ArmScales];

    /// <summary>
    /// Indexed by catalogue item. CheekScales has to stay at index 4, because Paint compares with
    /// that number.
    /// </summary>
    private static readonly Action<SKCanvas>[] Reptile = [ArmScales, Stripes, Spots, BellyPlates, CheekScales];

    public override string Name => "cuerpo";
    public override bool Colourable => true;
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// The count comes from the theme catalogue, not from Reptile's length; the two must agree,
    /// since Paint indexes the array directly.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// Heights of the arm stripes at their outer end. Each stripe falls 20 units on its way in, so
    /// the one at 340 ends at 320.
    /// </summary>
    internal static readonly float[] paint = new[] { 340f, 300f, 260f };

    /// <summary>The marks are shown on a faint body, so a tile shows where they go.</summary>
    public override LayerPainter? TileBackdrop(ItemRef item) => TileBackdrops.Body;

    public override ItemArt Paint(ItemRef item) => new(c =>
    {
        // The other catalogue designs get cheek scales too, drawn last and so on top; index 4
        // already is the cheek scales, and the test keeps them from being stroked twice.
        if (item.Catalogue) { Reptile[item.Index](c); if (item.Index != 4) CheekScales(c); }
        else Free[item.Index](c);
    });

    private static void Freckles(SKCanvas c)
    {
        // One seed serves both loops, giving x, y and radius in that order, so changing the first
        // count or the order of the calls moves the dots that follow.
        var seed = ItemSeed.From("freckles");
        Brush.Pair(c, side =>
        {
            for (int i = 0; i < 9; i++) Brush.Dot(side, seed.Range(80, 150), seed.Range(350, 395), seed.Range(2.5f, 4.5f), Freckle);
            for (int i = 0; i < 6; i++) Brush.Dot(side, seed.Range(150, 200), seed.Range(260, 370), seed.Range(2.5f, 4f), Freckle);
        });
    }

    private static void HeartPaint(SKCanvas c)
    {
        Motifs.Heart(c, 176, 300, 20, Mark);
        Motifs.Heart(c, -90, -60, 22, Mark);
        Motifs.Star(c, -176, 260, 14, new SKColor(250, 220, 130));
        Motifs.Heart(c, 60, 320, 12, Mark);
    }

    private static void TanLines(SKCanvas c)
    {
        using var torso = BodyShape.Torso();
        Brush.Inside(c, torso, i =>
        {
            // A strapless band: every top and dress covers it, so no pale strap peeks beside a halter or a tube.
            using var top = Symmetric([P(0, 304), P(70, 308), P(106, 298), P(104, 282), P(0, 278)], 0.8f);
            Brush.Fill(i, top, Tones.WithAlpha(SKColors.White, 0.85f));
            using var bottom = Symmetric([P(0, 150), P(104, 150), P(84, 100), P(0, 70)], 0.8f);
            Brush.Fill(i, bottom, Tones.WithAlpha(SKColors.White, 0.85f));
        });
    }

    private static void ArmScales(SKCanvas c) => Brush.Pair(c, side =>
    {
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 3; k++)
            {
                // Each row steps down 30 and out 6 to follow the arm: row 0 starts at (176, 320),
                // row 3 at (194, 230). Neighbours in a row are about 14 apart with radius 11, so
                // each overlaps the one before.
                float x = 176 + k * 12 + row * 6, y = 320 - row * 30 - k * 8;
                using var scale = Circle(x, y, 11);
                Brush.Shape(side, scale, Scale, Lines.Detail, null, Tones.Ink);
            }
        for (int row = 0; row < 4; row++)
        {
            float y = -60 - row * 40;
            using var scale = Circle(120 - row * 2, y, 10);
            Brush.Shape(side, scale, Scale, Lines.Detail, null, Tones.Ink);
        }
    });

    private static void Stripes(SKCanvas c) => Brush.Pair(c, side =>
    {
        foreach (float y in paint)
        {
            using var stripe = Taper([P(190, y), P(172, y - 8), P(160, y - 20)], 12, 8, 1);
            Brush.Fill(side, stripe, Tones.Dark);
        }
        foreach (float y in new[] { 40f, -20f, -160f, -220f })
        {
            using var stripe = Taper([P(136, y), P(116, y - 10), P(100, y - 24)], 12, 8, 1);
            Brush.Fill(side, stripe, Tones.Dark);
        }
    });

    private static void Spots(SKCanvas c)
    {
        var seed = ItemSeed.From("gecko spots");
        Brush.Pair(c, side =>
        {
            for (int i = 0; i < 6; i++) { using var spot = Circle(seed.Range(160, 210), seed.Range(220, 370), seed.Range(6, 11)); Brush.Shape(side, spot, Scale, Lines.Detail, null, Tones.Ink); }
            for (int i = 0; i < 5; i++) { using var spot = Circle(seed.Range(60, 120), seed.Range(-280, 40), seed.Range(7, 12)); Brush.Shape(side, spot, Scale, Lines.Detail, null, Tones.Ink); }
        });
    }

    private static void BellyPlates(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            // The plates are 32 high and 36 apart, which leaves gaps of 4. Half widths run 41, 47,
            // 53, 53, 47, 41, widest in the middle.
            float y = 340 - i * 36, w = 56 - MathF.Abs(i - 2.5f) * 6;
            using var plate = RoundRect(-w, y - 16, w, y + 16, 14);
            Brush.Shape(c, plate, Scale, Lines.Detail, null, Tones.Ink);
        }
    }

    private static void CheekScales(SKCanvas c) => Brush.Pair(c, side =>
    {
        foreach (var (x, y) in new[] { (250f, 650f), (262f, 672f), (244f, 690f), (256f, 712f) })
        {
            using var scale = SmoothOpen([P(x - 9, y), P(x, y - 9), P(x + 9, y)]);
            Brush.Line(side, scale, Lines.Detail, Tones.Ink);
        }
    });
}
