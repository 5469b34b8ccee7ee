/*
 * Paints the socks, tights and leg warmers from a table of styles, each holding a top height, a
 * trim and an ease. Paint looks the style up and returns two deferred painters, Front for the
 * trims on layer 0 and Back for the sock on layer 1. Both build the same path through Outline, so
 * trims and clips match the sock beneath. Outline chooses between a plain sock, a bunched tube and
 * tights cut to the hips. Fishnet goes its own way on both layers: Back draws a mesh instead of
 * cloth, and Front leaves out the closing outline.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "mediasCortas": socks from ankle socks to knee socks, over-knee socks and thigh-highs, tights and fishnets up
/// to the waist, bunched loose socks and slouchy leg warmers, all shaped on the leg; layer 1 the sock, layer 0
/// cuffs, stripes and trims.
/// </summary>
internal sealed class Socks : PartCategory
{
    private enum Trim { Cuff, Stripes, Frill, Bow, Heart, Toe, Dots, Argyle, Paws, Double, Lace, Star, Warmer, Loose, Fishnet }

    /// <summary>
    /// Top is the upper edge in leg coordinates with y upwards, so -40 is longer than -280. Ease is
    /// the extra room handed to the leg shape; trims add a little to it so that they stand out past
    /// the sock.
    /// </summary>
    private sealed record Style(float Top, Trim Trim, float Ease = 5);

    /// <summary>Tights reach the waist: their top is above the legs' parting.</summary>
    private const float TightsTop = 200;

    /// <summary>
    /// The item's index picks the row directly, so inserting or reordering rows changes which sock
    /// an existing index shows.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(-280, Trim.Cuff), new(-150, Trim.Stripes), new(-290, Trim.Frill), new(-100, Trim.Bow), new(-230, Trim.Heart),
        new(-260, Trim.Toe), new(-120, Trim.Dots), new(-140, Trim.Argyle), new(-300, Trim.Paws), new(-40, Trim.Double),
        new(-250, Trim.Lace), new(-180, Trim.Star), new(TightsTop, Trim.Stripes, 4), new(-130, Trim.Loose, 26), new(TightsTop, Trim.Fishnet, 2),
        new(-160, Trim.Bow), new(-90, Trim.Warmer, 16), new(30, Trim.Lace),
    ];

    public override string Name => "mediasCortas";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Styles.Length;

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    /// <summary>
    /// The style is read once and captured by both painters, which run when the art is painted.
    /// </summary>
    public override ItemArt Paint(ItemRef item)
    {
        var s = Styles[item.Index];
        return new ItemArt(c => Brush.Pair(c, side => Front(side, s)), c => Brush.Pair(c, side => Back(side, s)));
    }

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 7) : Palettes.Accent(item, 6);

    /// <summary>
    /// The sock's outline: a leg warmer is a slouchy tube from the knee to the ankle, without a foot, and loose
    /// socks bunch round the ankle; tights run up over the hips.
    /// </summary>
    private static SKPath Outline(Style s) => s.Trim switch
    {
        Trim.Warmer => Bunched(s, -318, 0.4f),
        Trim.Loose => Bunched(s, -340, 1f),
        _ => s.Top >= TightsTop ? Tights(s) : LegWear.Sock(s.Top, 5, s.Ease),
    };

    /// <summary>
    /// A tube pushed down the leg into soft rings that bulge out at its sides, fuller towards the bottom by
    /// <paramref name="fullness"/> (loose socks pile up over the foot).
    /// </summary>
    private static SKPath Bunched(Style s, float bottom, float fullness)
    {
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        int rings = 0;
        for (float y = s.Top; y >= bottom; y -= 14, rings++)
        {
            var (o, i) = LegWear.EdgesAt(y);
            float depth = Math.Clamp((s.Top - y) / (s.Top - bottom), 0, 1);
            // Grows with depth, and each second ring gets 7 more, which makes the folds. Loose
            // socks (top -130, ease 26) start at 26 * 0.5 = 13 and end in the sixteenth ring, at
            // -340, with 26 * 1.5 + 7 = 46.
            float bulge = s.Ease * (0.5f + fullness * depth) + (rings % 2 == 0 ? 0 : 7);
            outer.Add(P(o + bulge, y));
            inner.Add(P(i - bulge * 0.6f, y));
        }
        // The outline runs down the outer side and must come back up the inner one; unreversed, it
        // would jump back to the top and cross itself.
        inner.Reverse();
        outer.AddRange(inner);
        using var tube = SmoothClosed(outer, 0.5f);
        // A copy is returned because the using disposes tube on the way out.
        if (s.Trim != Trim.Loose) return new SKPath(tube);
        using var foot = LegWear.Foot(5);
        return Union(tube, foot);
    }

    /// <summary>Tights follow the hips above the legs' parting, and the leg below it.</summary>
    private static SKPath Tights(Style s)
    {
        using var sock = LegWear.Sock(s.Top, 5, s.Ease);
        using var hips = BodyShape.Trunk();
        // Reaches up to y = 60 and far past both sides, so the legs pass unchanged below that
        // height and only the trunk limits the sock above it.
        using var legs = RoundRect(-400, -400, 400, 60, 0);
        using var limit = Union(hips, legs);
        return Intersect(sock, limit);
    }

    private static void Back(SKCanvas c, Style s)
    {
        using var sock = Outline(s);
        // The mesh leaves the leg showing between its cords, so it must not be laid over a cloth
        // fill.
        if (s.Trim == Trim.Fishnet) Net(c, sock);
        else GarmentKit.Cloth(c, sock, null, Lines.Outline * 0.9f);
    }

    /// <summary>Fishnet: a diamond mesh of cord over the bare leg, closed by a seam line along the edge.</summary>
    private static void Net(SKCanvas c, SKPath shape)
    {
        var b = shape.Bounds;
        Brush.Inside(c, shape, i =>
        {
            // Each cord runs as far sideways as the shape is high, so all lie at 45 degrees.
            // Starting one full height to the left is what lets the slanted cords reach the left
            // edge everywhere. A shape 100 wide and 500 high takes 28 pairs.
            for (float x = b.Left - b.Height; x < b.Right; x += 22)
            {
                using var up = Line(x, b.Top, x + b.Height, b.Bottom);
                Brush.Line(i, up, Lines.Fine + 0.8f, Tones.Dark);
                using var down = Line(x, b.Bottom, x + b.Height, b.Top);
                Brush.Line(i, down, Lines.Fine + 0.8f, Tones.Dark);
            }
        });
        Brush.Line(c, shape, Lines.Fine + 1.5f, Tones.Dark);
    }

    /// <summary>
    /// Adds the trim over the sock and finishes with the outline, since cloth trims and clipped
    /// bands run over the edge that Back has drawn.
    /// </summary>
    private static void Front(SKCanvas c, Style s)
    {
        using var sock = Outline(s);
        switch (s.Trim)
        {
            case Trim.Warmer:
            case Trim.Loose:
                Brush.Inside(c, sock, i =>
                {
                    // Fold lines wider than the leg, cut off by the clip. Loose socks get six,
                    // from -160 to -300; warmers get seven, from -120 to -288.
                    for (float y = s.Top - 30; y > -310; y -= 28)
                        using (var scrunch = SmoothOpen([P(-20, y - 6), P(60, y + 6), P(170, y - 8)])) Brush.Line(i, scrunch, Lines.Fine + 0.5f, Tones.SoftInk);
                });
                if (s.Trim == Trim.Warmer)
                    using (var cuff = LegWear.Band(s.Top, 20, s.Ease * 0.5f + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Fishnet:
                using (var band = LegWear.Band(s.Top - 4, 22, s.Ease + 2)) Brush.Inside(c, sock, i => GarmentKit.Trim(i, band, Lines.Fine));
                // Skips the outline below the switch, because Net has already closed the mesh with
                // its own thinner line.
                return;
            case Trim.Cuff:
                using (var cuff = LegWear.Band(s.Top, 26, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Double:
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                using (var band = LegWear.Band(s.Top - 34, 12, s.Ease)) Brush.Inside(c, sock, i => GarmentKit.Trim(i, band, Lines.Fine));
                break;
            case Trim.Stripes:
                Brush.Inside(c, sock, i =>
                {
                    // A top of -150 gives five bands, from -160 to -320; tights at 200 give
                    // thirteen, from 190 to -290. The bands are wider than the sock and the clip
                    // trims them to it.
                    for (float y = s.Top - 10; y > -330; y -= 40)
                        using (var band = LegWear.Band(y, 18, s.Ease + 4)) GarmentKit.Trim(i, band, Lines.Fine);
                });
                break;
            case Trim.Frill:
            case Trim.Lace:
                var (o, inner) = LegWear.EdgesAt(s.Top);
                using (var frill = Fluffy([P(inner - 2, s.Top), P((o + inner) / 2, s.Top + 4), P(o + 2, s.Top)], 24, 30, 24, 5)) GarmentKit.Trim(c, frill, Lines.Fine + 0.5f);
                // The dots step from the inner edge outwards, 18 apart, and are painted after the
                // frill so they show on it.
                if (s.Trim == Trim.Lace) for (float x = inner; x < o; x += 18) Brush.Dot(c, x, s.Top - 4, 3, Tones.Shade);
                break;
            case Trim.Bow:
                using (var cuff = LegWear.Band(s.Top, 18, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                Motifs.Bow(c, LegWear.EdgesAt(s.Top).outer - 6, s.Top - 8, 18);
                break;
            case Trim.Heart:
                Motifs.Heart(c, 66, s.Top - 40, 16);
                using (var cuff = LegWear.Band(s.Top, 16, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Star:
                Motifs.Star(c, 66, s.Top - 50, 16);
                using (var cuff = LegWear.Band(s.Top, 16, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Toe:
                // The foot shape is grown by 10, past the sock's 5, and lowered by 18. Clipped to
                // the sock, its sides fall away and its upper edge becomes the border of the
                // coloured toe.
                Brush.Inside(c, sock, i => { using var toe = LegWear.Foot(10); toe.Transform(SKMatrix.CreateTranslation(0, -18)); GarmentKit.Trim(i, toe, Lines.Fine); });
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Dots:
                // Covers the whole sock, so it is painted before the cuff, which then stays plain.
                GarmentKit.PaintPattern(c, sock, Pattern.Dots);
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Argyle:
                Brush.Inside(c, sock, i =>
                {
                    // With a top of -140 this draws three diamonds, at -170, -226 and -282.
                    for (float y = s.Top - 30; y > -320; y -= 56) Motifs.Diamond(i, 64, y, 26);
                });
                break;
            case Trim.Paws:
                // The pads are placed on the natural foot and need fitting to the drawn one; the
                // cuff below is in leg coordinates and stays outside the call.
                LegWear.OnFoot(c, () =>
                {
                    Brush.Dot(c, 64, -356, 10, Tones.Fill);
                    foreach (var (dx, dy) in new[] { (-16f, -336f), (-5f, -330f), (6f, -330f), (17f, -336f) }) Brush.Dot(c, 64 + dx, dy, 5, Tones.Fill);
                });
                using (var cuff = LegWear.Band(s.Top, 16, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
        }
        // Same width as the cloth outline in Back, so the two strokes coincide.
        Brush.Line(c, sock, Lines.Outline * 0.9f);
    }
}
