/*
 * Paints the unlock badges, the coin and the treasure chest from shapes on canvases of fixed size.
 * Each picture method hands Sketch.Draw a name, a size and a callback, which wraps the canvas in
 * an Ink. Later shapes cover earlier ones, so the order of the calls matters and shadows come
 * first. DrawCoin takes its Ink, centre and radius from the caller, so a coin can also be drawn
 * into another picture.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>The advertisement badges on locked item buttons, the coin and the treasure chest.</summary>
public static class Badges
{
    /// <summary>The store badge: a shopping bag with a small video play mark, for items unlocked in the store.</summary>
    public static Picture StoreBadge(string name) => Sketch.Draw(name, 140, 140, c =>
    {
        var ink = new Ink(c, 4.5f);
        var disc = RoundRect(10, 8, 120, 120, 34);
        ink.Shadow(disc, 4, 3, 0.25f);
        ink.Fill(disc, Ink.Vertical(8, 128, Pastel.Lemon, Pastel.Gold));
        ink.Stroke(disc);
        var handle = new SKPath();
        // The sweep runs from the left over the top to the right, so only the upper half is drawn.
        // It ends at y = 48, the bag's top edge, and the bag painted next covers the ends of the
        // line.
        handle.AddArc(new SKRect(52, 30, 88, 66), 180, 180);
        ink.Stroke(handle, 6);
        ink.Blob(RoundRect(38, 48, 64, 56, 10), Pastel.PinkDeep, 5);
        ink.Fill(Heart(70, 76, 22), Pastel.White);
        var play = Circle(106, 104, 20);
        ink.Shape(play, Pastel.MintDeep);
        ink.Fill(Polygon(100, 94, 114, 104, 100, 114), Pastel.White);
    });

    /// <summary>The "watch a video to unlock" badge: a play button on a pink disc with a little lock.</summary>
    public static Picture VideoBadge(string name) => Sketch.Draw(name, 140, 140, c =>
    {
        var ink = new Ink(c, 4.5f);
        var disc = Circle(68, 66, 56);
        ink.Shadow(disc, 4, 3, 0.25f);
        ink.Fill(disc, Ink.Vertical(10, 122, Pastel.Pink, Pastel.PinkDeep));
        ink.Stroke(Circle(68, 66, 47), 4, Pastel.White.Alpha(0.8f));
        ink.Stroke(disc);
        ink.Shape(Blob(54, 40, 94, 62, 94, 70, 54, 92, 48, 86, 48, 46), Pastel.White);
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(100, 88, 124, 112), 180, 180);
        ink.StrokeOutlined(shackle, 9, 3.5f, Pastel.Grey);
        // The body's top edge is at y = 100, where the shackle's arc ends, so painting it second
        // hides those ends.
        ink.Shape(RoundRect(94, 100, 36, 30, 7), Pastel.Gold);
        ink.Fill(Circle(112, 114, 3.5f), Pastel.Plum);
    });

    public static Picture Coin(string name) => Sketch.Draw(name, 160, 160, c => DrawCoin(new Ink(c, 5), 80, 78, 66));

    /// <summary>A gold coin with a raised rim and a star, centred on (cx, cy).</summary>
    public static void DrawCoin(Ink ink, float cx, float cy, float r)
    {
        // The edge is the face's circle moved down by 0.08 r, 5.28 units at Coin's radius of 66,
        // so a crescent of it stays visible below the face.
        var edge = Circle(cx, cy + r * 0.08f, r);
        var face = Circle(cx, cy, r);
        ink.Shadow(edge, r * 0.08f, r * 0.05f, 0.25f);
        ink.Fill(edge, Pastel.GoldDeep);
        ink.Fill(face, Ink.Vertical(cy - r, cy + r, Pastel.Lemon, Pastel.Gold));
        // Outlining the union leaves no line where the face overlaps the edge.
        ink.Stroke(Union(edge, face));
        ink.Stroke(Circle(cx, cy, r * 0.76f), r * 0.06f, Pastel.GoldDeep.Alpha(0.7f));
        var star = Star(cx, cy + r * 0.04f, r * 0.5f, r * 0.24f);
        ink.Fill(star, Pastel.White.Mix(Pastel.Lemon, 0.3f));
        ink.Stroke(star, r * 0.06f, Pastel.GoldDeep);
        // The shine turns about its own centre, so it stays at the upper left and lies along the
        // rim.
        ink.Fill(Ellipse(cx - r * 0.42f, cy - r * 0.42f, r * 0.14f, r * 0.08f).Rotated(-45, cx - r * 0.42f, cy - r * 0.42f), Pastel.White.Alpha(0.8f));
    }

    public static Picture Chest(string name, bool open) => Sketch.Draw(name, 320, 300, c =>
    {
        var ink = new Ink(c, 3);
        ink.Shadow(Ellipse(160, 270, 130, 18), 8, 0, 0.25f);
        if (open)
        {
            // Painted before the chest, so the chest covers any part of a sparkle it overlaps.
            foreach (var (x, y, r) in new[] { (70f, 44f, 16f), (250f, 60f, 12f), (160f, 18f, 14f) })
                ink.Fill(Sparkle(x, y, r), Pastel.Gold);
        }
        GlyphPen.Draw(c, open ? ToolGlyphs.ChestOpen : ToolGlyphs.Chest, 0, 0, 320, mono: false, outline: 3.2f);
    });
}
