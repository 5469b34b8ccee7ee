using SkiaSharp;
using B = Tavorine.Art.Characters.BottomDetail;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>"shorts": shorts and short skirts, with the cyberpunk, pastel and spikes packs.</summary>
internal sealed class Shorts : PartCategory
{
    private static readonly BottomStyle Short = new() { HemY = 20, Ease = 12, Flare = 10 };
    private static readonly BottomStyle Mini = new() { Cut = BottomCut.Skirt, HemY = 20, HemHalfWidth = 200, Bell = 0.1f };

    private static readonly BottomStyle[] Free =
    [
        Short with { Details = [B.Waistband, B.Pockets, B.Buttons] },
        Mini with { Hem = Hem.Straight, Pattern = Pattern.Checks, Details = [B.Waistband, B.Pleats] },
        Short with { Ease = 30, Flare = 30, HemY = 40, Hem = Hem.Ruffle, Details = [B.Drawstring, B.Lace] },
        Short with { Ease = 0, Flare = 0, HemY = -40, Details = [B.Waistband, B.SideStripe] },
        Mini with { HemHalfWidth = 250, Bell = 0.3f, Details = [B.Waistband] },
        Mini with { HemHalfWidth = 270, Bell = 0.5f, Hem = Hem.Zigzag, Details = [B.Waistband, B.Frills] },
        Short with { Ease = 24, HemY = 0, Details = [B.Belt, B.Cargo] },
        Short with { HemY = 60, Details = [B.Belt, B.Buttons] },
        Mini with { HemY = 40, Hem = Hem.Slant, Details = [B.Belt, B.Bow] },
        Mini with { HemY = 10, Pattern = Pattern.Stripes, Details = [B.Waistband, B.Pleats] },
        Mini with { HemHalfWidth = 220, Hem = Hem.Scallop, Pattern = Pattern.Dots, Details = [B.Waistband, B.Lace] },
        Short with { Pattern = Pattern.Stripes, Details = [B.Drawstring] },
        Mini with { HemY = 0, Details = [B.Waistband, B.Tiers] },
        Short with { HemY = 50, Ease = 20, Details = [B.Suspenders, B.Waistband] },
        Mini with { HemY = 30, HemHalfWidth = 170, Bell = -0.1f, Details = [B.Buttons, B.Pockets, B.Waistband] },
        Short with { HemY = 30, Ease = 36, Flare = 40, Pattern = Pattern.Hearts, Details = [B.Waistband] },
        Mini with { HemHalfWidth = 240, Hem = Hem.Ruffle, Details = [B.Waistband, B.Frills, B.Bow] },
        Short with { HemY = 0, Details = [B.Waistband, B.Rips, B.Pockets] },
    ];

    private static readonly BottomStyle[] Catalogue =
    [
        Short with { Theme = T.Cyberpunk, Details = [B.Belt, B.Neon, B.Chains] },
        Mini with { Theme = T.Cyberpunk, Hem = Hem.Slant, Details = [B.Belt, B.Neon, B.Zipper] },
        Short with { Theme = T.Cyberpunk, Ease = 26, Details = [B.Belt, B.Cargo, B.Neon] },
        Mini with { Theme = T.Cyberpunk, Hem = Hem.Points, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Chains] },
        Short with { Theme = T.Cyberpunk, HemY = -30, Ease = 2, Details = [B.Waistband, B.SideStripe, B.Neon] },
        Mini with { Theme = T.Pastel, HemHalfWidth = 260, Bell = 0.4f, Pattern = Pattern.Hearts, Details = [B.Waistband, B.Frills, B.Bow] },
        Short with { Theme = T.Pastel, Ease = 30, Flare = 36, Hem = Hem.Ruffle, Pattern = Pattern.Dots, Details = [B.Drawstring, B.Lace] },
        Mini with { Theme = T.Pastel, Hem = Hem.Scallop, Pattern = Pattern.Stars, Details = [B.Waistband, B.Lace] },
        Mini with { Theme = T.Pastel, HemHalfWidth = 280, Bell = 0.5f, Hem = Hem.Ruffle, Details = [B.Waistband, B.Tiers, B.Bow] },
        Short with { Theme = T.Pastel, HemY = 50, Details = [B.Suspenders, B.Bow, B.Waistband] },
        Short with { Theme = T.Spikes, Details = [B.Belt, B.Studs, B.Rips] },
        Mini with { Theme = T.Spikes, Hem = Hem.Zigzag, Details = [B.Belt, B.Studs] },
        Short with { Theme = T.Spikes, Pattern = Pattern.Checks, Details = [B.Studs, B.Chains] },
        Mini with { Theme = T.Spikes, Hem = Hem.Points, Pattern = Pattern.Motifs, Details = [B.Belt, B.Studs] },
        Short with { Theme = T.Spikes, HemY = -20, Details = [B.Belt, B.Studs, B.Zipper] },
    ];

    public override string Name => "shorts";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => BottomPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 3) : Palettes.Accent(item, 4);
}
