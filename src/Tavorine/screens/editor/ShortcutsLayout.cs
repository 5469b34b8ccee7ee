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
        var (panel, card) = Ui.Dialog(canvas, "panelAtajos", InterfacePictures.Panel, Width, Height);
        float top = Height / 2;
        Ui.Sliced(card, "Cabecera", InterfacePictures.PanelHeader, 0, top - 10, 620, 120, touchable: false);
        Ui.Label(card, "Titulo", "KEYBOARD", 0, top - 14, 560, 90, Theme.HeadingSize, Theme.White, bold: true);
        Ui.Button(card, "btnCerrarAtajos", InterfacePictures.RoundButton, Width / 2 - 40, top - 40, 104, 104, () => panel.SetActive(false),
                  InterfacePictures.IconClose);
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
