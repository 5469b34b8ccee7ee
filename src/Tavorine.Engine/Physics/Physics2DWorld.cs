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
        var colliders = rt.FindComponents<BoxCollider2D>().ToList();
        var now = new HashSet<(BoxCollider2D, BoxCollider2D)>();
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
                if (colliders[i].Overlaps(colliders[j])) now.Add((colliders[i], colliders[j]));
        foreach (var (a, b) in now)
        {
            if (touching.Contains((a, b))) continue;
            Notify(a, b);
            Notify(b, a);
        }
        touching = now;
    }

    private static void Notify(BoxCollider2D self, BoxCollider2D other)
    {
        foreach (var listener in self.SceneObject.Components.OfType<IContactListener>().ToArray())
            Runtime.SafeCall(() => listener.OnContactStart(other), listener, "contact start");
    }
}
