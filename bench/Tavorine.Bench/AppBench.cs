using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tavorine.Screens.Editor;

namespace Tavorine.Bench;

/// <summary>
/// What a user meets of the whole app in its window, side by side with the minimal Raylib window (bench/
/// MinimalWindow, published ahead of time like the app, with the app's window flags and pace): one session per
/// run at the default settings (the character breathes and sways its hair) on a data folder used once before.
/// It times the launch to the first editor frame, takes the process's CPU over <see cref="IdleSeconds"/> s in
/// which nothing is touched, opens every category panel once (the longest frame meanwhile, the resident memory
/// after), then rolls <see cref="Rolls"/> random characters through the dice button and its question (the
/// longest frame of each roll, the memory after the 5th and the 50th). The programs take turns run by run, so
/// each meets the same load; every figure is min / median / max over the runs, and the machine's load is printed.
/// </summary>
public static class AppBench
{
    private const double CloseTutorialAt = 3;
    private const double IdleFrom = 5, IdleSeconds = 10;
    private const double FirstPanelAt = IdleFrom + IdleSeconds + 1, PanelEvery = 0.6;
    private static readonly double PanelsDoneAt = FirstPanelAt + PanelEvery * ItemPanelLayout.Bar.Length + 1.5;
    private const int Rolls = 50, EarlyRoll = 5;
    private const double RollEvery = 0.6, ConfirmAfter = 0.25;
    private static readonly double FirstRollAt = PanelsDoneAt + 0.5;
    private static readonly double RollsDoneAt = FirstRollAt + RollEvery * Rolls + 1;
    private static readonly double QuitAt = RollsDoneAt + 1.5;

    /// <summary>A program the bench starts: a published program, or a dll run by dotnet.</summary>
    internal sealed record BenchedProgram(string Name, string File)
    {
        public List<string> Command(params IEnumerable<string> args) =>
            File.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", File, .. args] : [File, .. args];

        /// <summary>The name the system gives the running process (at most 15 characters).</summary>
        public string ProcessName => File.EndsWith(".dll", StringComparison.Ordinal) ? "dotnet" : Path.GetFileName(File)[..Math.Min(15, Path.GetFileName(File).Length)];
    }

    /// <summary>
    /// The programs of a run: the bin build beside the bench (unless `--no-bin`), then those the arguments add
    /// (`--published PATH` a published app, `--baseline PATH` another build), and the minimal window
    /// (`--minimal PATH`, else its published program under bench/MinimalWindow).
    /// </summary>
    internal static (List<BenchedProgram> Apps, BenchedProgram Minimal, int Runs) Programs(string[] args)
    {
        string? Option(string name) => Array.IndexOf(args, name) is int i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        string bin = AppContext.BaseDirectory;
        var apps = new List<BenchedProgram>();
        if (Option("--baseline") is { } baseline) apps.Add(new BenchedProgram("baseline", Path.GetFullPath(baseline)));
        if (!args.Contains("--no-bin")) apps.Add(new BenchedProgram("bin build", Path.Combine(bin, "Tavorine.dll")));
        if (Option("--published") is { } published) apps.Add(new BenchedProgram("published", Path.GetFullPath(published)));
        string minimal = Option("--minimal") ?? Path.GetFullPath(Path.Combine(bin, "../../../../MinimalWindow/bin/publish/MinimalWindow"));
        if (!File.Exists(minimal))
            throw new FileNotFoundException("publish the minimal window first: dotnet publish bench/MinimalWindow -c Release -r linux-x64 -o bench/MinimalWindow/bin/publish", minimal);
        int runs = Option("--runs") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : 5;
        return (apps, new BenchedProgram("minimal window", minimal), runs);
    }

