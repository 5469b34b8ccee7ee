namespace Tavorine.Art.Characters;

/// <summary>The look an unlockable item is drawn in: the theme of the pack that lists it.</summary>
internal enum CatalogueTheme
{
    /// <summary>Ids no pack lists (unlocked one by one): a general wardrobe look.</summary>
    Wardrobe,
    Hands,
    Halloween,
    Oriental,
    Cyberpunk,
    MonsterEyes,
    MonsterMouths,
    Spikes,
    Nurse,
    Braids,
    CasualDresses,
    LongSkirts,
    Victorian,
    Pastel,
    Reptile,
    Horns,
    AnimalEars,
    Wings,
    Christmas,
}
