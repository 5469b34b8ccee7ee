using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

internal enum TailBody { Tube, Fur, Puff, Fan, Beads, Triple }

internal enum TailMark { None, Tip, Stripes, Rings, Bands, Heart, Spikes, Ridges, Plates, Tuft, Scales, Belly, Stinger, Fin, Eyes }

/// <summary>A tail design: its body, spine from the root outwards (frame units), width at root, middle and end, and its marks.</summary>
internal sealed record Tail(TailBody Body, SKPoint[] Spine, float[] Widths, TailMark Mark);

/// <summary>Paints a tail's body (its first colour): the outline of each body kind, shaded, with fur strokes on furry ones.</summary>
internal static class TailPainter
{
    public static void Body(SKCanvas c, Tail t)
    {
        using var body = Outline(t);
        bool fur = t.Body is TailBody.Fur or TailBody.Puff or TailBody.Triple;
        Brush.Shape(c, body, fur ? HairKit.HairFill : Tones.Fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, body, -14, 18, fur ? HairKit.HairShade : Tones.Shade);
            Brush.ShadeAway(i, body, -5, 7, fur ? HairKit.HairDeepShade : Tones.DeepShade);
            if (t.Body is TailBody.Tube or TailBody.Fur) Sheen(i, t, fur);
            if (fur) FurLines(i, t);
            if (t.Body == TailBody.Fan) Quills(i, t);
            if (t.Body == TailBody.Beads) Segments(i, t);
        });
    }

    public static SKPath Outline(Tail t) => t.Body switch
    {
        TailBody.Fur => Fluffy(t.Spine, t.Widths[0], t.Widths[1], t.Widths[2], 8),
        TailBody.Puff => Puff(t.Spine[1], t.Widths[1] / 2),
        TailBody.Fan => UnionAll(Feathers(t).Select(f => RoundTaper([f.root, f.mid, f.tip], 14, t.Widths[1], t.Widths[1] * 0.8f))),
        TailBody.Beads => UnionAll(Beads(t).Select(b => Circle(b.at.X, b.at.Y, b.r))),
        TailBody.Triple => UnionAll(new[] { 0.42f, 0f, -0.42f }.Select(a => Fluffy(Turn(t.Spine, a), t.Widths[0], t.Widths[1], t.Widths[2], 7))),
        _ => RoundTaper(t.Spine, t.Widths[0], t.Widths[1], Math.Max(t.Widths[2], 8)),
    };

    /// <summary>The peacock's feathers fanning from the root: their root, bend and tip.</summary>
    public static IEnumerable<(SKPoint root, SKPoint mid, SKPoint tip)> Feathers(Tail t)
    {
        var root = t.Spine[0];
        float len = Distance(root, t.Spine[1]);
        for (int i = 0; i < 7; i++)
        {
            float a = -0.2f + i * 0.27f;
            var tip = P(root.X + MathF.Cos(a) * len, root.Y + MathF.Sin(a) * len);
            yield return (root, P(Lerp(root.X, tip.X, 0.5f), Lerp(root.Y, tip.Y, 0.5f) - 8), tip);
        }
    }

    /// <summary>The round segments of a jointed tail, shrinking towards the end.</summary>
    public static IEnumerable<(SKPoint at, float r)> Beads(Tail t)
    {
        var line = Sample(t.Spine, 10);
        for (int i = 0; i < 11; i++)
        {
            float u = i / 10f;
            float w = u < 0.5f ? Lerp(t.Widths[0], t.Widths[1], u * 2) : Lerp(t.Widths[1], t.Widths[2], u * 2 - 1);
            yield return (line[(int)(u * (line.Count - 1))], w / 2);
        }
    }

    private static SKPath Puff(SKPoint centre, float r)
    {
        var puffs = new List<SKPath> { Circle(centre.X, centre.Y, r * 0.78f) };
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7 + 0.3f;
            puffs.Add(Circle(centre.X + MathF.Cos(a) * r * 0.6f, centre.Y + MathF.Sin(a) * r * 0.6f, r * 0.4f));
        }
        var all = UnionAll(puffs);
        foreach (var p in puffs) p.Dispose();
        return all;
    }

    private static SKPoint[] Turn(SKPoint[] spine, float angle)
    {
        var root = spine[0];
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return spine.Select(p => P(root.X + (p.X - root.X) * cos - (p.Y - root.Y) * sin, root.Y + (p.X - root.X) * sin + (p.Y - root.Y) * cos)).ToArray();
    }

    public static float Distance(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// The tail's highlight band: a light streak along the spine on the side towards the light, with a shaded
    /// streak beside it, so it still reads once a colour multiplies the tail.
    /// </summary>
    private static void Sheen(SKCanvas c, Tail t, bool fur)
    {
        var line = Sample(t.Spine, 10);
        float width = t.Widths[1];
        var (litLeft, litRight) = StrokeSides(line, _ => width * 0.4f);
        var (shadeLeft, shadeRight) = StrokeSides(line, _ => width * 0.08f);
        var lit = new List<SKPoint>();
        var shade = new List<SKPoint>();
        for (int k = line.Count / 5; k < line.Count * 7 / 10; k++)
        {
            // The side towards the upper-left light.
            bool left = litLeft[k].Y - line[k].Y - (litLeft[k].X - line[k].X) >= 0;
            lit.Add(left ? litLeft[k] : litRight[k]);
            shade.Add(left ? shadeLeft[k] : shadeRight[k]);
        }
        if (lit.Count < 3) return;
        using var shadow = Taper(shade, 1, width * 0.3f, 1);
        Brush.Fill(c, shadow, fur ? HairKit.HairShade : Tones.Shade);
        using var streak = Taper(lit, 1, width * 0.2f, 1);
        Brush.Fill(c, streak, Tones.Highlight);
    }

    /// <summary>Short strokes of fur along the spine of a furry tail.</summary>
    private static void FurLines(SKCanvas c, Tail t)
    {
        var line = Sample(t.Spine, 10);
        for (int k = 3; k < line.Count - 2; k += 5)
        {
            var p = line[k];
            using var fur = Taper([P(p.X - 10, p.Y + 18), P(p.X + 4, p.Y), P(p.X - 2, p.Y - 16)], 1, Lines.Detail, 1);
            Brush.Fill(c, fur, Tones.SoftInk);
        }
    }

    private static void Quills(SKCanvas c, Tail t)
    {
        foreach (var (root, mid, tip) in Feathers(t))
        {
            using var quill = SmoothOpen([root, mid, tip]);
            Brush.Line(c, quill, Lines.Fine, Tones.SoftInk);
        }
    }

    private static void Segments(SKCanvas c, Tail t)
    {
        foreach (var (at, r) in Beads(t))
        {
            using var ring = Circle(at.X, at.Y, r);
            Brush.Line(c, ring, Lines.Detail, Tones.Ink);
        }
    }
}