    public static void Run(string[] args)
    {
        var (apps, minimal, runs) = Programs(args);
        var dataDirs = apps.ToDictionary(a => a, _ => NewDataDir());
        // A data folder used once before: its store of drawn pictures is filled, as at every usual start.
        foreach (var app in apps) LaunchApp(app, dataDirs[app]);
        string loadBefore = SceneBench.LoadAverage();
        var results = apps.Append(minimal).ToDictionary(p => p, _ => new List<RunResult>());
        for (int run = 0; run < runs; run++)
        {
            foreach (var app in apps) results[app].Add(LaunchApp(app, dataDirs[app]));
            results[minimal].Add(LaunchMinimal(minimal));
        }
        foreach (var dir in dataDirs.Values) Delete(dir);

        Console.WriteLine($"Machine load before / after: {loadBefore} / {SceneBench.LoadAverage()} ({Environment.ProcessorCount} cores); {runs} runs each, taking turns; min / median / max.");
        Console.WriteLine();
        Console.WriteLine($"| measure | {string.Join(" | ", results.Keys.Select(p => p.Name))} |");
        Console.WriteLine($"|---|{string.Concat(results.Keys.Select(_ => "---|"))}");
        void Row(string name, Func<RunResult, double> figure, string format, bool minimalToo = true) =>
            Console.WriteLine($"| {name} | {string.Join(" | ", results.Select(r => r.Key == minimal && !minimalToo ? "–" : SceneBench.Spread(r.Value, figure, format)))} |");
        Row("launch → first editor frame shown (minimal: first frame), ms", r => r.FirstFrameMs, "F0");
        Row($"process CPU over {IdleSeconds:F0} s untouched, % of one core", r => r.IdleCpuPercent, "F1");
        Row("longest frame while each panel opens the first time, ms", r => r.LongestPanelFrameMs, "F0", minimalToo: false);
        Row("resident memory after every panel opened once, MiB", r => r.AfterPanelsMb, "F0");
        Row($"longest frame of a roll, median over the {Rolls} rolls, ms", r => r.MedianRollFrameMs, "F0", minimalToo: false);
        Row("longest frame of any roll, ms", r => r.LongestRollFrameMs, "F0", minimalToo: false);
        Row($"rolls with a frame over {Engine.Raylib.DesktopHost.LongFrameMilliseconds:F0} ms (of {Rolls})", r => r.SlowRolls, "F0", minimalToo: false);
        Row($"resident memory after roll {EarlyRoll}, MiB", r => r.AfterEarlyRollMb, "F0", minimalToo: false);
        Row($"resident memory after roll {Rolls}, MiB", r => r.AfterRollsMb, "F0", minimalToo: false);
        Row("peak resident memory, MiB", r => r.PeakMb, "F0");

        Console.WriteLine();
        Console.WriteLine($"| resident memory (MiB) once this panel has opened, min / median / max | {string.Join(" | ", apps.Select(a => a.Name))} |");
        Console.WriteLine($"|---|{string.Concat(apps.Select(_ => "---|"))}");
        for (int panel = 0; panel < ItemPanelLayout.Bar.Length; panel++)
        {
            int i = panel;
            Console.WriteLine($"| {i + 1}. {ItemPanelLayout.Bar[i]} | {string.Join(" | ", apps.Select(a => SceneBench.Spread(results[a], r => r.PanelMemoryMb.ElementAtOrDefault(i), "F0")))} |");
        }
    }

    private sealed record RunResult(double FirstFrameMs, double IdleCpuPercent, double AfterPanelsMb, double AfterEarlyRollMb,
                                    double AfterRollsMb, double PeakMb)
    {
        public double LongestPanelFrameMs { get; init; }
        public double MedianRollFrameMs { get; init; }
        public double LongestRollFrameMs { get; init; }
        public double SlowRolls { get; init; }
        public List<double> PanelMemoryMb { get; init; } = [];
    }

    internal static string NewDataDir() => Path.Combine(Path.GetTempPath(), "tavorine-appbench-" + Guid.NewGuid().ToString("N"));

    internal static void Delete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    private static double RollPressAt(int roll) => FirstRollAt + roll * RollEvery;

    private static RunResult LaunchApp(BenchedProgram app, string dataDir)
    {
        var taps = new List<string> { Timed(CloseTutorialAt, "btnEmpezar") };
        taps.AddRange(ItemPanelLayout.Bar.Select((c, i) => Timed(FirstPanelAt + i * PanelEvery, "Btn" + c)));
        for (int roll = 0; roll < Rolls; roll++)
        {
            taps.Add(Timed(RollPressAt(roll), "btnRandom"));
            taps.Add(Timed(RollPressAt(roll) + ConfirmAfter, "btnConfirmar"));
        }
        var (start, log) = AppStart(app, dataDir, "--tap", string.Join(";", taps), "--quit-after", Seconds(QuitAt));
        var run = Launch(app, start, () => Logged(log, FirstEditorFrame));
        var frames = Regex.Matches(ReadShared(log), @"Timing: frame took ([\d.]+) ms at ([\d.]+) s")
            .Select(m => (Ms: Number(m.Groups[1].Value), At: Number(m.Groups[2].Value))).ToList();
        double Longest(double from, double until) =>
            frames.Where(f => f.At >= from && f.At < until).Select(f => f.Ms).DefaultIfEmpty(0).Max();
        var rolls = Enumerable.Range(0, Rolls).Select(r => Longest(RollPressAt(r) + ConfirmAfter - 0.05, RollPressAt(r) + RollEvery)).Order().ToList();
        return run with
        {
            LongestPanelFrameMs = Longest(FirstPanelAt - 0.05, PanelsDoneAt),
            MedianRollFrameMs = rolls[rolls.Count / 2],
            LongestRollFrameMs = rolls[^1],
            SlowRolls = rolls.Count(ms => ms > 0),
        };
    }

