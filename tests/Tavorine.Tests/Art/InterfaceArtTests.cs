/*
 * Checks the pictures of the interface: category buttons, option faces, icons, palettes and the
 * paths named in InterfacePictures. Pictures are drawn by path with Draw or by list and index with
 * DrawAt, then judged by name, size, slice and raw RGBA bytes, which Alphas and Pixel pick out.
 * Two tests also bring in SceneArt, since one of the option faces comes from a scene list and a
 * pack has to find pictures in both sections.
 */
using System.Reflection;
using Tavorine.Art;
using Tavorine.Art.Interface;
using Tavorine.Art.Scene;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Art;

public class InterfaceArtTests
{
    /// <summary>
    /// Shared by the tests of this class; the determinism test makes its own instances instead.
    /// </summary>
    private static readonly InterfaceArt Ui = new();

    /// <summary>Every picture index the category bar's index table names, plus 0 for any other name.</summary>
    private static readonly int[] CategoryIndexTable =
    {
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 22, 23, 24, 25, 29,
        32, 33, 34, 35, 36, 37, 38, 40, 41,
    };

    public static TheoryData<int> CategoryIndices() => new(CategoryIndexTable);

    [Theory]
    [MemberData(nameof(CategoryIndices))]
    public void Every_category_index_has_a_normal_and_a_selected_round_button(int index)
    {
        var normal = Ui.DrawAt(InterfacePictures.CategoryButtons, index);
        var selected = Ui.DrawAt(InterfacePictures.CategoryButtonsSelected, index);

        Assert.NotNull(normal);
        Assert.NotNull(selected);
        // Both states must have one size, so that selecting a category changes the pixels and not
        // the layout.
        Assert.Equal((CategoryIcons.Size, CategoryIcons.Size), (normal!.Width, normal.Height));
        Assert.Equal((normal.Width, normal.Height), (selected!.Width, selected.Height));
        Assert.NotEqual(normal.Rgba, selected.Rgba);
        Assert.Equal($"categorias_{index}", normal.Name);
        Assert.Equal($"categoriaSeleccion_{index}", selected.Name);
    }

    [Fact]
    public void Both_category_lists_have_the_same_length_and_distinct_icons_for_distinct_categories()
    {
        Assert.Equal(Ui.Count(InterfacePictures.CategoryButtons), Ui.Count(InterfacePictures.CategoryButtonsSelected));
        // The highest index in the table is 41, so a list needs at least 42 entries.
        Assert.True(Ui.Count(InterfacePictures.CategoryButtons) >= 42);
        // Index 0 answers for any other name and is left out. The bytes are turned into text
        // because Distinct would compare arrays by reference and find every one different.
        var used = CategoryIndexTable.Where(i => i != 0).ToArray();
        var distinct = used.Select(i => Convert.ToBase64String(Ui.DrawAt(InterfacePictures.CategoryButtons, i)!.Rgba)).Distinct().Count();
        Assert.Equal(used.Length, distinct);
    }

    [Fact]
    public void The_plain_and_the_marked_option_faces_share_size_and_slice()
    {
        Assert.True(Ui.Count(InterfacePictures.Buttons) >= 54);
        var plain = Ui.DrawAt(InterfacePictures.Buttons, InterfacePictures.OptionButtonPlainIndex)!;
        // The marked face comes from a list of the scene section, so nothing but this test ties
        // its size and slice to those of the plain one here.
        var marked = new SceneArt().DrawAt(InterfacePictures.OptionButtonMarkedList, InterfacePictures.OptionButtonMarkedIndex)!;

        Assert.Equal((plain.Width, plain.Height), (marked.Width, marked.Height));
        Assert.False(plain.Slice.IsEmpty);
        Assert.Equal(plain.Slice, marked.Slice);
        Assert.NotEqual(plain.Rgba, marked.Rgba);
    }

