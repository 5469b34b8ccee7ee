/*
 * Checks the text size button and the setting for less motion on small pieces of interface built
 * inside the test. fx.Show hands over a root to build on, and the locals it fills are used after
 * it returns. Text size is followed from the button through the shown font size to the settings
 * file, and motion is judged by a panel's scale and alpha shortly after it is switched on.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class TextSizeAndMotionTests
{
    [Fact]
    public void The_text_size_button_takes_each_size_in_turn_applies_it_at_once_and_keeps_it()
    {
        using var fx = EngineFixture.WithApp();
        var app = fx.App!;
        TextSizeSwitch sizes = null!;
        Text sample = null!;
        fx.Show(root =>
        {
            sample = Ui.Label(root, "Sample", "Hello", 0, 0, 400, 100, 40, Theme.Ink);
            var button = Ui.TextButton(root, "btnTextSize", Tavorine.Art.Interface.InterfacePictures.SecondaryButton, "", 0, 300, 200, 100);
            sizes = button.SceneObject.AddComponent(new TextSizeSwitch { label = button.SceneObject.FindChild("Text")!.GetComponent<Text>() });
        });

        // The label is built at size 40, so 125 percent shows 50, 150 percent shows 60, and the
        // third press returns to 100 percent and 40.
        var seen = new List<(int Setting, float Shown, string Label)>();
        for (int i = 0; i < 3; i++)
        {
            sizes.Next();
            seen.Add((app.Settings.TextSize, sample.ShownFontSize, sizes.label!.Content));
        }
        Assert.Equal([(125, 50f, "125 %"), (150, 60f, "150 %"), (100, 40f, "100 %")], seen);
        // A fourth press moves on to 125, which differs from the starting 100. Loading the file
        // afresh then shows that the choice was saved and not just held in memory.
        sizes.Next();
        Assert.Equal(125, AppSettings.Load(app.Paths.SettingsFile).TextSize);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_less_motion_a_panel_fades_in_without_growing(bool reduced, bool fullSizeAtOnce)
    {
        using var fx = new EngineFixture();
        fx.Runtime.ReducedMotion = reduced;
        SceneObject panel = null!;
        fx.Show(root =>
        {
            panel = Ui.Node(root, "Panel", 0, 0, 400, 400);
            PanelAnimation.AddTo(panel);
            // Switched off here and on again below, so the animation begins at a known moment.
            panel.SetActive(false);
        });
        panel.SetActive(true);
        fx.Advance(0.05f);
        // After 0.05 seconds a growing panel has not reached scale 1, while one with less motion
        // has it already. Alpha is still below 1 in both cases, so the fade remains.
        Assert.Equal(fullSizeAtOnce, panel.LocalScale.X == 1f);
        Assert.True(panel.Alpha < 1f);
    }

    [Fact]
    public void Switching_off_a_movement_asks_for_less_motion()
    {
        var animations = new AppSettings.IdleAnimations();
        Assert.False(animations.ReducedMotion);
        // One movement switched off is enough to count as a wish for less motion.
        animations.HairSway = false;
        Assert.True(animations.ReducedMotion);
    }
}
