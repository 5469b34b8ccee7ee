/*
 * Checks that finished work survives a sudden end of the process, with both sides in one
 * executable. StoreWrites, ChestOpenings and GifWrites start a child through RunAndKill, then open
 * the files it left and compare them with the numbers it printed. In the child process, Child runs
 * a writer that sends one integer per line through Acknowledge once the work behind it has ended.
 * The files stay in place between the kills of a case, so later children work on what earlier
 * kills left.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Tavorine.Engine.Files;
using Tavorine.Engine.Storage;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Attack;

/// <summary>
/// Kill loops: this program starts itself as a child that writes (store values, chest openings, GIF files) and
/// prints every write once it is acknowledged; the loop kills the child at a random moment and checks that every
/// acknowledged write is there, and that nothing is left half done.
/// </summary>
internal static class KillLoops
{
    private static readonly DateTime FirstDay = new(2026, 12, 1, 10, 0, 0);

    /// <summary>A day and a minute: the chest is ready again only after more than a whole day.</summary>
    private static readonly TimeSpan Day = TimeSpan.FromMinutes(24 * 60 + 1);

    public static IEnumerable<AttackCase> All()
    {
        yield return new("2 acknowledged writes", "store writes killed at random", () => StoreWrites(kills: 25, "store"));
        yield return new("2 acknowledged writes", "writes kept by the store's worker killed at random", () => StoreWrites(kills: 25, "queued"));
        yield return new("3 rewards", "chest openings killed at random: each opening gave its item", () => ChestOpenings(kills: 12));
        yield return new("4 whole files", "GIF writes killed at random: no cut GIF under its name, leftovers cleared", () => GifWrites(kills: 12));
    }

    /// <summary>The child processes: "store FILE FIRST", "queued FILE FIRST", "chest FOLDER FIRSTDAY", "unlocked FOLDER", "gif FOLDER FIRST".</summary>
    public static int Child(string[] args)
    {
        Tavorine.Engine.Diagnostics.Log.EchoToStandardError = false;
        // The patterns match on exact length, so a missing or extra argument ends in the default
        // branch. The writing modes loop without an exit: the kill ends them, and no Dispose runs
        // first.
        switch (args)
        {
            case ["store", var file, var first]:
                using (var store = new SqliteKeyValueStore(file))
                {
                    for (int i = Number(first); ; i++)
                    {
                        store.SetString($"k{i}", $"value {i}");
                        store.SetInt($"n{i}", i * 7);
                        Acknowledge(i);
                    }
                }
            case ["queued", var file, var first]:
                using (var store = new QueuedStore(new SqliteKeyValueStore(file)))
                {
                    // A few writes wait in the queue at any time; each is told only once the worker has kept it.
                    for (int i = Number(first); ; i++)
                    {
                        // The continuation may run after the loop has moved on, and closures share
                        // a for loop's variable, so each round needs its own copy.
                        int n = i;
                        store.InTransaction(() =>
                        {
                            store.SetString($"k{n}", $"value {n}");
                            store.SetInt($"n{n}", n * 7);
                        });
                        var kept = store.WhenKept();
                        // A failed or cancelled task prints nothing, so its number is not taken as
                        // kept. Lines may come from another thread than the loop's, so the parent
                        // goes by the highest number, not the last.
                        kept.ContinueWith(t => Acknowledge(n), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
                        // Holds the loop back at 3, 7, 11 and so on: round 4 starts only once the
                        // task of round 3 has ended.
                        if (i % 4 == 3) ((IAsyncResult)kept).AsyncWaitHandle.WaitOne();
                    }
                }
            case ["unlocked", var folder]:
                using (Game.Start(folder)) Console.WriteLine(Given(AppPaths.Isolated(folder).StoreFile));
                return 0;
            case ["chest", var folder, var firstDay]:
                using (var game = Game.Start(folder))
                {
                    game.Control.RandomSource = new TenCoinPrizes();
                    for (int day = Number(firstDay); ; day++)
                    {
                        // Day 2 is 3 December, 10:02. The clock stands at this value for the whole
                        // opening, so LastOpening can turn the stored time back into the day
                        // number.
                        var now = FirstDay + day * Day;
                        game.Runtime.Time.LocalNow = () => now;
                        game.Control.mostrarTienda();
                        game.Press("btnCofre");
                        game.Press("btnAbrirCofre");
                        game.Runtime.Advance(1.2f);
                        game.FramesUntil(() => !game.Control.Rewards.IsGiving);
                        string title = game.Control.panelCofre?.FindChild("Panel")?.FindChild("texto1")?
                            .GetComponentInChildren<Tavorine.Engine.UI.Text>(includeHidden: true)?.Content ?? "";
                        if (title == "Congratulations!") Acknowledge(day);
                        game.Control.panelCofre?.SetActive(false);
                        game.Control.panelConfirmacion?.SetActive(false);
                    }
                }
            case ["gif", var folder, var first]:
                var frames = Enumerable.Range(0, 12).Select(Noise).ToList();
                for (int i = Number(first); ; i++)
                {
                    using var saved = new ManualResetEventSlim();
                    // Both callbacks set the same event, so the number is printed after whichever
                    // comes first; GifWrites checks the file itself.
                    var worker = new Recorder.Worker(new GifEncoder(0, 10), frames, Path.Combine(folder, $"GifCapture-{i}.gif"),
                                                     (_, _) => saved.Set(), null, (_, _) => saved.Set());
                    worker.Start(ThreadPriority.Normal);
                    saved.Wait();
                    Acknowledge(i);
                }
            default:
                Console.Error.WriteLine("unknown child");
                return 2;
        }
    }

    /// <summary>
    /// The flush matters: a line still held in the child's buffer would die with it, and a finished
    /// write would go unchecked.
    /// </summary>
    private static void Acknowledge(int i)
    {
        Console.Out.WriteLine(i);
        Console.Out.Flush();
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The same seed gives the same picture. Random pixels compress badly, so the files are large
    /// and a kill has more time to land inside a write.
    /// </summary>
    private static Tavorine.Export.GifFrame Noise(int seed)
    {
        var random = new Random(seed);
        var data = new uint[360 * 640];
        for (int i = 0; i < data.Length; i++) data[i] = (uint)random.Next() | 0xFF000000;
        return new Tavorine.Export.GifFrame(360, 640, data);
    }

    /// <summary>Starts a child, waits for its first acknowledgement, lets it go on a random while, kills it; answers what it acknowledged.</summary>
    private static List<int> RunAndKill(Random random, int maxMilliseconds, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly to run has to
        // come first among the arguments.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(KillLoops).Assembly.Location);
        start.ArgumentList.Add("--child");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var acknowledged = new List<int>();
        using var first = new ManualResetEventSlim();
        // Reads until the pipe closes, so lines printed just before the kill still count. A line
        // that is no number throws here, and reading.Wait() passes that on.
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                lock (acknowledged) acknowledged.Add(Number(line));
                first.Set();
            }
        });
        _ = child.StandardError.ReadToEndAsync();
        // Waiting for the first line keeps the start-up time out of the random pause: a maximum of
        // 80 gives 0 to 79 ms. After two minutes without a line the child is killed at once.
        if (first.Wait(TimeSpan.FromMinutes(2))) Thread.Sleep(random.Next(maxMilliseconds));
        child.Kill(entireProcessTree: true);
        // The child must be gone before the caller opens its files, and the reader must reach the
        // end of the pipe before the list is complete.
        child.WaitForExit();
        reading.Wait();
        lock (acknowledged) return [.. acknowledged];
    }

    private static Outcome StoreWrites(int kills, string child)
    {
        using var scratch = new Scratch();
        string file = scratch.In("store.db");
        var random = new Random(32);
        int next = 0, acknowledged = 0, lost = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            var done = RunAndKill(random, 80, child, file, next.ToString(CultureInfo.InvariantCulture));
            acknowledged += done.Count;
            // Opened anew after each kill, so the answers come from the file, and disposed before
            // the next child starts.
            using var store = new SqliteKeyValueStore(file);
            lost += done.Count(i => store.GetString($"k{i}") != $"value {i}" || store.GetInt($"n{i}") != i * 7);
            // Skips a number that may have been written without being printed: after 41 the next
            // child begins at 43. With nothing printed, the old start moves on by 2.
            next = (done.Count > 0 ? done.Max() : next) + 2;
        }
        return new(lost == 0 && acknowledged > 0, "every acknowledged pair of writes is there", kills, acknowledged, lost);
    }

    /// <summary>The chest's draws, except that a coin prize is always 10 coins, so the coins count the coin openings.</summary>
    private sealed class TenCoinPrizes : Random
    {
        /// <summary>
        /// Relies on the game drawing coin prizes with exactly these bounds; other ranges stay
        /// random, so the items still vary.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue == 1 && maxValue == 100 ? 1 : base.Next(minValue, maxValue);
    }

    private const int CoinPrize = 10;

    /// <summary>What the openings gave: one per unlocked item, one per ten coins.</summary>
    private static int Given(string storeFile)
    {
        using var store = new SqliteKeyValueStore(storeFile);
        // Seven available items and 30 coins give 7 + 3 = 10. ChestOpenings uses only the
        // difference from its baseline, so items unlocked beforehand cancel out.
        int unlocked = store.GetString(StoreKeys.ItemCatalogue).Deserialize<List<ItemIndividual>>()?.Count(e => e.Disponible) ?? 0;
        return unlocked + store.GetInt(StoreKeys.Coins) / CoinPrize;
    }

    /// <summary>The day of the last chest opening the store holds (-1 for none).</summary>
    private static int LastOpening(string storeFile)
    {
        using var store = new SqliteKeyValueStore(storeFile);
        ulong ticks = ulong.TryParse(store.GetString(StoreKeys.ChestOpened), NumberStyles.None, CultureInfo.InvariantCulture, out ulong t) ? t : 0;
        // Undoes the child's clock: FirstDay + 3 * Day gives 3, and a remainder shorter than a Day
        // is cut off.
        return ticks == 0 ? -1 : (int)(((long)ticks - FirstDay.Ticks) / Day.Ticks);
    }

    private static Outcome ChestOpenings(int kills)
    {
        using var scratch = new Scratch();
        string storeFile = AppPaths.Isolated(scratch.Folder).StoreFile;
        var random = new Random(33);
        RunChild("unlocked", scratch.Folder);
        int givenAtStart = Given(storeFile);
        int acknowledged = 0, lost = 0, broken = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            // Taken from the store, not from the printed days, since an opening may have been kept
            // without being printed. With no opening yet this is -1 + 1 = 0.
            int from = LastOpening(storeFile) + 1;
            var done = RunAndKill(random, 1500, "chest", scratch.Folder, from.ToString(CultureInfo.InvariantCulture));
            acknowledged += done.Count;
            int last = LastOpening(storeFile);
            lost += done.Count(day => day > last);
            // Days run from 0 without gaps, so last + 1 is the number of openings. With last = 4,
            // exactly 5 prizes must have come on top of the baseline; an opening without a prize
            // and a prize without an opening both break the equality.
            if (Given(storeFile) - givenAtStart != last + 1) broken++;
        }
        int openings = LastOpening(storeFile) + 1;
        return new(lost == 0 && broken == 0 && acknowledged > 0,
            $"{openings} openings kept, {Given(storeFile) - givenAtStart} items or coin prizes given; {broken} kills left an opening without its prize", kills, acknowledged, lost + broken);
    }

    /// <summary>
    /// Only for modes that end by themselves, since ReadToEnd waits until the child closes its
    /// output; an endless writer would block here.
    /// </summary>
    private static void RunChild(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(KillLoops).Assembly.Location);
        start.ArgumentList.Add("--child");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
    }

    private static Outcome GifWrites(int kills)
    {
        using var scratch = new Scratch();
        var paths = AppPaths.Isolated(scratch.Folder);
        // The game's own GIF folder inside the scratch folder, so the game started after the loop
        // finds the leftovers made here.
        string folder = Path.Combine(paths.PicturesFolder, new AppSettings().GifFolder);
        Directory.CreateDirectory(folder);
        var random = new Random(34);
        int next = 0, acknowledged = 0, cut = 0, leftovers = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            var done = RunAndKill(random, 600, "gif", folder, next.ToString(CultureInfo.InvariantCulture));
            acknowledged += done.Count;
            next = (done.Count > 0 ? done.Max() : next) + 1;
            var gifs = Directory.GetFiles(folder, "*.gif");
            // Looks at all GIFs in the folder, printed or not, so an unacknowledged file must be
            // whole too.
            cut += gifs.Count(f => !WholeGif(f));
            cut += done.Count(i => !File.Exists(Path.Combine(folder, $"GifCapture-{i}.gif")));
            leftovers = Directory.GetFiles(folder, "*" + WholeFile.LeftoverMark).Length;
        }
        int leftAfterStart;
        using (var game = Game.Start(scratch.Folder))
        {
            // Clearing may take some frames after the start, so the count is taken after them.
            game.FramesUntil(() => Directory.GetFiles(folder, "*" + WholeFile.LeftoverMark).Length == 0);
            leftAfterStart = Directory.GetFiles(folder, "*" + WholeFile.LeftoverMark).Length;
        }
        return new(cut == 0 && leftAfterStart == 0 && acknowledged > 0,
            $"{Directory.GetFiles(folder, "*.gif").Length} GIFs all whole; {leftovers} leftovers after the last kill, {leftAfterStart} after the next start", kills, acknowledged, cut);
    }

    /// <summary>A GIF that ends with its trailer and whose every frame decodes.</summary>
    private static bool WholeGif(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        if (bytes.Length == 0 || bytes[^1] != 0x3B) return false;
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        // Create gives null for data it cannot read. The 12 must follow the number of pictures the
        // gif child makes.
        return codec != null && codec.FrameCount == 12;
    }
}
