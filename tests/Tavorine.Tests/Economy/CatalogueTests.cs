/*
 * Tests the stored catalogue and pack list against a changeable set of picture counts.
 * CatalogueTests calls the data manager and then reads the store's raw text, so that what was
 * returned and what was saved are checked apart. The catalogue has to be read before the packs,
 * because reading the packs is what merges new pictures in. PackUnlockAtomicityTests uses a real
 * SQLite store and a wrapper that fails on writing a chosen key, to show that an unlock is stored
 * whole or not at all.
 */
using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Records;
using Tavorine.Tests.Records;

namespace Tavorine.Tests.Economy;

/// <summary>The stored catalogue and pack list: first start, later starts that merge new pictures, and unlocking.</summary>
public class CatalogueTests : DataManagerFixture
{
    /// <summary>
    /// The number of pictures per category. A test changes an entry between two starts to imitate
    /// newly added or removed art, and the provider registered in the constructor answers with the
    /// new count.
    /// </summary>
    private readonly SetSizes sets = new();

    public CatalogueTests()
    {
        Runtime.Start().Pictures.AddProvider(sets);
    }

    /// <summary>A start as the editor makes it: the catalogue first, then the packs (which merge new pictures).</summary>
    private List<ItemIndividual> Start()
    {
        // This list is read before the merge, so pictures merged by the next call are in the store
        // but missing from what is returned.
        var catalogue = DataManager.obtenerItemsCompra();
        DataManager.obtenerPaquetes();
        return catalogue;
    }

    /// <summary>
    /// Goes to the stored text and not through the data manager, so a change that was made but
    /// never saved is noticed.
    /// </summary>
    private List<ItemIndividual> Stored() => Store.GetString(StoreKeys.ItemCatalogue).Deserialize<List<ItemIndividual>>()!;

    private List<Paquete> StoredPacks() => Store.GetString(StoreKeys.Packs).Deserialize<List<Paquete>>()!;

    /// <summary>
    /// Items per pack, in the order of the pack index. The last two, 5 and 4, belong to the packs
    /// at 18 and 19, which start unowned.
    /// </summary>
    private static readonly int[] PackSizes = [17, 20, 18, 20, 20, 19, 20, 20, 20, 21, 20, 22, 20, 20, 14, 18, 30, 20, 5, 4];

