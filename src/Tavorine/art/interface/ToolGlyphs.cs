/*
 * Draws the icons of the tools and panels, one method per icon, each painting through the GlyphPen
 * it is given and keeping nothing between calls. Coordinates are laid out in a square of about 100
 * units with its middle at 50, 50, which is also the pivot of most turns. Painting runs from back
 * to front, so the order of calls decides what covers what. Related icons share private helpers,
 * such as the arrow, chest, speaker and note, so a change to a helper shows in each icon built on
 * it.
 */
using SkiaSharp;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>The glyphs of the tool and panel icons.</summary>
public static class ToolGlyphs
{
    public static void Menu(GlyphPen p)
    {
        // Each bar is 14 high around its y, so the bars cover 19 to 33, 43 to 57 and 67 to 81 with
        // gaps of 10.
        foreach (float y in new[] { 26f, 50f, 74f }) p.Flat(RoundRect(14, y - 7, 72, 14, 7), Pastel.Lavender);
    }

    public static void Save(GlyphPen p)
    {
        p.Shape(RoundRect(14, 14, 72, 72, 12), Pastel.Mint);
        // The shutter shares the body's top edge at 14, and the label below shares its bottom edge
        // at 86.
        p.Flat(RoundRect(28, 14, 44, 24, 4), Pastel.White);
        p.Flat(RoundRect(58, 19, 8, 14, 2), Pastel.MintDeep);
        p.Flat(RoundRect(26, 50, 48, 36, 6), Pastel.White);
        p.Flat(Heart(50, 66, 18), Pastel.Pink);
    }

    public static void Share(GlyphPen p)
    {
        // The links go down first so that the discs cover their ends, which lie well within the
        // radius of 14.
        p.Stroke(7, 30, 50, 70, 26);
        p.Stroke(7, 30, 50, 70, 74);
        p.Shape(Circle(28, 50, 14), Pastel.Pink);
        p.Shape(Circle(72, 26, 14), Pastel.Lavender);
        p.Shape(Circle(72, 74, 14), Pastel.Mint);
    }

    public static void Camera(GlyphPen p)
    {
        // The hump reaches down to 34 while the body starts at 30, so the body painted next hides
        // the joint.
        p.Shape(RoundRect(30, 20, 26, 14, 5), Pastel.Lavender);
        p.Shape(RoundRect(10, 30, 80, 56, 14), Pastel.Pink);
        p.Shape(Circle(50, 58, 19), Pastel.White);
        p.Flat(Circle(50, 58, 10), Pastel.SkyDeep);
        p.Shine(46, 54, 3.5f);
        p.Flat(Circle(76, 42, 4), Pastel.Lemon);
    }

    public static void Gif(GlyphPen p)
    {
        p.Shape(RoundRect(8, 22, 84, 56, 12), Pastel.Lavender);
        // The film holes are centred on these x values, 16 apart; the first covers 14 to 22 and
        // the last 78 to 86.
        foreach (float x in new[] { 18f, 34f, 50f, 66f, 82f })
        {
            p.Flat(RoundRect(x - 4, 27, 8, 6, 2), Pastel.White);
            p.Flat(RoundRect(x - 4, 67, 8, 6, 2), Pastel.White);
        }
        // All rims go down before any white, so where the F's strokes meet no rim cuts across the white.
        const float width = 5.5f;
        var strokes = new[]
        {
            Curve(36, 42, 30, 40, 24, 46, 24, 54, 30, 60, 36, 58, 36, 51, 31, 51),
            Polyline(50, 41, 50, 59), Polyline(74, 41, 64, 41, 64, 59), Polyline(64, 50, 72, 50),
        };
        // The extra 5 leaves a rim of 2.5 on each side of the white stroke.
        foreach (var stroke in strokes) p.Ink.Stroke(stroke, width + 5);
        foreach (var stroke in strokes) p.Ink.Stroke(stroke, width, Pastel.White);
    }

