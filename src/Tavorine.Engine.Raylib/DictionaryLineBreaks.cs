using System.Runtime.InteropServices;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Line breaks inside Thai, Lao, Khmer and Burmese text, which writes no spaces between words: the system's ICU line
/// break iterator finds the words with its dictionaries. ICU is the one .NET itself uses: libicuuc on Linux (its
/// functions carry the library's major version, as in ubrk_open_72), icu.dll on Windows and libicucore on macOS
/// (plain names). Where none can be loaded, <see cref="Within"/> answers null and the caller keeps its own rules.
/// </summary>
internal static unsafe class DictionaryLineBreaks
{
    private const int LineIterator = 2;   // UBRK_LINE
    private const int Done = -1;          // UBRK_DONE

    private sealed class Icu
    {
        public required delegate* unmanaged<int, byte*, char*, int, int*, nint> Open { get; init; }
        public required delegate* unmanaged<nint, int> Next { get; init; }
        public required delegate* unmanaged<nint, void> Close { get; init; }
    }

    private static readonly Lazy<Icu?> Library = new(Load);

    /// <summary>Whether the system's ICU could be loaded.</summary>
    public static bool Available => Library.Value != null;

    /// <summary>
    /// The positions strictly inside [start, end) where a line may break, as UTF-16 indexes into
    /// <paramref name="text"/>, ascending; null when ICU is missing or refuses the text.
    /// </summary>
    public static List<int>? Within(string text, int start, int end)
    {
        if (Library.Value is not { } icu) return null;
        if (end - start < 2) return [];
        int status = 0;
        nint iterator;
        fixed (char* run = text.AsSpan(start, end - start))
        {
            byte locale = 0;
            iterator = icu.Open(LineIterator, &locale, run, end - start, &status);
            if (status > 0 || iterator == 0) return null;
            try
            {
                var breaks = new List<int>();
                for (int at = icu.Next(iterator); at != Done && at < end - start; at = icu.Next(iterator))
                    if (at > 0) breaks.Add(start + at);
                return breaks;
            }
            finally
            {
                icu.Close(iterator);
            }
        }
    }

    private static Icu? Load()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(DictionaryLineBreaks).Assembly, null, out nint handle)) continue;
            if (SymbolSuffix(handle) is not { } suffix
                || !NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out nint open)
                || !NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out nint next)
                || !NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out nint close)) continue;
            return new Icu
            {
                Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open,
                Next = (delegate* unmanaged<nint, int>)next,
                Close = (delegate* unmanaged<nint, void>)close,
            };
        }
        return null;
    }

    /// <summary>The library names to try, newest ICU first.</summary>
    private static IEnumerable<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["icu.dll", "icuuc.dll"];
        if (OperatingSystem.IsMacOS()) return ["/usr/lib/libicucore.dylib"];
        return Enumerable.Range(50, 50).Reverse().Select(v => $"libicuuc.so.{v}").Prepend("libicuuc.so");
    }

    /// <summary>"" when the functions have plain names, "_72" when they carry the version, null when they are not there.</summary>
    private static string? SymbolSuffix(nint handle)
    {
        if (NativeLibrary.TryGetExport(handle, "ubrk_open", out _)) return "";
        for (int version = 99; version >= 50; version--)
            if (NativeLibrary.TryGetExport(handle, $"ubrk_open_{version}", out _)) return $"_{version}";
        return null;
    }
}
