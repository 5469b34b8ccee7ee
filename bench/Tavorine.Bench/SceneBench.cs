using System.Diagnostics;
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine.Bench;

/// <summary>
/// Scenes of 1, 5, 10, 20 and 40 placed characters, every one of them on screen, with 40 decorations, as a user
/// who has answered the review question meets them. Headless: the start-up of the editor screen with the
/// 20-character scene rebuilt, and the game frame while a character is dragged. With a display (`--window`):
/// each scene in a window process of its own, at the default settings (breathing and swaying hair on): the
/// process's CPU while nothing is touched for <see cref="IdleSeconds"/> s, then the frames per second and the
/// longest frames while a character is dragged back and forth. The window runs keep drawn pictures on disk as
/// the app does; a first, unmeasured run per scene fills that store. The measured runs go round the scenes in
/// turn, so every scene meets the same load. `--cached` draws the placed characters from textures of their own.
/// </summary>
public static class SceneBench
{
    private static readonly int[] CharacterCounts = [1, 5, 10, 20, 40];
    private const int Decorations = 40;
    private const int Rounds = 3;
    private const float SettleSeconds = 4f, IdleSeconds = 10f, DragSeconds = 5f;
    private static readonly string[] DecorationItems = ["extra", "muebles", "comida", "animal"];

    /// <summary>Decorations stand along the top and the floor, so the characters between them show.</summary>
    private static readonly int[] DecorationRows = [760, -170, -260];

    public static void Run(bool window, bool cached)
    {
        Log.EchoToStandardError = false;
        string stem = Path.Combine(Path.GetTempPath(), "tavorine-scenebench-" + Guid.NewGuid().ToString("N"));
        var dirs = CharacterCounts.ToDictionary(n => n, n => $"{stem}-{n}");
        foreach (var (n, dir) in dirs) MakeScene(dir, n);
        string empty = stem + "-empty";

        Console.WriteLine("| headless, 20 characters and 40 decorations | figure |");
        Console.WriteLine("|---|---|");
        StartUp(empty, 0);
        Console.WriteLine($"| start-up of the editor screen, empty store / with the scene rebuilt | {StartUp(empty, 0):F0} ms / {StartUp(dirs[20], 20):F0} ms |");
        Console.WriteLine($"| game frame (no drawing) while a character is dragged, median / worst | {DragFrames(dirs[20])} |");
        if (window) Windows(dirs, cached);
        foreach (var d in dirs.Values.Append(empty))
            try { Directory.Delete(d, true); } catch (IOException) { }
    }

