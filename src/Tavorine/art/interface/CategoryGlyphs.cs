/*
 * Draws the pictures on the category buttons, each as a static method that gives its marks to a
 * GlyphPen on a square of about 100 by 100 units, with x = 50 as the middle and y growing
 * downwards. CategoryIcons keeps the methods as Glyph delegates and hands them to GlyphPen.Draw
 * together with a position, a size and the mono flag. Later marks cover earlier ones, so the order
 * of calls in a method is its stacking order. Symmetrical drawings reflect one half with
 * Mirrored(50) or pair x with 100 - x by hand, and hand-written pairs must be changed together.
 */
using SkiaSharp;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>The glyphs of the category buttons: one small drawing of each kind of part, scene item or panel.</summary>
public static class CategoryGlyphs
{
    /// <summary>
    /// CategoryIcons first fills its whole table with this glyph, so it shows wherever no other
    /// glyph is set.
    /// </summary>
    public static void Neutral(GlyphPen p)
    {
        p.Shape(Sparkle(50, 50, 34), Pastel.Lavender);
        p.Flat(Sparkle(76, 26, 11), Pastel.Pink);
        p.Flat(Circle(26, 76, 5), Pastel.Mint);
    }

    public static void Shirt(GlyphPen p)
    {
        p.Shape(Polygon(34, 18, 12, 30, 20, 48, 30, 43, 30, 84, 70, 84, 70, 43, 80, 48, 88, 30, 66, 18, 58, 24, 42, 24), Pastel.Pink);
        // The collar's curve ends at x 42 and 58, the same x as the neckline corners of the
        // polygon.
        p.Curve(42, 21, 50, 30, 58, 21);
        p.Flat(Heart(50, 56, 16), Pastel.White);
    }

    public static void Horns(GlyphPen p)
    {
        var left = new SKPath();
        left.MoveTo(22, 84);
        left.CubicTo(14, 62, 6, 36, 14, 10);
        left.CubicTo(26, 26, 42, 50, 46, 80);
        left.QuadTo(34, 90, 22, 84);
        left.Close();
        // The second horn is the first reflected about x = 50, so an edit to the left path
        // reshapes both.
        foreach (var horn in new[] { left, left.Mirrored(50) })
            p.Shape(horn, Pastel.Lavender);
        // The ridges start from the square's left edge (0) or right edge (100), and the sign turns
        // their offsets inwards. The lower ridge runs from x 19 to 42 on the left horn and from 81
        // to 58 on the right, which is the same mirroring as the horns themselves.
        foreach (float x in new[] { 0f, 100f })
        {
            float sign = x == 0 ? 1 : -1;
            p.Curve(x + sign * 19, 60, x + sign * 30, 56, x + sign * 42, 60);
            p.Curve(x + sign * 16, 42, x + sign * 24, 38, x + sign * 34, 42);
        }
    }

    public static void Eyebrows(GlyphPen p)
    {
        var brow = Blob(12, 44, 26, 30, 44, 30, 46, 38, 28, 40, 16, 50);
        p.Shape(brow, Pastel.Brown);
        p.Shape(brow.Mirrored(50), Pastel.Brown);
        // The two arcs below the brows are mirrored by hand: 18, 28, 40 on the left answer to 82,
        // 72, 60 on the right.
        p.Curve(18, 70, 28, 62, 40, 70);
        p.Curve(60, 70, 72, 62, 82, 70);
    }

    public static void Cheeks(GlyphPen p)
    {
        p.Shape(Circle(50, 52, 36), Pastel.Peach.Lighter(0.4f));
        p.Flat(Ellipse(30, 62, 11, 7), Pastel.Pink);
        p.Flat(Ellipse(70, 62, 11, 7), Pastel.Pink);
        // Two blush strokes per cheek, each leaning 3 units: x = 25 gives a stroke from (28, 58)
        // to (25, 66). They lean the same way on both cheeks, so this is a copy and not a
        // reflection.
        foreach (float x in new[] { 25f, 31f, 65f, 71f }) p.Stroke(3.5f, x + 3, 58, x, 66);
        p.Curve(28, 44, 34, 40, 40, 44);
        p.Curve(60, 44, 66, 40, 72, 44);
        p.Curve(44, 72, 50, 76, 56, 72);
    }

