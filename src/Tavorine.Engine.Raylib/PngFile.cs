/*
 * Encodes a pixel buffer to PNG in memory before the file is written, and turns an exception on
 * the way into a log line and a false result.
 */
using SkiaSharp;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;

namespace Tavorine.Engine.Raylib;

/// <summary>Writes straight-alpha RGBA pixels (top row first) to a PNG file.</summary>
internal static class PngFile
{
    public static bool Save(string path, int width, int height, byte[] rgba)
    {
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // Rows are packed without padding, four bytes a pixel: 100 pixels wide means 400 bytes
            // a row.
            using var image = SKImage.FromPixelCopy(info, rgba, width * 4);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            // Made absolute first, since a bare file name has no folder part; a root path gives
            // null.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            WholeFile.Write(path, data.AsSpan());
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not write the picture {path}: {e.Message}");
            return false;
        }
    }
}
