/*
 * Describes every garment of this category as data and leaves the drawing to BottomPainter. A few
 * base styles hold the common cuts, and the Free and Catalogue tables derive each item from one of
 * them through with-expressions, changing only what differs. Paint picks the style by the item's
 * table and index, and DesignTint colours its layers. Static fields initialise in textual order,
 * so the bases have to stand above the styles and tables built from them; otherwise the copy would
 * start from an unset value.
 */
using SkiaSharp;
using B = Tavorine.Art.Characters.BottomDetail;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "shorts": denim, rolled, cargo, bike and boxer shorts, bloomers, overall shorts, and short skirts (pleated,
/// tutu, bubble, skater, tiered, pencil, wrap), with the cyberpunk, pastel and spikes packs.
/// </summary>
internal sealed class Shorts : PartCategory
{
    /// <summary>
    /// Base for the garments with legs. Entries that leave a value out inherit it, so a change here
    /// reaches Bloomers, Bike and each entry built on them.
    /// </summary>
    private static readonly BottomStyle Short = new() { HemY = 20, Ease = 12, Flare = 10 };
    private static readonly BottomStyle Bloomers = Short with { Ease = 30, Flare = 30, Taper = 34, HemY = 40 };
    /// <summary>
    /// No ease and no flare keep the legs close to the body. As y grows upwards, the hem at -40 is
    /// the lowest here and gives the longest legs.
    /// </summary>
    private static readonly BottomStyle Bike = Short with { Ease = 0, Flare = 0, HemY = -40 };
    /// <summary>
    /// Base for the skirts. HemHalfWidth counts from the middle, so 200 means a hem 400 wide.
    /// </summary>
    private static readonly BottomStyle Mini = new() { Cut = BottomCut.Skirt, HemY = 20, HemHalfWidth = 200, Bell = 0.1f };
    private static readonly BottomStyle Pleated = Mini with { HemHalfWidth = 214, Hem = Hem.Pleats };
    /// <summary>
    /// Sets its own flow, length, width and hem, so only the cut and Bell still come from Mini. The
    /// hem at 70 is the highest in the tables, and the half width of 300 the widest.
    /// </summary>
    private static readonly BottomStyle Tutu = Mini with { Flow = SkirtCut.Tutu, HemY = 70, HemHalfWidth = 300, Hem = Hem.Zigzag };

    /// <summary>
    /// An item's index is its position, so inserting or reordering entries gives existing items
    /// another look. Details replaces the whole list instead of adding to it, which is why each
    /// entry names its complete set.
    /// </summary>
    private static readonly BottomStyle[] Free =
    [
        Short with { Details = [B.Waistband, B.Pockets, B.Buttons] },
        Pleated with { Pattern = Pattern.Checks, Details = [B.Waistband, B.Pleats] },
        Bloomers with { Details = [B.Drawstring, B.Lace] },
        Bike with { Details = [B.Waistband, B.SideStripe] },
        Mini with { Flow = SkirtCut.Bubble, HemHalfWidth = 240, Details = [B.Waistband] },
        Tutu with { Details = [B.Waistband] },
        Short with { Ease = 26, HemY = -10, Details = [B.Belt, B.Cargo] },
        Short with { HemY = 50, Details = [B.Belt, B.Cuffs] },
        Mini with { HemY = 40, Hem = Hem.Slant, Details = [B.Belt, B.Bow] },
        Mini with { Flow = SkirtCut.Dome, HemY = 40, HemHalfWidth = 250, Pattern = Pattern.Stripes, Details = [B.Waistband] },
        Mini with { HemHalfWidth = 220, Hem = Hem.Scallop, Pattern = Pattern.Dots, Details = [B.Waistband, B.Lace] },
        Short with { HemY = 44, Ease = 18, Flare = 26, Pattern = Pattern.Stripes, Details = [B.Drawstring] },
        Mini with { Flow = SkirtCut.Tiered, HemY = 0, HemHalfWidth = 240, Hem = Hem.Ruffle, Details = [B.Waistband] },
        Short with { HemY = 50, Ease = 20, Details = [B.Bib, B.Waistband] },
        Mini with { Flow = SkirtCut.Column, HemY = 20, HemHalfWidth = 140, Hem = Hem.Straight, Details = [B.Buttons, B.Pockets, B.Waistband] },
        Short with { HemY = 10, Ease = 36, Flare = 44, Pattern = Pattern.Hearts, Details = [B.Waistband] },
        Mini with { HemHalfWidth = 240, Hem = Hem.Ruffle, Details = [B.Waistband, B.Frills, B.Bow] },
        Short with { HemY = 60, Details = [B.Waistband, B.Rips, B.Pockets] },
    ];

    /// <summary>
    /// Entries run in blocks of five: Cyberpunk at 0 to 4, Pastel at 5 to 9 and Spikes at 10 to 14.
    /// A later value beats the base, so the Pastel tutu has a scalloped hem in place of the zigzag.
    /// </summary>
    private static readonly BottomStyle[] Catalogue =
    [
        Short with { Theme = T.Cyberpunk, HemY = 40, Flare = 30, Details = [B.Belt, B.Neon, B.Chains] },
        Mini with { Theme = T.Cyberpunk, Hem = Hem.Slant, Details = [B.Belt, B.Neon, B.Zipper] },
        Short with { Theme = T.Cyberpunk, Ease = 26, HemY = -10, Details = [B.Belt, B.Cargo, B.Neon] },
        Pleated with { Theme = T.Cyberpunk, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Chains] },
        Bike with { Theme = T.Cyberpunk, Details = [B.Waistband, B.SideStripe, B.Neon] },
        Tutu with { Theme = T.Pastel, Pattern = Pattern.Hearts, Hem = Hem.Scallop, Details = [B.Waistband, B.Bow] },
        Bloomers with { Theme = T.Pastel, Pattern = Pattern.Dots, Details = [B.Drawstring, B.Lace] },
        Mini with { Theme = T.Pastel, Hem = Hem.Scallop, Pattern = Pattern.Stars, Details = [B.Waistband, B.Lace] },
        Mini with { Theme = T.Pastel, Flow = SkirtCut.Tiered, HemHalfWidth = 260, Hem = Hem.Ruffle, Details = [B.Waistband, B.Bow] },
        Short with { Theme = T.Pastel, HemY = 50, Details = [B.Bib, B.Bow, B.Waistband] },
        Short with { Theme = T.Spikes, HemY = 60, Details = [B.Belt, B.Studs, B.Rips] },
        Mini with { Theme = T.Spikes, Hem = Hem.Zigzag, Details = [B.Belt, B.Studs] },
        Short with { Theme = T.Spikes, Pattern = Pattern.Checks, Details = [B.Studs, B.Chains] },
        Mini with { Theme = T.Spikes, Hem = Hem.Points, Pattern = Pattern.Motifs, Details = [B.Belt, B.Studs] },
        Mini with { Theme = T.Spikes, Flow = SkirtCut.Column, HemHalfWidth = 140, Hem = Hem.Straight, Details = [B.Belt, B.Studs, B.Zipper] },
    ];

    public override string Name => "shorts";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Taken from the theme register under this Name, not from Catalogue.Length, so adding a style
    /// means keeping both in step.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// An index is valid only within its own table, so the Catalogue flag has to be checked before
    /// the lookup; free item 16 has no counterpart among the 15 catalogue styles.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => BottomPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    /// <summary>
    /// Layer 1 takes the cloth colour and any other layer the accent.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 3) : Palettes.Accent(item, 4);
}
