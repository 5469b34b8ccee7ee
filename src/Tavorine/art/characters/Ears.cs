/*
 * Decides which ear design an item stands for and leaves the drawing to EarPainter. Free items
 * read their style straight from a list, while catalogue items have theirs worked out from their
 * theme and their rank within it.
 */
using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>"orejas": human, elf and animal ears, and the fins and frills of the reptile set.</summary>
internal sealed class Ears : PartCategory
{
    /// <summary>
    /// The order is the item index, so inserting or moving an entry changes the ears of existing
    /// items.
    /// </summary>
    private static readonly EarStyle[] Free =
    [
        new(EarKind.Pixie),
        new(EarKind.Elf),
        new(EarKind.Cat),
        new(EarKind.Human, 1.12f, -0.08f),
        new(EarKind.Elf, 0.8f, 0.1f),
        new(EarKind.Bear),
        new(EarKind.Bunny, 0.95f),
        new(EarKind.Fox),
        new(EarKind.Fin),
        new(EarKind.Mouse, 0.9f),
        new(EarKind.Dog),
        new(EarKind.Elf, 1f, -0.42f),
        new(EarKind.Wolf, 1f, 0.05f),
        new(EarKind.Elf, 0.62f, 0.05f),
        new(EarKind.Sheep),
        new(EarKind.Panda, 1f, 0, EarDetail.Spots),
        new(EarKind.Lop),
        new(EarKind.Deer),
        new(EarKind.Human),
        new(EarKind.Lynx, 1f, 0, EarDetail.Tuft),
    ];

    /// <summary>
    /// Order and length both feed the rank arithmetic in Style, so adding a kind shifts the designs
    /// of later ranks.
    /// </summary>
    private static readonly EarKind[] AnimalKinds =
    [
        EarKind.Cat, EarKind.Fox, EarKind.Bunny, EarKind.Bear, EarKind.Mouse, EarKind.Dog, EarKind.Wolf,
        EarKind.Fennec, EarKind.Hamster, EarKind.Lop, EarKind.Sheep, EarKind.Deer, EarKind.Lynx, EarKind.Horse,
        EarKind.Bat, EarKind.Squirrel, EarKind.Fold, EarKind.Koala, EarKind.Cow, EarKind.Goat, EarKind.Pig, EarKind.Panda,
    ];

    private static readonly EarDetail[] AnimalDetails =
        [EarDetail.Bow, EarDetail.None, EarDetail.Stripes, EarDetail.Bell, EarDetail.Notch, EarDetail.Fluff, EarDetail.Ring, EarDetail.Spots];

    private static readonly EarStyle[] Reptile =
        [new(EarKind.Frill), new(EarKind.Gills), new(EarKind.Spiny), new(EarKind.Fin, 1.1f, 0.15f)];

    public override string Name => "orejas";
    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;
    public override PartShape Shape => PartShape.Double;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => EarPainter.Art(Style(item));

    private static EarStyle Style(ItemRef item)
    {
        if (!item.Catalogue) return Free[item.Index];
        // The literal has to match Name, which CatalogueCount uses for the same catalogue.
        int rank = CatalogueThemes.RankInTheme("orejas", item.Index);
        if (CatalogueThemes.Theme("orejas", item.Index) == CatalogueTheme.Reptile) return Reptile[rank % Reptile.Length];
        var kind = AnimalKinds[rank % AnimalKinds.Length];
        if (kind == EarKind.Squirrel) return new EarStyle(kind, 1f, 0f, EarDetail.Tuft);
        // The second round through the kinds is smaller and leans further out, so no two share an outline.
        bool again = rank >= AnimalKinds.Length;
        // The 22 kinds and 8 details cycle separately. Rank 0 is a cat with a bow; rank 22 is a
        // cat again, and (22 + 3) % 8 = 1 gives it no detail.
        var detail = AnimalDetails[(rank + (again ? 3 : 0)) % AnimalDetails.Length];
        return new EarStyle(kind, again ? 0.78f : 0.9f, again ? 0.22f : 0.08f, detail);
    }

    public override bool Colourable => true;
}
