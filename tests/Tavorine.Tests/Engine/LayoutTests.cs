/*
 * Checks how scroll lists and grids place their children, by reading local positions after real
 * frames. The scroll tests share one list built by BuildList and move it with Drag, which plays a
 * finger frame by frame so that thresholds, momentum and settling take part. The grid test
 * compares cell centres with positions worked out by hand. Positions are centres measured from the
 * parent's centre, with y growing upwards.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly EngineFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The content is 700 taller than its view, so its centre travels from -350 with the top
    /// showing to 350 with the bottom showing.
    /// </summary>
    private (ScrollList List, SceneObject Content) BuildList()
    {
        ScrollList list = null!;
        SceneObject content = null!;
        fx.Show(root =>
        {
            var view = new SceneObject("view", root) { Size = new(400, 300) };
            content = new SceneObject("content", view) { Size = new(400, 1000) };
            list = view.AddComponent(new ScrollList { Content = content });
        });
        return (list, content);
    }

    /// <summary>
    /// Drags finger 0 from the view's centre by <paramref name="distance"/> in small steps, holds it still for
    /// <paramref name="holdFrames"/> frames, lifts it and lets the list settle.
    /// </summary>
    private void Drag(Vector2 distance, int holdFrames = 10)
    {
        const int steps = 20;
        // The first frame touches the centre itself; after 20 steps Math.Min keeps the finger at
        // the full distance for the hold frames, which lets its speed die down.
        for (int i = 0; i <= steps + holdFrames; i++)
        {
            fx.FingerDown(0, distance * Math.Min(i, steps) / steps);
            fx.Frame();
        }
        fx.Frame(120);
    }

    [Fact]
    public void AScrollListStartsAtTheTopOfItsContent()
    {
        var (list, content) = BuildList();
        Assert.Equal(1f, list.NormalizedPosition.Y);
        // The content's top edge, -350 + 500 = 150, meets the view's top edge at half of 300.
        Assert.Equal(150f, content.LocalPosition.Y + content.Size.Y / 2, 3);
    }

    [Theory]
    [InlineData(2000f, 0f, 350f)]
    [InlineData(-2000f, 1f, -350f)]
    [InlineData(350f, 0.5f, 0f)]
    public void DraggingScrollsTheContentAndStopsAtItsEnds(float dragUp, float normalizedY, float contentY)
    {
        var (list, content) = BuildList();
        // A downward drag has nothing to scroll from the top, so the list is first taken to its
        // bottom end.
        if (dragUp < 0) Drag(new Vector2(0, 2000));
        Drag(new Vector2(0, dragUp));
        // Half of the 700 of travel, 350, brings the content's centre to 0 and the normalized
        // position to 0.5.
        Assert.Equal(normalizedY, list.NormalizedPosition.Y, 2);
        Assert.Equal(contentY, content.LocalPosition.Y, 0);
    }

    [Fact]
    public void AFlickKeepsTheContentGoingAfterTheFingerLiftsButAPauseDoesNot()
    {
        var (_, flickedContent) = BuildList();
        Drag(new Vector2(0, 200), holdFrames: 0);
        // The finger alone would leave the content at -150; ending at -100 or higher shows that it
        // kept moving after the lift.
        Assert.InRange(flickedContent.LocalPosition.Y, -350 + 200 + 50, 350);

        var (_, heldContent) = BuildList();
        Drag(new Vector2(0, 200), holdFrames: 10);
        // After a pause the content stays where the finger left it, short by at most the distance
        // needed before a touch counts as a drag.
        Assert.InRange(heldContent.LocalPosition.Y, -350 + 200 - InterfaceEvents.DragThreshold, -350 + 200);
    }

    [Fact]
    public void SettingTheNormalizedPositionIsClampedToTheContent()
    {
        var (list, content) = BuildList();
        list.NormalizedPosition = new Vector2(0, -3);
        Assert.Equal(0f, list.NormalizedPosition.Y);
        Assert.Equal(350f, content.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Three columns of 100 with gaps of 10 and padding of 5 fill 330, and two rows of 50 with a
    /// gap of 20 fill 130. The first centre is therefore at x = -165 + 5 + 50 = -110 and y = 65 - 5
    /// - 25 = 35. A fixed column count fills row by row, a fixed row count column by column.
    /// </summary>
    public static TheoryData<GridConstraint, Vector2[]> Grids => new()
    {
        { GridConstraint.FixedColumnCount, [new(-110, 35), new(0, 35), new(110, 35), new(-110, -35), new(0, -35)] },
        { GridConstraint.FixedRowCount, [new(-110, 35), new(-110, -35), new(0, 35), new(0, -35), new(110, 35)] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void AGridPlacesItsShownChildrenInCellsFromTheTopLeft(GridConstraint constraint, Vector2[] expected)
    {
        SceneObject grid = null!;
        fx.Show(root =>
        {
            grid = new SceneObject("grid", root) { Size = new(330, 130) };
            for (int i = 0; i < 6; i++) new SceneObject($"cell{i}", grid);
            // A hidden child takes no cell, so cell3 moves up into the third place and five
            // positions are expected.
            grid.FindChild("cell2")!.SetActive(false);
            grid.AddComponent(new GridLayout
            {
                CellSize = new(100, 50),
                Spacing = new(10, 20),
                Padding = 5,
                Constraint = constraint,
                ConstraintCount = constraint == GridConstraint.FixedColumnCount ? 3 : 2,
            });
        });

        var shown = grid.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(expected, shown.Select(c => new Vector2(c.LocalPosition.X, c.LocalPosition.Y)));
        Assert.All(shown, c => Assert.Equal(new Vector2(100, 50), c.Size));
        Assert.Equal(new Vector2(330, 130), grid.Size);
    }
}
