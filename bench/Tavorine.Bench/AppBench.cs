using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavorine.Bench;

/// <summary>
/// The whole app in its window: time from launching the process to the start screen and to the first editor
/// frame (through the loading screen, pressed on by --auto-play), frames per second of the editor, and the
/// process's peak memory. Each run launches the game (under xvfb-run when there is no display) and reads the
/// timing lines it writes to its log.
/// </summary>
public static class AppBench
{
    private const int Runs = 3;
    private const int SecondsPerRun = 12;

    public static void Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tavorine.dll");
        Console.WriteLine("| run | launch → start screen | launch → first editor frame (1 s logo, loading) | app start → first editor frame | editor frames per second | peak memory |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var results = new List<RunResult>();
        for (int i = 1; i <= Runs; i++)
        {
            var r = Launch(game);
            results.Add(r);
            Console.WriteLine($"| {i} | {r.ToStart:F0} ms | {r.ToEditor:F0} ms | {r.InAppToEditor:F0} ms | {r.EditorFps:F1} | {r.PeakMegabytes} MB |");
        }
        double Median(Func<RunResult, double> f) => results.Select(f).Order().ElementAt(results.Count / 2);
        Console.WriteLine($"| median | {Median(r => r.ToStart):F0} ms | {Median(r => r.ToEditor):F0} ms | {Median(r => r.InAppToEditor):F0} ms | {Median(r => r.EditorFps):F1} | {Median(r => r.PeakMegabytes):F0} MB |");
    }

    private sealed record RunResult(double ToStart, double ToEditor, double InAppToEditor, double EditorFps, long PeakMegabytes);

    private static RunResult Launch(string game)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "tavorine-appbench-" + Guid.NewGuid().ToString("N"));
        string log = Path.Combine(dataDir, "tavorine.log");
        var args = new List<string> { game, "--data-dir", dataDir, "--auto-play", "--silent", "--quit-after", SecondsPerRun.ToString(CultureInfo.InvariantCulture) };
        var start = NeedsVirtualDisplay()
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", .. args])
            : new ProcessStartInfo("dotnet", args);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        double toStart = WaitForLine(log, "Screen \"Start\" opened", clock, process);
        double toEditor = WaitForLine(log, "Timing: first editor frame shown", clock, process);
        process.WaitForExit();

        string text = File.ReadAllText(log);
        var result = new RunResult(
            toStart,
            toEditor,
            Number(text, @"first editor frame shown after (\d+) ms"),
            Number(text, @"editor ran (\d+) frames") / Number(text, @"frames in ([\d.]+) s"),
            (long)Number(text, @"peak working set (\d+) MB"));
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return result;
    }

    private static bool NeedsVirtualDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Milliseconds since launch at which the log first holds <paramref name="marker"/>.</summary>
    private static double WaitForLine(string log, string marker, Stopwatch clock, Process process)
    {
        while (clock.Elapsed < TimeSpan.FromSeconds(SecondsPerRun + 30))
        {
            if (File.Exists(log) && ReadShared(log).Contains(marker)) return clock.Elapsed.TotalMilliseconds;
            if (process.HasExited) break;
            Thread.Sleep(5);
        }
        throw new InvalidOperationException($"the game never logged \"{marker}\"; see {log}");
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static double Number(string text, string pattern)
    {
        var match = Regex.Match(text, pattern);
        if (!match.Success) throw new InvalidOperationException($"the game's log has no line matching {pattern}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
