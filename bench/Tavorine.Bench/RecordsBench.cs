using System.Diagnostics;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;

namespace Tavorine.Bench;

/// <summary>
/// The largest stored values (a 450-item catalogue, 20 packs) written and read through their XML text and
/// through the store on disk, and the store's own operations per second.
/// </summary>
public static class RecordsBench
{
    private const int CatalogueSize = 450;
    private const int PackCount = 20;

    public static void Run()
    {
        Log.EchoToStandardError = false;
        var catalogue = MakeCatalogue();
        var packs = MakePacks();
        string folder = Directory.CreateTempSubdirectory("tavorine-bench-").FullName;
        try
        {
            using var store = new SqliteKeyValueStore(Path.Combine(folder, "store.db"));
            Console.WriteLine($"{"operation",-44} {"runs",6} {"mean µs",10} {"per second",12} {"chars",8}");
            Measure("catalogue: Serialize", 300, () => catalogue.Serialize(), catalogue.Serialize().Length);
            string catalogueText = catalogue.Serialize();
            Measure("catalogue: Deserialize", 300, () => catalogueText.Deserialize<List<ItemIndividual>>(), catalogueText.Length);
            Measure("catalogue: write to store + read back", 100, () => ThroughStore(store, "itemsCompra", catalogue), catalogueText.Length);
            Measure("catalogue: read from store", 100, () => store.GetString("itemsCompra").Deserialize<List<ItemIndividual>>()!, catalogueText.Length);
            Measure("packs: Serialize", 1000, () => packs.Serialize(), packs.Serialize().Length);
            string packText = packs.Serialize();
            Measure("packs: Deserialize", 1000, () => packText.Deserialize<List<Paquete>>(), packText.Length);
            Measure("packs: write to store + read back", 100, () => ThroughStore(store, "oPaquetes", packs), packText.Length);
            MeasureStore(store);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only the read of the largest stored value, the 450-item catalogue, <paramref name="runs"/> times: a whole
    /// command to time from outside against another build.
    /// </summary>
    public static void ReadCatalogue(int runs)
    {
        string text = MakeCatalogue().Serialize();
        int items = 0;
        for (int i = 0; i < runs; i++) items += text.Deserialize<List<ItemIndividual>>().Count;
        Console.WriteLine($"{runs} reads of {text.Length} characters, {items} items");
    }

    private static void MeasureStore(SqliteKeyValueStore store)
    {
        int n = 0;
        Measure("store: SetInt (committed, fsync)", 300, () => store.SetInt("Monedas", n++));
        Measure("store: SetString short (committed, fsync)", 300, () => store.SetString("Tiempo_Espera", (n++).ToString(CultureInfo.InvariantCulture)));
        Measure("store: GetInt", 20000, () => store.GetInt("Monedas"));
        Measure("store: GetString", 20000, () => store.GetString("Tiempo_Espera"));
        Measure("store: HasKey (missing)", 20000, () => store.HasKey("absent"));
        Measure("data manager: obtenerMondeas", 20000, () => new ManejadorDatos(store).obtenerMondeas());
    }

    private static object ThroughStore<T>(SqliteKeyValueStore store, string key, T value)
    {
        store.SetString(key, value.Serialize());
        return store.GetString(key).Deserialize<T>()!;
    }

    /// <summary>
    /// Times <paramref name="runs"/> calls in a batch, after warming up until batches stop getting faster (the
    /// runtime recompiles hot code in the background for a while, so a fixed short warm-up can time a slower
    /// early version of one case and the final version of the next); prints the median of several batches.
    /// </summary>
    internal static void Measure(string name, int runs, Func<object> operation, int chars = 0)
    {
        double Batch()
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < runs; i++) operation();
            return clock.Elapsed.TotalMicroseconds / runs;
        }
        var warmUp = Stopwatch.StartNew();
        for (double last = Batch(), now; warmUp.Elapsed < TimeSpan.FromSeconds(5); last = now)
            if (Math.Abs((now = Batch()) - last) <= 0.03 * last && warmUp.Elapsed > TimeSpan.FromSeconds(1)) break;
        double meanMicroseconds = Enumerable.Range(0, 7).Select(_ => Batch()).Order().ElementAt(3);
        string size = chars > 0 ? chars.ToString(CultureInfo.InvariantCulture) : "";
        Console.WriteLine($"{name,-44} {runs,6} {meanMicroseconds,10:F1} {1e6 / meanMicroseconds,12:F0} {size,8}");
    }

    internal static void Measure(string name, int runs, Action operation) =>
        Measure(name, runs, () => { operation(); return 0; });

    private static List<ItemIndividual> MakeCatalogue()
    {
        string[] categories = ["ojos", "boca", "cabelloFrente", "vestido", "gorro", "alas", "manos", "zapatos", "extra"];
        return Enumerable.Range(0, CatalogueSize)
            .Select(i =>
            {
                string category = categories[i % categories.Length];
                int index = i / categories.Length;
                return new ItemIndividual(index, $"{category}Compra_{index}", category, 10 * (i % 7), i % 3 == 0, i % 5 == 0);
            })
            .ToList();
    }

    private static List<Paquete> MakePacks() =>
        Enumerable.Range(0, PackCount)
            .Select(p => new Paquete($"paquete_{p}_tavorine", p % 2 == 0,
                Enumerable.Range(0, CatalogueSize / PackCount).Select(i => $"ojosCompra_{p * 22 + i}").ToArray(), p, $"Pack {p}"))
            .ToList();
}
