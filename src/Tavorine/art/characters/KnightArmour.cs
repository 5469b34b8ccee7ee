using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// A knight's armour, worn piece by piece from several categories: the helm (a hat), the breastplate with its
/// pauldrons (a top), the gauntlets and the sword (hands) and the greaves (shoes). Plates are painted in the
/// light base tones with a hard highlight band, so the steel tint (or any dye) reads as polished metal; edges and
/// rivets are the trim.
/// </summary>
internal static class KnightArmour
{
    /// <summary>The designed colours: steel for the plates, brass for the trims, a crimson plume and tabard.</summary>
    public static readonly SKColor Steel = new(190, 200, 218);
    public static readonly SKColor Brass = new(226, 186, 96);
    public static readonly SKColor Crimson = new(200, 56, 72);

    /// <summary>A steel plate: the base tone, a shadow away from the light, a hard shine band and the outline.</summary>
    public static void Plate(SKCanvas c, SKPath plate, float line = Lines.Detail)
    {
        var box = plate.Bounds;
        Brush.Shape(c, plate, Tones.Fill, line, i =>
        {
            Brush.ShadeAway(i, plate, -12, 14, Tones.DeepShade);
            using var shine = Taper([P(box.Left + box.Width * 0.28f, box.Bottom - 6), P(box.Left + box.Width * 0.34f, box.MidY), P(box.Left + box.Width * 0.3f, box.Top + 6)],
                box.Width * 0.05f, box.Width * 0.08f, box.Width * 0.04f);
            Brush.Fill(i, shine, Tones.Highlight);
        });
    }

    public static void Rivet(SKCanvas c, float x, float y, float r = 5)
    {
        using var rivet = Circle(x, y, r);
        Brush.Shape(c, rivet, Tones.Shade, Lines.Fine, i => Brush.Dot(i, x - r * 0.3f, y + r * 0.3f, r * 0.35f, Tones.Highlight));
    }

    /// <summary>A long sword held point up in the right fist at (x, y): grip, crossguard, pommel and a broad fullered blade.</summary>
    public static void Sword(SKCanvas c, float x, float y)
    {
        using var blade = Polygon([P(x - 15, y + 44), P(x + 15, y + 44), P(x + 14, y + 360), P(x, y + 404), P(x - 14, y + 360)]);
        Plate(c, blade);
        using var fuller = Line(x, y + 60, x, y + 340);
        Brush.Line(c, fuller, Lines.Fine, Tones.SoftInk);
        using var grip = RoundRect(x - 9, y - 46, x + 9, y + 30, 4);
        Brush.Shape(c, grip, Tones.Dark, Lines.Detail);
        using var guard = SmoothClosed([P(x - 64, y + 30), P(x, y + 40), P(x + 64, y + 30), P(x + 70, y + 46), P(x, y + 54), P(x - 70, y + 46)], 0.5f);
        Brush.Shape(c, guard, Tones.Shade, Lines.Detail);
        using var pommel = Circle(x, y - 54, 14);
        Brush.Shape(c, pommel, Tones.Shade, Lines.Detail, i => Brush.Dot(i, x - 4, y - 50, 4, Tones.Highlight));
    }

