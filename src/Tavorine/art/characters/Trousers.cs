using SkiaSharp;
using B = Tavorine.Art.Characters.BottomDetail;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>"pantalon": trousers and long skirts, with the cyberpunk, Victorian and long-skirt packs.</summary>
internal sealed class Trousers : PartCategory
{
    private static readonly BottomStyle Pants = new();
    private static readonly BottomStyle LongSkirt = new() { Cut = BottomCut.Skirt, HemY = -290, HemHalfWidth = 230 };

    private static readonly BottomStyle[] Free =
    [
        Pants with { Details = [B.Waistband, B.Pockets, B.Buttons] },
        Pants with { Ease = 30, Flare = 30, Details = [B.Belt] },
        Pants with { Ease = 8, Flare = 60, Details = [B.Waistband, B.Pockets] },
        Pants with { Ease = 20, Details = [B.Drawstring, B.Cuffs, B.SideStripe] },
        Pants with { Ease = 24, Details = [B.Belt, B.Cargo] },
        Pants with { Ease = 0, Details = [B.Waistband] , Pattern = Pattern.Stripes },
        LongSkirt with { Details = [B.Waistband, B.Pleats] },
        Pants with { HemY = -200, Details = [B.Waistband, B.Cuffs, B.Buttons] },
        Pants with { Pattern = Pattern.Checks, Details = [B.Belt] },
        LongSkirt with { HemHalfWidth = 280, Hem = Hem.Ruffle, Details = [B.Waistband, B.Tiers] },
        Pants with { Ease = 40, Details = [B.Drawstring, B.Cuffs] },
        Pants with { Details = [B.Waistband, B.Pockets, B.Rips] },
        LongSkirt with { HemHalfWidth = 170, Bell = -0.1f, Details = [B.Belt, B.Slit] },
        Pants with { Ease = 16, Details = [B.Suspenders, B.Waistband, B.Cuffs] },
        LongSkirt with { HemY = -240, HemHalfWidth = 260, Pattern = Pattern.Dots, Details = [B.Waistband, B.Lace] },
        Pants with { Ease = 14, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Pockets] },
        Pants with { HemY = -250, Ease = 26, Flare = 20, Details = [B.Waistband, B.Bow] },
        LongSkirt with { HemHalfWidth = 240, Hem = Hem.Slant, Pattern = Pattern.Stars, Details = [B.Waistband] },
    ];

    private static readonly BottomStyle[] Catalogue = BuildCatalogue();

    public override string Name => "pantalon";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => BottomPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 6) : Palettes.Accent(item, 1);

    private static BottomStyle[] BuildCatalogue()
    {
        var all = new BottomStyle[CatalogueThemes.Count("pantalon")];
        for (int i = 0; i < all.Length; i++)
        {
            var theme = CatalogueThemes.Theme("pantalon", i);
            int rank = CatalogueThemes.RankInTheme("pantalon", i);
            all[i] = (theme switch
            {
                T.Cyberpunk => Cyber(rank),
                T.Victorian => Victorian(rank),
                _ => Skirt(rank),
            }) with { Theme = theme };
        }
        return all;
    }

    private static BottomStyle Cyber(int rank) => rank switch
    {
        0 => Pants with { Ease = 4, Details = [B.Belt, B.Neon, B.Zipper] },
        1 => Pants with { Ease = 24, Details = [B.Belt, B.Cargo, B.Chains] },
        2 => Pants with { Ease = 10, Details = [B.Waistband, B.Neon, B.Cuffs] },
        3 => Pants with { Ease = 30, Flare = 20, Details = [B.Belt, B.Chains, B.SideStripe] },
        _ => Pants with { Ease = 6, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Neon] },
    };

    private static BottomStyle Victorian(int rank) => rank switch
    {
        0 => LongSkirt with { HemHalfWidth = 320, Bell = 0.35f, Hem = Hem.Ruffle, Details = [B.Waistband, B.Frills, B.Bow] },
        1 => LongSkirt with { HemHalfWidth = 280, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Lace] },
        2 => Pants with { Ease = 14, Details = [B.Waistband, B.Buttons, B.SideStripe] },
        3 => LongSkirt with { HemHalfWidth = 300, Bell = 0.25f, Details = [B.Waistband, B.Tiers, B.Lace] },
        _ => LongSkirt with { HemY = -260, HemHalfWidth = 260, Hem = Hem.Scallop, Details = [B.Waistband, B.Pleats, B.Bow] },
    };

    /// <summary>The long-skirt pack: silhouettes × hems × patterns × details.</summary>
    private static BottomStyle Skirt(int rank)
    {
        float[] widths = [200, 250, 300, 170, 330, 230];
        Hem[] hems = [Hem.Curved, Hem.Ruffle, Hem.Scallop, Hem.Straight, Hem.Slant, Hem.Points, Hem.Zigzag];
        float[] bells = [0.1f, 0.35f, -0.15f, 0.2f];
        Pattern[] patterns = [Pattern.None, Pattern.Checks, Pattern.Dots, Pattern.Stripes, Pattern.Pinstripes, Pattern.Stars, Pattern.Hearts, Pattern.None];
        B[][] details = [[B.Waistband, B.Pleats], [B.Belt], [B.Waistband, B.Tiers], [B.Waistband, B.Slit], [B.Belt, B.Lace], [B.Waistband, B.Frills], [B.Waistband, B.Bow], [B.Buttons, B.Waistband], [B.Waistband, B.Flowers]];
        return LongSkirt with
        {
            HemY = -300 + rank % 3 * 30, HemHalfWidth = widths[rank % widths.Length], Hem = hems[rank % hems.Length],
            Bell = bells[rank % bells.Length], Pattern = patterns[rank * 5 % patterns.Length], Details = details[rank % details.Length],
        };
    }
}
