/*
 * Drives the decorations and text labels of a scene through a headless editor and compares what
 * stands on screen with what the store holds. Tests add pieces by opening a category and pressing
 * a tile, move them with a simulated finger, then read the records back through Stored. Restart
 * followed by EnterScene plays the next run of the app, so what shows afterwards has come from the
 * store. xUnit builds the class anew for each test, so the constructor has already entered a fresh
 * scene when a test body starts.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Scene;

public class DecorationTests : IDisposable
{
    private readonly SceneFixture f = new();
    public DecorationTests() => f.EnterScene();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Loads the records again at each use, so assertions see what was written rather than the live
    /// objects. A null list would throw here, so something must have been stored first.
    /// </summary>
    private List<ObjetoDragable> Stored => f.DataManager.cargarDraggables()!;

    /// <summary>
    /// The category is opened first because PressTile looks among live objects and throws when it
    /// finds no such button. The new piece is taken to be the last active child of the decoration
    /// container, which holds only while new pieces are appended.
    /// </summary>
    private SceneObject Decorate(string category, string tile)
    {
        f.Editor.OpenCategory(category);
        f.PressTile(tile);
        return f.Decorations[^1];
    }

    /// <summary>
    /// Builds the tile name from the frame number, so frame 2 presses texto_2, and finds the new
    /// label as Decorate does.
    /// </summary>
    private SceneObject Label(int frame)
    {
        f.Editor.OpenCategory("letras");
        f.PressTile($"texto_{frame}");
        return f.Decorations[^1];
    }

    /// <summary>
    /// Looked up by name at each use, with a search that also finds inactive objects: the zone is
    /// inactive before a drag and after it.
    /// </summary>
    private SceneObject DeleteZone => f.Panel("borrar1.1");

    /// <summary>Touch points go through screen pixels and back, so positions agree to a small fraction of a unit.</summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f);

    [Fact]
    public void A_new_decoration_stands_at_200_0_and_a_new_label_at_the_origin_both_at_z_minus_1_and_stored_at_once()
    {
        // Tile and picture names differ: tile extra_5 gives the sprite extra_0_5, and it is the
        // sprite name that the record keeps.
        var deco = Decorate("extra", "extra_5");
        Assert.Equal(new System.Numerics.Vector3(200, 0, -1), deco.LocalPosition);
        Assert.Equal("extra_0_5", SpriteOf(deco));
        Assert.Equal("ObjetoDrag", deco.Name);
        Assert.Equal([(200f, 0f, "extra_0_5")], Stored.Select(d => (d.X, d.Y, d.Name)));

        var label = Label(2);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -1), label.LocalPosition);
        Assert.Equal("texto_2", SpriteOf(label));
        // Labels share the list with plain decorations but have their own record type: Name is the
        // fixed TextoDrag and the picture goes to TipoCuadro, where a plain decoration has its
        // picture in Name.
        var stored = Assert.IsType<ObjetoDragableLetra>(Stored[1]);
        Assert.Equal(("TextoDrag", "texto_2", ""), (stored.Name, stored.TipoCuadro, stored.Texto));
    }

    [Fact]
    public void Dragging_stores_the_new_spot_and_touching_without_moving_stores_nothing()
    {
        var deco = Decorate("muebles", "muebles_1");
        // The raw stored text is compared, so a change to any field would show, not only one to
        // the position.
        string? before = f.Stored("drags_escena");
        f.Touch(SceneFixture.At(deco));
        Assert.Equal(before, f.Stored("drags_escena"));

        f.Drag(SceneFixture.At(deco), new Vector2(-100, 300));

        Assert.Equal(new Vector2(-100, 300), SceneFixture.At(deco), Near);
        Assert.Equal(-1, deco.LocalPosition.Z);
        Assert.Equal(new Vector2(-100, 300), new Vector2(Stored[0].X, Stored[0].Y), Near);
        Assert.False(DeleteZone.ActiveSelf);
    }

    [Fact]
    public void A_decoration_carried_across_the_bin_stays_and_one_let_go_over_it_leaves_the_scene()
    {
        var a = Decorate("extra", "extra_1");
        var b = Decorate("comida", "comida_2");
        var c = Decorate("animal", "animal_3");
        // New decorations all start at (200, 0). Moving a and c aside leaves b alone under the
        // finger. Setting LocalPosition bypasses the drag, hence the explicit call that follows
        // for the container's pieces.
        a.LocalPosition = new System.Numerics.Vector3(-300, -200, -1);
        c.LocalPosition = new System.Numerics.Vector3(300, -200, -1);
        f.Control.ActualizarEscenaPersonajes("ObjetoDrag", "guardar");
        // The zone shows that it would take the piece by growing, so a scale above 1 is the sign
        // to test for.
        bool Lit() => DeleteZone.LocalScale.X > 1;

        // Finger keeps the touch down for the frame it runs. The piece is carried over the bin and
        // out again here, and the bare Frame further down, with no finger set, is the lift.
        // Nothing may be deleted before that lift, and nothing by it, since it happens at (0,
        // 300).
        f.Finger(SceneFixture.At(b));
        Assert.True(DeleteZone.ActiveSelf);
        Assert.False(Lit());
        f.Finger(SceneFixture.At(DeleteZone));
        Assert.True(Lit());
        Assert.True(b.IsLive);
        f.Finger(new Vector2(0, 300));
        Assert.False(Lit());
        f.Runtime.Frame();
        Assert.True(b.IsLive);
        Assert.Equal(3, Stored.Count);

        // This time the lift happens over the bin, so b goes, and the two left keep their order
        // both on screen and in the store.
        f.Drag(SceneFixture.At(b), SceneFixture.At(DeleteZone));
        Assert.False(b.IsLive);
        Assert.False(DeleteZone.ActiveSelf);
        Assert.Equal([a, c], f.Decorations);
        Assert.Equal(["extra_0_1", "animal_0_3"], Stored.Select(d => d.Name));
    }

    [Fact]
    public void A_decoration_under_the_delete_zone_when_it_appears_stays()
    {
        var under = Decorate("extra", "extra_1");
        // The piece waits at (0, 700) before the drag makes the zone appear. Only the held piece
        // may be deleted, and that one is let go at (200, -300), so both records must remain.
        under.LocalPosition = new System.Numerics.Vector3(0, 700, -1);
        var held = Decorate("extra", "extra_2");
        f.Drag(SceneFixture.At(held), new Vector2(200, -300));

        Assert.False(under.IsDestroyed);
        Assert.Equal(2, Stored.Count);
    }

    [Fact]
    public void A_labels_text_is_stored_at_the_next_rebuild_and_comes_back_at_its_world_spot()
    {
        var label = Label(3);
        // Setting Value alone does not reach the store, as the empty Texto below shows. The drag
        // then rebuilds the records and takes the text along with the new position.
        label.GetComponentInChildren<TextInput>()!.Value = "こんにちは Mika!";
        Assert.Equal("", Assert.IsType<ObjetoDragableLetra>(Stored[0]).Texto);

        f.Drag(SceneFixture.At(label), new Vector2(-150, 420));
        Assert.Equal("こんにちは Mika!", Assert.IsType<ObjetoDragableLetra>(Stored[0]).Texto);

        f.Restart();
        f.EnterScene();
        var back = Assert.Single(f.Decorations);
        Assert.Equal(new Vector2(-150, 420), SceneFixture.At(back), Near);
        Assert.Equal(-1, back.LocalPosition.Z);
        Assert.Equal("texto_3", SpriteOf(back));
        Assert.Equal("こんにちは Mika!", back.GetComponentInChildren<TextInput>()!.Value);
    }

    /// <summary>Typing that ends (Enter, a tap elsewhere, the label's container hidden by a menu) stores the text at once.</summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("focus elsewhere")]
    [InlineData("container hidden")]
    public void A_labels_text_is_stored_when_its_typing_ends_and_comes_back_after_a_restart(string ending)
    {
        var input = Label(1).GetComponentInChildren<TextInput>()!;
        // The input must have the focus before the text is set, because the cases below are three
        // ways of losing it or ending the typing. The frame after the switch lets the ending be
        // noticed.
        f.Runtime.Interface.Focus(input);
        input.Value = "Mika's café";
        switch (ending)
        {
            case "Enter":
                var frame = new Tavorine.Engine.Input.KeyboardFrame();
                frame.Pressed.Add(Tavorine.Engine.Input.Key.Enter);
                f.Runtime.Input.SetKeyboard(frame);
                break;
            case "focus elsewhere":
                f.Runtime.Interface.Focus(null);
                break;
            case "container hidden":
                f.DecorationRoot.SetActive(false);
                break;
        }
        f.Runtime.Frame();

        Assert.Equal("Mika's café", Assert.IsType<ObjetoDragableLetra>(Stored[0]).Texto);
        // Storing the text must not bring a hidden container back: it stays inactive in the third
        // case and active in the other two.
        Assert.Equal(ending != "container hidden", f.DecorationRoot.ActiveSelf);
        f.Restart();
        f.EnterScene();
        Assert.Equal("Mika's café", Assert.Single(f.Decorations).GetComponentInChildren<TextInput>()!.Value);
    }

    /// <summary>
    /// The cases surround the limit: one below it, the new piece still fits and no panel opens; at
    /// the limit the piece is refused and the confirmation panel shows; with 10,000 records only
    /// MaxDecorations are loaded, so one more is refused too.
    /// </summary>
    [Theory]
    [InlineData(SceneOfCharacters.MaxDecorations - 1, SceneOfCharacters.MaxDecorations, false)]
    [InlineData(SceneOfCharacters.MaxDecorations, SceneOfCharacters.MaxDecorations, true)]
    [InlineData(10_000, SceneOfCharacters.MaxDecorations, true)]
    public void A_scene_holds_a_bounded_number_of_decorations(int stored, int shownAfterOneMore, bool full)
    {
        // The records are written straight to the store, since pressing thousands of tiles would
        // be slow. The remainders only spread the pieces out, for example record 650 stands at
        // (150, 50).
        f.DataManager.guardarDrags(Enumerable.Range(0, stored).Select(i => new ObjetoDragable(i % 500, i % 300, "extra_0_1")).ToList());
        f.Restart();
        f.EnterScene();
        Assert.Equal(Math.Min(stored, SceneOfCharacters.MaxDecorations), f.Decorations.Count);

        f.Editor.OpenCategory("extra");
        f.PressTile("extra_2");

        Assert.Equal(shownAfterOneMore, f.Decorations.Count);
        Assert.Equal(full, f.Control.panelConfirmacion!.ActiveSelf);
    }

    [Fact]
    public void A_catalogue_decoration_comes_back_with_the_catalogue_picture()
    {
        // The catalogue item is added before Decorate opens the category, so that its tile is
        // there to press. Tile extraCompra_4 is stored as extraCompra_0_4, and that name must find
        // the picture again after the restart.
        f.Control.itemsCompra.Add(new ItemIndividual(4, "extraCompra_4", "extra", 0, true, false));
        Decorate("extra", "extraCompra_4");
        Assert.Equal("extraCompra_0_4", Stored[0].Name);

        f.Restart();
        f.EnterScene();

        Assert.Equal("extraCompra_0_4", SpriteOf(Assert.Single(f.Decorations)));
    }

    [Fact]
    public void Of_two_overlapping_decorations_a_touch_takes_the_one_in_front()
    {
        var back = Decorate("extra", "extra_1");
        var front = Decorate("extra", "extra_2");
        // With equal positions only the order in the container tells the two apart, and the one
        // added later is in front.
        front.LocalPosition = back.LocalPosition;

        f.Drag(new Vector2(200, 0), new Vector2(-200, -100));

        Assert.Equal(new Vector2(-200, -100), SceneFixture.At(front), Near);
        Assert.Equal(new System.Numerics.Vector3(200, 0, -1), back.LocalPosition);
    }

    [Fact]
    public void A_touch_on_the_interface_in_front_of_a_decoration_does_not_pick_it_up()
    {
        var deco = Decorate("extra", "extra_1");
        var menu = f.Editor.Find("btnMenu");
        // Puts the piece exactly under the menu button, so the touch hits both and the interface
        // has to win.
        deco.WorldPosition = menu.WorldPosition with { Z = 0 };
        var at = deco.LocalPosition;

        f.Drag(SceneFixture.At(menu), new Vector2(0, 0));

        // x and y must be just as before the touch, while z is expected at -1 whatever the move to
        // the button's world position made of it.
        Assert.Equal(at with { Z = -1 }, deco.LocalPosition);
    }

    [Fact]
    public void Stored_decorations_whose_index_or_picture_is_missing_are_left_out_and_the_rest_comes_back()
    {
        // The first name ends in a letter where the index belongs, the second has an index without
        // a picture, and the third is good. One warning is expected for each of the two left out,
        // and the bad records must not stop the loading before it reaches the good one.
        f.DataManager.guardarDrags([new ObjetoDragable(1, 2, "extra_0_x"), new ObjetoDragable(3, 4, "animal_0_99"), new ObjetoDragable(5, 6, "comida_0_7")]);

        f.EnterScene();

        Assert.Equal(["comida_0_7"], f.Decorations.Select(d => SpriteOf(d)));
        Assert.Equal(2, f.Editor.Log.Warnings.Count(l => l.Contains("left out")));
    }
}
