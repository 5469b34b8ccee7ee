/*
 * Makes sure that the free items of a category do not all get the same cloth or accent colour.
 */
using Tavorine.Art.Characters;

namespace Tavorine.Tests.Art;

/// <summary>The free items of a list come in more than one designed colour.</summary>
public class PaletteTests
{
    /// <summary>
    /// A category with one free item cannot show two colours, so it is left out.
    /// </summary>
    public static TheoryData<string> Categories() =>
        new(CharacterCategories.All.Where(c => c.FreeCount > 1).Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Categories))]
    public void Free_items_take_their_cloth_and_accent_colours_from_the_whole_palette(string category)
    {
        var part = CharacterCategories.Find(category)!;
        var items = Enumerable.Range(0, part.FreeCount).Select(i => new ItemRef(category, false, i)).ToList();
        // Every salt must spread the colours by itself; variety under one does not excuse another.
        foreach (int salt in new[] { 0, 1, 2, 3 })
        {
            Assert.True(items.Select(i => Palettes.Cloth(i, salt)).Distinct().Count() > 1, $"cloth, salt {salt}");
            Assert.True(items.Select(i => Palettes.Accent(i, salt)).Distinct().Count() > 1, $"accent, salt {salt}");
        }
    }
}
