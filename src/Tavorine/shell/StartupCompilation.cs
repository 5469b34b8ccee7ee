using System.IO.Hashing;
using System.Runtime;
using Tavorine.Engine.Files;

namespace Tavorine.Shell;

/// <summary>
/// Keeps the list of the methods a start compiles as it goes (generic code over the app's own structures, which
/// cannot be compiled ahead of time), so that the next start compiles them on spare cores from the outset
/// instead of the window's thread stopping for each. The runtime writes the list when the recording stops; a
/// fingerprint written beside it lets the next start refuse a list damaged since, which the runtime's reader
/// does not survive. A folder that cannot be written only goes without the list.
/// </summary>
public static class StartupCompilation
{
    public const string ListName = "startup.jit";
    private static string? recording;

    /// <summary>Compiles ahead what the last start listed, if its list is sound, and records this start's list.</summary>
    public static void Begin(string cacheFolder)
    {
        string list = Path.Combine(cacheFolder, ListName);
        try
        {
            Directory.CreateDirectory(cacheFolder);
            DiscardIfDamaged(list);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        recording = list;
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ListName);
    }

    /// <summary>Stops the recording, which writes the list, and fingerprints it for the next start.</summary>
    public static void End()
    {
        if (recording == null) return;
        ProfileOptimization.StartProfile(null);
        try
        {
            if (File.Exists(recording)) Sign(recording);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        recording = null;
    }

    /// <summary>Deletes the list unless it is the one its fingerprint was taken of (a list without one included).</summary>
    internal static void DiscardIfDamaged(string list)
    {
        if (!File.Exists(list)) return;
        string fingerprint = FingerprintFile(list);
        if (SafeFile.IsRegular(list) && SafeFile.IsRegular(fingerprint) && SafeFile.ReadAllText(fingerprint, FingerprintBytes) == Fingerprint(list)) return;
        File.Delete(list);
    }

    internal static void Sign(string list) => File.WriteAllText(FingerprintFile(list), Fingerprint(list));

    private const long FingerprintBytes = 1024, ListBytes = 64L * 1024 * 1024;

    private static string FingerprintFile(string list) => list + ".xxh";

    private static string Fingerprint(string list) => Convert.ToHexString(XxHash128.Hash(SafeFile.ReadAll(list, ListBytes)));
}
