/*
 * Draws furniture and room objects, listed with their sizes and the method or lambda that paints
 * each one. A picture is built from back to front: usually a flat shadow, then legs or feet, the
 * main body, and cushions, glass or ornaments on top. Joints are hidden by overlap instead of
 * matched edges, so moving a call can uncover an end that was meant to be covered. The methods are
 * independent of each other and keep nothing between calls; the bookshelf makes its own seeded
 * generator for each drawing.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>The "muebles" decorations: furniture and room things.</summary>
internal static class FurnitureItems
{
    /// <summary>
    /// Sizes and coordinates belong together: Sofa is 520 wide, and its right arm ends at 410 + 100
    /// = 510, mirroring the left arm that starts at 10.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> Free = new ItemDrawing[]
    {
        new(220, 470, FloorLamp),
        new(260, 380, Chair),
        new(520, 320, Sofa),
        new(240, 380, Plant),
        new(340, 260, Table),
        new(300, 460, Bookshelf),
        new(520, 360, Bed),
        new(230, 230, Clock),
        new(300, 300, Television),
        new(340, 330, Dresser),
        new(220, 450, Mirror),
        new(300, 240, i => { var bag = Blob(20, 200, 40, 90, 150, 30, 260, 90, 280, 200, 150, 230); i.Shadow(bag, 6, 6); i.Blob(bag, Pastel.Lavender, 26); i.Curve(5, Pastel.Lavender.Darker(0.2f), 90, 110, 150, 140, 210, 110); i.Fill(Heart(150, 180, 40), Pastel.White.Alpha(0.7f)); }),
    };

    private static void FloorLamp(Ink i)
    {
        i.Shadow(Ellipse(110, 456, 70, 10), 5, 0, 0.2f);
        // Drawn before pole and shade, so the light spreads behind the lamp and doesn't tint it.
        i.Glow(Ellipse(110, 130, 100, 70), Pastel.Lemon.Alpha(0.6f), 30);
        i.StrokeOutlined(Polyline(110, 120, 110, 440), 26, 14, Pastel.Gold);
        i.Blob(Ellipse(110, 446, 70, 16), Pastel.Gold, 6);
        var shade = Polygon(50, 40, 170, 40, 206, 170, 14, 170);
        i.Blob(shade, Pastel.Pink, 16);
        i.Fill(RoundRect(14, 150, 192, 20, 8), Pastel.PinkDeep);
        // The band just filled runs along the lower edge of the shade and covers part of its
        // outline, so the outline is drawn again.
        i.Stroke(shade);
        foreach (float x in new[] { 60f, 110f, 160f }) i.Fill(Circle(x, 100, 8), Pastel.White.Alpha(0.8f));
    }

    private static void Chair(Ink i)
    {
        i.Shadow(Ellipse(130, 368, 100, 10), 5, 0, 0.2f);
        // The legs lie 76 units to either side of the centre at x 130. They begin at y 230, under
        // the seat frame that ends at 250 and is drawn later, so their tops are hidden.
        foreach (float x in new[] { 54f, 206f }) i.Blob(RoundRect(x - 10, 230, 20, 140, 8), Pastel.Brown, 4);
        i.Blob(RoundRect(40, 20, 180, 200, 50), Pastel.Brown.Lighter(0.3f), 16);
        i.Blob(RoundRect(62, 42, 136, 150, 36), Pastel.Mint, 12);
        i.Fill(Heart(130, 118, 60), Pastel.White.Alpha(0.75f));
        i.Blob(RoundRect(24, 200, 212, 50, 20), Pastel.Brown.Lighter(0.2f), 10);
        i.Blob(RoundRect(34, 188, 192, 30, 14), Pastel.Mint.Lighter(0.2f), 6);
    }

    private static void Sofa(Ink i)
    {
        i.Shadow(Ellipse(260, 306, 230, 12), 6, 0, 0.2f);
        i.Blob(RoundRect(30, 280, 24, 30, 8), Pastel.BrownDeep, 3);
        i.Blob(RoundRect(466, 280, 24, 30, 8), Pastel.BrownDeep, 3);
        // Back first, then seat, then arms: the seat covers the lower edge of the back, and the
        // arms cover the ends of both. The pillows come after the arms and stand in front of the
        // back.
        i.Blob(RoundRect(70, 30, 380, 170, 60), Pastel.Pink, 20);
        i.Blob(RoundRect(70, 170, 380, 110, 34), Pastel.Pink.Lighter(0.2f), 16);
        i.Line(5, Pastel.Pink.Darker(0.2f), 260, 180, 260, 270);
        i.Blob(RoundRect(10, 120, 100, 170, 46), Pastel.PinkDeep, 16);
        i.Blob(RoundRect(410, 120, 100, 170, 46), Pastel.PinkDeep, 16);
        // The tilt is around (180, 120), close to the pillow's own middle, so it leans without
        // sliding away. The heart on it is placed separately and must be moved along with it.
        i.Blob(RoundRect(130, 80, 100, 90, 30).Rotated(-8, 180, 120), Pastel.Lemon, 10);
        i.Blob(RoundRect(290, 80, 100, 90, 30).Rotated(8, 340, 120), Pastel.Mint, 10);
        i.Fill(Heart(180, 124, 34), Pastel.White.Alpha(0.8f));
        i.Fill(Star(340, 126, 22, 10), Pastel.White.Alpha(0.8f));
    }

    private static void Plant(Ink i)
    {
        i.Shadow(Ellipse(120, 370, 70, 10), 5, 0, 0.2f);
        foreach (var (angle, length) in new[] { (-40f, 150f), (-15f, 190f), (10f, 200f), (35f, 160f), (-60f, 110f), (60f, 120f) })
        {
            // The leaf is shaped with its base at (0, 0) and its tip straight up, turned around
            // that base and only then moved to the pot. Moving it first would swing it around the
            // picture's corner instead.
            var leaf = Blob(0, 0, -34, -length * 0.5f, 0, -length, 34, -length * 0.5f).Rotated(angle, 0, 0).Moved(120, 230);
            // Maps the angles -60 to 60 onto 0 to 1, giving a colour step from one side to the
            // other. A leaf beyond those angles would push the value outside that range.
            i.Blob(leaf, Pastel.MintDeep.Mix(Pastel.Mint, (angle + 60) / 120f), 10);
            // The vein follows the leaf by the same angle, converted to radians, and ends halfway
            // up. For angle 10 and length 200 it ends at about (137, 132).
            i.Curve(4, Pastel.MintDeep.Darker(0.2f), 120, 230, 120 + length * 0.5f * (float)Math.Sin(angle * Math.PI / 180), 230 - length * 0.5f * (float)Math.Cos(angle * Math.PI / 180));
        }
        var pot = Polygon(50, 230, 190, 230, 172, 370, 68, 370);
        // Pot and rim come after the leaves to hide the point at (120, 230) where they all start.
        i.Blob(pot, Pastel.Coral.Lighter(0.3f), 14);
        i.Blob(RoundRect(40, 220, 160, 36, 12), Pastel.Coral.Lighter(0.15f), 6);
        i.Fill(Ellipse(94, 312, 8, 10), Pastel.Plum);
        i.Fill(Ellipse(146, 312, 8, 10), Pastel.Plum);
        i.Curve(4, Pastel.Plum, 112, 330, 120, 336, 128, 330);
    }

    private static void Table(Ink i)
    {
        i.Shadow(Ellipse(170, 248, 140, 10), 5, 0, 0.2f);
        i.Blob(RoundRect(70, 70, 24, 180, 10), Pastel.Brown, 4);
        i.Blob(RoundRect(246, 70, 24, 180, 10), Pastel.Brown, 4);
        // Covers the upper ends of the legs, which start at the height of its centre.
        i.Blob(Ellipse(170, 70, 160, 46), Pastel.Brown.Lighter(0.35f), 14);
        i.Fill(Ellipse(170, 66, 120, 28), Pastel.White.Alpha(0.5f));
        i.Shape(Polygon(200, 40, 250, 40, 244, 70, 206, 70), Pastel.Sky);
        i.Blob(Flower(225, 30, 22), Pastel.Pink, 5);
    }

    private static void Bookshelf(Ink i)
    {
        i.Shadow(Ellipse(150, 452, 130, 10), 5, 0, 0.2f);
        i.Blob(RoundRect(20, 10, 260, 440, 18), Pastel.Brown.Lighter(0.2f), 14);
        SKColor[] books = { Pastel.Pink, Pastel.SkyDeep, Pastel.Lemon, Pastel.Mint, Pastel.Lavender, Pastel.Coral };
        var random = new Seeded(81);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float top = 30 + shelf * 140;
            i.Fill(RoundRect(40, top, 220, 120, 8), Pastel.Brown.Darker(0.1f));
            float x = 46;
            // Stops after six books or once the next would start at x 230 or more. A book takes 27
            // to 39 units with its gap, so a shelf holds five or six. The last one ends before
            // 266, inside the case, whose right side is at 280.
            for (int k = 0; k < 6 && x < 230; k++)
            {
                // Width and height are two draws from one generator shared by the three shelves,
                // so a change on one shelf alters the books on those after it.
                float w = random.Range(24, 36), h = random.Range(80, 112);
                // Books stand on the line top + 120, so the taller ones reach higher. Adding shelf
                // * 2 makes the shelves start with pink, lemon and lavender, so the colours don't
                // repeat in columns.
                i.Shape(RoundRect(x, top + 120 - h, w, h, 5), books[(k + shelf * 2) % books.Length]);
                x += w + 3;
            }
            // Starts 2 units above the feet of the books and is drawn after them, so they seem to
            // stand on the board.
            i.Fill(RoundRect(30, top + 118, 240, 16, 6), Pastel.Brown.Lighter(0.35f));
        }
    }

    private static void Bed(Ink i)
    {
        i.Shadow(Ellipse(260, 346, 240, 12), 6, 0, 0.2f);
        i.Blob(RoundRect(20, 30, 110, 320, 40), Pastel.Lavender.Darker(0.05f), 16);
        i.Blob(RoundRect(60, 170, 440, 160, 30), Pastel.White, 16);
        i.Blob(RoundRect(70, 120, 150, 80, 36), Pastel.White.Mix(Pastel.PinkPale, 0.6f), 10);
        // Reaches over the right part of the pillow, which ends at x 220, and so has to follow it.
        var blanket = Blob(190, 150, 462, 162, 466, 316, 200, 330, 170, 240);
        i.Blob(blanket, Pastel.Pink, 18);
        foreach (var (x, y) in new[] { (280f, 210f), (380f, 260f), (440f, 200f), (300f, 290f) })
            i.Fill(Star(x, y, 16, 7), Pastel.White.Alpha(0.8f));
        // The footboard comes last because it stands in front of the blanket and the end of the
        // mattress.
        i.Blob(RoundRect(470, 200, 40, 150, 16), Pastel.Lavender.Darker(0.05f), 6);
    }

    private static void Clock(Ink i)
    {
        i.Blob(Circle(115, 120, 100), Pastel.Mint, 14);
        i.Shape(Circle(115, 120, 76), Pastel.White);
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 6;
            // Sine for x and minus cosine for y start at the top and go clockwise: k 0 gives (115,
            // 58) and k 3 gives (177, 120). Marks 0, 3, 6 and 9 are larger.
            i.Fill(Circle(115 + 62 * (float)Math.Sin(a), 120 - 62 * (float)Math.Cos(a), k % 3 == 0 ? 7 : 4), Pastel.Plum);
        }
        i.Line(9, Pastel.Plum, 115, 120, 115, 70);
        i.Line(9, Pastel.Plum, 115, 120, 150, 140);
        // Covers the joint where the two hands start.
        i.Fill(Circle(115, 120, 10), Pastel.PinkDeep);
        i.Blob(Circle(42, 34, 26), Pastel.Lemon, 5);
        i.Blob(Circle(188, 34, 26), Pastel.Lemon, 5);
    }

    private static void Television(Ink i)
    {
        i.Shadow(Ellipse(150, 290, 110, 10), 5, 0, 0.2f);
        // The antennas end at the top of the case, which is drawn later and covers their lower
        // ends.
        i.Line(6, Pastel.Plum, 110, 50, 80, 6);
        i.Line(6, Pastel.Plum, 190, 50, 220, 6);
        foreach (float x in new[] { 70f, 230f }) i.Blob(RoundRect(x - 12, 240, 24, 50, 8), Pastel.Brown, 3);
        i.Blob(RoundRect(20, 50, 260, 200, 40), Pastel.Peach, 16);
        var screen = RoundRect(44, 72, 170, 156, 30);
        // The gradient limits repeat the screen's top, 72, and its bottom, 72 + 156 = 228. Change
        // them together with the screen.
        i.Fill(screen, Ink.Vertical(72, 228, Pastel.Sky, Pastel.Lavender));
        i.Fill(Heart(129, 150, 70), Pastel.Pink);
        // Subtracting a copy moved 18 left and 18 down leaves a strip along the top and right
        // edges, which reads as a reflection. The outline follows, so the strip can't lighten it.
        i.Fill(Minus(screen, screen.Moved(-18, 18)), Pastel.White.Alpha(0.35f));
        i.Stroke(screen);
        i.Shape(Circle(248, 110, 14), Pastel.Coral);
        i.Shape(Circle(248, 160, 14), Pastel.Mint);
    }

    private static void Dresser(Ink i)
    {
        i.Shadow(Ellipse(170, 320, 150, 10), 5, 0, 0.2f);
        foreach (float x in new[] { 50f, 290f }) i.Blob(RoundRect(x - 12, 280, 24, 46, 8), Pastel.BrownDeep, 3);
        i.Blob(RoundRect(20, 30, 300, 260, 26), Pastel.White.Mix(Pastel.Lavender, 0.3f), 16);
        for (int k = 0; k < 3; k++)
        {
            // Drawers start at y 54, 130 and 206. With a height of 62 in steps of 76 there are 14
            // units between them, and the last ends at 268, inside the body that ends at 290.
            i.Blob(RoundRect(44, 54 + k * 76, 252, 62, 14), Pastel.White.Mix(Pastel.Lavender, 0.15f), 6);
            i.Shape(Heart(170, 88 + k * 76, 28), Pastel.PinkDeep);
        }
    }

    private static void Mirror(Ink i)
    {
        i.Shadow(Ellipse(110, 440, 80, 10), 5, 0, 0.2f);
        i.Line(14, Pastel.Gold, 40, 430, 70, 330);
        i.Line(14, Pastel.Gold, 180, 430, 150, 330);
        var frame = Ellipse(110, 180, 96, 160);
        i.Blob(frame, Pastel.Gold, 16);
        // Shares its centre with the frame but is 22 units narrower and 24 shorter on each side,
        // which leaves the gold border. Keep both centres equal or the border becomes uneven.
        var glass = Ellipse(110, 180, 74, 136);
        i.Fill(glass, Ink.Vertical(50, 320, Pastel.Sky.Lighter(0.3f), Pastel.LavenderPale));
        // Works like the glare on the television: the copy moved left and down leaves a crescent
        // at the upper right.
        i.Fill(Minus(glass, glass.Moved(-24, 24)), Pastel.White.Alpha(0.45f));
        i.Line(10, Pastel.White.Alpha(0.8f), 70, 130, 110, 90);
        i.Stroke(glass);
        i.Blob(Heart(110, 28, 50), Pastel.PinkDeep, 6);
    }
}
