namespace Tavorine.Platform;

/// <summary>The platform's permission query by permission name.</summary>
public interface IPermissions
{
    public const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    bool IsGranted(string permission);
}
