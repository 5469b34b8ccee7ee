using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// How a tile picture reads on the light tile face: the mean colour of its pixels (each counted by its coverage)
/// and whether dark lines of its own outline it.
/// </summary>
public sealed record TileTone(float R, float G, float B, bool Lined)
{
    /// <summary>Lighter than this (0 black, 1 white), an item without dark lines fades into the tile face.</summary>
    public const float PaleLuminance = 0.78f;

    /// <summary>Pixels darker than this count as line work.</summary>
    private const float LineLuminance = 0.55f;

    /// <summary>The share of the covered pixels that must be line work for the item to stand out by its lines.</summary>
    private const float LinedShare = 0.02f;

    public static TileTone Of(Picture picture)
    {
        var px = picture.PremultipliedRgba;
        double r = 0, g = 0, b = 0, cover = 0, lines = 0;
        for (int i = 0; i + 3 < px.Length; i += 4)
        {
            double a = px[i + 3];
            if (a == 0) continue;
            r += px[i]; g += px[i + 1]; b += px[i + 2];
            cover += a;
            if (Luminance(px[i] / (float)a, px[i + 1] / (float)a, px[i + 2] / (float)a) < LineLuminance) lines += a;
        }
        if (cover == 0) return new TileTone(1, 1, 1, true);
        return new TileTone((float)(r / cover), (float)(g / cover), (float)(b / cover), lines / cover >= LinedShare);
    }

    /// <summary>True when the item, shown at <paramref name="tint"/>, is too light and unlined to read on the tile face.</summary>
    public bool IsPale(ColorRgba tint) => !Lined && Luminance(R * tint.R, G * tint.G, B * tint.B) > PaleLuminance;

    private static float Luminance(float r, float g, float b) => 0.2126f * r + 0.7152f * g + 0.0722f * b;
}
