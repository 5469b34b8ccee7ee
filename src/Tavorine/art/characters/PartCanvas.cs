using System.Collections.Concurrent;
using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// Renders painters into pictures: a part layer into the full character frame, trimmed to its non-transparent
/// box with the box's offset kept; the frame surfaces are reused (a few kept between drawings, whichever threads
/// draw) so drawing a part stays quick. A layer can be drawn at more pixels per unit than the frame's own: its
/// picture's frame is then that many times larger.
/// </summary>
internal static class PartCanvas
{
    public const float FrameLeft = -CharacterFrame.Width / 2f;

    private const float BoundsScale = 0.25f;

    /// <summary>Frame surfaces kept for the next drawing (6 MiB each): the threads that draw come and go.</summary>
    private static readonly ConcurrentBag<SKSurface> frameSurfaces = new();
    private const int KeptFrameSurfaces = 2;

    [ThreadStatic] private static SKSurface? boundsSurface;

    /// <summary>Maps character-frame units (y up) onto the pixels of a frame picture.</summary>
    private static void UseFrameUnits(SKCanvas c, float pixelsPerUnit)
    {
        c.Scale(pixelsPerUnit, -pixelsPerUnit);
        c.Translate(-FrameLeft, -CharacterFrame.Top);
    }

    /// <summary>
    /// A layer drawn in the character frame at <paramref name="pixelsPerUnit"/>, trimmed and multiplied by
    /// <paramref name="tint"/> (as <see cref="Tinted"/> would, without a frame-sized offscreen layer); null when it
    /// paints nothing.
    /// </summary>
    public static Picture? RenderLayer(string name, LayerPainter painter, SKColor? tint = null, float pixelsPerUnit = CharacterFrame.PixelsPerUnit)
    {
        using var area = Area.For(painter, pixelsPerUnit);
        if (area == null) return null;
        area.Paint(painter);
        var picture = area.Trim(name);
        if (picture != null && tint is { } t && t != SKColors.White) Multiply(picture.PremultipliedRgba, t);
        return picture;
    }

    /// <summary>
    /// The fabric of a layer (see <see cref="Fabric"/>), trimmed to its own box in the same frame and at the same
    /// scale; null when the layer has none. <paramref name="tone"/> is the fabric's base tone, or null to measure
    /// it from the layer.
    /// </summary>
    public static Picture? RenderFabric(string name, LayerPainter painter, SKColor? tone, float pixelsPerUnit = CharacterFrame.PixelsPerUnit)
    {
        using var area = Area.For(painter, pixelsPerUnit);
        if (area == null) return null;
        area.Paint(Fabric.Marked(painter));
        if (OpaqueBox(area.Surface) is not { } b) return null;
        byte[] coverage;
        using (var pixmap = area.Surface.PeekPixels()) coverage = PremultipliedBox(pixmap, b);
        float lightness = tone is { } t ? Fabric.Lightness(t) : MeasuredLightness(area, painter, b, coverage);
        return Fabric.Picture(name, coverage, b.Width, b.Height, area.FrameWidth, area.FrameHeight, area.Left + b.Left, area.Top + b.Top, lightness);
    }

    /// <summary>The base lightness of the fabric <paramref name="coverage"/> marks, read from the layer as designed.</summary>
    private static float MeasuredLightness(Area area, LayerPainter designed, SKRectI box, byte[] coverage)
    {
        area.Paint(designed);
        using var pixmap = area.Surface.PeekPixels();
        return Fabric.MeasuredLightness(PremultipliedBox(pixmap, box), coverage);
    }

    /// <summary>
    /// Where a layer is painted: at one pixel per unit, the whole frame on the thread's reused surface; sharper
    /// (the small face parts the face view enlarges), only the layer's own box, found on the coarse bounds surface,
    /// so that no frame-sized surface is ever made at that scale.
    /// </summary>
    private sealed class Area : IDisposable
    {
        private readonly bool owned;
        private readonly float pixelsPerUnit;

        private Area(SKSurface surface, bool owned, float pixelsPerUnit, int left, int top)
        {
            Surface = surface;
            this.owned = owned;
            this.pixelsPerUnit = pixelsPerUnit;
            Left = left;
            Top = top;
        }

        public SKSurface Surface { get; }

        /// <summary>The surface's top-left pixel in the whole frame at this scale.</summary>
        public int Left { get; }
        public int Top { get; }

        public int FrameWidth => (int)MathF.Ceiling(CharacterFrame.Width * pixelsPerUnit);
        public int FrameHeight => (int)MathF.Ceiling(CharacterFrame.Height * pixelsPerUnit);

        /// <summary>The area for <paramref name="painter"/>, or null when a sharper layer paints nothing.</summary>
        public static Area? For(LayerPainter painter, float pixelsPerUnit)
        {
            if (pixelsPerUnit == CharacterFrame.PixelsPerUnit)
                return new Area(frameSurfaces.TryTake(out var kept) ? kept : NewFrameSurface(CharacterFrame.PixelsPerUnit), false, pixelsPerUnit, 0, 0);
            if (Bounds([painter]) is not { } box) return null;
            const int margin = 6;
            int frameW = (int)MathF.Ceiling(CharacterFrame.Width * pixelsPerUnit), frameH = (int)MathF.Ceiling(CharacterFrame.Height * pixelsPerUnit);
            int left = Math.Max(0, (int)MathF.Floor((box.Left - FrameLeft) * pixelsPerUnit) - margin);
            int top = Math.Max(0, (int)MathF.Floor((CharacterFrame.Top - box.Bottom) * pixelsPerUnit) - margin);
            int right = Math.Min(frameW, (int)MathF.Ceiling((box.Right - FrameLeft) * pixelsPerUnit) + margin);
            int bottom = Math.Min(frameH, (int)MathF.Ceiling((CharacterFrame.Top - box.Top) * pixelsPerUnit) + margin);
            return new Area(NewSurface(right - left, bottom - top), true, pixelsPerUnit, left, top);
        }

