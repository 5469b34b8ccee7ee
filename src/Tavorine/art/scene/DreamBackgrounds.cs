/*
 * Paints six full-canvas scenes, each a method that takes a canvas and fits the delegate table in
 * Backgrounds, which clears the canvas before calling it. A scene wraps the canvas with Pen, lays
 * down a sky gradient and then works from far to near, so later layers hide the lower edges of
 * earlier ones. Scattered details come from Seeded generators with fixed seeds, which keeps a
 * scene the same on each run. Adding, removing or reordering a random call therefore changes
 * everything drawn after it from that generator.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;
using static Tavorine.Art.Scene.Scenery;

namespace Tavorine.Art.Scene;

/// <summary>The sky and fantasy backgrounds: pink dream, night city, starry sky, rainbow meadow, candy land, underwater.</summary>
internal static class DreamBackgrounds
{
    /// <summary>Plain pink with hearts and sparkles; its tile doubles as the marked option-button face.</summary>
    public static void PinkDream(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Height, Pastel.Pink, Pastel.PinkDeep.Lighter(0.15f));
        ink.Glow(Circle(540, 700, 420), Pastel.White.Alpha(0.35f), 120);
        SoftCloud(ink, -100, 1350, 560, 0.8f);
        SoftCloud(ink, 600, 1450, 560, 0.8f);
        SoftCloud(ink, 620, 260, 360, 0.55f);
        var random = new Seeded(31);
        for (int i = 0; i < 22; i++)
        {
            float x = random.Range(0, Width), y = random.Range(0, 1500), w = random.Range(30, 80);
            // The heart turns about its own position. Arguments are evaluated left to right, so
            // the angle is drawn from the generator before the opacity.
            ink.Fill(Heart(x, y, w).Rotated(random.Range(-20, 20), x, y), Pastel.White.Alpha(random.Range(0.25f, 0.55f)));
        }
        Sparkles(ink, 32, 34, new SKRect(0, 0, Width, Height), 10, 30, Pastel.White.Alpha(0.9f));
    }

    public static void NightCity(SKCanvas c)
    {
        var ink = Pen(c);
        var night = new SKColor(0x4B, 0x4C, 0x8C);
        Sky(ink, 0, Horizon, night, Pastel.LavenderDeep, Pastel.Pink);
        Sparkles(ink, 41, 40, new SKRect(0, 0, Width, 700), 6, 16, Pastel.White.Alpha(0.85f));
        ink.Glow(Circle(820, 250, 120), Pastel.Lemon.Alpha(0.5f), 50);
        // Cutting a circle of 80, shifted by (40, -30), out of one of 90 leaves a crescent open to
        // the upper right. The shift is 50 long, so the thickest part measures 90 - (80 - 50) =
        // 60.
        ink.Fill(Minus(Circle(820, 250, 90), Circle(860, 220, 80)), Pastel.Lemon.Lighter(0.4f));
        var random = new Seeded(43);
        float x = -20;
        while (x < Width)
        {
            // Walls run 20 units below the horizon so that no gap shows at their foot; the ground
            // band drawn after the loop covers the excess.
            float w = random.Range(110, 190), h = random.Range(320, 720), top = Horizon - h;
            var tone = night.Mix(Pastel.Lavender, random.Range(0.15f, 0.45f));
            ink.Fill(RoundRect(x, top, w, h + 20, 10), tone);
            // Windows are 24 wide and 46 apart, and stop early enough to stay inside the wall: a
            // width of 110 fits two columns, at 22 and 68. Each window takes one random value, lit
            // or not, so resizing one building alters all those to its right.
            for (float wy = top + 40; wy < Horizon - 50; wy += 70)
                for (float wx = x + 22; wx < x + w - 30; wx += 46)
                    if (random.Next() < 0.55f) ink.Fill(RoundRect(wx, wy, 24, 34, 5), Pastel.Lemon.Alpha(0.85f));
            // The step may leave a gap of up to 20 or an overlap of up to 10. Since a building is
            // at least 110 wide, x grows by at least 100 and the loop ends.
            x += w + random.Range(-10, 20);
        }
        Band(ink, Horizon, Height, night.Mix(Pastel.Lavender, 0.5f));
        for (float sx = 40; sx < Width; sx += 180) ink.Fill(RoundRect(sx, 1580, 100, 16, 8), Pastel.Lemon.Alpha(0.5f));
        ink.Fill(Rect(0, Horizon, Width, 40), Pastel.Lavender.Alpha(0.6f));
    }

    public static void StarrySky(SKCanvas c)
    {
        var ink = Pen(c);
        var deep = new SKColor(0x3E, 0x3A, 0x7A);
        Sky(ink, 0, Height, deep, Pastel.LavenderDeep, Pastel.Pink.Lighter(0.2f));
        // The points trace the upper edge from left to right and the lower edge back, starting and
        // ending beyond the canvas so that the ribbon has no visible ends.
        var aurora = Blob(-100, 500, 200, 380, 520, 520, 820, 360, 1200, 460, 1200, 620, 820, 520, 520, 680, 200, 540, -100, 660);
        ink.Glow(aurora, Pastel.Mint.Alpha(0.4f), 40);
        var random = new Seeded(51);
        for (int i = 0; i < 160; i++)
            ink.Fill(Circle(random.Range(0, Width), random.Range(0, 1300), random.Range(1.5f, 4.5f)), Pastel.White.Alpha(random.Range(0.5f, 1f)));
        Sparkles(ink, 52, 18, new SKRect(0, 0, Width, 1200), 12, 28, Pastel.White);
        ink.Line(8, Pastel.White.Alpha(0.7f), 180, 260, 420, 380);
        ink.Fill(Sparkle(420, 380, 26), Pastel.Lemon);
        // The side and bottom points lie outside the canvas, so only the ridge shows. The hill is
        // painted after the stars and hides those that fall below it.
        ink.Fill(Blob(-100, Height + 60, -100, 1340, 260, 1260, 600, 1330, 900, 1250, 1200, 1320, 1200, Height + 60), Ink.Vertical(1250, Height, deep.Mix(Pastel.Lavender, 0.5f), deep.Mix(Pastel.Lavender, 0.3f)));
        Sparkles(ink, 53, 24, new SKRect(0, 1400, Width, Height), 4, 10, Pastel.Lemon.Alpha(0.8f));
    }

    public static void RainbowMeadow(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Sky.Lighter(0.2f), Pastel.MintPale);
        Rainbow(ink, 1200, 620, 40, 42, 0.85f);
        SoftCloud(ink, -40, 1000, 340);
        SoftCloud(ink, 780, 980, 340);
        ink.Fill(Blob(-100, Height + 60, -100, 1200, 300, 1150, 700, 1210, 1200, 1150, 1200, Height + 60), Ink.Vertical(1150, Height, Pastel.Mint, Pastel.MintDeep.Lighter(0.35f)));
        var random = new Seeded(61);
        SKColor[] petals = { Pastel.White, Pastel.Pink, Pastel.Lemon, Pastel.Lavender, Pastel.Peach };
        for (int i = 0; i < 70; i++)
        {
            float x = random.Range(0, Width), y = random.Range(1220, Height);
            // Keeps the lower middle, x from 280 to 800 below y = 1450, free of flowers. A skipped
            // turn still advances the petal colour but does not draw a rotation from the
            // generator, so changing this area rearranges the later flowers too.
            if (Math.Abs(x - 540) < 260 && y > 1450) continue;
            // Flowers grow towards the viewer, from a radius of 8 at y = 1220 to 26 at y = 1920.
            float r = 8 + 18 * (y - 1220) / 700;
            ink.Fill(Flower(x, y, r, 5, random.Range(0, 1)), petals[i % petals.Length]);
            ink.Fill(Circle(x, y, r * 0.35f), Pastel.Gold);
        }
    }

    public static void CandyLand(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Lavender.Lighter(0.4f), Pastel.PinkPale);
        SoftCloud(ink, -60, 240, 420);
        SoftCloud(ink, 620, 420, 380, 0.9f);
        foreach (var (x, r, colour) in new[] { (80f, 300f, Pastel.Lavender), (540f, 260f, Pastel.Mint), (1000f, 320f, Pastel.Pink) })
        {
            var drop = Ellipse(x, Horizon, r, r * 1.15f);
            ink.Fill(drop, colour.Lighter(0.2f));
            ink.Shade(drop, colour, 40);
            // The position doubles as the seed, giving 81, 541 and 1001, so the three hills do not
            // repeat one pattern. SKRect takes left, top, right and bottom edges, unlike Rect,
            // which takes a width and height.
            Sparkles(ink, (uint)x + 1, 16, new SKRect(x - r * 0.8f, Horizon - r, x + r * 0.8f, Horizon - 40), 5, 9, Pastel.White.Alpha(0.9f));
        }
        foreach (var (x, y, r, colour) in new[] { (150f, 860f, 80f, Pastel.Pink), (930f, 820f, 90f, Pastel.SkyDeep.Lighter(0.3f)) })
        {
            // The stick begins at the centre of the sweet and is hidden there by the disc; its
            // foot disappears under the band drawn below.
            ink.StrokeOutlined(Polyline(x, y, x, Horizon), 26, 18, Pastel.White);
            var pop = Circle(x, y, r);
            ink.Fill(pop, colour);
            for (int k = 0; k < 3; k++) ink.Stroke(Circle(x, y, r * (0.25f + k * 0.25f)), 12, Pastel.White.Alpha(0.8f));
            ink.Stroke(pop);
        }
        Band(ink, Horizon - 60, Height, Pastel.PinkPale.Mix(Pastel.White, 0.3f));
        var cream = new SKPath();
        cream.MoveTo(0, Horizon - 70);
        // The negative sweep runs from the left through the bottom to the right, so each 90-wide
        // arc hangs down like dripping icing. The loop includes x = Width, which adds one arc
        // beyond the right edge.
        for (float x = 0; x <= Width; x += 90) cream.ArcTo(new SKRect(x, Horizon - 110, x + 90, Horizon - 20), 180, -180, false);
        cream.LineTo(Width, Horizon - 70);
        // The strip closes the top of the scallops and, starting 10 units above the band, covers
        // its edge.
        ink.Fill(Union(cream, Rect(0, Horizon - 70, Width, 20)), Pastel.White);
        var random = new Seeded(83);
        SKColor[] sweets = { Pastel.Pink, Pastel.Mint, Pastel.Lemon, Pastel.Lavender, Pastel.Sky };
        for (int k = 0; k < 60; k++)
        {
            float x = random.Range(0, Width), y = random.Range(Horizon - 40, Height);
            // Half a turn is enough, because a rounded bar looks the same after 180 degrees.
            ink.Fill(RoundRect(x - 6, y - 14, 12, 28, 6).Rotated(random.Range(0, 180), x, y), sweets[k % sweets.Length]);
        }
        foreach (float x in new[] { 330f, 760f })
        {
            var drop = Blob(x, 1120, x + 60, 1200, x + 40, 1260, x - 40, 1260, x - 60, 1200);
            ink.Blob(drop, Pastel.Pink.Lighter(0.2f), 14);
            ink.Fill(Circle(x - 20, 1190, 10), Pastel.White.Alpha(0.8f));
        }
    }

    public static void Underwater(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Height, Pastel.Sky.Lighter(0.3f), Pastel.SkyDeep, Pastel.SkyDeep.Mix(Pastel.LavenderDeep, 0.4f));
        for (int k = 0; k < 5; k++)
        {
            float x = 120 + k * 220;
            // Each ray widens from 80 at the surface to 120 at its lower end and drifts 100 to the
            // right.
            ink.Fill(Polygon(x - 40, 0, x + 40, 0, x + 160, 1300, x + 40, 1300), Pastel.White.Alpha(0.12f));
        }
        var random = new Seeded(87);
        for (int k = 0; k < 40; k++)
        {
            float x = random.Range(0, Width), y = random.Range(0, 1500), r = random.Range(6, 22);
            ink.Stroke(Circle(x, y, r), 4, Pastel.White.Alpha(0.6f));
        }
        ink.Fill(Blob(-100, Height + 60, -100, 1500, 300, 1440, 700, 1500, 1200, 1440, 1200, Height + 60), Ink.Vertical(1440, Height, Pastel.Lemon.Lighter(0.2f), Pastel.Peach));
        // Weeds share a root at y = 1700 on the sand, which must be painted first. The height sets
        // the tip: 760 ends at y = 940, with the stem swaying 30 left and then 30 right on the
        // way.
        foreach (var (x, h) in new[] { (80f, 760f), (170f, 520f), (930f, 700f), (1020f, 480f) })
            ink.Curve(34, Pastel.MintDeep.Darker(0.05f), x, 1700, x - 30, 1700 - h * 0.33f, x + 30, 1700 - h * 0.66f, x - 10, 1700 - h);
        ink.Blob(Union(Circle(860, 1480, 50), Circle(920, 1440, 40), Circle(960, 1500, 44)), Pastel.Coral.Lighter(0.2f), 12);
        ink.Shape(Star(200, 1620, 40, 18, 5, 0.2f), Pastel.Coral.Lighter(0.3f));
        foreach (var (x, y, colour) in new[] { (260f, 520f, Pastel.Gold), (800f, 760f, Pastel.Pink) })
        {
            // The tail's point at x + 50 lies inside the body, which reaches x + 60, so Union
            // yields one joined outline. With the tail on the right and the eye at x - 28, both
            // fish face left.
            var fish = Union(Ellipse(x, y, 60, 40), Polygon(x + 50, y, x + 100, y - 34, x + 100, y + 34));
            ink.Blob(fish, colour, 10);
            ink.Fill(Circle(x - 28, y - 6, 7), Pastel.Plum);
        }
    }
}
