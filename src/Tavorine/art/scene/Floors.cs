/*
 * Paints eleven floor pictures, each by one method that takes a canvas and works in fixed 1080 by
 * 640 coordinates. An index picks the painter from a single table, which serves both the full
 * picture and its small preview tile. Indoor floors mostly map a flat grid into perspective
 * through Grid and RowDepth and finish with a shaded top edge, while outdoor ones start from
 * WavyGround and scatter details over it. Painters layer from back to front, and scattered details
 * come from generators created with constant seeds inside the call.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>
/// The floors of the "piso" category in index order: 1080 × 640 pictures meant to sit on the bottom edge of the
/// canvas, drawn in perspective; indoor floors end in a straight edge, outdoor grounds in a soft wavy one.
/// </summary>
internal static class Floors
{
    public const int Width = 1080;
    public const int Height = 640;

    /// <summary>
    /// The position in this table is the public index and also goes into the picture names, so
    /// inserting or reordering entries changes which floor an existing index shows. Add new floors
    /// at the end.
    /// </summary>
    private static readonly Action<SKCanvas>[] All = { Wood, Tiles, Grass, Carpet, Sand, Snow, Stone, Tatami, Clouds, PinkChecker, Starlight };

    public static int Count => All.Length;

    /// <summary>
    /// The index must lie from 0 to Count - 1. The table is read while the arguments are evaluated,
    /// so a bad index throws before Sketch.Draw is entered.
    /// </summary>
    public static Picture Draw(int index) => Sketch.Draw($"piso_0_{index}", Width, Height, All[index]);

    /// <summary>
    /// The name lacks the "0_" part used by Draw, which keeps the tile and the full picture of one
    /// index apart. Width and Height go along because the painter still draws in full-size
    /// coordinates. Here the table is read inside the lambda, so a bad index throws only when that
    /// runs.
    /// </summary>
    public static Picture Tile(int index) =>
        Sketch.Draw($"piso_{index}", Backgrounds.TileSize, Backgrounds.TileSize, c => Thumbnails.Framed(c, Backgrounds.TileSize, All[index], Width, Height, focusY: 0.55f));

    private static Ink Pen(SKCanvas c) => Scenery.Pen(c);

    /// <summary>A point of the floor grid: u across (0..1 at the top edge), v down (0 top, 1 bottom).</summary>
    private static SKPoint Grid(float u, float v, float top = 0)
    {
        // Columns fan out from the centre by a factor of 1 at the top and 2.6 at the bottom. So u
        // 0.5 stays at x 540 at any depth, while u 0 moves from x 0 to 540 - 540 * 2.6 = -864.
        // Values of u outside 0..1 are allowed and land beyond the sides.
        float spread = 1 + 1.6f * v;
        return new SKPoint(Width / 2f + (u * Width - Width / 2f) * spread, top + (Height - top) * v);
    }

    /// <summary>How far down the floor a row at fraction <paramref name="t"/> of the grid sits: rows widen towards the viewer.</summary>
    private static float RowDepth(float t) => (float)Math.Pow(t, 1.35);

    /// <summary>
    /// Needs across to be at least 1, since it is a divisor. Draws across + 1 column lines, both
    /// outer ones included, but only down - 1 row lines, because the top and bottom edges get none.
    /// </summary>
    private static void GridLines(Ink ink, int across, int down, SKColor colour, float width, float top = 0)
    {
        for (int i = 0; i <= across; i++)
        {
            var a = Grid(i / (float)across, 0, top);
            var b = Grid(i / (float)across, 1, top);
            ink.Line(width, colour, a.X, a.Y, b.X, b.Y);
        }
        for (int j = 1; j < down; j++)
        {
            // With 6 rows the first line falls at (1/6)^1.35, about 0.089 or y 57, and the last at
            // about 0.78 or y 500. The nearest row is therefore about 140 tall against 57 for the
            // farthest.
            float v = RowDepth(j / (float)down);
            ink.Line(width, colour, 0, top + (Height - top) * v, Width, top + (Height - top) * v);
        }
    }

    /// <summary>
    /// The painters that use this call it last, so the shade lies over the finished floor; it fades
    /// out within 26 units.
    /// </summary>
    private static void TopEdge(Ink ink, SKColor colour) =>
        ink.Fill(Rect(0, 0, Width, 26), Ink.Vertical(0, 26, colour.Alpha(0.5f), colour.Alpha(0)));

    /// <summary>Fills an outdoor ground with a soft wavy top edge and answers its outline.</summary>
    private static SKPath WavyGround(Ink ink, float amplitude, SKColor top, SKColor bottom)
    {
        // The outline runs 60 units past both sides and 80 below the picture, so its corners and
        // side edges stay out of sight and only the wavy top shows. With amplitude 50 the top
        // points lie at y 50, 0, 65, 10, 50 and 20; details that should stay on the ground must
        // start below 1.3 times the amplitude.
        var ground = Blob(-60, Height + 80, -60, amplitude, 200, 0, 420, amplitude * 1.3f, 680, amplitude * 0.2f, 900, amplitude, 1140, amplitude * 0.4f, 1140, Height + 80);
        ink.Fill(ground, Ink.Vertical(0, Height, top, bottom));
        return ground;
    }

    private static void Wood(SKCanvas c)
    {
        var ink = Pen(c);
        Scenery.Planks(ink, 0, Height, Pastel.Brown.Lighter(0.45f), 8);
    }

    private static void Tiles(SKCanvas c) => Checker(c, Pastel.Mint.Lighter(0.2f), Pastel.MintDeep);

    private static void PinkChecker(SKCanvas c) => Checker(c, Pastel.Pink.Lighter(0.25f), Pastel.PinkDeep);

    private static void Checker(SKCanvas c, SKColor square, SKColor line)
    {
        var ink = Pen(c);
        ink.Fill(Rect(0, 0, Width, Height), Pastel.White);
        const int across = 8, down = 6;
        for (int j = 0; j < down; j++)
            for (int i = -4; i < across + 4; i++)
            {
                // The remainder in C# takes the sign of its left operand, and i starts at -4.
                // Adding 2 and taking it again gives 0 or 1 for negative sums too, so colours
                // alternate evenly across column 0.
                if (((i + j) % 2 + 2) % 2 != 0) continue;
                float v0 = RowDepth(j / (float)down), v1 = RowDepth((j + 1) / (float)down);
                var a = Grid(i / (float)across, v0); var b = Grid((i + 1) / (float)across, v0);
                var d = Grid(i / (float)across, v1); var e = Grid((i + 1) / (float)across, v1);
                // Corners go round the cell: top left, top right, bottom right, bottom left.
                // Swapping the last two would make the sides cross. Cell (0, 0) has its top from x
                // 0 to 135 and its bottom, at y 57, from about -77 to 77.
                ink.Fill(Polygon(a.X, a.Y, b.X, b.Y, e.X, e.Y, d.X, d.Y), square);
            }
        // Passes the same across and down as the squares and uses the same mapping, so the lines
        // run along the seams between them.
        GridLines(ink, across, down, line.Alpha(0.35f), 3);
        TopEdge(ink, Pastel.Plum.Alpha(0.4f));
    }

    private static void Clouds(SKCanvas c)
    {
        var ink = Pen(c);
        WavyGround(ink, 70, Pastel.LavenderPale, Pastel.Lavender.Lighter(0.3f));
        var random = new Seeded(79);
        for (int k = 0; k < 14; k++)
        {
            // Clouds grow towards the viewer: y 60 gives a width of about 179 and y 580 about 341.
            // They are painted in the order they are drawn at random, not sorted by depth.
            float x = random.Range(-80, Width - 80), y = random.Range(60, Height - 60), w = 160 + 200 * y / Height;
            Scenery.SoftCloud(ink, x, y - w * 0.2f, w, 0.95f);
        }
        Scenery.Sparkles(ink, 80, 16, new SKRect(0, 80, Width, Height), 8, 16, Pastel.White);
    }

    private static void Starlight(SKCanvas c)
    {
        var ink = Pen(c);
        var night = new SKColor(0x5A, 0x52, 0x96);
        ink.Fill(Rect(0, 0, Width, Height), Ink.Vertical(0, Height, night, night.Mix(Pastel.LavenderDeep, 0.5f)));
        GridLines(ink, 8, 6, Pastel.Lavender.Alpha(0.45f), 4);
        Scenery.Sparkles(ink, 82, 40, new SKRect(0, 30, Width, Height), 6, 18, Pastel.Lemon.Alpha(0.9f));
        ink.Glow(Ellipse(Width / 2f, Height * 0.6f, 380, 120), Pastel.Pink.Alpha(0.35f), 60);
        TopEdge(ink, Pastel.Plum.Alpha(0.5f));
    }

    private static void Grass(SKCanvas c)
    {
        var ink = Pen(c);
        var ground = WavyGround(ink, 50, Pastel.Mint, Pastel.MintDeep.Lighter(0.2f));
        var random = new Seeded(71);
        for (int i = 0; i < 120; i++)
        {
            // Blade height follows depth, from 13 at y 80 to 34 at y 640. The highest possible tip
            // is at 80 - 13 = 67, still under the lowest top point of the ground, 65.
            float x = random.Range(0, Width), y = random.Range(80, Height), h = 10 + 24 * y / Height;
            ink.Curve(4, Pastel.MintDeep.Darker(0.05f), x - h * 0.3f, y, x, y - h, x + h * 0.2f, y - h * 0.2f);
        }
        for (int i = 0; i < 24; i++)
        {
            float x = random.Range(0, Width), y = random.Range(90, Height), r = 8 + 14 * y / Height;
            ink.Fill(Flower(x, y, r), i % 2 == 0 ? Pastel.White : Pastel.Pink);
            ink.Fill(Circle(x, y, r * 0.35f), Pastel.Gold);
        }
        // Comes after the tufts and flowers so that the edge stays unbroken.
        ink.Stroke(ground, 4, Pastel.MintDeep.Alpha(0.6f));
    }

    private static void Carpet(SKCanvas c)
    {
        var ink = Pen(c);
        ink.Fill(Rect(0, 0, Width, Height), Ink.Vertical(0, Height, Pastel.Pink.Lighter(0.2f), Pastel.Pink));
        for (int j = 0; j < 5; j++)
            for (int i = -3; i < 12; i++)
            {
                // Adding 0.5 puts each heart in the middle of its cell, and the depth v drives its
                // size: about 28 wide in the first row and 61 in the last.
                float v = RowDepth((j + 0.5f) / 5f);
                var p = Grid((i + 0.5f) / 8f, v);
                float w = 26 + 40 * v;
                // Only the height shrinks, to 60 percent around the heart's own centre, so the
                // heart looks as if it lies flat without leaving its place.
                ink.Fill(Heart(p.X, p.Y, w).Scaled(1, 0.6f, p.X, p.Y), Pastel.White.Alpha(0.45f));
            }
        ink.Fill(Rect(0, 0, Width, 20), Pastel.PinkDeep);
        TopEdge(ink, Pastel.Plum.Alpha(0.3f));
    }

    private static void Sand(SKCanvas c)
    {
        var ink = Pen(c);
        WavyGround(ink, 40, Pastel.Lemon.Lighter(0.35f), Pastel.Peach.Lighter(0.2f));
        var random = new Seeded(73);
        for (int i = 0; i < 16; i++)
        {
            float x = random.Range(0, Width), y = random.Range(120, Height);
            ink.Curve(5, Pastel.Peach.Darker(0.05f), x - 50, y, x, y - 10, x + 50, y);
        }
        for (int i = 0; i < 70; i++)
            ink.Fill(Circle(random.Range(0, Width), random.Range(60, Height), random.Range(2, 5)), Pastel.Brown.Alpha(0.3f));
        ink.Shape(Star(180, 470, 30, 14, 5, 0.2f), Pastel.Coral.Lighter(0.2f));
        ink.Shape(Blob(880, 520, 920, 480, 960, 520, 920, 550), Pastel.PinkPale);
    }

    private static void Snow(SKCanvas c)
    {
        var ink = Pen(c);
        var ground = WavyGround(ink, 60, Pastel.White, Pastel.LavenderPale);
        var random = new Seeded(75);
        for (int i = 0; i < 12; i++)
        {
            float x = random.Range(0, Width), y = random.Range(140, Height);
            ink.Curve(6, Pastel.Sky.Alpha(0.6f), x - 70, y, x, y - 14, x + 70, y);
        }
        Scenery.Sparkles(ink, 76, 30, new SKRect(0, 80, Width, Height), 6, 14, Pastel.SkyDeep.Alpha(0.5f));
        ink.Stroke(ground, 4, Pastel.Sky);
    }

    private static void Stone(SKCanvas c)
    {
        var ink = Pen(c);
        ink.Fill(Rect(0, 0, Width, Height), Pastel.Grey.Darker(0.05f));
        var random = new Seeded(77);
        for (int j = 0; j < 6; j++)
        {
            float v0 = RowDepth(j / 6f), v1 = RowDepth((j + 1) / 6f);
            // Odd rows move by half a stone, so the joints of neighbouring rows don't line up. The
            // loop starts below 0 partly for this: in a shifted row, stone -1 still covers the
            // strip at the left edge.
            float shift = j % 2 == 0 ? 0 : 0.5f;
            for (int i = -4; i < 12; i++)
            {
                // Each side is pulled in by 0.01 of the grid, leaving joints 0.02 wide where the
                // grey base shows, about 13 units between rows. A row must be deeper than 0.02 or
                // its stones would turn inside out.
                var a = Grid((i + shift) / 7f + 0.01f, v0 + 0.01f); var b = Grid((i + 1 + shift) / 7f - 0.01f, v0 + 0.01f);
                var d = Grid((i + shift) / 7f + 0.01f, v1 - 0.01f); var e = Grid((i + 1 + shift) / 7f - 0.01f, v1 - 0.01f);
                var stone = Polygon(a.X, a.Y, b.X, b.Y, e.X, e.Y, d.X, d.Y);
                // Takes one random value for each of the 16 stones in a row, including those
                // outside the picture, so changing the loop bounds also changes the shades of the
                // rows below.
                ink.Fill(stone, Pastel.Grey.Lighter(random.Range(0.2f, 0.55f)).Mix(Pastel.Lavender, 0.15f));
            }
        }
        TopEdge(ink, Pastel.Plum.Alpha(0.35f));
    }

    private static void Tatami(SKCanvas c)
    {
        var ink = Pen(c);
        var straw = new SKColor(0xE6, 0xE2, 0xB0);
        ink.Fill(Rect(0, 0, Width, Height), Ink.Vertical(0, Height, straw.Lighter(0.2f), straw));
        for (int j = 0; j < 40; j++)
        {
            // The weave is evenly spaced, one line each 16 units, and does not go through
            // RowDepth.
            float v = j / 40f, y = Height * v;
            ink.Line(2, straw.Darker(0.08f), 0, y, Width, y);
        }
        var border = new SKColor(0x7C, 0x9A, 0x78);
        foreach (float u in new[] { 0f, 0.5f, 1f })
        {
            // The middle border stays at x 540 and the outer two lean away from the top corners.
            // Borders follow the weave so that its thin lines don't show across them.
            var a = Grid(u, 0); var b = Grid(u, 1);
            ink.Line(22, border, a.X, a.Y, b.X, b.Y);
        }
        ink.Line(22, border, 0, Height * 0.45f, Width, Height * 0.45f);
        TopEdge(ink, Pastel.Plum.Alpha(0.35f));
    }
}
