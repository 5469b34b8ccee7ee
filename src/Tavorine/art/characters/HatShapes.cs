/*
 * Builds hats as ItemArt values made of two paint callbacks, with the main body in one and details
 * such as cuffs, ribbons, visors or ears in the other. Colours come in as arguments and are
 * captured by the callbacks, which draw mostly through HatKit's Piece and Seam. Because the two
 * callbacks run separately, each makes and disposes its own paths, and a hat that is tilted or
 * mirrored must apply the same Turned and Sided calls in both to stay aligned. TopHatCrown and
 * WitchCone exist so that a ribbon can be cut from exactly the outline the body uses.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.HatKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Hat outlines that more than one set wears in its own colours and trims: a slouchy beanie, a baseball cap, a
/// beret, a small tilted top hat, a witch hat with a bent tip, animal-ear headbands.
/// </summary>
internal static class HatShapes
{
    /// <summary>
    /// EarShapes names Cat and Bear and treats any other value as Bunny, so a new kind needs its
    /// own arm there.
    /// </summary>
    public enum Ears { Cat, Bunny, Bear }

    /// <summary>Runs <paramref name="paint"/> as drawn for the right side, mirrored for <paramref name="side"/> −1.</summary>
    public static void Sided(SKCanvas c, int side, Action paint)
    {
        int save = c.Save();
        // Flips about x = 0, the middle of the head, so a point at x = 170 lands at −170. The flip
        // acts on the canvas, so paint must draw on this same c; a side of 0 counts as right.
        if (side < 0) c.Scale(-1, 1);
        paint();
        c.RestoreToCount(save);
    }

    public static ItemArt Beanie(SKColor knit, SKColor pompom, Action<SKCanvas>? trim = null) => new(
        c =>
        {
            // Spans y = 904 to 954 in the middle and 50 lower at the sides, overlapping the body's
            // lower edge, which is at 930 in the middle.
            using var cuff = Cuff(904, 320, 50, 50);
            var cuffColour = Dye(knit, new SKColor(230, 222, 238));
            Piece(c, cuff, cuffColour, Lines.Detail);
            for (float x = -300; x <= 300; x += 30)
            {
                // A parabola that follows the cuff's droop: the rib foot is at 904 for x = 0 and
                // about 860 for x = ±300. It only approximates the cuff's curve, so the ribs are
                // clipped to the cuff.
                float y = 904 - 50 * x * x / (320 * 320);
                using var rib = Line(x, y + 4, x, y + 46);
                Brush.Inside(c, cuff, i => Seam(i, rib, cuffColour));
            }
            // Runs before the pompom, which therefore covers any trim beneath it.
            trim?.Invoke(c);
            Pompom(c, 210, 1058, 38, pompom);
        },
        c =>
        {
            using var body = SmoothClosed([P(-316, 880), P(-322, 972), P(-262, 1046), P(-120, 1088), P(50, 1094), P(196, 1080), P(290, 1046),
                P(330, 988), P(324, 930), P(316, 880), P(0, 930)]);
            Piece(c, body, knit);
            for (float x = -240; x <= 240; x += 60)
            {
                // The upper ends are squeezed together and shifted right, towards the pompom: the
                // line from x = −240 ends near −147, the one from 240 near 227.
                using var knitLine = SmoothOpen([P(x, 930), P(x * 0.92f + 12, 1010), P(x * 0.78f + 40, 1080)]);
                Brush.Inside(c, body, i => Seam(i, knitLine, knit));
            }
        });

    public static ItemArt Cap(SKColor crown, SKColor visor, SKColor logo, bool spikes) => new(
        c =>
        {
            using var bill = SmoothClosed([P(-176, 914), P(0, 926), P(190, 918), P(316, 894), P(328, 872), P(200, 850), P(20, 852), P(-150, 880)], 0.8f);
            Piece(c, bill, visor);
            using var stitch = SmoothOpen([P(-140, 886), P(20, 864), P(196, 862), P(306, 880)]);
            Seam(c, stitch, visor);
            // The spikes flag also swaps the front motif, a skull for the star.
            if (spikes) Dyed(c, logo, dc => Motifs.Skull(dc, -30, 1000, 28));
            else Dyed(c, logo, dc => Motifs.Star(dc, -30, 1000, 28));
        },
        c =>
        {
            using var dome = SmoothClosed([P(-302, 905), P(-292, 992), P(-186, 1066), P(0, 1090), P(186, 1066), P(292, 992), P(302, 905), P(0, 928)]);
            Piece(c, dome, crown);
            foreach (float dir in new[] { -1f, 1f })
            {
                using var seam = SmoothOpen([P(0, 1088), P(dir * 110, 1010), P(dir * 150, 922)]);
                Seam(c, seam, crown);
            }
            if (spikes)
                foreach (var p in Along([P(-286, 990), P(0, 1088), P(286, 990)], 7, 0.08f, 0.92f))
                    Spike(c, p.X, p.Y, 30, 22, p.X / 300f, new SKColor(214, 216, 226));
            // Comes after the seams to cover the point at the top where they meet.
            using var button = Circle(0, 1090, 11);
            Piece(c, button, crown, Lines.Detail);
        });

    public static ItemArt Beret(SKColor felt, Action<SKCanvas>? trim) => new(
        c =>
        {
            // The same turn about the same pivot as the beret body, so the stem stays seated on
            // it.
            Brush.Turned(c, 0, 1000, 0.14f, () =>
            {
                using var stem = RoundRect(-7, 1066, 9, 1090, 4);
                Piece(c, stem, felt, Lines.Detail);
            });
            // Runs outside the turn, so a trim has to be placed in untilted head coordinates.
            trim?.Invoke(c);
        },
        c => Brush.Turned(c, 0, 1000, 0.14f, () =>
        {
            using var beret = SmoothClosed([P(-332, 966), P(-262, 1034), P(-80, 1070), P(140, 1066), P(300, 1028), P(332, 980), P(250, 946), P(0, 938), P(-250, 944)]);
            Piece(c, beret, felt);
            using var fold = SmoothOpen([P(-280, 966), P(-100, 956), P(120, 960), P(290, 986)]);
            Seam(c, fold, felt);
        }));

    /// <summary>A small top hat tilted on one <paramref name="side"/> of the head (1 right, −1 left).</summary>
    public static ItemArt TopHat(SKColor felt, SKColor band, int side, bool studs, Action<SKCanvas>? trim = null) => new(
        c => Sided(c, side, () => Brush.Turned(c, 170, 990, -0.24f, () =>
        {
            using var crown = TopHatCrown();
            using var strip = RoundRect(80, 994, 260, 1022, 0);
            // Cutting a plain strip with the crown makes the ribbon's ends follow the crown's
            // sides.
            using var ribbon = Intersect(crown, strip);
            Piece(c, ribbon, band, Lines.Detail);
            if (studs)
                for (int i = 0; i < 5; i++) Spike(c, 108 + i * 31, 1008, 12, 12, 0, new SKColor(220, 222, 232));
            // Runs inside both the tilt and the mirroring, so a trim is laid out as for an upright
            // hat on the right.
            trim?.Invoke(c);
        })),
        c => Sided(c, side, () => Brush.Turned(c, 170, 990, -0.24f, () =>
        {
            // Drawn before the crown, which then covers the middle of the brim; the lid goes last
            // to close the crown's top edge.
            using var brim = Brim(994, 126, 22, 170, 8);
            Piece(c, brim, felt);
            using var crown = TopHatCrown();
            Piece(c, crown, felt);
            using var lid = Ellipse(170, 1114, 74, 11);
            Piece(c, lid, Tones.Mix(felt, SKColors.White, 0.2f), Lines.Detail);
        })));

    /// <summary>
    /// Flares slightly, from 136 wide at y = 990 to 152 at y = 1114. Each call makes a new path
    /// that the caller must dispose.
    /// </summary>
    private static SKPath TopHatCrown() =>
        SmoothClosed([P(102, 990), P(98, 1050), P(94, 1114), P(170, 1120), P(246, 1114), P(242, 1050), P(238, 990), P(170, 984)], 0.6f);

    /// <summary>A witch hat: a wide brim and a cone that bends over towards <paramref name="side"/>.</summary>
    public static ItemArt Witch(SKColor felt, SKColor band, SKColor buckle, int side, bool stars) => new(
        c => Sided(c, side, () =>
        {
            using var cone = WitchCone();
            using var strip = RoundRect(-200, 946, 200, 984, 0);
            using var ribbon = Intersect(cone, strip);
            Piece(c, ribbon, band, Lines.Detail);
            using var frame = RoundRect(-22, 946, 22, 984, 5);
            // Only stroked, so the ribbon shows through the middle of the buckle.
            Brush.Line(c, frame, Lines.Detail + 1, buckle);
            if (stars)
            {
                Dyed(c, buckle, dc => Motifs.Star(dc, -40, 1022, 14));
                Dyed(c, buckle, dc => Motifs.Star(dc, 190, 1010, 10));
                Dyed(c, buckle, dc => Motifs.Moon(dc, 40, 1066, 12));
            }
        }),
        c => Sided(c, side, () =>
        {
            // Only the brim is tilted. It goes first so that the cone hides its middle.
            Brush.Turned(c, 0, 942, 0.04f, () =>
            {
                // Five waves move the rim in and out by 3% of its distance from the centre.
                using var brim = Wavy(0, 942, 276, 40, 5, 0.03f);
                Piece(c, brim, felt);
            });
            using var cone = WitchCone();
            Piece(c, cone, felt);
            using var crease = SmoothOpen([P(96, 1046), P(150, 1034), P(196, 1010)]);
            Seam(c, crease, felt);
        }));

    /// <summary>A tall narrow cone rising from the band, its upper third bent over and hanging to one side.</summary>
    private static SKPath WitchCone()
    {
        // Traced from the left foot up to the bend, over and down to the tip at (262, 984), back
        // along the underside, then down to the right foot. Each curve starts where the previous
        // one ends, so moving an end point reshapes both neighbours. The caller owns the path.
        var cone = new SKPath();
        cone.MoveTo(-120, 948);
        cone.CubicTo(-92, 1000, -58, 1060, -14, 1100);
        cone.CubicTo(20, 1114, 90, 1108, 150, 1084);
        cone.CubicTo(200, 1058, 236, 1020, 262, 984);
        cone.CubicTo(222, 1006, 170, 1030, 104, 1040);
        cone.CubicTo(104, 1010, 112, 978, 122, 948);
        cone.Close();
        return cone;
    }

    public static ItemArt AnimalBand(Ears ears, SKColor fur, SKColor inner, Action<SKCanvas>? trim = null) => new(
        c =>
        {
            // EarShapes is lazy and hands over ownership: each pair is created as the loop reaches
            // it and disposed once painted.
            foreach (var (outer, lining) in EarShapes(ears))
            {
                Piece(c, outer, fur);
                Piece(c, lining, inner, Lines.Fine);
                outer.Dispose();
                lining.Dispose();
            }
            trim?.Invoke(c);
        },
        c => { using var band = Headband(22); Piece(c, band, fur, Lines.Detail); });

    private static IEnumerable<(SKPath outer, SKPath lining)> EarShapes(Ears ears)
    {
        // Left ear first, then right. Cat and Bear mirror by multiplying x with dir, while Bunny
        // has separate points for each side: the left ear stretches outwards and the right one
        // folds over, its end dropping back to y = 1000.
        foreach (float dir in new[] { -1f, 1f })
            yield return ears switch
            {
                Ears.Cat => (SmoothClosed([P(dir * 110, 1012), P(dir * 168, 1070), P(dir * 236, 1124), P(dir * 262, 1040), P(dir * 278, 940)], 0.55f),
                             SmoothClosed([P(dir * 150, 1010), P(dir * 190, 1054), P(dir * 230, 1096), P(dir * 246, 1028), P(dir * 252, 966)], 0.55f)),
                Ears.Bear => (Circle(dir * 196, 1040, 56), Circle(dir * 196, 1036, 30)),
                _ => dir < 0
                    ? (RoundTaper([P(-96, 1000), P(-136, 1066), P(-200, 1108), P(-268, 1110)], 66, 84, 50), Taper([P(-104, 1010), P(-140, 1064), P(-200, 1102), P(-260, 1106)], 18, 40, 16))
                    : (RoundTaper([P(96, 1000), P(146, 1070), P(220, 1106), P(282, 1070), P(300, 1000)], 66, 82, 50), Taper([P(106, 1010), P(148, 1066), P(220, 1098), P(274, 1066), P(290, 1008)], 18, 38, 16)),
            };
    }
}
