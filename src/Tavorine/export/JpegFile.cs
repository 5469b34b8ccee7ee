using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>JPEG pictures: every picture of the screen is stored at quality 75.</summary>
public static class JpegFile
{
    public const int Quality = 75;
    public const string Extension = ".JPG";

    /// <summary>The longest JPEG file of its own the app reads back (a slot icon, the shared picture).</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>Encodes an opaque picture; throws <see cref="IOException"/> when the encoder gives nothing.</summary>
    public static byte[] Encode(Picture picture, int quality = Quality)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba)
                          ?? throw new IOException($"a {picture.Width}x{picture.Height} picture could not be prepared for encoding");
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality)
                         ?? throw new IOException("the JPEG encoder gave no picture");
        return data.ToArray();
    }

    /// <summary>
    /// Decodes a picture file at about <paramref name="scale"/> of its size (JPEG decodes scaled cheaply), or
    /// null when the file is not a picture this machine reads.
    /// </summary>
    public static Picture? Decode(string name, byte[] bytes, float scale = 1f)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec == null) return null;
        var size = codec.GetScaledDimensions(scale);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > MaxPixels) return null;
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        return new Picture(name, info.Width, info.Height, bitmap.GetPixelSpan().ToArray());
    }

    /// <summary>Largest picture decoded, far beyond any picture of the screen.</summary>
    private const long MaxPixels = 16L * 1024 * 1024;
}
