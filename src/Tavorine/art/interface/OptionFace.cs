using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>
/// The face of the option-panel buttons in its two looks. The plain look is picture 53 of the button list,
/// the marked look is the tile of background 3 (a pink sky), so both share one size, shape and slice.
/// </summary>
public static class OptionFace
{
    public const int Size = 200;
    public const float Radius = 40;
    public static readonly SliceBorder Slice = new(52, 52, 52, 52);

    /// <summary>The card's outline, inset so its soft shadow stays inside the picture.</summary>
    public static SKPath Card() => RoundRect(10, 8, Size - 20, Size - 20, Radius);

    public static void Draw(SKCanvas canvas, bool marked)
    {
        var ink = new Ink(canvas, 4);
        var card = Card();
        ink.Shadow(card, 5, 4, 0.2f);
        if (marked)
        {
            ink.Fill(card, Ink.Vertical(8, 188, Pastel.Pink, Pastel.PinkDeep));
            ink.Stroke(RoundRect(18, 16, Size - 36, Size - 36, Radius - 8), 4, Pastel.White.Alpha(0.85f));
            ink.Fill(Sparkle(36, 34, 9), Pastel.White);
            ink.Fill(Sparkle(164, 162, 7), Pastel.White.Alpha(0.9f));
            ink.Stroke(card, 5);
        }
        else
        {
            ink.Fill(card, Ink.Vertical(8, 188, Pastel.White, Pastel.Cream));
            ink.Stroke(RoundRect(18, 16, Size - 36, Size - 36, Radius - 8), 3, Pastel.LavenderPale);
            ink.Stroke(card, 4, Pastel.Lavender.Darker(0.1f));
        }
    }
}
