/*
 * Turns a head-wear item into two painters, the front trims as layer 0 and the hat itself as layer
 * 1. Paint gets the raw art from Design, which picks a free design by index or a catalogue design
 * by theme and rank, then sends both layers through Fitted and PartCanvas.WithinReach. The designs
 * written out here return closures that build, draw and dispose their paths on each run, so a
 * painter can be run once to measure it and again to draw it, and must give the same picture both
 * times. Larger y is higher on the head, and within a layer later pieces cover earlier ones.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.HatKit;
using static Tavorine.Art.Characters.PathKit;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "gorro": hats and head wear, each its own outline in its own colours — a slouchy beanie, a cap, a beret, a
/// bow, a sun hat, a top hat, a crown, cat ears, a flower crown, a bandana, a witch hat, a cowboy hat, a sailor
/// cap, headphones, a tiara, a knight's helm, clips and a frog hat — and the themed and wardrobe sets
/// (<see cref="ThemedHats"/>, <see cref="WardrobeHats"/>). Layer 1 the hat, layer 0 its bands and trims, in front.
/// </summary>
internal sealed class Hats : PartCategory
{
    /// <summary>
    /// A free item's index is its position here, so inserting or reordering entries changes which
    /// hat an existing index paints; adding at the end leaves the others alone. FreeCount follows
    /// the length of the table. The entries are method references, so no art is built until Design
    /// calls one.
    /// </summary>
    private static readonly Func<ItemArt>[] Designs =
    [
        Beanie, Cap, Beret, BowBand, SunHat, TopHat, Crown, CatEars, FlowerCrown, Bandana, WitchHat, Cowboy,
        SailorCap, Headphones, Tiara, KnightArmour.Helm, Clips, FrogHat,
    ];

    public override string Name => "gorro";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Designs.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item)
    {
        var art = Design(item);
        // Both layers are fitted in one call, because the squeeze has to come from their joint
        // height. Fitted is evaluated first, so WithinReach receives layers that are already
        // pressed down.
        var layers = PartCanvas.WithinReach(CharacterFrame.HeadReach, 0, Fitted(art.Layer(0), art.Layer(1)));
        // Fitted keeps each layer in its slot, nulls included, which is why the indexes still mean
        // trims and hat here. The first layer must exist, while the second may be null.
        return new ItemArt(layers[0]!, layers[1]);
    }

    private ItemArt Design(ItemRef item)
    {
        // A free index must lie from 0 to FreeCount - 1; beyond that the array access throws.
        if (!item.Catalogue) return Designs[item.Index]();
        // Catalogue indexes run across themes, so the index is turned into a rank within its own
        // theme before a themed painter gets it. The Christmas theme ignores the rank, and a theme
        // without its own arm falls through to the wardrobe designs.
        int rank = CatalogueThemes.RankInTheme(Name, item.Index);
        return CatalogueThemes.Theme(Name, item.Index) switch
        {
            T.Nurse => ThemedHats.Nurse(rank),
            T.Spikes => ThemedHats.Spiked(rank),
            T.Halloween => ThemedHats.Spooky(rank),
            T.Oriental => ThemedHats.Oriental(rank),
            T.Christmas => ThemedHats.SantaHat(),
            _ => WardrobeHats.Design(rank),
        };
    }

    /// <summary>
    /// The layers pressed down towards the band when together they rise above <see cref="HatKit.Top"/>, so a hat
    /// stays whole in the views rather than being cut. They are measured drawn lower by <see cref="Headroom"/>, so
    /// that what rises past the frame's top is measured too.
    /// </summary>
    private static LayerPainter?[] Fitted(params LayerPainter?[] layers)
    {
        // OfType drops null layers, so a hat without a second layer is measured by the first
        // alone. These shifted painters serve only the measurement; the ones returned are built
        // from the original layers.
        var lowered = layers.OfType<LayerPainter>().Select(painter => (LayerPainter)(c =>
        {
            // Restoring to the saved count also undoes any save the painter left open, so the
            // shift cannot leak into the next painter.
            int save = c.Save();
            c.Translate(0, -Headroom);
            painter(c);
            c.RestoreToCount(save);
        }));
        // Bottom is the largest y of the box and therefore the hat's highest point in these upward
        // coordinates. Adding Headroom cancels the shift: a tip at 1150 is measured at 950 and
        // read back as 1150. With nothing measured, or a tip at or below Top, the layers go back
        // untouched.
        if (PartCanvas.Bounds(lowered) is not { } box || box.Bottom + Headroom <= Top) return layers;
        // The factor is the height allowed above Band over the height drawn above it. A hat rising
        // twice as far above Band as Top does gets 0.5, which brings its tip to Top. Top has to
        // lie above Band for this to stay between 0 and 1.
        float factor = (Top - Band) / (box.Bottom + Headroom - Band);
        // Every layer gets the same factor, so gems, bows and ribbons stay on the parts of the hat
        // they were placed on. Nulls pass through to keep the slots in order.
        return layers.Select(painter => painter == null ? null : (LayerPainter)(c =>
        {
            int save = c.Save();
            SqueezeAbove(c, Band, factor);
            painter(c);
            c.RestoreToCount(save);
        })).ToArray();
    }

    /// <summary>
    /// How far the layers are lowered for measuring. It is taken off in the shifted painters and
    /// added back in both uses of the box, so those places must share this one value.
    /// </summary>
    private const float Headroom = 200;
    /// <summary>
    /// Sizes of the straw rings on the sun hat's brim, as fractions of the brim's radii: 0.88 gives
    /// a ring of about 292 by 55 within the 332 by 62 brim.
    /// </summary>
    internal static readonly float[] layer1 = new[] { 0.74f, 0.88f };

    private static ItemArt Beanie() => HatShapes.Beanie(new SKColor(196, 170, 236), new SKColor(250, 244, 252));

    private static ItemArt Cap() => HatShapes.Cap(new SKColor(120, 172, 240), new SKColor(252, 252, 255), new SKColor(250, 200, 80), spikes: false);

    private static ItemArt Beret() => HatShapes.Beret(new SKColor(226, 82, 96), null);

    private static ItemArt BowBand() => new(
        c =>
        {
            var red = new SKColor(240, 98, 128);
            // The white dots below are placed by hand on this bow, all within 92 of its middle
            // across, so moving or resizing the bow means moving them too.
            Bow(c, 150, 1008, 92, red);
            Brush.Dot(c, 112, 1030, 7, SKColors.White);
            Brush.Dot(c, 205, 1026, 7, SKColors.White);
            Brush.Dot(c, 90, 990, 6, SKColors.White);
            Brush.Dot(c, 226, 986, 6, SKColors.White);
        },
        c => { using var band = Headband(24); Piece(c, band, new SKColor(240, 98, 128), Lines.Detail); });

    private static ItemArt SunHat()
    {
        var straw = new SKColor(246, 224, 160);
        return new(
            c =>
            {
                // The ribbon starts at the same 962 and takes the same half-width of 214 as the
                // crown's dome in the other layer, so it wraps the foot of the crown. Change the
                // two together.
                using var ribbon = Cuff(962, 214, 30, 8);
                Piece(c, ribbon, new SKColor(240, 128, 150), Lines.Detail);
                Bow(c, 190, 976, 40, new SKColor(240, 128, 150));
                using var tail = Taper([P(200, 960), P(240, 925), P(290, 915)], 16, 14, 8);
                Piece(c, tail, new SKColor(240, 128, 150), Lines.Fine);
                Dyed(c, new SKColor(255, 255, 245), dc => Motifs.Flower(dc, -170, 980, 30));
                Dyed(c, new SKColor(255, 210, 225), dc => Motifs.Flower(dc, -122, 972, 20));
            },
            c =>
            {
                // The brim goes down before the crown, so the crown hides the middle of the brim
                // and of its rings.
                using var brim = Wavy(0, 958, 332, 62, 7, 0.035f);
                Piece(c, brim, straw);
                foreach (float k in layer1)
                {
                    // The rings are plain ellipses while the brim's edge is wavy, so they are
                    // drawn inside the brim's outline to keep them from straying past it.
                    using var weave = Ellipse(0, 958, 332 * k, 62 * k);
                    Brush.Inside(c, brim, i => Seam(i, weave, straw, Lines.Fine * 0.8f));
                }
                using var crown = Dome(962, 1092, 214, 6);
                Piece(c, crown, straw);
                for (int i = 1; i <= 3; i++)
                {
                    // The three rows start from 994, 1026 and 1058. Each is 18 higher in the
                    // middle than at its ends, which makes the weave follow the rounded crown.
                    float y = 962 + i * 32;
                    using var row = SmoothOpen([P(-214, y - 12), P(0, y + 6), P(214, y - 12)]);
                    Brush.Inside(c, crown, k => Seam(k, row, straw, Lines.Fine * 0.8f));
                }
            });
    }

    private static ItemArt TopHat() => HatShapes.TopHat(new SKColor(66, 58, 78), new SKColor(226, 72, 96), 1, studs: false);

    private static ItemArt Crown()
    {
        var gold = new SKColor(250, 208, 92);
        return new(
            c =>
            {
                Gem(c, 0, 1024, 14, new SKColor(232, 70, 96));
                Gem(c, -76, 1018, 10, new SKColor(90, 160, 240));
                Gem(c, 76, 1018, 10, new SKColor(90, 160, 240));
                // These five small gems match the five points of the crown's outline by hand, each
                // 4 to 6 above its tip; the outline and this list must change together.
                foreach (var (x, y) in new[] { (-132f, 1074f), (-66f, 1086f), (0f, 1092f), (66f, 1086f), (132f, 1074f) })
                    Gem(c, x, y, 8, new SKColor(255, 250, 240));
            },
            c =>
            {
                using var crown = SmoothClosed([P(-138, 992), P(-132, 1070), P(-96, 1030), P(-66, 1080), P(-34, 1036), P(0, 1086), P(34, 1036),
                    P(66, 1080), P(96, 1030), P(132, 1070), P(138, 992), P(0, 1000)], 0.25f);
                Piece(c, crown, gold);
                // The rim is painted after the crown and reaches 140 to each side against the
                // crown's 138, so it covers the ends of the crown's lower edge.
                using var rim = Cuff(992, 140, 22, 6);
                Piece(c, rim, Dye(gold, new SKColor(230, 210, 200)), Lines.Detail);
            });
    }

    private static ItemArt CatEars() => HatShapes.AnimalBand(HatShapes.Ears.Cat, new SKColor(70, 64, 84), new SKColor(255, 190, 205));

    private static ItemArt FlowerCrown() => new(
        c =>
        {
            var colours = new[] { new SKColor(255, 180, 200), new SKColor(255, 252, 240), new SKColor(255, 214, 120), new SKColor(200, 176, 250) };
            // The counter lives inside the painter, so every run starts the pattern afresh and the
            // measured and drawn flowers agree.
            int n = 0;
            foreach (var p in Along(HeadbandLine(), 9, 0.04f, 0.96f))
            {
                // Size, colour and the last argument to Flower cycle separately, by 2, 4 and 3.
                // Flowers 0 and 4 are both pink with radius 38, but flower 4 passes 6 and flower 0
                // passes 5. As 2 divides 4, the first and third colours are always large and the
                // others small.
                float r = n % 2 == 0 ? 38 : 28;
                // The leaf is drawn before its flower so the bloom overlaps its inner end, and it
                // is turned about its own middle, which keeps it in place.
                using var leaf = Ellipse(p.X + 26, p.Y - 18, 24, 11);
                Brush.Turned(c, p.X + 26, p.Y - 18, -0.5f, () => Piece(c, leaf, new SKColor(140, 200, 120), Lines.Fine));
                var colour = colours[n % colours.Length];
                Dyed(c, colour, dc => Motifs.Flower(dc, p.X, p.Y, r, n % 3 == 1 ? 6 : 5));
                n++;
            }
        },
        c => { using var vine = Headband(16); Piece(c, vine, new SKColor(150, 205, 130), Lines.Detail); });

    private static ItemArt Bandana()
    {
        var red = new SKColor(220, 66, 80);
        return new(
            c =>
            {
                // The hem shares its base of 904 and its last argument of 22 with the cloth's dome
                // in the other layer, so that both follow one curve.
                using var hem = Cuff(904, 314, 24, 22);
                Piece(c, hem, Dye(red, new SKColor(225, 215, 225)), Lines.Detail);
                // The knot sits over the points where the two tails begin, near (300, 900), and
                // hides their joined roots because its layer is in front.
                using var knot = Ellipse(300, 905, 24, 20);
                Piece(c, knot, red, Lines.Detail);
            },
            c =>
            {
                // The tails come before the cloth, so the cloth overlaps their upper ends and they
                // seem to hang from behind it.
                using var tailA = Taper([P(300, 900), P(318, 850), P(312, 790)], 34, 40, 12);
                using var tailB = Taper([P(296, 900), P(270, 850), P(262, 800)], 30, 34, 10);
                Piece(c, tailB, red, Lines.Detail);
                Piece(c, tailA, red, Lines.Detail);
                using var cloth = Dome(904, 1086, 316, 22);
                Piece(c, cloth, red);
                Dots(c, cloth, new SKColor(255, 246, 240), 44, 6);
                using var fold = SmoothOpen([P(-180, 1000), P(-40, 1040), P(120, 1030)]);
                Seam(c, fold, red);
            });
    }

    private static ItemArt WitchHat() => HatShapes.Witch(new SKColor(172, 138, 232), new SKColor(250, 150, 190), new SKColor(250, 222, 110), 1, stars: true);

    private static ItemArt Cowboy()
    {
        var tan = new SKColor(196, 140, 92);
        return new(
            c =>
            {
                using var brim = CowboyBrim();
                using var strip = Cuff(958, 172, 30, 4);
                // This layer lies in front of the hat, so a whole strip would run across the brim.
                // Cutting the brim's shape out of it leaves the brim showing in front of the band.
                using var band = Minus(strip, brim);
                Piece(c, band, new SKColor(110, 70, 50), Lines.Detail);
                Dyed(c, new SKColor(250, 215, 110), dc => Motifs.Star(dc, 0, 978, 14));
            },
            c =>
            {
                using var crown = SmoothClosed([P(-176, 950), P(-168, 1050), P(-118, 1110), P(-44, 1100), P(0, 1084), P(44, 1100), P(118, 1110),
                    P(168, 1040), P(176, 950), P(0, 940)]);
                Piece(c, crown, tan);
                using var dent = SmoothOpen([P(-60, 1078), P(0, 1058), P(60, 1078)]);
                Seam(c, dent, tan);
                // The brim follows the crown so that its upturned front covers the crown's foot.
                // It has to be the same shape that was cut from the band, or a gap or overlap
                // would show.
                using var brim = CowboyBrim();
                Piece(c, brim, tan);
            });
    }

    /// <summary>
    /// Builds a new path on each call, which the caller must dispose. It is shared so that the brim
    /// and the cut in the band cannot drift apart.
    /// </summary>
    private static SKPath CowboyBrim() => SmoothClosed([P(-330, 1010), P(-300, 950), P(-200, 915), P(0, 900), P(200, 915), P(300, 950), P(330, 1010),
        P(280, 972), P(180, 958), P(0, 950), P(-180, 958), P(-280, 972)], 0.9f);

    private static ItemArt SailorCap()
    {
        var white = new SKColor(252, 252, 255);
        var navy = new SKColor(52, 62, 116);
        return new(
            c =>
            {
                using var visor = SmoothClosed([P(-200, 944), P(0, 950), P(200, 944), P(214, 930), P(120, 906), P(0, 900), P(-120, 906), P(-214, 930)], 0.8f);
                Piece(c, visor, new SKColor(48, 44, 56), Lines.Detail);
                using var shine = SmoothOpen([P(-120, 918), P(0, 912), P(90, 916)]);
                Brush.Line(c, shine, Lines.Fine, Tones.WithAlpha(SKColors.White, 0.7f));
                Dyed(c, new SKColor(250, 212, 90), dc => Motifs.Diamond(dc, 0, 984, 22));
                using var cordL = SmoothOpen([P(-210, 950), P(0, 958), P(210, 950)]);
                Brush.Line(c, cordL, Lines.Detail, new SKColor(230, 190, 80));
            },
            c =>
            {
                using var band = SmoothClosed([P(-226, 944), P(-262, 1030), P(0, 1034), P(262, 1030), P(226, 944), P(0, 938)], 0.5f);
                Piece(c, band, navy);
                // The white top spans y from 996 to 1096 and is painted last, so it hides the
                // upper edge of the navy band, which ends near 1034.
                using var top = Ellipse(0, 1046, 290, 50);
                Piece(c, top, white);
                using var seam = Ellipse(0, 1050, 200, 30);
                Brush.Inside(c, top, i => Seam(i, seam, white));
            });
    }

    private static ItemArt Headphones()
    {
        var mint = new SKColor(150, 222, 204);
        var white = new SKColor(252, 252, 255);
        return new(
            c => Brush.Pair(c, side =>
            {
                // Only the right-hand cup is written out, with positive x; Brush.Pair supplies the
                // other side. The cup covers the end of the band at (290, 780), and the pad,
                // painted next, overlaps the cup's inner edge by 16.
                using var cup = RoundRect(268, 650, 332, 800, 30);
                Piece(side, cup, mint);
                using var pad = RoundRect(252, 664, 284, 786, 14);
                Piece(side, pad, white, Lines.Detail);
                Dyed(side, new SKColor(255, 150, 180), dc => Motifs.Heart(dc, 302, 725, 18));
            }),
            c =>
            {
                using var band = Taper([P(-290, 780), P(-300, 900), P(-220, 1010), P(0, 1062), P(220, 1010), P(300, 900), P(290, 780)], 26, 34, 26);
                Piece(c, band, mint, Lines.Detail);
                using var cushion = Taper([P(-160, 1030), P(0, 1060), P(160, 1030)], 16, 20, 16);
                Piece(c, cushion, white, Lines.Fine);
            });
    }

    private static ItemArt Tiara()
    {
        var silver = new SKColor(226, 230, 242);
        return new(
            c =>
            {
                Gem(c, 0, 1062, 20, new SKColor(255, 130, 170));
                Gem(c, -94, 1046, 12, new SKColor(140, 200, 250));
                Gem(c, 94, 1046, 12, new SKColor(140, 200, 250));
                Gem(c, 0, 1098, 7, SKColors.White);
                // The small gems sink slightly as they move outwards: 1016.4 at 40 from the middle
                // and 1012 at 150.
                foreach (float x in new[] { -150f, -40f, 40f, 150f }) Gem(c, x, 1018 - MathF.Abs(x) * 0.04f, 6, SKColors.White);
            },
            c =>
            {
                using var frame = SmoothClosed([P(-214, 994), P(-150, 1034), P(-94, 1080), P(-50, 1044), P(0, 1092), P(50, 1044), P(94, 1080),
                    P(150, 1034), P(214, 994), P(150, 1006), P(0, 1020), P(-150, 1006)], 0.5f);
                Piece(c, frame, silver, Lines.Detail);
                // Running the scroll once with each sign of x mirrors it about the middle of the
                // tiara.
                foreach (float dir in new[] { -1f, 1f })
                {
                    using var scroll = SmoothOpen([P(dir * 30, 1030), P(dir * 60, 1050), P(dir * 80, 1030), P(dir * 62, 1020)]);
                    Seam(c, scroll, silver);
                }
            });
    }


    private static ItemArt Clips() => new(
        c =>
        {
            // Each ornament sits on the outer half of one of the clips below, 26 to 32 further out
            // and 10 to 12 lower than the clip's middle, so the two lists go together.
            Dyed(c, new SKColor(250, 214, 90), dc => Motifs.Star(dc, 232, 948, 32));
            Dyed(c, new SKColor(255, 140, 170), dc => Motifs.Heart(dc, 262, 880, 26));
            Dyed(c, new SKColor(150, 200, 250), dc => Motifs.Bow(dc, -236, 930, 34));
        },
        c =>
        {
            foreach (var (x, y, a, colour) in new[] { (200f, 960f, 0.6f, new SKColor(255, 190, 120)), (236f, 892f, 0.5f, new SKColor(255, 170, 200)), (-210f, 940f, -0.6f, new SKColor(170, 210, 250)) })
            {
                // The bar is 108 by 20 and centred on (x, y), the same point it is turned about,
                // so the angle tilts it without moving it. Clips on the left take a negative angle
                // to lean the opposite way.
                using var clip = RoundRect(x - 54, y - 10, x + 54, y + 10, 10);
                Brush.Turned(c, x, y, a, () => Piece(c, clip, colour, Lines.Detail));
            }
            using var pin = Taper([P(-150, 990), P(-240, 1010)], 8, 8, 8);
            Piece(c, pin, new SKColor(120, 110, 140), Lines.Fine);
        });

    private static ItemArt FrogHat()
    {
        var green = new SKColor(140, 206, 112);
        return new(
            c =>
            {
                using var cuff = Cuff(904, 316, 34, 22);
                Piece(c, cuff, new SKColor(190, 232, 160), Lines.Detail);
                Brush.Pair(c, side =>
                {
                    // The white of the eye shares its centre with the bump of radius 50 in the
                    // hat's outline, leaving a green rim of 16 around it. Move both together.
                    using var white = Circle(136, 1050, 34);
                    Piece(side, white, SKColors.White, Lines.Detail);
                    Brush.Dot(side, 140, 1046, 17, Tones.Ink);
                    Brush.Dot(side, 134, 1054, 6, SKColors.White);
                    Brush.Glow(side, 230, 985, 28, 14, Tones.WithAlpha(Tones.Blush, 0.9f));
                });
                // The middle is lower than the ends, 970 against 990, so the line curves as a
                // smile in these upward coordinates.
                using var smile = SmoothOpen([P(-70, 990), P(0, 970), P(70, 990)]);
                Brush.Line(c, smile, Lines.Detail, Tones.Ink);
            },
            c =>
            {
                // The dome and both eye bumps are joined into one path before painting, so a
                // single outline runs round the whole and no line crosses where they meet.
                var parts = new List<SKPath> { Dome(904, 1048, 316, 22), Circle(136, 1050, 50), Circle(-136, 1050, 50) };
                using var all = UnionAll(parts);
                Piece(c, all, green);
                // The list owns its paths and has no using of its own, so they are released by
                // hand, after the joined shape has been painted.
                foreach (var p in parts) p.Dispose();
            });
    }
}
