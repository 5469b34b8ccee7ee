/*
 * Builds each pair of earrings from a metal part and an optional charm, combined in the Styles
 * table. Drop links the two: it gives the point under the lobe where a metal ends, and CharmAt
 * hangs the charm from it, so MetalPart and Drop must be changed together. Both parts are enlarged
 * by the same factor about the lobe, which keeps them joined, and Brush.Pair repeats the drawing
 * for both ears. Smaller y values lie lower on the figure.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>"aretes": earrings at the ear lobes; layer 1 the metal (hooks, hoops, chains), layer 0 the charm or gem.</summary>
internal sealed class Earrings : PartCategory
{
    private enum Charm { Pearl, None, Gem, Star, Heart, Moon, Tassel, Feather, Cross, Cherry, Bead, Triangle, Flower, Bell, Diamond }

    private enum Metal { Stud, Hoop, BigHoop, Hook, Chain, LongChain, DoubleHoop }

    private sealed record Style(Metal Metal, Charm Charm);

    /// <summary>
    /// The position is the item's index, and it also decides the default metal colour, so
    /// reordering changes both shape and colour.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(Metal.Stud, Charm.Pearl), new(Metal.Hoop, Charm.None), new(Metal.BigHoop, Charm.None), new(Metal.Hook, Charm.Gem),
        new(Metal.Chain, Charm.Star), new(Metal.Hook, Charm.Heart), new(Metal.Chain, Charm.Moon), new(Metal.Hook, Charm.Tassel),
        new(Metal.Hook, Charm.Feather), new(Metal.Chain, Charm.Cross), new(Metal.Hook, Charm.Cherry), new(Metal.LongChain, Charm.Bead),
        new(Metal.DoubleHoop, Charm.None), new(Metal.Chain, Charm.Triangle), new(Metal.Stud, Charm.Flower), new(Metal.Hoop, Charm.Bell),
        new(Metal.LongChain, Charm.Diamond), new(Metal.Stud, Charm.Star),
    ];

    /// <summary>
    /// The attachment point sits 4 units below the ear's lobe and follows it if the ear is moved.
    /// </summary>
    private static readonly float X = EarPainter.Lobe.X, Y = EarPainter.Lobe.Y - 4;

    public override string Name => "aretes";
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Styles.Length;

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    public override ItemArt Paint(ItemRef item)
    {
        var s = Styles[item.Index];
        LayerPainter metal = c => Brush.Pair(c, side => AtLobe(side, () => MetalPart(side, s.Metal)));
        // The charm is passed first and the metal second, which makes them layers 0 and 1 as
        // DesignTint expects. Without a charm the metal is the only painter.
        return s.Charm == Charm.None
            ? new ItemArt(metal)
            : new ItemArt(c => Brush.Pair(c, side => AtLobe(side, () => CharmAt(side, s.Charm, Drop(s.Metal)))), metal);
    }

    /// <summary>Paints <paramref name="paint"/> enlarged about the lobe, so a small charm still reads on the face.</summary>
    private static void AtLobe(SKCanvas c, Action paint) => Brush.Enlarged(c, X, Y, Enlarge, paint);

    /// <summary>
    /// Distances from the lobe grow with it: a charm dropped 44 units ends up 59.4 below.
    /// </summary>
    private const float Enlarge = 1.35f;

    /// <summary>
    /// The remainder cycles through the three metals, so item 4 gets the second, silver.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Metals[item.Index % Metals.Length] : Palettes.Pick(Palettes.Eyes, item, 4);

    /// <summary>Gold, silver and rose gold, in turn along the list.</summary>
    private static readonly SKColor[] Metals = [new(250, 225, 150), new(222, 226, 236), new(246, 196, 180)];

    /// <summary>Where the charm hangs.</summary>
    private static SKPoint Drop(Metal m) => m switch
    {
        Metal.Stud => P(X, Y),
        Metal.Hoop => P(X, Y - 44),
        Metal.BigHoop => P(X, Y - 80),
        Metal.Chain => P(X, Y - 56),
        Metal.LongChain => P(X, Y - 120),
        Metal.DoubleHoop => P(X, Y - 50),
        _ => P(X, Y - 34),
    };

    private static void MetalPart(SKCanvas c, Metal m)
    {
        switch (m)
        {
            case Metal.Stud:
                Brush.Dot(c, X, Y, 4, Tones.Dark);
                break;
            case Metal.Hoop:
            case Metal.BigHoop:
            case Metal.DoubleHoop:
                float r = m == Metal.BigHoop ? 40 : 22;
                // Centring the circle one radius below the lobe makes its top pass through it. The
                // bottom then falls at Y - 44 for a radius of 22 and at Y - 80 for 40, the points
                // Drop returns for Hoop and BigHoop.
                using (var hoop = Circle(X, Y - r, r)) Ring(c, hoop);
                if (m == Metal.DoubleHoop) using (var second = Circle(X + 8, Y - 34, 30)) Ring(c, second);
                break;
            case Metal.Hook:
                using (var hook = SmoothOpen([P(X, Y + 4), P(X + 10, Y - 10), P(X, Y - 24)])) Wire(c, hook);
                break;
            // Covers Chain and LongChain, whose lengths come from Drop. The line stops 10 above
            // that point, at Y - 46 and Y - 110, and the dot drawn afterwards covers its upper
            // end.
            default:
                var end = Drop(m);
                using (var chain = Line(X, Y, end.X, end.Y + 10)) Wire(c, chain);
                Brush.Dot(c, X, Y, 6, Tones.Fill);
                break;
        }
    }

    /// <summary>
    /// Strokes the path twice, wide in ink and then narrower in the fill tone, leaving an ink edge
    /// of 2.5 on each side. The order matters, since the ink would otherwise hide the fill.
    /// </summary>
    private static void Ring(SKCanvas c, SKPath ring)
    {
        Brush.Line(c, ring, 10, Tones.Ink);
        Brush.Line(c, ring, 5, Tones.Fill);
    }

    /// <summary>
    /// Works like Ring with thinner strokes, leaving an ink edge of 2 on each side.
    /// </summary>
    private static void Wire(SKCanvas c, SKPath wire)
    {
        Brush.Line(c, wire, 7, Tones.Ink);
        Brush.Line(c, wire, 3, Tones.Fill);
    }

    private static void CharmAt(SKCanvas c, Charm charm, SKPoint p)
    {
        // Most charms are centred 16 below the hanging point: on a hook, with Drop at Y - 34, a
        // gem sits at Y - 50. Pearl and Flower use the point itself, so on a stud they sit right
        // on the lobe.
        float x = p.X, y = p.Y - 16;
        switch (charm)
        {
            case Charm.Pearl:
                using (var pearl = Circle(p.X, p.Y, 12)) Brush.Shape(c, pearl, Tones.Fill, Lines.Fine, i => Brush.Dot(i, p.X - 4, p.Y + 4, 4, SKColors.White));
                break;
            case Charm.Gem: Motifs.Diamond(c, x, y, 18); break;
            case Charm.Star: Motifs.Star(c, x, y, 18); break;
            case Charm.Heart: Motifs.Heart(c, x, y, 16); break;
            case Charm.Moon: Motifs.Moon(c, x, y, 16); break;
            case Charm.Cross: Motifs.Cross(c, x, y, 14, Tones.Fill); break;
            case Charm.Flower: Motifs.Flower(c, p.X, p.Y, 18); break;
            case Charm.Bell: Motifs.Bell(c, x, y + 4, 12); break;
            case Charm.Diamond: Motifs.Diamond(c, x, y - 6, 24); break;
            case Charm.Bead:
                using (var bead = Circle(x, y, 12)) Brush.Shape(c, bead, Tones.Fill, Lines.Fine);
                break;
            case Charm.Triangle:
                using (var tri = Polygon([P(x - 16, y + 12), P(x + 16, y + 12), P(x, y - 18)])) Brush.Shape(c, tri, Tones.Fill, Lines.Fine);
                break;
            case Charm.Tassel:
                using (var tassel = Polygon([P(x - 6, y + 14), P(x + 6, y + 14), P(x + 14, y - 34), P(x - 14, y - 34)])) Brush.Shape(c, tassel, Tones.Fill, Lines.Fine);
                // The cords spread from 6 apart at the top to 9 at the bottom, following the flare
                // of the tassel, and are drawn after it so they stay visible.
                for (int i = -1; i <= 1; i++) using (var cord = Line(x + i * 6, y + 4, x + i * 9, y - 30)) Brush.Line(c, cord, Lines.Fine * 0.7f, Tones.SoftInk);
                break;
            case Charm.Feather:
                using (var feather = Taper([P(x, y + 14), P(x + 6, y - 20), P(x - 2, y - 56)], 4, 22, 2)) Brush.Shape(c, feather, Tones.Fill, Lines.Fine);
                using (var quill = Line(x, y + 14, x - 1, y - 50)) Brush.Line(c, quill, Lines.Fine * 0.7f, Tones.SoftInk);
                break;
            case Charm.Cherry:
                // Both stems start at y + 16, which is the hanging point itself. Each cherry is
                // painted after its stem and hides the stem's lower end.
                foreach (float dx in new[] { -12f, 12f })
                {
                    using var stem = Line(x, y + 16, x + dx, y - 10);
                    Brush.Line(c, stem, Lines.Fine, Tones.Ink);
                    using var cherry = Circle(x + dx, y - 18, 11);
                    Brush.Shape(c, cherry, Tones.Fill, Lines.Fine, i => Brush.Dot(i, x + dx - 3, y - 14, 3, SKColors.White));
                }
                break;
        }
    }
}