    private static void Windows(Dictionary<int, string> dirs, bool cached)
    {
        foreach (var dir in dirs.Values) WindowInItsOwnProcess(dir, cached);
        var results = CharacterCounts.ToDictionary(n => n, _ => new List<WindowResult>());
        for (int round = 0; round < Rounds; round++)
            foreach (int n in CharacterCounts) results[n].Add(WindowInItsOwnProcess(dirs[n], cached));

        Console.WriteLine();
        Console.WriteLine($"Machine load before / after: {LoadAverage()} ({Environment.ProcessorCount} cores); {Rounds} runs per scene, min / median / max; characters {(cached ? "drawn from cached textures" : "drawn layer by layer")}.");
        Console.WriteLine();
        Console.WriteLine("| placed characters | idle CPU (% of one core) | frames per second while dragging | longest drag frame (ms) | drawn frames per second at rest |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (int n in CharacterCounts)
        {
            var r = results[n];
            Console.WriteLine($"| {n} | {Spread(r, x => x.IdleCpu, "F1")} | {Spread(r, x => x.DragFps, "F0")} | {Spread(r, x => x.LongestDragMs, "F1")} | {Spread(r, x => x.IdleDrawsPerSecond, "F1")} |");
        }
    }

    internal static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "?";

    internal static string Spread<T>(List<T> runs, Func<T, double> figure, string format)
    {
        var sorted = runs.Select(figure).Order().ToList();
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        return $"{F(sorted[0])} / {F(sorted[sorted.Count / 2])} / {F(sorted[^1])}";
    }

    /// <summary>Starts the window process's line of figures, among whatever else it prints.</summary>
    private const string ResultMark = "scene figures: ";

    private sealed record WindowResult(double IdleCpu, double DragFps, double LongestDragMs, double IdleDrawsPerSecond);

    /// <summary>
    /// The window figures come from a process of their own, which answers them on a line of their own. A process
    /// that could not have its virtual display (helpers of a shared machine race for display numbers) answers
    /// nothing and is started again, up to three times.
    /// </summary>
    private static WindowResult WindowInItsOwnProcess(string dir, bool cached)
    {
        for (int attempt = 1; ; attempt++)
        {
            var start = AppBench.Start(["dotnet", typeof(SceneBench).Assembly.Location, "scene-window", dir, cached ? "cached" : "uncached"]);
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string? line = process.StandardOutput.ReadToEnd().Split('\n').LastOrDefault(l => l.StartsWith(ResultMark, StringComparison.Ordinal));
            process.WaitForExit();
            if (line != null)
            {
                var f = line[ResultMark.Length..].Split(' ').Select(AppBench.Number).ToArray();
                return new WindowResult(f[0], f[1], f[2], f[3]);
            }
            if (attempt == 3) throw new InvalidOperationException("the scene window answered no figures: " + dir);
        }
    }

    /// <summary>
    /// Saves <paramref name="count"/> random characters, places them on a grid inside the visible scene, stores
    /// 40 decorations around them and answers the review question, so the scene opens with nothing in front.
    /// </summary>
    public static void MakeScene(string dir, int count)
    {
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        app.Runtime.Frame();
        app.Runtime.Frame();
        var control = ControlJuego.Instance!;
        control.RandomSource = new Random(11);
        var data = ManejadorDatos.Instance;
        control.cambioMenu("exit1");
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 1.6f)));
        for (int i = 0; i < count; i++)
        {
            string name = $"Chara{i:00}";
            control.generadorRandom();
            control.construirPersonaje();
            data.guardar(control.Personaje, name);
            control.CargarPersonajeMulti(name);
            var copy = ControlBotones.CharacterInScene(name)!;
            copy.LocalPosition = GridPlace(i, count, columns);
            control.ActualizarEscenaPersonajes(name, "guardar");
        }
        var decorations = Enumerable.Range(0, Decorations)
            .Select(i => new ObjetoDragable(-490 + i % 14 * 75, DecorationRows[i / 14], $"{DecorationItems[i % 4]}_0_{i % 10}"))
            .ToList();
        data.guardarDrags(decorations);
        data.guardarFondoEscena("fondo_4");
        data.guardarPisoEscena("piso_2");
        data.YanoPedirRate();
    }

    /// <summary>
    /// Places on a grid of <paramref name="columns"/>, in the units of the scene's container, so that every
    /// character stands whole between the top bar and the item panel.
    /// </summary>
    private static System.Numerics.Vector3 GridPlace(int i, int count, int columns)
    {
        int rows = (count + columns - 1) / columns;
        const float left = -880, right = 880, top = 1050, bottom = 80;
        float x = columns == 1 ? 0 : left + (right - left) * (i % columns) / (columns - 1);
        float y = rows == 1 ? 400 : top - (top - bottom) * (i / columns) / (rows - 1);
        return new System.Numerics.Vector3(x, y, 0);
    }

    private static double StartUp(string dir, int expected)
    {
        var clock = Stopwatch.StartNew();
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        while (ControlJuego.Instance?.SceneObject.IsLive != true || app.Runtime.Screens.CurrentName != EditorScreen.ScreenName) app.Runtime.Frame();
        app.Runtime.Frame();
        double ms = clock.Elapsed.TotalMilliseconds;
        int placed = ControlBotones.Instance?.personajes?.Children.Count ?? 0;
        if (expected > 0 && placed != expected) throw new InvalidOperationException($"{placed} characters came back, not {expected}");
        return ms;
    }

    /// <summary>The time of each headless frame while the finger drags the first character across the scene.</summary>
    private static string DragFrames(string dir)
    {
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        var rt = app.Runtime;
        for (int i = 0; i < 3; i++) rt.Frame();
        var copy = ControlBotones.Instance!.personajes!.Children[0];
        var start = new Vector2(copy.WorldPosition.X, copy.WorldPosition.Y);
        var times = new List<double>();
        for (int i = 0; i < 240; i++)
        {
            rt.Input.SetFingerDown(0, rt.Camera.WorldToScreen(start + new Vector2(i * 2, i)));
            var sw = Stopwatch.StartNew();
            rt.Frame();
            if (i >= 20) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return $"{times[times.Count / 2]:F2} ms / {times[^1]:F2} ms";
    }

    /// <summary>
    /// Opens the scene in a window, leaves it alone, then drags the first character back and forth; prints idle
    /// CPU %, drag frames per second, the longest drag frame in ms and the frames drawn per second at rest.
    /// <paramref name="still"/> switches breathing and swaying hair off; <paramref name="shot"/> saves a picture of
    /// the scene before the idle seconds begin.
    /// </summary>
    public static void Window(string dir, bool cached, bool still = false, string? shot = null)
    {
        Log.EchoToStandardError = false;
        var settings = new AppSettings();
        if (still) settings.Animations = new AppSettings.IdleAnimations { Breathing = false, HairSway = false };
        using var app = TavorineApp.Start(AppPaths.Isolated(dir), settings, audio: null, EditorScreen.ScreenName, keepDrawnPictures: true);
        const float idleFrom = SettleSeconds, dragFrom = idleFrom + IdleSeconds, until = dragFrom + DragSeconds;
        using var self = Process.GetCurrentProcess();
        TimeSpan cpuFrom = TimeSpan.Zero, cpuUntil = TimeSpan.Zero;
        int dragFrames = 0, idleDraws = 0;
        double longestDrag = 0, lastFrameAt = 0;
        Vector2? grabbedAt = null;
        new DesktopHost().Run(app.Runtime, new HostOptions
        {
            UseAudioDevice = false,
            QuitAfterSeconds = until + 0.3f,
            Shots = shot == null ? [] : [(SettleSeconds - 0.5f, shot)],
            OnDrawn = _ =>
            {
                if (cpuFrom != TimeSpan.Zero && cpuUntil == TimeSpan.Zero) idleDraws++;
            },
            OnFrame = (rt, elapsed) =>
            {
                // Looked for in the first seconds only, so the bench adds no walk over the scene to the idle frames.
                if (elapsed < idleFrom)
                {
                    SceneObject.Find("tutorial")?.SetActive(false);
                    if (cached)
                        foreach (var placed in ControlBotones.Instance?.personajes?.Children ?? [])
                            if (placed.GetComponent<CachedDrawing>() == null) placed.AddComponent<CachedDrawing>();
                }
                if (elapsed >= idleFrom && cpuFrom == TimeSpan.Zero) cpuFrom = Cpu(self);
                if (elapsed >= dragFrom && cpuUntil == TimeSpan.Zero) cpuUntil = Cpu(self);
                if (elapsed < dragFrom || elapsed >= until) return;
                if (dragFrames++ > 0) longestDrag = Math.Max(longestDrag, (elapsed - lastFrameAt) * 1000);
                lastFrameAt = elapsed;
                var copy = ControlBotones.Instance!.personajes!.Children[0];
                grabbedAt ??= new Vector2(copy.WorldPosition.X, copy.WorldPosition.Y);
                float t = elapsed - dragFrom;
                var at = t < 0.1f ? grabbedAt.Value : grabbedAt.Value + new Vector2(-300 * MathF.Sin(t * 2), 150 * MathF.Sin(t * 3));
                rt.Input.SetFingerDown(0, rt.Camera.WorldToScreen(at));
            },
        });
        double idleCpu = (cpuUntil - cpuFrom).TotalSeconds / IdleSeconds * 100;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ResultMark}{idleCpu:F2} {dragFrames / DragSeconds:F1} {longestDrag:F1} {idleDraws / IdleSeconds:F1}"));
    }

    private static TimeSpan Cpu(Process self)
    {
        self.Refresh();
        return self.TotalProcessorTime;
    }
}
