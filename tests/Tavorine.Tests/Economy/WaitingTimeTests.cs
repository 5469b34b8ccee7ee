using Tavorine.Economy;
using Tavorine.Engine.Core;

namespace Tavorine.Tests.Economy;

/// <summary>The 24-hour waits against a clock the test sets.</summary>
public class WaitingTimeTests
{
    private static readonly DateTime TenOClock = new(2026, 12, 24, 10, 0, 0);
    private readonly Runtime runtime = Runtime.Start();

    private void Now(DateTime at) => runtime.Time.LocalNow = () => at;

    private static ulong Ticks(DateTime at) => (ulong)at.Ticks;

    [Fact]
    public void A_moment_never_stored_is_long_past()
    {
        Now(TenOClock);
        Assert.True(DailyWait.Listo(DailyWait.Leer("0"), DailyWait.Dia));
    }

    [Fact]
    public void Exactly_a_day_later_is_not_ready_and_a_moment_later_is()
    {
        Now(TenOClock.AddDays(1));
        Assert.False(DailyWait.Listo(Ticks(TenOClock), DailyWait.Dia));
        Now(TenOClock.AddDays(1).AddSeconds(1));
        Assert.True(DailyWait.Listo(Ticks(TenOClock), DailyWait.Dia));
    }

    [Theory]
    [InlineData(20 * 60, "23H40m00s")]
    [InlineData(24 * 3600 - (5 * 60 + 3), "0H05m03s")]
    [InlineData(0, "24H00m00s")]
    [InlineData(3600 + 50 * 60 + 51, "22H09m09s")]
    public void The_time_left_reads_hours_minutes_and_seconds(int secondsSince, string expected)
    {
        Now(TenOClock.AddSeconds(secondsSince));
        Assert.Equal(expected, DailyWait.Restante(Ticks(TenOClock), DailyWait.Dia));
    }

    [Fact]
    public void A_stored_moment_in_the_future_counts_as_ready()
    {
        Now(TenOClock);
        Assert.True(DailyWait.Listo(Ticks(TenOClock.AddHours(3)), DailyWait.Dia));
    }

    [Theory]
    [InlineData("0", 0UL)]
    [InlineData("638712345678901234", 638712345678901234UL)]
    [InlineData("not a number", 0UL)]
    [InlineData("-5", 0UL)]
    [InlineData(" 12", 0UL)]
    [InlineData("", 0UL)]
    public void A_stored_text_that_is_no_count_reads_as_zero(string stored, ulong ticks)
    {
        Assert.Equal(ticks, DailyWait.Leer(stored));
    }
}
