/*
 * Times editor operations in one headless app and prints them as rows of a Markdown table. The
 * steps share the app's pictures and one ControlJuego, so their order matters: the first open runs
 * while tiles are still being made, the panel loop after that work has finished, and the record
 * placing after unused pictures are unloaded. Run can end with WindowFps, which shows the same app
 * in a window and counts its frames.
 */
using System.Diagnostics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Raylib;
using Tavorine.Records;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine.Bench;

/// <summary>
/// The editor's costs: opening a category panel (cold and again), placing a whole character record, and, when
/// a display exists, frames per second of the editor window while panels are switched.
/// </summary>
public static class EditorBench
{
    /// <summary>
    /// OpenPanel appends each name to "Btn" to find the button, and does nothing when there is
    /// none, so a misspelt name would be timed as a nearly free open.
    /// </summary>
    private static readonly string[] Panels = ["cabelloFrente", "ojos", "vestido", "boca", "zapatos", "orejas"];

    public static void Run(bool window)
    {
        Log.EchoToStandardError = false;
        var dir = Path.Combine(Path.GetTempPath(), "tavorine-bench-" + Guid.NewGuid().ToString("N"));
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        var rt = app.Runtime;
        rt.Frame();
        rt.Frame();
        var control = ControlJuego.Instance!;

        Console.WriteLine("| editor operation | time |");
        Console.WriteLine("|---|---|");
        double opened = Time(() => OpenPanel("vestido"));
        Console.WriteLine($"| open \"vestido\" right after the editor opened (tiles still being made) | {opened:F1} ms |");
        // Waiting here also keeps the background work from overlapping the panel timings that
        // follow.
        double warmUp = Time(() => rt.Pictures.Prefetching.Wait());
        Console.WriteLine($"| rest of the background warm-up of every category's tiles | {warmUp:F0} ms |");
        foreach (var panel in Panels)
        {
            double cold = Time(() => OpenPanel(panel));
            // Opening another panel in between makes the second timing a switch again; "boca"
            // cannot be its own detour, so it goes by way of "ojos".
            OpenPanel("boca" == panel ? "ojos" : "boca");
            double warm = Time(() => OpenPanel(panel));
            int tiles = SceneObject.FindWithTag("panel")!.Children.Count(c => c.ActiveSelf);
            Console.WriteLine($"| open \"{panel}\" panel ({tiles} tiles) after the warm-up, first / again | {cold:F1} ms / {warm:F1} ms |");
        }

        control.itemsCompra.AddRange(Enumerable.Range(0, 52).Select(i => new ItemIndividual(i, $"vestidoCompra_{i}", "vestido", 0, true)));
        OpenPanel("boca");
        double big = Time(() => OpenPanel("vestido"));
        OpenPanel("boca");
        double bigAgain = Time(() => OpenPanel("vestido"));
        int bigTiles = SceneObject.FindWithTag("panel")!.Children.Count(c => c.ActiveSelf);
        Console.WriteLine($"| open \"vestido\" with 52 unlocked catalogue items ({bigTiles} tiles), first / again | {big:F1} ms / {bigAgain:F1} ms |");
        control.itemsCompra.Clear();

        // Fifty different characters, so each placing meets pictures it has not drawn yet, as a user's random
        // presses do; placing the same ones again shows the cost once their pictures are made.
        var records = Enumerable.Range(0, 50).Select(seed =>
        {
            // Seeding by index makes the characters repeatable, and serialising each one keeps it
            // from being changed by the next roll.
            control.RandomSource = new Random(seed);
            control.generadorRandom();
            control.construirPersonaje();
            return Helper.Serialize(control.Personaje);
        }).ToList();
        // Resetting comes before UnloadUnused so that the last rolled character does not keep its
        // pictures in use.
        control.reestablecerPersonaje();
        rt.Pictures.UnloadUnused();
        rt.Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Deserialising sits in its own Select, outside the timed action. ToList finishes this
        // pass before the next line starts, so the second pass finds the pictures made. Index 25
        // of the 50 sorted times is the upper of the two middle values.
        var fresh = records.Select(r => Helper.Deserialize<Personaje>(r)).Select(p => Time(() => control.colocarPersonaje(p))).Order().ToList();
        var again = records.Select(r => Helper.Deserialize<Personaje>(r)).Select(p => Time(() => control.colocarPersonaje(p))).Order().ToList();
        Console.WriteLine($"| place 50 different character records, median / worst | {fresh[25]:F1} ms / {fresh[^1]:F1} ms |");
        Console.WriteLine($"| place the same 50 again (pictures made), median / worst | {again[25]:F2} ms / {again[^1]:F1} ms |");

        // A switch is timed together with its frame: i = 0 opens "cabelloFrente", i = 10 "ojos",
        // and i = 60 starts the list again.
        var frames = Enumerable.Range(0, 120).Select(i => Time(() =>
        {
            if (i % 10 == 0) OpenPanel(Panels[i / 10 % Panels.Length]);
            rt.Frame();
        })).OrderBy(t => t).ToList();
        Console.WriteLine($"| headless frame while switching panels, median / worst | {frames[60]:F2} ms / {frames[^1]:F1} ms |");

        if (window) WindowFps(rt, control);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Presses the category's button, as a tap does.</summary>
    private static void OpenPanel(string category) =>
        SceneObject.Find("Btn" + category)?.GetComponent<Tavorine.Engine.UI.Button>()?.Press();

    private static double Time(Action a)
    {
        var sw = Stopwatch.StartNew();
        a();
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>Runs the editor in a window for a few seconds, switching panels twice a second.</summary>
    private static void WindowFps(Runtime rt, ControlJuego control)
    {
        int frames = 0;
        // Frames in the first second are not counted, so the total is divided by 7 - 1 = 6
        // seconds.
        float measuredFrom = 1f, until = 7f;
        int next = 0;
        new DesktopHost().Run(rt, new HostOptions
        {
            UseAudioDevice = false,
            QuitAfterSeconds = until,
            OnFrame = (r, elapsed) =>
            {
                if (elapsed >= measuredFrom) frames++;
                // Switches fall due at 0, 0.5 and 1 second and so on, with at most one per frame.
                if (elapsed * 2 >= next) OpenPanel(Panels[next++ % Panels.Length]);
            },
        });
        Console.WriteLine($"| editor window, frames per second while switching panels | {frames / (until - measuredFrom):F0} |");
    }
}
