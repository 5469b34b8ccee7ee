/*
 * Turns a laid-out text into premultiplied RGBA pixels and the box they cover in the object's
 * units. Measure settles the pixel size, corner and scale first; Rasterize then sets the canvas up
 * from them and runs DrawLines once for a visible outline and once for the fill. Extent goes
 * through the same Measure, so a box asked for in advance matches the one drawn. The canvas
 * carries the scale, so DrawLines and Blob work in units, with y down.
 */
using SkiaSharp;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Raylib;

/// <summary>Draws a laid-out text with SkiaSharp at a given number of pixels per object unit.</summary>
internal sealed class TextRasterizer(FontSet fonts)
{
    /// <summary>Largest bitmap side; larger texts are drawn at a lower resolution and stretched.</summary>
    public const int MaxSide = 4096;

    /// <summary>Outline thickness as a share of the font size (at least one pixel).</summary>
    private const float OutlineShare = 0.08f;

    /// <summary>Null when nothing would show (empty or blank text).</summary>
    public RasterizedText? Rasterize(TextLayout layout, TextStyle style, float pixelsPerUnit)
    {
        if (Measure(layout, style, pixelsPerUnit) is not { } m) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(m.Width, m.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The corner is in pixels, so this shift has to come before the scale; after it, the
            // offset would be multiplied by the scale too.
            canvas.Translate(-m.OriginX, -m.OriginY);
            canvas.Scale(m.Scale);
            if (style.Outline.A > 0)
            {
                // A stroke is centred on the glyph's edge, so twice the width leaves the wanted
                // width outside. Dividing by the scale cancels the canvas's: 3 pixels at scale 2
                // gives a stroke of 3 units, 6 pixels wide.
                using var stroke = OutlinePaint(style.Outline, 2 * m.OutlinePixels / m.Scale);
                DrawLines(canvas, layout, style, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(style.Color), Style = SKPaintStyle.Fill };
            // Filling after every line's outline is down covers the inner half of the strokes and
            // keeps outlines off neighbouring letters.
            DrawLines(canvas, layout, style, fill);
        }
        return new RasterizedText(m.Width, m.Height, bitmap.Bytes, m.Box);
    }

    /// <summary>Where the bitmap of a text would sit, without drawing it; null when nothing would show.</summary>
    public static TextBox? Extent(TextLayout layout, TextStyle style, float pixelsPerUnit) => Measure(layout, style, pixelsPerUnit)?.Box;

    /// <summary>The bitmap of a text: its size and corner in pixels, the pixels per unit and the outline's width.</summary>
    private readonly record struct Bitmap(int OriginX, int OriginY, int Width, int Height, float Scale, float OutlinePixels)
    {
        /// <summary>
        /// Dividing by the scale actually used keeps the box's place in units even when the
        /// resolution was lowered.
        /// </summary>
        public TextBox Box => new(OriginX / Scale, OriginY / Scale, Width / Scale, Height / Scale);
    }

    private static Bitmap? Measure(TextLayout layout, TextStyle style, float pixelsPerUnit)
    {
        if (string.IsNullOrWhiteSpace(layout.Request.Content) || pixelsPerUnit <= 0 || layout.FontSize <= 0) return null;

        float top = layout.BlockTop(style.VerticalAlign);
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float x = layout.LineLeft(i, style.Align);
            left = Math.Min(left, x);
            right = Math.Max(right, x + layout.Lines[i].Width);
        }

        float k = pixelsPerUnit;
        float outlinePx = style.Outline.A > 0 ? Math.Max(1f, layout.FontSize * k * OutlineShare) : 0;
        float pad = outlinePx + Math.Max(2f, layout.FontSize * k * 0.15f);
        // Both pads count towards the limit, so scale, outline and pad shrink together: a longest
        // side of 8192 halves all three, and the outline may then drop below one pixel.
        float longest = Math.Max(right - left, layout.Height) * k + 2 * pad;
        if (longest > MaxSide)
        {
            k *= MaxSide / longest;
            outlinePx *= MaxSide / longest;
            pad *= MaxSide / longest;
        }

        // Rounds outwards so no edge is cut: left 10.5, right 30.2, scale 1 and pad 2 give corner
        // 8, far edge 33 and width 25.
        int originX = (int)MathF.Floor(left * k - pad), originY = (int)MathF.Floor(top * k - pad);
        int width = Math.Clamp((int)MathF.Ceiling(right * k + pad) - originX, 1, MaxSide);
        int height = Math.Clamp((int)MathF.Ceiling((top + layout.Height) * k + pad) - originY, 1, MaxSide);
        return new Bitmap(originX, originY, width, height, k, outlinePx);
    }

    private void DrawLines(SKCanvas canvas, TextLayout layout, TextStyle style, SKPaint paint)
    {
        float top = layout.BlockTop(style.VerticalAlign);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            // An empty line draws nothing but still takes its height, as the baseline follows the
            // index.
            if (layout.Lines[i].Length == 0) continue;
            float left = layout.LineLeft(i, style.Align);
            float baseline = top + i * layout.LineHeight + layout.Baseline;
            foreach (var run in layout.Shaped(fonts, i).Runs)
            {
                if (run.Glyphs.Length == 0) continue;
                var font = fonts.Font(run.Typeface, run.Embolden, layout.FontSize);
                using var blob = Blob(run, font, left, baseline, layout.FontSize);
                if (blob != null) canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>
    /// Glyph offsets are in ems from the line's start, not the run's, so all runs of a line share
    /// the same left.
    /// </summary>
    private static SKTextBlob? Blob(ShapedRun run, SKFont font, float left, float baseline, float size)
    {
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
        var glyphs = buffer.Glyphs;
        var positions = buffer.Positions;
        for (int g = 0; g < run.Glyphs.Length; g++)
        {
            glyphs[g] = run.Glyphs[g];
            positions[g] = new SKPoint(left + run.X[g] * size, baseline + run.Y[g] * size);
        }
        return builder.Build();
    }

    private static SKPaint OutlinePaint(ColorRgba color, float strokeWidth) => new()
    {
        IsAntialias = true,
        Color = ToSkia(color),
        Style = SKPaintStyle.Stroke,
        StrokeWidth = strokeWidth,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKColor ToSkia(ColorRgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping before the cast stops out-of-range channels wrapping: 1.2 becomes 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
