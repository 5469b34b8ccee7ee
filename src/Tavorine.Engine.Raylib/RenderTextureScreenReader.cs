using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>Reads the canvas just drawn (the viewport without the bars) back from its render texture.</summary>
internal sealed class RenderTextureScreenReader(CanvasTarget canvas) : IScreenReader
{
    public (int Width, int Height) Size => (canvas.Width, canvas.Height);

    public unsafe Picture ReadScreen()
    {
        if (!canvas.IsReady) return new Picture("screen", 0, 0, []);
        var image = Raylib_cs.Raylib.LoadImageFromTexture(canvas.Texture);
        try
        {
            int w = image.Width, h = image.Height;
            var source = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var rgba = new byte[w * h * 4];
            int row = w * 4;
            // The texture's first row is the bottom of the picture.
            for (int y = 0; y < h; y++) source.Slice((h - 1 - y) * row, row).CopyTo(rgba.AsSpan(y * row, row));
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return new Picture("screen", w, h, rgba);
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
