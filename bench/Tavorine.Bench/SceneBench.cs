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
/// A full scene: 20 placed characters and 40 decorations. Headless: the start-up of the editor screen with the
/// scene rebuilt, against an empty store. With a display (`--window`): the same start-up in the window up to the
/// first drawn frame of the rebuilt scene, then frames per second and the renderer's own time per frame while a
/// character is dragged across the scene without a pause (every frame drawn anew), and the process's peak
/// memory, each with the placed characters drawn layer by layer (as the game does) and, for comparison, drawn from
/// cached textures of their own. The window runs keep drawn pictures on disk as the app does; a first, unmeasured
/// run fills that store.
/// </summary>
public static class SceneBench
{
    private const int Characters = 20;
    private const int Decorations = 40;
    private static readonly string[] DecorationItems = ["extra", "muebles", "comida", "animal"];

    public static void Run(bool window)
    {
        Log.EchoToStandardError = false;
        string dir = Path.Combine(Path.GetTempPath(), "tavorine-scenebench-" + Guid.NewGuid().ToString("N"));
        string empty = dir + "-empty";
        MakeScene(dir);

        Console.WriteLine($"| scene of {Characters} characters and {Decorations} decorations | figure |");
        Console.WriteLine("|---|---|");
        StartUp(empty);
        Console.WriteLine($"| headless start-up of the editor screen, empty store / with the scene rebuilt | {StartUp(empty):F0} ms / {StartUp(dir):F0} ms |");
        Console.WriteLine($"| headless game frame (no drawing) while a character is dragged, median / worst | {DragFrames(dir)} |");
        if (window)
        {
            // A first window run fills the store of drawn pictures, as a user's first start does; the two measured
            // runs then start as every later one.
            WindowInItsOwnProcess(dir, cached: false, print: false);
            foreach (bool c in new[] { false, true }) WindowInItsOwnProcess(dir, c);
        }
        foreach (var d in new[] { dir, empty })
            try { Directory.Delete(d, true); } catch (IOException) { }
    }

    /// <summary>The window figures come from a process of their own, so its peak memory is the window's alone.</summary>
    private static void WindowInItsOwnProcess(string dir, bool cached, bool print = true)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SceneBench).Assembly.Location, "scene-window", dir, cached ? "cached" : "uncached"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        if (print) Console.Write(output);
        process.WaitForExit();
    }

    /// <summary>Saves 20 random characters, places them on a grid and stores 40 decorations around them.</summary>
    private static void MakeScene(string dir)
    {
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        app.Runtime.Frame();
        app.Runtime.Frame();
        var control = ControlJuego.Instance!;
        control.Azar = new Random(11);
        var datos = ManejadorDatos.Instance;
        control.cambioMenu("exit1");
        for (int i = 0; i < Characters; i++)
        {
            string name = $"Chara{i:00}";
            control.generadorRandom();
            control.construirPersonaje();
            datos.guardar(control.Personaje, name);
            control.CargarPersonajeMulti(name);
            var copy = ControlBotones.PersonajeEnEscena(name)!;
            copy.LocalPosition = new System.Numerics.Vector3(-800 + i % 5 * 400, 700 - i / 5 * 450, 0);
            control.ActualizarEscenaPersonajes(name, "guardar");
        }
        var decorations = Enumerable.Range(0, Decorations)
            .Select(i => new ObjetoDragable(-480 + i % 8 * 137, 800 - i / 8 * 330, $"{DecorationItems[i % 4]}_0_{i % 10}"))
            .ToList();
        datos.guardarDrags(decorations);
        datos.guardarFondoEscena("fondo_4");
        datos.guardarPisoEscena("piso_2");
    }

    private static double StartUp(string dir)
    {
        var clock = Stopwatch.StartNew();
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        while (ControlJuego.Instance?.SceneObject.IsLive != true || app.Runtime.Screens.CurrentName != EditorScreen.ScreenName) app.Runtime.Frame();
        app.Runtime.Frame();
        double ms = clock.Elapsed.TotalMilliseconds;
        if (Directory.Exists(dir) && dir.EndsWith("-empty", StringComparison.Ordinal)) return ms;
        int placed = ControlBotones.Instance?.personajes?.Children.Count ?? 0;
        if (placed != Characters) throw new InvalidOperationException($"{placed} characters came back, not {Characters}");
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

    /// <summary>Opens the scene in a window and drags the first character back and forth between 3 s and 9 s.</summary>
    public static void Window(string dir, bool cached)
    {
        Log.EchoToStandardError = false;
        string how = cached ? "characters cached" : "characters drawn layer by layer";
        var clock = Stopwatch.StartNew();
        // As the window app starts: drawn pictures are kept on disk, so a picture's pixels can go once it is on the GPU.
        using var app = TavorineApp.Start(AppPaths.Isolated(dir), new AppSettings(), audio: null, EditorScreen.ScreenName, keepDrawnPictures: true);
        double firstScene = 0;
        int frames = 0;
        var draws = new List<double>();
        const float from = 3f, until = 9f;
        bool measuring = false;
        new DesktopHost().Run(app.Runtime, new HostOptions
        {
            UseAudioDevice = false,
            QuitAfterSeconds = until + 0.5f,
            OnDrawn = ms =>
            {
                if (firstScene == 0 && ControlBotones.Instance?.personajes?.Children.Count == Characters) firstScene = clock.Elapsed.TotalMilliseconds;
                if (measuring) draws.Add(ms);
            },
            OnFrame = (rt, elapsed) =>
            {
                if (cached)
                    foreach (var placed in ControlBotones.Instance?.personajes?.Children ?? [])
                        if (placed.GetComponent<CachedDrawing>() == null) placed.AddComponent<CachedDrawing>();
                SceneObject.Find("tutorial")?.SetActive(false);
                measuring = elapsed >= from && elapsed < until;
                if (!measuring) return;
                frames++;
                var copy = ControlBotones.Instance!.personajes!.Children[0];
                var start = new Vector2(copy.WorldPosition.X, copy.WorldPosition.Y);
                var at = elapsed - from < 0.05f ? start : new Vector2(-300 + 600 * MathF.Abs(MathF.Sin(elapsed)), 200);
                rt.Input.SetFingerDown(0, rt.Camera.WorldToScreen(at));
            },
        });
        draws.Sort();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"| window ({how}): launch → first drawn frame of the rebuilt scene | {firstScene:F0} ms |");
        Console.WriteLine($"| window ({how}): frames per second while a character is dragged | {frames / (until - from):F0} |");
        Console.WriteLine($"| window ({how}): renderer time per drawn frame, median / 95th percentile | {draws[draws.Count / 2]:F2} ms / {draws[draws.Count * 95 / 100]:F2} ms |");
        Console.WriteLine($"| window ({how}): peak working set of the process | {self.PeakWorkingSet64 / (1024 * 1024)} MiB |");
    }
}
