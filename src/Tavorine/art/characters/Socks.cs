using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "mediasCortas": socks from ankle socks to knee socks and thigh-highs, tights up to the waist and slouchy leg
/// warmers, all shaped on the leg; layer 1 the sock, layer 0 cuffs, stripes and trims.
/// </summary>
internal sealed class Socks : PartCategory
{
    private enum Trim { Cuff, Stripes, Frill, Bow, Heart, Toe, Dots, Argyle, Paws, Double, Lace, Star, Warmer }

    private sealed record Style(float Top, Trim Trim, float Ease = 5);

    /// <summary>Tights reach the waist: their top is above the legs' parting.</summary>
    private const float TightsTop = 200;

    private static readonly Style[] Styles =
    [
        new(-280, Trim.Cuff), new(-150, Trim.Stripes), new(-290, Trim.Frill), new(-100, Trim.Bow), new(-230, Trim.Heart),
        new(-260, Trim.Toe), new(-120, Trim.Dots), new(-140, Trim.Argyle), new(-300, Trim.Paws), new(-90, Trim.Double),
        new(-250, Trim.Lace), new(-180, Trim.Star), new(TightsTop, Trim.Stripes, 4), new(-270, Trim.Cuff, 10), new(-200, Trim.Frill),
        new(-160, Trim.Bow), new(-110, Trim.Warmer, 14), new(30, Trim.Lace),
    ];

    public override string Name => "mediasCortas";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Styles.Length;

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    public override ItemArt Paint(ItemRef item)
    {
        var s = Styles[item.Index];
        return new ItemArt(c => Brush.Pair(c, side => Front(side, s)), c => Brush.Pair(c, side => Back(side, s)));
    }

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 7) : Palettes.Accent(item, 6);

    /// <summary>The sock's outline: a leg warmer is a slouchy tube from below the knee to the ankle, without a foot; tights run up over the hips.</summary>
    private static SKPath Outline(Style s) => s.Trim == Trim.Warmer ? LegWear.Shaft(s.Top, -318, s.Ease)
        : s.Top >= TightsTop ? Tights(s) : LegWear.Sock(s.Top, 5, s.Ease);

    /// <summary>Tights follow the hips above the legs' parting, and the leg below it.</summary>
    private static SKPath Tights(Style s)
    {
        using var sock = LegWear.Sock(s.Top, 5, s.Ease);
        using var hips = BodyShape.Trunk();
        using var legs = RoundRect(-400, -400, 400, 60, 0);
        using var limit = Union(hips, legs);
        return Intersect(sock, limit);
    }

    private static void Back(SKCanvas c, Style s)
    {
        using var sock = Outline(s);
        GarmentKit.Cloth(c, sock, null, Lines.Outline * 0.9f);
    }

    private static void Front(SKCanvas c, Style s)
    {
        using var sock = Outline(s);
        switch (s.Trim)
        {
            case Trim.Warmer:
                Brush.Inside(c, sock, i =>
                {
                    for (float y = s.Top - 30; y > -310; y -= 28)
                        using (var scrunch = SmoothOpen([P(0, y - 6), P(60, y + 4), P(150, y - 8)])) Brush.Line(i, scrunch, Lines.Fine + 0.5f, Tones.SoftInk);
                });
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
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
                    for (float y = s.Top - 10; y > -330; y -= 40)
                        using (var band = LegWear.Band(y, 18, s.Ease + 4)) GarmentKit.Trim(i, band, Lines.Fine);
                });
                break;
            case Trim.Frill:
            case Trim.Lace:
                var (o, inner) = LegWear.EdgesAt(s.Top);
                using (var frill = Fluffy([P(inner - 2, s.Top), P((o + inner) / 2, s.Top + 4), P(o + 2, s.Top)], 24, 30, 24, 5)) GarmentKit.Trim(c, frill, Lines.Fine + 0.5f);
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
                Brush.Inside(c, sock, i => { using var toe = LegWear.Foot(10); toe.Transform(SKMatrix.CreateTranslation(0, -18)); GarmentKit.Trim(i, toe, Lines.Fine); });
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Dots:
                GarmentKit.PaintPattern(c, sock, Pattern.Dots);
                using (var cuff = LegWear.Band(s.Top, 20, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
            case Trim.Argyle:
                Brush.Inside(c, sock, i =>
                {
                    for (float y = s.Top - 30; y > -320; y -= 56) Motifs.Diamond(i, 64, y, 26);
                });
                break;
            case Trim.Paws:
                LegWear.OnFoot(c, () =>
                {
                    Brush.Dot(c, 64, -356, 10, Tones.Fill);
                    foreach (var (dx, dy) in new[] { (-16f, -336f), (-5f, -330f), (6f, -330f), (17f, -336f) }) Brush.Dot(c, 64 + dx, dy, 5, Tones.Fill);
                });
                using (var cuff = LegWear.Band(s.Top, 16, s.Ease + 2)) GarmentKit.Trim(c, cuff);
                break;
        }
        Brush.Line(c, sock, Lines.Outline * 0.9f);
    }
}
