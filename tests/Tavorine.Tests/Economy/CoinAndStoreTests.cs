/*
 * Runs the editor inside a fixture and checks the coin balance and the store screen by comparing
 * what the scene shows with what the store keeps. xUnit builds a new instance of the class for
 * every test case, so each one starts from a first start with 100 coins. Tests act through the
 * controllers or by pressing named scene objects, then step the runtime with Frame or Advance
 * where a text, animation or card needs time to catch up. Pairing the shown text with the stored
 * integer makes a change that updates just one of them fail.
 */
using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Editor;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Economy;

/// <summary>The coin balance on screen and in the store, and the store screen's tabs and pack cards.</summary>
public class CoinAndStoreTests : IDisposable
{
    private readonly EditorFixture f = new(before: new SetSizes());
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        // Reverse of creation: field initialisers run in textual order, so the recorder was made
        // after the fixture and goes first.
        log.Dispose();
        f.Dispose();
    }

    /// <summary>
    /// Looked up on every use instead of being kept in a field, so it follows the current
    /// controller after OpenEditor.
    /// </summary>
    private static CurrencyController Coins => CurrencyController.Instance!;

    /// <summary>
    /// The button on the main screen and the balance inside the store both hold a child with this
    /// name, so the holder decides which of the two is read.
    /// </summary>
    private string Shown(string holder) => f.Find(holder).FindChild("textoMonedas")!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_stores_components_run_at_start_up_before_the_store_ever_opens()
    {
        // The store must still be closed here, otherwise the checks below would not prove that its
        // components ran before it opened.
        Assert.False(f.Control.tienda!.ActiveSelf);
        Assert.Equal(("0", "0"), (f.Store.GetString(StoreKeys.ChestOpened), f.Store.GetString(StoreKeys.DailyItemTaken)));
        Assert.NotNull(ChestScript.Instance);
        var free = f.Control.tienda.GetComponent<ControlFreeItems>()!;
        Assert.True(free.btnFreeItem!.ActiveSelf);
        // Compared with the record rather than with a fixed value, because the button shows
        // exactly while that pack is not unlocked.
        Assert.Equal(!ManejadorDatos.Instance.paqueteFDesbloqueado(), free.btnFreePack!.ActiveSelf);
    }

    [Fact]
    public void The_first_start_shows_and_stores_a_hundred_coins()
    {
        Assert.Equal("100", Shown("btnMonedas"));
        Assert.Equal(100, f.Store.GetInt(StoreKeys.Coins));
    }

    [Fact]
    public void Paying_the_whole_balance_works_and_one_coin_more_is_refused()
    {
        // One coin over the balance of 100: the refusal must leave the stored amount as it was,
        // not clamp it to 0.
        Assert.False(Coins.RemoveCurrency(101));
        Assert.Contains("You dont have enough coins to complete this transaction", log.Debugs);
        Assert.Equal(100, f.Store.GetInt(StoreKeys.Coins));

        Assert.True(Coins.RemoveCurrency(100));
        Assert.Contains("you paid100", log.Debugs);
        Assert.Equal("0", Shown("btnMonedas"));
        Assert.Equal(0, f.Store.GetInt(StoreKeys.Coins));
        // At a balance of 0 even a price of 1 is refused, so the balance stays at 0 and does not
        // become -1.
        Assert.False(Coins.RemoveCurrency(1));
        Assert.Equal(0, Coins.dineroDelJugador);
    }

    [Fact]
    public void Earning_coins_pops_the_amount_and_updates_both_balances()
    {
        f.Control.mostrarTienda();
        Coins.AddCurrency(10);
        f.Runtime.Frame();

        // Kept in a variable so the same object can be checked again once it has hidden itself,
        // within the two seconds advanced below.
        var pop = f.Find("coinsAnimacion");
        Assert.Equal("+10", pop.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("110", Shown("btnMonedas"));
        Assert.Equal("110", Shown("Monedas"));
        Assert.Equal(110, f.Store.GetInt(StoreKeys.Coins));
        f.Runtime.Advance(2f);
        Assert.False(pop.ActiveSelf);
    }

    [Theory]
    [InlineData("en", "+12300", "12400")]     // English shows plain digits, as it always has
    [InlineData("es", "+12.300", "12.400")]
    [InlineData("ja", "+12,300", "12,400")]
    public void The_balances_and_the_pop_write_numbers_the_language_s_way(string language, string pop, string balance)
    {
        // Set before the store opens and before the coins are added, so the texts read below are
        // written under this language.
        Tavorine.Shell.Texts.Language = language;
        f.Control.mostrarTienda();
        Coins.AddCurrency(12_300);
        f.Runtime.Frame();

        Assert.Equal(pop, f.Find("coinsAnimacion").GetComponentInChildren<Text>()!.Content);
        Assert.Equal((balance, balance), (Shown("btnMonedas"), Shown("Monedas")));
        // Separators belong to the display alone: 100 + 12,300 is stored as the plain integer
        // 12400 in all three rows.
        Assert.Equal(12_400, f.Store.GetInt(StoreKeys.Coins));
    }

    [Fact]
    public void The_balance_survives_a_restart()
    {
        Coins.AddCurrency(15);
        // Opens the editor again on the same store, so the 115 (100 + 15) has to come from the
        // stored balance.
        f.OpenEditor();
        Assert.Equal("115", Shown("btnMonedas"));
    }

    [Fact]
    public void The_coin_balance_opens_the_store()
    {
        f.Press("btnMonedas");
        Assert.True(f.Control.tienda!.ActiveInHierarchy);
    }

    [Fact]
    public void The_tabs_share_one_scroll_bar_and_the_item_buttons_show_with_the_items_tab_only()
    {
        f.Control.mostrarTienda();
        var store = StoreControl.Instance!;
        store.cambiarPantalla("cofre");
        // The single scroll bar is pointed at the list of the tab being shown; a stale target
        // would scroll the hidden tab.
        Assert.Same(store.cofre!.GetComponent<ScrollList>(), store.scrollbarT!.Target);
        Assert.True(store.cofre.ActiveSelf);
        Assert.False(store.items!.ActiveSelf);
        Assert.False(store.btnsItems!.ActiveSelf);

        // A name that matches no tab changes nothing, so the chest tab chosen before stays
        // visible.
        store.cambiarPantalla("otra");
        Assert.True(store.cofre.ActiveSelf);

        store.cambiarPantalla("items");
        Assert.Same(store.items.GetComponent<ScrollList>(), store.scrollbarT.Target);
        Assert.False(store.cofre.ActiveSelf);
        Assert.True(store.btnsItems.ActiveSelf);
    }

    [Fact]
    public void The_store_keeps_the_tab_it_was_closed_on()
    {
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Press("btnCerrarTienda");
        // Gives the closing a second of runtime before the store is opened again.
        f.Runtime.Advance(1f);
        f.Control.mostrarTienda();
        // ActiveInHierarchy also requires the parents to be active, so this proves both that the
        // store reopened and that the chest tab was kept.
        Assert.True(StoreControl.Instance!.cofre!.ActiveInHierarchy);
    }

    [Fact]
    public void The_items_tab_shows_every_pack_with_its_items_and_follows_unlocks()
    {
        f.Control.mostrarTienda();
        // The cards are made in the first frame the tab shows; their tile pictures come from workers after that.
        SceneObject Content() => StoreControl.Instance!.items!.FindChild("Content")!;
        f.Engine.FramesUntil(() => Content().GetComponent<StorePacks>()!.TilePicturesShown);
        var content = Content();
        var cards = content.Children.Where(c => c.Name == "tarjetaPaquete").ToList();
        Assert.Equal(20, cards.Count);
        Assert.Equal("Christmas", Header(cards[0], "Nombre"));
        Assert.Contains(cards, c => Header(c, "Nombre") == "Monster Mouths");

        var christmas = cards[0];
        // Item tiles are told apart from the card's other children, such as the header, by this
        // part of their name.
        Assert.Equal(5, christmas.Children.Count(c => c.Name.Contains("Compra_")));
        Assert.Equal("gorroCompra_18", EditorFixture.SpriteOf(christmas.FindChild("gorroCompra_18")!.FindChild("Dibujo")));
        Assert.True(christmas.FindChild("gorroCompra_18")!.FindChild("Candado")!.ActiveSelf);
        Assert.StartsWith("Free with the magic word", Header(christmas, "Estado"));

        // The card found before the purchase is read again afterwards, so an unlock has to update
        // the existing card in place; replacing it with a new one would leave this reference
        // showing the lock.
        f.Control.comprar(PackTable.ChristmasPack);
        f.Runtime.Frame();
        Assert.False(christmas.FindChild("gorroCompra_18")!.FindChild("Candado")!.ActiveSelf);
        Assert.StartsWith("Yours!", Header(christmas, "Estado"));
    }

    private static string Header(SceneObject card, string name) =>
        card.FindChild("Cabecera")!.FindChild(name)!.GetComponent<Text>()!.Content;
}
