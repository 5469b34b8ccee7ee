using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>How worn parts fit on the body and on each other: what must hide what, and what must still show.</summary>
public class FitTests
{
    private readonly KeptArt art = KeptArt.Characters;

    private FrameMask Underwear() => FrameMask.Opaque(art, CharacterPictures.BaseCamisole, CharacterPictures.BaseBloomers);

    public static TheoryData<string> CoveringGarments() => new("camiseta", "vestido");

    /// <summary>What a character in this garment shows of the underwear (at white): pixels where it changes the picture.</summary>
    [Theory]
    [MemberData(nameof(CoveringGarments))]
    public void The_underwear_never_shows_around_a_top_or_a_dress(string category)
    {
        var underwear = Underwear();
        var showing = new List<string>();
        foreach (var item in ItemOutlines.Items(category))
        {
            // A top leaves the bloomers: only the camisole is compared.
            var dressed = FitPortraits.Of(item);
            var bare = FitPortraits.Of(category == "camiseta" ? FitPortraits.Bare.Camisole : FitPortraits.Bare.Both, item);
            int seen = FitPortraits.Changed(dressed, bare, underwear);
            if (seen > 0) showing.Add($"{item.ItemName} ({seen} px)");
        }
        Assert.True(showing.Count == 0, "underwear shows around " + string.Join(", ", showing));
    }

    [Fact]
    public void Body_marks_stay_under_the_underwear()
    {
        var underwear = Underwear();
        var bare = FitPortraits.Of();
        var over = ItemOutlines.Items("cuerpo")
            .Select(item => (item, changed: FitPortraits.Changed(FitPortraits.Of(item), bare, underwear)))
            .Where(m => m.changed > 0).Select(m => $"{m.item.ItemName} ({m.changed} px)").ToList();
        Assert.True(over.Count == 0, "marks drawn over the underwear: " + string.Join(", ", over));
    }

    public static TheoryData<string> BehindTheBody() => new("cola", "alas", "colitas");

    [Theory]
    [MemberData(nameof(BehindTheBody))]
    public void No_part_behind_the_body_is_hidden_by_it(string category)
    {
        var body = FrameMask.Of(art, CharacterPictures.BaseSkin, CharacterPictures.BaseCamisole, CharacterPictures.BaseBloomers);
        var hidden = new List<string>();
        foreach (var item in ItemOutlines.Items(category))
        {
            var part = FrameMask.OfItem(art, item);
            int total = part.Count, shown = part.CountOutside(body, 0);
            if (shown < total * 0.4) hidden.Add($"{item.ItemName} ({shown * 100 / Math.Max(1, total)} % shows)");
        }
        Assert.True(hidden.Count == 0, "hidden by the body: " + string.Join(", ", hidden));
    }
}
