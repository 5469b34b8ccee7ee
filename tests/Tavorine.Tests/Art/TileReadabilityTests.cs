using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>Every item tile is framed on its item: a tile that shows a speck in an empty square cannot be read.</summary>
public class TileReadabilityTests
{
    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string> Categories() => new(CharacterArtCatalogue.All);

    /// <summary>The least share of a tile its item (with any backdrop) covers: line art (a smile, closed eyes) covers little.</summary>
    private const double Least = 0.012;

    /// <summary>The least share of the tile's side that the item's longer side spans.</summary>
    private const double Span = 0.55;

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_tile_is_filled_by_its_item(string category)
    {
        var specks = new List<string>();
        foreach (var item in ItemOutlines.Items(category))
        {
            var tile = art.DrawAt($"Sprites/{category}/{item.Prefix}", item.Index)!;
            int covered = 0, left = tile.Width, right = -1, top = tile.Height, bottom = -1;
            for (int y = 0; y < tile.Height; y++)
                for (int x = 0; x < tile.Width; x++)
                    if (tile.Rgba[(y * tile.Width + x) * 4 + 3] > 128)
                    {
                        covered++;
                        (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                    }
            double share = covered / (double)(tile.Width * tile.Height);
            double span = Math.Max(right - left + 1, bottom - top + 1) / (double)tile.Width;
            if (share < Least || span < Span) specks.Add($"{item.ItemName} ({share:P1} covered, {span:P0} across)");
        }
        Assert.True(specks.Count == 0, "tiles too empty: " + string.Join(", ", specks));
    }
}
