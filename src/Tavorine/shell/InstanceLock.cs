using Tavorine.Engine.Diagnostics;

namespace Tavorine.Shell;

/// <summary>
/// Keeps a second copy of the app away from a data folder in use: the running app holds the file
/// "tavorine.lock" there open without sharing (an advisory lock the system lets go of when the process ends,
/// even killed), and a second start finds it taken.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "tavorine.lock";

    private readonly FileStream? held;

    private InstanceLock(FileStream? held) => this.held = held;

    /// <summary>
    /// Takes the folder's lock. Throws <see cref="AppAlreadyOpenException"/> when another copy holds it; a lock
    /// file that cannot be made at all (the folder cannot be written) holds nothing, with a warning, since such a
    /// folder's store is opened read-only.
    /// </summary>
    public static InstanceLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream);
        }
        catch (IOException) when (IsHeld(path))
        {
            throw new AppAlreadyOpenException(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The lock file {path} cannot be made ({e.Message}); a second copy of the app would not be noticed.");
            return new InstanceLock(null);
        }
    }

    /// <summary>True when the file exists but cannot be opened without sharing: another process holds it.</summary>
    private static bool IsHeld(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => held?.Dispose();
}
