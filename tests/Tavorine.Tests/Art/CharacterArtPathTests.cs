/*
 * Pins down how the character art answers to paths: Draw takes a layer path with layer and item
 * numbers, DrawAt takes a set path and an index, and Count gives the size of a set. The expected
 * categories, counts and ids come from CharacterArtCatalogue, which does not ask the art code for
 * them. Some tests demand a picture with the right name, the others null or a count of zero.
 */
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

public class CharacterArtPathTests
{
    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string> Categories() => new(CharacterArtCatalogue.All);

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_free_item_the_game_can_ask_for_has_a_first_layer_and_a_tile(string category)
    {
        // For boca the set is Sprites/boca/boca, so item 5 has the first layer boca_0_5 and the
        // tile boca_5: the layer number comes before the item number, and a tile has none.
        string set = $"Sprites/{category}/{category}";
        int count = art.Count(set);
        Assert.True(count >= CharacterArtCatalogue.MinimumFree(category), $"{set} has {count} items");
        for (int i = 0; i < count; i++)
        {
            var layer = art.Draw($"{set}_0_{i}");
            Assert.NotNull(layer);
            Assert.Equal($"{category}_0_{i}", layer.Name);
            var tile = art.DrawAt(set, i);
            Assert.NotNull(tile);
            Assert.Equal($"{category}_{i}", tile.Name);
        }
        // Valid indexes run from 0 to count - 1, and one step past either end must answer null,
        // not throw.
        Assert.Null(art.DrawAt(set, count));
        Assert.Null(art.DrawAt(set, -1));
    }

    [Fact]
    public void Every_item_id_of_the_pack_table_has_a_picture_and_a_tile_named_by_its_id()
    {
        foreach (var (category, index) in CharacterArtCatalogue.ListedIds)
        {
            string set = $"Sprites/{category}/{category}Compra";
            // An index is a position in the whole set even where the listed range starts above
            // zero: cuernos lists 10 to 27, so its set must hold at least 28 items.
            Assert.True(art.Count(set) > index, $"{set} is too small for {index}");
            Assert.Equal($"{category}Compra_0_{index}", art.Draw($"{set}_0_{index}")?.Name);
            Assert.Equal($"{category}Compra_{index}", art.DrawAt(set, index)?.Name);
        }
    }

    [Theory]
    [InlineData("ojos", 13)]
    [InlineData("cejas", 0)]
    [InlineData("cabelloFrente", 31)]
    [InlineData("orejas", 18)]
    [InlineData("manos", 0)]
    [InlineData("cachetes", 3)]
    [InlineData("nariz", 8)]
    [InlineData("boca", 3)]
    [InlineData("base", 0)]
    public void The_default_character_items_exist(string category, int index) =>
        Assert.NotNull(art.Draw($"Sprites/{category}/{category}_0_{index}"));

    /// <summary>
    /// Layers count from 0, so cejas, with one layer, has no layer 1, and boca, with two, has no
    /// layer 2. Hands vary by item: item 0 must answer null for layers 1 and 2 although LayerCount
    /// allows hands three.
    /// </summary>
    [Theory]
    [InlineData("Sprites/cejas/cejas_1_2")]
    [InlineData("Sprites/cabelloFrente/cabelloFrente_1_31")]
    [InlineData("Sprites/manos/manos_1_0")]
    [InlineData("Sprites/manos/manos_2_0")]
    [InlineData("Sprites/boca/boca_2_3")]
    [InlineData("Sprites/manos/manos_3_1")]
    public void Layers_an_item_does_not_have_answer_null(string path) => Assert.Null(art.Draw(path));

    /// <summary>
    /// Reading is strict: numbers are bare digits, an index too large for an int answers null
    /// without overflowing, folder and set name must agree, and case counts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Sprites/boca")]
    [InlineData("Sprites/boca/boca_0_x")]
    [InlineData("Sprites/boca/boca_0_-1")]
    [InlineData("Sprites/boca/boca_0_+1")]
    [InlineData("Sprites/boca/boca_0_ 1")]
    [InlineData("Sprites/boca/boca_0_99999999999")]
    [InlineData("Sprites/boca/boca_0_5000")]
    [InlineData("Sprites/boca/boca__5")]
    [InlineData("Sprites/boca/boca_0_5_1")]
    [InlineData("Sprites/boca/ojos_0_5")]
    [InlineData("Sprites/ojos/boca_0_5")]
    [InlineData("Sprites/boca/bocaCompraCompra_0_1")]
    [InlineData("sprites/boca/boca_0_5")]
    [InlineData("Sprites/boca/boca_0_5/more")]
    [InlineData("Sprites/fondo/fondo_0_0")]
    [InlineData("Sprites/nada/nada_0_0")]
    [InlineData("Sprites/cabelloFrente/cabelloFrenteCompra_0_0")]
    public void Paths_it_does_not_own_or_cannot_read_answer_null(string path) => Assert.Null(art.Draw(path));

    /// <summary>
    /// An unknown set counts as empty, and so does a Compra set for a category such as lentes that
    /// has none.
    /// </summary>
    [Theory]
    [InlineData("Sprites/fondo/fondo")]
    [InlineData("Sprites/piso/piso")]
    [InlineData("Sprites/boca/bocaX")]
    [InlineData("Sprites/boca/ojos")]
    [InlineData("Sprites/lentes/lentesCompra")]
    [InlineData("Sprites/boca")]
    public void Tile_sets_it_does_not_have_count_zero(string path)
    {
        Assert.Equal(0, art.Count(path));
        Assert.Null(art.DrawAt(path, 0));
    }

    [Fact]
    public void Hands_panels_use_the_hands_tiles() =>
        Assert.Equal("manos_3", art.DrawAt("Sprites/manos/manos", 3)?.Name);
}