    [Fact]
    public void The_first_start_stores_one_entry_per_picture_and_the_twenty_packs()
    {
        var catalogue = Start();

        // The expected ids follow the category order of PackTable and count from 0 within each, so
        // order, gaps and duplicates are all checked.
        var expected = PackTable.CatalogueCategories.SelectMany(c => Enumerable.Range(0, sets[c]).Select(i => $"{c}Compra_{i}"));
        Assert.Equal(expected, catalogue.Select(e => e.Nombre));
        Assert.Equal(catalogue.Select(e => e.Nombre), Stored().Select(e => e.Nombre));
        Assert.All(Stored(), e => Assert.True(e.PorAd && e.Precio == 100 && e.Nombre == $"{e.Categoria}Compra_{e.Indice}"));

        var packs = StoredPacks();
        // The first eighteen packs start owned, so exactly the items they list start unlocked. An
        // item of the last two packs is open only if one of these lists it too.
        var themed = packs.Take(18).SelectMany(p => p.ListaItemsIndividuales!).ToHashSet();
        Assert.All(Stored(), e => Assert.Equal(themed.Contains(e.Nombre!), e.Disponible));
        Assert.Equal(PackSizes, packs.Select(p => p.ListaItemsIndividuales!.Length));
        Assert.Equal(Enumerable.Range(0, 20), packs.Select(p => p.Indice));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i < 18), packs.Select(p => p.Comprado));
        // The line break inside the name has to come through storing and reading unchanged.
        Assert.Equal("Monster\n Mouths", packs[5].Nombre);
        Assert.Equal(["manosCompra_18", "gorroCompra_19", "zapatosCompra_1", "vestidoCompra_51"], packs[19].ListaItemsIndividuales!);
        Assert.Equal("orejasCompra_19", packs[16].ListaItemsIndividuales![15]);
        Assert.All(packs, p => Assert.Null(p.Descripcion));
    }

    [Theory]
    [InlineData("zapatosCompra_0", false)]
    [InlineData("zapatosCompra_1", false)]
    [InlineData("manosCompra_16", true)]
    [InlineData("manosCompra_17", false)]
    [InlineData("extraCompra_0", false)]
    public void Items_listed_only_by_the_free_packs_start_locked(string id, bool unlocked)
    {
        // Single also fails if the id is missing or stored twice.
        Assert.Equal(unlocked, Start().Single(e => e.Nombre == id).Disponible);
    }

    [Fact]
    public void A_second_start_with_the_same_pictures_adds_nothing_and_writes_nothing()
    {
        Start();
        string first = Store.GetString(StoreKeys.ItemCatalogue);
        // The wrapper fails on a write to the catalogue key, so even saving identical text again
        // would break the test. Comparing the text alone could not show that.
        var second = new ManejadorDatos(new DiesWriting(Store, StoreKeys.ItemCatalogue));
        second.obtenerItemsCompra();
        second.obtenerPaquetes();
        Assert.Equal(first, Store.GetString(StoreKeys.ItemCatalogue));
    }

    [Fact]
    public void New_pictures_join_the_catalogue_at_the_next_start_with_their_video_offer()
    {
        Start();
        // At the first start vestido ended at 51 and gorro at 19, and bolsa had no entry. That
        // makes one, six and one new entries.
        sets["vestido"] = 53;
        sets["gorro"] = 26;
        sets["bolsa"] = 1;
        var seenAtThatStart = Start();

        Assert.DoesNotContain(seenAtThatStart, e => e.Nombre == "vestidoCompra_52");
        // New entries go behind the existing ones, so skipping the old count leaves just the added
        // ones.
        var added = Stored().Skip(seenAtThatStart.Count).ToDictionary(e => e.Nombre!);
        string[] expected = ["bolsaCompra_0", "gorroCompra_20", "gorroCompra_21", "gorroCompra_22", "gorroCompra_23", "gorroCompra_24", "gorroCompra_25", "vestidoCompra_52"];
        Assert.Equal(expected, added.Keys.Order(StringComparer.Ordinal));
        Assert.False(added["vestidoCompra_52"].PorAd);
        Assert.False(added["gorroCompra_20"].PorAd);
        // The video offer is set per entry and not per category: gorro 25 has it while gorro 20
        // does not.
        Assert.True(added["gorroCompra_25"].PorAd);
        Assert.False(added["bolsaCompra_0"].PorAd);
        Assert.All(added.Values, e => Assert.False(e.Disponible));
        Assert.Contains(Start(), e => e.Nombre == "vestidoCompra_52");
    }

    [Fact]
    public void A_stored_list_of_exactly_ten_packs_turns_the_merge_off()
    {
        DataManager.obtenerItemsCompra();
        // The list of ten is written straight to the store before the packs are first read, so the
        // manager finds it there and does not create the usual twenty. The enlarged vestido set
        // then has to leave the catalogue as it was.
        Store.SetString(StoreKeys.Packs, PackTable.DefaultPacks().Take(10).ToList().Serialize());
        sets["vestido"] = 60;
        Assert.Equal(10, DataManager.obtenerPaquetes().Count);
        Assert.DoesNotContain(Stored(), e => e.Nombre == "vestidoCompra_52");
    }

    [Fact]
    public void The_free_pack_reads_as_owned_until_a_pack_list_exists_and_then_as_it_is_stored()
    {
        Assert.True(DataManager.paqueteFDesbloqueado());
        // Asking must not create the list, or the answer would change from one call to the next.
        Assert.False(Store.HasKey(StoreKeys.Packs));
        // This call stores the default list, in which the pack is not owned, so the answer turns
        // from true to false until the pack is unlocked.
        DataManager.obtenerPaquetes();
        Assert.False(DataManager.paqueteFDesbloqueado());
        DataManager.actualizarPaqueteComprado(PackTable.OctoberPack, true);
        Assert.True(DataManager.paqueteFDesbloqueado());
    }

    [Fact]
    public void Unlocking_a_pack_stores_its_items_and_skips_ids_without_an_entry()
    {
        Start();
        sets["zapatos"] = 1; // zapatosCompra_1 has no picture any more, and no entry in a new catalogue
        DataManager.actualizarPaqueteComprado(PackTable.OctoberPack, true);
        var stored = Stored();
        // The entry of zapatosCompra_1 stays in the stored catalogue after its picture is gone,
        // and is unlocked with the other three.
        Assert.All(["manosCompra_18", "gorroCompra_19", "zapatosCompra_1", "vestidoCompra_51"],
                   id => Assert.True(stored.Single(e => e.Nombre == id).Disponible));
        Assert.True(StoredPacks()[19].Comprado);
        Assert.False(stored.Single(e => e.Nombre == "zapatosCompra_0").Disponible);
    }

    [Fact]
    public void Unknown_ids_change_nothing()
    {
        Start();
        string catalogue = Store.GetString(StoreKeys.ItemCatalogue);
        string packs = Store.GetString(StoreKeys.Packs);
        // Neither call may throw, and neither may touch the stored text: an unknown id is passed
        // over without a sign.
        DataManager.actualizarItemCompra("gorroCompra_999", true);
        DataManager.actualizarPaqueteComprado("paquete_inexistente", true);
        Assert.Equal(catalogue, Store.GetString(StoreKeys.ItemCatalogue));
        Assert.Equal(packs, Store.GetString(StoreKeys.Packs));
    }

    [Fact]
    public void Each_read_of_the_catalogue_gets_entries_of_its_own_and_sees_every_stored_change()
    {
        Start();
        // The returned list is altered without saving. The next read must still match the store,
        // so callers may change what they get without spoiling it for others.
        var first = Start();
        first[0].Disponible = !first[0].Disponible;
        first.RemoveAt(1);
        Assert.Equal(Stored().Select(e => (e.Nombre, e.Disponible)), DataManager.obtenerItemsCompra().Select(e => (e.Nombre, e.Disponible)));

        // Here the store is changed behind the manager's back. A manager that kept an earlier
        // reading without looking at the text again would give the old value.
        var changed = Stored();
        changed[0].Disponible = !changed[0].Disponible;
        Store.SetString(StoreKeys.ItemCatalogue, changed.Serialize());
        Assert.Equal(changed[0].Disponible, DataManager.obtenerItemsCompra()[0].Disponible);
    }

    [Fact]
    public void A_damaged_catalogue_is_reported_and_left_as_it_was()
    {
        Store.SetString(StoreKeys.ItemCatalogue, "<ArrayOfItemIndividual><broken");
        // An unreadable catalogue must stop the change with an exception. Treating it as empty and
        // saving would wipe what the player had unlocked.
        Assert.Throws<StoredValueException>(() => DataManager.actualizarItemCompra("gorroCompra_0", true));
        Assert.Equal("<ArrayOfItemIndividual><broken", Store.GetString(StoreKeys.ItemCatalogue));
        Assert.NotEmpty(Log.Errors);
    }
}

