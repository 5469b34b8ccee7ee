using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>Shapes of things worn on the right lower leg and foot (socks, shoes, boots), seen from the front.</summary>
internal static class LegWear
{
    private static readonly (float y, float outer, float inner)[] LegEdges =
        [(60, 138, 4), (20, 136, 6), (-60, 126, 12), (-120, 114, 16), (-200, 110, 22), (-300, 98, 30), (-330, 92, 36)];

    /// <summary>The leg's outer and inner x at height <paramref name="y"/>.</summary>
    public static (float outer, float inner) EdgesAt(float y)
    {
        for (int i = 0; i < LegEdges.Length - 1; i++)
        {
            var a = LegEdges[i];
            var b = LegEdges[i + 1];
            if (y <= a.y && y >= b.y)
            {
                float t = (a.y - y) / (a.y - b.y);
                return (Lerp(a.outer, b.outer, t), Lerp(a.inner, b.inner, t));
            }
        }
        return y > LegEdges[0].y ? (LegEdges[0].outer, LegEdges[0].inner) : (LegEdges[^1].outer, LegEdges[^1].inner);
    }

    /// <summary>The leg from <paramref name="top"/> down to the ankle, <paramref name="ease"/> wider than the leg.</summary>
    public static SKPath Shaft(float top, float bottom = -330, float ease = 5)
    {
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (float y = top; y >= bottom; y -= 20)
        {
            var (o, i) = EdgesAt(y);
            outer.Add(P(o + ease, y));
            inner.Add(P(i - ease, y));
        }
        var (bo, bi) = EdgesAt(bottom);
        outer.Add(P(bo + ease, bottom));
        inner.Add(P(bi - ease, bottom));
        inner.Reverse();
        outer.AddRange(inner);
        return Polygon(outer);
    }

    /// <summary>The foot, grown by <paramref name="grow"/> (socks a little, shoes more), at its drawn size (see <see cref="BodyShape.FootScale"/>).</summary>
    public static SKPath Foot(float grow)
    {
        var foot = NaturalFoot(grow);
        foot.Transform(BodyShape.FootScale);
        return foot;
    }

    /// <summary>
    /// The foot before it is scaled up: what <see cref="OnFoot"/> paints is shaped around this one (a shoe and its
    /// laces, straps and soles), so it all lands on the drawn foot.
    /// </summary>
    public static SKPath NaturalFoot(float grow)
    {
        return SmoothClosed([P(64, -314 + grow * 0.2f), P(96 + grow, -322), P(106 + grow, -344), P(90 + grow * 0.8f, -362 - grow * 0.1f),
            P(64, -368), P(38 - grow * 0.8f, -362 - grow * 0.1f), P(22 - grow, -346), P(32 - grow, -322)]);
    }

    /// <summary>Paints <paramref name="paint"/>, shaped on the natural foot, scaled onto the drawn foot.</summary>
    public static void OnFoot(SKCanvas c, Action paint)
    {
        int save = c.Save();
        c.Concat(BodyShape.FootScale);
        paint();
        c.RestoreToCount(save);
    }

    /// <summary>A shaft and a foot as one outline: socks and boots.</summary>
    public static SKPath Sock(float top, float footGrow = 4, float ease = 5)
    {
        using var shaft = Shaft(top, -340, ease);
        using var foot = Foot(footGrow);
        return Union(shaft, foot);
    }

    /// <summary>A band around the leg at <paramref name="y"/> (cuffs, straps, stripes).</summary>
    public static SKPath Band(float y, float depth, float ease = 7)
    {
        var (o, i) = EdgesAt(y);
        var (o2, i2) = EdgesAt(y - depth);
        return Polygon([P(i - ease, y), P(o + ease, y), P(o2 + ease, y - depth), P(i2 - ease, y - depth)]);
    }
}
