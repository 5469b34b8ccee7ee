/*
 * Checks the pixels and placement of the drawn character pictures. A layer picture holds only its
 * trimmed box, and OffsetX and OffsetY say where that box lies in the frame all layers share.
 * Surveys of whole categories read the shared KeptArt, while tests of single items draw with a
 * CharacterArt of their own. Pixels are four bytes each, red, green, blue and alpha, in rows from
 * the top, which is why the index sums multiply by 4 and add 3 for alpha.
 */
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

public class CharacterArtPictureTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so this instance starts fresh every time; a
    /// survey of every item through it would draw everything again.
    /// </summary>
    private readonly CharacterArt art = new();

    /// <summary>Every picture, drawn once per build of the art: what the surveys below read.</summary>
    private readonly KeptArt kept = KeptArt.Characters;

    public static TheoryData<string> Categories() => new(CharacterArtCatalogue.All);

    /// <summary>Every layer of every item, free and catalogue, that exists.</summary>
    private IEnumerable<(string path, Picture picture)> Layers(string category)
    {
        foreach (string set in new[] { category, category + "Compra" })
        {
            int count = kept.Count($"Sprites/{category}/{set}");
            for (int i = 0; i < count; i++)
                for (int layer = 0; layer < CharacterArtCatalogue.LayerCount(category); layer++)
                {
                    string path = $"Sprites/{category}/{set}_{layer}_{i}";
                    // LayerCount gives the most layers an item of the category can have, so a hand
                    // with fewer answers null here and is skipped.
                    if (kept.Draw(path) is { } picture) yield return (path, picture);
                }
        }
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Layers_sit_inside_the_shared_frame_without_being_cut_at_its_edges(string category)
    {
        foreach (var (path, p) in Layers(category))
        {
            Assert.Equal(CharacterFrame.Width, p.FrameWidth);
            Assert.Equal(CharacterFrame.Height, p.FrameHeight);
            Assert.True(p.Width > 0 && p.Height > 0, path);
            // A drawing that ran over the frame would be clipped and its box would reach the edge,
            // so an empty margin of at least one pixel on each side shows that nothing was cut.
            Assert.True(p.OffsetX > 0 && p.OffsetY > 0, $"{path} touches the frame's left or top edge");
            Assert.True(p.OffsetX + p.Width < p.FrameWidth && p.OffsetY + p.Height < p.FrameHeight,
                $"{path} touches the frame's right or bottom edge");
            Assert.Equal(p.Width * p.Height * 4, p.Rgba.Length);
        }
    }

    [Theory]
    [InlineData("Sprites/ojos/ojos_1_13", 2f)]
    [InlineData("Sprites/ojos/ojosCerrado_13", 1.25f)]
    [InlineData("Sprites/aretes/aretes_1_4/fabric", 1.5f)]
    public void Face_parts_drawn_sharper_fill_a_frame_as_many_times_larger_and_land_where_the_plain_drawing_does(string path, float factor)
    {
        var plain = art.Draw(path)!;
        var sharp = art.DrawSharper(path, factor)!;
        // Each side of the frame is multiplied and rounded up: a side of 101 at factor 1.25 gives
        // 126.25 and so 127.
        Assert.Equal(((int)MathF.Ceiling(plain.FrameWidth * factor), (int)MathF.Ceiling(plain.FrameHeight * factor)), (sharp.FrameWidth, sharp.FrameHeight));
        // Dividing by the factor brings the sharper box back to the units of the plain one. Both
        // boxes are trimmed to whole pixels at their own scale, so their edges can differ
        // slightly, and 1.5 units allows for that.
        Assert.InRange(sharp.OffsetX / factor, plain.OffsetX - 1.5f, plain.OffsetX + 1.5f);
        Assert.InRange(sharp.OffsetY / factor, plain.OffsetY - 1.5f, plain.OffsetY + 1.5f);
        Assert.InRange(sharp.Width / factor, plain.Width - 1.5f, plain.Width + 1.5f);
        Assert.InRange(sharp.Height / factor, plain.Height - 1.5f, plain.Height + 1.5f);
    }

    [Theory]
    [InlineData("Sprites/cabelloFrente/cabelloFrente_1_2")]
    [InlineData("Sprites/vestido/vestido_1_5")]
    public void Larger_parts_are_drawn_only_at_one_pixel_per_unit(string path)
    {
        // Sharpens and DrawSharper have to agree: a path the first refuses gets null from the
        // second.
        Assert.False(art.Sharpens(path));
        Assert.Null(art.DrawSharper(path, 2f));
    }

    [Fact]
    public void Trimmed_boxes_are_tight_around_the_drawn_pixels()
    {
        var p = art.Draw("Sprites/ojos/ojos_1_13")!;
        bool Opaque(int x, int y) => p.Rgba[(y * p.Width + x) * 4 + 3] != 0;
        // Each outer column and row must hold at least one pixel that is not fully transparent, or
        // the box could have been trimmed further.
        Assert.Contains(Enumerable.Range(0, p.Height), y => Opaque(0, y));
        Assert.Contains(Enumerable.Range(0, p.Height), y => Opaque(p.Width - 1, y));
        Assert.Contains(Enumerable.Range(0, p.Width), x => Opaque(x, 0));
        Assert.Contains(Enumerable.Range(0, p.Width), x => Opaque(x, p.Height - 1));
    }

    [Fact]
    public void Layers_of_one_item_line_up_in_the_frame()
    {
        // The iris layer sits inside the eye-whites layer: both are placed by the same frame.
        var whites = art.Draw("Sprites/ojos/ojos_1_13")!;
        var irises = art.Draw("Sprites/ojos/ojos_0_13")!;
        Assert.InRange(irises.OffsetX, whites.OffsetX, whites.OffsetX + whites.Width);
        Assert.InRange(irises.OffsetX + irises.Width, whites.OffsetX, whites.OffsetX + whites.Width);
        Assert.InRange(irises.OffsetY, whites.OffsetY, whites.OffsetY + whites.Height);
    }

    [Fact]
    public void The_face_parts_are_on_the_face_and_the_shoes_at_the_feet()
    {
        var face = art.Draw("Sprites/base/base_0_0")!;
        var eyes = art.Draw("Sprites/ojos/ojos_1_13")!;
        var shoes = art.Draw("Sprites/zapatos/zapatos_1_0")!;
        // Offsets count down from the top of the frame while heights count up from the feet line,
        // so Top - OffsetY is the height of a picture's upper edge. If Top were 1100, an offset of
        // 100 would mean a height of 1000.
        Assert.InRange(CharacterFrame.Top - face.OffsetY, 960, 1020);
        Assert.InRange(CharacterFrame.Top - eyes.OffsetY, 600, 820);
        // OffsetY + Height is the lower edge, and a larger value lies lower: the shoes may end
        // from 40 pixels above the end of the skin picture to 10 below it.
        Assert.InRange(shoes.OffsetY + shoes.Height, face.OffsetY + face.Height - 40, face.OffsetY + face.Height + 10);
    }

    [Fact]
    public void The_skin_picture_is_bare_and_the_camisole_and_bloomers_pictures_of_their_own()
    {
        // The skin colour multiplies the whole skin picture, so the underwear must not be in it.
        var skin = art.Draw(CharacterPictures.BaseSkin)!;
        var camisole = art.Draw(CharacterPictures.BaseCamisole)!;
        var bloomers = art.Draw(CharacterPictures.BaseBloomers)!;
        // Each point is read in the skin picture and again in the garment that covers it. Both
        // must be opaque there, with red more than 10 above blue for skin and blue more than 10
        // above red for cloth.
        foreach (var (suit, x, y) in new[] { (camisole, 0f, 250f), (bloomers, -90f, 60f), (camisole, 80f, 330f) })
        {
            var (r, g, b, a) = At(skin, x, y);
            Assert.True(a == 255 && r > b + 10, $"the skin picture at ({x}, {y}) is ({r}, {g}, {b}), not skin");
            (r, g, b, a) = At(suit, x, y);
            Assert.True(a == 255 && b > r + 10, $"the underwear at ({x}, {y}) is ({r}, {g}, {b}, {a}), not its periwinkle");
        }
        // At answers zeros for a point outside the trimmed box, so these checks hold whether the
        // garment's box ends before the point or merely has an empty pixel there.
        Assert.Equal(0, At(camisole, 0, 700).A);
        Assert.Equal(0, At(bloomers, 60, -200).A);
    }

    /// <summary>The pixel of a layer picture at a point of the frame (y up from the feet line).</summary>
    private static (byte R, byte G, byte B, byte A) At(Picture p, float x, float y)
    {
        // Takes a frame point to a column and row of the trimmed box: x counts from the frame's
        // left edge, y is flipped by taking it from Top, and then the box's own offset comes off.
        // A point 250 to the right of FrameLeft in a picture with OffsetX 200 is column 50.
        int px = (int)(x - PartCanvas.FrameLeft) - p.OffsetX, py = (int)(CharacterFrame.Top - y) - p.OffsetY;
        if (px < 0 || py < 0 || px >= p.Width || py >= p.Height) return (0, 0, 0, 0);
        int i = (py * p.Width + px) * 4;
        return (p.Rgba[i], p.Rgba[i + 1], p.Rgba[i + 2], p.Rgba[i + 3]);
    }

    [Theory]
    [InlineData("Sprites/cabelloFrente/cabelloFrente_0_31")]
    [InlineData("Sprites/vestido/vestidoCompra_1_40")]
    [InlineData("Sprites/manos/manosCompra_2_5")]
    public void Drawing_is_deterministic(string path)
    {
        // Each drawing gets its own CharacterArt, so a picture remembered by one instance cannot
        // pass for a second drawing.
        var first = new CharacterArt().Draw(path)!;
        var second = new CharacterArt().Draw(path)!;
        Assert.Equal((first.Width, first.Height, first.OffsetX, first.OffsetY), (second.Width, second.Height, second.OffsetX, second.OffsetY));
        Assert.Equal(first.Rgba, second.Rgba);
    }

    [Fact]
    public void Tiles_are_deterministic_squares_with_a_transparent_background()
    {
        var tile = art.DrawAt("Sprites/gorro/gorroCompra", 18)!;
        Assert.Equal(tile.Width, tile.Height);
        Assert.Equal(tile.Width, tile.FrameWidth);
        // Byte 3 is the alpha of the top left pixel, which stands for the background.
        Assert.Equal(0, tile.Rgba[3]);
        Assert.Equal(tile.Rgba, art.DrawAt("Sprites/gorro/gorroCompra", 18)!.Rgba);
        Assert.Contains(Enumerable.Range(0, tile.Width * tile.Height), i => tile.Rgba[i * 4 + 3] == 255);
    }

    [Fact]
    public void Items_of_a_category_differ_from_each_other()
    {
        foreach (var category in CharacterArtCatalogue.All.Where(c => c != "base"))
        {
            var seen = new HashSet<string>();
            int count = kept.Count($"Sprites/{category}/{category}");
            for (int i = 0; i < count; i++)
            {
                var tile = kept.DrawAt($"Sprites/{category}/{category}", i)!;
                // Add answers false when the hash is already in the set, so the message names the
                // later of two equal tiles.
                Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(tile.Rgba))), $"{category}_{i} repeats an earlier item");
            }
        }
    }

    [Fact]
    public void Layer_pixels_are_straight_alpha()
    {
        // Edge pixels of a white fill keep a white colour at partial coverage (premultiplied ones would be grey).
        var p = art.Draw("Sprites/base/base_0_0")!;
        var partial = Enumerable.Range(0, p.Width * p.Height).Where(i => p.Rgba[i * 4 + 3] is > 0 and < 80).Take(200).ToList();
        Assert.NotEmpty(partial);
        // Premultiplied colour bytes cannot exceed their alpha, so a red more than 40 above it
        // proves straight alpha: at alpha 60, a red of 101 or more.
        Assert.Contains(partial, i => p.Rgba[i * 4] > p.Rgba[i * 4 + 3] + 40);
    }

    [Fact]
    public void The_art_pack_serves_the_character_section()
    {
        var pack = new ArtPack([new CharacterArt()]);
        Assert.Equal("boca_0_5", pack.Load("Sprites/boca/boca_0_5")?.Name);
        // Same compares references, so the second Load must hand back the very object of the first
        // and not an equal redraw.
        Assert.Same(pack.Load("Sprites/boca/boca_0_5"), pack.Load("Sprites/boca/boca_0_5"));
        Assert.Equal("bocaCompra_3", pack.LoadAt("Sprites/boca/bocaCompra", 3)?.Name);
    }
}
