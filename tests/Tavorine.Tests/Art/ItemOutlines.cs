using Tavorine.Art;
using Tavorine.Art.Characters;

namespace Tavorine.Tests.Art;

/// <summary>Items' outlines on a coarse grid over the frame, to check that items are told apart by their shape.</summary>
internal static class ItemOutlines
{
    private const int Cell = 8;
    private const int Columns = CharacterFrame.Width / Cell;

    /// <summary>Every free and catalogue item of a category.</summary>
    public static IEnumerable<ItemRef> Items(string category)
    {
        var part = CharacterCategories.Find(category)!;
        return Enumerable.Range(0, part.FreeCount).Select(i => new ItemRef(category, false, i))
            .Concat(Enumerable.Range(0, part.CatalogueCount).Select(i => new ItemRef(category, true, i)));
    }

    /// <summary>The layer pictures of an item's two front layers that paint something.</summary>
    public static IEnumerable<Tavorine.Engine.Pictures.Picture> Layers(IArtSection art, ItemRef item)
    {
        foreach (int layer in new[] { 0, 1 })
            if (art.Draw($"Sprites/{item.Category}/{item.LayerName(layer)}") is { } p) yield return p;
    }

    /// <summary>The cells of the grid that an item's edge passes through.</summary>
    private static HashSet<int> Outline(IArtSection art, ItemRef item)
    {
        var covered = new HashSet<int>();
        foreach (var p in Layers(art, item))
        {
            int cell = Cell * Math.Max(1, p.FrameWidth / CharacterFrame.Width);
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p.Rgba[(y * p.Width + x) * 4 + 3] > 128)
                        covered.Add((p.OffsetY + y) / cell * Columns + (p.OffsetX + x) / cell);
        }
        return covered.Where(c => !covered.Contains(c - 1) || !covered.Contains(c + 1) || !covered.Contains(c - Columns) || !covered.Contains(c + Columns))
            .ToHashSet();
    }

    /// <summary>Two outlines sharing this much (intersection over union of their cells) read as one silhouette.</summary>
    private const double Same = 0.8;

    private static double Shared(HashSet<int> one, HashSet<int> other)
    {
        int common = one.Count(other.Contains);
        return common / (double)(one.Count + other.Count - common);
    }

    /// <summary>Fails when two items of <paramref name="category"/> share four fifths or more of their outline cells.</summary>
    public static void AssertAllApart(IArtSection art, string category)
    {
        var items = Items(category).Select(item => (item, outline: Outline(art, item))).ToList();
        for (int a = 0; a < items.Count; a++)
            for (int b = a + 1; b < items.Count; b++)
            {
                double shared = Shared(items[a].outline, items[b].outline);
                Assert.True(shared < Same, $"{items[a].item.ItemName} and {items[b].item.ItemName} share {shared:P0} of their outline");
            }
    }

    /// <summary>
    /// The silhouettes of a list of items: the filled shape of each item on the grid (a cell counts when more than
    /// half of it is covered); an item joins the first earlier silhouette whose shape overlaps its own by four fifths
    /// (intersection over union), else starts one. Answers the items of each silhouette.
    /// </summary>
    public static List<List<ItemRef>> Silhouettes(IArtSection art, IEnumerable<ItemRef> items)
    {
        var groups = new List<(HashSet<int> shape, List<ItemRef> items)>();
        foreach (var item in items)
        {
            var shape = Filled(art, item);
            var group = groups.FirstOrDefault(g => Shared(g.shape, shape) >= Same);
            if (group.items != null) group.items.Add(item);
            else groups.Add((shape, [item]));
        }
        return groups.Select(g => g.items).ToList();
    }

    /// <summary>The cells of the grid more than half covered by an item's two front layers.</summary>
    private static HashSet<int> Filled(IArtSection art, ItemRef item)
    {
        var counts = new Dictionary<int, float>();
        foreach (var p in Layers(art, item))
        {
            int scale = Math.Max(1, p.FrameWidth / CharacterFrame.Width), cell = Cell * scale;
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p.Rgba[(y * p.Width + x) * 4 + 3] > 128)
                    {
                        int at = (p.OffsetY + y) / cell * Columns + (p.OffsetX + x) / cell;
                        counts[at] = counts.GetValueOrDefault(at) + 1f / (scale * scale);
                    }
        }
        return counts.Where(kv => kv.Value > Cell * Cell / 2).Select(kv => kv.Key).ToHashSet();
    }
}
