namespace Tavorine.Engine.Diagnostics;

/// <summary>
/// The log and its older files beside it: "name.log" is the newest, then "name.1.log" up to "name.N.log"; each
/// rotation moves every file one step older and drops the oldest.
/// </summary>
public static class LogFiles
{
    /// <summary>How many older files are kept beside the current one.</summary>
    public const int KeptOlderFiles = 4;

    /// <summary>Above this size a file is rotated while the app runs.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The file <paramref name="age"/> steps older than <paramref name="logFile"/> (0 is the file itself).</summary>
    public static string Older(string logFile, int age) => age == 0
        ? logFile
        : Path.Combine(Path.GetDirectoryName(logFile) ?? "", $"{Path.GetFileNameWithoutExtension(logFile)}.{age}{Path.GetExtension(logFile)}");

    /// <summary>Moves the current file and its older ones one step older; false (and no exception) when a move fails.</summary>
    public static bool Rotate(string logFile)
    {
        try
        {
            File.Delete(Older(logFile, KeptOlderFiles));
            for (int age = KeptOlderFiles - 1; age >= 0; age--)
                if (File.Exists(Older(logFile, age))) File.Move(Older(logFile, age), Older(logFile, age + 1));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