    public static TheoryData<string> InterfacePaths()
    {
        var data = new TheoryData<string>();
        // Reads the constants by reflection, so a new "Sprites/ui/" path is tested as soon as it
        // is declared. Numbers and paths with another start are passed over.
        foreach (var field in typeof(InterfacePictures).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string path && path.StartsWith("Sprites/ui/", StringComparison.Ordinal))
                data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(InterfacePaths))]
    public void Every_named_interface_path_draws_a_visible_picture_named_after_its_last_segment(string path)
    {
        var picture = Ui.Draw(path);

        Assert.NotNull(picture);
        // For "Sprites/ui/logo" the expected name is "logo".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], picture!.Name);
        Assert.Contains(Alphas(picture), a => a > 0);
        var slice = picture.Slice;
        // The slice borders must leave at least one pixel between them: borders of 20 and 20 need
        // a width of 41 or more.
        Assert.True(slice.Left + slice.Right < picture.Width && slice.Top + slice.Bottom < picture.Height,
            $"{path}: slice {slice} leaves no stretchable middle in {picture.Width}x{picture.Height}");
    }

    [Fact]
    public void Every_button_of_the_list_is_drawn_and_the_round_icon_buttons_follow_the_icon_order()
    {
        int count = Ui.Count(InterfacePictures.Buttons);
        for (int i = 0; i < count; i++) Assert.Contains(Alphas(Ui.DrawAt(InterfacePictures.Buttons, i)!), a => a > 0);
        // ButtonIndexOf turns an icon's path into its place in the button list, and gives -1 for a
        // path that is not an icon.
        Assert.Equal(1, InterfacePictures.ButtonIndexOf(InterfacePictures.IconSave));
        Assert.Equal(-1, InterfacePictures.ButtonIndexOf("Sprites/ui/nothing"));
        // The first index past the end and a negative one both answer null instead of throwing.
        Assert.Null(Ui.DrawAt(InterfacePictures.Buttons, count));
        Assert.Null(Ui.DrawAt(InterfacePictures.Buttons, -1));
    }

    /// <summary>
    /// Each side draws with a new instance, so pixels remembered by one cannot make the comparison
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(InterfacePictures.Logo)]
    [InlineData(InterfacePictures.PrimaryButton)]
    [InlineData(InterfacePictures.ChestOpen)]
    public void Drawing_is_deterministic(string path) =>
        Assert.Equal(new InterfaceArt().Draw(path)!.Rgba, new InterfaceArt().Draw(path)!.Rgba);

    [Fact]
    public void The_palettes_hold_the_colours_the_picker_samples()
    {
        var palette = Ui.Draw(InterfacePictures.ColourPalette)!;
        var dark = Ui.Draw(InterfacePictures.DarkPalette)!;
        int middle = palette.Height / 2;

        Assert.True(Alphas(palette).Concat(Alphas(dark)).All(a => a == 255), "a palette has see-through pixels");
        // The top left is white and the bottom row, a third of the way across, is black; the left
        // of the middle row is close to pure red, with some tolerance because that row need not
        // hit the exact colour.
        Assert.Equal((255, 255, 255), Pixel(palette, 0, 0));
        Assert.Equal((0, 0, 0), Pixel(palette, palette.Width / 3, palette.Height - 1));
        var (r, g, b) = Pixel(palette, 0, middle);
        Assert.True(r > 240 && g < 20 && b < 20, $"expected red at the left of the middle row, got {r},{g},{b}");
        // The dark palette's top row runs from white at the left end to black at the right end.
        Assert.Equal((255, 255, 255), Pixel(dark, 0, 0));
        Assert.Equal((0, 0, 0), Pixel(dark, dark.Width - 1, 0));
    }

    [Fact]
    public void The_section_answers_nothing_for_paths_it_does_not_own()
    {
        // A foreign path gives null or a count of 0, not an exception, so a caller can go on to
        // another section.
        Assert.Null(Ui.Draw("Sprites/boca/boca_0_5"));
        Assert.Equal(0, Ui.Count("Sprites/fondo/fondo"));
        Assert.Null(Ui.DrawAt("Sprites/boca/boca", 0));
    }

    [Fact]
    public void The_art_pack_finds_interface_and_scene_pictures_through_both_sections()
    {
        var pack = new ArtPack(new IArtSection[] { new InterfaceArt(), new SceneArt() });

        Assert.Equal("moneda", pack.Load(InterfacePictures.Coin)!.Name);
        // This and the next picture belong to the second section, so the pack has to go on after
        // the first one answers nothing.
        Assert.Equal("mascara", pack.Load("mascara")!.Name);
        Assert.Equal("fondo_3", pack.LoadAt(InterfacePictures.OptionButtonMarkedList, 3)!.Name);
        Assert.Equal("botones_53", pack.LoadAt(InterfacePictures.Buttons, 53)!.Name);
    }

    private static IEnumerable<byte> Alphas(Picture picture)
    {
        // Pixels are four bytes in the order R, G, B, A, so alpha sits at 3, 7, 11 and so on.
        for (int i = 3; i < picture.Rgba.Length; i += 4) yield return picture.Rgba[i];
    }

    private static (int, int, int) Pixel(Picture picture, int x, int y)
    {
        // In a picture 10 wide, the pixel at x 2, y 3 starts at byte (3 * 10 + 2) * 4 = 128.
        int at = (y * picture.Width + x) * 4;
        return (picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2]);
    }
}
