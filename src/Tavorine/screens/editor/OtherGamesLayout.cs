/*
 * Builds the hidden dialog that presents another game and hands it to oGamesManager, whose methods
 * serve its close and open buttons; the settings panel asks that same manager to open it.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The panel "pnlOGames" that presents another game of the maker.</summary>
public static class OtherGamesLayout
{
    private const float Width = 900f;
    private const float Height = 1000f;

    public static SceneObject Build(SceneObject canvas, oGamesManager games)
    {
        var (panel, card, _) = TitledDialog.Build(canvas, "pnlOGames", Width, Height, Texts.Get("games.title"), games.CerrarPnlOGames, "btnCerrarOGames");
        Ui.Picture(card, "Mascota", InterfacePictures.LoadingMascot, 0, 170, 320, 320).PreserveAspect = true;
        Ui.Label(card, "Nombre", Texts.Get("games.name"), 0, -40, Width - 120, 80, Theme.HeadingSize, Theme.Ink, bold: true);
        Ui.Label(card, "Texto", Texts.Get("games.text"), 0, -150, Width - 140, 130,
                 Theme.BodySize, Theme.InkSoft);
        Ui.TextButton(card, "btnAbrirJuego", InterfacePictures.PrimaryButton, Texts.Get("games.open"), 0, -340, 460, 130, games.abrirJuego);
        // The animation gets both the whole panel and its card, and is attached before the panel
        // is hidden.
        PanelAnimation.AddTo(panel, card);
        panel.SetActive(false);
        // Gives the manager its reference to the panel; without it the manager would not receive
        // the dialog built here.
        games.pnlOGames = panel;
        return panel;
    }
}
