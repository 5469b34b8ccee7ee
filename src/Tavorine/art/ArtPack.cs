using System.Collections.Concurrent;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// The built-in pictures of the game: every resource path is drawn by code on first use. Drawn pictures are
/// remembered weakly, so a picture the engine has released can be collected and is drawn again when needed.
/// </summary>
public sealed class ArtPack : IPictureProvider
{
    private static readonly Picture Missing = new("", 0, 0, []);
    private readonly IReadOnlyList<IArtSection> sections;
    private readonly ConcurrentDictionary<(string Path, int Index), WeakReference<Picture>> drawn = new();
    private readonly ConcurrentDictionary<string, int> counts = new();

    public ArtPack(IReadOnlyList<IArtSection> sections) => this.sections = sections;

    public Picture? Load(string path) => Remembered((path, -1), () => First(s => s.Draw(path)));

    public int Count(string path) =>
        counts.GetOrAdd(path, p => sections.Select(s => s.Count(p)).FirstOrDefault(n => n > 0));

    public Picture? LoadAt(string path, int index) =>
        index < 0 || index >= Count(path) ? null : Remembered((path, index), () => First(s => s.DrawAt(path, index)));

    private Picture? First(Func<IArtSection, Picture?> draw)
    {
        foreach (var s in sections)
            if (draw(s) is { } picture) return picture;
        return null;
    }

    private Picture? Remembered((string, int) key, Func<Picture?> draw)
    {
        if (drawn.TryGetValue(key, out var weak) && weak.TryGetTarget(out var known))
            return ReferenceEquals(known, Missing) ? null : known;
        var picture = draw();
        drawn[key] = new WeakReference<Picture>(picture ?? Missing);
        return picture;
    }
}
