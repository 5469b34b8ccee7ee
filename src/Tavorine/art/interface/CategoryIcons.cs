/*
 * Builds the category buttons by setting a glyph from CategoryGlyphs on a shaded disc. A fixed
 * table, filled once when the class is initialised, maps each picture index to its glyph. Normal
 * and Selected look the index up and share DrawButton, which changes the disc's colours, the mono
 * flag and the sparkles according to the state.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>
/// The round category buttons, normal and selected, by the category bar's picture index. Indices that no
/// category uses show a neutral sparkle, as does index 0 (the index every unknown name gets).
/// </summary>
public static class CategoryIcons
{
    public const int Size = 160;

    /// <summary>The glyph of every picture index; the list's length is the number of pictures at each path.</summary>
    public static readonly IReadOnlyList<Glyph> ByIndex = Build();

    /// <summary>
    /// Runs from the initialiser of ByIndex, so an index beyond the array here would throw there
    /// and leave the whole class unusable.
    /// </summary>
    private static Glyph[] Build()
    {
        // Indices 0 to 41 all start out neutral; 0, 26 to 28, 30 and 31 are not set below and stay
        // so. A higher index needs a larger count here.
        var glyphs = Enumerable.Repeat<Glyph>(CategoryGlyphs.Neutral, 42).ToArray();
        void Set(int index, Glyph glyph) => glyphs[index] = glyph;
        Set(1, CategoryGlyphs.Shirt);
        Set(2, CategoryGlyphs.Horns);
        Set(3, CategoryGlyphs.Eyebrows);
        Set(4, CategoryGlyphs.Cheeks);
        Set(5, CategoryGlyphs.Mouth);
        Set(6, CategoryGlyphs.Eyes);
        Set(7, CategoryGlyphs.Ears);
        Set(8, CategoryGlyphs.Pigtails);
        Set(9, CategoryGlyphs.BackHair);
        Set(10, CategoryGlyphs.FrontHair);
        Set(11, CategoryGlyphs.Hat);
        Set(12, CategoryGlyphs.Necklace);
        Set(13, CategoryGlyphs.Shorts);
        Set(14, CategoryGlyphs.Trousers);
        Set(15, CategoryGlyphs.Sweater);
        Set(16, CategoryGlyphs.Dress);
        Set(17, CategoryGlyphs.Socks);
        Set(18, CategoryGlyphs.Shoes);
        Set(19, CategoryGlyphs.Earrings);
        Set(20, CategoryGlyphs.Glasses);
        Set(21, CategoryGlyphs.Nose);
        Set(22, CategoryGlyphs.Body);
        Set(23, CategoryGlyphs.Hands);
        Set(24, CategoryGlyphs.Wings);
        Set(25, CategoryGlyphs.Tail);
        Set(29, CategoryGlyphs.Stickers);
        Set(32, CategoryGlyphs.Gift);
        Set(33, CategoryGlyphs.Daily);
        Set(34, CategoryGlyphs.Contest);
        Set(35, CategoryGlyphs.Extra);
        Set(36, CategoryGlyphs.Background);
        Set(37, CategoryGlyphs.Floor);
        Set(38, CategoryGlyphs.Text);
        Set(39, CategoryGlyphs.Food);
        Set(40, CategoryGlyphs.Furniture);
        Set(41, CategoryGlyphs.Animal);
        return glyphs;
    }

    /// <summary>
    /// An index outside 0 to 41 throws at the table lookup, inside the drawing callback.
    /// </summary>
    public static Picture Normal(int index) =>
        Sketch.Draw($"categorias_{index}", Size, Size, c => DrawButton(c, ByIndex[index], selected: false));

    public static Picture Selected(int index) =>
        Sketch.Draw($"categoriaSeleccion_{index}", Size, Size, c => DrawButton(c, ByIndex[index], selected: true));

    private static void DrawButton(SKCanvas canvas, Glyph glyph, bool selected)
    {
        var ink = new Ink(canvas, 4.5f);
        // The centre sits 3 pixels above the middle, at y 77, so the disc spans y 9 to 145 and
        // leaves more room below for its shadow.
        const float cx = Size / 2f, cy = Size / 2f - 3, r = 68;
        var disc = Shapes.Circle(cx, cy, r);
        ink.Shadow(disc, 5, 5, 0.25f);
        if (selected)
        {
            ink.Fill(disc, Ink.Vertical(cy - r, cy + r, Pastel.Pink, Pastel.PinkDeep));
            ink.Stroke(Shapes.Circle(cx, cy, r - 7), 5, Pastel.White.Alpha(0.9f));
        }
        else
        {
            ink.Fill(disc, Ink.Vertical(cy - r, cy + r, Pastel.White, Pastel.Cream));
            ink.Stroke(Shapes.Circle(cx, cy, r - 7), 4, Pastel.LavenderPale);
        }
        ink.Stroke(disc);
        // The glyph's box of 92 is centred on the disc. Its corners lie about 65 from the centre,
        // inside the radius of 68, so even a glyph that fills its square stays on the disc.
        GlyphPen.Draw(canvas, glyph, cx - 46, cy - 46, 92, mono: selected);
        if (selected)
        {
            // The thinner outline is set only after the disc has been stroked, so it affects just
            // the two small sparkles.
            ink.Outline = 3f;
            ink.Shape(Shapes.Sparkle(cx + 50, cy - 50, 14), Pastel.White);
            ink.Shape(Shapes.Sparkle(cx - 54, cy + 47, 9), Pastel.Lemon);
        }
    }
}
