/*
 * Builds the art for each mouth from two tables of factories, one for free items and one for
 * catalogue items. Paint picks a table by the item's catalogue flag and runs the factory at its
 * index, which goes through Closed, LineWith or OpenWith to wrap the drawing calls in layer
 * painters. Nothing is drawn until those painters run. Coordinates are offsets from the mouth
 * point with y growing upwards, so Y - 30 lies below the mouth point.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.MouthKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "boca": mouths. Open mouths have their inside as layer 1 and tongue or teeth as layer 0; plain line mouths
/// are layer 0 only; a line with a tongue or fang puts the line in layer 1 and the extra in layer 0.
/// </summary>
internal sealed class Mouths : PartCategory
{
    /// <summary>
    /// An entry's position is its item index, so inserting or reordering entries changes which
    /// mouth existing items show. Entries are factories so that open mouths get a new SKPath on
    /// each Paint call.
    /// </summary>
    private static readonly Func<ItemArt>[] Free =
    [
        () => Closed([P(-30, Y + 8), P(0, Y - 6), P(30, Y + 8)]),
        () => Closed([P(-34, Y + 6), P(-17, Y - 6), P(0, Y + 2), P(17, Y - 6), P(34, Y + 6)]),
        () => OpenWithTongue(Outline(P(-44, Y + 14), P(0, Y + 12), P(44, Y + 14), P(30, Y - 18), P(0, Y - 34), P(-30, Y - 18)), 0, Y - 30, 30, 16),
        () => OpenWithTongue(Outline(P(-30, Y + 12), P(0, Y + 10), P(30, Y + 12), P(15, Y - 12), P(0, Y - 22), P(-15, Y - 12)), 0, Y - 20, 19, 11),
        () => OpenWithTongue(Ellipse(0, Y - 2, 13, 15), 0, Y - 14, 10, 6),
        () => Closed([P(-20, Y), P(0, Y - 1), P(20, Y)]),
        () => Closed([P(-10, Y - 6), P(0, Y + 2), P(10, Y - 6)]),
        () => OpenWithTeeth(Outline(P(-46, Y + 10), P(0, Y + 8), P(46, Y + 10), P(30, Y - 14), P(0, Y - 24), P(-30, Y - 14)), Y + 8, 10, top: true),
        () => Closed([P(-26, Y - 8), P(0, Y + 4), P(26, Y - 8)]),
        () => Closed([P(-30, Y), P(-18, Y + 6), P(-6, Y - 4), P(6, Y + 4), P(18, Y - 6), P(30, Y + 2)], Lines.Detail),
        () => OpenWithTongue(Outline(P(-60, Y + 20), P(0, Y + 18), P(60, Y + 20), P(40, Y - 26), P(0, Y - 48), P(-40, Y - 26)), 0, Y - 42, 38, 22),
        () => LineWith([P(-30, Y + 8), P(0, Y - 6), P(30, Y + 8)], c => Fang(c, 14, Y - 1, 14, true, 10)),
        () => LineWith([P(-30, Y + 6), P(0, Y - 4), P(30, Y + 6)], c => Tongue(c, 8, Y - 2)),
        () => OpenWithTongue(Outline(P(-18, Y + 6), P(0, Y + 5), P(18, Y + 6), P(0, Y - 16)), 0, Y - 12, 10, 6),
        () => Closed([P(-6, Y + 16), P(8, Y + 10), P(-1, Y + 2), P(8, Y - 6), P(-6, Y - 12)]),
        () => OpenWithTongue(Ellipse(0, Y - 8, 22, 34), 0, Y - 34, 16, 12),
        () => Closed([P(-24, Y - 2), P(6, Y - 4), P(30, Y + 10)]),
        () => OpenWithTongue(Outline(P(-36, Y + 14), P(0, Y + 13), P(36, Y + 14), P(0, Y - 40)), 0, Y - 30, 16, 12),
    ];

    private static readonly Func<ItemArt>[] Monster =
    [
        () => SharkGrin(),
        () => LineWith([P(-36, Y + 10), P(0, Y - 6), P(36, Y + 10)], c => { Fang(c, -18, Y + 0.5f, 22); Fang(c, 18, Y + 0.5f, 22); }),
        () => LineWith([P(-40, Y), P(0, Y - 4), P(40, Y)], c => Stitches(c, -34, 34, Y - 2, 6)),
        () => Zipper(),
        () => OpenWith(Outline(P(-58, Y + 16), P(0, Y + 14), P(58, Y + 16), P(36, Y - 24), P(0, Y - 40), P(-36, Y - 24)), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 36, 32, 16);
            // Teeth come after the tongue so that they cover it. Eight teeth over 112 units are 14
            // wide each, with tips at Y, and m clips whatever passes the lips.
            SharpRow(c, -56, 56, Y + 16, 8, 16, true, m);
            SharpRow(c, -40, 40, Y - 38, 5, 12, false, m);
        }),
        () => OpenWith(Outline(P(-40, Y + 12), P(0, Y + 10), P(40, Y + 12), P(26, Y - 16), P(0, Y - 28), P(-26, Y - 16)), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 24, 24, 12);
            // Drool is drawn without the mouth as a clip, because it has to hang out: its white
            // glint sits at Y - 49, below the lowest outline point at Y - 28.
            DroolDrop(c, 24, Y - 12, 46, Drool);
        }),
        () => LineWith([P(-28, Y + 4), P(0, Y - 4), P(28, Y + 4)], c => ForkedTongue(c, 0, Y - 2)),
        () => Closed([P(-44, Y), P(-30, Y - 10), P(-16, Y + 6), P(0, Y - 10), P(16, Y + 6), P(30, Y - 10), P(44, Y)], Lines.Detail),
        () => LineWith([P(-36, Y + 10), P(0, Y - 6), P(36, Y + 10)], c =>
        {
            Fang(c, -17, Y + 0.5f, 24);
            Fang(c, 17, Y + 0.5f, 24);
            // Starts at Y - 20, a little above the right fang's tip at Y - 23.5, so the drop
            // overlaps the tip and seems to run off it.
            DroolDrop(c, 20, Y - 20, 34, new SKColor(214, 70, 86));
        }),
        () => LineWith([P(-40, Y - 8), P(0, Y + 6), P(40, Y - 8)], c => { Fang(c, -24, Y - 2, 24, false, 14); Fang(c, 24, Y - 2, 24, false, 14); }),
        () => OpenWith(Outline(P(-46, Y + 12), P(0, Y + 10), P(46, Y + 12), P(30, Y - 16), P(0, Y - 26), P(-30, Y - 16)), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 24, 26, 10);
            CrookedTeeth(c, m);
        }),
        () => OpenWith(Ellipse(0, Y - 10, 34, 40), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 42, 22, 14);
            // The row is wider than the ellipse at this height: at Y + 22 the mouth reaches only
            // about 20 units to each side, so the clip trims the outer teeth to its curve.
            SharpRow(c, -30, 30, Y + 22, 6, 14, true, m);
            SharpRow(c, -28, 28, Y - 42, 5, 12, false, m);
        }),
        () => OpenWith(Outline(P(-110, Y + 40), P(0, Y + 8), P(110, Y + 40), P(70, Y - 8), P(0, Y - 34), P(-70, Y - 8)), (c, m) =>
        {
            SharpRow(c, -104, 104, Y + 40, 14, 18, true, m);
            SharpRow(c, -80, 80, Y - 34, 10, 14, false, m);
        }),
        () => Skeleton(),
        () => LineWith([P(-34, Y + 6), P(-17, Y - 6), P(0, Y + 2), P(17, Y - 6), P(34, Y + 6)], c => { Fang(c, -8, Y, 16, true, 9); Fang(c, 8, Y, 16, true, 9); }),
        () => LineWith([P(-30, Y + 6), P(0, Y - 2), P(30, Y + 6)], c =>
        {
            using var teeth = RoundRect(-14, Y - 24, 14, Y, 5);
            Brush.Shape(c, teeth, Tones.Fill, Lines.Fine);
            using var gap = PathKit.Line(0, Y - 24, 0, Y);
            Brush.Line(c, gap, Lines.Fine);
        }),
        () => LineWith([P(-90, Y + 30), P(-40, Y - 4), P(0, Y - 10), P(40, Y - 4), P(90, Y + 30)], c => Stitches(c, -80, 80, Y - 2, 10, true)),
        () => OpenWith(Outline(P(-44, Y + 16), P(0, Y + 14), P(44, Y + 16), P(0, Y - 52)), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 40, 18, 14);
            Fang(c, -24, Y + 14, 22);
            Fang(c, 24, Y + 14, 22);
        }),
        () => OpenWith(Outline(P(-50, Y + 12), P(-16, Y + 4), P(16, Y + 8), P(50, Y + 12), P(28, Y - 18), P(0, Y - 26), P(-28, Y - 18)), (c, m) =>
        {
            TongueIn(c, m, 0, Y - 22, 24, 10);
            DroolDrop(c, -30, Y - 4, 40, Drool);
            DroolDrop(c, 20, Y - 14, 30, Drool);
        }),
    ];

    public override string Name => "boca";
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Comes from the theme table, not from Monster's length, so Monster needs an entry for every
    /// index below this count or Paint throws.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => (item.Catalogue ? Monster : Free)[item.Index]();

    private static ItemArt Closed(SKPoint[] points, float width = Lines.Detail + 0.5f) => new(c => LinePath(c, points, width));

    private static ItemArt LineWith(SKPoint[] points, Action<SKCanvas> front) => new(c => front(c), c => LinePath(c, points));

    /// <summary>
    /// Both painters capture the same path and run after this method has returned, so the path must
    /// not be disposed here. Argument order sets the depth: front is layer 0, the interior layer 1.
    /// </summary>
    private static ItemArt OpenWith(SKPath mouth, Action<SKCanvas, SKPath> front) => new(c => front(c, mouth), c => Open(c, mouth));

    /// <summary>
    /// The tongue ellipse is meant to overshoot the mouth and be clipped. With cy = Y - 30 and ry =
    /// 16 it spans Y - 46 to Y - 14, while that mouth's lowest point is Y - 34.
    /// </summary>
    private static ItemArt OpenWithTongue(SKPath mouth, float cx, float cy, float rx, float ry) =>
        OpenWith(mouth, (c, m) => TongueIn(c, m, cx, cy, rx, ry));

    /// <summary>
    /// With edgeY = Y + 8 and depth 10, the teeth end at Y - 2 and the clip cuts their upper side
    /// to the lip.
    /// </summary>
    private static ItemArt OpenWithTeeth(SKPath mouth, float edgeY, float depth, bool top) =>
        OpenWith(mouth, (c, m) => TeethBand(c, m, edgeY, depth, top));

    private static void Tongue(SKCanvas c, float x, float y)
    {
        // The half outline is built around x = 0 and only then moved to x, since Symmetric is
        // given no centre. The points already hold y, so the shift is horizontal only.
        using var tongue = Symmetric([P(0, y), P(12, y - 2), P(13, y - 16), P(0, y - 24)]);
        tongue.Transform(SKMatrix.CreateTranslation(x, 0));
        Brush.Shape(c, tongue, MouthKit.Tongue, Lines.Detail);
        using var crease = PathKit.Line(x, y - 4, x, y - 14);
        Brush.Line(c, crease, Lines.Fine, Tones.Mix(MouthKit.Tongue, Tones.Ink, 0.4f));
    }

    private static void ForkedTongue(SKCanvas c, float x, float y)
    {
        using var tongue = Polygon([P(x - 6, y), P(x + 6, y), P(x + 5, y - 30), P(x + 13, y - 46), P(x + 1, y - 36), P(x - 11, y - 46), P(x - 5, y - 30)]);
        Brush.Shape(c, tongue, MouthKit.Tongue, Lines.Fine);
    }

    private static void Stitches(SKCanvas c, float x0, float x1, float y, int count, bool follow = false)
    {
        // Both ends are included, so count = 6 draws seven stitches. count must be above zero, or
        // the division gives NaN.
        for (int i = 0; i <= count; i++)
        {
            float x = PathKit.Lerp(x0, x1, i / (float)count);
            // Follows a smile centred on x = 0 with a parabola: -8 in the middle and +22 at either
            // end. With y = Y - 2 the middle stitch sits at Y - 10, exactly on the long line's
            // middle point. x1 must not be zero.
            float dy = follow ? 30 * MathF.Pow(x / x1, 2) - 8 : 0;
            using var stitch = PathKit.Line(x - 4, y + dy + 10, x + 4, y + dy - 10);
            Brush.Line(c, stitch, Lines.Detail, Tones.Ink);
        }
    }

    private static ItemArt SharkGrin()
    {
        var mouth = Outline(P(-62, Y + 22), P(0, Y + 6), P(62, Y + 22), P(36, Y - 18), P(0, Y - 28), P(-36, Y - 18));
        return OpenWith(mouth, (c, m) =>
        {
            SharpRow(c, -62, 62, Y + 18, 9, 18, true, m);
            SharpRow(c, -46, 46, Y - 28, 7, 14, false, m);
            // SharpRow does not restore the outline as TongueIn does, so it is drawn again over
            // the teeth.
            Brush.Line(c, m, Lines.Detail);
        });
    }

    private static ItemArt Zipper() => new(c =>
    {
        // The pull goes first so that the last tooth, centred on x = 36, overlaps its left edge.
        using var pull = RoundRect(36, Y - 22, 48, Y + 2, 4);
        Brush.Shape(c, pull, Tones.Shade, Lines.Fine);
        for (int i = 0; i < 9; i++)
        {
            float x = -40 + i * 9.5f;
            using var tooth = RoundRect(x - 3, Y - 6, x + 3, Y + 6, 1.5f);
            Brush.Shape(c, tooth, Tones.Fill, Lines.Fine * 0.8f);
        }
    }, c => LinePath(c, [P(-44, Y), P(0, Y), P(44, Y)], Lines.Detail));

    private static void CrookedTeeth(SKCanvas c, SKPath mouth) => Brush.Inside(c, mouth, i =>
    {
        float[] heights = [12, 16, 10, 18, 13];
        for (int t = 0; t < heights.Length; t++)
        {
            float x = -30 + t * 13;
            // Teeth are 11 wide at a step of 13, leaving gaps of 2. Their tops at Y + 14 lie above
            // the lip points, so the clip hides the rounded upper corners, while the heights put
            // the lower ends between Y and Y - 8.
            using var tooth = RoundRect(x, Y + 10 - heights[t], x + 11, Y + 14, 3);
            Brush.Shape(i, tooth, Tones.Fill, Lines.Fine);
        }
    });

    private static ItemArt Skeleton()
    {
        var mouth = RoundRect(-46, Y - 18, 46, Y + 14, 12);
        return OpenWith(mouth, (c, m) => Brush.Inside(c, m, i =>
        {
            // Both rows overshoot the mouth by 2 units and rely on the clip for their outer shape.
            // The dark interior from layer 1 stays visible between them, from Y - 6 to Y - 2.
            using var upper = RoundRect(-48, Y - 2, 48, Y + 16, 0);
            Brush.Fill(i, upper, Tones.Fill);
            using var lower = RoundRect(-48, Y - 20, 48, Y - 6, 0);
            Brush.Fill(i, lower, Tones.Fill);
            for (int t = -3; t <= 3; t++)
            {
                using var gap = PathKit.Line(t * 13, Y - 20, t * 13, Y + 16);
                Brush.Line(i, gap, Lines.Fine, Tones.Ink);
            }
            // Covers the ends of the gaps. Being inside the clip, it repaints only the inner half
            // of the outline; the outer half comes from layer 1.
            Brush.Line(i, m, Lines.Detail);
        }));
    }
}