    public static void Flip(GlyphPen p)
    {
        // The two triangles mirror each other about x 50: 42 pairs with 58, and 12 with 88.
        p.Shape(Polygon(42, 22, 42, 78, 12, 78), Pastel.Pink);
        p.Shape(Polygon(58, 22, 58, 78, 88, 78), Pastel.White);
        // Dashes 8 long start every 18 units, so the gaps between them are 10 and the last one
        // ends at 92.
        foreach (float y in new[] { 12f, 30f, 48f, 66f, 84f }) p.Stroke(5, 50, y, 50, y + 8);
    }

    public static void Colour(GlyphPen p)
    {
        var palette = Blob(50, 12, 82, 22, 92, 50, 80, 80, 56, 88, 50, 74, 40, 68, 26, 76, 10, 62, 12, 34);
        p.Shape(palette, Pastel.Cream);
        p.Flat(Circle(34, 30, 7), Pastel.PinkDeep);
        p.Flat(Circle(56, 26, 7), Pastel.Gold);
        p.Flat(Circle(75, 40, 7), Pastel.MintDeep);
        p.Flat(Circle(74, 62, 7), Pastel.SkyDeep);
        p.Flat(Circle(26, 52, 7), Pastel.LavenderDeep);
    }

    /// <summary>A pipette leaning to the lower left, its pink bulb up, a drop at its tip.</summary>
    public static void Eyedropper(GlyphPen p)
    {
        p.StrokeOutlined(Polyline(64, 36, 24, 76), 20, 9, Pastel.Sky);
        // The collar turns about its own centre (52 + 13, 38 + 6), so it tilts without shifting;
        // the bulb painted next covers its upper end.
        p.Shape(RoundRect(52, 38, 26, 12, 5).Rotated(-45, 65, 44), Pastel.LavenderDeep);
        p.Shape(Circle(72, 28, 15), Pastel.Pink);
        p.Shine(68, 23, 4);
        p.Shape(Blob(17, 74, 23, 86, 17, 93, 11, 86), Pastel.SkyDeep);
    }

    public static void LayerOrder(GlyphPen p)
    {
        // The sheets go from the lowest to the topmost, each covering the back corner of the one
        // below: the middle sheet reaches down to 68 while the lowest starts at 56.
        p.Shape(Polygon(50, 56, 90, 70, 50, 88, 10, 70), Pastel.Lavender);
        p.Shape(Polygon(50, 36, 90, 50, 50, 68, 10, 50), Pastel.Mint);
        p.Shape(Polygon(50, 14, 90, 30, 50, 48, 10, 30), Pastel.Pink);
    }

    public static void MoveUp(GlyphPen p) => p.Shape(UpArrow(), Pastel.Mint);

    public static void MoveDown(GlyphPen p) => p.Shape(UpArrow().Rotated(180, 50, 50), Pastel.Mint);

    public static void Back(GlyphPen p) => p.Shape(UpArrow().Rotated(-90, 50, 50), Pastel.Lavender);

    /// <summary>
    /// The outline is symmetric about x 50 and spans 12 to 88 in y, so turning it about 50, 50
    /// keeps it centred for the other directions. Corners are given as pairs of close points to
    /// blunt them.
    /// </summary>
    private static SKPath UpArrow() =>
        Blob(50, 12, 56, 14, 86, 46, 82, 54, 64, 54, 64, 84, 58, 88, 42, 88, 36, 84, 36, 54, 18, 54, 14, 46, 44, 14);

    public static void MoveBack(GlyphPen p)
    {
        p.Flat(Circle(50, 50, 34), Pastel.White);
        p.Flat(Circle(50, 50, 18), Pastel.Pink);
        p.Dot(50, 50, 6);
        // The four ticks are 14 long and cross the disc's edge, which lies at 16 and 84 on both
        // axes.
        foreach (var (x1, y1, x2, y2) in new[] { (50f, 6f, 50f, 20f), (50f, 80f, 50f, 94f), (6f, 50f, 20f, 50f), (80f, 50f, 94f, 50f) })
            p.Stroke(7, x1, y1, x2, y2);
    }

