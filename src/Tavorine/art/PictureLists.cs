using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>The picture lists a section of the art pack draws: by path, how many there are and how to draw each.</summary>
public sealed class PictureLists
{
    private readonly Dictionary<string, (int Count, Func<int, Picture> Draw)> lists = new();

    public (int Count, Func<int, Picture> Draw) this[string path] { set => lists[path] = value; }

    public IEnumerable<string> Paths => lists.Keys;

    public int Count(string path) => lists.TryGetValue(path, out var list) ? list.Count : 0;

    public Picture? DrawAt(string path, int index) =>
        lists.TryGetValue(path, out var list) && index >= 0 && index < list.Count ? list.Draw(index) : null;
}
