/*
 * Drives the start screen's menu with simulated taps, keys and frames, and checks the panel, the
 * sound label and the music that result. Each test has its own running app in the fixture field,
 * and the constructor moves it 1.1 seconds on before the test body begins. Results are read back
 * from the scene by object name and from introScript.Instance, whose ad is the music source. A
 * test that opens the menu lets 0.3 seconds pass before it taps inside or beside the panel.
 */
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class StartMenuTests : IDisposable
{
    private readonly EngineFixture fx = EngineFixture.WithApp();

    public StartMenuTests() => fx.Advance(1.1f);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Tests read the label while the menu is closed, so it is looked up with the finder for
    /// inactive objects; SceneObject.Find gives null for the closed panel.
    /// </summary>
    private string SoundLabel => EncontrarObjetoInactivo.EncontrarObjeto(fx.Runtime.ScreenRoot, StartScript.SoundLabelName)!
        .GetComponent<Text>()!.Content;

    private static bool MenuShown => SceneObject.Find("panelMenu") != null;

    /// <summary>
    /// Starts from a closed menu, since its first tap opens it. Each call flips the music once, and
    /// the menu is closed again afterwards.
    /// </summary>
    private void PressSoundSwitch()
    {
        fx.Tap("btnMenu");
        fx.Advance(0.3f);
        Assert.True(MenuShown);
        fx.Tap("btnSound");
    }

    [Fact]
    public void TheMenuButtonOpensAndClosesTheMenuPanel()
    {
        Assert.False(MenuShown);
        fx.Tap("btnMenu");
        Assert.True(MenuShown);
        fx.Advance(0.3f);
        fx.Tap("btnClose");
        Assert.False(MenuShown);
    }

    [Fact]
    public void TheSoundSwitchStopsAndStartsTheMusicAndItsLabelNamesTheNextAction()
    {
        // The same source is checked after both presses. The label names what a press would do, so
        // it shows SoundOffLabel while the music plays.
        var music = introScript.Instance!.ad!;
        Assert.Equal(StartScript.SoundOffLabel, SoundLabel);

        PressSoundSwitch();
        Assert.False(music.IsPlaying);
        Assert.Equal(StartScript.SoundOnLabel, SoundLabel);
        Assert.False(MenuShown);

        PressSoundSwitch();
        Assert.True(music.IsPlaying);
        Assert.Equal(StartScript.SoundOffLabel, SoundLabel);
        Assert.False(MenuShown);
    }

    [Fact]
    public void TheLabelOfAStartScreenEnteredAgainMatchesTheMusic()
    {
        PressSoundSwitch();
        // The music is off by now, so a rebuilt label that showed its playing text instead of
        // asking the music would fail below.
        introScript.closeApp();
        fx.Frame(2);
        Assert.Equal(StartScript.SoundOnLabel, SoundLabel);
        Assert.False(introScript.Instance!.ad!.IsPlaying);
    }

    [Fact]
    public void TheStartScreensSwitchAndTheSettingsSwitchShowAndSetOneMusicState()
    {
        var music = introScript.Instance!.ad!;
        PressSoundSwitch();
        fx.Runtime.Screens.Load(EditorScreen.ScreenName);
        fx.Frame(3);
        SceneObject.Find("tutorial")?.SetActive(false);
        Tavorine.Editor.ControlJuego.Instance!.cambioMenu("music");
        fx.Advance(0.5f);
        var editorSwitch = fx.Find("btn_Music").GetComponent<Image>()!;
        var pictures = fx.Find("btn_Music").GetComponent<CambiarImgBtn>()!;
        // The music was stopped on the start screen, so the editor's button must show the off
        // picture before its first tap.
        Assert.Same(pictures.spOff, editorSwitch.Sprite);

        fx.Tap("btn_Music");
        Assert.True(MusicSwitch.IsOn(music));
        Assert.Same(pictures.spOn, editorSwitch.Sprite);
        fx.Tap("btn_Music");
        Assert.False(MusicSwitch.IsOn(music));

        introScript.closeApp();
        fx.Frame(2);
        Assert.Equal(StartScript.SoundOnLabel, SoundLabel);
        // The two editor taps switched the music on and off again, so this press has to start it.
        PressSoundSwitch();
        Assert.True(MusicSwitch.IsOn(music));
        Assert.Equal(StartScript.SoundOffLabel, SoundLabel);
    }

    [Fact]
    public void EscapeOrATapBesideTheMenuClosesIt()
    {
        fx.Tap("btnMenu");
        fx.Advance(0.3f);
        var escape = new Tavorine.Engine.Input.KeyboardFrame();
        escape.Pressed.Add(Tavorine.Engine.Input.Key.Escape);
        fx.Runtime.Input.SetKeyboard(escape);
        fx.Frame();
        Assert.False(MenuShown);

        fx.Tap("btnMenu");
        fx.Advance(0.3f);
        // The first tap leaves the menu open and the second closes it, so the pair tells a point
        // on the panel from one beside it. The screen name shows that the closing tap led nowhere
        // else.
        fx.TapAt(new System.Numerics.Vector2(-330, -180));
        Assert.True(MenuShown);
        fx.TapAt(new System.Numerics.Vector2(0, -700));
        Assert.False(MenuShown);
        Assert.Equal(Tavorine.Screens.StartScreen.ScreenName, fx.Runtime.Screens.CurrentName);
    }

    [Fact]
    public void QuitAsksTheWindowToClose()
    {
        fx.Tap("btnMenu");
        fx.Advance(0.3f);
        fx.Tap("btnQuit");
        Assert.True(fx.Runtime.QuitRequested);
    }

    [Fact]
    public void PlayOpensTheLoadingScreenWhileItsClickGoesOnSounding()
    {
        fx.Tap(StartScreen.PlayButtonName);
        fx.Frame();
        Assert.Equal(LoadingScreen.ScreenName, fx.Runtime.Screens.CurrentName);
        // Checked after the screen has changed, so the sounding object must outlive the start
        // screen. If it is missing the value is null, which Assert.True also fails.
        Assert.True(SceneObject.Find("ClickSound")?.GetComponent<AudioSource>()?.IsPlaying);
    }
}
