/*
 * Checks how saved characters are placed in the scene, moved, deleted and brought back after a
 * restart. A test saves characters from the editor's current parts, enters the scene and places
 * copies by name. It then compares the copies' drawing order with the stored map of names and
 * positions. Changing a copy's LocalPosition directly moves it without storing anything, which
 * several tests use to tell a stored position from a live one. The last test covers names shared
 * by the editor's character and its copies.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;
using RecordVector3 = Tavorine.Records.Vector3;

namespace Tavorine.Tests.Scene;

public class ScenePlacementTests : IDisposable
{
    private readonly SceneFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Read from the store at each use, in the order of the stored map, which can differ from the
    /// drawing order that Placed gives.
    /// </summary>
    private IReadOnlyList<string> StoredNames => f.DataManager.CargarPersonajes()!.PersonajesLista!.Keys.ToList();

    [Fact]
    public void A_fresh_installation_starts_with_an_empty_scene_and_stores_nothing()
    {
        var scene = f.Control.personajeslista;
        Assert.Empty(scene.PersonajesLista!);
        Assert.Equal(("", ""), (scene.Fondo, scene.Piso));
        Assert.Empty(f.Control.ObjetosD);
        Assert.False(ControlJuego.SceneModeOn);
        // Starting up must only read: a key present here would mean that an empty scene had been
        // written.
        Assert.Null(f.Stored("personajesString_escena"));
    }

    [Fact]
    public void Three_characters_come_back_after_a_restart_in_order_with_the_dragged_one_at_its_spot()
    {
        f.Save("Aiko", "Ren", "Mei");
        f.EnterScene();
        f.Place("Aiko", "Ren", "Mei");
        // Keeps the position Mei was stored with when placed. The direct move on the next line is
        // not stored, so after the restart she must stand here and not at x = 300.
        var meiStored = f.Control.personajeslista.PersonajesLista!["Mei"];
        f.Copy("Mei").LocalPosition = new System.Numerics.Vector3(300, 0, 0);
        f.Copy("Aiko").LocalPosition = new System.Numerics.Vector3(-300, 0, 0);
        var ren = f.Copy("Ren");
        // Ren goes to the middle with the others 300 units to either side, so that the grab, 120
        // units above his position, takes him and nobody else.
        ren.LocalPosition = default;
        var grab = SceneFixture.At(ren) + new Vector2(0, 120);
        f.Drag(grab, grab + new Vector2(40, 200));
        var moved = ren.LocalPosition;
        // Makes sure the drag did move him, as the comparisons after the restart would otherwise
        // prove nothing.
        Assert.NotEqual(0, moved.Y);

        f.Restart();

        Assert.Equal(["Aiko", "Ren", "Mei"], f.Placed);
        Assert.Equal(new System.Numerics.Vector3(moved.X, moved.Y, 0), f.Copy("Ren").LocalPosition);
        Assert.Equal(new RecordVector3(moved.X, moved.Y, 0), f.Control.personajeslista.PersonajesLista!["Ren"]);
        Assert.Equal(new System.Numerics.Vector3(meiStored.x, meiStored.y, 0), f.Copy("Mei").LocalPosition);
        Assert.True(ControlJuego.SceneModeOn);
        // Placing the characters leaves the character being edited as it was.
        Assert.Null(f.Control.Personaje.Name);
    }

    [Fact]
    public void Placed_characters_wear_their_saved_parts_while_the_editor_character_stays_as_it_was()
    {
        // The sprite is set on the part and on its child boca_0 before saving. The reset
        // afterwards returns the editor's mouth to boca_0_3, so the placed copy can have boca_0_7
        // only from the saved record.
        f.Editor.Part("boca").GetComponent<Image>()!.Sprite = Tavorine.Engine.Pictures.Resources.Load("Sprites/boca/boca_1_7");
        f.Editor.Part("boca").FindChild("boca_0")!.GetComponent<Image>()!.Sprite = Tavorine.Engine.Pictures.Resources.Load("Sprites/boca/boca_0_7");
        f.Save("Aiko");
        f.Control.reestablecerPersonaje();
        f.EnterScene();
        f.Place("Aiko");

        Assert.Equal("boca_0_7", Tavorine.Tests.Editor.EditorFixture.SpriteOf(f.Copy("Aiko").FindChild("boca")!.FindChild("boca_0")));
        Assert.Equal("boca_0_3", Tavorine.Tests.Editor.EditorFixture.SpriteOf(f.Editor.Part("boca").FindChild("boca_0")));
        Assert.False(f.Control.campoPersonaje!.ActiveInHierarchy);
    }

    [Fact]
    public void Tapping_a_placed_characters_picture_again_changes_nothing()
    {
        f.Save("Aiko", "Ren");
        f.EnterScene();
        f.Place("Aiko", "Ren");
        // Marks the copy with a position of its own. Placing it anew or moving it to a default
        // spot would lose that position or change the stored text.
        f.Copy("Aiko").LocalPosition = new System.Numerics.Vector3(120, 40, 0);
        string? stored = f.Stored("personajesVector3_escena");

        f.Place("Aiko");

        Assert.Equal(["Aiko", "Ren"], f.Placed);
        Assert.Equal(new System.Numerics.Vector3(120, 40, 0), f.Copy("Aiko").LocalPosition);
        Assert.Equal(stored, f.Stored("personajesVector3_escena"));
    }

    [Fact]
    public void Deleting_a_placed_character_takes_its_copy_and_entry_and_keeps_the_others_in_order()
    {
        f.Save("Aiko", "Ren", "Mei");
        f.EnterScene();
        f.Place("Aiko", "Ren", "Mei");

        f.Control.borrarPersonaje("Ren");
        f.Runtime.Frame();

        Assert.Equal(["Aiko", "Mei"], f.Placed);
        Assert.Equal(["Aiko", "Mei"], StoredNames);
        f.Restart();
        Assert.Equal(["Aiko", "Mei"], f.Placed);
    }

    /// <summary>
    /// These names also belong to objects of the screen itself, so a search by name over the whole
    /// screen could place or delete the wrong object. After the deletion those objects must still
    /// be there.
    /// </summary>
    [Theory]
    [InlineData("fondo")]
    [InlineData("Canvas")]
    [InlineData("ControlJuego")]
    [InlineData("Personaje")]
    public void A_character_named_like_a_screen_object_is_placed_and_deleted_like_any_other(string name)
    {
        f.Save(name);
        f.EnterScene();
        f.Place(name);
        Assert.Equal([name], f.Placed);
        Assert.Equal([name], StoredNames);

        f.Control.borrarPersonaje(name);
        f.Runtime.Frame();

        Assert.Empty(f.Placed);
        Assert.Empty(StoredNames);
        Assert.NotNull(ControlJuego.Instance);
        Assert.NotNull(SceneObject.Find("fondo"));
        Assert.NotNull(SceneObject.Find("Canvas"));
    }

    [Fact]
    public void A_name_in_the_map_without_a_copy_is_shown_once_and_keeps_one_entry()
    {
        f.Save("Aiko", "Ren");
        f.EnterScene();
        // Puts a name into the map with no copy on screen. Placing it must add the copy but reuse
        // the entry.
        f.Control.personajeslista.PersonajesLista!["Aiko"] = new RecordVector3(5, 5, 0);

        f.Place("Ren", "Aiko");

        Assert.Equal(["Ren", "Aiko"], f.Placed);
        // The two orders differ: Aiko is drawn last because her copy was made last, yet stays
        // first in the map because her key was already there. Her entry no longer holds (5, 5) but
        // the place where the copy stands.
        Assert.Equal(["Aiko", "Ren"], StoredNames);
        var placed = f.Copy("Aiko").LocalPosition;
        Assert.Equal(new RecordVector3(placed.X, placed.Y, 0), f.DataManager.CargarPersonajes()!.PersonajesLista!["Aiko"]);
    }

    [Fact]
    public void A_stored_character_that_is_no_longer_saved_is_left_out_and_the_rest_comes_back()
    {
        f.Save("Aiko", "Mei");
        f.EnterScene();
        f.Place("Aiko", "Mei");
        // A saved character lies under its own name as key. Deleting that leaves the scene's map
        // still naming Aiko, so the restart meets an entry it cannot build and must go on to Mei.
        f.Editor.Store.DeleteKey("Aiko");

        f.Restart();

        Assert.Equal(["Mei"], f.Placed);
        Assert.Contains(f.Editor.Log.Warnings, l => l.Contains("\"Aiko\""));
    }

    [Fact]
    public void Lookups_by_part_name_reach_the_editor_character_not_a_placed_copy()
    {
        f.Save("Aiko");
        f.EnterScene();
        f.Place("Aiko");
        // A copy has the same part names as the editor's character. Giving the copy's hand blue
        // and the editor's red shows which one a lookup reached.
        var copyHand = f.Copy("Aiko").FindChild("manos")!.FindChild("manos_1")!.GetComponent<Image>()!;
        copyHand.Color = new ColorRgba(0, 0, 1, 1);
        f.Editor.Part("manos").FindChild("manos_1")!.GetComponent<Image>()!.Color = new ColorRgba(1, 0, 0, 1);

        f.Control.construirPersonaje();
        var hands = f.Control.Personaje.Elementos!.Single(e => e.Categoria == "manos");
        // Index 1 is the hand manos_1. Red 1 and blue 0 mean that the colour was read from the
        // editor's character.
        Assert.Equal(1f, hands.Color![1].r);
        Assert.Equal(0f, hands.Color![1].b);

        var copyFirstHand = f.Copy("Aiko").FindChild("manos")!.FindChild("manos_0")!.GetComponent<Image>()!;
        // The same check for writing: the reset must turn the editor's hand white and leave the
        // copy's blue.
        copyFirstHand.Color = new ColorRgba(0, 0, 1, 1);
        f.Control.reestablecerPersonaje();
        Assert.Equal(new ColorRgba(0, 0, 1, 1), copyFirstHand.Color);
        Assert.Equal(ColorRgba.White, f.Editor.Part("manos").FindChild("manos_0")!.GetComponent<Image>()!.Color);
    }
}
