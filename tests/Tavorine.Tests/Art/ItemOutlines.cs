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
    public static IEnumerable<Tavorine.Engine.Pictures.Picture> Layers(CharacterArt art, ItemRef item)
    {
        foreach (int layer in new[] { 0, 1 })
            if (art.Draw($"Sprites/{item.Category}/{item.LayerName(layer)}") is { } p) yield return p;
    }

    /// <summary>The cells of the grid that an item's edge passes through.</summary>
    private static HashSet<int> Outline(CharacterArt art, ItemRef item)
    {
        var covered = new HashSet<int>();
        foreach (var p in Layers(art, item))
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p.Rgba[(y * p.Width + x) * 4 + 3] > 128)
                        covered.Add((p.OffsetY + y) / Cell * Columns + (p.OffsetX + x) / Cell);
        return covered.Where(c => !covered.Contains(c - 1) || !covered.Contains(c + 1) || !covered.Contains(c - Columns) || !covered.Contains(c + Columns))
            .ToHashSet();
    }

    /// <summary>Fails when two items of <paramref name="category"/> share four fifths or more of their outline cells.</summary>
    public static void AssertAllApart(CharacterArt art, string category)
    {
        var items = Items(category).Select(item => (item, outline: Outline(art, item))).ToList();
        for (int a = 0; a < items.Count; a++)
            for (int b = a + 1; b < items.Count; b++)
            {
                var (one, other) = (items[a].outline, items[b].outline);
                int common = one.Count(other.Contains);
                double shared = common / (double)(one.Count + other.Count - common);
                Assert.True(shared < 0.8, $"{items[a].item.ItemName} and {items[b].item.ItemName} share {shared:P0} of their outline");
            }
    }
}
