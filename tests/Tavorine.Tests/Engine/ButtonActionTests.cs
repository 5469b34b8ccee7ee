/*
 * Checks the two kinds of action a button holds: the one given by the layout when it is built, and
 * listeners added while running. The constructor shows one button whose layout action writes
 * "layout" to a shared list. Each test adds or removes listeners, taps the button by name and
 * compares the list, which shows both what ran and in which order.
 */
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class ButtonActionTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> ran = [];
    private Button button = null!;

    public ButtonActionTests() => fx.Show(root => button = Ui.Button(root, "btnConfirmar", null, 0, 0, 300, 120, () => ran.Add("layout")));

    public void Dispose() => fx.Dispose();

    [Fact]
    public void RemovingTheRunTimeActionsLeavesTheLayoutsOwn()
    {
        button.Actions.AddListener(() => ran.Add("question 1"));
        button.Actions.RemoveAllListeners();
        button.Actions.AddListener(() => ran.Add("question 2"));
        fx.Tap("btnConfirmar");

        // The list isn't cleared between taps, so the last "layout" in the expected result is this
        // second tap, with no question after it.
        button.Actions.RemoveAllListeners();
        fx.Tap("btnConfirmar");

        Assert.Equal(["layout", "question 2", "layout"], ran);
        Assert.Equal(1, button.Actions.LayoutCount);
    }

    [Fact]
    public void OneRunTimeActionCanBeRemovedOnItsOwn()
    {
        Action first = () => ran.Add("first");
        button.Actions.AddListener(first);
        button.Actions.AddListener(() => ran.Add("second"));
        button.Actions.RemoveListener(first);
        fx.Tap("btnConfirmar");
        Assert.Equal(["layout", "second"], ran);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheOthersStillRun()
    {
        // The throwing listener is added before the working one, so "after" can only appear if the
        // failure doesn't end the round.
        button.Actions.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.Actions.AddListener(() => ran.Add("after"));
        fx.Tap("btnConfirmar");
        Assert.Equal(["layout", "after"], ran);
        Assert.Contains(fx.Log.Errors, e => e.Contains("broken listener"));
    }
}
