using System.Diagnostics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Screens;

namespace Tavorine.Shell;

/// <summary>
/// Writes the run's timing lines to the log, which the bench reads: when the window's first frame and the first
/// editor frame were shown,
/// and at the end how many editor frames ran in how long, and the peak memory of the process.
/// </summary>
public sealed class FrameTimings(TavorineApp app)
{
    public const string FirstWindowFrameLine = "Timing: first window frame shown after {0} ms.";
    public const string FirstEditorFrameLine = "Timing: first editor frame shown after {0} ms.";
    public const string EditorFramesLine = "Timing: editor ran {0} frames in {1:F2} s.";
    public const string PeakMemoryLine = "Timing: peak working set {0} MB.";

    private readonly Stopwatch editorClock = new();
    private long editorFrames, windowFrames;

    /// <summary>Called before each window frame (the frame before it has been shown).</summary>
    public void OnFrame(Runtime runtime)
    {
        if (++windowFrames == 2) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, FirstWindowFrameLine, app.ElapsedMilliseconds));
        if (runtime.Screens.CurrentName != EditorScreen.ScreenName) return;
        editorFrames++;
        if (editorFrames == 2)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, FirstEditorFrameLine, app.ElapsedMilliseconds));
            editorClock.Start();
        }
    }

    /// <summary>Called once the window has closed.</summary>
    public void Report()
    {
        if (editorFrames > 2)
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, EditorFramesLine, editorFrames - 2, editorClock.Elapsed.TotalSeconds));
        using var self = Process.GetCurrentProcess();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, PeakMemoryLine, self.PeakWorkingSet64 / (1024 * 1024)));
    }
}
