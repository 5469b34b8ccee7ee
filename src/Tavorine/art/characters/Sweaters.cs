using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>"sueter": sweaters and outerwear — hoodies, cardigans, jackets, coats, capes, vests — and the themed ones.</summary>
internal sealed class Sweaters : PartCategory
{
    private static readonly GarmentStyle Base = new() { Sleeve = 1f, SleeveWidth = 82, Ease = 16, HemY = 120, HemHalfWidth = 156 };

    private static readonly GarmentStyle[] Free =
    [
        Base with { Details = [Detail.Hood, Detail.Drawstrings, Detail.Ribbing] },
        Base with { Neck = Neck.Vee, OpenFront = true, Details = [Detail.Placket, Detail.Ribbing] },
        Base with { OpenFront = true, Details = [Detail.Lapels, Detail.Pocket] },
        Base with { Pattern = Pattern.Stripes, Details = [Detail.Ribbing] },
        Base with { Neck = Neck.High, Pattern = Pattern.Pinstripes, Details = [Detail.Ribbing] },
        Base with { Neck = Neck.Vee, Sleeve = 0, Pattern = Pattern.Checks, Details = [Detail.Ribbing] },
        Base with { HemY = 0, HemHalfWidth = 180, OpenFront = true, Details = [Detail.Lapels, Detail.Belt, Detail.Cuffs] },
        Base with { Sleeve = 0, HemY = 280, HemHalfWidth = 200, Hem = Hem.Curved, Details = [Detail.Cape, Detail.Bow] },
        Base with { HemY = 300, HemHalfWidth = 150, OpenFront = true, Puff = 14, Details = [Detail.Cuffs] },
        Base with { Details = [Detail.Zipper, Detail.Ribbing, Detail.Stripe] },
        Base with { OpenFront = true, Details = [Detail.Hood, Detail.Zipper, Detail.Ribbing] },
        Base with { Hem = Hem.Scallop, Pattern = Pattern.Dots, Puff = 10 },
        Base with { Sleeve = 0, OpenFront = true, Details = [Detail.Placket, Detail.Pocket] },
        Base with { SleeveFlare = 50, OpenFront = true, HemY = 60, Pattern = Pattern.Motifs },
        Base with { Neck = Neck.Boat, Sleeve = 0.9f, HemY = 150, Hem = Hem.Points, HemHalfWidth = 190, Pattern = Pattern.Stripes },
        Base with { OpenFront = true, Details = [Detail.Pocket, Detail.Placket, Detail.Cuffs], Pattern = Pattern.Pinstripes },
        Base with { Neck = Neck.High, HemY = -40, HemHalfWidth = 190, Details = [Detail.Placket, Detail.Belt] },
        Base with { Sleeve = 0.6f, HemY = 260, HemHalfWidth = 150, Details = [Detail.Heart, Detail.Ribbing] },
    ];

