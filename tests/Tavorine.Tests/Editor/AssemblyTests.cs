/*
 * Checks how the controller turns item names into layer pictures on the character's parts, and how
 * a whole character is recorded and placed again. obtenerSprite finds the pictures for a prefix
 * and index, and ponerItem puts them on a part's images. construirPersonaje records what is on
 * screen and colocarPersonaje puts such a record back. Results are read from the scene itself:
 * sprite names, colours, positions and sibling order.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class AssemblyTests : IDisposable
{
    private readonly EditorFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Picture names are prefix, layer, index: bocaCompra at 2 gives bocaCompra_0_2 and
    /// bocaCompra_1_2. Hands answer three entries, the others two, and a later layer without a
    /// picture becomes "mascara".
    /// </summary>
    [Theory]
    [InlineData("bocaCompra", 3, new[] { "bocaCompra_0_3", "mascara" })]   // odd index: no second layer
    [InlineData("bocaCompra", 2, new[] { "bocaCompra_0_2", "bocaCompra_1_2" })]
    [InlineData("cejas", 2, new[] { "cejas_0_2", "mascara" })]            // single: never a second layer
    [InlineData("manos", 4, new[] { "manos_0_4", "manos_1_4", "manos_2_4" })]
    [InlineData("manos", 2, new[] { "manos_0_2", "manos_1_2", "mascara" })]
    public void obtenerSprite_answers_each_layer_or_the_blank_picture(string prefix, int index, string[] expected) =>
        Assert.Equal(expected, f.Control.obtenerSprite(prefix, index).Select(s => s?.Name).ToArray());

    /// <summary>
    /// The blank picture stands in for later layers only; an unknown index leaves null in the first
    /// place.
    /// </summary>
    [Fact]
    public void A_missing_first_layer_stays_missing() =>
        Assert.Null(f.Control.obtenerSprite("boca", 99)[0]);

    [Fact]
    public void The_layout_shows_the_default_character()
    {
        // Children come in sibling order, so this compares the stacking of the parts and not just
        // their presence.
        Assert.Equal(moverCapa.DefaultOrder, f.Part("cola").Parent!.Children.Select(c => c.Name));
        Assert.Equal("ojos_0_13", SpriteOf(f.Part("ojos").FindChild("ojos_0")));
        Assert.Equal("cabelloFrente_0_31", SpriteOf(f.Part("cabelloFrente")));
        Assert.Equal("manos_0_0", SpriteOf(f.Find("manos_0")));
        Assert.Equal("mascara", SpriteOf(f.Part("vestido")));
    }

    [Fact]
    public void ponerItem_puts_both_layers_on_a_double_part_and_blanks_a_missing_one()
    {
        f.Control.ponerItem("boca", "boca_6");
        // The part's own image holds layer 1, and its child boca_0 holds layer 0.
        Assert.Equal("boca_1_6", SpriteOf(f.Part("boca")));
        Assert.Equal("boca_0_6", SpriteOf(f.Part("boca").FindChild("boca_0")));
        // Item 5 has no second layer. Without the blank, boca_1_6 from the item before would stay
        // on the part.
        f.Control.ponerItem("boca", "boca_5");
        Assert.Equal("mascara", SpriteOf(f.Part("boca")));
        Assert.Equal("boca_0_5", SpriteOf(f.Part("boca").FindChild("boca_0")));
    }

    [Fact]
    public void mascara_blanks_every_image_but_the_hands_second_one()
    {
        // Item 4 has all three hand layers, so manos_1 holds a real picture that blanking must
        // leave alone.
        f.Control.ponerItem("manos", "manos_4");
        f.Control.ponerItem("manos", ControlJuego.BlankName);
        Assert.Equal("mascara", SpriteOf(f.Part("manos")));
        Assert.Equal("mascara", SpriteOf(f.Find("manos_0")));
        Assert.Equal("manos_1_4", SpriteOf(f.Find("manos_1")));
    }

    [Fact]
    public void A_damaged_item_name_leaves_the_part_as_it_was()
    {
        f.Control.ponerItem("boca", "boca_x");
        // boca_0_3 is what the default character wears, so nothing was changed before the name was
        // refused.
        Assert.Equal("boca_0_3", SpriteOf(f.Part("boca").FindChild("boca_0")));
    }

    [Fact]
    public void Recording_and_placing_a_character_changes_nothing_on_screen()
    {
        // Gives items, colours, alpha, position, rotation and order values that differ from the
        // defaults; a default value lost in the record would go unnoticed.
        f.Control.ponerItem("vestido", "vestidoCompra_2");
        f.Control.ponerItem("manos", "manos_4");
        f.Part("vestido").GetComponent<Image>()!.Color = new ColorRgba(0.2f, 0.4f, 0.6f);
        f.Part("vestido").FindChild("vestido_0")!.GetComponent<Image>()!.Color = new ColorRgba(0.9f, 0.1f, 0.3f, 0.5f);
        f.Find("manos_1").GetComponent<Image>()!.Color = new ColorRgba(0.3f, 0.3f, 0.3f);
        f.Part("gorro").LocalPosition += new System.Numerics.Vector3(7, -12, 0);
        f.Control.rotarObjetoActivo("alas", false, "");
        f.Part("boca").SetSiblingIndex(2);
        // Taken before recording, so a change made by construirPersonaje itself would also show.
        var before = Snapshot();

        f.Control.construirPersonaje();
        // Goes through the serialised text, so a value that is not written out is lost here and
        // fails the comparison.
        var record = Helper.Deserialize<Personaje>(Helper.Serialize(f.Control.Personaje));
        // Scrambles the character first; otherwise a colocarPersonaje that did nothing would pass.
        f.Control.generadorRandom();
        f.Part("boca").SetSiblingIndex(20);
        f.Control.colocarPersonaje(record);

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_record_without_order_is_shown_in_the_default_order_and_zero_positions_are_kept_in_the_editor()
    {
        // Breaks the order on purpose, so the default order can only come from placing the record.
        f.Part("boca").SetSiblingIndex(0);
        var hat = f.Part("gorro").LocalPosition;
        f.Control.colocarPersonaje(new Personaje
        {
            Elementos = [new Elemento("gorro_2", [new Color(1, 0, 0, 1), new Color(0, 1, 0, 1)], "gorro", false, default)],
        });
        Assert.Equal(moverCapa.DefaultOrder, f.Part("cola").Parent!.Children.Select(c => c.Name));
        // The record's position is the default, zero, and must not move the hat there.
        Assert.Equal(hat, f.Part("gorro").LocalPosition);
        // The part's own image takes the second colour of the record, green, not the first.
        Assert.Equal(new ColorRgba(0, 1, 0, 1), ColourOf(f.Part("gorro")));
    }

    [Fact]
    public void Placing_a_record_skips_parts_that_have_no_layer()
    {
        // The unknown part comes first, so stopping at it would leave the mouth unchanged and fail
        // the test.
        f.Control.colocarPersonaje(new Personaje
        {
            Elementos = [new Elemento("alien_1", null, "antenas", false, default), new Elemento("boca_8", null, "boca", false, default)],
        });
        Assert.Equal("boca_0_8", SpriteOf(f.Part("boca").FindChild("boca_0")));
    }

    /// <summary>
    /// Writes one line for each part in sibling order, with the picture and colour of its objects,
    /// so a failed comparison shows which part differs.
    /// </summary>
    private string Snapshot() => string.Join("\n", f.Part("cola").Parent!.Children.Select(part =>
        $"{part.Name} {part.LocalPosition} {part.LocalRotation} " +
        string.Join(" ", part.SelfAndDescendants().Select(o => $"{o.Name}={SpriteOf(o)}@{ColourOf(o)}"))));
}
