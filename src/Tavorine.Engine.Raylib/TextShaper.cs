using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Unicode;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Shapes lines of text with HarfBuzz: the bidirectional algorithm orders the line into runs of one direction,
/// each run is split by the font that has its letters, and each piece is shaped in its script, so Arabic letters
/// join, Indic conjuncts and vowel signs form and emoji sequences become one picture. Shaped lines are kept in ems
/// and reused at every size.
/// </summary>
internal sealed class TextShaper(FontSet fonts) : IDisposable
{
    /// <summary>HarfBuzz's units per em: fine enough that rounding to whole units never shows.</summary>
    private const int Scale = 1 << 14;
    private const int MaxCached = 4096;

    private readonly Dictionary<SKTypeface, HarfBuzzSharp.Font?> shapers = new();
    private readonly Dictionary<(string Text, bool Bold, bool RightToLeft), ShapedLine> lines = new();

    public FontSet Fonts => fonts;

    /// <summary>Shapes one line (no line breaks inside) in a paragraph of the given base direction.</summary>
    public ShapedLine Shape(string text, bool bold, bool rightToLeft)
    {
        var key = (text, bold, rightToLeft);
        if (lines.TryGetValue(key, out var cached)) return cached;
        if (lines.Count >= MaxCached) lines.Clear();
        var shaped = ShapeLine(text, bold, rightToLeft);
        lines[key] = shaped;
        return shaped;
    }

    /// <summary>Width of the text at a font size, in the font size's unit.</summary>
    public float Measure(string text, float size, bool bold) =>
        size <= 0 || text.Length == 0 ? 0 : Shape(text, bold, BidiParagraph.StartsRightToLeft(text)).Width * size;

    private ShapedLine ShapeLine(string text, bool bold, bool rightToLeft)
    {
        var runs = new List<ShapedRun>();
        if (text.Length == 0) return new ShapedLine(text, rightToLeft, runs);
        var bidi = new BidiParagraph(text, rightToLeft);
        float pen = 0;
        foreach (var level in bidi.VisualRuns(0, text.Length))
        {
            var pieces = fonts.Runs(text, level.Start, level.Length, bold);
            if (level.IsRightToLeft) pieces.Reverse();
            foreach (var piece in pieces)
            {
                var run = ShapeRun(text, piece, level.IsRightToLeft, pen);
                runs.Add(run);
                pen = run.Right;
            }
        }
        return new ShapedLine(text, rightToLeft, runs);
    }

    private ShapedRun ShapeRun(string text, FontRun piece, bool rightToLeft, float pen)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text.AsSpan(), piece.Start, piece.Length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        var font = ShaperFor(piece.Typeface);
        if (font != null) font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        int n = font == null ? 0 : infos.Length;
        var glyphs = new ushort[n];
        float[] x = new float[n], y = new float[n], pens = new float[n], advances = new float[n];
        var clusters = new int[n];
        float left = pen;
        for (int g = 0; g < n; g++)
        {
            glyphs[g] = (ushort)infos[g].Codepoint;
            clusters[g] = (int)infos[g].Cluster;
            pens[g] = pen;
            advances[g] = positions[g].XAdvance / (float)Scale;
            x[g] = pen + positions[g].XOffset / (float)Scale;
            y[g] = -positions[g].YOffset / (float)Scale;
            pen += advances[g];
        }
        return new ShapedRun(piece.Start, piece.Length, rightToLeft, piece.Typeface, piece.Embolden, glyphs, x, y, pens, advances, clusters, left, pen);
    }

    private HarfBuzzSharp.Font? ShaperFor(SKTypeface typeface)
    {
        if (shapers.TryGetValue(typeface, out var font)) return font;
        try
        {
            // The blob owns the stream from here on and closes it when HarfBuzz lets go.
            var stream = typeface.OpenStream(out int index);
            using var blob = stream.ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            font = new HarfBuzzSharp.Font(face);
            font.SetScale(Scale, Scale);
            font.SetFunctionsOpenType();
        }
        catch (Exception e)
        {
            Log.Warning($"the font \"{typeface.FamilyName}\" cannot be shaped, its letters are not drawn: {e.Message}");
            font = null;
        }
        shapers[typeface] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in shapers.Values) font?.Dispose();
        shapers.Clear();
        lines.Clear();
    }
}
