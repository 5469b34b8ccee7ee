/*
 * Checks the loading screen: how progress becomes a percent label, and how the Loading routine
 * shows each step before opening the target screen. A small TargetScreen reports progress in
 * quarters, and a zero frame budget spreads its build over frames so that each value can be
 * recorded.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class LoadingTests : IDisposable
{
    private readonly EngineFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Fractions of a percent are cut off, not rounded: 0.8999 gives 89%. The float 0.29f lies just
    /// below 0.29, yet must still read 29% and not 28%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.05f, "5%")]
    [InlineData(0.45f, "45%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.29f, "29%")]
    [InlineData(0.325f, "32%")]
    [InlineData(0.725f, "72%")]
    [InlineData(0.123f, "12%")]
    [InlineData(0.8999f, "89%")]
    [InlineData(1f, "100%")]
    public void TheLabelShowsWholePercents(float progress, string expected) =>
        Assert.Equal(expected, Loading.ProgressLabel(progress));

    /// <summary>The screen being loaded: four equal steps, one a frame under a zero budget.</summary>
    private sealed class TargetScreen : ScreenLayout
    {
        public override string Name => "Target";

        public override IEnumerable<float> Build(SceneObject root)
        {
            // Yields 0.25, 0.5, 0.75 and 1. The content is created only after the last yield, so
            // finding it proves that the build ran to its end.
            for (int i = 1; i <= 4; i++) yield return i / 4f;
            new SceneObject("targetContent", root);
        }
    }

    [Fact]
    public void TheRoutineShowsEachFramesProgressThenOneHundredPercentAndOpensTheScreen()
    {
        fx.Runtime.Screens.FrameBudget = TimeSpan.Zero;
        fx.Runtime.Screens.Register("Target", () => new TargetScreen());
        Text percent = null!;
        Image bar = null!;
        var shown = new List<(string Text, float Fill)>();
        void Record()
        {
            var now = (percent.Content, MathF.Round(bar.FillAmount, 3));
            // Adds an entry only when the label or bar has changed, so the expected list does not
            // depend on how many frames a value stays up.
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
        }

        fx.Show(root =>
        {
            percent = new SceneObject("percentText", root).AddComponent<Text>();
            bar = new SceneObject("progressImage", root).AddComponent(new Image { FillAmount = 0 });
            new SceneObject("loader", root).AddComponent(new Loading { sceneToLoad = "Target", percentText = percent, progressImage = bar });
        });
        Record();
        // The limit of ten frames makes a screen that never opens fail the assertions and not hang
        // the test.
        for (int frame = 0; frame < 10 && fx.Runtime.Screens.CurrentName != "Target"; frame++)
        {
            fx.Frame();
            // Once the target is open, the label and bar belong to the screen that was left, so
            // they are no longer read.
            if (fx.Runtime.Screens.CurrentName != "Target") Record();
        }

        // The first three fills are 0.9 of the build's progress, for example 0.25 gives 0.225 and
        // the label 22%. The last entry goes straight to full.
        Assert.Equal([("0%", 0f), ("22%", 0.225f), ("45%", 0.45f), ("67%", 0.675f), ("100%", 1f)], shown);
        Assert.Equal("Target", fx.Runtime.Screens.CurrentName);
        Assert.NotNull(SceneObject.Find("targetContent"));
    }
}
