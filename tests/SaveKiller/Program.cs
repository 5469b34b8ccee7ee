using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;

// Usage: SaveKiller <folder> <kills>          the loop: prints one line per kill and a verdict; exit 0 when all held
//        SaveKiller --write <store> <first>   the writer: saves "c{i}" for i = first, first+1, ... and prints i
//                                             once guardar has returned (an acknowledged save)
// After every kill the loop checks that every listed name has its record, every record is listed, the save
// counter equals the number of records, and every acknowledged save is there with its contents.
Log.EchoToStandardError = false;
if (args is ["--write", var storeFile, var first]) return Writer.Run(storeFile, int.Parse(first, CultureInfo.InvariantCulture));
if (args is [var folder, var kills]) return KillLoop.Run(folder, int.Parse(kills, CultureInfo.InvariantCulture));
Console.Error.WriteLine("usage: SaveKiller <folder> <kills>");
return 2;

static class Writer
{
    public static int Run(string storeFile, int first)
    {
        using var store = new SqliteKeyValueStore(storeFile);
        var data = new ManejadorDatos(store);
        for (int i = first; ; i++)
        {
            data.guardar(Character(i), Name(i));
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }

    public static string Name(int i) => $"c{i}";

    /// <summary>A record of several parts, so that each save writes a few kilobytes.</summary>
    public static Personaje Character(int i)
    {
        var p = new Personaje(Name(i)) { Resumen = $"bio {i} " + new string('·', 400) };
        p.Elementos = Enumerable.Range(0, 20)
            .Select(k => new Elemento { Nombre = $"part_{k}_{i}", Categoria = $"cat{k}", Color = [new Color(k / 20f, 0.5f, 1, 1)] })
            .ToList();
        return p;
    }
}

static class KillLoop
{
    public static int Run(string folder, int kills)
    {
        Directory.CreateDirectory(folder);
        string storeFile = Path.Combine(folder, "saves.db");
        foreach (var old in Directory.GetFiles(folder, "saves.db*")) File.Delete(old);
        var random = new Random(12);
        int acknowledged = -1;
        int failures = 0;
        var clock = Stopwatch.StartNew();
        int next = 0, checkedUpTo = -1;
        for (int kill = 1; kill <= kills; kill++)
        {
            acknowledged = Math.Max(acknowledged, RunWriterAndKill(storeFile, next, random.Next(0, 40)));
            // The kill may have come after a save was kept but before it was acknowledged: go on after it, so that
            // every save is of a new name and the counter must equal the number of records.
            next = File.Exists(storeFile) ? RecordKeys(storeFile).Select(k => int.Parse(k[1..], CultureInfo.InvariantCulture) + 1).DefaultIfEmpty(0).Max() : 0;
            var problems = Check(storeFile, checkedUpTo + 1, acknowledged);
            checkedUpTo = acknowledged;
            failures += problems.Count == 0 ? 0 : 1;
            Console.WriteLine($"kill {kill}: {acknowledged + 1} saves acknowledged, {(problems.Count == 0 ? "store whole" : string.Join("; ", problems))}");
        }
        if (Check(storeFile, 0, acknowledged) is { Count: > 0 } atEnd)
        {
            failures++;
            Console.WriteLine($"at the end: {string.Join("; ", atEnd)}");
        }
        Console.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:F0} s, {acknowledged + 1} acknowledged saves: " +
                          (failures == 0 ? "every check held" : $"{failures} checks failed"));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Starts a writer, lets it save for a moment after its first acknowledgement, kills it; answers the last acknowledged index.</summary>
    private static int RunWriterAndKill(string storeFile, int first, int millisecondsAfterFirst)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(KillLoop).Assembly.Location);
        foreach (var a in new[] { "--write", storeFile, first.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        using var writer = Process.Start(start)!;
        int last = first - 1;
        var firstLine = writer.StandardOutput.ReadLine();
        if (firstLine != null) last = int.Parse(firstLine, CultureInfo.InvariantCulture);
        var lines = Task.Run(() =>
        {
            while (writer.StandardOutput.ReadLine() is { } line) last = int.Parse(line, CultureInfo.InvariantCulture);
        });
        Thread.Sleep(millisecondsAfterFirst);
        writer.Kill(entireProcessTree: true);
        writer.WaitForExit();
        lines.Wait();
        if (firstLine == null) throw new InvalidOperationException($"the writer saved nothing: {writer.StandardError.ReadToEnd()}");
        return last;
    }

    /// <summary>The store's consistency, and the acknowledged saves <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static List<string> Check(string storeFile, int from, int to)
    {
        var problems = new List<string>();
        using var store = new SqliteKeyValueStore(storeFile);
        var data = new ManejadorDatos(store);
        var listed = data.ObtenerPersonajes();
        var records = RecordKeys(store.FilePath);
        foreach (var name in listed.Where(n => data.Cargar(n) == null)) problems.Add($"\"{name}\" is listed without a record");
        foreach (var name in records.Except(listed)) problems.Add($"the record \"{name}\" is not listed");
        int counter = store.HasKey(StoreKeys.SaveCount) ? store.GetString(StoreKeys.SaveCount).Deserialize<int>() : 0;
        if (counter != records.Count) problems.Add($"the save counter says {counter} for {records.Count} records");
        for (int i = from; i <= to; i++)
        {
            var saved = data.Cargar(Writer.Name(i));
            if (saved == null || saved.Resumen != Writer.Character(i).Resumen || saved.Elementos?.Count != 20)
                problems.Add($"the acknowledged save {Writer.Name(i)} is lost or changed");
        }
        return problems;
    }

    /// <summary>The keys of the file that hold character records (all the writer's names start with "c" and a digit).</summary>
    private static List<string> RecordKeys(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM entries WHERE key GLOB 'c[0-9]*'";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read()) keys.Add(reader.GetString(0));
        return keys;
    }
}