    public static void Random(GlyphPen p)
    {
        var die = RoundRect(16, 16, 68, 68, 16).Rotated(-10, 50, 50);
        p.Shape(die, Pastel.White);
        var pips = new[] { (34f, 34f), (66f, 34f), (50f, 50f), (34f, 66f), (66f, 66f) };
        foreach (var (x, y) in pips)
        {
            // Each pip turns about the die's centre by the die's own angle, so it keeps its place
            // on the tilted face.
            var pip = Circle(x, y, 6).Rotated(-10, 50, 50);
            // Only the middle pip has x 50, which gives it the pink.
            p.Ink.Fill(pip, x == 50 ? Pastel.PinkDeep : Pastel.Plum);
        }
    }

    public static void Reset(GlyphPen p)
    {
        var arc = new SKPath();
        // The arc starts at -60 degrees, near (66, 22), and sweeps 290 clockwise, leaving a gap of
        // 70 degrees at the top. The arrow head is placed around that starting point, so the two
        // must move together.
        arc.AddArc(new SKRect(18, 18, 82, 82), -60, 290);
        p.StrokeOutlined(arc, 17, 7, Pastel.Mint);
        var head = Polygon(56, 8, 80, 22, 58, 38);
        p.Flat(head.Rotated(8, 66, 22), Pastel.Mint);
    }

    public static void Store(GlyphPen p)
    {
        p.Shape(RoundRect(16, 40, 68, 46, 6), Pastel.Cream);
        p.Shape(RoundRect(38, 58, 24, 28, 4), Pastel.Lavender);
        var awning = new SKPath();
        awning.MoveTo(10, 40);
        awning.LineTo(18, 16);
        awning.LineTo(82, 16);
        awning.LineTo(90, 40);
        // The scallops run from right to left because the contour has just reached (90, 40). Each
        // half circle starts where the last one ended: i = 4 goes from x 90 to 74, and i = 0 ends
        // at 10.
        for (int i = 4; i >= 0; i--) awning.ArcTo(new SKRect(10 + i * 16, 32, 26 + i * 16, 48), 0, 180, false);
        awning.Close();
        p.Ink.Fill(awning, p.Tone(Pastel.Pink));
        p.Ink.Inside(awning, () =>
        {
            // The white stripes take the first, third and fifth scallop. The outer ones overrun
            // the slanted sides, hence the clip to the awning.
            for (int i = 0; i < 5; i += 2) p.Ink.Fill(Polygon(18 + i * 16, 10, 34 + i * 16, 10, 32 + i * 16, 50, 14 + i * 16, 50), Pastel.White);
        });
        // The outline comes after the stripes, which would otherwise cover its inner half.
        p.Ink.Stroke(awning);
    }

    public static void Chest(GlyphPen p) => ChestShape(p, open: false);

    public static void ChestOpen(GlyphPen p) => ChestShape(p, open: true);

