/*
 * Checks that lookups by name and by tag return only objects that are shown, and that an object
 * beneath a hidden parent counts as hidden. The constructor builds the same small scene for each
 * test, because xUnit creates a new instance per test. The tests can therefore show or add objects
 * without affecting one another.
 */
using Tavorine.Engine.Core;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class SceneQueryTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private SceneObject hiddenParent = null!;

    public SceneQueryTests() => fx.Show(root =>
    {
        new SceneObject("shown", root) { Tag = "panel" };
        hiddenParent = new SceneObject("hiddenParent", root) { Tag = "panel" };
        // This child is never hidden itself; only its parent's state keeps it from being found.
        new SceneObject("underHidden", hiddenParent) { Tag = "pnlElemento" };
        hiddenParent.SetActive(false);
        var hiddenSelf = new SceneObject("hiddenSelf", root) { Tag = "dragable" };
        hiddenSelf.SetActive(false);
    });

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("shown", true)]
    [InlineData("hiddenParent", false)]
    [InlineData("underHidden", false)]
    [InlineData("hiddenSelf", false)]
    [InlineData("Shown", false)]
    [InlineData("shown ", false)]
    public void FindSeesOnlyShownObjectsByTheirExactName(string name, bool found) =>
        Assert.Equal(found, SceneObject.Find(name) != null);

    [Fact]
    public void FindWithTagSkipsHiddenObjects()
    {
        Assert.Equal("shown", SceneObject.FindWithTag("panel")!.Name);
        Assert.Null(SceneObject.FindWithTag("pnlElemento"));
        Assert.Null(SceneObject.FindWithTag("dragable"));
        Assert.Equal(["shown"], SceneObject.FindAllWithTag("panel").Select(o => o.Name));
    }

    [Fact]
    public void ShowingAParentMakesItsChildrenFindable()
    {
        hiddenParent.SetActive(true);
        Assert.NotNull(SceneObject.Find("underHidden"));
        // Results keep the order of creation here: "shown" was made first, so the parent comes
        // last.
        Assert.Equal("hiddenParent", SceneObject.FindAllWithTag("panel").Last().Name);
        Assert.NotNull(SceneObject.FindWithTag("pnlElemento"));
    }

    [Fact]
    public void FindLooksAtTheScreenFirstAndThenAtTheSurvivingObjects()
    {
        var keeper = new SceneObject("twin", fx.Runtime.ScreenRoot);
        SceneObject.DontDestroyOnLoad(keeper);
        Assert.Same(keeper, SceneObject.Find("twin"));

        var onScreen = new SceneObject("twin", fx.Runtime.ScreenRoot);
        // The surviving object is older, yet the one on the screen wins the shared name.
        Assert.Same(onScreen, SceneObject.Find("twin"));
    }
}
