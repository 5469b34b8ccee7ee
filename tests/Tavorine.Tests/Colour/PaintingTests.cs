/*
 * Tests which images of the character get painted, through a swatch, the HSB picker and its paint
 * button. The open category comes from the name of the item tile list and the layer from the
 * switch, so a test sets both before it taps. Results are checked over the names in
 * ColourFixture.PartImages, so that paint landing on a wrong part fails too. The constructor keeps
 * one teal swatch, which the swatch tests tap as Swatches[0].
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class PaintingTests : IDisposable
{
    private static readonly ColorRgba Teal = ColorRgba.FromBytes(0, 128, 128);

    private readonly TempStoreFolder folder = new();
    private readonly ColourFixture fx;

    public PaintingTests()
    {
        // A new folder means a store without saved colours, and the fixture then starts with an
        // empty row. The teal kept next is therefore the first swatch.
        fx = new ColourFixture(folder.StoreFile);
        fx.Keep(Teal);
    }

    public void Dispose()
    {
        fx.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A single part is painted on either layer. For double parts layer 0 is the child and layer 1
    /// the part itself, except that the hands use "manos_1" for layer 0, and layer 1 of the body
    /// takes in "base" and "manos_0". If the part's own image is blank, layer 1 paints the child
    /// and the switch goes back to layer 0.
    /// </summary>
    public static TheoryData<string, int, bool, string[], int> Rules => new()
    {
        // category, layer, own image blank, images painted, layer selected afterwards
        { "cabelloFrente", 0, false, ["cabelloFrente"], 0 },
        { "cabelloFrente", 1, false, ["cabelloFrente"], 1 },
        { "boca", 0, false, ["boca_0"], 0 },
        { "boca", 1, false, ["boca"], 1 },
        { "boca", 1, true, ["boca_0"], 0 },
        { "cola", 0, false, ["cola_0"], 0 },
        { "cola", 1, false, ["cola"], 1 },
        { "cuerpo", 0, false, ["cuerpo"], 0 },
        { "cuerpo", 1, false, ["base", "manos_0"], 1 },
        { "manos", 0, false, ["manos_1"], 0 },
        { "manos", 1, false, ["manos"], 1 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TappingASwatchPaintsTheImagesOfTheOpenPartOnTheSelectedLayer(
        string category, int layer, bool blank, string[] painted, int layerAfter)
    {
        fx.Open(category);
        fx.SelectLayer(layer);
        if (blank) fx.PartImage(category).Sprite = fx.Blank;

        fx.Engine.Tap(fx.Swatches[0]);

        // Comparing the two truths catches both a listed image left unpainted and an unlisted one
        // painted.
        foreach (var name in ColourFixture.PartImages)
            Assert.True((fx.PartImage(name).Color == Teal) == painted.Contains(name), $"{name} painted: {fx.PartImage(name).Color}");
        // The tile list stands ahead of the character and has a "boca_0" of its own, so a plain
        // search by name would paint the tile.
        Assert.Equal(ColorRgba.White, fx.TileList.SelfAndDescendants().First(o => o.Name == "boca_0").GetComponent<Image>()!.Color);
        Assert.Equal(layerAfter, SeleccionadorCapa.Instance!.obtenerNum());
        // The toggle on screen has to agree with the layer number, also after the fallback from a
        // blank image.
        Assert.Equal(layerAfter == 0, fx.Find("Capa1").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void WithoutAnOpenItemPanelNothingIsPainted()
    {
        // The list keeps its name while hidden, so the name alone must not count as an open
        // category.
        fx.TileList.SetActive(false);

        fx.Engine.Tap(fx.Swatches[0]);

        Assert.All(ColourFixture.PartImages, name => Assert.Equal(ColorRgba.White, fx.PartImage(name).Color));
    }

    [Fact]
    public void TheHsbPickerPaintsTheOpenPartAsTheFingerMoves()
    {
        var bar = fx.Find("BarraTono");
        var field = fx.Find("CampoHsb");

        fx.Engine.TapAt(ColourFixture.PointIn(bar, 0.5f, 0.5f));
        fx.Engine.TapAt(ColourFixture.PointIn(field, 0.25f, 0.75f));

        // Halfway along the bar the hue is cyan. The field gives saturation 0.25 and brightness
        // 0.75, so the low channel is 0.75 * (1 - 0.25) = 0.5625 and the other two are 0.75. The
        // field's own image takes the pure hue, (0, 1, 1).
        var expected = new ColorRgba(0.5625f, 0.75f, 0.75f);
        AssertClose(expected, fx.Receiver.color);
        AssertClose(expected, fx.PartImage("cabelloFrente").Color);
        AssertClose(new ColorRgba(0, 1, 1), field.GetComponent<Image>()!.Color);
        Assert.Equal(ColorRgba.White, fx.PartImage("boca").Color);
    }

    public static TheoryData<string, int, string> HsbLayers => new()
    {
        // category, layer, the one image the picker paints
        { "ojos", 0, "ojos_0" },
        { "ojos", 1, "ojos" },
        { "boca", 0, "boca_0" },
        { "manos", 0, "manos_1" },
        { "cabelloFrente", 0, "cabelloFrente" },
    };

    [Theory]
    [MemberData(nameof(HsbLayers))]
    public void TheHsbPickerPaintsTheLayerTheSwitchSelects(string category, int layer, string painted)
    {
        fx.Open(category);
        fx.SelectLayer(layer);

        fx.Engine.TapAt(ColourFixture.PointIn(fx.Find("BarraTono"), 0.6f, 0.5f));
        fx.Engine.TapAt(ColourFixture.PointIn(fx.Find("CampoHsb"), 0.9f, 0.9f));

        Assert.NotEqual(ColorRgba.White, fx.Receiver.color);
        foreach (var name in ColourFixture.PartImages)
            Assert.True((fx.PartImage(name).Color == fx.Receiver.color) == (name == painted), $"{name}: {fx.PartImage(name).Color}");
    }

    [Theory]
    [InlineData(0, "ojos_0", "ojos")]
    [InlineData(1, "ojos", "ojos_0")]
    public void ThePaintButtonPaintsTheSelectedLayerOfTheEyes(int layer, string painted, string kept)
    {
        // The colour is picked while "cabelloFrente" is still open, so that moving the picker does
        // not paint the eyes.
        fx.Engine.TapAt(ColourFixture.PointIn(fx.Find("CampoHsb"), 0.95f, 0.5f));
        var colour = fx.Receiver.color;
        fx.Open("ojos");
        fx.SelectLayer(layer);
        // Both layers are put back to white, so any colour found on them below comes from the
        // button.
        fx.PartImage("ojos").Color = ColorRgba.White;
        fx.PartImage("ojos_0").Color = ColorRgba.White;

        fx.Engine.Tap("btnPintarHsb");

        // With a white colour the next two checks would pass even if nothing were painted.
        Assert.NotEqual(ColorRgba.White, colour);
        Assert.Equal(colour, fx.PartImage(painted).Color);
        Assert.Equal(ColorRgba.White, fx.PartImage(kept).Color);
    }

    /// <summary>
    /// The tolerance takes up float error from turning a world point into a colour, yet is about
    /// half of one byte step (1 / 255 is about 0.0039).
    /// </summary>
    private static void AssertClose(ColorRgba expected, ColorRgba actual)
    {
        Assert.Equal(expected.R, actual.R, 0.002f);
        Assert.Equal(expected.G, actual.G, 0.002f);
        Assert.Equal(expected.B, actual.B, 0.002f);
        Assert.Equal(expected.A, actual.A, 0.002f);
    }
}
