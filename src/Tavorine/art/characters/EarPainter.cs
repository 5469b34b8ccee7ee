/*
 * Builds the two-layer art for a pair of ears from an EarStyle. Art hands Front and Back to
 * Brush.Pair as layers 0 and 1. Each of them saves the canvas, calls Place to size and turn the
 * ear about its kind's Pivot, and then asks Outline for new paths. The two painters share nothing
 * but the style, so both have to use the same Place and Outline or the inner ear drifts off the
 * outer one. Coordinates are frame units with y up, so a larger y is higher on the head.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// A new kind needs its own arm in Outline and a place in Pivot, and in IsSkin if it wears skin
/// tones. Leaving it out raises no error: Outline's default arm draws it as gills, and Pivot turns
/// it about (200, 920).
/// </summary>
internal enum EarKind
{
    Human, Elf, Cat, Fox, Bear, Bunny, Mouse, Dog, Wolf, Sheep, Deer, Lynx, Fennec, Hamster, Lop, Fin, Frill, Gills, Spiny,
    Horse, Bat, Squirrel, Fold, Koala, Cow, Goat, Pig, Panda, Pixie,
}

/// <summary>
/// The values are painted in three places: Stripes and Spots in Back, Fluff in Front, and the
/// others in Detail. A value handled in none of them leaves the ear plain without an error.
/// </summary>
internal enum EarDetail { None, Bow, Bell, Notch, Stripes, Tuft, Spots, Ring, Fluff }

/// <summary>An ear design: its family, size, outward tilt (radians) and an extra detail.</summary>
internal sealed record EarStyle(EarKind Kind, float Size = 1f, float Tilt = 0f, EarDetail Detail = EarDetail.None);

/// <summary>
/// Paints a pair of ears. Layer 1 is the outer ear (skin tones for human and elf ears, fur tones for animal
/// ears), layer 0 the inner ear and its details.
/// </summary>
internal static class EarPainter
{
    /// <summary>
    /// Fills the inner ear of animal kinds and, at 0.8 alpha, tints the kinds that have no inner
    /// path.
    /// </summary>
    private static readonly SKColor Inner = new(255, 214, 222);

    public static ItemArt Art(EarStyle s)
    {
        // The results are read back by position, so Front must stay first (layer 0) and Back
        // second (layer 1). Both are passed with the same pivot X.
        var sides = PartCanvas.WithinReach(CharacterFrame.HeadReach, Pivot(s.Kind).X, side => Front(side, s), side => Back(side, s));
        return new ItemArt(c => Brush.Pair(c, sides[0]!.Invoke), c => Brush.Pair(c, sides[1]!.Invoke));
    }

    /// <summary>The lobe of the side ears, where earrings hang.</summary>
    public static readonly SKPoint Lobe = P(296, 632);

    /// <summary>
    /// Has to agree with Outline: the kinds named here have an open inner curve, which Front
    /// strokes as a line, while other inner paths are closed and filled.
    /// </summary>
    private static bool IsSkin(EarKind k) => k is EarKind.Human or EarKind.Elf or EarKind.Pixie;

    /// <summary>
    /// Leaves the canvas transformed, so callers save before it and restore after it.
    /// </summary>
    private static void Place(SKCanvas c, EarStyle s, SKPoint pivot)
    {
        // Canvas transforms reach a point in reverse order of the calls. The ear is therefore
        // scaled about its pivot, then turned, and squeezed last, at a height that does not move
        // with the ear's size or tilt.
        PathKit.SqueezeAbove(c, 900, 0.88f);
        c.Translate(pivot.X, pivot.Y);
        // The minus sign makes a positive tilt lean the top towards larger x, away from the head.
        // A tilt of -0.42 does the opposite: the elf tip at (420, 812), turned about the lobe
        // (296, 632), lands near (336, 847).
        c.RotateRadians(-s.Tilt);
        c.Scale(s.Size);
        c.Translate(-pivot.X, -pivot.Y);
    }

    /// <summary>
    /// Where an ear is sized and turned about: the lobe for ears at the head's side (so earrings hang from it
    /// whatever the ear's size), the root on the head for animal ears.
    /// </summary>
    private static SKPoint Pivot(EarKind k) => k switch
    {
        EarKind.Human or EarKind.Elf or EarKind.Pixie or EarKind.Fin or EarKind.Frill or EarKind.Gills or EarKind.Spiny => Lobe,
        EarKind.Dog or EarKind.Lop or EarKind.Sheep or EarKind.Deer or EarKind.Cow or EarKind.Goat => P(260, 880),
        _ => P(200, 920),
    };

    /// <summary>
    /// Gives the shapes of one ear at full size and without tilt. The form of the inner path
    /// decides how Front paints it: open for skin kinds, closed for most animal kinds, null for
    /// fins, frills, spines and gills. Gills has no arm of its own and is reached through the
    /// default.
    /// </summary>
    private static (SKPath outer, SKPath? inner) Outline(EarKind k) => k switch
    {
        EarKind.Human => (SmoothClosed([P(272, 748), P(306, 752), P(326, 716), P(322, 664), P(300, 628), P(276, 630)]),
                          SmoothOpen([P(284, 730), P(306, 728), P(312, 690), P(298, 660), P(286, 668)])),
        EarKind.Elf => (SmoothClosed([P(272, 742), P(320, 752), P(400, 800), P(420, 812), P(380, 752), P(330, 664), P(296, 630), P(274, 636)], 0.8f),
                        SmoothOpen([P(290, 724), P(340, 740), P(392, 792), P(336, 700), P(298, 666)])),
        EarKind.Pixie => (SmoothClosed([P(272, 744), P(312, 752), P(346, 730), P(372, 706), P(340, 690), P(322, 652), P(298, 628), P(276, 632)], 0.8f),
                          SmoothOpen([P(286, 728), P(318, 728), P(346, 712), P(316, 690), P(298, 662)])),
        EarKind.Cat => Pointed(P(108, 962), P(268, 902), P(226, 1070), 14),
        EarKind.Fox => Pointed(P(92, 962), P(282, 878), P(246, 1116), 28),
        EarKind.Wolf => Pointed(P(124, 966), P(258, 902), P(190, 1096), 4),
        EarKind.Lynx => Pointed(P(112, 962), P(266, 900), P(230, 1050), 10),
        EarKind.Bunny => Pointed(P(160, 950), P(244, 922), P(246, 1150), 36),
        EarKind.Fennec => Pointed(P(110, 960), P(280, 884), P(340, 1100), 44),
        EarKind.Horse => Pointed(P(166, 948), P(226, 928), P(262, 1066), 18),
        EarKind.Squirrel => Pointed(P(146, 956), P(246, 912), P(214, 1030), 10),
        EarKind.Pig => Pointed(P(120, 962), P(262, 904), P(300, 990), 22),
        EarKind.Bat => Scalloped(),
        EarKind.Fold => Rounded([P(120, 960), P(150, 1004), P(210, 1016), P(252, 990), P(270, 930), P(240, 912)]),
        EarKind.Bear => Round(P(214, 940), 58),
        EarKind.Panda => Round(P(250, 968), 62),
        EarKind.Koala => Rounded([P(180, 930), P(168, 1000), P(214, 1052), P(284, 1050), P(330, 1000), P(324, 930), P(280, 890)]),
        EarKind.Hamster => Round(P(226, 930), 42),
        EarKind.Mouse => Round(P(262, 930), 84),
        EarKind.Cow => Rounded([P(240, 930), P(310, 990), P(392, 1004), P(414, 976), P(364, 934), P(290, 914)]),
        EarKind.Goat => Rounded([P(250, 884), P(300, 880), P(372, 820), P(404, 758), P(378, 752), P(306, 812), P(254, 850)]),
        EarKind.Dog => (SmoothClosed([P(180, 952), P(270, 950), P(330, 880), P(344, 770), P(318, 716), P(280, 744), P(250, 850), P(206, 920)]),
                        SmoothClosed([P(236, 920), P(292, 880), P(316, 790), P(296, 752), P(272, 800), P(250, 880)])),
        EarKind.Lop => (SmoothClosed([P(170, 960), P(260, 955), P(318, 900), P(338, 760), P(320, 640), P(290, 620), P(268, 700), P(250, 860), P(200, 930)]),
                        SmoothClosed([P(240, 920), P(290, 880), P(312, 760), P(300, 660), P(284, 690), P(270, 860)])),
        EarKind.Sheep => (SmoothClosed([P(262, 870), P(330, 890), P(390, 872), P(404, 842), P(360, 826), P(290, 836)]),
                          SmoothClosed([P(290, 858), P(340, 870), P(384, 856), P(350, 842), P(300, 846)])),
        EarKind.Deer => (SmoothClosed([P(256, 880), P(320, 920), P(400, 940), P(420, 918), P(380, 876), P(300, 856)]),
                         SmoothClosed([P(290, 884), P(340, 908), P(396, 922), P(370, 890), P(310, 870)])),
        EarKind.Fin => (SmoothClosed([P(270, 740), P(330, 800), P(390, 840), P(372, 760), P(396, 700), P(350, 690), P(372, 630), P(310, 640), P(272, 640)], 0.7f), null),
        EarKind.Frill => (Polygon([P(270, 750), P(330, 820), P(340, 770), P(400, 800), P(372, 730), P(420, 720), P(360, 680), P(396, 640), P(330, 650), P(330, 600), P(272, 640)]), null),
        EarKind.Spiny => (Polygon([P(272, 748), P(360, 800), P(334, 748), P(392, 740), P(340, 704), P(386, 668), P(330, 664), P(350, 620), P(276, 636)]), null),
        _ => (Gills(), null),
    };

    /// <summary>An outline through <paramref name="points"/> with an inner ear of the same shape, smaller.</summary>
    private static (SKPath, SKPath?) Rounded(SKPoint[] points)
    {
        var outer = SmoothClosed(points, 0.9f);
        var b = outer.Bounds;
        var inner = new SKPath(outer);
        // The scaling centre lies 6% of the height below the middle, so the smaller copy ends up
        // slightly low. For an outline 100 high its middle moves down 2.4 units (6 less 0.6 of 6),
        // which leaves a thicker rim at the top.
        inner.Transform(SKMatrix.CreateScale(0.6f, 0.6f, b.MidX, b.MidY - b.Height * 0.06f));
        return (outer, inner);
    }

    /// <summary>A bat's tall ear, its outer edge in steps.</summary>
    private static (SKPath, SKPath?) Scalloped() => Rounded(
        [P(96, 964), P(150, 1060), P(236, 1130), P(262, 1082), P(300, 1060), P(296, 1010), P(316, 984), P(292, 930), P(270, 880), P(200, 924)]);

    /// <summary>
    /// Makes three tapering stalks that fan out from x = 278. The first starts at y 730, is 110
    /// long and rises at 0.55 radians, so it ends near (376, 787); the last slopes down to about
    /// (379, 625).
    /// </summary>
    private static SKPath Gills()
    {
        var path = new SKPath();
        (float y, float len, float angle)[] stalks = [(730, 110, 0.55f), (690, 120, 0.15f), (650, 100, -0.25f)];
        foreach (var (y, len, a) in stalks)
        {
            var end = P(282 + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
            using var stalk = Taper([P(278, y), P((278 + end.X) / 2, (y + end.Y) / 2 + 6), end], 18, 14, 8);
            path.AddPath(stalk);
        }
        // The union with an empty path merges the stalks into one outline, so no edges show where
        // they overlap. Op returns null when it fails, and the unmerged path is used then.
        using var none = new SKPath();
        return path.Op(none, SKPathOp.Union) ?? path;
    }

    /// <summary>
    /// Turns a triangle into a soft pointed ear. The middles of the two long sides are pushed out
    /// by the bulge, so a small value such as the wolf's 4 gives nearly straight sides and the
    /// fennec's 44 very round ones.
    /// </summary>
    private static (SKPath, SKPath?) Pointed(SKPoint baseIn, SKPoint baseOut, SKPoint tip, float bulge)
    {
        // The centroid, lowered by 12, serves both the bulge and the inner ear. For the cat it is
        // about (201, 966), so the side middle (167, 1016) moves 14 units away from it, to about
        // (159, 1028).
        var centre = P((baseIn.X + baseOut.X + tip.X) / 3, (baseIn.Y + baseOut.Y + tip.Y) / 3 - 12);
        var m1 = Away(Mid(baseIn, tip), centre, bulge);
        var m2 = Away(Mid(tip, baseOut), centre, bulge);
        // Drops the middle of the base 18 units below the line between its corners, so the ear's
        // lower edge bows down into the head. For the cat this is (182, 914).
        var baseMid = P((baseIn.X + baseOut.X) / 2 - 6, (baseIn.Y + baseOut.Y) / 2 - 18);
        var outer = SmoothClosed([baseIn, m1, tip, m2, baseOut, baseMid], 0.75f);
        SKPoint Shrink(SKPoint p, float k) => P(centre.X + (p.X - centre.X) * k, centre.Y + (p.Y - centre.Y) * k);
        // Keeps the points in the order of the outer path, each drawn towards the centre by its
        // own factor. The tip keeps 0.68 of its distance and the base middle 0.4, so the inner ear
        // reaches up into the tip and stays clear of the base.
        var inner = SmoothClosed([Shrink(baseIn, 0.55f), Shrink(m1, 0.6f), Shrink(tip, 0.68f), Shrink(m2, 0.6f), Shrink(baseOut, 0.55f), Shrink(baseMid, 0.4f)], 0.75f);
        return (outer, inner);
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => P((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary><paramref name="p"/> pushed <paramref name="amount"/> further from <paramref name="centre"/>.</summary>
    private static SKPoint Away(SKPoint p, SKPoint centre, float amount)
    {
        // The floor on the length avoids dividing by zero. When p is the centre itself, dx and dy
        // are 0 and p comes back unmoved.
        float dx = p.X - centre.X, dy = p.Y - centre.Y, len = MathF.Max(1e-3f, MathF.Sqrt(dx * dx + dy * dy));
        return P(p.X + dx / len * amount, p.Y + dy / len * amount);
    }

    /// <summary>
    /// The inner circle is shifted by about 0.13 r and has a radius of 0.6 r, so it reaches at most
    /// 0.73 r from the centre and stays within the ear. For the mouse, r = 84 gives an inner radius
    /// of about 50.
    /// </summary>
    private static (SKPath, SKPath?) Round(SKPoint centre, float r) =>
        (Circle(centre.X, centre.Y, r), Circle(centre.X - r * 0.08f, centre.Y - r * 0.1f, r * 0.6f));

    /// <summary>
    /// Paints the outer ear with its shading. Stripes and spots belong here because they are part
    /// of the coat and go into the shape's own paint callback, whereas other details are added by
    /// Front.
    /// </summary>
    private static void Back(SKCanvas c, EarStyle s)
    {
        int save = c.Save();
        Place(c, s, Pivot(s.Kind));
        var (outer, _) = Outline(s.Kind);
        bool skin = IsSkin(s.Kind);
        Brush.Shape(c, outer, skin ? Tones.Skin : Tones.Fill, skin ? Lines.Outline * 0.85f : Lines.Outline,
            i =>
            {
                Brush.ShadeAway(i, outer, -12, 12, skin ? Tones.SkinShade : Tones.Shade);
                if (s.Detail == EarDetail.Stripes) Stripes(i, outer);
                if (s.Detail == EarDetail.Spots) Spots(i, outer);
            }, skin ? Tones.SkinInk : Tones.Ink);
        // Drawn after the shape, or its fill would cover them, and before the restore, so that
        // they follow the ear's size and tilt.
        if (s.Kind is EarKind.Fin or EarKind.Frill or EarKind.Spiny) Ribs(c, s.Kind);
        c.RestoreToCount(save);
    }

    /// <summary>
    /// Chooses by the inner path: a skin ear gets a single line, an animal ear a filled and shaded
    /// shape, and an ear without one a tint over its outer shape. The sheep's curl and the detail
    /// come last and lie over these.
    /// </summary>
    private static void Front(SKCanvas c, EarStyle s)
    {
        int save = c.Save();
        Place(c, s, Pivot(s.Kind));
        var (outer, inner) = Outline(s.Kind);
        if (IsSkin(s.Kind) && inner != null)
        {
            Brush.Line(c, inner, Lines.Detail, Tones.SkinInk);
        }
        else if (inner != null)
        {
            Brush.Shape(c, inner, Inner, Lines.Fine, i => Brush.ShadeAway(i, inner, 0, -10, Tones.Mix(Inner, Tones.Dark, 0.25f)));
            // The listed kinds get fluff whatever their detail is. The test is a single condition,
            // so a fox that also has the Fluff detail is not given it twice.
            if (s.Kind is EarKind.Fox or EarKind.Lynx or EarKind.Fennec or EarKind.Koala or EarKind.Squirrel || s.Detail == EarDetail.Fluff) Fluff(c, inner);
            if (s.Kind == EarKind.Fold) Crease(c, outer);
        }
        else
        {
            // The glow sits at a fixed (330, 700), which suits ears placed near the lobe. A kind
            // without an inner path but higher on the head would need another position.
            Brush.Inside(c, outer, i => Brush.Glow(i, 330, 700, 60, 70, Tones.WithAlpha(Inner, 0.8f)));
        }
        if (s.Kind == EarKind.Sheep) Curl(c);
        Detail(c, s, outer);
        c.RestoreToCount(save);
    }

    /// <summary>
    /// Positions are fractions of the outer path's bounds, so one formula fits the different
    /// outlines. The bear's circle spans x 156 to 272 and y 882 to 998, which puts a bow at about
    /// (226, 917).
    /// </summary>
    private static void Detail(SKCanvas c, EarStyle s, SKPath outer)
    {
        // Frame units are y up: a rect's Top is its lowest edge, so the base of an animal ear.
        var b = outer.Bounds;
        switch (s.Detail)
        {
            case EarDetail.Bow:
                Motifs.Bow(c, b.MidX + b.Width * 0.1f, b.Top + b.Height * 0.3f, 24);
                break;
            case EarDetail.Bell:
                Motifs.Bell(c, b.Right - b.Width * 0.15f, b.Top + b.Height * 0.2f, 15);
                break;
            case EarDetail.Ring:
                using (var ring = Circle(b.Right - b.Width * 0.2f, b.MidY, 12)) Brush.Line(c, ring, Lines.Detail, Tones.Ink);
                break;
            case EarDetail.Notch:
                // The notch is an ink triangle painted over the ear, not a cut in its path. It
                // points inwards, from 6 to 28 units inside the right bound.
                using (var notch = Polygon([P(b.Right - 6, b.MidY + 18), P(b.Right - 28, b.MidY + 4), P(b.Right - 6, b.MidY - 10)])) Brush.Fill(c, notch, Tones.Ink);
                break;
            case EarDetail.Tuft:
                // Bottom is the highest edge here, so the tuft starts 10 units inside the tip and
                // ends 8 above it.
                using (var tuft = Taper([P(b.MidX + b.Width * 0.1f, b.Bottom - 10), P(b.MidX + b.Width * 0.14f, b.Bottom + 4), P(b.MidX + b.Width * 0.04f, b.Bottom + 8)], 8, 5, 1)) Brush.Fill(c, tuft, Tones.Ink);
                break;
        }
    }

    /// <summary>A ram's curl above a sheep's ear: a tapering horn wound into a spiral.</summary>
    private static void Curl(SKCanvas c)
    {
        var spine = new List<SKPoint>();
        // Gives 21 points, with a from 0 to 10 in steps of 0.5, for 1.6 turns. The radius shrinks
        // from 56 to about 23 on the way, so the later turn lies inside the first one.
        for (float a = 0; a < 1.6f * MathF.Tau; a += 0.5f)
        {
            float r = 56 * (1 - 0.6f * a / (1.6f * MathF.Tau));
            spine.Add(P(300 + MathF.Cos(2.2f - a) * r, 930 + MathF.Sin(2.2f - a) * r));
        }
        using var horn = Taper(spine, 34, 24, 10);
        Brush.Shape(c, horn, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, horn, -8, 8, Tones.Shade));
    }

    /// <summary>The fold line across a folded ear, where its tip turns forward.</summary>
    private static void Crease(SKCanvas c, SKPath outer)
    {
        // The line is highest in the middle, at 24 above the centre, with its ends at 10 and 0, so
        // it arches across the ear.
        var b = outer.Bounds;
        using var crease = SmoothOpen([P(b.Left + 10, b.MidY + 10), P(b.MidX, b.MidY + 24), P(b.Right - 12, b.MidY)]);
        Brush.Line(c, crease, Lines.Detail, Tones.Ink);
    }

    /// <summary>
    /// Grows three tufts from the bottom of the inner ear to half its height, at 30%, 50% and 70%
    /// of its width.
    /// </summary>
    private static void Fluff(SKCanvas c, SKPath inner)
    {
        var b = inner.Bounds;
        for (int i = 0; i < 3; i++)
        {
            float x = b.Left + b.Width * (0.3f + i * 0.2f);
            using var tuft = Taper([P(x, b.Top + 6), P(x + 6, b.Top + b.Height * 0.3f), P(x - 2, b.Top + b.Height * 0.5f)], 10, 7, 1);
            Brush.Shape(c, tuft, Tones.Fill, Lines.Fine * 0.7f);
        }
    }

    private static void Stripes(SKCanvas c, SKPath outer)
    {
        var b = outer.Bounds;
        for (int i = 1; i <= 3; i++)
        {
            // Puts the stripes at 38%, 56% and 74% of the height. Each starts 4 units outside the
            // left bound and narrows to a point at 40% of the width.
            float y = b.Top + b.Height * (0.2f + i * 0.18f);
            using var stripe = Taper([P(b.Left - 4, y), P(b.Left + b.Width * 0.25f, y - 6), P(b.Left + b.Width * 0.4f, y - 14)], 12, 8, 1);
            Brush.Fill(c, stripe, Tones.Dark);
        }
    }

    /// <summary>
    /// Sizes follow the ear's width: on the panda's circle, 124 wide, the dots come out at about 15
    /// and 11.
    /// </summary>
    private static void Spots(SKCanvas c, SKPath outer)
    {
        var b = outer.Bounds;
        Brush.Dot(c, b.Left + b.Width * 0.3f, b.Top + b.Height * 0.35f, b.Width * 0.12f, Tones.Dark);
        Brush.Dot(c, b.Left + b.Width * 0.62f, b.Top + b.Height * 0.7f, b.Width * 0.09f, Tones.Dark);
    }

    /// <summary>
    /// The end points are set by hand near the corners of the outlines, so reshaping a fin or frill
    /// means moving them too. Frill and Spiny share one set.
    /// </summary>
    private static void Ribs(SKCanvas c, EarKind k)
    {
        (float x, float y)[] ends = k == EarKind.Fin ? [(380, 830), (380, 760), (380, 700), (360, 640)] : [(390, 790), (400, 722), (380, 650)];
        foreach (var (x, y) in ends)
        {
            // Stops short of the listed end to stay off the outline: the fin's (380, 830) is drawn
            // only to (368, 826).
            using var rib = SmoothOpen([P(282, 690), P((282 + x) / 2, (690 + y) / 2 + 4), P(x - 12, y - 4)]);
            Brush.Line(c, rib, Lines.Fine, Tones.SoftInk);
        }
    }
}
