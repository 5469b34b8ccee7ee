using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>Reads one pixel of a palette picture in texture coordinates.</summary>
public static class PaletteSampling
{
    /// <summary>
    /// The pixel at <paramref name="column"/> from the left and <paramref name="row"/> from the bottom (texture
    /// rows count upwards, as canvas y does), each clamped into the texture. Null for a picture without pixels.
    /// </summary>
    public static ColorRgba? Pixel(Sprite sprite, int column, int row)
    {
        var picture = sprite.Picture;
        if (picture.Width == 0 || picture.Height == 0) return null;
        int x = Math.Clamp(column, 0, picture.Width - 1);
        int y = Math.Clamp(row, 0, picture.Height - 1);
        int at = ((picture.Height - 1 - y) * picture.Width + x) * 4;
        var rgba = picture.Rgba;
        return ColorRgba.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }
}
