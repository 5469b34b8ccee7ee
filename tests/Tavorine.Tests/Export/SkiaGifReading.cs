/*
 * Decodes a GIF with Skia into sizes, timings and plain RGB frames, so that files can be checked
 * by a decoder other than the tests' own parser. The checks along the way are xUnit assertions, so
 * a file that breaks one fails the calling test.
 */
using SkiaSharp;

namespace Tavorine.Tests.Export;

/// <summary>A GIF as an independent decoder (Skia's codec) sees it.</summary>
internal sealed record SkiaGif(int Width, int Height, int RepetitionCount, int[] DurationsMs, byte[][] FramesRgb)
{
    public static SkiaGif Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Skia can't open the file");
        Assert.Equal(SKEncodedImageFormat.Gif, codec.EncodedFormat);
        // The colour type is fixed because ToRgb relies on the byte order red, green, blue, alpha.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var frames = new byte[codec.FrameCount][];
        for (int i = 0; i < frames.Length; i++)
        {
            // Every frame covers the whole screen and is opaque, so it decodes on its own.
            Assert.Equal(-1, codec.FrameInfo[i].RequiredFrame);
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i));
            Assert.Equal(SKCodecResult.Success, result);
            frames[i] = ToRgb(bitmap.GetPixelSpan());
        }
        return new SkiaGif(info.Width, info.Height, codec.RepetitionCount,
            codec.FrameInfo.Select(f => f.Duration).ToArray(), frames);
    }

    private static byte[] ToRgb(ReadOnlySpan<byte> rgba)
    {
        // Four bytes become three: a 2x1 picture goes from 8 bytes to 6. Alpha is checked, then
        // dropped.
        var rgb = new byte[rgba.Length / 4 * 3];
        for (int i = 0, o = 0; i < rgba.Length; i += 4, o += 3)
        {
            Assert.Equal(255, rgba[i + 3]);
            rgb[o] = rgba[i];
            rgb[o + 1] = rgba[i + 1];
            rgb[o + 2] = rgba[i + 2];
        }
        return rgb;
    }
}
