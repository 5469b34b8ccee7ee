using SkiaSharp;
using static Tavorine.Art.Characters.GarmentKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>Paints trousers, shorts and skirts: layer 1 the cloth, layer 0 pattern, waistband and details.</summary>
internal static class BottomPainter
{
    /// <summary>A bottom without any second-colour part is all one picture, layer 0.</summary>
    public static ItemArt Art(BottomStyle s) => s.Details.Length > 0 || s.Pattern != Pattern.None
        ? new ItemArt(c => Front(c, s), c => Back(c, s))
        : new ItemArt(c => Back(c, s));

    public static SKPath Outline(BottomStyle s)
    {
        if (s.Cut == BottomCut.Pants) return Trousers(s.HemY, s.Ease, s.Flare, s.Taper, s.Crotch);
        var pieces = Pieces(s);
        var union = UnionAll(pieces.Select(p => p.Path));
        foreach (var (piece, _) in pieces) piece.Dispose();
        return union;
    }

    /// <summary>A skirt's pieces back to front (tiers, tulle layers); trousers are one piece.</summary>
    private static List<(SKPath Path, bool Inner)> Pieces(BottomStyle s)
    {
        if (s.Cut == BottomCut.Pants) return [(Trousers(s.HemY, s.Ease, s.Flare, s.Taper, s.Crotch), false)];
        var pieces = GarmentShapes.SkirtPieces(s.Flow, WaistY + 8, 120 + s.Ease, s.HemY, s.HemHalfWidth, s.Hem, s.Bell);
        if (s.Details.Contains(BottomDetail.Slit)) pieces[^1] = (GarmentShapes.Slit(pieces[^1].Path, s.HemY), pieces[^1].Inner);
        return pieces;
    }

    /// <summary>Where the print goes: the outer pieces, not the lining that shows under a high-low hem or a bustle.</summary>
    private static SKPath Printed(BottomStyle s)
    {
        var pieces = Pieces(s);
        var outer = UnionAll(pieces.Where(p => !p.Inner).Select(p => p.Path));
        foreach (var (piece, _) in pieces) piece.Dispose();
        return outer;
    }

    private static void Back(SKCanvas c, BottomStyle s)
    {
        if (s.Details.Contains(BottomDetail.Bib)) Bib(c);
        foreach (var (piece, inner) in Pieces(s))
            using (piece)
            {
                Cloth(c, piece, inner ? InnerSide : null);
                Brush.Inside(c, piece, i => Folds(i, s, piece.Bounds));
            }
    }

    private static void Folds(SKCanvas c, BottomStyle s, SKRect box)
    {
        if (s.Cut == BottomCut.Pants)
        {
            Brush.Pair(c, side => Fold(side, P(70, 60), P(76, s.HemY / 2), P(70 + s.Flare * 0.3f, s.HemY + 30)));
            using var crotch = SmoothOpen([P(0, 150), P(0, 60)]);
            Brush.Line(c, crotch, Lines.Fine, Tones.SoftInk);
            return;
        }
        float top = box.Bottom, hem = box.Top, half = box.Width / 2;
        for (int k = -2; k <= 2; k++)
            if (k != 0) Fold(c, P(k * 36, top - 20), P(k * half * 0.3f, (top + hem) / 2), P(k * half * 0.4f, hem + 26));
    }

    /// <summary>An overall's bib with its straps over the shoulders, painted behind the waistband.</summary>
    private static void Bib(SKCanvas c)
    {
        using var bib = SmoothClosed([P(-86, 196), P(86, 196), P(88, 262), P(80, 330), P(-80, 330), P(-88, 262)], 0.3f);
        using var strap = Polygon([P(50, 324), P(80, 324), P(122, 398), P(96, 402)]);
        using var straps = WithMirror(strap);
        using var whole = Union(bib, straps);
        Cloth(c, whole);
        using var pocket = RoundRect(-40, 250, 40, 306, 8);
        Brush.Line(c, pocket, Lines.Fine, Tones.SoftInk);
        Brush.Pair(c, side => Motifs.Button(side, 66, 318, 9));
    }

