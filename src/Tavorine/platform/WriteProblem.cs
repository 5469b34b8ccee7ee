using Tavorine.Shell;

namespace Tavorine.Platform;

/// <summary>What a failed file write means for the user, and what would help, in words for a message.</summary>
public static class WriteProblem
{
    /// <summary>Says why nothing could be written into <paramref name="folder"/> and what the user can do.</summary>
    public static string Describe(Exception e, string folder) => e switch
    {
        UnauthorizedAccessException => Texts.Format("write.denied", folder),
        IOException when IsDiskFull(e) => Texts.Format("write.diskFull", folder),
        IOException when IsReadOnly(e) => Texts.Format("write.readOnly", folder),
        DirectoryNotFoundException => Texts.Format("write.missing", folder),
        _ => Texts.Format("write.other", folder, e.Message),
    };

    /// <summary>A full disk (or quota), on Linux, macOS or Windows.</summary>
    public static bool IsDiskFull(Exception e) =>
        (e.HResult & 0xFFFF) is 28 or 0x27 or 0x70 || e.Message.Contains("space left", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase);

    private static bool IsReadOnly(Exception e) =>
        (e.HResult & 0xFFFF) is 30 || e.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase);
}
