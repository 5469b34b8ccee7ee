/*
 * Checks that the item tiles in the editor's panel follow the colours of the part they belong to,
 * and that tiles too pale to read get a darker face. A test opens a category, picks a layer where
 * that matters, and calls Paint, which goes through the real colour panel and its swatches. Paint
 * acts on whatever category and layer are current, so those choices have to come first. The tile
 * is then read back in up to three places: its image, its front layer and the face behind it.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Editor;

namespace Tavorine.Tests.Editor;

public sealed class TileColourTests : IDisposable
{
    /// <summary>
    /// Two colours unlike each other and unlike white, so a layer that took the wrong one, or none,
    /// is noticed. The pale-tile test also needs Plum to be dark enough to make a tile read.
    /// </summary>
    private static readonly ColorRgba Plum = ColorRgba.FromBytes(120, 40, 150);
    private static readonly ColorRgba Mint = ColorRgba.FromBytes(60, 200, 150);

    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    private Image TileImage(string button) => f.Find(button).GetComponent<Image>()!;

    /// <summary>
    /// Gives null both when the tile has no front-layer child and when that child is switched off,
    /// so a null result means only that no front layer is shown.
    /// </summary>
    private Image? FrontLayer(string button) =>
        f.Find(button).FindChild(TileColours.FrontLayerName) is { ActiveSelf: true } o ? o.GetComponent<Image>() : null;

    /// <summary>Keeps a swatch of <paramref name="colour"/> and taps it, as painting from the saved row does.</summary>
    private void Paint(ColorRgba colour) => Paint(f, colour);

    /// <summary>
    /// Static and given its fixture, so that WearableColourTests can paint through the same steps
    /// on its own editor.
    /// </summary>
    internal static void Paint(EditorFixture f, ColorRgba colour)
    {
        // Climbs to the top of the scene first, because the colour panel is searched for from the
        // root downwards.
        var root = f.Find("botones");
        while (root.Parent != null) root = root.Parent;
        var panel = root.SelfAndDescendants().First(o => o.Name == "PanelColor");
        panel.SetActive(true);
        var colours = panel.GetComponent<ColorPickerV>()!;
        // The colour has to be kept before a swatch of it exists to tap. The match is exact, and
        // First throws if no swatch carries the colour.
        colours.handleColor(colour);
        f.Runtime.Frame();
        colours.panel_color!.SelfAndDescendants().Select(o => o.GetComponent<colorController>())
            .First(c => c?.imgColor?.Color == colour)!.AplicarColor();
        // The frame after closing gives the tiles their chance to take the new colour before a
        // test reads them.
        panel.SetActive(false);
        f.Runtime.Frame();
    }

    [Fact]
    public void Tiles_of_a_coloured_part_take_the_parts_colour_and_other_tiles_stay_as_drawn()
    {
        f.OpenCategory("cabelloFrente");
        Paint(Plum);
        Assert.Equal(Plum, EditorFixture.ColourOf(f.Part("cabelloFrente")));
        Assert.Equal(Plum, TileImage("cabelloFrente_3").Color);
        Assert.Equal(ColorRgba.White, TileImage("cabelloFrente_none").Color);

        f.OpenCategory("boca");
        f.Runtime.Frame();
        Assert.Equal(ColorRgba.White, TileImage("boca_3").Color);
    }

    [Fact]
    public void A_two_colour_parts_tile_shows_its_front_layer_in_the_front_images_colour()
    {
        f.OpenCategory("ojos");
        f.Press("ojos_4");
        // The first layer is the child "ojos_0" and shows as the tile's front layer; the second is
        // the part itself and shows as the tile's main image. Using two colours proves that they
        // aren't swapped.
        SeleccionadorCapa.Instance!.seleccionarPrimeraCapa();
        Paint(Mint);
        SeleccionadorCapa.Instance!.seleccionarSegundaCapa();
        Paint(Plum);
        Assert.Equal(Mint, EditorFixture.ColourOf(f.Part("ojos").FindChild("ojos_0")!));
        Assert.Equal(Plum, TileImage("ojos_4").Color);
        var front = FrontLayer("ojos_4");
        Assert.NotNull(front);
        Assert.Equal(Mint, front.Color);
        Assert.Equal("ojosCapa0#4", front.Sprite?.Name);

        f.OpenCategory("boca");
        f.Runtime.Frame();
        Assert.Null(FrontLayer("boca_4"));
    }


    [Fact]
    public void The_body_panel_offers_the_colour_button_and_paints_the_skin()
    {
        f.OpenCategory("cuerpo");
        Assert.True(f.Find("HerramientasParte").FindChild("btnColor")!.ActiveSelf);
        // No layer is chosen in this test, so the paint goes where the panel points on opening: to
        // the skin of base and hands, and not to the camisole lying on the base.
        Assert.Equal(1, SeleccionadorCapa.Instance!.obtenerNum());
        Paint(Mint);
        Assert.Equal(Mint, EditorFixture.ColourOf(f.Part("base")));
        Assert.Equal(Mint, EditorFixture.ColourOf(f.Find("manos_0")));
        var camisole = f.Part(UnderwearCover.Holder).FindChild(UnderwearCover.Camisole)!;
        Assert.Equal(ColorRgba.White, EditorFixture.ColourOf(camisole));
        Assert.Equal("base_1_0", camisole.GetComponent<Image>()!.Sprite?.Name);
    }

    private ColorRgba Face(string tile) => f.Find("panel" + tile).GetComponent<Image>()!.Color;

    /// <summary>A cream square, with a dark border of the given shade.</summary>
    private static byte[] Square(byte shade, byte line)
    {
        var rgba = new byte[16 * 16 * 4];
        for (int i = 0; i < 256; i++)
        {
            // The column is i % 16 and the row i / 16, so i = 31 is column 15 of row 1 and belongs
            // to the border.
            bool edge = i % 16 is 0 or 15 || i / 16 is 0 or 15;
            // Blue is 10 lower than the other channels, which makes the cream: 245 gives (245,
            // 245, 235). Shades below 10 would not fit this subtraction.
            byte v = edge ? line : shade;
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (v, v, (byte)(v - 10), 255);
        }
        return rgba;
    }

    [Fact]
    public void A_tile_too_pale_to_read_stands_on_a_darker_face_until_its_colour_makes_it_read()
    {
        // The frame is part of the step, since the face is judged when a frame runs and not when
        // the sprite is set.
        void Show(string tile, byte shade, byte line)
        {
            TileImage(tile).Sprite = new Sprite(new Picture(tile, 16, 16, Square(shade, line)));
            f.Runtime.Frame();
        }
        f.OpenCategory("cuerpo");
        // With border and inside both 245 there is no outline to see, so the tile counts as pale;
        // a border of 60 on the same square is enough to make it read.
        Show("cuerpo_1", 245, 245);
        Assert.Equal(ItemPanelLayout.PaleTileFace, Face("cuerpo_1"));
        Assert.Equal(ColorRgba.White, f.Find("cuerpo_none").GetComponent<Image>()!.Color);
        Show("cuerpo_1", 245, 60);
        Assert.Equal(ColorRgba.White, Face("cuerpo_1"));
        Show("cuerpo_1", 245, 245);
        // Needed so that the paint reaches the tile; on the layer the panel opens with, it would
        // go to the skin.
        SeleccionadorCapa.Instance!.seleccionarPrimeraCapa();
        Paint(Plum);
        Assert.Equal(Plum, TileImage("cuerpo_1").Color);
        Assert.Equal(ColorRgba.White, Face("cuerpo_1"));
    }

    [Fact]
    public void A_pale_tile_whose_pixels_live_in_a_file_is_read_off_the_frame_and_lets_them_go_again()
    {
        f.OpenCategory("cuerpo");
        // The pixels come from a callback instead of being held from the start, so the face may
        // change some frames later and the test waits for it. Afterwards the picture must have
        // released them.
        var kept = Picture.Deferred("cuerpo_1", 16, 16, premultiplied: false, () => Square(245, 245), 16, 16, 0, 0);
        TileImage("cuerpo_1").Sprite = new Sprite(kept);
        f.Engine.FramesUntil(() => Face("cuerpo_1") == ItemPanelLayout.PaleTileFace);
        Assert.Equal(ItemPanelLayout.PaleTileFace, Face("cuerpo_1"));
        Assert.False(kept.HoldsPixels);
    }
}
