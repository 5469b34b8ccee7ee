using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Physics;

/// <summary>Point queries over live box colliders and contact-start notifications once per frame.</summary>
public sealed class Physics2DWorld
{
    private HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();

    /// <summary>The live collider containing the point whose object has the lowest world z; null when none.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 world) =>
        Runtime.Current.FindComponents<BoxCollider2D>()
            .Where(c => c.Contains(world))
            .OrderBy(c => c.SceneObject.WorldPosition.Z)
            .FirstOrDefault();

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
