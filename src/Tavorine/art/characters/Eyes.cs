/*
 * Turns an item reference into an eye picture: it looks up an EyeStyle and hands it to EyePainter,
 * which does the drawing. Two tables hold the designs, and the item's Catalogue flag chooses the
 * table while its Index chooses the row. Paint and Closed share that lookup, so an item's shut
 * eyes derive from the same style as its open ones.
 */
using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>"ojos": big anime eyes; layer 1 the whites and lashes, layer 0 irises and pupils.</summary>
internal sealed class Eyes : PartCategory
{
    /// <summary>
    /// A row's position is the index an item refers to, so inserting, removing or reordering rows
    /// gives existing references another eye, while appending only raises FreeCount. Arguments left
    /// out take the EyeStyle defaults: the first row is 100 by 118 with one lash, a lower lash and
    /// two highlights.
    /// </summary>
    private static readonly EyeStyle[] Free =
    [
        new(EyeOpening.Round),
        new(EyeOpening.Almond, 108, 104, Lashes: 2, Crease: true),
        new(EyeOpening.Droopy, 104, 120, IrisScale: 1.08f),
        new(EyeOpening.Sharp, 106, 100, Tilt: 6, LowerLash: false),
        new(EyeOpening.Happy, 96, 100),
        new(EyeOpening.Round, 110, 132, Lashes: 2, Sparkle: true, Highlights: 3),
        new(EyeOpening.Sleepy, 104, 112, LowerLash: false, Crease: true),
        new(EyeOpening.Almond, 96, 96, IrisScale: 0.72f, Highlights: 1),
        new(EyeOpening.Closed, 100, 100),
        new(EyeOpening.Round, 104, 124, Lashes: 3, Crease: true),
        new(EyeOpening.Wink, 104, 122, Lashes: 2),
        new(EyeOpening.Sharp, 112, 84, Tilt: 4, Highlights: 1, IrisScale: 0.9f),
        new(EyeOpening.Squeezed, 96, 100),
        new(EyeOpening.Round, 112, 136, Lashes: 2, Crease: true, Highlights: 3, IrisScale: 1.05f),
        new(EyeOpening.Droopy, 100, 116, Lashes: 2, Sparkle: true),
        new(EyeOpening.Round, 98, 116, Pupil: Pupil.Star, Highlights: 1),
        new(EyeOpening.Almond, 114, 112, Lashes: 3, Highlights: 3, IrisScale: 1.1f, Spacing: 6),
        new(EyeOpening.Sharp, 104, 108, Tilt: 10, Lashes: 3, Crease: true),
    ];

    /// <summary>
    /// Numbered from 0 independently of the free table: index 6 is the three-eyed 86 by 100 design
    /// here, but the Sleepy eye there.
    /// </summary>
    private static readonly EyeStyle[] Monster =
    [
        new(EyeOpening.Sharp, 108, 104, Tilt: 6, Pupil: Pupil.Slit, IrisScale: 1.1f),
        new(EyeOpening.Round, 118, 130, Lashes: 2, Cyclops: true, Highlights: 3),
        new(EyeOpening.Round, 106, 118, Pupil: Pupil.Spiral, Highlights: 0, LowerLash: false),
        new(EyeOpening.Round, 100, 112, Pupil: Pupil.Cross, Highlights: 0, IrisScale: 0.95f),
        new(EyeOpening.Round, 108, 124, Pupil: Pupil.Heart, Lashes: 2),
        new(EyeOpening.Almond, 110, 106, DarkSclera: true, Pupil: Pupil.Glow, Highlights: 1),
        new(EyeOpening.Round, 86, 100, Count: 3, Lashes: 1, Highlights: 1),
        new(EyeOpening.Sharp, 110, 96, Tilt: 14, Pupil: Pupil.Tiny, Lashes: 3, Highlights: 1),
        new(EyeOpening.Round, 110, 124, Veins: true, Pupil: Pupil.Tiny, IrisScale: 0.7f, Highlights: 1),
        new(EyeOpening.Round, 104, 118, Mismatched: true, Lashes: 2),
        new(EyeOpening.Round, 106, 118, Pupil: Pupil.Ring, Highlights: 1),
        new(EyeOpening.Round, 110, 128, Pupil: Pupil.Star, Sparkle: true, Highlights: 3),
        new(EyeOpening.Almond, 106, 100, Pupil: Pupil.Glow, Highlights: 0, LowerLash: false),
        new(EyeOpening.Sharp, 112, 100, Tilt: 10, DarkSclera: true, Pupil: Pupil.Slit, Lashes: 2),
        new(EyeOpening.Round, 118, 136, Pupil: Pupil.Tiny, IrisScale: 0.5f, Highlights: 1, Crease: true),
        new(EyeOpening.Almond, 112, 110, Pupil: Pupil.Slit, IrisScale: 1.2f, Lashes: 2),
        new(EyeOpening.Sharp, 120, 120, Cyclops: true, Pupil: Pupil.Slit, Tilt: 6),
        new(EyeOpening.Sleepy, 108, 118, Veins: true, Pupil: Pupil.Slit, LowerLash: true),
        new(EyeOpening.Round, 88, 104, Count: 3, Pupil: Pupil.Heart, Lashes: 2),
        new(EyeOpening.Round, 106, 118, DarkSclera: true, Pupil: Pupil.Spiral, Highlights: 0),
    ];

    public override string Name => "ojos";
    public override bool Sharpens => true;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Taken from the theme list under this part's name, not from the length of the monster table,
    /// so the two have to be kept in step: with 20 rows, the highest index that resolves is 19.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => EyePainter.Art(StyleOf(item));

    /// <summary>The item's eyes shut, in the frame of its layers.</summary>
    public static LayerPainter Closed(ItemRef item) => EyePainter.Closed(StyleOf(item));

    /// <summary>
    /// The index is not clamped, so one outside the chosen table throws here, before EyePainter is
    /// called.
    /// </summary>
    private static EyeStyle StyleOf(ItemRef item) => item.Catalogue ? Monster[item.Index] : Free[item.Index];

    public override bool Colourable => true;
}
