/*
 * Pins down how ColourMath.Quantise snaps a colour channel to a step k / 255: values are clamped
 * to 0..1, rounded to the nearest step, and halves go to the even one. The tests compare floats
 * exactly, so the result has to be the same single-precision value that dividing by 255f gives.
 */
using Tavorine.Editor;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Colour;

public class QuantisationTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(100.4f / 255f, 100)]
    [InlineData(100.6f / 255f, 101)]
    public void ChannelsAreClampedAndRoundedToTheNearestStep(float channel, int expected)
    {
        Assert.Equal(expected / 255f, ColourMath.Quantise(channel));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(126.5f, 126)]
    [InlineData(127.5f, 128)]
    [InlineData(254.5f, 254)]
    public void HalvesGoToTheEvenNeighbour(float steps, int expected)
    {
        float channel = steps / 255f;
        Assert.Equal(steps, channel * 255f); // the channel really sits on the half in single precision

        Assert.Equal(expected / 255f, ColourMath.Quantise(channel));
    }

    [Fact]
    public void AllFourChannelsAreQuantised()
    {
        var c = ColourMath.Quantise(new ColorRgba(2.5f / 255f, 1.2f, -1f, 0.5f));

        // Scaled by 255, the red 2.5 drops to the even 2 and the alpha 127.5 rises to the even
        // 128.
        Assert.Equal(new ColorRgba(2 / 255f, 1f, 0f, 128 / 255f), c);
    }

    [Fact]
    public void QuantisedColoursStayPut()
    {
        // Covers the 256 possible steps, because a colour read back from the store may be
        // quantised again and must not drift.
        for (int k = 0; k <= 255; k++)
        {
            float step = k / 255f;
            Assert.Equal(step, ColourMath.Quantise(step));
        }
    }
}
