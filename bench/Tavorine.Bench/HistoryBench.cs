/*
 * Measures undo and redo of randomly rolled characters, the cost of an idle frame, and the longest
 * character code, all in one headless app. The parts share one ControlJuego and its
 * CharacterHistory, so the idle frames are timed on the character left by the last redo. Fixed
 * seeds make the rolls repeatable.
 */
using System.Diagnostics;
using Tavorine.Editor;
using Tavorine.Engine.Diagnostics;
using Tavorine.Export;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine.Bench;

/// <summary>Undo of a whole-character change, and the length of the code of a fully dressed character.</summary>
public static class HistoryBench
{
    private static readonly string[] Extras = ["gorro", "lentes", "colitas", "sueter", "cabelloAtras", "alas", "cuernos", "nariz", "aretes", "collar", "sellos"];

    public static void Run()
    {
        Log.EchoToStandardError = false;
        var dir = Path.Combine(Path.GetTempPath(), "tavorine-bench-" + Guid.NewGuid().ToString("N"));
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        var rt = app.Runtime;
        rt.Frame();
        rt.Frame();
        var control = ControlJuego.Instance!;
        var history = CharacterHistory.Instance!;

        Console.WriteLine("| history and codes | value |");
        Console.WriteLine("|---|---|");
        var undo = new List<double>();
        var redo = new List<double>();
        for (int i = 0; i < 40; i++)
        {
            control.RandomSource = new Random(i);
            control.generadorRandom();
            // A frame runs between the roll and Undo because the history watches the character
            // while frames run. Redo then puts the rolled character back before the next round.
            rt.Frame();
            undo.Add(Time(history.Undo));
            redo.Add(Time(history.Redo));
        }
        undo.Sort();
        redo.Sort();
        Console.WriteLine($"| undo of a random character, median / worst of 40 | {undo[20]:F2} ms / {undo[^1]:F2} ms |");
        Console.WriteLine($"| redo of it, median / worst of 40 | {redo[20]:F2} ms / {redo[^1]:F2} ms |");
        // Nothing is changed between these 200 frames, so they show what the watching costs when
        // there is nothing to record.
        var idle = Enumerable.Range(0, 200).Select(_ => Time(() => rt.Frame())).Order().ToList();
        Console.WriteLine($"| headless frame while the history watches an unchanged character, median | {idle[100]:F3} ms |");

        int longest = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            control.RandomSource = new Random(seed);
            control.generadorRandom();
            // One item is put on for each extra category, over whatever the roll chose. The number
            // wraps at 17: seed 16 asks for "gorro_16" and seed 17 for "gorro_0".
            foreach (var c in Extras) control.ponerItem(c, $"{c}_{seed % 17}");
            var p = control.CurrentState();
            (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen) = ("Anneliese Mireille", "seventeen", "strawberry tea, cats", "thunder", "A shy florist who sings.");
            longest = Math.Max(longest, CharacterCode.Write(p).Length);
        }
        Console.WriteLine($"| character code of a fully dressed character with a biography, longest of 40 | {longest} letters |");
        // A folder that cannot be removed because of an IOException is left behind, and the
        // printed results still stand.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static double Time(Action a)
    {
        var sw = Stopwatch.StartNew();
        a();
        return sw.Elapsed.TotalMilliseconds;
    }
}
