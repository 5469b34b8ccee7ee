using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "vestido": dresses — a bodice and a skirt of many lengths and hems — and the nurse, casual, oriental,
/// Victorian, Halloween, pastel and Christmas dresses of the packs.
/// </summary>
internal sealed class Dresses : PartCategory
{
    private static readonly GarmentStyle Base = new() { SkirtHemY = -40, SkirtHalfWidth = 230, Sleeve = 0.3f };

    private static readonly GarmentStyle[] Free =
    [
        Base with { Neck = Neck.Straps, Sleeve = 0, Details = [Detail.Bow] },
        Base with { SkirtHemY = -10, SkirtHalfWidth = 200, Details = [Detail.Ribbing] },
        Base with { Puff = 26, SkirtHemY = -140, SkirtHalfWidth = 300, Bell = 0.35f, Details = [Detail.Bow, Detail.Lace] },
        Base with { Details = [Detail.SailorCollar], SkirtHem = Hem.Straight, SkirtPattern = Pattern.Pinstripes },
        Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 0, Details = [Detail.Pocket, Detail.Straps] },
        Base with { Neck = Neck.Vee, SkirtHemY = -300, SkirtHalfWidth = 260, Details = [Detail.Belt] },
        Base with { Neck = Neck.Scoop, SkirtHem = Hem.Ruffle, Details = [Detail.Ruffles], SkirtPattern = Pattern.Dots },
        Base with { Neck = Neck.High, Sleeve = 0, SkirtHemY = -160, SkirtHalfWidth = 170, Bell = -0.1f, SkirtHem = Hem.Slant, Details = [Detail.MandarinCollar] },
        Base with { Neck = Neck.Tube, Sleeve = 0, SkirtHemY = 20, SkirtHalfWidth = 180, Pattern = Pattern.Stripes, SkirtPattern = Pattern.Stripes },
        Base with { Sleeve = 1f, Details = [Detail.Placket, Detail.Belt, Detail.RoundCollar] },
        Base with { Puff = 20, SkirtHemY = -80, SkirtHalfWidth = 280, SkirtHem = Hem.Scallop, Details = [Detail.Lace, Detail.Bow, Detail.Lacing] },
        Base with { SkirtHemY = -60, SkirtPattern = Pattern.Dots, Pattern = Pattern.Dots, Details = [Detail.Belt] },
        Base with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 250, Details = [Detail.Heart] },
        Base with { Neck = Neck.Boat, Sleeve = 0.25f, Puff = 18, SkirtHemY = -100, Details = [Detail.Lace] },
        Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = -20, SkirtPattern = Pattern.Checks, Pattern = Pattern.Checks, Details = [Detail.Pocket] },
        Base with { Neck = Neck.Vee, Sleeve = 0, SkirtHemY = -300, SkirtHalfWidth = 320, Bell = -0.25f, SkirtHem = Hem.Ruffle },
        Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 50, SkirtHalfWidth = 290, SkirtHem = Hem.Zigzag, Bell = 0.5f, Details = [Detail.Ruffles] },
        Base with { Neck = Neck.Scoop, Sleeve = 0.6f, SleeveFlare = 30, SkirtHemY = -200, SkirtHem = Hem.Points, Details = [Detail.Belt] },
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
                T.Christmas => Base with { Sleeve = 1f, SkirtHemY = -60, SkirtHalfWidth = 260, Details = [Detail.FurTrim, Detail.Belt, Detail.Holly] },
                _ => Casual(rank),
            }) with { Theme = theme };
        }
        return all;
    }

    private static GarmentStyle Nurse(int rank)
    {
        Detail[][] details =
        [
            [Detail.Cross, Detail.Placket, Detail.RoundCollar], [Detail.Apron], [Detail.Cross, Detail.Belt, Detail.Cuffs],
            [Detail.Cross, Detail.Zipper], [Detail.Apron, Detail.RoundCollar], [Detail.Cross, Detail.Lace],
            [Detail.Placket, Detail.Pocket, Detail.Cross], [Detail.Apron, Detail.Bow], [Detail.Cross, Detail.Hem, Detail.MandarinCollar],
            [Detail.Cross, Detail.Ruffles, Detail.Bow],
        ];
        return Base with
        {
            Neck = rank % 3 == 0 ? Neck.Vee : Neck.Crew, Sleeve = rank % 4 == 3 ? 1f : 0.3f, Puff = rank % 2 * 16,
            SkirtHemY = -20 - rank % 3 * 50, SkirtHalfWidth = 200 + rank % 2 * 50, Details = details[rank % details.Length],
        };
    }

    private static GarmentStyle Casual(int rank)
    {
        Neck[] necks = [Neck.Straps, Neck.Crew, Neck.Vee, Neck.Scoop, Neck.Boat, Neck.Halter, Neck.High];
        float[] sleeves = [0, 0.3f, 0.6f, 0.25f, 1f];
        float[] hems = [0, -60, -120, 30, -200, -40, -260];
        Hem[] skirtHems = [Hem.Curved, Hem.Straight, Hem.Ruffle, Hem.Scallop, Hem.Slant, Hem.Points];
        Pattern[] patterns = [Pattern.None, Pattern.Dots, Pattern.Stripes, Pattern.Checks, Pattern.Hearts, Pattern.Stars, Pattern.Pinstripes];
        Detail[][] details = [[Detail.Belt], [Detail.Pocket], [Detail.Bow], [], [Detail.Placket], [Detail.Ruffles], [Detail.Straps, Detail.Pocket], [Detail.Lace]];
        var neck = necks[rank % necks.Length];
        return Base with
        {
            Neck = neck, Sleeve = neck is Neck.Straps or Neck.Halter or Neck.Tube ? 0 : sleeves[rank % sleeves.Length],
            SkirtHemY = hems[rank % hems.Length], SkirtHalfWidth = 190 + rank * 37 % 120, Bell = (rank % 3 - 1) * 0.15f,
            SkirtHem = skirtHems[rank % skirtHems.Length], SkirtPattern = patterns[rank * 3 % patterns.Length],
            Pattern = rank % 2 == 0 ? patterns[rank * 3 % patterns.Length] : Pattern.None, Details = details[rank % details.Length],
        };
    }

    private static GarmentStyle Oriental(int rank) => rank switch
    {
        0 => Base with { Neck = Neck.High, Sleeve = 0.3f, SkirtHemY = -280, SkirtHalfWidth = 160, Bell = -0.15f, SkirtHem = Hem.Slant, Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        1 => Base with { Neck = Neck.Vee, Sleeve = 0.9f, SleeveFlare = 80, SkirtHemY = -300, SkirtHalfWidth = 190, Bell = -0.2f, SkirtHem = Hem.Straight, Details = [Detail.WrapCollar, Detail.Obi] },
        2 => Base with { Neck = Neck.Vee, Sleeve = 0.6f, SleeveFlare = 50, SkirtHemY = -60, Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs, Details = [Detail.WrapCollar, Detail.Obi] },
        3 => Base with { Neck = Neck.High, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 170, SkirtHem = Hem.Slant, Details = [Detail.MandarinCollar, Detail.FrogButtons, Detail.Hem] },
        _ => Base with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 70, SkirtHemY = -200, SkirtHalfWidth = 240, SkirtPattern = Pattern.Motifs, Details = [Detail.WrapCollar, Detail.Belt] },
    };

    private static GarmentStyle Victorian(int rank) => rank switch
    {
        0 => Base with { Neck = Neck.High, Sleeve = 1f, Puff = 30, SkirtHemY = -300, SkirtHalfWidth = 330, Bell = 0.35f, Details = [Detail.Jabot, Detail.Lace, Detail.Cuffs] },
        1 => Base with { Neck = Neck.Scoop, Sleeve = 0.35f, Puff = 30, SkirtHemY = -200, SkirtHalfWidth = 320, Bell = 0.4f, SkirtHem = Hem.Scallop, Details = [Detail.Lacing, Detail.Ruffles] },
        2 => Base with { Neck = Neck.High, Sleeve = 1f, Puff = 16, SkirtHemY = -260, SkirtHalfWidth = 280, SkirtPattern = Pattern.Pinstripes, Details = [Detail.Placket, Detail.Bow, Detail.Lace] },
        3 => Base with { Neck = Neck.Boat, Sleeve = 0.6f, SleeveFlare = 40, SkirtHemY = -140, SkirtHalfWidth = 300, Bell = 0.3f, SkirtHem = Hem.Ruffle, Details = [Detail.Lacing, Detail.Lace] },
        _ => Base with { Neck = Neck.High, Sleeve = 0.35f, Puff = 24, SkirtHemY = -300, SkirtHalfWidth = 300, SkirtHem = Hem.Ruffle, Details = [Detail.Jabot, Detail.Ruffles, Detail.Cuffs] },
    };

    private static GarmentStyle Halloween(int rank) => rank switch
    {
        0 => Base with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 50, SkirtHemY = -140, SkirtHem = Hem.Zigzag, SkirtPattern = Pattern.Motifs, Details = [Detail.Lacing] },
        1 => Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = -40, SkirtHem = Hem.Points, Details = [Detail.Bats, Detail.Belt] },
        2 => Base with { Neck = Neck.High, Sleeve = 0.3f, Puff = 20, SkirtHemY = -80, SkirtHalfWidth = 280, SkirtPattern = Pattern.Stripes, Details = [Detail.Pumpkin, Detail.Hem] },
        3 => Base with { Neck = Neck.Scoop, Sleeve = 0.6f, SkirtHemY = -260, SkirtHem = Hem.Zigzag, Details = [Detail.Web, Detail.Lace] },
        4 => Base with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = 0, SkirtHalfWidth = 270, SkirtHem = Hem.Zigzag, Bell = 0.4f, Details = [Detail.HighCollar, Detail.Ruffles] },
        _ => Base with { Neck = Neck.Crew, Sleeve = 1f, SkirtHemY = -100, SkirtHalfWidth = 250, SkirtHem = Hem.Points, SkirtPattern = Pattern.Motifs, Details = [Detail.Pumpkin, Detail.Cuffs] },
    };

    private static GarmentStyle Pastel(int rank) => rank switch
    {
        0 => Base with { Puff = 26, SkirtHemY = -60, SkirtHalfWidth = 280, Bell = 0.3f, SkirtPattern = Pattern.Hearts, Details = [Detail.Bow, Detail.Lace] },
        1 => Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 20, SkirtHem = Hem.Ruffle, SkirtPattern = Pattern.Stars, Details = [Detail.Ruffles, Detail.Heart] },
        2 => Base with { Neck = Neck.Boat, Puff = 20, SkirtHemY = -120, SkirtHem = Hem.Scallop, Pattern = Pattern.Dots, SkirtPattern = Pattern.Dots, Details = [Detail.Bow] },
        3 => Base with { Details = [Detail.SailorCollar, Detail.Heart], SkirtHem = Hem.Scallop, SkirtPattern = Pattern.Pinstripes },
        _ => Base with { Neck = Neck.Scoop, Sleeve = 0.25f, Puff = 30, SkirtHemY = -200, SkirtHalfWidth = 310, Bell = 0.35f, SkirtHem = Hem.Ruffle, Details = [Detail.Lacing, Detail.Ruffles, Detail.Bow] },
    };
}
