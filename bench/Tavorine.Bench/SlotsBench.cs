/*
 * Runs the real game headless in a fresh temp folder and prints a Markdown table of timings. Run
 * first saves one random character 21 times through the confirm button, then copies that record
 * and its icon until 100 names exist, and finally times opening the list. The order matters: the
 * copies need the files of Bench0, and the list timing needs all the copies. DrawnScreen supplies
 * the screen pixels that a headless run has no window for.
 */
using System.Diagnostics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine.Bench;

/// <summary>
/// The slots' costs: one save with its icon, from the confirm tap to the icon file written, and opening the
/// list of 100 saved characters, the first time (pictures decoded) and again.
/// </summary>
public static class SlotsBench
{
    public static void Run()
    {
        Log.EchoToStandardError = false;
        var dir = Path.Combine(Path.GetTempPath(), "tavorine-bench-" + Guid.NewGuid().ToString("N"));
        using var app = TavorineApp.StartHeadless(dir, EditorScreen.ScreenName);
        var rt = app.Runtime;
        rt.ScreenReader = new DrawnScreen();
        rt.Frame();
        rt.Frame();
        var control = ControlJuego.Instance!;
        // The seed is fixed before the character is generated, so draws from this source repeat
        // from run to run.
        control.RandomSource = new Random(3);
        control.generadorRandom();

        Console.WriteLine("| slot operation | time |");
        Console.WriteLine("|---|---|");
        var confirm = EncontrarObjetoInactivo.EncontrarObjeto(control.panelConfirmar!, "btnConfirmar")!.GetComponent<Button>()!;
        var input = control.inputNombre!.GetComponent<TextInput>()!;
        // ToList forces the lazy query here, so all 21 saves, Bench0 to Bench20, run in order
        // before anything is printed.
        var saves = Enumerable.Range(0, 21).Select(i =>
        {
            control.cambioMenu("save");
            input.Value = "Bench" + i;
            // Started after the menu change and the name entry, so only the press and one frame
            // are counted.
            var sw = Stopwatch.StartNew();
            confirm.Press();
            rt.Frame();
            double ms = sw.Elapsed.TotalMilliseconds;
            // The time is already taken, so this check costs nothing in the result; it stops the
            // bench if the icon was not on disk after that single frame.
            if (!File.Exists(IconFiles.PathIn(PlatformServices.Current.DataFolder, "Bench" + i))) throw new InvalidOperationException("no icon written");
            control.cerrarPanel();
            return ms;
        }).ToList();
        // The first save is reported apart as the cold one; of the other 20, sorted, index 10 is
        // the upper of the two middle values.
        Console.WriteLine($"| one save with its icon (confirm tap to icon file written), first / median of 20 | {saves[0]:F1} ms / {saves.Skip(1).Order().ElementAt(10):F1} ms |");

        string icon = IconFiles.PathIn(PlatformServices.Current.DataFolder, "Bench0");
        var record = ManejadorDatos.Instance.Cargar("Bench0")!;
        // Adds 79 names, 21 to 99, to the 21 already saved; copying the icon file avoids going
        // through the save screen for each.
        for (int i = 21; i < 100; i++)
        {
            ManejadorDatos.Instance.guardar(record, "Bench" + i);
            File.Copy(icon, IconFiles.PathIn(PlatformServices.Current.DataFolder, "Bench" + i), overwrite: true);
        }
        double first = Time(() => control.cargarPersonajes());
        rt.Frame();
        var again = Enumerable.Range(0, 20).Select(_ =>
        {
            // Hidden outside the timing, so each round opens the list from a closed panel.
            control.panelPersonajeCargar!.SetActive(false);
            double ms = Time(() => control.cargarPersonajes());
            rt.Frame();
            return ms;
        }).Order().ToList();
        // Counts the active objects below the panel whose names end in "Panel", so the printed
        // number is what the list shows, not an assumed 100.
        int entries = control.panelPersonajeCargar!.Children.SelectMany(c => c.SelfAndDescendants()).Count(o => o.Name.EndsWith("Panel", StringComparison.Ordinal) && o.ActiveSelf);
        Console.WriteLine($"| open the list of {entries} saved characters, first / median of 20 again / worst again | {first:F1} ms / {again[10]:F2} ms / {again[^1]:F2} ms |");
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static double Time(Action a)
    {
        var sw = Stopwatch.StartNew();
        a();
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>A 1080 × 1920 screen with a gradient, read as the window would give it.</summary>
    private sealed class DrawnScreen : IScreenReader
    {
        /// <summary>
        /// Built once with the reader, so a read during a timed save returns this same picture
        /// without the cost of filling it.
        /// </summary>
        private readonly Picture picture = Make();

        public (int Width, int Height) Size => (picture.Width, picture.Height);
        public void RequestReferenceSize() { }
        public Picture ReadScreen() => picture;

        private static Picture Make()
        {
            const int w = 1080, h = 1920;
            var rgba = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Four bytes per pixel, row by row: x = 2, y = 1 starts at (1080 + 2) * 4 =
                    // 4328.
                    int i = (y * w + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 255 / w), (byte)(y * 255 / h), (byte)((x ^ y) & 0xFF), 255);
                }
            return new Picture("screen", w, h, rgba);
        }
    }
}
