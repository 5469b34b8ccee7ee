/*
 * Checks how a placed character is sized, flipped, brought to the front and stepped back through
 * the undo history, and how the floor moves with the panel. Two characters stand in the scene
 * before each test. Select taps one, and SceneArrangement's static actions then work on that
 * selection while SceneHistory records the steps. Scales are compared with the piece's own scale
 * at the start, because the bounds and steps are factors of it.
 */
using System.Numerics;
using Tavorine.Scene;
using StoreKeys = Tavorine.Records.StoreKeys;

namespace Tavorine.Tests.Scene;

/// <summary>Front and back, size and flip of the scene's pieces: undoable, redoable, and kept over a restart.</summary>
public sealed class SceneArrangementTests : IDisposable
{
    private readonly SceneFixture f = new();

    public SceneArrangementTests()
    {
        f.Save("Aiko", "Ren");
        f.EnterScene();
        f.Place("Aiko", "Ren");
    }

    public void Dispose() => f.Dispose();

    private static SceneHistory History => SceneHistory.Instance!;

    /// <summary>
    /// Taps 120 units above the piece's position and checks at once that this piece was selected.
    /// Without the check, a missed tap would let the following actions work on another piece or on
    /// none.
    /// </summary>
    private void Select(string name)
    {
        var copy = f.Copy(name);
        f.Touch(SceneFixture.At(copy) + new Vector2(0, 120));
        Assert.Same(copy, SceneArrangement.Selected);
    }

    private Vector3 Scale(string name) => f.Copy(name).LocalScale;

    [Fact]
    public void Sizes_stop_at_their_bounds_and_a_flip_mirrors_without_changing_the_size()
    {
        Select("Aiko");
        var own = Scale("Aiko");
        // The counts are simply more than enough: 20 steps reach the upper bound from the start,
        // and 40 cross the whole range down to the lower one. Further presses must leave the size
        // at the bound.
        for (int i = 0; i < 20; i++) SceneArrangement.Bigger();
        Assert.Equal(own.Y * SceneLook.MaxScale, Scale("Aiko").Y, 3);
        for (int i = 0; i < 40; i++) SceneArrangement.Smaller();
        Assert.Equal(own.Y * SceneLook.MinScale, Scale("Aiko").Y, 3);

        SceneArrangement.Flip();
        // A flip turns the sign of X only, so a piece at the minimum keeps its size in both
        // directions.
        Assert.Equal(-own.X * SceneLook.MinScale, Scale("Aiko").X, 3);
        Assert.Equal(own.Y * SceneLook.MinScale, Scale("Aiko").Y, 3);
    }

    [Fact]
    public void Arranging_is_undone_and_redone_step_by_step()
    {
        Select("Aiko");
        var own = Scale("Aiko");
        SceneArrangement.Bigger();
        SceneArrangement.Flip();
        SceneArrangement.BringToFront();
        Assert.Equal(["Ren", "Aiko"], f.Placed);

        // Steps come back in reverse order: first the drawing order, then the flip, then the size,
        // each checked before the next undo.
        History.Undo();
        Assert.Equal(["Aiko", "Ren"], f.Placed);
        History.Undo();
        Assert.True(Scale("Aiko").X > 0);
        History.Undo();
        Assert.Equal(own, Scale("Aiko"));

        History.Redo();
        History.Redo();
        History.Redo();
        Assert.Equal(["Ren", "Aiko"], f.Placed);
        // Both redone changes show in X: the flip gives the minus sign and one enlargement the
        // factor Step.
        Assert.Equal(-own.X * SceneArrangement.Step, Scale("Aiko").X, 3);
        Assert.Equal(0, History.StepsForward);
    }

    [Fact]
    public void The_wheel_over_a_piece_resizes_it_and_new_characters_stand_apart()
    {
        Assert.NotEqual(f.Copy("Aiko").LocalPosition, f.Copy("Ren").LocalPosition);
        var own = Scale("Ren");
        // Only the pointer is put over Ren and nothing is tapped, so the wheel must act on the
        // piece under the pointer. Aiko's unchanged scale proves that.
        f.Runtime.Input.SetPointer(f.Runtime.Camera.WorldToScreen(SceneFixture.At(f.Copy("Ren")) + new Vector2(0, 120)));
        f.Runtime.Input.AddWheel(1);
        f.Runtime.Frame();

        Assert.Equal(own.Y * SceneArrangement.Step, Scale("Ren").Y, 3);
        Assert.Equal(own, Scale("Aiko"));
    }

    [Fact]
    public void The_floor_rises_into_sight_above_the_panel_and_goes_back_down_in_full_screen()
    {
        var floor = f.Panel("piso");
        float raised = floor.LocalPosition.Y;

        f.Control.OcultarMostrar("pantallaCompleta");
        // Gives the closing panel and the sinking floor a second to finish before they are
        // measured.
        f.Runtime.Advance(1f);
        f.Runtime.Frame();

        Assert.False(f.Control.panelPrincipal!.ActiveSelf);
        Assert.Equal(raised - FloorPlacement.Rise, floor.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_new_step_after_an_undo_leaves_nothing_to_redo()
    {
        Select("Ren");
        SceneArrangement.Bigger();
        History.Undo();
        Assert.Equal(1, History.StepsForward);
        // A new action drops the undone step, since redoing it would start from a state that no
        // longer exists.
        SceneArrangement.Flip();
        Assert.Equal(0, History.StepsForward);
    }

    [Fact]
    public void The_order_sizes_and_flips_come_back_after_a_restart_and_a_store_without_them_loads_as_before()
    {
        Select("Aiko");
        SceneArrangement.Bigger();
        SceneArrangement.Flip();
        SceneArrangement.BringToFront();
        var look = Scale("Aiko");
        // The drawing order is kept as the order of the keys in the stored character map, checked
        // here before the restart relies on it.
        Assert.Equal(["Ren", "Aiko"], f.DataManager.CargarPersonajes()!.PersonajesLista!.Keys);

        f.Restart();
        Assert.Equal(["Ren", "Aiko"], f.Placed);
        Assert.Equal(look, Scale("Aiko"));

        // Sizes and flips have a key of their own. Without it the order still comes back from the
        // character map, and Aiko returns unflipped at the same scale as the untouched Ren.
        f.Editor.Store.DeleteKey(StoreKeys.SceneLooks);
        f.Restart();
        Assert.Equal(["Ren", "Aiko"], f.Placed);
        Assert.True(Scale("Aiko").X > 0);
        Assert.Equal(Scale("Ren"), Scale("Aiko"));
    }
}
