using System.Collections.Concurrent;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Pictures;

/// <summary>
/// Loads pictures by resource path through the providers (first answer wins), keeps what it loaded, and releases
/// the pictures that no image shows any more.
/// </summary>
public sealed class PictureLibrary
{
    /// <summary>The longest list a provider may answer; a longer count is cut to it with a warning.</summary>
    public const int MaxListLength = 10_000;

    private readonly List<IPictureProvider> providers = new();
    private readonly Dictionary<string, Sprite?> single = new();
    private readonly Dictionary<string, Sprite[]> lists = new();
    private readonly ConcurrentDictionary<(string Path, int Index), Picture> prefetched = new();
    private readonly ConcurrentDictionary<string, bool> listed = new();

    /// <summary>Raised when a picture is no longer held by the library nor shown, so its texture can go.</summary>
    public event Action<Picture>? Released;

    /// <summary>Adds a provider; earlier providers take precedence.</summary>
    public void AddProvider(IPictureProvider provider) => providers.Add(provider);

    public Sprite? Load(string path)
    {
        if (single.TryGetValue(path, out var cached)) return cached;
        Picture? picture = null;
        foreach (var p in providers)
            if ((picture = p.Load(path)) != null) break;
        var sprite = picture == null ? null : new Sprite(picture);
        single[path] = sprite;
        return sprite;
    }

    /// <summary>How many pictures "all pictures at <paramref name="path"/>" holds, without making any of them.</summary>
    public int Count(string path) =>
        lists.TryGetValue(path, out var cached) ? cached.Length : CountOf(providers, path);

    /// <summary>
    /// All pictures at a path in index order. An index no provider answers holds an empty, fully transparent
    /// picture, so every later picture keeps its index.
    /// </summary>
    public Sprite[] LoadAll(string path)
    {
        if (lists.TryGetValue(path, out var cached)) return cached;
        int count = CountOf(providers, path);
        var result = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var found = prefetched.TryRemove((path, i), out var early) ? early : LoadAt(providers, path, i);
            result[i] = found == null ? Gap : new Sprite(found);
        }
        listed[path] = true;
        foreach (var key in prefetched.Keys.Where(k => k.Path == path)) prefetched.TryRemove(key, out _);
        return lists[path] = result;
    }

    private static int CountOf(IReadOnlyList<IPictureProvider> from, string path)
    {
        int count = from.Count == 0 ? 0 : from.Max(p => p.Count(path));
        if (count <= MaxListLength) return count;
        Log.Warning($"The picture list \"{path}\" answers {count} pictures; only the first {MaxListLength} are used.");
        return MaxListLength;
    }

    private static Picture? LoadAt(IReadOnlyList<IPictureProvider> from, string path, int index)
    {
        foreach (var p in from)
            if (p.Count(path) > index && p.LoadAt(path, index) is { } picture) return picture;
        return null;
    }

    /// <summary>
    /// Makes the pictures of these lists on worker threads, so that a later <see cref="LoadAll"/> finds them
    /// ready instead of making them while the user waits. Pictures are taken in the order given (the first
    /// lists are wanted first) by a few workers at once, leaving processors for the window. Providers must allow
    /// being asked from several threads.
    /// </summary>
    public Task PrefetchLists(IEnumerable<string> paths)
    {
        var from = providers.ToArray();
        var all = paths.ToArray();
        var work = Task.Run(() =>
        {
            var pictures = all.SelectMany(path => Enumerable.Range(0, CountOf(from, path)).Select(i => (Path: path, Index: i)));
            var workers = new ParallelOptions { MaxDegreeOfParallelism = PrefetchWorkers };
            Parallel.ForEach(Partitioner.Create(pictures, EnumerablePartitionerOptions.NoBuffering), workers, item =>
            {
                if (listed.ContainsKey(item.Path)) return;
                try
                {
                    if (LoadAt(from, item.Path, item.Index) is { } picture) prefetched.TryAdd(item, picture);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"making picture {item.Index} of \"{item.Path}\" ahead of time");
                }
            });
        });
        Prefetching = Task.WhenAll(Prefetching, work);
        return work;
    }

    private static int PrefetchWorkers => Math.Clamp(Environment.ProcessorCount / 3, 1, 4);

    /// <summary>Completes when every list asked for ahead of time has been made.</summary>
    public Task Prefetching { get; private set; } = Task.CompletedTask;

    /// <summary>Stands in for a missing index of a list.</summary>
    private static readonly Sprite Gap = new(new Picture("", 1, 1, new byte[4]));

    /// <summary>Tells the backend that a picture made outside the library (a decoded file) is no longer needed.</summary>
    public void Forget(Picture picture) => Released?.Invoke(picture);

    /// <summary>True for the stand-in of an index that no provider answers in a list from <see cref="LoadAll"/>.</summary>
    public static bool IsGap(Sprite? sprite) => ReferenceEquals(sprite, Gap);

    private bool sweepAsked;

    /// <summary>
    /// Asks to forget every loaded picture that no image of the world shows, and to tell the backend their
    /// textures may go. The sweep runs once at the end of the frame, however many parts a user action changed.
    /// A component that still holds such a sprite can show it again later.
    /// </summary>
    public void UnloadUnused() => sweepAsked = true;

    /// <summary>Runs the sweep asked for during the frame.</summary>
    internal void EndFrame()
    {
        if (!sweepAsked) return;
        sweepAsked = false;
        Sweep();
    }

    private void Sweep()
    {
        var shown = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var root in Runtime.Current.Roots)
            foreach (var o in root.SelfAndDescendants())
                foreach (var img in o.Components.OfType<Image>())
                    if (img.Sprite != null) shown.Add(img.Sprite.Picture);

        foreach (var key in single.Where(kv => kv.Value != null && !shown.Contains(kv.Value.Picture)).Select(kv => kv.Key).ToList())
        {
            var pic = single[key]!.Picture;
            single.Remove(key);
            Released?.Invoke(pic);
        }
        foreach (var key in lists.Where(kv => kv.Value.All(s => !shown.Contains(s.Picture))).Select(kv => kv.Key).ToList())
        {
            foreach (var s in lists[key]) Released?.Invoke(s.Picture);
            lists.Remove(key);
        }
    }
}