    /// <summary>
    /// Fills the mouth first, then the tongue and teeth, and strokes the outline last so that none
    /// of the fills covers it.
    /// </summary>
    public static void Mouth(GlyphPen p)
    {
        var mouth = new SKPath();
        mouth.MoveTo(16, 38);
        mouth.CubicTo(30, 44, 70, 44, 84, 38);
        mouth.CubicTo(80, 70, 64, 82, 50, 82);
        mouth.CubicTo(36, 82, 20, 70, 16, 38);
        mouth.Close();
        p.Flat(mouth, Pastel.Plum.Lighter(0.25f));
        // The tongue reaches from y 69 to 95 but the mouth ends at 82, so clipping to the mouth
        // leaves only the tongue's upper half.
        p.Ink.Inside(mouth, () => p.Ink.Fill(Ellipse(50, 82, 20, 13), p.Tone(Pastel.Coral)));
        p.Ink.Fill(RoundRect(30, 40, 40, 8, 3), Pastel.White);
        p.Ink.Stroke(mouth);
    }

    public static void Eyes(GlyphPen p)
    {
        // The same path serves as the white, the clip for the iris and the outline, which keeps
        // the three aligned when the eye is reshaped.
        var eye = Ellipse(50, 54, 26, 32);
        p.Flat(eye, Pastel.White);
        p.Ink.Inside(eye, () =>
        {
            // In mono the iris becomes a lightened plum instead of blue, which still sets it apart
            // from the plum pupil. Its lower edge, 60 + 26 = 86, meets the bottom of the eye at 54
            // + 32 = 86.
            p.Ink.Fill(Ellipse(50, 60, 20, 26), p.Mono ? Pastel.Plum.Lighter(0.35f) : Pastel.SkyDeep);
            p.Ink.Fill(Ellipse(50, 66, 13, 16), Pastel.Plum);
        });
        // The outline comes after the clipped block, so the iris cannot paint over it and the clip
        // cannot cut its outer half.
        p.Ink.Stroke(eye);
        // The thick lash line goes over the outline, and the short stroke continues it from its
        // right end at (82, 30).
        p.StrokeCurve(7, 18, 30, 50, 16, 82, 30);
        p.Stroke(6, 82, 30, 90, 24);
        p.Shine(42, 48, 7);
        p.Shine(58, 70, 3.5f);
    }

    public static void Ears(GlyphPen p)
    {
        var ear = Polygon(14, 62, 22, 16, 46, 44);
        // The inner ear is a smaller triangle inside the outer one; both are reflected separately,
        // so each inner ear must follow its outer ear in the drawing order.
        var inner = Polygon(21, 52, 25, 30, 36, 44);
        p.Shape(ear, Pastel.Peach);
        p.Flat(inner, Pastel.Pink);
        p.Shape(ear.Mirrored(50), Pastel.Peach);
        p.Flat(inner.Mirrored(50), Pastel.Pink);
        var head = new SKPath();
        // A sweep of 180 degrees from 180 runs from the left over the top to the right. The box
        // has its centre at (50, 78) and a radius of 38, so this is a dome from y 40 to 78, and
        // Close adds its flat base.
        head.AddArc(new SKRect(12, 40, 88, 116), 180, 180);
        head.Close();
        // The head comes after the ears so that it covers their inner corners: at x = 46 the dome
        // begins near y 40, above the corner at y 44.
        p.Shape(Intersect(head, Rect(0, 0, 100, 88)), Pastel.Peach);
    }

