/*
 * Checks how a scene object orders its children when they are added, moved or given another
 * parent. The constructor hangs a, b, c and d below one parent, and Order joins their names so
 * that a whole arrangement can be compared at once.
 */
using Tavorine.Engine.Core;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class ChildOrderTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly SceneObject parent;

    public ChildOrderTests()
    {
        parent = new SceneObject("parent", fx.Runtime.ScreenRoot);
        foreach (var name in new[] { "a", "b", "c", "d" }) new SceneObject(name, parent);
    }

    public void Dispose() => fx.Dispose();

    private string Order => string.Join(",", parent.Children.Select(c => c.Name));
    private SceneObject Child(string name) => parent.FindChild(name)!;

    [Fact]
    public void ChildrenKeepTheOrderTheyWereAddedIn()
    {
        Assert.Equal("a,b,c,d", Order);
        Assert.Equal(2, Child("c").GetSiblingIndex());
    }

    [Theory]
    [InlineData("a", 2, "b,c,a,d")]
    [InlineData("d", 0, "d,a,b,c")]
    [InlineData("b", 3, "a,c,d,b")]
    [InlineData("c", 1, "a,c,b,d")]
    [InlineData("b", 99, "a,c,d,b")]
    [InlineData("c", -4, "c,a,b,d")]
    [InlineData("b", 1, "a,b,c,d")]
    public void SetSiblingIndexMovesOneChildAndShiftsTheOnesBetween(string name, int index, string expected)
    {
        // The index is the child's final place, counted after it has been taken out: moving a to 2
        // leaves b,c,d and puts it back as b,c,a,d. Indices beyond the ends are clamped, so 99
        // acts as 3 and -4 as 0.
        Child(name).SetSiblingIndex(index);
        Assert.Equal(expected, Order);
    }

    [Fact]
    public void FirstAndLastSiblingMoveToTheEnds()
    {
        Child("c").SetAsFirstSibling();
        Child("a").SetAsLastSibling();
        Assert.Equal("c,b,d,a", Order);
    }

    [Fact]
    public void ReparentingAppendsAtTheEndOfTheNewParent()
    {
        var other = new SceneObject("other", fx.Runtime.ScreenRoot);
        // An existing child is needed to tell appending from inserting at the front.
        new SceneObject("x", other);
        Child("b").SetParent(other);
        Assert.Equal("a,c,d", Order);
        Assert.Equal("x,b", string.Join(",", other.Children.Select(c => c.Name)));
    }
}
