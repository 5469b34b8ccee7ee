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
        foreach (var categoria in PackTable.CatalogueCategories) sizes[categoria] = 10;
        foreach (var id in PackTable.DefaultPacks().SelectMany(p => p.ListaItemsIndividuales!))
        {
            int cut = id.IndexOf("Compra_", StringComparison.Ordinal);
            string categoria = id[..cut];
            int indice = int.Parse(id[(cut + 7)..], CultureInfo.InvariantCulture);
            sizes[categoria] = Math.Max(indice + 1, sizes.GetValueOrDefault(categoria));
        }
    }

    public int this[string categoria]
    {
        get => sizes.GetValueOrDefault(categoria);
        set => sizes[categoria] = value;
    }

    public IReadOnlyDictionary<string, int> All => sizes;

    public Picture? Load(string path) => null;

    public int Count(string path) =>
        sizes.FirstOrDefault(kv => PackTable.CataloguePath(kv.Key) == path).Value;

    public Picture? LoadAt(string path, int index) =>
        index < Count(path) ? new Picture($"{path[(path.LastIndexOf('/') + 1)..]}_{index}", 1, 1, [255, 255, 255, 255]) : null;
}