    public static void Pigtails(GlyphPen p)
    {
        var tail = Blob(26, 34, 12, 46, 8, 66, 14, 84, 22, 70, 28, 52);
        p.Shape(tail, Pastel.Lavender);
        p.Shape(tail.Mirrored(50), Pastel.Lavender);
        // The head follows the tails and covers whatever of them reaches inside its radius of 26.
        p.Shape(Circle(50, 44, 26), Pastel.Lavender);
        p.Flat(Ellipse(50, 56, 16, 12), Pastel.Peach.Lighter(0.3f));
        // The bows sit at x 24 and 76, the left and right limits of the head circle, over the
        // places where the tails meet it.
        p.Flat(Heart(24, 34, 14), Pastel.Pink);
        p.Flat(Heart(76, 34, 14), Pastel.Pink);
    }

    public static void BackHair(GlyphPen p)
    {
        var hair = Blob(50, 12, 76, 22, 84, 50, 86, 86, 68, 80, 50, 88, 32, 80, 14, 86, 16, 50, 24, 22);
        p.Shape(hair, Pastel.Brown.Lighter(0.35f));
        // Three strand lines over the hair: one near the middle and a pair mirrored by hand, 30
        // with 70 and 28 with 72.
        p.Curve(50, 20, 46, 50, 50, 82);
        p.Curve(30, 40, 28, 62, 30, 78);
        p.Curve(70, 40, 72, 62, 70, 78);
    }

    public static void FrontHair(GlyphPen p)
    {
        var hair = new SKPath();
        hair.MoveTo(12, 70);
        hair.CubicTo(6, 30, 30, 12, 50, 12);
        hair.CubicTo(70, 12, 94, 30, 88, 70);
        // From here the path returns from right to left as a zigzag fringe. The points at y 60 to
        // 62 are the tips of the locks and those at y 42 to 50 the gaps between them; Close draws
        // the last edge back to (12, 70).
        hair.LineTo(80, 50);
        hair.LineTo(70, 62);
        hair.LineTo(62, 44);
        hair.LineTo(50, 60);
        hair.LineTo(40, 42);
        hair.LineTo(30, 62);
        hair.LineTo(22, 48);
        hair.Close();
        p.Shape(hair, Pastel.Gold.Lighter(0.3f));
        p.StrokeCurve(4, 36, 26, 48, 22, 60, 22);
    }

    public static void Hat(GlyphPen p)
    {
        // The brim goes first, because the crown's base at y 64 lies within the brim's span of y
        // 52 to 80 and has to stand in front of it.
        p.Shape(Ellipse(50, 66, 42, 14), Pastel.Lemon);
        var crown = new SKPath();
        crown.MoveTo(26, 64);
        crown.CubicTo(24, 30, 76, 30, 74, 64);
        crown.Close();
        p.Shape(crown, Pastel.Lemon);
        // The band starts as a strip across the full width from y 50 to 60; intersecting it with
        // the crown makes its ends follow the crown's sides, even if the crown is reshaped.
        p.Flat(Intersect(crown, Rect(0, 50, 100, 10)), Pastel.Pink);
        p.Flat(Heart(68, 52, 14), Pastel.PinkDeep);
    }

    public static void Necklace(GlyphPen p)
    {
        p.StrokeOutlined(Curve(14, 20, 30, 56, 50, 66, 70, 56, 86, 20), 12, 5, Pastel.Gold);
        // The beads are listed as mirrored pairs, 22 with 78 and 34 with 66, and lie over the
        // chain, so they must move when its curve does.
        foreach (var (x, y) in new[] { (22f, 40f), (34f, 56f), (66f, 56f), (78f, 40f) })
            p.Flat(Circle(x, y, 4.5f), Pastel.White);
        // The pendant follows the chain so that it hangs in front of the chain's lowest point at
        // (50, 66).
        p.Shape(Heart(50, 76, 24), Pastel.PinkDeep);
        p.Shine(44, 71, 3);
    }

    public static void Shorts(GlyphPen p)
    {
        p.Shape(Polygon(18, 24, 82, 24, 88, 76, 58, 80, 50, 50, 42, 80, 12, 76), Pastel.SkyDeep.Lighter(0.35f));
        p.Line(18, 34, 82, 34);
        // The front seam runs from the waistband line at y 34 to just above the point at (50, 50)
        // where the legs part.
        p.Line(50, 34, 50, 48);
    }

