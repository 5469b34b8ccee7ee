using System.Collections.Concurrent;
using SkiaSharp;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// The user's own pictures: PNG files under a folder, laid out like the resource paths. A single picture at
/// "Sprites/boca/boca_0_40" is the file "Sprites/boca/boca_0_40.png"; picture i of "all pictures at"
/// "Sprites/boca/boca" is the file "Sprites/boca/boca/i.png". Placed before the built-in pack, these files
/// replace built-in pictures and add new items. Pictures are kept as drawn (no trimming).
/// </summary>
/// <remarks>
/// The folder is outside input, so it is read with bounds: list indices run from 0 to <see cref="MaxIndex"/>,
/// each picture has at most <see cref="MaxSide"/> pixels a side, and all the pictures decoded together at most
/// <see cref="DecodedBudgetBytes"/> bytes (beyond it the built-in pictures are used, with a warning). Empty
/// and special files (pipes, devices, sockets, whose size reads as 0) are skipped without being opened, and
/// symbolic links are followed only when they lead to somewhere inside the folder.
/// </remarks>
public sealed class UserArtFolder : IPictureProvider
{
    private static readonly System.Buffers.SearchValues<char> s_myChars = System.Buffers.SearchValues.Create("\\:\0");
    public const int MaxSide = 4096;
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const int MaxIndex = 9_999;
    public const long DecodedBudgetBytes = 256L * 1024 * 1024;

    private readonly string? root;
    private readonly string? realRoot;
    private readonly ConcurrentDictionary<string, UserList> lists = new();
    private readonly Func<string, int>? builtInCount;
    private readonly ConcurrentDictionary<string, long> decodedBytes = new();
    private readonly long budgetBytes;
    private long decodedTotal;

