/*
 * Checks the conversion between RGB and hue, saturation and value in both directions, with hue
 * given as a share of a full turn and not in degrees.
 */
using Tavorine.Editor;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Colour;

public class HsvConversionTests
{
    /// <summary>
    /// For (128, 64, 32) the spread is 96, so saturation is 96/128 = 0.75 and hue is 60° × 32/96 =
    /// 20°. Grey and black have no hue and must give 0.
    /// </summary>
    public static TheoryData<ColorRgba, float, float, float> Colours => new()
    {
        { new ColorRgba(1, 0, 0), 0f, 1f, 1f },
        { new ColorRgba(0, 1, 0), 1f / 3, 1f, 1f },
        { new ColorRgba(0, 0, 1), 2f / 3, 1f, 1f },
        { new ColorRgba(1, 0, 1), 5f / 6, 1f, 1f },
        { new ColorRgba(0.5f, 0.5f, 0.5f), 0f, 0f, 0.5f },
        { new ColorRgba(0, 0, 0), 0f, 0f, 0f },
        { ColorRgba.FromBytes(128, 64, 32), 20f / 360, 0.75f, 128 / 255f },
        { ColorRgba.FromBytes(64, 32, 128), 260f / 360, 0.75f, 128 / 255f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void ColoursGoToHueSaturationValueAndBack(ColorRgba colour, float h, float s, float v)
    {
        var (hue, saturation, value) = ColourMath.RgbToHsv(colour);
        Assert.Equal(h, hue, 1e-5f);
        Assert.Equal(s, saturation, 1e-5f);
        Assert.Equal(v, value, 1e-5f);

        var back = ColourMath.HsvToRgb(hue, saturation, value);
        Assert.Equal(colour.R, back.R, 1e-5f);
        Assert.Equal(colour.G, back.G, 1e-5f);
        Assert.Equal(colour.B, back.B, 1e-5f);
        Assert.Equal(1f, back.A);
    }

    [Fact]
    public void HueWrapsAroundAndValueIsNotClamped()
    {
        Assert.Equal(ColourMath.HsvToRgb(0f, 1f, 1f), ColourMath.HsvToRgb(1f, 1f, 1f));
        // Saturation 0 gives grey at any hue, while the value 1.5 and the alpha 0.25 must come
        // through unchanged.
        Assert.Equal(new ColorRgba(1.5f, 1.5f, 1.5f, 0.25f), ColourMath.HsvToRgb(0.3f, 0f, 1.5f, 0.25f));
    }
}
