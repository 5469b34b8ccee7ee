using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>
/// How many silhouettes a set of items makes (see <see cref="ItemOutlines.Silhouettes"/>): a wardrobe whose items
/// repeat a few shapes in new colours reads as a small one.
/// </summary>
public class SilhouetteCountTests
{
    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string, int> Targets() => new()
    {
        { "vestido", 30 },
        { "cabelloAtras", 14 },
        { "pantalon", 16 },
        { "mediasCortas", 10 },
        { "zapatos", 11 },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_category_has_enough_silhouettes(string category, int least)
    {
        var silhouettes = ItemOutlines.Silhouettes(art, ItemOutlines.Items(category));
        Assert.True(silhouettes.Count >= least,
            $"{category}: {silhouettes.Count} silhouettes; shared: " +
            string.Join("; ", silhouettes.Where(s => s.Count > 1).Select(s => string.Join(" ", s.Select(i => i.ItemName)))));
    }

    /// <summary>The packs whose items were near copies: the nurse dresses and the braids.</summary>
    public static TheoryData<string, string> Packs() => new()
    {
        { "vestido", nameof(CatalogueTheme.Nurse) },
        { "colitas", nameof(CatalogueTheme.Braids) },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void No_two_items_of_a_pack_share_a_silhouette(string category, string theme)
    {
        var pack = ItemOutlines.Items(category).Where(i => i.Catalogue && CatalogueThemes.Theme(category, i.Index).ToString() == theme).ToList();
        var shared = ItemOutlines.Silhouettes(art, pack).Where(s => s.Count > 1).Select(s => string.Join(" ", s.Select(i => i.ItemName)));
        Assert.Empty(shared);
    }
}