    /// <param name="folder">The folder; one that cannot be a path (a NUL in it) holds nothing, with a warning.</param>
    /// <param name="budgetBytes">The decoded-pixel budget, <see cref="DecodedBudgetBytes"/> unless a test asks for less.</param>
    /// <param name="builtInCount">
    /// How many pictures the built-in pack holds in a list. Given, a list's own files below that count replace
    /// built-in pictures and those at or above it follow them in the order of their numbers, with no gaps (a lone
    /// "9999.png" is one more item, not ten thousand); without it every file stands at its own number.
    /// </param>
    public UserArtFolder(string folder, long budgetBytes = DecodedBudgetBytes, Func<string, int>? builtInCount = null)
    {
        this.budgetBytes = budgetBytes;
        this.builtInCount = builtInCount;
        try
        {
            root = Path.GetFullPath(folder);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"The user art folder \"{folder.Replace("\0", "\\0")}\" cannot be used ({e.Message}); only built-in pictures are shown.");
            return;
        }
        realRoot = FinalTarget(root) ?? root;
    }

    /// <summary>Where the link at <paramref name="path"/> finally leads; null when it is no link or cannot be read.</summary>
    private static string? FinalTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return null;
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    public Picture? Load(string path)
    {
        string? file = Resolve(path, ".png");
        return file == null ? null : Decode(file, NameOf(path));
    }

    public int Count(string path) => ListOf(path).Count;

    public Picture? LoadAt(string path, int index)
    {
        if (index < 0) return null;
        var list = ListOf(path);
        int number = index < list.BuiltIn ? index : index - list.BuiltIn < list.Extras.Length ? list.Extras[index - list.BuiltIn] : -1;
        if (number is < 0 or > MaxIndex) return null;
        string? file = Resolve($"{path}/{number}", ".png");
        return file == null ? null : Decode(file, $"{NameOf(path)}_{index}");
    }

    /// <summary>A list's own files: the count it gives the list, and the numbers of the files that follow the built-in ones.</summary>
    private sealed record UserList(DateTime Stamp, int Count, int BuiltIn, int[] Extras);

    private static readonly UserList NoList = new(default, 0, int.MaxValue, []);

    private UserList ListOf(string path)
    {
        string? dir = Resolve(path, "");
        if (dir == null || !Directory.Exists(dir)) return NoList;
        var stamp = Directory.GetLastWriteTimeUtc(dir);
        if (lists.TryGetValue(path, out var known) && known.Stamp == stamp) return known;
        var numbers = new List<int>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.png"))
        {
            string stem = Path.GetFileNameWithoutExtension(file);
            if (IndexOf(stem) is int index) numbers.Add(index);
            else if (stem.Length > 0 && stem.All(char.IsAsciiDigit))
                Log.Warning($"User picture {file} skipped: a list holds pictures 0 to {MaxIndex}.");
        }
        numbers.Sort();
        int builtIn = builtInCount?.Invoke(path) ?? int.MaxValue;
        int[] extras = numbers.Where(n => n >= builtIn).ToArray();
        int count = extras.Length > 0 ? builtIn + extras.Length : numbers.Count > 0 ? numbers[^1] + 1 : 0;
        var list = new UserList(stamp, count, builtIn, extras);
        lists[path] = list;
        return list;
    }

    /// <summary>
    /// The index a file stem stands for: plain decimal digits without leading zeros ("7", not "07"), at most
    /// <see cref="MaxIndex"/>.
    /// </summary>
    private static int? IndexOf(string stem) =>
        int.TryParse(stem, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index)
        && index <= MaxIndex && index.ToString(System.Globalization.CultureInfo.InvariantCulture) == stem ? index : null;

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// The file or folder of a resource path inside the user folder, or null when the path is not a plain
    /// relative resource path (empty, rooted, a drive letter, backslashes, "." or ".." segments) or would leave the folder.
    /// </summary>
    private string? Resolve(string path, string extension)
    {
        if (root == null) return null;
        if (string.IsNullOrEmpty(path) || path.AsSpan().IndexOfAny(s_myChars) >= 0 || Path.IsPathRooted(path)) return null;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return null;
        string full = Path.GetFullPath(Path.Combine(root, path + extension));
        return IsInside(full, root) && LinksStayInside(full) ? full : null;
    }

    private static bool IsInside(string full, string folder) =>
        full.StartsWith(folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>True when no step from the folder down to <paramref name="full"/> is a link that leads out of the folder.</summary>
    private bool LinksStayInside(string full)
    {
        string step = root!;
        foreach (var segment in Path.GetRelativePath(root!, full).Split(Path.DirectorySeparatorChar))
        {
            step = Path.Combine(step, segment);
            if (FinalTarget(step) is not { } target) continue;
            if (!(IsInside(target, root!) || IsInside(target, realRoot!)))
            {
                Log.Warning($"User picture path {step} skipped: it is a link that leads out of the art folder.");
                return false;
            }
        }
        return true;
    }

    private Picture? Decode(string file, string name)
    {
        if (!File.Exists(file)) return null;
        try
        {
            byte[] bytes = SafeFile.ReadAll(file, MaxFileBytes);
            if (bytes.Length == 0)
            {
                Log.Warning($"User picture {file} skipped: it is empty.");
                return null;
            }
            using var codec = SKCodec.Create(new MemoryStream(bytes));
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
            if (!FitsBudget(file, 4L * size.Width * size.Height)) return null;
            return ReadPixels(codec, file, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"User picture {file} skipped: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Counts the file's decoded size against the budget once (a picture decoded again after its release is not
    /// counted twice); false, with a warning, when it would go over.
    /// </summary>
    private bool FitsBudget(string file, long bytes)
    {
        if (decodedBytes.ContainsKey(file)) return true;
        if (Interlocked.Add(ref decodedTotal, bytes) > budgetBytes)
        {
            Interlocked.Add(ref decodedTotal, -bytes);
            Log.Warning($"User picture {file} skipped: the user pictures already take {budgetBytes / (1024 * 1024)} MB of memory; the built-in picture is shown.");
            return false;
        }
        if (!decodedBytes.TryAdd(file, bytes)) Interlocked.Add(ref decodedTotal, -bytes);
        return true;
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
