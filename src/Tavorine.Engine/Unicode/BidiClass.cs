/*
 * Classifies a code point by a chain of tests in which the first answer wins. BidiClasses.Of asks
 * Explicit, Separator and NumberLike in turn, where null means the character is not theirs. It
 * then uses the general category for marks, controls and spaces, next the two script ranges, and
 * last the category again for what remains. Later tests are broad and overlap the earlier ones, so
 * the order of the calls is part of the result. BidiParagraph uses the Rune overload to type its
 * text.
 */
using System.Globalization;
using System.Text;

namespace Tavorine.Engine.Unicode;

/// <summary>The directional character types of the Unicode bidirectional algorithm.</summary>
public enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON, LRE, LRO, RLE, RLO, PDF, LRI, RLI, FSI, PDI,
}

/// <summary>
/// The directional type of a code point, from the blocks of the right-to-left scripts, the number and separator
/// characters the algorithm names, and the general category for the rest.
/// </summary>
public static class BidiClasses
{
    public static BidiClass Of(int codePoint)
    {
        // These lists must come before the category test. The formatting codes are Format
        // characters and a tab is a Control, so both would come out as BN; a no-break space would
        // come out as WS instead of CS.
        if (Explicit(codePoint) is { } formatting) return formatting;
        if (Separator(codePoint) is { } separator) return separator;
        if (NumberLike(codePoint) is { } number) return number;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        switch (category)
        {
            // Marks are taken out before the script ranges, so a Hebrew vowel point is NSM and
            // follows its letter instead of counting as a strong R.
            case UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark: return BidiClass.NSM;
            case UnicodeCategory.Format or UnicodeCategory.Control: return BidiClass.BN;
            case UnicodeCategory.SpaceSeparator: return BidiClass.WS;
        }
        if (IsHebrewLike(codePoint)) return BidiClass.R;
        if (IsArabicLike(codePoint)) return BidiClass.AL;
        // Unassigned code points become L only here, outside the right-to-left ranges; inside them
        // they already took R or AL above.
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned => BidiClass.L,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            _ => BidiClass.ON,
        };
    }

    public static BidiClass Of(Rune rune) => Of(rune.Value);

    private static BidiClass? Explicit(int c) => c switch
    {
        0x202A => BidiClass.LRE,
        0x202B => BidiClass.RLE,
        0x202C => BidiClass.PDF,
        0x202D => BidiClass.LRO,
        0x202E => BidiClass.RLO,
        0x2066 => BidiClass.LRI,
        0x2067 => BidiClass.RLI,
        0x2068 => BidiClass.FSI,
        0x2069 => BidiClass.PDI,
        0x200E => BidiClass.L,
        0x200F => BidiClass.R,
        0x061C => BidiClass.AL,
        _ => null,
    };

    private static BidiClass? Separator(int c) => c switch
    {
        0x0A or 0x0D or 0x1C or 0x1D or 0x1E or 0x85 or 0x2029 => BidiClass.B,
        0x09 or 0x0B or 0x1F => BidiClass.S,
        0x0C or 0x20 or 0x2028 => BidiClass.WS,
        _ => null,
    };

    private static BidiClass? NumberLike(int c)
    {
        if (c is >= '0' and <= '9' or 0xB2 or 0xB3 or 0xB9 or >= 0x06F0 and <= 0x06F9 or 0x2070 or >= 0x2074 and <= 0x2079
            or >= 0x2080 and <= 0x2089 or >= 0xFF10 and <= 0xFF19 or >= 0x1D7CE and <= 0x1D7FF)
            return BidiClass.EN;
        // Most of these lie inside the range of IsArabicLike, which would make them strong AL
        // letters. As AN, a number such as U+0661 U+0662 keeps its digits left to right within
        // right-to-left text.
        if (c is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x0600 and <= 0x0605 or 0x06DD or 0x08E2
            or >= 0x10E60 and <= 0x10E7E)
            return BidiClass.AN;
        if (c is '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D)
            return BidiClass.ES;
        if (c is '#' or '$' or '%' or 0xB0 or 0xB1 or 0x0609 or 0x060A or 0x066A or >= 0x2030 and <= 0x2034 or 0x212E
            or 0x2213 or 0xFE5F or 0xFE69 or 0xFE6A or 0xFF03 or 0xFF04 or 0xFF05)
            return BidiClass.ET;
        if (c is ',' or '.' or '/' or ':' or 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55
            or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A)
            return BidiClass.CS;
        return null;
    }

    /// <summary>
    /// Covers whole blocks, unassigned code points included. Digits, separators and marks within
    /// them have already been answered by the time Of asks.
    /// </summary>
    private static bool IsHebrewLike(int c) =>
        c is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F
            or >= 0x10800 and <= 0x10CFF or >= 0x10D40 and <= 0x10EBF or >= 0x1E800 and <= 0x1EC6F;

    private static bool IsArabicLike(int c) =>
        c is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE
            or >= 0x10D00 and <= 0x10D3F or >= 0x10EC0 and <= 0x10EFF or >= 0x1EC70 and <= 0x1EEFF;
}
