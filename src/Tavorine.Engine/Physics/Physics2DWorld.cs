using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Physics;

/// <summary>Point queries over live box colliders and contact-start notifications once per frame.</summary>
public sealed class Physics2DWorld
{
    private HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();

    /// <summary>
    /// The live collider containing the point whose object has the lowest world z; null when none. Among
    /// colliders at the same z the one drawn in front (later in draw order) wins, as a finger expects.
    /// </summary>
    public BoxCollider2D? OverlapPoint(Vector2 world)
    {
        var hits = Runtime.Current.FindComponents<BoxCollider2D>().Where(c => c.Contains(world)).ToList();
        if (hits.Count <= 1) return hits.FirstOrDefault();
        float lowest = hits.Min(c => c.SceneObject.WorldPosition.Z);
        var front = hits.Where(c => c.SceneObject.WorldPosition.Z == lowest).ToList();
        if (front.Count == 1) return front[0];
        var owners = front.Select(c => c.SceneObject).ToHashSet();
        var drawn = Runtime.Current.LiveObjects().Where(owners.Contains).ToList();
        return front.OrderBy(c => drawn.IndexOf(c.SceneObject)).Last();
    }

    internal void Step(Runtime rt)
    {
        colliders.Clear();
        colliders.AddRange(rt.FindComponents<BoxCollider2D>());
        FindTouching();
        foreach (var pair in touchingNow)
        {
            if (touching.Contains(pair)) continue;
            Notify(pair.Item1, pair.Item2);
            Notify(pair.Item2, pair.Item1);
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    // Kept between frames: a scene of many colliders would otherwise build them anew every frame.
    private HashSet<(BoxCollider2D, BoxCollider2D)> touchingNow = new();
    private readonly List<BoxCollider2D> colliders = new();
    private (Vector2 Min, Vector2 Max)[] bounds = [];
    private int[] byLeftEdge = [];

    /// <summary>
    /// Fills <see cref="touchingNow"/> with every overlapping pair, each named in the colliders' order: the
    /// boxes sorted by their left edge, each is compared only with those that start before it ends.
    /// </summary>
    private void FindTouching()
    {
        touchingNow.Clear();
        int count = colliders.Count;
        if (bounds.Length < count) (bounds, byLeftEdge) = (new (Vector2, Vector2)[count], new int[count]);
        for (int i = 0; i < count; i++) (bounds[i], byLeftEdge[i]) = (colliders[i].WorldBounds, i);
        var order = byLeftEdge.AsSpan(0, count);
        var boxes = bounds;
        order.Sort((a, b) => boxes[a].Min.X.CompareTo(boxes[b].Min.X));
        for (int n = 0; n < count; n++)
        {
            var a = bounds[order[n]];
            for (int m = n + 1; m < count && bounds[order[m]].Min.X <= a.Max.X; m++)
            {
                var b = bounds[order[m]];
                if (a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y) continue;
                int first = Math.Min(order[n], order[m]), second = Math.Max(order[n], order[m]);
                touchingNow.Add((colliders[first], colliders[second]));
            }
        }
    }

    private static void Notify(BoxCollider2D self, BoxCollider2D other)
    {
        foreach (var listener in self.SceneObject.Components.OfType<IContactListener>().ToArray())
            Runtime.SafeCall(() => listener.OnContactStart(other), listener, "contact start");
    }
}
