namespace Tavorine.Art.Characters;

internal enum BottomCut { Pants, Skirt }

/// <summary>How trouser legs are cut, beyond looseness, flare and taper.</summary>
internal enum LegCut { Regular, Jodhpurs, Knickerbockers, Hakama, OneLeg }

internal enum BottomDetail
{
    Waistband, Belt, Pockets, Cargo, Cuffs, SideStripe, Rips, Buttons, Bow, Pleats, Lace, Studs, Neon, Chains,
    Patch, Drawstring, Frills, Zipper, Tiers, Slit, Fur, Suspenders, Bats, Flowers,
    /// <summary>An overall's bib and straps, of the garment's own cloth.</summary>
    Bib,
    /// <summary>Threads hanging from a cut-off hem.</summary>
    Frayed,
    /// <summary>A sailor's buttoned front flap.</summary>
    Flap,
    /// <summary>A hakama's ties wound round the waist and knotted in front.</summary>
    Ties,
    /// <summary>Straps buckled round the thigh.</summary>
    Straps,
}

/// <summary>Trousers, shorts and skirts: cut, length, looseness, flare or taper, how a skirt falls, hem, pattern and details.</summary>
internal sealed record BottomStyle
{
    public BottomCut Cut { get; init; } = BottomCut.Pants;
    public float HemY { get; init; } = -310;
    public float Ease { get; init; } = 10;
    public float Flare { get; init; }
    /// <summary>How much narrower the leg gets at the ankle (skinny trousers, joggers, harem trousers).</summary>
    public float Taper { get; init; }
    /// <summary>Where the legs part (harem trousers drop it towards the knees).</summary>
    public float Crotch { get; init; } = 60;
    public LegCut Legs { get; init; }
    /// <summary>How far a high-waisted pair reaches above the waist.</summary>
    public float Rise { get; init; }
    /// <summary>A high waist gathered into a ruffle at the top.</summary>
    public bool Paperbag { get; init; }
    public float WaistTop => 204 + Rise;
    public SkirtCut Flow { get; init; }
    /// <summary>Skirts: half width at the hem and how much the sides bow out.</summary>
    public float HemHalfWidth { get; init; } = 220;
    public float Bell { get; init; } = 0.1f;
    public Hem Hem { get; init; } = Hem.Curved;
    public Pattern Pattern { get; init; }
    public BottomDetail[] Details { get; init; } = [BottomDetail.Waistband];
    public CatalogueTheme Theme { get; init; } = CatalogueTheme.Wardrobe;
}
