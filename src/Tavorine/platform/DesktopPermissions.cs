namespace Tavorine.Platform;

/// <summary>
/// Permissions on the desktop: writing to storage is granted while the gallery's folder can be written,
/// unless the settings refuse it. Other permissions are granted.
/// </summary>
public sealed class DesktopPermissions(string galleryFolder, bool storageWriteAllowed) : IPermissions
{
    public bool IsGranted(string permission) =>
        permission != IPermissions.WriteStorage || (storageWriteAllowed && FolderAccess.CanWrite(galleryFolder));
}
