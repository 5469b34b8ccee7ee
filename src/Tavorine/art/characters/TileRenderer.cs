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
    private const float MaxScale = 1.3f;
    private const float BoundsScale = 0.25f;

    [ThreadStatic] private static SKSurface? boundsSurface;

    /// <summary>
    /// The item's tile; with <paramref name="onlyLayer"/> the tile shows that layer alone, in the same box as the
    /// whole tile, so the two can be laid over each other.
    /// </summary>
    public static Picture? Render(PartCategory category, ItemRef item, int? onlyLayer = null)
    {
        var art = category.Paint(item);
        LayerPainter? Painter(int layer) =>
            art.Layer(layer) is { } painter ? PartCanvas.Tinted(painter, category.DesignTint(item, layer)) : null;
        var layers = category.DrawOrder.Select(Painter).OfType<LayerPainter>().ToList();
        var focus = category.Focus(item);
        var backdrop = category.TileBackdrop(item);
        var box = Bounds(layers.Concat(backdrop != null ? [backdrop] : []), focus);
        if (onlyLayer is { } only)
        {
            layers = Painter(only) is { } painter ? [painter] : [];
            backdrop = null;
        }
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
        return Picture.FromPremultiplied(item.ItemName, Size, Size, PartCanvas.PremultipliedBox(pixmap, new SKRectI(0, 0, Size, Size)), Size, Size, 0, 0);
    }

    /// <summary>The box in frame units that the painters cover, found on a coarse copy of the frame.</summary>
    private static SKRect? Bounds(IEnumerable<LayerPainter> painters, TileFocus focus)
    {
        var surface = boundsSurface ??= PartCanvas.NewFrameSurface(BoundsScale);
        PartCanvas.PaintFrame(surface, BoundsScale, c =>
        {
            ClipToFocus(c, focus);
            foreach (var painter in painters) painter(c);
        });
        if (PartCanvas.OpaqueBox(surface) is not { } px) return null;
        float unit = 1f / BoundsScale;
        return new SKRect(
            PartCanvas.FrameLeft + (px.Left - 1) * unit, CharacterFrame.Top - (px.Bottom + 1) * unit,
            PartCanvas.FrameLeft + (px.Right + 1) * unit, CharacterFrame.Top - (px.Top - 1) * unit);
    }

    private static void ClipToFocus(SKCanvas c, TileFocus focus)
    {
        if (focus == TileFocus.RightSide)
            c.ClipRect(new SKRect(0, CharacterFrame.Bottom, -PartCanvas.FrameLeft, CharacterFrame.Top));
    }
}
