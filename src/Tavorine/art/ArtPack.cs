using System.Collections.Concurrent;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// The built-in pictures of the game: every resource path is drawn by code on first use and cached.
/// </summary>
public sealed class ArtPack : IPictureProvider
{
    private readonly IReadOnlyList<IArtSection> sections;
    private readonly ConcurrentDictionary<string, Picture?> single = new();
    private readonly ConcurrentDictionary<(string, int), Picture?> indexed = new();
    private readonly ConcurrentDictionary<string, int> counts = new();

    public ArtPack(IReadOnlyList<IArtSection> sections) => this.sections = sections;

    public Picture? Load(string path) =>
        single.GetOrAdd(path, p => sections.Select(s => s.Draw(p)).FirstOrDefault(pic => pic != null));

    public int Count(string path) =>
        counts.GetOrAdd(path, p => sections.Select(s => s.Count(p)).FirstOrDefault(n => n > 0));

    public Picture? LoadAt(string path, int index) =>
        index < 0 || index >= Count(path)
            ? null
            : indexed.GetOrAdd((path, index), key => sections.Select(s => s.DrawAt(key.Item1, key.Item2)).FirstOrDefault(pic => pic != null));

    /// <summary>Forgets every cached picture (the pixels are drawn again on the next request).</summary>
    public void ClearCache()
    {
        single.Clear();
        indexed.Clear();
    }
}
