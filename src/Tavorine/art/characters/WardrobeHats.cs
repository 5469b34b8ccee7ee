/*
 * Draws twenty hats from hand-placed outlines, chosen by rank through a table of factory methods.
 * Most factories return an ItemArt made of two painters, the first for trims and attachments and
 * the second for the main body, while the animal bands and the top hat hand that work to
 * HatShapes. Coordinates are shared by the two painters, with x = 0 on the head's midline and y
 * growing upwards, so a shape moved in one usually needs its partner moved in the other. Within a
 * painter, later calls cover earlier ones, and paths are disposed as soon as they have been drawn.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.HatKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The unlockable hats no pack lists, each its own outline: bunny and bear ears, a hood, a cyber visor and
/// headset, a Victorian bonnet and veiled mini top hat, a maid's headdress, a mortarboard, a chef's toque, a
/// party hat, a halo, a fox mask, a pirate's tricorne, a newsboy cap, a boater, a cloche, earmuffs, a sprout and
/// a mushroom cap.
/// </summary>
internal static class WardrobeHats
{
    /// <summary>
    /// The position in this list is the rank, so reordering it gives existing ranks another hat. It
    /// holds method references rather than finished art, so the colour fields declared below it are
    /// already set when a factory runs.
    /// </summary>
    private static readonly Func<ItemArt>[] Designs =
    [
        Bunny, Bear, Hood, CyberVisor, CyberHeadset, Bonnet, VeiledTopHat, MaidHeaddress, Mortarboard, Toque,
        PartyHat, Halo, FoxMask, Tricorne, Newsboy, Boater, Cloche, Earmuffs, Sprout, Mushroom,
    ];

    /// <summary>
    /// Ranks past the end wrap round: with twenty designs, rank 23 gives index 3, the cyber visor.
    /// A negative rank would give a negative index and throw. The factory runs again on each call.
    /// </summary>
    public static ItemArt Design(int rank) => Designs[rank % Designs.Length]();

    private static readonly SKColor White = new(252, 252, 255);
    private static readonly SKColor Gold = new(246, 200, 90);
    private static readonly SKColor Neon = new(70, 236, 244);
    private static readonly SKColor Magenta = new(250, 80, 200);
    private static readonly SKColor Gunmetal = new(60, 62, 80);

    /// <summary>
    /// The trailing painter adds a bow at x = -150, off the midline, to the shared band.
    /// </summary>
    private static ItemArt Bunny() => HatShapes.AnimalBand(HatShapes.Ears.Bunny, new SKColor(250, 248, 252), new SKColor(255, 190, 208),
        c => Bow(c, -150, 1010, 34, new SKColor(255, 150, 180)));

    private static ItemArt Bear() => HatShapes.AnimalBand(HatShapes.Ears.Bear, new SKColor(176, 124, 92), new SKColor(240, 200, 170));

    /// <summary>
    /// The hood is a ring cut from two outlines, with its drawstrings in the other painter.
    /// </summary>
    private static ItemArt Hood()
    {
        var cloth = new SKColor(170, 196, 240);
        return new(
            c =>
            {
                // Only the positive-x side is written out, and Brush.Pair supplies the other. The
                // tip overlaps the cord's last point at (258, 420), so no gap shows between them.
                Brush.Pair(c, side =>
                {
                    using var cord = SmoothOpen([P(262, 520), P(266, 470), P(258, 420)]);
                    Brush.Line(side, cord, Lines.Detail + 2, White);
                    using var tip = RoundRect(250, 400, 268, 424, 5);
                    Piece(side, tip, new SKColor(200, 200, 212), Lines.Fine);
                });
            },
            c =>
            {
                using var outer = SmoothClosed([P(0, 1098), P(210, 1070), P(316, 960), P(332, 800), P(320, 640), P(300, 520), P(230, 470), P(0, 470),
                    P(-230, 470), P(-300, 520), P(-320, 640), P(-332, 800), P(-316, 960), P(-210, 1070)]);
                // Reaches down to y = 380, below the outer outline's 470, so the subtraction opens
                // the hood at the bottom and leaves two side flaps instead of a closed ring.
                using var face = SmoothClosed([P(0, 1004), P(170, 980), P(262, 880), P(282, 740), P(268, 600), P(244, 420), P(0, 380), P(-244, 420),
                    P(-268, 600), P(-282, 740), P(-262, 880), P(-170, 980)]);
                using var hood = Minus(outer, face);
                Piece(c, hood, cloth);
                // The 26-wide line is centred on the face opening but clipped to the cloth, so
                // only its outer half, about 13, shows as a darker lining.
                Brush.Inside(c, hood, i => Brush.Line(i, face, 26, Dye(cloth, new SKColor(220, 215, 232))));
                // The opening's edge only where the hood is: below the hood's flaps it would cross the neck.
                Brush.Inside(c, outer, i => Brush.Line(i, face, Lines.Outline, Ink(cloth)));
                // Runs from the top of the outer outline (1098) to the top of the face opening
                // (1004), so it has to follow if either moves.
                using var seam = SmoothOpen([P(0, 1098), P(0, 1004)]);
                Seam(c, seam, cloth);
            });
    }

    /// <summary>
    /// The glass, its glare and the side pods are in the first painter, and the strap alone is in
    /// the second.
    /// </summary>
    private static ItemArt CyberVisor() => new(
        c =>
        {
            using var visor = SmoothClosed([P(-300, 770), P(0, 786), P(300, 770), P(306, 680), P(150, 650), P(0, 664), P(-150, 650), P(-306, 680)], 0.8f);
            // At 0.32 opacity the glass tints whatever is already painted behind it instead of
            // hiding it.
            Brush.Fill(c, visor, Tones.WithAlpha(Neon, 0.32f));
            Brush.Inside(c, visor, i =>
            {
                // Ten scan lines, from y = 660 to 786 in steps of 14. They run to x = ±320, past
                // the visor's ±306, and rely on the clip to end at its curved edge; the glare
                // overshoots in the same way.
                for (float y = 660; y < 790; y += 14) { using var scan = Line(-320, y, 320, y); Brush.Line(i, scan, 1.5f, Tones.WithAlpha(SKColors.White, 0.35f)); }
                using var glare = Polygon([P(-220, 790), P(-160, 790), P(-260, 640), P(-320, 640)]);
                Brush.Fill(i, glare, Tones.WithAlpha(SKColors.White, 0.35f));
            });
            // Drawn after the clipped block, so the glow-coloured edge keeps its full width and
            // lies over the ends of the scan lines.
            Brush.Line(c, visor, Lines.Detail, Neon);
            Brush.Pair(c, side =>
            {
                // Spans x 290 to 330 and so covers the visor's side ends near 300 to 306.
                using var pod = RoundRect(290, 650, 330, 800, 16);
                Piece(side, pod, Gunmetal, Lines.Detail);
                Brush.Dot(side, 310, 760, 7, Magenta);
                using var strip = Line(310, 740, 310, 670);
                Brush.Line(side, strip, Lines.Detail, Neon);
            });
        },
        c => { using var strap = Headband(20); Piece(c, strap, Gunmetal, Lines.Detail); });

    /// <summary>
    /// Cups and ears are paired, while the microphone is on one side only and is therefore drawn
    /// outside the Brush.Pair call.
    /// </summary>
    private static ItemArt CyberHeadset() => new(
        c =>
        {
            Brush.Pair(c, side =>
            {
                using var cup = RoundRect(262, 640, 330, 800, 26);
                Piece(side, cup, Gunmetal);
                using var ring = RoundRect(276, 664, 316, 776, 16);
                Brush.Line(side, ring, Lines.Detail, Neon);
                using var ear = SmoothClosed([P(130, 1030), P(210, 1096), P(240, 990)], 0.3f);
                Brush.Fill(side, ear, Tones.WithAlpha(Magenta, 0.25f));
                Brush.Line(side, ear, Lines.Detail + 1, Magenta);
            });
            using var boom = SmoothOpen([P(-290, 680), P(-250, 600), P(-150, 580)]);
            Brush.Line(c, boom, Lines.Detail + 2, Gunmetal);
            // Centred 8 beyond the boom's last point, so its radius of 12 hides the line's end.
            using var mic = Circle(-142, 580, 12);
            Piece(c, mic, Gunmetal, Lines.Fine);
            Brush.Dot(c, -142, 580, 5, Neon);
        },
        c =>
        {
            // The ends at (±288, 780) lie inside the cups, which span x 262 to 330 and y 640 to
            // 800; keep them there or the band will look detached.
            using var band = Taper([P(-288, 780), P(-298, 900), P(-220, 1010), P(0, 1058), P(220, 1010), P(298, 900), P(288, 780)], 26, 34, 26);
            Piece(c, band, Gunmetal, Lines.Detail);
            // Follows the band's upper curve a few units away from its centre line and is far
            // thinner, so it reads as a strip set into it.
            using var light = Taper([P(-200, 1012), P(0, 1054), P(200, 1012)], 5, 6, 5);
            Brush.Fill(c, light, Neon);
        });

    /// <summary>
    /// The lace, ribbons and flowers form one painter and the stiff shell the other; both leave the
    /// face free, each by its own means.
    /// </summary>
    private static ItemArt Bonnet()
    {
        var rose = new SKColor(216, 150, 172);
        var ribbon = new SKColor(150, 60, 90);
        return new(
            c =>
            {
                // Two subtractions shape the frill: the first removes the face opening, the second
                // everything from y = 300 to 700, so that lace frames the face from above and does
                // not run under the chin.
                using var lace = Wavy(0, 792, 292, 222, 22, 0.025f);
                using var opening = BonnetOpening();
                using var frill = Minus(lace, opening);
                using var lowerCut = RoundRect(-400, 300, 400, 700, 0);
                using var frillTop = Minus(frill, lowerCut);
                Piece(c, frillTop, new SKColor(252, 246, 236), Lines.Fine);
                using var tie = SmoothOpen([P(-296, 720), P(-250, 540), P(-120, 452), P(60, 456), P(170, 500)]);
                // Each ribbon is stroked twice on the same path: 22 wide in ink, then 16 wide in
                // colour, which leaves a 3-unit outline on either side. Swapping the order would
                // hide the colour.
                Brush.Line(c, tie, 22, Ink(ribbon));
                Brush.Line(c, tie, 16, ribbon);
                using var tieR = SmoothOpen([P(296, 720), P(262, 580), P(190, 500)]);
                Brush.Line(c, tieR, 22, Ink(ribbon));
                Brush.Line(c, tieR, 16, ribbon);
                // Placed over (170, 500) and (190, 500), where the two ribbons end, and drawn
                // after them to cover the join.
                Bow(c, 180, 496, 52, ribbon);
                Dyed(c, new SKColor(250, 120, 150), dc => Motifs.Flower(dc, 250, 1010, 30, 6));
                Dyed(c, new SKColor(255, 236, 240), dc => Motifs.Flower(dc, 290, 960, 20));
            },
            c =>
            {
                // A single horseshoe outline that goes over the head along the outer edge and
                // returns along the inner one, so it needs no subtraction to leave the face open.
                using var shell = SmoothClosed([P(0, 1098), P(220, 1076), P(320, 980), P(334, 840), P(318, 720), P(290, 700), P(296, 840),
                    P(270, 950), P(170, 1010), P(0, 1030), P(-170, 1010), P(-270, 950), P(-296, 840), P(-290, 700), P(-318, 720),
                    P(-334, 840), P(-320, 980), P(-220, 1076)], 0.8f);
                Piece(c, shell, rose);
                // Seven pleats fan out at 0.42 radian steps from the vertical. For i = 0 the line
                // runs from (0, 1010) to (0, 1090); for i = 3 the angle is 1.26 and it runs from
                // about (190, 934) to (305, 930). The middle one starts below the shell's inner
                // edge at 1030, so the clip is what trims it.
                for (int i = -3; i <= 3; i++)
                {
                    float a = i * 0.42f;
                    using var pleat = Line(MathF.Sin(a) * 200, 900 + MathF.Cos(a) * 110, MathF.Sin(a) * 320, 860 + MathF.Cos(a) * 230);
                    Brush.Inside(c, shell, k => Seam(k, pleat, rose));
                }
            });
    }

    /// <summary>
    /// Builds a new path on each call, and the caller must dispose of it.
    /// </summary>
    private static SKPath BonnetOpening() => SmoothClosed([P(0, 1016), P(170, 998), P(262, 940), P(286, 840), P(282, 700), P(0, 600), P(-282, 700),
        P(-286, 840), P(-262, 940), P(-170, 998)], 0.9f);

    /// <summary>
    /// The hat itself comes from HatShapes.TopHat; the painter passed to it adds the veil, plume
    /// and flower.
    /// </summary>
    private static ItemArt VeiledTopHat() => HatShapes.TopHat(new SKColor(96, 52, 86), new SKColor(40, 36, 48), -1, studs: false, c =>
    {
        using var veil = SmoothClosed([P(84, 1000), P(250, 1000), P(270, 880), P(200, 820), P(110, 840), P(70, 920)], 0.8f);
        Brush.Fill(c, veil, Tones.WithAlpha(new SKColor(40, 30, 50), 0.07f));
        Brush.Inside(c, veil, i =>
        {
            // Each step draws two lines leaning opposite ways across 80 units, which makes a
            // diamond net. Starting at x = 20, left of the veil's edge at 70, lets the leaning
            // lines fill that side too, and the clip removes the excess.
            for (float x = 20; x < 320; x += 16)
            {
                using var a = Line(x, 800, x + 80, 1010);
                using var b = Line(x + 80, 800, x, 1010);
                Brush.Line(i, a, 1.1f, Tones.WithAlpha(new SKColor(40, 30, 50), 0.32f));
                Brush.Line(i, b, 1.1f, Tones.WithAlpha(new SKColor(40, 30, 50), 0.32f));
            }
        });
        using var plume = Taper([P(236, 1010), P(262, 1060), P(250, 1104)], 16, 30, 4);
        Piece(c, plume, new SKColor(240, 230, 250), Lines.Fine);
        Dyed(c, new SKColor(200, 60, 90), dc => Motifs.Flower(dc, 226, 1006, 22, 6));
    });

    /// <summary>
    /// The wide white frill is in one painter, with the scalloped edge, dark band and bow in the
    /// other.
    /// </summary>
    private static ItemArt MaidHeaddress() => new(
        c =>
        {
            // Fourteen circles are spaced along the headband's line, stopping 5% short of either
            // end. The dark band comes after them and covers the parts that reach into it.
            foreach (var p in Along(HeadbandLine(22), 14, 0.05f, 0.95f))
            {
                using var scallop = Circle(p.X, p.Y + 8, 20);
                Piece(c, scallop, White, Lines.Fine);
            }
            using var band = Headband(24, 2);
            Piece(c, band, new SKColor(50, 46, 60), Lines.Detail);
            Bow(c, 0, 1040, 30, new SKColor(50, 46, 60));
        },
        c => { using var frill = Headband(60, 14); Piece(c, frill, White, Lines.Detail); });

    private static ItemArt Mortarboard()
    {
        var black = new SKColor(56, 54, 70);
        return new(
            c =>
            {
                // The button is at the board's centre: its corners lie at y = 1084 and 1008, whose
                // midpoint is 1046. The cord starts at the same point, so these move together with
                // the board.
                Brush.Dot(c, 0, 1046, 9, Gold);
                using var cord = SmoothOpen([P(0, 1046), P(150, 1040), P(272, 1024), P(290, 960)]);
                Brush.Line(c, cord, Lines.Detail, Gold);
                using var tassel = SmoothClosed([P(290, 968), P(310, 900), P(270, 900)], 0.5f);
                Piece(c, tassel, Gold, Lines.Fine);
            },
            c =>
            {
                using var cap = Dome(904, 1030, 290, 18);
                Piece(c, cap, black);
                // Gives the board its thickness. The upper edge is the same as the board's two
                // front sides, and the lower one is 12 to 14 units below. It is drawn after the
                // cap and before the board, so the board's outline finishes the shared edge.
                using var edge = Polygon([P(-330, 1040), P(0, 1008), P(330, 1040), P(330, 1028), P(0, 994), P(-330, 1028)]);
                Piece(c, edge, Dye(black, new SKColor(200, 200, 210)), Lines.Detail);
                using var board = Polygon([P(-330, 1040), P(0, 1084), P(330, 1040), P(0, 1008)]);
                Piece(c, board, black);
            });
    }

    private static ItemArt Toque() => new(
        c =>
        {
            using var band = SmoothClosed([P(-226, 920), P(-226, 996), P(0, 1004), P(226, 996), P(226, 920), P(0, 910)], 0.5f);
            Piece(c, band, White);
            // Nine pleats, from -180 to 180 in steps of 45, all inside the band's half-width of
            // 226.
            for (float x = -180; x <= 180; x += 45)
            {
                using var pleat = Line(x, 918, x, 998);
                Seam(c, pleat, White);
            }
        },
        c =>
        {
            // Four circles and a rounded bar are merged before painting, so the outline follows
            // the whole cloud and no lines show where the puffs overlap. The bar fills the gaps
            // beneath the circles.
            var puffs = new List<SKPath> { Circle(-178, 1056, 66), Circle(-60, 1066, 62), Circle(60, 1066, 62), Circle(178, 1056, 66), RoundRect(-236, 980, 236, 1050, 20) };
            using var top = UnionAll(puffs);
            Piece(c, top, White);
            // The list does not dispose of its paths, so this loop does, once the merged shape has
            // been painted.
            foreach (var p in puffs) p.Dispose();
            // The folds sit where neighbouring puffs meet: the centres -178 and -60 have their
            // midpoint at -119, and the middle pair meets at 0.
            foreach (float x in new[] { -118f, 0f, 118f })
            {
                using var fold = SmoothOpen([P(x, 1010), P(x + 6, 1076)]);
                Seam(c, fold, White);
            }
        });

    private static ItemArt PartyHat() => new(
        c =>
        {
            // Uses the same pivot and angle as the cone in the other painter, and the cone's tip
            // (190, 1104) as its centre; change one without the other and the pompom leaves the
            // tip.
            Brush.Turned(c, 180, 1000, -0.3f, () => Pompom(c, 190, 1104, 26, new SKColor(255, 220, 90)));
        },
        c => Brush.Turned(c, 180, 1000, -0.3f, () =>
        {
            var pink = new SKColor(255, 160, 196);
            using var cone = SmoothClosed([P(190, 1104), P(276, 984), P(190, 970), P(104, 984)], 0.25f);
            Piece(c, cone, pink);
            Dots(c, cone, new SKColor(140, 210, 250), 34, 8);
            // Painted last so that it hides the cone's lower edge, which spans 86 either side of x
            // = 190 against the rim's 90.
            using var rim = Wavy(190, 978, 90, 9, 10, 0.2f);
            Piece(c, rim, new SKColor(255, 240, 160), Lines.Fine);
        }));

    private static ItemArt Halo() => new(
        c =>
        {
            // Each tuple holds a four-pointed spark's centre and its size.
            foreach (var (x, y, r) in new[] { (-200f, 1060f, 14f), (214f, 1084f, 10f), (150f, 1030f, 8f) })
            {
                using var spark = Star(x, y, r, 4, 0.3f);
                Brush.Fill(c, spark, new SKColor(255, 240, 170));
            }
        },
        c =>
        {
            // Comes before the ring so the light lies behind it.
            Brush.Glow(c, 0, 1092, 200, 46, Tones.WithAlpha(new SKColor(255, 236, 150), 0.5f));
            using var outer = Ellipse(0, 1092, 170, 30);
            // Shares the outer ellipse's centre but is 24 narrower and only 12 lower in radius, so
            // the ring is thicker at the sides than at front and back, as if seen at a slant.
            using var inner = Ellipse(0, 1092, 146, 18);
            using var ring = Minus(outer, inner);
            Piece(c, ring, Gold, Lines.Detail);
        });

    /// <summary>
    /// The mask is worn to one side. Both painters turn by -0.3 about (210, 980), which keeps the
    /// markings fixed to the face beneath them.
    /// </summary>
    private static ItemArt FoxMask()
    {
        var red = new SKColor(220, 60, 70);
        return new(
            c => Brush.Turned(c, 210, 980, -0.3f, () =>
            {
                // Mirrors around the mask's own axis at x = 210 rather than the head's midline.
                // The ear tip, for example, falls at x = 272 for dir 1 and at 148 for dir -1.
                foreach (float dir in new[] { -1f, 1f })
                {
                    using var mark = SmoothClosed([P(210 + dir * 22, 990), P(210 + dir * 56, 1004), P(210 + dir * 48, 982)], 0.6f);
                    Brush.Fill(c, mark, red);
                    using var innerEar = Polygon([P(210 + dir * 40, 1040), P(210 + dir * 62, 1080), P(210 + dir * 70, 1030)]);
                    Brush.Fill(c, innerEar, red);
                }
                Brush.Dot(c, 210, 934, 8, Tones.Ink);
                using var whisker = SmoothOpen([P(190, 954), P(210, 946), P(230, 954)]);
                Brush.Line(c, whisker, Lines.Fine, red);
            }),
            c =>
            {
                // Left outside the turn because it follows the head, not the tilted mask. Its end
                // near (150, 1016) is covered by the mask painted afterwards.
                using var cord = SmoothOpen([P(-290, 900), P(-200, 1000), P(0, 1040), P(150, 1016)]);
                Brush.Line(c, cord, Lines.Detail + 1, red);
                Brush.Turned(c, 210, 980, -0.3f, () =>
                {
                    using var mask = SmoothClosed([P(210, 1034), P(262, 1090), P(290, 1030), P(286, 980), P(244, 946), P(210, 926), P(176, 946),
                        P(134, 980), P(130, 1030), P(158, 1090)], 0.7f);
                    Piece(c, mask, White);
                });
            });
    }

    private static ItemArt Tricorne()
    {
        var black = new SKColor(52, 48, 62);
        return new(
            c =>
            {
                // Traces the hat's lower front edge, with its middle at 914 against the hat's 912,
                // so it has to be reshaped along with that outline.
                using var trim = SmoothOpen([P(-330, 1024), P(-200, 960), P(0, 914), P(200, 960), P(330, 1024)]);
                Brush.Line(c, trim, Lines.Detail + 2, Gold);
                Motifs.Skull(c, 0, 1000, 30);
                // The same bar is painted at both angles. Its centre at y = 989 almost meets the
                // pivot at 990, so the two cross at their middles.
                foreach (float a in new[] { 0.6f, -0.6f })
                    Brush.Turned(c, 0, 990, a, () => { using var bone = RoundRect(-46, 984, 46, 994, 5); Piece(c, bone, White, Lines.Fine); });
            },
            c =>
            {
                // The crown goes first, so the turned-up brim covers its lower part.
                using var crown = Dome(930, 1096, 220, 6);
                Piece(c, crown, black);
                using var hat = SmoothClosed([P(-330, 1030), P(-250, 1050), P(-120, 1032), P(0, 1046), P(120, 1032), P(250, 1050), P(330, 1030),
                    P(200, 960), P(0, 912), P(-200, 960)], 0.6f);
                Piece(c, hat, black);
            });
    }

    private static ItemArt Newsboy()
    {
        var tweed = new SKColor(160, 138, 118);
        return new(
            c =>
            {
                using var bill = SmoothClosed([P(-200, 926), P(0, 936), P(200, 926), P(210, 910), P(0, 888), P(-210, 910)], 0.8f);
                Piece(c, bill, Dye(tweed, new SKColor(210, 205, 210)), Lines.Detail);
            },
            c =>
            {
                using var crown = SmoothClosed([P(-320, 930), P(-316, 1008), P(-210, 1072), P(0, 1094), P(222, 1068), P(330, 1000), P(322, 930), P(0, 944)]);
                Piece(c, crown, tweed);
                Brush.Inside(c, crown, i =>
                {
                    // Two sets of slightly slanted lines, 36 apart, make the checks. They
                    // overshoot the crown on all sides so that the clip, not the line ends,
                    // decides where the pattern stops.
                    for (float x = -330; x < 340; x += 36) { using var l = Line(x, 900, x + 30, 1100); Seam(i, l, tweed, 1.4f); }
                    for (float y = 920; y < 1100; y += 36) { using var l = Line(-330, y, 330, y + 10); Seam(i, l, tweed, 1.4f); }
                });
                // Three panel seams spread from the top: x = 200 passes through (160, 1010) to
                // (200, 944), while x = 0 stays vertical. The button is drawn after them to cover
                // the point where they meet.
                foreach (float x in new[] { -200f, 0f, 200f })
                {
                    using var seam = SmoothOpen([P(0, 1090), P(x * 0.8f, 1010), P(x, 944)]);
                    Seam(c, seam, tweed);
                }
                using var button = Circle(0, 1090, 11);
                Piece(c, button, tweed, Lines.Detail);
            });
    }

    private static ItemArt Boater()
    {
        var straw = new SKColor(246, 222, 150);
        return new(
            c => Brush.Turned(c, 0, 980, 0.06f, () =>
            {
                // Has the crown's exact half-width of 196 and the same turn of 0.06 about (0,
                // 980), so the ribbon stays flush with the crown's sides.
                using var band = RoundRect(-196, 990, 196, 1024, 0);
                Piece(c, band, new SKColor(60, 70, 120), Lines.Detail);
            }),
            c => Brush.Turned(c, 0, 980, 0.06f, () =>
            {
                using var brim = Brim(986, 316, 42);
                Piece(c, brim, straw);
                using var crown = RoundRect(-196, 986, 196, 1080, 16);
                Piece(c, crown, straw);
                using var lid = Ellipse(0, 1080, 196, 16);
                Piece(c, lid, Tones.Mix(straw, SKColors.White, 0.25f), Lines.Detail);
                // The rings repeat the brim's ellipse at 0.82 and 0.92 of its size, about 259 by
                // 34 and 291 by 39, which suggests woven straw.
                for (int i = 1; i <= 2; i++) { using var ring = Ellipse(0, 986, 316 * (0.72f + i * 0.1f), 42 * (0.72f + i * 0.1f)); Brush.Inside(c, brim, k => Seam(k, ring, straw)); }
            }));
    }

    private static ItemArt Cloche()
    {
        var plum = new SKColor(150, 96, 150);
        return new(
            c =>
            {
                using var band = Cuff(914, 300, 26, 36);
                Piece(c, band, new SKColor(240, 220, 200), Lines.Detail);
                Dyed(c, new SKColor(255, 200, 214), dc => Motifs.Flower(dc, -220, 930, 40, 6));
                Dyed(c, new SKColor(255, 240, 245), dc => Motifs.Flower(dc, -170, 900, 22));
            },
            c =>
            {
                // Painted before the bell, which then covers the brim's upper middle.
                using var brim = SmoothClosed([P(-336, 858), P(-300, 900), P(0, 920), P(300, 900), P(336, 858), P(0, 884)], 0.8f);
                Piece(c, brim, plum);
                using var bell = Dome(910, 1092, 304, 40);
                Piece(c, bell, plum);
            });
    }

    private static ItemArt Earmuffs()
    {
        var pink = new SKColor(255, 196, 214);
        // The band ends at (±290, 760), about 41 from the muffs' centres at (±280, 720) and so
        // within their radius of 50, which joins the two parts.
        return new(
            c => Brush.Pair(c, side => Pompom(side, 280, 720, 50, pink)),
            c =>
            {
                using var band = Taper([P(-290, 760), P(-300, 900), P(-220, 1010), P(0, 1056), P(220, 1010), P(300, 900), P(290, 760)], 14, 18, 14);
                Piece(c, band, new SKColor(250, 250, 255), Lines.Detail);
            });
    }

    private static ItemArt Sprout()
    {
        var leaf = new SKColor(130, 206, 110);
        return new(
            c =>
            {
                // Mirrors one leaf across the midline. Both leaves start at (0, 1070), just under
                // the stem's end at 1072, so they stay attached.
                foreach (float dir in new[] { -1f, 1f })
                {
                    using var blade = SmoothClosed([P(0, 1070), P(dir * 40, 1100), P(dir * 92, 1090), P(dir * 50, 1066)], 0.7f);
                    Piece(c, blade, leaf, Lines.Detail);
                    using var vein = SmoothOpen([P(0, 1070), P(dir * 60, 1084)]);
                    Seam(c, vein, leaf);
                }
            },
            c =>
            {
                using var stem = Taper([P(0, 1026), P(4, 1050), P(0, 1072)], 10, 9, 7);
                Piece(c, stem, leaf, Lines.Fine);
                // Drawn after the stem to cover its foot at y = 1026.
                using var clip = RoundRect(-40, 1018, 40, 1034, 8);
                Piece(c, clip, new SKColor(255, 220, 120), Lines.Fine);
            });
    }

    private static ItemArt Mushroom()
    {
        var red = new SKColor(228, 64, 70);
        return new(
            c =>
            {
                using var gills = Cuff(896, 300, 26, 30);
                var cream = new SKColor(250, 236, 214);
                Piece(c, gills, cream, Lines.Detail);
                for (float x = -260; x <= 260; x += 26)
                {
                    // The lines follow a shallow arch: the drop is 30 * x² / 300², matching the
                    // 300 and 30 passed to Cuff. At x = 0 a line runs from 900 to 918; at x = ±260
                    // the drop is about 22.5, giving roughly 877.5 to 895.5. The factor 1.02 makes
                    // the outer ones splay slightly.
                    using var gill = Line(x, 896 - 30 * x * x / 90000 + 4, x * 1.02f, 896 - 30 * x * x / 90000 + 22);
                    Brush.Inside(c, gills, i => Seam(i, gill, cream));
                }
            },
            c =>
            {
                using var cap = SmoothClosed([P(-332, 928), P(-300, 1010), P(-180, 1080), P(0, 1098), P(180, 1080), P(300, 1010), P(332, 928), P(290, 912), P(0, 926), P(-290, 912)]);
                Piece(c, cap, red);
                // Each tuple is a centre and a half-width, with the height reduced to 0.8 of it.
                // The clip keeps a spot within the cap if it is moved or enlarged past the edge.
                foreach (var (x, y, r) in new[] { (-200f, 1010f, 34f), (-40f, 1060f, 28f), (120f, 1040f, 38f), (250f, 960f, 24f), (-280f, 940f, 18f), (30f, 970f, 20f) })
                {
                    using var spot = Ellipse(x, y, r, r * 0.8f);
                    Brush.Inside(c, cap, i => Piece(i, spot, White, Lines.Fine));
                }
            });
    }
}
