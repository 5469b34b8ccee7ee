/*
 * Checks FrameTarget.CopyRectangle, which copies a rectangle out of a row-by-row pixel array into
 * another array. Each source pixel holds its own column and row, so a wrong offset or row length
 * shows up as a wrong number.
 */
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public sealed class FrameTargetCropTests
{
    /// <summary>A target whose every pixel holds its own column in the low and its row in the high half.</summary>
    private static uint[] Coordinates(int width, int height) =>
        Enumerable.Range(0, width * height).Select(i => (uint)(i % width | i / width << 16)).ToArray();

    [Fact]
    public void A_band_is_copied_row_for_row_from_the_bottom()
    {
        var band = new uint[320 * 284];
        FrameTarget.CopyRectangle(Coordinates(320, 569), 320, 569, 0, 219, 320, 284, band);
        Assert.Equal(219u << 16, band[0]);
        Assert.Equal(319u | 219u << 16, band[319]);
        // Row 283 of the band comes from row 219 + 283 = 502.
        Assert.Equal(5u | 502u << 16, band[283 * 320 + 5]);
    }

    [Fact]
    public void What_lies_outside_the_target_stays_zero()
    {
        var band = new uint[4 * 4];
        FrameTarget.CopyRectangle(Coordinates(4, 4), 4, 4, 2, 2, 4, 4, band);
        // Starting at (2, 2), only two columns and two rows have a source.
        Assert.Equal(2u | 2u << 16, band[0]);
        Assert.Equal(3u | 3u << 16, band[1 * 4 + 1]);
        Assert.Equal(0u, band[2]);
        Assert.All(band.Skip(8), p => Assert.Equal(0u, p));
    }
}
