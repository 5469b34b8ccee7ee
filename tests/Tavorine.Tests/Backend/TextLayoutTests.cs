/*
 * Checks how text is broken into lines, shrunk or cut to fit a box, and measured, and where its
 * caret stands. The layout cases go through Lay, which computes a TextLayout with the real fonts,
 * and read the result back as ranges of the text through Lines. The line breaking cases call
 * LineBreaks directly, without fonts or widths, and compare either the break offsets or the pieces
 * that Split cuts at them. Widths come from real glyphs, so those cases compare with a small
 * tolerance or with another measured width, not with fixed pixel counts.
 */
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Backend;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case loads its own fonts and Dispose
    /// releases them when it ends.
    /// </summary>
    private readonly FontSet fonts = FontSet.FromProgramFolder();

    public void Dispose() => fonts.Dispose();

    private TextLayout Lay(string text, float size, float w, float h, bool wrap = true, bool shrink = false) =>
        TextLayout.Compute(fonts, new TextLayoutRequest(text, size, false, wrap, shrink, w, h));

    /// <summary>
    /// Start and Length index the content held by the layout's own request, so the text is cut from
    /// there.
    /// </summary>
    private static IEnumerable<string> Lines(TextLayout l) => l.Lines.Select(x => l.Request.Content.Substring(x.Start, x.Length));

    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog", 40, 300)]
    [InlineData("キャラクターを作って保存しましょう。とても楽しいです。", 40, 260)]
    [InlineData("Mixed 日本語 and English text wraps too", 36, 240)]
    public void Wrapped_lines_fit_the_width_and_keep_every_letter(string text, float size, float width)
    {
        var layout = Lay(text, size, width, 0);
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"line {l} wider than {width}"));
        // Spaces are removed from both sides, so it does not matter which line a space at a break
        // belongs to; a lost, repeated or reordered letter still fails.
        Assert.Equal(text.Replace(" ", ""), string.Concat(Lines(layout)).Replace(" ", ""));
    }

    [Fact]
    public void Japanese_closing_punctuation_never_starts_a_line()
    {
        var layout = Lay("あいうえおかきくけこ、さしすせそ。たちつてと", 40, 400, 0);
        // Reading line[0] also requires that no line is empty.
        Assert.All(Lines(layout), line => Assert.DoesNotContain(line[0], "、。"));
    }

    [Theory]
    [InlineData("Hello, world!", new[] { 7, 13 })]
    [InlineData("(abc) def", new[] { 6, 9 })]
    [InlineData("¿Qué? ¡Sí!", new[] { 6, 10 })]
    [InlineData("キャラクター、作る", new[] { 2, 3, 4, 7, 8, 9 })]
    [InlineData("「猫」です", new[] { 3, 4, 5 })]
    [InlineData("안녕 세계", new[] { 1, 3, 4, 5 })]
    [InlineData("50\u00A0km 3.5", new[] { 6, 9 })]
    [InlineData("well-known", new[] { 5, 10 })]
    public void Lines_may_end_where_the_line_breaking_rules_allow(string text, int[] breaks)
    {
        // Offsets are exclusive ends, and a space stays with the word before it: "Hello, world!"
        // may end a line at 7, after "Hello, ", and at 13, the text's length, which closes the
        // list.
        Assert.Equal(breaks, LineBreaks.Opportunities(text, 0, text.Length));
    }

    [Theory]
    [InlineData("EDITAR", true)]                // one word: it shrinks rather than break into "EDITA" and "R"
    [InlineData("Sonido de botones", false)]    // it wraps between its words and keeps its size
    public void A_word_too_wide_for_its_box_shrinks_before_it_breaks_between_letters(string text, bool shrinks)
    {
        // The unwrapped width sets the box: at 80% of it the text cannot stay on one line at size
        // 40, whatever the font's metrics.
        float natural = Lay(text, 40, 5000, 500, wrap: false).Width;
        var layout = Lay(text, 40, natural * 0.8f, 400, shrink: true);

        Assert.Equal(shrinks, layout.FontSize < 40);
        // A word broken between letters would come back as two entries, "EDITA" and "R". Trim
        // drops a space kept at a line's end, which would otherwise add an empty entry.
        Assert.Equal(text.Split(' '), Lines(layout).SelectMany(line => line.Trim().Split(' ')));
    }

    /// <summary>Scripts written without spaces between words break between the words the system's dictionary finds.</summary>
    [Theory]
    [InlineData("สวัสดีชาวโลก", "สวัสดี|ชาว|โลก")]            // "hello world": สวัสดี has no leading vowel to break before
    [InlineData("ฉันรักภาษาไทย", "ฉัน|รัก|ภาษา|ไทย")]
    [InlineData("ฉันชอบกินข้าวผัด", "ฉัน|ชอบ|กิน|ข้าว|ผัด")]
    [InlineData("Mika สวัสดีชาวโลก!", "Mika |สวัสดี|ชาว|โลก!")] // Thai beside Latin, and no break before the "!"
    [InlineData("សួស្តីពិភពលោក", "សួស្តី|ពិភពលោក")]              // Khmer
    [InlineData("မင်္ဂလာပါကမ္ဘာ", "မင်္ဂလာ|ပါ|ကမ္ဘာ")]            // Burmese
    public void Thai_Khmer_and_Burmese_lines_break_between_words(string text, string words)
    {
        Assert.Equal(words, Split(text, LineBreaks.Opportunities(text, 0, text.Length)));
    }

    [Fact]
    public void Without_a_dictionary_Thai_breaks_by_its_syllable_rules()
    {
        const string text = "สวัสดีชาวโลก";
        // The only break inside the text is before โ, a vowel written ahead of its consonant; ชาว
        // starts with a consonant, so the break before it needs the dictionary.
        Assert.Equal("สวัสดีชาว|โลก", Split(text, LineBreaks.Opportunities(text, 0, text.Length, dictionary: false)));
    }

    /// <summary>
    /// Cuts from the previous break to this one: breaks 7 and 13 turn "Hello, world!" into "Hello,
    /// |world!". Text after the last break would be left out, so a list that stops early fails the
    /// comparison.
    /// </summary>
    private static string Split(string text, List<int> breaks) =>
        string.Join('|', breaks.Select((end, i) => text[(i == 0 ? 0 : breaks[i - 1])..end]));

    [Fact]
    public void A_word_longer_than_the_line_is_broken_between_letters()
    {
        // Shrinking is off here, so breaking inside the word is the only way to keep to the width.
        var layout = Lay("Supercalifragilisticexpialidocious", 40, 200, 0);
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.01f && l.Length > 0));
    }

    [Fact]
    public void Line_breaks_in_the_text_are_kept_without_wrapping()
    {
        // "\r\n" must count as one break: counted as two, it would put an empty line between "one"
        // and "two".
        var layout = Lay("one\r\ntwo\nthree", 40, 1000, 0, wrap: false);
        Assert.Equal(["one", "two", "three"], Lines(layout));
    }

    [Theory]
    [InlineData(80, 2000, 100, true)]   // one line, taller than the box: shrinks
    [InlineData(60, 500, 130, true)]    // two lines do not fit the height; one smaller line does
    [InlineData(40, 2000, 100, false)]  // fits: keeps its size
    public void Shrink_to_fit_reduces_the_size_only_when_needed(float size, float w, float h, bool shrinks)
    {
        var layout = Lay("Tavorine キャラクター", size, w, h, wrap: true, shrink: true);
        Assert.Equal(shrinks, layout.FontSize < size);
        if (shrinks) Assert.True(layout.Height <= h + 0.01f && layout.Lines.All(l => l.Width <= w + 0.01f));
    }

    [Fact]
    public void Shrink_to_fit_stops_at_half_the_size()
    {
        var layout = Lay("A very long title that can never fit in such a tiny box", 60, 50, 20, shrink: true);
        // Half of 60 is the floor, even though the box asks for less.
        Assert.Equal(30, layout.FontSize, 3);
    }

    [Theory]
    [InlineData("MikaMikaMikaMikaMikaMika", false, 200, 60)]           // a 24-letter name in a slot card
    [InlineData("A label far too long for its little frame, really", true, 300, 60)]
    [InlineData("مرحبا بالعالم مرحبا بالعالم مرحبا بالعالم", false, 200, 60)]
    public void What_does_not_fit_at_half_size_is_cut_with_an_ellipsis_inside_the_box(string text, bool wrap, float w, float h)
    {
        var layout = Lay(text, 48, w, h, wrap, shrink: true);
        Assert.True(layout.Height <= h + 0.01f, $"{layout.Lines.Count} lines");
        Assert.All(layout.Lines, l => Assert.True(l.Width <= w + 0.01f, $"width {l.Width}"));
        Assert.True(layout.Lines[^1].Ellipsized);
        // Shaped widths are per unit of font size, hence the multiplication. This measures the
        // glyphs of the cut line itself, beside the width recorded in the layout.
        for (int i = 0; i < layout.Lines.Count; i++) Assert.True(layout.Shaped(fonts, i).Width * layout.FontSize <= w + 0.01f);
    }

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void Caret_after_the_last_letter_stands_at_the_line_end(TextAlign align)
    {
        var layout = Lay("Hello", 40, 600, 100);
        var (x, top) = layout.CaretAt(fonts, 5, align, TextVerticalAlign.Middle);
        // Index 5 is the text's length, a valid caret position after the last letter. The expected
        // place is built from the line's own left edge, so one formula serves all three
        // alignments.
        Assert.Equal(layout.LineLeft(0, align) + layout.Lines[0].Width, x, 3);
        Assert.Equal((100 - layout.LineHeight) / 2, top, 3);
    }

    [Fact]
    public void Caret_in_an_empty_centred_field_is_in_the_middle()
    {
        var layout = Lay("", 40, 600, 100);
        // An empty text still has a caret position: with no width to centre, it stands at 600 / 2
        // = 300.
        Assert.Equal(300, layout.CaretAt(fonts, 0, TextAlign.Center, TextVerticalAlign.Top).X, 3);
    }

    [Fact]
    public void Measurer_grows_with_size_and_covers_japanese()
    {
        var measurer = new SkiaTextMeasurer(fonts);
        float small = measurer.MeasureWidth("キャラ", 20, false), large = measurer.MeasureWidth("キャラ", 40, false);
        Assert.True(small > 0);
        // Width must scale with size to two decimals, so rounding glyph advances to whole pixels
        // could break this.
        Assert.Equal(2 * small, large, 2);
        Assert.True(measurer.MeasureWidth("Bold", 40, true) > measurer.MeasureWidth("Bold", 40, false));
    }
}
