/*
 * Paints the pairs of shoes and picks their default tints, one Kind for each item. Paint turns an
 * item into a Kind and a variant, then returns two deferred painters: Front for the trims on layer
 * 0 and Back for the shoe on layer 1. Both rebuild the same outline through Body, which is how
 * soles, cuffs and clipped details stay in line with the shoe beneath them. ShaftTop decides the
 * rest of the path: a height means a boot shaped on the leg, NaN a low shoe shaped on the natural
 * foot and fitted through LegWear.OnFoot. Greaves leave this path early and are painted by
 * KnightArmour.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "zapatos": sneakers, chunky sneakers, Mary Janes, heels, loafers, flats, sandals, geta, platforms, slippers and
/// boots from ankle to over the knee (combat, rain, bunny) and a knight's greaves, seen from the front; layer 1 the
/// shoe, layer 0 soles, laces, straps and buckles.
/// The catalogue holds the Christmas boots and the Halloween witch boots.
/// </summary>
internal sealed class Shoes : PartCategory
{
    private enum Kind { Sneaker, MaryJane, Ankle, Tall, Sandal, Loafer, Rain, Bunny, HighTop, Platform, Flat, Santa, Witch, Heels, Chunky, Slipper, Combat, Greaves, Geta, OverKnee }

    /// <summary>
    /// The position here is the item's index, and it also sets the variant in Paint. Reordering
    /// therefore changes which shoe an existing index shows, and moving a kind across the boundary
    /// between index 8 and 9 changes its look too.
    /// </summary>
    private static readonly Kind[] Free =
    [
        Kind.Sneaker, Kind.MaryJane, Kind.Ankle, Kind.Tall, Kind.Sandal, Kind.Loafer, Kind.Rain, Kind.Bunny, Kind.HighTop,
        Kind.Platform, Kind.Flat, Kind.Combat, Kind.Geta, Kind.Heels, Kind.Chunky, Kind.Greaves, Kind.OverKnee, Kind.Slipper,
    ];

    /// <summary>
    /// Indexed by catalogue items, so it needs an entry for each index that CatalogueCount lets
    /// through; an index past the end throws.
    /// </summary>
    private static readonly Kind[] Catalogue = [Kind.Santa, Kind.Witch];

    public override string Name => "zapatos";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    /// <summary>
    /// Works out kind, variant and fit once, and the painters capture them; the drawing itself
    /// happens when the returned art is painted.
    /// </summary>
    public override ItemArt Paint(ItemRef item)
    {
        var kind = item.Catalogue ? Catalogue[item.Index] : Free[item.Index];
        // Has to come before the general path, because Body, Back and Front have no case for
        // greaves and would treat them as a plain low shoe.
        if (kind == Kind.Greaves) return new ItemArt(c => Brush.Pair(c, KnightArmour.GreaveTrim), c => Brush.Pair(c, KnightArmour.Greave));
        // Whole-number division splits the free list in two: indexes 0 to 8 give variant 0, and 9
        // to 17 give variant 1. Catalogue items stay at 0.
        int variant = item.Catalogue ? 0 : item.Index / 9;
        // A shoe without a shaft is shaped on the natural foot and scaled onto the drawn one, details and all.
        bool low = float.IsNaN(ShaftTop(kind, variant));
        // Wraps both layers in the same fitting, so trims land where the shoe does. The drawings
        // give coordinates for one foot only, and Brush.Pair takes care of the two sides.
        void Paint(SKCanvas c, Action<SKCanvas> paint) => Brush.Pair(c, side =>
        {
            if (low) LegWear.OnFoot(side, () => paint(side));
            else paint(side);
        });
        return new ItemArt(c => Paint(c, side => Front(side, kind, variant)), c => Paint(c, side => Back(side, kind, variant)));
    }

    /// <summary>
    /// Repeats the greaves test from Paint, so metal gets metal tints. The catalogue check must
    /// come first: a catalogue index counts in the other array and would pick an unrelated free
    /// kind here.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        !item.Catalogue && Free[item.Index] == Kind.Greaves ? (layer == 1 ? KnightArmour.Steel : KnightArmour.Brass)
        : layer == 1 ? Palettes.Cloth(item, 8) : Palettes.Accent(item, 2);

    /// <summary>
    /// Height of the shaft's upper edge in leg coordinates, where y grows upwards and the soles lie
    /// near -372; -130 is thus a taller boot than -270. NaN means there is no shaft and must be
    /// tested with float.IsNaN, since NaN compares unequal even to itself.
    /// </summary>
    private static float ShaftTop(Kind kind, int variant) => kind switch
    {
        Kind.Ankle => variant == 0 ? -270 : -240,
        Kind.Tall or Kind.Santa or Kind.Witch => variant == 0 ? -130 : -90,
        Kind.Rain => -170,
        Kind.Combat => -200,
        Kind.HighTop => -280,
        Kind.OverKnee => 24,
        _ => float.NaN,
    };

    /// <summary>
    /// Builds the outline that Back fills and Front trims. The caller owns the returned path and
    /// disposes it. A shaft is tested first, so the kinds below it are low shoes, and what falls
    /// through to the end is a foot with an opening cut at the instep.
    /// </summary>
    private static SKPath Body(Kind kind, int variant)
    {
        float top = ShaftTop(kind, variant);
        // How far the shoe stands out from the foot; compare the 5 that Socks passes for a sock,
        // which keeps the shoe's edge outside the sock's.
        float grow = kind is Kind.Platform or Kind.Combat or Kind.OverKnee ? 14 : kind is Kind.Bunny or Kind.Chunky ? 18 : kind == Kind.Loafer ? 12 : 10;
        if (!float.IsNaN(top)) return LegWear.Sock(top, grow, kind == Kind.Rain ? 12 : 8);
        if (kind == Kind.Sandal) return LegWear.NaturalFoot(6);
        if (kind == Kind.Geta) return Geta();
        if (kind == Kind.Heels) return PointedFoot();
        if (kind == Kind.Slipper) return Fluffy([P(28, -344), P(64, -334), P(100, -344)], 42, 52, 42, 7);
        using var foot = LegWear.NaturalFoot(grow);
        using var opening = Ellipse(64, -318, 30, 10);
        // Both inputs are disposed when the method returns, so only the result of Minus leaves it.
        return Minus(foot, opening);
    }

    /// <summary>
    /// Paints layer 1. Sandals and geta return early because they show only a sole or board and
    /// leave the foot bare; the others share the shaded body, with kind-specific parts added before
    /// it (underneath) or after it (on top).
    /// </summary>
    private static void Back(SKCanvas c, Kind kind, int variant)
    {
        using var body = Body(kind, variant);
        if (kind == Kind.Sandal)
        {
            using var sole = RoundRect(18, -372, 110, -352, 8);
            GarmentKit.Cloth(c, sole);
            return;
        }
        if (kind == Kind.Geta)
        {
            GarmentKit.Cloth(c, body);
            Brush.Inside(c, body, i =>
            {
                // Gives two grain lines, at y = -363 and -358, within the board's span of -369 to
                // -353.
                for (float y = -363; y < -353; y += 5) using (var grain = SmoothOpen([P(24, y), P(64, y + 2), P(104, y)])) Brush.Line(i, grain, Lines.Fine * 0.7f, Tones.Shade);
            });
            return;
        }
        if (kind == Kind.Heels)
        {
            // The heel stands behind the foot; only its stiletto shows below the outer side.
            using var heel = Polygon([P(84, -346), P(100, -346), P(98, -375), P(93, -375)]);
            // Drawn before the body, which then hides its upper part. The tip reaches y = -375,
            // just below the pointed foot's lowest point at -372.
            Brush.Shape(c, heel, Tones.Shade, Lines.Detail);
        }
        Brush.Shape(c, body, Tones.Fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, body, -12, 12, Tones.Shade);
            Brush.Glow(i, 50, -338, 18, 8, Tones.WithAlpha(Tones.Highlight, kind == Kind.Rain ? 1f : 0.7f));
        });
        // The ears' x positions, 44 and 84, are repeated in Front for the pink insides on the
        // other layer; move both together.
        if (kind == Kind.Bunny)
            foreach (float x in new[] { 44f, 84f })
            {
                using var ear = Ellipse(x, -300, 11, 26);
                Brush.Shape(c, ear, Tones.Fill, Lines.Detail);
            }
        if (kind == Kind.Chunky)
        {
            using var tongue = SmoothClosed([P(48, -322), P(52, -302), P(78, -300), P(82, -322)], 0.6f);
            Brush.Shape(c, tongue, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, tongue, -6, 6, Tones.Shade));
        }
        // The curled toe is given in natural-foot coordinates. Witch boots have a shaft, so Paint
        // does not fit them through OnFoot, and this part has to ask for it itself.
        if (kind == Kind.Witch)
            LegWear.OnFoot(c, () =>
            {
                using var tip = SmoothClosed([P(96, -340), P(140, -320), P(150, -300), P(130, -330), P(100, -368)]);
                Brush.Shape(c, tip, Tones.Fill, Lines.Outline);
            });
    }

    /// <summary>
    /// Paints layer 0 over the same outline as Back. Within a case, order matters: Sole fills the
    /// bottom of the shoe and redraws its outline, so laces, straps and motifs that should stay
    /// visible come after it.
    /// </summary>
    private static void Front(SKCanvas c, Kind kind, int variant)
    {
        using var body = Body(kind, variant);
        // A sole in the second colour under every flat shoe, so the shoe reads apart from the sock in the body view.
        if (kind is Kind.MaryJane or Kind.Loafer or Kind.Flat or Kind.Slipper) Sole(c, body, 18);
        switch (kind)
        {
            case Kind.Sneaker:
            case Kind.HighTop:
                Sole(c, body, 18);
                // Clipped to the shoe, so only the part of the cap within the body shows.
                using (var toeCap = Ellipse(64, -356, 30, 9)) Brush.Inside(c, body, i => GarmentKit.Trim(i, toeCap, Lines.Fine));
                // Three crossed pairs, 9 apart and 8 tall: the first spans -318 to -326, the next
                // -327 to -335, so they stack without touching.
                for (int i = 0; i < 3; i++)
                {
                    using var lace = Line(50, -318 - i * 9, 78, -326 - i * 9);
                    Brush.Line(c, lace, Lines.Detail);
                    using var across = Line(50, -326 - i * 9, 78, -318 - i * 9);
                    Brush.Line(c, across, Lines.Detail);
                }
                if (kind == Kind.HighTop) Brush.Dot(c, 100, -300, 8, Tones.Fill);
                if (variant > 0) Motifs.Star(c, 92, -346, 9);
                break;
            case Kind.MaryJane:
                using (var strap = RoundRect(30, -334, 98, -322, 5)) GarmentKit.Trim(c, strap, Lines.Fine + 1);
                Motifs.Button(c, 88, -328, 6);
                if (variant > 0) Motifs.Bow(c, 64, -340, 12);
                break;
            case Kind.Ankle:
            case Kind.Tall:
                Sole(c, body, 12);
                // Sections of a switch share one scope, which is why the Witch case needs another
                // name for its own shaft height.
                float top = ShaftTop(kind, variant);
                using (var cuff = LegWear.Band(top, 22, 10)) GarmentKit.Trim(c, cuff);
                if (variant > 0) for (int i = 0; i < 3; i++) Motifs.Button(c, 96, top - 50 - i * 36, 6);
                break;
            case Kind.Rain:
                Sole(c, body, 16);
                break;
            case Kind.Sandal:
                foreach (float y in new[] { -334f, -352f })
                    using (var strap = RoundRect(26, y - 6, 102, y + 6, 6)) GarmentKit.Trim(c, strap, Lines.Fine + 1);
                using (var ankle = LegWear.Band(-300, 10, 6)) GarmentKit.Trim(c, ankle, Lines.Fine + 1);
                break;
            case Kind.Loafer:
                using (var band = RoundRect(40, -336, 88, -324, 4)) GarmentKit.Trim(c, band, Lines.Fine + 1);
                Brush.Dot(c, 64, -330, 4, Tones.Ink);
                break;
            case Kind.Bunny:
                foreach (float x in new[] { 44f, 84f })
                {
                    using var inner = Ellipse(x, -302, 5, 16);
                    Brush.Fill(c, inner, new SKColor(255, 214, 222));
                }
                Brush.Dot(c, 54, -340, 4, Tones.Ink);
                Brush.Dot(c, 74, -340, 4, Tones.Ink);
                break;
            case Kind.Platform:
                Sole(c, body, 40);
                // Lies inside the 40-high sole, whose upper edge is at -338, and splits it into
                // layers. The line is wider than the shoe and relies on the clip to end at its
                // edges.
                using (var stack = Line(0, -372, 130, -372)) Brush.Inside(c, body, i => Brush.Line(i, stack, Lines.Fine, Tones.SoftInk));
                using (var ankle = RoundRect(34, -328, 96, -318, 5)) GarmentKit.Trim(c, ankle, Lines.Fine + 1);
                Motifs.Heart(c, 64, -336, 10);
                break;
            case Kind.Geta:
                // The thong: from between the toes up to both sides of the board.
                using (var thong = SmoothOpen([P(24, -350), P(48, -332), P(64, -336), P(80, -332), P(104, -350)])) { Brush.Line(c, thong, Lines.Detail + 4, Tones.Ink); Brush.Line(c, thong, Lines.Detail + 1, Tones.Fill); }
                Brush.Dot(c, 64, -338, 6, Tones.Fill);
                break;
            case Kind.OverKnee:
                Sole(c, body, 12);
                using (var cuff = LegWear.Band(ShaftTop(kind, variant), 26, 12)) GarmentKit.Trim(c, cuff);
                // Starts 30 below the shaft's top, which clears the 26-high cuff.
                using (var seam = SmoothOpen([P(70, ShaftTop(kind, variant) - 30), P(74, -120), P(70, -300)])) Brush.Inside(c, body, i => Brush.Line(i, seam, Lines.Fine, Tones.SoftInk));
                using (var strap = LegWear.Band(-150, 12, 10)) GarmentKit.Trim(c, strap, Lines.Fine + 1);
                break;
            case Kind.Flat:
                Motifs.Bow(c, 64, -330, 14);
                using (var ribbon = SmoothOpen([P(40, -318), P(88, -290), P(40, -260), P(88, -230)])) Brush.Line(c, ribbon, Lines.Detail + 2, Tones.Shade);
                break;
            case Kind.Heels:
                using (var strap = LegWear.Band(-300, 10, 6)) GarmentKit.Trim(c, strap, Lines.Fine + 1);
                using (var tee = RoundRect(60, -322, 70, -308, 3)) GarmentKit.Trim(c, tee, Lines.Fine);
                Motifs.Diamond(c, 66, -334, 7);
                break;
            case Kind.Chunky:
                Sole(c, body, 34);
                for (int i = 0; i < 3; i++) { using var lace = Line(50, -318 - i * 9, 80, -318 - i * 9); Brush.Line(c, lace, Lines.Detail); }
                break;
            case Kind.Slipper:
                Motifs.Heart(c, 64, -336, 11);
                break;
            case Kind.Combat:
                Sole(c, body, 22);
                // Runs over -226, -248, -270, -292 and -314, giving five crosses. Each is 14 tall
                // in a step of 22, which leaves a gap of 8 between them.
                for (float y = -226; y > -318; y -= 22)
                {
                    using var cross = Line(48, y, 82, y - 14);
                    Brush.Line(c, cross, Lines.Fine + 1);
                    using var back = Line(82, y, 48, y - 14);
                    Brush.Line(c, back, Lines.Fine + 1);
                }
                using (var cuff = LegWear.Band(ShaftTop(kind, variant), 18, 10)) GarmentKit.Trim(c, cuff);
                Brush.Inside(c, body, i =>
                {
                    // Seven lugs, from x = 12 to 108. They end at -364, below the sole's upper
                    // edge at -356, so they read as tread and not as part of the upper.
                    for (float x = 12; x < 120; x += 16)
                        using (var lug = Line(x, -380, x, -364)) Brush.Line(i, lug, Lines.Fine);
                });
                break;
            case Kind.Santa:
                GarmentKit.FurBand(c, 16, 116, ShaftTop(kind, variant) - 8, 30);
                Sole(c, body, 12);
                using (var belt = LegWear.Band(-230, 14, 10)) GarmentKit.Trim(c, belt, Lines.Fine + 1);
                Motifs.Holly(c, 70, -160, 16);
                break;
            case Kind.Witch:
                float cuffTop = ShaftTop(kind, variant);
                using (var buckleBand = LegWear.Band(-250, 16, 10)) GarmentKit.Trim(c, buckleBand, Lines.Fine + 1);
                using (var buckle = RoundRect(80, -268, 104, -246, 3)) Brush.Line(c, buckle, Lines.Detail);
                // The lower edge is a zigzag: two points hang 40 below the shaft's top, and the
                // middle rises to 20 below it.
                using (var cuff = Polygon([P(16, cuffTop), P(120, cuffTop), P(104, cuffTop - 40), P(68, cuffTop - 20), P(30, cuffTop - 40)])) GarmentKit.Trim(c, cuff);
                Motifs.Bat(c, 60, -200, 14);
                break;
        }
    }

    /// <summary>A geta's wooden board under the foot, standing on its two teeth.</summary>
    private static SKPath Geta()
    {
        using var board = RoundRect(14, -369, 114, -353, 5);
        using var front = RoundRect(24, -374, 46, -367, 2);
        using var back = RoundRect(82, -374, 104, -367, 2);
        using var teeth = Union(front, back);
        return Union(board, teeth);
    }

    /// <summary>A slim foot with a pointed toe, for heels.</summary>
    private static SKPath PointedFoot() => SmoothClosed(
        [P(62, -314), P(92, -322), P(100, -340), P(90, -366), P(64, -372), P(44, -366), P(34, -348), P(38, -324)], 0.9f);

    /// <summary>
    /// Fills the bottom of the shoe up to y = -378 + height, so a height of 18 ends at -360. The
    /// rectangle is wider and deeper than the shoe and gets its shape from the clip to body.
    /// Because the fill runs right up to the edge, the outline is stroked again at the end; without
    /// that the sole would eat into it.
    /// </summary>
    private static void Sole(SKCanvas c, SKPath body, float height)
    {
        Brush.Inside(c, body, i =>
        {
            using var sole = RoundRect(0, -390, 130, -378 + height, 4);
            Brush.Fill(i, sole, Tones.Fill);
            using var edge = Line(0, -378 + height, 130, -378 + height);
            Brush.Line(i, edge, Lines.Detail);
        });
        Brush.Line(c, body, Lines.Outline);
    }
}