    /// <summary>
    /// Paints the lid, and for the open chest the contents, before the box that both states share.
    /// The box starts at y 46, so it hides the lower edge of whatever stands behind it.
    /// </summary>
    private static void ChestShape(GlyphPen p, bool open)
    {
        if (open)
        {
            // The glow goes first so that it shines out from behind the lid and the contents.
            p.Ink.Glow(Ellipse(50, 44, 34, 20), Pastel.Lemon.Alpha(0.9f), 8);
            p.Shape(Polygon(18, 40, 24, 12, 76, 12, 82, 40), Pastel.Brown);
            p.Flat(Rect(44, 12, 12, 28), Pastel.Gold);
            p.Flat(Polygon(16, 48, 84, 48, 80, 38, 20, 38), Pastel.BrownDeep);
            p.Flat(Circle(32, 40, 7), Pastel.Gold);
            p.Flat(Circle(68, 40, 7), Pastel.Gold);
            // The qualifier is needed because this class has its own Star method, which hides the
            // imported one.
            p.Flat(Shapes.Star(50, 36, 11, 5), Pastel.Lemon);
            p.Flat(Heart(38, 34, 10), Pastel.Pink);
            p.Flat(Blob(62, 28, 68, 34, 62, 40, 56, 34), Pastel.Mint);
        }
        else
        {
            var lid = new SKPath();
            lid.MoveTo(14, 48);
            // With controls at y 20 the curve peaks at 27, and the strap on the lid starts level
            // with it at 26.
            lid.CubicTo(14, 20, 86, 20, 86, 48);
            lid.Close();
            p.Shape(lid, Pastel.Brown);
            p.Flat(Rect(44, 26, 12, 22), Pastel.Gold);
        }
        p.Shape(RoundRect(14, 46, 72, 40, 6), Pastel.Brown);
        // The strap has the same x and width as the one on the closed or open lid, so they read as
        // one band; the lock plate then covers its middle.
        p.Flat(Rect(44, 46, 12, 40), Pastel.Gold);
        p.Shape(RoundRect(42, 50, 16, 16, 4), Pastel.Gold);
        p.Dot(50, 58, 2.5f);
    }

    public static void Scene(GlyphPen p)
    {
        p.Shape(Blob(14, 86, 16, 62, 30, 56, 44, 62, 46, 86), Pastel.Lavender);
        p.Shape(Circle(30, 40, 15), Pastel.Peach);
        p.Shape(Blob(54, 86, 56, 60, 70, 54, 84, 60, 86, 86), Pastel.Pink);
        p.Shape(Circle(70, 36, 15), Pastel.Peach);
        p.Flat(Heart(50, 18, 14), Pastel.PinkDeep);
    }

    public static void Close(GlyphPen p)
    {
        // Joining the bars into one path gives the cross a single outline, with no rim across the
        // middle.
        var cross = Union(RoundRect(12, 40, 76, 20, 10).Rotated(45, 50, 50), RoundRect(12, 40, 76, 20, 10).Rotated(-45, 50, 50));
        p.Flat(cross, Pastel.Pink);
    }

    /// <summary>"Nothing": a soft grey ring with a rose stroke across, the sign of an empty choice.</summary>
    public static void None(GlyphPen p)
    {
        var ring = new SKPath();
        ring.AddCircle(50, 50, 34);
        p.StrokeOutlined(ring, 18, 9, Pastel.Grey);
        // The ends lie about 32.5 from the centre, just short of the ring's radius of 34, so the
        // stroke ends within the ring's band.
        p.StrokeOutlined(Shapes.Polyline(27, 73, 73, 27), 18, 9, Pastel.Pink);
    }

    public static void Cross(GlyphPen p)
    {
        p.Shape(Circle(50, 50, 38), Pastel.Coral);
        // The bars reach 24 from the centre, well inside the disc's radius of 38.
        var cross = Union(RoundRect(26, 44, 48, 12, 6).Rotated(45, 50, 50), RoundRect(26, 44, 48, 12, 6).Rotated(-45, 50, 50));
        p.Ink.Fill(cross, Pastel.White);
    }

    public static void Check(GlyphPen p)
    {
        p.Shape(Circle(50, 50, 38), Pastel.MintDeep);
        p.Ink.Stroke(Polyline(32, 50, 45, 63, 69, 38), 10, Pastel.White);
    }

    public static void Plus(GlyphPen p)
    {
        p.Flat(Union(RoundRect(40, 12, 20, 76, 10), RoundRect(12, 40, 76, 20, 10)), Pastel.Mint);
    }

    /// <summary>
    /// The same bar as the horizontal one in Plus, so the two icons match as a pair.
    /// </summary>
    public static void MinusSign(GlyphPen p) => p.Flat(RoundRect(12, 40, 76, 20, 10), Pastel.Pink);

