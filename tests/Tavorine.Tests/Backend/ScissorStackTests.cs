using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public sealed class ScissorStackTests
{
    // The viewport is the clip when nothing else clips: 100 × 80 pixels.
    [Theory]
    [InlineData(10, 10, 5, 5, true)]
    [InlineData(-5, 10, 5, 5, true)]     // ends on the viewport's left edge: its last half pixel may cover column 0
    [InlineData(100, 10, 5, 5, true)]    // starts on the right edge
    [InlineData(10, 80, 5, 5, true)]     // starts on the bottom edge
    [InlineData(-6, 10, 5, 5, false)]    // a whole pixel away
    [InlineData(10, 81, 5, 5, false)]
    [InlineData(10, -6, 5, 5, false)]
    public void A_piece_that_may_touch_the_clip_is_drawn(int x, int y, int width, int height, bool drawn) =>
        Assert.Equal(drawn, new ScissorStack().Overlaps((x, y, width, height), 100, 80));
}
