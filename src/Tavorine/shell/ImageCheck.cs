using SkiaSharp;
using Tavorine.Engine.Files;

namespace Tavorine.Shell;

/// <summary>
/// Tells a real screenshot from a blank one: enough distinct colours, and enough pixels away from the most
/// common colour (a black, white or single-colour window fails).
/// </summary>
public static class ImageCheck
{
    public const int MinDistinctColours = 64;

    /// <summary>The most pixels a checked picture may have (a 8192 x 8192 window), read from its header before decoding.</summary>
    public const long MaxPixels = 8192L * 8192;
    public const double MinShareAwayFromBackground = 0.05;

    /// <summary>The longest file checked.</summary>
    public const long MaxFileBytes = 512L * 1024 * 1024;

    public sealed record Result(int Width, int Height, int DistinctColours, double ShareAwayFromBackground)
    {
        public bool LooksReal => DistinctColours >= MinDistinctColours && ShareAwayFromBackground >= MinShareAwayFromBackground;
        public override string ToString() =>
            $"{Width}x{Height}, {DistinctColours} distinct colours, {ShareAwayFromBackground:P1} of pixels away from the background";
    }

    /// <summary>Measures a PNG file; null when it cannot be decoded.</summary>
    public static Result? Measure(string path)
    {
        using var bitmap = SKBitmap.Decode(SafeFile.ReadAll(path, MaxFileBytes));
        if (bitmap == null || bitmap.Width == 0 || bitmap.Height == 0) return null;
        var counts = new Dictionary<uint, int>();
        foreach (var colour in bitmap.Pixels)
        {
            uint key = (uint)(colour.Red << 16 | colour.Green << 8 | colour.Blue);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int background = counts.Values.Max();
        int total = bitmap.Width * bitmap.Height;
        return new Result(bitmap.Width, bitmap.Height, counts.Count, (total - background) / (double)total);
    }

    /// <summary>
    /// Prints the verdict (to <paramref name="output"/>, a problem to <paramref name="errors"/>: standard output and
    /// error unless given); 0 when the picture looks real, 1 when it is blank, 2 when it cannot be checked.
    /// </summary>
    public static int Run(string path, TextWriter? output = null, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        if (Unusable(path) is { } problem)
        {
            errors.WriteLine($"{path}: {problem}");
            return 2;
        }
        var result = Measure(path);
        if (result == null)
        {
            errors.WriteLine($"{path}: not a readable picture");
            return 2;
        }
        (output ?? Console.Out).WriteLine($"{path}: {result} -> {(result.LooksReal ? "ok" : "BLANK")}");
        return result.LooksReal ? 0 : 1;
    }

    /// <summary>Why the file cannot be checked (missing, not a plain file, too many pixels), or null.</summary>
    private static string? Unusable(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return Directory.Exists(path) ? "is a folder, not a picture" : "there is no such file";
            if (!SafeFile.IsRegular(path)) return "is a pipe or a device, not a plain file";
            if (file.Length == 0) return "is empty";
            using var codec = SKCodec.Create(new MemoryStream(SafeFile.ReadAll(path, MaxFileBytes)));
            if (codec == null) return "not a readable picture";
            long pixels = (long)codec.Info.Width * codec.Info.Height;
            return pixels > MaxPixels ? $"{codec.Info.Width} x {codec.Info.Height} pixels is more than the {MaxPixels} pixels checked" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"cannot be read ({e.Message})";
        }
    }
}
