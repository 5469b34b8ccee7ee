namespace Tavorine.Art.Characters;

/// <summary>
/// Which theme each unlockable item id is drawn in, from the pack table of the item catalogue (ranges in pack
/// order), and the size of each category's unlockable set: its highest id + 1. Hats go up to id 39 and dresses
/// up to 51 because the catalogue merge offers those ranges by video; ids inside a set that no pack lists are
/// drawn in the general wardrobe look.
/// </summary>
internal static class CatalogueThemes
{
    private static readonly (string category, int first, int last, CatalogueTheme theme)[] Ranges =
    [
        ("manos", 0, 16, CatalogueTheme.Hands),
        ("sueter", 0, 4, CatalogueTheme.Halloween), ("collar", 0, 4, CatalogueTheme.Halloween),
        ("gorro", 10, 14, CatalogueTheme.Halloween), ("vestido", 40, 44, CatalogueTheme.Halloween),
        ("vestido", 30, 34, CatalogueTheme.Oriental), ("camiseta", 15, 19, CatalogueTheme.Oriental),
        ("sueter", 20, 24, CatalogueTheme.Oriental), ("gorro", 15, 17, CatalogueTheme.Oriental),
        ("sueter", 15, 19, CatalogueTheme.Cyberpunk), ("camiseta", 10, 14, CatalogueTheme.Cyberpunk),
        ("pantalon", 0, 4, CatalogueTheme.Cyberpunk), ("shorts", 0, 4, CatalogueTheme.Cyberpunk),
        ("ojos", 0, 19, CatalogueTheme.MonsterEyes),
        ("boca", 0, 18, CatalogueTheme.MonsterMouths),
        ("camiseta", 0, 4, CatalogueTheme.Spikes), ("shorts", 10, 14, CatalogueTheme.Spikes),
        ("gorro", 5, 9, CatalogueTheme.Spikes), ("sueter", 5, 9, CatalogueTheme.Spikes),
        ("vestido", 0, 9, CatalogueTheme.Nurse), ("collar", 5, 9, CatalogueTheme.Nurse), ("gorro", 0, 4, CatalogueTheme.Nurse),
        ("colitas", 0, 19, CatalogueTheme.Braids),
        ("vestido", 10, 29, CatalogueTheme.CasualDresses),
        ("pantalon", 10, 31, CatalogueTheme.LongSkirts),
        ("sueter", 10, 14, CatalogueTheme.Victorian), ("vestido", 35, 39, CatalogueTheme.Victorian),
        ("camiseta", 20, 24, CatalogueTheme.Victorian), ("pantalon", 5, 9, CatalogueTheme.Victorian),
        ("sueter", 25, 29, CatalogueTheme.Pastel), ("vestido", 45, 49, CatalogueTheme.Pastel),
        ("camiseta", 5, 9, CatalogueTheme.Pastel), ("shorts", 5, 9, CatalogueTheme.Pastel),
        ("orejas", 15, 18, CatalogueTheme.Reptile), ("cola", 0, 4, CatalogueTheme.Reptile), ("cuerpo", 0, 4, CatalogueTheme.Reptile),
        ("cuernos", 10, 27, CatalogueTheme.Horns),
        ("orejas", 0, 14, CatalogueTheme.AnimalEars), ("orejas", 19, 33, CatalogueTheme.AnimalEars),
        ("alas", 0, 19, CatalogueTheme.Wings),
        ("manos", 17, 17, CatalogueTheme.Christmas), ("collar", 11, 11, CatalogueTheme.Christmas),
        ("gorro", 18, 18, CatalogueTheme.Christmas), ("zapatos", 0, 0, CatalogueTheme.Christmas),
        ("vestido", 50, 50, CatalogueTheme.Christmas),
        ("manos", 18, 18, CatalogueTheme.Halloween), ("gorro", 19, 19, CatalogueTheme.Halloween),
        ("zapatos", 1, 1, CatalogueTheme.Halloween), ("vestido", 51, 51, CatalogueTheme.Halloween),
        ("gorro", 20, 39, CatalogueTheme.Wardrobe),
    ];

    /// <summary>The size of the unlockable set of <paramref name="category"/> (0 when it has none).</summary>
    public static int Count(string category) =>
        Ranges.Where(r => r.category == category).Select(r => r.last + 1).DefaultIfEmpty(0).Max();

    public static CatalogueTheme Theme(string category, int index)
    {
        foreach (var r in Ranges)
            if (r.category == category && index >= r.first && index <= r.last) return r.theme;
        return CatalogueTheme.Wardrobe;
    }

    /// <summary>The position of <paramref name="index"/> within its theme's ranges of the category (0, 1, 2, …).</summary>
    public static int RankInTheme(string category, int index)
    {
        var theme = Theme(category, index);
        int rank = 0;
        for (int i = 0; i < index; i++)
            if (Theme(category, i) == theme) rank++;
        return rank;
    }

    /// <summary>A short label for contact sheets: the index and the theme.</summary>
    public static string Label(string category, int index) => $"{index} {Theme(category, index)}";
}
