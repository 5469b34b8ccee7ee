using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>Hats are told apart by their outline, not only by their colour.</summary>
public class HatOutlineTests
{
    private readonly KeptArt art = KeptArt.Characters;

    [Fact]
    public void No_two_hats_share_one_outline() => ItemOutlines.AssertAllApart(art, "gorro");
}
