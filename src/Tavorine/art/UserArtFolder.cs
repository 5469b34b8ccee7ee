using System.Collections.Concurrent;
using SkiaSharp;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// The user's own pictures: PNG files under a folder, laid out like the resource paths. A single picture at
/// "Sprites/boca/boca_0_40" is the file "Sprites/boca/boca_0_40.png"; picture i of "all pictures at"
/// "Sprites/boca/boca" is the file "Sprites/boca/boca/i.png". Placed before the built-in pack, these files
/// replace built-in pictures and add new items. Pictures are kept as drawn (no trimming).
/// </summary>
public sealed class UserArtFolder : IPictureProvider
{
    public const int MaxSide = 4096;
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly string root;
    private readonly ConcurrentDictionary<string, (DateTime Stamp, int Count)> counts = new();

    public UserArtFolder(string folder) => root = Path.GetFullPath(folder);

    public Picture? Load(string path)
    {
        string? file = Resolve(path, ".png");
        return file == null ? null : Decode(file, NameOf(path));
    }

    public int Count(string path)
    {
        string? dir = Resolve(path, "");
        if (dir == null || !Directory.Exists(dir)) return 0;
        var stamp = Directory.GetLastWriteTimeUtc(dir);
        if (counts.TryGetValue(path, out var known) && known.Stamp == stamp) return known.Count;
        int count = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "*.png"))
            if (IndexOf(Path.GetFileNameWithoutExtension(file)) is int index)
                count = Math.Max(count, index + 1);
        counts[path] = (stamp, count);
        return count;
    }

    public Picture? LoadAt(string path, int index)
    {
        if (index < 0) return null;
        string? file = Resolve($"{path}/{index}", ".png");
        return file == null ? null : Decode(file, $"{NameOf(path)}_{index}");
    }

    /// <summary>The index a file stem stands for: plain decimal digits without leading zeros ("7", not "07").</summary>
    private static int? IndexOf(string stem) =>
        int.TryParse(stem, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
        && index < int.MaxValue && index.ToString(System.Globalization.CultureInfo.InvariantCulture) == stem ? index : null;

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// The file or folder of a resource path inside the user folder, or null when the path is not a plain
    /// relative resource path (empty, rooted, a drive letter, backslashes, "." or ".." segments) or would leave the folder.
    /// </summary>
    private string? Resolve(string path, string extension)
    {
        if (string.IsNullOrEmpty(path) || path.IndexOfAny(new[] { '\\', ':', '\0' }) >= 0 || Path.IsPathRooted(path)) return null;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return null;
        string full = Path.GetFullPath(Path.Combine(root, path + extension));
        return full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static Picture? Decode(string file, string name)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return null;
        if (info.Length > MaxFileBytes)
        {
            Log.Warning($"User picture {file} skipped: {info.Length} bytes is more than {MaxFileBytes}.");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            using var codec = SKCodec.Create(stream);
            if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
            {
                Log.Warning($"User picture {file} skipped: not a readable PNG file.");
                return null;
            }
            var size = codec.Info;
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                Log.Warning($"User picture {file} skipped: {size.Width} x {size.Height} pixels is outside 1..{MaxSide} a side.");
                return null;
            }
            return ReadPixels(codec, file, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"User picture {file} skipped: {e.Message}");
            return null;
        }
    }

    private static Picture? ReadPixels(SKCodec codec, string file, string name)
    {
        var target = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[target.BytesSize];
        var result = codec.GetPixels(target, rgba);
        if (result != SKCodecResult.Success)
        {
            Log.Warning($"User picture {file} skipped: the PNG data is damaged ({result}).");
            return null;
        }
        return new Picture(name, target.Width, target.Height, rgba);
    }
}
