namespace Tavorine.Art.Characters;

/// <summary>Trims and details of upper garments, painted in the garment's second colour (layer 0).</summary>
internal enum Detail
{
    Ribbing, SailorCollar, RoundCollar, Placket, Pocket, Bow, Print, Lace, Tie, Studs, NeonLines, WrapCollar,
    MandarinCollar, FrogButtons, Jabot, Lacing, FurTrim, Belt, Obi, Apron, Zipper, Straps, Cross, Ruffles, Cuffs,
    Hem, Bats, Web, Buckles, Stripe, Heart, Cape, Pumpkin, Hood, Lapels, HighCollar, Drawstrings, Holly,
}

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
    public float HemY { get; init; } = 140;
    public float HemHalfWidth { get; init; } = 142;
    public float Ease { get; init; } = 8;
    public Hem Hem { get; init; } = Hem.Straight;
    public bool OpenFront { get; init; }
    /// <summary>Dresses: where the skirt ends (null for tops).</summary>
    public float? SkirtHemY { get; init; }
    public float SkirtHalfWidth { get; init; } = 230;
    public Hem SkirtHem { get; init; } = Hem.Curved;
    public float Bell { get; init; } = 0.1f;
    public Pattern Pattern { get; init; }
    public Pattern SkirtPattern { get; init; }
    public Detail[] Details { get; init; } = [];
    public CatalogueTheme Theme { get; init; } = CatalogueTheme.Wardrobe;

    /// <summary>Where the bodice ends: just above the waist for dresses, at the hem for tops.</summary>
    public float BodiceHemY => SkirtHemY != null ? GarmentKit.WaistY - 6 : HemY;
}
