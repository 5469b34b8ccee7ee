using Tavorine.Art.Characters;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Editor;

public class TileToneTests
{
    private readonly KeptArt art = KeptArt.Characters;

    [Theory]
    [InlineData("nariz", 3, true)]      // a pale pink nose without lines
    [InlineData("cuerpo", 1, true)]     // light marks on a faint body
    [InlineData("nariz", 0, true)]      // a dark dot on the pale face its tile shows it on
    [InlineData("sellos", 3, false)]    // a pale drop in a dark outline
    [InlineData("cabelloFrente", 31, false)]
    [InlineData("cachetes", 3, true)]   // blush on the pale face
    public void Pale_unlined_tiles_are_told_from_those_that_read(string category, int index, bool pale)
    {
        var tile = art.DrawAt($"Sprites/{category}/{category}", index)!;
        Assert.Equal(pale, TileTone.Of(tile).IsPale(ColorRgba.White));
    }

    [Fact]
    public void A_dark_colour_makes_a_pale_tile_read()
    {
        var tone = TileTone.Of(art.DrawAt("Sprites/cuerpo/cuerpo", 1)!);
        Assert.True(tone.IsPale(ColorRgba.FromBytes(255, 240, 250)));
        Assert.False(tone.IsPale(ColorRgba.FromBytes(120, 40, 150)));
    }
}
