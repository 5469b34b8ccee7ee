/*
 * Paints five room scenes onto a canvas the caller supplies, keeping nothing between calls, so the
 * scenes can be drawn in any order. Each public method gets a pen from Pen(c) and works from back
 * to front: wall, things on the wall, furniture, then floor. Later calls paint over earlier ones,
 * so the order of the lines is the depth order and moving a line changes what hides what. Horizon
 * is the height where wall meets floor. SKRect takes left, top, right and bottom, while Rect and
 * RoundRect take a corner, a width and a height.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;
using static Tavorine.Art.Scene.Scenery;

namespace Tavorine.Art.Scene;

/// <summary>The indoor backgrounds: bedroom, classroom, café, castle hall and library.</summary>
internal static class IndoorBackgrounds
{
    public static void Bedroom(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.PinkPale, Pastel.PinkPale.Mix(Pastel.Peach, 0.4f));
        // Every second row moves half a step sideways: y = 60 and 300 leave 60 after % 240 and
        // start at x = 60, while y = 180 leaves 180 and starts at 120. The exact float comparison
        // holds because the values are small whole numbers; a fractional start or step could break
        // it.
        for (float x = 60; x < Width; x += 120)
            for (float y = 60; y < Horizon - 60; y += 120)
                ink.Fill(Heart(x + (y % 240 == 60 ? 0 : 60), y, 26), Pastel.Pink.Alpha(0.35f));
        Window(ink, new SKRect(90, 230, 470, 780), Pastel.White, r => DayView(ink, r));
        // The curtains come after the window so that they hang over its sides, and the rod comes
        // last to cover their top edge: it spans y 186 to 208 and the curtains start at 200.
        Curtain(ink, 30, 200, 170, 640, Pastel.Lavender, left: true);
        Curtain(ink, 360, 200, 170, 640, Pastel.Lavender, left: false);
        ink.Fill(RoundRect(10, 186, 540, 22, 11), Pastel.LavenderDeep);
        Shelf(ink, 680, 520, 340);
        ink.Shape(RoundRect(720, 150, 220, 170, 16), Pastel.White);
        ink.Fill(RoundRect(740, 170, 180, 130, 8), Pastel.Mint.Lighter(0.3f));
        ink.Shape(Heart(830, 235, 70), Pastel.PinkDeep.Lighter(0.2f));
        Skirting(ink, Horizon, Pastel.White);
        Planks(ink, Horizon, Height, Pastel.Brown.Lighter(0.55f));
        ink.Fill(Ellipse(540, 1640, 430, 150), Pastel.Lavender.Lighter(0.45f));
        ink.Stroke(Ellipse(540, 1640, 400, 130), 10, Pastel.White.Alpha(0.8f));
    }

    /// <summary>
    /// The point (x, y) is the left end of the board's top edge, and everything on the shelf is
    /// built upwards from y. The plant sits at fixed offsets up to x + 315, so a width below that
    /// would leave it overhanging.
    /// </summary>
    private static void Shelf(Ink ink, float x, float y, float width)
    {
        ink.Shape(RoundRect(x, y, width, 26, 8), Pastel.Brown.Lighter(0.3f));
        SKColor[] books = { Pastel.SkyDeep, Pastel.Pink, Pastel.Lemon, Pastel.Mint };
        // Odd books are 16 shorter and start 16 lower, so all of them stand on y: book 0 runs from
        // y - 120 and book 1 from y - 104. The fourth ends at x + 166, short of the pot's base at
        // x + 210 and its rim at x + 200; a fifth would end at x + 204 and run into it.
        for (int i = 0; i < books.Length; i++)
            ink.Shape(RoundRect(x + 20 + i * 38, y - 120 + (i % 2) * 16, 32, 120 - (i % 2) * 16, 6), books[i]);
        ink.Shape(Polygon(x + 200, y, x + 300, y, x + 290, y - 60, x + 210, y - 60), Pastel.Coral.Lighter(0.3f));
        ink.Blob(Union(Circle(x + 250, y - 100, 44), Circle(x + 215, y - 80, 30), Circle(x + 285, y - 78, 30)), Pastel.MintDeep, 10);
    }

    public static void Classroom(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Cream, Pastel.MintPale);
        Band(ink, 930, Horizon, Pastel.Mint.Lighter(0.2f));
        ink.Fill(Rect(0, 926, Width, 12), Pastel.White);
        var board = RoundRect(150, 220, 780, 470, 24);
        ink.Shadow(board, 14, 10, 0.12f);
        ink.Fill(board, Pastel.Brown.Lighter(0.2f));
        // The slate is inset 28 from the frame on all four sides: 150 to 178 on the left, 930 to
        // 902 on the right. Its gradient repeats the slate's own top and bottom, 248 and 662, so
        // moving or resizing the board means changing these numbers together.
        var slate = RoundRect(178, 248, 724, 414, 12);
        ink.Fill(slate, Ink.Vertical(248, 662, new SKColor(0x6F, 0xA8, 0x8F), new SKColor(0x5C, 0x93, 0x7D)));
        var chalk = Pastel.White.Alpha(0.8f);
        ink.Stroke(Heart(330, 380, 110), 7, chalk);
        ink.Stroke(Star(720, 380, 70, 32), 7, chalk);
        ink.Curve(7, chalk, 260, 560, 340, 520, 420, 570, 500, 520);
        ink.Line(7, chalk, 580, 560, 820, 560);
        ink.Line(7, chalk, 600, 600, 760, 600);
        // The ledge fills y 674 to 690, and 690 is the lower edge of the frame.
        ink.Fill(RoundRect(460, 674, 160, 16, 8), Pastel.White);
        ink.Shape(Circle(110, 140, 60), Pastel.White);
        ink.Line(8, Pastel.Plum.Alpha(0.6f), 110, 140, 110, 106);
        ink.Line(8, Pastel.Plum.Alpha(0.6f), 110, 140, 136, 152);
        foreach (float y in new[] { 760f, 800f })
            ink.Fill(RoundRect(0, y, 120, 24, 8), Pastel.Pink.Alpha(0.6f));
        Window(ink, new SKRect(960, 220, 1140, 860), Pastel.White, r => DayView(ink, r));
        Skirting(ink, Horizon, Pastel.MintDeep.Darker(0.1f));
        Planks(ink, Horizon, Height, Pastel.Peach.Darker(0.05f), 7);
    }

    public static void Cafe(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Peach.Lighter(0.55f), Pastel.Peach.Lighter(0.3f));
        for (float x = 0; x < Width; x += 90) ink.Fill(Rect(x, 0, 45, Horizon), Pastel.White.Alpha(0.25f));
        Window(ink, new SKRect(680, 300, 1000, 760), Pastel.Brown.Lighter(0.2f), r => DayView(ink, r), arched: true);
        var board = RoundRect(80, 300, 340, 420, 20);
        ink.Shadow(board, 12, 8, 0.12f);
        ink.Fill(board, Pastel.BrownDeep);
        ink.Fill(RoundRect(100, 320, 300, 380, 12), new SKColor(0x4F, 0x44, 0x4D));
        var chalk = Pastel.White.Alpha(0.85f);
        ink.Stroke(Heart(250, 400, 60), 6, chalk);
        foreach (float y in new[] { 480f, 540f, 600f, 660f })
        {
            ink.Line(6, chalk, 140, y, 290, y);
            ink.Fill(Circle(340, y, 8), Pastel.Pink);
        }
        // Each lamp is layered as cable, glow, shade. The cable ends at 150, below the shade's top
        // at 140, so the shade hides its end; the shade also covers the upper part of the glow,
        // which leaves the light showing beneath it.
        foreach (float x in new[] { 330f, 540f, 750f })
        {
            ink.Line(4, Pastel.Plum.Alpha(0.5f), x, 0, x, 150);
            var shade = Blob(x - 70, 220, x - 50, 160, x, 140, x + 50, 160, x + 70, 220);
            ink.Glow(Ellipse(x, 240, 90, 40), Pastel.Lemon.Alpha(0.7f), 30);
            ink.Shape(shade, Pastel.Mint);
        }
        // The counter and its top reach 10 past both sides of the picture, which puts the upright
        // strokes of the outlined top outside it. The top spans 990 to 1026 and covers the
        // counter's edge at 1010; the cups and cake stand rest on 990.
        var counter = Rect(-10, 1010, Width + 20, Horizon - 1010);
        ink.Fill(counter, Ink.Vertical(1010, Horizon, Pastel.Brown.Lighter(0.25f), Pastel.Brown));
        ink.Fill(Rect(-10, 990, Width + 20, 36), Pastel.Cream);
        ink.Stroke(Rect(-10, 990, Width + 20, 36));
        Cup(ink, 120, 990, Pastel.Pink);
        Cup(ink, 900, 990, Pastel.Mint);
        ink.Shape(Polygon(660, 990, 840, 990, 820, 940, 680, 940), Pastel.White);
        ink.Blob(Circle(750, 900, 60), Pastel.PinkPale, 10);
        ink.Fill(Circle(750, 852, 14), Pastel.Coral);
        Planks(ink, Horizon, Height, Pastel.Brown.Lighter(0.4f), 8);
    }

    /// <summary>
    /// Here x is the middle of the cup and y the surface it stands on. The cup rises 90 above y and
    /// the steam ends at y - 170, so a caller needs that much free space over the surface.
    /// </summary>
    private static void Cup(Ink ink, float x, float y, SKColor colour)
    {
        ink.Shape(Polygon(x - 40, y - 90, x + 40, y - 90, x + 32, y, x - 32, y), colour);
        ink.Stroke(Ellipse(x + 50, y - 50, 18, 22), 8, colour.Darker(0.1f));
        ink.Curve(5, Pastel.White.Alpha(0.8f), x - 10, y - 110, x, y - 140, x - 10, y - 170);
    }

    public static void CastleHall(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.LavenderPale, Pastel.Lavender.Lighter(0.3f));
        // The division is done in floats, so rows start at -35 or 35, never at 0: y = 40 gives 0.5
        // * 70 - 70 = -35, y = 120 gives 1.5 * 70 - 70 = 35, and y = 200 is back at -35. That is a
        // shift of half a stone. The bare strip left of the 35 rows is hidden by the first pillar,
        // which covers x 0 to 80.
        for (float y = 40; y < Horizon; y += 80)
            for (float x = (y / 80 % 2) * 70 - 70; x < Width; x += 140)
                ink.Stroke(RoundRect(x + 6, y + 6, 128, 68, 10), 3, Pastel.LavenderDeep.Alpha(0.18f));
        // The callback paints its own dusk view into the rectangle it is given. The sparkle seed
        // comes from x, 113 and 773, so the two windows do not share one seed.
        foreach (float x in new[] { 110f, 770f })
            Window(ink, new SKRect(x, 260, x + 200, 880), Pastel.Lavender.Lighter(0.5f), r =>
            {
                ink.Fill(Rect(r.Left, r.Top, r.Width, r.Height), Ink.Vertical(r.Top, r.Bottom, Pastel.LavenderDeep, Pastel.Pink));
                Sparkles(ink, (uint)(x + 3), 10, r, 6, 14, Pastel.White);
            }, arched: true);
        // The windows span x 110 to 310 and 770 to 970, which fits between these pillars: the
        // first two cover 0 to 80 and 360 to 440. The banners drawn next overlap the inner pillars
        // by 20 and so hang in front of them.
        foreach (float x in new[] { 40f, 400f, 680f, 1040f })
        {
            ink.Fill(Rect(x - 40, 0, 80, Horizon), Ink.Horizontal(x - 40, x + 40, Pastel.White, Pastel.LavenderPale));
            ink.Stroke(Rect(x - 40, -10, 80, Horizon + 10));
            ink.Fill(Rect(x - 52, Horizon - 60, 104, 60), Pastel.Lavender.Lighter(0.4f));
        }
        foreach (float x in new[] { 470f, 610f })
        {
            var banner = Polygon(x - 50, 120, x + 50, 120, x + 50, 520, x, 470, x - 50, 520);
            ink.Blob(banner, Pastel.PinkDeep, 14);
            ink.Fill(Star(x, 260, 30, 14), Pastel.Gold);
        }
        ink.Line(4, Pastel.Plum.Alpha(0.4f), 540, 0, 540, 120);
        ink.Shape(Ellipse(540, 140, 120, 30), Pastel.Gold);
        foreach (float x in new[] { 440f, 490f, 540f, 590f, 640f })
        {
            ink.Glow(Circle(x, 112, 16), Pastel.Lemon.Alpha(0.9f), 10);
            ink.Fill(Ellipse(x, 108, 7, 12), Pastel.White);
        }
        Band(ink, Horizon, Height, Pastel.LavenderPale.Mix(Pastel.White, 0.3f));
        for (float y = Horizon; y < Height; y += 90)
            ink.Line(3, Pastel.Lavender.Alpha(0.5f), 0, y, Width, y);
        // The carpet widens from 240 at the Horizon to 680 at the bottom edge to suggest depth.
        // The gold trim follows the same perspective, inset 20 at the far end and 40 at the near
        // end.
        var carpet = Polygon(420, Horizon, 660, Horizon, 880, Height, 200, Height);
        ink.Fill(carpet, Ink.Vertical(Horizon, Height, Pastel.PinkDeep.Darker(0.05f), Pastel.PinkDeep));
        ink.Stroke(Polygon(440, Horizon, 640, Horizon, 840, Height, 240, Height), 8, Pastel.Gold);
    }

    public static void Library(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Peach.Lighter(0.6f), Pastel.Lemon.Lighter(0.55f));
        Window(ink, new SKRect(370, 180, 710, 700), Pastel.Brown.Lighter(0.3f), r =>
        {
            ink.Fill(Rect(r.Left, r.Top, r.Width, r.Height), Ink.Vertical(r.Top, r.Bottom, Pastel.LavenderDeep.Lighter(0.2f), Pastel.Pink));
            Sparkles(ink, 17, 12, r, 6, 14, Pastel.White);
            ink.Fill(Circle(r.Right - 70, r.Top + 90, 40), Pastel.Lemon.Lighter(0.3f));
        }, arched: true);
        foreach (float x in new[] { 0f, 800f })
        {
            // The case ends 20 below Horizon, which equals its corner radius, so its rounded lower
            // corners lie under the floor drawn later.
            var case_ = RoundRect(x - 20, 120, 300, Horizon - 100, 20);
            ink.Shadow(case_, 14, 8, 0.12f);
            ink.Fill(case_, Pastel.Brown.Lighter(0.15f));
            ink.Stroke(case_);
            SKColor[] books = { Pastel.Pink, Pastel.SkyDeep, Pastel.Lemon, Pastel.Mint, Pastel.Lavender, Pastel.Coral };
            // The seeds are 19 and 819, one for each case. Width and height come from the same
            // sequence, so an extra draw or a changed order alters every book after it.
            var random = new Seeded((uint)x + 19);
            for (float shelf = 150; shelf < Horizon - 120; shelf += 190)
            {
                ink.Fill(Rect(x, shelf, 260, 160), Pastel.Brown.Darker(0.12f));
                float bx = x + 8;
                // A book may start anywhere left of x + 240 and is at most 40 wide, so it ends
                // before x + 280, the right edge of the case. The step is always above zero, which
                // ends the loop.
                for (int k = 0; bx < x + 240; k++)
                {
                    float w = random.Range(26, 40), h = random.Range(110, 150);
                    var book = RoundRect(bx, shelf + 160 - h, w, h, 5);
                    // Adding the shelf's position makes rows start on different colours: 150 % 6 =
                    // 0 starts with pink, 340 % 6 = 4 with lavender, 530 % 6 = 2 with lemon.
                    ink.Fill(book, books[(k + (int)shelf) % books.Length].Lighter(0.15f));
                    ink.Stroke(book, 3);
                    bx += w + 4;
                }
                ink.Fill(Rect(x - 20, shelf + 158, 300, 22), Pastel.Brown.Lighter(0.3f));
            }
        }
        ink.Line(4, Pastel.Plum.Alpha(0.4f), 540, 0, 540, 90);
        ink.Glow(Circle(540, 130, 80), Pastel.Lemon.Alpha(0.7f), 30);
        ink.Shape(Blob(470, 150, 500, 90, 540, 80, 580, 90, 610, 150), Pastel.Gold);
        Skirting(ink, Horizon, Pastel.Brown.Lighter(0.2f));
        Planks(ink, Horizon, Height, Pastel.Brown.Lighter(0.5f), 8);
        ink.Fill(Ellipse(540, 1660, 420, 140), Pastel.Coral.Lighter(0.45f));
        ink.Stroke(Ellipse(540, 1660, 380, 118), 10, Pastel.Lemon.Lighter(0.3f));
    }
}
