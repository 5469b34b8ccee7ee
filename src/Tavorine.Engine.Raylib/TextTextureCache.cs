using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Laid-out texts and their textures, kept while they are drawn. Entries not used for a few seconds are freed,
/// and the least recently used go first whenever the textures pass their budget.
/// </summary>
internal sealed class TextTextureCache(FontSet fonts) : IDisposable
{
    private const long IdleFrames = 180;
    private const long BudgetBytes = 96L * 1024 * 1024;
    private const long SweepEveryFrames = 30;

    private sealed class Cached<T>(T value, long frame)
    {
        public T Value { get; } = value;
        public long LastUsedFrame { get; set; } = frame;
    }

    private readonly TextRasterizer rasterizer = new(fonts);
    private readonly Dictionary<TextLayoutRequest, Cached<TextLayout>> layouts = new();
    private readonly Dictionary<TextTextureKey, Cached<DrawnText?>> textures = new();
    private long textureBytes;

    public TextLayout Layout(TextLayoutRequest request, long frame)
    {
        if (layouts.TryGetValue(request, out var cached)) { cached.LastUsedFrame = frame; return cached.Value; }
        var layout = TextLayout.Compute(fonts, request);
        layouts[request] = new Cached<TextLayout>(layout, frame);
        return layout;
    }

    /// <summary>The texture of a text, or null when nothing shows.</summary>
    public DrawnText? Texture(TextTextureKey key, long frame)
    {
        if (textures.TryGetValue(key, out var cached)) { cached.LastUsedFrame = frame; return cached.Value; }
        var drawn = Draw(key, frame);
        textures[key] = new Cached<DrawnText?>(drawn, frame);
        if (drawn != null) textureBytes += GpuTexture.ByteSize(drawn.Value.Texture);
        return drawn;
    }

    /// <summary>Where the texture of a text sits (whether or not it was made yet), or null when nothing shows.</summary>
    public TextBox? Extent(TextTextureKey key, long frame)
    {
        if (textures.TryGetValue(key, out var cached)) return cached.Value?.Box;
        return TextRasterizer.Extent(Layout(key.Layout, frame), key.Style, key.PixelsPerUnit);
    }

    private DrawnText? Draw(TextTextureKey key, long frame)
    {
        RasterizedText? pixels;
        try { pixels = rasterizer.Rasterize(Layout(key.Layout, frame), key.Style, key.PixelsPerUnit); }
        catch (Exception e)
        {
            Log.Exception(e, $"drawing the text \"{Shorten(key.Layout.Content)}\"");
            return null;
        }
        if (pixels == null) return null;
        var texture = GpuTexture.Upload(pixels.Pixels, pixels.PixelWidth, pixels.PixelHeight);
        if (texture == null)
        {
            Log.Warning($"the text \"{Shorten(key.Layout.Content)}\" could not be made a texture; it is not drawn");
            return null;
        }
        return new DrawnText(texture.Value, pixels.Box);
    }

    public void EndFrame(long frame)
    {
        if (frame % SweepEveryFrames != 0 && textureBytes <= BudgetBytes) return;
        // Plain loops (a dictionary may lose entries while it is walked): queries over these struct keys would be
        // compiled on the window's thread at the first sweep, some 10 ms in the middle of a panel opening.
        foreach (var (key, cached) in layouts)
            if (frame - cached.LastUsedFrame > IdleFrames) layouts.Remove(key);
        foreach (var (key, cached) in textures)
            if (frame - cached.LastUsedFrame > IdleFrames) Free(key);
        if (textureBytes <= BudgetBytes) return;
        foreach (var key in textures.Where(t => t.Value.LastUsedFrame < frame).OrderBy(t => t.Value.LastUsedFrame).Select(t => t.Key).ToList())
        {
            if (textureBytes <= BudgetBytes) break;
            Free(key);
        }
    }

    private void Free(TextTextureKey key)
    {
        if (!textures.Remove(key, out var cached) || cached.Value is not { } drawn) return;
        textureBytes -= GpuTexture.ByteSize(drawn.Texture);
        Raylib_cs.Raylib.UnloadTexture(drawn.Texture);
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    public void Dispose()
    {
        foreach (var key in textures.Keys.ToList()) Free(key);
        layouts.Clear();
    }
}
