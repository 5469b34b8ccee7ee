using SkiaSharp;
using static Tavorine.Art.Characters.GarmentKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The outlines a <see cref="GarmentStyle"/> is cut into: the upper body (bodice, cape or pinafore), the skirt
/// as pieces painted back to front, the sleeves, the cloth pieces around them (hood, knot) and what is worn
/// under (a blouse, a petticoat), so each silhouette family reads by its outline.
/// </summary>
internal static class GarmentShapes
{
    public static SKPath Body(GarmentStyle s)
    {
        var body = s.Cut switch
        {
            Cut.Cape => Cape(s.HemY),
            Cut.Pinafore => Pinafore(),
            _ => Bodice(s),
        };
        return s.OpenFront ? Opened(body, s) : body;
    }

    private static SKPath Bodice(GarmentStyle s)
    {
        bool skirted = s.SkirtHemY != null;
        float hemWidth = skirted ? TorsoWidthAt(s.BodiceHemY) + s.Ease : s.HemHalfWidth;
        var bodice = GarmentKit.Bodice(s.Neck, skirted ? Math.Min(s.BodiceHemY, WaistY - 6) : s.HemY, hemWidth, s.Ease, skirted ? Hem.Straight : s.Hem);
        if (!skirted || s.BodiceHemY <= WaistY) return bodice;
        using var whole = bodice;
        using var above = RoundRect(-400, s.BodiceHemY, 400, 700, 0);
        return Intersect(whole, above);
    }

    /// <summary>The half width of the torso at <paramref name="y"/>, under the arms.</summary>
    private static float TorsoWidthAt(float y) => y > 280 ? Lerp(118, 140, Math.Clamp((y - 280) / 60, 0, 1)) : 118;

    private static SKPath Opened(SKPath body, GarmentStyle s)
    {
        float hem = s.Cut == Cut.Cape ? s.HemY - 30 : s.HemY - 20;
        float spread = s.Cutaway;
        using var gap = SmoothClosed([P(-6, 436), P(6, 436), P(36 + spread * 0.2f, 350), P(30 + spread, hem + spread * 0.3f),
            P(30 + spread, hem - 90), P(-30 - spread, hem - 90), P(-30 - spread, hem + spread * 0.3f), P(-36 - spread * 0.2f, 350)], 0.5f);
        using var whole = body;
        return Minus(whole, gap);
    }

    /// <summary>A cape or capelet from the neck over the shoulders and arms, down to <paramref name="hemY"/>.</summary>
    private static SKPath Cape(float hemY)
    {
        float width = 216 + (380 - hemY) * 0.28f;
        return Symmetric([P(0, 436), P(56, 448), P(126, 416), P(184, 380), P(width * 0.94f, Lerp(380, hemY, 0.55f)),
            P(width, hemY + 4), P(width * 0.5f, hemY - 14), P(0, hemY - 18)], 0.8f);
    }

    /// <summary>A pinafore's bib and the straps over the shoulders.</summary>
    private static SKPath Pinafore()
    {
        using var bib = SmoothClosed([P(-84, 192), P(84, 192), P(88, 262), P(80, 336), P(-80, 336), P(-88, 262)], 0.3f);
        using var strap = Polygon([P(50, 330), P(82, 330), P(124, 398), P(98, 402)]);
        using var straps = WithMirror(strap);
        return Union(bib, straps);
    }

    /// <summary>The skirt's pieces back to front, each with whether it is the inner (back) side; empty for a top without one.</summary>
    public static List<(SKPath Path, bool Inner)> SkirtPieces(GarmentStyle s)
    {
        if (s.SkirtHemY is not { } hem) return [];
        var pieces = SkirtPieces(s.SkirtCut, s.SkirtTopY, TorsoWidthAt(s.SkirtTopY) - 2 + s.Ease, hem, s.SkirtHalfWidth, s.SkirtHem, s.Bell);
        if (s.Slit) pieces[^1] = (Slit(pieces[^1].Path, hem), pieces[^1].Inner);
        return pieces;
    }

    /// <summary>A skirt of <paramref name="cut"/> from <paramref name="top"/> to <paramref name="hem"/>, as pieces back to front.</summary>
    public static List<(SKPath Path, bool Inner)> SkirtPieces(SkirtCut cut, float top, float topWidth, float hem, float width, Hem hemShape, float bell) => cut switch
    {
        SkirtCut.Dome => [(SkirtThrough([P(topWidth, top), P(Lerp(topWidth, width, 0.55f), top - 56), P(width * 0.97f, Lerp(top, hem, 0.55f)), P(width, hem)], hemShape), false)],
        SkirtCut.Tiered => Tiers(top, topWidth, hem, width, hemShape),
        SkirtCut.HighLow =>
        [
            (Skirt(top, topWidth, hem, width * 0.9f, Hem.Curved, bell), true),
            (Skirt(top, topWidth + 2, hem + 10, width, Hem.Arch, bell), false),
        ],
        SkirtCut.Mermaid => [(SkirtThrough([P(topWidth, top), P(138, 110), P(124, -20), P(112, -120), P(Lerp(112, width, 0.5f), Lerp(-120, hem, 0.65f)), P(width, hem)], hemShape), false)],
        SkirtCut.Column => [(SkirtThrough([P(topWidth, top), P(140, 120), P(Math.Max(width, 140), Math.Max(hem + 40, 10)), P(width, hem)], hemShape), false)],
        SkirtCut.Bustle => Bustle(top, topWidth, hem, width, hemShape),
        SkirtCut.Tutu => Tutu(top, topWidth, hem, width, hemShape),
        SkirtCut.Bubble => [(SkirtThrough([P(topWidth, top), P(width, Lerp(top, hem, 0.55f)), P(width * 0.86f, hem + 8)], Hem.Curved), false)],
        _ => [(Skirt(top, topWidth, hem, width, hemShape, bell), false)],
    };

