using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The help panel "panelAtajos" that lists the editor's keyboard shortcuts.</summary>
public static class ShortcutsLayout
{
    private const float Width = 900f;
    private const float Height = 1240f;

    /// <summary>What each line shows, by name: its keys are the text keys.NAME.keys and what they do keys.NAME.</summary>
    private static readonly string[] Lines = ["undo", "redo", "save", "load", "paste", "item", "category", "enter", "escape", "fullScreen", "delete"];

    public static SceneObject Build(SceneObject canvas)
    {
        SceneObject? shown = null;
        var (panel, card, _) = TitledDialog.Build(canvas, "panelAtajos", Width, Height, Texts.Get("keys.title"), () => shown?.SetActive(false), "btnCerrarAtajos");
        shown = panel;
        float top = Height / 2;
        float y = top - 150;
        foreach (var line in Lines)
        {
            Ui.Label(card, "Teclas", Texts.Get($"keys.{line}.keys"), -180, y, 420, 70, Theme.SmallSize, Theme.Ink, bold: true, align: TextAlign.Left);
            Ui.Label(card, "Accion", Texts.Get($"keys.{line}"), 220, y, 380, 70, Theme.SmallSize, Theme.InkSoft, align: TextAlign.Left);
            y -= 92;
        }
        PanelAnimation.AddTo(panel, card);
        panel.SetActive(false);
        return panel;
    }
}
