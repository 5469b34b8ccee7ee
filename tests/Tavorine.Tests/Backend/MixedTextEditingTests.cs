/*
 * Drives a focused TextInput through simulated keyboard frames and checks its caret, selection,
 * value and copied text when a line mixes directions. The constructor builds the field and taps
 * it, and each call of Keys then plays one frame. Caret positions are logical indices into the
 * text, while the arrows move by what is seen.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Input;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Backend;

/// <summary>Caret movement and selection in a field holding left-to-right and right-to-left words, measured with the window's fonts.</summary>
public sealed class MixedTextEditingTests : IDisposable
{
    private readonly FontSet fonts = FontSet.FromProgramFolder();
    private readonly EngineFixture fx = new();
    private TextInput field = null!;

    public MixedTextEditingTests()
    {
        // Set before the field is built, so that it is measured with the real fonts.
        fx.Runtime.TextMeasurer = new SkiaTextMeasurer(fonts);
        fx.Show(root => field = Ui.Input(root, "InputName", InterfacePictures.InputField, "Name", 0, 0, 900, 120, limit: 40));
        fx.Tap("InputName");
    }

    public void Dispose()
    {
        // The runtime's measurer uses the fonts, so the fixture goes first.
        fx.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Modifiers hold for this one frame and must be passed again with each call.
    /// </summary>
    private void Keys(string typed = "", bool shift = false, bool control = false, params Key[] pressed)
    {
        var frame = new KeyboardFrame { Typed = typed, Shift = shift, Control = control };
        foreach (var key in pressed) frame.Pressed.Add(key);
        fx.Runtime.Input.SetKeyboard(frame);
        fx.Frame();
    }

    /// <summary>
    /// "abc אבג" is shown as "abc גבא". Going right from 3, the caret crosses the space to the left
    /// edge of the Hebrew, which is its logical end 7, then counts down to 4 at the right edge and
    /// stays there.
    /// </summary>
    [Theory]
    [InlineData("abc אבג", Key.Home, Key.Right, new[] { 1, 2, 3, 7, 6, 5, 4, 4 })]
    [InlineData("abc אבג", Key.End, Key.Left, new[] { 3, 2, 1, 0, 0 })]
    [InlineData("שלום abc", Key.Home, Key.Left, new[] { 1, 2, 3, 4, 8, 7, 6, 5, 5 })]
    [InlineData("שלום abc", Key.End, Key.Right, new[] { 4, 3, 2, 1, 0 })]
    public void Arrows_move_the_caret_the_way_the_letters_are_shown(string text, Key start, Key arrow, int[] visited)
    {
        Keys(text);
        Keys(pressed: start);
        var seen = new List<int>();
        for (int i = 0; i < visited.Length; i++)
        {
            Keys(pressed: arrow);
            seen.Add(field.Caret);
        }
        Assert.Equal(visited, seen);
    }

    [Fact]
    public void A_selection_across_directions_is_replaced_by_typing_and_copied_whole()
    {
        string? copied = null;
        fx.Runtime.SetClipboardText = t => copied = t;
        Keys("abc אבג");
        Keys(pressed: Key.Home);
        Keys(pressed: Key.Right);
        Keys(pressed: Key.Right);
        Keys(shift: true, pressed: Key.End);
        // The selection is one logical range from 2 to 7, so copying yields text order, not screen
        // order.
        Assert.Equal((2, 7), field.SelectedUnits);
        Keys(control: true, pressed: Key.C);
        Assert.Equal("c אבג", copied);
        Keys("Z");
        Assert.Equal("abZ", field.Value);

        Keys(control: true, pressed: Key.A);
        Keys(pressed: Key.Backspace);
        Assert.Equal("", field.Value);
    }
}
