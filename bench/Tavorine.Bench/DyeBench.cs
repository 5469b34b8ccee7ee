using System.Diagnostics;
using System.Text.RegularExpressions;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using static Tavorine.Bench.AppBench;

namespace Tavorine.Bench;

/// <summary>
/// What dyes cost a dressed character: a dress with its trim, shoes, socks, a hat, a necklace, earrings, glasses
/// and wings. Headless: the time to draw the fabric of its pictures (the first dye of an item, before the store of
/// drawn pictures holds it), the time to dye them (every change of colour, the pixels read back from the store), and the bytes of the dyed pictures (one
/// per dyed image, beside its designed one). With a display (`--window`): the character dressed, then each part
/// painted white (as designed: what the game drew before dyes) or dyed through the colour panel, and with
/// `--baseline PATH` a build from before dyes taking the same taps (its clothes have no colour button): the resident memory once dressed (and dyed), the process's CPU over <see cref="IdleSeconds"/> untouched
/// seconds (the character breathes, so every frame draws it), and the longest frame while the colours go on.
/// </summary>
public static class DyeBench
{
    private static readonly (string Category, string Item, string Main, string Trim)[] Outfit =
    [
        ("vestido", "vestido_10", "#2A3A8C", "#F2C94C"), ("zapatos", "zapatos_3", "#8C2A3A", "#F4F0E8"),
        ("mediasCortas", "mediasCortas_2", "#F4F0E8", "#2A3A8C"), ("gorro", "gorro_2", "#E8506E", "#FFF0F4"),
        ("collar", "collar_1", "#F2C94C", "#9ED9B0"), ("aretes", "aretes_1", "#9ED9B0", "#F2C94C"),
        ("lentes", "lentes_1", "#8C2A3A", "#D6E8FF"), ("alas", "alas_2", "#D6E8FF", "#D6E8FF"),
    ];

    private static readonly int[] Layers = [0, 1];
    private const string White = "#FFFFFF";

    private const double DressFrom = 4, DressEvery = 0.5;
    private static readonly double DyeFrom = DressFrom + DressEvery * Outfit.Length + 0.5;
    private const double DyeEvery = 1.8;
    private static readonly double DyedAt = DyeFrom + DyeEvery * Outfit.Length + 1;
    private const double IdleSeconds = 8;
    /// <summary>The app counts from its start, the bench from its first editor frame: the quit leaves room for the start-up.</summary>
    private static readonly double QuitAt = DyedAt + IdleSeconds + 6;
    private const int Runs = 3;

    public static void Run(string[] args)
    {
        Log.EchoToStandardError = false;
        Headless();
        if (args.Contains("--window")) Window(args);
    }

    private static void Headless()
    {
        string storeFolder = Path.Combine(Path.GetTempPath(), "tavorine-dyebench-" + Guid.NewGuid().ToString("N"));
        var pack = new ArtPack([new CharacterArt()], new DrawnPictureStore(storeFolder));
        var pictures = Outfit.SelectMany(o => Layers.Select(layer => pack.Load($"Sprites/{o.Category}/{o.Category}_{layer}_{o.Item.Split('_')[1]}")))
                             .OfType<Picture>().ToList();
        var clock = Stopwatch.StartNew();
        var fabrics = pictures.Select(p => p.Fabric!()).OfType<Picture>().ToList();
        double fabricMs = clock.Elapsed.TotalMilliseconds;
        var dye = ColorRgba.FromBytes(42, 58, 140);
        long dyedBytes = pictures.Sum(p => Dye.Dyed(p, dye).PremultipliedRgba.LongLength);
        Thread.Sleep(1000); // the store writes its files in the background; then pixels come back from them
        const int changes = 5;
        clock.Restart();
        for (int round = 0; round < changes; round++)
            foreach (var p in pictures) _ = Dye.Dyed(p, dye).PremultipliedRgba;
        double dyeMs = clock.Elapsed.TotalMilliseconds / changes;
        long designedBytes = pictures.Sum(p => (long)p.Width * p.Height * 4);
        var held = pictures.Zip(fabrics, (p, f) => (Pixels: p.PremultipliedRgba, Picture: p, Fabric: f.Rgba, FabricPicture: f)).ToList();
        clock.Restart();
        for (int round = 0; round < changes; round++)
            foreach (var (pixels, p, fabric, f) in held)
                Dye.Apply((byte[])pixels.Clone(), p.Width, p.Height, p.OffsetX, p.OffsetY, fabric, f.Width, f.Height, f.OffsetX, f.OffsetY, dye);
        double mathMs = clock.Elapsed.TotalMilliseconds / changes;
        long fabricBytes = fabrics.Sum(f => (long)f.Width * f.Height * 4);

        Console.WriteLine($"| headless, the outfit's {pictures.Count} layer pictures | figure |");
        Console.WriteLine("|---|---|");
        Console.WriteLine($"| drawing their fabric (first dye of each item, store empty) | {fabricMs:F0} ms |");
        Console.WriteLine($"| dyeing all of them (one change of colour of every part), pixels read back from the store as the app does | {dyeMs:F1} ms |");
        Console.WriteLine($"| of which the dye itself, pixels in memory | {mathMs:F1} ms |");
        Console.WriteLine($"| designed pictures / dyed pictures, full size | {designedBytes / 1048576.0:F1} MiB / {dyedBytes / 1048576.0:F1} MiB |");
        Console.WriteLine($"| fabric pictures (read only while a dye is made) | {fabricBytes / 1048576.0:F1} MiB |");
        Delete(storeFolder);
    }

