using Tavorine.Economy;
using Tavorine.Engine.Pictures;

namespace Tavorine.Records;

// The item catalogue and the pack list, kept under "itemsCompra" and "oPaquetes".
public partial class ManejadorDatos
{
    private const int ItemPrice = 100;

    /// <summary>The "vestido" positions a later start offers by video.</summary>
    private const int FirstDressByVideo = 18, LastDressByVideo = 34;

    /// <summary>The "gorro" positions a later start offers by video.</summary>
    private const int FirstHatByVideo = 21, LastHatByVideo = 39;

    /// <summary>Categories whose new entries of a later start are offered by video (besides the two ranges above).</summary>
    private const string MergedCategoriesByVideo = "cabelloAtras_vestido_orejas_gorro_ojos_cuernos_cabelloFrente_cachetes";

    /// <summary>
    /// The catalogue's stored text and the entries it reads as. A start reads the catalogue twice (before and in
    /// the merge) and every unlock once more, and reading its XML takes about 10 ms, so an unchanged text is not
    /// read again; each caller gets entries of its own.
    /// </summary>
    private (string Text, List<ItemIndividual> Entries)? catalogueRead;

    /// <summary>
    /// The stored catalogue; the first call builds the default catalogue from the unlockable sets and stores it.
    /// Reading a stored catalogue takes no write lock, so it works while another program holds the store.
    /// </summary>
    public List<ItemIndividual> obtenerItemsCompra()
    {
        if (store.HasKey(StoreKeys.ItemCatalogue)) return ReadStoredCatalogue();
        return store.InTransaction(() =>
        {
            if (store.HasKey(StoreKeys.ItemCatalogue)) return ReadStoredCatalogue();
            var catalogue = DefaultCatalogue();
            WriteXml(StoreKeys.ItemCatalogue, catalogue);
            return catalogue;
        });
    }

    private List<ItemIndividual> ReadStoredCatalogue()
    {
        string text = store.GetString(StoreKeys.ItemCatalogue);
        if (catalogueRead is not { } read || !string.Equals(read.Text, text, StringComparison.Ordinal))
        {
            read = (text, ParseXml<List<ItemIndividual>>(StoreKeys.ItemCatalogue, text) ?? []);
            catalogueRead = read;
        }
        return read.Entries.Select(CopyOf).ToList();
    }

    /// <summary>An entry of one's own (a nil entry of the stored list stays absent).</summary>
    private static ItemIndividual CopyOf(ItemIndividual e) =>
        e is null ? e! : new ItemIndividual(e.Indice, e.Nombre, e.Categoria, e.Precio, e.Disponible, e.PorAd);

    /// <summary>One entry per picture of the unlockable sets of the default categories, unlocked when a themed pack lists it.</summary>
    public static List<ItemIndividual> DefaultCatalogue()
    {
        var catalogue = new List<ItemIndividual>();
        foreach (var category in PackTable.CatalogueCategories)
            for (int i = 0; i < Resources.Count(PackTable.CataloguePath(category)); i++)
                catalogue.Add(CatalogueEntry(category, i, byVideo: true));
        return catalogue;
    }

    /// <summary>
    /// Appends an entry for every picture of the merge categories that the stored catalogue lacks; stores the
    /// catalogue when it grew. Every start merges; a catalogue with nothing to add is only read.
    /// </summary>
    public void agregarItemsCompra()
    {
        if (!store.HasKey(StoreKeys.ItemCatalogue) || WithMergedItems(obtenerItemsCompra()) is null) return;
        store.InTransaction(() =>
        {
            if (store.HasKey(StoreKeys.ItemCatalogue) && WithMergedItems(obtenerItemsCompra()) is { } catalogue)
                WriteXml(StoreKeys.ItemCatalogue, catalogue);
        });
    }

    /// <summary>The catalogue with the entries it lacks appended, or null when it lacks none.</summary>
    private static List<ItemIndividual>? WithMergedItems(List<ItemIndividual> catalogue)
    {
        var known = catalogue.Select(e => e.Nombre).ToHashSet(StringComparer.Ordinal);
        int antes = catalogue.Count;
        foreach (var category in PackTable.MergedCategories)
            for (int i = 0; i < Resources.Count(PackTable.CataloguePath(category)); i++)
                if (!known.Contains(PackTable.IdItem(category, i)))
                    catalogue.Add(CatalogueEntry(category, i, MergedItemIsByVideo(category, i)));
        return catalogue.Count > antes ? catalogue : null;
    }

