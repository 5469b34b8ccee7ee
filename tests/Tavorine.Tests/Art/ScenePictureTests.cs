/*
 * Checks the scene's pictures: backgrounds, floors, decorations, label frames and the blank
 * picture. The tests ask SceneArt how many items a list has and then draw each index, so Count and
 * Draw must agree and the names must follow from the paths. Alphas and BorderIsClear read the raw
 * RGBA bytes to find see-through pixels in backgrounds and drawings cut off at the picture's edge.
 */
using Tavorine.Art.Scene;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Art;

public class ScenePictureTests
{
    private static readonly SceneArt Scene = new();

    [Fact]
    public void Every_background_tile_has_its_full_canvas_opaque_background_named_by_the_item_rule()
    {
        int count = Scene.Count("Sprites/fondo/fondo");
        Assert.True(count >= 12);
        for (int i = 0; i < count; i++)
        {
            var background = Scene.Draw($"Sprites/fondo/fondo_0_{i}");
            Assert.NotNull(background);
            Assert.Equal($"fondo_0_{i}", background!.Name);
            Assert.Equal((1080, 1920), (background.Width, background.Height));
            // A see-through pixel would let whatever lies behind the background show.
            Assert.True(Alphas(background).All(a => a == 255), $"{background.Name} has see-through pixels");
        }
        // The first index past the end must give null, so Count neither misses a background nor
        // promises one too many.
        Assert.Null(Scene.Draw($"Sprites/fondo/fondo_0_{count}"));
    }

    [Fact]
    public void Every_floor_tile_has_its_floor_named_by_the_item_rule()
    {
        int count = Scene.Count("Sprites/piso/piso");
        Assert.True(count >= 8);
        for (int i = 0; i < count; i++)
        {
            var floor = Scene.Draw($"Sprites/piso/piso_0_{i}");
            Assert.NotNull(floor);
            Assert.Equal($"piso_0_{i}", floor!.Name);
            Assert.Equal(1080, floor.Width);
            // Only the alpha of the bottom left pixel is checked, so a floor may be see-through
            // higher up. In a picture 1080 wide and 400 high, that byte is 399 * 1080 * 4 + 3 =
            // 1723683.
            Assert.Equal(255, floor.Rgba[(floor.Height - 1) * floor.Width * 4 + 3]);
        }
    }

    [Theory]
    [InlineData("extra", 12)]
    [InlineData("muebles", 12)]
    [InlineData("comida", 12)]
    [InlineData("animal", 12)]
    [InlineData("animalCompra", 21)]
    [InlineData("extraCompra", 1)]
    public void Every_decoration_tile_has_its_item_picture_free_of_the_picture_border(string prefix, int atLeast)
    {
        // Catalogue lists share the folder of the free ones: "animalCompra" lies under
        // "Sprites/animal/".
        string folder = prefix.Replace("Compra", "");
        int count = Scene.Count($"Sprites/{folder}/{prefix}");
        Assert.True(count >= atLeast, $"{prefix}: {count} items");
        for (int i = 0; i < count; i++)
        {
            var item = Scene.Draw($"Sprites/{folder}/{prefix}_0_{i}");
            Assert.NotNull(item);
            Assert.Equal($"{prefix}_0_{i}", item!.Name);
            // The two ways to reach an item give different names: Draw keeps the layer number, as
            // in "extra_0_4", while DrawAt names the place in the list, "extra_4".
            Assert.Equal($"{prefix}_{i}", Scene.DrawAt($"Sprites/{folder}/{prefix}", i)!.Name);
            Assert.True(BorderIsClear(item), $"{item.Name} is cut off at its picture's edge");
        }
    }

    [Fact]
    public void Every_label_tile_has_its_frame_at_the_path_the_label_loads()
    {
        int count = Scene.Count("Sprites/texto/texto");
        Assert.True(count >= 8);
        for (int i = 0; i < count; i++)
        {
            // Label frames carry no layer number, unlike the other tiles: "texto_3", not
            // "texto_0_3".
            var frame = Scene.Draw($"Sprites/texto/texto_{i}");
            Assert.NotNull(frame);
            Assert.Equal($"texto_{i}", frame!.Name);
            Assert.True(BorderIsClear(frame), $"{frame.Name} is cut off at its picture's edge");
        }
    }

    [Fact]
    public void The_blank_picture_is_fully_transparent_and_named_mascara()
    {
        var blank = Scene.Draw("mascara");

        Assert.NotNull(blank);
        Assert.Equal("mascara", blank!.Name);
        // The colour bytes must be zero as well as the alpha.
        Assert.All(blank.Rgba, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Drawing_a_background_twice_gives_the_same_pixels() =>
        Assert.Equal(new SceneArt().Draw("Sprites/fondo/fondo_0_6")!.Rgba, new SceneArt().Draw("Sprites/fondo/fondo_0_6")!.Rgba);

    [Fact]
    public void The_section_answers_nothing_for_paths_it_does_not_own()
    {
        Assert.Null(Scene.Draw("Sprites/boca/boca_0_0"));
        // The path has the right form but a negative index, and must give null like a foreign one.
        Assert.Null(Scene.Draw("Sprites/piso/piso_0_-1"));
        Assert.Equal(0, Scene.Count("Sprites/botones/botones"));
        Assert.Null(Scene.DrawAt("Sprites/fondo/fondo", -1));
    }

    private static IEnumerable<byte> Alphas(Picture picture)
    {
        for (int i = 3; i < picture.Rgba.Length; i += 4) yield return picture.Rgba[i];
    }

    /// <summary>No solid pixel on the outermost row or column (shadows and glows may fade into it).</summary>
    private static bool BorderIsClear(Picture picture)
    {
        byte Alpha(int x, int y) => picture.Rgba[(y * picture.Width + x) * 4 + 3];
        // Checks the top and bottom rows, then the left and right columns. Alpha up to 160 passes
        // as a fading shadow; one pixel above that means the drawing goes on past the edge.
        for (int x = 0; x < picture.Width; x++)
            if (Alpha(x, 0) > 160 || Alpha(x, picture.Height - 1) > 160) return false;
        for (int y = 0; y < picture.Height; y++)
            if (Alpha(0, y) > 160 || Alpha(picture.Width - 1, y) > 160) return false;
        return true;
    }
}
