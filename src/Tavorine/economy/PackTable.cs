using Tavorine.Records;

namespace Tavorine.Economy;

/// <summary>
/// The default pack list and the category lists of the item catalogue. Rows 0 to 17 are the themed packs the
/// user owns from the first start; rows 18 and 19 are the free packs unlocked in the game.
/// </summary>
public static class PackTable
{
    /// <summary>The categories of the default catalogue, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> CatalogueCategories =
    [
        "ojos", "boca", "pantalon", "camiseta", "shorts", "animal", "manos", "gorro", "collar", "vestido",
        "sueter", "alas", "cuernos", "cuerpo", "cola", "orejas", "colitas", "extra", "zapatos",
    ];

    /// <summary>The categories whose new pictures a later start adds to an existing catalogue, in order.</summary>
    public static readonly IReadOnlyList<string> MergedCategories =
    [
        "ojos", "boca", "bolsa", "pantalon", "camiseta", "faldaCorta", "animal", "manos", "gorro", "collar",
        "vestido", "sueter", "colitas",
    ];

    public const string ChristmasPack = "paquete_navidad_free";
    public const string OctoberPack = "paquete_octubre_free";
    public const int ThemedPackCount = 18;

    private static readonly (string Id, string Name, string[] Items)[] PackRows =
    [
        ("paquete_manos_tavorine", "Hands", Ids(("manos", 0, 16))),
        ("paquete_halloween_tavorine", "halloween", Ids(("sueter", 0, 4), ("collar", 0, 4), ("gorro", 10, 14), ("vestido", 40, 44))),
        ("paquete_oriental_tavorine", "oriental", Ids(("vestido", 30, 34), ("camiseta", 15, 19), ("sueter", 20, 24), ("gorro", 15, 17))),
        ("paquete_cyberpunk_tavorine", "Cyberpunk", Ids(("sueter", 15, 19), ("camiseta", 10, 14), ("pantalon", 0, 4), ("shorts", 0, 4))),
        ("paquete_ojos_tavorine", "Monster eyes", Ids(("ojos", 0, 19))),
        ("paquete_boca_tavorine", "Monster\n Mouths", Ids(("boca", 0, 18))),
        ("paquete_spikes_tavorine", "Spikes", Ids(("camiseta", 0, 4), ("shorts", 10, 14), ("gorro", 5, 9), ("sueter", 5, 9))),
        ("paquete_nurse_tavorine", "Nurse", Ids(("vestido", 0, 9), ("collar", 5, 9), ("gorro", 0, 4))),
        ("paquete_braids_tavorine", "braids", Ids(("colitas", 0, 19))),
        ("paquete_animal_tavorine", "Cute animals", Ids(("animal", 0, 20))),
        ("paquete_vestido_tavorine", "Casual Dresses", Ids(("vestido", 10, 29))),
        ("paquete_pantalon_tavorine", "Long Skirts", Ids(("pantalon", 10, 31))),
        ("paquete_victoriano_tavorine", "Victorian", Ids(("sueter", 10, 14), ("vestido", 35, 39), ("camiseta", 20, 24), ("pantalon", 5, 9))),
        ("paquete_pastel_tavorine", "super pastel", Ids(("sueter", 25, 29), ("vestido", 45, 49), ("camiseta", 5, 9), ("shorts", 5, 9))),
        ("paquete_reptil_tavorine", "Reptil", Ids(("orejas", 15, 18), ("cola", 0, 4), ("cuerpo", 0, 4))),
        ("paquete_cuernos_tavorine", "Horns", Ids(("cuernos", 10, 27))),
        ("paquete_orejas_tavorine", "Animal ears", Ids(("orejas", 0, 14), ("orejas", 19, 33))),
        ("paquete_alas_tavorine", "wings", Ids(("alas", 0, 19))),
        (ChristmasPack, "christmas", ["manosCompra_17", "collarCompra_11", "gorroCompra_18", "zapatosCompra_0", "vestidoCompra_50"]),
        (OctoberPack, "halloween", ["manosCompra_18", "gorroCompra_19", "zapatosCompra_1", "vestidoCompra_51"]),
    ];

    /// <summary>Every id a themed pack lists: these items are unlocked from the first start.</summary>
    private static readonly HashSet<string> ThemedItems =
        PackRows.Take(ThemedPackCount).SelectMany(f => f.Items).ToHashSet(StringComparer.Ordinal);

    /// <summary>A fresh default pack list: the themed packs bought, the free packs not.</summary>
    public static List<Paquete> DefaultPacks() =>
        PackRows.Select((f, i) => new Paquete(f.Id, comprado: i < ThemedPackCount, (string[])f.Items.Clone(), i, f.Name)).ToList();

    public static bool InThemedPack(string id) => ThemedItems.Contains(id);

    /// <summary>The item id of position <paramref name="index"/> of a category's unlockable set.</summary>
    public static string IdItem(string category, int index) => $"{category}Compra_{index}";

    /// <summary>The resource path of a category's unlockable set.</summary>
    public static string CataloguePath(string category) => $"Sprites/{category}/{category}Compra";

    private static string[] Ids(params (string Category, int From, int To)[] ranges) =>
        ranges.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1).Select(i => IdItem(r.Category, i))).ToArray();
}
