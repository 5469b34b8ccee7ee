/*
 * Checks how far a painted colour spreads over the hair parts, with the link setting on and off.
 * Each test builds its own editor through `Fixture`, opens a category, paints with
 * `TileColourTests.Paint` and reads the colours back from the scene. Painting depends on the open
 * category and, for `cola`, on the layer chosen in `SeleccionadorCapa`, so both are set before the
 * paint call.
 */
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class HairLinkTests
{
    private static readonly ColorRgba Plum = ColorRgba.FromBytes(120, 40, 150);

    /// <summary>A character wearing all five hair parts, with the colour panel's "link hair" as given.</summary>
    private static EditorFixture Fixture(AppSettings settings)
    {
        var f = new EditorFixture(settings);
        foreach (var (category, item) in new[] { ("cabelloAtras", "cabelloAtras_2"), ("colitas", "colitas_1"), ("cola", "cola_2") })
            f.Control.ponerItem(category, item);
        return f;
    }

    [Theory]
    [InlineData("colitas", true)]
    [InlineData("cejas", true)]
    [InlineData("colitas", false)]
    public void Link_hair_paints_the_five_hair_parts_and_switched_off_only_the_open_one(string open, bool linked)
    {
        using var f = Fixture(new AppSettings { Colours = { LinkHair = linked } });
        f.OpenCategory(open);
        TileColourTests.Paint(f, Plum);

        // With the link on, every part of the group must be plum, even when painting starts from
        // `cejas`. With it off and `colitas` open, only `colitas` may change and the others stay
        // white.
        foreach (var part in ColourTargets.HairGroup)
            Assert.Equal(linked || part == open ? Plum : ColorRgba.White, ColourOf(f.Part(part)));
        // The link reaches the part's own image only; the child layer `cola_0` must stay white in
        // all three cases.
        Assert.Equal(ColorRgba.White, ColourOf(f.Part("cola").FindChild("cola_0")!));
    }

    [Fact]
    public void The_tails_own_image_is_hair_and_its_other_layer_is_not()
    {
        using var f = Fixture(new AppSettings());
        f.OpenCategory("cola");
        // The first layer is the child `cola_0`, so this paint stays there although the link is on
        // by default. The second layer is the part's own image, and painting it spreads to the
        // group.
        SeleccionadorCapa.Instance!.seleccionarPrimeraCapa();
        TileColourTests.Paint(f, Plum);
        Assert.Equal(Plum, ColourOf(f.Part("cola").FindChild("cola_0")!));
        Assert.Equal(ColorRgba.White, ColourOf(f.Part("cabelloFrente")));

        SeleccionadorCapa.Instance!.seleccionarSegundaCapa();
        TileColourTests.Paint(f, Plum);
        Assert.All(ColourTargets.HairGroup, part => Assert.Equal(Plum, ColourOf(f.Part(part))));
    }

    [Fact]
    public void The_switch_stands_in_the_colour_panel_for_the_hair_and_turns_the_link_off_for_the_run()
    {
        var settings = new AppSettings();
        using var f = Fixture(settings);
        // Climbs to the scene root so the colour panel can be picked out of the whole tree before
        // it is switched on.
        var root = f.Find("botones");
        while (root.Parent != null) root = root.Parent;
        var panel = root.SelfAndDescendants().First(o => o.Name == "PanelColor");
        f.OpenCategory("cabelloFrente");
        panel.SetActive(true);
        f.Runtime.Frame();
        Assert.True(f.Find("EnlazarCabello").ActiveSelf);
        Assert.False(panel.FindChild("Titulo")!.ActiveSelf);

        f.Press("btnEnlazarCabello");
        // The switch writes to the settings object the test passed in, and the next paint must
        // already follow the new value.
        Assert.False(settings.Colours.LinkHair);
        TileColourTests.Paint(f, Plum);
        Assert.Equal(ColorRgba.White, ColourOf(f.Part("colitas")));

        f.OpenCategory("boca");
        panel.SetActive(true);
        f.Runtime.Frame();
        Assert.False(panel.FindChild("EnlazarCabello")!.ActiveSelf);
        Assert.True(panel.FindChild("Titulo")!.ActiveSelf);
    }
}
