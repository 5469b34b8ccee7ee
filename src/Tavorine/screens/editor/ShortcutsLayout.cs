/*
 * Builds the hidden list of keyboard shortcuts, one row per entry of `Lines`. The table holds
 * display text only and binds no keys. The panel is opened from the settings, which find it by the
 * name "panelAtajos".
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Screens.Editor;

/// <summary>The help panel "panelAtajos" that lists the editor's keyboard shortcuts.</summary>
public static class ShortcutsLayout
{
    private const float Width = 900f;
    private const float Height = 1240f;

    private static readonly (string Keys, string What)[] Lines =
    [
        ("Ctrl + Z", "Undo"), ("Ctrl + Shift + Z, Ctrl + Y", "Redo"), ("Ctrl + S", "Save"), ("Ctrl + O", "My characters"),
        ("Ctrl + V", "Paste a character code"), ("← →", "Previous / next item"), ("↑ ↓", "Previous / next category"),
        ("Enter", "Yes to the open question"), ("Escape", "Close the top panel"), ("F11", "Full screen"),
        ("Delete", "Remove the held decoration"),
    ];

    public static SceneObject Build(SceneObject canvas)
    {
        // Captured by the close action, which must be passed in before the panel exists; it is
        // read only when pressed.
        SceneObject? shown = null;
        var (panel, card, _) = TitledDialog.Build(canvas, "panelAtajos", Width, Height, "KEYBOARD", () => shown?.SetActive(false), "btnCerrarAtajos");
        shown = panel;
        float top = Height / 2;
        // Rows run from 620 - 150 = 470 down in steps of 92, so the eleventh is at -450. A
        // thirteenth would be centred at -634, past the card's edge at -620.
        float y = top - 150;
        foreach (var (keys, what) in Lines)
        {
            Ui.Label(card, "Teclas", keys, -180, y, 420, 70, Theme.SmallSize, Theme.Ink, bold: true, align: TextAlign.Left);
            Ui.Label(card, "Accion", what, 220, y, 380, 70, Theme.SmallSize, Theme.InkSoft, align: TextAlign.Left);
            y -= 92;
        }
        PanelAnimation.AddTo(panel, card);
        panel.SetActive(false);
        return panel;
    }
}
