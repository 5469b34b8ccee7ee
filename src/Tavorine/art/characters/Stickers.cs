/*
 * Paints marks on the face from a table of small factories, one for each item. Paint calls the
 * factory at the item's index, and the art it returns holds painters that run later. A single
 * painter fills layer 0 only; the plasters pass two, the detail for layer 0 first and the band for
 * layer 1 second. Positions are fixed face coordinates with x = 0 on the middle line and y
 * upwards, and marks for both cheeks are drawn once and handed to Brush.Pair.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "sellos": stickers and marks on the face — plasters, hearts, stars, tears, face paint. Layer 1 is the mark
/// itself, layer 0 its detail (a single-piece mark is layer 0 only).
/// </summary>
internal sealed class Stickers : PartCategory
{
    /// <summary>
    /// Shared by the three painted cheek marks (stripes, triangle, and line with dot), so they
    /// change colour together.
    /// </summary>
    private static readonly SKColor FacePaint = new(236, 120, 140);

    /// <summary>
    /// Position is the item's index, and Pairs below refers to entries by number, so new marks
    /// belong at the end unless Pairs is updated too. In the scar, t places four stitches at 0.2,
    /// 0.4, 0.6 and 0.8 of the cut; the first is centred on x = -44, y = 672. The cheek stripes are
    /// two tapers, the second 22 lower than the first.
    /// </summary>
    private static readonly Func<ItemArt>[] Styles =
    [
        () => Plaster(196, 600, -0.5f),
        () => new(c => Motifs.Heart(c, 190, 604, 20, new SKColor(250, 150, 170))),
        () => new(c => { Motifs.Star(c, 196, 606, 22, new SKColor(250, 225, 130)); Motifs.Star(c, 226, 646, 10, new SKColor(250, 225, 130)); }),
        () => new(c => Brush.Pair(c, s => Tear(s, 150, 628))),
        () => new(c => Brush.Dot(c, 160, 560, 6, Tones.Ink)),
        () => new(c => { using var scar = Line(-70, 690, 60, 600); Brush.Line(c, scar, Lines.Detail, new SKColor(210, 120, 120)); for (int i = 0; i < 4; i++) { float t = 0.2f + i * 0.2f; float x = Lerp(-70, 60, t), y = Lerp(690, 600, t); using var st = Line(x - 10, y - 12, x + 10, y + 12); Brush.Line(c, st, Lines.Fine, new SKColor(210, 120, 120)); } }),
        () => CrossPlaster(),
        () => new(c => { Motifs.Star(c, 210, 590, 9); Motifs.Star(c, 236, 620, 6); Motifs.Star(c, 200, 636, 5); }),
        () => new(c => Motifs.Moon(c, 0, 880, 22)),
        () => new(c => Motifs.Diamond(c, 0, 864, 16, new SKColor(150, 210, 250))),
        () => new(c => Brush.Pair(c, s => { for (int i = 0; i < 2; i++) { using var stripe = Taper([P(130, 610 - i * 22), P(190, 600 - i * 22), P(240, 612 - i * 22)], 6, 12, 4); Brush.Fill(s, stripe, FacePaint); } })),
        () => new(c => SweatDrop(c)),
        () => new(c => Motifs.Flower(c, 200, 600, 22, 5, new SKColor(250, 200, 215))),
        () => new(c => Motifs.Bolt(c, 150, 740, 60)),
        () => new(c => Brush.Pair(c, s => { using var tri = Polygon([P(116, 650), P(140, 650), P(128, 620)]); Brush.Fill(s, tri, FacePaint); })),
        () => new(c => { using var lips = Heart(196, 600, 18); Brush.Fill(c, lips, new SKColor(232, 90, 110)); using var mid = SmoothOpen([P(182, 604), P(196, 598), P(210, 604)]); Brush.Line(c, mid, Lines.Fine, new SKColor(180, 60, 80)); }),
        () => new(c => Note(c, 206, 600)),
        () => new(c => Brush.Pair(c, s => { using var line = Line(118, 652, 118, 608); Brush.Line(s, line, Lines.Detail + 2, FacePaint); using var dot = Circle(118, 594, 6); Brush.Fill(s, dot, FacePaint); })),
    ];

    public override string Name => "sellos";

    /// <summary>A pale mark reads on the face it is worn on.</summary>
    public override LayerPainter? TileBackdrop(ItemRef item) => TileBackdrops.Face;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Styles.Length;

    /// <summary>
    /// Each call builds new art, so nothing is shared between two paintings of the same item.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => Styles[item.Index]();

    /// <summary>Marks worn on both cheeks: their tiles show one of the pair, large enough to read.</summary>
    private static readonly int[] Pairs = [3, 10, 14, 17];

    public override TileFocus Focus(ItemRef item) => Pairs.Contains(item.Index) ? TileFocus.RightSide : TileFocus.Whole;

    /// <summary>
    /// The pad and the band sit on different layers but turn by the same angle about the same
    /// centre, which keeps them aligned. The three holes lie 7 apart, at x - 7, x and x + 7.
    /// </summary>
    private static ItemArt Plaster(float x, float y, float angle) => new(
        c => Brush.Turned(c, x, y, angle, () =>
        {
            using var pad = RoundRect(x - 13, y - 10, x + 13, y + 10, 4);
            Brush.Shape(c, pad, Tones.Shade, Lines.Fine);
            for (int i = -1; i <= 1; i++) Brush.Dot(c, x + i * 7, y, 1.8f, Tones.Dark);
        }),
        c => Brush.Turned(c, x, y, angle, () =>
        {
            using var band = RoundRect(x - 38, y - 12, x + 38, y + 12, 12);
            Brush.Shape(c, band, new SKColor(252, 232, 214), Lines.Fine);
        }));

    /// <summary>
    /// Both bands are centred on (0, 890), the point they turn about, so tilting them by 0.6
    /// radians (about 34 degrees) each way makes an even X. The small cross on layer 0 marks that
    /// same centre.
    /// </summary>
    private static ItemArt CrossPlaster() => new(
        c => { Motifs.Cross(c, 0, 890, 6, Tones.Shade); },
        c =>
        {
            foreach (float a in new[] { 0.6f, -0.6f })
                Brush.Turned(c, 0, 890, a, () =>
                {
                    using var band = RoundRect(-40, 880, 40, 900, 10);
                    Brush.Shape(c, band, new SKColor(252, 232, 214), Lines.Fine);
                });
        });

    /// <summary>
    /// The highlight is placed relative to x and y, so it moves with the tear.
    /// </summary>
    private static void Tear(SKCanvas c, float x, float y)
    {
        using var tear = PathKit.Drop(x, y, 10, 34);
        Brush.Shape(c, tear, new SKColor(190, 225, 250), Lines.Fine);
        Brush.Dot(c, x - 3, y - 22, 2.5f, SKColors.White);
    }

    private static void SweatDrop(SKCanvas c)
    {
        // Unlike Tear, this drop has a fixed place; its highlight below is given in absolute
        // numbers, 5 to the left and 30 down, and must be moved along with it.
        using var drop = PathKit.Drop(248, 800, 14, 44);
        Brush.Shape(c, drop, new SKColor(200, 230, 250), Lines.Fine);
        Brush.Dot(c, 243, 770, 4, SKColors.White);
    }

    private static void Note(SKCanvas c, float x, float y)
    {
        using var head = Ellipse(x, y, 12, 9);
        Brush.Fill(c, head, Tones.Ink);
        // Stem and flag share x + 10, and the flag starts at the stem's upper end, y + 40, so the
        // parts join into one note; a change to either number has to be made in both.
        using var stem = Line(x + 10, y, x + 10, y + 40);
        Brush.Line(c, stem, Lines.Detail);
        using var flag = SmoothOpen([P(x + 10, y + 40), P(x + 24, y + 32), P(x + 26, y + 20)]);
        Brush.Line(c, flag, Lines.Detail);
    }
}
