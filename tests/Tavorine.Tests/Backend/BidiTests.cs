/*
 * Checks the bidirectional text support: the order in which BidiParagraph shows a line, the base
 * direction it picks, the level it gives each UTF-16 unit, and the class BidiClasses gives a code
 * point. Visual turns the paragraph's runs into a plain string, so that whole lines can be
 * compared as they would appear on screen.
 */
using Tavorine.Engine.Unicode;

namespace Tavorine.Tests.Backend;

public sealed class BidiTests
{
    /// <summary>The line's UTF-16 units in the order they are shown from left to right.</summary>
    private static string Visual(string text, bool? rightToLeft = null)
    {
        var paragraph = new BidiParagraph(text, rightToLeft);
        var shown = new System.Text.StringBuilder();
        foreach (var run in paragraph.VisualRuns(0, text.Length))
        {
            var piece = text.Substring(run.Start, run.Length);
            // Runs arrive from left to right, but the text inside each is in logical order, so
            // right-to-left ones are reversed here. This works by UTF-16 unit and would split a
            // surrogate pair, so samples with right-to-left text must stay within 16-bit
            // characters.
            shown.Append(run.IsRightToLeft ? new string(piece.Reverse().ToArray()) : piece);
        }
        return shown.ToString();
    }

    [Theory]
    [InlineData("Hello world", "Hello world")]
    [InlineData("abc אבג def", "abc גבא def")]
    [InlineData("שלום 123!", "!123 םולש")]
    [InlineData("אבג abc דהו", "והד abc גבא")]
    [InlineData("مرحبا بالعالم", "ملاعلاب ابحرم")]
    [InlineData("Mika مرحبا 2027", "Mika 2027 ابحرم")]   // digits after Arabic letters are Arabic numbers
    [InlineData("عدد ١٢٣ هنا", "انه ١٢٣ ددع")]
    [InlineData("אבג (abc)", "(abc) גבא")]
    [InlineData("a\u2067אב\u2069c", "a\u2067בא\u2069c")]   // the isolate marks stay where they are
    public void Lines_are_shown_in_the_order_of_the_bidirectional_algorithm(string logical, string shown)
    {
        string visual = Visual(logical);
        // Brackets in a right-to-left run are drawn mirrored by the shaper; compare them as written.
        string mirrored = logical.Contains('(') ? visual.Replace('(', '\u0001').Replace(')', '(').Replace('\u0001', ')') : visual;
        Assert.Equal(shown, mirrored);
    }

    /// <summary>
    /// Digits, spaces and punctuation are not strong: "123 שלום" skips to the Hebrew and is right
    /// to left. Text without a strong letter, such as the empty string, counts as left to right.
    /// </summary>
    [Theory]
    [InlineData("Hello", false)]
    [InlineData("مرحبا بالعالم", true)]
    [InlineData("123 שלום", true)]
    [InlineData("  !? abc אבג", false)]
    [InlineData("", false)]
    public void The_base_direction_comes_from_the_first_strong_letter(string text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, BidiParagraph.StartsRightToLeft(text));

    [Fact]
    public void Trailing_spaces_take_the_base_level_and_numbers_stay_left_to_right_inside_hebrew()
    {
        // The Hebrew sets base level 1 and the digits rise to 2. The space before them stays at 1,
        // and the two trailing ones return to the base.
        var levels = new BidiParagraph("אב 12  ").LineLevels(0, 7);
        Assert.Equal(new byte[] { 1, 1, 1, 2, 2, 1, 1 }, levels);
    }

    [Fact]
    public void Overrides_and_embeddings_are_honoured_and_removed_codes_take_their_neighbours_level()
    {
        // The override code takes level 0 from the "a" before it, and the closing code takes 1
        // from the "c" before it. The closing code is thus reversed along with "bc", which is why
        // both codes are stripped before the shown text is compared.
        var levels = new BidiParagraph("a\u202Ebc\u202Cd").Levels.ToArray();
        Assert.Equal(new byte[] { 0, 0, 1, 1, 1, 0 }, levels);
        Assert.Equal("acbd", Visual("a\u202Ebc\u202Cd").Replace("\u202C", "").Replace("\u202E", ""));
    }

    /// <summary>
    /// The two digit rows differ on purpose: U+0661 is an Arabic number, while U+06F1 counts as a
    /// European one. The last row lies beyond 16 bits, so the lookup must take whole code points.
    /// </summary>
    [Theory]
    [InlineData(0x05D0, BidiClass.R)]
    [InlineData(0x0627, BidiClass.AL)]
    [InlineData(0x0661, BidiClass.AN)]
    [InlineData(0x06F1, BidiClass.EN)]
    [InlineData('5', BidiClass.EN)]
    [InlineData(0x064E, BidiClass.NSM)]
    [InlineData(0x0928, BidiClass.L)]
    [InlineData(0x200D, BidiClass.BN)]
    [InlineData(' ', BidiClass.WS)]
    [InlineData('\n', BidiClass.B)]
    [InlineData('!', BidiClass.ON)]
    [InlineData('$', BidiClass.ET)]
    [InlineData(',', BidiClass.CS)]
    [InlineData(0x1F338, BidiClass.ON)]
    public void Characters_have_their_directional_types(int codePoint, BidiClass expected) =>
        Assert.Equal(expected, BidiClasses.Of(codePoint));
}
