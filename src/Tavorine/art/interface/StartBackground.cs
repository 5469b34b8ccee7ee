/*
 * Paints the backdrop from back to front: sky gradient, glow and faint discs, rainbow, clouds,
 * hills, then sparkles. That order gives the depth, since each layer lies over the ones before it.
 * Paint makes one pen and passes it to each helper, and it works on any canvas in 1080 × 1920
 * units, while Draw turns the result into a named picture through Sketch.Draw.
 */
using SkiaSharp;
using Tavorine.Art.Scene;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>The start screen's 1080 × 1920 backdrop: a pastel sky with soft clouds, round hills and sparkles.</summary>
public static class StartBackground
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Picture Draw(string name) => Sketch.Draw(name, Width, Height, Paint);

    public static void Paint(SKCanvas c)
    {
        var ink = new Ink(c, 0);
        var all = Rect(0, 0, Width, Height);
        ink.Fill(all, Ink.Vertical(0, Height, Pastel.Lavender.Lighter(0.35f), Pastel.PinkPale, Pastel.Peach.Lighter(0.5f)));
        ink.Glow(Circle(820, 420, 260), Pastel.White.Alpha(0.55f), 80);
        foreach (var (x, y, r) in new[] { (160f, 260f, 130f), (930f, 880f, 90f), (120f, 1180f, 70f) })
            ink.Fill(Circle(x, y, r), Pastel.White.Alpha(0.22f));
        Scenery.Rainbow(ink, 1500, 640, 46, 48, 0.55f);
        Clouds(ink);
        Hills(ink);
        Sparkles(ink);
    }

    private static void Clouds(Ink ink)
    {
        // Clouds with a negative x, and the one ending at 560 + 560 = 1120, are cut by the
        // picture's edge.
        foreach (var (x, y, w) in new[] { (-60f, 520f, 520f), (620f, 300f, 420f), (560f, 1080f, 560f), (-120f, 1320f, 460f) })
        {
            var cloud = Cloud(x, y, w, w * 0.42f);
            ink.Shadow(cloud, 20, 14, 0.08f, Pastel.LavenderDeep);
            // Repeats the height factor used for the cloud so the gradient ends at its base: w =
            // 520 gives 218.4.
            ink.Fill(cloud, Ink.Vertical(y, y + w * 0.42f, Pastel.White, Pastel.White.Mix(Pastel.LavenderPale, 0.7f)));
        }
    }

    private static void Hills(Ink ink)
    {
        // The sides and bottom corners lie outside the picture, so only the rolling ridge shows.
        // The front ridge is lower, which leaves a band of this hill in view.
        var back = Blob(-200, 2100, -200, 1560, 180, 1460, 520, 1540, 820, 1450, 1280, 1560, 1280, 2100);
        ink.Fill(back, Ink.Vertical(1450, 1920, Pastel.Mint, Pastel.MintDeep.Lighter(0.3f)));
        var front = Blob(-200, 2200, -200, 1720, 300, 1640, 700, 1740, 1000, 1660, 1300, 1720, 1300, 2200);
        ink.Fill(front, Ink.Vertical(1640, 1920, Pastel.MintPale, Pastel.Mint));
        foreach (var (x, y) in new[] { (140f, 1700f), (420f, 1760f), (780f, 1710f), (960f, 1800f), (600f, 1850f) })
        {
            // The flower's own middle disc has radius 9, so white still shows round the gold dot
            // of 7.
            ink.Fill(Flower(x, y, 18), Pastel.White);
            ink.Fill(Circle(x, y, 7), Pastel.Gold);
        }
    }

    private static void Sparkles(Ink ink)
    {
        var spots = new[]
        {
            (90f, 140f, 26f), (300f, 420f, 14f), (980f, 160f, 22f), (720f, 640f, 16f), (200f, 860f, 20f),
            (900f, 1300f, 24f), (460f, 1240f, 12f), (60f, 1500f, 16f), (1010f, 560f, 12f), (540f, 120f, 12f),
        };
        foreach (var (x, y, r) in spots) ink.Fill(Sparkle(x, y, r), Pastel.White.Alpha(0.95f));
        foreach (var (x, y, r) in new[] { (400f, 760f, 10f), (840f, 1500f, 8f), (160f, 620f, 8f) })
            ink.Fill(Circle(x, y, r), Pastel.Pink.Alpha(0.8f));
        foreach (var (x, y, w) in new[] { (860f, 760f, 40f), (240f, 1080f, 30f) })
            ink.Fill(Heart(x, y, w), Pastel.PinkDeep.Alpha(0.35f));
    }
}
