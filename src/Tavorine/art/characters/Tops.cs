/*
 * Defines the tops as data: short base styles are varied with record copies into two tables, one
 * for free items and one for catalogue items. An item's Catalogue flag picks the table and its
 * Index picks the entry, which Paint hands to GarmentPainter to be turned into art. One free item
 * bypasses this and is drawn from KnightArmour, so Paint and DesignTint share a single test for
 * it. The tables are static and read only by position, which makes the order of their entries part
 * of an item's identity.
 */
using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "camiseta": tops — tees, crop and tube tops, off- and one-shoulder tops, peplums, babydolls, bustiers, a tied
/// shirt, a sailor middy, a tunic, a knight's breastplate (worn with gauntlets, which a sweater's sleeves would
/// cover) — and the themed tops of the packs.
/// </summary>
internal sealed class Tops : PartCategory
{
    /// <summary>
    /// Heights grow upward, so a larger HemY ends higher on the body: this hem at 250 sits well
    /// above the Bustier's at 160.
    /// </summary>
    private static readonly GarmentStyle Crop = new() { HemY = 250, HemHalfWidth = 130 };
    /// <summary>
    /// Sleeve = 0 leaves the arms bare, so a variant that wants sleeves has to set the length
    /// again, as the Victorian one does with Sleeve = 1f.
    /// </summary>
    private static readonly GarmentStyle Bustier = new() { Neck = Neck.Sweetheart, Sleeve = 0, Ease = 2, HemY = 160, HemHalfWidth = 120, Hem = Hem.Vee };
    /// <summary>
    /// A variant that sets Details replaces this list instead of adding to it. The free variant
    /// leaves Details alone and keeps the flounce, the Pastel and Victorian ones list it again, and
    /// the Spikes one drops it.
    /// </summary>
    private static readonly GarmentStyle OffShoulder = new() { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 22, Details = [Detail.Flounce] };
    /// <summary>
    /// SkirtTopY stays at the style's default here, unlike in Babydoll; only the skirt's lower edge
    /// and fullness are set.
    /// </summary>
    private static readonly GarmentStyle Peplum = new() { SkirtHemY = 110, SkirtHalfWidth = 184, SkirtHem = Hem.Ruffle, Bell = 0.2f };
    /// <summary>
    /// The skirt starts high, at 300, and falls to 96, a drop of 204; the tiered Pastel variant
    /// lowers only the hem to 90, making it 210.
    /// </summary>
    private static readonly GarmentStyle Babydoll = new() { SkirtTopY = 300, SkirtHemY = 96, SkirtHalfWidth = 196, SkirtHem = Hem.Ruffle, Bell = 0.1f };

