using System.Numerics;
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly 9:16: no bars
    [InlineData(900, 700, 253, 0, 394, 700)]    // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall window: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]              // degenerate window still gives a drawable viewport
    public void Viewport_is_the_largest_centred_portrait_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(253, 0, 0, 700)]        // viewport's top-left corner is the top of the y-up screen
    [InlineData(647, 700, 394, 0)]      // bottom-right corner
    [InlineData(450, 350, 197, 350)]    // centre
    [InlineData(10, 350, 0, 350)]       // over the left bar: clamped to the edge
    [InlineData(890, -40, 394, 700)]    // beyond the top-right: clamped
    public void Window_pixels_become_viewport_pixels_with_y_up(float wx, float wy, float vx, float vy)
    {
        var box = Letterbox.Fit(900, 700);
        Assert.Equal(new Vector2(vx, vy), box.ToViewport(new Vector2(wx, wy)));
    }

    [Fact]
    public void Bars_are_outside_the_viewport()
    {
        var box = Letterbox.Fit(900, 700);
        Assert.False(box.Contains(new Vector2(100, 350)));
        Assert.True(box.Contains(new Vector2(450, 350)));
        Assert.False(box.Contains(new Vector2(647, 350)));
    }

    [Theory]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(800, 600, 360, 640)]    // small monitor: never below the minimum
    [InlineData(0, 0, 540, 960)]        // unknown monitor
    public void Default_window_is_portrait_and_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.ForMonitor(mw, mh));
    }

    [Theory]
    [InlineData(120, 120, 360, 640)]
    [InlineData(200, 900, 360, 900)]
    [InlineData(1000, 300, 1000, 640)]
    [InlineData(540, 960, 540, 960)]
    public void A_window_never_gets_smaller_than_the_minimum(int w, int h, int minW, int minH)
    {
        Assert.Equal((minW, minH), WindowSize.AtLeastMinimum(w, h));
    }

    [Theory]
    [InlineData(16384, 16384, 1280, 1024, 1024, 1024)]  // the settings' largest window on a small screen
    [InlineData(540, 1920, 1920, 1080, 303, 1080)]
    [InlineData(540, 960, 1920, 1080, 540, 960)]       // fits: unchanged
    [InlineData(16384, 9000, 0, 0, 4096, 2250)]        // unknown monitor
    public void A_window_from_the_settings_keeps_its_shape_within_the_monitor(int w, int h, int mw, int mh, int fitW, int fitH)
    {
        Assert.Equal((fitW, fitH), WindowSize.WithinMonitor(w, h, mw, mh));
    }
}
