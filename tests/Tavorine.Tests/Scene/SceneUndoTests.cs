/*
 * Drives the scene through a fixture with drags and tile presses, then checks that undo reverses
 * each step, last first, in the live objects and in the stored scene alike. xUnit builds a new
 * instance for each test, so the constructor saves two characters and enters the scene afresh
 * every time. Live state is read from the fixture and stored state through the data manager, and
 * the tests hold both against the same expectation.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Records;
using Tavorine.Scene;

namespace Tavorine.Tests.Scene;

/// <summary>Undo in the scene takes back placing, making, moving and taking out, last first, and the stored scene follows.</summary>
public class SceneUndoTests : IDisposable
{
    private readonly SceneFixture f = new();

    public SceneUndoTests()
    {
        f.Save("Aiko", "Ren");
        f.EnterScene();
    }

    public void Dispose() => f.Dispose();

    private static SceneHistory History => SceneHistory.Instance!;

    private IReadOnlyList<string> StoredNames => f.DataManager.CargarPersonajes()!.PersonajesLista!.Keys.ToList();

    /// <summary>
    /// No stored decorations at all (null) counts as an empty list, so Assert.Empty works in both
    /// cases.
    /// </summary>
    private List<ObjetoDragable> StoredDecorations => f.DataManager.cargarDraggables() ?? [];

    private SceneObject Bin => f.Panel("borrar1.1");

    private SceneObject Decorate(string tile)
    {
        f.Editor.OpenCategory("extra");
        f.PressTile(tile);
        return f.Decorations[^1];
    }

    [Fact]
    public void Each_step_is_undone_in_turn_back_to_the_empty_scene()
    {
        f.Place("Aiko");
        var deco = Decorate("extra_4");
        var aiko = f.Copy("Aiko");
        // The drag grabs Aiko 120 units above or below its own position. The X check that follows
        // proves the grab took hold, since a missed drag would leave X at 0.
        f.Drag(SceneFixture.At(aiko) + new Vector2(0, 120), new Vector2(-250, 100));
        var moved = aiko.LocalPosition;
        Assert.NotEqual(0, moved.X);
        f.Place("Ren");
        f.Drag(SceneFixture.At(deco), SceneFixture.At(Bin));
        f.Drag(SceneFixture.At(aiko) + new Vector2(0, 120), SceneFixture.At(Bin));
        Assert.Equal(["Ren"], f.Placed);
        Assert.Empty(StoredDecorations);
        // Six steps: place Aiko, make the decoration, move Aiko, place Ren, bin the decoration,
        // bin Aiko. Opening a category adds none.
        Assert.Equal(6, History.StepsBack);

        History.Undo();
        Assert.Equal(["Aiko", "Ren"], f.Placed);
        Assert.Equal(["Aiko", "Ren"], StoredNames);
        Assert.Equal(moved, f.Copy("Aiko").LocalPosition);
        Assert.Equal(new Tavorine.Records.Vector3(moved.X, moved.Y, 0), f.DataManager.CargarPersonajes()!.PersonajesLista!["Aiko"]);

        History.Undo();
        // The reference taken before the binning is tested, so undo must revive the same object
        // and not build a new one.
        Assert.True(deco.IsLive);
        Assert.Equal(["extra_0_4"], StoredDecorations.Select(d => d.Name));

        History.Undo();
        // This undo takes an object away, and a frame is run before the live list is read. Undos
        // that bring back or move an object are checked without one.
        f.Runtime.Frame();
        Assert.Equal(["Aiko"], f.Placed);
        Assert.Equal(["Aiko"], StoredNames);

        History.Undo();
        Assert.Equal(default, new Vector2(aiko.LocalPosition.X, aiko.LocalPosition.Y));
        Assert.Equal(default, f.DataManager.CargarPersonajes()!.PersonajesLista!["Aiko"]);

        History.Undo();
        f.Runtime.Frame();
        Assert.Empty(StoredDecorations);
        Assert.Empty(f.Decorations);

        History.Undo();
        f.Runtime.Frame();
        Assert.Empty(f.Placed);
        Assert.Empty(StoredNames);
        Assert.Equal(0, History.StepsBack);
    }

    [Fact]
    public void A_character_taken_out_and_deleted_from_the_slots_is_not_brought_back()
    {
        f.Place("Aiko");
        f.Drag(SceneFixture.At(f.Copy("Aiko")) + new Vector2(0, 120), SceneFixture.At(Bin));
        // The deletion comes after the binning, so the history still holds a step for a character
        // that no longer exists when Undo runs.
        f.Control.borrarPersonaje("Aiko");
        f.Runtime.Frame();

        History.Undo();
        f.Runtime.Frame();

        Assert.Empty(f.Placed);
        Assert.Empty(StoredNames);
    }

    [Fact]
    public void Ctrl_Z_in_the_scene_undoes_the_scene_and_leaves_the_editor_character_alone()
    {
        string editor = f.Control.CurrentState().Serialize();
        f.Place("Ren");
        var frame = new KeyboardFrame { Control = true };
        frame.Pressed.Add(Key.Z);
        f.Runtime.Input.SetKeyboard(frame);
        f.Runtime.Frame();
        // An empty keyboard frame lets go of the keys, so the second Frame sees no Ctrl+Z.
        f.Runtime.Input.SetKeyboard(new KeyboardFrame());
        f.Runtime.Frame();

        Assert.Empty(f.Placed);
        Assert.Equal(editor, f.Control.CurrentState().Serialize());
    }
}
