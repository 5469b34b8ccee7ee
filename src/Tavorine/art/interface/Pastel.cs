/*
 * Holds the palette and the ways to derive shades from it. Darker and Lighter are Mix towards Plum
 * and White, so a darker shade leans to the outline colour and not to black, while Alpha changes
 * only the transparency. Colours are values: each call returns a new one and the shared fields
 * stay as they are.
 */
using SkiaSharp;

namespace Tavorine.Art.Interface;

/// <summary>
/// The colours shared by every interface and scene picture: soft pastels over cream, with one dark plum
/// for outlines and text so that everything reads as one set.
/// </summary>
public static class Pastel
{
    public static readonly SKColor Plum = new(0x4A, 0x2B, 0x4F);
    public static readonly SKColor PlumSoft = new(0x7A, 0x5A, 0x80);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xEC);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Pink = new(0xFF, 0xB8, 0xD2);
    public static readonly SKColor PinkDeep = new(0xF7, 0x86, 0xB1);
    public static readonly SKColor PinkPale = new(0xFF, 0xE3, 0xEE);
    public static readonly SKColor Lavender = new(0xCF, 0xBE, 0xF5);
    public static readonly SKColor LavenderDeep = new(0xA5, 0x8A, 0xE6);
    public static readonly SKColor LavenderPale = new(0xEE, 0xE7, 0xFD);
    public static readonly SKColor Mint = new(0xB5, 0xEC, 0xD8);
    public static readonly SKColor MintDeep = new(0x6F, 0xD1, 0xB0);
    public static readonly SKColor MintPale = new(0xE2, 0xF8, 0xEF);
    public static readonly SKColor Sky = new(0xC4, 0xE4, 0xFF);
    public static readonly SKColor SkyDeep = new(0x86, 0xC2, 0xF2);
    public static readonly SKColor Lemon = new(0xFF, 0xEA, 0x9E);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x4A);
    public static readonly SKColor GoldDeep = new(0xE8, 0x9A, 0x22);
    public static readonly SKColor Peach = new(0xFF, 0xD3, 0xB5);
    public static readonly SKColor Coral = new(0xFF, 0x9A, 0x8E);
    public static readonly SKColor Brown = new(0xC8, 0x93, 0x6E);
    public static readonly SKColor BrownDeep = new(0x8E, 0x5E, 0x45);
    public static readonly SKColor Grey = new(0xD9, 0xD4, 0xDE);

    /// <summary><paramref name="colour"/> moved towards <paramref name="other"/> by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Mix(this SKColor colour, SKColor other, float amount)
    {
        // Works channel by channel: Pink.Darker() takes red from 255 towards 74 by 0.18, giving
        // 222.42, stored as 222. An amount outside 0..1 can leave the byte range.
        byte Lerp(byte a, byte b) => (byte)Math.Round(a + (b - a) * amount);
        return new SKColor(Lerp(colour.Red, other.Red), Lerp(colour.Green, other.Green),
                           Lerp(colour.Blue, other.Blue), Lerp(colour.Alpha, other.Alpha));
    }

    /// <summary>
    /// Plum and White are opaque and Mix blends alpha too, so a see-through colour also grows more
    /// solid here.
    /// </summary>
    public static SKColor Darker(this SKColor colour, float amount = 0.18f) => colour.Mix(Plum, amount);
    public static SKColor Lighter(this SKColor colour, float amount = 0.5f) => colour.Mix(White, amount);
    /// <summary>
    /// Replaces the alpha already there and does not scale it: 0.35 gives 89.25, stored as 89.
    /// </summary>
    public static SKColor Alpha(this SKColor colour, float alpha) => colour.WithAlpha((byte)Math.Round(255 * alpha));
}
