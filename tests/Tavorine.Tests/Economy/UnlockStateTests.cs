/*
 * Drives the editor's controller over a real key-value store and checks how catalogue entries are
 * split between the unlocked list itemsCompra and the locked list itemNoComprados. The set sizes
 * go to the fixture as the picture provider asked first, so changing a size and calling
 * f.OpenEditor() plays another start with other pictures. Stored() reads back what the store
 * holds, and AssertMembership compares that with both lists. A test that writes the catalogue into
 * the store must open the editor again before the lists can show it.
 */
using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Editor;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Economy;

/// <summary>The controller's two lists from start-up on, the unlock operations, and how locked items show in the panels.</summary>
public class UnlockStateTests : IDisposable
{
    /// <summary>
    /// Must exist before the constructor body runs, because the fixture opens the editor, and so
    /// asks for pictures, while it is being built.
    /// </summary>
    private readonly SetSizes sets = new();
    private readonly EditorFixture f;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with one start already
    /// done and with the default sizes.
    /// </summary>
    public UnlockStateTests() => f = new EditorFixture(before: sets);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Deserialises anew on each call, so changing a returned entry has no effect on the store
    /// until the list is written back, as Lock does.
    /// </summary>
    private List<ItemIndividual> Stored() => f.Store.GetString(StoreKeys.ItemCatalogue).Deserialize<List<ItemIndividual>>()!;

    /// <summary>Every stored entry is in exactly one of the lists, and in the unlocked one exactly when it is stored unlocked.</summary>
    private void AssertMembership()
    {
        var c = f.Control;
        foreach (var entry in Stored())
        {
            int unlocked = c.itemsCompra.Count(e => e.Nombre == entry.Nombre);
            int locked = c.itemNoComprados.Count(e => e.Nombre == entry.Nombre);
            // Counting instead of asking Contains also catches an entry held twice in one list (2
            // + 0), in both (1 + 1) or in neither (0 + 0).
            Assert.True(unlocked + locked == 1, $"{entry.Nombre}: {unlocked} unlocked, {locked} locked");
            Assert.Equal(entry.Disponible, unlocked == 1);
        }
    }

    /// <summary>
    /// Marks the ids as locked in the stored catalogue and starts the editor again. An id the
    /// catalogue lacks is passed over silently, so a misspelt one only shows in the asserts that
    /// follow.
    /// </summary>
    private void Lock(params string[] ids)
    {
        var catalogue = Stored();
        foreach (var e in catalogue.Where(e => ids.Contains(e.Nombre))) e.Disponible = false;
        f.Store.SetString(StoreKeys.ItemCatalogue, catalogue.Serialize());
        f.OpenEditor();
    }

