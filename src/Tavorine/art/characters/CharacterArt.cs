using SkiaSharp;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// The character part pictures: every layer picture of every free and catalogue item of the 27 part
/// categories, drawn in the shared character frame, the closed eyes, and the item tiles of the item panels.
/// </summary>
public sealed class CharacterArt : IArtSection
{
    public Picture? Draw(string path)
    {
        if (PartPath.TryParseFabric(path, out var designed)) return DrawLayerFabric(path, designed);
        return DrawLayer(path, CharacterFrame.PixelsPerUnit);
    }

    /// <summary>The small face parts are drawn sharper for the face view, which enlarges the head.</summary>
    public bool Sharpens(string path) =>
        PartPath.TryParseClosedEyes(path, out _)
        || (!PartPath.TryParseFabric(path, out _) && PartPath.TryParseLayer(path, out var item, out _) && CharacterCategories.Find(item.Category) is { Sharpens: true });

    public Picture? DrawSharper(string path, float factor)
    {
        bool fabric = PartPath.TryParseFabric(path, out var designed);
        if (!Sharpens(fabric ? designed : path)) return null;
        return fabric ? DrawLayerFabric(path, designed, factor) : DrawLayer(path, factor);
    }

    private static Picture? DrawLayer(string path, float pixelsPerUnit)
    {
        if (PartPath.TryParseClosedEyes(path, out var eyes))
            return Eyes.Has(eyes) ? Guarded(path, () => PartCanvas.RenderLayer(Path.GetFileName(path), Eyes.Closed(eyes), pixelsPerUnit: pixelsPerUnit)) : null;
        if (!PartPath.TryParseLayer(path, out var item, out int layer)) return null;
        if (CharacterCategories.Find(item.Category) is not { } category || !category.Has(item)) return null;
        return Guarded(path, () =>
            layer < category.LayerCount && category.Paint(item).Layer(layer) is { } painter
                ? PartCanvas.RenderLayer(item.LayerName(layer), painter, category.DesignTint(item, layer), pixelsPerUnit)
                : null);
    }

    private static Picture? DrawLayerFabric(string path, string designed, float pixelsPerUnit = CharacterFrame.PixelsPerUnit)
    {
        if (!PartPath.TryParseLayer(designed, out var item, out int layer)) return null;
        if (CharacterCategories.Find(item.Category) is not { Dyeable: true } category || !category.Has(item)) return null;
        return Guarded(path, () =>
            layer < category.LayerCount && category.Paint(item).Layer(layer) is { } painter
                ? PartCanvas.RenderFabric(item.LayerName(layer), painter, category.FabricTone(item, layer), pixelsPerUnit)
                : null);
    }

    /// <summary>A worn part's layer (or closed eyes) is drawn behind the window; tiles and fabrics are drawn when asked.</summary>
    public string? DrawnLaterAs(string path)
    {
        if (PartPath.TryParseFabric(path, out _)) return null;
        if (PartPath.TryParseClosedEyes(path, out var eyes)) return Eyes.Has(eyes) ? Path.GetFileName(path) : null;
        if (!PartPath.TryParseLayer(path, out var item, out int layer)) return null;
        return CharacterCategories.Find(item.Category) is { } category && category.Has(item) && layer < category.LayerCount
               && category.Paint(item).Layer(layer) != null
            ? item.LayerName(layer)
            : null;
    }

    public bool Dyes(string path, int index)
    {
        if (index < 0)
            return PartPath.TryParseLayer(path, out var item, out _) && CharacterCategories.Find(item.Category) is { Dyeable: true };
        return PartPath.TryParseTileSet(path, out var name, out _, out _) && CharacterCategories.Find(name) is { Dyeable: true };
    }

    private static readonly Eyes Eyes = (Eyes)CharacterCategories.Find("ojos")!;

    /// <summary>
    /// How a character layer picture is drawn, by the picture's name ("boca_1_5", "vestidoCompra_0_2"): its painter
    /// in frame units and the tint drawn into it; null for any other picture. Vector exports draw from this.
    /// </summary>
    internal static (LayerPainter Painter, SKColor Tint)? Vector(string pictureName)
    {
        int cut = pictureName.IndexOf('_', StringComparison.Ordinal);
        if (cut <= 0) return null;
        string prefix = pictureName[..cut];
        string category = prefix.EndsWith(PartPath.CatalogueMark, StringComparison.Ordinal) ? prefix[..^PartPath.CatalogueMark.Length] : prefix;
        if (!PartPath.TryParseLayer($"{PartPath.Root}/{category}/{pictureName}", out var item, out int layer)) return null;
        if (CharacterCategories.Find(item.Category) is not { } part || !part.Has(item) || layer >= part.LayerCount) return null;
        return part.Paint(item).Layer(layer) is { } painter ? (painter, part.DesignTint(item, layer)) : null;
    }

    public int Count(string path) =>
        PartPath.TryParseTileSet(path, out var name, out bool catalogue, out bool frontLayer)
        && CharacterCategories.Find(name) is { } category && (!frontLayer || HasFrontLayerTiles(category))
            ? category.Count(catalogue)
            : 0;

    public Picture? DrawAt(string path, int index)
    {
        bool fabric = PartPath.TryParseFabric(path, out var set);
        if (!PartPath.TryParseTileSet(set, out var name, out bool catalogue, out bool frontLayer)) return null;
        if (CharacterCategories.Find(name) is not { } category || (frontLayer && !HasFrontLayerTiles(category))) return null;
        if (fabric && !category.Dyeable) return null;
        var item = new ItemRef(name, catalogue, index);
        int? onlyLayer = frontLayer ? 0 : null;
        return category.Has(item)
            ? Guarded($"{path} #{index}", () => fabric ? TileRenderer.RenderFabric(category, item, onlyLayer) : TileRenderer.Render(category, item, onlyLayer))
            : null;
    }

    /// <summary>A part the user colours in two colours shows its front layer on a tile of its own, coloured apart.</summary>
    private static bool HasFrontLayerTiles(PartCategory category) =>
        (category.Colourable || category.Dyeable) && category.Shape == PartShape.Double;

    /// <summary>A picture that cannot be drawn is logged and shown blank rather than stopping the game.</summary>
    private static Picture? Guarded(string what, Func<Picture?> draw)
    {
        try
        {
            return draw();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"character art: cannot draw {what}");
            return null;
        }
    }
}
