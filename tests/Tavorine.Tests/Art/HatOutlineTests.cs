using Tavorine.Art;
using Tavorine.Art.Characters;

namespace Tavorine.Tests.Art;

/// <summary>Hats are told apart by their outline, not only by their colour.</summary>
public class HatOutlineTests
{
    private const int Cell = 8;

    private readonly CharacterArt art = new();

    /// <summary>The cells of a coarse grid over the frame that an item's edge passes through.</summary>
    private HashSet<int> Outline(ItemRef item)
    {
        var covered = Covered(item);
        int columns = CharacterFrame.Width / Cell;
        return covered.Where(c => !covered.Contains(c - 1) || !covered.Contains(c + 1) || !covered.Contains(c - columns) || !covered.Contains(c + columns))
            .ToHashSet();
    }

    /// <summary>The cells of a coarse grid over the frame that an item's layers cover.</summary>
    private HashSet<int> Covered(ItemRef item)
    {
        var cells = new HashSet<int>();
        int columns = CharacterFrame.Width / Cell;
        foreach (int layer in new[] { 0, 1 })
        {
            if (art.Draw($"Sprites/gorro/{item.LayerName(layer)}") is not { } p) continue;
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p.Rgba[(y * p.Width + x) * 4 + 3] > 128)
                        cells.Add((p.OffsetY + y) / Cell * columns + (p.OffsetX + x) / Cell);
        }
        return cells;
    }

    [Fact]
    public void No_two_hats_share_one_outline()
    {
        var hats = CharacterCategories.Find("gorro")!;
        var items = Enumerable.Range(0, hats.FreeCount).Select(i => new ItemRef("gorro", false, i))
            .Concat(Enumerable.Range(0, hats.CatalogueCount).Select(i => new ItemRef("gorro", true, i)))
            .Select(item => (item, outline: Outline(item))).ToList();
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
