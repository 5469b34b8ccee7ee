/*
 * Draws small decorative pictures such as balloons, a rainbow and an umbrella, and offers them as
 * two lists whose entries pair two size numbers with a drawing delegate. Building a list only
 * hands the delegates over; the shapes are made when a delegate is called with an Ink. Each
 * delegate works in its own picture's coordinates, and later shapes cover earlier ones, so the
 * order of calls is part of the picture. Short pictures are lambdas and longer ones are private
 * methods, with Face and Bow as shared building blocks.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>The "extra" decorations (little cute objects) and their unlockable set.</summary>
internal static class ExtraItems
{
    /// <summary>
    /// The coordinates in a delegate have to fit the two numbers before it. Rainbow, listed as 380
    /// by 220, puts its right cloud at x 264 with width 110, so it ends at 374, and at y 120 with
    /// height 90, so it ends at 210. In the moon entry the cut-out circle starts at x 170 - 96 =
    /// 74, which leaves a crescent on the left, and that is why its eye and cheek sit at x 54 and
    /// 68.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Free = new ItemDrawing[]
    {
        new(260, 260, i => { i.Blob(Star(130, 138, 116, 56), Pastel.Gold, 18); Face(i, 130, 146); }),
        new(260, 240, i => { i.Blob(Heart(130, 120, 230), Pastel.PinkDeep, 18); i.Fill(Ellipse(80, 76, 20, 12).Rotated(-30, 80, 76), Pastel.White.Alpha(0.8f)); }),
        new(260, 400, Balloons),
        new(260, 260, i => { i.Shape(Sparkle(110, 120, 96), Pastel.Lemon); i.Shape(Sparkle(210, 56, 40), Pastel.Pink); i.Shape(Sparkle(200, 210, 28), Pastel.Mint); }),
        new(380, 220, Rainbow),
        new(320, 200, i => { var cloud = Cloud(10, 20, 300, 160); i.Blob(cloud, Pastel.White, 14); Face(i, 170, 130); }),
        new(240, 260, i => { var moon = Minus(Circle(120, 130, 110), Circle(170, 90, 96)); i.Blob(moon, Pastel.Lemon, 14); i.Fill(Circle(54, 150, 7), Pastel.Plum); i.Fill(Ellipse(68, 180, 12, 7), Pastel.Pink); }),
        new(240, 300, i => { i.Line(12, Pastel.MintDeep, 120, 160, 120, 290); i.Blob(Blob(120, 240, 170, 200, 200, 224, 160, 256), Pastel.Mint, 6); i.Blob(Flower(120, 110, 100), Pastel.Pink, 14); i.Shape(Circle(120, 110, 36), Pastel.Lemon); }),
        new(280, 280, Notes),
        new(300, 220, i => Bow(i, 150, 110, Pastel.PinkDeep)),
        new(300, 230, i => { i.Blob(Polygon(30, 210, 20, 50, 90, 110, 150, 20, 210, 110, 280, 50, 270, 210), Pastel.Gold, 18); foreach (var (x, c) in new[] { (90f, Pastel.PinkDeep), (150f, Pastel.SkyDeep), (210f, Pastel.MintDeep) }) i.Shape(Circle(x, 170, 16), c); }),
        new(320, 260, Butterfly),
    };

    /// <summary>
    /// Follows the same entry rules as Free. In the bubbles entry the highlight scales with the
    /// radius: the bubble at (110, 160) with r 90 gets its highlight 36 units left and 36 up, at
    /// (74, 124). The ribs of the lantern fall at y 100, 150 and 200. The kite calls Bow twice in a
    /// row on one canvas, which works only because Bow puts the transform back.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Unlockable = new ItemDrawing[]
    {
        new(240, 260, i => { var gem = Polygon(40, 90, 80, 30, 160, 30, 200, 90, 120, 230); i.Blob(gem, Pastel.Lavender, 18); i.Line(4, Pastel.Plum.Alpha(0.5f), 40, 90, 200, 90); i.Line(4, Pastel.Plum.Alpha(0.5f), 80, 30, 120, 90, 160, 30); i.Line(4, Pastel.Plum.Alpha(0.5f), 120, 90, 120, 230); }),
        new(360, 240, i => { i.Fill(Polygon(40, 200, 220, 80, 240, 120, 70, 226), Ink.Horizontal(40, 240, Pastel.Pink.Alpha(0), Pastel.Pink)); i.Blob(Star(260, 90, 80, 38), Pastel.Gold, 12); }),
        new(280, 280, i => { foreach (var (x, y, r) in new[] { (110f, 160f, 90f), (210f, 80f, 50f), (220f, 210f, 36f) }) { i.Fill(Circle(x, y, r), Pastel.Sky.Alpha(0.45f)); i.Stroke(Circle(x, y, r), 5, Pastel.SkyDeep); i.Fill(Ellipse(x - r * 0.4f, y - r * 0.4f, r * 0.22f, r * 0.12f).Rotated(-40, x - r * 0.4f, y - r * 0.4f), Pastel.White); } }),
        new(280, 280, Confetti),
        new(200, 320, i => { i.Line(8, Pastel.Plum, 100, 10, 100, 50); i.Blob(RoundRect(30, 50, 140, 200, 60), Pastel.Coral, 16); for (int k = 0; k < 3; k++) i.Line(4, Pastel.Coral.Darker(0.2f), 40, 100 + k * 50, 160, 100 + k * 50); i.Glow(Circle(100, 150, 40), Pastel.Lemon.Alpha(0.6f), 20); i.Shape(RoundRect(60, 40, 80, 20, 8), Pastel.Gold); i.Shape(RoundRect(60, 240, 80, 20, 8), Pastel.Gold); i.Line(8, Pastel.Gold, 100, 260, 100, 310); }),
        new(300, 320, Umbrella),
        new(280, 340, i => { var kite = Polygon(140, 10, 250, 120, 140, 250, 30, 120); i.Blob(kite, Pastel.SkyDeep.Lighter(0.2f), 14); i.Line(4, Pastel.Plum, 140, 10, 140, 250); i.Line(4, Pastel.Plum, 30, 120, 250, 120); i.Curve(5, Pastel.Plum, 140, 250, 110, 286, 150, 310, 124, 326); foreach (float y in new[] { 280f, 308f }) Bow(i, 130, y, Pastel.Pink, 0.25f); }),
        new(260, 260, i => { i.Blob(RoundRect(30, 110, 200, 140, 16), Pastel.Mint, 16); i.Blob(RoundRect(16, 80, 228, 50, 14), Pastel.MintDeep, 10); i.Fill(Rect(114, 80, 32, 170), Pastel.PinkDeep); Bow(i, 130, 70, Pastel.PinkDeep, 0.55f); }),
        new(260, 300, i => GlyphPen.Draw(i.Canvas, CategoryGlyphs.Contest, 0, 20, 260, mono: false, outline: 2.6f)),
        new(260, 260, i => { i.Shape(RoundRect(100, 140, 60, 110, 24), Pastel.Cream); var cap = Blob(22, 150, 46, 54, 130, 18, 214, 54, 238, 150); i.Blob(cap, Pastel.Coral, 16); foreach (var (x, y, r) in new[] { (80f, 90f, 18f), (150f, 60f, 14f), (190f, 110f, 20f) }) i.Fill(Circle(x, y, r), Pastel.White); }),
        new(260, 260, Snowflake),
        new(300, 300, i => { i.StrokeOutlined(Polyline(60, 260, 190, 110), 22, 12, Pastel.Lavender); i.Blob(Star(210, 90, 70, 32), Pastel.Lemon, 10); i.Fill(Sparkle(80, 80, 26), Pastel.Pink); i.Fill(Sparkle(260, 210, 18), Pastel.Mint); }),
    };

    /// <summary>
    /// The point (x, y) is the middle between the eyes, not the centre of the face. Everything
    /// stays within 56 units to either side, from 11 above to about 25 below, so a body shape needs
    /// that much room around the point.
    /// </summary>
    private static void Face(Ink i, float x, float y)
    {
        i.Fill(Ellipse(x - 24, y, 8, 11), Pastel.Plum);
        i.Fill(Ellipse(x + 24, y, 8, 11), Pastel.Plum);
        // Both highlights sit 2 units left of and 4 above their eye's centre, hence -26 on one
        // side but +22 on the other. Mirroring them instead would make the two eyes look lit from
        // different sides.
        i.Fill(Circle(x - 26, y - 4, 3), Pastel.White);
        i.Fill(Circle(x + 22, y - 4, 3), Pastel.White);
        i.Curve(5, Pastel.Plum, x - 10, y + 16, x, y + 24, x + 10, y + 16);
        i.Fill(Ellipse(x - 44, y + 18, 12, 7), Pastel.Pink);
        i.Fill(Ellipse(x + 44, y + 18, 12, 7), Pastel.Pink);
    }

    private static void Balloons(Ink i)
    {
        // The centre balloon comes last so that it lies in front of its two neighbours.
        foreach (var (x, y, c) in new[] { (70f, 124f, Pastel.Sky), (190f, 114f, Pastel.Mint), (130f, 84f, Pastel.Pink) })
        {
            // The strings meet at (130, 384). The middle point lies halfway between the balloon's
            // x and 130: for x 70 it is 70 + 60 * 0.5 = 100, while the centre string stays
            // straight. Drawing the string before the balloon hides its upper end.
            i.Curve(4, Pastel.Plum, x, y + 80, x + (130 - x) * 0.5f, 274, 130, 384);
            var balloon = Blob(x, y - 70, x + 56, y - 20, x + 36, y + 62, x, y + 80, x - 36, y + 62, x - 56, y - 20);
            i.Blob(balloon, c, 14);
            i.Shape(Polygon(x - 10, y + 92, x + 10, y + 92, x, y + 78), c);
        }
        // Placed 30 units above the point where the strings meet and drawn after them, so it ties
        // them together and leaves short ends hanging below.
        Bow(i, 130, 354, Pastel.PinkDeep, 0.35f);
    }

    private static void Rainbow(Ink i)
    {
        SKColor[] bands = { Pastel.Pink, Pastel.Peach, Pastel.Lemon, Pastel.Mint, Pastel.Sky };
        for (int k = 0; k < bands.Length; k++)
        {
            var arc = new SKPath();
            // The radii are 150, 128, 106, 84 and 62. The step of 22 is smaller than the stroke
            // width of 28, so neighbouring bands overlap without gaps and each inner band covers
            // the edge of the one before.
            float r = 150 - k * 22;
            // Angles start at the right and grow clockwise on the canvas, so 180 plus a sweep of
            // 180 runs from the left end over the top to the right end.
            arc.AddArc(new SKRect(190 - r, 190 - r, 190 + r, 190 + r), 180, 180);
            i.StrokeOutlined(arc, 28, 20, bands[k]);
        }
        i.Blob(Cloud(6, 120, 110, 90), Pastel.White, 8);
        i.Blob(Cloud(264, 120, 110, 90), Pastel.White, 8);
    }

    private static void Notes(Ink i)
    {
        // Set before the first shape so that the whole picture is drawn with it.
        i.Outline = 6;
        i.Blob(Polygon(100, 70, 240, 30, 240, 70, 100, 110), Pastel.LavenderDeep, 6);
        i.Line(14, Pastel.Plum, 104, 80, 104, 220);
        i.Line(14, Pastel.Plum, 236, 40, 236, 180);
        i.Blob(Ellipse(80, 222, 36, 27).Rotated(-20, 80, 222), Pastel.Lavender, 8);
        // The second note is the first one moved by 132 across and 40 up; its stem uses the same
        // offset. Move head and stem together, or they come apart.
        i.Blob(Ellipse(212, 182, 36, 27).Rotated(-20, 212, 182), Pastel.Lavender, 8);
        i.Shape(Sparkle(40, 60, 24), Pastel.Pink);
    }

    public static void Bow(Ink i, float cx, float cy, SKColor colour, float scale = 1f)
    {
        // The bow is built around (0, 0) and reaches 130 units to each side at scale 1, so scale
        // 0.25 gives about 32. Save and Restore must stay paired, or whatever the caller draws
        // next would also be shifted and scaled.
        i.Canvas.Save();
        i.Canvas.Translate(cx, cy);
        i.Canvas.Scale(scale);
        var loop = Blob(0, 0, -90, -70, -130, -20, -110, 50, -40, 30);
        // Tails go first, then the loops, then the knot, which hides the place where the four
        // pieces meet.
        i.Blob(Blob(-10, 10, -50, 90, -20, 100, 10, 20), colour.Darker(0.1f), 8);
        i.Blob(Blob(10, 10, 50, 90, 20, 100, -10, 20), colour.Darker(0.1f), 8);
        i.Blob(loop, colour, 12);
        i.Blob(loop.Mirrored(0), colour, 12);
        i.Blob(RoundRect(-24, -26, 48, 52, 16), colour.Lighter(0.2f), 6);
        i.Canvas.Restore();
    }

    private static void Butterfly(Ink i)
    {
        var upper = Blob(150, 120, 90, 20, 20, 30, 30, 110, 140, 140);
        var lower = Blob(150, 140, 60, 150, 50, 220, 110, 240, 150, 160);
        foreach (bool mirror in new[] { false, true })
        {
            // Mirrored(160) reflects across the vertical line x = 160, the middle of the 320 wide
            // picture: x 20 becomes 300, just as the wing spot moves from 80 to 240.
            var u = mirror ? upper.Mirrored(160) : upper;
            var l = mirror ? lower.Mirrored(160) : lower;
            i.Blob(u, Pastel.Lavender, 12);
            i.Blob(l, Pastel.Pink, 10);
            i.Fill(Circle(mirror ? 240 : 80, 76, 18), Pastel.White.Alpha(0.8f));
        }
        i.Shape(RoundRect(148, 90, 24, 150, 12), Pastel.Plum.Lighter(0.3f));
        i.Curve(5, Pastel.Plum, 156, 96, 140, 50, 120, 40);
        i.Curve(5, Pastel.Plum, 164, 96, 180, 50, 200, 40);
    }

    private static void Confetti(Ink i)
    {
        i.Blob(Polygon(40, 260, 70, 130, 150, 210), Pastel.PinkDeep, 10);
        i.Fill(Polygon(55, 195, 62, 165, 96, 198, 80, 222), Pastel.Lemon);
        // The seed is a constant and the values are taken in sequence, so adding, removing or
        // reordering a Range call changes the pieces that follow.
        var random = new Seeded(91);
        SKColor[] colours = { Pastel.Pink, Pastel.Gold, Pastel.Mint, Pastel.SkyDeep, Pastel.Lavender };
        for (int k = 0; k < 14; k++)
        {
            float x = random.Range(120, 250), y = random.Range(30, 170);
            // Pieces 0, 3, 6, 9 and 12 are stars. The others are strips, which take a third random
            // value for their angle, so changing this choice also moves later pieces.
            var bit = k % 3 == 0 ? Star(x, y, 16, 7) : RoundRect(x - 7, y - 14, 14, 28, 5).Rotated(random.Range(0, 180), x, y);
            i.Shape(bit, colours[k % colours.Length]);
        }
    }

    private static void Umbrella(Ink i)
    {
        i.Curve(12, Pastel.Plum, 150, 100, 150, 280, 180, 300, 200, 280);
        var canopy = Blob(10, 160, 40, 70, 150, 20, 260, 70, 290, 160, 150, 140);
        // The canopy is painted in separate steps because its white panels must go between fill
        // and outline. The panels run down to y 170, past the canopy's edge, and Inside cuts them
        // to its shape; the outline comes last so they can't cover it.
        i.Fill(canopy, Pastel.Lavender);
        i.Inside(canopy, () =>
        {
            i.Fill(Polygon(150, 10, 80, 170, 120, 170), Pastel.White);
            i.Fill(Polygon(150, 10, 180, 170, 220, 170), Pastel.White);
        });
        i.Shade(canopy, Pastel.Lavender, 14);
        i.Stroke(canopy);
        i.Shape(Circle(150, 22, 10), Pastel.PinkDeep);
    }

    private static void Snowflake(Ink i)
    {
        for (int k = 0; k < 6; k++)
        {
            var arm = Polyline(130, 130, 130, 20).Rotated(k * 60, 130, 130);
            var twig = Polyline(100, 50, 130, 74, 160, 50).Rotated(k * 60, 130, 130);
            // Both wide strokes come before both coloured ones. Finishing the arm first would let
            // the twig's dark border cut across the arm's colour.
            i.Stroke(arm, 26);
            i.Stroke(twig, 22);
            i.Stroke(arm, 14, Pastel.Sky);
            i.Stroke(twig, 10, Pastel.Sky);
        }
        i.Shape(Circle(130, 130, 24), Pastel.White);
    }
}
