/*
 * Exercises a single-line text field through taps and keyboard frames, covering focus, length
 * limits, caret movement, paste and scrolling. The constructor shows one field limited to 6
 * letters. Tests tap it to give it the focus and then send input with Keys, which sets the
 * keyboard state and runs one frame per call, so consecutive calls act in order.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class TextInputTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private TextInput field = null!;

    public TextInputTests() => fx.Show(root => field = Ui.Input(root, "InputName", InterfacePictures.InputField, "Name", 0, 0, 600, 120, limit: 6));

    public void Dispose() => fx.Dispose();

    private void Keys(string typed = "", bool paste = false, params Key[] pressed)
    {
        var frame = new KeyboardFrame { Typed = typed, PastePressed = paste };
        foreach (var key in pressed) frame.Pressed.Add(key);
        fx.Runtime.Input.SetKeyboard(frame);
        fx.Frame();
    }

    [Fact]
    public void ATapFocusesTheFieldAndTypingFillsIt()
    {
        // Typing before the tap must be dropped, because the field has no focus yet.
        Keys("ignored");
        Assert.Equal("", field.Value);

        fx.Tap("InputName");
        Assert.True(field.IsFocused);
        Keys("Añu ");
        Keys("日本");
        Assert.Equal("Añu 日本", field.Value);
        Assert.Equal("Añu 日本", field.TextComponent!.Content);
        Assert.False(field.Placeholder!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLimitCountsWhatAPersonSeesAsLetters()
    {
        fx.Tap("InputName");
        Keys("👩‍👩‍👧e\u0301🎨abcdef");
        // The family, the accented e and the palette count as one letter each, so only three of
        // the six plain letters still fit.
        Assert.Equal("👩‍👩‍👧e\u0301🎨abc", field.Value);

        Keys(pressed: Key.Home);
        Keys(pressed: Key.Delete);
        // Delete removes the whole family, although it is made of several code points.
        Assert.Equal("e\u0301🎨abc", field.Value);
        Keys(pressed: Key.End);
        Keys(pressed: Key.Backspace);
        Assert.Equal("e\u0301🎨ab", field.Value);
    }

    [Fact]
    public void TheRawLengthIsCappedTooAndALetterUnderHundredsOfMarksIsRefused()
    {
        string buried = "a" + new string('\u0301', 500);
        string family = "👩‍👩‍👧‍👦";
        fx.Tap("InputName");
        Keys(buried + "b" + string.Concat(Enumerable.Repeat(family, 6)));

        // The letter with 500 marks is refused whole. "b" and four families make 5 letters and 45
        // UTF-16 units; a fifth family would still be within 6 letters but would bring 56 units,
        // so the raw cap stops it.
        Assert.Equal("b" + string.Concat(Enumerable.Repeat(family, 4)), field.Value);
        Assert.InRange(field.Value.Length, 1, 6 * TextInput.UnitsPerCharacter);

        // Assigning the value from code applies the same refusal as typing.
        field.Value = buried + "cd";
        Assert.Equal("cd", field.Value);
    }

    [Fact]
    public void PasteInsertsTheClipboardOnOneLineAtTheCaret()
    {
        fx.Runtime.ClipboardText = () => "R\r\nn";
        fx.Tap("InputName");
        Keys("ab");
        Keys(pressed: Key.Left);
        Keys(paste: true);
        // The line break, two characters long, becomes one space, and the text goes between a and
        // b, where Left put the caret.
        Assert.Equal("aR nb", field.Value);
    }

    [Fact]
    public void EnterEndsTheEditAndTellsTheListeners()
    {
        string? ended = null;
        field.EditEnded += v => ended = v;
        fx.Tap("InputName");
        Keys("Rin");
        Keys(pressed: Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Rin", ended);
        Keys("x");
        Assert.Equal("Rin", field.Value);
    }

    [Fact]
    public void ALongLineSlidesToKeepTheCaretInsideTheFieldAndBackToItsStartWhenDone()
    {
        var area = field.TextComponent!.SceneObject.Parent!;
        var line = field.TextComponent.SceneObject;
        // Positions are centres, so half the width leads to an edge. These are functions because
        // the line moves between checks.
        float AreaLeft() => area.WorldPosition.X - area.Size.X / 2;
        float AreaRight() => area.WorldPosition.X + area.Size.X / 2;
        float LineLeft() => line.WorldPosition.X - line.Size.X / 2;
        Assert.True(area.ClipsChildren);
        // Zero lifts the limit of 6, so all forty letters go in.
        field.CharacterLimit = 0;

        fx.Tap("InputName");
        Keys(new string('W', 40));
        var measure = fx.Runtime.TextMeasurer;
        float caretX = LineLeft() + measure.MeasureWidth(field.TextBeforeCaret, field.TextComponent.FontSize, false);
        Assert.True(LineLeft() < AreaLeft() - 100, "the line slid left");
        Assert.InRange(caretX, AreaLeft(), AreaRight());

        Keys(pressed: Key.Home);
        Assert.Equal(AreaLeft(), LineLeft(), 0.01f);
        // End slides the line left again, so that its return to the start below is the work of
        // Enter.
        Keys(pressed: Key.End);
        Keys(pressed: Key.Enter);
        Assert.Equal(AreaLeft(), LineLeft(), 0.01f);
    }
}
