using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// The slot icons read back for the list of saved characters, decoded at half size (the size a slot shows
/// them) and kept while their file stays the same, so opening the list again decodes nothing.
/// </summary>
public sealed class SlotIcons(string folder)
{
    private const float DecodeScale = 0.5f;

    private sealed record Entry(DateTime Written, long Length, Sprite? Sprite);

    private readonly Dictionary<string, Entry> cache = new(StringComparer.Ordinal);

    /// <summary>The icon of the character, or null when it has no icon file or the file is not a readable picture.</summary>
    public Sprite? Load(string name)
    {
        string path = IconFiles.PathIn(folder, name);
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            Forget(name);
            return null;
        }
        if (cache.TryGetValue(name, out var known) && known.Written == file.LastWriteTimeUtc && known.Length == file.Length)
            return known.Sprite;
        Forget(name);
        var sprite = Decode(name, path);
        cache[name] = new Entry(file.LastWriteTimeUtc, file.Length, sprite);
        return sprite;
    }

    /// <summary>Drops the kept icon of the character (and frees its texture).</summary>
    public void Forget(string name)
    {
        if (!cache.Remove(name, out var entry) || entry.Sprite == null) return;
        if (Runtime.IsStarted) Runtime.Current.Pictures.Forget(entry.Sprite.Picture);
    }

    private static Sprite? Decode(string name, string path)
    {
        try
        {
            var picture = JpegFile.Decode("icon:" + name, SafeFile.ReadAll(path, JpegFile.MaxFileBytes), DecodeScale);
            if (picture != null) return new Sprite(picture);
            Log.Warning($"the slot icon \"{path}\" is not a picture this app can read; a placeholder is shown");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the slot icon \"{path}\" could not be read ({e.Message}); a placeholder is shown");
        }
        return null;
    }
}
