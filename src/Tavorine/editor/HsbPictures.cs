using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// The pictures of the hue/saturation/brightness picker, made pixel by pixel. The square is three layers: a
/// white field tinted with the pure hue, white fading out to the right (saturation), and black fading in
/// downwards (brightness); drawn over each other they show value × ((1 − saturation) + saturation × hue).
/// They are made once and shared by every colour panel, so opening the editor again neither redraws them nor
/// gives the window new textures for them.
/// </summary>
public static class HsbPictures
{
    public const int SquareSize = 256;
    public const int BarWidth = 512;
    public const int BarHeight = 48;
    private const float SquareCorner = 28f;

    public static Picture Field { get; } = Square("hsbField", (_, _) => (ColorRgba.White, 1f));

    public static Picture Whites { get; } = Square("hsbWhites", (x, _) => (ColorRgba.White, 1f - x));

    public static Picture Blacks { get; } = Square("hsbBlacks", (_, y) => (ColorRgba.Black, 1f - y));

    /// <summary>The hues from 0 at the left to 1 at the right, at full saturation and brightness, with round ends.</summary>
    public static Picture HueBar { get; } = DrawHueBar();

    private static Picture DrawHueBar()
    {
        var rgba = new byte[BarWidth * BarHeight * 4];
        for (int py = 0; py < BarHeight; py++)
            for (int px = 0; px < BarWidth; px++)
            {
                var hue = ColourMath.HsvToRgb((px + 0.5f) / BarWidth, 1f, 1f);
                float cover = RoundedCover(px, py, BarWidth, BarHeight, BarHeight / 2f);
                Put(rgba, (py * BarWidth + px) * 4, hue, cover);
            }
        return new Picture("hsbHueBar", BarWidth, BarHeight, rgba);
    }

    /// <summary>A rounded square whose pixels come from (x, y) in 0..1, y counted upwards.</summary>
    private static Picture Square(string name, Func<float, float, (ColorRgba Colour, float Alpha)> pixel)
    {
        const int n = SquareSize;
        var rgba = new byte[n * n * 4];
        for (int py = 0; py < n; py++)
            for (int px = 0; px < n; px++)
            {
                var (colour, alpha) = pixel(px / (n - 1f), 1f - py / (n - 1f));
                Put(rgba, (py * n + px) * 4, colour, alpha * RoundedCover(px, py, n, n, SquareCorner));
            }
        return new Picture(name, n, n, rgba);
    }

    /// <summary>How much of the pixel lies inside a rounded rectangle filling the picture (anti-aliased edge).</summary>
    private static float RoundedCover(int px, int py, int width, int height, float radius)
    {
        float x = px + 0.5f - width / 2f;
        float y = py + 0.5f - height / 2f;
        float qx = MathF.Abs(x) - (width / 2f - radius);
        float qy = MathF.Abs(y) - (height / 2f - radius);
        float outside = MathF.Sqrt(MathF.Pow(MathF.Max(qx, 0), 2) + MathF.Pow(MathF.Max(qy, 0), 2));
        float distance = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return Math.Clamp(0.5f - distance, 0f, 1f);
    }

    private static void Put(byte[] rgba, int at, ColorRgba colour, float alpha)
    {
        rgba[at] = ColorRgba.ToByte(colour.R);
        rgba[at + 1] = ColorRgba.ToByte(colour.G);
        rgba[at + 2] = ColorRgba.ToByte(colour.B);
        rgba[at + 3] = ColorRgba.ToByte(alpha);
    }

}
