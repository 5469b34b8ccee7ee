using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Paints a tail's second colour over its body: a tip, stripes, rings or bands inside it, or shapes standing on
/// it — a heart or spade, spines, ridges and plates, a tuft, a sting, a fin, the eyes of a fan.
/// </summary>
internal static class TailMarks
{
    public static void Paint(SKCanvas c, Tail t)
    {
        using var body = TailPainter.Outline(t);
        var line = Sample(t.Spine, 10);
        var end = line[^1];
        float turn = MathF.Atan2(end.Y - line[^3].Y, end.X - line[^3].X);
        switch (t.Mark)
        {
            case TailMark.Tip:
                Within(c, body, i => Piece(i, Circle(end.X, end.Y, t.Widths.Max() * 0.5f)));
                break;
            case TailMark.Stripes or TailMark.Rings or TailMark.Bands:
                Within(c, body, i => Bands(i, t, line));
                break;
            case TailMark.Scales:
                Within(c, body, i => Scales(i, line));
                break;
            case TailMark.Belly:
                Within(c, body, i => Piece(i, Taper(Offset(line, -t.Widths[1] * 0.45f), t.Widths[0] * 0.5f, t.Widths[1] * 0.5f, 4)));
                break;
            case TailMark.Heart:
                At(c, end, turn - MathF.PI / 2, () => Piece(c, Heart(0, 34, 38)));
                break;
            case TailMark.Spikes or TailMark.Ridges or TailMark.Plates:
                Spines(c, t, line);
                break;
            case TailMark.Tuft:
                At(c, end, turn + MathF.PI / 2, () => Piece(c, Drop(0, 10, 28, 90)));
                break;
            case TailMark.Stinger:
                At(c, end, turn - MathF.PI / 2, () => Piece(c, SmoothClosed([P(-18, 0), P(-20, 40), P(10, 80), P(40, 60), P(12, 50), P(18, 0)], 0.8f)));
                break;
            case TailMark.Fin:
                At(c, end, turn - MathF.PI / 2, () => Fin(c));
                break;
            case TailMark.Eyes:
                foreach (var (_, _, tip) in TailPainter.Feathers(t)) Eye(c, tip);
                break;
            default:
                Brush.Line(c, body, Lines.Outline);
                break;
        }
    }

    /// <summary>Paints inside the body, then draws the body's outline over the marks' cut edges.</summary>
    private static void Within(SKCanvas c, SKPath body, Action<SKCanvas> marks)
    {
        Brush.Inside(c, body, marks);
        Brush.Line(c, body, Lines.Outline);
    }

    /// <summary>A mark in the second colour, shaded and outlined; the path is disposed.</summary>
    private static void Piece(SKCanvas c, SKPath path)
    {
        using (path) Brush.Shape(c, path, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, path, -10, 12, Tones.Shade));
    }

    private static void At(SKCanvas c, SKPoint at, float angle, Action paint)
    {
        int save = c.Save();
        c.Translate(at.X, at.Y);
        c.RotateRadians(angle);
        paint();
        c.RestoreToCount(save);
    }

    /// <summary>Bands across the tail: thin stripes, wide rings, or the lizard's bands that narrow to the tip.</summary>
    private static void Bands(SKCanvas c, Tail t, List<SKPoint> line)
    {
        int step = t.Mark == TailMark.Stripes ? 4 : 5;
        float reach = t.Widths.Max();
        for (int k = 4; k < line.Count - 2; k += step)
        {
            var n = Normal(line, k);
            var p = line[k];
            float w = t.Mark == TailMark.Stripes ? 16 : t.Mark == TailMark.Rings ? 34 : 24;
            Piece(c, Taper([P(p.X - n.X * reach, p.Y - n.Y * reach), P(p.X + 6, p.Y - 6), P(p.X + n.X * reach, p.Y + n.Y * reach)], w * 0.6f, w, w * 0.6f));
        }
    }

    private static void Scales(SKCanvas c, List<SKPoint> line)
    {
        for (int k = 2; k < line.Count - 2; k += 2)
            foreach (float side in new[] { -14f, 14f })
            {
                var n = Normal(line, k);
                var p = P(line[k].X + n.X * side, line[k].Y + n.Y * side);
                Piece(c, Circle(p.X, p.Y, 12));
            }
    }

    /// <summary>Triangles along the top of the tail: spines, a crocodile's close ridges, or rounded plates ending in spikes.</summary>
    private static void Spines(SKCanvas c, Tail t, List<SKPoint> line)
    {
        int step = t.Mark == TailMark.Ridges ? 2 : t.Mark == TailMark.Plates ? 5 : 4;
        for (int k = 2; k < line.Count - 3; k += step)
        {
            float u = k / (float)(line.Count - 1);
            float half = (u < 0.5f ? Lerp(t.Widths[0], t.Widths[1], u * 2) : Lerp(t.Widths[1], t.Widths[2], u * 2 - 1)) / 2;
            var n = Normal(line, k);
            var d = P(n.Y, -n.X);
            var b = P(line[k].X + n.X * (half - 6), line[k].Y + n.Y * (half - 6));
            float size = t.Mark == TailMark.Plates ? 60 : t.Mark == TailMark.Ridges ? 24 : 40;
            float w = t.Mark == TailMark.Plates ? 30 : 14;
            var tip = P(b.X + n.X * size - d.X * size * 0.3f, b.Y + n.Y * size - d.Y * size * 0.3f);
            Piece(c, t.Mark == TailMark.Plates
                ? SmoothClosed([P(b.X - d.X * w, b.Y - d.Y * w), tip, P(b.X + d.X * w, b.Y + d.Y * w)], 0.6f)
                : Polygon([P(b.X - d.X * w, b.Y - d.Y * w), tip, P(b.X + d.X * w, b.Y + d.Y * w)]));
        }
    }

    /// <summary>A fish's tail fin: two lobes spreading from the end of the tail, with rays.</summary>
    private static void Fin(SKCanvas c)
    {
        using var fin = SmoothClosed([P(0, -10), P(-60, 40), P(-120, 130), P(-40, 100), P(0, 70), P(40, 100), P(120, 130), P(60, 40)], 0.8f);
        Brush.Shape(c, fin, Tones.Fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, fin, -10, 12, Tones.Shade);
            foreach (float x in new[] { -80f, -40f, 40f, 80f })
            {
                using var ray = Line(0, 0, x, 110);
                Brush.Line(i, ray, Lines.Fine, Tones.SoftInk);
            }
        });
    }

    private static void Eye(SKCanvas c, SKPoint at)
    {
        Piece(c, Ellipse(at.X, at.Y, 30, 26));
        using var inner = Ellipse(at.X, at.Y, 14, 12);
        Brush.Shape(c, inner, Tones.Shade, Lines.Fine);
    }

    /// <summary>The unit normal of the spine at sample <paramref name="k"/>, to the left of its direction.</summary>
    private static SKPoint Normal(List<SKPoint> line, int k)
    {
        var a = line[Math.Max(k - 1, 0)];
        var b = line[Math.Min(k + 1, line.Count - 1)];
        float len = MathF.Max(TailPainter.Distance(a, b), 1e-3f);
        return P(-(b.Y - a.Y) / len, (b.X - a.X) / len);
    }

    private static SKPoint[] Offset(List<SKPoint> line, float by) =>
        line.Select((p, k) => { var n = Normal(line, k); return P(p.X + n.X * by, p.Y + n.Y * by); }).ToArray();
}
