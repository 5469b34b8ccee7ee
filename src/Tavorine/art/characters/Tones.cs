using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>
/// The base tones of the part pictures. The game multiplies a picture by the colour the user picks, so fills are
/// near-white with light grey shading (any tint reads well on them) and lines are dark (they stay dark).
/// </summary>
internal static class Tones
{
    public static readonly SKColor Ink = new(52, 40, 58);
    public static readonly SKColor SoftInk = new(96, 78, 96);
    public static readonly SKColor Fill = new(252, 251, 253);
    public static readonly SKColor Shade = new(222, 219, 230);
    public static readonly SKColor DeepShade = new(192, 188, 204);
    public static readonly SKColor Dark = new(120, 114, 132);
    public static readonly SKColor Highlight = SKColors.White;

    public static readonly SKColor Skin = new(255, 244, 237);
    public static readonly SKColor SkinShade = new(246, 216, 208);
    public static readonly SKColor SkinInk = new(112, 70, 74);
    public static readonly SKColor Blush = new(255, 168, 178);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    /// <summary>Mixes two tones; <paramref name="t"/> 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
