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

    /// <summary>
    /// Reads a colour typed by a person: "#RRGGBB" or "#RGB", the "#" optional, any case, spaces around ignored.
    /// Alpha is always 1.
    /// </summary>
    public static bool TryParseHex(string? text, out ColorRgba colour)
    {
        colour = default;
        var h = (text ?? "").Trim().TrimStart('#');
        if (h.Length == 3) h = string.Concat(h.Select(c => new string(c, 2)));
        if (h.Length != 6 || !int.TryParse(h, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out int rgb))
            return false;
        colour = FromBytes((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
        return true;
    }

    /// <summary>"#RRGGBB" in capitals, each channel rounded to the nearest of 256 steps; alpha is left out.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>A channel as the nearest of its 256 steps, clamped to 0..1 first.</summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public ColorRgba WithAlpha(float a) => this with { A = a };

    public static ColorRgba operator *(ColorRgba x, ColorRgba y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public ColorRgba Lerp(ColorRgba to, float t) =>
        new(R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);
}
