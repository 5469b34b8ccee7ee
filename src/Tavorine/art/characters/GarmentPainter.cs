/*
 * Draws an upper garment or dress as one or two layers, using the outlines that GarmentShapes cuts
 * from the style. Art picks the split: Back draws the cloth, and Front adds the second-colour
 * parts when HasTrim finds any. The two share no state and each rebuilds its paths from the same
 * style, which is what keeps the layers lined up. Within a layer, later calls cover earlier ones,
 * so the order of calls is the stacking order. Y grows upwards, so a path's Bounds.Bottom is its
 * upper edge and Bounds.Top its lower one.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.GarmentKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Paints tops, sweaters and dresses from a <see cref="GarmentStyle"/>: layer 1 the cloth (body, skirt,
/// sleeves, hood, knot), layer 0 the pattern, trims, details and what is worn under, in the second colour.
/// </summary>
internal static class GarmentPainter
{
    /// <summary>A garment without any second-colour part is all one picture, layer 0.</summary>
    public static ItemArt Art(GarmentStyle s) => HasTrim(s)
        ? new ItemArt(c => Front(c, s), c => Back(c, s))
        : new ItemArt(c => Back(c, s));

    /// <summary>
    /// Hood and Knot are left out because Back paints them as cloth: a plain top whose only detail
    /// is a hood stays a single picture. A new cloth detail needs the same exclusion here.
    /// </summary>
    private static bool HasTrim(GarmentStyle s) =>
        s.Details.Any(d => d is not (Detail.Hood or Detail.Knot)) || s.Pattern != Pattern.None || s.SkirtPattern != Pattern.None
        || s.Blouse || s.Petticoat;

    private static void Back(SKCanvas c, GarmentStyle s)
    {
        if (s.Details.Contains(Detail.Hood))
            using (var hood = GarmentShapes.Hood()) HoodCloth(c, hood);
        // The list is empty for tops, so nothing is drawn. The caller owns the paths, hence the
        // using on each piece.
        foreach (var (piece, inner) in GarmentShapes.SkirtPieces(s))
            using (piece)
            {
                Cloth(c, piece, inner ? InnerSide : null);
                Brush.Inside(c, piece, i => SkirtFolds(i, piece.Bounds));
            }
        // Painted after the skirt to cover its top edge; a dress bodice reaches at least 10 units
        // below SkirtTopY, so no gap opens at the waist.
        using var body = GarmentShapes.Body(s);
        Cloth(c, body);
        Brush.Inside(c, body, i => BodyFolds(i, s));
        if (s.ClothSleeves)
            Brush.Pair(c, side =>
            {
                // Sleeve returns null only when s.Sleeve is 0 or less, which ClothSleeves has
                // already ruled out.
                using var sleeve = GarmentShapes.Sleeve(s)!;
                Cloth(side, sleeve);
                Brush.Inside(side, sleeve, i => SleeveFold(i, s));
            });
        if (s.Details.Contains(Detail.Knot))
            using (var knot = GarmentShapes.Knot(body.Bounds.Top + 16)) Cloth(c, knot);
    }

    private static void HoodCloth(SKCanvas c, SKPath hood)
    {
        Cloth(c, hood, Tones.Shade);
        using var opening = SmoothOpen([P(-150, 424), P(-100, 452), P(0, 440), P(100, 452), P(150, 424)]);
        Brush.Line(c, opening, Lines.Detail, Tones.SoftInk);
    }

    private static void Front(SKCanvas c, GarmentStyle s)
    {
        if (s.Blouse || s.Petticoat)
        {
            // Blouse and Petticoat subtract this outline, so only the parts that show around the
            // cloth are painted.
            using var silhouette = GarmentShapes.Silhouette(s);
            Under(c, GarmentShapes.Blouse(s, silhouette));
            Under(c, GarmentShapes.Petticoat(s, silhouette));
        }
        using var body = GarmentShapes.Body(s);
        var pieces = GarmentShapes.SkirtPieces(s);
        using var skirt = pieces.Count > 0 ? UnionAll(pieces.Select(p => p.Path)) : null;
        // The lining under a high-low hem or a bustle carries no print.
        using var printed = pieces.Count > 0 ? UnionAll(pieces.Where(p => !p.Inner).Select(p => p.Path)) : null;
        // Must follow both unions, which read these paths.
        foreach (var (piece, _) in pieces) piece.Dispose();
        PaintPattern(c, body, s.Pattern, (k, x, y) => ThemeMotif(k, s.Theme, x, y, 14));
        if (printed != null) PaintPattern(c, printed, s.SkirtPattern, (k, x, y) => ThemeMotif(k, s.Theme, x, y, 16));
        // Only these three patterns continue onto the sleeves; others stay on the body.
        if (s.ClothSleeves && s.Pattern is Pattern.Stripes or Pattern.Dots or Pattern.Checks)
            Brush.Pair(c, side => { using var sleeve = GarmentShapes.Sleeve(s)!; PaintPattern(side, sleeve, s.Pattern); });
        if (s.Pattern != Pattern.None) Brush.Line(c, body, Lines.Outline);
        if (skirt != null && s.SkirtPattern != Pattern.None) Brush.Line(c, skirt, Lines.Outline);
        // Details are painted in array order, so a later one covers an earlier one; skirt is null
        // for tops.
        foreach (var d in s.Details) GarmentDetails.Paint(c, d, s, body, skirt);
        // The ink outline on top keeps every trim inside a clean silhouette.
        if (s.Pattern != Pattern.None && s.ClothSleeves)
            Brush.Pair(c, side => { using var sleeve = GarmentShapes.Sleeve(s)!; Brush.Line(side, sleeve, Lines.Outline); });
    }

    /// <summary>A piece worn under (blouse, petticoat), shaded and folded like cloth, in the second colour.</summary>
    private static void Under(SKCanvas c, SKPath? piece)
    {
        if (piece == null) return;
        using (piece)
        {
            Cloth(c, piece);
            Brush.Inside(c, piece, i => SkirtFolds(i, piece.Bounds));
        }
    }

    private static void BodyFolds(SKCanvas c, GarmentStyle s)
    {
        // Keeps the long fold above the hem and never lower than 160: a top with HemY 140 gives
        // 170, a coat with HemY -100 gives 160.
        float low = Math.Max(s.BodiceHemY + 30, s.Cut == Cut.Cape ? s.HemY + 40 : 160);
        Fold(c, P(-70, 300), P(-60, 250), P(-66, low));
        Fold(c, P(80, 280), P(70, 240));
        if (s.HemY < 40 && s.SkirtHemY == null)
            Brush.Pair(c, side => Fold(side, P(110, 150), P(124, 60), P(136 + s.HemHalfWidth * 0.1f, s.HemY + 30)));
    }

    private static void SleeveFold(SKCanvas c, GarmentStyle s)
    {
        // A sleeve under half the arm is too short for an elbow crease.
        if (s.Sleeve < 0.5f) return;
        var elbow = BodyShape.ArmPoint(s.Sleeve * 0.55f);
        Fold(c, P(elbow.X - 18, elbow.Y + 14), P(elbow.X + 4, elbow.Y - 2), P(elbow.X + 22, elbow.Y + 6));
    }

    private static void SkirtFolds(SKCanvas c, SKRect box)
    {
        float top = box.Bottom, hem = box.Top, half = box.Width / 2;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            // The cap on x0 keeps folds inside narrow pieces: a half width of 230 starts them at
            // 40 and 80, one of 100 at 25 and 50.
            float x0 = i * Math.Min(40, half * 0.25f), x1 = i * half * 0.42f;
            Fold(c, P(x0, top - 20), P((x0 + x1) / 2, (top + hem) / 2), P(x1, hem + 30));
        }
    }

    /// <summary>The small picture a theme scatters on prints.</summary>
    public static void ThemeMotif(SKCanvas c, CatalogueTheme theme, float x, float y, float r)
    {
        switch (theme)
        {
            // The position picks the picture, so it alternates in diagonal bands and repaints
            // identically: x + y of 100 gives a pumpkin, 180 a bat.
            case CatalogueTheme.Halloween: if (((int)(x + y) / 90) % 2 == 0) Motifs.Bat(c, x, y, r * 1.4f); else Motifs.Pumpkin(c, x, y, r); break;
            case CatalogueTheme.Oriental: Motifs.Flower(c, x, y, r, 5); break;
            case CatalogueTheme.Cyberpunk: Motifs.Bolt(c, x, y, r); break;
            case CatalogueTheme.Nurse: Motifs.Cross(c, x, y, r * 0.8f); break;
            case CatalogueTheme.Christmas: Motifs.Snowflake(c, x, y, r); break;
            case CatalogueTheme.Spikes: Motifs.Stud(c, x, y, r * 0.7f); break;
            case CatalogueTheme.Victorian: Motifs.Diamond(c, x, y, r); break;
            case CatalogueTheme.Pastel: Motifs.Heart(c, x, y, r); break;
            default: Motifs.Star(c, x, y, r); break;
        }
    }
}
