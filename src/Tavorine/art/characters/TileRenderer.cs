using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// Item tiles for the item panels: the item's layers composited with tile tints, scaled to fit and centred in a
/// small square on a transparent background. The vector painters are drawn again at tile scale, so lines stay crisp.
/// </summary>
internal static class TileRenderer
{
    public const int Size = 192;
    private const int Margin = 12;
    private const float MaxScale = 1.3f;
    private const float BoundsScale = 0.25f;

    [ThreadStatic] private static SKSurface? boundsSurface;

    public static Picture? Render(PartCategory category, ItemRef item)
    {
        var art = category.Paint(item);
        var layers = category.DrawOrder
            .Select(layer => (painter: art.Layer(layer), tint: category.TileTint(item, layer)))
            .Where(l => l.painter != null)
            .ToList();
        var focus = category.Focus(item);
        var backdrop = category.TileBackdrop(item);
        var box = Bounds(layers.Select(l => l.painter!).Concat(backdrop != null ? [backdrop] : []), focus);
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
        foreach (var (painter, tint) in layers)
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            c.SaveLayer(paint);
            painter!(c);
            c.Restore();
        }
        c.Flush();
        using var pixmap = surface.PeekPixels();
        return new Picture(item.ItemName, Size, Size, PartCanvas.Unpremultiplied(pixmap, new SKRectI(0, 0, Size, Size)));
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
