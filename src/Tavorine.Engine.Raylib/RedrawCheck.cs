using Raylib_cs;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Checks partial redraws while the window runs: after every frame the canvas drew only in part, the same frame
/// is drawn whole into a second texture and the two are compared pixel by pixel, with a log line per frame. The
/// first frames compared, every tenth after them and the first that differ are saved into a folder: the canvas as
/// drawn in part, the same with its redrawn areas outlined, and the whole redraw. Where the window shows frames
/// area by area, every frame shown is also compared with the picture the window should show.
/// </summary>
internal sealed class RedrawCheck(string folder) : IDisposable
{
    private const int SavedFrames = 3;
    private static readonly byte[] Outline = [255, 0, 255];

    private readonly CanvasTarget whole = new();
    private int compared, differing, savedDiffering, wholeFrames;

    /// <summary>Called after each frame drawn into the canvas, with the areas drawn (null: all of it).</summary>
    public void Compare(SceneRenderer renderer, Runtime rt, CanvasTarget canvas, Color clear, IReadOnlyList<PixelArea>? areas)
    {
        if (areas == null)
        {
            Log.Info($"Redraw check: whole frame {++wholeFrames}.");
            return;
        }
        // A frame whose pictures are still uploading is drawn again once they are there.
        if (areas.Count == 0 || renderer.HasPendingUploads) return;
        whole.EnsureSize(canvas.Width, canvas.Height);
        if (!whole.IsReady) return;
        renderer.Draw(rt, whole, clear, complete: true);
        var partial = TargetPixels.Read(canvas, opaque: true).Rgba;
        var full = TargetPixels.Read(whole, opaque: true).Rgba;
        var (pixels, largest) = Difference(partial, full);
        compared++;
        if (pixels > 0) differing++;
        Log.Info($"Redraw check: frame {compared} drew {areas.Count} area(s), {areas.Sum(a => a.Pixels)} pixels; " +
                 $"{pixels} pixels differ from the whole redraw (largest difference {largest}); {differing} of {compared} frames differed.");
        if (pixels > 0 ? savedDiffering++ < SavedFrames : compared <= SavedFrames || compared % 10 == 0)
            Save(partial, full, areas, canvas.Width, canvas.Height);
    }

    private int shownChecks, shownDiffering;

    /// <summary>After a frame shown area by area: whether the screen shows the canvas, pixel for pixel, in its viewport.</summary>
    public void CompareShown(PartialPresenter presenter, CanvasTarget canvas, Letterbox viewport, int windowX, int windowY)
    {
        if (!canvas.IsReady || presenter.ReadShown(windowX + viewport.X, windowY + viewport.Y, viewport.Width, viewport.Height) is not { } shown) return;
        var picture = TargetPixels.Read(canvas, opaque: true).Rgba;
        if (picture.Length != shown.Length) return;
        var (pixels, largest) = Difference(shown, picture);
        shownChecks++;
        if (pixels > 0 && shownDiffering++ < SavedFrames)
        {
            string name = Path.Combine(folder, $"shown-{shownChecks:D4}");
            PngFile.Save(name + "-screen.png", viewport.Width, viewport.Height, shown);
            PngFile.Save(name + "-canvas.png", viewport.Width, viewport.Height, picture);
        }
        Log.Info($"Redraw check: shown frame {shownChecks}: {pixels} pixels on screen differ from the canvas (largest difference {largest}); " +
                 $"{shownDiffering} of {shownChecks} shown frames differed.");
    }

    private static (int Pixels, int Largest) Difference(byte[] a, byte[] b)
    {
        int pixels = 0, largest = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            int d = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            if (d == 0) continue;
            pixels++;
            largest = Math.Max(largest, d);
        }
        return (pixels, largest);
    }

    private void Save(byte[] partial, byte[] full, IReadOnlyList<PixelArea> areas, int width, int height)
    {
        string name = Path.Combine(folder, $"redraw-{compared:D4}");
        PngFile.Save(name + "-partial.png", width, height, partial);
        PngFile.Save(name + "-whole.png", width, height, full);
        var outlined = (byte[])partial.Clone();
        foreach (var area in areas) Outlined(outlined, area.Intersect(new PixelArea(0, 0, width, height)), width);
        PngFile.Save(name + "-areas.png", width, height, outlined);
    }

    private static void Outlined(byte[] rgba, PixelArea area, int width)
    {
        for (int x = area.X; x < area.Right; x++)
        {
            Paint(rgba, x, area.Y, width);
            Paint(rgba, x, area.Bottom - 1, width);
        }
        for (int y = area.Y; y < area.Bottom; y++)
        {
            Paint(rgba, area.X, y, width);
            Paint(rgba, area.Right - 1, y, width);
        }
    }

    private static void Paint(byte[] rgba, int x, int y, int width) => Outline.CopyTo(rgba, (y * width + x) * 4);

    public void Dispose() => whole.Dispose();
}
