/*
 * Turns a sweater item into art by table lookup: a garment here is only a GarmentStyle value, and
 * GarmentPainter does the drawing. The named styles at the top are copies of Base with some values
 * changed, and the rows of Free and Catalogue refine those again. Paint picks the table by
 * item.Catalogue and the row by item.Index, so a row's position is its identity, and inserting or
 * reordering rows changes what an existing index shows. Static fields initialise from top to
 * bottom, so Base must stay above the styles that copy it, and those above both tables.
 */
using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "sueter": sweaters and outerwear — cropped and oversized hoodies with the hood behind the neck, cardigans, a
/// blazer, a knee-length coat, a bolero, capes and capelets, a puffer, a leather jacket, vests — and the themed ones.
/// </summary>
internal sealed class Sweaters : PartCategory
{
    /// <summary>
    /// A style keeps these values unless it overrides them. Heights grow upwards, so a smaller HemY
    /// makes a longer garment: 120 here, 320 for the short bolero, -150 for the knee-length coat.
    /// HemHalfWidth is measured from the middle, so 156 gives a hem 312 wide.
    /// </summary>
    private static readonly GarmentStyle Base = new() { Sleeve = 1f, SleeveWidth = 82, Ease = 16, HemY = 120, HemHalfWidth = 156 };

    /// <summary>
    /// Setting Details in a copy replaces the whole list and adds nothing to it. A hoodie row that
    /// names its own details must repeat the hood to keep it, while the pastel hoodie sets none and
    /// so inherits all three.
    /// </summary>
    private static readonly GarmentStyle Hoodie = Base with { Details = [Detail.Hood, Detail.Drawstrings, Detail.Ribbing] };
    /// <summary>
    /// Copies Base and not Hoodie, so it has no details of its own: a row gets a hood only by
    /// listing one. The hem sits 80 units below Base's and is 34 wider on each side.
    /// </summary>
    private static readonly GarmentStyle Oversized = Base with { Ease = 34, SleeveWidth = 96, HemY = 40, HemHalfWidth = 190 };
    private static readonly GarmentStyle Blazer = Base with { OpenFront = true, HemY = 70, HemHalfWidth = 164, Hem = Hem.Curved, Details = [Detail.Lapels, Detail.Pocket] };
    /// <summary>
    /// The open front carries over to copies, so a buttoned or zipped coat has to set OpenFront
    /// back to false as well as choose its neck.
    /// </summary>
    private static readonly GarmentStyle Coat = Base with { OpenFront = true, HemY = -150, HemHalfWidth = 214, Details = [Detail.Lapels, Detail.Belt, Detail.Cuffs] };
    private static readonly GarmentStyle Bolero = Base with { OpenFront = true, Cutaway = 70, HemY = 320, HemHalfWidth = 150 };
    private static readonly GarmentStyle Cropped = Base with { OpenFront = true, HemY = 250, HemHalfWidth = 140 };
    /// <summary>
    /// Capes set Sleeve to 0 along with the cut. HemHalfWidth stays at Base's 156, whatever length
    /// a row gives the cape.
    /// </summary>
    private static readonly GarmentStyle Capelet = Base with { Cut = Cut.Cape, Sleeve = 0, HemY = 290 };
    private static readonly GarmentStyle Puffer = Base with { Neck = Neck.High, Ease = 30, SleeveWidth = 94, HemY = 130, HemHalfWidth = 170, Details = [Detail.Quilting, Detail.Zipper] };
    private static readonly GarmentStyle Leather = Base with { OpenFront = true, HemY = 196, HemHalfWidth = 136, Details = [Detail.Lapels, Detail.Zipper, Detail.Belt] };

    /// <summary>
    /// FreeCount is this array's length, so a row added at the end becomes a valid index with no
    /// other change here.
    /// </summary>
    private static readonly GarmentStyle[] Free =
    [
        Hoodie with { HemY = 240, HemHalfWidth = 150 },
        Base with { Neck = Neck.Vee, OpenFront = true, Details = [Detail.Placket, Detail.Ribbing] },
        Blazer,
        Base with { Neck = Neck.Boat, Ease = 24, SleeveWidth = 90, HemY = 90, HemHalfWidth = 176, Pattern = Pattern.Stripes, Details = [Detail.Ribbing] },
        Oversized with { Details = [Detail.Hood, Detail.Drawstrings, Detail.Ribbing] },
        Base with { Neck = Neck.Vee, Sleeve = 0, Hem = Hem.Vee, Pattern = Pattern.Checks, Details = [Detail.Ribbing] },
        Coat,
        Capelet with { Details = [Detail.Bow] },
        Bolero with { Sleeve = 0.36f, Puff = 14, Details = [Detail.Cuffs] },
        Base with { Details = [Detail.Zipper, Detail.Ribbing, Detail.Stripe] },
        Base with { OpenFront = true, Details = [Detail.Hood, Detail.Zipper, Detail.Ribbing] },
        Puffer,
        Base with { Sleeve = 0, OpenFront = true, Hem = Hem.Vee, Details = [Detail.Placket, Detail.Pocket] },
        Base with { Sleeve = 0.9f, Hanging = true, OpenFront = true, HemY = 60, Pattern = Pattern.Motifs },
        Capelet with { HemY = 130, Hem = Hem.Points, Pattern = Pattern.Stripes },
        Cropped with { Pattern = Pattern.Pinstripes, Details = [Detail.Placket, Detail.Ribbing] },
        Coat with { OpenFront = false, Neck = Neck.High, HemY = -120, Details = [Detail.Placket, Detail.Belt] },
        Leather,
    ];