    public static void Trousers(GlyphPen p)
    {
        p.Shape(Polygon(28, 12, 72, 12, 80, 90, 58, 90, 50, 40, 42, 90, 20, 90), Pastel.Lavender);
        p.Line(28, 22, 72, 22);
        // The seam stops at y 36, short of the fork between the legs at (50, 40).
        p.Line(50, 22, 50, 36);
        p.Line(30, 84, 40, 84);
        p.Line(60, 84, 70, 84);
    }

    public static void Sweater(GlyphPen p)
    {
        var body = Polygon(34, 16, 14, 26, 8, 78, 22, 80, 26, 46, 28, 86, 72, 86, 74, 46, 78, 80, 92, 78, 86, 26, 66, 16, 58, 22, 42, 22);
        p.Shape(body, Pastel.Mint);
        // The hem and the two cuffs cover the lower edges of the body and sleeves. The cuffs span
        // x 7 to 23 and 77 to 93, mirrored about 50, and y 72 to 81, which takes in the sleeve
        // ends at y 78 to 80.
        p.Flat(RoundRect(28, 78, 44, 9, 3), Pastel.MintDeep);
        p.Flat(RoundRect(7, 72, 16, 9, 3), Pastel.MintDeep);
        p.Flat(RoundRect(77, 72, 16, 9, 3), Pastel.MintDeep);
        p.Curve(42, 19, 50, 28, 58, 19);
        p.StrokeCurve(4, 40, 44, 50, 52, 60, 44);
        p.StrokeCurve(4, 40, 58, 50, 66, 60, 58);
    }

    public static void Dress(GlyphPen p)
    {
        var dress = new SKPath();
        dress.MoveTo(38, 10);
        dress.LineTo(62, 10);
        dress.LineTo(64, 40);
        dress.CubicTo(76, 54, 86, 72, 90, 88);
        dress.CubicTo(64, 94, 36, 94, 10, 88);
        dress.CubicTo(14, 72, 24, 54, 36, 40);
        dress.Close();
        p.Shape(dress, Pastel.Pink);
        // The waist line joins the two path points at y 40 where the straight bodice turns into
        // the flared skirt; move all three together.
        p.Line(36, 40, 64, 40);
        p.Flat(Heart(50, 32, 12), Pastel.White);
        p.StrokeCurve(4, 30, 62, 36, 80, 30, 86);
        p.StrokeCurve(4, 70, 62, 64, 80, 70, 86);
    }

    public static void Socks(GlyphPen p)
    {
        var sock = Blob(30, 12, 52, 12, 52, 58, 56, 74, 48, 86, 22, 86, 12, 76, 18, 66, 30, 58);
        p.Shape(sock, Pastel.White.Mix(Pastel.LavenderPale, 0.6f));
        p.Flat(RoundRect(28, 12, 26, 12, 4), Pastel.Pink);
        p.Flat(RoundRect(28, 30, 26, 7, 3), Pastel.Pink);
        // The second sock is the first shifted right by 34, and its bands below use the same
        // shift: x 28 becomes 62. Being drawn later, it lies in front where the two feet overlap.
        var sock2 = sock.Moved(34, 0);
        p.Shape(sock2, Pastel.White.Mix(Pastel.MintPale, 0.6f));
        p.Flat(RoundRect(62, 12, 26, 12, 4), Pastel.Mint);
        p.Flat(RoundRect(62, 30, 26, 7, 3), Pastel.Mint);
    }

    public static void Shoes(GlyphPen p)
    {
        var shoe = Blob(14, 56, 30, 44, 58, 46, 84, 58, 88, 72, 70, 78, 22, 78, 10, 70);
        p.Shape(shoe, Pastel.PinkDeep);
        p.Line(34, 46, 40, 32, 58, 32, 60, 46);
        p.Flat(Circle(60, 38, 4), Pastel.White);
        // The sole spans y 74 to 82, over the lower edge of the shoe at y 78, so it has to come
        // after the shoe.
        p.Flat(RoundRect(12, 74, 78, 8, 4), Pastel.Cream);
        p.Shine(70, 58, 4);
    }

