namespace Tavorine.Tests.Export;

public class NeuQuantQualityTests
{
    // Mean absolute error per channel, in 8-bit levels, of a 320 x 284 photographic-like frame (the recorder's
    // frame size) as Skia decodes it from our file. Measured: 5.39 at sampling factor 1 and 6.18 at 15 (seeds
    // 1 to 5 and 11 all within 5.38–5.42 and 6.15–6.22). Most of that error is the picture's grain (±25 levels),
    // which no 256-colour palette can follow. The bounds leave about 7 % for harmless changes in rounding, while
    // faults in the learning land well above them: without the neighbourhood updates the error is 7.6 / 9.0,
    // without the frequency bias that keeps every neuron in use it is 6.2 at factor 1, and a fixed 6-level
    // colour cube gives 13.3.
    [Theory]
    [InlineData(1, 5.8)]
    [InlineData(15, 6.6)]
    public void Photographic_frame_keeps_its_colours_within_the_measured_error(int samplingFactor, double bound)
    {
        var picture = TestPicture.Photographic(320, 284, 1);
        byte[] bytes = EncodeHelper.Encode([picture], quality: samplingFactor);

        byte[] decoded = SkiaGif.Decode(bytes).FramesRgb.Single();
        double meanError = decoded.Select((value, i) => Math.Abs(value - picture.Rgb[i])).Average();
        Assert.True(meanError <= bound, $"mean error {meanError:F3} at sampling factor {samplingFactor}");
    }
}
