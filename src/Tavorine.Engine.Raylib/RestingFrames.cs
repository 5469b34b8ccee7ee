using System.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Decides which window frames are drawn. The game steps every display frame, but the scene is drawn and
/// presented only when what it would show changed (the scene's fingerprint, the viewport, the window's focus or
/// size) or someone asked for it; otherwise the frame only reads input and rests until the next tick. The last
/// picture is presented again now and then, so a window whose contents the system dropped comes back.
/// </summary>
internal sealed class RestingFrames(double tickSeconds)
{
    private const double RefreshEverySeconds = 1.0;

    /// <summary>What a frame would show, as far as deciding to draw it goes.</summary>
    public readonly record struct Look(ulong Scene, Letterbox Viewport, bool Focused, bool Resized);

    private Look? drawn;
    private double presentedAt = double.NegativeInfinity;

    /// <summary>How much of a frame is drawn.</summary>
    public enum Drawing
    {
        /// <summary>Nothing: the canvas still shows this frame.</summary>
        None,

        /// <summary>Where the scene changed (the renderer works out where).</summary>
        Changes,

        /// <summary>All of it: the window changed, or a screenshot is due.</summary>
        Whole,
    }

    /// <summary>
    /// How much of this frame must be drawn; <paramref name="asked"/> forces a draw of the changes,
    /// <paramref name="whole"/> of all of it.
    /// </summary>
    public Drawing ShouldDraw(Look look, bool asked, bool whole = false)
    {
        var drawing = whole || look.Resized || drawn is not { } last || last.Viewport != look.Viewport || last.Focused != look.Focused
            ? Drawing.Whole
            : asked || last.Scene != look.Scene ? Drawing.Changes : Drawing.None;
        if (drawing != Drawing.None) drawn = look;
        return drawing;
    }

    /// <summary>True when an undrawn frame should still present the last picture.</summary>
    public bool ShouldRefresh(double now) => now - presentedAt >= RefreshEverySeconds;

    public void Presented(double now) => presentedAt = now;

    /// <summary>Sleeps out the rest of the display frame that began at <paramref name="frameStart"/>.</summary>
    public void WaitForNextTick(double frameStart, Stopwatch clock)
    {
        double left = frameStart + tickSeconds - clock.Elapsed.TotalSeconds;
        if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
    }
}
