using Tavorine.Engine.UI;
using Tavorine.Engine.Unicode;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// A text broken into lines inside its object's rectangle, at the font size it ends up with after shrinking.
/// Coordinates are in the object's units, measured from the rectangle's top-left corner with y pointing down.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The smallest share of the font size that shrinking goes down to.</summary>
    public const float SmallestShrink = 0.5f;
    /// <summary>
    /// Each step halves the interval: from 32 it starts as 16 to 32 and ends 16 / 256 = 0.0625
    /// wide.
    /// </summary>
    private const int ShrinkSteps = 8;
    private const float Tolerance = 0.01f;

    private TextLayout(TextLayoutRequest request, float fontSize, List<TextLine> lines, FontSet fonts)
    {
        Request = request;
        FontSize = fontSize;
        Lines = lines;
        var (ascent, descent, lineHeight) = fonts.LineMetrics(fontSize, request.Bold);
        LineHeight = lineHeight;
        // Splits the line's spare height evenly above and below the letters: ascent 10, descent 3
        // and line height 15 give (15 - 13) / 2 + 10 = 11.
        Baseline = (lineHeight - ascent - descent) / 2 + ascent;
    }

    public TextLayoutRequest Request { get; }
    public float FontSize { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    public float LineHeight { get; }

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float Baseline { get; }

    public float Height => Lines.Count * LineHeight;
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    public static TextLayout Compute(FontSet fonts, TextLayoutRequest request)
    {
        float size = request.FontSize;
        if (!request.ShrinkToFit || Fits(fonts, request, size))
            return new TextLayout(request, size, BreakLines(fonts, request, size), fonts);
        size = LargestFittingSize(fonts, request);
        var lines = BreakLines(fonts, request, size);
        return new TextLayout(request, size, Fits(fonts, request, size) ? lines : Truncated(fonts, request, size, lines), fonts);
    }

    /// <summary>
    /// What still does not fit at the smallest size is cut: the lines below the box go, and the last line kept and
    /// any line wider than the box end early with an ellipsis, so a text never runs outside its frame.
    /// </summary>
    private static List<TextLine> Truncated(FontSet fonts, TextLayoutRequest request, float size, List<TextLine> lines)
    {
        float lineHeight = fonts.LineMetrics(size, request.Bold).LineHeight;
        int room = request.BoxHeight > 0 ? Math.Max(1, (int)((request.BoxHeight + Tolerance) / lineHeight)) : lines.Count;
        var kept = new List<TextLine>();
        for (int i = 0; i < Math.Min(room, lines.Count); i++)
        {
            bool cut = i == room - 1 && lines.Count > room;
            kept.Add(cut || (request.BoxWidth > 0 && lines[i].Width > request.BoxWidth + Tolerance)
                ? Ellipsized(fonts, request, size, lines[i], i + 1 < lines.Count ? lines[i + 1].Start : lines[i].Start + lines[i].Length)
                : lines[i]);
        }
        return kept;
    }

    private static TextLine Ellipsized(FontSet fonts, TextLayoutRequest request, float size, TextLine line, int end)
    {
        string text = request.Content;
        float Width(int to) => fonts.Shaper.Shape(text[line.Start..TrimmedEnd(text, line.Start, to)] + Ellipsis, request.Bold, line.RightToLeft).Width * size;
        var candidates = LineBreaks.LetterBoundaries(text, line.Start, Math.Min(end, line.Start + line.Length));
        int fit = FurthestFitting(candidates, line.Start, to => request.BoxWidth <= 0 || Width(to) <= request.BoxWidth + Tolerance);
        return new TextLine(line.Start, fit - line.Start, Width(fit), line.RightToLeft, Ellipsized: true);
    }

    /// <summary>What ends a line cut short.</summary>
    public const string Ellipsis = "…";

    private static float LargestFittingSize(FontSet fonts, TextLayoutRequest request)
    {
        float low = request.FontSize * SmallestShrink, high = request.FontSize;
        // When even the smallest size does not fit it is used anyway, and the text overflows its
        // rectangle.
        if (!Fits(fonts, request, low)) return low;
        for (int i = 0; i < ShrinkSteps; i++)
        {
            float mid = (low + high) / 2;
            // Low has passed Fits and high has failed it, which Compute checked before calling;
            // returning low therefore gives a size that fits.
            if (Fits(fonts, request, mid)) low = mid; else high = mid;
        }
        return low;
    }

    /// <summary>
    /// Whether the text fits the box at <paramref name="size"/> with every word whole: a word is broken between its
    /// letters only once shrinking has gone as far as it may.
    /// </summary>
    private static bool Fits(FontSet fonts, TextLayoutRequest request, float size)
    {
        var lines = BreakLines(fonts, request, size, out bool brokeWord);
        bool wide = request.BoxWidth > 0 && lines.Any(l => l.Width > request.BoxWidth + Tolerance);
        bool tall = request.BoxHeight > 0 && lines.Count * fonts.LineMetrics(size, request.Bold).LineHeight > request.BoxHeight + Tolerance;
        return !wide && !tall && !brokeWord;
    }

    private static List<TextLine> BreakLines(FontSet fonts, TextLayoutRequest request, float size) => BreakLines(fonts, request, size, out _);

    private static List<TextLine> BreakLines(FontSet fonts, TextLayoutRequest request, float size, out bool brokeWord)
    {
        brokeWord = false;
        string text = request.Content;
        float maxWidth = request.Wrap && request.BoxWidth > 0 ? request.BoxWidth : float.PositiveInfinity;
        var lines = new List<TextLine>();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            brokeWord |= BreakParagraph(fonts, request, size, maxWidth, start, end, lines);
            if (end >= text.Length) break;
            start = end + 1;
        }
        return lines;
    }

    /// <summary>Breaks one paragraph into <paramref name="lines"/>; true when a word had to break between its letters.</summary>
    private static bool BreakParagraph(FontSet fonts, TextLayoutRequest request, float size, float maxWidth,
                                       int start, int end, List<TextLine> lines)
    {
        string text = request.Content;
        if (end > start && text[end - 1] == '\r') end--;
        bool rightToLeft = BidiParagraph.StartsRightToLeft(text[start..end]);
        float Width(int from, int to) =>
            fonts.Shaper.Shape(text[from..TrimmedEnd(text, from, to)], request.Bold, rightToLeft).Width * size;

        if (float.IsPositiveInfinity(maxWidth) || Width(start, end) <= maxWidth)
        {
            lines.Add(new TextLine(start, end - start, Width(start, end), rightToLeft));
            return false;
        }
        var breaks = LineBreaks.Opportunities(text, start, end);
        int lineStart = start;
        bool brokeWord = false;
        while (lineStart < end)
        {
            int lineEnd = FurthestFitting(breaks, lineStart, to => Width(lineStart, to) <= maxWidth);
            if (lineEnd <= lineStart)
            {
                lineEnd = FurthestFitting(LineBreaks.LetterBoundaries(text, lineStart, end), lineStart, to => Width(lineStart, to) <= maxWidth,
                                          atLeastOne: true);
                brokeWord = true;
            }
            lines.Add(new TextLine(lineStart, lineEnd - lineStart, Width(lineStart, lineEnd), rightToLeft));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
        return brokeWord;
    }

    /// <summary>The largest candidate after <paramref name="from"/> that fits (widths grow with the end).</summary>
    private static int FurthestFitting(List<int> candidates, int from, Func<int, bool> fits, bool atLeastOne = false)
    {
        // Needs ascending candidates. A missed search returns the complement of the next larger
        // index: with 4, 9, 15 and from 4, searching for 5 gives ~1, so the search starts at 9.
        int lo = candidates.BinarySearch(from + 1);
        if (lo < 0) lo = ~lo;
        int best = atLeastOne && lo < candidates.Count ? candidates[lo] : from;
        int hi = candidates.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (fits(candidates[mid])) { best = candidates[mid]; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1])) end--;
        return end;
    }

    // ---- placement inside the rectangle --------------------------------------------------------------

    public float LineLeft(int line, TextAlign align) => align switch
    {
        TextAlign.Left => 0,
        TextAlign.Right => Request.BoxWidth - Lines[line].Width,
        _ => (Request.BoxWidth - Lines[line].Width) / 2,
    };

    /// <summary>
    /// Negative when the lines are taller than the rectangle: a block of 50 in a height of 40
    /// starts at -10 for Bottom and -5 when centred.
    /// </summary>
    public float BlockTop(TextVerticalAlign align) => align switch
    {
        TextVerticalAlign.Top => 0,
        TextVerticalAlign.Bottom => Request.BoxHeight - Height,
        _ => (Request.BoxHeight - Height) / 2,
    };

    /// <summary>Where a caret before UTF-16 index <paramref name="index"/> stands: its x and the top of its line.</summary>
    public (float X, float Top) CaretAt(FontSet fonts, int index, TextAlign align, TextVerticalAlign verticalAlign)
    {
        int line = 0;
        for (int i = 0; i < Lines.Count; i++)
            if (Lines[i].Start <= index) line = i;
        var l = Lines[line];
        int upTo = Math.Clamp(index - l.Start, 0, l.Length);
        // With its trailing spaces, so a caret after them shows; they stand at the left of a right-to-left line.
        var whole = fonts.Shaper.Shape(Request.Content.Substring(l.Start, l.Length), Request.Bold, l.RightToLeft);
        float x = whole.CaretX(upTo) * FontSize - (l.RightToLeft ? whole.Width * FontSize - l.Width : 0);
        return (LineLeft(line, align) + x, BlockTop(verticalAlign) + line * LineHeight);
    }

    /// <summary>The stretches the selected UTF-16 range [start, end) covers: left, right and the top of their line.</summary>
    public List<(float Left, float Right, float Top)> SelectionAt(FontSet fonts, int start, int end, TextAlign align, TextVerticalAlign verticalAlign)
    {
        var spans = new List<(float, float, float)>();
        for (int i = 0; i < Lines.Count; i++)
        {
            var l = Lines[i];
            int from = Math.Max(start, l.Start) - l.Start, to = Math.Min(end, l.Start + l.Length) - l.Start;
            if (from >= to) continue;
            var whole = fonts.Shaper.Shape(Request.Content.Substring(l.Start, l.Length), Request.Bold, l.RightToLeft);
            float shift = LineLeft(i, align) - (l.RightToLeft ? whole.Width * FontSize - l.Width : 0);
            foreach (var (left, right) in whole.SelectionSpans(from, to))
                spans.Add((shift + left * FontSize, shift + right * FontSize, BlockTop(verticalAlign) + i * LineHeight));
        }
        return spans;
    }

    /// <summary>The glyphs of a line as drawn (without its trailing spaces, with its ellipsis if it was cut), in ems.</summary>
    public ShapedLine Shaped(FontSet fonts, int line)
    {
        var l = Lines[line];
        string shown = Request.Content[l.Start..TrimmedEnd(Request.Content, l.Start, l.Start + l.Length)];
        return fonts.Shaper.Shape(l.Ellipsized ? shown + Ellipsis : shown, Request.Bold, l.RightToLeft);
    }
}
