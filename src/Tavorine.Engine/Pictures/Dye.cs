using Tavorine.Engine.UI;

namespace Tavorine.Engine.Pictures;

/// <summary>
/// Recolours a picture's fabric the way a dye would. A dye-able picture carries its fabric (see
/// <see cref="Picture.Fabric"/>): a picture in the same frame whose alpha says how much of each pixel is fabric
/// and whose grey level is the lightness of the fabric's designed base tone there. A fabric pixel takes the dye's
/// colour and keeps its lightness relative to that base: a pixel as light as the base shows the dye itself,
/// darker ones (shading, folds, lines) the dye darkened in proportion, lighter ones (sheen, light prints) the
/// dye lifted towards white in proportion. What is not fabric keeps its designed colour. White shows the
/// picture exactly as designed.
/// </summary>
public static class Dye
{
    /// <summary>True for a colour that shows a picture as designed: white, whatever its opacity.</summary>
    public static bool ShowsDesign(ColorRgba dye) => dye.R >= 1f && dye.G >= 1f && dye.B >= 1f;

    /// <summary>
    /// The picture dyed <paramref name="dye"/> (opaque: the dye's opacity stays the image's to apply), its pixels
    /// made when first read; the designed picture itself for white or when it has no fabric.
    /// </summary>
    public static Picture Dyed(Picture designed, ColorRgba dye)
    {
        if (ShowsDesign(dye) || designed.Fabric is not { } fabricOf) return designed;
        var colour = dye with { A = 1f };
        return Picture.Deferred(designed.Name, designed.Width, designed.Height, premultiplied: true,
            () => DyedPixels(designed, fabricOf(), colour),
            designed.FrameWidth, designed.FrameHeight, designed.OffsetX, designed.OffsetY, designed.Slice);
    }

    /// <summary>
    /// The designed picture's pixels dyed (premultiplied); a picture whose fabric cannot be had is multiplied by
    /// the dye instead, as an undyeable picture is shown. The pixels read for it are dropped again when they can be.
    /// </summary>
    private static byte[] DyedPixels(Picture designed, Picture? fabric, ColorRgba dye)
    {
        try
        {
            var pixels = (byte[])designed.PremultipliedRgba.Clone();
            if (fabric == null) Multiply(pixels, dye);
            else Apply(pixels, designed.Width, designed.Height, designed.OffsetX, designed.OffsetY,
                       fabric.Rgba, fabric.Width, fabric.Height, fabric.OffsetX, fabric.OffsetY, dye);
            return pixels;
        }
        finally
        {
            designed.ReleasePixels();
            fabric?.ReleasePixels();
        }
    }

    /// <summary>
    /// Dyes premultiplied pixels in place. The fabric's straight pixels are placed by their offset in the shared
    /// frame, so the two pictures may be trimmed to different boxes; pixels outside the fabric stay as they are.
    /// </summary>
    public static void Apply(Span<byte> premultiplied, int width, int height, int offsetX, int offsetY,
                             ReadOnlySpan<byte> fabric, int fabricWidth, int fabricHeight, int fabricX, int fabricY, ColorRgba dye)
    {
        var shades = new byte[]?[256];
        for (int y = 0; y < height; y++)
        {
            int fy = y + offsetY - fabricY;
            if (fy < 0 || fy >= fabricHeight) continue;
            for (int x = 0; x < width; x++)
            {
                int fx = x + offsetX - fabricX;
                if (fx < 0 || fx >= fabricWidth) continue;
                int f = (fy * fabricWidth + fx) * 4, p = (y * width + x) * 4;
                int alpha = premultiplied[p + 3], cover = fabric[f + 3];
                if (alpha == 0 || cover == 0) continue;
                int baseLightness = fabric[f];
                DyePixel(premultiplied.Slice(p, 4), alpha, Math.Min(cover, alpha), shades[baseLightness] ??= Shades(baseLightness / 255f, dye));
            }
        }
    }

    /// <summary>
    /// What each lightness (0 to 255) becomes in the dye, for fabric of one base lightness, as straight RGB:
    /// darker than the base, the dye scaled down; lighter, the dye lifted towards white.
    /// </summary>
    public static byte[] Shades(float baseLightness, ColorRgba dye)
    {
        float dr = Math.Clamp(dye.R, 0, 1), dg = Math.Clamp(dye.G, 0, 1), db = Math.Clamp(dye.B, 0, 1);
        var shades = new byte[256 * 3];
        for (int l = 0; l < 256; l++)
        {
            float lightness = l / 255f, scale = 1f, lift = 0f;
            if (lightness <= baseLightness) scale = baseLightness > 0 ? lightness / baseLightness : 1f;
            else lift = Math.Min(1f, (lightness - baseLightness) / (1f - baseLightness));
            shades[l * 3] = Byte(dr * scale + (1 - dr) * lift);
            shades[l * 3 + 1] = Byte(dg * scale + (1 - dg) * lift);
            shades[l * 3 + 2] = Byte(db * scale + (1 - db) * lift);
        }
        return shades;
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);

    /// <summary>One premultiplied pixel dyed: <paramref name="cover"/> of its <paramref name="alpha"/> is fabric.</summary>
    private static void DyePixel(Span<byte> pixel, int alpha, int cover, byte[] shades)
    {
        int r = Straight(pixel[0], alpha), g = Straight(pixel[1], alpha), b = Straight(pixel[2], alpha);
        int l = (299 * r + 587 * g + 114 * b + 500) / 1000 * 3;
        pixel[0] = Premultiplied(r + (shades[l] - r) * cover / alpha, alpha);
        pixel[1] = Premultiplied(g + (shades[l + 1] - g) * cover / alpha, alpha);
        pixel[2] = Premultiplied(b + (shades[l + 2] - b) * cover / alpha, alpha);
    }

    private static int Straight(int value, int alpha) => alpha == 255 ? value : Math.Min(255, (value * 255 + alpha / 2) / alpha);

    private static byte Premultiplied(int value, int alpha) => (byte)(alpha == 255 ? value : (value * alpha + 127) / 255);

    /// <summary>The lightness the dye measures, from gamma-encoded channels 0 to 1 (the usual luma weights).</summary>
    public static float Lightness(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>Premultiplied pixels multiplied by a colour, as an image shows a picture without fabric.</summary>
    private static void Multiply(Span<byte> premultiplied, ColorRgba colour)
    {
        for (int i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            premultiplied[i] = (byte)MathF.Round(premultiplied[i] * Math.Clamp(colour.R, 0, 1));
            premultiplied[i + 1] = (byte)MathF.Round(premultiplied[i + 1] * Math.Clamp(colour.G, 0, 1));
            premultiplied[i + 2] = (byte)MathF.Round(premultiplied[i + 2] * Math.Clamp(colour.B, 0, 1));
        }
    }
}
