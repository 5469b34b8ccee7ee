using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "vestido": dresses — sundresses, shifts, ball gowns, tiered, high-low, mermaid, slip, babydoll and pinafore
/// dresses, qipao and kimono — and the nurse, casual, oriental, Victorian, Halloween, pastel and Christmas packs.
/// </summary>
internal sealed class Dresses : PartCategory
{
    private static readonly GarmentStyle Base = new() { SkirtHemY = -40, SkirtHalfWidth = 230, Sleeve = 0.3f };
    private static readonly GarmentStyle BallGown = Base with { SkirtCut = SkirtCut.Dome, SkirtHemY = -300, SkirtHalfWidth = 320, Petticoat = true };
    private static readonly GarmentStyle Tiered = Base with { SkirtCut = SkirtCut.Tiered, SkirtHemY = -130, SkirtHalfWidth = 270, SkirtHem = Hem.Ruffle };
    private static readonly GarmentStyle HighLow = Base with { SkirtCut = SkirtCut.HighLow, SkirtHemY = -290, SkirtHalfWidth = 250 };
    private static readonly GarmentStyle Mermaid = Base with { SkirtCut = SkirtCut.Mermaid, SkirtHemY = -320, SkirtHalfWidth = 230, SkirtHem = Hem.Ruffle };
    private static readonly GarmentStyle Column = Base with { SkirtCut = SkirtCut.Column, SkirtHemY = -300, SkirtHalfWidth = 150, SkirtHem = Hem.Straight };
    private static readonly GarmentStyle Qipao = Column with { Neck = Neck.High, Sleeve = 0.16f, Slit = true, Details = [Detail.MandarinCollar, Detail.FrogButtons] };
    private static readonly GarmentStyle Kimono = Column with { Neck = Neck.Vee, Sleeve = 0.9f, Hanging = true, SkirtHemY = -310, SkirtHalfWidth = 160, Details = [Detail.WrapCollar, Detail.Obi] };
    private static readonly GarmentStyle Bustle = Base with { SkirtCut = SkirtCut.Bustle, SkirtHemY = -310, SkirtHalfWidth = 250, SkirtHem = Hem.Ruffle };
    private static readonly GarmentStyle Pinafore = Base with { Cut = Cut.Pinafore, Blouse = true, Puff = 16, SkirtHemY = -60 };
    private static readonly GarmentStyle Babydoll = Base with { SkirtTopY = 300, SkirtHemY = -60, SkirtHalfWidth = 240, Bell = 0.05f };
    /// <summary>A straight shift has no waist seam: one long body, like a top that reaches the thighs.</summary>
    private static readonly GarmentStyle Shift = new() { HemY = -60, HemHalfWidth = 168, Ease = 14 };
    private static readonly GarmentStyle Slip = Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = -170, SkirtHalfWidth = 176, Bell = -0.1f, Details = [Detail.Lace] };

    private static readonly GarmentStyle[] Free =
    [
        Base with { Neck = Neck.Straps, Sleeve = 0, Details = [Detail.Bow] },
        Shift with { Details = [Detail.Ribbing] },
        BallGown with { Puff = 26, Details = [Detail.Bow, Detail.Lace] },
        Base with { Details = [Detail.SailorCollar], SkirtHem = Hem.Pleats, SkirtPattern = Pattern.Pinstripes },
        Pinafore with { Details = [Detail.RoundCollar, Detail.Pocket] },
        HighLow with { Neck = Neck.Vee, Sleeve = 0, Details = [Detail.Belt] },
        Tiered with { Neck = Neck.Scoop, SkirtPattern = Pattern.Dots },
        Qipao,
        Base with { Neck = Neck.Tube, Sleeve = 0, SkirtCut = SkirtCut.Column, SkirtHemY = 30, SkirtHalfWidth = 146, SkirtHem = Hem.Straight, Pattern = Pattern.Stripes, SkirtPattern = Pattern.Stripes },
        Base with { Sleeve = 1f, Details = [Detail.Placket, Detail.Belt, Detail.RoundCollar] },
        Base with { Puff = 20, SkirtCut = SkirtCut.Dome, SkirtHemY = -80, SkirtHalfWidth = 280, SkirtHem = Hem.Scallop, Petticoat = true, Details = [Detail.Lace, Detail.Bow, Detail.Lacing] },
        Base with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 18, SkirtHemY = -60, SkirtPattern = Pattern.Dots, Details = [Detail.Flounce] },
        Mermaid with { Neck = Neck.Halter, Sleeve = 0 },
        Babydoll with { Neck = Neck.Boat, Sleeve = 0.25f, Puff = 18, Details = [Detail.Lace] },
        Slip,
        Base with { Neck = Neck.OneShoulder, Sleeve = 0, SkirtHemY = -310, SkirtHalfWidth = 290, Bell = -0.2f, SkirtHem = Hem.Slant },
        Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 50, SkirtHalfWidth = 290, SkirtHem = Hem.Zigzag, Bell = 0.5f, Petticoat = true, Details = [Detail.Ruffles] },
        Babydoll with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 50, SkirtHemY = -300, SkirtHalfWidth = 250, SkirtHem = Hem.Ruffle, Details = [Detail.Belt] },
    ];

    private static readonly GarmentStyle[] Catalogue = BuildCatalogue();

    public override string Name => "vestido";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 1) : Palettes.Accent(item, 2);

    private static GarmentStyle[] BuildCatalogue()
    {
        var all = new GarmentStyle[CatalogueThemes.Count("vestido")];
        for (int i = 0; i < all.Length; i++)
        {
            var theme = CatalogueThemes.Theme("vestido", i);
            int rank = CatalogueThemes.RankInTheme("vestido", i);
            all[i] = (theme switch
            {
                T.Nurse => Nurse(rank),
                T.CasualDresses => Casual(rank),
                T.Oriental => Oriental(rank),
                T.Victorian => Victorian(rank),
                T.Halloween => Halloween(rank),
                T.Pastel => Pastel(rank),
                T.Christmas => Base with { Sleeve = 1f, SkirtCut = SkirtCut.Dome, SkirtHemY = -60, SkirtHalfWidth = 270, Details = [Detail.FurTrim, Detail.Belt, Detail.Holly] },
                _ => Casual(rank),
            }) with
            { Theme = theme };
        }
        return all;
    }

    private static GarmentStyle Nurse(int rank) => rank switch
    {
        0 => Base with { Details = [Detail.Cross, Detail.Placket, Detail.RoundCollar] },
        1 => Base with { Puff = 16, SkirtHemY = -130, Details = [Detail.Apron] },
        2 => Shift with { Sleeve = 0.3f, Details = [Detail.Cross, Detail.Belt, Detail.Cuffs] },
        3 => Column with { Sleeve = 1f, SkirtHemY = -60, SkirtHalfWidth = 152, Details = [Detail.Cross, Detail.Zipper] },
        4 => Pinafore with { Details = [Detail.Cross, Detail.RoundCollar] },
        5 => Babydoll with { Puff = 20, SkirtHemY = -40, Details = [Detail.Cross, Detail.Lace] },
        6 => Shift with { Neck = Neck.Vee, Sleeve = 0.3f, HemY = -40, Details = [Detail.Placket, Detail.Pocket, Detail.Cross] },
        7 => Base with { Sleeve = 1f, SkirtHemY = -170, SkirtHalfWidth = 250, Details = [Detail.Apron, Detail.Bow] },
        8 => Column with { Neck = Neck.High, SkirtHemY = -80, SkirtHalfWidth = 156, Details = [Detail.Cross, Detail.Hem, Detail.MandarinCollar] },
        _ => Tiered with { Puff = 16, SkirtHemY = -40, SkirtHalfWidth = 250, Details = [Detail.Cross, Detail.Bow] },
    };

    /// <summary>The casual pack: one of each silhouette family and more, in the wardrobe's prints.</summary>
    private static GarmentStyle Casual(int rank) => rank switch
    {
        0 => Shift with { Neck = Neck.Straps, Sleeve = 0, HemY = -20, Details = [Detail.Belt] },
        1 => Base with { Puff = 22, SkirtHemY = 0, SkirtHalfWidth = 280, Bell = 0.3f, SkirtPattern = Pattern.Checks, Details = [Detail.Pocket] },
        2 => Slip with { SkirtHemY = -250, SkirtPattern = Pattern.Pinstripes },
        3 => Tiered with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 20, SkirtHalfWidth = 250, SkirtPattern = Pattern.Stripes },
        4 => Babydoll with { Sleeve = 1f, SkirtHemY = -20, SkirtPattern = Pattern.Stars, Details = [Detail.Bow] },
        5 => HighLow with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = -250, SkirtHem = Hem.Ruffle, SkirtPattern = Pattern.Dots },
        6 => Pinafore with { SkirtHemY = -30, Pattern = Pattern.Checks, SkirtPattern = Pattern.Checks, Details = [Detail.Pocket] },
        7 => Base with { Neck = Neck.Tube, Sleeve = 0, SkirtHemY = 10, SkirtHalfWidth = 200, SkirtHem = Hem.Pleats, Details = [Detail.Belt] },
        8 => Mermaid with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtPattern = Pattern.Dots },
        9 => Base with { Neck = Neck.Vee, Sleeve = 0.6f, SkirtHemY = -120, SkirtHem = Hem.Slant, SkirtPattern = Pattern.Hearts, Details = [Detail.WrapCollar, Detail.Belt] },
        10 => Shift with { Neck = Neck.Boat, Sleeve = 0.26f, Puff = 20, Pattern = Pattern.Stripes },
        11 => Base with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 20, SkirtHemY = -180, SkirtHalfWidth = 260, SkirtHem = Hem.Ruffle, Details = [Detail.Flounce] },
        12 => Column with { Neck = Neck.Scoop, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 144, SkirtPattern = Pattern.Stripes, Pattern = Pattern.Stripes },
        13 => Base with { Neck = Neck.Straps, Sleeve = 0, SkirtCut = SkirtCut.Dome, SkirtHemY = -20, SkirtHalfWidth = 260, SkirtPattern = Pattern.Dots, Petticoat = true },
        14 => Base with { Neck = Neck.High, Sleeve = 1f, SkirtHemY = -260, SkirtHem = Hem.Pleats, Details = [Detail.Placket, Detail.Belt] },
        15 => Babydoll with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 30, SkirtHalfWidth = 220, SkirtHem = Hem.Scallop, SkirtPattern = Pattern.Hearts, Details = [Detail.Ruffles] },
        16 => Base with { Neck = Neck.OneShoulder, Sleeve = 0, SkirtHemY = -40, SkirtHem = Hem.Points, SkirtPattern = Pattern.Stars },
        17 => Shift with { Neck = Neck.High, Sleeve = 1f, HemY = -40, Pattern = Pattern.Pinstripes, Details = [Detail.Ribbing] },
        18 => Tiered with { Sleeve = 0.26f, Puff = 14, SkirtHemY = -280, SkirtHalfWidth = 250, SkirtPattern = Pattern.Checks },
        _ => HighLow with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtHemY = -180, SkirtHem = Hem.Scallop, Details = [Detail.Bow] },
    };

    private static GarmentStyle Oriental(int rank) => rank switch
    {
        0 => Qipao with { Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs },
        1 => Kimono,
        2 => Kimono with { SkirtHemY = -60, SkirtHalfWidth = 170, Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs },
        3 => Qipao with { Sleeve = 0, SkirtHemY = -60, SkirtHalfWidth = 146, Details = [Detail.MandarinCollar, Detail.FrogButtons, Detail.Hem] },
        _ => Base with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 90, SkirtTopY = 300, SkirtHemY = -310, SkirtHalfWidth = 270, Bell = 0.05f, SkirtPattern = Pattern.Motifs, Details = [Detail.WrapCollar, Detail.Belt] },
    };

    private static GarmentStyle Victorian(int rank) => rank switch
    {
        0 => BallGown with { Neck = Neck.High, Sleeve = 1f, Puff = 30, SkirtHalfWidth = 330, Details = [Detail.Jabot, Detail.Cuffs] },
        1 => Bustle with { Neck = Neck.Scoop, Sleeve = 0.35f, Puff = 30, Details = [Detail.Lacing, Detail.Lace] },
        2 => Tiered with { Neck = Neck.High, Sleeve = 1f, Puff = 16, SkirtHemY = -300, SkirtHalfWidth = 290, SkirtPattern = Pattern.Pinstripes, Details = [Detail.Placket, Detail.Bow] },
        3 => BallGown with { Neck = Neck.Sweetheart, Blouse = true, Sleeve = 0.6f, SleeveFlare = 40, SkirtHemY = -200, SkirtHalfWidth = 300, SkirtHem = Hem.Scallop, Details = [Detail.Boning, Detail.Lacing] },
        _ => Bustle with { Neck = Neck.High, Sleeve = 1f, Puff = 24, SkirtHem = Hem.Pleats, Details = [Detail.Jabot, Detail.Cuffs, Detail.Lace] },
    };

    private static GarmentStyle Halloween(int rank) => rank switch
    {
        0 => HighLow with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 50, SkirtHemY = -230, SkirtHem = Hem.Zigzag, SkirtPattern = Pattern.Motifs, Details = [Detail.Lacing] },
        1 => Base with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtCut = SkirtCut.Tiered, SkirtHemY = 20, SkirtHalfWidth = 270, SkirtHem = Hem.Points, Petticoat = true, Details = [Detail.Bats, Detail.Boning] },
        2 => Base with { Neck = Neck.High, Sleeve = 0.3f, Puff = 20, SkirtCut = SkirtCut.Dome, SkirtHemY = -40, SkirtHalfWidth = 290, SkirtPattern = Pattern.Stripes, Details = [Detail.Pumpkin, Detail.Hem] },
        3 => Mermaid with { Neck = Neck.Scoop, Sleeve = 0.6f, SkirtHem = Hem.Zigzag, Details = [Detail.Web, Detail.Lace] },
        4 => BallGown with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 290, SkirtHem = Hem.Zigzag, Details = [Detail.HighCollar, Detail.Ruffles] },
        _ => Base with { Sleeve = 1f, SkirtHemY = -100, SkirtHalfWidth = 250, SkirtHem = Hem.Points, SkirtPattern = Pattern.Motifs, Details = [Detail.Pumpkin, Detail.Cuffs] },
    };

    private static GarmentStyle Pastel(int rank) => rank switch
    {
        0 => Babydoll with { Puff = 26, SkirtHemY = -40, SkirtHalfWidth = 260, SkirtPattern = Pattern.Hearts, Details = [Detail.Bow, Detail.Lace] },
        1 => Tiered with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 0, SkirtPattern = Pattern.Stars, Details = [Detail.Heart] },
        2 => Pinafore with { Puff = 22, SkirtHem = Hem.Scallop, Pattern = Pattern.Dots, SkirtPattern = Pattern.Dots, Details = [Detail.Bow] },
        3 => Base with { Details = [Detail.SailorCollar, Detail.Heart], SkirtHem = Hem.Pleats, SkirtPattern = Pattern.Pinstripes },
        _ => BallGown with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 26, SkirtHemY = -220, SkirtHem = Hem.Ruffle, Details = [Detail.Flounce, Detail.Bow] },
    };
}