    /// <summary>
    /// The position is the item's Index, so inserting or reordering entries changes what existing
    /// items look like. The bare entry at 11 must keep its place: it holds the slot that
    /// Breastplate names, and moving it would turn another top into armour.
    /// </summary>
    private static readonly GarmentStyle[] Free =
    [
        new() { Details = [Detail.Ribbing] },
        Crop with { Neck = Neck.Straps, Sleeve = 0, Pattern = Pattern.Stripes },
        OffShoulder with { HemY = 150, Hem = Hem.Curved },
        Peplum with { Puff = 16, Details = [Detail.RoundCollar, Detail.Placket] },
        new() { HemY = 110, HemHalfWidth = 150, Details = [Detail.SailorCollar, Detail.Cuffs] },
        new() { Sleeve = 1f, Pattern = Pattern.Stripes, Details = [Detail.Cuffs] },
        Babydoll with { Neck = Neck.Straps, Sleeve = 0, Details = [Detail.Bow, Detail.Lace] },
        new() { Sleeve = 0.34f, HemY = 230, HemHalfWidth = 134, Hem = Hem.Vee, Details = [Detail.Knot, Detail.RoundCollar, Detail.Placket] },
        Crop with { Neck = Neck.Tube, Sleeve = 0, HemY = 270, Pattern = Pattern.Dots },
        new() { Neck = Neck.High, Sleeve = 1f, Details = [Detail.Ribbing] },
        Bustier with { Details = [Detail.Boning, Detail.Bow] },
        new(), // drawn as the knight's breastplate, see Paint
        Crop with { Neck = Neck.Halter, Sleeve = 0, HemY = 226, Pattern = Pattern.Checks },
        new() { Neck = Neck.OneShoulder, Sleeve = 0, HemY = 170, Hem = Hem.Curved, Details = [Detail.Stripe] },
        new() { Neck = Neck.Vee, Sleeve = 0.6f, HemY = -30, HemHalfWidth = 168, Hem = Hem.Curved, Details = [Detail.Belt, Detail.Placket] },
        new() { Ease = 28, SleeveWidth = 92, Sleeve = 0.46f, HemY = 80, HemHalfWidth = 172, Details = [Detail.Print, Detail.Ribbing] },
        new() { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 56, HemY = 170, Hem = Hem.Slant, Details = [Detail.WrapCollar] },
        Crop with { Neck = Neck.Boat, Sleeve = 0.26f, Puff = 30, HemY = 246, Details = [Detail.Bow, Detail.Ribbing] },
    ];

