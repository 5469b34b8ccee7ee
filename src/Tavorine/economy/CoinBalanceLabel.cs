using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>Shows the balance of the screen's <see cref="CurrencyController"/> in another place (the store's header).</summary>
public sealed class CoinBalanceLabel : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label == null || CurrencyController.Instance is not { } coins) return;
        string balance = Texts.Number(coins.dineroDelJugador);
        if (label.Content != balance) label.Content = balance;
    }
}
