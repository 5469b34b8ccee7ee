using SkiaSharp;

namespace Tavorine.Art.Interface;

/// <summary>Draws one glyph: an icon drawn in a 100 × 100 box.</summary>
public delegate void Glyph(GlyphPen pen);

/// <summary>
/// The pen a <see cref="Glyph"/> draws with, in a 100 × 100 box. In mono mode (the selected look) every fill
/// becomes white so the glyph reads on an accent disc.
/// </summary>
public sealed class GlyphPen
{
    public const float OutlineWidth = 5.5f;

    public GlyphPen(SKCanvas canvas, bool mono, float outline = OutlineWidth)
    {
        Ink = new Ink(canvas, outline);
        Mono = mono;
    }

    public Ink Ink { get; }
    public bool Mono { get; }

    public SKColor Tone(SKColor colour) => Mono ? Pastel.White : colour;

    /// <summary>A filled, softly shaded and outlined part.</summary>
    public void Shape(SKPath path, SKColor fill)
    {
        Ink.Fill(path, Tone(fill));
        if (!Mono) Ink.Shade(path, fill, 5f);
        Ink.Stroke(path);
    }

    /// <summary>A filled and outlined part without shading (small or thin parts).</summary>
    public void Flat(SKPath path, SKColor fill)
    {
        Ink.Fill(path, Tone(fill));
        Ink.Stroke(path);
    }

    /// <summary>A dark detail filled with the outline colour.</summary>
    public void Dark(SKPath path) => Ink.Fill(path, Ink.LineColour);

    /// <summary>An outline-coloured line through the points.</summary>
    public void Line(params float[] xy) => Ink.Stroke(Shapes.Polyline(xy));

    public void Stroke(float width, params float[] xy) => Ink.Stroke(Shapes.Polyline(xy), width);

    /// <summary>An outline-coloured smooth curve through the points.</summary>
    public void Curve(params float[] xy) => Ink.Stroke(Shapes.Curve(xy));

    public void StrokeCurve(float width, params float[] xy) => Ink.Stroke(Shapes.Curve(xy), width);

    /// <summary>A line of its own colour inside an outline-coloured rim; the colour turns white in mono mode.</summary>
    public void StrokeOutlined(SKPath path, float outerWidth, float innerWidth, SKColor colour) =>
        Ink.StrokeOutlined(path, outerWidth, innerWidth, Tone(colour));

    public void Dot(float x, float y, float r) => Dark(Shapes.Circle(x, y, r));

    /// <summary>A white shine spot that stays white in every mode.</summary>
    public void Shine(float x, float y, float r) => Ink.Fill(Shapes.Circle(x, y, r), Pastel.White);

    /// <summary>Draws <paramref name="glyph"/> into the square of side <paramref name="size"/> at (x, y).</summary>
    /// <remarks><paramref name="outline"/> is in box units; large pictures use a thinner one than icons.</remarks>
    public static void Draw(SKCanvas canvas, Glyph glyph, float x, float y, float size, bool mono, float outline = OutlineWidth)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / 100f);
        glyph(new GlyphPen(canvas, mono, outline));
        canvas.Restore();
    }
}
