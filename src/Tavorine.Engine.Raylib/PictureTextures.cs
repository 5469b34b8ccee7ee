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
/// drawn textures go first (released ones before those still held), never one drawn this frame, nor a held one
/// drawn in the last <see cref="RecentlyDrawnFrames"/> frames. An evicted picture drawn again is uploaded again
/// from the same pixels.</item>
/// </list>
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    /// <summary>
    /// Room for a dressed character twice over (the old look stays while the new one uploads), an open panel and
    /// the interface; the software renderer keeps a copy of every texture in the process's own memory.
    /// </summary>
    public const long DefaultCacheBytes = 24L * 1024 * 1024;
    /// <summary>
    /// Time the window's thread may spend making small textures itself in a frame; the rest are made on workers
    /// and uploaded the frame after, which costs the frame far less (a panel opens in a frame that already built it).
    /// </summary>
    public static readonly TimeSpan DefaultFrameBudget = TimeSpan.FromMilliseconds(1);
    /// <summary>
    /// A frame redraws only the areas that changed, so a held picture outside them is still on screen: it keeps its
    /// texture this many frames past its last drawing, or a crowded scene would upload its layers at every breath.
    /// </summary>
    public const int RecentlyDrawnFrames = 120;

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
    private readonly ChainPreparations preparations = new();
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
    public bool HasWaiting => waiting.Count > 0 || preparations.Any;

    /// <summary>Time spent making and uploading textures since the frame began.</summary>
    public TimeSpan UploadTime => spent.Elapsed;

    private bool unbudgeted;

    /// <summary>Starts a frame's upload budget; an <paramref name="unbudgeted"/> frame uploads all it draws.</summary>
    public void BeginFrame(bool unbudgeted = false)
    {
        spent.Reset();
        this.unbudgeted = unbudgeted;
    }

    /// <summary>
    /// The texture for a picture shown at <paramref name="scale"/> of its size, or null when it cannot be shown
    /// (empty, refused by the driver, or waiting for the next frame's upload). A picture that
    /// <paramref name="canWait"/> (something else is shown meanwhile) is never waited for: it comes when a worker
    /// has made it and a frame's budget has room.
    /// </summary>
    public Texture2D? For(Picture picture, long frame, float scale, bool canWait = false)
    {
        int level = MipChain.LevelFor(scale, picture.Width, picture.Height);
        if (entries.TryGetValue(picture, out var entry))
        {
            entry.LastDrawnFrame = frame;
            entry.Released = false;
            bool finer = level < entry.Level, smaller = entry.Texture.Mipmaps == 1 && MipChain.NeedsSmaller(scale, entry.Level);
            if (finer || smaller)
            {
                // The texture it has stays on screen until the sharper one is ready.
                var wanted = Wanted(scale, Math.Min(level, entry.Level));
                if (TryChain(picture, wanted, frame, mustShow: false, out var chain) && chain is { } levels && Upload(picture, levels) is { } better)
                {
                    Free(entry.Texture);
                    entry.Texture = better;
                    entry.Level = levels.First;
                    totalBytes += GpuTexture.ByteSize(better);
                    Replaced++;
                }
            }
            return entry.Texture;
        }
        if (refused.Contains(picture) || picture.Width == 0 || picture.Height == 0) return null;
        if (picture.IsBlank) return Refuse(picture);
        if (!TryChain(picture, Wanted(scale, level), frame, mustShow: !canWait, out var made)) return null;
        // Blank layers (most of a character's 27) would otherwise cost a full-size blend each frame.
        if (made is not { } firstLevels) return Refuse(picture);
        if (Upload(picture, firstLevels) is not { } texture)
        {
            Log.Warning($"picture \"{picture.Name}\" ({picture.Width}x{picture.Height}) could not be made a texture; it is not drawn");
            return Refuse(picture);
        }
        entries[picture] = new Entry(texture, firstLevels.First) { LastDrawnFrame = frame };
        totalBytes += GpuTexture.ByteSize(texture);
        return texture;
    }

    /// <summary>True when the picture shows nothing: empty, every pixel transparent, or refused by the driver.</summary>
    public bool ShowsNothing(Picture picture) =>
        picture.IsMade && (refused.Contains(picture) || picture.Width == 0 || picture.Height == 0 || picture.IsBlank);

    private static ChainPreparations.Wanted Wanted(float scale, int level) => new(level, MipChain.NeedsSmaller(scale, level));

    private Texture2D? Refuse(Picture picture)
    {
        refused.Add(picture);
        picture.ReleasePixels();
        return null;
    }

    /// <summary>
    /// The chain to upload for a picture now (null inside: it shows nothing), or false when it comes later: it
    /// is then made on a worker. Small pictures are made here while the frame's budget lasts. A picture that
    /// <paramref name="mustShow"/> and was turned away in an earlier frame is ready now, waited for if need be.
    /// </summary>
    private bool TryChain(Picture picture, ChainPreparations.Wanted wanted, long frame, bool mustShow, out MipChain? chain)
    {
        bool overdue = unbudgeted || (mustShow && waiting.TryGetValue(picture, out long since) && since < frame);
        if (overdue || spent.Elapsed < frameBudget)
        {
            spent.Start();
            try
            {
                if (preparations.TryTake(picture, wanted, wait: overdue, out chain)) return NoLongerWaiting(picture);
                if (overdue || IsSmall(picture))
                {
                    preparations.Forget(picture);
                    chain = ChainPreparations.Make(picture, wanted);
                    return NoLongerWaiting(picture);
                }
            }
            finally { spent.Stop(); }
        }
        preparations.Start(picture, wanted, frame);
        if (mustShow) waiting.TryAdd(picture, frame);
        Misses++;
        chain = null;
        return false;
    }

    private bool NoLongerWaiting(Picture picture)
    {
        waiting.Remove(picture);
        return true;
    }

    /// <summary>Pictures this small are quicker to make here than to hand to a worker and upload a frame later.</summary>
    private static bool IsSmall(Picture picture) => (long)picture.Width * picture.Height <= MadeHereMaxPixels;

    private const long MadeHereMaxPixels = 256 * 256;

    private Texture2D? Upload(Picture picture, MipChain chain)
    {
        spent.Start();
        try
        {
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
        preparations.Forget(picture);
        if (entries.TryGetValue(picture, out var entry)) entry.Released = true;
    }

    /// <summary>After drawing: forgets waits nobody renewed, and evicts while the cache is over its size.</summary>
    public void EndFrame(long frame)
    {
        foreach (var (picture, since) in waiting)
            if (since < frame) waiting.Remove(picture);
        preparations.EndFrame(frame);
        if (totalBytes <= cacheBytes) return;
        foreach (var (picture, _) in entries.Where(e => e.Value.LastDrawnFrame < (e.Value.Released ? frame : frame - RecentlyDrawnFrames))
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
}
