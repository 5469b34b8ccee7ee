/*
 * Drives the character list as a player would: characters are saved by name, the load menu is
 * opened, buttons are pressed, and the resulting panels, stored names, log and picture files are
 * checked. xunit builds a new instance of the class for each test, so each gets its own
 * SlotFixture and starts without the others' characters. Deletion is exercised both through the
 * confirmation panel and by calling borrarPersonaje directly; after a direct call a frame runs
 * before the scene is checked.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Slots;

namespace Tavorine.Tests.Slots;

public class SlotListTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Closes the messages after each save, so the next save or menu press does not start with one
    /// still open.
    /// </summary>
    private void SaveAll(params string[] names)
    {
        foreach (var n in names)
        {
            f.SaveAs(n);
            f.CloseMessages();
        }
    }

    [Fact]
    public void The_list_shows_the_fixed_entry_then_every_saved_character_in_order_with_its_picture()
    {
        SaveAll("Ana", "Mika", "Lia");
        f.Menu("load");
        Assert.True(f.Control.panelPersonajeCargar!.ActiveSelf);
        // Lia comes after Mika, so the order checked is that of saving, not the alphabet.
        Assert.Equal(["AnaPanel", "MikaPanel", "LiaPanel"], f.SlotEntries());
        var entry = f.Panel("MikaPanel");
        Assert.Equal("Mika", entry.FindChild("txtNombre")!.GetComponent<Text>()!.Content);
        Assert.NotSame(f.Control.missingIcon, entry.FindChild("icon")!.GetComponent<Image>()!.Sprite);
        Assert.False(entry.FindChild("sinIcono")!.ActiveSelf);
        // SlotEntries leaves the fixed entry out, so its place at the top is checked on the list's
        // children.
        Assert.Equal("NuevoPersonaje", f.Panel(CharacterSlots.SlotListName).Children[0].Name);
    }

    [Fact]
    public void Opening_the_list_again_reuses_its_entries_and_gives_each_button_one_action()
    {
        SaveAll("Ana", "Mika");
        f.Menu("load");
        var first = f.Panel("AnaPanel");
        f.Menu("load");
        f.Runtime.Frame();
        Assert.Same(first, f.Panel("AnaPanel"));
        // An action added at each opening would make this 2, and one press would then load twice.
        Assert.Equal(1, first.FindChild("btnCargar")!.GetComponent<Button>()!.Actions.RuntimeCount);
    }

    [Fact]
    public void Edit_loads_the_character_into_the_editor_and_new_starts_over()
    {
        // A mouth other than the starting one is worn before saving, so that loading and starting
        // over give results that can be told apart.
        f.Editor.Press("Btnboca");
        f.Editor.Press("boca_6");
        SaveAll("Mika");
        f.Menu("load");
        f.Editor.Press("btnNuevo");
        Assert.False(f.Control.panelPersonajeCargar!.ActiveSelf);
        Assert.Null(f.Control.Personaje.Name);
        Assert.NotEqual("boca_6", Tavorine.Editor.ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));

        f.Menu("load");
        f.Editor.Press("btnCargar");
        Assert.Equal("boca_6", Tavorine.Editor.ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));
        Assert.Equal("Mika", f.Control.Personaje.Name);
    }

    [Fact]
    public void Deleting_asks_first_then_removes_the_record_the_name_and_the_entry_but_keeps_the_picture_file()
    {
        SaveAll("Ana", "Mika");
        f.Menu("load");
        f.Panel("MikaPanel").FindChild("btnBorrar")!.GetComponent<Button>()!.Press();
        Assert.Equal(("ARE YOU SURE?", "this action can not be undone."), (f.TextIn("panelConfirmar", "texto1"), f.TextIn("panelConfirmar", "texto2")));
        // The press has only asked: both names are still stored until the confirmation.
        Assert.Equal(["Ana", "Mika"], f.DataManager.ObtenerPersonajes());

        f.Confirm();
        Assert.Equal(["Ana"], f.DataManager.ObtenerPersonajes());
        Assert.Null(f.DataManager.Cargar("Mika"));
        Assert.Equal(["AnaPanel"], f.SlotEntries());
        Assert.Contains("BORRAR ESTE PERSONAJE PERMANENTEMENTE", f.Editor.Log.Debugs);
        Assert.True(File.Exists(Tavorine.Export.IconFiles.PathIn(f.Editor.Platform.Services.DataFolder, "Mika")));

        f.Control.borrarPersonaje("Ana");
        f.Runtime.Frame();
        Assert.Empty(f.SlotEntries());
    }

    [Theory]
    [InlineData("fondo")]
    [InlineData("Canvas")]
    [InlineData("ControlJuego")]
    [InlineData("Personaje")]
    public void Deleting_a_character_named_like_an_object_of_the_screen_leaves_that_object_alone(string name)
    {
        SaveAll(name);
        // Taken before the deletion, so the checks below look at this very object even if a lookup
        // by name would no longer find it.
        var namesake = f.Editor.Find(name);
        f.Control.borrarPersonaje(name);
        f.Runtime.Frame();
        Assert.False(namesake.IsDestroyed);
        Assert.True(namesake.ActiveSelf);
        Assert.Empty(f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void A_placed_copy_of_the_character_in_the_scene_goes_with_it()
    {
        SaveAll("Mika");
        var container = Tavorine.Scene.ControlBotones.Instance!.personajes!;
        // Shares the character's name like the objects in the test above, but sits in the
        // personajes container, and so must go.
        var copy = new SceneObject("Mika", container);
        f.Control.borrarPersonaje("Mika");
        f.Runtime.Frame();
        Assert.True(copy.IsDestroyed);
    }
}
