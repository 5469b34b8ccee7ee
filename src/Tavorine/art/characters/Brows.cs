/*
 * Draws the eyebrows from a table of numeric styles, where an item's index picks the row. Painting
 * is deferred: Paint returns a callback that draws one brow on the positive x side, and Brush.Pair
 * repeats it mirrored about x = 0. DrawBrow turns the row's measurements into one or two closed
 * shapes, and all of them are filled in the same tone.
 */
using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>"cejas": eyebrows, a mid tone so they read a little darker than the hair colour they share.</summary>
internal sealed class Brows : PartCategory
{
    private enum Kind { Taper, Block, Dot, Wave, Double }

    /// <param name="Length">Brow length; <param name="Thick">thickness at its widest.</param></param>
    /// <param name="Arch">How much the middle rises.</param><param name="Tilt">How much the outer end rises.</param>
    private sealed record Style(Kind Kind, float Length, float Thick, float Arch, float Tilt, float Lift = 0);

    /// <summary>
    /// A row's position is its item id, so reordering changes existing looks. CharacterLook.Random
    /// picks from 0 to 17, which needs all 18 rows.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(Kind.Taper, 96, 11, 14, -4),
        new(Kind.Block, 88, 16, 4, 0),
        new(Kind.Dot, 34, 20, 0, 0),
        new(Kind.Taper, 92, 14, 6, 22),
        new(Kind.Taper, 90, 12, 10, -24),
        new(Kind.Block, 100, 22, 8, -2),
        new(Kind.Taper, 110, 7, 18, -8, 6),
        new(Kind.Wave, 92, 10, 8, 0),
        new(Kind.Dot, 48, 14, 2, 6),
        new(Kind.Taper, 76, 10, 4, -2, -6),
        new(Kind.Double, 40, 14, 0, 0),
        new(Kind.Block, 84, 12, 12, 14),
        new(Kind.Taper, 104, 16, 22, -10, 10),
        new(Kind.Wave, 100, 14, 4, 16),
        new(Kind.Taper, 86, 9, 0, 0, -10),
        new(Kind.Block, 70, 26, 2, -6),
        new(Kind.Taper, 98, 13, 8, 34, -4),
        new(Kind.Dot, 28, 26, 0, 0, 4),
    ];

    private static readonly SKColor BrowTone = new(128, 116, 132);

    public override string Name => "cejas";

    /// <summary>One brow fills its tile; both, a face apart, would be thin strokes in it.</summary>
    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;
    /// <summary>
    /// Lets CharacterArt.DrawSharper redraw this layer at a higher scale; with false it would
    /// return null.
    /// </summary>
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item) => new(c => Brush.Pair(c, side => DrawBrow(side, Styles[item.Index])));

    public override bool Colourable => true;

    /// <summary>
    /// Y grows upwards and inner is the end nearer the nose. Half the tilt goes to each end, so
    /// tilt 22 with no lift puts inner at y 797 and outer at 819.
    /// </summary>
    private static void DrawBrow(SKCanvas c, Style s)
    {
        float cx = CharacterFrame.Landmarks.EyeSpacingX + 6, cy = 808 + s.Lift;
        float half = s.Length / 2;
        var inner = P(cx - half, cy - s.Tilt / 2);
        var mid = P(cx, cy + s.Arch);
        var outer = P(cx + half, cy + s.Tilt / 2);
        switch (s.Kind)
        {
            case Kind.Dot:
                // A dot cannot slope, so the tilt raises it whole (tilt 6 gives y 814) and the
                // arch is ignored.
                using (var dot = Ellipse(cx - 10, cy + s.Tilt, s.Length / 2, s.Thick / 2)) Fill(c, dot);
                break;
            case Kind.Double:
                // Length sizes each blob, not the pair: 40 gives half widths of about 18 and 15,
                // with centres 52 apart. Arch and tilt are unused.
                using (var a = Ellipse(cx - 26, cy, s.Length / 2.2f, s.Thick / 2)) Fill(c, a);
                using (var b = Ellipse(cx + 26, cy + 4, s.Length / 2.6f, s.Thick / 2.4f)) Fill(c, b);
                break;
            case Kind.Block:
                using (var block = Taper([inner, mid, outer], s.Thick, s.Thick, s.Thick * 0.7f)) Fill(c, block);
                break;
            case Kind.Wave:
                // Rises by the full arch, then dips by half of it: arch 8 gives +8, then -4.
                using (var wave = Taper([inner, P(cx - half / 2, cy + s.Arch), P(cx + half / 4, cy - s.Arch / 2), outer], s.Thick * 0.7f, s.Thick, 3)) Fill(c, wave);
                break;
            default:
                using (var taper = Taper([inner, P(cx - half * 0.3f, cy + s.Arch), P(cx + half * 0.4f, cy + s.Arch * 0.8f + s.Tilt * 0.3f), outer], s.Thick, s.Thick * 0.85f, 2)) Fill(c, taper);
                break;
        }
    }

    private static void Fill(SKCanvas c, SKPath path) => Brush.Shape(c, path, BrowTone, Lines.Fine);
}