    public static void Earrings(GlyphPen p)
    {
        // All marks are offsets from x, so one pass makes one earring. The drops reach 12 units to
        // each side, 16 to 40 and 60 to 84, and the shine stays on the left of both because the
        // pair is copied rather than mirrored.
        foreach (float x in new[] { 28f, 72f })
        {
            p.Flat(Circle(x, 20, 6), Pastel.Gold);
            p.Line(x, 26, x, 42);
            p.Shape(Blob(x, 40, x + 12, 60, x, 84, x - 12, 60), Pastel.Lavender);
            p.Shine(x - 3, 56, 3);
        }
    }

    public static void Glasses(GlyphPen p)
    {
        var lens = RoundRect(8, 38, 36, 30, 12);
        p.Flat(lens, Pastel.Sky.Alpha(0.75f));
        p.Flat(lens.Mirrored(50), Pastel.Sky.Alpha(0.75f));
        // The rims are stroked after the translucent glass so that they cover its edges.
        p.Ink.Stroke(lens, 7);
        p.Ink.Stroke(lens.Mirrored(50), 7);
        // The bridge fills the gap between the lenses: the left one ends at 8 + 36 = 44 and its
        // reflection begins at 56.
        p.StrokeCurve(7, 44, 48, 50, 44, 56, 48);
        // The glints are the same stroke shifted by 44, so both lenses catch the light from one
        // side.
        p.Stroke(3.5f, 16, 58, 26, 46);
        p.Stroke(3.5f, 60, 58, 70, 46);
    }

    public static void Body(GlyphPen p)
    {
        p.Shape(Blob(30, 60, 50, 54, 70, 60, 74, 90, 26, 90), Pastel.Peach);
        // The head reaches down to y 58 and overlaps the shoulders, whose top point is at y 54, so
        // it must be drawn after them and no neck is needed.
        p.Shape(Circle(50, 34, 24), Pastel.Peach);
        p.Dot(42, 36, 3);
        p.Dot(58, 36, 3);
        p.Flat(Ellipse(36, 44, 5, 3), Pastel.Pink);
        p.Flat(Ellipse(64, 44, 5, 3), Pastel.Pink);
    }

    public static void Hands(GlyphPen p)
    {
        var hand = new SKPath();
        // The palm comes first, then four fingers of 11 or 12 units' width. Each finger ends at y
        // 54 to 58, well below the palm's top at y 42, so that the shapes overlap and can merge.
        hand.AddRoundRect(new SKRect(26, 42, 78, 88), 22, 22);
        hand.AddRoundRect(new SKRect(28, 16, 40, 56), 6, 6);
        hand.AddRoundRect(new SKRect(41, 10, 53, 54), 6, 6);
        hand.AddRoundRect(new SKRect(54, 14, 66, 54), 6, 6);
        hand.AddRoundRect(new SKRect(66, 24, 77, 58), 6, 6);
        // The thumb turns by -35 about its own centre (18, 55) and is then moved so that the
        // centre lands at (26, 65), on the palm's left edge.
        var thumb = RoundRect(12, 40, 12, 30, 6).Rotated(-35, 18, 55).Moved(8, 10);
        hand.AddPath(thumb);
        // Union turns the overlapping pieces into one silhouette, so the edges inside the hand do
        // not show as lines.
        p.Shape(Union(hand), Pastel.Peach);
        p.Flat(Heart(52, 66, 14), Pastel.Pink);
    }

