using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Shell;

/// <summary>The start screen's menu: the menu panel, quitting and the music switch.</summary>
public sealed class StartScript : Component
{
    public const string SoundLabelName = "TextS";
    public static string SoundOnLabel => Texts.Get("start.soundOn");
    public static string SoundOffLabel => Texts.Get("start.soundOff");

    /// <summary>The start screen's menu panel.</summary>
    public SceneObject? panelMenu;

    /// <summary>
    /// The label names what the next press will do, so it starts from whether the music plays now (it may have
    /// been switched off on an earlier visit to this screen).
    /// </summary>
    protected override void Start()
    {
        if (introScript.Instance?.ad is { } music) ShowSoundLabel(MusicSwitch.IsOn(music));
    }

    public void showMenu() => panelMenu?.SetActive(!panelMenu.ActiveSelf);

    public void exitApp() => Runtime.Current.Quit();

    public void musicControl()
    {
        var music = introScript.Instance?.ad
                    ?? throw new InvalidOperationException($"the music needs the \"{introScript.ObjectName}\" object of the start screen");
        bool wasOn = MusicSwitch.IsOn(music);
        if (wasOn) music.Stop();
        else MusicSwitch.TurnOn(music);
        ShowSoundLabel(!wasOn);
        panelMenu?.SetActive(false);
    }

    private void ShowSoundLabel(bool musicPlaying)
    {
        var label = EncontrarObjetoInactivo.EncontrarObjeto(SceneObject.Root, SoundLabelName)?.GetComponent<Text>();
        if (label != null) label.Content = musicPlaying ? SoundOffLabel : SoundOnLabel;
    }
}
