/*
 * Builds pairs of drawn-object lists, what the canvas shows and what comes next, and checks what
 * DirtyAreas.Between makes of them. Objects are paired by their SceneObject, which is why both
 * lists use the same A, B and C. The answer takes three forms: an empty list when nothing needs
 * drawing, a list of areas, or null for the whole canvas.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

/// <summary>
/// What a frame redraws, from what the canvas shows and what the frame draws: every changed, moved, new or gone
/// object's old and new areas, and the whole canvas when order changed or the areas grow too large.
/// </summary>
public sealed class DirtyAreasTests
{
    private const int Width = 540, Height = 960;
    private static readonly SceneObject A = new("A"), B = new("B"), C = new("C");

    private static DrawnObject At(SceneObject obj, int x, int y, int size = 20, ulong look = 1) =>
        new(obj, look, new PixelArea(x, y, size, size));

    /// <summary>
    /// In the small move, the 20 by 20 squares at (0, 0) and (10, 5) overlap and join into 30 by
    /// 25. In the last case the square runs to (550, 970), so only 10 by 10 of it lies on the
    /// canvas.
    /// </summary>
    public static TheoryData<string, DrawnObject[], DrawnObject[], PixelArea[]> Cases => new()
    {
        { "nothing changed", [At(A, 0, 0), At(B, 100, 100)], [At(A, 0, 0), At(B, 100, 100)], [] },
        { "a look changed in place", [At(A, 0, 0), At(B, 100, 100)], [At(A, 0, 0), At(B, 100, 100, look: 2)], [new(100, 100, 20, 20)] },
        { "moved far: old and new areas apart", [At(A, 0, 0)], [At(A, 300, 300)], [new(0, 0, 20, 20), new(300, 300, 20, 20)] },
        { "moved a little: one joined area", [At(A, 0, 0)], [At(A, 10, 5)], [new(0, 0, 30, 25)] },
        { "appeared", [At(A, 0, 0)], [At(A, 0, 0), At(B, 50, 60)], [new(50, 60, 20, 20)] },
        { "went away", [At(A, 0, 0), At(B, 50, 60)], [At(A, 0, 0)], [new(50, 60, 20, 20)] },
        { "not drawn completely last time", [At(A, 0, 0, look: 0)], [At(A, 0, 0)], [new(0, 0, 20, 20)] },
        { "cut to the canvas", [At(A, 530, 950)], [At(A, 530, 950, look: 2)], [new(530, 950, 10, 10)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Redraws_the_old_and_new_areas_of_what_changed(string what, DrawnObject[] shown, DrawnObject[] next, PixelArea[] expected)
    {
        var areas = DirtyAreas.Between(shown, next, Width, Height);
        Assert.NotNull(areas);
        // Both sides are sorted by position because the order in which areas come back does not
        // matter.
        Assert.True(expected.OrderBy(a => (a.X, a.Y)).SequenceEqual(areas!.OrderBy(a => (a.X, a.Y))), $"{what}: {string.Join(", ", areas!)}");
    }

    [Fact]
    public void Objects_that_change_order_or_cover_most_of_the_canvas_redraw_it_whole()
    {
        Assert.Null(DirtyAreas.Between([At(A, 0, 0), At(B, 300, 300)], [At(B, 300, 300), At(A, 0, 0)], Width, Height));
        // The two squares join into 500 by 900, about 87% of the canvas.
        Assert.Null(DirtyAreas.Between([At(A, 0, 0, size: 500)], [At(A, 0, 400, size: 500)], Width, Height));
    }

    [Fact]
    public void Many_scattered_changes_are_joined_into_a_few_areas_that_still_cover_them()
    {
        // Steps of 55 across and 100 down keep the 10-pixel squares apart, and C touches none of
        // them, so ten separate areas go in.
        var shown = Enumerable.Range(0, 9).Select(i => At(new SceneObject("o" + i), 10 + i * 55, 10 + i * 100, size: 10)).ToList();
        var next = shown.Select(d => d with { Look = 2 }).Append(At(C, 200, 40, size: 10)).ToList();
        var areas = DirtyAreas.Between(shown, next, Width, Height)!;
        Assert.InRange(areas.Count, 1, DirtyAreas.MostAreas);
        Assert.All(next, d => Assert.Contains(areas, a => a.Intersect(d.Area) == d.Area));
        Assert.All(areas, a => Assert.DoesNotContain(areas, b => a != b && a.Overlaps(b)));
    }
}
