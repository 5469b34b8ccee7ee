using Tavorine.Editor;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.History;

/// <summary>
/// A character from outside obeys the rules of one made here: a name the save question would refuse is left
/// out, and a part's position that is not a number (or is far off the canvas) goes back to the part's initial
/// place; the message names what was left out instead of saying all is well.
/// </summary>
public sealed class ImportedValueTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    public static TheoryData<string, bool> Names() => new()
    {
        { new string('a', 200_000), false },
        { new string('a', 25), false },
        { new string('a', 24), true },
        { "Zoë 🌸", true },
        { "cola", false },
        { "Mi.ka", false },
        { "personajes", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void An_imported_name_follows_the_naming_rule(string name, bool kept)
    {
        f.Control.ImportCharacter(new Personaje(name));
        Assert.Equal(kept ? name : null, f.Control.Personaje.Name);
        Assert.Equal(kept, !f.TextIn("panelConfirmacion", "texto2").Contains("the name", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NegativeInfinity)]
    [InlineData(1e30f, 0f)]
    [InlineData(0f, -10_001f)]
    public void An_imported_position_that_cannot_be_shown_goes_back_to_the_initial_place(float x, float y)
    {
        var initial = ControlJuego.pInicial["gorro"];
        var p = new Personaje("Ren") { Elementos = [new Elemento("gorro_2", [], "gorro", false, new Vector3(x, y, 0))] };

        f.Control.ImportCharacter(p);
        f.Runtime.Frame();

        Assert.Equal(initial, f.Panel("gorro").LocalPosition);
        Assert.Contains("the position of the gorro", f.TextIn("panelConfirmacion", "texto2"));
    }

    [Fact]
    public void A_stored_position_that_cannot_be_shown_leaves_the_part_at_its_initial_place()
    {
        var initial = ControlJuego.pInicial["gorro"];
        f.DataManager.guardar(new Personaje("Ren") { Elementos = [new Elemento("gorro_2", [], "gorro", false, new Vector3(float.NaN, 3, 0))] }, "Ren");

        f.Control.cargarPersonaje("Ren");
        f.Runtime.Frame();

        Assert.Equal(initial, f.Panel("gorro").LocalPosition);
    }
}
