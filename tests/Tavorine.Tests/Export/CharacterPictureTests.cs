/*
 * Tests how a character's picture is prepared for saving: trimming to the drawn box, measuring the
 * area its layers cover, encoding to PNG and choosing an unused file name. WithBox supplies
 * pictures whose opaque part is known exactly, so the expected sizes can be worked out by hand.
 * The name test works on real files in a temporary album.
 */
using System.Numerics;
using SkiaSharp;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Export;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Export;

public class CharacterPictureTests
{
    /// <summary>A transparent picture with one opaque rectangle.</summary>
    private static Picture WithBox(int w, int h, int x0, int y0, int x1, int y1)
    {
        var rgba = new byte[w * h * 4];
        // Both corners are inclusive: 5 to 10 gives six pixels.
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                (rgba[(y * w + x) * 4], rgba[(y * w + x) * 4 + 3]) = (200, 255);
        return new Picture("p", w, h, rgba);
    }

    /// <summary>
    /// In the first row x 40 to 59 is 20 pixels, and 24 on each side makes 68, starting at 16; y 60
    /// to 99 makes 88, starting at 36. In the second the left margin is cut at 0 and the right one
    /// ends at 34, which leaves 35.
    /// </summary>
    [Theory]
    [InlineData(40, 60, 59, 99, 16, 36, 68, 88)]   // margin on every side
    [InlineData(0, 0, 10, 10, 0, 0, 35, 35)]       // the margin stops at the picture's edges
    public void Trimming_keeps_the_drawn_box_with_its_margin(int x0, int y0, int x1, int y1, int left, int top, int w, int h)
    {
        var trimmed = CharacterPicture.Trim(WithBox(200, 300, x0, y0, x1, y1), 24);
        Assert.Equal((w, h), (trimmed.Width, trimmed.Height));
        // The box's first corner must have moved by exactly the trimmed left and top, to (24, 24)
        // in the first row. The last byte is the alpha of the bottom-right pixel, which lies in
        // the margin.
        Assert.Equal(255, trimmed.Rgba[((y0 - top) * w + (x0 - left)) * 4 + 3]);
        Assert.Equal(0, trimmed.Rgba[^1]);
    }

    /// <summary>
    /// With every alpha at zero there is no box to trim to, so the full size stays.
    /// </summary>
    [Fact]
    public void A_picture_with_nothing_drawn_is_left_as_it_is() =>
        Assert.Equal((50, 40), (CharacterPicture.Trim(new Picture("p", 50, 40, new byte[50 * 40 * 4]), 24) is var p ? (p.Width, p.Height) : default));

    [Fact]
    public void The_area_holds_every_layer_and_the_png_keeps_the_transparency()
    {
        using var fx = new EngineFixture();
        var character = new SceneObject("Personaje");
        new SceneObject("a", character) { Size = new Vector2(100, 200) }.LocalPosition = new Vector3(0, 100, 0);
        new SceneObject("b", character) { Size = new Vector2(300, 100) }.LocalPosition = new Vector3(50, -50, 0);
        // Layer a covers x -50 to 50 and y 0 to 200, layer b x -100 to 200 and y -100 to 0.
        // Together they span -100 to 200 both ways: 300 x 300 around (50, 50).
        var (centre, size) = CharacterPicture.Area(character);
        Assert.Equal(new Vector2(50, 50), centre);
        Assert.Equal(new Vector2(300, 300), size);

        using var png = SKBitmap.Decode(CharacterPicture.EncodePng(WithBox(20, 30, 5, 5, 10, 10)));
        Assert.Equal((20, 30), (png.Width, png.Height));
        Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        Assert.Equal(255, png.GetPixel(7, 7).Alpha);
    }

    [Fact]
    public void A_second_picture_in_the_same_second_takes_a_free_name()
    {
        string dir = Directory.CreateTempSubdirectory("tavorine-test-").FullName;
        try
        {
            // FreeName is given no folder, yet it must see the files written below, so the
            // platform has to exist before the first call.
            var platform = new TestPlatform(dir);
            Directory.CreateDirectory(platform.AlbumFolder);
            Assert.Equal("Mika-20261224-101010.png", CharacterFiles.FreeName("Mika-20261224-101010", ".png"));
            // The plain name comes first and numbering starts at 2, so with both taken the next is
            // 3.
            File.WriteAllBytes(Path.Combine(platform.AlbumFolder, "Mika-20261224-101010.png"), [1]);
            File.WriteAllBytes(Path.Combine(platform.AlbumFolder, "Mika-20261224-101010-2.png"), [1]);
            Assert.Equal("Mika-20261224-101010-3.png", CharacterFiles.FreeName("Mika-20261224-101010", ".png"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
