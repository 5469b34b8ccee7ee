/*
 * Builds the paths that drawing code fills, strokes or draws inside, with y growing downwards. The
 * simple builders add one contour, while Blob and Curve share Smooth, which rounds a list of
 * points. Cloud and Flower pile up overlapping parts and pass them through Union, so that an
 * outline runs round the whole shape and not round each part. Moved, Mirrored, Rotated and Scaled
 * work on a copy, since Transform changes a path in place, so the caller's path stays as it was.
 */
using SkiaSharp;

namespace Tavorine.Art.Interface;

/// <summary>Path builders for the shapes the interface and scene pictures are made of.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius);
        return path;
    }

    public static SKPath Rect(float x, float y, float width, float height)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + width, y + height));
        return path;
    }

    /// <summary>A closed polygon through x0, y0, x1, y1, ...</summary>
    public static SKPath Polygon(params float[] xy)
    {
        var path = new SKPath();
        // Needs at least one x, y pair; an odd count fails on the missing y.
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>An open polyline through x0, y0, x1, y1, ...</summary>
    public static SKPath Polyline(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        return path;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params float[] xy) => Smooth(xy, closed: true);

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(params float[] xy) => Smooth(xy, closed: false);

    /// <summary>
    /// Each segment needs the points on either side of it, and P supplies them beyond the ends of
    /// the list. A closed curve wraps round, so with n = 4, P(-1) is point 3; an open one clamps,
    /// so P(-1) is point 0 again. n rounds down, so a last x without a y is ignored.
    /// </summary>
    private static SKPath Smooth(float[] xy, bool closed)
    {
        int n = xy.Length / 2;
        SKPoint P(int i) => closed
            ? new SKPoint(xy[((i % n) + n) % n * 2], xy[((i % n) + n) % n * 2 + 1])
            : new SKPoint(xy[Math.Clamp(i, 0, n - 1) * 2], xy[Math.Clamp(i, 0, n - 1) * 2 + 1]);
        var path = new SKPath();
        path.MoveTo(P(0));
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            // The curve leaves p1 parallel to the line p0-p2 and meets p2 parallel to p1-p3, so
            // neighbouring segments join smoothly. With x at 0, 6, 12 and 18, the segment from 6
            // to 12 gets its handles at 8 and 10.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="inner"/> is the radius of the notches.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts straight up and steps by half the tip spacing: 5 points make 10 corners 36
            // degrees apart, tips and notches by turns. The turn is in radians.
            double a = -Math.PI / 2 + turn + i * Math.PI / points;
            var p = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-pointed sparkle with curved sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        // Control points this close to the centre pull the sides inwards; for r = 30 they lie 4.8
        // from each axis.
        float k = r * 0.16f;
        var path = new SKPath();
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + k, cy - k, cx + r, cy);
        path.QuadTo(cx + k, cy + k, cx, cy + r);
        path.QuadTo(cx - k, cy + k, cx - r, cy);
        path.QuadTo(cx - k, cy - k, cx, cy - r);
        path.Close();
        return path;
    }

    /// <summary>A heart <paramref name="width"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float width)
    {
        // Everything is a multiple of w, so the proportions hold at any size: width 40 gives w =
        // 20, a notch 6 above cy and a tip 19 below it.
        float w = width / 2f, top = cy - w * 0.55f;
        var path = new SKPath();
        path.MoveTo(cx, top + w * 0.25f);
        path.CubicTo(cx - w * 0.15f, top - w * 0.35f, cx - w * 1.05f, top - w * 0.2f, cx - w, top + w * 0.45f);
        path.CubicTo(cx - w * 0.95f, top + w * 0.95f, cx - w * 0.35f, top + w * 1.3f, cx, cy + w * 0.95f);
        path.CubicTo(cx + w * 0.35f, top + w * 1.3f, cx + w * 0.95f, top + w * 0.95f, cx + w, top + w * 0.45f);
        path.CubicTo(cx + w * 1.05f, top - w * 0.2f, cx + w * 0.15f, top - w * 0.35f, cx, top + w * 0.25f);
        path.Close();
        return path;
    }

    /// <summary>A puffy cloud filling the box: a flat-ish base with round bumps on top.</summary>
    public static SKPath Cloud(float x, float y, float width, float height)
    {
        var path = new SKPath();
        // The bumps are placed by the width but sized by the height, so they stay inside the box
        // only while the height is at most about 0.83 of the width.
        float r = height * 0.32f;
        path.AddRoundRect(new SKRect(x, y + height - 2 * r, x + width, y + height), r, r);
        path.AddCircle(x + width * 0.30f, y + height * 0.52f, height * 0.36f);
        path.AddCircle(x + width * 0.55f, y + height * 0.40f, height * 0.40f);
        path.AddCircle(x + width * 0.76f, y + height * 0.58f, height * 0.28f);
        return Union(path);
    }

    /// <summary>A flower of round petals around a centre.</summary>
    public static SKPath Flower(float cx, float cy, float r, int petals = 5, float turn = 0f)
    {
        var path = new SKPath();
        // Petal centres lie r - pr from the middle, so their far edges reach exactly r; the disc
        // added after the loop joins them.
        float pr = r * 0.48f;
        for (int i = 0; i < petals; i++)
        {
            double a = -Math.PI / 2 + turn + i * 2 * Math.PI / petals;
            path.AddCircle(cx + (r - pr) * (float)Math.Cos(a), cy + (r - pr) * (float)Math.Sin(a), pr);
        }
        path.AddCircle(cx, cy, r * 0.5f);
        return Union(path);
    }

    /// <summary>A sakura petal pointing up from (cx, cy), with the notch at its tip.</summary>
    public static SKPath Petal(float cx, float cy, float size, float turn)
    {
        var path = Blob(0, 0, size * 0.42f, -size * 0.45f, size * 0.12f, -size, 0, -size * 0.86f,
                        -size * 0.12f, -size, -size * 0.42f, -size * 0.45f);
        // The turn is in radians, unlike the degrees of Rotated. It comes before the move, so the
        // petal swings about its base.
        path.Transform(SKMatrix.CreateRotation(turn).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    /// <summary>Every contour of <paramref name="path"/> merged into one outline (overlaps removed).</summary>
    public static SKPath Union(SKPath path)
    {
        using var empty = new SKPath();
        // Op gives null when it fails, and then the path comes back unmerged. A call with a single
        // path binds here, not to the params overload.
        return path.Op(empty, SKPathOp.Union) ?? path;
    }

    /// <summary>The outline covering all <paramref name="paths"/>, whichever way each one winds.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        // Needs at least one path. A later path that cannot be merged is left out and the result
        // so far is kept.
        var result = new SKPath(paths[0]);
        foreach (var p in paths.Skip(1)) result = result.Op(p, SKPathOp.Union) ?? result;
        return result;
    }

    /// <summary>
    /// A failed operation gives an empty path, so there is nothing to draw.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(this SKPath path, float dx, float dy)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateTranslation(dx, dy));
        return copy;
    }

    public static SKPath Mirrored(this SKPath path, float axisX)
    {
        var copy = new SKPath(path);
        // Maps x to 2 * axisX - x: with the axis at 50, 30 goes to 70.
        copy.Transform(new SKMatrix(-1, 0, 2 * axisX, 0, 1, 0, 0, 0, 1));
        return copy;
    }

    public static SKPath Rotated(this SKPath path, float degrees, float cx, float cy)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return copy;
    }

    public static SKPath Scaled(this SKPath path, float sx, float sy, float cx, float cy)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(sx, sy, cx, cy));
        return copy;
    }
}
