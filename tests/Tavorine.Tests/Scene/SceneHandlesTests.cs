/*
 * Resizes a placed character by dragging a corner handle or spreading two fingers, and checks the
 * resulting factor, the undo steps and the stored size. The constructor places two characters and
 * selects Aiko, because the handles belong to the selected piece. Handle positions are read when a
 * drag starts, since they move as the piece grows.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Scene;
using Tavorine.Screens.Scene;
using StoreKeys = Tavorine.Records.StoreKeys;

namespace Tavorine.Tests.Scene;

/// <summary>Resizing a scene piece by its corner handles and by a two-finger pinch: bounds, one undo step, kept.</summary>
public sealed class SceneHandlesTests : IDisposable
{
    private readonly SceneFixture f = new();

    public SceneHandlesTests()
    {
        f.Save("Aiko", "Ren");
        f.EnterScene();
        f.Place("Aiko", "Ren");
        Select("Aiko");
    }

    public void Dispose() => f.Dispose();

    private static SceneHistory History => SceneHistory.Instance!;

    private void Select(string name)
    {
        var copy = f.Copy(name);
        f.Touch(SceneFixture.At(copy) + new Vector2(0, 120));
        Assert.Same(copy, SceneArrangement.Selected);
    }

    /// <summary>
    /// The corner number is part of the object's name: 0 is the handle at the collider box's
    /// minimum and 2 the one at its maximum.
    /// </summary>
    private SceneObject Handle(int corner) => f.Panel($"{SceneLayout.ScaleHandleName}{corner}");

    private float Factor(string name) => SceneLook.Of(f.Copy(name)).factor;

    /// <summary>Drags the top-right handle along the line from the piece's place through it, to <paramref name="reach"/> times as far.</summary>
    private void DragTopRight(float reach)
    {
        // The finger ends at reach times the handle's distance from the piece. With the handle 100
        // units away and a reach of 1.5, it is let go at 150, which should give 1.5 times the
        // size.
        var at = SceneFixture.At(f.Copy("Aiko"));
        var handle = SceneFixture.At(Handle(2));
        f.Drag(handle, at + (handle - at) * reach, steps: 6);
    }

    /// <summary>
    /// The first two cases lie within the bounds, so the factor equals the reach. Reaches of 5 and
    /// 0.05 go past them and must stop at MaxScale and MinScale.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(5f, SceneLook.MaxScale)]
    [InlineData(0.05f, SceneLook.MinScale)]
    public void A_handle_dragged_away_or_back_resizes_by_its_distance_within_the_bounds(float reach, float factor)
    {
        DragTopRight(reach);

        Assert.Equal(factor, Factor("Aiko"), 2);
        Assert.Equal(1f, Factor("Ren"));
        Assert.Same(f.Copy("Aiko"), SceneArrangement.Selected);
    }

    [Fact]
    public void One_drag_is_one_undo_step_and_the_size_outlives_a_restart()
    {
        DragTopRight(1.5f);
        // The second drag starts from the size the first one left, so the factors multiply: 1.5 ×
        // 1.2 = 1.8. Each drag moves in six steps but may add just one undo step, so two undos
        // lead back to 1.
        DragTopRight(1.2f);
        Assert.Equal(1.8f, Factor("Aiko"), 2);

        History.Undo();
        Assert.Equal(1.5f, Factor("Aiko"), 2);
        History.Undo();
        Assert.Equal(1f, Factor("Aiko"), 2);
        History.Redo();
        // The redo must reach the store as well, or the restart below would bring back another
        // size.
        Assert.Contains("c:Aiko=1.5|0", f.Stored(StoreKeys.SceneLooks));

        f.Restart();
        Assert.Equal(1.5f, Factor("Aiko"), 2);
    }

    [Fact]
    public void The_handles_stand_at_the_selected_pieces_corners_and_leave_with_the_scene()
    {
        var box = f.Copy("Aiko").GetComponent<Tavorine.Engine.Physics.BoxCollider2D>()!.WorldBounds;
        // A handle's centre stands half its own size outside the corner, so this offset is
        // subtracted at the minimum corner and added at the maximum.
        var outside = Handle(0).Size / 2;
        Near(box.Min - outside, SceneFixture.At(Handle(0)));
        Near(box.Max + outside, SceneFixture.At(Handle(2)));

        DragTopRight(1.5f);
        var grown = f.Copy("Aiko").GetComponent<Tavorine.Engine.Physics.BoxCollider2D>()!.WorldBounds;
        Near(grown.Max + outside, SceneFixture.At(Handle(2)));

        f.Control.cambioMenu("editor");
        f.Runtime.Advance(1f);
        Assert.False(Handle(2).ActiveInHierarchy, "handles are shown in the editor");
    }

    /// <summary>
    /// Allows a hundredth of a unit, as exact equality would fail on float rounding.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not at {expected}");

    [Fact]
    public void Two_fingers_spread_apart_resize_the_selected_piece_as_one_step()
    {
        var at = f.Copy("Aiko").LocalPosition;
        var centre = SceneFixture.At(f.Copy("Aiko")) + new Vector2(0, 200);
        // Puts both fingers down in the same frame, evenly to either side of the centre. Calling
        // it again without a frame in between moves them, as they were never lifted.
        void Fingers(float apart)
        {
            f.Editor.Engine.FingerDown(1, centre - new Vector2(apart / 2, 0));
            f.Editor.Engine.FingerDown(2, centre + new Vector2(apart / 2, 0));
            f.Runtime.Frame();
        }
        // The first spread only sets the starting distance. The factor is the last distance over
        // the first, 320 / 200 = 1.6, and the bare frame afterwards lifts the fingers and ends the
        // step.
        foreach (float apart in new[] { 200f, 260f, 320f }) Fingers(apart);
        f.Runtime.Frame();

        Assert.Equal(1.6f, Factor("Aiko"), 2);
        // Two fingers on the piece must not drag it along, so its place has to be exactly the
        // same.
        Assert.Equal((at.X, at.Y), (f.Copy("Aiko").LocalPosition.X, f.Copy("Aiko").LocalPosition.Y));
        History.Undo();
        Assert.Equal(1f, Factor("Aiko"), 2);
    }
}