    public static void Wings(GlyphPen p)
    {
        var wing = Blob(46, 44, 36, 22, 18, 14, 6, 24, 10, 44, 4, 56, 14, 70, 12, 82, 28, 80, 44, 64);
        p.Shape(wing, Pastel.White.Mix(Pastel.SkyDeep, 0.2f));
        p.Shape(wing.Mirrored(50), Pastel.White.Mix(Pastel.SkyDeep, 0.2f));
        // The feather lines come in hand-mirrored pairs: 16, 28, 38 on the left wing and 84, 72,
        // 62 on the right.
        p.StrokeCurve(3.5f, 16, 40, 28, 46, 38, 52);
        p.StrokeCurve(3.5f, 84, 40, 72, 46, 62, 52);
        p.StrokeCurve(3.5f, 18, 60, 28, 62, 36, 62);
        p.StrokeCurve(3.5f, 82, 60, 72, 62, 64, 62);
        // The heart covers the gap between the wings, whose inner points stop at x 46 and 54.
        p.Flat(Heart(50, 50, 12), Pastel.Pink);
    }

    public static void Tail(GlyphPen p)
    {
        var tail = new SKPath();
        tail.MoveTo(16, 88);
        tail.CubicTo(30, 66, 62, 80, 70, 56);
        tail.CubicTo(78, 34, 56, 22, 62, 12);
        tail.CubicTo(84, 12, 96, 40, 84, 64);
        tail.CubicTo(72, 88, 40, 84, 26, 94);
        tail.Close();
        p.Shape(tail, Pastel.Brown.Lighter(0.3f));
        // The white tip begins at (62, 12), the very point where the tail's path ends its climb,
        // so both must move together.
        p.Flat(Blob(62, 12, 76, 14, 86, 28, 74, 30, 66, 22), Pastel.White);
    }

    public static void Stickers(GlyphPen p)
    {
        var sticker = new SKPath();
        sticker.MoveTo(20, 14);
        sticker.LineTo(80, 14);
        sticker.QuadTo(86, 14, 86, 20);
        // The lower right corner is left out: the edge cuts straight from (86, 62) to (62, 86),
        // while the other three corners are rounded.
        sticker.LineTo(86, 62);
        sticker.LineTo(62, 86);
        sticker.LineTo(20, 86);
        sticker.QuadTo(14, 86, 14, 80);
        sticker.LineTo(14, 20);
        sticker.QuadTo(14, 14, 20, 14);
        sticker.Close();
        p.Shape(sticker, Pastel.Lemon);
        // The peeled flap shares both ends of that cut and has its third point inside the sticker
        // at (66, 66), as if the missing corner were folded back.
        p.Flat(Polygon(86, 62, 66, 66, 62, 86), Pastel.White);
        p.Shape(Star(46, 48, 22, 10), Pastel.Gold);
    }

    public static void Gift(GlyphPen p)
    {
        p.Shape(RoundRect(18, 46, 64, 42, 5), Pastel.Pink);
        // The lid overlaps the top of the box by 4 units, y 46 to 50, and is drawn over it.
        p.Shape(RoundRect(12, 34, 76, 16, 5), Pastel.PinkDeep);
        // The ribbon runs from the lid's top at y 34 to the box's bottom at 34 + 54 = 88, so it
        // has to follow both when their heights change.
        p.Flat(Rect(44, 34, 12, 54), Pastel.Lemon);
        var loop = Blob(50, 34, 36, 16, 24, 22, 30, 32);
        p.Flat(loop, Pastel.Lemon);
        p.Flat(loop.Mirrored(50), Pastel.Lemon);
    }

    public static void Daily(GlyphPen p)
    {
        p.Shape(RoundRect(14, 20, 72, 68, 10), Pastel.White);
        var top = new SKPath();
        top.AddRoundRect(new SKRect(14, 20, 86, 42), 10, 10);
        // The rounded header, y 20 to 42, would also have round lower corners; the added strip
        // from y 32 to 42 squares them off, and only the upper corners keep the page's rounding.
        p.Flat(Union(top, Rect(14, 32, 72, 10)), Pastel.MintDeep);
        p.Flat(RoundRect(28, 12, 8, 18, 4), Pastel.White);
        p.Flat(RoundRect(64, 12, 8, 18, 4), Pastel.White);
        p.Flat(Star(50, 64, 17, 8), Pastel.Gold);
    }

