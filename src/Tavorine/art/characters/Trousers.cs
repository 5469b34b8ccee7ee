/*
 * Builds the trouser and skirt styles of the "pantalon" category and picks one per item for
 * BottomPainter to draw. A few base styles are refined through record copies into two tables:
 * Free, written out by hand, and Catalogue, computed once at class initialisation. BuildCatalogue
 * asks CatalogueThemes for each entry's theme and rank, then lets Cyber, Victorian or Skirt turn
 * the rank into a cut. Paint and DesignTint only read, so nothing here changes after start-up.
 */
using SkiaSharp;
using B = Tavorine.Art.Characters.BottomDetail;
using T = Tavorine.Art.Characters.CatalogueTheme;

namespace Tavorine.Art.Characters;

/// <summary>
/// "pantalon": trouser cuts — straight, wide-leg, cropped flares, joggers, cargo, leggings, culottes, capri, tapered,
/// harem, hakama, cut-offs, palazzo, overalls, sailor, cigarette, paperbag and bell-bottoms — with the cyberpunk
/// pack (straps, a one-legged cut, baggy), the Victorian pack (jodhpurs, knickerbockers, high-waisted trousers on
/// braces, two skirts) and the long-skirt pack.
/// </summary>
internal sealed class Trousers : PartCategory
{
    /// <summary>
    /// Root of the trouser styles: a change to its defaults reaches each style copied from it that
    /// does not set the same property. Static fields initialise from top to bottom, so it must stay
    /// above its copies.
    /// </summary>
    private static readonly BottomStyle Pants = new();
    private static readonly BottomStyle WideLeg = Pants with { Ease = 44, Flare = 64 };
    private static readonly BottomStyle Flared = Pants with { Ease = 4, Flare = 72 };
    private static readonly BottomStyle Skinny = Pants with { Ease = 0, Taper = 8 };
    /// <summary>
    /// A copy that sets Details replaces this list instead of adding to it, which is why the first
    /// Free style built on Joggers names the drawstring and cuffs again.
    /// </summary>
    private static readonly BottomStyle Joggers = Pants with { Ease = 22, Taper = 26, Details = [B.Drawstring, B.Cuffs] };
    private static readonly BottomStyle LongSkirt = new() { Cut = BottomCut.Skirt, HemY = -290, HemHalfWidth = 230 };
    private static readonly BottomStyle Pencil = LongSkirt with { Flow = SkirtCut.Column, HemY = -130, HemHalfWidth = 138, Hem = Hem.Straight };

