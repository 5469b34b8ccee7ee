using Tavorine.Engine.Files;

namespace Tavorine.Shell;

/// <summary>
/// Where the app keeps things: the data folder (store, the user's pictures of the app), the config folder (the
/// settings file), the cache folder (what only makes starts faster), the log folder and the user's Pictures
/// folder (the gallery album and the GIF folder live there). Each platform has its own places for them.
/// </summary>
public sealed record AppPaths(string DataFolder, string ConfigFolder, string PicturesFolder, string CacheFolder, string LogFolder)
{
    public const string AppFolderName = "tavorine";

    /// <summary>The folder name on Windows and macOS, whose own apps' folders are capitalised.</summary>
    public const string AppFolderTitle = "Tavorine";

    public string StoreFile => Path.Combine(DataFolder, "tavorine.db");
    public string LogFile => Path.Combine(LogFolder, "tavorine.log");
    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");

    /// <summary>The folders of this machine's user, with <paramref name="dataDirArgument"/> (--data-dir) first.</summary>
    public static AppPaths ForUser(string? dataDirArgument) =>
        Resolve(dataDirArgument, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), CurrentPlatform,
                Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));

    /// <summary>Everything inside one folder: for tests and throwaway runs that must not touch the user's own files.</summary>
    public static AppPaths Isolated(string dataDir)
    {
        string full = Path.GetFullPath(dataDir);
        return new AppPaths(full, Path.Combine(full, "config"), Path.Combine(full, "Pictures"), Path.Combine(full, "cache"), full);
    }

    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>
    /// A data folder given by the argument or TAVORINE_DATA_DIR holds the cache and the log too, so that such a
    /// run keeps everything in one place. Otherwise each platform's folders (<see cref="ForLinux"/>, etc.).
    /// <paramref name="systemPictures"/> is the Pictures folder the system names (Windows may have moved it, to
    /// OneDrive say); Windows and macOS take it when known.
    /// </summary>
    public static AppPaths Resolve(string? dataDirArgument, Func<string, string?> environment, string home,
                                   DesktopPlatform platform = DesktopPlatform.Linux, string? systemPictures = null)
    {
        string pictures = Absolute(systemPictures) ?? Path.Combine(home, "Pictures");
        var usual = platform switch
        {
            DesktopPlatform.Windows => ForWindows(environment, home, pictures),
            DesktopPlatform.MacOS => ForMacOS(home, pictures),
            _ => ForLinux(environment, home),
        };
        string? chosen = NonEmpty(dataDirArgument) ?? NonEmpty(environment("TAVORINE_DATA_DIR"));
        if (chosen == null) return usual;
        string data = Path.GetFullPath(chosen);
        return usual with { DataFolder = data, CacheFolder = Path.Combine(data, "cache"), LogFolder = data };
    }

    /// <summary>
    /// The base directory rules: data in XDG_DATA_HOME, config in XDG_CONFIG_HOME, cache in XDG_CACHE_HOME and
    /// the log in XDG_STATE_HOME, each with its usual place under the home folder; the variables only count when
    /// they hold an absolute path. Pictures: XDG_PICTURES_DIR, else the Pictures entry of the user's
    /// user-dirs.dirs file, else ~/Pictures.
    /// </summary>
    private static AppPaths ForLinux(Func<string, string?> environment, string home)
    {
        string Base(string variable, params string[] fallback) =>
            Path.Combine(Absolute(environment(variable)) ?? Path.Combine([home, .. fallback]), AppFolderName);
        string configHome = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string pictures = Absolute(environment("XDG_PICTURES_DIR"))
                          ?? UserDirsPictures(Path.Combine(configHome, "user-dirs.dirs"), home)
                          ?? Path.Combine(home, "Pictures");
        return new AppPaths(Base("XDG_DATA_HOME", ".local", "share"), Path.Combine(configHome, AppFolderName), pictures,
                            Base("XDG_CACHE_HOME", ".cache"), Base("XDG_STATE_HOME", ".local", "state"));
    }

    /// <summary>What roams with the user (store, settings) in %APPDATA%; the cache and the log in %LOCALAPPDATA%.</summary>
    private static AppPaths ForWindows(Func<string, string?> environment, string home, string pictures)
    {
        string roaming = Path.Combine(Absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), AppFolderTitle);
        string local = Path.Combine(Absolute(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), AppFolderTitle);
        return new AppPaths(roaming, roaming, pictures, Path.Combine(local, "cache"), Path.Combine(local, "logs"));
    }

    private static AppPaths ForMacOS(string home, string pictures)
    {
        string library = Path.Combine(home, "Library");
        string support = Path.Combine(library, "Application Support", AppFolderTitle);
        return new AppPaths(support, support, pictures,
                            Path.Combine(library, "Caches", AppFolderTitle), Path.Combine(library, "Logs", AppFolderTitle));
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static string? Absolute(string? value) => NonEmpty(value) is { } v && Path.IsPathRooted(v) ? v : null;

    private const long UserDirsMaxBytes = 64 * 1024;

    /// <summary>Reads XDG_PICTURES_DIR="$HOME/..." from a user-dirs.dirs file; null when absent or unreadable.</summary>
    private static string? UserDirsPictures(string file, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var line in SafeFile.ReadAllText(file, UserDirsMaxBytes).Split('\n'))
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

public enum DesktopPlatform { Linux, Windows, MacOS }
