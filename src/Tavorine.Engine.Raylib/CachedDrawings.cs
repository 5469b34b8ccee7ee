using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The textures of objects marked <see cref="UI.CachedDrawing"/>: one render texture per object, with the
/// digest and pixel size it was drawn for. A texture whose object was not drawn for a while is freed.
/// </summary>
internal sealed class CachedDrawings : IDisposable
{
    private const long UnusedFrames = 120;

    /// <summary>What a texture shows: the object's contents at a pixel size. Zero contents never match.</summary>
    public readonly record struct Key(ulong Contents, int Width, int Height);

    private sealed class Entry
    {
        public CanvasTarget Target { get; } = new();
        public Key Drawn { get; set; }
        public long LastUsedFrame { get; set; }
    }

    private readonly Dictionary<SceneObject, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The target to draw the object into when its texture does not show <paramref name="key"/>; else null.</summary>
    public CanvasTarget? Stale(SceneObject obj, Key key, long frame)
    {
        if (!entries.TryGetValue(obj, out var entry)) entries[obj] = entry = new Entry();
        entry.LastUsedFrame = frame;
        if (entry.Drawn == key && entry.Target.IsReady) return null;
        entry.Target.EnsureSize(key.Width, key.Height);
        return entry.Target;
    }

    /// <summary>Records what the object's texture now shows (a zero contents digest if it missed pictures).</summary>
    public void Drawn(SceneObject obj, Key key) => entries[obj].Drawn = key;

    /// <summary>The contents digest the object's texture shows; zero when it has none or missed pictures.</summary>
    public ulong DrawnContents(SceneObject obj) => entries.TryGetValue(obj, out var entry) && entry.Target.IsReady ? entry.Drawn.Contents : 0;

    /// <summary>The texture drawn for the object, if any.</summary>
    public CanvasTarget? For(SceneObject obj) => entries.TryGetValue(obj, out var entry) && entry.Target.IsReady ? entry.Target : null;

    public void EndFrame(long frame)
    {
        foreach (var (obj, entry) in entries)
        {
            if (!obj.IsDestroyed && frame - entry.LastUsedFrame <= UnusedFrames) continue;
            entry.Target.Dispose();
            entries.Remove(obj);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Target.Dispose();
        entries.Clear();
    }
}
