using SkiaSharp;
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
            var dressed = Portrait(item);
            var bare = Portrait(category == "camiseta" ? Bare.Camisole : Bare.Both, item);
            int seen = Changed(dressed, bare, underwear);
            if (seen > 0) showing.Add($"{item.ItemName} ({seen} px)");
        }
        Assert.True(showing.Count == 0, "underwear shows around " + string.Join(", ", showing));
    }

    [Fact]
    public void Body_marks_stay_under_the_underwear()
    {
        var underwear = Underwear();
        var bare = Portrait();
        var over = ItemOutlines.Items("cuerpo")
            .Select(item => (item, changed: Changed(Portrait(item), bare, underwear)))
            .Where(m => m.changed > 0).Select(m => $"{m.item.ItemName} ({m.changed} px)").ToList();
        Assert.True(over.Count == 0, "marks drawn over the underwear: " + string.Join(", ", over));
    }

    /// <summary>Fringes whose locks reach across the eyes, and fringes with side locks over the ears.</summary>
    private static readonly int[] CrossingFringes = [2, 11, 29];

    public static TheoryData<string, int> UnderHair() => new()
    {
        { "ojos", 13 }, { "ojos", 0 }, { "ojos", 5 },
        { "aretes", 0 }, { "aretes", 4 }, { "aretes", 9 },
    };

    [Theory]
    [MemberData(nameof(UnderHair))]
    public void Eyes_and_earrings_stay_under_the_hair_that_covers_them(string category, int index)
    {
        foreach (int fringe in CrossingFringes.Concat(Enumerable.Range(0, 32).Where(i => i % 4 == 0)))
        {
            var hairItem = new ItemRef("cabelloFrente", false, fringe);
            var hair = FrameMask.Opaque(art, FrameMask.Layers(hairItem));
            int changed = Changed(Portrait(hairItem, new ItemRef(category, false, index)), Portrait(hairItem), hair);
            Assert.True(changed == 0, $"{category}_{index} is drawn over {changed} px of cabelloFrente_{fringe}");
        }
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

    /// <summary>Pixels inside <paramref name="where"/> that differ between two pictures of the frame.</summary>
    private static int Changed(uint[] one, uint[] other, FrameMask where)
    {
        int n = 0;
        for (int y = 0; y < CharacterFrame.Height; y++)
            for (int x = 0; x < CharacterFrame.Width; x++)
                if (where[x, y] && one[y * CharacterFrame.Width + x] != other[y * CharacterFrame.Width + x]) n++;
        return n;
    }

    private enum Bare { None, Camisole, Both }

    private uint[] Portrait(params ItemRef[] items) => Portrait(Bare.None, items);

    /// <summary>The base body (without the underwear that <paramref name="bare"/> takes off) wearing <paramref name="items"/>, composed in the default layer order, as pixels.</summary>
    private uint[] Portrait(Bare bare, params ItemRef[] items)
    {
        var look = new CharacterLook();
        var off = SKColors.Transparent;
        look.Wear(new ItemRef("base", false, 0), bare switch
        {
            Bare.Camisole => [SKColors.White, off, SKColors.White],
            Bare.Both => [SKColors.White, off, off],
            _ => [SKColors.White],
        });
        foreach (var item in items) look.Wear(item, SKColors.White, SKColors.White, SKColors.White);
        using var surface = PartCanvas.NewSurface(CharacterFrame.Width, CharacterFrame.Height);
        surface.Canvas.Clear(SKColors.Transparent);
        CharacterPortrait.Draw(surface.Canvas, art, look);
        using var pixmap = surface.PeekPixels();
        return pixmap.GetPixelSpan<uint>().ToArray();
    }
}
