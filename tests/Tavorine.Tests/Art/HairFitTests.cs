using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>What the front hair must hide: a class of its own, so it runs beside the other fit tests.</summary>
public class HairFitTests
{
    private readonly KeptArt art = KeptArt.Characters;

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
            int changed = FitPortraits.Changed(FitPortraits.Of(hairItem, new ItemRef(category, false, index)), FitPortraits.Of(hairItem), hair);
            Assert.True(changed == 0, $"{category}_{index} is drawn over {changed} px of cabelloFrente_{fringe}");
        }
    }
}
