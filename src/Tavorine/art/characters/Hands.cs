/*
 * Turns an item reference into up to three painters: skin, what is worn, and what is held. StyleOf
 * first picks a pair of Wear and Held, either from a fixed table or from the catalogue theme, and
 * Paint wraps that pair in closures that draw later on the canvas they are given. Skin and Worn
 * describe a single hand near x 214 and go through Brush.Pair, while Holding draws once, straight
 * on the canvas. Coordinates are frame units with y up, so the fingertips, near y 104, are the low
 * end and the wrist, near y 188, the high one.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "manos": hands. Layer 0 is the bare skin of both hands (item 0 is the plain hands alone), layer 1 what is
/// worn on them (nails, gloves, bracelets, claws), layer 2 something held in the right hand.
/// </summary>
internal sealed class Hands : PartCategory
{
    private enum Wear { None, Nails, Fingerless, Bracelets, Mittens, Rings, Lace, Claws, Gloves, Cuffs }

    /// <summary>
    /// CandyCane and Bucket do not occur in PackItems; they are reached through the Christmas and
    /// Halloween themes in StyleOf.
    /// </summary>
    private enum Held { None, Wand, Lollipop, Flower, Balloon, Bag, Book, Heart, Umbrella, Fan, IceCream, Bear, CandyCane, Bucket, Sword, Star }

    /// <summary>
    /// Held defaults to None, so the entries of Free, which give only a Wear, leave the right hand
    /// empty.
    /// </summary>
    private sealed record Style(Wear Wear, Held Held = Held.None);

    /// <summary>
    /// The position is the item's index, so reordering changes what an existing index looks like;
    /// FreeCount follows the length.
    /// </summary>
    private static readonly Style[] Free =
    [
        new(Wear.None), new(Wear.Nails), new(Wear.Fingerless), new(Wear.Bracelets), new(Wear.Mittens), new(Wear.Rings),
        new(Wear.Lace), new(Wear.Claws),
    ];

    /// <summary>
    /// Has 17 entries against the 7 of PackWear. The two lengths share no factor, so cycling both
    /// by the same index repeats a pair only after 119 steps. Adding or removing an entry shifts
    /// the pairing of later catalogue items.
    /// </summary>
    private static readonly Held[] PackItems =
    [
        Held.Wand, Held.Lollipop, Held.Flower, Held.Balloon, Held.Bag, Held.Book, Held.Heart, Held.Umbrella, Held.Fan,
        Held.IceCream, Held.Bear, Held.Sword, Held.Star, Held.None, Held.Wand, Held.Flower, Held.Lollipop,
    ];

    private static readonly Wear[] PackWear = [Wear.Gloves, Wear.Nails, Wear.Lace, Wear.Bracelets, Wear.Cuffs, Wear.Fingerless, Wear.Rings];

    public override string Name => "manos";
    public override PartShape Shape => PartShape.Hands;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    private static Style StyleOf(ItemRef item)
    {
        // A free item's index is used directly and must be below FreeCount; there is no wrapping
        // as there is for catalogue items.
        if (!item.Catalogue) return Free[item.Index];
        // The key must stay equal to Name, which CatalogueCount uses. Themes other than the two
        // named ones cycle through both tables: index 20 gives 20 % 7 = 6, Rings, and 20 % 17 = 3,
        // Balloon, while index 13 gives Rings with nothing held.
        return CatalogueThemes.Theme("manos", item.Index) switch
        {
            T.Christmas => new(Wear.Mittens, Held.CandyCane),
            T.Halloween => new(Wear.Claws, Held.Bucket),
            _ => new(PackWear[item.Index % PackWear.Length], PackItems[item.Index % PackItems.Length]),
        };
    }

    public override ItemArt Paint(ItemRef item)
    {
        // The style is settled here, before any drawing. A None becomes a null painter instead of
        // an empty one, so free item 0 has skin alone.
        var s = StyleOf(item);
        return new ItemArt(
            c => Brush.Pair(c, Skin),
            s.Wear == Wear.None ? null : c => Brush.Pair(c, side => Worn(side, s.Wear)),
            s.Held == Held.None ? null : c => Holding(c, s.Held));
    }

    /// <summary>
    /// Layer numbers follow the order of the painters in Paint. Skin gets white instead of a colour
    /// taken from the item, and any number other than 0 or 1 gets the cloth colour.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) => layer switch
    {
        0 => SKColors.White,
        1 => Palettes.Accent(item, 1),
        _ => Palettes.Cloth(item, 3),
    };

    /// <summary>
    /// A positive grow pushes the sides and fingertips outward so that a glove covers the skin's
    /// outline: with 4 the lowest point goes from 104 to 100. The wrist edge keeps its height, and
    /// the gloves' cuff covers it.
    /// </summary>
    private static SKPath Mitten(float grow = 0) =>
        SmoothClosed([P(194 - grow, 186), P(232 + grow, 188), P(246 + grow, 158), P(240 + grow, 122), P(218, 104 - grow), P(196 - grow, 114), P(188 - grow, 150)]);

    /// <summary>
    /// The first and last points ignore grow because they lie inside the palm; only the free side
    /// of the thumb swells.
    /// </summary>
    private static SKPath Thumb(float grow = 0) =>
        SmoothClosed([P(196, 166), P(178 - grow, 150), P(176 - grow, 130), P(188, 124 - grow), P(200, 140)]);

    private static void Skin(SKCanvas c)
    {
        using var hand = Mitten();
        Brush.Shape(c, hand, Tones.Skin, Lines.Outline * 0.85f, i => Brush.ShadeAway(i, hand, -8, 8, Tones.SkinShade), Tones.SkinInk);
        // Drawn after the palm so that the thumb's own outline stays visible where the two
        // overlap.
        using var thumb = Thumb();
        Brush.Shape(c, thumb, Tones.Skin, Lines.Outline * 0.8f, null, Tones.SkinInk);
        for (int i = 0; i < 2; i++)
        {
            using var finger = SmoothOpen([P(208 + i * 12, 112 + i * 2), P(210 + i * 12, 128)]);
            Brush.Line(c, finger, Lines.Fine, Tones.WithAlpha(Tones.SkinInk, 0.6f));
        }
    }

    private static void Worn(SKCanvas c, Wear w)
    {
        switch (w)
        {
            case Wear.Nails:
                foreach (var (x, y) in new[] { (208f, 108f), (220f, 106f), (232f, 112f), (182f, 130f) })
                    using (var nail = Ellipse(x, y + 4, 5, 6)) Brush.Shape(c, nail, new SKColor(250, 170, 190), Lines.Fine * 0.7f);
                break;
            case Wear.Claws:
                // Each triangle has its base at y + 6 and its point at y - 16, so it points down
                // past the fingertip: the first runs from 116 to 94.
                foreach (var (x, y) in new[] { (206f, 110f), (220f, 104f), (234f, 112f), (180f, 128f) })
                    using (var claw = Polygon([P(x - 5, y + 6), P(x + 5, y + 6), P(x, y - 16)])) Brush.Shape(c, claw, Tones.Fill, Lines.Fine);
                break;
            case Wear.Fingerless:
                // The rectangle keeps only the part of the grown hand from y 130 upward, which
                // leaves the fingers below it bare.
                using (var glove = Intersect(Mitten(4), RoundRect(170, 130, 260, 200, 0))) Cloth(c, glove);
                break;
            case Wear.Mittens:
            case Wear.Gloves:
            case Wear.Lace:
                // Hand, thumb, then cuff: the cuff spans 176 to 202 and must come last to hide the
                // glove's wrist edge. Lace then adds a frill and Gloves two finger lines on top.
                using (var glove = Mitten(4)) Cloth(c, glove);
                using (var thumb = Thumb(4)) Cloth(c, thumb);
                using (var cuff = RoundRect(188, 176, 240, 202, 8)) Cloth(c, cuff);
                if (w == Wear.Lace) using (var frill = Fluffy([P(184, 196), P(214, 204), P(246, 198)], 20, 22, 20, 5)) Cloth(c, frill);
                if (w == Wear.Gloves) for (int i = 0; i < 2; i++) { using var f = Line(210 + i * 12, 108, 212 + i * 12, 130); Brush.Line(c, f, Lines.Fine); }
                break;
            case Wear.Bracelets:
            case Wear.Rings:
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

    /// <summary>
    /// The caller owns the shape and must keep it alive until this returns, as the shading closure
    /// uses it too.
    /// </summary>
    private static void Cloth(SKCanvas c, SKPath shape) =>
        Brush.Shape(c, shape, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, shape, -6, 6, Tones.Shade));

    /// <summary>The held thing sits behind the right hand, so the fingers close over it.</summary>
    private static void Holding(SKCanvas c, Held h)
    {
        // The grip point, about the middle of the palm. Held things are placed by offsets from it,
        // so changing it moves them all together.
        const float x = 214, y = 146;
        switch (h)
        {
            case Held.Wand:
            case Held.Star:
                // The stick stops at y + 130, inside the motif centred at y + 150, which is
                // painted afterwards and covers its end. Wand carries a star and Star a heart.
                Stick(c, x, y - 60, x + 30, y + 130);
                if (h == Held.Wand) Motifs.Star(c, x + 34, y + 150, 34); else Motifs.Heart(c, x + 34, y + 150, 30);
                break;
            case Held.Lollipop:
                Stick(c, x, y - 40, x + 20, y + 110);
                // The spiral's radius of 36 plus half its 8 wide stroke comes to 40, the candy's
                // own radius.
                using (var candy = Circle(x + 22, y + 140, 40)) Brush.Shape(c, candy, Tones.Fill, Lines.Outline, i => Swirl(i, x + 22, y + 140, 36));
                break;
            case Held.Flower:
                Stick(c, x, y - 40, x + 26, y + 100, new SKColor(200, 230, 190));
                Motifs.Flower(c, x + 28, y + 120, 36);
                break;
            case Held.Balloon:
                using (var thread = SmoothOpen([P(x, y), P(x + 30, y + 100), P(x + 20, y + 200)])) Brush.Line(c, thread, Lines.Fine);
                using (var balloon = Heart(x + 22, y + 250, 50)) Brush.Shape(c, balloon, Tones.Fill, Lines.Outline, i => Brush.Glow(i, x + 4, y + 268, 14, 18, SKColors.White));
                break;
            case Held.Bag:
                using (var handle = SmoothOpen([P(x - 20, y), P(x, y + 26), P(x + 20, y)])) Brush.Line(c, handle, Lines.Detail + 2);
                using (var bag = RoundRect(x - 46, y - 110, x + 46, y - 10, 16)) Brush.Shape(c, bag, Tones.Fill, Lines.Outline, i => Brush.ShadeAway(i, bag, -10, 10, Tones.Shade));
                Motifs.Heart(c, x, y - 60, 16);
                break;
            case Held.Book:
                using (var book = RoundRect(x - 30, y - 60, x + 50, y + 50, 6)) Brush.Shape(c, book, Tones.Fill, Lines.Outline, i => Brush.ShadeAway(i, book, -10, 10, Tones.Shade));
                using (var spine = Line(x - 20, y - 60, x - 20, y + 50)) Brush.Line(c, spine, Lines.Detail);
                Motifs.Star(c, x + 16, y + 10, 14);
                break;
            case Held.Heart:
                Stick(c, x, y - 40, x + 10, y + 90);
                Motifs.Heart(c, x + 12, y + 130, 50);
                break;
            case Held.Umbrella:
                Stick(c, x, y - 30, x + 40, y + 280);
                using (var canopy = SmoothClosed([P(x - 100, y + 240), P(x + 40, y + 330), P(x + 180, y + 290), P(x + 120, y + 260), P(x + 40, y + 270), P(x - 20, y + 230)], 0.7f))
                    Brush.Shape(c, canopy, Tones.Fill, Lines.Outline, i => Brush.ShadeAway(i, canopy, -10, 10, Tones.Shade));
                break;
            case Held.Fan:
                for (int i = 0; i < 7; i++)
                {
                    // The seven ribs run from 0.4 to 2.2 radians, about 23 to 126 degrees, within
                    // the sector of 20 to 130 degrees drawn next.
                    float a = 0.4f + i * 0.3f;
                    using var rib = Line(x, y, x + MathF.Cos(a) * 120, y + MathF.Sin(a) * 120);
                    Brush.Line(c, rib, Lines.Fine);
                }
                using (var fan = new SKPath())
                {
                    fan.MoveTo(x, y);
                    // With false, the arc is joined to the grip point by a straight line instead
                    // of starting a new contour; Close then adds the other straight edge.
                    fan.ArcTo(new SKRect(x - 120, y - 120, x + 120, y + 120), 20, 110, false);
                    fan.Close();
                    Brush.Shape(c, fan, Tones.WithAlpha(Tones.Fill, 0.95f), Lines.Outline, i => Motifs.Flower(i, x + 30, y + 80, 16));
                }
                break;
            case Held.IceCream:
                using (var cone = Polygon([P(x - 26, y + 40), P(x + 26, y + 40), P(x, y - 40)])) Brush.Shape(c, cone, new SKColor(250, 225, 180), Lines.Outline);
                using (var scoop = Fluffy([P(x - 30, y + 60), P(x, y + 80), P(x + 30, y + 60)], 44, 56, 44, 4)) Brush.Shape(c, scoop, Tones.Fill, Lines.Outline);
                break;
            case Held.Bear:
                // The body reaches up to y + 10 and the head down to y - 2, so they overlap and
                // the head, painted later, covers the neck.
                using (var body = Circle(x + 10, y - 40, 50)) Brush.Shape(c, body, Tones.Fill, Lines.Outline);
                using (var head = Circle(x + 10, y + 40, 42)) Brush.Shape(c, head, Tones.Fill, Lines.Outline);
                foreach (float dx in new[] { -28f, 28f }) using (var ear = Circle(x + 10 + dx, y + 74, 14)) Brush.Shape(c, ear, Tones.Fill, Lines.Detail);
                Brush.Dot(c, x - 4, y + 44, 5, Tones.Ink);
                Brush.Dot(c, x + 24, y + 44, 5, Tones.Ink);
                break;
            case Held.Sword:
                using (var blade = Polygon([P(x - 8, y + 30), P(x + 8, y + 30), P(x + 8, y + 220), P(x, y + 250), P(x - 8, y + 220)])) Brush.Shape(c, blade, Tones.Fill, Lines.Detail);
                using (var guard = RoundRect(x - 36, y + 18, x + 36, y + 34, 6)) Brush.Shape(c, guard, Tones.Shade, Lines.Detail);
                Stick(c, x, y - 30, x, y + 18);
                break;
            case Held.CandyCane:
                using (var cane = SmoothOpen([P(x, y - 70), P(x + 10, y + 120), P(x + 40, y + 170), P(x + 80, y + 140)]))
                {
                    // One path is stroked three times, widest first: 26 of ink under 18 of fill
                    // leaves a 4 wide outline on each side.
                    Brush.Line(c, cane, 26, Tones.Ink);
                    Brush.Line(c, cane, 18, Tones.Fill);
                    using var stripes = Brush.LinePaint(new SKColor(236, 90, 100), 18);
                    // Flat ends keep the dashes 14 long. Round ends would add 9 at both ends of
                    // each dash and close the 14 long gaps.
                    stripes.StrokeCap = SKStrokeCap.Butt;
                    stripes.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
                    c.DrawPath(cane, stripes);
                }
                break;
            case Held.Bucket:
                using (var handle = SmoothOpen([P(x - 50, y - 60), P(x, y + 10), P(x + 50, y - 60)])) Brush.Line(c, handle, Lines.Detail + 2);
                Motifs.Pumpkin(c, x, y - 100, 60);
                break;
        }
    }

    private static void Stick(SKCanvas c, float x0, float y0, float x1, float y1, SKColor? tone = null)
    {
        using var stick = Line(x0, y0, x1, y1);
        // The ink goes first and the narrower tone over it, leaving 3.5 of outline on each side; a
        // null tone means the ordinary fill.
        Brush.Line(c, stick, 16, Tones.Ink);
        Brush.Line(c, stick, 9, tone ?? Tones.Fill);
    }

    private static void Swirl(SKCanvas c, float cx, float cy, float r)
    {
        var pts = new List<SKPoint>();
        // Angle and radius grow together from the centre: step 15 is at 7.5 radians and half of r,
        // step 30 at 15 radians, about 2.4 turns, and the full r.
        for (int i = 0; i <= 30; i++) { float a = i * 0.5f, rr = r * i / 30f; pts.Add(P(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr)); }
        using var spiral = SmoothOpen(pts);
        Brush.Line(c, spiral, 8, new SKColor(240, 130, 160));
    }
}
