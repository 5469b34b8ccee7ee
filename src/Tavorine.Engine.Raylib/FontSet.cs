/*
 * Chooses a typeface for each character of a text, and measures and supplies fonts from those
 * choices. Runs asks FaceFor about the characters in turn and merges neighbours with the same
 * answer into FontRuns; Measure adds up the widths of those runs. A caller that draws passes each
 * run's face and embolden flag to Font, which hands back a cached SKFont set to the requested
 * size. Both caches fill on demand and live as long as the set, so repeated text costs no new
 * system lookup or font object.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The interface font in its regular and bold weights, with the system's fonts as fallback for characters it
/// lacks (other scripts, emoji). Splits text into runs of one font and measures it; sizes are in whatever unit
/// the caller uses for the font size.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string RegularFile = "MPLUSRounded1c-Regular.ttf";
    public const string BoldFile = "MPLUSRounded1c-Bold.ttf";
    private static readonly string[] FallbackLanguages = ["ja", "en"];

    private readonly SKTypeface regular;
    private readonly SKTypeface bold;
    /// <summary>
    /// True when the bold file gave no face: bold then holds the regular face, and its runs must
    /// carry the embolden flag to look different.
    /// </summary>
    private readonly bool boldIsSynthetic;
    /// <summary>
    /// Also holds characters that no font covers, so the system search and its warning happen once
    /// per character and weight.
    /// </summary>
    private readonly Dictionary<(int CodePoint, bool Bold), (SKTypeface Face, bool Embolden)> fallback = new();
    /// <summary>
    /// Size is not part of the key: one font object serves all sizes of a face and is resized by
    /// Font.
    /// </summary>
    private readonly Dictionary<(SKTypeface Face, bool Embolden), SKFont> fonts = new();

    public FontSet(string fontDirectory)
    {
        regular = LoadFace(Path.Combine(fontDirectory, RegularFile), SKFontStyle.Normal);
        var boldFace = TryLoad(Path.Combine(fontDirectory, BoldFile));
        bold = boldFace ?? regular;
        boldIsSynthetic = boldFace == null;
        if (boldIsSynthetic) Log.Warning($"bold interface font missing in {fontDirectory}; bold text is drawn emboldened");
    }

    /// <summary>The fonts shipped beside the program.</summary>
    public static FontSet FromProgramFolder() => new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));

    /// <summary>Line metrics of the main font at a size: distance above the baseline, below it, and line height.</summary>
    public (float Ascent, float Descent, float LineHeight) LineMetrics(float size, bool isBold)
    {
        var font = Font(isBold ? bold : regular, isBold && boldIsSynthetic, size);
        font.GetFontMetrics(out var m);
        // Skia's y axis points down, so its ascent is negative: -9 becomes a distance of 9 above
        // the baseline.
        float ascent = -m.Ascent, descent = m.Descent;
        return (ascent, descent, ascent + descent + Math.Max(0, m.Leading));
    }

    /// <summary>Advance width of the text at a font size.</summary>
    public float Measure(string text, float size, bool isBold) => Measure(text, 0, text.Length, size, isBold);

    public float Measure(string text, int start, int length, float size, bool isBold)
    {
        if (length <= 0 || size <= 0) return 0;
        float width = 0;
        // Run positions count from the start of this part, not of the whole text, so the slices
        // below must be taken from it.
        string part = start == 0 && length == text.Length ? text : text.Substring(start, length);
        foreach (var run in Runs(part, isBold))
            width += Font(run.Typeface, run.Embolden, size).MeasureText(part.AsSpan(run.Start, run.Length));
        return width;
    }

    /// <summary>A font ready for drawing one run.</summary>
    public SKFont Font(SKTypeface face, bool embolden, float size)
    {
        if (!fonts.TryGetValue((face, embolden), out var font))
        {
            font = new SKFont(face)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.Slight,
                Edging = SKFontEdging.Antialias,
                Embolden = embolden,
            };
            fonts[(face, embolden)] = font;
        }
        // The font is shared, so this also resizes it for anyone still holding it from an earlier
        // call; use it before asking for the same face at another size. The set owns it, so
        // callers must not dispose it.
        font.Size = size;
        return font;
    }

    /// <summary>Splits the text into runs of one font each; marks and joiners stay with the letter before them.</summary>
    public List<FontRun> Runs(string text, bool isBold)
    {
        // If the main font lacks the emoji in "a😀b", the runs are (0, 1), (1, 2) and (3, 1), as
        // the emoji takes two UTF-16 units. Empty text gives no runs.
        var runs = new List<FontRun>();
        int runStart = 0;
        (SKTypeface Face, bool Embolden)? current = null;
        int i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var choice = current != null && JoinsPrevious(rune) ? current.Value : FaceFor(rune.Value, isBold);
            if (current != null && choice != current.Value)
            {
                runs.Add(new FontRun(runStart, i - runStart, current.Value.Face, current.Value.Embolden));
                runStart = i;
            }
            current = choice;
            // An unpaired surrogate is enumerated as U+FFFD, which is one unit long, so the index
            // stays in step with the string.
            i += rune.Utf16SequenceLength;
        }
        if (current != null) runs.Add(new FontRun(runStart, i - runStart, current.Value.Face, current.Value.Embolden));
        return runs;
    }

    private static bool JoinsPrevious(Rune rune)
    {
        // The zero width joiner U+200D is a format character, which the category test below would
        // not accept.
        if (rune.Value == 0x200D || (rune.Value >= 0xFE00 && rune.Value <= 0xFE0F) || (rune.Value >= 0xE0100 && rune.Value <= 0xE01EF))
            return true;
        var category = Rune.GetUnicodeCategory(rune);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;
    }

    private (SKTypeface Face, bool Embolden) FaceFor(int codePoint, bool isBold)
    {
        var main = isBold ? bold : regular;
        bool mainEmbolden = isBold && boldIsSynthetic;
        // Control characters such as line breaks stay with the main font, so they cause no
        // fallback search or warning.
        if (codePoint < 0x20 || main.ContainsGlyph(codePoint)) return (main, mainEmbolden);
        if (fallback.TryGetValue((codePoint, isBold), out var found)) return found;

        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var face = SKFontManager.Default.MatchCharacter(null, style, FallbackLanguages, codePoint);
        // A fallback face is emboldened only if bold was asked for and the face is lighter than
        // semi-bold (600): one of weight 400 is, one of 700 is not.
        if (face == null)
        {
            Log.Warning($"no font has a glyph for U+{codePoint:X4}; it shows as a box");
            found = (main, mainEmbolden);
        }
        else found = (face, isBold && face.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold);
        fallback[(codePoint, isBold)] = found;
        return found;
    }

    private static SKTypeface LoadFace(string path, SKFontStyle style)
    {
        var face = TryLoad(path);
        if (face != null) return face;
        Log.Warning($"interface font missing at {path}; using the system's default font");
        return SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default;
    }

    private static SKTypeface? TryLoad(string path)
    {
        // Every failure ends as null, so the constructor can go on with a substitute: the system's
        // font for regular, the regular face for bold.
        try
        {
            if (!File.Exists(path)) return null;
            var face = SKTypeface.FromFile(path);
            if (face == null) Log.Warning($"font file {path} could not be read");
            return face;
        }
        catch (Exception e)
        {
            Log.Warning($"font file {path} could not be read: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values) font.Dispose();
        // With the cache emptied, a second Dispose finds nothing to release.
        fonts.Clear();
    }
}