    private static bool MergedItemIsByVideo(string category, int i) => category switch
    {
        "vestido" => i is >= FirstDressByVideo and <= LastDressByVideo,
        "gorro" => i is >= FirstHatByVideo and <= LastHatByVideo,
        _ => MergedCategoriesByVideo.Contains(category, StringComparison.Ordinal),
    };

    private static ItemIndividual CatalogueEntry(string category, int i, bool byVideo)
    {
        string id = PackTable.IdItem(category, i);
        return new ItemIndividual(i, id, category, ItemPrice, PackTable.InThemedPack(id), byVideo);
    }

    /// <summary>Sets whether the entry named <paramref name="id"/> is unlocked, and stores the catalogue (an unknown id changes nothing).</summary>
    public void actualizarItemCompra(string id, bool comprar) => store.InTransaction(() =>
    {
        var catalogue = obtenerItemsCompra();
        foreach (var entry in catalogue.Where(e => e.Nombre == id)) entry.Disponible = comprar;
        WriteXml(StoreKeys.ItemCatalogue, catalogue);
    });

    /// <summary>The stored pack list (after merging new pictures into the catalogue); the first call stores the default list.</summary>
    public List<Paquete> obtenerPaquetes()
    {
        if (store.HasKey(StoreKeys.Packs))
        {
            // The merge leaves the pack list as it is, so the list read for it is the one to give.
            var packs = ReadPacks();
            AddNewPacks(packs);
            return packs;
        }
        return store.InTransaction(() =>
        {
            if (store.HasKey(StoreKeys.Packs)) return ReadPacks();
            var defaults = PackTable.DefaultPacks();
            WriteXml(StoreKeys.Packs, defaults);
            return defaults;
        });
    }

    /// <summary>Merges new pictures into the catalogue, unless the stored pack list holds exactly ten packs.</summary>
    public void agregarPaquetesNuevos()
    {
        if (store.HasKey(StoreKeys.Packs)) AddNewPacks(ReadPacks());
    }

    private void AddNewPacks(List<Paquete> packs)
    {
        if (packs.Count != 10) agregarItemsCompra();
    }

    /// <summary>
    /// Marks the pack bought and unlocks every entry it lists, in one transaction: a kill at any moment leaves
    /// either both or neither, never a pack stored as bought while its items are still locked.
    /// </summary>
    public void actualizarPaqueteComprado(string id, bool comprar) => store.InTransaction(() =>
    {
        var packs = store.HasKey(StoreKeys.Packs) ? ReadPacks() : PackTable.DefaultPacks();
        var pack = packs.FirstOrDefault(p => p.IdPaquete == id);
        if (pack != null) pack.Comprado = comprar;
        actualizarPaqueteCompradoPaquete(pack?.ListaItemsIndividuales ?? [], comprar);
        WriteXml(StoreKeys.Packs, packs);
    });

    /// <summary>Sets whether every listed entry of the stored catalogue is unlocked (ids without an entry are skipped), and stores it.</summary>
    public void actualizarPaqueteCompradoPaquete(IEnumerable<string?> items, bool comprar) => store.InTransaction(() =>
    {
        var catalogue = obtenerItemsCompra();
        var listed = items.OfType<string>().ToHashSet(StringComparer.Ordinal);
        foreach (var entry in catalogue.Where(e => e.Nombre != null && listed.Contains(e.Nombre))) entry.Disponible = comprar;
        WriteXml(StoreKeys.ItemCatalogue, catalogue);
    });

    /// <summary>Whether the free pack "paquete_octubre_free" belongs to the user; true while no pack list is stored.</summary>
    public bool paqueteFDesbloqueado() =>
        !store.HasKey(StoreKeys.Packs) || ReadPacks().Any(p => p.IdPaquete == PackTable.OctoberPack && p.Comprado);

    private List<Paquete> ReadPacks() => ReadXml<List<Paquete>>(StoreKeys.Packs) ?? [];
}
