using Tavorine.Engine.UI;

namespace Tavorine.Screens.Kit;

/// <summary>The interface's colours and text sizes, in one place so every screen matches.</summary>
public static class Theme
{
    public static readonly ColorRgba Ink = ColorRgba.FromHex("#4A2E4F");
    public static readonly ColorRgba InkSoft = ColorRgba.FromHex("#7B5E80");
    public static readonly ColorRgba Pink = ColorRgba.FromHex("#FF8FB8");
    public static readonly ColorRgba PinkSoft = ColorRgba.FromHex("#FFD3E3");
    public static readonly ColorRgba Lavender = ColorRgba.FromHex("#B9A4F0");
    public static readonly ColorRgba Mint = ColorRgba.FromHex("#8EDCC4");
    public static readonly ColorRgba Cream = ColorRgba.FromHex("#FFF6EC");
    public static readonly ColorRgba White = ColorRgba.White;
    /// <summary>
    /// Text on the pink buttons, ribbons and plates: the dark plum reads at 5 : 1 or more on every pink face, where
    /// white read at about 2.3 : 1.
    /// </summary>
    public static readonly ColorRgba OnAccent = Ink;

    /// <summary>Pink for text on white and cream: deep enough to read at 5.6 : 1 (the pastel pink reads at 2.1 : 1).</summary>
    public static readonly ColorRgba PinkInk = ColorRgba.FromHex("#B8336A");

    /// <summary>Green for good news in text (a pack that is the user's): 5.2 : 1 on white, where the mint reads at 1.6 : 1.</summary>
    public static readonly ColorRgba SuccessInk = ColorRgba.FromHex("#237A5E");

    /// <summary>The hint shown in an empty field: soft, and still 4.5 : 1 or more on the field.</summary>
    public static readonly ColorRgba Placeholder = InkSoft;

    public static readonly ColorRgba Backdrop = ColorRgba.FromHex("#2E1A33").WithAlpha(0.55f);

    public const float TitleSize = 64f;
    public const float HeadingSize = 50f;
    /// <summary>Body text: 14 pixels high in the smallest window (360 × 640, a third of the canvas).</summary>
    public const float BodySize = 42f;
    public const float SmallSize = 32f;
}
