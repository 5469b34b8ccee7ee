/*
 * Checks that a layer chosen while the colour panel is still hidden outlasts the panel's first
 * showing, with the stored number and both toggles agreeing.
 */
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class LayerSwitchTests : IDisposable
{
    private readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OpeningACategoryCanChooseTheLayerBeforeTheColourPanelWasEverShown()
    {
        using var fx = new ColourFixture(folder.StoreFile, showPanel: false);

        // This has to run before the panel is activated, since that order is what the test is
        // about.
        SeleccionadorCapa.Instance!.seleccionarSegundaCapa();
        fx.Panel.SetActive(true);
        fx.Engine.Frame();

        Assert.Equal(1, SeleccionadorCapa.Instance.obtenerNum());
        Assert.True(fx.Find("Capa2").GetComponent<Toggle>()!.IsOn);
        Assert.False(fx.Find("Capa1").GetComponent<Toggle>()!.IsOn);
    }
}