    private const string FirstEditorFrame = "Timing: first editor frame shown";

    /// <summary>What the minimal window prints once its first frame is shown.</summary>
    internal const string MinimalFirstFrame = "first frame shown";

    /// <summary>The start of the app on a data folder, with the settings file of a new user and its log file.</summary>
    internal static (ProcessStartInfo Start, string Log) AppStart(BenchedProgram app, string dataDir, params string[] args)
    {
        string log = Path.Combine(dataDir, "tavorine.log");
        if (File.Exists(log)) File.Delete(log);
        // The app reads its settings from the config folder, not the data folder.
        string config = Path.Combine(dataDir, "config");
        Directory.CreateDirectory(Path.Combine(config, "tavorine"));
        File.WriteAllText(Path.Combine(config, "tavorine", "settings.json"), "{}");
        var start = Start(app.Command(["--data-dir", dataDir, "--start-screen", "Editor", "--silent", .. args]));
        start.Environment["XDG_CONFIG_HOME"] = config;
        return (start, log);
    }

    internal static bool Logged(string log, string line) => File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal);

    private static RunResult LaunchMinimal(BenchedProgram minimal) =>
        Launch(minimal, Start(minimal.Command(Seconds(PanelsDoneAt + 1))), firstFrame: null);

    /// <summary>
    /// Starts a program and notes when <paramref name="firstFrame"/> holds (or, without one, when the program
    /// prints that its first frame is shown); then, in a clock that starts there (about
    /// where the program's own clock shows its first frame), samples its CPU time over the idle seconds, its memory
    /// once the panels are done, after the early rolls and after all of them, and waits for it to quit.
    /// </summary>
    private static RunResult Launch(BenchedProgram program, ProcessStartInfo start, Func<bool>? firstFrame)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + program.File);
        bool printedFirst = false;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, e) => { if (e.Data == MinimalFirstFrame) Volatile.Write(ref printedFirst, true); };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntil(() => firstFrame?.Invoke() ?? Volatile.Read(ref printedFirst), clock, process, program.File);
        double firstFrameMs = clock.Elapsed.TotalMilliseconds;
        int pid = FindProcess(process.Id, program.ProcessName);
        var windowClock = Stopwatch.StartNew();
        double idleCpu = CpuPercent(pid, windowClock, IdleFrom, IdleFrom + IdleSeconds);
        var panelMemory = new List<double>();
        for (int panel = 0; panel < ItemPanelLayout.Bar.Length && !process.HasExited; panel++)
        {
            SleepUntil(windowClock, FirstPanelAt + (panel + 1) * PanelEvery - 0.05);
            panelMemory.Add(Memory(pid).Resident);
        }
        SleepUntil(windowClock, PanelsDoneAt);
        var (afterPanels, peak) = Memory(pid);
        double afterEarly = 0, afterRolls = 0;
        SleepUntil(windowClock, RollPressAt(EarlyRoll) - 0.05);
        if (!process.HasExited) (afterEarly, peak) = Memory(pid);
        SleepUntil(windowClock, RollsDoneAt);
        if (!process.HasExited) (afterRolls, peak) = Memory(pid);
        process.WaitForExit();
        return new RunResult(firstFrameMs, idleCpu, afterPanels, afterEarly, afterRolls, peak) { PanelMemoryMb = panelMemory };
    }

    /// <summary>A program with its output read, under xvfb-run when there is no display.</summary>
    internal static ProcessStartInfo Start(List<string> command)
    {
        var start = NeedsVirtualDisplay()
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", .. command])
            : new ProcessStartInfo(command[0], command.Skip(1));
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

    /// <summary>The program's own process, which xvfb-run starts as a descendant.</summary>
    internal static int FindProcess(int launched, string name)
    {
        var queue = new Queue<int>([launched]);
        while (queue.TryDequeue(out int pid))
        {
            if (ReadProc(pid, "comm").Trim() == name) return pid;
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
                if (int.TryParse(Path.GetFileName(dir), out int child) && ParentOf(child) == pid) queue.Enqueue(child);
        }
        throw new InvalidOperationException($"the program's process \"{name}\" was not found");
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

    /// <summary>User and system CPU seconds of a process, every thread of it.</summary>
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

    /// <summary>The resident memory of the whole process and its peak, in MiB.</summary>
    internal static (double Resident, double Peak) Memory(int pid)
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
