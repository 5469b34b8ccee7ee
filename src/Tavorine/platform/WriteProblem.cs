namespace Tavorine.Platform;

/// <summary>What a failed file write means for the user, and what would help, in words for a message.</summary>
public static class WriteProblem
{
    /// <summary>Says why nothing could be written into <paramref name="folder"/> and what the user can do.</summary>
    public static string Describe(Exception e, string folder) => e switch
    {
        UnauthorizedAccessException => $"The folder {folder} cannot be written: you may not write there. Allow writing to it, or choose another folder.",
        IOException when IsDiskFull(e) => $"The disk that holds {folder} is full. Free some space on it and try again.",
        IOException when IsReadOnly(e) => $"The folder {folder} is on a disk that can only be read. Choose a folder on another disk.",
        DirectoryNotFoundException => $"The folder {folder} is missing and could not be made. Check that its disk is there.",
        _ => $"It could not be written into {folder} ({e.Message}).",
    };

    /// <summary>A full disk (or quota), on Linux, macOS or Windows.</summary>
    public static bool IsDiskFull(Exception e) =>
        (e.HResult & 0xFFFF) is 28 or 0x27 or 0x70 || e.Message.Contains("space left", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase);

    private static bool IsReadOnly(Exception e) =>
        (e.HResult & 0xFFFF) is 30 || e.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase);
}
