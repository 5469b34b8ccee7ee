using System.Text.RegularExpressions;
using Tavorine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class FrameTimingsTests
{
    private static readonly Regex EditorLine = new(@"^Timing: first editor frame shown after (\d+) ms\.$");

    [Fact]
    public void The_first_editor_frame_is_the_first_complete_one_counted_from_the_launch()
    {
        using var fx = EngineFixture.WithApp(EditorScreen.ScreenName);
        fx.Frame(2);
        var timings = new FrameTimings();
        long launchedBefore = (long)(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        timings.OnPresented(fx.Runtime, complete: false);
        timings.OnPresented(fx.Runtime, complete: false);
        Assert.DoesNotContain(fx.Log.Infos, l => EditorLine.IsMatch(l));
        Assert.Single(fx.Log.Infos, l => l.StartsWith("Timing: first window frame shown after", StringComparison.Ordinal));

        timings.OnPresented(fx.Runtime, complete: true);
        timings.OnPresented(fx.Runtime, complete: true);
        var line = Assert.Single(fx.Log.Infos, l => EditorLine.IsMatch(l));
        // The process started before this test did, so the count covers at least the time the test ran before.
        Assert.True(long.Parse(EditorLine.Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= launchedBefore);
    }
}
