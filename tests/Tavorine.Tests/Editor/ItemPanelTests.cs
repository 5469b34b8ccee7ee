/*
 * Covers the item panel of the editor: which tiles a category lists and in what order, how tiles
 * are pooled and marked, what pressing one does to the character, and how opening a category
 * changes the zoom, buttons and tools. Most tests fill the control's catalogue lists first, if
 * they need them, then open a category and read names and pictures from the scene. Pictures come
 * back as names made by `FakeArt`, such as `boca_1_8` for a layer or `categorias#5` for an entry
 * of a sheet. Each test has its own editor, because xUnit creates a new instance per test.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class ItemPanelTests : IDisposable
{
    private readonly EditorFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a catalogue item whose name, such as `bocaCompra_7`, reappears behind the prefix
    /// `panel` as the name of its tile.
    /// </summary>
    private static ItemIndividual Item(string category, int index, bool available, bool byVideo = false) =>
        new(index, $"{category}Compra_{index}", category, 0, available, byVideo);

    [Fact]
    public void Tiles_come_in_order_none_free_unlocked_then_video_items()
    {
        // Both lists are emptied so that only the three items added below can add catalogue tiles.
        f.Control.itemsCompra.Clear();
        f.Control.itemNoComprados.Clear();
        f.Control.itemsCompra.Add(Item("boca", 7, true));
        f.Control.itemNoComprados.AddRange([Item("boca", 2, false, byVideo: true), Item("boca", 3, false)]);
        f.OpenCategory("boca");

        // Position 0 is the none tile, 1 to 40 are the free items, 41 is the unlocked item and 42
        // the video item. `bocaCompra_3` is neither unlocked nor offered by video, so the list
        // must end without it.
        var names = f.TileNames();
        Assert.Equal("boca_none", names[0]);
        Assert.Equal(Enumerable.Range(0, FakeArt.FreeCount).Select(i => $"panelboca_{i}"), names.Skip(1).Take(FakeArt.FreeCount));
        Assert.Equal(["panelbocaCompra_7", "panelbocaCompra_2"], names.Skip(1 + FakeArt.FreeCount));
        Assert.Equal("ScrollRectOpcionesboca", SceneObject.FindWithTag("pnlElemento")!.Name);
        Assert.Equal("PANELboca", SceneObject.FindWithTag("panel")!.Name);
    }

    [Fact]
    public void The_tile_pool_is_made_ahead_while_idle_so_no_panel_makes_tiles_as_it_opens()
    {
        // Unlocking all ten catalogue items makes `boca` a full panel: 1 none tile + 40 free + 10
        // unlocked = 51 tiles.
        f.Control.itemsCompra.AddRange(Enumerable.Range(0, FakeArt.CatalogueCount).Select(i => Item("boca", i, true)));
        var pool = ObjetPooler.current!;
        // Gives the pool idle frames to fill itself before any category is opened.
        f.Engine.Frame(120);
        int madeAhead = pool.pooledObjects.Count;
        Assert.True(madeAhead >= 1 + FakeArt.FreeCount + FakeArt.CatalogueCount, $"{madeAhead} tiles made ahead");

        // Going through the whole bar shows that tiles are reused from one panel to the next; a
        // single tile made on opening would raise the count.
        foreach (var category in Tavorine.Screens.Editor.ItemPanelLayout.Bar) f.OpenCategory(category);
        Assert.Equal(madeAhead, pool.pooledObjects.Count);
    }

    [Theory]
    [InlineData("boca", "adImage2Tile")]     // a video unlocks it right from its tile
    [InlineData("vestido", "adImageTile")]   // the store sells it
    public void Video_items_show_the_badge_of_their_category(string category, string badge)
    {
        f.Control.itemNoComprados.Add(Item(category, 4, false, byVideo: true));
        f.OpenCategory(category);
        var tile = f.Find($"panel{category}Compra_4");
        Assert.Equal($"{category}Compra#4", SpriteOf(tile));
        Assert.Equal(badge, SpriteOf(tile.GetComponentInChildren<Button>()!.SceneObject));
    }

    [Fact]
    public void Locked_items_of_categories_without_video_unlock_are_not_listed()
    {
        // The item is marked as a video item, so only its category can be what keeps it off the
        // list.
        f.Control.itemNoComprados.Add(Item("lentes", 1, false, byVideo: true));
        f.OpenCategory("lentes");
        Assert.DoesNotContain("panellentesCompra_1", f.TileNames());
    }

    [Fact]
    public void Eyes_have_no_none_tile()
    {
        f.OpenCategory("ojos");
        Assert.Equal("panelojos_0", f.TileNames()[0]);
    }

    [Fact]
    public void Pressing_the_open_category_again_marks_and_zooms_but_does_not_refill()
    {
        f.OpenCategory("boca");
        var first = f.Find("panelboca_0");
        // The new name is a marker: refilling the panel would name the tile again and wipe it out.
        first.Name = "touched";
        // A wrong value is planted so the second press must be seen to set it again. The press
        // still counts as a repeat, as the surviving marker shows.
        f.Control.ActivePanel = "x";
        f.OpenCategory("boca");
        Assert.Equal("touched", first.Name);
        Assert.Equal("boca", f.Control.ActivePanel);
    }

    [Theory]
    [InlineData("boca", 2f, -771f)]
    [InlineData("pantalon", 0.83f, 344f)]
    public void Opening_a_category_zooms_to_face_or_body(string category, float scale, float y)
    {
        f.OpenCategory(category);
        var holder = f.Find("campoPersonaje");
        Assert.Equal(scale, holder.LocalScale.X);
        Assert.Equal(y, holder.LocalPosition.Y);
    }

    [Fact]
    public void The_pressed_category_button_shows_the_selected_picture_and_the_previous_one_the_normal_picture()
    {
        // The mouth is opened first so that its button has a selected look to lose when the eyes
        // are opened.
        f.OpenCategory("boca");
        f.OpenCategory("ojos");
        Assert.Equal("categoriaSeleccion#6", SpriteOf(f.Find("Btnojos").FindChild("Icon")));
        Assert.Equal("categorias#5", SpriteOf(f.Find("Btnboca").FindChild("Icon")));
        Assert.Equal("fondo#3", SpriteOf(f.Find("Btnojos")));
        Assert.Equal("botones#53", SpriteOf(f.Find("Btnboca")));
    }

    [Fact]
    public void Opening_from_code_fills_the_panel_but_keeps_the_last_pressed_category()
    {
        f.OpenCategory("boca");
        // This call skips the category button, so the panel in the scene becomes `alas` while
        // `ActivePanel` still names the last category pressed.
        f.Control.ConstruirPanelCategoria("alas", true);
        Assert.Equal("boca", f.Control.ActivePanel);
        Assert.Equal("PANELalas", SceneObject.FindWithTag("panel")!.Name);
    }

    [Fact]
    public void Tapping_a_tile_dresses_the_part()
    {
        f.OpenCategory("boca");
        // Index 8 is even, so `FakeArt` has a second layer for it. That layer goes on the part
        // itself, while the child `boca_0` holds the first, which the none tile must blank.
        f.Press("boca_8");
        Assert.Equal("boca_1_8", SpriteOf(f.Part("boca")));
        f.Press("boca_none");
        Assert.Equal("mascara", SpriteOf(f.Part("boca").FindChild("boca_0")));
    }

    [Fact]
    public void The_colour_button_and_its_help_show_only_for_colourable_categories()
    {
        var tools = f.Find("HerramientasParte");
        f.OpenCategory("cabelloFrente");
        Assert.True(tools.FindChild("btnColor")!.ActiveSelf);
        Assert.True(tools.FindChild("btninfoColor")!.ActiveSelf);
        f.Press("btninfoColor");
        Assert.True(f.Find("PanelColorInfo").ActiveSelf);
        // The help panel is closed again before the next category is opened.
        f.Press("btnCerrarInfo");
        f.OpenCategory("boca");
        Assert.False(tools.FindChild("btnColor")!.ActiveSelf);
        Assert.False(tools.FindChild("btninfoColor")!.ActiveSelf);
    }

    [Fact]
    public void The_tile_of_the_worn_item_is_marked()
    {
        f.OpenCategory("boca");
        f.Press("boca_8");
        // The mark is read only after a frame has run, here and again after the none tile is
        // pressed.
        f.Runtime.Frame();
        Assert.Equal("itemTileSelected", SpriteOf(f.Find("panelboca_8")));
        Assert.Equal("itemTile", SpriteOf(f.Find("panelboca_3")));
        f.Press("boca_none");
        f.Runtime.Frame();
        Assert.Equal("itemTileSelected", SpriteOf(f.Find("boca_none")));
    }

    [Fact]
    public void The_character_glides_to_a_new_zoom_while_the_zoom_itself_is_set_at_once()
    {
        // The framing node under the glide holds the character (which itself also breathes); it glides from the
        // body zoom's framing to the face zoom's along with the zoom.
        var character = f.Find("Encuadre");
        var body = Tavorine.Screens.Editor.CharacterLayout.BodyPose;
        var face = Tavorine.Screens.Editor.CharacterLayout.FacePose;
        f.OpenCategory("boca");
        Assert.Equal(2f, f.Find("campoPersonaje").LocalScale.X);
        // No time has been advanced since the press, so the glide should be under way. The bounds
        // lie just above the body zoom of 0.83 and just below the face zoom of 2, so a glide that
        // had not started or had already ended would fail.
        float during = character.WorldMatrix.M11;
        Assert.InRange(during, 0.84f * body.Scale, 1.99f * face.Scale);
        f.Runtime.Advance(0.4f);
        Assert.Equal(2f * face.Scale, character.WorldMatrix.M11, 3);
        // The expected height adds the zoom's own position, the layer holder's offset and the face
        // pose's offset, the last doubled because it lies under the zoom of 2.
        Assert.Equal(ZoomPersonaje.FacePosition.Y + Tavorine.Screens.Editor.CharacterLayout.LayerHolderY + 2f * face.Y,
                     character.WorldPosition.Y, 2);
    }
}
