using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>Path builders for organic shapes: smooth curves through points, mirrored outlines, tapered strokes.</summary>
internal static class PathKit
{
    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A closed smooth curve through <paramref name="points"/> (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var path = new SKPath();
        int n = points.Count;
        path.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
            CubicThrough(path, points[(i - 1 + n) % n], points[i], points[(i + 1) % n], points[(i + 2) % n], tension);
        path.Close();
        return path;
    }

    /// <summary>An open smooth curve through <paramref name="points"/>.</summary>
    public static SKPath SmoothOpen(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var path = new SKPath();
        int n = points.Count;
        path.MoveTo(points[0]);
        for (int i = 0; i < n - 1; i++)
            CubicThrough(path, points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, n - 1)], tension);
        return path;
    }

    private static void CubicThrough(SKPath path, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float tension)
    {
        float k = tension / 6f;
        path.CubicTo(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                     p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k, p2.X, p2.Y);
    }

    /// <summary>
    /// A closed smooth outline symmetric about x = 0, from its right half: points from the top of the centre line
    /// down the right side to the bottom of the centre line (first and last x should be 0).
    /// </summary>
    public static SKPath Symmetric(IReadOnlyList<SKPoint> rightHalf, float tension = 1f) =>
        SmoothClosed(MirrorHalf(rightHalf), tension);

    private static List<SKPoint> MirrorHalf(IReadOnlyList<SKPoint> rightHalf)
    {
        var all = new List<SKPoint>(rightHalf);
        for (int i = rightHalf.Count - 2; i >= 1; i--) all.Add(new SKPoint(-rightHalf[i].X, rightHalf[i].Y));
        return all;
    }

    /// <summary>A closed polygon with straight sides (sharp shapes: spikes, teeth, crystals).</summary>
    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        var path = new SKPath();
        path.AddPoly(points.ToArray(), true);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath RoundRect(float left, float bottom, float right, float top, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, bottom, right, top), radius, radius);
        return path;
    }

    /// <summary>A heart of half-width <paramref name="r"/> centred on (cx, cy), point down.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - r * 0.95f);
        path.CubicTo(cx - r * 0.55f, cy - r * 0.45f, cx - r * 1.15f, cy + r * 0.05f, cx - r * 0.95f, cy + r * 0.5f);
        path.CubicTo(cx - r * 0.75f, cy + r * 1.0f, cx - r * 0.1f, cy + r * 0.95f, cx, cy + r * 0.45f);
        path.CubicTo(cx + r * 0.1f, cy + r * 0.95f, cx + r * 0.75f, cy + r * 1.0f, cx + r * 0.95f, cy + r * 0.5f);
        path.CubicTo(cx + r * 1.15f, cy + r * 0.05f, cx + r * 0.55f, cy - r * 0.45f, cx, cy - r * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="inner"/> is the inner radius as a share of r.</summary>
    public static SKPath Star(float cx, float cy, float r, int points = 5, float inner = 0.45f, float turn = 0f) =>
        Polygon(StarPoints(cx, cy, r, points, inner, turn));

    /// <summary>A soft star (rounded tips) for cute decorations.</summary>
    public static SKPath SoftStar(float cx, float cy, float r, int points = 5, float inner = 0.5f) =>
        SmoothClosed(StarPoints(cx, cy, r, points, inner, 0f), 0.35f);

    /// <summary>The tips and notches of a star, the first tip straight up (turned by <paramref name="turn"/>).</summary>
    private static List<SKPoint> StarPoints(float cx, float cy, float r, int points, float inner, float turn)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = (float)(Math.PI / 2 + turn + i * Math.PI / points);
            float rr = i % 2 == 0 ? r : r * inner;
            pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        return pts;
    }

    /// <summary>A drop hanging from (cx, top) down to a round bottom of radius r.</summary>
    public static SKPath Drop(float cx, float top, float r, float length)
    {
        float cy = top - length + r;
        var path = new SKPath();
        path.MoveTo(cx, top);
        path.CubicTo(cx + r * 0.4f, top - length * 0.35f, cx + r * 1.05f, cy + r * 0.6f, cx + r, cy);
        path.CubicTo(cx + r, cy - r * 1.35f, cx - r, cy - r * 1.35f, cx - r, cy);
        path.CubicTo(cx - r * 1.05f, cy + r * 0.6f, cx - r * 0.4f, top - length * 0.35f, cx, top);
        path.Close();
        return path;
    }

    /// <summary>
    /// A filled stroke along a smooth centre line whose width goes from <paramref name="startWidth"/> through
    /// <paramref name="midWidth"/> to <paramref name="endWidth"/> (brows, lashes, hair strands, whiskers).
    /// </summary>
    public static SKPath Taper(IReadOnlyList<SKPoint> centre, float startWidth, float midWidth, float endWidth)
    {
        var (left, right) = StrokeSides(Sample(centre, 10), t => WidthAt(t, startWidth, midWidth, endWidth));
        right.Reverse();
        left.AddRange(right);
        return Polygon(left);
    }

    /// <summary>
    /// The two sides of a stroke along <paramref name="line"/> whose width at <c>t</c> (0 at its start, 1 at its end)
    /// is <paramref name="width"/>: the points half that width to its left and to its right, in the line's order.
    /// </summary>
    public static (List<SKPoint> Left, List<SKPoint> Right) StrokeSides(IReadOnlyList<SKPoint> line, Func<float, float> width)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i < line.Count; i++)
        {
            float w = width(i / (float)(line.Count - 1));
            var a = line[Math.Max(i - 1, 0)];
            var b = line[Math.Min(i + 1, line.Count - 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            float len = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 1e-3f);
            float nx = -dy / len * w / 2, ny = dx / len * w / 2;
            left.Add(new SKPoint(line[i].X + nx, line[i].Y + ny));
            right.Add(new SKPoint(line[i].X - nx, line[i].Y - ny));
        }
        return (left, right);
    }

    /// <summary>
    /// Presses everything above <paramref name="pivotY"/> down by <paramref name="factor"/>, so head wear drawn
    /// to the head's proportions stays under the top of the character frame.
    /// </summary>
    public static void SqueezeAbove(SKCanvas c, float pivotY, float factor)
    {
        c.Translate(0, pivotY);
        c.Scale(1, factor);
        c.Translate(0, -pivotY);
    }

    /// <summary>A <see cref="Taper"/> with round ends (tails, limbs, sleeves).</summary>
    public static SKPath RoundTaper(IReadOnlyList<SKPoint> centre, float startWidth, float midWidth, float endWidth)
    {
        var result = Taper(centre, startWidth, midWidth, endWidth);
        foreach (var (p, w) in new[] { (centre[0], startWidth), (centre[^1], endWidth) })
        {
            using var cap = Circle(p.X, p.Y, w / 2);
            result = Joined(result, cap);
        }
        return result;
    }

    /// <summary>A fluffy outline along a spine: overlapping round puffs whose size follows the width profile.</summary>
    public static SKPath Fluffy(IReadOnlyList<SKPoint> centre, float startWidth, float midWidth, float endWidth, int puffs = 6)
    {
        var line = Sample(centre, 10);
        var result = Taper(centre, startWidth * 0.8f, midWidth * 0.8f, endWidth * 0.8f);
        for (int i = 0; i < puffs; i++)
        {
            float t = i / (float)(puffs - 1);
            var p = line[(int)(t * (line.Count - 1))];
            using var puff = Circle(p.X, p.Y, WidthAt(t, startWidth, midWidth, endWidth) / 2);
            result = Joined(result, puff);
        }
        return result;
    }

    /// <summary>The width at <paramref name="t"/> (0..1) along a stroke that goes start → mid → end.</summary>
    private static float WidthAt(float t, float start, float mid, float end) =>
        t < 0.5f ? Lerp(start, mid, t * 2) : Lerp(mid, end, t * 2 - 1);

    /// <summary>The union of all <paramref name="pieces"/> (a new path).</summary>
    public static SKPath UnionAll(IEnumerable<SKPath> pieces)
    {
        var result = new SKPath();
        foreach (var piece in pieces) result = Joined(result, piece);
        return result;
    }

    /// <summary><paramref name="result"/> joined with <paramref name="piece"/>; the old result is disposed when replaced.</summary>
    private static SKPath Joined(SKPath result, SKPath piece)
    {
        var next = result.Op(piece, SKPathOp.Union);
        if (next == null) return result;
        result.Dispose();
        return next;
    }

    /// <summary>Points along the smooth curve through <paramref name="points"/>, <paramref name="perSegment"/> per segment.</summary>
    public static List<SKPoint> Sample(IReadOnlyList<SKPoint> points, int perSegment)
    {
        var result = new List<SKPoint>();
        int n = points.Count;
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            for (int s = 0; s < perSegment; s++)
            {
                float t = s / (float)perSegment;
                result.Add(CatmullRom(p0, p1, p2, p3, t));
            }
        }
        result.Add(points[n - 1]);
        return result;
    }

    private static SKPoint CatmullRom(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        float x = 0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3);
        float y = 0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3);
        return new SKPoint(x, y);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }

    /// <summary>A copy of <paramref name="path"/> mirrored about x = 0.</summary>
    public static SKPath Mirrored(SKPath path)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1, 1));
        return copy;
    }

    /// <summary>The union of <paramref name="a"/> and <paramref name="b"/> (a new path).</summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>A path and its mirror image about x = 0, as one path.</summary>
    public static SKPath WithMirror(SKPath path)
    {
        var both = new SKPath(path);
        using var mirror = Mirrored(path);
        both.AddPath(mirror);
        return both;
    }
}
