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
        new(250, 250, 250), new(60, 60, 80), new(80, 190, 200),
    ];

    /// <summary>
    /// One colour of the palette for the item. The index steps by 7, so a palette must not have a multiple of 7
    /// colours, or every item of a list would get the same one.
    /// </summary>
    public static SKColor Pick(SKColor[] palette, ItemRef item, int salt = 0) =>
        palette[(int)((uint)(item.Index * 7 + salt * 3 + (item.Catalogue ? 5 : 0)) % (uint)palette.Length)];

    /// <summary>The main cloth colour of an item: its pack's colours for a themed item, else the wardrobe's.</summary>
    public static SKColor Cloth(ItemRef item, int salt = 0) => Pick(Themed(item)?.Cloth ?? Clothes, item, salt);

    /// <summary>The colour of an item's trims and details, from its pack's accents for a themed item.</summary>
    public static SKColor Accent(ItemRef item, int salt = 0) => Pick(Themed(item)?.Accent ?? Accents, item, salt);

    private static (SKColor[] Cloth, SKColor[] Accent)? Themed(ItemRef item) =>
        item.Catalogue && ThemeColours.TryGetValue(CatalogueThemes.Theme(item.Category, item.Index), out var colours)
            ? colours
            : null;

    /// <summary>The colours that make a pack read as its theme at a glance.</summary>
    private static readonly Dictionary<CatalogueTheme, (SKColor[] Cloth, SKColor[] Accent)> ThemeColours = new()
    {
        [CatalogueTheme.Halloween] = (
            [new(70, 56, 96), new(245, 140, 60), new(120, 80, 170), new(60, 58, 70), new(170, 215, 90)],
            [new(250, 150, 60), new(160, 110, 220), new(170, 220, 90), new(55, 50, 65)]),
        [CatalogueTheme.Oriental] = (
            [new(215, 60, 70), new(90, 170, 140), new(250, 240, 225), new(60, 70, 120), new(240, 150, 170)],
            [new(240, 195, 90), new(215, 60, 70), new(50, 45, 55), new(250, 245, 235)]),
        [CatalogueTheme.Cyberpunk] = (
            [new(45, 45, 60), new(80, 85, 104), new(60, 40, 90), new(45, 45, 60), new(30, 60, 80)],
            [new(60, 235, 240), new(250, 70, 200), new(230, 250, 70), new(120, 255, 160)]),
        [CatalogueTheme.Spikes] = (
            [new(50, 48, 58), new(160, 40, 60), new(110, 110, 125), new(50, 48, 58)],
            [new(215, 217, 225), new(220, 60, 80), new(50, 48, 58)]),
        [CatalogueTheme.Nurse] = (
            [new(252, 252, 254), new(255, 212, 224), new(204, 228, 252), new(252, 252, 254)],
            [new(228, 62, 76), new(240, 120, 150), new(228, 62, 76)]),
        [CatalogueTheme.Victorian] = (
            [new(140, 40, 62), new(52, 60, 102), new(58, 52, 64), new(112, 62, 112), new(246, 236, 216)],
            [new(250, 245, 230), new(218, 182, 102), new(58, 52, 64)]),
        [CatalogueTheme.Pastel] = (
            [new(255, 200, 220), new(200, 240, 220), new(222, 206, 250), new(200, 226, 255), new(255, 240, 180)],
            [new(255, 255, 255), new(250, 150, 190), new(170, 150, 240)]),
        [CatalogueTheme.Christmas] = (
            [new(215, 50, 60), new(60, 150, 90), new(200, 40, 56), new(215, 50, 60)],
            [new(250, 250, 250), new(240, 200, 90), new(60, 150, 90)]),
        [CatalogueTheme.Reptile] = (
            [new(120, 186, 104), new(92, 144, 112), new(184, 204, 92)],
            [new(230, 210, 110), new(70, 110, 80)]),
    };
}
