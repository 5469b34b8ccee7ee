/*
 * Draws each nose as a single layer, straight from a table of painters indexed by item. The
 * painters place everything around the nose point with y growing upwards, and share Stroke for
 * curved lines and Nostrils for paired dots. Paths are created and disposed within each draw, so
 * no drawing state is kept between calls.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>"nariz": small chibi noses, from a dot to a hook, a button, and animal noses.</summary>
internal sealed class Noses : PartCategory
{
    private const float Y = CharacterFrame.Landmarks.NoseY;
    private static readonly SKColor NoseTone = new(240, 200, 196);

    /// <summary>
    /// The position is the item index, and FreeCount follows the length, so append new styles at
    /// the end to keep existing items unchanged.
    /// </summary>
    private static readonly Action<SKCanvas>[] Styles =
    [
        c => Brush.Dot(c, 0, Y, 5, Tones.SkinInk),
        c => Stroke(c, [P(-4, Y + 22), P(4, Y + 4), P(-6, Y - 2)]),
        c => Stroke(c, [P(-10, Y + 4), P(0, Y - 4), P(10, Y + 4)]),
        c => { using var t = Polygon([P(0, Y + 14), P(12, Y - 6), P(-10, Y - 6)]); Brush.Fill(c, t, Tones.WithAlpha(NoseTone, 0.9f)); },
        c => { using var b = Ellipse(0, Y, 17, 12); Brush.Shape(c, b, Tones.Skin, Lines.Fine, i => Brush.ShadeAway(i, b, -5, 5, NoseTone), Tones.SkinInk); Nostrils(c, 6, 2.4f); },
        c => { using var cat = Symmetric([P(0, Y + 8), P(12, Y + 8), P(2, Y - 6), P(0, Y - 7)], 0.6f); Brush.Shape(c, cat, NoseTone, Lines.Fine, null, Tones.SkinInk); Stroke(c, [P(0, Y - 7), P(0, Y - 18)]); },
        c => Nostrils(c, 8, 3.2f),
        c => { Stroke(c, [P(2, Y + 24), P(8, Y + 2), P(-2, Y - 4)]); Brush.Dot(c, -8, Y + 12, 3, SKColors.White); },
        c => { using var s = Ellipse(2, Y - 2, 12, 7); Brush.Fill(c, s, Tones.WithAlpha(NoseTone, 0.8f)); Stroke(c, [P(-4, Y - 3), P(4, Y - 6), P(10, Y - 2)]); Brush.Dot(c, -3, Y + 4, 2.5f, SKColors.White); },
        c => { using var pig = Ellipse(0, Y - 4, 22, 15); Brush.Shape(c, pig, NoseTone, Lines.Fine, null, Tones.SkinInk); Nostrils(c, 7, 4f, -4); },
    ];

    public override string Name => "nariz";

    /// <summary>A pale mark reads on the face it is worn on.</summary>
    public override LayerPainter? TileBackdrop(ItemRef item) => TileBackdrops.Face;
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    /// <summary>
    /// The table is read when the layer is painted, so a bad index throws then, not here.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => new(c => Styles[item.Index](c));

    private static void Stroke(SKCanvas c, SKPoint[] points)
    {
        using var path = SmoothOpen(points);
        Brush.Line(c, path, Lines.Detail, Tones.SkinInk);
    }

    /// <summary>
    /// apart is measured from the middle, not between the dots: 8 puts the centres 16 units from
    /// each other. The default dy sets them 4 units below the nose point.
    /// </summary>
    private static void Nostrils(SKCanvas c, float apart, float r, float dy = -4) =>
        Brush.Pair(c, side => Brush.Dot(side, apart, Y + dy, r, Tones.SkinInk));
}
