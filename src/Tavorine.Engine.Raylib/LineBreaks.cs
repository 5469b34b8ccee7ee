using System.Globalization;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where a line may end: after a space, and between Japanese or Chinese characters except before closing
/// punctuation and small kana or after opening brackets. Positions are UTF-16 indexes at letter boundaries.
/// </summary>
internal static class LineBreaks
{
    private const string NoBreakBefore = "、。，．,.!?！？)）]］}｝」』】〕〉》ー・：；:;ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ〜～";
    private const string NoBreakAfter = "(（[［{｛「『【〔〈《";

    /// <summary>The break positions inside [start, end), ascending, always ending with <paramref name="end"/>.</summary>
    public static List<int> Opportunities(string text, int start, int end)
    {
        var result = new List<int>();
        var boundaries = LetterBoundaries(text, start, end);
        for (int b = 1; b < boundaries.Count - 1; b++)
        {
            int i = boundaries[b];
            if (CanBreakBetween(text[i - 1], text[i])) result.Add(i);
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

    private static bool CanBreakBetween(char before, char after)
    {
        if (char.IsWhiteSpace(after)) return false;
        if (char.IsWhiteSpace(before)) return true;
        if (NoBreakBefore.Contains(after) || NoBreakAfter.Contains(before)) return false;
        return IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIdeographic(char c) =>
        (c >= 0x3040 && c <= 0x30FF) ||   // hiragana, katakana
        (c >= 0x3400 && c <= 0x9FFF) ||   // CJK ideographs
        (c >= 0xF900 && c <= 0xFAFF) ||
        (c >= 0xFF00 && c <= 0xFFEF) ||   // full-width forms
        (c >= 0xAC00 && c <= 0xD7AF) ||   // hangul
        (c >= 0x3000 && c <= 0x303F);     // CJK punctuation
}
