using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// A switch for one setting of the settings file (the idle movements, the colour choices). The choice takes
/// effect at once and is written to the settings file, so it holds at the next start.
/// </summary>
public sealed class SettingSwitch : Component
{
    /// <summary>Reads and writes the setting.</summary>
    public Func<AppSettings, bool> read = _ => true;
    public Action<AppSettings, bool> write = (_, _) => { };

    /// <summary>The settings and their file; the running app's when not set.</summary>
    public AppSettings? settings;
    public string? settingsFile;

    public Sprite? spOn;
    public Sprite? spOff;

    private AppSettings? Settings => settings ?? Ambient.Get<Platform.PlatformServices>()?.Settings;

    public bool IsOn => Settings is not { } s || read(s);

    protected override void OnShown() => Show();

    public void Toggle()
    {
        if (Settings is not { } s) return;
        write(s, !read(s));
        TavorineApp.Current?.ApplyLookSettings();
        Show();
        ControlJuego.Instance?.sonidoClick();
        if ((settingsFile ?? TavorineApp.Current?.Paths.SettingsFile) is { } file) s.Save(file);
    }

    private void Show()
    {
        if (GetComponent<Image>() is { } face) face.Sprite = IsOn ? spOn : spOff;
    }
}
