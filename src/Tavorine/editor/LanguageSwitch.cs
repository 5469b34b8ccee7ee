using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The settings panel's language button: each press takes the next language, writes it to the settings file and
/// says that the interface shows it from the next start (the screens are built in one language).
/// </summary>
public sealed class LanguageSwitch : Component
{
    public Text? label;

    protected override void OnShown() => Show();

    public void Next()
    {
        if (TavorineApp.Current is not { } app) return;
        var languages = Texts.Languages;
        string current = app.Settings.Language.Length > 0 ? app.Settings.Language : Texts.Language;
        app.Settings.Language = languages[(Math.Max(0, languages.ToList().IndexOf(current)) + 1) % languages.Count];
        app.Settings.Save(app.Paths.SettingsFile);
        ControlJuego.Instance?.sonidoClick();
        app.Notice.Show(Texts.Get("settings.languageLater"));
        Show();
    }

    private void Show()
    {
        string shown = TavorineApp.Current is { Settings.Language: { Length: > 0 } chosen } ? chosen : Texts.Language;
        if (label != null) label.Content = Texts.Get("language." + shown);
    }
}
