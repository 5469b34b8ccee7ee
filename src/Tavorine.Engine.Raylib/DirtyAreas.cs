using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Which pixels of the canvas a frame must draw again, from what the canvas shows and what the frame draws, object
/// by object: where an object changed its look or place, appeared or went away, its old and new areas. Every
/// other pixel is drawn by the same objects in the same order as before, so it stays as it is. Null means the
/// whole canvas: objects changed their order, or the areas cover too much of it for a partial redraw to pay.
/// </summary>
internal static class DirtyAreas
{
    /// <summary>At most this many separate areas are redrawn; more are joined.</summary>
    public const int MostAreas = 4;

    /// <summary>Above this share of the canvas the whole canvas is drawn.</summary>
    public const double MostShare = 0.6;

    public static List<PixelArea>? Between(IReadOnlyList<DrawnObject> shown, IReadOnlyList<DrawnObject> next, int width, int height)
    {
        var before = new Dictionary<SceneObject, int>(shown.Count, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < shown.Count; i++) before.TryAdd(shown[i].Object, i);
        var kept = new bool[shown.Count];
        var areas = new List<PixelArea>();
        int lastIndex = -1;
        foreach (var now in next)
        {
            if (!before.TryGetValue(now.Object, out int index))
            {
                Add(areas, now.Area);
                continue;
            }
            if (index < lastIndex) return null;
            lastIndex = index;
            kept[index] = true;
            var then = shown[index];
            if (then.Look == now.Look && now.Look != 0 && then.Area == now.Area) continue;
            Add(areas, then.Area);
            Add(areas, now.Area);
        }
        for (int i = 0; i < shown.Count; i++)
            if (!kept[i]) Add(areas, shown[i].Area);

        var canvas = new PixelArea(0, 0, width, height);
        areas = Joined(areas.Select(a => a.Intersect(canvas)).Where(a => !a.IsEmpty).ToList());
        return areas.Sum(a => a.Pixels) > MostShare * canvas.Pixels ? null : areas;
    }

    private static void Add(List<PixelArea> areas, PixelArea area)
    {
        if (!area.IsEmpty) areas.Add(area);
    }

    /// <summary>Joins overlapping areas, then the pairs that grow least by joining, until at most <see cref="MostAreas"/> remain.</summary>
    private static List<PixelArea> Joined(List<PixelArea> areas)
    {
        while (JoinedOnePair(areas)) { }
        while (areas.Count > MostAreas)
        {
            var (a, b) = CheapestPair(areas);
            areas[a] = areas[a].Union(areas[b]);
            areas.RemoveAt(b);
            while (JoinedOnePair(areas)) { }
        }
        return areas;
    }

    private static bool JoinedOnePair(List<PixelArea> areas)
    {
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                if (areas[i].Overlaps(areas[j]))
                {
                    areas[i] = areas[i].Union(areas[j]);
                    areas.RemoveAt(j);
                    return true;
                }
        return false;
    }

    private static (int A, int B) CheapestPair(List<PixelArea> areas)
    {
        (int A, int B) best = (0, 1);
        long least = long.MaxValue;
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
            {
                long growth = areas[i].Union(areas[j]).Pixels - areas[i].Pixels - areas[j].Pixels;
                if (growth < least) (least, best) = (growth, (i, j));
            }
        return best;
    }
}
