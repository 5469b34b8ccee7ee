using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// Item tiles for the item panels: the item's layers composited in their designed colours, scaled to fit and centred in a
/// small square on a transparent background. The vector painters are drawn again at tile scale, so lines stay crisp.
/// </summary>
internal static class TileRenderer
{
    public const int Size = 192;
    private const int Margin = 12;
    /// <summary>Small parts (a nose, a pair of studs) are drawn up to this much larger than worn, to fill their tile.</summary>
    private const float MaxScale = 4.5f;

    /// <summary>
    /// The item's tile; with <paramref name="onlyLayer"/> the tile shows that layer alone, in the same box as the
    /// whole tile, so the two can be laid over each other. <paramref name="backdrop"/> false leaves out what the
    /// category shows behind its items (the tile stays framed as it is with it).
    /// </summary>
    public static Picture? Render(PartCategory category, ItemRef item, int? onlyLayer = null, bool backdrop = true) =>
        Draw(category, item, onlyLayer, fabric: false, backdrop) is { } pixels ? Tile(item, pixels) : null;

    /// <summary>
    /// The fabric of the tile <see cref="Render"/> draws (see <see cref="Fabric"/>): the main layer's on the whole
    /// tile, where the layers laid over it leave it showing (the front-layer tile, on top, takes its own dye);
    /// <paramref name="onlyLayer"/>'s on the front-layer tile.
    /// </summary>
    public static Picture? RenderFabric(PartCategory category, ItemRef item, int? onlyLayer = null)
    {
        if (Draw(category, item, onlyLayer, fabric: true) is not { } coverage) return null;
        int layer = onlyLayer ?? category.MainLayer;
        float lightness = category.FabricTone(item, layer) is { } tone
            ? Fabric.Lightness(tone)
            : Draw(category, item, onlyLayer, fabric: false) is { } designed ? Fabric.MeasuredLightness(designed, coverage) : 1f;
        return Fabric.Picture(item.ItemName, coverage, Size, Size, Size, Size, 0, 0, lightness);
    }

    private static Picture Tile(ItemRef item, byte[] pixels) => Picture.FromPremultiplied(item.ItemName, Size, Size, pixels, Size, Size, 0, 0);

    /// <summary>The tile's premultiplied pixels, or (<paramref name="fabric"/>) its fabric's coverage.</summary>
    private static byte[]? Draw(PartCategory category, ItemRef item, int? onlyLayer, bool fabric, bool withBackdrop = true)
    {
        var art = category.Paint(item);
        LayerPainter? Painter(int layer) =>
            art.Layer(layer) is { } painter ? PartCanvas.Tinted(painter, category.DesignTint(item, layer)) : null;
        LayerPainter? FabricPainter(int layer) => art.Layer(layer) is not { } painter ? null
            : layer == (onlyLayer ?? category.MainLayer) ? Fabric.Marked(painter) : Fabric.Covering(painter);
        var layers = category.DrawOrder.Select(Painter).OfType<LayerPainter>().ToList();
        var focus = category.Focus(item);
        var backdrop = category.TileBackdrop(item);
        // A backdrop shows around the item: the tile is framed on the item, not on the backdrop.
        var box = backdrop != null ? Framed(Bounds(layers, focus)) : Bounds(layers, focus);
        if (fabric) layers = category.DrawOrder.Select(FabricPainter).OfType<LayerPainter>().ToList();
        if (onlyLayer is { } only)
        {
            layers = (fabric ? FabricPainter(only) : Painter(only)) is { } painter ? [painter] : [];
            backdrop = null;
        }
        if (fabric || !withBackdrop) backdrop = null;
        if (box is not { } b) return null;

        using var surface = PartCanvas.NewSurface(Size, Size);
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        float scale = MathF.Min(MaxScale, (Size - 2 * Margin) / MathF.Max(b.Width, b.Height));
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(scale, -scale);
        c.Translate(-b.MidX, -b.MidY);
        ClipToFocus(c, focus);
        backdrop?.Invoke(c);
        foreach (var painter in layers) painter(c);
        c.Flush();
        using var pixmap = surface.PeekPixels();
        return PartCanvas.PremultipliedBox(pixmap, new SKRectI(0, 0, Size, Size));
    }

    /// <summary>The item's box with room around it, and at least so large that the backdrop shows as what it is.</summary>
    private static SKRect? Framed(SKRect? box)
    {
        if (box is not { } b) return null;
        const float least = 64;
        float w = MathF.Max(b.Width * 1.3f, least), h = MathF.Max(b.Height * 1.3f, least);
        return SKRect.Create(b.MidX - w / 2, b.MidY - h / 2, w, h);
    }

    private static SKRect? Bounds(IEnumerable<LayerPainter> painters, TileFocus focus) =>
        PartCanvas.Bounds(painters.Select(painter => (LayerPainter)(c =>
        {
            int save = c.Save();
            ClipToFocus(c, focus);
            painter(c);
            c.RestoreToCount(save);
        })));

    private static void ClipToFocus(SKCanvas c, TileFocus focus)
    {
        if (focus == TileFocus.RightSide)
            c.ClipRect(new SKRect(0, CharacterFrame.Bottom, -PartCanvas.FrameLeft, CharacterFrame.Top));
    }
}
