/*
 * Checks that a contact listener hears once when two box colliders start to touch, and again only
 * after they have parted. Box builds a square scene object with a collider, and Contacts, added to
 * such an object, writes down the names it is told. The fixture's frames drive the detection, so a
 * move is noticed only once a frame has run.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Physics;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class ContactTests : IDisposable
{
    private readonly EngineFixture fx = new();

    public void Dispose() => fx.Dispose();

    private sealed class Contacts : Component, IContactListener
    {
        /// <summary>
        /// A list and not a set, so that a contact reported twice shows up as a repeated name.
        /// </summary>
        public readonly List<string> Started = new();

        public void OnContactStart(BoxCollider2D other) => Started.Add(other.SceneObject.Name);
    }

    private static SceneObject Box(SceneObject root, string name, float x, float y, float side = 100)
    {
        var box = new SceneObject(name, root) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(side, side) };
        box.AddComponent<BoxCollider2D>();
        return box;
    }

    /// <summary>
    /// Both boxes have sides of 100, so they touch when neither distance exceeds 100. At (-150, 90)
    /// the 90 is near enough but the 150 isn't, so overlap on one axis alone must not count.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]      // overlapping corners
    [InlineData(100, 0, true)]      // edges that just meet count as touching
    [InlineData(0, -100, true)]
    [InlineData(100.5, 0, false)]
    [InlineData(0, 101, false)]
    [InlineData(-150, 90, false)]   // overlap in y only
    public void TouchingBoxesAreToldOnceWhenTheyStartToTouch(float x, float y, bool touches)
    {
        Contacts? listener = null;
        fx.Show(root =>
        {
            listener = Box(root, "finger", 0, 0).AddComponent<Contacts>();
            Box(root, "other", x, y);
            // Boxes far away, left and right of both, do not hide or fake a contact.
            Box(root, "farLeft", -900, 0);
            Box(root, "farRight", 900, y);
        });
        // Three frames with the boxes standing still: a listener told on each frame would hold
        // "other" three times.
        fx.Frame(3);
        Assert.Equal(touches ? ["other"] : [], listener!.Started);
    }

    [Fact]
    public void ABoxThatMovesAwayAndBackStartsAContactAgain()
    {
        Contacts? listener = null;
        SceneObject? moving = null;
        fx.Show(root =>
        {
            moving = Box(root, "moving", 500, 0);
            Box(root, "bin", 0, 0).AddComponent<Contacts>();
            listener = moving.AddComponent<Contacts>();
        });
        var bin = fx.Find("bin").GetComponent<Contacts>()!;
        // Apart at 500, touching at 60, still touching at 40, apart at 500, touching at 0. That
        // makes two starts; the step from 60 to 40 must add none. Both boxes carry a listener, so
        // both sides have to be told.
        foreach (float x in new[] { 500f, 60, 40, 500, 0 })
        {
            moving!.LocalPosition = new Vector3(x, 0, 0);
            fx.Frame();
        }
        Assert.Equal(["bin", "bin"], listener!.Started);
        Assert.Equal(["moving", "moving"], bin.Started);
    }
}
