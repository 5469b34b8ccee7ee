using Tavorine.Economy;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Economy;

/// <summary>
/// Unlockable sets of chosen sizes: by default each default category holds exactly the ids the pack table lists
/// for it (its highest listed position + 1), or 10 when no pack lists it; the categories only the merge knows have none. <see cref="Grow"/> adds pictures.
/// </summary>
public sealed class SetSizes : IPictureProvider
{
    private readonly Dictionary<string, int> sizes = new(StringComparer.Ordinal);

    public SetSizes()
    {
        foreach (var category in PackTable.CatalogueCategories) sizes[category] = 10;
        foreach (var id in PackTable.DefaultPacks().SelectMany(p => p.ListaItemsIndividuales!))
        {
            int cut = id.IndexOf("Compra_", StringComparison.Ordinal);
            string category = id[..cut];
            int index = int.Parse(id[(cut + 7)..], CultureInfo.InvariantCulture);
            sizes[category] = Math.Max(index + 1, sizes.GetValueOrDefault(category));
        }
    }

    public int this[string category]
    {
        get => sizes.GetValueOrDefault(category);
        set => sizes[category] = value;
    }

    public IReadOnlyDictionary<string, int> All => sizes;

    public Picture? Load(string path) => null;

    public int Count(string path) =>
        sizes.FirstOrDefault(kv => PackTable.CataloguePath(kv.Key) == path).Value;

    public Picture? LoadAt(string path, int index) =>
        index < Count(path) ? new Picture($"{path[(path.LastIndexOf('/') + 1)..]}_{index}", 1, 1, [255, 255, 255, 255]) : null;
}
