using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>The designed colours of the parts the user does not colour (see <see cref="PartCategory.DesignTint"/>).</summary>
internal static class Palettes
{
    public static readonly SKColor[] Eyes =
    [
        new(90, 150, 235), new(90, 190, 140), new(235, 160, 70), new(170, 110, 220), new(235, 110, 150),
        new(70, 185, 200), new(200, 90, 80), new(150, 120, 90),
    ];

    public static readonly SKColor[] Hair =
    [
        new(250, 215, 140), new(180, 120, 90), new(120, 90, 80), new(250, 170, 190), new(150, 190, 250),
        new(200, 160, 240), new(240, 120, 100), new(160, 220, 200), new(90, 90, 110),
    ];

    public static readonly SKColor[] Clothes =
    [
        new(250, 175, 190), new(170, 200, 250), new(190, 230, 190), new(250, 220, 150), new(210, 180, 240),
        new(160, 225, 230), new(250, 190, 150), new(230, 230, 235), new(120, 130, 170),
    ];

    public static readonly SKColor[] Accents =
    [
        new(240, 110, 130), new(90, 140, 230), new(250, 200, 80), new(120, 200, 140), new(170, 120, 230),
        new(250, 250, 250), new(60, 60, 80),
    ];

    public static SKColor Pick(SKColor[] palette, ItemRef item, int salt = 0) =>
        palette[(int)((uint)(item.Index * 7 + salt * 3 + (item.Catalogue ? 5 : 0)) % (uint)palette.Length)];
}
