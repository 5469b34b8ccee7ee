using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>The colour arithmetic of the picker: 8-bit quantisation and HSV conversions.</summary>
public static class ColourMath
{
    /// <summary>
    /// Each channel clamped to 0..1, times 255, rounded to the nearest whole number with halves to the even
    /// neighbour, divided by 255. A NaN channel becomes 0.
    /// </summary>
    public static ColorRgba Quantise(ColorRgba c) => new(Quantise(c.R), Quantise(c.G), Quantise(c.B), Quantise(c.A));

    /// <summary>One channel, quantised as <see cref="Quantise(ColorRgba)"/> does.</summary>
    public static float Quantise(float channel)
    {
        if (float.IsNaN(channel)) return 0f;
        // The product stays in single precision, so a channel of k.5/255 meets the half exactly.
        float scaled = Math.Clamp(channel, 0f, 1f) * 255f;
        return (float)Math.Round(scaled, MidpointRounding.ToEven) / 255f;
    }

    /// <summary>Hue (0 to 1, 0 for greys), saturation and value of a colour; alpha is ignored.</summary>
    public static (float H, float S, float V) RgbToHsv(ColorRgba c)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B));
        float min = Math.Min(c.R, Math.Min(c.G, c.B));
        float delta = max - min;
        if (max <= 0f) return (0f, 0f, 0f);
        float s = delta / max;
        if (delta <= 0f) return (0f, s, max);

        float sector;
        if (max == c.R) sector = (c.G - c.B) / delta;
        else if (max == c.G) sector = 2f + (c.B - c.R) / delta;
        else sector = 4f + (c.R - c.G) / delta;
        float h = sector / 6f;
        if (h < 0f) h += 1f;
        return (h, s, max);
    }

    /// <summary>
    /// The colour of a hue (0 to 1, wrapping), saturation and value; the value is not clamped, so a value above 1
    /// gives channels above 1.
    /// </summary>
    public static ColorRgba HsvToRgb(float h, float s, float v, float alpha = 1f)
    {
        if (s <= 0f) return new ColorRgba(v, v, v, alpha);
        float scaled = (h - MathF.Floor(h)) * 6f;
        int sector = (int)MathF.Floor(scaled) % 6;
        float f = scaled - MathF.Floor(scaled);
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new ColorRgba(v, t, p, alpha),
            1 => new ColorRgba(q, v, p, alpha),
            2 => new ColorRgba(p, v, t, alpha),
            3 => new ColorRgba(p, q, v, alpha),
            4 => new ColorRgba(t, p, v, alpha),
            _ => new ColorRgba(v, p, q, alpha),
        };
    }
}
