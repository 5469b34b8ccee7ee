/*
 * Checks that a script of timed taps, typing and drags acts on the interface as a finger and
 * keyboard would. Tests show a few controls, build a ScriptedInput from (time, name or text)
 * entries, and play it with Run or their own loop. Results are read from the clicks the buttons
 * record, the touches the engine sees, a field's value or the log.
 */
using System.Numerics;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

/// <summary>The planned taps and typing of end-to-end runs, driven through the engine's real touch path.</summary>
public sealed class ScriptedInputTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> clicks = [];

    /// <summary>
    /// Touch positions are in screen pixels and the camera converts them to and from scene units,
    /// so it gets a known viewport size first.
    /// </summary>
    public ScriptedInputTests() => fx.Runtime.Camera.ViewportPixels = new Vector2(540, 960);

    public void Dispose() => fx.Dispose();

    /// <summary>Runs frames of 1/60 s from <paramref name="from"/> seconds, applying the plan before each.</summary>
    private void Run(ScriptedInput script, float from, float to)
    {
        // The end time is not included. Applying the script before the frame lets that frame
        // handle the input.
        for (float t = from; t < to; t += 1f / 60)
        {
            script.Apply(fx.Runtime, t);
            fx.Frame();
        }
    }

    [Fact]
    public void TapsArriveInTimeOrderAtTheirObjects()
    {
        fx.Show(root =>
        {
            Ui.Button(root, "first", null, -300, 500, 200, 120, () => clicks.Add("first"));
            Ui.Button(root, "second", null, 300, -500, 200, 120, () => clicks.Add("second"));
        });
        // Listed latest first, so the order of the clicks shows that time decides and not the
        // place in the list.
        var script = new ScriptedInput([(1f, "second"), (0.5f, "first")], []);
        // Stops short of the second tap's time of 1 s, so only the first button may have been
        // pressed.
        Run(script, 0, 0.9f);
        Assert.Equal(["first"], clicks);
        Run(script, 0.9f, 1.5f);
        Assert.Equal(["first", "second"], clicks);
        Assert.False(script.HasPending);
    }

    /// <summary>What comes first in the scene under the same name as the button a user would tap.</summary>
    public static TheoryData<string> NamesakesBeforeTheButton() => new("a picture", "a button under a panel");

    [Theory]
    [MemberData(nameof(NamesakesBeforeTheButton))]
    public void ATapByNamePressesTheButtonAFingerCanReachNotANamesakeBeforeIt(string namesake)
    {
        fx.Show(root =>
        {
            if (namesake == "a picture") Ui.Picture(root, "item", null, 0, 0, 1080, 1920, touchable: true);
            else Ui.Button(root, "item", null, 0, 0, 200, 120, () => clicks.Add("under the panel"));
            // The panel is added last and lies on top, and its touchable backdrop covers the whole
            // area. The earlier item is therefore out of a finger's reach, and only the button on
            // the panel can be pressed.
            var panel = Ui.Fill(root, "panel");
            Ui.Picture(panel, "backdrop", null, 0, 0, 1080, 1920, touchable: true);
            Ui.Button(panel, "item", null, 0, -400, 200, 120, () => clicks.Add("on the panel"));
        });
        Run(new ScriptedInput([(0f, "item")], []), 0, 0.1f);
        Assert.Equal(["on the panel"], clicks);
    }

    [Fact]
    public void ADragTakesTheFingerFromTheObjectsCentreByTheDistanceAndLiftsIt()
    {
        var seen = new List<(TouchPhase, Vector2)>();
        fx.Show(root => Ui.Node(root, "box", 100, 200, 50, 50));
        var script = new ScriptedInput([], [], [(0f, "box", new Vector2(-300, 400))]);
        // A few frames more than the drag takes, so that the lift falls inside the loop. Frames
        // without a touch add nothing, which leaves the lift as the last entry.
        for (int frame = 0; frame < ScriptedInput.DragFrames + 4; frame++)
        {
            script.Apply(fx.Runtime, frame / 60f);
            fx.Frame();
            foreach (var t in fx.Runtime.Input.Touches) seen.Add((t.Phase, fx.Runtime.Camera.ScreenToWorld(t.Position)));
        }
        Assert.Equal(TouchPhase.Began, seen[0].Item1);
        // Positions have gone from scene units to pixels and back, so they are compared with a
        // small tolerance.
        Assert.True(Vector2.Distance(new Vector2(100, 200), seen[0].Item2) < 0.01f);
        Assert.Equal(TouchPhase.Moved, seen[1].Item1);
        Assert.Equal(TouchPhase.Ended, seen[^1].Item1);
        // The drag starts at (100, 200) and moves by (-300, 400), so it ends at (-200, 600).
        Assert.True(Vector2.Distance(new Vector2(-200, 600), seen[^1].Item2) < 0.01f);
        Assert.False(script.HasPending);
    }

    [Fact]
    public void AnObjectInAScrollListIsScrolledIntoViewBeforeItIsTapped()
    {
        fx.Show(root =>
        {
            // One column of rows 200 high with gaps of 20 puts row9 about 9 × 220 = 1980 below the
            // first, far outside a list 300 high.
            var (_, content, _) = Ui.ScrollGrid(root, "list", 0, 0, 300, 300, new Vector2(260, 200), new Vector2(20, 20), 1);
            for (int i = 0; i < 12; i++)
            {
                string name = $"row{i}";
                Ui.Button(content, name, null, 0, 0, 260, 200, () => clicks.Add(name));
            }
        });
        Run(new ScriptedInput([(0f, "row9")], []), 0, 0.2f);
        Assert.Equal(["row9"], clicks);
    }

    [Fact]
    public void AMissingNameIsLoggedAndTapsNothing()
    {
        fx.Show(root => Ui.Button(root, "only", null, 0, 0, 200, 120, () => clicks.Add("only")));
        // A name that matches no object leaves a warning naming it, and the run goes on without an
        // exception.
        Run(new ScriptedInput([(0f, "absent")], []), 0, 0.2f);
        Assert.Empty(clicks);
        Assert.Contains(fx.Log.Warnings, w => w.Contains("\"absent\""));
    }

    /// <summary>
    /// Keys in braces act at their place in the text: two Backspaces turn Mika into Mi before Ana
    /// is added. In the first case only the é goes and the space stays, and on an empty field
    /// Backspace does nothing.
    /// </summary>
    [Theory]
    [InlineData("Mika é{Backspace}{Enter}", "Mika ")]
    [InlineData("Mika{Backspace}{Backspace}Ana{Enter}", "MiAna")]
    [InlineData("{Backspace}{Backspace}Ana{Enter}", "Ana")]
    public void TypingReachesTheFocusedFieldWithTextAndKeysInTheOrderWritten(string typed, string value)
    {
        TextInput? field = null;
        string? ended = null;
        fx.Show(root => field = Ui.Input(root, "name", "Sprites/ui/field", "", 0, 0, 600, 120));
        field!.EditEnded += v => ended = v;
        // The tap at 0 s gives the field the focus that the typing at 0.5 s needs.
        Run(new ScriptedInput([(0f, "name")], [(0.5f, typed)]), 0, 1);
        Assert.Equal(value, field.Value);
        // EditEnded hands over the final text once Enter ends the edit; without it, ended would
        // still be null.
        Assert.Equal(value, ended);
    }
}
