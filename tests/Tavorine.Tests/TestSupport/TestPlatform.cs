using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// The desktop platform inside a test's folder: the real gallery and permissions on its "Pictures" folder, and
/// an opener and a clipboard that only remember what they were asked.
/// </summary>
public sealed class TestPlatform
{
    public TestPlatform(string dataDir, AppSettings? settings = null)
    {
        settings ??= new AppSettings();
        var paths = AppPaths.Isolated(dataDir);
        // Set before Services is built, because DesktopPermissions takes this path; it joins the
        // same folder and album name that the gallery receives.
        AlbumFolder = Path.Combine(paths.PicturesFolder, settings.GalleryAlbum);
        Services = new PlatformServices
        {
            Gallery = new DesktopGallery(paths.PicturesFolder, settings.GalleryAlbum, settings.Permissions.GalleryAccess),
            Permissions = new DesktopPermissions(AlbumFolder, settings.Permissions.StorageWrite),
            Opener = Opener,
            Clipboard = Clipboard,
            DataFolder = paths.DataFolder,
            Settings = settings,
        };
        PlatformServices.Current = Services;
    }

    public PlatformServices Services { get; }
    public string AlbumFolder { get; }
    /// <summary>
    /// Property initializers run before the constructor body, so both recorders already exist when
    /// Services captures them.
    /// </summary>
    public RecordingOpener Opener { get; } = new();
    public RecordingClipboard Clipboard { get; } = new();

    public sealed class RecordingOpener : ISystemOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>False plays a computer without a program to open things with.</summary>
        public bool Works { get; set; } = true;

        public bool Open(string target)
        {
            Opened.Add(target);
            return Works;
        }
    }

    public sealed class RecordingClipboard : IPictureClipboard
    {
        public List<string> Copied { get; } = new();

        public ClipboardCopy Copy(string file)
        {
            Copied.Add(file);
            // The result is fixed, even for a file that does not exist.
            return ClipboardCopy.Path;
        }
    }
}
