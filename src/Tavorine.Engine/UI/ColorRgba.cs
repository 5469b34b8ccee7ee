namespace Tavorine.Engine.UI;

/// <summary>A colour of four channels from 0 to 1 (straight alpha). Pictures are multiplied by it.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static readonly ColorRgba White = new(1, 1, 1, 1);
    public static readonly ColorRgba Black = new(0, 0, 0, 1);
    public static readonly ColorRgba Clear = new(0, 0, 0, 0);

    /// <summary>From 0-255 channels, e.g. FromBytes(0xFF, 0xC8, 0xDD).</summary>
    public static ColorRgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorRgba FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        int v(int i) => Convert.ToInt32(h.Substring(i, 2), 16);
        return FromBytes(v(0), v(2), v(4), h.Length >= 8 ? v(6) : 255);
    }

    public ColorRgba WithAlpha(float a) => this with { A = a };

    public static ColorRgba operator *(ColorRgba x, ColorRgba y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public ColorRgba Lerp(ColorRgba to, float t) =>
        new(R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);
}