    /// <summary>The helm: a rounded shell with cheek guards and a ridge (layer 1), the raised visor, rivets and plume (layer 0).</summary>
    public static ItemArt Helm() => new(
        c =>
        {
            using var visor = Taper([P(-262, 952), P(-150, 1010), P(0, 1030), P(150, 1010), P(262, 952)], 34, 44, 34);
            Plate(c, visor);
            foreach (float side in new[] { -1f, 1f })
            {
                using var slot = Taper([P(side * 40, 1010), P(side * 110, 1000), P(side * 176, 978)], 4, 6, 3);
                Brush.Fill(c, slot, Tones.Ink);
                Rivet(c, side * 262, 952, 9);
                for (int k = 0; k < 3; k++) Rivet(c, side * (300 - k * 4), 860 - k * 70);
            }
            HatKit.Dyed(c, Crimson, dc =>
            {
                using var plume = Fluffy([P(16, 1092), P(120, 1104), P(230, 1082), P(310, 1010)], 30, 52, 22, 6);
                Brush.Shape(dc, plume, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, plume, -8, 10, Tones.Shade));
            });
        },
        c =>
        {
            using var shell = SmoothClosed([P(0, 1100), P(206, 1076), P(310, 990), P(334, 850), P(328, 700), P(304, 628), P(266, 648),
                P(280, 800), P(266, 918), P(176, 986), P(0, 1006), P(-176, 986), P(-266, 918), P(-280, 800), P(-266, 648), P(-304, 628),
                P(-328, 700), P(-334, 850), P(-310, 990), P(-206, 1076)], 0.8f);
            HatKit.Dyed(c, Steel, dc =>
            {
                Plate(dc, shell, Lines.Outline);
                using var ridge = SmoothOpen([P(0, 1098), P(0, 1008)]);
                Brush.Line(dc, ridge, Lines.Detail, Tones.SoftInk);
            });
        });

    /// <summary>The breastplate: the cuirass with its ridge, fauld lames over the hips and pauldrons on the shoulders (all plate, layer 1).</summary>
    public static void Cuirass(SKCanvas c)
    {
        using var cuirass = Symmetric([P(0, 430), P(60, 432), P(128, 404), P(160, 350), P(150, 250), P(132, 180), P(126, 150), P(0, 142)], 0.5f);
        Plate(c, cuirass, Lines.Outline);
        using var ridge = SmoothOpen([P(0, 424), P(0, 150)]);
        Brush.Inside(c, cuirass, i => Brush.Line(i, ridge, Lines.Fine, Tones.SoftInk));
        for (int k = 0; k < 3; k++)
        {
            float y = 150 - k * 30, w = 134 + k * 10;
            using var lame = SmoothClosed([P(-w, y), P(0, y + 8), P(w, y), P(w + 4, y - 34), P(0, y - 28), P(-w - 4, y - 34)], 0.4f);
            Plate(c, lame);
        }
        Brush.Pair(c, side =>
        {
            using var rerebrace = GarmentKit.Sleeve(0.55f, 78);
            Plate(side, rerebrace);
            // The pauldron's lames overlap downwards over the upper arm, the top one last.
            for (int k = 2; k >= 0; k--)
            {
                float d = k * 30, x = k * 8;
                using var pauldron = SmoothClosed([P(116 + x, 404 - d), P(166 + x, 432 - d), P(218 + x, 404 - d), P(236 + x, 346 - d), P(206 + x, 360 - d), P(156 + x, 380 - d)], 0.7f);
                Plate(side, pauldron);
            }
        });
    }

    /// <summary>The breastplate's trims (layer 0): brass edging, rivets and a crimson cross on the chest.</summary>
    public static void CuirassTrim(SKCanvas c)
    {
        using var neck = SmoothOpen([P(-60, 432), P(0, 418), P(60, 432)]);
        Brush.Line(c, neck, Lines.Detail + 3, Tones.Dark);
        Brush.Pair(c, side =>
        {
            Rivet(side, 120, 396);
            Rivet(side, 136, 170);
        });
        using var upright = RoundRect(-14, 230, 14, 350, 3);
        using var arm = RoundRect(-50, 300, 50, 326, 3);
        using var cross = Union(upright, arm);
        Brush.Shape(c, cross, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, cross, -4, 4, Tones.Shade));
    }

    /// <summary>A greave from below the knee with a knee cop, and the sabaton's lames over the foot (the right leg, layer 1).</summary>
    public static void Greave(SKCanvas c)
    {
        using var greave = LegWear.Sock(-100, 12, 12);
        Plate(c, greave, Lines.Outline);
        Brush.Inside(c, greave, i =>
        {
            foreach (float y in new[] { -318f, -334f, -350f })
            {
                using var lame = SmoothOpen([P(0, y + 6), P(64, y), P(140, y + 6)]);
                Brush.Line(i, lame, Lines.Fine, Tones.SoftInk);
            }
        });
        using var cop = Ellipse(70, -96, 50, 38);
        Plate(c, cop);
    }

    /// <summary>The greave's trims (layer 0): a strap with its buckle and the knee cop's rivet.</summary>
    public static void GreaveTrim(SKCanvas c)
    {
        using var strap = LegWear.Band(-200, 14, 14);
        Brush.Shape(c, strap, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, strap, -4, 4, Tones.Shade));
        Rivet(c, 70, -96, 7);
    }
}