    /// <summary>Layers of stiff tulle standing out wide, the longest at the back.</summary>
    private static List<(SKPath, bool)> Tutu(float top, float topWidth, float hem, float width, Hem hemShape)
    {
        var layers = new List<(SKPath, bool)>();
        for (int k = 0; k < 3; k++)
            layers.Add((Skirt(top, topWidth, hem + k * 22, width - k * 34, hemShape, 0.7f), k % 2 == 0 && k < 2));
        return layers;
    }

    private static List<(SKPath, bool)> Tiers(float top, float topWidth, float hem, float width, Hem lastHem)
    {
        var tiers = new List<(SKPath, bool)>();
        for (int k = 2; k >= 0; k--)
        {
            float y0 = Lerp(top, hem, k / 3f) + (k > 0 ? 16 : 0), y1 = Lerp(top, hem, (k + 1) / 3f);
            float w0 = Lerp(topWidth, width, k / 3f) * (k > 0 ? 0.92f : 1), w1 = Lerp(topWidth, width, (k + 1) / 3f);
            tiers.Add((Skirt(y0, w0, y1, w1, k == 2 ? lastHem : Hem.Ruffle, 0.05f), false));
        }
        return tiers;
    }

    /// <summary>A floor-length underskirt, the bustle puffed out at the hips behind, and the overskirt drawn up in a swag.</summary>
    private static List<(SKPath, bool)> Bustle(float top, float topWidth, float hem, float width, Hem hemShape)
    {
        var under = Skirt(top, topWidth, hem, width, hemShape, 0.02f);
        using var puff = SmoothClosed([P(topWidth - 10, top - 10), P(topWidth + 90, top - 40), P(width + 6, top - 150), P(width - 30, top - 230), P(topWidth + 20, top - 190)], 0.8f);
        var puffs = WithMirror(puff);
        var over = Skirt(top, topWidth + 2, Lerp(top, hem, 0.62f), width * 0.86f, Hem.Arch, 0.4f);
        return [(under, false), (puffs, true), (over, false)];
    }

    public static SKPath Slit(SKPath skirt, float hem)
    {
        var b = skirt.Bounds;
        using var cut = Polygon([P(b.Right - 10, hem - 40), P(b.Right - 70, hem - 40), P(b.Right - 44, Math.Min(hem + 230, 40))]);
        using var whole = skirt;
        return Minus(whole, cut);
    }

    /// <summary>The right sleeve, or null for a garment without sleeves of its own cloth.</summary>
    public static SKPath? Sleeve(GarmentStyle s) => s.Sleeve <= 0 ? null
        : s.Hanging ? HangingSleeve(s.Sleeve, s.SleeveWidth)
        : GarmentKit.Sleeve(s.Sleeve, s.SleeveWidth, s.Puff, s.SleeveFlare, s.SleeveFrom);

    /// <summary>Everything cut from the garment's cloth, as one outline (what covers what is worn under).</summary>
    public static SKPath Silhouette(GarmentStyle s)
    {
        var all = new List<SKPath> { Body(s) };
        all.AddRange(SkirtPieces(s).Select(p => p.Path));
        if (s.ClothSleeves && Sleeve(s) is { } sleeve)
        {
            all.Add(sleeve);
            all.Add(Mirrored(sleeve));
        }
        var union = UnionAll(all);
        foreach (var piece in all) piece.Dispose();
        return union;
    }

    /// <summary>The blouse worn under, as far as it shows around the garment, or null.</summary>
    public static SKPath? Blouse(GarmentStyle s, SKPath silhouette)
    {
        if (!s.Blouse) return null;
        var parts = new List<SKPath> { GarmentKit.Bodice(Neck.Crew, WaistY - 20, 124, 6) };
        if (Sleeve(s) is { } sleeve)
        {
            parts.Add(sleeve);
            parts.Add(Mirrored(sleeve));
        }
        using var blouse = UnionAll(parts);
        foreach (var part in parts) part.Dispose();
        return Minus(blouse, silhouette);
    }

    /// <summary>The petticoat's lace peeking out under the skirt, or null.</summary>
    public static SKPath? Petticoat(GarmentStyle s, SKPath silhouette)
    {
        if (!s.Petticoat || s.SkirtHemY is not { } hem) return null;
        using var petticoat = Skirt(s.SkirtTopY, TorsoWidthAt(s.SkirtTopY), hem - 26, s.SkirtHalfWidth + 14, Hem.Ruffle, s.Bell);
        return Minus(petticoat, silhouette);
    }

    /// <summary>A hood lying gathered around the back of the neck, seen on the shoulders (drawn behind the body).</summary>
    public static SKPath Hood() =>
        Symmetric([P(0, 452), P(70, 474), P(132, 484), P(184, 462), P(196, 414), P(150, 392), P(96, 408), P(0, 420)], 0.8f);

    /// <summary>The shirt's front tails tied in a knot at <paramref name="y"/>.</summary>
    public static SKPath Knot(float y)
    {
        using var knot = Ellipse(4, y, 28, 20);
        using var tailLeft = SmoothClosed([P(-10, y), P(-52, y - 58), P(-30, y - 70), P(4, y - 12)], 0.6f);
        using var tailRight = SmoothClosed([P(12, y - 4), P(52, y - 48), P(70, y - 32), P(26, y + 8)], 0.6f);
        using var tails = Union(tailLeft, tailRight);
        return Union(knot, tails);
    }
}
