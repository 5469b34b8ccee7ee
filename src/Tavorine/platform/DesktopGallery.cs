using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;

namespace Tavorine.Platform;

/// <summary>
/// The gallery on the desktop: albums are folders in the user's Pictures folder. Access is granted while the
/// main album's folder can be created and written, unless the settings refuse it.
/// </summary>
public sealed class DesktopGallery(string picturesFolder, string mainAlbum, bool accessAllowed) : IGallery
{
    public bool HasReadAccess() => accessAllowed && FolderAccess.CanWrite(AlbumFolder(mainAlbum));

    public string AlbumFolder(string album) => Path.Combine(picturesFolder, album);

    public bool Contains(string album, string fileName) =>
        FolderAccess.IsPlainName(album) && FolderAccess.IsPlainName(fileName) && File.Exists(Path.Combine(AlbumFolder(album), fileName));

    public void SaveToAlbum(byte[] bytes, string album, string fileName)
    {
        if (!FolderAccess.IsPlainName(album) || !FolderAccess.IsPlainName(fileName))
            throw new IOException($"\"{album}/{fileName}\" is not a plain album and file name");
        string folder = AlbumFolder(album);
        Directory.CreateDirectory(folder);
        WholeFile.Write(Path.Combine(folder, fileName), bytes, replace: false);
        Log.Info($"picture saved into the album: {Path.Combine(folder, fileName)}");
    }
}
