using Tavorine.Art.Interface;
using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The reward panel "panelCofre": under its card "Panel" the title "texto1", the picture "ImageChest" of the
/// item won or offered (or the coin), the text "texto2", the video button "adButton" and an OK button.
/// </summary>
public static class RewardPanelLayout
{
    public const string VideoButton = "adButton";

    public static SceneObject Build(SceneObject canvas, ControlJuego c)
    {
        var (panel, card) = PanelsLayout.Card(canvas, "panelCofre", 1180, c);
        Ui.Picture(card, "Aura", InterfacePictures.ItemTile, 0, 170, 470, 470).DrawMode = ImageDrawMode.Sliced;
        Ui.Picture(card, "ImageChest", InterfacePictures.Coin, 0, 170, 400, 400).PreserveAspect = true;
        PanelsLayout.Body(card, "", -150, 160);
        var video = Ui.TextButton(card, VideoButton, InterfacePictures.PrimaryButton, Texts.Get("reward.watchVideo"), -150, -330, 480, 130,
                                  () => AdsController.Instance?.ShowRewardedAd(false), size: Theme.SmallSize + 4);
        Ui.Picture(video.SceneObject, "Icono", InterfacePictures.IconPlay, -190, 0, 64, 64).PreserveAspect = true;
        video.SceneObject.SetActive(false);
        BuyButton(card);
        Ui.TextButton(card, "btnOk", InterfacePictures.SecondaryButton, Texts.Get("dialog.ok"), 0, -475, 320, 110, c.cerrar, textColor: Theme.Ink).IsDefault = true;
        return panel;
    }

    /// <summary>"BUY · price" beside the video button, with the coin; shown only while a locked item is on offer.</summary>
    private static void BuyButton(SceneObject card)
    {
        var purchase = card.AddComponent<CoinPurchase>();
        var buy = Ui.TextButton(card, "btnBuy", InterfacePictures.SecondaryButton, Texts.Get("reward.buy"), 265, -330, 330, 130, purchase.Buy,
                                textColor: Theme.Ink, size: Theme.SmallSize + 4);
        Ui.Picture(buy.SceneObject, "Moneda", InterfacePictures.Coin, -125, 0, 60, 60).PreserveAspect = true;
        purchase.button = buy.SceneObject;
        purchase.label = buy.SceneObject.GetComponentInChildren<Text>(includeHidden: true);
        buy.SceneObject.SetActive(false);
    }
}
