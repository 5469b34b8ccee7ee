using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tavorine.Screens.Editor;

namespace Tavorine.Bench;

/// <summary>
/// What a user feels of the whole app in its window, side by side with the minimal Raylib window (bench/
/// MinimalWindow) started the same way: time from launching the process to the first frame, the process's CPU
/// while nothing moves, the longest frame while every category panel opens for the first time (uploads
/// included), the memory after every panel has been opened once and after 50 presses of the dice. Each program
/// runs under xvfb-run when there is no display; every figure is the minimum and the median of the runs. The
/// app's runs share one data folder: the first (its store of drawn pictures still empty, as on a first start)
/// is shown on its own rows, the later ones (the store filled) make the table. Those hold the character still
/// (no breathing, no swaying hair: the settings can), so "nothing moves" but a blink now and then; one more run
/// with the default settings shows the cost of the living character.
/// </summary>
public static class AppBench
{
    private const int Runs = 3;
    private const double CloseTutorialAt = 3;
    private const double IdleFrom = 5, IdleUntil = 9;
    private const double FirstPanelAt = 10, PanelEvery = 0.6;
    private static readonly double PanelsDoneAt = FirstPanelAt + PanelEvery * ItemPanelLayout.Bar.Length + 1.5;
    private const int RandomPresses = 50;
    private const double RandomEvery = 0.15;
    private static readonly double RandomDoneAt = PanelsDoneAt + 0.5 + RandomEvery * RandomPresses + 1;
    private static readonly double QuitAt = RandomDoneAt + 3;

    /// <summary>
    /// Runs the app and the minimal window, and, when <paramref name="baselineGame"/> names another build's
    /// Tavorine.dll, that build too, in the same run so both meet the same load.
    /// </summary>
    public static void Run(string? baselineGame = null)
    {
        string bin = AppContext.BaseDirectory;
        string game = Path.Combine(bin, "Tavorine.dll");
        string minimal = Path.GetFullPath(Path.Combine(bin, "../../../../MinimalWindow/bin/Release/net10.0/MinimalWindow.dll"));
        if (!File.Exists(minimal)) throw new FileNotFoundException("build bench/MinimalWindow in Release first", minimal);

        var builds = new List<(string Name, Build Runs)>();
        if (baselineGame != null) builds.Add(("baseline", Measure(Path.GetFullPath(baselineGame))));
        builds.Add(("Tavorine", Measure(game)));
        var window = Enumerable.Range(0, Runs).Select(_ => LaunchMinimal(minimal)).ToList();

        Console.WriteLine($"| measure ({Runs} runs: min / median) | {string.Join(" | ", builds.Select(b => b.Name))} | minimal window |");
        Console.WriteLine($"|---|{string.Concat(builds.Select(_ => "---|"))}---|");
        void Row(string name, Func<Build, List<RunResult>> runs, Func<RunResult, double> figure, string unit, bool withWindow) =>
            Console.WriteLine($"| {name} | {string.Join(" | ", builds.Select(b => Cell(runs(b.Runs), figure, unit)))} | {(withWindow ? Cell(window, figure, unit) : "–")} |");
        Row("launch → the window's first frame", b => b.Later, r => r.FirstWindowMs, "ms", true);
        Row("the same on the first run (no drawn pictures kept yet), one run", b => b.First, r => r.FirstWindowMs, "ms", false);
        Row("launch → first frame (Tavorine: first editor frame, `--start-screen Editor --silent`)", b => b.Later, r => r.FirstFrameMs, "ms", true);
        Row("the same on the first run, one run", b => b.First, r => r.FirstFrameMs, "ms", false);
        Row("process CPU while nothing moves (% of one core)", b => b.Later, r => r.IdleCpuPercent, "%", true);
        Row("the same with the character breathing and swaying its hair (default settings)", b => b.Lively, r => r.IdleCpuPercent, "%", false);
        Row("longest frame while each panel opens the first time", b => b.Later, r => r.LongestPanelFrameMs, "ms", false);
        Row("the same on the first run, one run", b => b.First, r => r.LongestPanelFrameMs, "ms", false);
        Row("resident memory after every panel opened once", b => b.Later, r => r.AfterPanelsMb, "MiB", true);
        Row($"resident memory after {RandomPresses} presses of the dice", b => b.Later, r => r.AfterRandomMb, "MiB", false);
        Row("peak resident memory", b => b.Later, r => r.PeakMb, "MiB", true);
    }

