using Tavorine.Engine.Raylib;
using Tavorine.Engine.Unicode;

namespace Tavorine.Tests.Backend;

public sealed class ShapingTests : IDisposable
{
    private readonly FontSet fonts = FontSet.FromProgramFolder();

    public void Dispose() => fonts.Dispose();

    private ShapedLine Shape(string text) => fonts.Shaper.Shape(text, false, BidiParagraph.StartsRightToLeft(text));

    public static TheoryData<string, string> Scripts => new()
    {
        { "مرحبا بالعالم", "Arabic" },
        { "שלום עולם", "Hebrew" },
        { "नमस्ते दुनिया", "Devanagari" },
        { "สวัสดีชาวโลก", "Thai" },
        { "안녕하세요 세계", "" },
        { "Mika 🌸👩‍👩‍👧", "" },
        { "キャラクター", "Rounded Mplus 1c" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_script_is_drawn_with_a_font_that_has_its_letters(string text, string family)
    {
        var line = Shape(text);
        Assert.All(line.Runs.SelectMany(r => r.Glyphs), g => Assert.NotEqual(0, g));
        if (family.Length > 0)
            Assert.True(line.Runs.Any(r => r.Typeface.FamilyName.Contains(family, StringComparison.Ordinal)),
                        string.Join(", ", line.Runs.Select(r => r.Typeface.FamilyName)));
        Assert.True(line.Width > 0);
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms_and_run_right_to_left()
    {
        const string word = "مرحبا";
        var joined = Shape(word).Runs.Single();
        var alone = word.Select(c => Shape(c.ToString()).Runs.Single().Glyphs.Single()).ToArray();
        Assert.True(joined.RightToLeft);
        // Joined forms differ from the letters drawn alone (the last letter, alif after beh, is the same).
        Assert.True(joined.Glyphs.Reverse().Zip(alone).Count(p => p.First != p.Second) >= 3);
        // Left to right on screen, the glyphs go from the word's end to its start.
        Assert.True(joined.Clusters.SequenceEqual(joined.Clusters.OrderDescending()));
    }

    [Fact]
    public void Devanagari_conjuncts_and_vowel_signs_are_formed()
    {
        var line = Shape("नमस्ते");
        var glyphs = line.Runs.SelectMany(r => r.Glyphs).ToArray();
        // स + ् + त forms one conjunct: fewer glyphs than code units.
        Assert.True(glyphs.Length < "नमस्ते".Length, $"{glyphs.Length} glyphs");
        // The vowel sign ि of "नि" is written after न but drawn before (left of) it.
        var ni = Shape("नि").Runs.Single();
        Assert.Equal(2, ni.Glyphs.Length);
        Assert.True(ni.Clusters.All(c => c == 0) || ni.Clusters[0] == 1);
    }

    [Fact]
    public void An_emoji_family_is_one_picture()
    {
        var run = Shape("👩‍👩‍👧").Runs.Single();
        Assert.Single(run.Glyphs);
    }

    [Fact]
    public void Carets_in_mixed_text_stand_at_the_edges_the_letters_show_at()
    {
        const string text = "abc אבג";
        var line = Shape(text);
        float space = line.CaretX(4) - line.CaretX(3);
        Assert.Equal(0, line.CaretX(0), 3);
        // Before א: the right edge of the Hebrew word, which ends the line; after ג (the end): its left edge.
        Assert.Equal(line.Width, line.CaretX(4), 3);
        Assert.True(line.CaretX(7) < line.CaretX(6) && line.CaretX(6) < line.CaretX(5) && line.CaretX(5) < line.CaretX(4));
        Assert.True(line.CaretX(7) > line.CaretX(3));
        Assert.True(space > 0);
    }

    [Fact]
    public void A_selection_across_a_direction_change_covers_two_stretches()
    {
        var line = Shape("abc אבג");
        var spans = line.SelectionSpans(2, 5);   // "c", the space and א
        Assert.Equal(2, spans.Count);
        Assert.Equal(line.CaretX(2), spans[0].Left, 3);
        Assert.Equal(line.Width, spans[1].Right, 3);
    }

    [Fact]
    public void A_right_to_left_line_measures_as_its_letters_do_in_any_order()
    {
        Assert.Equal(Shape("abc אבג").Width, Shape("אבג abc").Width, 2);
    }
}