    /// <summary>
    /// Entries run in blocks of five by theme: 0-4 Spikes, 5-9 Pastel, 10-14 Cyberpunk, 15-19
    /// Oriental, 20-24 Victorian. Index 12, for example, is the Cyberpunk bustier.
    /// </summary>
    private static readonly GarmentStyle[] Catalogue =
    [
        Bustier with { Theme = T.Spikes, Hem = Hem.Zigzag, Details = [Detail.Studs, Detail.Lacing] },
        OffShoulder with { Theme = T.Spikes, Puff = 8, Hem = Hem.Zigzag, Pattern = Pattern.Motifs, Details = [Detail.Studs] },
        Crop with { Theme = T.Spikes, Neck = Neck.Halter, Sleeve = 0, HemY = 240, Hem = Hem.Zigzag, Details = [Detail.Studs, Detail.Straps] },
        new() { Theme = T.Spikes, Neck = Neck.High, Sleeve = 1f, Details = [Detail.Buckles, Detail.Cuffs] },
        new() { Theme = T.Spikes, Neck = Neck.OneShoulder, Sleeve = 0, HemY = 180, Hem = Hem.Points, Details = [Detail.Studs] },
        Babydoll with { Theme = T.Pastel, Puff = 26, SkirtHem = Hem.Scallop, Pattern = Pattern.Hearts, SkirtPattern = Pattern.Hearts, Details = [Detail.Bow] },
        Crop with { Theme = T.Pastel, Sleeve = 0.25f, Pattern = Pattern.Stars, Details = [Detail.Lace] },
        new() { Theme = T.Pastel, Puff = 14, HemY = 110, HemHalfWidth = 150, Details = [Detail.SailorCollar, Detail.Heart] },
        Babydoll with { Theme = T.Pastel, Neck = Neck.Straps, Sleeve = 0, SkirtCut = SkirtCut.Tiered, SkirtHemY = 90, SkirtHalfWidth = 206, SkirtPattern = Pattern.Dots, Details = [Detail.Bow] },
        OffShoulder with { Theme = T.Pastel, Puff = 26, Hem = Hem.Scallop, Details = [Detail.Flounce, Detail.Bow] },
        Crop with { Theme = T.Cyberpunk, Neck = Neck.High, Sleeve = 0, Details = [Detail.NeonLines, Detail.Zipper] },
        new() { Theme = T.Cyberpunk, Sleeve = 1f, HemY = 240, HemHalfWidth = 132, Hem = Hem.Slant, Details = [Detail.Buckles] },
        Bustier with { Theme = T.Cyberpunk, Details = [Detail.NeonLines, Detail.Boning] },
        new() { Theme = T.Cyberpunk, Neck = Neck.Straps, Sleeve = 0, HemY = 200, Hem = Hem.Points, Details = [Detail.Straps, Detail.NeonLines] },
        new() { Theme = T.Cyberpunk, Neck = Neck.High, Sleeve = 1f, HemY = -40, HemHalfWidth = 170, Hem = Hem.Slant, Pattern = Pattern.Pinstripes, Details = [Detail.Zipper, Detail.Cuffs] },
        new() { Theme = T.Oriental, Neck = Neck.Vee, Sleeve = 0.8f, Hanging = true, HemY = 110, HemHalfWidth = 150, Pattern = Pattern.Motifs, Details = [Detail.WrapCollar, Detail.Obi] },
        new() { Theme = T.Oriental, Neck = Neck.High, Sleeve = 0.2f, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        new() { Theme = T.Oriental, Neck = Neck.High, Sleeve = 0, HemY = 90, HemHalfWidth = 146, Hem = Hem.Curved, Pattern = Pattern.Motifs, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        new() { Theme = T.Oriental, Neck = Neck.Vee, Sleeve = 0.9f, SleeveFlare = 80, HemY = 60, HemHalfWidth = 164, Details = [Detail.WrapCollar, Detail.Belt] },
        Crop with { Theme = T.Oriental, Neck = Neck.High, Pattern = Pattern.Motifs, Details = [Detail.MandarinCollar] },
        new() { Theme = T.Victorian, Neck = Neck.High, Sleeve = 1f, Puff = 30, Details = [Detail.Jabot, Detail.Cuffs] },
        Bustier with { Theme = T.Victorian, Blouse = true, Sleeve = 1f, Puff = 24, Details = [Detail.Boning, Detail.Lacing, Detail.Cuffs] },
        Peplum with { Theme = T.Victorian, Neck = Neck.High, Sleeve = 1f, Puff = 16, SkirtHem = Hem.Scallop, Details = [Detail.Placket, Detail.Lace] },
        new() { Theme = T.Victorian, Neck = Neck.High, Sleeve = 1f, Puff = 20, Details = [Detail.Placket, Detail.Bow] },
        OffShoulder with { Theme = T.Victorian, Puff = 0, Sleeve = 0.6f, SleeveFlare = 30, Details = [Detail.Flounce, Detail.Lacing, Detail.Lace] },
    ];

    /// <summary>
    /// Also the key by which CatalogueCount looks up its number, so the two change together.
    /// </summary>
    public override string Name => "camiseta";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Comes from CatalogueThemes, not from the array's length, so it has to match the 25 entries
    /// of Catalogue: a higher count would let Paint index past the end, a lower one would leave the
    /// last entries out of the count.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>The free item drawn as the knight's breastplate instead of from its style.</summary>
    private const int Breastplate = 11;

    /// <summary>
    /// The Catalogue flag must be tested too, since index 11 exists in both tables: in Catalogue it
    /// is a long-sleeved Cyberpunk top.
    /// </summary>
    private static bool IsBreastplate(ItemRef item) => item is { Catalogue: false, Index: Breastplate };

    /// <summary>
    /// The armour is tested first, so the placeholder style in Free never reaches GarmentPainter.
    /// Trim and cuirass are passed in a fixed order, which matters because DesignTint colours by
    /// layer number.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => IsBreastplate(item)
        ? new ItemArt(KnightArmour.CuirassTrim, KnightArmour.Cuirass)
        : GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    /// <summary>
    /// Layer 1 takes the main colour and any other layer the secondary one. Free item 11 gives
    /// steel on layer 1 and brass elsewhere; catalogue item 11 gives its cloth and accent colours
    /// instead.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        IsBreastplate(item) ? (layer == 1 ? KnightArmour.Steel : KnightArmour.Brass)
        : layer == 1 ? Palettes.Cloth(item) : Palettes.Accent(item, 3);
}