    /// <summary>
    /// Rows stand in blocks of five per theme, in the order Halloween, Spikes, Victorian,
    /// Cyberpunk, Oriental, Pastel, which makes 30. Index 12, for example, is the third Victorian
    /// row, the capelet with a high collar and bow. Keep a new row inside its theme's block and its
    /// Theme value in step with it.
    /// </summary>
    private static readonly GarmentStyle[] Catalogue =
    [
        Capelet with { Theme = T.Halloween, HemY = 60, Details = [Detail.HighCollar] },
        Oversized with { Theme = T.Halloween, SleeveFlare = 60, Hem = Hem.Points, Details = [Detail.Hood, Detail.Bats] },
        Base with { Theme = T.Halloween, OpenFront = true, Details = [Detail.Web, Detail.Placket] },
        Oversized with { Theme = T.Halloween, Pattern = Pattern.Stripes, Details = [Detail.Pumpkin, Detail.Ribbing] },
        Coat with { Theme = T.Halloween, HemY = -60, Hem = Hem.Points, HemHalfWidth = 200, Details = [Detail.HighCollar, Detail.Lapels] },
        Leather with { Theme = T.Spikes, Details = [Detail.Lapels, Detail.Studs, Detail.Zipper] },
        Base with { Theme = T.Spikes, Sleeve = 0, OpenFront = true, Hem = Hem.Vee, Details = [Detail.Studs, Detail.Buckles] },
        Hoodie with { Theme = T.Spikes, HemY = 236, HemHalfWidth = 150, Hem = Hem.Zigzag, Details = [Detail.Hood, Detail.Studs, Detail.Drawstrings] },
        Base with { Theme = T.Spikes, Neck = Neck.High, HemY = 30, HemHalfWidth = 176, Hem = Hem.Slant, Details = [Detail.Zipper, Detail.Studs, Detail.Cuffs] },
        Bolero with { Theme = T.Spikes, HemY = 290, Hem = Hem.Zigzag, Details = [Detail.Studs] },
        Coat with { Theme = T.Victorian, Cutaway = 90, HemY = -60, Hem = Hem.Points, HemHalfWidth = 170, Details = [Detail.Lapels, Detail.Jabot, Detail.Cuffs] },
        Base with { Theme = T.Victorian, Puff = 26, Details = [Detail.Jabot, Detail.Placket, Detail.Lace] },
        Capelet with { Theme = T.Victorian, HemY = 230, Details = [Detail.HighCollar, Detail.Bow] },
        Base with { Theme = T.Victorian, Sleeve = 0, Neck = Neck.Sweetheart, Ease = 2, HemY = 150, HemHalfWidth = 122, Hem = Hem.Vee, Details = [Detail.Boning, Detail.Lacing] },
        Bolero with { Theme = T.Victorian, HemY = 300, Puff = 30, Details = [Detail.Lace, Detail.Cuffs] },
        Cropped with { Theme = T.Cyberpunk, Details = [Detail.NeonLines, Detail.HighCollar] },
        Coat with { Theme = T.Cyberpunk, OpenFront = false, Neck = Neck.High, HemY = -120, HemHalfWidth = 190, Hem = Hem.Slant, Details = [Detail.Zipper, Detail.Buckles] },
        Puffer with { Theme = T.Cyberpunk, Details = [Detail.Quilting, Detail.NeonLines, Detail.Cuffs] },
        Base with { Theme = T.Cyberpunk, Sleeve = 0, OpenFront = true, Details = [Detail.NeonLines, Detail.Straps] },
        Capelet with { Theme = T.Cyberpunk, HemY = 150, OpenFront = true, Details = [Detail.HighCollar, Detail.NeonLines] },
        Base with { Theme = T.Oriental, OpenFront = true, Sleeve = 0.9f, Hanging = true, HemY = 40, Pattern = Pattern.Motifs, Details = [Detail.WrapCollar] },
        Base with { Theme = T.Oriental, Neck = Neck.High, Details = [Detail.MandarinCollar, Detail.FrogButtons, Detail.Cuffs] },
        Base with { Theme = T.Oriental, Neck = Neck.Vee, Sleeve = 0.8f, Hanging = true, Details = [Detail.WrapCollar, Detail.Obi] },
        Base with { Theme = T.Oriental, OpenFront = true, SleeveFlare = 40, Sleeve = 0.6f, HemY = 90, Pattern = Pattern.Motifs, Details = [Detail.Hem] },
        Base with { Theme = T.Oriental, Sleeve = 0, Neck = Neck.High, Details = [Detail.MandarinCollar, Detail.FrogButtons] },
        Base with { Theme = T.Pastel, OpenFront = true, Pattern = Pattern.Hearts, Details = [Detail.Placket, Detail.Ribbing] },
        Oversized with { Theme = T.Pastel, Puff = 18, Details = [Detail.Bow, Detail.Ribbing], Pattern = Pattern.Dots },
        Hoodie with { Theme = T.Pastel, Puff = 20, Hem = Hem.Scallop, Pattern = Pattern.Stars },
        Bolero with { Theme = T.Pastel, Hem = Hem.Scallop, Details = [Detail.Lace, Detail.Bow] },
        Capelet with { Theme = T.Pastel, HemY = 260, Details = [Detail.Lace, Detail.Heart] },
    ];

    public override string Name => "sueter";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Comes from CatalogueThemes under this category's name and not from Catalogue.Length, so the
    /// two must agree: a larger count would let an index run past the array, a smaller one would
    /// leave the last rows unreached.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// An index outside the chosen table throws, since nothing is clamped or wrapped. The same
    /// index means different garments in the two tables, so the Catalogue flag has to be read
    /// first.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    /// <summary>
    /// Layer 1 takes a cloth colour, and any other layer number falls through to the accent colour.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 2) : Palettes.Accent(item, 5);
}