        public void Paint(LayerPainter painter)
        {
            var c = Surface.Canvas;
            c.ResetMatrix();
            c.Clear(SKColors.Transparent);
            int save = c.Save();
            c.Translate(-Left, -Top);
            UseFrameUnits(c, pixelsPerUnit);
            painter(c);
            c.RestoreToCount(save);
            c.Flush();
        }

        public Picture? Trim(string name)
        {
            if (OpaqueBox(Surface) is not { } b) return null;
            using var pixmap = Surface.PeekPixels();
            return Picture.FromPremultiplied(name, b.Width, b.Height, PremultipliedBox(pixmap, b), FrameWidth, FrameHeight, Left + b.Left, Top + b.Top);
        }

        public void Dispose()
        {
            if (!owned && frameSurfaces.Count < KeptFrameSurfaces) frameSurfaces.Add(Surface);
            else Surface.Dispose();
        }
    }

    private static void Multiply(byte[] rgba, SKColor tint)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)((rgba[i] * tint.Red + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * tint.Green + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * tint.Blue + 127) / 255);
        }
    }

    /// <summary>The painter multiplied by <paramref name="tint"/> (itself for white).</summary>
    public static LayerPainter Tinted(LayerPainter painter, SKColor tint)
    {
        if (tint == SKColors.White) return painter;
        return c =>
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            c.SaveLayer(paint);
            painter(c);
            c.Restore();
        };
    }

    /// <summary>The box in frame units that the painters cover (null for none), found on a coarse copy of the frame.</summary>
    public static SKRect? Bounds(IEnumerable<LayerPainter> painters)
    {
        var surface = boundsSurface ??= NewFrameSurface(BoundsScale);
        PaintFrame(surface, BoundsScale, c =>
        {
            foreach (var painter in painters) painter(c);
        });
        if (OpaqueBox(surface) is not { } px) return null;
        const float unit = 1f / BoundsScale;
        return new SKRect(
            FrameLeft + (px.Left - 1) * unit, CharacterFrame.Top - (px.Bottom + 1) * unit,
            FrameLeft + (px.Right + 1) * unit, CharacterFrame.Top - (px.Top - 1) * unit);
    }

    /// <summary>
    /// The painters (an item's layers) narrowed alike towards x = <paramref name="pivotX"/> so that together they
    /// reach no further out than <paramref name="reach"/> on either side: parts around the face must stay clear of
    /// the tools beside it in the face view. A pivot right of the middle belongs to a right-hand part, whose outer
    /// edge is its right one. Null entries stay null.
    /// </summary>
    public static LayerPainter?[] WithinReach(float reach, float pivotX, params LayerPainter?[] painters)
    {
        if (Bounds(painters.OfType<LayerPainter>()) is not { } box) return painters;
        float outer = pivotX > 0 ? box.Right : Math.Max(box.Right, -box.Left);
        if (outer <= reach) return painters;
        float factor = (reach - pivotX) / (outer - pivotX);
        return painters.Select(painter => painter == null ? null : (LayerPainter)(c =>
        {
            int save = c.Save();
            c.Translate(pivotX, 0);
            c.Scale(factor, 1);
            c.Translate(-pivotX, 0);
            painter(c);
            c.RestoreToCount(save);
        })).ToArray();
    }

    public static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException($"cannot create a {width}x{height} drawing surface");

    /// <summary>A surface holding the whole character frame at <paramref name="pixelsPerUnit"/>.</summary>
    public static SKSurface NewFrameSurface(float pixelsPerUnit) => NewSurface(
        (int)MathF.Ceiling(CharacterFrame.Width * pixelsPerUnit), (int)MathF.Ceiling(CharacterFrame.Height * pixelsPerUnit));

    /// <summary>Clears a frame surface and paints <paramref name="painter"/> on it in frame units.</summary>
    public static void PaintFrame(SKSurface surface, float pixelsPerUnit, LayerPainter painter)
    {
        var c = surface.Canvas;
        c.ResetMatrix();
        c.Clear(SKColors.Transparent);
        int save = c.Save();
        UseFrameUnits(c, pixelsPerUnit);
        painter(c);
        c.RestoreToCount(save);
        c.Flush();
    }

    /// <summary>The box of pixels with any coverage, or null for a blank surface.</summary>
    public static SKRectI? OpaqueBox(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        int w = pixmap.Width, h = pixmap.Height;
        int minX = w, maxX = -1, minY = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * w, w);
            int first = -1;
            for (int x = 0; x < w; x++)
                if ((row[x] & 0xFF000000u) != 0) { first = x; break; }
            if (first < 0) continue;
            int last = first;
            for (int x = w - 1; x > first; x--)
                if ((row[x] & 0xFF000000u) != 0) { last = x; break; }
            if (minY < 0) minY = y;
            maxY = y;
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
        }
        return maxX < 0 ? null : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>The pixels of <paramref name="box"/> as premultiplied RGBA (the surface's own form), rows top to bottom.</summary>
    public static byte[] PremultipliedBox(SKPixmap pixmap, SKRectI box)
    {
        var src = pixmap.GetPixelSpan<byte>();
        int stride = pixmap.RowBytes, row = box.Width * 4;
        var rgba = new byte[row * box.Height];
        for (int y = box.Top; y < box.Bottom; y++)
            src.Slice(y * stride + box.Left * 4, row).CopyTo(rgba.AsSpan((y - box.Top) * row, row));
        return rgba;
    }
}
