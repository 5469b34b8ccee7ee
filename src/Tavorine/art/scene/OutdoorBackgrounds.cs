/*
 * Paints four daytime scenes onto the caller's canvas, each from the sky forwards to the nearest
 * objects, so a later call covers an earlier one and line order is depth order. Hills, sand and
 * snow are closed blobs whose sides and lower corners lie outside the picture, which leaves just
 * their upper edge in view. Scattered details come from a Seeded generator with a fixed seed;
 * adding or reordering draws from it moves everything drawn after. The private helpers place a
 * figure from a point the scene passes in, and no state outlives a call.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;
using static Tavorine.Art.Scene.Scenery;

namespace Tavorine.Art.Scene;

/// <summary>The outdoor daytime backgrounds: park, beach, sakura street and snow field.</summary>
internal static class OutdoorBackgrounds
{
    public static void Park(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.SkyDeep.Lighter(0.25f), Pastel.Sky.Lighter(0.5f));
        ink.Glow(Circle(860, 260, 110), Pastel.Lemon.Alpha(0.9f), 50);
        ink.Fill(Circle(860, 260, 80), Pastel.Lemon.Lighter(0.3f));
        SoftCloud(ink, 60, 300, 380);
        SoftCloud(ink, 560, 560, 300, 0.9f);
        ink.Fill(Blob(-100, 1400, -100, 1080, 260, 1000, 560, 1090, 860, 1010, 1200, 1080, 1200, 1400), Pastel.Mint.Darker(0.05f));
        Tree(ink, 130, 1230, 620, Pastel.MintDeep);
        Tree(ink, 960, 1200, 540, Pastel.MintDeep.Lighter(0.15f));
        // The lawn paints over whatever part of the hill and trees lies below its top line. The
        // path starts at the same height, Horizon - 110, so change both together.
        Band(ink, Horizon - 110, Height, Pastel.Mint.Lighter(0.2f));
        var path = Blob(470, Horizon - 110, 610, Horizon - 110, 820, 1600, 900, Height + 100, 180, Height + 100, 300, 1600);
        ink.Fill(path, Pastel.Peach.Lighter(0.35f));
        FlowerDots(ink, 21, new SKRect(0, Horizon - 80, Width, Height), path);
        ink.Shape(RoundRect(760, 1140, 260, 24, 10), Pastel.Brown.Lighter(0.2f));
        ink.Shape(RoundRect(760, 1190, 260, 24, 10), Pastel.Brown.Lighter(0.2f));
        ink.Line(12, Pastel.BrownDeep.Lighter(0.2f), 790, 1214, 790, 1270);
        ink.Line(12, Pastel.BrownDeep.Lighter(0.2f), 990, 1214, 990, 1270);
    }

    /// <summary>
    /// Makes 46 attempts and skips those whose centre falls on the avoided path, without trying
    /// again, so the path's size decides how many flowers appear. Only the centre is tested, so
    /// petals may reach over the path's edge. The area needs a height above zero, since the flower
    /// size is divided by it.
    /// </summary>
    private static void FlowerDots(Ink ink, uint seed, SKRect area, SKPath avoid)
    {
        var random = new Seeded(seed);
        SKColor[] petals = { Pastel.White, Pastel.Pink, Pastel.Lemon, Pastel.Lavender };
        for (int i = 0; i < 46; i++)
        {
            float x = random.Range(area.Left, area.Right), y = random.Range(area.Top, area.Bottom);
            if (avoid.Contains(x, y)) continue;
            // Flowers grow towards the viewer: radius 8 at the top of the area, 15 halfway and 22
            // at the bottom.
            float r = 8 + 14 * (y - area.Top) / area.Height;
            ink.Fill(Flower(x, y, r), petals[i % petals.Length]);
            ink.Fill(Circle(x, y, r * 0.35f), Pastel.Gold);
        }
    }

    public static void Beach(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, 1000, Pastel.SkyDeep.Lighter(0.2f), Pastel.PinkPale);
        ink.Glow(Circle(300, 760, 140), Pastel.Lemon.Alpha(0.8f), 60);
        ink.Fill(Circle(300, 780, 100), Pastel.Peach.Lighter(0.3f));
        SoftCloud(ink, 520, 240, 420);
        SoftCloud(ink, -80, 420, 300, 0.85f);
        // The sea reuses the sky gradient and starts at 980, 20 above the sky's end at 1000, so no
        // gap shows between them.
        Sky(ink, 980, 1320, Pastel.SkyDeep, Pastel.Mint);
        var random = new Seeded(5);
        for (int i = 0; i < 26; i++)
        {
            float x = random.Range(0, Width), y = random.Range(1000, 1200);
            ink.Line(5, Pastel.White.Alpha(0.7f), x, y, x + random.Range(30, 80), y);
        }
        var foam = Blob(-60, 1280, 200, 1210, 480, 1250, 760, 1205, 1140, 1250, 1140, 1340, -60, 1340);
        ink.Fill(foam, Pastel.White.Alpha(0.9f));
        // The sand is drawn over the foam and starts slightly lower, about 1230 to 1270 against
        // 1205 to 1280, so just a strip of foam stays visible along the water.
        var sand = Blob(-60, Height + 60, -60, 1260, 260, 1230, 560, 1270, 860, 1230, 1140, 1270, 1140, Height + 60);
        ink.Fill(sand, Ink.Vertical(1230, Height, Pastel.Lemon.Lighter(0.3f), Pastel.Peach.Lighter(0.2f)));
        Palm(ink, 930, 1400);
        ink.Line(12, Pastel.White, 150, 1500, 200, 1060);
        var umbrella = Blob(20, 1120, 80, 1010, 200, 970, 320, 1010, 380, 1120, 200, 1090);
        ink.Fill(umbrella, Pastel.Pink);
        // The stripes run from 960 to 1130, past the canopy at both ends, and Inside trims them to
        // its shape. The outline is stroked afterwards so the stripes do not cover it.
        ink.Inside(umbrella, () =>
        {
            ink.Fill(Polygon(200, 960, 130, 1130, 170, 1130), Pastel.White);
            ink.Fill(Polygon(200, 960, 270, 1130, 310, 1130), Pastel.White);
        });
        ink.Stroke(umbrella);
        ink.Shape(Star(220, 1780, 34, 16, 5, 0.3f), Pastel.Coral.Lighter(0.2f));
        ink.Shape(Blob(860, 1760, 900, 1720, 940, 1760, 900, 1790), Pastel.PinkPale);
    }

    private static void Palm(Ink ink, float x, float ground)
    {
        var trunk = Blob(x - 30, ground, x - 10, ground - 300, x + 40, ground - 560, x + 70, ground - 560, x + 20, ground - 300, x + 20, ground);
        ink.Shape(trunk, Pastel.Brown.Lighter(0.2f));
        // This is the middle of the trunk's top, which leans from x + 40 to x + 70; leaves and
        // coconuts hang from it.
        float tx = x + 55, ty = ground - 560;
        foreach (float angle in new[] { -160f, -120f, -60f, -20f, 30f, 160f })
        {
            // The leaf is modelled with its stem at (0, 0), turned about that point and only then
            // moved to the crown. Moving it first would swing it round the canvas origin instead.
            // Y grows downwards, so negative angles point up.
            var leaf = Blob(0, 0, 80, -40, 200, -20, 250, 30, 150, 10, 60, 20).Rotated(angle, 0, 0).Moved(tx, ty);
            ink.Blob(leaf, Pastel.MintDeep, 10);
        }
        ink.Shape(Circle(tx - 20, ty + 20, 18), Pastel.BrownDeep.Lighter(0.2f));
        ink.Shape(Circle(tx + 14, ty + 26, 18), Pastel.BrownDeep.Lighter(0.2f));
    }

    public static void SakuraStreet(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.PinkPale, Pastel.Lavender.Lighter(0.5f));
        SoftCloud(ink, 320, 140, 440, 0.8f);
        ink.Fill(Blob(-100, 1400, -100, 1120, 300, 1060, 700, 1110, 1200, 1060, 1200, 1400), Pastel.Lavender.Lighter(0.3f));
        foreach (var (x, size) in new[] { (80f, 720f), (1000f, 680f) })
        {
            var trunk = Blob(x - 40, Horizon, x - 20, Horizon - 400, x + 20, Horizon - 400, x + 40, Horizon);
            ink.Shape(trunk, Pastel.BrownDeep.Lighter(0.3f));
            // All circles scale with size and are measured up from Horizon. The lowest one hides
            // the trunk's top at Horizon - 400: for size 720 it is centred 396 above Horizon with
            // radius about 202.
            var canopy = Union(Circle(x, Horizon - size, size * 0.45f), Circle(x - size * 0.3f, Horizon - size * 0.7f, size * 0.3f),
                               Circle(x + size * 0.35f, Horizon - size * 0.72f, size * 0.33f), Circle(x, Horizon - size * 0.55f, size * 0.28f));
            ink.Blob(canopy, Pastel.Pink, 40);
            Sparkles(ink, (uint)x, 14, canopy.Bounds, 10, 20, Pastel.White.Alpha(0.7f));
        }
        Lantern(ink, 300, 880);
        Lantern(ink, 780, 880);
        Band(ink, Horizon, Height, Pastel.Grey.Lighter(0.4f));
        // The step of 110 is half of 220, so neighbouring rows always fall on different sides of
        // the test, wherever Horizon lies. That shifts every second row by 80, half the slab
        // spacing.
        for (float y = Horizon + 30; y < Height; y += 110)
            for (float x = (y % 220 < 110 ? 0 : 80); x < Width; x += 160)
                ink.Stroke(RoundRect(x, y, 150, 90, 20), 4, Pastel.Lavender.Alpha(0.45f));
        var random = new Seeded(3);
        for (int i = 0; i < 40; i++)
            ink.Fill(Petal(random.Range(0, Width), random.Range(200, Height), random.Range(16, 28), random.Range(0, 6.28f)), Pastel.Pink.Mix(Pastel.White, 0.3f));
    }

    /// <summary>
    /// Here y is the bottom of the lamp, and the pole runs from there to Horizon, so y must lie
    /// above it. The glow is painted over the cream body to tint it, and the coral caps go on last
    /// to stay clear of the tint.
    /// </summary>
    private static void Lantern(Ink ink, float x, float y)
    {
        ink.Line(14, Pastel.Grey.Darker(0.2f), x, y, x, Horizon);
        ink.Shape(RoundRect(x - 46, y - 120, 92, 120, 30), Pastel.Cream);
        ink.Glow(Circle(x, y - 60, 60), Pastel.Lemon.Alpha(0.5f), 30);
        ink.Fill(RoundRect(x - 56, y - 132, 112, 18, 8), Pastel.Coral);
        ink.Fill(RoundRect(x - 40, y - 8, 80, 14, 6), Pastel.Coral);
    }

    public static void Snow(SKCanvas c)
    {
        var ink = Pen(c);
        Sky(ink, 0, Horizon, Pastel.Sky, Pastel.LavenderPale);
        SoftCloud(ink, 500, 200, 500, 0.9f);
        ink.Fill(Blob(-100, 1400, -100, 1000, 300, 920, 640, 1020, 1200, 940, 1200, 1400), Pastel.White.Mix(Pastel.Sky, 0.3f));
        PineTree(ink, 120, 1220, 560, Pastel.MintDeep.Mix(Pastel.SkyDeep, 0.3f), snowy: true);
        PineTree(ink, 300, 1160, 380, Pastel.MintDeep.Mix(Pastel.SkyDeep, 0.4f), snowy: true);
        PineTree(ink, 960, 1200, 520, Pastel.MintDeep.Mix(Pastel.SkyDeep, 0.3f), snowy: true);
        // Drawn after the pines so the near snow covers whatever reaches below its edge, and
        // before the snowman, who stands on it. The flakes come last and fall in front of
        // everything.
        ink.Fill(Blob(-100, Height + 60, -100, 1250, 400, 1200, 800, 1260, 1200, 1220, 1200, Height + 60), Ink.Vertical(1200, Height, Pastel.White, Pastel.LavenderPale));
        Snowman(ink, 880, 1480);
        var random = new Seeded(9);
        for (int i = 0; i < 90; i++)
            ink.Fill(Circle(random.Range(0, Width), random.Range(0, Height), random.Range(5, 13)), Pastel.White.Alpha(0.9f));
    }

    /// <summary>
    /// The body reaches 10 below ground, so it looks sunk into the snow. The head's lower edge,
    /// ground - 178, overlaps the body's top, ground - 190, and the scarf, from ground - 200 to
    /// ground - 170, is drawn later to hide the joint.
    /// </summary>
    private static void Snowman(Ink ink, float x, float ground)
    {
        ink.Blob(Circle(x, ground - 90, 100), Pastel.White, 18);
        ink.Blob(Circle(x, ground - 250, 72), Pastel.White, 14);
        ink.Fill(Circle(x - 24, ground - 262, 8), Pastel.Plum);
        ink.Fill(Circle(x + 24, ground - 262, 8), Pastel.Plum);
        ink.Shape(Polygon(x, ground - 244, x + 50, ground - 236, x, ground - 228), Pastel.Coral);
        ink.Shape(RoundRect(x - 76, ground - 200, 152, 30, 14), Pastel.PinkDeep);
        ink.Shape(RoundRect(x + 20, ground - 190, 30, 80, 12), Pastel.PinkDeep);
    }
}