    /// <summary>One build's runs: the first start ever, later starts held still, later starts with the character alive.</summary>
    private sealed record Build(List<RunResult> First, List<RunResult> Later, List<RunResult> Lively);

    private static Build Measure(string game)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "tavorine-appbench-" + Guid.NewGuid().ToString("N"));
        var first = LaunchApp(game, dataDir, HeldStill);
        var later = Enumerable.Range(0, Runs).Select(_ => LaunchApp(game, dataDir, HeldStill)).ToList();
        var lively = Enumerable.Range(0, Runs).Select(_ => LaunchApp(game, dataDir, settings: "{}")).ToList();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return new Build([first], later, lively);
    }

    private sealed record RunResult(double FirstWindowMs, double FirstFrameMs, double IdleCpuPercent, double LongestPanelFrameMs, double AfterPanelsMb, double AfterRandomMb, double PeakMb);

    private static string Cell(List<RunResult> runs, Func<RunResult, double> figure, string unit)
    {
        var sorted = runs.Select(figure).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[0]:F0} / {sorted[sorted.Count / 2]:F0} {unit}");
    }

    private const string HeldStill = """{ "animations": { "breathing": false, "hairSway": false } }""";

    private static RunResult LaunchApp(string game, string dataDir, string settings)
    {
        string log = Path.Combine(dataDir, "tavorine.log");
        if (File.Exists(log)) File.Delete(log);
        // The app reads its settings from the config folder, not the data folder.
        string config = Path.Combine(dataDir, "config");
        Directory.CreateDirectory(Path.Combine(config, "tavorine"));
        File.WriteAllText(Path.Combine(config, "tavorine", "settings.json"), settings);
        var taps = new List<string> { Timed(CloseTutorialAt, "btnEmpezar") };
        taps.AddRange(ItemPanelLayout.Bar.Select((c, i) => Timed(FirstPanelAt + i * PanelEvery, "Btn" + c)));
        taps.AddRange(Enumerable.Range(0, RandomPresses).Select(i => Timed(PanelsDoneAt + 0.5 + i * RandomEvery, "btnRandom")));
        var args = new List<string> { game, "--data-dir", dataDir, "--start-screen", "Editor", "--silent",
                                       "--tap", string.Join(";", taps), "--quit-after", Seconds(QuitAt) };
        bool Logged(string line) => File.Exists(log) && ReadShared(log).Contains(line);
        // A build that does not log its first window frame counts its first editor frame instead.
        var run = Launch(args, () => Logged("Timing: first editor frame shown"), config: config,
                         firstWindowFrame: () => Logged("Timing: first window frame shown") || Logged("Timing: first editor frame shown"));
        string text = File.ReadAllText(log);
        double longest = Regex.Matches(text, @"Timing: frame took ([\d.]+) ms at ([\d.]+) s")
            .Select(m => (Ms: Number(m.Groups[1].Value), At: Number(m.Groups[2].Value)))
            .Where(f => f.At >= FirstPanelAt - 0.05 && f.At < PanelsDoneAt)
            .Select(f => f.Ms).DefaultIfEmpty(Engine.Raylib.DesktopHost.LongFrameMilliseconds).Max();
        return run with { LongestPanelFrameMs = longest };
    }

    private static RunResult LaunchMinimal(string minimal)
    {
        bool shown = false;
        return Launch([minimal, Seconds(PanelsDoneAt + 1)], () => Volatile.Read(ref shown), line => { if (line == "first frame shown") Volatile.Write(ref shown, true); });
    }

    /// <summary>
    /// Starts a program, notes when <paramref name="firstWindowFrame"/> (when given, else <paramref name="firstFrame"/>)
    /// and <paramref name="firstFrame"/> hold, samples its CPU time over the idle
    /// window after that, its memory once the panels are done, and waits for it to quit.
    /// </summary>
    private static RunResult Launch(List<string> args, Func<bool> firstFrame, Action<string>? onOutput = null, string? config = null,
                                    Func<bool>? firstWindowFrame = null)
    {
        var start = Start(args);
        if (config != null) start.Environment["XDG_CONFIG_HOME"] = config;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + args[0]);
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) onOutput?.Invoke(e.Data); };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        WaitUntil(firstWindowFrame ?? firstFrame, clock, process, args[0]);
        double firstWindowMs = clock.Elapsed.TotalMilliseconds;
        WaitUntil(firstFrame, clock, process, args[0]);
        double firstFrameMs = clock.Elapsed.TotalMilliseconds;
        int pid = DotnetProcess(process.Id);
        // Times in the window's clock, which starts about when the first frame shows.
        var windowClock = Stopwatch.StartNew();
        double idleCpu = CpuPercent(pid, windowClock, IdleFrom, IdleUntil);
        SleepUntil(windowClock, PanelsDoneAt);
        var (afterPanels, peak) = Memory(pid);
        SleepUntil(windowClock, RandomDoneAt);
        double afterRandom = 0;
        if (!process.HasExited) (afterRandom, peak) = Memory(pid);
        process.WaitForExit();
        return new RunResult(firstWindowMs, firstFrameMs, idleCpu, 0, afterPanels, afterRandom, peak);
    }

    /// <summary>A dotnet program with its output read, under xvfb-run when there is no display.</summary>
    internal static ProcessStartInfo Start(List<string> args)
    {
        var start = NeedsVirtualDisplay()
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", .. args])
            : new ProcessStartInfo("dotnet", args);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        return start;
    }

    internal static string Timed(double seconds, string what) => $"{Seconds(seconds)}={what}";

    internal static string Seconds(double seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);

    internal static void SleepUntil(Stopwatch clock, double seconds)
    {
        var left = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    internal static void WaitUntil(Func<bool> condition, Stopwatch clock, Process process, string what)
    {
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition()) return;
            if (process.HasExited) break;
            Thread.Sleep(2);
        }
        throw new InvalidOperationException($"{what} never showed its first frame");
    }

    /// <summary>The dotnet process itself, which xvfb-run starts as a descendant.</summary>
    internal static int DotnetProcess(int launched)
    {
        var queue = new Queue<int>([launched]);
        while (queue.TryDequeue(out int pid))
        {
            if (ReadProc(pid, "comm").Trim() == "dotnet") return pid;
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
                if (int.TryParse(Path.GetFileName(dir), out int child) && ParentOf(child) == pid) queue.Enqueue(child);
        }
        throw new InvalidOperationException("the program's dotnet process was not found");
    }

    private static int ParentOf(int pid) => StatFields(pid) is { Length: > 1 } f ? int.Parse(f[1], CultureInfo.InvariantCulture) : -1;

    /// <summary>The process's CPU use, in percent of one core, between two moments of <paramref name="clock"/> (waited for).</summary>
    internal static double CpuPercent(int pid, Stopwatch clock, double from, double until)
    {
        SleepUntil(clock, from);
        double cpuFrom = CpuSeconds(pid), wallFrom = clock.Elapsed.TotalSeconds;
        SleepUntil(clock, until);
        return (CpuSeconds(pid) - cpuFrom) / (clock.Elapsed.TotalSeconds - wallFrom) * 100;
    }

    /// <summary>User and system CPU seconds of a process.</summary>
    internal static double CpuSeconds(int pid)
    {
        var f = StatFields(pid);
        return (long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>The fields of /proc/PID/stat after the command name (state is field 0).</summary>
    private static string[] StatFields(int pid)
    {
        string stat = ReadProc(pid, "stat");
        int close = stat.LastIndexOf(')');
        return close < 0 ? [] : stat[(close + 2)..].Split(' ');
    }

    private static (double Resident, double Peak) Memory(int pid)
    {
        string status = ReadProc(pid, "status");
        double Kb(string key) => Number(Regex.Match(status, key + @":\s+(\d+) kB").Groups[1].Value) / 1024;
        return (Kb("VmRSS"), Kb("VmHWM"));
    }

    private static string ReadProc(int pid, string file)
    {
        try { return File.ReadAllText($"/proc/{pid}/{file}"); }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }

    internal static bool NeedsVirtualDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    internal static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
