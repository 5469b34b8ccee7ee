using System.Diagnostics;
using Raylib_cs;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The GPU textures of pictures: a bounded cache, filled as pictures are drawn.
/// <list type="bullet">
/// <item>A picture is uploaded from the mipmap level nearest its size on screen (levels built on the processor,
/// never by the GPU), and again from a finer level only when it is later shown larger.</item>
/// <item>Uploads of one frame share a time budget; a picture that misses it is drawn from the next frame on,
/// whatever the budget, so nothing waits more than one frame to appear.</item>
/// <item>Once uploaded, a picture's pixel bytes are dropped when the picture can make them again.</item>
/// <item>A picture the library releases keeps its texture until the cache passes its size; the least recently
/// drawn textures go first (released ones before those still held), never one drawn this frame. An evicted
/// picture drawn again is uploaded again from the same pixels.</item>
/// </list>
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    public const long DefaultCacheBytes = 64L * 1024 * 1024;
    public static readonly TimeSpan DefaultFrameBudget = TimeSpan.FromMilliseconds(4);

    private sealed class Entry(Texture2D texture, int level)
    {
        public Texture2D Texture { get; set; } = texture;
        public int Level { get; set; } = level;
        public long LastDrawnFrame { get; set; }
        public bool Released { get; set; }
    }

    private readonly ITextureMaker maker;
    private readonly long cacheBytes;
    private readonly TimeSpan frameBudget;
    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> refused = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, long> waiting = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch spent = new();
    private long totalBytes;

    public PictureTextures(ITextureMaker maker, long cacheBytes = DefaultCacheBytes, TimeSpan? frameBudget = null)
    {
        this.maker = maker;
        this.cacheBytes = cacheBytes;
        this.frameBudget = frameBudget ?? DefaultFrameBudget;
    }

    /// <summary>Bytes of every texture held.</summary>
    public long TotalBytes => totalBytes;

    /// <summary>How many times a picture was turned away for the budget so far.</summary>
    public long Misses { get; private set; }

    /// <summary>How many times a picture's texture was replaced by one of another level so far.</summary>
    public long Replaced { get; private set; }

    /// <summary>True while some picture asked for this frame still has no texture (the frame after must be drawn).</summary>
    public bool HasWaiting => waiting.Count > 0;

    private bool unbudgeted;

    /// <summary>Starts a frame's upload budget; an <paramref name="unbudgeted"/> frame uploads all it draws.</summary>
    public void BeginFrame(bool unbudgeted = false)
    {
        spent.Reset();
        this.unbudgeted = unbudgeted;
    }

    /// <summary>
    /// The texture for a picture shown at <paramref name="scale"/> of its size, or null when it cannot be shown
    /// (empty, refused by the driver, or waiting for the next frame's upload).
    /// </summary>
    public Texture2D? For(Picture picture, long frame, float scale)
    {
        int level = MipChain.LevelFor(scale, picture.Width, picture.Height);
        if (entries.TryGetValue(picture, out var entry))
        {
            entry.LastDrawnFrame = frame;
            entry.Released = false;
            bool finer = level < entry.Level, smaller = entry.Texture.Mipmaps == 1 && MipChain.NeedsSmaller(scale, entry.Level);
            if ((finer || smaller) && MayUpload(picture, frame) && Make(picture, Math.Min(level, entry.Level), scale) is { } better)
            {
                Free(entry.Texture);
                entry.Texture = better;
                entry.Level = Math.Min(level, entry.Level);
                totalBytes += GpuTexture.ByteSize(better);
                Replaced++;
            }
            return entry.Texture;
        }
        if (refused.Contains(picture) || picture.Width == 0 || picture.Height == 0) return null;
        if (!MayUpload(picture, frame)) return null;

        if (picture.IsBlank || IsFullyTransparent(picture))
        {
            // Blank layers (most of a character's 27) would otherwise cost a full-size blend each frame.
            refused.Add(picture);
            picture.ReleasePixels();
            return null;
        }
        if (Make(picture, level, scale) is not { } texture)
        {
            refused.Add(picture);
            Log.Warning($"picture \"{picture.Name}\" ({picture.Width}x{picture.Height}) could not be made a texture; it is not drawn");
            return null;
        }
        entries[picture] = new Entry(texture, level) { LastDrawnFrame = frame };
        totalBytes += GpuTexture.ByteSize(texture);
        return texture;
    }

    /// <summary>
    /// Whether a picture may be uploaded now: while the frame's budget lasts, or when it already waited a frame.
    /// A picture turned away is remembered as waiting.
    /// </summary>
    private bool MayUpload(Picture picture, long frame)
    {
        if (waiting.TryGetValue(picture, out long since) && since < frame)
        {
            waiting.Remove(picture);
            return true;
        }
        if (unbudgeted || spent.Elapsed < frameBudget)
        {
            waiting.Remove(picture);
            return true;
        }
        waiting.TryAdd(picture, frame);
        Misses++;
        return false;
    }

    private Texture2D? Make(Picture picture, int level, float scale)
    {
        spent.Start();
        try
        {
            var chain = MipChain.Build(picture.PremultipliedRgba, picture.Width, picture.Height, level, MipChain.NeedsSmaller(scale, level));
            var texture = maker.Make(chain);
            if (texture != null) picture.ReleasePixels();
            return texture;
        }
        finally { spent.Stop(); }
    }

    /// <summary>The library no longer holds the picture: its texture may go when the cache needs room.</summary>
    public void Release(Picture picture)
    {
        refused.Remove(picture);
        waiting.Remove(picture);
        if (entries.TryGetValue(picture, out var entry)) entry.Released = true;
    }

    /// <summary>After drawing: forgets waits nobody renewed, and evicts while the cache is over its size.</summary>
    public void EndFrame(long frame)
    {
        foreach (var (picture, since) in waiting.ToList())
            if (since < frame) waiting.Remove(picture);
        if (totalBytes <= cacheBytes) return;
        foreach (var (picture, _) in entries.Where(e => e.Value.LastDrawnFrame < frame)
                                            .OrderBy(e => e.Value.Released ? 0 : 1).ThenBy(e => e.Value.LastDrawnFrame).ToList())
        {
            if (totalBytes <= cacheBytes) break;
            Evict(picture);
        }
    }

    /// <summary>Whether the picture has a texture now.</summary>
    public bool Holds(Picture picture) => entries.ContainsKey(picture);

    private void Evict(Picture picture)
    {
        if (entries.Remove(picture, out var entry)) Free(entry.Texture);
    }

    private void Free(Texture2D texture)
    {
        totalBytes -= GpuTexture.ByteSize(texture);
        maker.Free(texture);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) maker.Free(entry.Texture);
        entries.Clear();
        totalBytes = 0;
    }

    /// <summary>Reads the pixels (restoring them if they were dropped) to learn whether they show anything.</summary>
    private static bool IsFullyTransparent(Picture picture)
    {
        _ = picture.IsPremultiplied ? picture.PremultipliedRgba : picture.Rgba;
        return picture.IsBlank;
    }
}
