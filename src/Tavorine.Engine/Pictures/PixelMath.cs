/*
 * Multiplies colour by alpha and divides it back out for Picture, which keeps one form and
 * converts when the other is read.
 */
namespace Tavorine.Engine.Pictures;

/// <summary>Conversions between straight and premultiplied RGBA8, rounding to nearest.</summary>
public static class PixelMath
{
    public static byte[] Premultiplied(ReadOnlySpan<byte> straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255 = 100.
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    public static byte[] Unpremultiplied(ReadOnlySpan<byte> premultiplied)
    {
        var result = new byte[premultiplied.Length];
        for (int i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            // Skipping leaves the new array's zeros, so colour under alpha 0 is lost and nothing
            // divides by zero.
            if (a == 0) continue;
            result[i] = Unpremultiply(premultiplied[i], a);
            result[i + 1] = Unpremultiply(premultiplied[i + 1], a);
            result[i + 2] = Unpremultiply(premultiplied[i + 2], a);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    /// <summary>
    /// Colour above its alpha would overflow the byte: 200 at alpha 100 gives 510, capped to 255.
    /// </summary>
    private static byte Unpremultiply(int value, int alpha) => (byte)Math.Min(255, (value * 255 + alpha / 2) / alpha);
}