    public static void Contest(GlyphPen p)
    {
        // The handles are whole circles, 12 to 36 and 64 to 88 across. The cup, drawn later from x
        // 26 to 74, hides their inner parts.
        var handles = new SKPath();
        handles.AddCircle(24, 34, 12);
        handles.AddCircle(76, 34, 12);
        p.StrokeOutlined(handles, 11, 5, Pastel.Gold);
        var cup = new SKPath();
        cup.MoveTo(26, 16);
        cup.LineTo(74, 16);
        cup.CubicTo(74, 50, 64, 62, 50, 62);
        cup.CubicTo(36, 62, 26, 50, 26, 16);
        cup.Close();
        p.Shape(cup, Pastel.Gold);
        // The stem begins at y 60, 2 units above the cup's lowest point, and ends at y 74 where
        // the base begins, so no gap opens between them.
        p.Flat(Rect(44, 60, 12, 14), Pastel.GoldDeep);
        p.Shape(RoundRect(28, 74, 44, 14, 4), Pastel.Lavender);
        p.Flat(Star(50, 36, 11, 5), Pastel.White);
    }

    public static void Extra(GlyphPen p)
    {
        p.Shape(Star(46, 54, 34, 16), Pastel.Gold);
        p.Flat(Sparkle(80, 22, 12), Pastel.Pink);
        p.Flat(Sparkle(18, 20, 8), Pastel.Mint);
        p.Dot(38, 52, 3);
        p.Dot(54, 52, 3);
        // The face is centred on x = 46 like the star, not on the middle of the square.
        p.StrokeCurve(3.5f, 42, 60, 46, 63, 50, 60);
    }

    public static void Background(GlyphPen p)
    {
        var frame = RoundRect(10, 18, 80, 64, 10);
        // The frame is filled, used as the clip and stroked at the end, so the scenery cannot
        // paint over its border.
        p.Ink.Fill(frame, p.Tone(Pastel.Sky));
        p.Ink.Inside(frame, () =>
        {
            p.Ink.Fill(Circle(70, 38, 9), p.Tone(Pastel.Gold));
            // The hills run out to x 0 and 100 and down to y 100, past the frame, so that the clip
            // makes their side and bottom edges and their outline shows only along the top.
            var hills = Blob(0, 100, 0, 66, 26, 52, 50, 66, 72, 58, 100, 66, 100, 100);
            p.Ink.Fill(hills, p.Mono ? Pastel.Plum.Lighter(0.6f) : Pastel.MintDeep);
            p.Ink.Stroke(hills);
        });
        p.Ink.Stroke(frame);
    }

    public static void Floor(GlyphPen p)
    {
        var floor = Polygon(28, 30, 72, 30, 94, 80, 6, 80);
        p.Shape(floor, Pastel.Brown.Lighter(0.45f));
        // The cross lines end on the sloping sides, which move 22 units outwards over a height of
        // 50: at y 48 the left side is at 28 - 18 × 0.44, about 20, and at y 64 it is at about 13.
        p.Stroke(3.5f, 20, 48, 80, 48);
        p.Stroke(3.5f, 13, 64, 87, 64);
        p.Stroke(3.5f, 42, 30, 36, 80);
        p.Stroke(3.5f, 58, 30, 64, 80);
    }

