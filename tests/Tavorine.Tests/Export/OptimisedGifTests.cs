/*
 * Encodes three small RGB frames into a GIF and decodes them again with Skia's codec. Frame paints
 * a reddish square over a fixed gradient, and only its shift differs from frame to frame. The test
 * then checks the timing, the rectangle stored for the later frames and the decoded colours.
 */
using SkiaSharp;
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public sealed class OptimisedGifTests
{
    private static byte[] Frame(int w, int h, int shift)
    {
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool dot = Math.Abs(x - 20 - shift) < 6 && Math.Abs(y - 15) < 6;
                int i = (y * w + x) * 3;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = dot ? ((byte)220, (byte)40, (byte)90) : ((byte)(x * 4), (byte)(y * 6), (byte)150);
            }
        return rgb;
    }

    [Fact]
    public void Every_frame_decodes_back_close_to_its_input_and_later_frames_carry_only_what_changed()
    {
        const int w = 60, h = 40;
        var frames = new[] { Frame(w, h, 0), Frame(w, h, 8), Frame(w, h, 8) };

        byte[] gif = OptimisedGif.Encode(frames, w, h, 67);

        using var codec = SKCodec.Create(new MemoryStream(gif));
        Assert.Equal(3, codec.FrameCount);
        // GIF delays are whole hundredths of a second, so 67 ms comes back as 70.
        Assert.All(codec.FrameInfo, f => Assert.Equal(70, f.Duration));
        // The square covers x 15 to 25, then 23 to 33, so the change spans x 15 to 33 and y 10 to
        // 20: 19 by 11 pixels.
        Assert.Equal(SKRectI.Create(15, 10, 19, 11), codec.FrameInfo[1].FrameRect);
        // The third frame equals the second, yet its rectangle still holds one pixel.
        Assert.Equal(1, codec.FrameInfo[2].FrameRect.Width * codec.FrameInfo[2].FrameRect.Height);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (int i = 0; i < 3; i++)
        {
            var pixels = new byte[w * h * 4];
            unsafe
            {
                fixed (byte* p = pixels) Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, (IntPtr)p, new SKCodecOptions(i)));
            }
            double se = 0;
            for (int px = 0; px < w * h; px++)
                for (int c = 0; c < 3; c++) se += Math.Pow(pixels[px * 4 + c] - frames[i][px * 3 + c], 2);
            double psnr = 10 * Math.Log10(255.0 * 255 / (se / (w * h * 3)));
            Assert.True(psnr > 30, $"frame {i}: {psnr:F1} dB");
        }
    }
}
