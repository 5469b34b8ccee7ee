using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>Reads a render target back into a picture, top row first.</summary>
internal static class TargetPixels
{
    /// <summary>
    /// The target's pixels: <paramref name="opaque"/> for a screen (every alpha made 255), else straight alpha
    /// taken back from the premultiplied drawing.
    /// </summary>
    public static unsafe Picture Read(CanvasTarget target, bool opaque, string name = "screen")
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            int w = image.Width, h = image.Height;
            var pixels = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var rgba = new byte[w * h * 4];
            int row = w * 4;
            // The texture's first row is the bottom of the picture.
            for (int y = 0; y < h; y++) pixels.Slice((h - 1 - y) * row, row).CopyTo(rgba.AsSpan(y * row, row));
            if (opaque)
                for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            else
                Unpremultiply(rgba);
            return new Picture(name, w, h, rgba);
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }

    private static void Unpremultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + a / 2) / a);
        }
    }
}
