/*
 * Follows one settings switch from a tap in the scene to the settings file. Build puts a button
 * with a picture and a SettingSwitch into the fixture's scene and binds the button to Toggle. The
 * tests then tap the button by name and check the settings object, a fresh load of the file, or
 * the warnings in the fixture's log.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Animation;

public sealed class SettingSwitchTests
{
    /// <summary>
    /// Show has to run its callback before it returns, because only the callback fills made and the
    /// return relies on it being set.
    /// </summary>
    private static SettingSwitch Build(EngineFixture fx, AppSettings settings, string file)
    {
        SettingSwitch? made = null;
        fx.Show(root =>
        {
            var o = new SceneObject("btnCabello", root) { Size = new(170, 96) };
            o.AddComponent(new Image { RaycastTarget = true });
            made = o.AddComponent(new SettingSwitch
            {
                read = a => a.Animations.HairSway,
                write = (a, on) => a.Animations.HairSway = on,
                settings = settings,
                settingsFile = file,
            });
            o.AddComponent<Button>().Actions.Bind(made.Toggle);
        });
        return made!;
    }

    [Fact]
    public void The_switch_turns_the_movement_off_and_on_and_the_choice_outlives_the_run()
    {
        using var fx = new EngineFixture();
        var settings = new AppSettings();
        string file = Path.Combine(fx.DataDir, "config", "settings.json");
        var toggle = Build(fx, settings, file);

        fx.Tap("btnCabello");
        Assert.False(settings.Animations.HairSway);
        Assert.False(toggle.IsOn);
        Assert.False(AppSettings.Load(file).Animations.HairSway);
        // Breathing was not touched, so it must still load as true: saving one choice leaves its
        // neighbour alone.
        Assert.True(AppSettings.Load(file).Animations.Breathing);

        fx.Tap("btnCabello");
        Assert.True(AppSettings.Load(file).Animations.HairSway);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_is_logged_and_the_choice_holds_for_the_run()
    {
        using var fx = new EngineFixture();
        string blocked = Path.Combine(fx.DataDir, "not-a-folder");
        // A plain file now stands where the settings folder would have to be, so settings.json
        // cannot be created beneath it.
        File.WriteAllText(blocked, "");
        var settings = new AppSettings();
        Build(fx, settings, Path.Combine(blocked, "settings.json"));

        fx.Tap("btnCabello");
        Assert.False(settings.Animations.HairSway);
        Assert.Contains(fx.Log.Warnings, w => w.Contains("could not be written"));
    }
}
