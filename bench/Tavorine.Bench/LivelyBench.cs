/*
 * Compares two groups of game launches, one with both animation flags true and one with both
 * false, and prints one table row per group. Each launch goes through IdleCpu, which writes a
 * settings file, starts the game, waits until its log reports the first editor frame, and then
 * samples the CPU use over a fixed window. Launches run one after another, each in a data folder
 * of its own, so no settings or log carry over between them.
 */
using System.Diagnostics;
using System.Globalization;
using static Tavorine.Bench.AppBench;

namespace Tavorine.Bench;

/// <summary>
/// The process CPU of the idle editor in its window while the character lives (blinks, glances, breathes,
/// sways) beside the same editor with breathing and hair sway switched off in the settings file, which leaves
/// only the short blinks and glances.
/// </summary>
public static class LivelyBench
{
    private const int Runs = 3;
    /// <summary>
    /// IdleFrom and IdleUntil are read on a clock started once the log line is seen, an 8-second
    /// window; QuitAt goes to the game as its --quit-after value.
    /// </summary>
    private const double IdleFrom = 5, IdleUntil = 13, QuitAt = 14;

    public static void Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tavorine.dll");
        // ToList forces the lazy query, so these launches have all finished before the next group
        // starts.
        var on = Enumerable.Range(0, Runs).Select(_ => IdleCpu(game, breathingAndSway: true)).Order().ToList();
        var off = Enumerable.Range(0, Runs).Select(_ => IdleCpu(game, breathingAndSway: false)).Order().ToList();
        Console.WriteLine($"| idle editor, process CPU ({Runs} runs: min / median / max, % of one core) | value |");
        Console.WriteLine("|---|---|");
        Console.WriteLine(Row("every idle movement on (the default)", on));
        Console.WriteLine(Row("breathing and hair sway off (blinks and glances only)", off));
    }

    /// <summary>
    /// Needs a non-empty list in ascending order, as Run's Order() gives; of three values it prints
    /// indexes 0, 1 and 2.
    /// </summary>
    private static string Row(string name, List<double> v) =>
        string.Create(CultureInfo.InvariantCulture, $"| {name} | {v[0]:F1} / {v[v.Count / 2]:F1} / {v[^1]:F1} % |");

    private static double IdleCpu(string game, bool breathingAndSway)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "tavorine-livelybench-" + Guid.NewGuid().ToString("N"));
        string config = Path.Combine(dataDir, "config");
        Directory.CreateDirectory(Path.Combine(config, "tavorine"));
        string flag = breathingAndSway ? "true" : "false";
        File.WriteAllText(Path.Combine(config, "tavorine", "settings.json"), $"{{ \"animations\": {{ \"breathing\": {flag}, \"hairSway\": {flag} }} }}");
        string log = Path.Combine(dataDir, "tavorine.log");
        var start = Start(["dotnet", game, "--data-dir", dataDir, "--start-screen", "Editor", "--silent",
                                          "--tap", Timed(2.5, "btnEmpezar"), "--quit-after", Seconds(QuitAt)]);
        // Makes the child look for its settings under the folder written above instead of the
        // user's own.
        start.Environment["XDG_CONFIG_HOME"] = config;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Both redirected streams must be drained, or a full pipe would block the game.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("Timing: first editor frame shown"), clock, process, "the game");
        int pid = FindProcess(process.Id, "dotnet");
        var windowClock = Stopwatch.StartNew();
        double cpu = CpuPercent(pid, windowClock, IdleFrom, IdleUntil);
        process.WaitForExit();
        // A folder that cannot be deleted stays behind rather than losing the measured figure.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return cpu;
    }
}
