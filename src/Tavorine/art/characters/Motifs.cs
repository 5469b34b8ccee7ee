/*
 * Paints small ornaments straight onto a canvas, keeping no state between calls, so the methods
 * can be called in any order. Each one builds its paths with PathKit from offsets multiplied by r
 * around (x, y), paints them through Brush, and disposes of them on return. Within a method the
 * order of painting matters: later pieces lie on top of earlier ones and hide their joins. Offsets
 * grow with r, but line widths come from Lines and do not, so a very small motif looks heavier in
 * outline. Positive y offsets point up.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>Small decorations shared by clothes and accessories, each centred on (x, y) with size r.</summary>
internal static class Motifs
{
    /// <summary>
    /// The loops reach 1.1 r to each side and the tails hang to 1.05 r below, so the bow is
    /// slightly wider than r suggests.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float r)
    {
        // The sign flips only the x offsets, so one set of numbers gives both halves of the bow.
        foreach (float dir in new[] { -1f, 1f })
        {
            using var loop = SmoothClosed([P(x, y), P(x + dir * r * 0.6f, y + r * 0.55f), P(x + dir * r * 1.1f, y + r * 0.35f), P(x + dir * r * 1.05f, y - r * 0.4f), P(x + dir * r * 0.6f, y - r * 0.5f)], 0.8f);
            Brush.Shape(c, loop, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, loop, 0, r * 0.25f, Tones.Shade));
            using var tail = Polygon([P(x + dir * r * 0.15f, y - r * 0.1f), P(x + dir * r * 0.55f, y - r * 1.05f), P(x + dir * r * 0.3f, y - r * 0.95f), P(x + dir * r * 0.02f, y - r * 0.2f)]);
            Brush.Shape(c, tail, Tones.Fill, Lines.Fine);
        }
        // Painted last because both loops start at exactly (x, y) and the tails begin beside it;
        // the knot covers that join.
        using var knot = Ellipse(x, y, r * 0.28f, r * 0.32f);
        Brush.Shape(c, knot, Tones.Shade, Lines.Detail);
    }

    public static void Bell(SKCanvas c, float x, float y, float r)
    {
        using var bell = Circle(x, y, r);
        Brush.Shape(c, bell, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, bell, -r * 0.3f, r * 0.3f, Tones.Shade));
        using var slot = Line(x - r * 0.6f, y - r * 0.15f, x + r * 0.6f, y - r * 0.15f);
        Brush.Line(c, slot, Lines.Fine);
        Brush.Dot(c, x, y - r * 0.45f, r * 0.18f, Tones.Ink);
    }

    public static void Heart(SKCanvas c, float x, float y, float r, SKColor? fill = null)
    {
        // The class name is needed here: a bare Heart would resolve to this class's own method,
        // which hides the statically imported one.
        using var heart = PathKit.Heart(x, y, r);
        // Null stands for the default tone because an optional parameter needs a compile-time
        // constant, which a colour from Tones cannot be.
        Brush.Shape(c, heart, fill ?? Tones.Fill, Lines.Fine);
    }

    public static void Star(SKCanvas c, float x, float y, float r, SKColor? fill = null)
    {
        using var star = SoftStar(x, y, r, 5, 0.5f);
        Brush.Shape(c, star, fill ?? Tones.Fill, Lines.Fine);
    }

    /// <summary>A medical cross.</summary>
    public static void Cross(SKCanvas c, float x, float y, float r, SKColor? fill = null)
    {
        // Half the thickness of an arm: with r = 50, t is 18, so each bar is 36 wide and 100 long.
        // The twelve corners below run clockwise from the top left and must stay in that order.
        float t = r * 0.36f;
        using var cross = Polygon([P(x - t, y + r), P(x + t, y + r), P(x + t, y + t), P(x + r, y + t), P(x + r, y - t), P(x + t, y - t),
            P(x + t, y - r), P(x - t, y - r), P(x - t, y - t), P(x - r, y - t), P(x - r, y + t), P(x - t, y + t)]);
        Brush.Shape(c, cross, fill ?? new SKColor(240, 110, 120), Lines.Fine);
    }

    public static void Bat(SKCanvas c, float x, float y, float r)
    {
        // The outline runs from the top centre down the right side to the bottom centre, then back
        // up the left. Every right-hand point has a left-hand twin with the opposite x offset, so
        // move them in pairs to keep the bat symmetrical.
        using var bat = SmoothClosed([P(x, y + r * 0.3f), P(x + r * 0.3f, y + r * 0.45f), P(x + r * 0.7f, y + r * 0.5f), P(x + r * 1.1f, y + r * 0.35f),
            P(x + r * 0.85f, y), P(x + r * 0.55f, y - r * 0.05f), P(x + r * 0.3f, y - r * 0.3f), P(x, y - r * 0.15f),
            P(x - r * 0.3f, y - r * 0.3f), P(x - r * 0.55f, y - r * 0.05f), P(x - r * 0.85f, y), P(x - r * 1.1f, y + r * 0.35f),
            P(x - r * 0.7f, y + r * 0.5f), P(x - r * 0.3f, y + r * 0.45f)], 0.5f);
        Brush.Shape(c, bat, Tones.Dark, Lines.Fine);
    }

    public static void Pumpkin(SKCanvas c, float x, float y, float r)
    {
        // Lobes are painted from left to right, each overlapping the one before; together they
        // span 0.97 r to either side.
        for (int i = -1; i <= 1; i++)
        {
            using var lobe = Ellipse(x + i * r * 0.42f, y, r * 0.55f, r * 0.8f);
            Brush.Shape(c, lobe, Tones.Fill, Lines.Fine, k => Brush.ShadeAway(k, lobe, -r * 0.15f, r * 0.15f, Tones.Shade));
        }
        using var stem = RoundRect(x - r * 0.1f, y + r * 0.7f, x + r * 0.12f, y + r * 1.05f, 3);
        Brush.Shape(c, stem, Tones.Dark, Lines.Fine);
        using var eyeL = Polygon([P(x - r * 0.45f, y + r * 0.1f), P(x - r * 0.15f, y + r * 0.1f), P(x - r * 0.3f, y + r * 0.35f)]);
        Brush.Fill(c, eyeL, Tones.Ink);
        using var eyeR = Mirrored(eyeL);
        // Mirroring about x = 0 also flips the motif's own position, so a shift of 2x brings the
        // eye back. With x = 100 and r = 20, the corner at 91 goes to -91 and then to 109, as far
        // right of the centre as it was left.
        eyeR.Transform(SKMatrix.CreateTranslation(2 * x, 0));
        Brush.Fill(c, eyeR, Tones.Ink);
        using var grin = SmoothOpen([P(x - r * 0.45f, y - r * 0.25f), P(x, y - r * 0.45f), P(x + r * 0.45f, y - r * 0.25f)]);
        Brush.Line(c, grin, Lines.Fine + 1);
    }

    public static void Skull(SKCanvas c, float x, float y, float r)
    {
        using var skull = SmoothClosed([P(x, y + r), P(x + r * 0.85f, y + r * 0.45f), P(x + r * 0.7f, y - r * 0.35f), P(x + r * 0.4f, y - r * 0.8f),
            P(x - r * 0.4f, y - r * 0.8f), P(x - r * 0.7f, y - r * 0.35f), P(x - r * 0.85f, y + r * 0.45f)]);
        Brush.Shape(c, skull, Tones.Fill, Lines.Fine);
        Brush.Dot(c, x - r * 0.35f, y + r * 0.05f, r * 0.22f, Tones.Ink);
        Brush.Dot(c, x + r * 0.35f, y + r * 0.05f, r * 0.22f, Tones.Ink);
        using var teeth = Line(x - r * 0.25f, y - r * 0.55f, x + r * 0.25f, y - r * 0.55f);
        Brush.Line(c, teeth, Lines.Fine);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, int petals = 5, SKColor? fill = null)
    {
        for (int i = 0; i < petals; i++)
        {
            // Starts straight up and divides the full turn evenly, 72 degrees apart for five
            // petals. With zero petals the loop is skipped and just the centre dot is painted.
            float a = MathF.PI / 2 + i * MathF.Tau / petals;
            using var petal = Ellipse(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.42f, r * 0.42f);
            Brush.Shape(c, petal, fill ?? Tones.Fill, Lines.Fine);
        }
        Brush.Dot(c, x, y, r * 0.28f, Tones.DeepShade);
    }

    public static void Snowflake(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            float ex = x + MathF.Cos(a) * r, ey = y + MathF.Sin(a) * r;
            using var arm = Line(x, y, ex, ey);
            Brush.Line(c, arm, Lines.Fine + 0.6f, Tones.Ink);
            // The side twigs branch off at 60% of the arm. Their ends lie 0.9 radians (about 52
            // degrees) either side of the arm's direction, making a V that opens outwards.
            float bx = x + MathF.Cos(a) * r * 0.6f, by = y + MathF.Sin(a) * r * 0.6f;
            using var twig = SmoothOpen([P(bx + MathF.Cos(a + 0.9f) * r * 0.25f, by + MathF.Sin(a + 0.9f) * r * 0.25f), P(bx, by), P(bx + MathF.Cos(a - 0.9f) * r * 0.25f, by + MathF.Sin(a - 0.9f) * r * 0.25f)]);
            Brush.Line(c, twig, Lines.Fine, Tones.Ink);
        }
    }

    public static void Holly(SKCanvas c, float x, float y, float r)
    {
        foreach (float dir in new[] { -1f, 1f })
        {
            using var leaf = SmoothClosed([P(x, y), P(x + dir * r * 0.4f, y + r * 0.35f), P(x + dir * r * 1.1f, y + r * 0.3f), P(x + dir * r * 0.7f, y - r * 0.1f)], 0.5f);
            Brush.Shape(c, leaf, Tones.Shade, Lines.Fine);
        }
        // Berries come after the leaves to cover the point where these meet; the upper berry is
        // last and overlaps the two below.
        foreach (var (dx, dy) in new[] { (-0.18f, -0.1f), (0.18f, -0.1f), (0f, 0.14f) })
        {
            Brush.Dot(c, x + dx * r, y + dy * r, r * 0.22f, new SKColor(230, 80, 90));
            Brush.Dot(c, x + dx * r - r * 0.06f, y + dy * r + r * 0.06f, r * 0.06f, SKColors.White);
        }
    }

    public static void Stud(SKCanvas c, float x, float y, float r)
    {
        using var stud = Polygon([P(x, y + r * 1.3f), P(x + r, y - r * 0.6f), P(x - r, y - r * 0.6f)]);
        Brush.Shape(c, stud, Tones.Shade, Lines.Fine, i => Brush.ShadeAway(i, stud, -r * 0.4f, 0, Tones.DeepShade));
    }

    public static void Button(SKCanvas c, float x, float y, float r)
    {
        using var b = Circle(x, y, r);
        Brush.Shape(c, b, Tones.Fill, Lines.Fine);
        Brush.Dot(c, x - r * 0.3f, y, r * 0.16f, Tones.Ink);
        Brush.Dot(c, x + r * 0.3f, y, r * 0.16f, Tones.Ink);
    }

    public static void Bolt(SKCanvas c, float x, float y, float r)
    {
        using var bolt = Polygon([P(x + r * 0.2f, y + r), P(x - r * 0.5f, y - r * 0.1f), P(x - r * 0.02f, y - r * 0.1f),
            P(x - r * 0.25f, y - r), P(x + r * 0.5f, y + r * 0.15f), P(x + r * 0.05f, y + r * 0.15f)]);
        Brush.Shape(c, bolt, new SKColor(250, 235, 150), Lines.Fine);
    }

    public static void Moon(SKCanvas c, float x, float y, float r)
    {
        using var disc = Circle(x, y, r);
        // The bite is offset up and to the right and reaches beyond the disc there, which leaves a
        // crescent that is thickest at the lower left.
        using var bite = Circle(x + r * 0.45f, y + r * 0.25f, r * 0.85f);
        using var moon = Minus(disc, bite);
        Brush.Shape(c, moon, new SKColor(250, 240, 190), Lines.Fine);
    }

    public static void Diamond(SKCanvas c, float x, float y, float r, SKColor? fill = null)
    {
        using var gem = Polygon([P(x, y + r), P(x + r * 0.7f, y), P(x, y - r), P(x - r * 0.7f, y)]);
        Brush.Shape(c, gem, fill ?? Tones.Fill, Lines.Fine, i => Brush.ShadeAway(i, gem, -r * 0.35f, r * 0.35f, Tones.Shade));
        Brush.Dot(c, x - r * 0.2f, y + r * 0.3f, r * 0.12f, SKColors.White);
    }

    /// <summary>
    /// The web fans out below (x, y), which is the point it hangs from rather than its middle.
    /// </summary>
    public static void Web(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 5; i++)
        {
            // Works out to -180 degrees plus 45 per spoke, ending at 0, so the five spokes fill
            // the lower half circle.
            float a = -MathF.PI / 2 + i * MathF.PI / 4 - MathF.PI / 2;
            using var spoke = Line(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            Brush.Line(c, spoke, Lines.Fine * 0.8f, Tones.Ink);
        }
        for (int ring = 1; ring <= 3; ring++)
        {
            var pts = new List<SKPoint>();
            for (int i = 0; i < 5; i++)
            {
                // Must give the same angles as the spokes so that the threads cross them at their
                // points. Dividing by 3.2 puts the rings at about 0.31, 0.63 and 0.94 of r,
                // letting the spokes stick out past the last one.
                float a = -MathF.PI + i * MathF.PI / 4;
                pts.Add(P(x + MathF.Cos(a) * r * ring / 3.2f, y + MathF.Sin(a) * r * ring / 3.2f));
            }
            using var thread = SmoothOpen(pts, 0.4f);
            Brush.Line(c, thread, Lines.Fine * 0.8f, Tones.Ink);
        }
    }
}