    public static void Text(GlyphPen p)
    {
        var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(10, 16, 90, 70), 20, 20);
        bubble.AddPath(Polygon(26, 64, 22, 88, 46, 66));
        // The bubble's pointer starts at y 64 to 66, inside the box that ends at y 70, so Union
        // joins them without a line between.
        p.Shape(Union(bubble), Pastel.White);
        p.Line(26, 34, 72, 34);
        p.Line(26, 50, 58, 50);
    }

    /// <summary>A cupcake: a pleated wrapper, a swirl of frosting with sprinkles, and a cherry on top.</summary>
    public static void Food(GlyphPen p)
    {
        p.Shape(Polygon(20, 54, 80, 54, 70, 90, 30, 90), Pastel.Sky);
        foreach (float x in new[] { 36f, 50f, 64f }) p.Stroke(3.5f, x, 58, x + (x - 50) * 0.15f, 86);
        // The frosting goes down to y 62 and so covers the wrapper's upper edge at y 54 and the
        // tops of the pleats at y 58.
        p.Shape(Blob(14, 56, 20, 40, 34, 36, 38, 24, 54, 20, 64, 28, 70, 38, 84, 44, 86, 56, 50, 62), Pastel.PinkPale);
        p.Curve(30, 48, 48, 44, 66, 48);
        // Each sprinkle is listed by its centre; subtracting half of its 8 by 4 size gives the
        // corner, so (32, 40) starts at (28, 38).
        foreach (var (x, y, c) in new[] { (32f, 40f, Pastel.MintDeep), (58f, 36f, Pastel.Gold), (70f, 48f, Pastel.LavenderDeep) })
            p.Flat(RoundRect(x - 4, y - 2, 8, 4, 2), c);
        p.StrokeCurve(3.5f, 52, 16, 56, 8, 64, 4);
        // The cherry follows its stalk and hides the stalk's lower end, which starts inside it at
        // (52, 16).
        p.Shape(Circle(50, 16, 9), Pastel.Coral);
        p.Shine(47, 13, 2.5f);
    }

    /// <summary>A face in profile whose button nose stands out, with a pink tip and a nostril.</summary>
    public static void Nose(GlyphPen p)
    {
        var face = Blob(22, 24, 44, 12, 64, 18, 70, 34, 70, 44, 88, 58, 72, 64, 72, 74, 62, 84, 40, 88, 20, 72, 14, 48);
        p.Shape(face, Pastel.Peach.Lighter(0.35f));
        // The pink tip reaches x 82 + 6 = 88, level with the foremost point of the face at (88,
        // 58).
        p.Flat(Circle(82, 58, 6), Pastel.Pink);
        p.StrokeCurve(3.5f, 72, 60, 76, 63, 80, 62);
        p.Dot(56, 42, 4.5f);
        p.Curve(50, 32, 56, 30, 62, 33);
        p.Flat(Ellipse(52, 60, 8, 5), Pastel.Pink.Lighter(0.3f));
        p.StrokeCurve(3.5f, 62, 74, 66, 76, 70, 74);
    }

    public static void Furniture(GlyphPen p)
    {
        p.Shape(RoundRect(20, 22, 60, 36, 12), Pastel.Mint);
        p.Shape(RoundRect(10, 44, 20, 32, 8), Pastel.MintDeep);
        p.Shape(RoundRect(70, 44, 20, 32, 8), Pastel.MintDeep);
        // The seat comes last of the cushions: it spans x 26 to 74 and covers the inner 4 units of
        // both armrests.
        p.Shape(RoundRect(26, 52, 48, 20, 6), Pastel.Mint.Lighter(0.3f));
        // The legs start at y 76, where the armrests end.
        p.Line(18, 76, 18, 86);
        p.Line(82, 76, 82, 86);
    }

    public static void Animal(GlyphPen p)
    {
        // Both base corners of each ear lie inside the head's ellipse, so Union gives one outline
        // with no seam or gap at the ears.
        var face = Union(Ellipse(50, 58, 38, 30), Polygon(14, 50, 20, 14, 44, 32), Polygon(86, 50, 80, 14, 56, 32));
        p.Shape(face, Pastel.Peach.Lighter(0.2f));
        p.Flat(Polygon(22, 38, 24, 24, 34, 33), Pastel.Pink);
        p.Flat(Polygon(78, 38, 76, 24, 66, 33), Pastel.Pink);
        p.Dot(36, 56, 4.5f);
        p.Dot(64, 56, 4.5f);
        p.StrokeCurve(3.5f, 42, 66, 46, 70, 50, 66, 54, 70, 58, 66);
        p.Stroke(3, 8, 60, 22, 62);
        p.Stroke(3, 92, 60, 78, 62);
    }
}
