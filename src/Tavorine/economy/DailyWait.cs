using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>
/// The 24-hour waits: moments are local-time tick counts (100 ns since 1 January of year 1) kept as decimal texts,
/// and the time left is worked out in the 32-bit float steps the stored waits have always used.
/// </summary>
/// <remarks>
/// Moments are stored in local time but compared in universal time, so a daylight-saving change moves no wait.
/// A moment later than now (the clock was set back) is no wait over: the wait runs as if it began now, so setting
/// the clock back never gives another reward.
/// </remarks>
public static class DailyWait
{
    /// <summary>24 hours in milliseconds.</summary>
    public const float Day = 86_400_000f;

    /// <summary>Now, in local ticks, from the engine's clock (which tests set).</summary>
    public static ulong NowInTicks() => (ulong)Runtime.Current.Time.LocalNow().Ticks;

    /// <summary>A stored moment; a text that is not a decimal count (a damaged value) reads as 0, long ago.</summary>
    public static ulong ParseTicks(string? stored) =>
        ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out ulong ticks) ? ticks : 0;

    /// <summary>
    /// The moment the wait stored under <paramref name="key"/> began: a damaged text is logged and counts as long
    /// ago (the wait is over), and a moment after now counts as now.
    /// </summary>
    public static ulong WaitStart(string? stored, string key)
    {
        if (!ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out ulong ticks) || ticks > (ulong)DateTime.MaxValue.Ticks)
        {
            Log.Warning($"The wait stored under \"{key}\" is damaged (\"{Shortened(stored)}\"); it counts as over and is left as it is.");
            return 0;
        }
        ulong now = NowInTicks();
        if (Universal(ticks) <= Universal(now)) return ticks;
        Log.Warning($"The wait stored under \"{key}\" began after now (the clock was set back); it runs from now.");
        return now;
    }

    public static string TicksText(ulong ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds left of a wait of <paramref name="msToWait"/> that began at <paramref name="since"/>; negative once it is over.</summary>
    public static float SecondsLeft(ulong since, float msToWait)
    {
        long now = Universal(NowInTicks()), start = Universal(since);
        ulong elapsed = start >= now ? 0 : (ulong)(now - start);
        float ms = (float)(double)(elapsed / 10_000UL);
        return (msToWait - ms) / 1000f;
    }

    /// <summary>Ready when the seconds left are below 0, so exactly the whole wait later is not yet ready.</summary>
    public static bool WaitIsOver(ulong since, float msToWait) => SecondsLeft(since, msToWait) < 0;

    /// <summary>The time left as the interface shows it ("23H05m09s" in English).</summary>
    public static string TimeLeftText(ulong since, float msToWait)
    {
        float seconds = SecondsLeft(since, msToWait);
        int hours = (int)seconds / 3600;
        int rest = (int)(seconds - hours * 3600f);
        return Texts.Format("time.left", hours, rest / 60, rest % 60);
    }

    /// <summary>A local tick count as universal ticks (the far past and future stay at the ends of the calendar).</summary>
    private static long Universal(ulong localTicks) =>
        localTicks > (ulong)DateTime.MaxValue.Ticks
            ? DateTime.MaxValue.Ticks
            : DateTime.SpecifyKind(new DateTime((long)localTicks), DateTimeKind.Local).ToUniversalTime().Ticks;

    private static string Shortened(string? text) => text is { Length: > 40 } ? text[..40] + "…" : text ?? "";
}
