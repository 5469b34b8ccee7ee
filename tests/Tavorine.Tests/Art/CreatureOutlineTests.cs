using Tavorine.Art;
using Tavorine.Art.Characters;

namespace Tavorine.Tests.Art;

/// <summary>Wings, tails and ears are told apart by their outline, and no item is cut off by the frame's edge.</summary>
public class CreatureOutlineTests
{
    private const int Cell = 8;
    private const int Columns = CharacterFrame.Width / Cell;

    private readonly CharacterArt art = new();

    public static TheoryData<string> Categories() => new("alas", "cola", "orejas");

    private IEnumerable<ItemRef> Items(string category)
    {
        var part = CharacterCategories.Find(category)!;
        return Enumerable.Range(0, part.FreeCount).Select(i => new ItemRef(category, false, i))
            .Concat(Enumerable.Range(0, part.CatalogueCount).Select(i => new ItemRef(category, true, i)));
    }

    private IEnumerable<Tavorine.Engine.Pictures.Picture> Layers(ItemRef item)
    {
        foreach (int layer in new[] { 0, 1 })
            if (art.Draw($"Sprites/{item.Category}/{item.LayerName(layer)}") is { } p) yield return p;
    }

    /// <summary>The cells of a coarse grid over the frame that an item's edge passes through.</summary>
    private HashSet<int> Outline(ItemRef item)
    {
        var covered = new HashSet<int>();
        foreach (var p in Layers(item))
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p.Rgba[(y * p.Width + x) * 4 + 3] > 128)
                        covered.Add((p.OffsetY + y) / Cell * Columns + (p.OffsetX + x) / Cell);
        return covered.Where(c => !covered.Contains(c - 1) || !covered.Contains(c + 1) || !covered.Contains(c - Columns) || !covered.Contains(c + Columns))
            .ToHashSet();
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void No_two_items_share_one_outline(string category)
    {
        var items = Items(category).Select(item => (item, outline: Outline(item))).ToList();
        for (int a = 0; a < items.Count; a++)
            for (int b = a + 1; b < items.Count; b++)
            {
                var (one, other) = (items[a].outline, items[b].outline);
                int common = one.Count(other.Contains);
                double shared = common / (double)(one.Count + other.Count - common);
                Assert.True(shared < 0.8, $"{items[a].item.ItemName} and {items[b].item.ItemName} share {shared:P0} of their outline");
            }
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void No_item_is_cut_off_by_the_frame_edge(string category)
    {
        var cut = Items(category).Where(item => Layers(item).Any(p =>
                p.OffsetX <= 0 || p.OffsetY <= 0 || p.OffsetX + p.Width >= CharacterFrame.Width || p.OffsetY + p.Height >= CharacterFrame.Height))
            .Select(item => item.ItemName);
        Assert.Empty(cut);
    }
}
