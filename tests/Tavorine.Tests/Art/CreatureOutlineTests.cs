using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>Wings, tails and ears are told apart by their outline, and no item is cut off by the frame's edge.</summary>
public class CreatureOutlineTests
{
    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string> Categories() => new("alas", "cola", "orejas");

    /// <summary>Everything that spreads out from the body towards the frame's sides.</summary>
    public static TheoryData<string> Spreading() => new("alas", "cola", "orejas", "cabelloAtras", "colitas");

    [Theory]
    [MemberData(nameof(Categories))]
    public void No_two_items_share_one_outline(string category) => ItemOutlines.AssertAllApart(art, category);

    [Theory]
    [MemberData(nameof(Spreading))]
    public void No_item_is_cut_off_by_the_frame_edge(string category)
    {
        var cut = ItemOutlines.Items(category).Where(item => ItemOutlines.Layers(art, item).Any(p =>
                p.OffsetX <= 0 || p.OffsetY <= 0 || p.OffsetX + p.Width >= CharacterFrame.Width || p.OffsetY + p.Height >= CharacterFrame.Height))
            .Select(item => item.ItemName);
        Assert.Empty(cut);
    }
}
