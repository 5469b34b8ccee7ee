using System.Globalization;
using System.Text;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where a line may end, after the pair rules of the Unicode line breaking algorithm (UAX #14): after spaces, not
/// before closing punctuation, small kana or a non-breaking space, not after opening brackets, not inside words and
/// numbers, and between Chinese, Japanese and Korean letters. Thai, Lao, Khmer and Burmese write no spaces between
/// words: their lines break between the words the system's dictionaries find (<see cref="DictionaryLineBreaks"/>), or,
/// where there are none, before a Thai leading vowel and after a syllable-closing vowel. Positions are UTF-16 indexes
/// at letter boundaries.
/// </summary>
internal static class LineBreaks
{
    private enum Kind { AL, SP, ZW, GL, WJ, OP, CL, CP, QU, EX, IS, SY, NS, HY, BA, B2, IN, NU, PR, PO, ID, SA }

    private const string SmallKanaAndMarks = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーゝゞヽヾ々〻・〜～゠‐";

    /// <summary>The break positions inside [start, end), ascending, always ending with <paramref name="end"/>.</summary>
    /// <param name="dictionary">False keeps to the syllable rules in Thai even where a dictionary is at hand.</param>
    public static List<int> Opportunities(string text, int start, int end, bool dictionary = true)
    {
        var result = new List<int>();
        var boundaries = LetterBoundaries(text, start, end);
        var words = dictionary ? WordBreaks(text, start, end) : null;
        bool afterOpening = false;
        for (int b = 1; b < boundaries.Count - 1; b++)
        {
            var before = KindAt(text, boundaries[b - 1]);
            var after = KindAt(text, boundaries[b]);
            if (before == Kind.OP) afterOpening = true;
            else if (before != Kind.SP) afterOpening = false;
            bool can = before is Kind.SA && after is Kind.SA && words != null
                ? words.Contains(boundaries[b])
                : CanBreak(before, after, text, boundaries[b - 1], boundaries[b]);
            if (!afterOpening && can) result.Add(boundaries[b]);
        }
        result.Add(end);
        return result;
    }

    /// <summary>Starts of the letters (text elements) in [start, end), then <paramref name="end"/>.</summary>
    public static List<int> LetterBoundaries(string text, int start, int end)
    {
        var list = new List<int>();
        int i = start;
        while (i < end)
        {
            list.Add(i);
            i += Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i)));
        }
        list.Add(end);
        return list;
    }

    /// <summary>
    /// The dictionary's breaks inside each run of Thai, Lao, Khmer or Burmese letters in [start, end); null when the
    /// system has no dictionary (or the text has no such run).
    /// </summary>
    private static HashSet<int>? WordBreaks(string text, int start, int end)
    {
        HashSet<int>? breaks = null;
        for (int i = start; i < end;)
        {
            if (KindOf(text[i]) != Kind.SA) { i++; continue; }
            int runEnd = i;
            while (runEnd < end && KindOf(text[runEnd]) == Kind.SA) runEnd++;
            if (DictionaryLineBreaks.Within(text, i, runEnd) is not { } found) return null;
            (breaks ??= []).UnionWith(found);
            i = runEnd;
        }
        return breaks;
    }

    private static bool CanBreak(Kind a, Kind b, string text, int aAt, int bAt)
    {
        if (b is Kind.SP) return false;
        if (a is Kind.ZW) return true;
        if (a is Kind.SP) return true;
        if (a is Kind.WJ or Kind.GL || b is Kind.WJ) return false;
        if (b is Kind.GL) return a is Kind.BA or Kind.HY;
        if (b is Kind.CL or Kind.CP or Kind.EX or Kind.IS or Kind.SY) return false;
        if (a is Kind.QU || b is Kind.QU) return false;
        if (b is Kind.BA or Kind.HY or Kind.NS or Kind.IN) return false;
        if (a is Kind.B2 && b is Kind.B2) return false;
        if (a is Kind.SA && b is Kind.SA) return ThaiBreak(text[aAt], text[bAt]);
        if (Wordlike(a) && Wordlike(b)) return false;
        if (a is Kind.PR or Kind.PO && Wordlike(b)) return false;
        if (Wordlike(a) && b is Kind.PR or Kind.PO) return false;
        if (Wordlike(a) && b is Kind.OP) return false;
        if (a is Kind.CP && Wordlike(b)) return false;
        if (a is Kind.HY or Kind.SY && b is Kind.NU) return false;
        if (a is Kind.IS && Wordlike(b)) return false;
        return true;
    }

    private static bool Wordlike(Kind k) => k is Kind.AL or Kind.NU or Kind.SA;

    /// <summary>A break between two Thai letters: before a vowel written first, or after a vowel that ends a syllable.</summary>
    private static bool ThaiBreak(char before, char after) =>
        after is >= '\u0E40' and <= '\u0E44' || before is '\u0E30' or '\u0E33' or '\u0E46';

    private static Kind KindAt(string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return KindOf(rune.Value);
    }

    private static Kind KindOf(int c)
    {
        switch (c)
        {
            case ' ': return Kind.SP;
            case 0x200B: return Kind.ZW;
            case 0x2060 or 0xFEFF: return Kind.WJ;
            case 0x00A0 or 0x202F or 0x2007 or 0x2011: return Kind.GL;
            case ')' or ']': return Kind.CP;
            case '"' or '\'': return Kind.QU;
            case '!' or '?' or 0xFF01 or 0xFF1F: return Kind.EX;
            case ',' or '.' or ':' or ';' or 0x060C or 0x061B or 0x2044: return Kind.IS;
            case '/': return Kind.SY;
            case '-': return Kind.HY;
            case '\t' or 0x00AD or 0x2010 or 0x2012 or 0x2013 or 0x3000 or >= 0x2000 and <= 0x2006 or >= 0x2008 and <= 0x200A: return Kind.BA;
            case 0x2014: return Kind.B2;
            case 0x2024 or 0x2025 or 0x2026: return Kind.IN;
            case 0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF61 or 0xFF64: return Kind.CL;
            case 0x00A1 or 0x00BF: return Kind.OP;
            case '%' or 0x00A2 or 0x00B0 or 0x2030 or 0x2031 or 0x2103: return Kind.PO;
            case '+' or '\\' or '#' or 0x00B1 or 0x2116: return Kind.PR;
        }
        if (SmallKanaAndMarks.Contains((char)c) && c <= 0xFFFF) return Kind.NS;
        if (c is >= 0x0E00 and <= 0x0EFF or >= 0x1000 and <= 0x109F or >= 0x1780 and <= 0x17FF) return Kind.SA;
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.OpenPunctuation) return Kind.OP;
        if (category is UnicodeCategory.ClosePunctuation) return Kind.CL;
        if (IsIdeographic(c)) return Kind.ID;
        return category switch
        {
            UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation => Kind.QU,
            UnicodeCategory.DecimalDigitNumber => Kind.NU,
            UnicodeCategory.CurrencySymbol => Kind.PR,
            _ => Kind.AL,
        };
    }

    private static bool IsIdeographic(int c) =>
        c is >= 0x1100 and <= 0x115F     // hangul leading consonants
            or >= 0x2E80 and <= 0x2FFF    // radicals
            or >= 0x3003 and <= 0x303F    // CJK symbols (the comma and full stop close)
            or >= 0x3040 and <= 0x30FF    // hiragana, katakana
            or >= 0x3130 and <= 0x318F    // hangul letters
            or >= 0x3400 and <= 0x9FFF    // CJK ideographs
            or >= 0xAC00 and <= 0xD7AF    // hangul syllables
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFF60    // full-width forms
            or >= 0x1F000 and <= 0x1FAFF  // emoji
            or >= 0x20000 and <= 0x3FFFF;
}
