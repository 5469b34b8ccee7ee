using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

internal enum Neck { Crew, Vee, Scoop, Boat, High, Straps, Tube, Halter, OffShoulder, Sweetheart, OneShoulder }

/// <summary>Hem shapes; <see cref="Vee"/> dips to a point at the front, <see cref="Arch"/> rises at the front (high-low).</summary>
internal enum Hem { Straight, Curved, Scallop, Zigzag, Ruffle, Slant, Points, Vee, Arch, Pleats }

internal enum Pattern { None, Stripes, Pinstripes, Dots, Checks, Motifs, Hearts, Stars }

/// <summary>
/// The pieces clothes are cut from, all following <see cref="BodyShape"/>: a bodice with its neckline, sleeves
/// along the arms, skirts flaring from the waist, trouser legs, hems of several shapes, and patterns and trims
/// (the second colour) painted inside a garment.
/// </summary>
internal static class GarmentKit
{
    public const float WaistY = 200f;

    /// <summary>A bodice from the neckline down to <paramref name="hemY"/>, <paramref name="ease"/> wider than the body.</summary>
    public static SKPath Bodice(Neck neck, float hemY, float hemHalfWidth, float ease, Hem hem = Hem.Straight)
    {
        var side = new List<SKPoint>();
        switch (neck)
        {
            case Neck.Straps:
            case Neck.Tube:
                side.Add(P(0, 330));
                side.Add(P(118 + ease, 342));
                break;
            case Neck.OffShoulder:
                side.Add(P(0, 346));
                side.Add(P(90, 354));
                side.Add(P(146 + ease, 350));
                side.Add(P(140 + ease, 326));
                break;
            case Neck.Sweetheart:
                side.Add(P(0, 318));
                side.Add(P(36, 342));
                side.Add(P(80, 348));
                side.Add(P(112, 334));
                side.Add(P(120 + ease, 316));
                break;
            case Neck.Halter:
                side.Add(P(0, 352));
                side.Add(P(22, 444));
                side.Add(P(48, 446));
                side.Add(P(118 + ease, 326));
                break;
            default:
                float neckY = neck switch { Neck.Vee => 350, Neck.Scoop => 372, Neck.Boat => 400, Neck.High => 478, _ => 418 };
                float neckW = neck switch { Neck.Boat => 110, Neck.Scoop => 78, Neck.Vee => 60, Neck.High => 48, _ => 54 };
                side.Add(P(0, neckY));
                if (neck == Neck.Scoop) side.Add(P(54, neckY + 20));
                side.Add(P(neckW, neck == Neck.High ? 478 : 426));
                side.Add(P(Math.Max(neckW + 30, 110), 402));
                side.Add(P(150 + ease, 380));
                side.Add(P(148 + ease, 336));
                break;
        }
        side.Add(P(124 + ease, 290));
        if (hemY < WaistY - 10)
        {
            side.Add(P(112 + ease, WaistY + 10));
            float hipWidth = Math.Max(126 + ease, Lerp(126 + ease, hemHalfWidth, 0.4f));
            if (hemY < 100) side.Add(P(hipWidth, 130));
            side.Add(P(Math.Max(hemHalfWidth, 126 + ease), hemY + 16));
        }
        var right = Sample(side, 8);
        var hemPoints = HemLine(-hemHalfWidth, hemHalfWidth, hemY, hem);
        var left = right.Select(p => P(-p.X, p.Y)).Reverse().ToList();
        var all = new List<SKPoint>(right);
        all.AddRange(hemPoints.AsEnumerable().Reverse());
        all.AddRange(left.Skip(1));
        var bodice = Polygon(all);
        if (neck == Neck.Straps)
        {
            using var strap = Polygon([P(62, 334), P(84, 334), P(112, 398), P(94, 402)]);
            using var straps = WithMirror(strap);
            using var bare = bodice;
            return Union(bare, straps);
        }
        if (neck == Neck.Halter)
        {
            // The straps meet in a band around the neck.
            using var band = RoundRect(-52, 434, 52, 458, 11);
            using var open = bodice;
            return Union(open, band);
        }
        if (neck != Neck.OneShoulder) return bodice;
        // One shoulder: the left side is cut away on a slant from under the left arm up to the right of the neck.
        using var keep = Polygon([P(-400, -400), P(400, -400), P(400, 520), P(46, 520), P(-40, 400), P(-130, 330), P(-400, 330)]);
        using var whole = bodice;
        return Intersect(whole, keep);
    }

