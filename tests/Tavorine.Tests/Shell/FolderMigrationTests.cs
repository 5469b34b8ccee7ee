/*
 * Checks how FolderMigration.MoveEarlier carries data, settings, cache and log from the earlier
 * folders to those of the platform, and which paths it hands back. Each test lays out files under
 * a temporary home, calls MoveEarlier with the new and the earlier paths, and reads the files
 * through the result. The result matters because it can differ from the new paths passed in, when
 * the data folder cannot be moved.
 */
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class FolderMigrationTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("tavorine-move-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private string Home(params string[] parts) => Path.Combine([home, .. parts]);

    private static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Both layouts are resolved with no argument and every variable unset, so they depend only on
    /// the temporary home and the platform.
    /// </summary>
    private AppPaths Earlier => FolderMigration.EarlierLayout(null, _ => null, home);

    private AppPaths Now(DesktopPlatform platform) => AppPaths.Resolve(null, _ => null, home, platform);

    [Fact]
    public void OnLinuxTheDataStaysAndTheCacheAndLogMoveOutOfIt()
    {
        Write(Home(".local", "share", "tavorine", "tavorine.db"), "store");
        Write(Home(".local", "share", "tavorine", "cache", "pictures", "a.bin"), "picture");
        Write(Home(".local", "share", "tavorine", "tavorine.log"), "old log");

        var paths = FolderMigration.MoveEarlier(Now(DesktopPlatform.Linux), Earlier);

        // The data folder is the same in both layouts on Linux, so only the cache and the log have
        // to leave it.
        Assert.Equal(Now(DesktopPlatform.Linux), paths);
        Assert.Equal("store", File.ReadAllText(paths.StoreFile));
        Assert.Equal("picture", File.ReadAllText(Path.Combine(paths.CacheFolder, "pictures", "a.bin")));
        Assert.Equal("old log", File.ReadAllText(paths.LogFile));
        Assert.False(Directory.Exists(Home(".local", "share", "tavorine", "cache")));
        Assert.False(File.Exists(Home(".local", "share", "tavorine", "tavorine.log")));
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void OnWindowsAndMacOSTheEarlierFoldersMoveIntoThePlatformsOwn(DesktopPlatform platform)
    {
        Write(Home(".local", "share", "tavorine", "tavorine.db"), "store");
        // A file other than the store shows that the folder's whole content is moved, not just the
        // files AppPaths names.
        Write(Home(".local", "share", "tavorine", "Mika-1.JPG"), "icon");
        Write(Home(".config", "tavorine", "settings.json"), "{}");

        var paths = FolderMigration.MoveEarlier(Now(platform), Earlier);

        Assert.Equal("store", File.ReadAllText(paths.StoreFile));
        Assert.True(File.Exists(Path.Combine(paths.DataFolder, "Mika-1.JPG")));
        Assert.Equal("{}", File.ReadAllText(paths.SettingsFile));
        Assert.False(Directory.Exists(Home(".local", "share", "tavorine")));
    }

    [Fact]
    public void NothingIsMovedOverWhatTheNewPlacesAlreadyHold()
    {
        var now = Now(DesktopPlatform.MacOS);
        Write(Home(".local", "share", "tavorine", "tavorine.db"), "old store");
        Write(now.StoreFile, "new store");
        // This cache lies inside the new data folder, not the earlier one, and must be cleared out
        // from there too.
        Write(Path.Combine(now.DataFolder, "cache", "x"), "old cache");
        Write(Path.Combine(now.CacheFolder, "x"), "new cache");

        var paths = FolderMigration.MoveEarlier(now, Earlier);

        Assert.Equal("new store", File.ReadAllText(paths.StoreFile));
        // A store that is not moved stays where it was, since it holds user data. The leftover
        // cache below is deleted instead.
        Assert.Equal("old store", File.ReadAllText(Home(".local", "share", "tavorine", "tavorine.db")));
        Assert.Equal("new cache", File.ReadAllText(Path.Combine(paths.CacheFolder, "x")));
        Assert.False(Directory.Exists(Path.Combine(now.DataFolder, "cache")), "a cache that cannot move is dropped");
    }

    [Fact]
    public void ADataFolderThatCannotMoveStaysInUseWhereItIs()
    {
        var now = Now(DesktopPlatform.Windows);
        Write(Home(".local", "share", "tavorine", "tavorine.db"), "store");
        // A file where the new folder's parent should be: the move cannot be made.
        Write(Path.GetDirectoryName(now.DataFolder)!, "in the way");

        var paths = FolderMigration.MoveEarlier(now, Earlier);

        // The result points back to the earlier folder, so a caller that went on using the paths
        // it passed in would miss the store.
        Assert.Equal(Home(".local", "share", "tavorine"), paths.DataFolder);
        Assert.Equal("store", File.ReadAllText(paths.StoreFile));
    }
}
