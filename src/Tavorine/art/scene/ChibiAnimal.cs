/*
 * Draws a sitting animal from a Species, which combines colours with one choice each of ears,
 * marking, tail and accessory. Of wraps Draw in an ItemDrawing, and Draw paints from back to
 * front: tail, body, rear ears, head with markings, front ears, face, accessory. Each part method
 * switches on its own choice and paints nothing for values it has no case for. Coordinates are
 * fixed around a head centred on (150, 130), and x 150 is the axis about which paired parts are
 * mirrored.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>
/// EarsBehind and EarsInFront divide these between them, so a new value needs a case in one of the
/// two; None has a case in neither.
/// </summary>
internal enum Ears { Cat, Floppy, Long, Lop, Round, Mouse, Fox, Tufts, Horns, Antlers, Mane, Gills, Frog, None }

/// <summary>
/// HeadMarkings paints the flat patches and Face the features that stand out. Beak is handled in
/// Face alone, and Belly and Muzzle give the same patch.
/// </summary>
internal enum Marking { None, EyePatch, Stripes, Spots, Mask, Belly, Beak, Snout, Muzzle }

internal enum TailKind { None, Curl, Fluffy, Puff, Thin, Flat }

/// <summary>
/// Wear handles these. Glasses, UnicornHorn and Leaf use fixed colours and ignore the accent, and
/// Crown uses it for its jewel only.
/// </summary>
internal enum Accessory { None, Bow, Scarf, Hat, Flower, Glasses, Bell, Crown, UnicornHorn, Leaf }

/// <summary>How one kind of chibi animal looks.</summary>
internal sealed record Species(SKColor Fur, SKColor Belly, Ears Ears, Marking Marking, TailKind Tail, Accessory Accessory = Accessory.None, SKColor? Accent = null);

/// <summary>A sitting chibi animal, big head over a small round body, drawn from its <see cref="Species"/>.</summary>
internal static class ChibiAnimal
{
    public const int Size = 300;
    /// <summary>
    /// The x centres of the three forehead stripes, 22 apart around the axis at 150; HeadMarkings
    /// reads them for Marking.Stripes.
    /// </summary>
    internal static readonly float[] draw = new[] { 128f, 150f, 172f };

    /// <summary>
    /// The callback closes over the species, so whoever runs it needs to supply only an Ink.
    /// </summary>
    public static ItemDrawing Of(Species s) => new(Size, Size, ink => Draw(ink, s));

    private static void Draw(Ink ink, Species s)
    {
        var accent = s.Accent ?? Pastel.PinkDeep;
        ink.Canvas.Save();
        // At 0.92 the 300 units shrink to 276, and the shift of 12 centres them across. The 18 at
        // the top makes room for parts above zero: a long ear's tip at y -6 lands at about 12.5.
        ink.Canvas.Translate(Size * 0.04f, Size * 0.06f);
        ink.Canvas.Scale(0.92f);
        ink.Shadow(Ellipse(150, 284, 90, 12), 6, 0, 0.2f);
        // Painted before the body, which then hides the root of the tail.
        Tail(ink, s);
        var body = Blob(150, 170, 218, 196, 232, 258, 196, 286, 150, 290, 104, 286, 68, 258, 82, 196);
        ink.Blob(body, s.Fur, 14);
        ink.Fill(Ellipse(150, 246, 42, 34), s.Belly);
        ink.Shape(Ellipse(118, 276, 22, 14), s.Fur.Lighter(0.15f));
        ink.Shape(Ellipse(182, 276, 22, 14), s.Fur.Lighter(0.15f));
        EarsBehind(ink, s);
        var head = Ellipse(150, 130, 104, 88);
        // The order matters: shading goes over fur and markings alike, and the outline comes last
        // because the markings would otherwise cover its inner half.
        ink.Fill(head, s.Fur);
        HeadMarkings(ink, s, head);
        ink.Shade(head, s.Fur, 16);
        ink.Stroke(head);
        // These ears hang over the head's outline, so they follow its stroke, yet they come before
        // the face so that they cannot cover the eyes.
        EarsInFront(ink, s);
        Face(ink, s);
        Wear(ink, s.Accessory, accent);
        // Undoes the shift and scale, so the canvas goes back to the caller as it came.
        ink.Canvas.Restore();
    }

    private static void Tail(Ink ink, Species s)
    {
        switch (s.Tail)
        {
            case TailKind.Curl:
                ink.StrokeOutlined(Curve(220, 260, 262, 244, 272, 206, 250, 194), 26, 14, s.Fur);
                break;
            case TailKind.Fluffy:
                ink.Blob(Blob(210, 262, 250, 250, 282, 200, 270, 150, 248, 180, 222, 230), s.Fur, 10);
                // The tip of the tail takes the belly colour and starts from the same top point
                // (270, 150) as the tail itself.
                ink.Fill(Blob(270, 150, 282, 176, 262, 178), s.Belly);
                break;
            case TailKind.Puff:
                ink.Blob(Circle(226, 262, 24), s.Belly, 6);
                break;
            case TailKind.Thin:
                ink.StrokeOutlined(Curve(224, 266, 266, 262, 280, 230, 268, 210), 14, 5, s.Fur.Darker(0.1f));
                break;
            case TailKind.Flat:
                ink.Blob(Blob(214, 270, 262, 262, 284, 232, 254, 236, 226, 252), s.Fur.Darker(0.08f), 8);
                break;
        }
    }

    private static void EarsBehind(Ink ink, Species s)
    {
        var inner = s.Belly.Mix(Pastel.Pink, 0.5f);
        switch (s.Ears)
        {
            case Ears.Cat:
            case Ears.Fox:
                // The height sets the tip at y 100 - tall, so 30 for a cat and 8 for a fox; the
                // inner ear's tip stays 4 lower.
                float tall = s.Ears == Ears.Fox ? 92 : 70;
                // Shapes are written for the left side only, and MirrorIf produces the right one.
                foreach (bool left in new[] { true, false })
                {
                    var ear = Blob(78, 96, 70, 96 - tall * 0.6f, 84, 100 - tall, 126, 66).MirrorIf(!left);
                    ink.Blob(ear, s.Fur, 8);
                    ink.Fill(Blob(86, 88, 82, 96 - tall * 0.55f, 90, 104 - tall, 116, 70).MirrorIf(!left), s.Ears == Ears.Fox ? s.Belly : inner);
                }
                break;
            case Ears.Long:
                foreach (bool left in new[] { true, false })
                {
                    var ear = Blob(104, 70, 84, 10, 96, -6, 124, 8, 132, 64).MirrorIf(!left);
                    ink.Blob(ear, s.Fur, 8);
                    ink.Fill(Blob(108, 62, 96, 20, 104, 8, 118, 16, 122, 60).MirrorIf(!left), inner);
                }
                break;
            case Ears.Round:
            case Ears.Mouse:
                float r = s.Ears == Ears.Mouse ? 40 : 28;
                foreach (bool left in new[] { true, false })
                {
                    // Both centres lie 74 from the axis. These ears are circles, so the x is
                    // chosen directly and no mirroring is needed.
                    float x = left ? 76 : 224;
                    ink.Blob(Circle(x, 66, r), s.Fur, 6);
                    ink.Fill(Circle(x, 68, r * 0.58f), inner);
                }
                break;
            case Ears.Horns:
                foreach (bool left in new[] { true, false })
                    ink.Blob(Blob(86, 70, 60, 40, 60, 18, 76, 34, 104, 54).MirrorIf(!left), Pastel.Cream, 5);
                break;
            case Ears.Antlers:
                foreach (bool left in new[] { true, false })
                {
                    ink.StrokeOutlined(Curve(112, 60, 100, 20, 84, 4).MirrorIf(!left), 20, 10, Pastel.Brown);
                    ink.StrokeOutlined(Curve(104, 34, 80, 32, 68, 20).MirrorIf(!left), 18, 8, Pastel.Brown);
                }
                break;
            case Ears.Mane:
                var mane = new SKPath();
                for (int i = 0; i < 12; i++)
                {
                    double a = i * Math.PI / 6;
                    // Twelve circles stand 30 degrees apart on an ellipse slightly larger than the
                    // head. Neighbours are at most about 56 apart, less than the 68 of two radii,
                    // so they overlap into a closed ring.
                    mane.AddCircle(150 + 108 * (float)Math.Cos(a), 130 + 94 * (float)Math.Sin(a), 34);
                }
                // The union removes the lines where the circles overlap, leaving one scalloped
                // outline.
                ink.Blob(Union(mane), s.Belly, 10);
                break;
            case Ears.Gills:
                foreach (bool left in new[] { true, false })
                    foreach (float dy in new[] { -30f, 0f, 30f })
                    {
                        // The outer points move 1.5 times as far as the roots, so the three gills
                        // fan out: roots at y 90, 120 and 150 have outer points at 59, 104 and
                        // 149.
                        var gill = Blob(60, 120 + dy, 16, 104 + dy * 1.5f, 14, 118 + dy * 1.5f, 58, 134 + dy).MirrorIf(!left);
                        // Repeats the fallback from Draw, because this method receives the species
                        // and not the resolved accent.
                        ink.Blob(gill, s.Accent ?? Pastel.PinkDeep, 4);
                    }
                break;
            case Ears.Tufts:
                foreach (bool left in new[] { true, false })
                    ink.Blob(Polygon(84, 70, 70, 18, 122, 52).MirrorIf(!left), s.Fur.Darker(0.08f), 6);
                break;
        }
    }

    private static void EarsInFront(Ink ink, Species s)
    {
        switch (s.Ears)
        {
            case Ears.Floppy:
            case Ears.Lop:
                // The lowest point is at 70 + length, so y 150 for Floppy and 190 for Lop, both
                // beside the face.
                float length = s.Ears == Ears.Lop ? 120 : 80;
                foreach (bool left in new[] { true, false })
                {
                    var ear = Blob(72, 82, 52, 60 + length * 0.5f, 58, 62 + length, 84, 70 + length, 100, 90).MirrorIf(!left);
                    ink.Blob(ear, s.Fur.Darker(0.12f), 8);
                }
                break;
            case Ears.Frog:
                foreach (bool left in new[] { true, false })
                {
                    float x = left ? 102 : 198;
                    // The bumps for a frog's eyes; Face still paints the eyes themselves at their
                    // usual height.
                    ink.Blob(Circle(x, 56, 36), s.Fur, 8);
                }
                break;
        }
    }

    private static void HeadMarkings(Ink ink, Species s, SKPath head)
    {
        // Light fur with a white belly gets a plum tone, other fur a darker shade of itself. A red
        // value of 200 still counts as the second case, 201 as the first.
        var dark = s.Belly == Pastel.White && s.Fur.Red > 200 ? Pastel.Plum.Lighter(0.3f) : s.Fur.Darker(0.35f);
        // The clip lets markings overrun the head: the side stripes start at x 44 and the forehead
        // stripes at y 40, while the head begins at 46 and 42.
        ink.Inside(head, () =>
        {
            switch (s.Marking)
            {
                case Marking.EyePatch:
                    ink.Fill(Ellipse(104, 136, 30, 26).Rotated(-20, 104, 136), s.Belly);
                    ink.Fill(Ellipse(196, 136, 30, 26).Rotated(20, 196, 136), s.Belly);
                    break;
                case Marking.Stripes:
                    foreach (float x in draw) ink.Fill(Polygon(x - 8, 40, x + 8, 40, x, 80), dark);
                    ink.Fill(Polygon(44, 110, 80, 120, 44, 130), dark);
                    ink.Fill(Polygon(256, 110, 220, 120, 256, 130), dark);
                    break;
                case Marking.Spots:
                    ink.Fill(Blob(60, 80, 110, 70, 120, 110, 70, 130), dark);
                    ink.Fill(Circle(220, 90, 20), dark);
                    break;
                case Marking.Mask:
                    ink.Fill(Blob(64, 130, 110, 112, 150, 132, 190, 112, 236, 130, 206, 158, 150, 150, 94, 158), dark);
                    break;
                case Marking.Belly:
                case Marking.Muzzle:
                    ink.Fill(Ellipse(150, 172, 60, 40), s.Belly);
                    break;
                // Nothing is painted here, because Face draws the snout later, above the shading
                // and the outline.
                case Marking.Snout:
                    break;
            }
        });
    }

    private static void Face(Ink ink, Species s)
    {
        bool patch = s.Marking == Marking.EyePatch;
        var eyeColour = Pastel.Plum;
        foreach (float x in new[] { 110f, 190f })
        {
            // The dark ring goes over the belly-coloured patch from HeadMarkings and under the
            // eye.
            if (patch) ink.Fill(Ellipse(x, 140, 22, 20), s.Fur.Darker(0.45f));
            ink.Fill(Ellipse(x, 142, 11, 14), eyeColour);
            // The highlight sits to the left in both eyes and is not mirrored, so the light seems
            // to come from one side.
            ink.Fill(Circle(x - 3, 137, 4.5f), Pastel.White);
        }
        ink.Fill(Ellipse(88, 168, 16, 9), Pastel.Pink.Alpha(0.8f));
        ink.Fill(Ellipse(212, 168, 16, 9), Pastel.Pink.Alpha(0.8f));
        switch (s.Marking)
        {
            case Marking.Beak:
                ink.Shape(Blob(132, 160, 168, 160, 150, 184), Pastel.Gold);
                break;
            case Marking.Snout:
                ink.Shape(Ellipse(150, 170, 28, 20), s.Fur.Darker(0.1f).Mix(Pastel.Pink, 0.3f));
                ink.Fill(Ellipse(142, 170, 4, 7), Pastel.Plum);
                ink.Fill(Ellipse(158, 170, 4, 7), Pastel.Plum);
                break;
            // Every marking other than Beak and Snout gets the small nose and the curved mouth,
            // including None.
            default:
                ink.Fill(Ellipse(150, 160, 8, 6), Pastel.Plum);
                ink.Curve(4, Pastel.Plum, 136, 170, 143, 176, 150, 168, 157, 176, 164, 170);
                break;
        }
    }

    private static void Wear(Ink ink, Accessory accessory, SKColor accent)
    {
        switch (accessory)
        {
            case Accessory.Bow:
                var loop = Blob(196, 60, 232, 34, 240, 76);
                ink.Blob(loop, accent, 5);
                // The second loop is mirrored about the bow's own centre at 196, not the head's
                // axis; the knot painted last hides where the loops meet.
                ink.Blob(loop.Mirrored(196), accent, 5);
                ink.Shape(Circle(196, 60, 10), accent.Lighter(0.3f));
                break;
            case Accessory.Scarf:
                ink.Blob(RoundRect(80, 196, 140, 30, 14), accent, 6);
                // The hanging end turns about the middle of its top edge, (184, 206), so it stays
                // attached to the band.
                ink.Blob(RoundRect(170, 206, 28, 60, 10).Rotated(-10, 184, 206), accent, 6);
                break;
            case Accessory.Hat:
                // The brim goes first so that the crown of the hat stands on it, and the white
                // band then lies across the crown.
                ink.Blob(Ellipse(150, 52, 70, 16), accent, 5);
                ink.Blob(Blob(110, 52, 114, 8, 150, -2, 186, 8, 190, 52), accent, 8);
                ink.Fill(Rect(111, 34, 78, 12), Pastel.White);
                break;
            case Accessory.Flower:
                ink.Shape(Flower(212, 64, 26), accent);
                ink.Shape(Circle(212, 64, 9), Pastel.Gold);
                break;
            case Accessory.Glasses:
                ink.Stroke(Circle(110, 142, 28), 6);
                ink.Stroke(Circle(190, 142, 28), 6);
                // The bridge runs exactly between the inner edges of the lenses, 110 + 28 = 138
                // and 190 - 28 = 162.
                ink.Line(6, Pastel.Plum, 138, 140, 162, 140);
                break;
            case Accessory.Bell:
                ink.Blob(RoundRect(86, 204, 128, 18, 9), accent, 5);
                ink.Shape(Circle(150, 228, 16), Pastel.Gold);
                ink.Line(4, Pastel.Plum, 142, 232, 158, 232);
                break;
            case Accessory.Crown:
                ink.Blob(Polygon(110, 56, 114, 14, 132, 36, 150, 6, 168, 36, 186, 14, 190, 56), Pastel.Gold, 6);
                ink.Fill(Circle(150, 40, 7), accent);
                break;
            case Accessory.UnicornHorn:
                var horn = Polygon(136, 54, 150, -4, 164, 54);
                ink.Blob(horn, Pastel.Lemon, 4);
                ink.Line(4, Pastel.GoldDeep, 142, 38, 158, 30);
                ink.Line(4, Pastel.GoldDeep, 146, 20, 156, 15);
                break;
            case Accessory.Leaf:
                ink.Blob(Blob(150, 44, 176, 14, 206, 18, 186, 42), Pastel.MintDeep, 5);
                ink.Line(4, Pastel.Plum, 150, 44, 150, 30);
                break;
        }
    }

    /// <summary>
    /// Mirrors about the head's axis, so x 76 becomes 224. Without mirroring it returns the same
    /// path object, not a copy.
    /// </summary>
    private static SKPath MirrorIf(this SKPath path, bool mirror) => mirror ? path.Mirrored(150) : path;
}
