using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>
/// The colour picker's pictures. The palettes are exact colour fields whose pixels the picker samples, so they
/// have no border, shading or rounded corners.
/// </summary>
public static class ColourPickerArt
{
    public const int PaletteWidth = 512;
    public const int PaletteHeight = 256;
    public const int StripHeight = 48;

    /// <summary>
    /// Hue across (0° at the left to 360° at the right); full colour in the middle row, towards white at the top
    /// and towards black at the bottom.
    /// </summary>
    public static Picture Palette(string name)
    {
        var rgba = new byte[PaletteWidth * PaletteHeight * 4];
        for (int y = 0; y < PaletteHeight; y++)
        {
            float t = y / (PaletteHeight - 1f);
            float saturation = t < 0.5f ? t * 2f : 1f;
            float value = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
            for (int x = 0; x < PaletteWidth; x++)
                Put(rgba, (y * PaletteWidth + x) * 4, SKColor.FromHsv(360f * x / PaletteWidth, saturation * 100, value * 100));
        }
        return new Picture(name, PaletteWidth, PaletteHeight, rgba);
    }

    /// <summary>A strip from white at the left to black at the right.</summary>
    public static Picture DarkPalette(string name)
    {
        var rgba = new byte[PaletteWidth * StripHeight * 4];
        for (int x = 0; x < PaletteWidth; x++)
        {
            byte v = (byte)Math.Round(255 * (1 - x / (PaletteWidth - 1f)));
            for (int y = 0; y < StripHeight; y++) Put(rgba, (y * PaletteWidth + x) * 4, new SKColor(v, v, v));
        }
        return new Picture(name, PaletteWidth, StripHeight, rgba);
    }

    /// <summary>The full hues at full brightness, left to right.</summary>
    public static Picture HueStrip(string name)
    {
        var rgba = new byte[PaletteWidth * StripHeight * 4];
        for (int x = 0; x < PaletteWidth; x++)
        {
            var colour = SKColor.FromHsv(360f * x / PaletteWidth, 100, 100);
            for (int y = 0; y < StripHeight; y++) Put(rgba, (y * PaletteWidth + x) * 4, colour);
        }
        return new Picture(name, PaletteWidth, StripHeight, rgba);
    }

    private static void Put(byte[] rgba, int at, SKColor colour)
    {
        rgba[at] = colour.Red;
        rgba[at + 1] = colour.Green;
        rgba[at + 2] = colour.Blue;
        rgba[at + 3] = 255;
    }

    /// <summary>The ring that marks the picked point on a palette; its centre is see-through.</summary>
    public static Picture RingHandle(string name) => Sketch.Draw(name, 64, 64, c =>
    {
        var ink = new Ink(c, 0);
        ink.Shadow(Circle(32, 32, 22), 3, 2, 0.3f);
        ink.Stroke(Circle(32, 32, 22), 12, Pastel.Plum);
        ink.Stroke(Circle(32, 32, 22), 6, Pastel.White);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawCircle(32, 32, 14, clear);
    });

    /// <summary>The upright bar handle that slides along a strip.</summary>
    public static Picture BarHandle(string name) => Sketch.Draw(name, 40, 84, c =>
    {
        var ink = new Ink(c, 4);
        var bar = RoundRect(8, 6, 24, 72, 12);
        ink.Shadow(bar, 3, 2, 0.3f);
        ink.Shape(bar, Pastel.White);
        ink.Stroke(Polyline(20, 26, 20, 58), 4, Pastel.Lavender);
    });

    /// <summary>The round swatch showing a saved colour; the white centre takes the swatch's tint.</summary>
    public static Picture Swatch(string name) => Sketch.Draw(name, 96, 96, c =>
    {
        var ink = new Ink(c, 4);
        var dot = Circle(48, 46, 38);
        ink.Shadow(dot, 3, 3, 0.22f);
        ink.Shape(dot, Pastel.White);
        ink.Fill(Ellipse(36, 32, 9, 6).Rotated(-30, 36, 32), Pastel.White.Alpha(0.7f));
    });
}
