/*
 * Launches the game with a scripted series of taps, then turns its log into figures. Run collects
 * one Result per launch, and Row picks one figure from each and prints its spread. Launch samples
 * the CPU while the game is running but parses the log only after it has exited. The other four
 * figures depend on the exact wording of the game's log lines, so a change to those messages must
 * be matched in the patterns here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using static Tavorine.Bench.AppBench;

namespace Tavorine.Bench;

/// <summary>
/// GIF recording in the real window: the user presses record in the editor and changes the character twice
/// during the four seconds. Figures from the game's log: the frames drawn per second while recording beside
/// the display rate the editor steps at, the time from the end of the recording to the file saved, the memory
/// the frame buffer holds on the graphics side, and the process's CPU while recording.
/// </summary>
public static class RecordingBench
{
    private const int Runs = 3;
    /// <summary>
    /// RecordAt is both the time of the record tap and the base of the CPU window.
    /// </summary>
    private const double RecordAt = 4, QuitAt = 12;

    public static void Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tavorine.dll");
        var runs = Enumerable.Range(0, Runs).Select(_ => Launch(game)).ToList();
        Console.WriteLine($"| measure ({Runs} runs: min / median / max) | value |");
        Console.WriteLine("|---|---|");
        Row("frames drawn per second while recording", runs, r => r.RecordingFps, "fps");
        Row("display rate the editor steps at (frames per second over the run)", runs, r => r.EditorFps, "fps");
        Row("end of the recording → GIF file saved", runs, r => r.SaveMs, "ms");
        // The frame count and size in this label are fixed text; the figure itself is read from
        // the log.
        Row("frame buffer on the graphics side (45 frames of 320 × 569)", runs, r => r.BufferMb, "MiB");
        Row("process CPU while recording (% of one core)", runs, r => r.RecordingCpu, "%");
    }

    /// <summary>
    /// SaveMs is NaN when either of its two log lines is missing.
    /// </summary>
    private sealed record Result(double RecordingFps, double EditorFps, double SaveMs, double BufferMb, double RecordingCpu);

    private static void Row(string name, List<Result> runs, Func<Result, double> figure, string unit)
    {
        // Sorting puts the minimum first and the maximum last; with three runs, index 3 / 2 = 1 is
        // the median. A NaN sorts before all numbers and would appear as the minimum.
        var v = runs.Select(figure).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {v[0]:F1} / {v[v.Count / 2]:F1} / {v[^1]:F1} {unit} |"));
    }

    private static Result Launch(string game)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "tavorine-recbench-" + Guid.NewGuid().ToString("N"));
        string log = Path.Combine(dataDir, "tavorine.log");
        // Record is tapped at 4 s, and the two random-then-confirm pairs at 5 to 5.5 s and 6.5 to
        // 7 s fall within the four seconds after it.
        string taps = string.Join(";", Timed(2.5, "btnEmpezar"), Timed(RecordAt, "btnGrabar"), Timed(5, "btnRandom"),
                                  Timed(5.5, "btnConfirmar"), Timed(6.5, "btnRandom"), Timed(7, "btnConfirmar"));
        var start = Start(["dotnet", game, "--data-dir", dataDir, "--start-screen", "Editor", "--silent", "--tap", taps, "--quit-after", Seconds(QuitAt)]);
        // Pictures saved to this folder are deleted together with the data folder.
        start.Environment["XDG_PICTURES_DIR"] = Path.Combine(dataDir, "Pictures");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("Timing: first editor frame shown"), clock, process, "the game");
        int pid = FindProcess(process.Id, "dotnet");
        var windowClock = Stopwatch.StartNew();
        // Samples from 4.5 to 7.5 s on windowClock, half a second inside either end of a
        // four-second span from RecordAt.
        double cpu = CpuPercent(pid, windowClock, RecordAt + 0.5, RecordAt + 3.5);
        // The log is read after the exit, since the lines matched below may be written as late as
        // the shutdown.
        process.WaitForExit();

        string text = File.ReadAllText(log);
        // Group 1 is the drawn frames per second, group 2 the size in MiB.
        var rate = Regex.Match(text, @"Recording: \d+ frames drawn in [\d.]+ s \(([\d.]+) per second\); \d+ kept in ([\d.]+) MiB");
        var ran = Regex.Match(text, @"Timing: editor ran (\d+) frames in ([\d.]+) s");
        double saveMs = (Stamp(text, "Empezar a capturar") is { } from && Stamp(text, "GIF saved:") is { } to) ? (to - from).TotalMilliseconds : double.NaN;
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        // The editor rate is frames divided by seconds, so 600 frames in 12 s give 50.
        return new Result(Number(rate.Groups[1].Value), Number(ran.Groups[1].Value) / Number(ran.Groups[2].Value), saveMs,
                          Number(rate.Groups[2].Value), cpu);
    }

    /// <summary>
    /// Answers the time of the first log line whose text after the bracketed level starts with the
    /// message, or null if there is none.
    /// </summary>
    private static DateTime? Stamp(string log, string message)
    {
        // Multiline lets ^ match at each line start, and Escape keeps the message literal.
        var m = Regex.Match(log, @"^(\S+ \S+) \[\w+\] " + Regex.Escape(message), RegexOptions.Multiline);
        return m.Success ? DateTime.ParseExact(m.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) : null;
    }
}
