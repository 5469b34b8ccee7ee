/*
 * Opens the store's chest tab and the free-pack dialog in the constructor, so every test begins
 * with the dialog showing and no word typed. Enter types a word and confirms it; the tests then
 * read the error text, the list of owned items and the visibility of the free-pack button. Tests
 * that call OpenEditor must walk through the store to the chest tab again, because the editor is
 * started anew.
 */
using Tavorine.Economy;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

/// <summary>The magic word dialog: the word comes from the settings and must be typed exactly.</summary>
public class MagicWordTests : IDisposable
{
    private readonly EditorFixture f = new(new AppSettings { MagicWord = "Sparkle Bun" }, new SetSizes());

    public MagicWordTests()
    {
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Press("btnFreePack");
    }

    public void Dispose() => f.Dispose();

    private string Wrong => f.Find("txtisWrong").GetComponent<Text>()!.Content;

    private void Enter(string word)
    {
        f.Find("txtMagicWord").GetComponent<TextInput>()!.Value = word;
        f.Press("btnConfirmarPalabra");
    }

    /// <summary>
    /// The rows cover a trailing space, a change of case, a leading space and an entirely different
    /// word, so the input may be neither trimmed nor case-folded before it is compared.
    /// </summary>
    [Theory]
    [InlineData("Sparkle Bun ")]
    [InlineData("sparkle bun")]
    [InlineData(" Sparkle Bun")]
    [InlineData("snowlanternglowhat")]
    public void A_word_that_differs_in_any_character_is_refused(string typed)
    {
        Enter(typed);
        Assert.Equal("Word is not valid.", Wrong);
        Assert.True(f.Find("infoMagicWord").ActiveSelf);
        Assert.DoesNotContain(f.Control.itemsCompra, e => e.Nombre == "gorroCompra_18");
    }

    [Fact]
    public void The_word_as_set_unlocks_the_christmas_pack()
    {
        Enter("Sparkle Bun");
        // Reached through the store object, since the dialog is expected to be inactive by now.
        Assert.False(f.Control.tienda!.FindChild("infoMagicWord")!.ActiveSelf);
        Assert.Contains(f.Control.itemsCompra, e => e.Nombre == "gorroCompra_18");
        Assert.True(f.Control.panelConfirmacion!.ActiveSelf);
        Assert.Equal("PURCHASE COMPLETED", f.Control.panelConfirmacion.FindChild("Panel")!.FindChild("texto1")!.GetComponentInChildren<Text>()!.Content);
        Assert.False(f.Control.tienda.FindChild("cofre")!.FindChild("Content")!.FindChild("btnFreePack")!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_dialog_again_starts_empty()
    {
        Enter("nope");
        // Closing after a wrong word leaves both an error and a typed text behind, and opening
        // again has to clear the two of them.
        f.Press("btnCerrarPalabra");
        f.Press("btnFreePack");
        Assert.Equal("", Wrong);
        Assert.Equal("", f.Find("txtMagicWord").GetComponent<TextInput>()!.Value);
    }

    [Fact]
    public void The_free_pack_button_shows_while_the_october_pack_is_not_the_users()
    {
        Enter("Sparkle Bun");
        // The word hides the button at once, but a restart decides again from the stored packs:
        // owning the Christmas pack does not hide it, owning the October pack does.
        f.OpenEditor();
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        Assert.True(f.Find("btnFreePack").ActiveSelf);
        Tavorine.Records.ManejadorDatos.Instance.actualizarPaqueteComprado(PackTable.OctoberPack, true);
        f.OpenEditor();
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        Assert.False(f.Control.tienda!.FindChild("cofre")!.FindChild("Content")!.FindChild("btnFreePack")!.ActiveSelf);
    }
}