    private static readonly GarmentStyle[] Catalogue =
    [
        Base with { Theme = T.Halloween, Sleeve = 0, HemY = 100, HemHalfWidth = 230, Hem = Hem.Zigzag, Details = [Detail.HighCollar, Detail.Cape] },
        Base with { Theme = T.Halloween, Details = [Detail.Hood, Detail.Bats, Detail.Ribbing] },
        Base with { Theme = T.Halloween, OpenFront = true, Details = [Detail.Web, Detail.Placket] },
        Base with { Theme = T.Halloween, Pattern = Pattern.Stripes, Details = [Detail.Pumpkin, Detail.Ribbing] },
        Base with { Theme = T.Halloween, OpenFront = true, HemY = -20, Hem = Hem.Points, HemHalfWidth = 200, Details = [Detail.HighCollar, Detail.Lapels] },
        Base with { Theme = T.Spikes, OpenFront = true, Details = [Detail.Lapels, Detail.Studs, Detail.Zipper] },
        Base with { Theme = T.Spikes, Sleeve = 0, OpenFront = true, Details = [Detail.Studs, Detail.Buckles] },
        Base with { Theme = T.Spikes, Details = [Detail.Hood, Detail.Studs, Detail.Drawstrings] },
        Base with { Theme = T.Spikes, Neck = Neck.High, Details = [Detail.Zipper, Detail.Studs, Detail.Cuffs] },
        Base with { Theme = T.Spikes, HemY = 290, OpenFront = true, Hem = Hem.Zigzag, Details = [Detail.Studs] },
        Base with { Theme = T.Victorian, OpenFront = true, HemY = 0, Hem = Hem.Points, HemHalfWidth = 170, Details = [Detail.Lapels, Detail.Jabot, Detail.Cuffs] },
        Base with { Theme = T.Victorian, Puff = 26, Details = [Detail.Jabot, Detail.Placket, Detail.Lace] },
        Base with { Theme = T.Victorian, Sleeve = 0, HemY = 200, HemHalfWidth = 220, Hem = Hem.Scallop, Details = [Detail.Cape, Detail.Bow] },
        Base with { Theme = T.Victorian, Sleeve = 0, Neck = Neck.Vee, Details = [Detail.Lacing, Detail.Lace] },
        Base with { Theme = T.Victorian, HemY = 290, OpenFront = true, Puff = 30, Details = [Detail.Lace, Detail.Cuffs] },
        Base with { Theme = T.Cyberpunk, OpenFront = true, Details = [Detail.NeonLines, Detail.HighCollar] },
        Base with { Theme = T.Cyberpunk, Neck = Neck.High, HemY = -20, HemHalfWidth = 180, Hem = Hem.Slant, Details = [Detail.Zipper, Detail.Buckles] },
        Base with { Theme = T.Cyberpunk, HemY = 270, HemHalfWidth = 140, Details = [Detail.Buckles, Detail.NeonLines, Detail.Cuffs] },
        Base with { Theme = T.Cyberpunk, Sleeve = 0, OpenFront = true, Details = [Detail.NeonLines, Detail.Straps] },
        Base with { Theme = T.Cyberpunk, OpenFront = true, HemY = -60, HemHalfWidth = 200, Hem = Hem.Points, Details = [Detail.HighCollar, Detail.Print] },
        Base with { Theme = T.Oriental, OpenFront = true, SleeveFlare = 70, HemY = 60, Pattern = Pattern.Motifs, Details = [Detail.WrapCollar] },
        Base with { Theme = T.Oriental, Neck = Neck.High, Details = [Detail.MandarinCollar, Detail.FrogButtons, Detail.Cuffs] },
        Base with { Theme = T.Oriental, Neck = Neck.Vee, SleeveFlare = 60, Details = [Detail.WrapCollar, Detail.Obi] },
        Base with { Theme = T.Oriental, OpenFront = true, SleeveFlare = 40, Pattern = Pattern.Motifs, Details = [Detail.Hem] },
        Base with { Theme = T.Oriental, Sleeve = 0, Neck = Neck.High, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        Base with { Theme = T.Pastel, OpenFront = true, Pattern = Pattern.Hearts, Details = [Detail.Placket, Detail.Ribbing] },
        Base with { Theme = T.Pastel, Puff = 18, Details = [Detail.Bow, Detail.Ribbing], Pattern = Pattern.Dots },
        Base with { Theme = T.Pastel, Pattern = Pattern.Stars, Details = [Detail.Hood, Detail.Drawstrings] },
        Base with { Theme = T.Pastel, HemY = 290, OpenFront = true, Hem = Hem.Scallop, Details = [Detail.Lace, Detail.Bow] },
        Base with { Theme = T.Pastel, Sleeve = 0, HemY = 240, HemHalfWidth = 210, Hem = Hem.Ruffle, Details = [Detail.Cape, Detail.Heart] },
    ];

    public override string Name => "sueter";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 2) : Palettes.Accent(item, 5);
}
