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

    private enum Held { None, Wand, Lollipop, Flower, Balloon, Bag, Book, Heart, Umbrella, Fan, IceCream, Bear, CandyCane, Bucket, Sword, Star }

    private sealed record Style(Wear Wear, Held Held = Held.None);

    private static readonly Style[] Free =
    [
        new(Wear.None), new(Wear.Nails), new(Wear.Fingerless), new(Wear.Bracelets), new(Wear.Mittens), new(Wear.Gauntlets, Held.Sword),
        new(Wear.Lace), new(Wear.Claws),
    ];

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
        if (!item.Catalogue) return Free[item.Index];
        return CatalogueThemes.Theme("manos", item.Index) switch
        {
            T.Christmas => new(Wear.Mittens, Held.CandyCane),
            T.Halloween => new(Wear.Claws, Held.Bucket),
            _ => new(PackWear[item.Index % PackWear.Length], PackItems[item.Index % PackItems.Length]),
        };
    }

    public override ItemArt Paint(ItemRef item)
    {
        var s = StyleOf(item);
        return new ItemArt(
            c => Brush.Pair(c, side => AtWrist(side, Skin)),
            s.Wear == Wear.None ? null : c => Brush.Pair(c, side => AtWrist(side, hand => Worn(hand, s.Wear))),
            s.Held == Held.None ? null : c => AtWrist(c, hand => Holding(hand, s.Held)));
    }

    /// <summary>Paints a hand, or what it wears or holds, shaped at its rest place, on the arm's wrist (<see cref="BodyShape.HandPose"/>).</summary>
    private static void AtWrist(SKCanvas c, Action<SKCanvas> paint)
    {
        int save = c.Save();
        c.Concat(BodyShape.HandPose);
        paint(c);
        c.RestoreToCount(save);
    }

    public override SKColor DesignTint(ItemRef item, int layer) => layer switch
    {
        0 => SKColors.White,
        _ when StyleOf(item).Wear == Wear.Gauntlets => KnightArmour.Steel,
        1 => Palettes.Accent(item, 1),
        _ => Palettes.Cloth(item, 3),
    };

    private static SKPath Mitten(float grow = 0) =>
        SmoothClosed([P(194 - grow, 186), P(232 + grow, 188), P(246 + grow, 158), P(240 + grow, 122), P(218, 104 - grow), P(196 - grow, 114), P(188 - grow, 150)]);

    private static SKPath Thumb(float grow = 0) =>
        SmoothClosed([P(196, 166), P(178 - grow, 150), P(176 - grow, 130), P(188, 124 - grow), P(200, 140)]);

    /// <summary>Where the right hand's four fingertips are, from the thumb's side outwards, and the thumb's tip.</summary>
    private static readonly SKPoint[] Tips = [P(200, 100), P(212, 94), P(224, 96), P(236, 106), P(181, 127)];

    /// <summary>The right hand: a palm, four slightly curled fingers hanging from it and the thumb, grown by <paramref name="grow"/>.</summary>
    private static SKPath Hand(float grow = 0)
    {
        var parts = new List<SKPath> { SmoothClosed([P(194 - grow, 188), P(234 + grow, 190), P(246 + grow, 160), P(244 + grow, 128), P(196 - grow, 128), P(190 - grow, 156)]) };
        for (int k = 0; k < 4; k++)
        {
            var tip = Tips[k];
            float root = 132 + (k == 3 ? 4 : 0);
            parts.Add(Taper([P(tip.X - 2, root), P(tip.X, (root + tip.Y) / 2), P(tip.X + 1, tip.Y + 5)], 12.5f + grow, 12f + grow, 11f + grow));
        }
        parts.Add(Thumb(grow));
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
                foreach (var tip in Tips)
                    using (var claw = Polygon([P(tip.X - 5, tip.Y + 8), P(tip.X + 5, tip.Y + 8), P(tip.X, tip.Y - 14)])) Brush.Shape(c, claw, Tones.Fill, Lines.Fine);
                break;
            case Wear.Fingerless:
                using (var glove = Intersect(Hand(4), RoundRect(170, 126, 260, 200, 0))) Cloth(c, glove);
                break;
            case Wear.Mittens:
                using (var glove = Mitten(4)) Cloth(c, glove);
                using (var thumb = Thumb(4)) Cloth(c, thumb);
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
            for (float y = 150; y > 100; y -= 14)
                using (var lame = Line(180, y, 260, y + 4)) Brush.Line(i, lame, Lines.Fine, Tones.SoftInk);
        });
        using var cuff = Polygon([P(186, 174), P(244, 176), P(256, 222), P(176, 218)]);
        KnightArmour.Plate(c, cuff);
        KnightArmour.Rivet(c, 216, 200);
    }

    private static void Cloth(SKCanvas c, SKPath shape) =>
        Brush.Shape(c, shape, Tones.Fill, Lines.Detail, i => Brush.ShadeAway(i, shape, -6, 6, Tones.Shade));

    /// <summary>The held thing sits behind the right hand, so the fingers close over it.</summary>
    private static void Holding(SKCanvas c, Held h)
    {
        const float x = 214, y = 146;
        switch (h)
        {
            case Held.Wand:
            case Held.Star:
                Stick(c, x, y - 60, x + 30, y + 130);
                if (h == Held.Wand) Motifs.Star(c, x + 34, y + 150, 34); else Motifs.Heart(c, x + 34, y + 150, 30);
                break;
            case Held.Lollipop:
                Stick(c, x, y - 40, x + 20, y + 110);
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
                    float a = 0.4f + i * 0.3f;
                    using var rib = Line(x, y, x + MathF.Cos(a) * 120, y + MathF.Sin(a) * 120);
                    Brush.Line(c, rib, Lines.Fine);
                }
                using (var fan = new SKPath())
                {
                    fan.MoveTo(x, y);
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
                using (var body = Circle(x + 10, y - 40, 50)) Brush.Shape(c, body, Tones.Fill, Lines.Outline);
                using (var head = Circle(x + 10, y + 40, 42)) Brush.Shape(c, head, Tones.Fill, Lines.Outline);
                foreach (float dx in new[] { -28f, 28f }) using (var ear = Circle(x + 10 + dx, y + 74, 14)) Brush.Shape(c, ear, Tones.Fill, Lines.Detail);
                Brush.Dot(c, x - 4, y + 44, 5, Tones.Ink);
                Brush.Dot(c, x + 24, y + 44, 5, Tones.Ink);
                break;
            case Held.Sword:
                KnightArmour.Sword(c, x, y);
                break;
            case Held.CandyCane:
                using (var cane = SmoothOpen([P(x, y - 70), P(x + 10, y + 120), P(x + 40, y + 170), P(x + 80, y + 140)]))
                {
                    Brush.Line(c, cane, 26, Tones.Ink);
                    Brush.Line(c, cane, 18, Tones.Fill);
                    using var stripes = Brush.LinePaint(new SKColor(236, 90, 100), 18);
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
        Brush.Line(c, stick, 16, Tones.Ink);
        Brush.Line(c, stick, 9, tone ?? Tones.Fill);
    }

    private static void Swirl(SKCanvas c, float cx, float cy, float r)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 30; i++) { float a = i * 0.5f, rr = r * i / 30f; pts.Add(P(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr)); }
        using var spiral = SmoothOpen(pts);
        Brush.Line(c, spiral, 8, new SKColor(240, 130, 160));
    }
}
