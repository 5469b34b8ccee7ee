using Tavorine.Engine.Diagnostics;

namespace Tavorine.Shell;

/// <summary>
/// Moves, once, what earlier versions kept elsewhere: on Windows and macOS the whole data folder and the settings
/// file (they used the Linux folders under the home folder), and on every platform the cache and the log, which
/// lived in the data folder. Each move is logged. A data folder that cannot be moved stays in use where it is.
/// </summary>
public static class FolderMigration
{
    /// <summary>The folders earlier versions used, for the same argument and environment.</summary>
    public static AppPaths EarlierLayout(string? dataDirArgument, Func<string, string?> environment, string home)
    {
        var linux = AppPaths.Resolve(dataDirArgument, environment, home, DesktopPlatform.Linux);
        return linux with { CacheFolder = Path.Combine(linux.DataFolder, "cache"), LogFolder = linux.DataFolder };
    }

    /// <summary>The folders of this machine's user, with whatever an earlier version left moved into them.</summary>
    public static AppPaths ForUser(string? dataDirArgument)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return MoveEarlier(AppPaths.ForUser(dataDirArgument), EarlierLayout(dataDirArgument, Environment.GetEnvironmentVariable, home));
    }

    /// <summary>Moves what is only in <paramref name="earlier"/>'s places into <paramref name="now"/>'s; answers the folders to use.</summary>
    public static AppPaths MoveEarlier(AppPaths now, AppPaths earlier)
    {
        var paths = now;
        if (!Same(earlier.DataFolder, now.DataFolder) && Directory.Exists(earlier.DataFolder) && !Directory.Exists(now.DataFolder)
            && !Move(earlier.DataFolder, now.DataFolder, "data folder", Directory.Move))
            paths = now with { DataFolder = earlier.DataFolder };
        if (!Same(earlier.SettingsFile, paths.SettingsFile) && File.Exists(earlier.SettingsFile) && !File.Exists(paths.SettingsFile))
            Move(earlier.SettingsFile, paths.SettingsFile, "settings file", (from, to) => File.Move(from, to));

        string oldCache = Path.Combine(paths.DataFolder, "cache");
        if (!Same(oldCache, paths.CacheFolder) && Directory.Exists(oldCache)
            && (Directory.Exists(paths.CacheFolder) || !Move(oldCache, paths.CacheFolder, "cache", Directory.Move)))
            DeleteCache(oldCache);
        string oldLog = Path.Combine(paths.DataFolder, Path.GetFileName(paths.LogFile));
        if (!Same(oldLog, paths.LogFile) && File.Exists(oldLog) && !File.Exists(paths.LogFile))
            Move(oldLog, paths.LogFile, "log", (from, to) => File.Move(from, to));
        return paths;
    }

    private static bool Same(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    private static bool Move(string from, string to, string what, Action<string, string> move)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            move(from, to);
            Log.Info($"The {what} moved from \"{from}\" to \"{to}\", where this version keeps it.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {what} \"{from}\" could not be moved to \"{to}\" ({e.Message}).");
            return false;
        }
    }

    /// <summary>A cache that cannot move (another disk, or one is there already) is only dropped: it is rebuilt as the app runs.</summary>
    private static void DeleteCache(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
            Log.Info($"The earlier cache \"{folder}\" was deleted; the cache is now kept elsewhere.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The earlier cache \"{folder}\" could not be deleted ({e.Message}).");
        }
    }
}
