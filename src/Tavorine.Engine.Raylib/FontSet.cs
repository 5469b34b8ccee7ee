using System.Globalization;
using System.Text;
using SkiaSharp;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The interface font in its regular and bold weights for Latin and Japanese, the system's fonts for the scripts
/// of <see cref="ScriptFonts"/>, and the system's best match as fallback for any other character the interface font
/// lacks (other scripts, emoji), found through the system's font matching. Splits text into runs of one font.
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
        Shaper = new TextShaper(this);
    }

    /// <summary>Shapes and measures text in these fonts.</summary>
    public TextShaper Shaper { get; }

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

    /// <summary>
    /// Splits [start, start + length) into runs of one font each. Marks and joiners stay with the letter before them,
    /// and spaces and punctuation with the font around them when it has them, so a word and its spaces shape as one.
    /// </summary>
    public List<FontRun> Runs(string text, int start, int length, bool isBold)
    {
        var runs = new List<FontRun>();
        int runStart = start, end = start + length;
        (SKTypeface Face, bool Embolden)? current = null;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used);
            var choice = current is { } c && (JoinsPrevious(rune) || (IsNeutral(rune) && c.Face.ContainsGlyph(rune.Value)))
                ? c
                : FaceFor(rune.Value, isBold);
            if (current != null && choice != current.Value)
            {
                runs.Add(new FontRun(runStart, i - runStart, current.Value.Face, current.Value.Embolden));
                runStart = i;
            }
            current = choice;
            i += Math.Max(1, used);
        }
        if (current != null) runs.Add(new FontRun(runStart, end - runStart, current.Value.Face, current.Value.Embolden));
        return runs;
    }

    private static bool IsNeutral(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation
            or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation;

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
        if (codePoint < 0x20) return (main, mainEmbolden);
        if (fallback.TryGetValue((codePoint, isBold), out var found)) return found;
        if (codePoint >= 0x0590 && ScriptFonts.For(codePoint, isBold) is { } preferred)
            return fallback[(codePoint, isBold)] = (preferred, isBold && preferred.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold);
        if (main.ContainsGlyph(codePoint)) return (main, mainEmbolden);

        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var face = SKFontManager.Default.MatchCharacter(null, style, FallbackLanguages, codePoint);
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
        Shaper.Dispose();
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
    }
}