    /// <summary>The top of the garment at the front, where a bow or studs along the neckline sit.</summary>
    public static float NeckTopY(Neck neck) => neck switch
    {
        Neck.Straps or Neck.Tube => 336,
        Neck.Sweetheart => 330,
        Neck.OffShoulder => 352,
        Neck.Halter => 362,
        Neck.Vee => 356,
        Neck.Scoop => 378,
        _ => 404,
    };

    /// <summary>A skirt from the waist (<paramref name="topY"/>) to its hem.</summary>
    public static SKPath Skirt(float topY, float topHalfWidth, float hemY, float hemHalfWidth, Hem hem = Hem.Curved, float bell = 0.2f) =>
        SkirtThrough([P(topHalfWidth, topY), P(Lerp(topHalfWidth, hemHalfWidth, 0.5f + bell), (topY + hemY) / 2), P(hemHalfWidth, hemY)], hem);

    /// <summary>A skirt whose right side runs smoothly through <paramref name="side"/>, from the waist to the hem corner.</summary>
    public static SKPath SkirtThrough(IReadOnlyList<SKPoint> side, Hem hem)
    {
        var right = Sample(side, 8);
        SKPoint top = side[0], corner = side[^1];
        var all = new List<SKPoint> { P(-top.X, top.Y + 4), P(0, top.Y + 8) };
        all.AddRange(right);
        all.AddRange(HemLine(-corner.X, corner.X, corner.Y, hem).AsEnumerable().Reverse().Skip(1).SkipLast(1));
        all.AddRange(right.Select(p => P(-p.X, p.Y)).Reverse());
        return Polygon(all);
    }

    /// <summary>Points of a hem from left to right along y, in its shape.</summary>
    public static List<SKPoint> HemLine(float x0, float x1, float y, Hem hem)
    {
        var pts = new List<SKPoint>();
        float w = x1 - x0;
        switch (hem)
        {
            case Hem.Curved:
                for (int i = 0; i <= 12; i++) { float t = i / 12f; pts.Add(P(x0 + w * t, y - 26 * MathF.Sin(t * MathF.PI))); }
                break;
            case Hem.Scallop:
            case Hem.Ruffle:
                int n = hem == Hem.Scallop ? 7 : 12;
                float depth = hem == Hem.Scallop ? 22 : 12;
                for (int i = 0; i <= n * 6; i++)
                {
                    float t = i / (n * 6f);
                    pts.Add(P(x0 + w * t, y - depth * MathF.Abs(MathF.Sin(t * n * MathF.PI)) - 14 * MathF.Sin(t * MathF.PI)));
                }
                break;
            case Hem.Zigzag:
            case Hem.Points:
                int teeth = hem == Hem.Zigzag ? 9 : 4;
                float tooth = hem == Hem.Zigzag ? 30 : 70;
                for (int i = 0; i <= teeth * 2; i++) pts.Add(P(x0 + w * i / (teeth * 2f), i % 2 == 1 ? y - tooth : y));
                break;
            case Hem.Slant:
                pts.Add(P(x0, y + 50));
                pts.Add(P(x1, y - 50));
                break;
            case Hem.Vee:
                pts.Add(P(x0, y));
                pts.Add(P(x0 * 0.5f, y - 16));
                pts.Add(P(0, y - 46));
                pts.Add(P(x1 * 0.5f, y - 16));
                pts.Add(P(x1, y));
                break;
            case Hem.Arch:
                for (int i = 0; i <= 16; i++) { float t = i / 16f; pts.Add(P(x0 + w * t, y + Math.Min(170, w * 0.36f) * MathF.Pow(Math.Max(0, MathF.Sin(t * MathF.PI)), 1.6f))); }
                break;
            case Hem.Pleats:
                int folds = Math.Max(6, (int)(w / 34));
                for (int i = 0; i <= folds * 2; i++) pts.Add(P(x0 + w * i / (folds * 2f), y - (i % 2 == 1 ? 16 : 0) - 12 * MathF.Sin(i / (folds * 2f) * MathF.PI)));
                break;
            default:
                pts.Add(P(x0, y));
                pts.Add(P(0, y - 6));
                pts.Add(P(x1, y));
                break;
        }
        return pts;
    }

