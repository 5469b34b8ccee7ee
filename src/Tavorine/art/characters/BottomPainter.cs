/*
 * Turns a BottomStyle into the drawing code for trousers and skirts. Art picks one or two
 * painters: Back fills the cloth pieces with their folds, and Front lays the print, a fresh
 * outline and the details over them. Both rebuild their geometry from the style each time they
 * run, through Pieces and Outline, so the cloth, the print and the clipping of details agree.
 * Coordinates have y up, so the hem lies below the waist and hem + 30 is a point on the cloth.
 */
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

    /// <summary>
    /// The silhouette that Front strokes and clips details to. The caller owns the path and
    /// disposes it. For a skirt the pieces are merged first and disposed after, so the union must
    /// not share their data.
    /// </summary>
    public static SKPath Outline(BottomStyle s)
    {
        if (s.Cut == BottomCut.Pants) return TrouserShapes.Outline(s);
        var pieces = Pieces(s);
        var union = UnionAll(pieces.Select(p => p.Path));
        foreach (var (piece, _) in pieces) piece.Dispose();
        return union;
    }

    /// <summary>A skirt's pieces back to front (tiers, tulle layers); trousers are one piece.</summary>
    private static List<(SKPath Path, bool Inner)> Pieces(BottomStyle s)
    {
        // Callers dispose each path in the list. The order matters: Back paints from first to
        // last, and the last entry is the frontmost piece.
        if (s.Cut == BottomCut.Pants) return [(TrouserShapes.Outline(s), false)];
        var pieces = GarmentShapes.SkirtPieces(s.Flow, WaistY + 8, 120 + s.Ease, s.HemY, s.HemHalfWidth, s.Hem, s.Bell);
        // Only the frontmost piece is slit, so pieces behind it show through the opening. Because
        // the cut is made here, it reaches the cloth, the print area and the outline alike.
        if (s.Details.Contains(BottomDetail.Slit)) pieces[^1] = (GarmentShapes.Slit(pieces[^1].Path, s.HemY), pieces[^1].Inner);
        return pieces;
    }

    /// <summary>Where the print goes: the outer pieces, not the lining that shows under a high-low hem or a bustle.</summary>
    private static SKPath Printed(BottomStyle s)
    {
        // The same steps as Outline, but with the inner pieces left out before merging. Trousers
        // have one piece, not marked inner, so their whole shape takes the print.
        var pieces = Pieces(s);
        var outer = UnionAll(pieces.Where(p => !p.Inner).Select(p => p.Path));
        foreach (var (piece, _) in pieces) piece.Dispose();
        return outer;
    }

    private static void Back(SKCanvas c, BottomStyle s)
    {
        // The bib comes first so that the cloth painted next covers its lower edge.
        if (s.Details.Contains(BottomDetail.Bib)) Bib(c);
        foreach (var (piece, inner) in Pieces(s))
            using (piece)
            {
                // An inner piece shows the reverse of the fabric and takes the InnerSide colour;
                // null leaves the choice to Cloth. Folds are clipped to their own piece, so they
                // can't run onto a neighbouring tier.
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
        // SKRect calls the smaller y Top, and here y points up, so the rectangle's Bottom is the
        // waist end and its Top is the hem.
        float top = box.Bottom, hem = box.Top, half = box.Width / 2;
        // Four folds, two a side, with the centre skipped. They spread towards the hem: with a
        // half width of 150, k = 2 starts at x 72, passes 90 and ends at 120, 26 above the hem.
        for (int k = -2; k <= 2; k++)
            if (k != 0) Fold(c, P(k * 36, top - 20), P(k * half * 0.3f, (top + hem) / 2), P(k * half * 0.4f, hem + 26));
    }

    /// <summary>An overall's bib with its straps over the shoulders, painted behind the waistband.</summary>
    private static void Bib(SKCanvas c)
    {
        // Fixed coordinates, with no style passed in: the bib does not follow Ease or WaistTop.
        // Joining it with the straps before filling gives one outline without a seam where they
        // meet.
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
        // The print is limited to the outer pieces, while the details below use the full outline.
        // This call is made for Pattern.None as well.
        using (var printed = Printed(s)) PaintPattern(c, printed, s.Pattern, (k, x, y) => GarmentPainter.ThemeMotif(k, s.Theme, x, y, 14));
        // The print lies on the layer in front of the cloth, over the inner half of the outline
        // drawn there, so the outline is stroked again on top.
        if (s.Pattern != Pattern.None) Brush.Line(c, shape, Lines.Outline);
        // Details are painted in the order the style lists them, so a later one covers an earlier
        // one where they meet.
        foreach (var d in s.Details) Detail(c, d, s, shape);
    }

    /// <summary>
    /// Draws one detail in front of the cloth. Shape belongs to Front and must not be changed or
    /// disposed here; it clips those details that are drawn wider than the garment, such as bands
    /// and cuffs. Bib has no case because Back paints it.
    /// </summary>
    private static void Detail(SKCanvas c, BottomDetail d, BottomStyle s, SKPath shape)
    {
        float hem = s.HemY, top = s.WaistTop;
        bool pants = s.Cut == BottomCut.Pants;
        switch (d)
        {
            case BottomDetail.Waistband:
                Brush.Inside(c, shape, i => { using var band = Waistband(top, 170, 26); Trim(i, band); });
                break;
            case BottomDetail.Belt:
                Brush.Inside(c, shape, i => { using var belt = Waistband(top - 4, 170, 24); Trim(i, belt); });
                // The buckle spans top - 18 to top + 10, centred on top - 4, the height given to
                // the belt. It is drawn after the belt and outside the clip, so it stays whole.
                using (var buckle = RoundRect(-18, top - 18, 18, top + 10, 4)) { Brush.Fill(c, buckle, Tones.Shade); Brush.Line(c, buckle, Lines.Detail); }
                break;
            case BottomDetail.Pockets:
                Brush.Pair(c, side => { using var pocket = SmoothOpen([P(86, 190), P(96, 150), P(132, 140)]); Brush.Line(side, pocket, Lines.Detail); });
                break;
            case BottomDetail.Cargo:
                Brush.Pair(c, side =>
                {
                    using var pocket = TrouserShapes.CargoPocket(s);
                    Trim(side, pocket);
                    // With y up, Bounds.Bottom is the pocket's upper edge, so the flap line falls
                    // 18 below it.
                    var b = pocket.Bounds;
                    using var flap = Line(b.Left, b.Bottom - 18, b.Right, b.Bottom - 18);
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
                    // The same as the higher of hem + 40 and -100: a hem at -300 gives -100, a hem
                    // at -60 gives -20. The two branches meet at -140, so the rip doesn't jump as
                    // the hem changes.
                    float y = hem < -140 ? -100 : hem + 40;
                    using var rip = SmoothClosed([P(52, y + 14), P(78, y + 8), P(96, y + 14), P(80, y - 8), P(58, y - 6)]);
                    // The hole is imitated by a patch of skin colour on top of the cloth; nothing
                    // is cut out of the shape. The three threads are drawn across it afterwards.
                    Brush.Shape(side, rip, Tones.Skin, Lines.Fine);
                    for (int k = 0; k < 3; k++) { using var thread = Line(56 + k * 14, y + 10, 58 + k * 14, y - 4); Brush.Line(side, thread, Lines.Fine * 0.7f, Tones.SoftInk); }
                });
                break;
            case BottomDetail.Buttons:
                Buttons(c, top - 4, top - 54, 2, pants ? 0 : 60);
                break;
            case BottomDetail.Bow:
                Motifs.Bow(c, 70, top - 6, 26);
                break;
            // Ordinary trousers get two short pleats on each side, ending 94 below the waist top.
            // This guarded case must stand before the general one, which takes hakama and the
            // other cuts.
            case BottomDetail.Pleats when pants && s.Legs != LegCut.Hakama:
                Brush.Pair(c, side =>
                {
                    foreach (float x in (float[])[44, 84])
                        using (var pleat = SmoothOpen([P(x, top - 12), P(x + 4, top - 54), P(x + 6, top - 94)])) Brush.Line(side, pleat, Lines.Fine, Tones.SoftInk);
                });
                break;
            case BottomDetail.Pleats:
                Brush.Inside(c, shape, i =>
                {
                    // Spacing of the nine lines at the hem, against 26 at the waist. A skirt's
                    // half width of 180 gives 40, so the outermost line ends at 160, just inside
                    // the edge.
                    float spread = s.Cut == BottomCut.Skirt ? s.HemHalfWidth / 4.5f : s.Legs == LegCut.Hakama ? 62 : 28;
                    for (int k = -4; k <= 4; k++)
                    {
                        using var pleat = Line(k * 26, top - 14, k * spread, hem - 10);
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
                    // The seams sit a third and two thirds of the way from WaistY to the hem. They
                    // are drawn from -400 to 400 and clipped, so they reach the sides at any skirt
                    // width up to that.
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
                    // The wide pale line goes first and the narrow ink line over it, leaving a
                    // pale rim on both sides; the reverse order would hide the ink.
                    Brush.Inside(side, shape, i => { Brush.Line(i, line, 10, new SKColor(170, 240, 250)); Brush.Line(i, line, 3, Tones.Ink); });
                });
                break;
            case BottomDetail.Chains:
                using (var chain = SmoothOpen([P(-90, 180), P(-20, 120), P(60, 130), P(110, 170)]))
                {
                    using var links = Brush.LinePaint(Tones.Dark, Lines.Detail);
                    // The links are dashes of 10 with gaps of 8. The effect is set on the paint,
                    // which is why the path is drawn straight on the canvas with a paint of its
                    // own.
                    links.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
                    c.DrawPath(chain, links);
                }
                break;
            case BottomDetail.Patch:
                // The motif's position (64, -8) is the centre of the patch; move the two together.
                using (var patch = RoundRect(40, -30, 88, 14, 6)) { Trim(c, patch, Lines.Fine); GarmentPainter.ThemeMotif(c, s.Theme, 64, -8, 12); }
                break;
            case BottomDetail.Drawstring:
                Brush.Inside(c, shape, i => { using var band = Waistband(top, 170, 30); Trim(i, band); });
                using (var cord = SmoothOpen([P(-10, top - 4), P(-20, top - 54), P(-12, top - 74)])) Brush.Line(c, cord, Lines.Detail);
                using (var cord2 = SmoothOpen([P(10, top - 4), P(22, top - 48), P(16, top - 68)])) Brush.Line(c, cord2, Lines.Detail);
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
            case BottomDetail.Frayed:
                Brush.Inside(c, shape, i =>
                {
                    // The step is odd, so x alternates between even and odd from -170 on and the
                    // threads lean right and left in turn; an even step would lean them all one
                    // way. Their ends below the hem are clipped away.
                    for (float x = -170; x <= 170; x += 13)
                        using (var thread = Line(x, hem + 16, x + (x % 2 == 0 ? 3 : -3), hem - 6)) Brush.Line(i, thread, Lines.Fine, Tones.Shade);
                });
                Brush.Pair(c, side => { using var fray = Line(40, hem + 2, 150, hem + 2); Brush.Line(side, fray, Lines.Fine, Tones.SoftInk); });
                break;
            case BottomDetail.Flap:
                using (var flap = RoundRect(-86, top - 130, 86, top - 18, 10))
                {
                    Trim(c, flap, Lines.Fine);
                    Brush.Pair(c, side => Buttons(side, top - 40, top - 108, 3, 66));
                }
                break;
            case BottomDetail.Ties:
                Brush.Inside(c, shape, i =>
                {
                    using var upper = Polygon([P(-200, top - 10), P(200, top - 10), P(200, top - 34), P(-200, top - 30)]);
                    Trim(i, upper, Lines.Fine);
                    using var lower = Polygon([P(-200, top - 40), P(200, top - 56), P(200, top - 74), P(-200, top - 60)]);
                    Trim(i, lower, Lines.Fine);
                });
                // The knot covers the gap between the two slanted bands at the centre, which runs
                // from top - 32 to top - 48. The hanging ends come after it and lie over its lower
                // part.
                using (var knot = RoundRect(-16, top - 66, 16, top - 30, 6)) Trim(c, knot, Lines.Fine);
                using (var endRight = Taper([P(6, top - 60), P(24, top - 120), P(36, top - 170)], 26, 22, 18)) Trim(c, endRight, Lines.Fine);
                using (var endLeft = Taper([P(-6, top - 60), P(-20, top - 110), P(-22, top - 160)], 26, 22, 18)) Trim(c, endLeft, Lines.Fine);
                break;
            case BottomDetail.Straps:
                Brush.Pair(c, side =>
                {
                    foreach (float y in (float[])[40, -40])
                    {
                        // Each strap starts on the centre line and rises 10 towards the outside,
                        // so the mirrored halves meet in a shallow V. It runs to x 220 and is
                        // clipped to the shape.
                        using var strap = Polygon([P(0, y + 6), P(220, y + 16), P(220, y - 6), P(0, y - 16)]);
                        Brush.Inside(side, shape, i => Trim(i, strap, Lines.Fine));
                        using var buckle = RoundRect(86, y - 12, 108, y + 12, 3);
                        Brush.Inside(side, shape, i => Fabric.Keep(i, k => { Brush.Fill(k, buckle, new SKColor(180, 186, 196)); Brush.Line(k, buckle, Lines.Fine); }));
                    }
                });
                break;
            case BottomDetail.Flowers:
                Motifs.Flower(c, -70, hem + 70, 22);
                Motifs.Flower(c, 90, hem + 110, 16);
                break;
        }
    }

    /// <summary>
    /// Lace or a ruffle along the hem: a closed strip from 26 above it down to a wavy lower edge,
    /// 30 wider than the shape on each side, which is then trimmed to the skirt. Lace has its lower
    /// edge at 20 below the hem, a ruffle at 34, and only lace gets the row of dots.
    /// </summary>
    private static void HemFrill(SKCanvas c, BottomStyle s, SKPath shape, bool lace)
    {
        var b = shape.Bounds;
        float y = s.HemY;
        var pts = HemLine(b.Left - 30, b.Right + 30, y - (lace ? 20 : 34), lace ? Hem.Scallop : Hem.Ruffle);
        var band = new List<SKPoint> { P(b.Left - 30, y + 26) };
        band.AddRange(pts);
        band.Add(P(b.Right + 30, y + 26));
        using var strip = Polygon(band);
        // A copy is moved, because the caller still needs shape where it is. Joined with the
        // original, it lets the trim hang up to 30 below the hem while keeping it within the
        // skirt's sides; clipping to shape alone would cut off the part below the hem.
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
