using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>Drawing operations shared by all parts: anti-aliased fills, round-jointed ink lines, soft shading.</summary>
internal static class Brush
{
    public static SKPaint FillPaint(SKColor color) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint LinePaint(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = FillPaint(color);
        c.DrawPath(path, paint);
    }

    /// <summary>An ink line along <paramref name="path"/>; an outline's width comes from the shape's size (see <see cref="Lines"/>).</summary>
    public static void Line(SKCanvas c, SKPath path, float width = Lines.Outline, SKColor? color = null)
    {
        if (Lines.IsOutline(width))
        {
            var box = path.Bounds;
            width = Lines.OutlineFor(Math.Max(box.Width, box.Height));
        }
        using var paint = LinePaint(color ?? Tones.Ink, width);
        c.DrawPath(path, paint);
    }

    public static void Dot(SKCanvas c, float x, float y, float radius, SKColor color)
    {
        using var paint = FillPaint(color);
        c.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A filled shape with its ink outline; <paramref name="shading"/> paints inside it, clipped.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float line = Lines.Outline,
                             Action<SKCanvas>? shading = null, SKColor? ink = null)
    {
        Fill(c, path, fill);
        if (shading != null) Inside(c, path, shading);
        if (line > 0) Line(c, path, line, ink);
    }

    /// <summary>Runs <paramref name="paint"/> clipped to <paramref name="clip"/>.</summary>
    public static void Inside(SKCanvas c, SKPath clip, Action<SKCanvas> paint)
    {
        int save = c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        paint(c);
        c.RestoreToCount(save);
    }

    /// <summary>
    /// Cel shading: the band of <paramref name="shape"/> on the side facing away from the light, where the light
    /// sits in direction (<paramref name="lightX"/>, <paramref name="lightY"/>) and the band is that vector wide.
    /// </summary>
    public static void ShadeAway(SKCanvas c, SKPath shape, float lightX, float lightY, SKColor color)
    {
        using var moved = new SKPath(shape);
        moved.Transform(SKMatrix.CreateTranslation(lightX, lightY));
        using var band = shape.Op(moved, SKPathOp.Difference);
        if (band != null) Fill(c, band, color);
    }

    /// <summary>A vertical gradient fill of a shape from <paramref name="top"/> (at y0) to <paramref name="bottom"/> (at y1).</summary>
    public static void Gradient(SKCanvas c, SKPath path, float y0, SKColor top, float y1, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1),
            [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// While set (on this thread), glows are drawn in a marker colour and their colours listed here, for a vector
    /// writer that cannot write radial gradients itself: the n-th glow's disc is <see cref="GlowMarker"/>(n).
    /// </summary>
    [ThreadStatic] internal static List<SKColor>? VectorGlows;

    /// <summary>The flat colour that stands for the <paramref name="n"/>-th glow while <see cref="VectorGlows"/> is set.</summary>
    internal static SKColor GlowMarker(int n) => new(0xFE, 0x01, (byte)(n & 0xFF), 0x7B);

    /// <summary>A soft round glow, transparent at its edge (blush, shine).</summary>
    public static void Glow(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var shader = VectorGlows == null ? SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            [color, color.WithAlpha(0)], SKShaderTileMode.Clamp) : null;
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        if (VectorGlows != null)
        {
            paint.Color = GlowMarker(VectorGlows.Count);
            VectorGlows.Add(color);
        }
        int save = c.Save();
        c.Translate(x, y);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1f, paint);
        c.RestoreToCount(save);
    }

    /// <summary>Runs <paramref name="paint"/> turned by <paramref name="angle"/> radians about (x, y).</summary>
    public static void Turned(SKCanvas c, float x, float y, float angle, Action paint)
    {
        int save = c.Save();
        c.Translate(x, y);
        c.RotateRadians(angle);
        c.Translate(-x, -y);
        paint();
        c.RestoreToCount(save);
    }

    /// <summary>Runs <paramref name="paint"/> enlarged by <paramref name="factor"/> about (x, y).</summary>
    public static void Enlarged(SKCanvas c, float x, float y, float factor, Action paint)
    {
        int save = c.Save();
        c.Translate(x, y);
        c.Scale(factor);
        c.Translate(-x, -y);
        paint();
        c.RestoreToCount(save);
    }

    /// <summary>Paints <paramref name="paint"/> and again mirrored about x = 0 (the pairs of a symmetric part).</summary>
    public static void Pair(SKCanvas c, Action<SKCanvas> paint)
    {
        paint(c);
        int save = c.Save();
        c.Scale(-1, 1);
        paint(c);
        c.RestoreToCount(save);
    }
}