    /// <summary>
    /// The right sleeve from the shoulder over <paramref name="length"/> of the arm (0.3 short, 1 to the wrist),
    /// <paramref name="width"/> wide, puffed at the top by <paramref name="puff"/>, flared at the end by <paramref name="flare"/>.
    /// </summary>
    public static SKPath Sleeve(float length, float width = 74, float puff = 0, float flare = 0, float from = 0)
    {
        var end = BodyShape.ArmPoint(length);
        var mid = BodyShape.ArmPoint((from + length) * 0.5f);
        var start = from > 0 ? BodyShape.ArmPoint(from) : P(BodyShape.Shoulder.X - 14, BodyShape.Shoulder.Y + 4);
        return RoundTaper([start, mid, end], width + puff, width * 0.9f + puff * 0.4f, width * 0.8f + flare);
    }

    /// <summary>A wide kimono sleeve: the sleeve along the arm and its deep pocket hanging below the forearm.</summary>
    public static SKPath HangingSleeve(float length, float width = 74)
    {
        using var arm = Sleeve(length, width, 0, 30);
        var end = BodyShape.ArmPoint(length);
        var elbow = BodyShape.ArmPoint(length * 0.45f);
        float bottom = end.Y - 150;
        using var pocket = SmoothClosed([P(elbow.X - 22, elbow.Y + 16), P(end.X + 70, end.Y + 56), P(end.X + 80, bottom + 20),
            P(end.X + 54, bottom), P(elbow.X - 16, bottom + 2), P(elbow.X - 34, bottom + 30), P(elbow.X - 34, elbow.Y - 40)], 0.35f);
        return Union(arm, pocket);
    }

    /// <summary>A band across the sleeve end (cuffs).</summary>
    public static SKPath Cuff(float length, float width = 74, float depth = 22)
    {
        var end = BodyShape.ArmPoint(length);
        var before = BodyShape.ArmPoint(Math.Max(0, length - depth / 200f));
        return RoundTaper([before, end], width * 0.85f, width * 0.85f, width * 0.85f);
    }

    /// <summary>
    /// The right trouser leg from the waist down to <paramref name="hemY"/> (above the knee for shorts),
    /// <paramref name="ease"/> looser than the leg and <paramref name="flare"/> wider at the hem.
    /// </summary>
    /// <param name="crotch">Where the legs part: low for harem trousers.</param>
    public static SKPath Leg(float hemY, float ease = 10, float flare = 0, float taper = 0, float crotch = 60)
    {
        var outer = new List<SKPoint> { P(124 + ease, 206), P(136 + ease, 130) };
        var inner = new List<SKPoint>();
        if (hemY > -90)
        {
            // A tapered short leg balloons out and is gathered in at the hem (bloomers).
            if (taper > 0) outer.Add(P(150 + ease + flare * 0.6f, (130 + hemY) / 2));
            outer.Add(P(140 + ease + flare - taper, hemY));
            inner.Add(P(4 + ease * 0.2f - flare * 0.3f + taper * 0.6f, hemY));
        }
        else
        {
            outer.Add(P(140 + ease, 20));
            // Wide legs fall straight from the hip; narrow ones flare only below the knee.
            outer.Add(P(122 + ease * 0.8f + flare * 0.5f * Math.Clamp(ease / 44, 0, 1), -110));
            outer.Add(P(104 + ease * 0.6f + flare - taper, hemY));
            inner.Add(P(Math.Max(8, 34 - ease * 0.4f - flare * 0.6f + taper * 0.5f), hemY));
            inner.Add(P(18 - ease * 0.2f, Math.Min(-110, crotch - 100)));
            inner.Add(P(6, Math.Min(20, crotch - 40)));
        }
        inner.Add(P(0, crotch));
        var pts = new List<SKPoint> { P(0, 206) };
        pts.AddRange(Sample(outer, 6));
        pts.AddRange(Sample(inner, 6));
        return Polygon(pts);
    }

