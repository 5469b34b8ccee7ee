using System.Collections.Concurrent;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// The built-in pictures of the game: every resource path is drawn by code on first use, or read back from the
/// store of drawn pictures when one is given. Drawn pictures are remembered weakly, so a picture the engine has
/// released can be collected and is made again when needed. Every picture can make its pixels again (from the
/// store, else by drawing), so the engine may drop them once they are on the GPU; pictures of the store hold no
/// pixels until they are needed.
/// </summary>
public sealed class ArtPack : IPictureProvider
{
    private static readonly Picture Missing = new("", 0, 0, []);
    private readonly IReadOnlyList<IArtSection> sections;
    private readonly ConcurrentDictionary<(string Path, int Index), WeakReference<Picture>> drawn = new();
    private readonly ConcurrentDictionary<string, int> counts = new();

    private readonly DrawnPictureStore? store;

    public ArtPack(IReadOnlyList<IArtSection> sections, DrawnPictureStore? store = null)
    {
        this.sections = sections;
        this.store = store;
    }

    public Picture? Load(string path) =>
        Remembered((path, -1), () => First(s => s.Draw(path)), sections.Select(s => s.DrawnLaterAs(path)).FirstOrDefault(n => n != null));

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

    /// <summary>
    /// The picture at a key: remembered, read back from the store, or drawn (behind the window when
    /// <paramref name="laterName"/> names it).
    /// </summary>
    private Picture? Remembered((string Path, int Index) key, Func<Picture?> draw, string? laterName = null)
    {
        if (drawn.TryGetValue(key, out var weak) && weak.TryGetTarget(out var known))
            return ReferenceEquals(known, Missing) ? null : known;
        string storeKey = $"{key.Path}#{key.Index}";
        var picture = store?.Read(storeKey, draw)
                      ?? (laterName != null ? Picture.Later(laterName, () => Kept(storeKey, draw)) : Kept(storeKey, draw));
        bool dyes = sections.Any(s => s.Dyes(key.Path, key.Index));
        if (picture != null && dyes)
            picture.Fabric = () => FabricOf(key);
        if (picture != null && key.Index < 0 && sections.Any(s => s.Sharpens(key.Path)))
            picture.Sharper = factor => SharperOf(key.Path, picture.Name, factor, dyes);
        drawn[key] = new WeakReference<Picture>(picture ?? Missing);
        return picture;
    }

    /// <summary>A picture drawn now, kept in the store (or able to draw its pixels again).</summary>
    private Picture? Kept(string storeKey, Func<Picture?> draw)
    {
        if (draw() is not { } picture) return null;
        if (store != null) return store.Keep(storeKey, picture, draw);
        picture.CanRestorePixelsWith(() => draw() is { } again ? (again.IsPremultiplied ? again.PremultipliedRgba : again.Rgba) : null);
        return picture;
    }

    /// <summary>
    /// A sharper copy of a picture, drawn on a worker, with its fabric at the same density. Copies are neither
    /// remembered nor kept in the store: a view that enlarges the picture holds its copy while it shows it.
    /// </summary>
    private Picture SharperOf(string path, string name, float factor, bool dyes)
    {
        var copy = Picture.Later(name, () => First(s => s.DrawSharper(path, factor)));
        if (dyes) copy.Fabric = () => First(s => s.DrawSharper(CharacterPictures.Fabric(path), factor));
        return copy;
    }

    /// <summary>The fabric of a dye-able picture, kept and read back as the pictures are.</summary>
    private Picture? FabricOf((string Path, int Index) key)
    {
        string path = CharacterPictures.Fabric(key.Path);
        return Remembered((path, key.Index), () => First(s => key.Index < 0 ? s.Draw(path) : s.DrawAt(path, key.Index)));
    }
}
