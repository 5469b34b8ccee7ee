/*
 * Paints the word logo onto a fixed-size transparent canvas and returns it as a picture. Each
 * letter is a centre line built in a box 100 units high; DrawLogo scales, tilts and places them
 * all first, then paints in passes over the whole word: shadow, plum rim, white rim, gradient fill
 * with shine. The star over the i and the corner ornaments come last, on top of the letters. The
 * Ink is shared by these steps, and its Outline value changes on the way.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>
/// The "Tavorine" logo: chunky rounded letters drawn as thick strokes with a plum outline, a pink-to-lavender
/// fill, a shine line, bouncing letters, a star dot on the i and sparkles around.
/// </summary>
public static class Logo
{
    public const int Width = 920;
    public const int Height = 380;

    private const float Stroke = 34f;

    /// <summary>One letter: its strokes in a box of its advance width × 100 (0 at the cap line, 100 at the baseline).</summary>
    private sealed record Letter(float Advance, Func<SKPath> Strokes);

    /// <summary>
    /// Each entry builds a new path when called, which matters because DrawLogo transforms the
    /// result in place. DotOverI depends on the i staying at index 5.
    /// </summary>
    private static readonly Letter[] Word =
    {
        new(86, () => Paths(Polyline(6, 4, 80, 4), Polyline(43, 4, 43, 100))),
        new(74, () => Paths(Ellipse(32, 68, 28, 32), Polyline(62, 38, 62, 100))),
        new(70, () => Paths(Polyline(4, 38, 35, 100, 66, 38))),
        new(72, () => Paths(Ellipse(36, 68, 30, 32))),
        new(54, () => Paths(Polyline(8, 38, 8, 100), Curve(8, 66, 18, 42, 36, 36, 50, 40))),
        new(26, () => Paths(Polyline(13, 46, 13, 100))),
        new(70, () => Paths(Polyline(8, 38, 8, 100), OpenArch(8, 62, 100))),
        new(74, () => Paths(ELetter())),
    };

    private static SKPath Paths(params SKPath[] parts)
    {
        var path = new SKPath();
        foreach (var part in parts) path.AddPath(part);
        return path;
    }

    /// <summary>
    /// The curve's control points at 30 put its top at y 38.5, a quarter of 64 plus three quarters
    /// of 30, level with the stem that starts at 38.
    /// </summary>
    private static SKPath OpenArch(float left, float right, float bottom)
    {
        var path = new SKPath();
        path.MoveTo(left, 64);
        path.CubicTo(left, 30, right, 30, right, 64);
        path.LineTo(right, bottom);
        return path;
    }

    private static SKPath ELetter()
    {
        var path = new SKPath();
        path.MoveTo(8, 68);
        path.LineTo(66, 68);
        path.CubicTo(66, 28, 6, 28, 6, 68);
        path.CubicTo(6, 104, 52, 108, 66, 90);
        return path;
    }

    public static Picture Draw(string name) => Sketch.Draw(name, Width, Height, DrawLogo);

    private static void DrawLogo(SKCanvas canvas)
    {
        var ink = new Ink(canvas, 0);
        const float scale = 1.4f, gap = 10f, baseTop = 128;
        // The advances add up to 526, so the word is 526 × 1.4 + 7 × 10 = 806.4 wide and starts at
        // x 56.8.
        float x = (Width - (Word.Sum(l => l.Advance) * scale + gap * (Word.Length - 1))) / 2;
        var letters = new List<SKPath>();
        for (int i = 0; i < Word.Length; i++)
        {
            float bounce = i % 2 == 0 ? 0 : 14;
            float tilt = (i % 3 - 1) * 4f;
            var path = Word[i].Strokes();
            // The order matters: the tilt turns about the middle of the already scaled box, and
            // only then does the letter move to its place.
            path.Transform(SKMatrix.CreateScale(scale, scale)
                .PostConcat(SKMatrix.CreateRotationDegrees(tilt, Word[i].Advance * scale / 2, 50 * scale))
                .PostConcat(SKMatrix.CreateTranslation(x, baseTop + bounce)));
            letters.Add(path);
            x += Word[i].Advance * scale + gap;
        }
        // Separate loops keep one letter's wide rim from covering its neighbour's fill. Widths 56,
        // 46 and 34 leave 5 of plum and 6 of white visible on each side.
        foreach (var path in letters) ink.Shadow(ThickOutline(path, Stroke + 22), 10, 10, 0.22f);
        foreach (var path in letters) ink.Stroke(path, Stroke + 22, Pastel.Plum);
        foreach (var path in letters) ink.Stroke(path, Stroke + 12, Pastel.White);
        var fill = Ink.Vertical(70, 300, Pastel.Pink, Pastel.PinkDeep, Pastel.LavenderDeep);
        foreach (var path in letters)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Stroke,
                Shader = fill,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, paint);
            // The shine is the same centre line moved up and left, clipped to the fill's area so
            // it cannot spill onto the white rim.
            ink.Inside(ThickOutline(path, Stroke), () => ink.Stroke(path.Moved(-7, -9), Stroke * 0.3f, Pastel.White.Alpha(0.5f)));
        }
        DotOverI(ink, letters[5]);
        // Replaces the 6 that DotOverI leaves on the shared Ink.
        ink.Outline = 5;
        ink.Shape(Sparkle(40, 84, 30), Pastel.Lemon);
        ink.Shape(Sparkle(884, 92, 24), Pastel.Mint);
        ink.Shape(Heart(874, 330, 40).Rotated(14, 874, 330), Pastel.PinkDeep);
        ink.Shape(Sparkle(50, 330, 16), Pastel.Lavender);
    }

    /// <summary>
    /// Turns a stroked line into the area it covers, since shadow and clip need a filled shape; the
    /// round caps and joins match those of the fill.
    /// </summary>
    private static SKPath ThickOutline(SKPath path, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var outline = new SKPath();
        paint.GetFillPath(path, outline);
        return outline;
    }

    private static void DotOverI(Ink ink, SKPath iStem)
    {
        // The bounds are those of the moved and tilted centre line, so the star follows the
        // letter's bounce.
        var box = iStem.Bounds;
        float cx = box.MidX, cy = box.Top - 30;
        ink.Outline = 6;
        var star = Star(cx, cy, 34, 16);
        ink.Fill(star, Pastel.Gold);
        ink.Shade(star, Pastel.Gold, 5);
        ink.Stroke(star);
    }
}
