namespace Tavorine.Platform;

/// <summary>The photo gallery: whether the app may use it, and saving a picture into one of its albums.</summary>
public interface IGallery
{
    /// <summary>True when the app may read the gallery: its album folder can be reached and written, and the settings allow it.</summary>
    bool HasReadAccess();

    /// <summary>
    /// Saves encoded picture bytes into the album under the file name; throws an <see cref="IOException"/> when
    /// it cannot, and when the album already holds a picture of that name, which is never replaced.
    /// </summary>
    void SaveToAlbum(byte[] bytes, string album, string fileName);

    /// <summary>True when the album holds a file of that name.</summary>
    bool Contains(string album, string fileName);

    /// <summary>Where the album's pictures lie, for showing and opening them.</summary>
    string AlbumFolder(string album);
}
