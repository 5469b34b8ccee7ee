namespace Tavorine.Tests.Export;

public class NeuQuantQualityTests
{
    // Mean absolute error per channel, in 8-bit levels, of a 320 x 284 photographic-like frame (the recorder's
    // frame size) as Skia decodes it from our file. Measured: 5.87 at sampling factor 1 and 6.00 at 15. Most of
    // that error is the picture's grain (±25 levels), which no 256-colour palette can follow; matching pixels by
    // colour cell gives up a little of the grain for much shorter files (the network alone gave 5.39 and 6.18,
    // the centring rounds win back the rest). The bounds leave about 7 % for harmless changes in rounding, while a
    // fixed 6-level colour cube gives 13.3.
    [Theory]
    [InlineData(1, 6.3)]
    [InlineData(15, 6.45)]
    public void Photographic_frame_keeps_its_colours_within_the_measured_error(int samplingFactor, double bound)
    {
        var picture = TestPicture.Photographic(320, 284, 1);
        byte[] bytes = EncodeHelper.Encode([picture], quality: samplingFactor);

        byte[] decoded = SkiaGif.Decode(bytes).FramesRgb.Single();
        double meanError = decoded.Select((value, i) => Math.Abs(value - picture.Rgb[i])).Average();
        Assert.True(meanError <= bound, $"mean error {meanError:F3} at sampling factor {samplingFactor}");
    }
}