    /// <summary>Both trouser legs and the seat as one outline.</summary>
    public static SKPath Trousers(float hemY, float ease = 10, float flare = 0, float taper = 0, float crotch = 60)
    {
        using var leg = Leg(hemY, ease, flare, taper, crotch);
        using var mirror = Mirrored(leg);
        return Union(leg, mirror);
    }

    /// <summary>A waistband across the waist.</summary>
    public static SKPath Waistband(float y = 205, float halfWidth = 124, float depth = 24) =>
        RoundRect(-halfWidth, y - depth / 2, halfWidth, y + depth / 2, 8);

    /// <summary>A pattern in the garment's second colour, painted inside <paramref name="clip"/>.</summary>
    public static void PaintPattern(SKCanvas c, SKPath clip, Pattern pattern, Action<SKCanvas, float, float>? motif = null)
    {
        if (pattern == Pattern.None) return;
        var b = clip.Bounds;
        Brush.Inside(c, clip, i =>
        {
            switch (pattern)
            {
                case Pattern.Stripes:
                    for (float y = b.Top + 10; y < b.Bottom; y += 44)
                        using (var band = RoundRect(b.Left - 10, y, b.Right + 10, y + 20, 0)) Brush.Fill(i, band, Tones.Fill);
                    break;
                case Pattern.Pinstripes:
                    for (float x = b.Left + 12; x < b.Right; x += 26)
                        using (var line = Line(x, b.Top, x, b.Bottom)) Brush.Line(i, line, Lines.Fine, Tones.Fill);
                    break;
                case Pattern.Dots:
                    for (float y = b.Top + 16, row = 0; y < b.Bottom; y += 40, row++)
                        for (float x = b.Left + (row % 2 == 0 ? 16 : 36); x < b.Right; x += 40)
                            Brush.Dot(i, x, y, 8, Tones.Fill);
                    break;
                case Pattern.Checks:
                    for (float x = b.Left; x < b.Right; x += 50)
                        using (var band = RoundRect(x, b.Top, x + 22, b.Bottom, 0)) Brush.Fill(i, band, Tones.WithAlpha(Tones.Fill, 0.7f));
                    for (float y = b.Top; y < b.Bottom; y += 50)
                        using (var band = RoundRect(b.Left, y, b.Right, y + 22, 0)) Brush.Fill(i, band, Tones.WithAlpha(Tones.Fill, 0.7f));
                    break;
                default:
                    for (float y = b.Top + 40, row = 0; y < b.Bottom; y += 90, row++)
                        for (float x = b.Left + (row % 2 == 0 ? 40 : 85); x < b.Right; x += 90)
                        {
                            if (pattern == Pattern.Hearts) Motifs.Heart(i, x, y, 14);
                            else if (pattern == Pattern.Stars) Motifs.Star(i, x, y, 15);
                            else motif?.Invoke(i, x, y);
                        }
                    break;
            }
        });
    }

    /// <summary>The fill of cloth seen from its inner or back side (behind a high-low hem, a bustle, under tulle).</summary>
    public static readonly SKColor InnerSide = Tones.Mix(Tones.Shade, Tones.DeepShade, 0.5f);

    /// <summary>A garment shape with the shared fill, cel shading and outline.</summary>
    public static void Cloth(SKCanvas c, SKPath shape, SKColor? fill = null, float line = Lines.Outline)
    {
        Brush.Shape(c, shape, fill ?? Tones.Fill, line, i => CelLight(i, shape));
    }