/// <summary>A pack unlock interrupted before its last write leaves the store as it was.</summary>
public class PackUnlockAtomicityTests : IDisposable
{
    private readonly Tavorine.Tests.Storage.TempStoreFolder folder = new();
    private readonly Tavorine.Engine.Storage.SqliteKeyValueStore store;

    public PackUnlockAtomicityTests()
    {
        Runtime.Start().Pictures.AddProvider(new SetSizes());
        store = folder.OpenStore();
    }

    public void Dispose()
    {
        // The store is closed before its folder is removed.
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_kill_before_the_pack_list_is_written_keeps_the_items_locked_too()
    {
        // The catalogue and packs have to exist first, so that the failing unlock has something to
        // change and the text before it can be kept for comparison.
        var data = new ManejadorDatos(store);
        data.obtenerItemsCompra();
        data.obtenerPaquetes();
        string catalogue = store.GetString(StoreKeys.ItemCatalogue);

        // This manager shares the same store but fails on writing the pack list. Anything the
        // unlock wrote before that point has to be undone, or the player would keep items of a
        // pack not marked as owned.
        var dying = new ManejadorDatos(new DiesWriting(store, StoreKeys.Packs));
        Assert.ThrowsAny<IOException>(() => dying.actualizarPaqueteComprado(PackTable.ChristmasPack, true));

        Assert.Equal(catalogue, store.GetString(StoreKeys.ItemCatalogue));
        Assert.False(data.obtenerPaquetes()[18].Comprado);
    }
}