    public static void Delete(GlyphPen p)
    {
        p.Shape(Polygon(22, 32, 78, 32, 72, 88, 28, 88), Pastel.Lavender);
        p.Shape(RoundRect(14, 20, 72, 12, 6), Pastel.LavenderDeep);
        p.Shape(RoundRect(38, 10, 24, 10, 4), Pastel.LavenderDeep);
        // The grooves lean inwards by one unit to follow the bin's narrowing sides.
        p.Stroke(5, 40, 44, 41, 76);
        p.Stroke(5, 60, 44, 59, 76);
    }

    public static void Settings(GlyphPen p)
    {
        var gear = new SKPath();
        gear.AddCircle(50, 50, 30);
        // Eight teeth stand 45 degrees apart. Each spans y 8 to 32 while the hub's edge is at 20,
        // so 12 units stick out and 12 overlap the hub.
        for (int i = 0; i < 8; i++) gear.AddPath(RoundRect(42, 8, 16, 24, 5).Rotated(i * 45, 50, 50));
        // Hub and teeth are merged before the hole is cut, so that their overlaps leave no lines
        // inside the gear.
        var ring = Minus(Union(gear), Circle(50, 50, 12));
        p.Shape(ring, Pastel.Lavender);
    }

    public static void SoundOn(GlyphPen p)
    {
        Speaker(p);
        p.StrokeCurve(6, 66, 36, 72, 50, 66, 64);
        p.StrokeCurve(6, 76, 26, 86, 50, 76, 74);
    }

    public static void SoundOff(GlyphPen p)
    {
        Speaker(p);
        // The cross is centred on (78, 50), clear of the speaker, whose cone ends at x 54.
        p.Stroke(7, 68, 38, 88, 62);
        p.Stroke(7, 88, 38, 68, 62);
    }

    private static void Speaker(GlyphPen p) =>
        p.Shape(Polygon(12, 38, 30, 38, 54, 18, 54, 82, 30, 62, 12, 62), Pastel.Mint);

    public static void MusicOn(GlyphPen p) => Note(p);

    public static void MusicOff(GlyphPen p)
    {
        Note(p);
        // The wide white stroke must come first: under the 7 wide slash it leaves 3.5 of white on
        // each side, which parts the slash from the note.
        p.Ink.Stroke(Polyline(14, 14, 86, 86), 14, Pastel.White);
        p.Stroke(7, 14, 14, 86, 86);
    }

    private static void Note(GlyphPen p)
    {
        p.Shape(Polygon(36, 26, 82, 14, 82, 30, 36, 42), Pastel.Pink);
        p.Stroke(7, 38, 28, 38, 70);
        p.Stroke(7, 80, 18, 80, 60);
        // The heads come after the stems and cover their feet; each head sits 10 left of and 2
        // below the end of its stem.
        p.Shape(Ellipse(28, 72, 12, 9).Rotated(-20, 28, 72), Pastel.Pink);
        p.Shape(Ellipse(70, 62, 12, 9).Rotated(-20, 70, 62), Pastel.Pink);
    }

    /// <summary>
    /// Each corner is a pair of points, such as (84, 46) and (84, 54), which blunts it; the shape
    /// is symmetric about y 50.
    /// </summary>
    public static void Play(GlyphPen p) => p.Shape(Blob(30, 16, 84, 46, 84, 54, 30, 84, 24, 78, 24, 22), Pastel.Mint);

    public static void Info(GlyphPen p)
    {
        p.Shape(Circle(50, 50, 38), Pastel.SkyDeep);
        // The dot is 13 wide and starts at x 43.5, exactly like the stem below it.
        p.Ink.Fill(Circle(50, 30, 6.5f), Pastel.White);
        p.Ink.Fill(RoundRect(43.5f, 42, 13, 34, 6), Pastel.White);
    }

