using SkiaSharp;

namespace Tavorine.Shell;

/// <summary>
/// Tells a real screenshot from a blank one: enough distinct colours, and enough pixels away from the most
/// common colour (a black, white or single-colour window fails).
/// </summary>
public static class ImageCheck
{
    public const int MinDistinctColours = 64;
    public const double MinShareAwayFromBackground = 0.05;

    public sealed record Result(int Width, int Height, int DistinctColours, double ShareAwayFromBackground)
    {
        public bool LooksReal => DistinctColours >= MinDistinctColours && ShareAwayFromBackground >= MinShareAwayFromBackground;
        public override string ToString() =>
            $"{Width}x{Height}, {DistinctColours} distinct colours, {ShareAwayFromBackground:P1} of pixels away from the background";
    }

    /// <summary>Measures a PNG file; null when it cannot be decoded.</summary>
    public static Result? Measure(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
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

    /// <summary>Prints the verdict; 0 when the picture looks real, 1 otherwise.</summary>
    public static int Run(string path)
    {
        var result = Measure(path);
        if (result == null)
        {
            Console.Error.WriteLine($"{path}: not a readable picture");
            return 1;
        }
        Console.WriteLine($"{path}: {result} -> {(result.LooksReal ? "ok" : "BLANK")}");
        return result.LooksReal ? 0 : 1;
    }
}
