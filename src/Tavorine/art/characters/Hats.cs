using SkiaSharp;
using static Tavorine.Art.Characters.HatKit;
using static Tavorine.Art.Characters.PathKit;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "gorro": hats and head wear — beanies, caps, berets, bows, sun hats, crowns, witch hats, headphones —
/// and the nurse, spikes, Halloween, oriental and Christmas sets. Layer 1 the hat, layer 0 bands and trims.
/// </summary>
internal sealed class Hats : PartCategory
{
    private static readonly Func<int, ItemArt>[] Designs =
    [
        Beanie, Cap, Beret, BowBand, SunHat, TopHat, Crown, CatBeanie, FlowerCrown, Bandana, WitchHat, Cowboy,
        SailorCap, Headphones, Tiara, BucketHat, Clips, FrogHat,
    ];

    public override string Name => "gorro";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Designs.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item)
    {
        var art = Design(item);
        var raised = Raised(Seated(art.Layer(0)), Seated(art.Layer(1)));
        var layers = PartCanvas.WithinReach(CharacterFrame.HeadReach, 0, raised);
        return new ItemArt(layers[0]!, layers[1]);
    }

    /// <summary>Where a hat's band sits on the head, once seated.</summary>
    private const float BandY = 880 + Seat;

    /// <summary>How high the crown of a hat may rise, so it stays below the top buttons in the face view.</summary>
    private const float CrownLimit = 1085;

    /// <summary>
    /// The hat's layers drawn taller above the band (up to a quarter, as far as <see cref="CrownLimit"/> allows), so
    /// crowns, domes and tips stand on the head instead of lying flat on the hair.
    /// </summary>
    private static LayerPainter?[] Raised(params LayerPainter?[] layers)
    {
        if (PartCanvas.Bounds(layers.OfType<LayerPainter>()) is not { } box || box.Bottom <= BandY + 1) return layers;
        float factor = Math.Min(1.25f, (CrownLimit - BandY) / (box.Bottom - BandY));
        if (factor <= 1f) return layers;
        return layers.Select(painter => painter == null ? null : (LayerPainter)(c =>
        {
            int save = c.Save();
            c.Translate(0, BandY);
            c.Scale(1, factor);
            c.Translate(0, -BandY);
            painter(c);
            c.RestoreToCount(save);
        })).ToArray();
    }

    /// <summary>Hats are drawn to the head and then seated a little higher, so the bangs show under them.</summary>
    private static LayerPainter? Seated(LayerPainter? painter) => painter == null ? null : c =>
    {
        int save = c.Save();
        c.Translate(0, Seat);
        painter(c);
        c.RestoreToCount(save);
    };

    private const float Seat = 40;

    private ItemArt Design(ItemRef item)
    {
        if (!item.Catalogue) return Designs[item.Index](0);
        int rank = CatalogueThemes.RankInTheme(Name, item.Index);
        return CatalogueThemes.Theme(Name, item.Index) switch
        {
            T.Nurse => NurseCap(rank),
            T.Spikes => Spiked(rank),
            T.Halloween => Spooky(rank),
            T.Oriental => Oriental(rank),
            T.Christmas => SantaHat(),
            _ => Designs[(rank * 5 + 3) % Designs.Length](1 + rank / Designs.Length),
        };
    }

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 5) : Palettes.Accent(item, 1);

    private static ItemArt Beanie(int v) => new(
        c =>
        {
            using var band = DomeBand(884, 318, 40);
            Piece(c, band, null, Lines.Detail);
            for (float x = -280; x <= 280; x += 40) { using var rib = Line(x, 870, x, 884 + 26 - MathF.Abs(x) * 0.08f); Brush.Line(c, rib, Lines.Fine, Tones.SoftInk); }
            using var pom = Circle(v == 0 ? 0 : 200, v == 0 ? 994 : 980, 22);
            Piece(c, pom, null, Lines.Detail);
        },
        c => { using var dome = Dome(884, 1000); Piece(c, dome); });

    private static ItemArt Cap(int v) => new(
        c =>
        {
            Brush.Dot(c, 0, 1002, 10, Tones.Fill);
            if (v == 0) Motifs.Star(c, -40, 950, 26); else Motifs.Heart(c, -40, 950, 24);
        },
        c =>
        {
            using var dome = Dome(890, 1004, 312, 10);
            Piece(c, dome);
            using var brim = Brim(882, 200, 36, v == 0 ? 0 : 120, 0);
            Piece(c, brim);
        });

    private static ItemArt Beret(int v) => new(
        c => { using var stem = RoundRect(-8, 1004, 8, 1018, 3); Piece(c, stem, null, Lines.Detail); if (v > 0) Motifs.Flower(c, 220, 920, 24); },
        c => Brush.Turned(c, 0, 930, 0.12f, () =>
        {
            using var beret = SmoothClosed([P(-330, 910), P(-200, 990), P(60, 1006), P(300, 970), P(350, 920), P(200, 880), P(-200, 878)]);
            Piece(c, beret);
        }));

    private static ItemArt BowBand(int v) => new(
        c => Motifs.Bow(c, v == 0 ? 190 : 0, v == 0 ? 950 : 990, 70),
        c =>
        {
            using var band = Taper([P(-300, 840), P(-200, 960), P(0, 1004), P(200, 960), P(300, 840)], 22, 26, 22);
            Piece(c, band, null, Lines.Detail);
        });

    private static ItemArt SunHat(int v) => new(
        c =>
        {
            using var ribbon = DomeBand(900, 250, 30, 10);
            Piece(c, ribbon, null, Lines.Detail);
            Motifs.Flower(c, 210, 910, 34);
            if (v > 0) Motifs.Flower(c, 150, 900, 22);
        },
        c =>
        {
            using var brim = Brim(890, 440, 56, 0, 10);
            Piece(c, brim);
            using var crown = Dome(900, 1008, 250, 10);
            Piece(c, crown);
        });

    private static ItemArt TopHat(int v) => new(
        c => Brush.Turned(c, 180, 900, -0.3f, () => { using var band = RoundRect(116, 902, 244, 928, 2); Piece(c, band, null, Lines.Detail); if (v > 0) Motifs.Flower(c, 234, 916, 18); }),
        c => Brush.Turned(c, 180, 900, -0.3f, () =>
        {
            using var crown = RoundRect(120, 898, 240, 984, 10);
            Piece(c, crown);
            using var brim = Brim(900, 106, 22, 180);
            Piece(c, brim);
        }));

    private static ItemArt Crown(int v) => new(
        c =>
        {
            Motifs.Diamond(c, 0, 966, 16, new SKColor(250, 150, 170));
            Brush.Dot(c, -70, 958, 9, new SKColor(150, 210, 250));
            Brush.Dot(c, 70, 958, 9, new SKColor(150, 210, 250));
        },
        c =>
        {
            using var crown = Polygon([P(-110, 930), P(110, 930), P(120, 1016), P(70, 976), P(36, 1016), P(0, 980), P(-36, 1016), P(-70, 976), P(-120, 1016)]);
            Piece(c, crown, new SKColor(252, 240, 200));
        });

    private static ItemArt CatBeanie(int v) => new(
        c => Brush.Pair(c, side => { using var inner = Polygon([P(200, 960), P(262, 1008), P(262, 930)]); Brush.Shape(side, inner, new SKColor(255, 214, 222), Lines.Fine); }),
        c =>
        {
            var pieces = new List<SKPath> { Dome(884, 998) };
            pieces.Add(SmoothClosed([P(170, 950), P(280, 1016), P(300, 900)], 0.4f));
            pieces.Add(SmoothClosed([P(-170, 950), P(-280, 1016), P(-300, 900)], 0.4f));
            using var all = UnionAll(pieces);
            Piece(c, all);
            foreach (var p in pieces) p.Dispose();
        });

    private static ItemArt FlowerCrown(int v) => new(
        c =>
        {
            for (int i = 0; i < 7; i++)
            {
                float t = i / 6f, x = Lerp(-280, 280, t), y = 900 + 70 * MathF.Sin(t * MathF.PI);
                Motifs.Flower(c, x, y, i % 2 == 0 ? 30 : 22, 5, i % 3 == 0 ? new SKColor(255, 220, 230) : null);
            }
        },
        c =>
        {
            using var vine = Taper([P(-300, 880), P(-150, 950), P(0, 975), P(150, 950), P(300, 880)], 18, 22, 18);
            Piece(c, vine, new SKColor(210, 236, 200), Lines.Detail);
        });

    private static ItemArt Bandana(int v) => new(
        c => GarmentKit.PaintPattern(c, Dome(890, 1004, 314, 10), v == 0 ? Pattern.Dots : Pattern.Stars),
        c =>
        {
            using var cloth = Dome(890, 1004, 314, 10);
            Piece(c, cloth);
            using var tails = Polygon([P(290, 880), P(380, 830), P(360, 870), P(400, 880), P(310, 910)]);
            Piece(c, tails, null, Lines.Detail);
        });

    private static ItemArt WitchHat(int v) => new(
        c =>
        {
            using var band = RoundRect(-170, 900, 170, 936, 6);
            Piece(c, band, null, Lines.Detail);
            using var buckle = RoundRect(-20, 898, 20, 938, 3);
            Brush.Line(c, buckle, Lines.Detail);
            if (v > 0) Motifs.Moon(c, 90, 960, 18);
        },
        c =>
        {
            using var cone = SmoothClosed([P(-170, 906), P(-110, 990), P(-20, 1036), P(110, 1046), P(250, 1030), P(350, 980), P(390, 930), P(330, 960), P(220, 990), P(140, 960), P(170, 906)], 0.7f);
            Piece(c, cone);
            using var brim = Brim(900, 400, 46);
            Piece(c, brim);
        });

    private static ItemArt Cowboy(int v) => new(
        c => { using var band = RoundRect(-200, 900, 200, 926, 4); Piece(c, band, null, Lines.Detail); Motifs.Star(c, 0, 913, 14); },
        c =>
        {
            using var brim = SmoothClosed([P(-420, 940), P(-300, 900), P(0, 880), P(300, 900), P(420, 940), P(300, 870), P(0, 854), P(-300, 870)]);
            Piece(c, brim);
            using var crown = SmoothClosed([P(-200, 900), P(-190, 990), P(-60, 1010), P(0, 990), P(60, 1010), P(190, 990), P(200, 900)]);
            Piece(c, crown);
        });

    private static ItemArt SailorCap(int v) => new(
        c => { using var band = DomeBand(900, 250, 30, 8); Piece(c, band, null, Lines.Detail); Motifs.Cross(c, 0, 960, 14, Tones.Fill); },
        c => { using var cap = Dome(900, 1000, 250, 6); Piece(c, cap); });

    private static ItemArt Headphones(int v) => new(
        c => Brush.Pair(c, side =>
        {
            using var cup = RoundRect(284, 640, 340, 770, 26);
            Piece(side, cup);
            using var pad = RoundRect(270, 656, 296, 754, 10);
            Piece(side, pad, null, Lines.Detail);
            if (v > 0) Motifs.Heart(side, 312, 705, 14);
        }),
        c =>
        {
            using var band = Taper([P(-300, 740), P(-300, 900), P(0, 1012), P(300, 900), P(300, 740)], 26, 30, 26);
            Piece(c, band, null, Lines.Detail);
        });

    private static ItemArt Tiara(int v) => new(
        c => { Motifs.Diamond(c, 0, 972, 20, new SKColor(170, 220, 250)); Brush.Dot(c, -50, 950, 6, SKColors.White); Brush.Dot(c, 50, 950, 6, SKColors.White); },
        c =>
        {
            using var band = Taper([P(-240, 910), P(-120, 950), P(0, 960), P(120, 950), P(240, 910)], 12, 14, 12);
            Piece(c, band, new SKColor(245, 245, 250), Lines.Detail);
            using var peak = Polygon([P(-60, 950), P(0, 1014), P(60, 950)]);
            Piece(c, peak, new SKColor(245, 245, 250), Lines.Detail);
        });

    private static ItemArt BucketHat(int v) => new(
        c => GarmentKit.PaintPattern(c, Dome(900, 1006, 260, 8), v == 0 ? Pattern.Checks : Pattern.Hearts),
        c =>
        {
            using var brim = SmoothClosed([P(-360, 860), P(-260, 910), P(0, 920), P(260, 910), P(360, 860), P(0, 846)]);
            Piece(c, brim);
            using var crown = Dome(900, 1006, 260, 8);
            Piece(c, crown);
        });

    private static ItemArt Clips(int v) => new(
        c =>
        {
            Motifs.Star(c, 236, 880, 20);
            Motifs.Heart(c, -230, 880, 18);
        },
        c =>
        {
            using var clip = RoundRect(150, 842, 220, 860, 8);
            Brush.Turned(c, 190, 850, 0.5f, () => Piece(c, clip, null, Lines.Detail));
            using var clip2 = RoundRect(-220, 842, -150, 860, 8);
            Brush.Turned(c, -190, 850, -0.5f, () => Piece(c, clip2, null, Lines.Detail));
        });

    private static ItemArt FrogHat(int v) => new(
        c => Brush.Pair(c, side => { Brush.Dot(side, 120, 994, 12, Tones.Ink); Brush.Dot(side, 116, 998, 4, SKColors.White); using var blush = Ellipse(200, 920, 22, 10); Brush.Fill(side, blush, Tones.WithAlpha(Tones.Blush, 0.8f)); }),
        c =>
        {
            var pieces = new List<SKPath> { Dome(884, 990), Circle(120, 990, 28), Circle(-120, 990, 28) };
            using var all = UnionAll(pieces);
            Piece(c, all);
            foreach (var p in pieces) p.Dispose();
        });

    private static ItemArt NurseCap(int rank) => new(
        c => Motifs.Cross(c, rank % 2 == 0 ? 0 : 60, 960, 22),
        c =>
        {
            if (rank % 3 == 2)
            {
                using var band = Taper([P(-300, 860), P(-200, 960), P(0, 1000), P(200, 960), P(300, 860)], 30, 36, 30);
                Piece(c, band, null, Lines.Detail);
                return;
            }
            Brush.Turned(c, 0, 950, rank % 2 == 0 ? 0 : -0.12f, () =>
            {
                using var cap = SmoothClosed([P(-150, 920), P(-130, 1000), P(0, 1012), P(130, 1000), P(150, 920), P(0, 900)], 0.7f);
                Piece(c, cap);
                using var fold = Line(-140, 940, 140, 940);
                Brush.Line(c, fold, Lines.Fine, Tones.SoftInk);
            });
            if (rank >= 3) Motifs.Bow(c, 170, 930, 26);
        });

    private static ItemArt Spiked(int rank)
    {
        var baseArt = Designs[rank switch { 0 => 0, 1 => 3, 2 => 1, 3 => 15, _ => 6 }](0);
        return new ItemArt(
            c =>
            {
                baseArt.Layer(0)!(c);
                for (int i = 0; i < 7; i++)
                {
                    float t = i / 6f, x = Lerp(-240, 240, t), y = 930 + 60 * MathF.Sin(t * MathF.PI);
                    Motifs.Stud(c, x, y, 12);
                }
            },
            baseArt.Layer(1));
    }

    private static ItemArt Spooky(int rank) => rank switch
    {
        0 => WitchHat(1),
        1 => new(c => { Motifs.Bat(c, 200, 960, 40); Motifs.Bat(c, -200, 960, 30); }, BowBand(1).Layer(1)),
        2 => new(
            c =>
            {
                using var stem = RoundRect(-10, 990, 14, 1018, 4);
                Piece(c, stem, new SKColor(190, 220, 170), Lines.Detail);
                Brush.Pair(c, side => { using var eye = Polygon([P(60, 930), P(120, 930), P(90, 970)]); Brush.Fill(side, eye, Tones.Ink); });
            },
            c =>
            {
                for (int i = -1; i <= 1; i++) { using var lobe = Ellipse(i * 150, 940, 180, 70); Piece(c, lobe); }
            }),
        3 => new(c => Motifs.Web(c, 180, 990, 120), c => { using var veil = Dome(880, 1004, 316, 14); Piece(c, veil, Tones.Shade, Lines.Detail); }),
        4 => new(c => Motifs.Skull(c, 0, 950, 26), Designs[1](0).Layer(1)),
        _ => WitchHat(2),
    };

    private static ItemArt Oriental(int rank) => rank switch
    {
        0 => new(
            c => { using var knot = Circle(0, 1004, 12); Piece(c, knot, null, Lines.Detail); for (int i = -3; i <= 3; i++) { using var line = Line(0, 1000, i * 120, 900); Brush.Line(c, line, Lines.Fine, Tones.SoftInk); } },
            c => { using var kasa = Polygon([P(-420, 880), P(0, 1008), P(420, 880), P(0, 860)]); Piece(c, kasa, new SKColor(250, 240, 210)); }),
        1 => new(
            c => { Motifs.Flower(c, 230, 930, 30, 5, new SKColor(255, 220, 230)); Motifs.Flower(c, 270, 880, 20); using var tassel = Line(250, 860, 260, 780); Brush.Line(c, tassel, Lines.Detail); },
            c => { foreach (float a in new[] { 0.5f, 0.9f }) Brush.Turned(c, 200, 900, a, () => { using var stick = RoundRect(100, 892, 340, 906, 6); Piece(c, stick, null, Lines.Detail); }); }),
        _ => new(
            c => Brush.Pair(c, side => Motifs.Flower(side, 240, 960, 20)),
            c => Brush.Pair(c, side => { using var cover = Circle(240, 958, 60); Piece(side, cover); using var ribbon = Polygon([P(260, 900), P(290, 800), P(270, 790), P(250, 900)]); Piece(side, ribbon, null, Lines.Detail); })),
    };

    private static ItemArt SantaHat() => new(
        c =>
        {
            GarmentKit.FurBand(c, -320, 320, 890, 46);
            using var pom = Circle(384, 912, 34);
            Piece(c, pom, null, Lines.Detail);
        },
        c =>
        {
            using var hat = SmoothClosed([P(-310, 900), P(-220, 1000), P(0, 1040), P(200, 1030), P(330, 980), P(380, 920), P(320, 950), P(230, 970), P(310, 890)], 0.7f);
            Piece(c, hat);
        });
}
