namespace Tavorine.Engine.Files;

/// <summary>
/// Which file a path names: its device and index number. A file deleted and made again under the same name
/// has another identity; where the system cannot tell, <see cref="Inode"/> is 0 and only presence counts.
/// </summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode);
