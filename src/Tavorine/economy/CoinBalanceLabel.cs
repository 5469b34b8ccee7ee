using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Economy;

/// <summary>Shows the balance of the screen's <see cref="CurrencyController"/> in another place (the store's header).</summary>
public sealed class CoinBalanceLabel : Component
{
    public Text? texto;

    protected override void Update()
    {
        if (texto == null || CurrencyController.Instance is not { } monedas) return;
        string saldo = monedas.dineroDelJugador.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (texto.Content != saldo) texto.Content = saldo;
    }
}
