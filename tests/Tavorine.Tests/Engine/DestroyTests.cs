/*
 * Checks when a destroyed scene object really goes away. The constructor shows a target with one
 * child, each carrying a Probe that writes its callbacks to a shared journal as "callback:label".
 * Tests clear the journal first where entries from the showing would blur the result.
 */
using Tavorine.Engine.Core;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class DestroyTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> journal = [];
    private SceneObject target = null!;

    public DestroyTests() => fx.Show(root =>
    {
        target = new SceneObject("target", root);
        target.AddComponent(new Probe { Journal = journal, Label = "target" });
        new SceneObject("child", target).AddComponent(new Probe { Journal = journal, Label = "child" });
    });

    public void Dispose() => fx.Dispose();

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        journal.Clear();
        SceneObject.Destroy(target);
        Assert.Same(target, SceneObject.Find("target"));

        // Step and EndFrame are called apart here to look between them: the target is still found
        // and updated after the first, and is gone with its child after the second.
        fx.Runtime.Step(1 / 60f);
        Assert.Same(target, SceneObject.Find("target"));
        Assert.Contains("Update:target", journal);
        Assert.DoesNotContain("OnDestroy:target", journal);

        fx.Runtime.EndFrame();
        Assert.Null(SceneObject.Find("target"));
        Assert.Null(SceneObject.Find("child"));
        Assert.True(target.IsDestroyed);
        Assert.Equal(1, journal.Count(l => l == "OnDestroy:target"));
        Assert.Equal(1, journal.Count(l => l == "OnDestroy:child"));
    }

    [Fact]
    public void DestroyWithADelayWaitsThatLong()
    {
        SceneObject.Destroy(target, 0.5f);
        fx.Advance(0.45f);
        Assert.NotNull(SceneObject.Find("target"));
        // The two advances add up to 0.55 seconds, just past the delay of 0.5.
        fx.Advance(0.1f);
        Assert.Null(SceneObject.Find("target"));
    }

    [Fact]
    public void ADestroyedObjectGetsNoMoreCallbacks()
    {
        SceneObject.Destroy(target);
        fx.Frame();
        // Cleared after the frame that destroys, so OnDestroy itself isn't counted.
        journal.Clear();
        fx.Frame(3);
        Assert.Empty(journal);
    }
}
