using Raylib_cs;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// One GPU texture per picture, uploaded the first time the picture is drawn and freed when the picture
/// library releases it. As a safety net for pictures that never pass through the library, textures not drawn
/// for a while are freed once the total grows past a budget; they are uploaded again if drawn later.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private const long BudgetBytes = 768L * 1024 * 1024;
    private const long IdleFramesBeforeEviction = 120;

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long LastDrawnFrame { get; set; }
    }

    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> refused = new(ReferenceEqualityComparer.Instance);
    private long totalBytes;

    /// <summary>The texture for a picture, or null when it cannot be shown (empty, or refused by the driver).</summary>
    public Texture2D? For(Picture picture, long frame)
    {
        if (entries.TryGetValue(picture, out var entry))
        {
            entry.LastDrawnFrame = frame;
            return entry.Texture;
        }
        if (refused.Contains(picture) || picture.Width == 0 || picture.Height == 0) return null;
        if (IsFullyTransparent(picture))
        {
            // Blank layers (most of a character's 27) would otherwise cost a full-size blend each frame.
            refused.Add(picture);
            return null;
        }

        var texture = GpuTexture.Upload(GpuTexture.Premultiply(picture.Rgba), picture.Width, picture.Height, mipmaps: true);
        if (texture == null)
        {
            refused.Add(picture);
            Log.Warning($"picture \"{picture.Name}\" ({picture.Width}x{picture.Height}) could not be made a texture; it is not drawn");
            return null;
        }
        entries[picture] = new Entry(texture.Value) { LastDrawnFrame = frame };
        totalBytes += GpuTexture.ByteSize(texture.Value);
        return texture;
    }

    public void Release(Picture picture)
    {
        refused.Remove(picture);
        if (!entries.Remove(picture, out var entry)) return;
        totalBytes -= GpuTexture.ByteSize(entry.Texture);
        Raylib_cs.Raylib.UnloadTexture(entry.Texture);
    }

    /// <summary>Frees the longest-unused textures while over budget.</summary>
    public void EndFrame(long frame)
    {
        if (totalBytes <= BudgetBytes) return;
        foreach (var (picture, _) in entries.Where(e => frame - e.Value.LastDrawnFrame > IdleFramesBeforeEviction)
                                            .OrderBy(e => e.Value.LastDrawnFrame).ToList())
        {
            if (totalBytes <= BudgetBytes) break;
            Release(picture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
        totalBytes = 0;
    }

    private static bool IsFullyTransparent(Picture picture)
    {
        var rgba = picture.Rgba;
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 0) return false;
        return true;
    }
}
