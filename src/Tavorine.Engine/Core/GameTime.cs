namespace Tavorine.Engine.Core;

/// <summary>Frame timing and the local clock. Tests replace <see cref="LocalNow"/> to move the calendar.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time since the engine started.</summary>
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The local date and time; the 24-hour waits read this.</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    internal void Advance(float seconds)
    {
        DeltaTime = Math.Max(0, seconds);
        Time += DeltaTime;
        FrameCount++;
    }
}
