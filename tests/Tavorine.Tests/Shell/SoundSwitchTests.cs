/*
 * Checks the settings switches that mute the click sound and the music. The constructor builds a
 * small screen with the two audio sources under the object names that the switches look for, and a
 * panel with one button for each. Tests tap a button, then compare the Mute flags with the picture
 * shown, since the two must agree.
 */
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class SoundSwitchTests : IDisposable
{
    /// <summary>
    /// The pictures are single pixels that are told apart only by name, which is what SpriteOf
    /// returns.
    /// </summary>
    private static readonly Sprite On = new(new Picture("sound_on", 1, 1, new byte[4]));
    private static readonly Sprite Off = new(new Picture("sound_off", 1, 1, new byte[4]));

    private readonly EngineFixture fx = new();
    /// <summary>
    /// Filled in by the callback that the constructor passes to Show, so they are set before a test
    /// body runs.
    /// </summary>
    private AudioSource click = null!, music = null!;
    private SceneObject settings = null!;

    /// <summary>The editor's click sound on "ControlJuego", the music on "introController", and a settings panel with both switches.</summary>
    public SoundSwitchTests() => fx.Show(root =>
    {
        // One second of silence, 44,100 samples at that rate, shared by both sources because only
        // playback and muting are tested.
        var clip = new SoundClip("tone", new float[44100], 44100);
        click = new SceneObject(CambiarImgBtn.ClickSoundObject, root).AddComponent(new AudioSource { Clip = clip });
        var intro = new SceneObject(introScript.ObjectName, root);
        music = intro.AddComponent(new AudioSource { Clip = clip, Loop = true });
        intro.AddComponent(new introScript { ad = music });
        settings = Ui.Node(root, "panelSettings", 0, 0, 1080, 1920);
        AddSwitch(settings, CambiarImgBtn.ClickButtonName, -200);
        AddSwitch(settings, "btn_Music", 200);
    });

    public void Dispose() => fx.Dispose();

    private static void AddSwitch(SceneObject parent, string name, float x)
    {
        var button = Ui.Button(parent, name, null, x, 0, 200, 200);
        button.GetComponent<Image>()!.Sprite = On;
        // The object's name decides which sound the switch controls: both buttons get the same
        // component and sprites.
        var toggle = button.SceneObject.AddComponent(new CambiarImgBtn { spOn = On, spOff = Off });
        button.Actions.Bind(toggle.CambiarImagen);
    }

    private string SpriteOf(string name) => fx.Find(name).GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// Each row gives the mute state of both sources after one press, so a switch that also touched
    /// the other sound would fail.
    /// </summary>
    [Theory]
    [InlineData(CambiarImgBtn.ClickButtonName, true, false)]
    [InlineData("btn_Music", false, true)]
    public void ASwitchMutesOnlyItsOwnSoundAndTheNextPressUnmutesIt(string button, bool clickMuted, bool musicMuted)
    {
        fx.Tap(button);
        Assert.Equal((clickMuted, musicMuted), (click.Mute, music.Mute));
        Assert.Equal("sound_off", SpriteOf(button));

        fx.Tap(button);
        Assert.Equal((false, false), (click.Mute, music.Mute));
        Assert.Equal("sound_on", SpriteOf(button));
    }

    [Fact]
    public void AMutedMusicKeepsPlayingSilently()
    {
        music.Play();
        fx.Tap("btn_Music");
        // Muting must not stop playback, so the music is still running when it is unmuted.
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute);
    }

    [Fact]
    public void ASwitchShownAgainShowsTheSoundsPresentState()
    {
        fx.Tap("btn_Music");
        settings.SetActive(false);
        // Changes the flag while the panel is hidden and without a button press, so the switch can
        // learn of it only by reading the source when it is shown again.
        music.Mute = false;
        settings.SetActive(true);
        Assert.Equal("sound_on", SpriteOf("btn_Music"));

        music.Mute = true;
        settings.SetActive(false);
        settings.SetActive(true);
        Assert.Equal("sound_off", SpriteOf("btn_Music"));
        // The press must start from the state just read: the music is muted, so one tap unmutes
        // it. A switch that counted its own presses could get this wrong.
        fx.Tap("btn_Music");
        Assert.False(music.Mute);
    }

    [Fact]
    public void ASwitchWithoutItsSoundSourceLogsAndChangesNothing()
    {
        SceneObject.Destroy(click.SceneObject);
        // A frame runs after Destroy so that the source is really gone before the tap.
        fx.Frame();
        fx.Tap(CambiarImgBtn.ClickButtonName);
        // The picture stays on, because showing it as off would claim a mute that did not happen.
        // The warning names the object that was looked for.
        Assert.Equal("sound_on", SpriteOf(CambiarImgBtn.ClickButtonName));
        Assert.Contains(fx.Log.Warnings, w => w.Contains("ControlJuego"));
    }
}
