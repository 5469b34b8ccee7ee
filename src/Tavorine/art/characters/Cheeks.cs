/*
 * Draws one cheek mark around the fixed point (X, Y) in frame units and leaves Brush.Pair to place
 * it on both sides of the face. Paint uses the item's index to pick a recipe from Styles, and the
 * recipe calls the small helpers below it or builds its own path. The helpers keep no state, so a
 * mark depends only on its recipe and the canvas it is given.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>"cachetes": cheek marks under the eyes — blush, hatching, swirls, hearts, freckles, whiskers.</summary>
internal sealed class Cheeks : PartCategory
{
    private const float X = 180, Y = 616;
    private static readonly SKColor Mark = new(232, 120, 136);

    /// <summary>
    /// The position here is the item's index, so inserting or reordering entries changes the look
    /// of items already chosen. Within a recipe, later calls paint over earlier ones: the hatching
    /// lies on top of its blush, while the star of entry 9 lies under its glow.
    /// </summary>
    private static readonly Action<SKCanvas>[] Styles =
    [
        c => Blush(c, 46, 26),
        c => Hatch(c, 3, 14),
        c => { Blush(c, 54, 30); Hatch(c, 2, 12); },
        c => { Blush(c, 48, 28); Hatch(c, 3, 12); },
        c => { using var o = Ellipse(X, Y, 34, 20); Brush.Fill(c, o, Tones.WithAlpha(Tones.Blush, 0.75f)); },
        c => Swirl(c),
        c => { Blush(c, 40, 24); using var h = Heart(X, Y, 14); Brush.Fill(c, h, Mark); },
        c => Freckles(c, 0.9f),
        c => Whiskers(c),
        c => { using var s = SoftStar(X, Y, 16); Brush.Fill(c, s, Mark); Blush(c, 44, 24); },
        c => { Blush(c, 60, 34); },
        c => Circles(c),
        c => { Blush(c, 36, 20); Freckles(c, 0.6f); },
        c => { for (int i = 0; i < 3; i++) { using var t = Polygon([P(X - 22 + i * 18, Y + 8), P(X - 10 + i * 18, Y + 8), P(X - 16 + i * 18, Y - 8)]); Brush.Fill(c, t, Mark); } },
        c => { Blush(c, 46, 26); Sparkles(c); },
        c => { using var w = SmoothOpen([P(X - 30, Y), P(X - 15, Y + 8), P(X, Y), P(X + 15, Y - 8), P(X + 30, Y)]); Brush.Line(c, w, Lines.Detail, Mark); },
        c => { using var o = Ellipse(X, Y + 2, 30, 14); Brush.Fill(c, o, Tones.WithAlpha(Mark, 0.55f)); using var l = Line(X - 22, Y + 2, X + 22, Y + 2); Brush.Line(c, l, Lines.Fine, Tones.WithAlpha(SKColors.White, 0.8f)); },
        c => { Hatch(c, 5, 10); },
    ];

    public override string Name => "cachetes";

    /// <summary>A pale mark reads on the face it is worn on.</summary>
    public override LayerPainter? TileBackdrop(ItemRef item) => TileBackdrops.Face;
    public override bool Sharpens => true;
    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item) => new(c => Brush.Pair(c, side => Styles[item.Index](side)));

    private static void Blush(SKCanvas c, float rx, float ry) => Brush.Glow(c, X, Y, rx, ry, Tones.WithAlpha(Tones.Blush, 0.85f));

    /// <summary>
    /// Centres the strokes on X at a spacing of 14: a count of 3 gives x = 166, 180 and 194. Each
    /// stroke leans 7 units sideways over its length.
    /// </summary>
    private static void Hatch(SKCanvas c, int count, float length)
    {
        for (int i = 0; i < count; i++)
        {
            float x = X - (count - 1) * 7 + i * 14;
            using var line = Line(x - 3, Y - length / 2, x + 4, Y + length / 2);
            Brush.Line(c, line, Lines.Detail, Mark);
        }
    }

    /// <summary>
    /// Samples 25 points while the angle runs from 0 to 12 radians, nearly two turns, and the
    /// radius grows from 2 to 23.6. The factor 0.8 flattens the spiral vertically.
    /// </summary>
    private static void Swirl(SKCanvas c)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 24; i++)
        {
            float a = i * 0.5f, r = 2 + i * 0.9f;
            pts.Add(P(X + MathF.Cos(a) * r, Y + MathF.Sin(a) * r * 0.8f));
        }
        using var spiral = SmoothOpen(pts);
        Brush.Line(c, spiral, Lines.Fine + 0.6f, Mark);
    }

    /// <summary>
    /// The size scales only the dots, not their spread: 0.9 gives a radius of 3.24 at the same
    /// seven offsets.
    /// </summary>
    private static void Freckles(SKCanvas c, float size)
    {
        (float x, float y)[] spots = [(-20, 6), (-6, 12), (8, 4), (20, 12), (-12, -6), (4, -8), (16, -2)];
        foreach (var (x, y) in spots) Brush.Dot(c, X + x, Y + y, 3.6f * size, new SKColor(196, 140, 120));
    }

    private static void Whiskers(SKCanvas c)
    {
        for (int i = -1; i <= 1; i++)
        {
            // The spacing widens from 14 at the first end to 20 at the last, so the three whiskers
            // fan out.
            using var w = Taper([P(X - 34, Y + i * 14), P(X, Y + i * 16 + 2), P(X + 34, Y + i * 20)], 2, 5, 1);
            Brush.Fill(c, w, Tones.Ink);
        }
    }

    private static void Circles(SKCanvas c)
    {
        using var a = Circle(X, Y, 20);
        // The fill goes first so that it does not cover the inner half of the outline.
        Brush.Fill(c, a, Tones.WithAlpha(Tones.Blush, 0.8f));
        Brush.Line(c, a, Lines.Fine, Mark);
    }

    private static void Sparkles(SKCanvas c)
    {
        using var s1 = Star(X + 18, Y + 22, 9, 4, 0.3f);
        Brush.Fill(c, s1, SKColors.White);
        Brush.Line(c, s1, Lines.Fine * 0.6f, Mark);
        using var s2 = Star(X - 16, Y - 18, 6, 4, 0.3f);
        Brush.Fill(c, s2, SKColors.White);
        Brush.Line(c, s2, Lines.Fine * 0.6f, Mark);
    }
}
