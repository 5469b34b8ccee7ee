namespace Tavorine.Engine.Raylib;

/// <summary>
/// The screenshots and the quit time that <see cref="HostOptions"/> asks for, checked against the real time the
/// window has been open.
/// </summary>
internal sealed class AutomationSchedule
{
    private readonly Queue<(float Seconds, string Path)> pending;
    private readonly float? quitAt;
    private readonly string? finalShot;
    private readonly float finalShotAt;
    private bool finalShotTaken;

    public AutomationSchedule(HostOptions options)
    {
        pending = new(options.Shots.OrderBy(s => s.Seconds));
        quitAt = options.QuitAfterSeconds;
        finalShot = options.ScreenshotPath;
        finalShotAt = options.ScreenshotAfterSeconds;
    }

    /// <summary>The screenshots due at <paramref name="elapsed"/> seconds, each handed out once.</summary>
    public List<string> TakeDueShots(float elapsed)
    {
        var due = new List<string>();
        while (pending.TryPeek(out var next) && next.Seconds <= elapsed) due.Add(pending.Dequeue().Path);
        if (finalShot != null && elapsed >= finalShotAt && !finalShotTaken)
        {
            due.Add(finalShot);
            finalShotTaken = true;
        }
        return due;
    }

    /// <summary>True once the run should end: the final screenshot is saved or the quit time has come.</summary>
    public bool ShouldQuit(float elapsed) => finalShotTaken || (quitAt is { } q && elapsed >= q);
}
