/*
 * Paints the pieces of scene backdrops through an Ink, in a space 1080 wide and 1920 high with y
 * growing downwards. The methods keep no state between calls and paint over what is already there,
 * so a scene must be composed from back to front. Larger pieces reuse smaller ones: DayView places
 * two SoftCloud shapes and has the signature needed to serve as the view inside Window. Scattered
 * details draw from Seeded, so the same arguments repeat the same picture.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>
/// Building blocks of the backgrounds and floors: soft skies, rainbows, walls, windows, trees, clouds and scattered
/// sparkles, all in a low-contrast painterly-flat style so a character reads in front of them.
/// </summary>
internal static class Scenery
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Where the ground meets the wall or horizon in the backgrounds (y from the top).</summary>
    public const float Horizon = 1290;

    /// <summary>
    /// Ordered from the outermost ring inwards. Each added colour shrinks the innermost radius by
    /// another spacing, so outerRadius must stay above (length - 1) × spacing.
    /// </summary>
    private static readonly SKColor[] RainbowBands = { Pastel.Pink, Pastel.Peach, Pastel.Lemon, Pastel.Mint, Pastel.Sky, Pastel.Lavender };

    /// <summary>A pen for scenery: thin, soft plum outlines.</summary>
    public static Ink Pen(SKCanvas canvas) => new(canvas, 5) { LineColour = Pastel.Plum.Alpha(0.35f) };

    public static void Sky(Ink ink, float top, float bottom, params SKColor[] colours) =>
        ink.Fill(Rect(0, top, Width, bottom - top), Ink.Vertical(top, bottom, colours));

    public static void Band(Ink ink, float top, float bottom, SKColor colour) => ink.Fill(Rect(0, top, Width, bottom - top), colour);

    /// <summary>A rainbow of half circles centred across the canvas on <paramref name="centreY"/>, outermost band first.</summary>
    public static void Rainbow(Ink ink, float centreY, float outerRadius, float spacing, float bandWidth, float alpha)
    {
        for (int i = 0; i < RainbowBands.Length; i++)
        {
            var arc = new SKPath();
            // With outerRadius 500 and spacing 40, the six radii run 500, 460, 420, 380, 340, 300.
            float r = outerRadius - i * spacing;
            // Skia measures angles clockwise from the right-hand side, so starting at 180 and
            // sweeping 180 passes over the top, giving the upper half.
            arc.AddArc(new SKRect(Width / 2f - r, centreY - r, Width / 2f + r, centreY + r), 180, 180);
            ink.Stroke(arc, bandWidth, RainbowBands[i].Alpha(alpha));
        }
    }

    public static void SoftCloud(Ink ink, float x, float y, float width, float alpha = 1f)
    {
        var cloud = Cloud(x, y, width, width * 0.42f);
        // The gradient uses the same 0.42 height ratio as the cloud, so the two factors must
        // change together.
        ink.Fill(cloud, Ink.Vertical(y, y + width * 0.42f, Pastel.White.Alpha(alpha), Pastel.White.Mix(Pastel.LavenderPale, 0.6f).Alpha(alpha)));
    }

    public static void Sparkles(Ink ink, uint seed, int count, SKRect area, float minR, float maxR, SKColor colour)
    {
        var random = new Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            // Every mark takes four draws in fixed order: x, y, radius, then shape. Adding or
            // reordering draws rearranges the scatter of every seed, while raising count only
            // appends marks. The area bounds the centres, so marks near an edge can reach past it.
            float x = random.Range(area.Left, area.Right), y = random.Range(area.Top, area.Bottom), r = random.Range(minR, maxR);
            ink.Fill(random.Next() < 0.6f ? Sparkle(x, y, r) : Circle(x, y, r * 0.35f), colour);
        }
    }

    /// <summary>A window with frame, glass showing <paramref name="view"/>, crossbars and a sill.</summary>
    public static void Window(Ink ink, SKRect box, SKColor frame, Action<SKRect> view, bool arched = false)
    {
        var outer = arched ? Arch(box) : RoundRect(box.Left, box.Top, box.Width, box.Height, 18);
        var inner = box;
        // SKRect is a struct, so this shrinks only the copy and box still places the sill. The box
        // must be more than 36 wide and high to leave any glass.
        inner.Inflate(-18, -18);
        var glass = arched ? Arch(inner) : RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, 8);
        ink.Shadow(outer, 14, 10, 0.12f);
        ink.Fill(outer, frame);
        ink.Inside(glass, () => view(inner));
        // Subtracting a copy shifted left and down leaves a pale glint along the top and right
        // edges of the glass.
        ink.Fill(Minus(glass, glass.Moved(-26, 26)), Pastel.White.Alpha(0.25f));
        ink.Line(12, frame, inner.MidX, inner.Top, inner.MidX, inner.Bottom);
        ink.Line(12, frame, inner.Left, inner.MidY + inner.Height * 0.08f, inner.Right, inner.MidY + inner.Height * 0.08f);
        ink.Stroke(outer);
        ink.Fill(RoundRect(box.Left - 24, box.Bottom - 6, box.Width + 48, 26, 10), frame.Darker(0.08f));
    }

    public static SKPath Arch(SKRect box)
    {
        var path = new SKPath();
        // The box must be at least half as high as it is wide. A 400 × 600 box gets straight sides
        // for its lower 400 and a half circle of radius 200 above.
        float r = box.Width / 2;
        path.MoveTo(box.Left, box.Bottom);
        path.LineTo(box.Left, box.Top + r);
        path.ArcTo(new SKRect(box.Left, box.Top, box.Right, box.Top + 2 * r), 180, 180, false);
        path.LineTo(box.Right, box.Bottom);
        path.Close();
        return path;
    }

    /// <summary>A day sky with two clouds, for window views.</summary>
    public static void DayView(Ink ink, SKRect r)
    {
        ink.Fill(Rect(r.Left, r.Top, r.Width, r.Height), Ink.Vertical(r.Top, r.Bottom, Pastel.SkyDeep.Lighter(0.3f), Pastel.Sky.Lighter(0.4f)));
        SoftCloud(ink, r.Left + r.Width * 0.1f, r.Top + r.Height * 0.25f, r.Width * 0.5f);
        SoftCloud(ink, r.Left + r.Width * 0.55f, r.Top + r.Height * 0.55f, r.Width * 0.4f);
        // The hill's outer points lie 40 beyond the sides and bottom to hide its ends, so the
        // caller has to clip to the view, as Window does.
        ink.Fill(Blob(r.Left - 40, r.Bottom + 40, r.Left, r.Bottom - r.Height * 0.18f, r.MidX, r.Bottom - r.Height * 0.1f,
                      r.Right, r.Bottom - r.Height * 0.22f, r.Right + 40, r.Bottom + 40), Pastel.Mint);
    }

    /// <summary>A curtain hanging from a rod, gathered at the given side.</summary>
    public static void Curtain(Ink ink, float x, float top, float width, float height, SKColor colour, bool left)
    {
        float tie = top + height * 0.62f;
        // Every horizontal position blends these two edges, which mirrors the curtain without a
        // second path. For x 0, width 200 and left true, the free edge narrows from 200 to 70 at
        // the tie, then widens to 110 at the hem.
        float inner = left ? x + width : x, outer = left ? x : x + width;
        var path = new SKPath();
        path.MoveTo(outer, top);
        path.LineTo(inner, top);
        path.CubicTo(inner, top + height * 0.3f, (inner + outer) / 2, tie - 40, (inner * 0.35f + outer * 0.65f), tie);
        path.CubicTo((inner * 0.2f + outer * 0.8f), tie + 60, inner * 0.6f + outer * 0.4f, top + height - 40, inner * 0.55f + outer * 0.45f, top + height);
        path.LineTo(outer, top + height);
        path.Close();
        ink.Fill(path, colour);
        ink.Shade(path, colour, 26);
        ink.Stroke(path);
        for (int i = 1; i <= 2; i++)
        {
            float fx = outer + (inner - outer) * 0.18f * i;
            ink.Curve(5, colour.Darker(0.12f), fx, top + 20, fx + (inner - outer) * 0.05f, tie - 30, fx - (inner - outer) * 0.02f, top + height - 30);
        }
        ink.Fill(RoundRect(Math.Min(inner, outer) * 0.5f + Math.Max(inner, outer) * 0.5f - 30, tie - 12, 60, 24, 12), Pastel.Gold);
    }

    /// <summary>A round-canopy tree.</summary>
    public static void Tree(Ink ink, float x, float ground, float size, SKColor leaves)
    {
        var trunk = Blob(x - size * 0.08f, ground, x - size * 0.05f, ground - size * 0.6f, x + size * 0.05f, ground - size * 0.6f, x + size * 0.08f, ground);
        ink.Shape(trunk, Pastel.Brown);
        // The canopy goes on after the trunk to cover its upper end. Its top is 1.37 × size above
        // the ground, so a size of 300 stands about 411 high.
        var canopy = Union(Circle(x, ground - size * 0.95f, size * 0.42f), Circle(x - size * 0.3f, ground - size * 0.7f, size * 0.3f),
                           Circle(x + size * 0.32f, ground - size * 0.72f, size * 0.32f), Circle(x, ground - size * 0.62f, size * 0.3f));
        ink.Blob(canopy, leaves, size * 0.08f);
    }

    public static void PineTree(Ink ink, float x, float ground, float size, SKColor leaves, bool snowy)
    {
        ink.Shape(Rect(x - size * 0.06f, ground - size * 0.2f, size * 0.12f, size * 0.2f), Pastel.BrownDeep.Lighter(0.2f));
        for (int i = 0; i < 3; i++)
        {
            // Tiers go from the top down, each wider and overlapping the one before: half widths
            // are 0.22, 0.32 and 0.42 of size.
            float top = ground - size * (1.05f - i * 0.25f), bottom = ground - size * (0.5f - i * 0.18f), half = size * (0.22f + i * 0.1f);
            var tier = Blob(x, top, x + half * 0.5f, (top + bottom) / 2, x + half, bottom, x, bottom + size * 0.04f, x - half, bottom, x - half * 0.5f, (top + bottom) / 2);
            ink.Blob(tier, leaves, size * 0.05f);
            // Intersecting with the tier keeps the snow within its outline. The top 40% ends above
            // where the next tier starts, so the caps stay uncovered.
            if (snowy) ink.Fill(Intersect(tier, Rect(x - half, top, half * 2, (bottom - top) * 0.4f)), Pastel.White.Alpha(0.9f));
        }
    }

    /// <summary>Wooden planks in perspective from the horizon to the bottom edge.</summary>
    public static void Planks(Ink ink, float top, float bottom, SKColor wood, int count = 9)
    {
        ink.Fill(Rect(0, top, Width, bottom - top), Ink.Vertical(top, bottom, wood.Darker(0.06f), wood));
        float vanishX = Width / 2f, spread = 2.4f;
        for (int i = 0; i <= count; i++)
        {
            float xTop = Width * i / count;
            // Distances from the middle grow 2.4 times, so the outer lines end at -756 and 1836,
            // off the canvas. The count must be at least 1, as it divides above.
            float xBottom = vanishX + (xTop - vanishX) * spread;
            ink.Line(5, wood.Darker(0.24f), xTop, top, xBottom, bottom);
        }
        var random = new Seeded(7);
        for (int row = 1; row < 6; row++)
        {
            // Squaring t crowds the rows towards the horizon: they fall at 1/36, 4/36, 9/36, 16/36
            // and 25/36 of the depth.
            float t = row / 6f, y = top + (bottom - top) * t * t;
            for (int i = 0; i < count; i++)
            {
                if (random.Next() < 0.5f) continue;
                // The widening follows the same t² as y, which keeps each joint midway between its
                // plank's slanted edges.
                float xTop = Width * (i + 0.5f) / count, x = vanishX + (xTop - vanishX) * (1 + (spread - 1) * t * t);
                ink.Line(4, wood.Darker(0.2f), x - 30, y, x + 30, y);
            }
        }
        ink.Fill(Rect(0, top, Width, 14), wood.Darker(0.2f).Alpha(0.6f));
    }

    /// <summary>The skirting line where wall meets floor.</summary>
    public static void Skirting(Ink ink, float y, SKColor colour)
    {
        // Reaches 2 below y to overlap the floor, so it belongs after both wall and floor.
        ink.Fill(Rect(0, y - 28, Width, 30), colour);
        ink.Fill(Rect(0, y - 28, Width, 6), Pastel.White.Alpha(0.5f));
    }
}
