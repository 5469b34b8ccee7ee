using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>How worn parts fit on the body and on each other: what must hide what, and what must still show.</summary>
public class FitTests
{
    private readonly KeptArt art = KeptArt.Characters;

    private FrameMask Underwear() => FrameMask.Opaque(art, CharacterPictures.BaseCamisole, CharacterPictures.BaseBloomers);

    /// <summary>Each category that hides some of the underwear, and which of its two pieces.</summary>
    public static TheoryData<string, bool, bool> CoveringGarments() => new()
    {
        { "camiseta", true, false },
        { "vestido", true, true },
        { "shorts", false, true },
        { "pantalon", false, true },
    };

    /// <summary>What a character in this garment shows of the underwear (at white): pixels where it changes the picture.</summary>
    [Theory]
    [MemberData(nameof(CoveringGarments))]
    public void The_underwear_never_shows_around_a_garment_that_covers_it(string category, bool camisole, bool bloomers)
    {
        var hidden = (camisole, bloomers) switch
        {
            (true, true) => FitPortraits.Bare.Both,
            (true, false) => FitPortraits.Bare.Camisole,
            _ => FitPortraits.Bare.Bloomers,
        };
        var underwear = Underwear();
        var showing = new List<string>();
        foreach (var item in ItemOutlines.Items(category))
        {
            int seen = FitPortraits.Changed(FitPortraits.Of(item), FitPortraits.Of(hidden, item), underwear);
            if (seen > 0) showing.Add($"{item.ItemName} ({seen} px)");
        }
        Assert.True(showing.Count == 0, "underwear shows around " + string.Join(", ", showing));
    }

    /// <summary>The free body mark of pale tan lines: a band across the chest and one over the hips, where the underwear sits.</summary>
    private static readonly ItemRef TanLines = new("cuerpo", false, 2);

    /// <summary>The tan lines' bands, each with the garments that hide the underwear there.</summary>
    public static TheoryData<string, string[]> TanLineBands() => new()
    {
        { "chest", ["camiseta", "vestido"] },
        { "hips", ["vestido", "shorts", "pantalon"] },
    };

    /// <summary>
    /// Every garment that hides the underwear covers the tan lines' band there too, so no pale strap or edge peeks
    /// beside a halter, above a tube top or below short shorts (the mark is not hidden by any rule, only covered).
    /// </summary>
    [Theory]
    [MemberData(nameof(TanLineBands))]
    public void The_tan_lines_stay_under_every_garment_that_hides_the_underwear(string band, string[] categories)
    {
        int waistRow = (int)(CharacterFrame.Top - GarmentKit.WaistY);
        Func<int, bool> rows = band == "chest" ? y => y < waistRow : y => y >= waistRow;
        var tanLines = FrameMask.OfItem(art, TanLines);
        Assert.True(tanLines.CountOutside(new FrameMask(), 0, rows) > 500, $"the tan lines have no {band} band to check");
        var showing = categories.SelectMany(ItemOutlines.Items)
            .Select(item => (item, seen: tanLines.CountOutside(FrameMask.OfItem(art, item), 1, rows)))
            .Where(m => m.seen > 0).Select(m => $"{m.item.ItemName} ({m.seen} px)").ToList();
        Assert.True(showing.Count == 0, $"the tan lines' {band} band shows around " + string.Join(", ", showing));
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