    /// <summary>
    /// Cel shading in three tones with the light at the upper left: a hard shadow on the side away from it with a
    /// darker core along the edge, a shadow band along the hem, and a hard-edged sheen on the lit side. Every tone
    /// is a lighter or darker step of the fabric's own, so a dye keeps the shading.
    /// </summary>
    private static void CelLight(SKCanvas c, SKPath shape)
    {
        var box = shape.Bounds;
        float side = Math.Clamp(box.Width * 0.16f, 12, 44), drop = Math.Clamp(box.Height * 0.05f, 8, 22);
        Brush.ShadeAway(c, shape, -side, drop, Tones.Shade);
        Brush.ShadeAway(c, shape, 0, Math.Clamp(box.Height * 0.06f, 8, 26), Tones.WithAlpha(Tones.Shade, 0.8f));
        Brush.ShadeAway(c, shape, -side * 0.35f, drop * 0.4f, Tones.DeepShade);
        using var sheen = Taper([P(box.Left + box.Width * 0.2f, box.Bottom - box.Height * 0.1f), P(box.Left + box.Width * 0.26f, box.MidY + box.Height * 0.1f),
            P(box.Left + box.Width * 0.22f, box.MidY - box.Height * 0.12f)], 1, Math.Clamp(box.Width * 0.035f, 4, 12), 1);
        Brush.Fill(c, sheen, Tones.WithAlpha(Tones.Highlight, 0.85f));
    }

    /// <summary>A trim piece in the second colour (layer 0): fill and outline, lightly shaded.</summary>
    public static void Trim(SKCanvas c, SKPath shape, float line = Lines.Detail)
    {
        Brush.Shape(c, shape, Tones.Fill, line, i => Brush.ShadeAway(i, shape, -8, 8, Tones.Shade));
    }

    /// <summary>A fold inside a garment: its cel shadow falling to the side away from the light, and its crease line.</summary>
    public static void Fold(SKCanvas c, params SKPoint[] points)
    {
        using var shadow = Taper(points.Select(p => P(p.X + 7, p.Y - 2)).ToList(), 0.5f, 13, 0.5f);
        Brush.Fill(c, shadow, Tones.Shade);
        using var fold = Taper(points, 0.5f, Lines.Fine + 0.5f, 0.5f);
        Brush.Fill(c, fold, Tones.SoftInk);
    }

    /// <summary>A row of buttons down the front.</summary>
    public static void Buttons(SKCanvas c, float top, float bottom, int count, float x = 0)
    {
        for (int i = 0; i < count; i++) Motifs.Button(c, x, Lerp(top, bottom, count == 1 ? 0 : i / (float)(count - 1)), 9);
    }

    /// <summary>Studs along a polyline (the spikes look).</summary>
    public static void Studs(SKCanvas c, IReadOnlyList<SKPoint> along, int count, float size = 9)
    {
        var line = Sample(along, 10);
        for (int i = 0; i < count; i++)
        {
            var p = line[(int)((i + 0.5f) / count * (line.Count - 1))];
            Motifs.Stud(c, p.X, p.Y, size);
        }
    }

    /// <summary>A fluffy white band (Christmas trims).</summary>
    public static void FurBand(SKCanvas c, float x0, float x1, float y, float height)
    {
        var pts = new List<SKPoint>();
        int n = (int)((x1 - x0) / 18);
        for (int i = 0; i <= n; i++) pts.Add(P(Lerp(x0, x1, i / (float)n), y + height / 2 + (i % 2 == 0 ? 6 : 0)));
        for (int i = n; i >= 0; i--) pts.Add(P(Lerp(x0, x1, i / (float)n), y - height / 2 - (i % 2 == 0 ? 6 : 0)));
        using var band = SmoothClosed(pts, 0.6f);
        Brush.Shape(c, band, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, band, 0, 8, Tones.Shade));
    }
}
