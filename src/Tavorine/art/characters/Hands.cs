/*
 * Turns an item into up to three paint callbacks for its hands. StyleOf first reduces the item to
 * a Wear and a HeldProp, and Paint then builds a callback for skin, for what is worn and for what
 * is held, leaving a layer null when it has nothing to draw. Shapes are laid out in one right-hand
 * coordinate set with the wrist near y = 188 and the fingertips near y = 100, and AtWrist moves
 * them onto the arm. Hand and Tips tie the layers together: gloves, nails and claws fit the skin
 * because they are built from the same points.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "manos": hands with a palm, four fingers and a thumb. Layer 0 is the bare skin of both hands (item 0 is the
/// plain hands alone), layer 1 what is worn on them (nails, gloves, bracelets, claws, a knight's gauntlets), layer 2
/// something held in the right hand.
/// </summary>
internal sealed class Hands : PartCategory
{
    private enum Wear { None, Nails, Fingerless, Bracelets, Mittens, Rings, Lace, Claws, Gloves, Cuffs, Gauntlets }

    /// <summary>
    /// Held defaults to None, so a one-argument entry leaves the hand empty.
    /// </summary>
    private sealed record Style(Wear Wear, HeldProp Held = HeldProp.None);

    /// <summary>
    /// The position here is the item's index and the length is FreeCount, so inserting or
    /// reordering entries changes what existing indexes show.
    /// </summary>
    private static readonly Style[] Free =
    [
        new(Wear.None), new(Wear.Nails), new(Wear.Fingerless), new(Wear.Bracelets), new(Wear.Mittens), new(Wear.Gauntlets, HeldProp.Sword),
        new(Wear.Lace), new(Wear.Claws),
    ];

    /// <summary>
    /// Read together with PackWear, each wrapped by its own length. With 17 props and 7 kinds of
    /// wear the pair of positions recurs only after 119 indexes; index 20 gives 20 % 7 = 6, Rings,
    /// and 20 % 17 = 3, Balloon.
    /// </summary>
    private static readonly HeldProp[] PackItems =
    [
        HeldProp.Wand, HeldProp.Lollipop, HeldProp.Flower, HeldProp.Balloon, HeldProp.Bag, HeldProp.Book, HeldProp.Heart, HeldProp.Umbrella, HeldProp.Fan,
        HeldProp.IceCream, HeldProp.Bear, HeldProp.Sword, HeldProp.Star, HeldProp.None, HeldProp.Wand, HeldProp.Flower, HeldProp.Lollipop,
    ];

    private static readonly Wear[] PackWear = [Wear.Gloves, Wear.Nails, Wear.Lace, Wear.Bracelets, Wear.Cuffs, Wear.Fingerless, Wear.Rings];

    public override string Name => "manos";
    public override PartShape Shape => PartShape.Hands;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    private static Style StyleOf(ItemRef item)
    {
        // Free items index the table directly without wrapping, so an index at or past FreeCount
        // throws.
        if (!item.Catalogue) return Free[item.Index];
        // The seasonal themes are matched first and fix both wear and prop; the remaining themes
        // fall through to the rotating tables.
        return CatalogueThemes.Theme("manos", item.Index) switch
        {
            T.Christmas => new(Wear.Mittens, HeldProp.CandyCane),
            T.Halloween => new(Wear.Claws, HeldProp.Bucket),
            _ => new(PackWear[item.Index % PackWear.Length], PackItems[item.Index % PackItems.Length]),
        };
    }

    public override ItemArt Paint(ItemRef item)
    {
        var s = StyleOf(item);
        // Skin and wear go through Brush.Pair, while the prop is drawn by a single AtWrist call
        // and so appears in one hand only.
        return new ItemArt(
            c => Brush.Pair(c, side => AtWrist(side, Skin)),
            s.Wear == Wear.None ? null : c => Brush.Pair(c, side => AtWrist(side, hand => Worn(hand, s.Wear))),
            s.Held == HeldProp.None ? null : c => AtWrist(c, hand => Holding(hand, s.Held)));
    }

    /// <summary>Paints a hand, or what it wears or holds, shaped at its rest place, on the arm's wrist (<see cref="BodyShape.HandPose"/>).</summary>
    private static void AtWrist(SKCanvas c, Action<SKCanvas> paint)
    {
        int save = c.Save();
        // Concat puts the pose in front of the canvas's current matrix, so paint can keep using
        // rest-place coordinates. RestoreToCount then drops the pose along with any saves paint
        // left open.
        c.Concat(BodyShape.HandPose);
        paint(c);
        c.RestoreToCount(save);
    }

    /// <summary>
    /// The order of the arms matters. Layer 0 is settled before the gauntlet test, so skin stays
    /// white, and that test comes before layer 1, so both the gauntlets and the sword held with
    /// them come out steel.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) => layer switch
    {
        0 => SKColors.White,
        _ when StyleOf(item).Wear == Wear.Gauntlets => KnightArmour.Steel,
        1 => Palettes.Accent(item, 1),
        _ => Palettes.Cloth(item, 3),
    };

    /// <summary>
    /// Growing pushes the sides and the tip outwards but leaves the wrist edge at y = 186 to 188,
    /// where the cuff covers it.
    /// </summary>
    private static SKPath Mitten(float grow = 0) =>
        SmoothClosed([P(194 - grow, 186), P(232 + grow, 188), P(246 + grow, 158), P(240 + grow, 122), P(218, 104 - grow), P(196 - grow, 114), P(188 - grow, 150)]);

    /// <summary>
    /// Only the outer side and the tip move with grow; the inner points stay put so the thumb keeps
    /// overlapping the palm.
    /// </summary>
    private static SKPath Thumb(float grow = 0) =>
        SmoothClosed([P(196, 166), P(178 - grow, 150), P(176 - grow, 130), P(188, 124 - grow), P(200, 140)]);

    /// <summary>Where the right hand's four fingertips are, from the thumb's side outwards, and the thumb's tip.</summary>
    private static readonly SKPoint[] Tips = [P(200, 100), P(212, 94), P(224, 96), P(236, 106), P(181, 127)];

    /// <summary>The right hand: a palm, four slightly curled fingers hanging from it and the thumb, grown by <paramref name="grow"/>.</summary>
    private static SKPath Hand(float grow = 0)
    {
        var parts = new List<SKPath> { SmoothClosed([P(194 - grow, 188), P(234 + grow, 190), P(246 + grow, 160), P(244 + grow, 128), P(196 - grow, 128), P(190 - grow, 156)]) };
        // Stops at 4 because the fifth entry of Tips is the thumb, which has its own shape.
        for (int k = 0; k < 4; k++)
        {
            var tip = Tips[k];
            // Roots start at y = 132, or 136 for the outermost finger, above the palm's lower edge
            // at 128, so each finger overlaps the palm and the union has no gap.
            float root = 132 + (k == 3 ? 4 : 0);
            parts.Add(Taper([P(tip.X - 2, root), P(tip.X, (root + tip.Y) / 2), P(tip.X + 1, tip.Y + 5)], 12.5f + grow, 12f + grow, 11f + grow));
        }
        parts.Add(Thumb(grow));
        // Merging the parts gives one outline, with no ink where fingers and palm overlap. The
        // parts can then be disposed, and the caller owns the returned path.
        var hand = UnionAll(parts);
        foreach (var part in parts) part.Dispose();
        return hand;
    }

    private static void Skin(SKCanvas c)
    {
        using var hand = Hand();
        Brush.Shape(c, hand, Tones.Skin, Lines.Outline * 0.7f, i =>
        {
            Brush.ShadeAway(i, hand, -8, 8, Tones.SkinShade);
            // The gaps between the fingers and the knuckles' crease.
            for (int k = 0; k < 3; k++)
            {
                float x = (Tips[k].X + Tips[k + 1].X) / 2;
                // Each line runs midway between two neighbouring tips and stops 6 above the
                // shorter finger's end. For the first pair x is (200 + 212) / 2 = 206 and the end
                // is max(100, 94) + 6 = 106.
                using var gap = SmoothOpen([P(x, 132), P(x + 0.5f, 112), P(x, Math.Max(Tips[k].Y, Tips[k + 1].Y) + 6)]);
                Brush.Line(i, gap, Lines.Fine, Tones.SkinInk);
            }
            using var crease = SmoothOpen([P(198, 136), P(220, 132), P(242, 138)]);
            Brush.Line(i, crease, Lines.Fine * 0.8f, Tones.WithAlpha(Tones.SkinInk, 0.5f));
        }, Tones.SkinInk);
    }

    private static void Worn(SKCanvas c, Wear w)
    {
        switch (w)
        {
            case Wear.Nails:
                foreach (var tip in Tips)
                    using (var nail = Ellipse(tip.X, tip.Y + 7, 4.5f, 5.5f)) Brush.Shape(c, nail, new SKColor(250, 170, 190), Lines.Fine * 0.7f);
                break;
            case Wear.Claws:
                // The base sits 8 above the fingertip and the point 14 below it, so the tip at y =
                // 94 gets a claw from 102 down to 80.
                foreach (var tip in Tips)
                    using (var claw = Polygon([P(tip.X - 5, tip.Y + 8), P(tip.X + 5, tip.Y + 8), P(tip.X, tip.Y - 14)])) Brush.Shape(c, claw, Tones.Fill, Lines.Fine);
                break;
            case Wear.Fingerless:
                // Cutting the grown hand at y = 126 leaves the fingers bare below their roots
                // while the palm stays covered.
                using (var glove = Intersect(Hand(4), RoundRect(170, 126, 260, 200, 0))) Cloth(c, glove);
                break;
            case Wear.Mittens:
                using (var glove = Mitten(4)) Cloth(c, glove);
                using (var thumb = Thumb(4)) Cloth(c, thumb);
                // Painted last so that it hides the wrist ends of the mitten and the thumb.
                using (var cuff = RoundRect(188, 176, 240, 202, 8)) Cloth(c, cuff);
                break;
            case Wear.Gloves:
            case Wear.Lace:
                using (var glove = Hand(3)) Cloth(c, glove);
                using (var cuff = RoundRect(188, 176, 240, 202, 8)) Cloth(c, cuff);
                if (w == Wear.Lace) using (var frill = Fluffy([P(184, 196), P(214, 204), P(246, 198)], 20, 22, 20, 5)) Cloth(c, frill);
                break;
            case Wear.Gauntlets:
                Gauntlet(c);
                break;
            case Wear.Bracelets:
            case Wear.Rings:
                // Both kinds share this band; Rings then adds a ring with a diamond, Bracelets a
                // second band.
                using (var band = RoundRect(190, 174, 238, 188, 6)) Cloth(c, band);
                if (w == Wear.Rings)
                {
                    using var ring = RoundRect(202, 122, 218, 130, 3);
                    Cloth(c, ring);
                    Motifs.Diamond(c, 210, 134, 6);
                }
                else using (var second = RoundRect(194, 192, 242, 204, 6)) Cloth(c, second);
                break;
            case Wear.Cuffs:
                using (var cuff = Fluffy([P(184, 196), P(214, 202), P(248, 196)], 26, 30, 26, 5)) Cloth(c, cuff);
                break;
        }
    }

    /// <summary>A knight's steel gauntlet: plates over the back of the hand and the fingers, and a flared cuff.</summary>
    private static void Gauntlet(SKCanvas c)
    {
        using var hand = Hand(3);
        KnightArmour.Plate(c, hand);
        Brush.Inside(c, hand, i =>
        {
            // Gives four plate edges, at y = 150, 136, 122 and 108, each rising 4 across the hand
            // and clipped to it.
            for (float y = 150; y > 100; y -= 14)
                using (var lame = Line(180, y, 260, y + 4)) Brush.Line(i, lame, Lines.Fine, Tones.SoftInk);
        });
        // Widens from 58 at the hand to 80 at the far edge, and goes on after the hand plate to
        // cover its wrist end.
        using var cuff = Polygon([P(186, 174), P(244, 176), P(256, 222), P(176, 218)]);
        KnightArmour.Plate(c, cuff);
        KnightArmour.Rivet(c, 216, 200);
    }

    private static void Cloth(SKCanvas c, SKPath shape) =>
        Brush.Shape(c, shape, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, shape, -6, 6, Tones.Shade));

    /// <summary>The held thing sits behind the right hand, so the fingers close over it.</summary>
    private static void Holding(SKCanvas c, HeldProp h) => HeldProps.Draw(c, h, 214, 146);
}
