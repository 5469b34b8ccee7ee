using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Pieces of mouths around the mouth point: lines, open mouth interiors (layer 1) and tongues, teeth, fangs
/// and drool (layer 0, kept inside the mouth where they belong).
/// </summary>
internal static class MouthKit
{
    public const float Y = CharacterFrame.Landmarks.MouthY;
    public static readonly SKColor Interior = new(150, 74, 88);
    public static readonly SKColor Tongue = new(250, 156, 166);
    public static readonly SKColor Drool = new(214, 236, 250);

    public static void LinePath(SKCanvas c, SKPoint[] points, float width = Lines.Detail + 0.5f)
    {
        using var path = SmoothOpen(points);
        Brush.Line(c, path, width, Tones.Ink);
    }

    /// <summary>The open mouth's inside and outline.</summary>
    public static void Open(SKCanvas c, SKPath mouth)
    {
        Brush.Fill(c, mouth, Interior);
        Brush.Inside(c, mouth, i => Brush.ShadeAway(i, mouth, 0, -10, Tones.Mix(Interior, Tones.Ink, 0.35f)));
        Brush.Line(c, mouth, Lines.Detail, Tones.Ink);
    }

    /// <summary>A tongue filling the bottom of the mouth, clipped to it, with the outline drawn again on top.</summary>
    public static void TongueIn(SKCanvas c, SKPath mouth, float cx, float cy, float rx, float ry)
    {
        Brush.Inside(c, mouth, i =>
        {
            using var tongue = Ellipse(cx, cy, rx, ry);
            Brush.Fill(i, tongue, Tongue);
            using var crease = SmoothOpen([P(cx, cy + ry * 0.6f), P(cx, cy + ry * 0.1f)]);
            Brush.Line(i, crease, Lines.Fine, Tones.Mix(Tongue, Tones.Ink, 0.3f));
        });
        Brush.Line(c, mouth, Lines.Detail, Tones.Ink);
    }

    /// <summary>A band of teeth along the top (or bottom) of the mouth.</summary>
    public static void TeethBand(SKCanvas c, SKPath mouth, float edgeY, float depth, bool top)
    {
        Brush.Inside(c, mouth, i =>
        {
            var b = mouth.Bounds;
            using var band = top
                ? RoundRect(b.Left - 4, edgeY - depth, b.Right + 4, edgeY + 40, 6)
                : RoundRect(b.Left - 4, edgeY - 40, b.Right + 4, edgeY + depth, 6);
            Brush.Fill(i, band, Tones.Fill);
            using var edge = Line(b.Left, top ? edgeY - depth : edgeY + depth, b.Right, top ? edgeY - depth : edgeY + depth);
            Brush.Line(i, edge, Lines.Fine, Tones.SoftInk);
        });
        Brush.Line(c, mouth, Lines.Detail, Tones.Ink);
    }

    /// <summary>A row of sharp teeth between x0 and x1 hanging from (or rising to) the line y.</summary>
    public static void SharpRow(SKCanvas c, float x0, float x1, float y, int count, float length, bool down, SKPath? clip = null)
    {
        void Paint(SKCanvas k)
        {
            float step = (x1 - x0) / count;
            for (int t = 0; t < count; t++)
            {
                float a = x0 + t * step;
                using var tooth = Polygon([P(a, y), P(a + step, y), P(a + step / 2, down ? y - length : y + length)]);
                Brush.Shape(k, tooth, Tones.Fill, Lines.Fine);
            }
        }
        if (clip == null) Paint(c); else Brush.Inside(c, clip, Paint);
    }

    /// <summary>One curved fang at (x, y) pointing down (or up).</summary>
    public static void Fang(SKCanvas c, float x, float y, float length, bool down = true, float width = 12)
    {
        float tip = down ? y - length : y + length;
        using var fang = new SKPath();
        fang.MoveTo(x - width / 2, y);
        fang.QuadTo(x - width * 0.4f, (y + tip) / 2, x + width * 0.15f, tip);
        fang.QuadTo(x + width * 0.5f, (y + tip) / 2, x + width / 2, y);
        fang.Close();
        Brush.Shape(c, fang, Tones.Fill, Lines.Fine);
    }

    public static void DroolDrop(SKCanvas c, float x, float top, float length, SKColor tone)
    {
        using var drop = Drop(x, top, 7, length);
        Brush.Shape(c, drop, tone, Lines.Fine);
        Brush.Dot(c, x - 2, top - length + 9, 2, SKColors.White);
    }

    public static SKPath Outline(params SKPoint[] points) => SmoothClosed(points);
}
