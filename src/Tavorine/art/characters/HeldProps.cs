/*
 * Draws one prop in a character's right hand on the canvas it is given. Draw chooses a painter
 * from the HeldProp value and passes on the grip point, and each painter places its shapes as
 * offsets from that point, with larger y higher up. Pieces are painted from back to front, so
 * sticks and handles usually come first and have their ends hidden by the heads or bodies that
 * follow. Stick, Lit, Sparkle and Swirl hold the shared drawing steps, and nothing is kept between
 * calls beyond four fixed colours.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// A new value draws nothing until it also has a case in HeldProps.Draw. None is the zero value, so
/// an unset field means an empty hand.
/// </summary>
internal enum HeldProp { None, Wand, Lollipop, Flower, Balloon, Bag, Book, Heart, Umbrella, Fan, IceCream, Bear, CandyCane, Bucket, Sword, Star }

/// <summary>
/// Things held in the right hand, drawn large and bold enough to read at the size of the whole body: thick
/// handles, big heads with a lit and a shaded side and a white glint. Each is placed by the grip (x, y), the
/// middle of the closed hand, and leans out, away from the face.
/// </summary>
internal static class HeldProps
{
    /// <summary>
    /// Fixed colours for details that do not use Tones.Fill: the flower's stem and leaf, the
    /// lollipop's swirl, the ice cream's cone and its cherry.
    /// </summary>
    private static readonly SKColor Stem = new(200, 230, 190), Candy = new(240, 130, 160), Wafer = new(250, 222, 170), Berry = new(226, 60, 80);

    public static void Draw(SKCanvas c, HeldProp prop, float x, float y)
    {
        // There is no default case, so None and any undefined value leave the canvas untouched.
        // Two names differ from what they draw: Star gives the wand with a heart for its head, and
        // Heart gives the sign on a stick.
        switch (prop)
        {
            case HeldProp.Wand: Wand(c, x, y, star: true); break;
            case HeldProp.Star: Wand(c, x, y, star: false); break;
            case HeldProp.Lollipop: Lollipop(c, x, y); break;
            case HeldProp.Flower: Flower(c, x, y); break;
            case HeldProp.Balloon: Balloon(c, x, y); break;
            case HeldProp.Bag: Bag(c, x, y); break;
            case HeldProp.Book: Book(c, x, y); break;
            case HeldProp.Heart: Sign(c, x, y); break;
            case HeldProp.Umbrella: Parasol(c, x, y); break;
            case HeldProp.Fan: Fan(c, x, y); break;
            case HeldProp.IceCream: IceCream(c, x, y); break;
            case HeldProp.Bear: Bear(c, x, y); break;
            case HeldProp.CandyCane: CandyCane(c, x, y); break;
            case HeldProp.Bucket: Bucket(c, x, y); break;
            case HeldProp.Sword: KnightArmour.Sword(c, x, y); break;
        }
    }

    /// <summary>A wand: a beribboned stick with a big star (or heart) and its sparkles.</summary>
    private static void Wand(SKCanvas c, float x, float y, bool star)
    {
        Stick(c, x - 6, y - 64, x + 44, y + 196, 26);
        // The head's centre lies about 42 beyond the stick's upper end, less than the head's own
        // size, and the head is painted later, so it covers that end.
        float hx = x + 56, hy = y + 236;
        using (var head = star ? SoftStar(hx, hy, 74, 5, 0.5f) : PathKit.Heart(hx, hy, 66))
            Lit(c, head, hx - 20, hy + 18, 16);
        using (var inner = star ? SoftStar(hx, hy, 34, 5, 0.5f) : PathKit.Heart(hx, hy + 4, 28))
            Brush.Fill(c, inner, Tones.Highlight);
        Sparkle(c, hx + 86, hy + 40, 20);
        Sparkle(c, hx - 70, hy + 70, 14);
        Motifs.Bow(c, x + 34, y + 164, 30);
    }

    private static void Lollipop(SKCanvas c, float x, float y)
    {
        // The stick stops at y + 150 while the candy's lower edge is at about y + 142, so the end
        // is tucked some 8 units behind the disc.
        Stick(c, x, y - 56, x + 26, y + 150, 24);
        float cx = x + 34, cy = y + 214;
        using var candy = Circle(cx, cy, 72);
        Brush.Shape(c, candy, Tones.Fill, Lines.Outline, i =>
        {
            // The spiral's radius of 66 plus half its 14-wide line comes to 73, just over the
            // candy's 72. Drawing it in the shape's inner callback keeps the last turn within the
            // disc.
            Swirl(i, cx, cy, 66);
            Brush.Glow(i, cx - 26, cy + 28, 18, 14, SKColors.White);
        });
    }

    private static void Flower(SKCanvas c, float x, float y)
    {
        Stick(c, x, y - 56, x + 30, y + 150, 22, Stem);
        using (var leaf = SmoothClosed([P(x + 16, y + 70), P(x + 70, y + 96), P(x + 96, y + 80), P(x + 44, y + 58)], 0.8f))
            Brush.Shape(c, leaf, Stem, Lines.Detail);
        // The bloom comes last to hide the top of the stem, which reaches y + 150, above the
        // bloom's lower edge near y + 128.
        Motifs.Flower(c, x + 36, y + 196, 68);
    }

    /// <summary>A heart balloon on a string, floating up beside the head.</summary>
    private static void Balloon(SKCanvas c, float x, float y)
    {
        float bx = x + 120, by = y + 300;
        // The thread begins exactly at the grip and ends 70 below the balloon's centre. That is
        // within the knot, which spans 62 to 78 below it and is painted last to hide the join.
        using (var thread = SmoothOpen([P(x, y), P(x + 70, y + 90), P(x + 60, y + 170), P(bx - 4, by - 70)])) Brush.Line(c, thread, Lines.Detail);
        using (var balloon = PathKit.Heart(bx, by, 78)) Lit(c, balloon, bx - 28, by + 22, 20);
        using var knot = Polygon([P(bx - 12, by - 78), P(bx + 12, by - 78), P(bx, by - 62)]);
        Brush.Shape(c, knot, Tones.Fill, Lines.Fine);
    }

    /// <summary>A handbag hanging from the hand by its handle, with a flap and a clasp.</summary>
    private static void Bag(SKCanvas c, float x, float y)
    {
        // The handle is stroked twice along the same points, 16 wide in ink and then 9 wide in the
        // fill, which leaves an ink edge of 3.5 on each side. Its ends at y - 40 lie just under
        // the bag's top at y - 36, so the bag covers them.
        using (var handle = SmoothOpen([P(x - 40, y - 40), P(x - 26, y + 18), P(x + 26, y + 18), P(x + 40, y - 40)])) Brush.Line(c, handle, 16, Tones.Ink);
        using (var handleFill = SmoothOpen([P(x - 40, y - 40), P(x - 26, y + 18), P(x + 26, y + 18), P(x + 40, y - 40)])) Brush.Line(c, handleFill, 9, Tones.Fill);
        using var bag = RoundRect(x - 70, y - 176, x + 70, y - 36, 22);
        Lit(c, bag, x - 36, y - 60, 14);
        // The flap starts on the bag's top edge and dips to y - 118, and the heart clasp at y -
        // 108 sits over that lowest point.
        using var flap = SmoothClosed([P(x - 70, y - 36), P(x + 70, y - 36), P(x + 66, y - 96), P(x, y - 118), P(x - 66, y - 96)], 0.5f);
        Brush.Shape(c, flap, Tones.Shade, Lines.Detail);
        Motifs.Heart(c, x, y - 108, 20, Tones.Fill);
    }

    /// <summary>A thick picture book held by its spine, its cover framed and starred.</summary>
    private static void Book(SKCanvas c, float x, float y)
    {
        // The pages are as large as the cover but lie 8 further right and 8 lower, so once the
        // cover is painted a strip of paper shows along the right and bottom edges.
        using var pages = RoundRect(x - 40, y - 92, x + 92, y + 84, 6);
        Brush.Shape(c, pages, Tones.Highlight, Lines.Outline);
        using var cover = RoundRect(x - 48, y - 84, x + 84, y + 92, 8);
        Lit(c, cover, x - 20, y + 60, 10);
        using var spine = RoundRect(x - 48, y - 84, x - 24, y + 92, 6);
        Brush.Shape(c, spine, Tones.Shade, Lines.Detail);
        using var frame = RoundRect(x - 10, y - 56, x + 66, y + 64, 6);
        Brush.Line(c, frame, Lines.Detail, Tones.Highlight);
        // The star is at the exact middle of the frame, which runs from x - 10 to x + 66 and from
        // y - 56 to y + 64.
        Motifs.Star(c, x + 28, y + 4, 26, Tones.Highlight);
    }

    /// <summary>A big heart on a stick, held up like a sign.</summary>
    private static void Sign(SKCanvas c, float x, float y)
    {
        Stick(c, x, y - 56, x + 14, y + 140, 24);
        float hx = x + 20, hy = y + 212;
        using var heart = PathKit.Heart(hx, hy, 86);
        Lit(c, heart, hx - 30, hy + 24, 20);
        using var inner = PathKit.Heart(hx, hy + 4, 58);
        Brush.Line(c, inner, Lines.Detail, Tones.Highlight);
    }

    /// <summary>A parasol over the shoulder: a curved handle, the shaft leaning out and a scalloped canopy.</summary>
    private static void Parasol(SKCanvas c, float x, float y)
    {
        // The hook ends at (x + 4, y), where the shaft begins, so the two read as one bent handle.
        // Its widths of 22 and 13 leave the same 4.5 ink edge that Stick gives.
        using (var hook = SmoothOpen([P(x - 30, y - 40), P(x - 10, y - 74), P(x + 14, y - 56), P(x + 4, y)])) { Brush.Line(c, hook, 22, Tones.Ink); Brush.Line(c, hook, 13, Tones.Fill); }
        float tx = x + 80, ty = y + 270;
        Stick(c, x + 4, y, tx, ty + 40, 20);
        var rim = new List<SKPoint> { P(tx, ty + 44) };
        // The outline starts at the peak and then takes seven points along a slanting lower edge,
        // with the odd ones dropped by 22 to form scallops. The middle point, k = 3, lands at (tx
        // - 7, ty - 104): halfway along, at ty - 82, and then 22 lower.
        for (int k = 0; k <= 6; k++) rim.Add(P(Lerp(tx - 150, tx + 136, k / 6f), Lerp(ty - 60, ty - 104, k / 6f) - (k % 2 == 1 ? 22 : 0)));
        using var canopy = SmoothClosed(rim, 0.5f);
        Lit(c, canopy, tx - 60, ty - 10, 16);
        Brush.Inside(c, canopy, i =>
        {
            // Ribs run from the peak towards places halfway between the edge points. Their ends
            // are lowered by the full 22 and may pass the canopy, so they are drawn inside its
            // outline.
            foreach (float k in (float[])[-0.5f, 1.5f, 3.5f, 5.5f])
            {
                var end = P(Lerp(tx - 150, tx + 136, k / 6f), Lerp(ty - 60, ty - 104, k / 6f) - 22);
                using var rib = Line(tx, ty + 44, end.X, end.Y);
                Brush.Line(i, rib, Lines.Detail, Tones.SoftInk);
            }
        });
        Brush.Dot(c, tx, ty + 46, 10, Tones.Ink);
    }

    /// <summary>A folding fan spread open above the hand, with painted bands and a flower.</summary>
    private static void Fan(SKCanvas c, float x, float y)
    {
        const float r = 176;
        using var fan = new SKPath();
        fan.MoveTo(x, y);
        // The arc runs from 14 to 136 degrees, which opens upwards here. As the path is already at
        // the grip and no new contour is forced, a straight side joins the grip to the arc, and
        // Close adds the other.
        fan.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 14, 122, false);
        fan.Close();
        Brush.Shape(c, fan, Tones.Fill, Lines.Outline, i =>
        {
            using var band = Circle(x, y, r - 34);
            using var inside = Circle(x, y, r - 60);
            // The ring is a full circle 26 wide, between radii 116 and 142; the fan's inner
            // callback leaves only the part within the wedge.
            using var ring = Minus(band, inside);
            Brush.Fill(i, ring, Tones.Shade);
            for (int k = 0; k <= 8; k++)
            {
                // Nine ribs split the arc's 122 degrees into eight steps of 15.25, so the first
                // and last lie on the straight sides and k = 4 points at 75 degrees. The 14 and
                // 122 must match the arc above.
                float a = (14 + k * 122 / 8f) * MathF.PI / 180;
                using var rib = Line(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                Brush.Line(i, rib, Lines.Fine, Tones.SoftInk);
            }
            Motifs.Flower(i, x + 40, y + 104, 34);
        });
        Brush.Dot(c, x, y, 12, Tones.Ink);
    }

    /// <summary>A waffle cone with two scoops and a cherry.</summary>
    private static void IceCream(SKCanvas c, float x, float y)
    {
        using var cone = Polygon([P(x - 44, y + 60), P(x + 44, y + 60), P(x, y - 70)]);
        Brush.Shape(c, cone, Wafer, Lines.Outline, i =>
        {
            // Each step crosses two slanting lines that are taller than the cone, and the inner
            // callback trims them to it, giving the waffle pattern.
            for (float d = -90; d <= 90; d += 24)
            {
                using var a = Line(x + d - 60, y - 80, x + d + 60, y + 80);
                Brush.Line(i, a, Lines.Fine, Tones.SoftInk);
                using var b = Line(x + d + 60, y - 80, x + d - 60, y + 80);
                Brush.Line(i, b, Lines.Fine, Tones.SoftInk);
            }
        });
        // The scoops and the cherry go on from the bottom up, each covering the top of what is
        // below; the cherry, for example, dips 6 into the upper scoop.
        using var lower = Fluffy([P(x - 50, y + 84), P(x, y + 100), P(x + 50, y + 84)], 58, 70, 58, 4);
        Lit(c, lower, x - 24, y + 100, 10);
        using var upper = Circle(x + 4, y + 150, 50);
        Lit(c, upper, x - 16, y + 170, 12);
        using var cherry = Circle(x + 10, y + 210, 16);
        Brush.Shape(c, cherry, Berry, Lines.Detail, i => Brush.Dot(i, x + 4, y + 216, 5, SKColors.White));
    }

    /// <summary>A plush bear hugged by one arm: body, head with ears and muzzle, paws.</summary>
    private static void Bear(SKCanvas c, float x, float y)
    {
        using var body = Ellipse(x + 14, y - 50, 70, 78);
        Lit(c, body, x - 14, y - 20, 14);
        using var belly = Ellipse(x + 14, y - 64, 38, 42);
        Brush.Shape(c, belly, Tones.Highlight, Lines.Fine);
        // The bear is centred on x + 14, not on the grip, so -50 and 78 put the paws an equal 64
        // to either side.
        foreach (float dx in (float[])[-50, 78])
            using (var paw = Ellipse(x + dx, y - 110, 24, 20)) Brush.Shape(c, paw, Tones.Fill, Lines.Detail);
        // The ears come before the head. Their centres are about 64 from the head's centre and its
        // radius is 60, so the head hides their inner halves.
        foreach (float dx in (float[])[-42, 42])
            using (var ear = Circle(x + 14 + dx, y + 110, 22)) Brush.Shape(c, ear, Tones.Fill, Lines.Detail, i => Brush.Dot(i, x + 14 + dx, y + 110, 10, Tones.Shade));
        using var head = Circle(x + 14, y + 62, 60);
        Lit(c, head, x - 10, y + 86, 12);
        using var muzzle = Ellipse(x + 14, y + 44, 26, 18);
        Brush.Shape(c, muzzle, Tones.Highlight, Lines.Fine);
        Brush.Dot(c, x + 14, y + 50, 7, Tones.Ink);
        Brush.Dot(c, x - 8, y + 74, 7, Tones.Ink);
        Brush.Dot(c, x + 36, y + 74, 7, Tones.Ink);
        // The bow is painted last, over the place where the head overlaps the top of the body.
        Motifs.Bow(c, x + 14, y + 8, 22);
    }

    private static void CandyCane(SKCanvas c, float x, float y)
    {
        using var cane = SmoothOpen([P(x, y - 80), P(x + 10, y + 150), P(x + 50, y + 214), P(x + 100, y + 176)]);
        Brush.Line(c, cane, 40, Tones.Ink);
        Brush.Line(c, cane, 30, Tones.Fill);
        using var stripes = Brush.LinePaint(new SKColor(236, 90, 100), 30);
        // Butt ends keep the stripes apart: any other cap would lengthen each dash by 15, half the
        // stroke's width, at both ends and close the gaps of 20.
        stripes.StrokeCap = SKStrokeCap.Butt;
        // Equal dashes and gaps of 20 let the fill show between the red stripes. At 30 wide they
        // match the fill's stroke, so the 5-wide ink edge stays visible on both sides.
        stripes.PathEffect = SKPathEffect.CreateDash([20, 20], 0);
        c.DrawPath(cane, stripes);
        using var glint = SmoothOpen([P(x - 6, y - 40), P(x + 2, y + 130)]);
        Brush.Line(c, glint, 5, SKColors.White.WithAlpha(200));
    }

    /// <summary>A trick-or-treat pumpkin pail hanging from its handle.</summary>
    private static void Bucket(SKCanvas c, float x, float y)
    {
        using (var handle = SmoothOpen([P(x - 80, y - 100), P(x - 40, y + 6), P(x + 40, y + 6), P(x + 80, y - 100)])) Brush.Line(c, handle, Lines.Detail + 3);
        // The pumpkin's centre is 150 below the grip, and it is painted over the lower ends of the
        // handle.
        Motifs.Pumpkin(c, x, y - 150, 92);
    }

    /// <summary>A shape in the prop's colour with its shaded side and a white glint at (gx, gy).</summary>
    private static void Lit(SKCanvas c, SKPath shape, float gx, float gy, float glint)
    {
        // The glint size drives two things, the offsets passed for the shading and the size of the
        // white spot: 20 gives offsets of -20 and 20 and a spot of 24 by 20. The point (gx, gy) is
        // in canvas coordinates, not relative to the shape.
        Brush.Shape(c, shape, Tones.Fill, Lines.Outline, i =>
        {
            Brush.ShadeAway(i, shape, -glint, glint, Tones.Shade);
            Brush.Glow(i, gx, gy, glint * 1.2f, glint, SKColors.White);
        });
    }

    /// <summary>A four-pointed sparkle.</summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var sparkle = SoftStar(x, y, r, 4, 0.3f);
        Brush.Shape(c, sparkle, Tones.Highlight, Lines.Fine);
    }

    private static void Stick(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor? tone = null)
    {
        using var stick = Line(x0, y0, x1, y1);
        Brush.Line(c, stick, width, Tones.Ink);
        // The second stroke is 9 narrower, which leaves 4.5 of ink on each side, so the width must
        // be more than 9. Without a tone the stick takes Tones.Fill.
        Brush.Line(c, stick, width - 9, tone ?? Tones.Fill);
    }

    private static void Swirl(SKCanvas c, float cx, float cy, float r)
    {
        var pts = new List<SKPoint>();
        // Angle and radius grow together over 41 points, from the centre out to r. The last angle
        // is 16.8 radians, about 2.7 turns; with r = 66, point 20 is at radius 33. More steps at
        // the same 0.42 would add turns, not smoothness.
        for (int i = 0; i <= 40; i++) { float a = i * 0.42f, rr = r * i / 40f; pts.Add(P(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr)); }
        using var spiral = SmoothOpen(pts);
        Brush.Line(c, spiral, 14, Candy);
    }
}
