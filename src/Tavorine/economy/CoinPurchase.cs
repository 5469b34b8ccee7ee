using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>
/// Buying a locked item with coins, beside the video offer of the reward panel: the button shows the item's
/// price from the catalogue, and a tap pays it and unlocks the item in one store transaction. Without enough
/// coins it says how many are missing and nothing is spent.
/// </summary>
public sealed class CoinPurchase : Component
{
    /// <summary>What an item costs when the catalogue gives it no price.</summary>
    public const int DefaultPrice = 100;

    /// <summary>The "BUY" button and its label.</summary>
    public SceneObject? button;
    public Text? label;

    /// <summary>The locked item on offer; null when the panel offers none.</summary>
    public ItemIndividual? offered;

    /// <summary>The button goes with the video offer: any other use of the panel hides it.</summary>
    protected override void Update()
    {
        if (offered != null && ChestScript.Instance?.adButton is { ActiveSelf: false }) Offer(null);
    }

    public static int PriceOf(ItemIndividual item) => item.Precio > 0 ? item.Precio : DefaultPrice;

    /// <summary>Shows the button for a locked item on offer; null hides it.</summary>
    public void Offer(ItemIndividual? item)
    {
        offered = item;
        button?.SetActive(item != null);
        if (item != null && label != null) label.Content = Texts.Format("reward.buyPrice", Texts.Number(PriceOf(item)));
    }

    public void Buy()
    {
        if (offered is not { } item || ControlJuego.Instance is not { } control || CurrencyController.Instance is not { } coins) return;
        if (!control.itemNoComprados.Contains(item))
        {
            Offer(null);
            control.Rewards.ShowRewardTexts(Texts.Get("reward.alreadyTitle"), Texts.Get("reward.already"));
            return;
        }
        int price = PriceOf(item);
        if (coins.dineroDelJugador < price)
        {
            control.Rewards.ShowRewardTexts(Texts.Get("reward.notEnoughTitle"), Texts.Format("reward.notEnough", Texts.Number(price - coins.dineroDelJugador)));
            return;
        }
        control.Rewards.GiveReward(() => Pay(control, coins, item, price), whenKept: () =>
        {
            Offer(null);
            ChestScript.Instance?.adButton?.SetActive(false);
            control.Rewards.ShowRewardTexts(Texts.Get("reward.newItemTitle"), Texts.Get("reward.newItem"));
            control.Rewards.RebuildOpenPanel();
        });
    }

    private static void Pay(ControlJuego control, CurrencyController coins, ItemIndividual item, int price)
    {
        if (!coins.RemoveCurrency(price)) throw new InvalidOperationException("the coins were spent meanwhile");
        control.comprarItemIndividual(item);
    }
}