    private sealed record WindowRun(double DressedMb, double IdleCpu, double LongestDyeFrameMs, double PeakMb);

    private static void Window(string[] args)
    {
        var (apps, _, _) = Programs(args);
        var bin = apps.First(a => a.Name == "bin build");
        var cases = new List<(string Name, BenchedProgram App, bool Dyed)>();
        if (apps.FirstOrDefault(a => a.Name == "baseline") is { } baseline) cases.Add(("before dyes (no colour button on clothes)", baseline, false));
        cases.Add(("painted white (as designed)", bin, false));
        cases.Add(("dyed", bin, true));
        var dirs = cases.ToDictionary(c => c.Name, _ => NewDataDir());
        foreach (var c in cases) Launch(c.App, dirs[c.Name], c.Dyed);
        var results = cases.ToDictionary(c => c.Name, _ => new List<WindowRun>());
        for (int run = 0; run < Runs; run++)
            foreach (var c in cases) results[c.Name].Add(Launch(c.App, dirs[c.Name], c.Dyed));
        foreach (var dir in dirs.Values) Delete(dir);

        Console.WriteLine();
        Console.WriteLine($"Machine load: {SceneBench.LoadAverage()} ({Environment.ProcessorCount} cores); {Runs} runs each, taking turns; min / median / max.");
        Console.WriteLine();
        Console.WriteLine($"| measure | {string.Join(" | ", cases.Select(c => c.Name))} |");
        Console.WriteLine($"|---|{string.Concat(cases.Select(_ => "---|"))}");
        void Row(string name, Func<WindowRun, double> figure, string format) =>
            Console.WriteLine($"| {name} | {string.Join(" | ", cases.Select(c => SceneBench.Spread(results[c.Name], figure, format)))} |");
        Row("resident memory once dressed (and dyed), MiB", r => r.DressedMb, "F0");
        Row($"process CPU over {IdleSeconds:F0} s untouched, % of one core", r => r.IdleCpu, "F1");
        Row("longest frame while the colours go on, ms", r => r.LongestDyeFrameMs, "F0");
        Row("peak resident memory, MiB", r => r.PeakMb, "F0");
    }

    private static WindowRun Launch(BenchedProgram app, string dataDir, bool dyed)
    {
        var taps = new List<string> { Timed(3, "btnEmpezar") };
        var types = new List<string>();
        for (int i = 0; i < Outfit.Length; i++)
        {
            taps.Add(Timed(DressFrom + i * DressEvery, "Btn" + Outfit[i].Category));
            taps.Add(Timed(DressFrom + i * DressEvery + 0.25, Outfit[i].Item));
        }
        {
            taps.Add(Timed(DyeFrom - 0.3, "btnColor"));
            for (int i = 0; i < Outfit.Length; i++)
            {
                double at = DyeFrom + i * DyeEvery;
                taps.AddRange([Timed(at, "Btn" + Outfit[i].Category), Timed(at + 0.2, "Capa2"), Timed(at + 0.4, "inputHex"),
                               Timed(at + 0.9, "Capa1"), Timed(at + 1.1, "inputHex")]);
                types.AddRange([Timed(at + 0.6, (dyed ? Outfit[i].Main : White) + "{Enter}"), Timed(at + 1.3, (dyed ? Outfit[i].Trim : White) + "{Enter}")]);
            }
        }
        var (start, log) = AppStart(app, dataDir, "--tap", string.Join(";", taps), "--type", string.Join(";", types), "--quit-after", Seconds(QuitAt));
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + app.File);
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntil(() => Logged(log, "Timing: first editor frame shown"), clock, process, app.File);
        int pid = FindProcess(process.Id, app.ProcessName);
        var windowClock = Stopwatch.StartNew();
        SleepUntil(windowClock, DyedAt);
        var (dressed, _) = Memory(pid);
        double idle = CpuPercent(pid, windowClock, DyedAt, DyedAt + IdleSeconds);
        var (_, peak) = Memory(pid);
        process.WaitForExit();
        var frames = Regex.Matches(ReadShared(log), @"Timing: frame took ([\d.]+) ms at ([\d.]+) s")
            .Select(m => (Ms: Number(m.Groups[1].Value), At: Number(m.Groups[2].Value)));
        double longest = frames.Where(f => f.At >= DyeFrom && f.At < DyedAt).Select(f => f.Ms).DefaultIfEmpty(0).Max();
        return new WindowRun(dressed, idle, longest, peak);
    }
}
