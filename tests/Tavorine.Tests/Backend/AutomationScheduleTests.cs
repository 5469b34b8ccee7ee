/*
 * Feeds AutomationSchedule rising elapsed times in seconds and checks what it answers.
 * TakeDueShots hands over each path whose time has come and does not give it again, while
 * ShouldQuit tells whether the run is over.
 */
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public class AutomationScheduleTests
{
    [Fact]
    public void Shots_come_once_each_in_time_order_and_do_not_quit()
    {
        // The later shot is listed first, so handing shots out in the given order would fail at
        // 1.2 seconds.
        var schedule = new AutomationSchedule(new HostOptions { Shots = [(2f, "b.png"), (1f, "a.png")] });
        Assert.Empty(schedule.TakeDueShots(0.5f));
        Assert.Equal(["a.png"], schedule.TakeDueShots(1.2f));
        Assert.Equal(["b.png"], schedule.TakeDueShots(3f));
        Assert.Empty(schedule.TakeDueShots(4f));
        Assert.False(schedule.ShouldQuit(100f));
    }

    [Fact]
    public void The_final_screenshot_is_taken_then_the_run_ends()
    {
        var schedule = new AutomationSchedule(new HostOptions { ScreenshotPath = "final.png", ScreenshotAfterSeconds = 2 });
        Assert.Empty(schedule.TakeDueShots(1f));
        Assert.False(schedule.ShouldQuit(1f));
        Assert.Equal(["final.png"], schedule.TakeDueShots(2f));
        Assert.True(schedule.ShouldQuit(2f));
    }

    [Fact]
    public void Quit_time_ends_the_run()
    {
        var schedule = new AutomationSchedule(new HostOptions { QuitAfterSeconds = 5 });
        Assert.False(schedule.ShouldQuit(4.9f));
        Assert.True(schedule.ShouldQuit(5f));
    }
}
