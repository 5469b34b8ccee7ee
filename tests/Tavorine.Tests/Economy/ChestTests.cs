/*
 * Tests the daily chest and the daily free item by pressing the real buttons of a headless editor.
 * The constructor sets the clock and opens the chest tab, so each test starts there with nothing
 * taken yet. Time has two sides: Now sets the date and hour that the daily waits use, while
 * Advance and Frame run the interface and its delays. Draws are fixed where a test needs a certain
 * prize, and LockOnly decides what is left to win.
 */
using Tavorine.Economy;
using Tavorine.Economy.Rewards;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

/// <summary>The daily chest and the daily free item, in the store's chest tab, with a clock the test sets.</summary>
public class ChestTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2026, 12, 24, 10, 0, 0);
    private readonly EditorFixture f = new(before: new SetSizes());

    public ChestTests()
    {
        // The clock is set before the tab opens, so that nothing there works from the real date.
        Now(TenOClock);
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Runtime.Advance(1f);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The clock stands still at this moment until the next call, however far the runtime is
    /// advanced.
    /// </summary>
    private void Now(DateTime at) => f.Runtime.Time.LocalNow = () => at;

    /// <summary>
    /// Hidden texts are read too, so a matching line does not prove that its panel is showing.
    /// Tests that care check that separately.
    /// </summary>
    private static string Line(SceneObject panel, string name) =>
        panel.FindChild("Panel")!.FindChild(name)!.GetComponentInChildren<Text>(includeHidden: true)!.Content;

    private string RewardTitle => Line(f.Control.panelCofre!, "texto1");
    private string RewardText => Line(f.Control.panelCofre!, "texto2");
    private string MessageTitle => Line(f.Control.panelConfirmacion!, "texto1");
    private string MessageText => Line(f.Control.panelConfirmacion!, "texto2");
    private string? RewardPicture => EditorFixture.SpriteOf(f.Find("ImageChest"));

    /// <summary>
    /// The advance lets the opening run its course before the reward is read.
    /// </summary>
    private void OpenChest()
    {
        f.Press("btnAbrirCofre");
        f.Runtime.Advance(1.1f);
    }

    /// <summary>
    /// Hides the panels directly instead of calling cerrar, so no closing is left running into the
    /// next step.
    /// </summary>
    private void CloseAll()
    {
        f.Control.panelCofre!.SetActive(false);
        f.Control.panelConfirmacion!.SetActive(false);
        f.Runtime.Frame();
    }

    /// <summary>Leaves exactly these entries locked.</summary>
    private void LockOnly(params string[] ids)
    {
        // Everything is unlocked first, then the named entries are moved back. Both loops go over
        // copies, because the lists change on the way. Relocking touches only the control's lists
        // and the entry, not the store. Without ids nothing is left locked.
        var c = f.Control;
        foreach (var e in c.itemNoComprados.ToList()) c.comprarItemIndividual(e);
        foreach (var e in c.itemsCompra.Where(e => ids.Contains(e.Nombre)).ToList())
        {
            c.itemsCompra.Remove(e);
            e.Disponible = false;
            c.itemNoComprados.Add(e);
        }
    }

    [Fact]
    public void The_first_opening_gives_an_item_and_a_second_one_the_same_day_is_refused()
    {
        int locked = f.Control.itemNoComprados.Count;
        OpenChest();
        Assert.True(f.Control.panelCofre!.ActiveSelf);
        Assert.Equal(("Congratulations!", "you unlock a new item!"), (RewardTitle, RewardText));
        Assert.Equal(locked - 1, f.Control.itemNoComprados.Count);
        // A won entry is added at the end of the owned list, so the last one is the prize.
        var won = f.Control.itemsCompra[^1];
        Assert.Equal(won.Nombre, RewardPicture);
        Assert.True(f.Store.GetString(StoreKeys.ItemCatalogue).Deserialize<List<ItemIndividual>>()!.Single(e => e.Nombre == won.Nombre).Disponible);
        // The moment of opening is stored as its tick count in plain decimal text.
        Assert.Equal(((ulong)TenOClock.Ticks).ToString(CultureInfo.InvariantCulture), f.Store.GetString(StoreKeys.ChestOpened));

        CloseAll();
        Now(TenOClock.AddMinutes(20));
        f.Runtime.Frame();
        // Twenty minutes of the 24 hours have gone, which leaves 23 hours 40 minutes.
        Assert.Equal("23H40m00s", f.Find("chestTimer").GetComponent<Text>()!.Content);
        OpenChest();
        Assert.Equal(("SORRY!", "Comeback tomorrow to unlock another chest!."), (MessageTitle, MessageText));
        Assert.Equal(locked - 1, f.Control.itemNoComprados.Count);
    }

    [Fact]
    public void A_day_and_a_moment_after_the_opening_the_chest_opens_again()
    {
        OpenChest();
        CloseAll();
        // Exactly 24 hours later is still too early; one second more opens the chest. This pins
        // the comparison at the boundary.
        Now(TenOClock.AddDays(1));
        f.Runtime.Frame();
        OpenChest();
        Assert.Equal("SORRY!", MessageTitle);
        CloseAll();
        Now(TenOClock.AddDays(1).AddSeconds(1));
        f.Runtime.Frame();
        Assert.Equal("Your chest is ready!", f.Find("chestTimer").GetComponent<Text>()!.Content);
        OpenChest();
        Assert.Equal("Congratulations!", RewardTitle);
    }

    [Fact]
    public void With_one_locked_entry_the_chest_gives_that_entry()
    {
        LockOnly("alasCompra_3");
        OpenChest();
        Assert.Empty(f.Control.itemNoComprados);
        Assert.Equal("alasCompra_3", RewardPicture);
    }

    [Fact]
    public void Entries_without_a_picture_are_not_given_away()
    {
        LockOnly("alasCompra_3");
        // No picture has index 500, so the only locked entry cannot be given. The chest pays coins
        // instead, 15 for a draw of 60, and the entry stays locked.
        f.Control.itemNoComprados[0].Indice = 500;
        f.Control.RandomSource = new FixedDraws(60);
        OpenChest();
        Assert.Single(f.Control.itemNoComprados);
        Assert.Equal("You won 15 Coins!", RewardText);
    }

    /// <summary>
    /// The rows are the two ends of each band: up to 50 pays 10, 51 to 70 pays 15, 71 to 95 pays 30
    /// and from 96 on it is 40.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(50, 10)]
    [InlineData(51, 15)]
    [InlineData(70, 15)]
    [InlineData(71, 30)]
    [InlineData(95, 30)]
    [InlineData(96, 40)]
    [InlineData(99, 40)]
    public void With_nothing_locked_the_chest_pays_coins_by_the_draw(int draw, int coins)
    {
        Assert.Equal(coins, ChestRewards.CoinPrize(draw));
    }

    [Fact]
    public void With_nothing_locked_the_chest_shows_the_coin_and_pays()
    {
        LockOnly();
        f.Control.RandomSource = new FixedDraws(96);
        OpenChest();
        Assert.Equal(("Congratulations!", "You won 40 Coins!"), (RewardTitle, RewardText));
        Assert.Equal("moneda", RewardPicture);
        // The purse starts at 100, so a prize of 40 makes 140.
        Assert.Equal(140, f.Store.GetInt(StoreKeys.Coins));
        Assert.Equal("+40", f.Find("coinsAnimacion").GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void The_free_item_for_extra_is_the_lowest_locked_extra_entry()
    {
        // With the starting catalogue a draw of 0 picks the category extra, and within it the
        // lowest locked index is given.
        f.Control.RandomSource = new FixedDraws(0);
        f.Press("btnFreeItem");
        Assert.Equal(("NEW ITEM", "YOU UNLOCK THIS ITEM"), (RewardTitle, RewardText));
        Assert.Equal("extraCompra_0", RewardPicture);
        Assert.Contains(f.Control.itemsCompra, e => e.Nombre == "extraCompra_0");
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == "extraCompra_1");
        Assert.Equal(((ulong)TenOClock.Ticks).ToString(CultureInfo.InvariantCulture), f.Store.GetString(StoreKeys.DailyItemTaken));
    }

    [Fact]
    public void The_free_item_is_drawn_among_the_categories_that_still_have_a_locked_entry()
    {
        LockOnly("alasCompra_4", "gorroCompra_15");
        // The same draw of 0 that picks extra in a full catalogue now gives alasCompra_4, since no
        // extra entry is locked. Categories with nothing left are thus out of the draw.
        f.Control.RandomSource = new FixedDraws(0);
        f.Press("btnFreeItem");
        Assert.Equal("alasCompra_4", RewardPicture);
        Assert.Equal(["gorroCompra_15"], f.Control.itemNoComprados.Select(e => e.Nombre));
    }

    [Fact]
    public void With_no_free_item_left_the_free_item_pays_coins()
    {
        // This entry is locked but is not given as a free item, so coins are paid: 10 for a draw
        // of 10, on top of the starting 100. The chest, in contrast, can give it.
        LockOnly("gorroCompra_15");
        f.Control.RandomSource = new FixedDraws(10);
        f.Press("btnFreeItem");
        Assert.Equal("You won 10 Coins!", RewardText);
        Assert.Equal(110, f.Store.GetInt(StoreKeys.Coins));
        Assert.Single(f.Control.itemNoComprados);
    }

    [Fact]
    public void A_free_item_taken_while_the_last_reward_is_closing_shows_its_own_reward_panel()
    {
        OpenChest();
        Assert.Equal("Congratulations!", RewardTitle);
        // The button is pressed 0.3 seconds into the closing of the old reward. The end of that
        // closing must not hide the panel now showing the new one.
        f.Control.cerrar();
        f.Runtime.Advance(0.3f);
        f.Press("btnFreeItem");
        f.Runtime.Advance(1f);

        Assert.True(f.Control.panelCofre!.ActiveInHierarchy);
        Assert.Equal("NEW ITEM", RewardTitle);
        Assert.True(f.Control.tienda!.ActiveInHierarchy);
        // Closing it goes as usual: the new reward, then the store.
        f.Control.cerrar();
        f.Runtime.Advance(1f);
        Assert.False(f.Control.panelCofre.ActiveInHierarchy);
        Assert.True(f.Control.tienda.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_free_item_the_same_day_shows_the_time_left_and_hides_the_button()
    {
        f.Press("btnFreeItem");
        CloseAll();
        Now(TenOClock.AddHours(1));
        f.Press("btnFreeItem");
        // One hour of the 24 has passed. The refusal uses the message panel, so the reward panel
        // must stay hidden.
        Assert.Equal(("Comeback tomorrow!", "Time left: 23H00m00s"), (MessageTitle, MessageText));
        Assert.False(f.Control.panelCofre!.ActiveSelf);
        Assert.False(f.Control.tienda!.FindChild("cofre")!.FindChild("Content")!.FindChild("btnFreeItem")!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_stored_moment_counts_as_ready()
    {
        // The damaged texts are stored before the editor is opened again, so the new one meets
        // them as it would after a restart.
        f.Store.SetString(StoreKeys.ChestOpened, "garbage");
        f.Store.SetString(StoreKeys.DailyItemTaken, "12ab");
        f.OpenEditor();
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Runtime.Frame();
        Assert.True(ChestScript.Instance!.isChestReady());
        OpenChest();
        Assert.Equal("Congratulations!", RewardTitle);
    }

    [Fact]
    public void An_unlock_from_the_chest_rebuilds_the_open_item_panel()
    {
        f.Control.cerrarPanel();
        f.OpenCategory("gorro");
        LockOnly("gorroCompra_15");
        // LockOnly changes only the lists, so the panel is rebuilt by hand here to show the tile
        // as locked.
        f.Control.ConstruirPanelCategoria("gorro", true);
        var badge = EditorFixture.SpriteOf(f.Find("panelgorroCompra_15").GetComponentInChildren<Button>()!.SceneObject);
        Assert.Equal("adImage2Tile", badge);
        f.Control.mostrarTienda();
        OpenChest();
        // The test does not rebuild this time. With a single entry locked the chest must give it,
        // and the tile has to change from the badge to the item's picture by itself.
        Assert.Equal("gorroCompra_15", EditorFixture.SpriteOf(f.Find("panelgorroCompra_15").GetComponentInChildren<Button>()!.SceneObject));
    }
}
