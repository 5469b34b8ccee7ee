/*
 * Describes dresses as data and leaves the painting to GarmentPainter. A few named presets hold
 * the silhouettes, and the free list and the theme packs derive their dresses from them using with
 * expressions that state only the differences. The catalogue is worked out once, when the type is
 * initialised, by mapping each index to a theme and a rank within it; Paint then only looks up a
 * finished style. Static fields initialise in textual order, so presets must stay above the
 * presets and tables that use them.
 */
using SkiaSharp;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "vestido": dresses — sundresses, shifts, ball gowns, tiered, high-low, mermaid, slip, babydoll and pinafore
/// dresses, qipao and kimono — and the nurse, casual, oriental, Victorian, Halloween, pastel and Christmas packs.
/// </summary>
internal sealed class Dresses : PartCategory
{
    /// <summary>
    /// Parent of nearly all the presets, so a change here reaches each dress that does not override
    /// the value. Vertical positions fall towards the feet: a SkirtHemY of 60 is a short skirt and
    /// -310 a long one. Shift is the exception, starting from an empty style and setting HemY
    /// instead of the skirt values.
    /// </summary>
    private static readonly GarmentStyle Base = new() { SkirtHemY = -40, SkirtHalfWidth = 230, Sleeve = 0.3f };
    /// <summary>
    /// Petticoat stays on in derived dresses even when they shorten the skirt, as the Halloween one
    /// does with a hem at -120.
    /// </summary>
    private static readonly GarmentStyle BallGown = Base with { SkirtCut = SkirtCut.Dome, SkirtHemY = -300, SkirtHalfWidth = 320, Petticoat = true };
    /// <summary>
    /// Dresses built on this keep the ruffled hem unless they name another SkirtHem; neither the
    /// free list nor the packs replace it.
    /// </summary>
    private static readonly GarmentStyle Tiered = Base with { SkirtCut = SkirtCut.Tiered, SkirtHemY = -130, SkirtHalfWidth = 270, SkirtHem = Hem.Ruffle };
    /// <summary>
    /// Sets no hem style of its own, so derived dresses either name one, such as Ruffle or Zigzag,
    /// or get the default.
    /// </summary>
    private static readonly GarmentStyle HighLow = Base with { SkirtCut = SkirtCut.HighLow, SkirtHemY = -290, SkirtHalfWidth = 250 };
    /// <summary>
    /// Repeats the half width of 230 that Base already has, so widening Base leaves this preset as
    /// it is.
    /// </summary>
    private static readonly GarmentStyle Mermaid = Base with { SkirtCut = SkirtCut.Mermaid, SkirtHemY = -320, SkirtHalfWidth = 230, SkirtHem = Hem.Ruffle };
    /// <summary>
    /// Also the parent of Qipao and Kimono: its cut and straight hem reach both, while Kimono
    /// replaces the hem height and width.
    /// </summary>
    private static readonly GarmentStyle Column = Base with { SkirtCut = SkirtCut.Column, SkirtHemY = -300, SkirtHalfWidth = 150, SkirtHem = Hem.Straight };
    /// <summary>
    /// Slit and the high neck carry over to the dresses built on it. Details do not add up: a with
    /// expression that sets Details replaces the whole list, so a variant must repeat the collar
    /// and buttons to keep them.
    /// </summary>
    private static readonly GarmentStyle Qipao = Column with { Neck = Neck.High, Sleeve = 0.16f, Slit = true, Details = [Detail.MandarinCollar, Detail.FrogButtons] };
    /// <summary>
    /// Hanging and the 0.9 sleeve carry over to the patterned variant in the oriental pack, which
    /// also keeps the wrap collar and obi because it sets no Details.
    /// </summary>
    private static readonly GarmentStyle Kimono = Column with { Neck = Neck.Vee, Sleeve = 0.9f, Hanging = true, SkirtHemY = -310, SkirtHalfWidth = 160, Details = [Detail.WrapCollar, Detail.Obi] };
    /// <summary>
    /// Carries no Details, so each dress using it supplies its own trimmings. The ruffled hem holds
    /// unless replaced, as the last Victorian cut does with pleats.
    /// </summary>
    private static readonly GarmentStyle Bustle = Base with { SkirtCut = SkirtCut.Bustle, SkirtHemY = -310, SkirtHalfWidth = 250, SkirtHem = Hem.Ruffle };
    /// <summary>
    /// Blouse and the puff of 16 come with the cut. Variants may swap the skirt for a dome and
    /// still keep both.
    /// </summary>
    private static readonly GarmentStyle Pinafore = Base with { Cut = Cut.Pinafore, Blouse = true, Puff = 16, SkirtHemY = -60 };
    /// <summary>
    /// Fixes the top of the skirt at 300, so moving only the hem changes the skirt's length: from
    /// 300 to -60 it spans 360 units, and the nurse variant with its hem at 30 spans 270.
    /// </summary>
    private static readonly GarmentStyle Babydoll = Base with { SkirtTopY = 300, SkirtHemY = -60, SkirtHalfWidth = 240, Bell = 0.05f };
    /// <summary>A straight shift has no waist seam: one long body, like a top that reaches the thighs.</summary>
    private static readonly GarmentStyle Shift = new() { HemY = -60, HemHalfWidth = 168, Ease = 14 };
    /// <summary>
    /// The negative Bell is inherited too, so a variant that widens the skirt should be checked
    /// against it. Lace survives only where Details is left alone, as in the casual pinstriped
    /// slip.
    /// </summary>
    private static readonly GarmentStyle Slip = Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = -170, SkirtHalfWidth = 176, Bell = -0.1f, Details = [Detail.Lace] };

    /// <summary>
    /// The position is the free item's index, so new dresses belong at the end if existing items
    /// are to keep their look. To read an entry, start from its preset: the dotted Tiered one
    /// changes neck, hem height, width and pattern, but keeps the tiered cut and ruffle from Tiered
    /// and the 0.3 sleeve from Base.
    /// </summary>
    private static readonly GarmentStyle[] Free =
    [
        Base with { Neck = Neck.Straps, Sleeve = 0, Details = [Detail.Bow] },
        Shift with { Sleeve = 1f, HemY = -130, HemHalfWidth = 150, Details = [Detail.Ribbing] },
        BallGown with { Puff = 26, Details = [Detail.Bow, Detail.Lace] },
        Base with { Details = [Detail.SailorCollar], SkirtHem = Hem.Pleats, SkirtPattern = Pattern.Pinstripes },
        Pinafore with { SkirtHemY = -170, SkirtHalfWidth = 270, Bell = 0.3f, Details = [Detail.RoundCollar, Detail.Pocket] },
        HighLow with { Neck = Neck.Vee, Sleeve = 0, Details = [Detail.Belt] },
        Tiered with { Neck = Neck.Scoop, SkirtHemY = -60, SkirtHalfWidth = 330, SkirtPattern = Pattern.Dots },
        Qipao,
        Base with { Neck = Neck.Tube, Sleeve = 0, SkirtCut = SkirtCut.Column, SkirtHemY = 30, SkirtHalfWidth = 146, SkirtHem = Hem.Straight, Pattern = Pattern.Stripes, SkirtPattern = Pattern.Stripes },
        Base with { Sleeve = 1f, SkirtHemY = -220, SkirtHalfWidth = 262, Details = [Detail.Placket, Detail.Belt, Detail.RoundCollar] },
        Base with { Puff = 20, SkirtCut = SkirtCut.Dome, SkirtHemY = -80, SkirtHalfWidth = 280, SkirtHem = Hem.Scallop, Petticoat = true, Details = [Detail.Lace, Detail.Bow, Detail.Lacing] },
        Base with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 18, SkirtHemY = -140, SkirtHalfWidth = 330, SkirtPattern = Pattern.Dots, Details = [Detail.Flounce] },
        Mermaid with { Neck = Neck.Halter, Sleeve = 0 },
        Babydoll with { Neck = Neck.Boat, Sleeve = 0.25f, Puff = 18, SkirtHemY = 20, Details = [Detail.Lace] },
        Slip,
        Column with { Neck = Neck.OneShoulder, Sleeve = 0, SkirtHemY = -320, SkirtHalfWidth = 180, SkirtHem = Hem.Slant },
        Base with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 50, SkirtHalfWidth = 290, SkirtHem = Hem.Zigzag, Bell = 0.5f, Petticoat = true, Details = [Detail.Ruffles] },
        Babydoll with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 50, SkirtHemY = -180, SkirtHalfWidth = 300, SkirtHem = Hem.Ruffle, Details = [Detail.Belt] },
    ];

    /// <summary>
    /// Must stay below the presets, because BuildCatalogue reads them while the type is being
    /// initialised and would otherwise find them unset. An exception in there would surface as a
    /// type initialisation failure at the first use of the class.
    /// </summary>
    private static readonly GarmentStyle[] Catalogue = BuildCatalogue();

    public override string Name => "vestido";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// Uses the same count that sizes the Catalogue array, so valid indexes and built styles agree.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// Both tables count from zero, so free item 3 and catalogue item 3 are different dresses and
    /// the Catalogue flag must be tested first. An index beyond the chosen table throws.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => GarmentPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    /// <summary>
    /// Layer 1 takes a cloth colour and any other layer an accent, so the two layers of a dress
    /// draw their default colours from different palettes.
    /// </summary>
    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 1) : Palettes.Accent(item, 2);

    /// <summary>
    /// Turns each catalogue index into a finished style in two steps: the theme picks a pack, then
    /// the rank picks a cut inside that pack. Packs therefore number their cuts from 0 wherever
    /// their items sit in the catalogue.
    /// </summary>
    private static GarmentStyle[] BuildCatalogue()
    {
        // The name is spelled out because a static method cannot read the instance property Name;
        // the two must stay equal.
        var all = new GarmentStyle[CatalogueThemes.Count("vestido")];
        for (int i = 0; i < all.Length; i++)
        {
            var theme = CatalogueThemes.Theme("vestido", i);
            int rank = CatalogueThemes.RankInTheme("vestido", i);
            // Theme is set on a copy after the switch, so the packs need not set it and a shared
            // preset returned as it is, such as Kimono, is not altered. Christmas ignores the
            // rank, giving its items one cut, and a theme without an arm falls back to the casual
            // pack.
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

    /// <summary>The nurse pack: ten cuts, from the classic knee-length uniform to a long apron dress and a bubble hem.</summary>
    private static GarmentStyle Nurse(int rank) => rank switch
    {
        0 => Base with { Details = [Detail.Cross, Detail.Placket, Detail.RoundCollar] },
        1 => Base with { Sleeve = 1f, SkirtHemY = -310, SkirtHalfWidth = 250, Details = [Detail.Apron, Detail.Cross] },
        2 => Babydoll with { Puff = 24, SkirtHemY = 30, SkirtHalfWidth = 270, Bell = 0.3f, Details = [Detail.Cross, Detail.Lace] },
        3 => Column with { Sleeve = 1f, SkirtHemY = -220, SkirtHalfWidth = 140, Details = [Detail.Cross, Detail.Zipper] },
        4 => Pinafore with { SkirtCut = SkirtCut.Dome, SkirtHemY = -130, SkirtHalfWidth = 300, Puff = 20, Details = [Detail.Cross, Detail.RoundCollar] },
        5 => Base with { Neck = Neck.Straps, Sleeve = 0, SkirtCut = SkirtCut.Tutu, SkirtHemY = 60, SkirtHalfWidth = 320, Details = [Detail.Cross, Detail.Bow] },
        6 => Shift with { Neck = Neck.Vee, Sleeve = 0.6f, HemY = -170, HemHalfWidth = 196, Details = [Detail.Placket, Detail.Pocket, Detail.Cross] },
        7 => Mermaid with { Sleeve = 0.6f, SkirtHalfWidth = 260, Details = [Detail.Apron, Detail.Bow] },
        8 => Column with { Neck = Neck.High, Sleeve = 0, SkirtHemY = -100, SkirtHalfWidth = 150, Details = [Detail.Cross, Detail.Hem, Detail.MandarinCollar] },
        _ => Bustle with { Puff = 18, SkirtHemY = -230, SkirtHalfWidth = 200, Details = [Detail.Cross, Detail.Bow] },
    };

    /// <summary>The casual pack: one of each silhouette family and more, in the wardrobe's prints.</summary>
    private static GarmentStyle Casual(int rank) => rank switch
    {
        0 => Shift with { Neck = Neck.Straps, Sleeve = 0, HemY = -20, Details = [Detail.Belt] },
        1 => Base with { Puff = 22, SkirtHemY = -10, SkirtHalfWidth = 236, Bell = 0f, SkirtPattern = Pattern.Checks, Details = [Detail.Pocket] },
        2 => Slip with { SkirtHemY = -250, SkirtPattern = Pattern.Pinstripes },
        3 => Tiered with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 20, SkirtHalfWidth = 250, SkirtPattern = Pattern.Stripes },
        4 => Babydoll with { Sleeve = 1f, SkirtHemY = -20, SkirtPattern = Pattern.Stars, Details = [Detail.Bow] },
        5 => HighLow with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 270, SkirtHem = Hem.Ruffle, SkirtPattern = Pattern.Dots },
        6 => Pinafore with { SkirtHemY = 40, SkirtHalfWidth = 210, Pattern = Pattern.Checks, SkirtPattern = Pattern.Checks, Details = [Detail.Pocket] },
        7 => Base with { Neck = Neck.Tube, Sleeve = 0, SkirtHemY = 10, SkirtHalfWidth = 200, SkirtHem = Hem.Pleats, Details = [Detail.Belt] },
        8 => Mermaid with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtHemY = -250, SkirtHalfWidth = 310, SkirtPattern = Pattern.Dots },
        9 => Base with { Neck = Neck.Vee, Sleeve = 0.6f, SkirtHemY = -120, SkirtHem = Hem.Slant, SkirtPattern = Pattern.Hearts, Details = [Detail.WrapCollar, Detail.Belt] },
        10 => Shift with { Neck = Neck.Boat, Sleeve = 0.26f, Puff = 20, HemY = 20, HemHalfWidth = 200, Pattern = Pattern.Stripes },
        11 => Base with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 20, SkirtHemY = -180, SkirtHalfWidth = 260, SkirtHem = Hem.Ruffle, Details = [Detail.Flounce] },
        12 => Column with { Neck = Neck.Scoop, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 144, SkirtPattern = Pattern.Stripes, Pattern = Pattern.Stripes },
        13 => Base with { Neck = Neck.Straps, Sleeve = 0, SkirtCut = SkirtCut.Dome, SkirtHemY = 30, SkirtHalfWidth = 320, SkirtPattern = Pattern.Dots, Petticoat = true },
        14 => Base with { Neck = Neck.High, Sleeve = 1f, SkirtCut = SkirtCut.Dome, SkirtHemY = -200, SkirtHalfWidth = 320, SkirtHem = Hem.Pleats, Details = [Detail.Placket, Detail.Belt] },
        15 => Babydoll with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = 30, SkirtHalfWidth = 220, SkirtHem = Hem.Scallop, SkirtPattern = Pattern.Hearts, Details = [Detail.Ruffles] },
        16 => Mermaid with { Neck = Neck.OneShoulder, Sleeve = 0, SkirtHemY = -200, SkirtHalfWidth = 240, SkirtHem = Hem.Points, SkirtPattern = Pattern.Stars },
        17 => Shift with { Neck = Neck.High, Sleeve = 1f, HemY = -260, HemHalfWidth = 176, Pattern = Pattern.Pinstripes, Details = [Detail.Ribbing] },
        18 => Tiered with { Sleeve = 0.26f, Puff = 14, SkirtHemY = -280, SkirtHalfWidth = 340, SkirtPattern = Pattern.Checks },
        _ => HighLow with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtHemY = -180, SkirtHem = Hem.Scallop, Details = [Detail.Bow] },
    };

    /// <summary>
    /// Five cuts; a rank of 4 or more gets the last. That one starts from Base but repeats the
    /// raised skirt top of 300 and the Bell of 0.05 found in Babydoll. Rank 3 drops the sleeves yet
    /// keeps the slit and high neck of Qipao.
    /// </summary>
    private static GarmentStyle Oriental(int rank) => rank switch
    {
        0 => Qipao with { Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs },
        1 => Kimono,
        2 => Kimono with { SkirtHemY = -60, SkirtHalfWidth = 170, Pattern = Pattern.Motifs, SkirtPattern = Pattern.Motifs },
        3 => Qipao with { Sleeve = 0, SkirtHemY = -170, SkirtHalfWidth = 150, Details = [Detail.MandarinCollar, Detail.FrogButtons, Detail.Hem] },
        _ => Base with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 90, SkirtTopY = 300, SkirtHemY = -310, SkirtHalfWidth = 270, Bell = 0.05f, SkirtPattern = Pattern.Motifs, Details = [Detail.WrapCollar, Detail.Belt] },
    };

    /// <summary>
    /// Five cuts, the last also serving higher ranks. Values not named come from the preset: rank 0
    /// keeps the ball gown's hem at -300 and its petticoat, while rank 3 raises the hem to -200 and
    /// adds a blouse.
    /// </summary>
    private static GarmentStyle Victorian(int rank) => rank switch
    {
        0 => BallGown with { Neck = Neck.High, Sleeve = 1f, Puff = 30, SkirtHalfWidth = 330, Details = [Detail.Jabot, Detail.Cuffs] },
        1 => Bustle with { Neck = Neck.Scoop, Sleeve = 0.35f, Puff = 30, SkirtHalfWidth = 310, Details = [Detail.Lacing, Detail.Lace] },
        2 => Tiered with { Neck = Neck.High, Sleeve = 1f, Puff = 16, SkirtHemY = -300, SkirtHalfWidth = 345, SkirtPattern = Pattern.Pinstripes, Details = [Detail.Placket, Detail.Bow] },
        3 => BallGown with { Neck = Neck.Sweetheart, Blouse = true, Sleeve = 0.6f, SleeveFlare = 40, SkirtHemY = -200, SkirtHalfWidth = 300, SkirtHem = Hem.Scallop, Details = [Detail.Boning, Detail.Lacing] },
        _ => Bustle with { Neck = Neck.High, Sleeve = 1f, Puff = 24, SkirtHemY = -200, SkirtHem = Hem.Pleats, Details = [Detail.Jabot, Detail.Cuffs, Detail.Lace] },
    };

    /// <summary>
    /// Six cuts, the last also serving higher ranks. Rank 3 narrows the mermaid skirt from 230 to
    /// 176 but leaves its hem at -320. Ranks 1, 2 and 5 start from Base and so have to state their
    /// own skirt.
    /// </summary>
    private static GarmentStyle Halloween(int rank) => rank switch
    {
        0 => HighLow with { Neck = Neck.Vee, Sleeve = 1f, SleeveFlare = 50, SkirtHemY = -230, SkirtHem = Hem.Zigzag, SkirtPattern = Pattern.Motifs, Details = [Detail.Lacing] },
        1 => Base with { Neck = Neck.Sweetheart, Sleeve = 0, SkirtCut = SkirtCut.Tiered, SkirtHemY = 20, SkirtHalfWidth = 270, SkirtHem = Hem.Points, Petticoat = true, Details = [Detail.Bats, Detail.Boning] },
        2 => Base with { Neck = Neck.High, Sleeve = 0.3f, Puff = 20, SkirtCut = SkirtCut.Dome, SkirtHemY = -40, SkirtHalfWidth = 290, SkirtPattern = Pattern.Stripes, Details = [Detail.Pumpkin, Detail.Hem] },
        3 => Mermaid with { Neck = Neck.Scoop, Sleeve = 0.6f, SkirtHalfWidth = 176, SkirtHem = Hem.Zigzag, Details = [Detail.Web, Detail.Lace] },
        4 => BallGown with { Neck = Neck.Halter, Sleeve = 0, SkirtHemY = -120, SkirtHalfWidth = 290, SkirtHem = Hem.Zigzag, Details = [Detail.HighCollar, Detail.Ruffles] },
        _ => Base with { Sleeve = 1f, SkirtHemY = -100, SkirtHalfWidth = 250, SkirtHem = Hem.Points, SkirtPattern = Pattern.Motifs, Details = [Detail.Pumpkin, Detail.Cuffs] },
    };

    /// <summary>
    /// Five cuts, the last also serving higher ranks. Rank 0 lengthens the babydoll skirt to -260,
    /// 560 units below its top at 300. The last keeps the dome, petticoat and 320 width of
    /// BallGown, changing only the neckline, sleeves, hem and trimmings.
    /// </summary>
    private static GarmentStyle Pastel(int rank) => rank switch
    {
        0 => Babydoll with { Puff = 26, SkirtHemY = -260, SkirtHalfWidth = 260, SkirtPattern = Pattern.Hearts, Details = [Detail.Bow, Detail.Lace] },
        1 => Tiered with { Neck = Neck.Straps, Sleeve = 0, SkirtHemY = -200, SkirtHalfWidth = 300, SkirtPattern = Pattern.Stars, Details = [Detail.Heart] },
        2 => Pinafore with { Puff = 22, SkirtCut = SkirtCut.Dome, SkirtHemY = -30, SkirtHalfWidth = 300, SkirtHem = Hem.Scallop, Pattern = Pattern.Dots, SkirtPattern = Pattern.Dots, Details = [Detail.Bow] },
        3 => Base with { SkirtCut = SkirtCut.Bubble, SkirtHemY = -40, SkirtHalfWidth = 300, Details = [Detail.SailorCollar, Detail.Heart], SkirtHem = Hem.Pleats, SkirtPattern = Pattern.Pinstripes },
        _ => BallGown with { Neck = Neck.OffShoulder, SleeveFrom = 0.16f, Sleeve = 0.44f, Puff = 26, SkirtHemY = -220, SkirtHem = Hem.Ruffle, Details = [Detail.Flounce, Detail.Bow] },
    };
}
