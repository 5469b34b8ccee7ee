using System.Text.RegularExpressions;
using Tavorine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class FrameTimingsTests
{
    private static readonly Regex EditorLine = new(@"^Timing: first editor frame shown after (\d+) ms\.$");

    [Fact]
    public void The_first_editor_frame_is_the_first_complete_one_that_draws_the_editor_counted_from_the_launch()
    {
        using var fx = EngineFixture.WithApp(LoadingScreen.ScreenName);
        var timings = new FrameTimings();
        long launchedBefore = (long)(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        void Present(bool complete)
        {
            timings.OnFrame(fx.Runtime);
            fx.Frame();
            timings.OnPresented(fx.Runtime, complete);
        }

        // The editor opens at the end of a frame that has drawn the loading screen: that frame is not the editor's.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (fx.Runtime.Screens.CurrentName != EditorScreen.ScreenName && clock.Elapsed < TimeSpan.FromSeconds(60)) Present(complete: true);
        Assert.Equal(EditorScreen.ScreenName, fx.Runtime.Screens.CurrentName);
        Assert.Single(fx.Log.Infos, l => l.StartsWith("Timing: first window frame shown after", StringComparison.Ordinal));
        Assert.DoesNotContain(fx.Log.Infos, l => EditorLine.IsMatch(l));

        Present(complete: false);
        Assert.DoesNotContain(fx.Log.Infos, l => EditorLine.IsMatch(l));

        Present(complete: true);
        Present(complete: true);
        var line = Assert.Single(fx.Log.Infos, l => EditorLine.IsMatch(l));
        // The process started before this test did, so the count covers at least the time the test ran before.
        Assert.True(long.Parse(EditorLine.Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= launchedBefore);
    }
}
