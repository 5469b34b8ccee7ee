using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The settings panel's text-size button: each press takes the next size (100 %, 125 %, 150 %, then 100 % again),
/// applies it to every text at once and writes it to the settings file.
/// </summary>
public sealed class TextSizeSwitch : Component
{
    public Text? label;

    protected override void OnShown() => Show();

    public void Next()
    {
        if (TavorineApp.Current is not { } app) return;
        var sizes = AppSettings.TextSizes;
        int at = Math.Max(0, sizes.ToList().IndexOf(app.Settings.TextSize));
        app.Settings.TextSize = sizes[(at + 1) % sizes.Count];
        app.ApplyLookSettings();
        ControlJuego.Instance?.sonidoClick();
        app.Settings.Save(app.Paths.SettingsFile);
        Show();
    }

    private void Show()
    {
        if (label != null) label.Content = $"{TavorineApp.Current?.Settings.TextSize ?? 100} %";
    }
}
