/*
 * Buys a locked item with coins through the offer panel and checks payment, unlock and refusal. A
 * test sets the balance with Balance, opens an offer with Offered, presses btnBuy, and then
 * compares the wallet in memory, the stored coins and the item lists. The last test swaps in a
 * data manager whose catalogue write fails, to show that payment and unlock stand or fall
 * together.
 */
using Tavorine.Economy;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

public sealed class CoinPurchaseTests : IDisposable
{
    private readonly EditorFixture f = new(null, new SetSizes());

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Takes the first locked hat, whichever it is, so the tests work out amounts with PriceOf
    /// instead of assuming a price.
    /// </summary>
    private ItemIndividual Offered()
    {
        var item = f.Control.itemNoComprados.First(e => e.Categoria == "gorro");
        f.Control.comprar(item.Nombre!);
        f.Runtime.Frame();
        return item;
    }

    /// <summary>
    /// Sets the wallet in memory and the stored amount together; changing one alone would start the
    /// test with two different balances.
    /// </summary>
    private static void Balance(int coins)
    {
        var wallet = CurrencyController.Instance!;
        wallet.dineroDelJugador = coins;
        ManejadorDatos.Instance.actualizarMondeas(coins);
    }

    /// <summary>
    /// Searches below the chest panel and includes hidden objects, so a text can be read even when
    /// its holder is inactive.
    /// </summary>
    private string Text(string name) =>
        Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelCofre!, name)!.GetComponentInChildren<Text>(includeHidden: true)!.Content;

    [Fact]
    public void The_offer_shows_the_price_and_buying_pays_it_and_unlocks_the_item()
    {
        Balance(130);
        var item = Offered();
        int price = CoinPurchase.PriceOf(item);
        Assert.Equal($"BUY · {price}", f.Find("btnBuy").GetComponentInChildren<Text>()!.Content);

        f.Press("btnBuy");

        Assert.Equal(130 - price, f.Store.GetInt(StoreKeys.Coins));
        Assert.Equal(130 - price, CurrencyController.Instance!.dineroDelJugador);
        Assert.Contains(item, f.Control.itemsCompra);
        Assert.Contains(ManejadorDatos.Instance.obtenerItemsCompra(), e => e.Nombre == item.Nombre && e.Disponible);
        Assert.Equal("NEW ITEM", Text("texto1"));
        Assert.False(Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelCofre!, "btnBuy")!.ActiveSelf);
    }

    [Fact]
    public void Without_enough_coins_the_offer_says_how_many_are_missing_and_nothing_is_spent()
    {
        Balance(30);
        var item = Offered();

        f.Press("btnBuy");

        Assert.Equal(30, f.Store.GetInt(StoreKeys.Coins));
        Assert.Contains(item, f.Control.itemNoComprados);
        // The shortfall is the price minus the balance of 30, and the item stays in the locked
        // list.
        Assert.Equal($"You need {CoinPurchase.PriceOf(item) - 30} more coins for this item.", Text("texto2"));
    }

    [Fact]
    public void A_kill_while_the_unlock_is_written_spends_no_coins()
    {
        Balance(500);
        var item = Offered();
        string catalogue = f.Store.GetString(StoreKeys.ItemCatalogue);
        // Swapped in after the offer is open, so only the purchase meets the failing write. Both
        // the shared instance and the control's own reference are replaced, or one of them could
        // still write through the working manager.
        var dying = new ManejadorDatos(new DiesWriting(f.Store, StoreKeys.ItemCatalogue));
        ManejadorDatos.Instance = dying;
        f.Control.manager = dying;

        f.Press("btnBuy");

        Assert.Equal(500, f.Store.GetInt(StoreKeys.Coins));
        Assert.Equal(500, CurrencyController.Instance!.dineroDelJugador);
        Assert.Equal(catalogue, f.Store.GetString(StoreKeys.ItemCatalogue));
        Assert.Contains(item, f.Control.itemNoComprados);
    }
}
