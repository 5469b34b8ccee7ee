using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>"camiseta": tops — tees, tanks, blouses, sailor tops, turtlenecks — and the themed tops of the packs.</summary>
internal sealed class Tops : PartCategory
{
    private static readonly GarmentStyle[] Free =
    [
        new() { Details = [Detail.Ribbing] },
        new() { Neck = Neck.Straps, Sleeve = 0, HemY = 150, Pattern = Pattern.Stripes },
        new() { Sleeve = 0.25f, HemY = 250, HemHalfWidth = 132, Details = [Detail.Heart] },
        new() { Puff = 16, Details = [Detail.RoundCollar, Detail.Placket] },
        new() { Details = [Detail.SailorCollar] },
        new() { Sleeve = 1f, Pattern = Pattern.Stripes, Details = [Detail.Cuffs] },
        new() { Neck = Neck.Boat, Sleeve = 0.26f, Puff = 20, Details = [Detail.Lace] },
        new() { Details = [Detail.RoundCollar, Detail.Placket, Detail.Pocket] },
        new() { Neck = Neck.Tube, Sleeve = 0, HemY = 236, HemHalfWidth = 130, Pattern = Pattern.Dots },
        new() { Neck = Neck.High, Sleeve = 1f, Details = [Detail.Ribbing] },
        new() { Neck = Neck.Scoop, Sleeve = 0, HemY = 110, HemHalfWidth = 180, Hem = Hem.Ruffle, Details = [Detail.Bow] },
        new() { Neck = Neck.Vee, Details = [Detail.Print] },
        new() { Neck = Neck.Halter, Sleeve = 0, HemY = 200, HemHalfWidth = 134, Pattern = Pattern.Checks },
        new() { Sleeve = 0.6f, Details = [Detail.Stripe, Detail.Ribbing] },
        new() { Sleeve = 1f, Details = [Detail.RoundCollar, Detail.Tie, Detail.Cuffs] },
        new() { Neck = Neck.Vee, Hem = Hem.Curved, Details = [Detail.Pocket] },
        new() { Neck = Neck.Straps, Sleeve = 0, HemY = 140, Hem = Hem.Scallop, Details = [Detail.Lace] },
        new() { Sleeve = 0.6f, HemY = 70, HemHalfWidth = 160, Hem = Hem.Slant, Details = [Detail.Belt] },
    ];

    private static readonly GarmentStyle[] Catalogue =
    [
        new() { Theme = T.Spikes, Neck = Neck.Straps, Sleeve = 0, Hem = Hem.Zigzag, Details = [Detail.Studs] },
        new() { Theme = T.Spikes, Pattern = Pattern.Motifs, Details = [Detail.Studs] },
        new() { Theme = T.Spikes, Neck = Neck.Vee, HemY = 240, HemHalfWidth = 132, Hem = Hem.Zigzag, Details = [Detail.Studs, Detail.Straps] },
        new() { Theme = T.Spikes, Neck = Neck.High, Sleeve = 1f, Details = [Detail.Buckles, Detail.Cuffs] },
        new() { Theme = T.Spikes, Neck = Neck.Halter, Sleeve = 0, HemY = 180, Hem = Hem.Points, Details = [Detail.Studs] },
        new() { Theme = T.Pastel, Puff = 26, Pattern = Pattern.Hearts, Details = [Detail.Bow] },
        new() { Theme = T.Pastel, Sleeve = 0.25f, HemY = 240, HemHalfWidth = 132, Pattern = Pattern.Stars, Details = [Detail.Lace] },
        new() { Theme = T.Pastel, Puff = 14, Details = [Detail.SailorCollar, Detail.Heart] },
        new() { Theme = T.Pastel, Neck = Neck.Straps, Sleeve = 0, HemY = 120, Hem = Hem.Ruffle, HemHalfWidth = 170, Pattern = Pattern.Dots, Details = [Detail.Ruffles] },
        new() { Theme = T.Pastel, Neck = Neck.Boat, Sleeve = 0.24f, Puff = 24, Hem = Hem.Scallop, Details = [Detail.Bow] },
        new() { Theme = T.Cyberpunk, Neck = Neck.High, Sleeve = 0, Details = [Detail.NeonLines, Detail.Zipper] },
        new() { Theme = T.Cyberpunk, Sleeve = 1f, HemY = 240, HemHalfWidth = 132, Hem = Hem.Slant, Details = [Detail.Buckles] },
        new() { Theme = T.Cyberpunk, Details = [Detail.NeonLines, Detail.Print] },
        new() { Theme = T.Cyberpunk, Neck = Neck.Straps, Sleeve = 0, Hem = Hem.Points, Details = [Detail.Straps, Detail.NeonLines] },
        new() { Theme = T.Cyberpunk, Neck = Neck.High, Sleeve = 1f, Pattern = Pattern.Pinstripes, Details = [Detail.Zipper, Detail.Cuffs] },
        new() { Theme = T.Oriental, Neck = Neck.Vee, Sleeve = 0.6f, SleeveFlare = 40, Details = [Detail.WrapCollar, Detail.Obi] },
        new() { Theme = T.Oriental, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        new() { Theme = T.Oriental, Neck = Neck.High, Sleeve = 0, Pattern = Pattern.Motifs, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        new() { Theme = T.Oriental, Neck = Neck.Vee, Sleeve = 0.9f, SleeveFlare = 70, Pattern = Pattern.Motifs, Details = [Detail.WrapCollar] },
        new() { Theme = T.Oriental, Neck = Neck.High, HemY = 240, HemHalfWidth = 132, Pattern = Pattern.Motifs, Details = [Detail.MandarinCollar] },
        new() { Theme = T.Victorian, Neck = Neck.High, Sleeve = 1f, Puff = 30, Details = [Detail.Jabot, Detail.Cuffs] },
        new() { Theme = T.Victorian, Puff = 24, Sleeve = 0.35f, Details = [Detail.Lacing] },
        new() { Theme = T.Victorian, Neck = Neck.Scoop, Sleeve = 0.6f, SleeveFlare = 30, Details = [Detail.Lace, Detail.Ruffles] },
        new() { Theme = T.Victorian, Neck = Neck.High, Sleeve = 1f, Puff = 20, Details = [Detail.Placket, Detail.Bow] },
        new() { Theme = T.Victorian, Neck = Neck.Boat, Sleeve = 0.3f, Details = [Detail.Lacing, Detail.Lace] },
    ];

    public override string Name => "camiseta";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item) : Palettes.Accent(item, 3);
}
