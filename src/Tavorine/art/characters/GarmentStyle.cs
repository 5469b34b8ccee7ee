namespace Tavorine.Art.Characters;

/// <summary>Trims and details of upper garments, painted in the garment's second colour (layer 0).</summary>
internal enum Detail
{
    Ribbing, SailorCollar, RoundCollar, Placket, Pocket, Bow, Print, Lace, Tie, Studs, NeonLines, WrapCollar,
    MandarinCollar, FrogButtons, Jabot, Lacing, FurTrim, Belt, Obi, Apron, Zipper, Straps, Cross, Ruffles, Cuffs,
    Hem, Bats, Web, Buckles, Stripe, Heart, Cape, Pumpkin, Hood, Lapels, HighCollar, Drawstrings, Holly,
    /// <summary>The front tails tied in a knot (cloth, like <see cref="Hood"/>), puffer quilting, corset boning, an off-shoulder frill.</summary>
    Knot, Quilting, Boning, Flounce,
}

/// <summary>What the upper part is cut as: a bodice (by its neckline), a cape falling from the neck, or a pinafore's bib and straps.</summary>
internal enum Cut { Bodice, Cape, Pinafore }

/// <summary>
/// How a skirt falls: an A-line, a ball gown's dome, stacked tiers, high-low, mermaid, a straight column (pencil),
/// a bustle, a tutu's layers of tulle, a bubble gathered in at the hem.
/// </summary>
internal enum SkirtCut { ALine, Dome, Tiered, HighLow, Mermaid, Column, Bustle, Tutu, Bubble }

/// <summary>
/// One upper garment or dress: neckline, sleeves, body length and hem, how it opens, and its skirt (dresses),
/// pattern, details and print. Sleeve and lengths are in frame units or shares of the arm.
/// </summary>
internal sealed record GarmentStyle
{
    public Neck Neck { get; init; } = Neck.Crew;
    /// <summary>0 sleeveless, 0.3 short, 0.6 elbow, 1 to the wrist.</summary>
    public float Sleeve { get; init; } = 0.3f;
    public float SleeveWidth { get; init; } = 74;
    public float Puff { get; init; }
    public float SleeveFlare { get; init; }
    /// <summary>Where the sleeve starts along the arm (off-shoulder sleeves start below the shoulder).</summary>
    public float SleeveFrom { get; init; }
    /// <summary>Wide kimono sleeves hanging below the forearm.</summary>
    public bool Hanging { get; init; }
    public Cut Cut { get; init; }
    public float HemY { get; init; } = 140;
    public float HemHalfWidth { get; init; } = 142;
    public float Ease { get; init; } = 8;
    public Hem Hem { get; init; } = Hem.Straight;
    public bool OpenFront { get; init; }
    /// <summary>How far apart the open front's edges sweep towards the hem (boleros, cutaway coats).</summary>
    public float Cutaway { get; init; }
    /// <summary>Dresses: where the skirt ends (null for tops).</summary>
    public float? SkirtHemY { get; init; }
    /// <summary>Where the skirt starts: the waist, or high under the bust for empire and babydoll cuts.</summary>
    public float SkirtTopY { get; init; } = GarmentKit.WaistY + 4;
    public SkirtCut SkirtCut { get; init; }
    /// <summary>A lace petticoat peeking out under the skirt; a side slit showing the leg.</summary>
    public bool Petticoat { get; init; }
    public bool Slit { get; init; }
    /// <summary>A blouse worn under (pinafores, corsets), in the second colour: its sleeves are the garment's sleeves.</summary>
    public bool Blouse { get; init; }
    public float SkirtHalfWidth { get; init; } = 230;
    public Hem SkirtHem { get; init; } = Hem.Curved;
    public float Bell { get; init; } = 0.1f;
    public Pattern Pattern { get; init; }
    public Pattern SkirtPattern { get; init; }
    public Detail[] Details { get; init; } = [];
    public CatalogueTheme Theme { get; init; } = CatalogueTheme.Wardrobe;

    /// <summary>Where the bodice ends: just above the waist for dresses, at the hem for tops.</summary>
    public float BodiceHemY => SkirtHemY != null ? SkirtTopY - 10 : HemY;

    /// <summary>Whether the garment's cloth itself has sleeves (a blouse under carries them instead).</summary>
    public bool ClothSleeves => Sleeve > 0 && !Blouse && Cut == Cut.Bodice;
}
