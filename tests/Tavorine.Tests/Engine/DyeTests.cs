/*
 * Checks how Dye.Dyed recolours a picture through its fabric, a second picture that says where the
 * cloth is and how light its base is. The helpers build one-row pictures, so a test can work out
 * single pixels by hand and compare them in slices of four bytes. The cases run from those that
 * return the designed picture itself, through full and partial cover, to a fabric that can't be
 * had.
 */
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Engine;

public class DyeTests
{
    /// <summary>A premultiplied picture of opaque pixels in one row, from straight colours.</summary>
    private static Picture Row(string name, params (byte R, byte G, byte B)[] pixels) => Picture.FromPremultiplied(
        name, pixels.Length, 1, pixels.SelectMany(p => new[] { p.R, p.G, p.B, (byte)255 }).ToArray(), 10, 10, 2, 3);

    /// <summary>A fabric of base lightness <paramref name="grey"/> over the given columns of a row starting at (x, 3).</summary>
    private static Picture FabricRow(int x, byte grey, params byte[] cover) =>
        new("fabric", cover.Length, 1, cover.SelectMany(a => new[] { grey, grey, grey, a }).ToArray(), 10, 10, x, 3);

    /// <summary>
    /// Sets the fabric on the given picture and returns that same instance, which the identity
    /// check on white relies on.
    /// </summary>
    private static Picture WithFabric(Picture designed, Picture fabric)
    {
        designed.Fabric = () => fabric;
        return designed;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void White_shows_the_designed_picture_itself(float alpha)
    {
        var designed = WithFabric(Row("dress", (200, 120, 140), (90, 40, 60)), FabricRow(2, 150, 255, 255));
        Assert.Same(designed, Dye.Dyed(designed, ColorRgba.White with { A = alpha }));
    }

    [Fact]
    public void A_picture_without_fabric_is_never_dyed()
    {
        var hair = Row("hair", (250, 250, 250));
        Assert.Same(hair, Dye.Dyed(hair, ColorRgba.FromBytes(40, 90, 200)));
    }

    /// <summary>
    /// The first pixel matches the base lightness and becomes the dye exactly, the second is
    /// darker, and the third is white and stays white even under full cover. The fabric is three
    /// pixels wide, so the fourth lies outside it and must keep its green.
    /// </summary>
    [Fact]
    public void A_fabric_pixel_as_light_as_the_base_shows_the_dye_and_the_rest_keeps_its_place_around_it()
    {
        // Base lightness of (200, 120, 140): 0.299*200 + 0.587*120 + 0.114*140 = 146.2.
        var designed = WithFabric(Row("dress", (200, 120, 140), (60, 30, 40), (255, 255, 255), (10, 200, 10)), FabricRow(2, 146, 255, 255, 255));
        var dye = ColorRgba.FromBytes(60, 140, 230);
        var px = Dye.Dyed(designed, dye).PremultipliedRgba;

        Assert.Equal(new byte[] { 60, 140, 230, 255 }, px[0..4]);
        var shadow = px[4..8];
        Assert.True(shadow[0] < 60 && shadow[1] < 140 && shadow[2] < 230, "a darker pixel stays darker in the dye");
        Assert.True(shadow[2] > shadow[1] && shadow[1] > shadow[0], "and takes the dye's hue");
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, px[8..12]);
        Assert.Equal(new byte[] { 10, 200, 10, 255 }, px[12..16]);
    }

    [Fact]
    public void The_fabric_is_placed_by_its_offset_and_only_its_share_of_a_pixel_takes_the_dye()
    {
        // The fabric starts one pixel further right: the designed row's first pixel lies outside it.
        var designed = WithFabric(Row("dress", (200, 200, 200), (200, 200, 200), (200, 200, 200)), FabricRow(3, 200, 255, 128));
        // Grey 200 equals the fabric's base lightness, so full cover gives pure red. The last
        // pixel has cover 128/255, about 0.5: red is 200 * 0.498 + 255 * 0.502 = 227.6 and green
        // 200 * 0.498 = 99.6.
        var px = Dye.Dyed(designed, ColorRgba.FromBytes(255, 0, 0)).PremultipliedRgba;

        Assert.Equal(new byte[] { 200, 200, 200, 255 }, px[0..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[4..8]);
        Assert.InRange(px[8], 226, 229);
        Assert.InRange(px[9], 99, 101);
    }

    [Fact]
    public void A_picture_whose_fabric_cannot_be_had_is_multiplied_as_before()
    {
        var designed = Row("dress", (200, 100, 50));
        // Differs from a picture with no fabric at all, which is returned undyed: here the fabric
        // is promised but comes back null, so the colour multiplies the whole picture. (200, 100,
        // 50) times (0.5, 1, 0) gives (100, 100, 0).
        designed.Fabric = () => null;
        var px = Dye.Dyed(designed, new ColorRgba(0.5f, 1, 0)).PremultipliedRgba;
        Assert.Equal(new byte[] { 100, 100, 0, 255 }, px);
    }
}
