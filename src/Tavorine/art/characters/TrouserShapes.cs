using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The outline of a pair of trousers or shorts: the legs of its cut, the rise above the waist of a high-waisted
/// pair, and what stands out of the legs (cargo pockets), so each cut reads by its outline.
/// </summary>
internal static class TrouserShapes
{
    public static SKPath Outline(BottomStyle s)
    {
        var pieces = new List<SKPath> { Legs(s) };
        if (s.Rise > 0) pieces.Add(RiseBand(s));
        if (s.Details.Contains(BottomDetail.Cargo))
            using (var pocket = CargoPocket(s)) pieces.Add(WithMirror(pocket));
        var union = UnionAll(pieces);
        foreach (var piece in pieces) piece.Dispose();
        return union;
    }

    /// <summary>The right cargo pocket, standing out from the side of the thigh.</summary>
    public static SKPath CargoPocket(BottomStyle s)
    {
        float y = s.HemY < -90 ? -36 : Math.Max(s.HemY + 40, 60);
        return RoundRect(112 + s.Ease, y - 46, 176 + s.Ease, y + 26, 10);
    }

    private static SKPath Legs(BottomStyle s)
    {
        switch (s.Legs)
        {
            case LegCut.Jodhpurs:
                // Riding breeches: wide over the hips and thighs, close from the knee down.
                return Pair(Profile(s, [(130, 152), (40, 204), (-60, 150), (-130, 124), (s.HemY, 110)], [(s.HemY, 22), (-130, 14), (-40, 4)], 50));
            case LegCut.Knickerbockers:
                // Full legs gathered into a band under the knee.
                return Pair(Profile(s, [(130, 146), (10, 176), (-80, 182), (s.HemY + 30, 160), (s.HemY, 124)], [(s.HemY, 20), (s.HemY + 30, 6), (-40, 4)], 40));
            case LegCut.Hakama:
                // A divided skirt: the legs flare out like a skirt's pleats and part only low down.
                return Pair(Profile(s, [(130, 154), (0, 190), (-150, 232), (s.HemY, 270)], [(s.HemY, 12), (-150, 5)], -60));
            case LegCut.OneLeg:
                // One leg full length, the other cut off high on the thigh.
                using (var full = GarmentKit.Leg(s.HemY, s.Ease, s.Flare, s.Taper, s.Crotch))
                using (var cutOff = GarmentKit.Leg(30, s.Ease, s.Flare, 0, s.Crotch))
                using (var left = Mirrored(cutOff))
                    return Union(full, left);
            default:
                return GarmentKit.Trousers(s.HemY, s.Ease, s.Flare, s.Taper, s.Crotch);
        }
    }

    private static SKPath Pair(SKPath right)
    {
        using (right) return WithMirror(right);
    }

    /// <summary>
    /// A right leg through the outer seam's points (height, x) from the hip down to the hem and the inner seam's
    /// from the hem up to <paramref name="crotch"/>, looser by the style's ease.
    /// </summary>
    private static SKPath Profile(BottomStyle s, (float y, float x)[] outer, (float y, float x)[] inner, float crotch)
    {
        var outerPoints = new List<SKPoint> { P(124 + s.Ease, 206) };
        outerPoints.AddRange(outer.Select(o => P(o.x + s.Ease, o.y)));
        var innerPoints = inner.Select(i => P(i.x, i.y)).ToList();
        innerPoints.Add(P(0, crotch));
        var pts = new List<SKPoint> { P(0, 206) };
        pts.AddRange(Sample(outerPoints, 6));
        pts.AddRange(Sample(innerPoints, 6));
        return Polygon(pts);
    }

    /// <summary>The cloth above the waist of a high-waisted pair, up to <see cref="BottomStyle.WaistTop"/>.</summary>
    private static SKPath RiseBand(BottomStyle s)
    {
        float top = s.WaistTop, flare = s.Paperbag ? 22 : 0;
        return SmoothClosed([P(-126 - s.Ease * 0.5f, 190), P(126 + s.Ease * 0.5f, 190), P(124 + flare, top - 10), P(128 + flare * 1.4f, top + 6),
            P(-128 - flare * 1.4f, top + 6), P(-124 - flare, top - 10)], 0.25f);
    }
}
