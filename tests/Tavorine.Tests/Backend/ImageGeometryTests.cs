/*
 * Checks ImageGeometry.Pieces, which turns an Image and the size of its rectangle into the quads
 * to draw. Quad edges are measured from the rectangle's centre with y up, while V runs down the
 * picture from 0 at its top. The tests take a trimmed picture, a kept aspect, a sliced border and
 * a partial fill, and AssertQuad compares their quads.
 */
using System.Numerics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Backend;

public class ImageGeometryTests
{
    private static Picture Pic(int w, int h, SliceBorder slice = default) => new("p", w, h, new byte[w * h * 4]) { Slice = slice };

    private static void AssertQuad(UvQuad expected, UvQuad actual)
    {
        float[] e = [expected.Left, expected.Bottom, expected.Right, expected.Top, expected.U0, expected.V0, expected.U1, expected.V1];
        float[] a = [actual.Left, actual.Bottom, actual.Right, actual.Top, actual.U0, actual.V0, actual.U1, actual.V1];
        // Three decimals leave room for float rounding in values such as 1/3.
        for (int i = 0; i < e.Length; i++) Assert.Equal(e[i], a[i], 3);
    }

    [Fact]
    public void Trimmed_picture_lands_at_its_place_in_the_frame()
    {
        // a 40x40 box at the top-right of a 100x100 frame, shown in a 200x200 rectangle
        var pic = new Picture("t", 40, 40, new byte[40 * 40 * 4], 100, 100, 60, 0);
        // The frame is shown at twice its size, so the box's left edge is 60 × 2 - 100 = 20 and
        // its bottom edge is 100 - 40 × 2 = 20.
        var image = new Image { Sprite = new Sprite(pic) };
        var q = Assert.Single(ImageGeometry.Pieces(image, new Vector2(200, 200)));
        AssertQuad(new UvQuad(20, 20, 100, 100, 0, 0, 1, 1), q);
    }

    [Theory]
    [InlineData(200, 100, -50, -50, 50, 50)]   // wide rectangle: full height, centred
    [InlineData(100, 300, -50, -50, 50, 50)]   // tall rectangle: full width, centred
    public void Preserved_aspect_fits_the_frame_inside_the_rectangle(float w, float h, float l, float b, float r, float t)
    {
        var image = new Image { Sprite = new Sprite(Pic(64, 64)), PreserveAspect = true };
        AssertQuad(new UvQuad(l, b, r, t, 0, 0, 1, 1), Assert.Single(ImageGeometry.Pieces(image, new Vector2(w, h))));
    }

    [Fact]
    public void Sliced_corners_keep_their_size_and_the_middle_stretches()
    {
        // A border of 16 pixels at scale 2 is 32 units wide, so the left column runs from -200 to
        // -168. In the picture it is 16 of 48 pixels, hence the thirds. Pieces come row by row
        // from the top left, which makes the middle number 4.
        var image = new Image { Sprite = new Sprite(Pic(48, 48, new SliceBorder(16, 16, 16, 16))), DrawMode = ImageDrawMode.Sliced, SliceScale = 2 };
        var pieces = ImageGeometry.Pieces(image, new Vector2(400, 200));
        Assert.Equal(9, pieces.Count);
        AssertQuad(new UvQuad(-200, 68, -168, 100, 0, 0, 1 / 3f, 1 / 3f), pieces[0]);        // top-left corner, 32 units
        AssertQuad(new UvQuad(-168, -68, 168, 68, 1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f), pieces[4]); // middle
        AssertQuad(new UvQuad(168, -100, 200, -68, 2 / 3f, 2 / 3f, 1, 1), pieces[8]);         // bottom-right corner
    }

    [Fact]
    public void Sliced_edges_shrink_together_in_a_rectangle_smaller_than_they_are()
    {
        var image = new Image { Sprite = new Sprite(Pic(48, 48, new SliceBorder(16, 16, 16, 16))), DrawMode = ImageDrawMode.Sliced };
        var pieces = ImageGeometry.Pieces(image, new Vector2(20, 100));
        // The two side borders want 16 + 16 = 32 units but only 20 exist, so each gets 10 and they
        // meet at x = 0. Two columns of three rows remain.
        Assert.All(pieces, q => Assert.True(q.Left >= -10 - 1e-4 && q.Right <= 10 + 1e-4));
        Assert.Equal(6, pieces.Count);   // the middle column has no width left
        Assert.Equal(0, pieces[0].Right, 3);
    }

    [Theory]
    [InlineData(FillDirection.LeftToRight, 0.25f, -50, -50, -25, 50, 0, 0, 0.25f, 1)]
    [InlineData(FillDirection.BottomToTop, 0.25f, -50, -50, 50, -25, 0, 0.75f, 1, 1)]
    [InlineData(FillDirection.LeftToRight, 1.5f, -50, -50, 50, 50, 0, 0, 1, 1)]
    public void Fill_shows_only_its_share_of_the_picture(FillDirection fill, float amount,
        float l, float b, float r, float t, float u0, float v0, float u1, float v1)
    {
        // Filling a quarter from the bottom keeps the picture's lowest quarter, V from 0.75 to 1,
        // rather than squeezing the whole picture into it. An amount of 1.5 counts as full.
        var image = new Image { Sprite = new Sprite(Pic(10, 10)), Fill = fill, FillAmount = amount };
        AssertQuad(new UvQuad(l, b, r, t, u0, v0, u1, v1), Assert.Single(ImageGeometry.Pieces(image, new Vector2(100, 100))));
    }

    [Fact]
    public void Empty_fill_draws_nothing()
    {
        var image = new Image { Sprite = new Sprite(Pic(10, 10)), Fill = FillDirection.LeftToRight, FillAmount = 0 };
        Assert.Empty(ImageGeometry.Pieces(image, new Vector2(100, 100)));
    }
}
