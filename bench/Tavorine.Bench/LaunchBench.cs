using System.Diagnostics;
using static Tavorine.Bench.AppBench;

namespace Tavorine.Bench;

/// <summary>
/// The wall-clock launch test: from starting the process until it reports its first editor frame on screen,
/// for each app on a data folder used before (a usual start) and on an empty one (a first start), and for the
/// minimal window until its first frame. The starts take turns, so all of them meet the same load; each ratio
/// is taken against the minimal window of the same round.
/// </summary>
public static class LaunchBench
{
    /// <summary>Long enough for a first start on a busy machine; a measured start is ended once it has shown its frame.</summary>
    private const double QuitAfter = 10;

    public static void Run(string[] args)
    {
        var (apps, minimal, runs) = Programs(args);
        var usedDirs = apps.ToDictionary(a => a, _ => NewDataDir());
        // The data folders' first use fills their stores of drawn pictures; it runs to its end so all are written.
        foreach (var app in apps) AppStartMs(app, usedDirs[app], endOnceShown: false);
        string loadBefore = SceneBench.LoadAverage();
        var rows = new List<(string Name, List<double> Ms, List<double> Ratio)>();
        foreach (var app in apps) rows.AddRange([($"{app.Name}, usual start", [], []), ($"{app.Name}, first start", [], [])]);
        var bare = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var times = new List<double>();
            foreach (var app in apps)
            {
                times.Add(AppStartMs(app, usedDirs[app]));
                string empty = NewDataDir();
                times.Add(AppStartMs(app, empty));
                Delete(empty);
            }
            double window = MinimalStartMs(minimal);
            bare.Add(window);
            for (int i = 0; i < times.Count; i++)
            {
                rows[i].Ms.Add(times[i]);
                rows[i].Ratio.Add(times[i] / window);
            }
        }
        foreach (var dir in usedDirs.Values) Delete(dir);

        Console.WriteLine($"Machine load before / after: {loadBefore} / {SceneBench.LoadAverage()} ({Environment.ProcessorCount} cores); {runs} runs each, taking turns; min / median / max.");
        Console.WriteLine();
        Console.WriteLine("| launch → first frame on screen | ms | × the minimal window of the same round |");
        Console.WriteLine("|---|---|---|");
        foreach (var (name, ms, ratio) in rows)
            Console.WriteLine($"| {name} | {SceneBench.Spread(ms, x => x, "F0")} | {SceneBench.Spread(ratio, x => x, "F2")} |");
        Console.WriteLine($"| {minimal.Name} | {SceneBench.Spread(bare, x => x, "F0")} | 1 |");
    }

    private static double AppStartMs(BenchedProgram app, string dataDir, bool endOnceShown = true)
    {
        string log = AppStart(app, dataDir).Log;
        return Timed(app, () => AppStart(app, dataDir, "--quit-after", Seconds(QuitAfter)).Start, () => Logged(log, "Timing: first editor frame shown"), endOnceShown: endOnceShown);
    }

    private static double MinimalStartMs(BenchedProgram minimal)
    {
        bool shown = false;
        return Timed(minimal, () => Start(minimal.Command(Seconds(QuitAfter))), () => Volatile.Read(ref shown), endOnceShown: true, line => { if (line == MinimalFirstFrame) Volatile.Write(ref shown, true); });
    }

    /// <summary>
    /// Starts the program and answers the milliseconds until <paramref name="shown"/> holds. A start whose virtual
    /// display could not be had (the helpers of a shared machine race for display numbers) ends before it shows
    /// anything; it is started again, up to <see cref="Attempts"/> times.
    /// </summary>
    private static double Timed(BenchedProgram program, Func<ProcessStartInfo> start, Func<bool> shown, bool endOnceShown, Action<string>? onOutput = null)
    {
        for (int attempt = 1; ; attempt++)
        {
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start()) ?? throw new InvalidOperationException("could not start " + program.File);
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, e) => { if (e.Data != null) onOutput?.Invoke(e.Data); };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            while (!shown() && !process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(2);
            double ms = clock.Elapsed.TotalMilliseconds;
            bool seen = shown();
            if (seen && endOnceShown) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            if (seen) return ms;
            if (attempt == Attempts) throw new InvalidOperationException($"{program.File} never showed its first frame");
        }
    }

    private const int Attempts = 3;
}
