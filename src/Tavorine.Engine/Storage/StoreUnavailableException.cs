namespace Tavorine.Engine.Storage;

/// <summary>
/// The store could not be opened, read or written: another program holds it locked, the file or its folder
/// cannot be written, the disk is full. <see cref="Exception.Message"/> says so in words for the user.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null, bool locked = false)
    : IOException(message, inner)
{
    /// <summary>Another program holds the file locked (it may let go later).</summary>
    public bool Locked { get; } = locked;
}
