using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where one window frame's time went: each phase is the time since the mark before it. Garbage collection
/// pauses and picture uploads happen inside the phases and are reported besides them, so a long frame's log
/// line says what made it long.
/// </summary>
internal sealed class FramePhases
{
    public enum Phase { Input, Step, Look, Draw, Finish, Present }

    private static readonly int PhaseCount = Enum.GetValues<Phase>().Length;
    private readonly double[] milliseconds = new double[PhaseCount];
    private readonly Stopwatch clock;
    private double lastMark;
    private TimeSpan pauseAtStart;
    private readonly int[] collectionsAtStart = new int[3];

    public FramePhases(Stopwatch clock) => this.clock = clock;

    /// <summary>Milliseconds of picture uploads in this frame (they happen while drawing).</summary>
    public double UploadMilliseconds { get; set; }

    public void Begin()
    {
        Array.Clear(milliseconds);
        UploadMilliseconds = 0;
        lastMark = clock.Elapsed.TotalMilliseconds;
        pauseAtStart = GC.GetTotalPauseDuration();
        for (int g = 0; g < collectionsAtStart.Length; g++) collectionsAtStart[g] = GC.CollectionCount(g);
    }

    /// <summary>Ends <paramref name="phase"/>: the time since the last mark counts to it.</summary>
    public void Mark(Phase phase)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        milliseconds[(int)phase] += now - lastMark;
        lastMark = now;
    }

    public double Milliseconds(Phase phase) => milliseconds[(int)phase];

    /// <summary>Like "input 0.1, step 6.2, look 0.3, draw 4.0 (uploads 3.1), finish 0.1, present 12.5, gc 0.0".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < PhaseCount; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(CultureInfo.InvariantCulture, $"{((Phase)i).ToString().ToLowerInvariant()} {milliseconds[i]:F1}");
            if ((Phase)i == Phase.Draw) text.Append(CultureInfo.InvariantCulture, $" (uploads {UploadMilliseconds:F1})");
        }
        double gc = (GC.GetTotalPauseDuration() - pauseAtStart).TotalMilliseconds;
        text.Append(CultureInfo.InvariantCulture, $", gc {gc:F1}");
        // A collection of a generation counts for the younger ones too; the oldest one collected is named.
        for (int g = collectionsAtStart.Length - 1; g >= 0; g--)
            if (GC.CollectionCount(g) > collectionsAtStart[g]) return text.Append(CultureInfo.InvariantCulture, $" (gen {g})").ToString();
        return text.ToString();
    }
}
