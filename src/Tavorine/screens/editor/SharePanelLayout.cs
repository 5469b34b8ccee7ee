/*
 * Builds the share sheet as a hidden dialog on the canvas and returns the SharePanel component
 * that drives it. Build makes the dialog, attaches the component, then fills its title, picture,
 * subject, text and status fields while laying out the card. The buttons call methods of that same
 * component.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The in-app share sheet "panelCompartir": the picture, its subject and text, and what can be done with it.</summary>
public static class SharePanelLayout
{
    private const float Width = 940f;
    private const float Height = 1440f;

    public static SharePanel Build(SceneObject canvas)
    {
        // Declared ahead of the dialog because the close handler captures the variable, not its
        // value: it is still null while the dialog is built, and a later press finds the component
        // assigned just below.
        SharePanel? share = null;
        var (panel, card, title) = TitledDialog.Build(canvas, "panelCompartir", Width, Height, "", () => share?.Close(), "btnCerrarCompartir",
                                                      Theme.BodySize + 4);
        share = panel.AddComponent<SharePanel>();
        share.titleText = title;

        var frame = Ui.Sliced(card, "Marco", InterfacePictures.ItemTile, 0, 260, 560, 690, touchable: false).SceneObject;
        // Starts without a picture; 520 by 650 inside the 560 by 690 frame leaves a border of 20
        // on each side.
        share.previewImage = Ui.Picture(frame, "Vista", null, 0, 0, 520, 650);
        share.previewImage.PreserveAspect = true;
        share.subjectText = Ui.Label(card, "Asunto", "", 0, -130, Width - 120, 50, Theme.SmallSize, Theme.InkSoft, bold: true);
        share.bodyText = Ui.Label(card, "Texto", "", 0, -195, Width - 120, 70, Theme.BodySize, Theme.Ink);

        Ui.TextButton(card, "btnAbrirImagen", InterfacePictures.PrimaryButton, Texts.Get("share.openPicture"), -215, -320, 400, 120, share.OpenPicture);
        Ui.TextButton(card, "btnAbrirCarpeta", InterfacePictures.SecondaryButton, Texts.Get("share.openFolder"), 215, -320, 400, 120, share.OpenFolder,
                      textColor: Theme.Ink);
        Ui.TextButton(card, "btnCopiar", InterfacePictures.SecondaryButton, Texts.Get("share.copyPicture"), 0, -460, 600, 120, share.Copy, textColor: Theme.Ink);
        share.statusText = Ui.Label(card, "Estado", "", 0, -575, Width - 120, 60, Theme.SmallSize, Theme.InkSoft, bold: true);
        PanelAnimation.AddTo(panel, card);
        panel.SetActive(false);
        return share;
    }
}
