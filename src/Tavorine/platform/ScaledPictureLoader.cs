using SkiaSharp;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;

namespace Tavorine.Platform;

/// <summary>A decoded picture, or the reason there is none, in words a user understands.</summary>
public sealed record LoadedPicture(Picture? Picture, string? Problem);

/// <summary>
/// Decodes a PNG or JPEG file into a picture whose larger side is at most a given size. The size in the file's
/// header is checked before any pixels are decoded, so a damaged or hostile header cannot make it allocate
/// gigabytes; JPEG files decode straight at a reduced scale.
/// </summary>
public static class ScaledPictureLoader
{
    public const long MaxFileBytes = 256L * 1024 * 1024;
    public const int MaxSide = 30000;

    /// <summary>The most pixels decoded at once before scaling down (about 200 MB of RGBA).</summary>
    public const long MaxDecodedPixels = 50_000_000;

    public static LoadedPicture Load(string path, int maxSize, string name)
    {
        try
        {
            using var codec = SKCodec.Create(new MemoryStream(SafeFile.ReadAll(path, MaxFileBytes)));
            if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
                return Refused("it is not a PNG or JPEG picture");
            return Decode(codec, maxSize, name);
        }
        catch (FileNotFoundException)
        {
            return Refused("the file is not there any more");
        }
        catch (FileRefusedException e)
        {
            return Refused(e.TooLong ? $"the file is larger than {MaxFileBytes / (1024 * 1024)} MB" : "it is a pipe, a device or a folder, not a picture file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused($"the file cannot be read ({e.Message})");
        }
    }

    private static LoadedPicture Decode(SKCodec codec, int maxSize, string name)
    {
        var header = codec.Info;
        if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
            return Refused($"its size, {header.Width} × {header.Height} pixels, is not a size a picture can have here");
        var decoded = DecodeSize(codec, maxSize);
        if ((long)decoded.Width * decoded.Height > MaxDecodedPixels)
            return Refused($"at {header.Width} × {header.Height} pixels it is too large to open");

        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return Refused($"its picture data is damaged ({result})");
        using var upright = Upright(bitmap, codec.EncodedOrigin);
        int longSide = Math.Max(upright.Width, upright.Height);
        float scale = Math.Min(1f, maxSize / (float)longSide);
        int w = Math.Max(1, (int)MathF.Round(upright.Width * scale));
        int h = Math.Max(1, (int)MathF.Round(upright.Height * scale));
        return new LoadedPicture(ToPicture(upright, w, h, name), null);
    }

    /// <summary>
    /// The smallest size the codec decodes to directly (JPEG: eighths of the full size) that still has at least
    /// <paramref name="maxSize"/> pixels on its larger side, so scaling down afterwards never has to enlarge.
    /// </summary>
    private static SKSizeI DecodeSize(SKCodec codec, int maxSize)
    {
        var full = codec.Info.Size;
        for (int eighths = 1; eighths < 8; eighths++)
        {
            var size = codec.GetScaledDimensions(eighths / 8f);
            if (Math.Max(size.Width, size.Height) >= Math.Min(maxSize, Math.Max(full.Width, full.Height))) return size;
        }
        return full;
    }

    /// <summary>The picture turned as the camera's orientation tag says.</summary>
    private static SKBitmap Upright(SKBitmap source, SKEncodedOrigin origin)
    {
        if (origin == SKEncodedOrigin.TopLeft) return source.Copy();
        bool swap = origin is SKEncodedOrigin.LeftTop or SKEncodedOrigin.RightTop or SKEncodedOrigin.RightBottom or SKEncodedOrigin.LeftBottom;
        int w = swap ? source.Height : source.Width, h = swap ? source.Width : source.Height;
        var turned = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(turned);
        canvas.SetMatrix(OriginMatrix(origin, source.Width, source.Height));
        canvas.DrawBitmap(source, 0, 0);
        return turned;
    }

    private static SKMatrix OriginMatrix(SKEncodedOrigin origin, int w, int h) => origin switch
    {
        SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1),
        _ => SKMatrix.Identity,
    };

    private static Picture ToPicture(SKBitmap source, int w, int h, string name)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var scaled = w == source.Width && h == source.Height ? source.Copy() : source.Resize(info, new SKSamplingOptions(SKCubicResampler.Mitchell));
        var rgba = new byte[info.BytesSize];
        for (int row = 0; row < h; row++)
            System.Runtime.InteropServices.Marshal.Copy(scaled.GetPixels() + row * scaled.RowBytes, rgba, row * w * 4, w * 4);
        return new Picture(name, w, h, rgba);
    }

    private static LoadedPicture Refused(string problem) => new(null, problem);
}
