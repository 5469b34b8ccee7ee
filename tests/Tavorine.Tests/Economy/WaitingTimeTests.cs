/*
 * Checks when DailyWait calls a wait over, how it words the time left and how it reads stored
 * moments. Now fixes the runtime's local clock and has to run before a DailyWait call that depends
 * on the time. Moments travel as DateTime tick counts, and WaitStart turns a stored text into the
 * start that WaitIsOver then judges.
 */
using Tavorine.Economy;
using Tavorine.Engine.Core;

namespace Tavorine.Tests.Economy;

/// <summary>The 24-hour waits against a clock the test sets.</summary>
public class WaitingTimeTests
{
    private static readonly DateTime TenOClock = new(2026, 12, 24, 10, 0, 0);
    private readonly Runtime runtime = Runtime.Start();

    /// <summary>
    /// The clock stands still at this moment, so no time slips by between two calls in one test.
    /// </summary>
    private void Now(DateTime at) => runtime.Time.LocalNow = () => at;

    private static ulong Ticks(DateTime at) => (ulong)at.Ticks;

    [Fact]
    public void A_moment_never_stored_is_long_past()
    {
        Now(TenOClock);
        // Zero ticks is the first day of year 1, so far more than a day has passed.
        Assert.True(DailyWait.WaitIsOver(DailyWait.ParseTicks("0"), DailyWait.Day));
    }

    [Fact]
    public void Exactly_a_day_later_is_not_ready_and_a_moment_later_is()
    {
        // The limit is strict: at exactly 24 hours the wait still runs, one second later it is
        // over.
        Now(TenOClock.AddDays(1));
        Assert.False(DailyWait.WaitIsOver(Ticks(TenOClock), DailyWait.Day));
        Now(TenOClock.AddDays(1).AddSeconds(1));
        Assert.True(DailyWait.WaitIsOver(Ticks(TenOClock), DailyWait.Day));
    }

    /// <summary>
    /// The text is 24 hours less the time since. For 6651 seconds, 86400 - 6651 = 79749, which is
    /// 22 hours, 9 minutes and 9 seconds. Minutes and seconds are padded to two digits, hours are
    /// not, and a full day reads 24H.
    /// </summary>
    [Theory]
    [InlineData(20 * 60, "23H40m00s")]
    [InlineData(24 * 3600 - (5 * 60 + 3), "0H05m03s")]
    [InlineData(0, "24H00m00s")]
    [InlineData(3600 + 50 * 60 + 51, "22H09m09s")]
    public void The_time_left_reads_hours_minutes_and_seconds(int secondsSince, string expected)
    {
        Now(TenOClock.AddSeconds(secondsSince));
        Assert.Equal(expected, DailyWait.TimeLeftText(Ticks(TenOClock), DailyWait.Day));
    }

    /// <summary>
    /// The clock set back by any amount must not give another reward: a moment stored in the future waits a whole
    /// day from now. Set forward, the wait is over as it would be after that time.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-3600)]
    [InlineData(-25 * 3600)]
    [InlineData(-10 * 365 * 24 * 3600)]
    public void The_clock_set_back_leaves_the_wait_a_whole_day_from_now(int secondsMoved)
    {
        Now(TenOClock.AddSeconds(secondsMoved));
        Assert.False(DailyWait.WaitIsOver(Ticks(TenOClock), DailyWait.Day));
        Assert.Equal("24H00m00s", DailyWait.TimeLeftText(Ticks(TenOClock), DailyWait.Day));
        // WaitStart answers the present moment in place of a start that lies in the future.
        Assert.Equal(Ticks(TenOClock.AddSeconds(secondsMoved)), DailyWait.WaitStart(DailyWait.TicksText(Ticks(TenOClock)), "Chest_Controller"));
    }

    [Theory]
    [InlineData(23 * 3600, false)]
    [InlineData(24 * 3600 + 1, true)]
    [InlineData(400 * 24 * 3600, true)]
    public void The_clock_set_forward_ends_the_wait_as_that_time_would(int secondsMoved, bool ready)
    {
        Now(TenOClock.AddSeconds(secondsMoved));
        Assert.Equal(ready, DailyWait.WaitIsOver(DailyWait.WaitStart(DailyWait.TicksText(Ticks(TenOClock)), "Chest_Controller"), DailyWait.Day));
    }

    /// <summary>
    /// The third text is too big for a ulong. The fourth is its largest value, so it parses but
    /// lies beyond what a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    [InlineData("18446744073709551615")]
    public void A_damaged_wait_counts_as_over_and_is_logged(string stored)
    {
        Now(TenOClock);
        using var log = new Tavorine.Tests.Storage.LogRecorder();
        Assert.True(DailyWait.WaitIsOver(DailyWait.WaitStart(stored, "Tiempo_EsperaDiario"), DailyWait.Day));
        Assert.Contains(log.Warnings, line => line.Contains("Tiempo_EsperaDiario") && line.Contains("damaged"));
    }

    /// <summary>
    /// Only plain digits count: a sign or a leading space already makes the text read as zero.
    /// </summary>
    [Theory]
    [InlineData("0", 0UL)]
    [InlineData("638712345678901234", 638712345678901234UL)]
    [InlineData("not a number", 0UL)]
    [InlineData("-5", 0UL)]
    [InlineData(" 12", 0UL)]
    [InlineData("", 0UL)]
    public void A_stored_text_that_is_no_count_reads_as_zero(string stored, ulong ticks)
    {
        Assert.Equal(ticks, DailyWait.ParseTicks(stored));
    }
}
