namespace Tavorine.Engine.Files;

/// <summary>What a path names, as the file system says without the file being opened.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe: opening it waits until another program opens its other end.</summary>
    Pipe,

    /// <summary>A device or a socket: reading one may never end.</summary>
    Device,
}
