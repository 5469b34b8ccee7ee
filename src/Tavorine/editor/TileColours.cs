using Tavorine.Art;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Scene;

namespace Tavorine.Editor;

/// <summary>
/// Tints the tiles of a part the user colours with the part's current colours, so a tile shows what tapping it
/// puts on: the whole tile takes the colour of the part's own image, and for a two-image part the tile's front
/// layer ("Capa0") takes the colour of its "_0" image. Tiles of the other parts show their pictures as drawn.
/// An item too pale to read on the light tile face, in the colour it shows, stands on a tile face of
/// <see cref="paleFace"/> instead.
/// </summary>
public sealed class TileColours : Component
{
    public const string FrontLayerName = "Capa0";

    public SceneObject? tileList;
    public ColorRgba paleFace = ColorRgba.White;

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, Task<TileTone>> tones = new();

    private string filledFor = "";
    private Sprite[] freeFronts = [];
    private Sprite[] catalogueFronts = [];

    protected override void Update()
    {
        if (tileList is not { ActiveInHierarchy: true }) return;
        if (!ReferenceEquals(tileList.Name, listName)) ReadList(tileList.Name);
        var own = coloured ? ColourOf(shownCategory) : ColorRgba.White;
        var front = coloured ? ColourOf(frontName) : ColorRgba.White;
        foreach (var tile in tileList.Children)
            if (tile.ActiveSelf && tile.GetComponentInChildren<Button>() is { } button)
                Tint(tile, button, own, front);
    }

    // What the list's name says, worked out once per panel: Update runs every frame for every tile.
    private string? listName;
    private string shownCategory = "", frontName = "", freePrefix = "", cataloguePrefix = "";
    private bool coloured;

    private void ReadList(string name)
    {
        listName = name;
        shownCategory = ControlJuego.CategoryOfList(name);
        coloured = shownCategory.Length > 0 && ControlJuego.InList(BotonPanelPartes.itemsColor, shownCategory);
        frontName = shownCategory + "_0";
        freePrefix = shownCategory + "_";
        cataloguePrefix = shownCategory + "Compra_";
        if (shownCategory != filledFor) LoadFronts(shownCategory, coloured);
    }

    private void LoadFronts(string category, bool coloured)
    {
        filledFor = category;
        bool twoColours = coloured && PartShapes.Of(category) == PartShape.Double;
        string set = $"Sprites/{category}/{category}";
        freeFronts = twoColours ? Resources.LoadAll(CharacterPictures.FrontLayerTiles(set)) : [];
        catalogueFronts = twoColours ? Resources.LoadAll(CharacterPictures.FrontLayerTiles(set + "Compra")) : [];
    }

    private void Tint(SceneObject tile, Button button, ColorRgba own, ColorRgba front)
    {
        var image = button.GetComponent<Image>();
        var layer = button.SceneObject.FindChild(FrontLayerName);
        bool isItem = TryIndex(button.Name, out bool isCatalogueItem, out int index) && !ShowsOffer(image);
        if (image != null) image.Color = isItem ? own : ColorRgba.White;
        if (tile.GetComponent<Image>() is { } face) face.Color = isItem && IsPale(image, own) ? paleFace : ColorRgba.White;
        if (layer?.GetComponent<Image>() is not { } frontImage) return;
        var fronts = isCatalogueItem ? catalogueFronts : freeFronts;
        var sprite = isItem && index < fronts.Length ? fronts[index] : null;
        frontImage.Sprite = sprite;
        frontImage.Color = front;
        layer.SetActive(sprite != null);
    }

    private bool IsPale(Image? item, ColorRgba tint) =>
        item?.Sprite is { } shown && tones.GetValue(shown, s => ToneOf(s.Picture)) is { IsCompletedSuccessfully: true } tone && tone.Result.IsPale(tint);

    /// <summary>
    /// A tile picture's tone, read here when its pixels are in memory; a picture that would read them back from
    /// its file (a whole panel of them when it opens) is read on a worker and drops them again (tiles scrolled
    /// out of sight are never uploaded, which would drop them), its face turning pale a frame or two later, as
    /// its picture shows.
    /// </summary>
    private static Task<TileTone> ToneOf(Picture picture)
    {
        if (picture.HoldsPixels) return Task.FromResult(TileTone.Of(picture));
        return Task.Run(() =>
        {
            var tone = TileTone.Of(picture);
            picture.ReleasePixels();
            return tone;
        });
    }

    /// <summary>The item index of a tile button ("ojos_5", "ojosCompra_2"); false for the "none" tile.</summary>
    private bool TryIndex(string name, out bool isCatalogueItem, out int index)
    {
        index = -1;
        isCatalogueItem = name.StartsWith(cataloguePrefix, StringComparison.Ordinal);
        string prefix = isCatalogueItem ? cataloguePrefix : freePrefix;
        return name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), out index) && index >= 0;
    }

    /// <summary>A locked tile shows the offer's badge on its button instead of the item.</summary>
    private static bool ShowsOffer(Image? image) =>
        image?.Sprite is { } sprite && ControlBotones.Instance is { } buttons
        && (sprite == buttons.adImage || sprite == buttons.adImage2);

    private static ColorRgba ColourOf(string name) =>
        ColourTargets.Find(name)?.GetComponent<Image>()?.Color ?? ColorRgba.White;
}
