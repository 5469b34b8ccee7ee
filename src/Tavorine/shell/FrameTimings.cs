using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Screens;

namespace Tavorine.Shell;

/// <summary>
/// Writes the run's timing lines to the log, which the bench reads: when the window's first frame and the first
/// complete editor frame (every picture of it on screen) were shown, counted from the launch of the process,
/// and at the end how many editor frames ran in how long, and the peak memory of the process.
/// </summary>
public sealed class FrameTimings
{
    public const string FirstWindowFrameLine = "Timing: first window frame shown after {0} ms.";
    public const string FirstEditorFrameLine = "Timing: first editor frame shown after {0} ms.";
    public const string EditorFramesLine = "Timing: editor ran {0} frames in {1:F2} s.";
    public const string PeakMemoryLine = "Timing: peak working set {0} MB.";
    public const string StartCostsLine = "Timing: by then {0} methods were compiled in {1:F0} ms, and {2} / {3} / {4} collections of generation 0 / 1 / 2 paused {5:F0} ms.";

    private readonly Stopwatch editorClock = new();
    private readonly DateTime launched;
    private long editorFrames;
    private bool windowShown, editorShown;

    /// <summary>
    /// Whether the frame under way draws the editor: a screen swap happens at the end of a frame, after its
    /// drawing, so the frame in which the editor opens still shows the screen before it.
    /// </summary>
    private bool drawingEditor;

    public FrameTimings()
    {
        using var self = Process.GetCurrentProcess();
        launched = self.StartTime.ToUniversalTime();
    }

    /// <summary>Milliseconds since the process was launched.</summary>
    private long SinceLaunch => (long)(DateTime.UtcNow - launched).TotalMilliseconds;

    /// <summary>Called before each window frame.</summary>
    public void OnFrame(Runtime runtime)
    {
        drawingEditor = runtime.Screens.CurrentName == EditorScreen.ScreenName;
        if (editorShown && drawingEditor) editorFrames++;
    }

    /// <summary>Called after each drawn frame is shown; <paramref name="complete"/> when all its pictures were.</summary>
    public void OnPresented(Runtime runtime, bool complete)
    {
        if (!windowShown)
        {
            windowShown = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, FirstWindowFrameLine, SinceLaunch));
        }
        if (editorShown || !complete || !drawingEditor || runtime.Screens.CurrentName != EditorScreen.ScreenName) return;
        editorShown = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, FirstEditorFrameLine, SinceLaunch));
        // Where a start's time went besides the work itself: the compiler and the collector, on every thread.
        Log.Debug(string.Format(CultureInfo.InvariantCulture, StartCostsLine, JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalMilliseconds,
                                GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds));
        editorClock.Start();
    }

    /// <summary>Called once the window has closed.</summary>
    public void Report()
    {
        if (editorFrames > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, EditorFramesLine, editorFrames, editorClock.Elapsed.TotalSeconds));
        using var self = Process.GetCurrentProcess();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PeakMemoryLine, self.PeakWorkingSet64 / (1024 * 1024)));
    }
}
