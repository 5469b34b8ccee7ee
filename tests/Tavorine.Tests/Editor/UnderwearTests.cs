/*
 * Checks that the base's camisole and bloomers are switched off by the garments that cover them
 * and come back when those are gone. Garments arrive by two routes, ponerItem for a single item
 * and colocarPersonaje for a whole loaded state, and both have to update the underwear. Shown
 * reads the two flags that the assertions compare.
 */
using Tavorine.Editor;
using Tavorine.Records;

namespace Tavorine.Tests.Editor;

/// <summary>The base's camisole and bloomers hide under what covers them, whichever way the garment was put on.</summary>
public sealed class UnderwearTests : IDisposable
{
    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reads the objects' own active flags, so it tells what was switched on or off and not whether
    /// a parent hides them.
    /// </summary>
    private (bool camisole, bool bloomers) Shown()
    {
        var holder = f.Part(UnderwearCover.Holder);
        return (holder.FindChild(UnderwearCover.Camisole)!.ActiveSelf, holder.FindChild(UnderwearCover.Bloomers)!.ActiveSelf);
    }

    [Theory]
    [InlineData("camiseta", "camiseta_2", false, true)]
    [InlineData("camiseta", "camisetaCompra_4", false, true)]
    [InlineData("vestido", "vestido_8", false, false)]
    [InlineData("vestido", "vestidoCompra_2", false, false)]
    [InlineData("shorts", "shorts_17", true, false)]
    [InlineData("pantalon", "pantalonCompra_2", true, false)]
    [InlineData("sueter", "sueter_3", true, true)]
    public void A_garment_hides_the_underwear_it_covers_and_taking_it_off_shows_it_again(string category, string item, bool camisole, bool bloomers)
    {
        // A fresh character must start with both showing, or a hidden piece could not be credited
        // to the garment.
        Assert.Equal((true, true), Shown());
        f.Control.ponerItem(category, item);
        Assert.Equal((camisole, bloomers), Shown());
        f.Control.ponerItem(category, ControlJuego.BlankName);
        Assert.Equal((true, true), Shown());
    }

    [Fact]
    public void A_loaded_character_in_a_dress_shows_no_underwear_and_the_reset_brings_it_back()
    {
        var state = f.Control.CurrentState();
        // Any dress entry already in the state is removed first, so that the added one is the only
        // dress the load finds.
        state.Elementos!.RemoveAll(e => e.Categoria == "vestido");
        state.Elementos.Add(new Elemento("vestido_16", [new Color(1, 1, 1, 1), new Color(1, 1, 1, 1)], "vestido", false, default));
        f.Control.colocarPersonaje(state);
        Assert.Equal((false, false), Shown());

        f.Control.reestablecerPersonaje();
        Assert.Equal((true, true), Shown());
    }
}
