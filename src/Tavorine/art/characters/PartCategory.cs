using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>
/// The pictures of one part category: how many free and catalogue items it has and how each item's layers are
/// painted. Subclasses build an item's look from its shape family, details and seed.
/// </summary>
internal abstract class PartCategory
{
    public abstract string Name { get; }
    public abstract PartShape Shape { get; }
    public abstract int FreeCount { get; }

    /// <summary>Size of the unlockable set: the highest catalogue id + 1 (0 when the category has none).</summary>
    public virtual int CatalogueCount => 0;

    /// <summary>What an item's tile shows: the whole item, or only the right-hand one of a mirrored pair.</summary>
    public virtual TileFocus Focus(ItemRef item) => TileFocus.Whole;

    public int Count(bool catalogue) => catalogue ? CatalogueCount : FreeCount;

    public bool Has(ItemRef item) => item.Index >= 0 && item.Index < Count(item.Catalogue);

    /// <summary>The painters of an item that <see cref="Has"/> answers true for.</summary>
    public abstract ItemArt Paint(ItemRef item);

    /// <summary>Something a tile shows faintly behind the item so that small marks read in place (or null).</summary>
    public virtual LayerPainter? TileBackdrop(ItemRef item) => null;

    /// <summary>
    /// Whether the user colours this part (it has the colour button): its pictures keep light base tones so any
    /// tint reads true, and the editor tints its tiles with the part's current colour.
    /// </summary>
    public virtual bool Colourable => false;

    /// <summary>
    /// The designed colour of layer <paramref name="layer"/> of a part the user cannot colour: it is multiplied
    /// into the worn picture and the tile alike, so at the white tint the part looks like its tile.
    /// </summary>
    public virtual SKColor DesignTint(ItemRef item, int layer) => SKColors.White;

    /// <summary>Whether a colour given to this part dyes its fabric (see <see cref="Fabric"/>) instead of multiplying it.</summary>
    public bool Dyeable => CharacterPictures.IsDyeable(Name);

    /// <summary>The layer that carries the part's main fabric; the other layer of a two-image part is its trim.</summary>
    public int MainLayer => Shape == PartShape.Single ? 0 : 1;

    /// <summary>
    /// The base tone of a dye-able layer's fabric, which a dye's colour stands in for: for a part drawn in the
    /// light base tones, its designed colour; null (measured from the picture) for a layer in its own colours.
    /// </summary>
    public virtual SKColor? FabricTone(ItemRef item, int layer) =>
        DesignTint(item, layer) is var tint && tint == SKColors.White ? null : HatKit.Dye(Tones.Fill, tint);

    /// <summary>
    /// Whether the item pictures are drawn sharper while a view enlarges them: the small face parts, whose fine lines
    /// the face view shows at more than a pixel per frame unit. Larger parts stay at one pixel per unit.
    /// </summary>
    public virtual bool Sharpens => false;

    /// <summary>Layer numbers back to front, as the character shows them (the child images are in front).</summary>
    public virtual IReadOnlyList<int> DrawOrder => Shape switch
    {
        PartShape.Single => [0],
        PartShape.Double => [1, 0],
        _ => [2, 0, 1],
    };

    public int LayerCount => DrawOrder.Count;
}

internal enum TileFocus
{
    Whole,
    RightSide,
}