    [Fact]
    public void Start_up_splits_the_catalogue_and_loads_the_packs_with_the_store_put_away()
    {
        AssertMembership();
        Assert.Equal(20, f.Control.paquetes.Count);
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == "zapatosCompra_0");
        // The store's control has to be registered even though the store object itself is inactive
        // after start-up.
        Assert.NotNull(StoreControl.Instance);
        Assert.False(f.Control.tienda!.ActiveSelf);
        Assert.True(f.Control.ObjetosDrag!.ActiveSelf);
    }

    [Fact]
    public void A_new_picture_reaches_the_lists_one_start_after_the_start_that_stores_it()
    {
        // A size of 53 makes 52 the highest index with a picture, so vestidoCompra_52 is the
        // newest one.
        sets["vestido"] = 53;
        f.OpenEditor();
        Assert.Contains(Stored(), e => e.Nombre == "vestidoCompra_52");
        // The first start only writes the new entry to the store; the lists pick it up from there
        // on the second.
        Assert.DoesNotContain(f.Control.itemNoComprados, e => e.Nombre == "vestidoCompra_52");
        f.OpenEditor();
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == "vestidoCompra_52");
        AssertMembership();
    }

    [Fact]
    public void Unlocking_the_free_pack_moves_its_items_and_a_second_time_changes_nothing()
    {
        string[] christmas = ["manosCompra_17", "collarCompra_11", "gorroCompra_18", "zapatosCompra_0", "vestidoCompra_50"];
        f.Control.comprar(PackTable.ChristmasPack);
        Assert.All(christmas, id => Assert.Contains(f.Control.itemsCompra, e => e.Nombre == id));
        // ToList copies the names now. A lazy query would run after the second unlock and compare
        // the list with itself.
        var unlocked = f.Control.itemsCompra.Select(e => e.Nombre).ToList();
        var locked = f.Control.itemNoComprados.Select(e => e.Nombre).ToList();

        f.Control.comprar(PackTable.ChristmasPack);
        // The comparison goes element by element, so the order must stay the same too.
        Assert.Equal(unlocked, f.Control.itemsCompra.Select(e => e.Nombre));
        Assert.Equal(locked, f.Control.itemNoComprados.Select(e => e.Nombre));
        AssertMembership();
        // Reads the pack back from the store by position: index 18 of the stored list has to be
        // this pack.
        Assert.True(f.Store.GetString(StoreKeys.Packs).Deserialize<List<Paquete>>()![18].Comprado);
    }

    [Fact]
    public void Unlocking_one_entry_twice_keeps_it_in_one_list_once()
    {
        // First throws when no such locked entry exists, which guards the starting state. The same
        // object is handed in twice, the second time after it has left the locked list.
        var entry = f.Control.itemNoComprados.First(e => e.Nombre == "zapatosCompra_1");
        f.Control.comprarItemIndividual(entry);
        f.Control.comprarItemIndividual(entry);
        Assert.Single(f.Control.itemsCompra, e => e.Nombre == "zapatosCompra_1");
        AssertMembership();
    }

    [Fact]
    public void An_unknown_pack_unlocks_nothing()
    {
        // Comparing the whole serialised text catches a change to any entry, not just to the
        // lists.
        string before = f.Store.GetString(StoreKeys.ItemCatalogue);
        f.Control.comprar("paquete_inexistente");
        Assert.Equal(before, f.Store.GetString(StoreKeys.ItemCatalogue));
        AssertMembership();
    }

    [Theory]
    [InlineData("gorro", "gorroCompra_3", "adImage2Tile")] // a video unlocks it from its tile
    [InlineData("vestido", "vestidoCompra_50", "adImageTile")] // the store has it
    public void Locked_items_show_their_picture_behind_the_badge(string category, string id, string badge)
    {
        // Only the gorro row depends on this; vestidoCompra_50 is locked from the start.
        Lock("gorroCompra_3");
        f.OpenCategory(category);
        var tile = f.Find("panel" + id);
        Assert.Equal(id, SpriteOf(tile));
        // The badge is the tile's child button, and its picture tells how the item can be
        // unlocked.
        Assert.Equal(badge, SpriteOf(tile.GetComponentInChildren<Button>()!.SceneObject));
    }

    [Fact]
    public void Unlocked_and_free_items_come_before_the_locked_ones()
    {
        Lock("gorroCompra_3");
        f.OpenCategory("gorro");
        var names = f.TileNames().Where(n => n.Contains("Compra")).ToList();
        int firstLocked = names.IndexOf("panelgorroCompra_3");
        // With 9 unlocked tiles at indices 0 to 8, the locked one must be at index 9. A missing
        // tile gives -1, which no count equals, and another locked tile ahead of it would push the
        // index past the count.
        Assert.Equal(names.Count(n => f.Control.itemsCompra.Any(e => "panel" + e.Nombre == n)), firstLocked);
    }

    [Fact]
    public void An_entry_whose_picture_has_gone_stays_stored_but_is_not_shown()
    {
        // Two starts are needed: the first stores the entries for the new pictures, the second
        // brings them into the lists.
        sets["vestido"] = 60;
        f.OpenEditor();
        f.OpenEditor();
        sets["vestido"] = 52; // the pictures 52 to 59 are gone again
        f.OpenEditor();
        f.OpenCategory("vestido");
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == "vestidoCompra_55");
        Assert.DoesNotContain("panelvestidoCompra_55", f.TileNames());
        Assert.Contains("panelvestidoCompra_51", f.TileNames());
    }

    [Fact]
    public void A_store_badge_opens_the_store_over_a_hidden_character_and_closing_brings_it_back()
    {
        f.OpenCategory("vestido");
        // The badge button carries the bare item id, while the tile around it has "panel" in
        // front.
        f.Press("vestidoCompra_50");
        Assert.True(f.Control.tienda!.ActiveInHierarchy);
        Assert.False(f.Control.campoPersonaje!.ActiveSelf);
        Assert.False(f.Control.ObjetosDrag!.ActiveSelf);

        f.Press("btnCerrarTienda");
        // Lets a second pass so that the asserts see the end of closing, not the frame of the tap.
        f.Runtime.Advance(1f);
        Assert.False(f.Control.tienda.ActiveSelf);
        Assert.True(f.Control.campoPersonaje.ActiveSelf);
        Assert.True(f.Control.ObjetosDrag.ActiveSelf);
    }

    [Fact]
    public void Closing_over_the_store_takes_the_message_then_the_reward_then_the_store()
    {
        f.Control.mostrarTienda();
        f.Control.panelCofre!.SetActive(true);
        f.Control.ShowMessage("SORRY!", "Comeback tomorrow to unlock another chest!.");
        f.Runtime.Frame();
        // The array is the expected closing order. Each entry is checked as still open before its
        // turn, so a cerrar that took two at once would fail.
        foreach (var next in new[] { f.Control.panelConfirmacion!, f.Control.panelCofre, f.Control.tienda! })
        {
            Assert.True(next.ActiveSelf);
            f.Control.cerrar();
            f.Runtime.Advance(1f);
            Assert.False(next.ActiveSelf);
        }
        Assert.True(f.Control.campoPersonaje!.ActiveSelf);
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(16, false)]
    public void A_hand_panel_opens_the_store_while_more_than_sixteen_hands_are_locked(int locked, bool store)
    {
        // ToList is required: the next line removes from itemsCompra, and removing during a lazy
        // enumeration of it would throw.
        var hands = f.Control.itemsCompra.Where(e => e.Categoria == "manos").ToList();
        foreach (var e in hands) f.Control.itemsCompra.Remove(e);
        f.Control.itemNoComprados.RemoveAll(e => e.Categoria == "manos");
        // Take gives fewer without complaint if there are not enough hands, and then the row with
        // 17 would fail.
        f.Control.itemNoComprados.AddRange(hands.Take(locked));
        // One hand's panel is asked for, yet the entries counted are those of "manos". At 17
        // locked the store opens in its place; at exactly 16 the panel does.
        f.Control.ConstruirPanelCategoria("manoI", true);
        Assert.Equal(store, f.Control.tienda!.ActiveSelf);
        Assert.Equal(!store, f.Control.ObjetosDrag!.ActiveSelf);
        Assert.Equal(!store, f.Control.itemPanel!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_catalogue_shows_a_message_and_the_editor_still_works()
    {
        f.Store.SetString(StoreKeys.ItemCatalogue, "not xml");
        f.OpenEditor();
        Assert.True(f.Control.panelConfirmacion!.ActiveSelf);
        Assert.Empty(f.Control.itemsCompra);
        Assert.False(f.Control.tienda!.ActiveSelf);
        // The unreadable text must stay in the store and not be replaced by a new or empty
        // catalogue.
        Assert.Equal("not xml", f.Store.GetString(StoreKeys.ItemCatalogue));
        f.Control.panelConfirmacion.SetActive(false);
        f.OpenCategory("boca");
        // boca_0 is a free item, so its tile must appear although both lists came from no
        // catalogue.
        Assert.Contains("panelboca_0", f.TileNames());
    }
}
