using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Art.Interface;
using Tavorine.Art.Scene;
using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;
using static Tavorine.Bench.RecordsBench;

namespace Tavorine.Bench;

/// <summary>
/// The item catalogue over the built-in art: building the default catalogue, and the unlocks, each of which
/// reads and writes the whole stored catalogue (and, for a pack, the pack list) through the store on disk.
/// </summary>
public static class EconomyBench
{
    public static void Run()
    {
        Log.EchoToStandardError = false;
        Runtime.Start().Pictures.AddProvider(new ArtPack(new IArtSection[] { new CharacterArt(), new InterfaceArt(), new SceneArt() }));
        string folder = Directory.CreateTempSubdirectory("tavorine-bench-").FullName;
        try
        {
            using var store = new SqliteKeyValueStore(Path.Combine(folder, "store.db"));
            var data = new ManejadorDatos(store);
            var catalogue = data.obtenerItemsCompra();
            data.obtenerPaquetes();
            Console.WriteLine($"default catalogue: {catalogue.Count} entries, {store.GetString(StoreKeys.ItemCatalogue).Length} chars stored");
            Console.WriteLine($"{"operation",-44} {"runs",6} {"mean µs",10} {"per second",12} {"chars",8}");
            Measure("build the default catalogue", 300, () => ManejadorDatos.DefaultCatalogue());
            int n = 0;
            Measure("unlock one item (actualizarItemCompra)", 200, () => data.actualizarItemCompra(catalogue[n++ % catalogue.Count].Nombre!, true));
            Measure("unlock a pack (actualizarPaqueteComprado)", 100, () => data.actualizarPaqueteComprado(PackTable.ChristmasPack, true));
            Measure("start-up read (obtenerItemsCompra)", 200, () => data.obtenerItemsCompra());
            Measure("start-up packs with merge (obtenerPaquetes)", 100, () => data.obtenerPaquetes());
            MeasureFirstSets();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The store's items tab makes each category's tile pictures once: the cost of one such step, cold.</summary>
    private static void MeasureFirstSets()
    {
        Console.WriteLine();
        Console.WriteLine($"{"first making of an unlockable set",-44} {"tiles",6} {"ms",10}");
        foreach (var category in PackTable.CatalogueCategories)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            int tiles = Tavorine.Engine.Pictures.Resources.LoadAll(PackTable.CataloguePath(category)).Length;
            Console.WriteLine($"{category,-44} {tiles,6} {clock.Elapsed.TotalMilliseconds,10:F1}");
        }
    }
}
