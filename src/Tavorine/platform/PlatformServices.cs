using Tavorine.Engine.Core;
using Tavorine.Shell;

namespace Tavorine.Platform;

/// <summary>
/// What the phone's platform gives the game, in its desktop form: the gallery, permissions, the system's
/// opener, the clipboard, the app's private data folder and the settings with the outside addresses.
/// </summary>
public sealed class PlatformServices
{
    public required IGallery Gallery { get; init; }
    public required IPermissions Permissions { get; init; }
    public required ISystemOpener Opener { get; init; }
    public required IPictureClipboard Clipboard { get; init; }

    /// <summary>The app's private, persistent folder (slot icons, the share file).</summary>
    public required string DataFolder { get; init; }

    public required AppSettings Settings { get; init; }

    /// <summary>The services of the running app; the app (or a test) sets them at start-up.</summary>
    public static PlatformServices Current
    {
        get => Ambient.Get<PlatformServices>() ?? throw new InvalidOperationException("PlatformServices.Current is used before the app set it up.");
        set => Ambient.Set(value);
    }

    /// <summary>The desktop services for these folders and settings.</summary>
    public static PlatformServices ForDesktop(AppPaths paths, AppSettings settings, Action<string>? setClipboardText) => new()
    {
        Gallery = new DesktopGallery(paths.PicturesFolder, settings.GalleryAlbum, settings.Permissions.GalleryAccess),
        Permissions = new DesktopPermissions(Path.Combine(paths.PicturesFolder, settings.GalleryAlbum), settings.Permissions.StorageWrite),
        Opener = new DesktopOpener(),
        Clipboard = new DesktopPictureClipboard(setClipboardText),
        DataFolder = paths.DataFolder,
        Settings = settings,
    };
}