    private static void Front(SKCanvas c, BottomStyle s)
    {
        using var shape = Outline(s);
        using (var printed = Printed(s)) PaintPattern(c, printed, s.Pattern, (k, x, y) => GarmentPainter.ThemeMotif(k, s.Theme, x, y, 14));
        if (s.Pattern != Pattern.None) Brush.Line(c, shape, Lines.Outline);
        foreach (var d in s.Details) Detail(c, d, s, shape);
    }

    internal static readonly float[] paint = new[] { 44f, 84f };

    private static void Detail(SKCanvas c, BottomDetail d, BottomStyle s, SKPath shape)
    {
        float hem = s.HemY;
        bool pants = s.Cut == BottomCut.Pants;
        switch (d)
        {
            case BottomDetail.Waistband:
                Brush.Inside(c, shape, i => { using var band = Waistband(204, 170, 26); Trim(i, band); });
                break;
            case BottomDetail.Belt:
                Brush.Inside(c, shape, i => { using var belt = Waistband(200, 170, 24); Trim(i, belt); });
                using (var buckle = RoundRect(-18, 186, 18, 214, 4)) { Brush.Fill(c, buckle, Tones.Shade); Brush.Line(c, buckle, Lines.Detail); }
                break;
            case BottomDetail.Pockets:
                Brush.Pair(c, side => { using var pocket = SmoothOpen([P(86, 190), P(96, 150), P(132, 140)]); Brush.Line(side, pocket, Lines.Detail); });
                break;
            case BottomDetail.Cargo:
                Brush.Pair(c, side =>
                {
                    float y = pants && hem < -90 ? -40 : Math.Max(hem + 30, 60);
                    using var pocket = RoundRect(104 + s.Ease, y - 36, 150 + s.Ease, y + 20, 6);
                    Trim(side, pocket);
                    using var flap = Line(104 + s.Ease, y + 8, 150 + s.Ease, y + 8);
                    Brush.Line(side, flap, Lines.Fine);
                });
                break;
            case BottomDetail.Cuffs:
                if (!pants) break;
                Brush.Inside(c, shape, i =>
                {
                    using var cuff = RoundRect(-300, hem - 6, 300, hem + 32, 0);
                    Trim(i, cuff);
                    using var roll = Line(-300, hem + 14, 300, hem + 14);
                    Brush.Line(i, roll, Lines.Fine, Tones.SoftInk);
                });
                break;
            case BottomDetail.SideStripe:
                Brush.Pair(c, side =>
                {
                    using var stripe = Taper([P(132 + s.Ease, 190), P(136 + s.Ease, 40), P(pants ? 110 + s.Ease : 150, hem + 10)], 14, 14, 12);
                    Brush.Inside(side, shape, i => Trim(i, stripe, Lines.Fine));
                });
                break;
            case BottomDetail.Rips:
                Brush.Pair(c, side =>
                {
                    float y = hem < -140 ? -100 : hem + 40;
                    using var rip = SmoothClosed([P(52, y + 14), P(78, y + 8), P(96, y + 14), P(80, y - 8), P(58, y - 6)]);
                    Brush.Shape(side, rip, Tones.Skin, Lines.Fine);
                    for (int k = 0; k < 3; k++) { using var thread = Line(56 + k * 14, y + 10, 58 + k * 14, y - 4); Brush.Line(side, thread, Lines.Fine * 0.7f, Tones.SoftInk); }
                });
                break;
            case BottomDetail.Buttons:
                Buttons(c, 200, 150, 2, pants ? 0 : 60);
                break;
            case BottomDetail.Bow:
                Motifs.Bow(c, 70, 198, 26);
                break;
            case BottomDetail.Pleats when pants:
                Brush.Pair(c, side =>
                {
                    foreach (float x in paint)
                        using (var pleat = SmoothOpen([P(x, 192), P(x + 4, 150), P(x + 6, 110)])) Brush.Line(side, pleat, Lines.Fine, Tones.SoftInk);
                });
                break;
            case BottomDetail.Pleats:
                Brush.Inside(c, shape, i =>
                {
                    for (int k = -4; k <= 4; k++)
                    {
                        using var pleat = Line(k * 26, 190, k * (s.Cut == BottomCut.Skirt ? s.HemHalfWidth / 4.5f : 28), hem - 10);
                        Brush.Line(i, pleat, Lines.Fine, Tones.SoftInk);
                    }
                });
                break;
            case BottomDetail.Lace:
            case BottomDetail.Frills:
                HemFrill(c, s, shape, d == BottomDetail.Lace);
                break;
            case BottomDetail.Tiers:
                for (int t = 1; t <= 2; t++)
                {
                    float y = Lerp(WaistY, hem, t / 3f);
                    Brush.Inside(c, shape, i =>
                    {
                        var pts = HemLine(-400, 400, y, Hem.Scallop);
                        using var tier = SmoothOpen(pts);
                        Brush.Line(i, tier, Lines.Detail, Tones.Ink);
                    });
                }
                break;
            case BottomDetail.Studs:
                Studs(c, [P(-150, 202), P(150, 202)], 9, 8);
                break;
            case BottomDetail.Neon:
                Brush.Pair(c, side =>
                {
                    using var line = SmoothOpen([P(110 + s.Ease, 150), P(118 + s.Ease, 0), P(pants ? 90 : 140, hem + 40)]);
                    Brush.Inside(side, shape, i => { Brush.Line(i, line, 10, new SKColor(170, 240, 250)); Brush.Line(i, line, 3, Tones.Ink); });
                });
                break;
            case BottomDetail.Chains:
                using (var chain = SmoothOpen([P(-90, 180), P(-20, 120), P(60, 130), P(110, 170)]))
                {
                    using var links = Brush.LinePaint(Tones.Dark, Lines.Detail);
                    links.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
                    c.DrawPath(chain, links);
                }
                break;
            case BottomDetail.Patch:
                using (var patch = RoundRect(40, -30, 88, 14, 6)) { Trim(c, patch, Lines.Fine); GarmentPainter.ThemeMotif(c, s.Theme, 64, -8, 12); }
                break;
            case BottomDetail.Drawstring:
                Brush.Inside(c, shape, i => { using var band = Waistband(204, 170, 30); Trim(i, band); });
                using (var cord = SmoothOpen([P(-10, 200), P(-20, 150), P(-12, 130)])) Brush.Line(c, cord, Lines.Detail);
                using (var cord2 = SmoothOpen([P(10, 200), P(22, 156), P(16, 136)])) Brush.Line(c, cord2, Lines.Detail);
                break;
            case BottomDetail.Zipper:
                using (var zip = Line(0, 200, 0, 120)) Brush.Line(c, zip, Lines.Detail + 1);
                break;
            case BottomDetail.Slit:
                // The slit is cut out of the skirt's outline (see Pieces); nothing more is drawn.
                break;
            case BottomDetail.Fur:
                FurBand(c, -s.HemHalfWidth, s.HemHalfWidth, hem + 12, 30);
                break;
            case BottomDetail.Suspenders:
                Brush.Pair(c, side => { using var strap = Polygon([P(54, 380), P(74, 380), P(84, 200), P(64, 200)]); Trim(side, strap, Lines.Fine + 1); Motifs.Button(side, 74, 196, 8); });
                break;
            case BottomDetail.Bats:
                Motifs.Bat(c, -60, 100, 26);
                Motifs.Bat(c, 70, 20, 20);
                break;
            case BottomDetail.Flowers:
                Motifs.Flower(c, -70, hem + 70, 22);
                Motifs.Flower(c, 90, hem + 110, 16);
                break;
        }
    }

    private static void HemFrill(SKCanvas c, BottomStyle s, SKPath shape, bool lace)
    {
        var b = shape.Bounds;
        float y = s.HemY;
        var pts = HemLine(b.Left - 30, b.Right + 30, y - (lace ? 20 : 34), lace ? Hem.Scallop : Hem.Ruffle);
        var band = new List<SKPoint> { P(b.Left - 30, y + 26) };
        band.AddRange(pts);
        band.Add(P(b.Right + 30, y + 26));
        using var strip = Polygon(band);
        using var below = new SKPath(shape);
        below.Transform(SKMatrix.CreateTranslation(0, -30));
        using var reach = Union(shape, below);
        using var clipped = Intersect(strip, reach);
        Trim(c, clipped, Lines.Fine + 0.5f);
        if (lace)
            Brush.Inside(c, clipped, i =>
            {
                for (float x = b.Left + 20; x < b.Right; x += 30) Brush.Dot(i, x, y - 8, 4, Tones.Shade);
            });
    }
}
