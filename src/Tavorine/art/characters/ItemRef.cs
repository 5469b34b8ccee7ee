namespace Tavorine.Art.Characters;

/// <summary>One item of a category: a free item ("boca_5") or one of the unlockable catalogue ("bocaCompra_3").</summary>
internal readonly record struct ItemRef(string Category, bool Catalogue, int Index)
{
    /// <summary>The item prefix: the category name, followed by "Compra" for catalogue items.</summary>
    public string Prefix => Catalogue ? Category + "Compra" : Category;

    public string ItemName => $"{Prefix}_{Index}";

    public string LayerName(int layer) => $"{Prefix}_{layer}_{Index}";

    /// <summary>A random stream that depends only on the item, so its picture is the same on every run.</summary>
    public ItemSeed Seed(string purpose = "") => ItemSeed.From($"{Prefix}/{Index}/{purpose}");
}
