/*
 * Holds ten label frames as a table that pairs a picture size with the method that draws it. An
 * ItemSet given such a list calls the method with a new Ink, once at full size and once scaled
 * down for the tile, so the methods work in the pixels of their own entry and need no scaling.
 * Most follow one pattern: build the outline path, cast its shadow, paint the shape over that,
 * then lay a pale panel in the middle for the text.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Scene;

/// <summary>
/// The text label frames of the "texto" category: speech bubbles, signs and ribbons with a light, calm middle
/// where the label's text is typed.
/// </summary>
internal static class LabelFrames
{
    /// <summary>
    /// ItemSet picks drawings and forms names by index, so inserting or reordering entries ties
    /// existing names to other drawings. The sizes must agree with the numbers inside the methods:
    /// Shout centres on (270, 170), half of 540 by 340.
    /// </summary>
    public static readonly IReadOnlyList<ItemDrawing> All = new ItemDrawing[]
    {
        new(520, 320, SpeechBubble),
        new(540, 340, ThoughtCloud),
        new(520, 300, Ribbon),
        new(500, 360, StickSign),
        new(460, 420, HeartNote),
        new(520, 300, Sticky),
        new(540, 340, Shout),
        new(540, 300, Scroll),
        new(480, 300, WoodSign),
        new(520, 300, StarCard),
    };

    private static void SpeechBubble(Ink i)
    {
        // The tail starts at y 220 to 228, inside the body, which ends at 236. Union turns the two
        // into one path, so the outline runs round both and no line crosses the joint.
        var bubble = Union(RoundRect(16, 16, 488, 220, 100), Polygon(110, 220, 96, 300, 190, 228));
        i.Shadow(bubble, 6, 6, 0.2f);
        i.Shape(bubble, Pastel.White);
        i.Stroke(RoundRect(36, 34, 448, 184, 84), 4, Pastel.PinkPale);
    }

    private static void ThoughtCloud(Ink i)
    {
        var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(50, 70, 490, 250), 90, 90);
        foreach (var (x, y, r) in new[] { (130f, 76f, 54f), (235f, 62f, 56f), (345f, 66f, 54f), (440f, 110f, 50f), (456f, 196f, 48f), (360f, 246f, 50f), (240f, 254f, 52f), (124f, 240f, 50f), (66f, 156f, 48f) })
            cloud.AddCircle(x, y, r);
        // The rounded core and the nine circles round its rim overlap; merging them keeps their
        // inner arcs from being outlined.
        var shape = Union(cloud);
        i.Shadow(shape, 6, 6, 0.2f);
        i.Shape(shape, Pastel.LavenderPale.Lighter(0.5f));
        i.Shape(Circle(90, 300, 22), Pastel.LavenderPale.Lighter(0.5f));
        i.Shape(Circle(52, 320, 11), Pastel.LavenderPale.Lighter(0.5f));
    }

    private static void Ribbon(Ink i)
    {
        var tail = Polygon(10, 90, 110, 90, 110, 240, 10, 240, 50, 165);
        i.Blob(tail, Pastel.PinkDeep.Darker(0.1f), 10);
        // The mirror line, 260, is half the picture's width, so the tail's 10 to 110 becomes 410
        // to 510. The band drawn afterwards, 60 to 460, covers the inner 50 of both tails.
        i.Blob(tail.Mirrored(260), Pastel.PinkDeep.Darker(0.1f), 10);
        var band = RoundRect(60, 50, 400, 170, 30);
        i.Shadow(band, 6, 6, 0.2f);
        i.Blob(band, Pastel.Pink, 14);
        i.Fill(RoundRect(86, 76, 348, 118, 20), Pastel.White.Alpha(0.85f));
        i.Stroke(RoundRect(86, 76, 348, 118, 20), 4, Pastel.PinkDeep);
    }

    private static void StickSign(Ink i)
    {
        i.Blob(RoundRect(236, 200, 28, 150, 10), Pastel.Brown, 6);
        var board = RoundRect(20, 20, 460, 220, 36);
        i.Shadow(board, 6, 6, 0.2f);
        i.Blob(board, Pastel.Mint, 14);
        i.Fill(RoundRect(44, 42, 412, 176, 24), Pastel.White);
        i.Stroke(RoundRect(44, 42, 412, 176, 24), 4, Pastel.MintDeep);
        i.Fill(Flower(40, 40, 26), Pastel.Pink);
        i.Fill(Circle(40, 40, 9), Pastel.Gold);
    }

    private static void HeartNote(Ink i)
    {
        var heart = Heart(230, 204, 420);
        i.Shadow(heart, 6, 6, 0.2f);
        i.Blob(heart, Pastel.Pink, 20);
        i.Fill(Heart(230, 206, 340), Pastel.White.Alpha(0.85f));
    }

    private static void Sticky(Ink i)
    {
        var note = Polygon(20, 30, 500, 20, 496, 240, 440, 284, 24, 280);
        i.Shadow(note, 6, 6, 0.2f);
        i.Shape(note, Pastel.Lemon.Lighter(0.3f));
        // The flap shares the points (496, 240) and (440, 284) with the note's cut corner, so it
        // looks like paper folded over. Moving the cut means moving both polygons.
        i.Shape(Polygon(496, 240, 450, 236, 440, 284), Pastel.Lemon);
        i.Fill(RoundRect(200, 4, 120, 40, 6).Rotated(-3, 260, 24), Pastel.Sky.Alpha(0.8f));
        foreach (float y in new[] { 110f, 160f, 210f }) i.Line(3, Pastel.SkyDeep.Alpha(0.35f), 50, y, 470, y);
    }

    private static void Shout(Ink i)
    {
        var burst = new SKPath();
        const int spikes = 16;
        // The 32 points step by pi / 16 and switch between an outer and an inner ellipse: k = 0
        // gives the tip (532, 170), k = 1 the notch near (482, 195). The loop stops before the
        // full turn because Close joins back to the first point. The tips stay 8 from the sides
        // and 4 from top and bottom.
        for (int k = 0; k < spikes * 2; k++)
        {
            double a = k * Math.PI / spikes;
            float rx = k % 2 == 0 ? 262 : 216, ry = k % 2 == 0 ? 166 : 128;
            var p = new SKPoint(270 + rx * (float)Math.Cos(a), 170 + ry * (float)Math.Sin(a));
            if (k == 0) burst.MoveTo(p); else burst.LineTo(p);
        }
        burst.Close();
        i.Shadow(burst, 6, 6, 0.2f);
        i.Shape(burst, Pastel.Lemon);
        i.Fill(Ellipse(270, 170, 200, 112), Pastel.White);
        i.Stroke(Ellipse(270, 170, 200, 112), 4, Pastel.Gold);
    }

    private static void Scroll(Ink i)
    {
        var paper = Rect(60, 40, 420, 220);
        i.Shadow(paper, 6, 6, 0.2f);
        i.Shape(paper, Pastel.Cream);
        // The rolls come after the paper to hide its side edges: they cover x 24 to 76 and 464 to
        // 516, and the paper ends at 60 and 480.
        foreach (float x in new[] { 50f, 490f })
        {
            i.Blob(RoundRect(x - 26, 20, 52, 260, 26), Pastel.Peach, 8);
            i.Shape(Ellipse(x, 20, 26, 12), Pastel.Peach.Lighter(0.3f));
        }
    }

    private static void WoodSign(Ink i)
    {
        var board = RoundRect(20, 40, 440, 220, 24);
        i.Shadow(board, 6, 6, 0.2f);
        i.Blob(board, Pastel.Brown.Lighter(0.35f), 14);
        i.Fill(RoundRect(46, 66, 388, 168, 16), Pastel.Cream);
        i.Stroke(RoundRect(46, 66, 388, 168, 16), 4, Pastel.Brown);
        foreach (float x in new[] { 40f, 440f }) i.Shape(Circle(x, 60, 10), Pastel.Gold);
        i.Curve(5, Pastel.Plum, 40, 60, 240, 14, 440, 60);
    }

    private static void StarCard(Ink i)
    {
        var card = RoundRect(30, 30, 460, 240, 50);
        i.Shadow(card, 6, 6, 0.2f);
        i.Shape(card, Pastel.LavenderPale.Lighter(0.4f));
        i.Stroke(RoundRect(48, 48, 424, 204, 36), 5, Pastel.Lavender);
        // Set after the card is drawn, so it applies to the two stars only. The pen keeps the
        // value, but ItemSet makes a new Ink for each picture, so it does not carry over.
        i.Outline = 5;
        i.Shape(Star(44, 44, 36, 16), Pastel.Gold);
        i.Shape(Star(478, 252, 28, 12), Pastel.Pink);
        i.Fill(Sparkle(470, 56, 14), Pastel.LavenderDeep);
    }
}
