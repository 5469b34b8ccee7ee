using SkiaSharp;

namespace Tavorine.Art.Interface;

/// <summary>
/// The pen every picture is drawn with: flat fills, dark-plum outlines of one width, a soft drop shadow and
/// the shade-and-highlight crescents that give the sticker look.
/// </summary>
public sealed class Ink
{
    public Ink(SKCanvas canvas, float outline)
    {
        Canvas = canvas;
        Outline = outline;
    }

    public SKCanvas Canvas { get; }

    /// <summary>Outline width in pixels.</summary>
    public float Outline { get; set; }

    public SKColor LineColour { get; set; } = Pastel.Plum;

    public void Fill(SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, float? width = null, SKColor? colour = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = colour ?? LineColour,
            StrokeWidth = width ?? Outline,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A <paramref name="colour"/> stroke over a wider one in the line colour: a line with its own outline.</summary>
    public void StrokeOutlined(SKPath path, float outerWidth, float innerWidth, SKColor colour)
    {
        Stroke(path, outerWidth);
        Stroke(path, innerWidth, colour);
    }

    /// <summary>A soft plum rim along the top inside edge of <paramref name="path"/>, so the shape reads as sunk in.</summary>
    public void InnerShadow(SKPath path, float depth, float alpha) =>
        Inside(path, () => Stroke(path.Moved(0, depth), depth * 2, Pastel.Plum.Alpha(alpha)));

    /// <summary>A stroked open line through x0, y0, x1, y1, ... with round ends.</summary>
    public void Line(float width, SKColor colour, params float[] xy) => Stroke(Shapes.Polyline(xy), width, colour);

    /// <summary>A smooth stroked curve through the points.</summary>
    public void Curve(float width, SKColor colour, params float[] xy) => Stroke(Shapes.Curve(xy), width, colour);

    /// <summary>Flat fill plus outline.</summary>
    public void Shape(SKPath path, SKColor fill)
    {
        Fill(path, fill);
        Stroke(path);
    }

    /// <summary>Fill, a darker crescent along the bottom, a light crescent at the top left, and the outline.</summary>
    public void Blob(SKPath path, SKColor fill, float depth = -1f)
    {
        Fill(path, fill);
        Shade(path, fill, depth);
        Stroke(path);
    }

    /// <summary>The shade and highlight crescents of <see cref="Blob"/> without fill or outline.</summary>
    public void Shade(SKPath path, SKColor fill, float depth = -1f)
    {
        var box = path.Bounds;
        float d = depth > 0 ? depth : Math.Max(2f, Math.Min(box.Width, box.Height) * 0.12f);
        using (var shade = Shapes.Minus(path, path.Moved(-d * 0.35f, -d)))
            Fill(shade, fill.Darker(0.16f));
        using (var light = Shapes.Minus(path, path.Moved(d * 0.3f, d * 0.55f)))
            Fill(light, SKColors.White.Alpha(0.45f));
    }

    /// <summary>A soft blurred shadow of <paramref name="path"/> below it.</summary>
    public void Shadow(SKPath path, float blur, float dy, float alpha = 0.22f, SKColor? colour = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = (colour ?? Pastel.Plum).Alpha(alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        using var moved = path.Moved(0, dy);
        Canvas.DrawPath(moved, paint);
    }

    /// <summary>A blurred glow (light, not shadow) around the path.</summary>
    public void Glow(SKPath path, SKColor colour, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        Canvas.DrawPath(path, paint);
    }

    public static SKShader Vertical(float top, float bottom, params SKColor[] colours) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colours, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(float left, float right, params SKColor[] colours) =>
        SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colours, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, params SKColor[] colours) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colours, SKShaderTileMode.Clamp);

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public void Inside(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }
}
