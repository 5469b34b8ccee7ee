using SkiaSharp;
using static Tavorine.Art.Characters.GarmentKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Paints tops, sweaters and dresses from a <see cref="GarmentStyle"/>: layer 1 the cloth (body, skirt,
/// sleeves), layer 0 the pattern, trims and details in the second colour.
/// </summary>
internal static class GarmentPainter
{
    /// <summary>A garment without any second-colour part is all one picture, layer 0.</summary>
    public static ItemArt Art(GarmentStyle s) => HasTrim(s)
        ? new ItemArt(c => Front(c, s), c => Back(c, s))
        : new ItemArt(c => Back(c, s));

    private static bool HasTrim(GarmentStyle s) => s.Details.Length > 0 || s.Pattern != Pattern.None || s.SkirtPattern != Pattern.None;

    private static SKPath Body(GarmentStyle s)
    {
        var bodice = Bodice(s.Neck, s.BodiceHemY, s.SkirtHemY != null ? 118 + s.Ease : s.HemHalfWidth, s.Ease, s.SkirtHemY != null ? Hem.Straight : s.Hem);
        if (!s.OpenFront) return bodice;
        using var gap = Polygon([P(-8, 430), P(8, 430), P(36, 340), P(30, s.HemY - 20), P(-30, s.HemY - 20), P(-36, 340)]);
        var open = Minus(bodice, gap);
        bodice.Dispose();
        return open;
    }

    private static SKPath? SkirtOf(GarmentStyle s) =>
        s.SkirtHemY is { } hem ? Skirt(WaistY + 4, 116 + s.Ease, hem, s.SkirtHalfWidth, s.SkirtHem, s.Bell) : null;

    private static SKPath SleeveOf(GarmentStyle s) => Sleeve(s.Sleeve, s.SleeveWidth, s.Puff, s.SleeveFlare);

    private static void Back(SKCanvas c, GarmentStyle s)
    {
        using var skirt = SkirtOf(s);
        if (skirt != null)
        {
            Cloth(c, skirt);
            Brush.Inside(c, skirt, i => SkirtFolds(i, s));
        }
        using var body = Body(s);
        Cloth(c, body);
        Brush.Inside(c, body, i => BodyFolds(i, s));
        if (s.Sleeve > 0)
            Brush.Pair(c, side =>
            {
                using var sleeve = SleeveOf(s);
                Cloth(side, sleeve);
            });
    }

    private static void Front(SKCanvas c, GarmentStyle s)
    {
        using var body = Body(s);
        using var skirt = SkirtOf(s);
        PaintPattern(c, body, s.Pattern, (k, x, y) => ThemeMotif(k, s.Theme, x, y, 14));
        if (skirt != null) PaintPattern(c, skirt, s.SkirtPattern, (k, x, y) => ThemeMotif(k, s.Theme, x, y, 16));
        if (s.Sleeve > 0 && s.Pattern is Pattern.Stripes or Pattern.Dots or Pattern.Checks)
            Brush.Pair(c, side => { using var sleeve = SleeveOf(s); PaintPattern(side, sleeve, s.Pattern); });
        if (s.Pattern != Pattern.None) Brush.Line(c, body, Lines.Outline);
        foreach (var d in s.Details) GarmentDetails.Paint(c, d, s, body, skirt);
        // The ink outline on top keeps every trim inside a clean silhouette.
        if (s.Pattern != Pattern.None && s.Sleeve > 0)
            Brush.Pair(c, side => { using var sleeve = SleeveOf(s); Brush.Line(side, sleeve, Lines.Outline); });
    }

    private static void BodyFolds(SKCanvas c, GarmentStyle s)
    {
        Fold(c, P(-70, 300), P(-60, 250), P(-66, Math.Max(s.BodiceHemY + 30, 160)));
        Fold(c, P(80, 280), P(70, 240));
    }

    private static void SkirtFolds(SKCanvas c, GarmentStyle s)
    {
        float hem = s.SkirtHemY ?? 0;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            float x0 = i * 40, x1 = i * s.SkirtHalfWidth * 0.42f;
            Fold(c, P(x0, WaistY - 20), P((x0 + x1) / 2, (WaistY + hem) / 2), P(x1, hem + 30));
        }
    }

    /// <summary>The small picture a theme scatters on prints.</summary>
    public static void ThemeMotif(SKCanvas c, CatalogueTheme theme, float x, float y, float r)
    {
        switch (theme)
        {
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
