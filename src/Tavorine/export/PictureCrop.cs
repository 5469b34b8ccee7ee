using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// The part of the screen a picture keeps, in pixels from the screen's bottom-left corner: a picture of
/// <see cref="Width"/> × <see cref="Height"/> whose bottom-left pixel is the screen's pixel (<see cref="X"/>, <see cref="Y"/>).
/// </summary>
public readonly record struct PictureCrop(int Width, int Height, int X, float Y)
{
    /// <summary>
    /// The crop of a picture kind on a screen of <paramref name="sw"/> × <paramref name="sh"/> pixels. "capture"
    /// and "send" keep the screen above its lowest 30.6 %; "icon" keeps the middle half of the width in a band
    /// from about 62.7 % to 94.2 % of the height.
    /// </summary>
    public static PictureCrop For(string kind, int sw, int sh)
    {
        int h = Nearest(sh / 2 * 0.6115f);
        if (kind == "icon")
            return new PictureCrop(sw / 2, Nearest(sh / 3 * 0.388f + sh / 2) / 2, sw / 4, 30f * sh / 1920f + 2 * h);
        return new PictureCrop(sw, Nearest(sh / 2 * 0.388f + sh / 2), 0, h);
    }

    /// <summary>
    /// Copies the crop out of a screen picture (rows top first) into an opaque picture of the crop's size. A
    /// fractional corner starts at the pixel it falls in; what lies outside the screen stays black.
    /// </summary>
    public Picture Cut(Picture screen)
    {
        var rgba = new byte[Width * Height * 4];
        int y0 = (int)MathF.Floor(Y);
        int firstColumn = Math.Max(0, -X), lastColumn = Math.Min(Width, screen.Width - X);
        for (int row = 0; row < Height && lastColumn > firstColumn; row++)
        {
            int screenRowFromBottom = y0 + row;
            if (screenRowFromBottom < 0 || screenRowFromBottom >= screen.Height) continue;
            int from = ((screen.Height - 1 - screenRowFromBottom) * screen.Width + X + firstColumn) * 4;
            int to = ((Height - 1 - row) * Width + firstColumn) * 4;
            screen.Rgba.AsSpan(from, (lastColumn - firstColumn) * 4).CopyTo(rgba.AsSpan(to));
        }
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return new Picture("crop", Width, Height, rgba);
    }

    /// <summary>Rounds to the nearest integer, halves to the even neighbour.</summary>
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
