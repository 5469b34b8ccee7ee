/*
 * Draws neckwear as a band combined with a pendant, each chosen from a small set of shapes. Paint
 * looks up the pair by the item's index, asks Hang how high the pendant sits on that band, and
 * returns the pendant as layer 0 and the band as layer 1. Because band and pendant are drawn
 * independently, the heights in Hang, BandPart and PendantAt have to agree. Heights grow upwards,
 * so a longer necklace has a smaller y at its lowest point.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "collar": chokers and necklaces; layer 1 the band, chain or beads, layer 0 the pendant or bow. The catalogue
/// holds the Halloween and nurse sets and the Christmas bell collar.
/// </summary>
internal sealed class Necklaces : PartCategory
{
    /// <summary>
    /// A new value needs a case in BandPart, which draws nothing for a value it does not list, and
    /// a check of Hang, which gives unlisted bands the height of a plain chain.
    /// </summary>
    private enum Band { Choker, Chain, Long, Beads, Spiked, Lace, Ribbon, None, Double, Scarf, Lei, Stethoscope, Lanyard, Bones }

    /// <summary>
    /// None still paints a small clasp at the hanging point. A new value without a case in
    /// PendantAt leaves layer 0 blank.
    /// </summary>
    private enum Pendant { None, Bow, Heart, Star, Bell, Locket, Moon, Crystal, Cross, Tooth, Bar, Spider, Skull, Bat, Pumpkin, HeartCross, Pill, Badge, Holly, Gem, BowTie, Knot }

    private sealed record Style(Band Band, Pendant Pendant);

    /// <summary>
    /// Position is the item's index, so new pairs belong at the end if existing items are to keep
    /// their look.
    /// </summary>
    private static readonly Style[] Free =
    [
        new(Band.Choker, Pendant.None), new(Band.Choker, Pendant.Bow), new(Band.Chain, Pendant.Heart), new(Band.Beads, Pendant.None),
        new(Band.Chain, Pendant.Star), new(Band.None, Pendant.BowTie), new(Band.Ribbon, Pendant.Bell), new(Band.Chain, Pendant.Locket),
        new(Band.Chain, Pendant.Moon), new(Band.Lace, Pendant.Gem), new(Band.Spiked, Pendant.None), new(Band.Long, Pendant.Crystal),
        new(Band.Scarf, Pendant.Knot), new(Band.Lei, Pendant.None), new(Band.Chain, Pendant.Tooth), new(Band.Chain, Pendant.Cross),
        new(Band.Double, Pendant.Heart), new(Band.Chain, Pendant.Bar),
    ];

    /// <summary>
    /// Must hold at least as many pairs as the theme lists count for this category, since
    /// CatalogueCount does not look at this array.
    /// </summary>
    private static readonly Style[] Catalogue =
    [
        new(Band.Choker, Pendant.Spider), new(Band.Chain, Pendant.Skull), new(Band.Lace, Pendant.Bat), new(Band.Long, Pendant.Pumpkin),
        new(Band.Bones, Pendant.None), new(Band.Stethoscope, Pendant.None), new(Band.Choker, Pendant.Cross), new(Band.Chain, Pendant.HeartCross),
        new(Band.Beads, Pendant.Pill), new(Band.Lanyard, Pendant.Badge), new(Band.Double, Pendant.Gem), new(Band.Ribbon, Pendant.Holly),
    ];

    public override string Name => "collar";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item)
    {
        var s = item.Catalogue ? Catalogue[item.Index] : Free[item.Index];
        // Band.None gives a null second delegate, so such an item has no layer 1 drawing and
        // BandPart is not called with None.
        return new ItemArt(c => PendantAt(c, s.Pendant, Hang(s.Band)), s.Band == Band.None ? null : c => BandPart(c, s.Band));
    }

    /// <summary>
    /// The different salts move the two layers to different palette positions. For free item 2,
    /// layer 1 takes accent (14 + 6) % 8 = 4 and layer 0 takes cloth (14 + 12) % 9 = 8.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Accent(item, 2) : Palettes.Cloth(item, 4);

    /// <summary>
    /// Gives the point a pendant hangs from, slightly above the lowest point of a chain so the two
    /// overlap: Long dips to 432 - 140 = 292 and hangs at 300, Chain dips to 352 and hangs at 356.
    /// Change a band's depth and its height here together.
    /// </summary>
    private static SKPoint Hang(Band b) => b switch
    {
        Band.Choker or Band.Lace or Band.Ribbon or Band.Spiked or Band.None => P(0, 442),
        Band.Long => P(0, 300),
        Band.Scarf => P(0, 420),
        _ => P(0, 356),
    };

    /// <summary>The curve a string of beads or bones hangs along.</summary>
    private static readonly SKPoint[] StringArc = [P(-62, 432), P(-36, 376), P(0, 356), P(36, 376), P(62, 432)];

    /// <summary>
    /// The ends stay at 432 and depth sets the dip. A depth of 80 passes through 376 at 0.6 of the
    /// width and 352 in the middle. The caller receives a new path to dispose, which Chain does for
    /// it.
    /// </summary>
    private static SKPath ChainArc(float depth, float width = 62) => SmoothOpen([P(-width, 432), P(-width * 0.6f, 432 - depth * 0.7f), P(0, 432 - depth), P(width * 0.6f, 432 - depth * 0.7f), P(width, 432)]);

    private static void BandPart(SKCanvas c, Band b)
    {
        switch (b)
        {
            case Band.Choker:
            case Band.Ribbon:
            case Band.Spiked:
            case Band.Lace:
                // These four share one strip; studs or a frill are added afterwards so that they
                // lie on top of it.
                using (var band = SmoothClosed([P(-50, 460), P(0, 448), P(50, 460), P(50, 438), P(0, 426), P(-50, 438)], 0.7f))
                    Brush.Shape(c, band, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, band, 0, 8, Tones.Shade));
                if (b == Band.Spiked) for (int i = -2; i <= 2; i++) Motifs.Stud(c, i * 20, 446 - MathF.Abs(i) * 1.5f, 8);
                if (b == Band.Lace) using (var frill = Fluffy([P(-52, 430), P(0, 418), P(52, 430)], 18, 20, 18, 7)) Brush.Shape(c, frill, Tones.Fill, Lines.Fine);
                break;
            case Band.Chain:
            case Band.Long:
            case Band.Double:
                Chain(c, ChainArc(b == Band.Long ? 140 : 80));
                // The second strand is wider and dips to 312, 40 below the first, so the pendant
                // hangs from the upper one.
                if (b == Band.Double) Chain(c, ChainArc(120, 70));
                break;
            case Band.Beads:
                var line = Sample(StringArc, 4);
                foreach (var p in line) using (var bead = Circle(p.X, p.Y, 9)) Brush.Shape(c, bead, Tones.Fill, Lines.Fine, i => Brush.Dot(i, p.X - 3, p.Y + 3, 3, SKColors.White));
                break;
            case Band.Bones:
                var arc = Sample(StringArc, 3);
                foreach (var p in arc)
                {
                    using var bone = RoundRect(p.X - 12, p.Y - 5, p.X + 12, p.Y + 5, 5);
                    Brush.Shape(c, bone, Tones.Fill, Lines.Fine);
                    // The knobs go on after the outlined rod and cover its ends, bringing the
                    // bone's half-length to 12 + 5 = 17.
                    Brush.Dot(c, p.X - 12, p.Y, 5, Tones.Fill);
                    Brush.Dot(c, p.X + 12, p.Y, 5, Tones.Fill);
                }
                break;
            case Band.Scarf:
                using (var scarf = SmoothClosed([P(-80, 430), P(0, 404), P(80, 430), P(60, 470), P(0, 452), P(-60, 470)], 0.7f))
                    Brush.Shape(c, scarf, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, scarf, 0, 10, Tones.Shade));
                break;
            case Band.Lei:
                var ring = Sample([P(-80, 440), P(-50, 380), P(0, 360), P(50, 380), P(80, 440)], 3);
                foreach (var p in ring) Motifs.Flower(c, p.X, p.Y, 20);
                break;
            case Band.Stethoscope:
                using (var tube = SmoothOpen([P(-40, 470), P(-70, 400), P(-60, 330), P(0, 290), P(50, 320), P(70, 400), P(40, 470)]))
                {
                    // A wide dark stroke under a narrower light one on the same path makes an
                    // outlined tube, with (12 - 7) / 2 = 2.5 of ink on each side. Reversing the
                    // two would hide the light one.
                    Brush.Line(c, tube, 12, Tones.Ink);
                    Brush.Line(c, tube, 7, Tones.Fill);
                }
                // Starts at the tube's lowest point, (0, 290), and repeats the two strokes with
                // the same 2.5 margin.
                using (var drop = SmoothOpen([P(0, 290), P(20, 240), P(60, 220)])) { Brush.Line(c, drop, 10, Tones.Ink); Brush.Line(c, drop, 5, Tones.Fill); }
                // Drawn last to hide the hose's end: (60, 220) is about 12 from this centre, well
                // within the radius of 18.
                using (var head = Circle(70, 214, 18)) Brush.Shape(c, head, Tones.Shade, Lines.Detail);
                break;
            case Band.Lanyard:
                // The cord's lowest point, 290, is also the top edge of the badge card, so the two
                // heights must change together.
                using (var cord = SmoothOpen([P(-46, 440), P(-20, 320), P(0, 290), P(20, 320), P(46, 440)])) Brush.Line(c, cord, 10, Tones.Ink);
                break;
        }
    }

    /// <summary>
    /// Takes ownership of arc and disposes it, so a caller must pass a fresh path and not use it
    /// afterwards.
    /// </summary>
    private static void Chain(SKCanvas c, SKPath arc)
    {
        using var ink = Brush.LinePaint(Tones.Ink, 7);
        c.DrawPath(arc, ink);
        using var links = Brush.LinePaint(Tones.Fill, 3.5f);
        // Dashes of 7 with skips of 4 let the dark line beneath show through, which separates the
        // links.
        links.PathEffect = SKPathEffect.CreateDash([7, 4], 0);
        c.DrawPath(arc, links);
        arc.Dispose();
    }

    private static void PendantAt(SKCanvas c, Pendant p, SKPoint at)
    {
        // Hanging motifs are centred on y, 18 below the hanging point: 338 on a plain chain.
        // Shapes that touch the band use at.Y instead.
        float x = at.X, y = at.Y - 18;
        switch (p)
        {
            case Pendant.None:
                using (var clasp = Circle(x, at.Y, 5)) Brush.Shape(c, clasp, Tones.Fill, Lines.Fine);
                break;
            case Pendant.Bow: Motifs.Bow(c, x, at.Y, 26); break;
            case Pendant.Heart: Motifs.Heart(c, x, y, 20); break;
            case Pendant.Star: Motifs.Star(c, x, y, 22); break;
            case Pendant.Bell: Motifs.Bell(c, x, y + 2, 16); break;
            case Pendant.Moon: Motifs.Moon(c, x, y, 20); break;
            case Pendant.Crystal: Motifs.Diamond(c, x, y - 8, 30, new SKColor(220, 236, 252)); break;
            case Pendant.Gem: Motifs.Diamond(c, x, y + 4, 16); break;
            case Pendant.Cross: Motifs.Cross(c, x, y, 18, Tones.Fill); break;
            case Pendant.HeartCross: Motifs.Heart(c, x, y, 22); Motifs.Cross(c, x, y + 2, 10); break;
            case Pendant.Skull: Motifs.Skull(c, x, y, 22); break;
            case Pendant.Bat: Motifs.Bat(c, x, at.Y - 4, 30); break;
            case Pendant.Pumpkin: Motifs.Pumpkin(c, x, y, 22); break;
            // On the ribbon this puts the holly at 448 and the bell at 418, the bell painted
            // second so that it lies in front.
            case Pendant.Holly: Motifs.Holly(c, x, at.Y + 6, 26); Motifs.Bell(c, x, y - 6, 14); break;
            case Pendant.Locket:
                using (var locket = Ellipse(x, y - 4, 16, 20)) Brush.Shape(c, locket, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, locket, -5, 5, Tones.Shade));
                break;
            case Pendant.Tooth:
                using (var tooth = Polygon([P(x - 10, at.Y), P(x + 10, at.Y), P(x + 2, at.Y - 40)])) Brush.Shape(c, tooth, Tones.Fill, Lines.Fine);
                break;
            case Pendant.Bar:
                using (var bar = RoundRect(x - 28, y - 4, x + 28, y + 10, 5)) Brush.Shape(c, bar, Tones.Fill, Lines.Fine);
                break;
            case Pendant.Spider:
                // Skipping 0 leaves two legs on each side, bending at 14 or 28 out and ending at
                // 20 or 40. They come before the body dots, which cover where they meet.
                for (int i = -2; i <= 2; i++) { if (i == 0) continue; using var leg = SmoothOpen([P(x, y), P(x + i * 14, y + 8), P(x + i * 20, y - 8)]); Brush.Line(c, leg, Lines.Fine, Tones.Ink); }
                Brush.Dot(c, x, y, 11, Tones.Dark);
                Brush.Dot(c, x, y + 12, 7, Tones.Dark);
                break;
            case Pendant.Pill:
                // The corner radius is half the height of 16, which rounds the ends fully.
                using (var pill = RoundRect(x - 22, y - 8, x + 22, y + 8, 8)) Brush.Shape(c, pill, Tones.Fill, Lines.Fine);
                using (var split = Line(x, y - 8, x, y + 8)) Brush.Line(c, split, Lines.Fine);
                break;
            case Pendant.Badge:
                // Uses fixed heights rather than the hanging point, so it fits only a band that
                // ends at 290, as the lanyard does.
                using (var card = RoundRect(x - 26, 220, x + 26, 290, 6)) Brush.Shape(c, card, Tones.Fill, Lines.Detail);
                Motifs.Cross(c, x, 266, 10);
                using (var line = Line(x - 16, 236, x + 16, 236)) Brush.Line(c, line, Lines.Fine);
                break;
            case Pendant.BowTie:
                // Also at fixed heights. The two triangles meet in a point at 448, and the knot is
                // painted last to cover the join.
                using (var left = Polygon([P(x, 448), P(x - 36, 468), P(x - 36, 428)])) Brush.Shape(c, left, Tones.Fill, Lines.Detail);
                using (var right = Polygon([P(x, 448), P(x + 36, 468), P(x + 36, 428)])) Brush.Shape(c, right, Tones.Fill, Lines.Detail);
                using (var knot = RoundRect(x - 9, 438, x + 9, 458, 4)) Brush.Shape(c, knot, Tones.Shade, Lines.Detail);
                break;
            case Pendant.Knot:
                // The top edge at 420 equals the scarf's hanging height. The lower corners at 360
                // form two tails, with the notch between them at 380.
                using (var knot = Polygon([P(x - 20, 420), P(x + 20, 420), P(x + 34, 360), P(x + 4, 380), P(x - 4, 380), P(x - 34, 360)])) Brush.Shape(c, knot, Tones.Fill, Lines.Detail);
                break;
        }
    }
}
