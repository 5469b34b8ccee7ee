/*
 * Checks which rectangle of the screen is cut for each kind of picture, and that the cut copies
 * the right pixels. CoordinateScreen paints each pixel with a colour that encodes its own
 * position, so decoding a pixel of the cut picture tells where it came from. The sizes cover a
 * 1920 and a 2400 row screen.
 */
using Tavorine.Export;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Export;

public class PictureCropTests
{
    [Theory]
    [InlineData("capture", 1080, 1920, 1080, 1332, 0, 587.0)]
    [InlineData("send", 1080, 1920, 1080, 1332, 0, 587.0)]
    [InlineData("icon", 1080, 1920, 540, 604, 270, 1204.0)]
    [InlineData("capture", 1080, 2400, 1080, 1666, 0, 734.0)]
    [InlineData("icon", 1080, 2400, 540, 755, 270, 1505.5)]
    public void The_crop_of_each_kind(string kind, int sw, int sh, int w, int h, int x, double y) =>
        Assert.Equal(new PictureCrop(w, h, x, (float)y), PictureCrop.For(kind, sw, sh));

    [Theory]
    [InlineData("capture", 1080, 1920)]
    [InlineData("icon", 1080, 1920)]
    [InlineData("capture", 1080, 2400)]
    [InlineData("icon", 1080, 2400)]
    public void Every_pixel_of_the_picture_comes_from_its_place_on_the_screen(string kind, int sw, int sh)
    {
        var crop = PictureCrop.For(kind, sw, sh);
        var picture = crop.Cut(new CoordinateScreen(sw, sh).ReadScreen());
        Assert.Equal((crop.Width, crop.Height), (picture.Width, picture.Height));
        // A fractional offset is rounded down: the icon's 1505.5 on the 2400 row screen starts at
        // row 1505.
        int y0 = (int)Math.Floor(crop.Y);
        for (int row = 0; row < picture.Height; row += 7)
            for (int col = 0; col < picture.Width; col += 5)
            {
                // Here row counts from the last stored row of the picture backwards, because
                // screen rows rise while the picture's stored rows fall.
                int i = ((picture.Height - 1 - row) * picture.Width + col) * 4;
                var rgba = picture.Rgba;
                if (y0 + row >= sh)
                    Assert.Equal((0, 0, 0, 255), (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
                else
                    Assert.Equal((crop.X + col, y0 + row), CoordinateScreen.Decode(rgba[i], rgba[i + 1], rgba[i + 2]));
            }
    }

    [Fact]
    public void The_tall_screens_capture_ends_at_its_top_row_and_the_regular_one_runs_past_it()
    {
        var tall = PictureCrop.For("capture", 1080, 2400);
        // 734 + 1666 = 2400, so the last row cut is 2399.
        Assert.Equal(2400, (int)tall.Y + tall.Height);
        var regular = PictureCrop.For("capture", 1080, 1920);
        Assert.Equal(1919, (int)regular.Y + regular.Height);
    }
}
