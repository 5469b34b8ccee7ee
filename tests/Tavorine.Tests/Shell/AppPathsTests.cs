/*
 * Checks how AppPaths.Resolve chooses the data, config, pictures, cache and log places from an
 * argument, environment variables, the home folder and the platform. The Resolve helpers swap the
 * real environment for the pairs a test gives, so variables set on the machine have no influence.
 * The home folder is a temporary directory made for each test and deleted in Dispose, and expected
 * paths are either built from it with Home or written out in full.
 */
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class AppPathsTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("tavorine-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// With no platform given the rules are those of Linux, whatever system the tests run on.
    /// </summary>
    private AppPaths Resolve(string? argument, params (string Name, string Value)[] variables) =>
        Resolve(argument, DesktopPlatform.Linux, variables);

    private AppPaths Resolve(string? argument, DesktopPlatform platform, params (string Name, string Value)[] variables)
    {
        // A name that was not given yields null, just as an unset variable would. Giving the same
        // name twice makes ToDictionary throw.
        var env = variables.ToDictionary(v => v.Name, v => v.Value);
        return AppPaths.Resolve(argument, name => env.GetValueOrDefault(name), home, platform);
    }

    private string Home(params string[] parts) => Path.Combine([home, .. parts]);

    [Fact]
    public void WithNothingSetEverythingIsUnderTheHomeFolder()
    {
        var p = Resolve(null);
        Assert.Equal(Home(".local", "share", "tavorine"), p.DataFolder);
        Assert.Equal(Home(".config", "tavorine"), p.ConfigFolder);
        Assert.Equal(Home("Pictures"), p.PicturesFolder);
        Assert.Equal(Home(".local", "share", "tavorine", "tavorine.db"), p.StoreFile);
        Assert.Equal(Home(".config", "tavorine", "settings.json"), p.SettingsFile);
        Assert.Equal(Home(".cache", "tavorine"), p.CacheFolder);
        Assert.Equal(Home(".local", "state", "tavorine", "tavorine.log"), p.LogFile);
    }

    [Fact]
    public void TheCacheAndTheLogFollowXdgCacheHomeAndXdgStateHome()
    {
        var p = Resolve(null, ("XDG_CACHE_HOME", "/xdg/cache"), ("XDG_STATE_HOME", "/xdg/state"));
        Assert.Equal("/xdg/cache/tavorine", p.CacheFolder);
        Assert.Equal("/xdg/state/tavorine/tavorine.log", p.LogFile);
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux)]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void AChosenDataFolderHoldsTheCacheAndTheLogToo(DesktopPlatform platform)
    {
        // The folder can be chosen by argument or by TAVORINE_DATA_DIR, and both must give the
        // same result. It is used as it stands, with no app name added, and the cache and log move
        // inside it.
        foreach (var p in new[] { Resolve("/opt/mine", platform), Resolve(null, platform, ("TAVORINE_DATA_DIR", "/opt/mine")) })
        {
            Assert.Equal("/opt/mine", p.DataFolder);
            Assert.Equal("/opt/mine/cache", p.CacheFolder);
            Assert.Equal("/opt/mine/tavorine.log", p.LogFile);
        }
    }

    [Fact]
    public void WindowsKeepsTheStoreAndSettingsInAppDataAndTheCacheAndLogInLocalAppData()
    {
        // XDG_DATA_HOME is set only to show that Windows does not look at it: the store still
        // lands under APPDATA.
        var p = Resolve(null, DesktopPlatform.Windows, ("APPDATA", "/users/mika/roaming"), ("LOCALAPPDATA", "/users/mika/local"),
                        ("XDG_DATA_HOME", "/xdg/data"));
        Assert.Equal("/users/mika/roaming/Tavorine/tavorine.db", p.StoreFile);
        Assert.Equal("/users/mika/roaming/Tavorine/settings.json", p.SettingsFile);
        Assert.Equal("/users/mika/local/Tavorine/cache", p.CacheFolder);
        Assert.Equal("/users/mika/local/Tavorine/logs/tavorine.log", p.LogFile);
        // Without APPDATA the usual AppData/Roaming folder is built from the home folder.
        Assert.Equal(Home("AppData", "Roaming", "Tavorine"), Resolve(null, DesktopPlatform.Windows).DataFolder);
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void WindowsAndMacOSTakeThePicturesFolderTheSystemNames(DesktopPlatform platform)
    {
        // AppPaths.Resolve is called directly because the helpers have no parameter for the
        // pictures folder the system reports.
        Assert.Equal("/users/mika/OneDrive/Pictures",
                     AppPaths.Resolve(null, _ => null, home, platform, systemPictures: "/users/mika/OneDrive/Pictures").PicturesFolder);
        // An empty answer from the system counts as none, so Pictures under the home folder is
        // used.
        Assert.Equal(Home("Pictures"), AppPaths.Resolve(null, _ => null, home, platform, systemPictures: "").PicturesFolder);
    }

    [Fact]
    public void MacOSUsesTheLibraryFolders()
    {
        // The XDG variable is set here too, and must have no effect. Store and settings share one
        // folder on this platform, while cache and log each go to their own.
        var p = Resolve(null, DesktopPlatform.MacOS, ("XDG_DATA_HOME", "/xdg/data"));
        Assert.Equal(Home("Library", "Application Support", "Tavorine", "tavorine.db"), p.StoreFile);
        Assert.Equal(Home("Library", "Application Support", "Tavorine", "settings.json"), p.SettingsFile);
        Assert.Equal(Home("Library", "Caches", "Tavorine"), p.CacheFolder);
        Assert.Equal(Home("Library", "Logs", "Tavorine", "tavorine.log"), p.LogFile);
        Assert.Equal(Home("Pictures"), p.PicturesFolder);
    }

    [Fact]
    public void TheDataFolderIsTheArgumentThenTheAppsVariableThenXdgDataHome()
    {
        // Both variables are set, and each assertion removes the current winner to show the next
        // in line: the argument, then TAVORINE_DATA_DIR, then XDG_DATA_HOME. Only the XDG folder
        // is shared between programs, so only there is "tavorine" added to the path.
        var all = new[] { ("TAVORINE_DATA_DIR", "/srv/tavorine-var"), ("XDG_DATA_HOME", "/xdg/data") };
        Assert.Equal("/opt/from-arg", Resolve("/opt/from-arg", all).DataFolder);
        Assert.Equal("/srv/tavorine-var", Resolve(null, all).DataFolder);
        Assert.Equal("/xdg/data/tavorine", Resolve(null, all[1]).DataFolder);
        // A relative argument is made absolute against the current directory, unlike a relative
        // XDG variable, which is ignored.
        Assert.Equal(Path.GetFullPath("relative-data"), Resolve("relative-data").DataFolder);
    }

    [Theory]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("XDG_CONFIG_HOME")]
    [InlineData("XDG_PICTURES_DIR")]
    [InlineData("XDG_CACHE_HOME")]
    [InlineData("XDG_STATE_HOME")]
    public void RelativeOrEmptyXdgVariablesAreIgnored(string variable)
    {
        foreach (var value in new[] { "relative/path", "", "  " })
        {
            var p = Resolve(null, (variable, value));
            // Two separate results are compared as a whole, which relies on AppPaths having value
            // equality. It also shows that the bad variable disturbs none of the other paths.
            Assert.Equal(Resolve(null), p);
        }
    }

    [Fact]
    public void TheConfigAndPicturesFoldersFollowTheXdgVariables()
    {
        var p = Resolve(null, ("XDG_CONFIG_HOME", "/xdg/config"), ("XDG_PICTURES_DIR", "/media/photos"));
        Assert.Equal("/xdg/config/tavorine", p.ConfigFolder);
        Assert.Equal("/media/photos", p.PicturesFolder);
    }

    [Fact]
    public void ThePicturesFolderComesFromTheUsersDirsFileWhenTheVariableIsNotSet()
    {
        Directory.CreateDirectory(Home(".config"));
        // The desktop entry stands first, so the right key has to be looked for. $HOME must become
        // the home folder passed to Resolve, not that of the user running the tests.
        File.WriteAllText(Home(".config", "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(Home("Bilder"), Resolve(null).PicturesFolder);
    }

    [Fact]
    public void AnIsolatedSetKeepsEverythingInOneFolder()
    {
        var p = AppPaths.Isolated(home);
        Assert.All(new[] { p.DataFolder, p.ConfigFolder, p.PicturesFolder, p.CacheFolder, p.LogFile }, f => Assert.StartsWith(home, f));
    }
}