    /// <summary>
    /// An item's index is its position here, so inserting or reordering entries changes what
    /// existing free items look like; new ones belong at the end.
    /// </summary>
    private static readonly BottomStyle[] Free =
    [
        Pants with { Details = [B.Waistband, B.Pockets, B.Buttons] },
        WideLeg with { Details = [B.Belt, B.Pleats] },
        Flared with { HemY = -250, Flare = 96, Details = [B.Waistband, B.Pockets] },
        Joggers with { Ease = 40, Taper = 56, HemY = -290, Details = [B.Drawstring, B.Cuffs, B.SideStripe] },
        Pants with { Ease = 36, Flare = 10, Details = [B.Belt, B.Cargo] },
        Skinny with { Details = [B.Waistband], Pattern = Pattern.Stripes },
        Pants with { HemY = -170, Ease = 60, Flare = 60, Details = [B.Waistband, B.Pleats] },
        Pants with { HemY = -180, Details = [B.Waistband, B.Cuffs, B.Buttons] },
        Pants with { Ease = 46, Taper = 60, HemY = -236, Pattern = Pattern.Checks, Details = [B.Belt, B.Cuffs, B.Pleats] },
        Pants with { Ease = 64, Taper = 80, Crotch = -90, Details = [B.Drawstring, B.Cuffs] },
        Pants with { Legs = LegCut.Hakama, HemY = -330, Ease = 20, Rise = 60, Details = [B.Ties, B.Pleats] },
        Pants with { Ease = 16, HemY = -50, Details = [B.Waistband, B.Pockets, B.Rips, B.Frayed] },
        Pants with { Ease = 76, Flare = 110, Details = [B.Belt, B.Pleats] },
        Pants with { Ease = 30, HemY = -276, Details = [B.Bib, B.Waistband, B.Cuffs] },
        Pants with { Ease = 20, Flare = 90, Rise = 80, Details = [B.Waistband, B.Flap] },
        Pants with { Ease = 4, Taper = 18, HemY = -240, Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Pockets] },
        WideLeg with { HemY = -260, Ease = 40, Flare = 30, Rise = 64, Paperbag = true, Details = [B.Belt, B.Bow, B.Pleats] },
        Pants with { Ease = 0, Flare = 140, Pattern = Pattern.Stars, Details = [B.Waistband] },
    ];

    /// <summary>
    /// Must stay below the base styles, because BuildCatalogue reads them while the static fields
    /// are still being initialised, and moved higher it would copy unset values.
    /// </summary>
    private static readonly BottomStyle[] Catalogue = BuildCatalogue();

    public override string Name => "pantalon";
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    /// <summary>
    /// The same count sizes the Catalogue array, so the reported number and the table agree.
    /// </summary>
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    /// <summary>
    /// The item's flag chooses the table and its index the row; an index outside that table throws.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => BottomPainter.Art(item.Catalogue ? Catalogue[item.Index] : Free[item.Index]);

    public override SKColor DesignTint(ItemRef item, int layer) =>
        layer == 1 ? Palettes.Cloth(item, 6) : Palettes.Accent(item, 1);

    /// <summary>
    /// Gives each index its theme and its rank within that theme, so a theme's styles follow its
    /// own ranks wherever its entries fall in the overall list.
    /// </summary>
    private static BottomStyle[] BuildCatalogue()
    {
        var all = new BottomStyle[CatalogueThemes.Count("pantalon")];
        for (int i = 0; i < all.Length; i++)
        {
            var theme = CatalogueThemes.Theme("pantalon", i);
            int rank = CatalogueThemes.RankInTheme("pantalon", i);
            // The theme is stamped on after the switch, so the three builders need not set it. Any
            // theme other than Cyberpunk or Victorian falls through to a skirt.
            all[i] = (theme switch
            {
                T.Cyberpunk => Cyber(rank),
                T.Victorian => Victorian(rank),
                _ => Skirt(rank),
            }) with
            { Theme = theme };
        }
        return all;
    }

    /// <summary>
    /// Ranks 0 to 3 have their own cut, and any other rank shares the pinstriped flare.
    /// </summary>
    private static BottomStyle Cyber(int rank) => rank switch
    {
        0 => Skinny with { Details = [B.Belt, B.Neon, B.Zipper, B.Straps] },
        1 => Pants with { Ease = 26, Details = [B.Belt, B.Cargo, B.Chains] },
        2 => Skinny with { Legs = LegCut.OneLeg, Details = [B.Belt, B.Neon, B.Straps] },
        3 => Pants with { Ease = 60, Crotch = -40, Details = [B.Belt, B.Chains, B.SideStripe] },
        _ => Flared with { Pattern = Pattern.Pinstripes, Details = [B.Belt, B.Neon] },
    };

    /// <summary>
    /// Ranks 0 to 2 are trousers; from 3 on the styles start from LongSkirt, with rank 4 and above
    /// all giving the pleated skirt.
    /// </summary>
    private static BottomStyle Victorian(int rank) => rank switch
    {
        0 => Pants with { Legs = LegCut.Jodhpurs, Ease = 0, HemY = -300, Rise = 30, Details = [B.Waistband, B.Buttons] },
        1 => Pants with { Legs = LegCut.Knickerbockers, Ease = 0, HemY = -170, Pattern = Pattern.Checks, Details = [B.Waistband, B.Cuffs, B.Buttons] },
        2 => Pants with { Ease = 30, Taper = 30, Rise = 70, Details = [B.Waistband, B.Buttons, B.SideStripe, B.Suspenders] },
        3 => LongSkirt with { Flow = SkirtCut.Tiered, HemHalfWidth = 300, Details = [B.Waistband, B.Lace] },
        _ => LongSkirt with { HemY = -260, HemHalfWidth = 260, Hem = Hem.Pleats, Details = [B.Waistband, B.Pleats, B.Bow] },
    };

    /// <summary>The long-skirt pack: how the skirt falls × length × hem × pattern × details.</summary>
    private static BottomStyle Skirt(int rank)
    {
        // Flows, widths and lengths are read with the same index, so they must keep equal lengths
        // and matching order.
        SkirtCut[] flows = [SkirtCut.ALine, SkirtCut.Column, SkirtCut.Tiered, SkirtCut.Mermaid, SkirtCut.HighLow, SkirtCut.Dome, SkirtCut.Bubble];
        float[] widths = [230, 150, 280, 240, 260, 300, 210];
        float[] lengths = [-290, -140, -300, -320, -300, -260, -150];
        // Stepping by 3 through seven hems visits all of them, but the flows also repeat every
        // seven ranks, so a given flow meets the same hem each time.
        Hem[] hems = [Hem.Curved, Hem.Ruffle, Hem.Scallop, Hem.Straight, Hem.Pleats, Hem.Points, Hem.Zigzag];
        // Eight patterns stepped by 5 come in the order 0, 5, 2, 7, 4, 1, 6, 3, out of step with
        // the seven flows.
        Pattern[] patterns = [Pattern.None, Pattern.Checks, Pattern.Dots, Pattern.Stripes, Pattern.Pinstripes, Pattern.Stars, Pattern.Hearts, Pattern.None];
        B[][] details = [[B.Waistband, B.Pleats], [B.Belt], [B.Waistband, B.Slit], [B.Waistband], [B.Belt, B.Lace], [B.Waistband, B.Frills], [B.Waistband, B.Bow], [B.Buttons, B.Waistband], [B.Waistband, B.Flowers]];
        var flow = flows[rank % flows.Length];
        // Rank 9 gives flow 2 (Tiered), width 280, hem 27 % 7 = 6 (Zigzag), bell 0, pattern 45 % 8
        // = 5 (Stars) and details 0. Its hem is -300 + 20 = -280, because the integer division 9 /
        // 7 comes first and lifts the hem by 20 for each full round of flows.
        return LongSkirt with
        {
            Flow = flow,
            HemY = lengths[rank % flows.Length] + rank / flows.Length * 20,
            HemHalfWidth = widths[rank % flows.Length],
            Hem = flow == SkirtCut.Column ? Hem.Straight : hems[rank * 3 % hems.Length],
            Bell = rank % 3 * 0.1f,
            Pattern = patterns[rank * 5 % patterns.Length],
            Details = details[rank % details.Length],
        };
    }
}
