/*
 * Splits text into runs that share a typeface, then draws, measures or wraps it. Draw and Measure
 * both walk the runs from Runs, which asks FaceFor for the face of each code point; Wrap decides
 * its breaks by calling Measure on growing pieces of text. The typefaces and the fallback cache
 * are shared by these calls without a lock, so use an instance from one thread at a time, and not
 * after Dispose.
 */
using SkiaSharp;

namespace Tavorine.Export;

/// <summary>
/// Text on a reference sheet: the game's rounded font, with the system's fonts for the letters it lacks (other
/// scripts, emoji), one run per font. Lines that are too wide wrap at spaces, then anywhere.
/// </summary>
public sealed class SheetText : IDisposable
{
    private readonly SKTypeface regular;
    private readonly SKTypeface bold;
    /// <summary>
    /// Keyed by code point, so the font manager is asked once for each. A value can be the regular
    /// or bold face itself when the system has no match.
    /// </summary>
    private readonly Dictionary<int, SKTypeface> fallback = [];

    public SheetText()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        regular = Load(Path.Combine(folder, "MPLUSRounded1c-Regular.ttf"));
        bold = Load(Path.Combine(folder, "MPLUSRounded1c-Bold.ttf"));
    }

    /// <summary>
    /// A missing file and one that yields no typeface both end at the default typeface.
    /// </summary>
    private static SKTypeface Load(string file) =>
        (File.Exists(file) ? SKTypeface.FromFile(file) : null) ?? SKTypeface.Default;

    /// <summary>Draws one line with its left end of the baseline at (<paramref name="x"/>, <paramref name="y"/>); answers its width.</summary>
    public float Draw(SKCanvas canvas, string text, float x, float y, float size, SKColor colour, bool isBold = false)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        float start = x;
        foreach (var (run, face) in Runs(text, isBold))
        {
            using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            canvas.DrawText(run, x, y, SKTextAlign.Left, font, paint);
            x += font.MeasureText(run);
        }
        return x - start;
    }

    public float Measure(string text, float size, bool isBold = false)
    {
        float width = 0;
        foreach (var (run, face) in Runs(text, isBold))
        {
            using var font = new SKFont(face, size);
            width += font.MeasureText(run);
        }
        return width;
    }

    /// <summary>The text broken into lines no wider than <paramref name="width"/>, keeping its own line breaks.</summary>
    public List<string> Wrap(string text, float width, float size, bool isBold = false)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                if (Measure(tried, size, isBold) <= width) { line = tried; continue; }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && Measure(line, size, isBold) > width)
                {
                    // Fitting gives 0 when even the first character is too wide; taking at least
                    // one keeps the loop moving. If four letters fit, "abcdefghij" adds "abcd" and
                    // "efgh", and "ij" stays open for the next word.
                    int fit = Math.Max(1, Fitting(line, width, size, isBold));
                    lines.Add(line[..fit]);
                    line = line[fit..];
                }
            }
            // Added even when empty, so "a\n\nb" keeps its blank line and empty text gives one
            // empty line.
            lines.Add(line);
        }
        return lines;
    }

    private int Fitting(string text, float width, float size, bool isBold)
    {
        int n = 0;
        while (n < text.Length && Measure(text[..(n + 1)], size, isBold) <= width) n++;
        // Steps back rather than cut between the two halves of a surrogate pair.
        if (n > 0 && n < text.Length && char.IsHighSurrogate(text[n - 1])) n--;
        return n;
    }

    private IEnumerable<(string Run, SKTypeface Face)> Runs(string text, bool isBold)
    {
        var main = isBold ? bold : regular;
        int start = 0;
        SKTypeface? current = null;
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            // A lone surrogate is looked up as U+FFFD, because ConvertToUtf32 would throw on it.
            int codePoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : char.IsSurrogate(text[i]) ? 0xFFFD : text[i];
            var face = FaceFor(codePoint, main);
            if (current != null && face != current)
            {
                // With "a", an emoji the main face lacks and "b", runs start at indices 0, 1 and
                // 3.
                yield return (text[start..i], current);
                start = i;
            }
            current = face;
        }
        if (current != null) yield return (text[start..], current);
    }

    private SKTypeface FaceFor(int codePoint, SKTypeface main)
    {
        // Control characters stay in the main face, so a tab neither searches the system's fonts
        // nor adds a fallback entry.
        if (main.ContainsGlyph(codePoint) || codePoint < 0x20) return main;
        if (!fallback.TryGetValue(codePoint, out var face))
            fallback[codePoint] = face = SKFontManager.Default.MatchCharacter(codePoint) ?? main;
        return face;
    }

    public void Dispose()
    {
        // Several code points can share one face, hence Distinct; the main faces are left to the
        // lines below.
        foreach (var face in fallback.Values.Distinct()) if (face != regular && face != bold) face.Dispose();
        if (regular != SKTypeface.Default) regular.Dispose();
        if (bold != SKTypeface.Default) bold.Dispose();
    }
}
