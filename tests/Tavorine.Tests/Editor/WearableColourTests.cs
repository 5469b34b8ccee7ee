using Tavorine.Art;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;
using CharacterArt = Tavorine.Art.Characters.CharacterArt;

namespace Tavorine.Tests.Editor;

/// <summary>The colours of the worn parts, over the real art pack, whose pictures of those parts have a fabric.</summary>
public sealed class WearableColourTests : IDisposable
{
    private static readonly ColorRgba Plum = ColorRgba.FromBytes(120, 40, 150);
    private static readonly ColorRgba Mint = ColorRgba.FromBytes(60, 200, 150);

    private readonly EditorFixture f = new(before: KeptArt.NewCharacterPack());

    public void Dispose() => f.Dispose();

    private Image TileImage(string button) => f.Find(button).GetComponent<Image>()!;

    private Image? FrontLayer(string button) =>
        f.Find(button).FindChild(TileColours.FrontLayerName) is { ActiveSelf: true } o ? o.GetComponent<Image>() : null;

    private void Paint(ColorRgba colour) => TileColourTests.Paint(f, colour);

    public static TheoryData<string> Wearables() => new(CharacterPictures.DyeableParts.Split('_'));

    /// <summary>
    /// A wearable part offers the colour button; its colours go on its main fabric and its trim, and its tiles take
    /// them on pictures with a fabric, which the window dyes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wearables))]
    public void Every_wearable_part_has_its_colour_button_and_its_tiles_follow_the_dye(string category)
    {
        f.OpenCategory(category);
        f.Press(category + "_1");
        Assert.True(f.Find("HerramientasParte").FindChild("btnColor")!.ActiveSelf);
        bool twoColours = PartShapes.Of(category) == PartShape.Double;
        var part = f.Part(category);
        bool trimOnly = twoColours && part.GetComponent<Image>()!.Sprite?.Name == ControlJuego.BlankName;
        SeleccionadorCapa.Instance!.seleccionarSegundaCapa();
        Paint(Plum);
        var tile = TileImage(category + "_1");
        Assert.NotNull(tile.Sprite?.Picture.Fabric);
        if (!trimOnly)
        {
            Assert.Equal(Plum, EditorFixture.ColourOf(part));
            Assert.Equal(Plum, tile.Color);
        }
        if (!twoColours) return;
        SeleccionadorCapa.Instance!.seleccionarPrimeraCapa();
        Paint(Mint);
        Assert.Equal(Mint, EditorFixture.ColourOf(part.FindChild(category + "_0")!));
        var front = FrontLayer(category + "_1");
        Assert.NotNull(front);
        Assert.Equal(Mint, front.Color);
        Assert.NotNull(front.Sprite?.Picture.Fabric);
    }
}
