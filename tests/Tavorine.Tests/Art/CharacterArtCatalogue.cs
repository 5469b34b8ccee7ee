namespace Tavorine.Tests.Art;

/// <summary>
/// What the game asks of the character pictures, written out independently of the art code: the layer
/// categories with their shapes, the free counts the random character and reset rely on, and the item ids the
/// pack table lists (with the ranges the catalogue merge offers for hats and dresses).
/// </summary>
internal static class CharacterArtCatalogue
{
    public static readonly string[] Singles = ["cuerpo", "base", "cejas", "cachetes", "cabelloFrente", "cabelloAtras", "colitas", "alas", "cuernos", "nariz"];

    public static readonly string[] Doubles =
        ["boca", "ojos", "orejas", "camiseta", "gorro", "lentes", "aretes", "collar", "zapatos", "mediasCortas", "shorts", "cola", "pantalon", "sueter", "vestido", "sellos"];

    public static IEnumerable<string> All => Singles.Concat(Doubles).Append("manos");

    /// <summary>The least number of free items each category needs.</summary>
    public static int MinimumFree(string category) => category switch
    {
        "base" => 1,
        "cuerpo" => 4,
        "cabelloFrente" => 32,
        "orejas" => 19,
        "nariz" => 9,
        "manos" => 6,
        "alas" or "cuernos" => 8,
        _ => 18,
    };

    /// <summary>The pack table's item ranges per category, plus hats to 39 and dresses to 51.</summary>
    public static readonly (string category, int first, int last)[] ListedRanges =
    [
        ("manos", 0, 18),
        ("sueter", 0, 29),
        ("collar", 0, 9), ("collar", 11, 11),
        ("gorro", 0, 39),
        ("vestido", 0, 51),
        ("camiseta", 0, 24),
        ("pantalon", 0, 31),
        ("shorts", 0, 14),
        ("ojos", 0, 19),
        ("boca", 0, 18),
        ("colitas", 0, 19),
        ("orejas", 0, 33),
        ("cola", 0, 4),
        ("cuerpo", 0, 4),
        ("cuernos", 10, 27),
        ("alas", 0, 19),
        ("zapatos", 0, 1),
    ];

    public static IEnumerable<(string category, int index)> ListedIds =>
        ListedRanges.SelectMany(r => Enumerable.Range(r.first, r.last - r.first + 1).Select(i => (r.category, i)));

    /// <summary>Pictures per item; the base is one image on screen but two pictures: the skin and the camisole in front.</summary>
    public static int LayerCount(string category) => category == "manos" ? 3 : Singles.Contains(category) && category != "base" ? 1 : 2;
}