    public static void Load(GlyphPen p)
    {
        p.Shape(Polygon(12, 24, 40, 24, 48, 32, 88, 32, 88, 82, 12, 82), Pastel.Gold);
        // The front flap shares the folder's bottom corners and leans to the right, so the back
        // stays visible above it.
        p.Shape(Polygon(12, 82, 22, 44, 96, 44, 88, 82), Pastel.Lemon);
        p.Flat(Heart(56, 62, 16), Pastel.Pink);
    }

    public static void Bio(GlyphPen p)
    {
        p.Shape(RoundRect(8, 20, 84, 62, 10), Pastel.White);
        p.Flat(RoundRect(8, 20, 84, 14, 6), Pastel.Pink);
        p.Flat(Circle(30, 56, 11), Pastel.Peach);
        p.Flat(Blob(18, 76, 22, 68, 30, 66, 38, 68, 42, 76), Pastel.Lavender);
        p.Stroke(5, 52, 48, 80, 48);
        p.Stroke(5, 52, 60, 80, 60);
        p.Stroke(5, 52, 72, 70, 72);
    }

    public static void Fullscreen(GlyphPen p)
    {
        foreach (float r in new[] { 0f, 90f, 180f, 270f })
        {
            // One top left corner is turned in quarter steps about the centre to give all four.
            var corner = Polyline(14, 38, 14, 14, 38, 14).Rotated(r, 50, 50);
            p.StrokeOutlined(corner, 16, 7, Pastel.Lavender);
        }
    }

    public static void Text(GlyphPen p)
    {
        // Both bars start at y 14 and are merged, so no outline crosses where the stem meets the
        // top.
        var t = Union(RoundRect(14, 14, 72, 18, 6), RoundRect(41, 14, 18, 74, 6));
        p.Shape(t, Pastel.Pink);
    }

    public static void Lock(GlyphPen p)
    {
        var shackle = new SKPath();
        // The half circle runs from (28, 34) over the top to (72, 34), and the next line extends
        // it into the right leg.
        shackle.AddArc(new SKRect(28, 12, 72, 56), 180, 180);
        shackle.LineTo(72, 44);
        // The left leg is a contour of its own that ends where the arc began. Both legs reach y
        // 44, so the body painted next, from 42 down, hides their ends.
        shackle.MoveTo(28, 44);
        shackle.LineTo(28, 34);
        p.StrokeOutlined(shackle, 16, 6, Pastel.Grey);
        p.Shape(RoundRect(16, 42, 68, 48, 10), Pastel.Gold);
        p.Dot(50, 60, 6);
        p.Stroke(6, 50, 62, 50, 74);
    }

    public static void Star(GlyphPen p)
    {
        p.Shape(Shapes.Star(50, 54, 42, 20), Pastel.Gold);
        p.Shine(40, 40, 4);
    }

    public static void UploadBackground(GlyphPen p)
    {
        var frame = RoundRect(8, 24, 72, 60, 10);
        p.Ink.Fill(frame, p.Tone(Pastel.Sky));
        p.Ink.Inside(frame, () =>
        {
            // The hills run past the frame on the left, right and bottom, so the clip cuts off
            // their outline there and only the ridge shows.
            var hills = Blob(0, 100, 0, 70, 24, 58, 44, 70, 64, 62, 90, 70, 90, 100);
            p.Ink.Fill(hills, p.Tone(Pastel.MintDeep));
            p.Ink.Stroke(hills);
            p.Ink.Fill(Circle(26, 42, 7), p.Tone(Pastel.Gold));
        });
        // The frame is stroked after the landscape, which would otherwise cover the inner half of
        // its line.
        p.Ink.Stroke(frame);
        p.Shape(Circle(76, 30, 20), Pastel.PinkDeep);
        // The plus is centred on (76, 30), the disc's centre, so both must move together.
        p.Ink.Fill(Union(RoundRect(72, 18, 8, 24, 4), RoundRect(64, 26, 24, 8, 4)), Pastel.White);
    }
}
