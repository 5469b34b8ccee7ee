namespace Tavorine.Shell;

/// <summary>
/// Where the app keeps things: the data folder (store, log, the user's pictures of the app), the config folder
/// (the settings file) and the user's Pictures folder (the gallery album and the GIF folder live there).
/// </summary>
public sealed record AppPaths(string DataFolder, string ConfigFolder, string PicturesFolder)
{
    public const string AppFolderName = "tavorine";

    public string StoreFile => Path.Combine(DataFolder, "tavorine.db");
    public string LogFile => Path.Combine(DataFolder, "tavorine.log");
    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");

    /// <summary>What the app keeps only to start faster; safe to delete.</summary>
    public string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The folders of this machine's user, with <paramref name="dataDirArgument"/> (--data-dir) first.</summary>
    public static AppPaths ForUser(string? dataDirArgument) =>
        Resolve(dataDirArgument, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Everything inside one folder: for tests and throwaway runs that must not touch the user's own files.</summary>
    public static AppPaths Isolated(string dataDir)
    {
        string full = Path.GetFullPath(dataDir);
        return new AppPaths(full, Path.Combine(full, "config"), Path.Combine(full, "Pictures"));
    }

    /// <summary>
    /// Data: the argument, else TAVORINE_DATA_DIR, else XDG_DATA_HOME/tavorine, else ~/.local/share/tavorine.
    /// Config: XDG_CONFIG_HOME/tavorine, else ~/.config/tavorine. Pictures: XDG_PICTURES_DIR, else the
    /// Pictures entry of the user's user-dirs.dirs file, else ~/Pictures. The XDG variables only count when they
    /// hold an absolute path, as the base directory rules require.
    /// </summary>
    public static AppPaths Resolve(string? dataDirArgument, Func<string, string?> environment, string home)
    {
        string configHome = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string data = NonEmpty(dataDirArgument) is { } argument ? Path.GetFullPath(argument)
            : NonEmpty(environment("TAVORINE_DATA_DIR")) is { } variable ? Path.GetFullPath(variable)
            : Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), AppFolderName);
        string pictures = Absolute(environment("XDG_PICTURES_DIR"))
                          ?? UserDirsPictures(Path.Combine(configHome, "user-dirs.dirs"), home)
                          ?? Path.Combine(home, "Pictures");
        return new AppPaths(data, Path.Combine(configHome, AppFolderName), pictures);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static string? Absolute(string? value) => NonEmpty(value) is { } v && Path.IsPathRooted(v) ? v : null;

    /// <summary>Reads XDG_PICTURES_DIR="$HOME/..." from a user-dirs.dirs file; null when absent or unreadable.</summary>
    private static string? UserDirsPictures(string file, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var line in File.ReadLines(file))
            {
                var trimmed = line.Trim();
                if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home);
                return Absolute(value);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
