/*
 * Builds the art of the themed hats as pairs of painters: the first argument of ItemArt is layer
 * 0, the details, and the second is layer 1, the base that lies beneath them. Nurse, Spiked,
 * Spooky and Oriental choose a design by rank, and their last arm catches any other number, so an
 * unknown rank gives the last hat and no error. The lambdas run only when a layer is painted, so
 * each creates and disposes its own paths. Coordinates are those of the head, with x = 0 in the
 * middle and y growing upwards, and within a painter later shapes cover earlier ones.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.HatKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The hats of the themed packs, each drawn to read as its theme: nurse caps, punk spikes, Halloween witches,
/// bats, pumpkins and ghosts, oriental kasa, kanzashi and bun covers, and the Christmas Santa hat.
/// </summary>
internal static class ThemedHats
{
    /// <summary>
    /// These colours are shared between the hats, so changing one recolours several designs: White
    /// serves the nurse caps, the bat's fangs and the Santa fur alike. Colours used within a single
    /// theme are mostly written in place.
    /// </summary>
    private static readonly SKColor White = new(252, 252, 255);
    private static readonly SKColor NurseRed = new(232, 72, 88);
    private static readonly SKColor NursePink = new(250, 186, 204);
    private static readonly SKColor Black = new(58, 54, 66);
    private static readonly SKColor PunkRed = new(204, 44, 66);
    private static readonly SKColor Silver = new(214, 216, 228);
    private static readonly SKColor Night = new(72, 56, 100);
    private static readonly SKColor Pumpkin = new(246, 140, 56);
    private static readonly SKColor Slime = new(170, 216, 92);
    /// <summary>
    /// Turn angles in radians, about 26 and 54 degrees, for the two hair sticks in Oriental. They
    /// are not layer numbers, whatever the name suggests, and a further entry would add another
    /// stick.
    /// </summary>
    internal static readonly float[] layer1 = new[] { 0.45f, 0.95f };

    public static ItemArt Nurse(int rank) => rank switch
    {
        0 => new(
            c => Motifs.Cross(c, 0, 1004, 26, NurseRed),
            c =>
            {
                using var cap = SmoothClosed([P(-166, 952), P(-186, 1040), P(-156, 1078), P(0, 1084), P(156, 1078), P(186, 1040), P(166, 952), P(0, 942)], 0.6f);
                Piece(c, cap, White);
                // The fold's upper edge reuses the cap's points at 1078 and 1084, so the two
                // outlines coincide there. Move those points in both shapes together.
                using var fold = SmoothClosed([P(-182, 1036), P(0, 1046), P(182, 1036), P(156, 1078), P(0, 1084), P(-156, 1078)], 0.6f);
                Piece(c, fold, Dye(White, new SKColor(236, 232, 244)), Lines.Detail);
                using var stripe = Taper([P(-176, 1050), P(0, 1060), P(176, 1050)], 8, 8, 8);
                Brush.Fill(c, stripe, NursePink);
            }),
        1 => new(
            c => Motifs.Cross(c, 0, 1000, 24, NurseRed),
            c => Brush.Turned(c, 0, 980, -0.08f, () =>
            {
                using var cap = SmoothClosed([P(-250, 1084), P(-176, 976), P(0, 950), P(176, 976), P(250, 1084), P(130, 1048), P(0, 1058), P(-130, 1048)], 0.55f);
                Piece(c, cap, White);
                // Multiplying x by -1 and then 1 draws the left pleat and its mirror image from
                // one set of points.
                foreach (float dir in new[] { -1f, 1f })
                {
                    using var pleat = SmoothOpen([P(dir * 90, 960), P(dir * 150, 1010), P(dir * 200, 1060)]);
                    Seam(c, pleat, White);
                }
            })),
        2 => new(
            c =>
            {
                using var plaque = SmoothClosed([P(-64, 1010), P(-60, 1070), P(0, 1080), P(60, 1070), P(64, 1010), P(0, 1004)], 0.7f);
                Piece(c, plaque, White, Lines.Detail);
                Motifs.Cross(c, 0, 1042, 20, NurseRed);
                foreach (float dir in new[] { -1f, 1f })
                {
                    // The wings start at x = 64, the plaque's own edge, and are painted after it
                    // so that their outlines close the joint.
                    using var wing = SmoothClosed([P(dir * 64, 1030), P(dir * 120, 1068), P(dir * 112, 1030), P(dir * 66, 1014)], 0.6f);
                    Piece(c, wing, White, Lines.Fine);
                }
            },
            c => { using var band = Headband(22); Piece(c, band, NursePink, Lines.Detail); }),
        3 => new(
            c =>
            {
                using var ruffle = Wavy(0, 990, 164, 26, 9, 0.08f);
                Piece(c, ruffle, White, Lines.Detail);
                // The heart goes down before the cross, which at half its size would otherwise be
                // hidden under it.
                Dyed(c, NurseRed, dc => Motifs.Heart(dc, 0, 1040, 24));
                Motifs.Cross(c, 0, 1042, 12, White);
                Bow(c, 150, 1000, 38, NurseRed);
            },
            c =>
            {
                using var pillbox = SmoothClosed([P(-150, 990), P(-146, 1070), P(0, 1086), P(146, 1070), P(150, 990), P(0, 980)], 0.7f);
                Piece(c, pillbox, NursePink);
            }),
        _ => new(
            c =>
            {
                using var strip = Cuff(900, 320, 30, 40);
                Piece(c, strip, Dye(new SKColor(140, 202, 214), new SKColor(225, 225, 235)), Lines.Detail);
                Motifs.Cross(c, 0, 1010, 20, NurseRed);
            },
            c =>
            {
                var teal = new SKColor(140, 202, 214);
                // The ties are painted before the dome so that its lower edge, at 902, lies over
                // their upper ends at 900.
                using var tieA = Taper([P(300, 900), P(320, 850), P(314, 800)], 22, 26, 10);
                using var tieB = Taper([P(296, 900), P(276, 856), P(268, 814)], 20, 24, 10);
                Piece(c, tieB, teal, Lines.Detail);
                Piece(c, tieA, teal, Lines.Detail);
                using var cap = Wavy(0, 990, 326, 100, 8, 0.03f);
                // A box whose top is at 902 is cut away from the wavy shape, leaving a flat lower
                // edge for the cuff to cover. If the cap grows wider than 400 to either side, the
                // box must grow with it.
                using var cut = RoundRect(-400, 700, 400, 902, 0);
                using var dome = Minus(cap, cut);
                Piece(c, dome, teal);
                Brush.Inside(c, dome, i =>
                {
                    // Nine hearts from x = -240 to 240, 60 apart, alternating between heights 960
                    // and 1010. Clipping to the dome trims those that reach over its edge.
                    for (int k = 0; k < 9; k++) Dyed(i, White, dc => Motifs.Heart(dc, -240 + k * 60, 960 + (k % 2) * 50, 10));
                });
            }),
    };

    public static ItemArt Spiked(int rank) => rank switch
    {
        0 => HatShapes.Cap(Black, PunkRed, White, spikes: true),
        1 => new(
            c =>
            {
                // The lean is x divided by 270, so it is 0 at the middle and opposite on the two
                // sides: a spike at x = 135 gets 0.5, one at -135 gets -0.5. The spikes therefore
                // fan outwards evenly.
                foreach (var p in Along(HeadbandLine(), 9, 0.06f, 0.94f)) Spike(c, p.X, p.Y + 8, 44, 26, p.X / 270f, Silver);
                Bow(c, 200, 1000, 44, Black);
            },
            c => { using var band = Headband(26); Piece(c, band, Black, Lines.Detail); }),
        2 => new(
            c =>
            {
                using var cuff = Cuff(904, 318, 40, 46);
                Piece(c, cuff, Black, Lines.Detail);
                foreach (var p in Along([P(-300, 870), P(0, 926), P(300, 870)], 9)) Brush.Dot(c, p.X, p.Y, 7, Silver);
                using var pin = RoundRect(-200, 960, -130, 970, 5);
                // The pivot (-165, 965) is the exact centre of the pin's rectangle, so the pin
                // tilts in place and does not swing away.
                Brush.Turned(c, -165, 965, 0.4f, () => Piece(c, pin, Silver, Lines.Fine));
            },
            c =>
            {
                // The crest is highest in the middle, 1130 against 1100 at the ends. It is painted
                // before the dome, which then hides the flat feet of the triangles at 1020.
                foreach (var (x, h) in new[] { (-120f, 1100f), (-60f, 1122f), (0f, 1130f), (60f, 1122f), (120f, 1100f) })
                {
                    using var crest = Polygon([P(x - 34, 1020), P(x + 6, h), P(x + 34, 1020)]);
                    Piece(c, crest, PunkRed, Lines.Detail);
                }
                using var dome = Dome(904, 1044, 316, 20);
                Piece(c, dome, new SKColor(78, 74, 88));
            }),
        3 => new(
            c =>
            {
                Gem(c, 0, 1018, 13, PunkRed);
                Gem(c, -96, 1010, 9, PunkRed);
                Gem(c, 96, 1010, 9, PunkRed);
            },
            c =>
            {
                var points = new List<SKPoint> { P(-170, 990) };
                // Each of the seven teeth adds a foot, a tip and a foot, from left to right, so
                // the polygon does not cross itself. Even teeth reach 1124 and odd ones 1092,
                // giving four tall and three short. Feet are 16 either side of a tip and tips are
                // 50 apart, which leaves a gap of 18 between teeth.
                for (int i = 0; i < 7; i++)
                {
                    float x = -150 + i * 50;
                    points.Add(P(x - 16, 1032));
                    points.Add(P(x, i % 2 == 0 ? 1124 : 1092));
                    points.Add(P(x + 16, 1032));
                }
                points.Add(P(170, 990));
                // Closes the lower edge through a point 8 units higher in the middle. The rim is
                // painted afterwards over this edge.
                points.Add(P(0, 998));
                using var crown = Polygon(points);
                Piece(c, crown, new SKColor(70, 66, 80));
                using var rim = Cuff(990, 172, 24, 6);
                Piece(c, rim, Silver, Lines.Detail);
            }),
        _ => HatShapes.TopHat(Black, PunkRed, -1, studs: true, c =>
        {
            using var chain = SmoothOpen([P(104, 994), P(150, 966), P(200, 962), P(238, 990)]);
            // Nine units drawn and six skipped make one stroke read as the links of a chain. Skia
            // needs an even number of intervals here, and the effect has to stay alive until the
            // path is drawn.
            using var dash = SKPathEffect.CreateDash([9, 6], 0);
            using var paint = Brush.LinePaint(Silver, Lines.Detail + 2);
            paint.PathEffect = dash;
            c.DrawPath(chain, paint);
        }),
    };

    public static ItemArt Spooky(int rank) => rank switch
    {
        0 => HatShapes.Witch(new SKColor(60, 50, 78), Pumpkin, new SKColor(250, 214, 96), -1, stars: false),
        1 => new(
            c =>
            {
                // With a radius of 200 the wings reach 210 to each side and the ears rise to 1090.
                // The eyes and fangs are placed by hand for this size, so a new radius means
                // moving them too.
                using var bat = BatWings(0, 1030, 200);
                Piece(c, bat, Night, Lines.Detail);
                Brush.Dot(c, -22, 1042, 8, Pumpkin);
                Brush.Dot(c, 22, 1042, 8, Pumpkin);
                foreach (float dir in new[] { -1f, 1f })
                {
                    using var fang = Polygon([P(dir * 14, 1016), P(dir * 6, 1002), P(dir * 2, 1016)]);
                    Piece(c, fang, White, Lines.Fine);
                }
            },
            c => { using var band = Headband(22); Piece(c, band, new SKColor(150, 100, 200), Lines.Detail); }),
        2 => new(
            c =>
            {
                using var stem = SmoothClosed([P(-14, 1070), P(-10, 1098), P(20, 1100), P(14, 1066)], 0.6f);
                Piece(c, stem, new SKColor(110, 160, 80), Lines.Detail);
                using var leaf = Ellipse(52, 1084, 30, 12);
                Brush.Turned(c, 52, 1084, 0.3f, () => Piece(c, leaf, Slime, Lines.Fine));
                // The triangle is given for the right eye alone, and Brush.Pair repeats it on the
                // other side.
                Brush.Pair(c, side => { using var eye = Polygon([P(54, 1000), P(122, 1000), P(90, 1040)]); Brush.Fill(side, eye, new SKColor(60, 40, 40)); });
                // The points run along the jagged upper lip from left to right and then back along
                // the lower one, which keeps the mouth a single simple shape.
                using var grin = Polygon([P(-110, 960), P(-70, 940), P(-40, 956), P(0, 936), P(40, 956), P(70, 940), P(110, 960), P(60, 930), P(0, 924), P(-60, 930)]);
                Brush.Fill(c, grin, new SKColor(60, 40, 40));
            },
            c =>
            {
                var lobes = new List<SKPath>();
                // Outer lobes are lower than the middle one: the height radius is 96 at x = 0, 84
                // at 100 and about 71 at 210, which gives the squat pumpkin outline.
                foreach (var (x, rx) in new[] { (-210f, 120f), (210f, 120f), (-100f, 130f), (100f, 130f), (0f, 140f) })
                    lobes.Add(Ellipse(x, 996, rx, 96 - MathF.Abs(x) * 0.12f));
                using var pumpkin = UnionAll(lobes);
                Piece(c, pumpkin, Pumpkin);
                // The lobes belong to this painter and are freed only after the union has been
                // built from them. The ribs below need the union alone.
                foreach (var lobe in lobes) lobe.Dispose();
                foreach (float x in new[] { -156f, -52f, 52f, 156f })
                {
                    // The middle of a rib is pushed outwards and its ends inwards: at x = 156 it
                    // runs through about 140, 168 and 144, so it seems to follow a round surface.
                    // Clipping keeps it inside the pumpkin.
                    using var rib = SmoothOpen([P(x * 0.9f, 912), P(x * 1.08f, 1000), P(x * 0.92f, 1082)]);
                    Brush.Inside(c, pumpkin, i => Seam(i, rib, Pumpkin, Lines.Detail));
                }
            }),
        3 => new(
            c =>
            {
                // The thread ends at 860, just inside the top of the spider's body at 866, so the
                // body painted later hides its end.
                using var thread = Line(262, 1000, 262, 860);
                Brush.Line(c, thread, Lines.Fine, Tones.Ink);
                foreach (float dir in new[] { -1f, 1f })
                    for (int leg = 0; leg < 4; leg++)
                    {
                        // Each further leg starts 7 lower and its foot ends 13 lower than the
                        // last, so the legs spread downwards. The hips all lie within the body's
                        // radius of 26 and are covered when the circle is painted.
                        using var l = SmoothOpen([P(262 + dir * 14, 844 - leg * 7), P(262 + dir * 34, 860 - leg * 10), P(262 + dir * 44, 836 - leg * 13)]);
                        Brush.Line(c, l, Lines.Detail, Black);
                    }
                using var spider = Circle(262, 840, 26);
                Piece(c, spider, Black, Lines.Detail);
                Brush.Dot(c, 252, 846, 6, SKColors.White);
                Brush.Dot(c, 272, 846, 6, SKColors.White);
                Brush.Dot(c, 253, 845, 3, Tones.Ink);
                Brush.Dot(c, 273, 845, 3, Tones.Ink);
                Bow(c, -190, 1004, 36, Pumpkin);
            },
            c =>
            {
                using var fan = new SKPath();
                // The rectangle is a circle of radius 130 about (170, 1000). Skia sweeps from the
                // right towards growing y, which is up here, so 180 degrees followed by Close
                // gives the upper half disc.
                fan.AddArc(new SKRect(40, 870, 300, 1130), 0, 180);
                fan.Close();
                Brush.Fill(c, fan, Tones.WithAlpha(Night, 0.14f));
                int save = c.Save();
                // The web gets the same centre and radius as the tinted half disc and is flipped
                // top to bottom about y = 1000. The headband comes last and covers the foot of
                // both.
                c.Translate(170, 1000);
                c.Scale(1, -1);
                Motifs.Web(c, 0, 0, 130);
                c.RestoreToCount(save);
                using var band = Headband(24);
                Piece(c, band, Night, Lines.Detail);
            }),
        4 => new(
            c => Ghostly(c, () =>
            {
                Brush.Dot(c, -26, 20, 11, Tones.Ink);
                Brush.Dot(c, 26, 20, 11, Tones.Ink);
                Brush.Dot(c, -22, 24, 4, SKColors.White);
                Brush.Dot(c, 30, 24, 4, SKColors.White);
                using var mouth = Ellipse(0, -6, 10, 13);
                Brush.Fill(c, mouth, Tones.Ink);
                Brush.Glow(c, -50, -2, 16, 8, Tones.WithAlpha(Tones.Blush, 0.9f));
                Brush.Glow(c, 50, -2, 16, 8, Tones.WithAlpha(Tones.Blush, 0.9f));
            }),
            c => Ghostly(c, () =>
            {
                using var ghost = SmoothClosed([P(0, 90), P(70, 66), P(86, 0), P(140, -24), P(92, -46), P(70, -84), P(40, -64), P(10, -92),
                    P(-20, -64), P(-50, -90), P(-74, -60), P(-120, -40), P(-84, -4), P(-70, 66)], 0.8f);
                Piece(c, ghost, new SKColor(246, 244, 255));
            })),
        _ => new(
            c =>
            {
                using var veil = SmoothClosed([P(-300, 1000), P(-190, 1020), P(-120, 960), P(-150, 880), P(-250, 860), P(-310, 900)], 0.8f);
                Brush.Fill(c, veil, Tones.WithAlpha(Black, 0.07f));
                Brush.Inside(c, veil, i =>
                {
                    // Two sets of 13 lines, 18 apart and slanting opposite ways, cross to make the
                    // netting. They overrun the veil on purpose and are clipped to it.
                    for (float x = -330; x < -100; x += 18) { using var l = Line(x, 850, x + 60, 1030); Brush.Line(i, l, 1.1f, Tones.WithAlpha(Black, 0.32f)); }
                    for (float x = -330; x < -100; x += 18) { using var l = Line(x + 60, 850, x, 1030); Brush.Line(i, l, 1.1f, Tones.WithAlpha(Black, 0.32f)); }
                });
                Brush.Line(c, veil, Lines.Fine, Tones.WithAlpha(Black, 0.7f));
                Motifs.Bat(c, -150, 1060, 30);
            },
            c => Brush.Turned(c, -190, 1000, 0.2f, () =>
            {
                int save = c.Save();
                c.Translate(-190, 1000);
                c.Scale(0.5f, 0.5f);
                // Canvas calls apply to the drawing in reverse order: the hat is first lowered by
                // 960, then halved, then moved. A point at (0, 960) lands on (-190, 1000), the
                // pivot of the turn, and (0, 1100) lands on (-190, 1070).
                c.Translate(0, -960);
                var witch = HatShapes.Witch(new SKColor(120, 80, 170), Slime, new SKColor(250, 214, 96), 1, stars: false);
                // The small witch hat is painted whole inside this one layer, base first and
                // details second. In the other order its base would cover its own band and
                // trimmings.
                witch.Layer(1)!(c);
                witch.Layer(0)!(c);
                c.RestoreToCount(save);
            })),
    };

    /// <summary>Paints <paramref name="paint"/> (drawn about the origin) as a little ghost clinging to the right of the head.</summary>
    private static void Ghostly(SKCanvas c, Action paint)
    {
        // The shift and the tilt are undone by restoring to this count, even if the callback
        // leaves saves of its own open. The tilt of -0.35 radians leans the ghost outwards by
        // about 20 degrees: its top at (0, 90) lands near (231, 1085).
        int save = c.Save();
        c.Translate(200, 1000);
        c.RotateRadians(-0.35f);
        paint();
        c.RestoreToCount(save);
    }

    /// <summary>
    /// Eleven points run from the dip between the ears, round the right wing, to the lowest point
    /// in the middle, and nine more repeat the right side with x negated. Change a point on one
    /// side and its partner must follow. The wings reach 1.05 times r from the centre.
    /// </summary>
    private static SKPath BatWings(float x, float y, float r) => SmoothClosed([P(x, y + r * 0.12f), P(x + r * 0.16f, y + r * 0.3f), P(x + r * 0.3f, y + r * 0.2f),
        P(x + r * 0.62f, y + r * 0.36f), P(x + r * 1.05f, y + r * 0.34f), P(x + r * 0.92f, y - r * 0.02f), P(x + r * 0.74f, y - r * 0.12f),
        P(x + r * 0.56f, y - r * 0.02f), P(x + r * 0.4f, y - r * 0.14f), P(x + r * 0.18f, y - r * 0.06f), P(x, y - r * 0.18f),
        P(x - r * 0.18f, y - r * 0.06f), P(x - r * 0.4f, y - r * 0.14f), P(x - r * 0.56f, y - r * 0.02f), P(x - r * 0.74f, y - r * 0.12f),
        P(x - r * 0.92f, y - r * 0.02f), P(x - r * 1.05f, y + r * 0.34f), P(x - r * 0.62f, y + r * 0.36f), P(x - r * 0.3f, y + r * 0.2f),
        P(x - r * 0.16f, y + r * 0.3f)], 0.45f);

    public static ItemArt Oriental(int rank) => rank switch
    {
        0 => new(
            c =>
            {
                using var cord = Ellipse(0, 1100, 34, 9);
                Brush.Line(c, cord, Lines.Detail + 2, new SKColor(215, 60, 70));
                using var knot = Circle(0, 1122, 8);
                Piece(c, knot, new SKColor(215, 60, 70), Lines.Fine);
            },
            c =>
            {
                var straw = new SKColor(232, 200, 138);
                using var kasa = SmoothClosed([P(0, 1126), P(170, 1040), P(330, 948), P(300, 930), P(0, 912), P(-300, 930), P(-330, 948), P(-170, 1030)], 0.35f);
                Piece(c, kasa, straw);
                // Eleven ribs run from the peak to the brim. Their ends rise by 3.5 per step, from
                // 914 in the middle to 931.5 at x = 300, to follow the curve of the brim, and the
                // red rim painted afterwards covers them.
                for (int i = -5; i <= 5; i++)
                {
                    using var rib = Line(0, 1124, i * 60, 914 + MathF.Abs(i) * 3.5f);
                    Brush.Inside(c, kasa, k => Seam(k, rib, straw, Lines.Fine * 0.9f));
                }
                using var rim = SmoothOpen([P(-330, 948), P(-300, 930), P(0, 912), P(300, 930), P(330, 948)]);
                Brush.Line(c, rim, Lines.Detail + 2, new SKColor(215, 60, 70));
            }),
        1 => new(
            c =>
            {
                Kanzashi(c, 214, 1000);
                foreach (var (x, len) in new[] { (180f, 120f), (214f, 150f), (248f, 120f) })
                {
                    using var strand = Line(x, 980, x + 6, 980 - len);
                    Brush.Line(c, strand, Lines.Fine, new SKColor(240, 195, 90));
                    // Flowers hang at one, two and three thirds of the strand: for a length of 150
                    // at heights 930, 880 and 830. The shift of 2 per flower matches the strand's
                    // slant of 6 over its length, so they stay on the line.
                    for (int k = 1; k <= 3; k++) Dyed(c, k % 2 == 0 ? White : NursePink, dc => Motifs.Flower(dc, x + k * 2, 980 - len * k / 3f, 11));
                }
            },
            c =>
            {
                foreach (float a in layer1)
                    Brush.Turned(c, 214, 1000, a, () =>
                    {
                        using var stick = RoundRect(90, 993, 340, 1007, 7);
                        Piece(c, stick, new SKColor(200, 50, 60), Lines.Detail);
                        Gem(c, 334, 1000, 10, new SKColor(240, 195, 90));
                    });
            }),
        _ => new(
            c => Brush.Pair(c, side =>
            {
                using var band = Cuff(986, 82, 18, 6);
                // The band is cut to the same circle as the bun cover in the other layer, so its
                // ends do not stick out past it. The centre and the radius of 72 must be changed
                // in both places.
                using var clipped = Intersect(band, Circle(214, 1020, 72));
                Piece(side, clipped, new SKColor(240, 195, 90), Lines.Fine);
                Dyed(side, NursePink, dc => Motifs.Flower(dc, 260, 1040, 22));
            }),
            c => Brush.Pair(c, side =>
            {
                foreach (var (x, len) in new[] { (180f, 150f), (236f, 180f) })
                {
                    // The upper ends at 990 lie inside the bun's circle and vanish when the cover
                    // is painted over them. The tassel takes over where the ribbon ends: for a
                    // length of 150 at height 840, reaching down to 770.
                    using var ribbon = Taper([P(x, 990), P(x + 20, 990 - len * 0.5f), P(x + 8, 990 - len)], 22, 26, 18);
                    Piece(side, ribbon, new SKColor(215, 60, 70), Lines.Detail);
                    using var tassel = SmoothClosed([P(x + 8, 990 - len), P(x + 24, 960 - len - 40), P(x - 8, 960 - len - 40)], 0.6f);
                    Piece(side, tassel, new SKColor(240, 195, 90), Lines.Fine);
                }
                using var cover = Circle(214, 1020, 72);
                Piece(side, cover, new SKColor(215, 60, 70));
                using var weave = SmoothOpen([P(150, 1040), P(214, 1060), P(278, 1040)]);
                Seam(side, weave, new SKColor(215, 60, 70));
            })),
    };

    /// <summary>A cluster of folded-cloth flowers (a tsumami kanzashi) centred on (x, y).</summary>
    private static void Kanzashi(SKCanvas c, float x, float y)
    {
        // One petal is turned by an eighth of a circle at a time. The even number lets pink and
        // white alternate all the way round, and the gem painted afterwards hides the point where
        // the petals meet.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            using var petal = Drop(x, y, 17, 58);
            Brush.Turned(c, x, y, a, () => Piece(c, petal, i % 2 == 0 ? NursePink : White, Lines.Fine));
        }
        Gem(c, x, y, 14, new SKColor(240, 195, 90));
        Dyed(c, White, dc => Motifs.Flower(dc, x - 66, y + 30, 22));
        Dyed(c, NursePink, dc => Motifs.Flower(dc, x + 56, y + 44, 18));
    }

    public static ItemArt SantaHat()
    {
        var red = new SKColor(222, 48, 62);
        return new(
            c =>
            {
                Dyed(c, White, dc => GarmentKit.FurBand(dc, -318, 306, 926, 50));
                // The drooping tip belongs to the detail layer because it has to fall over the fur
                // band, which is painted just before it. The pompom follows and covers the tip's
                // lower end.
                using var tip = SmoothClosed([P(228, 1066), P(290, 1010), P(318, 936), P(314, 866), P(294, 858), P(284, 910), P(262, 968), P(214, 1010)], 0.8f);
                Piece(c, tip, red);
                Pompom(c, 302, 846, 36, White);
            },
            c =>
            {
                // The dome shares its red with the tip through the captured variable, so that the
                // two layers read as one piece of cloth. Its lower edge near 930 lies under the
                // fur band.
                using var hat = SmoothClosed([P(-306, 930), P(-250, 1040), P(-110, 1112), P(40, 1128), P(170, 1100), P(262, 1030), P(300, 960), P(306, 930), P(0, 940)], 0.8f);
                Piece(c, hat, red);
                using var fold = SmoothOpen([P(60, 1080), P(160, 1060), P(220, 1024)]);
                Seam(c, fold, red);
            });
    }
}
