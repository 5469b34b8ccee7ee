using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

/// <summary>
/// A canvas area shown on its own lands where the whole canvas would show it: framebuffers count rows from the
/// bottom, canvas areas from the top, and the viewport may sit between bars.
/// </summary>
public sealed class WindowBlitTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 10, 10, 950, 0, 950)]            // no bars: the canvas's top rows are the window's top rows
    [InlineData(540, 960, 0, 950, 10, 10, 0, 0, 0)]              // the bottom rows
    [InlineData(700, 960, 5, 20, 30, 10, 930, 85, 930)]          // bars left and right move it across only
    [InlineData(540, 1100, 0, 0, 10, 10, 950, 0, 1020)]          // bars above and below: 70 rows of bar above the canvas
    [InlineData(540, 1100, 100, 900, 40, 60, 0, 100, 70)]        // the canvas's last rows sit on the bar below
    public void An_area_lands_where_the_whole_canvas_shows_it(int windowWidth, int windowHeight, int x, int y, int width, int height,
                                                              int sourceY, int windowX, int windowY)
    {
        var viewport = Letterbox.Fit(windowWidth, windowHeight);
        Assert.Equal((sourceY, windowX, windowY), WindowBlit.Placement(viewport.Height, viewport, windowHeight, new PixelArea(x, y, width, height)));
    }
}
