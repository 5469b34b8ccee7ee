using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tavorine.Engine.Files;

/// <summary>
/// The kind and identity of a file, asked without opening it: opening a named pipe waits until another program
/// opens its other end, so a reader must know what it has before it opens anything.
/// </summary>
/// <remarks>
/// On Linux this is one <c>statx</c> call (its record has the same layout on every processor). Elsewhere, and on a
/// C library too old to have it, the file attributes stand in: Windows marks devices, and other systems report
/// every non-folder as a regular file.
/// </remarks>
public static class FileFacts
{
    private const int CurrentFolder = -100;
    private const uint AskTypeInodeSize = 0x1 | 0x100 | 0x200;
    private const int NoSuchFile = 2, NoSuchFolder = 20;
    private const int RecordBytes = 256;
    private const int ModeOffset = 28, InodeOffset = 32, DeviceMajorOffset = 136, DeviceMinorOffset = 140;
    private const ushort TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, PipeType = 0x1000;

    /// <summary>What <paramref name="path"/> names (links followed).</summary>
    public static FileKind KindOf(string path) => Ask(path).Kind;

    /// <summary>The identity of the file at <paramref name="path"/>, or null when nothing is there.</summary>
    public static FileIdentity? IdentityOf(string path) => Ask(path) is { Kind: not FileKind.Missing } facts ? facts.Identity : null;

    /// <summary>Whether this system's C library has <c>statx</c> (Linux with glibc 2.28 or later, or musl 1.2.5).</summary>
    private static readonly Lazy<bool> HasStatx = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = NativeMethods.statx(CurrentFolder, NulTerminated("/"), 0, AskTypeInodeSize, new byte[RecordBytes]);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    });

    private static (FileKind Kind, FileIdentity Identity) Ask(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (HasStatx.Value) return AskLinux(path);
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return (FileKind.Directory, default);
        if (!info.Exists) return (FileKind.Missing, default);
        return ((info.Attributes & FileAttributes.Device) != 0 ? FileKind.Device : FileKind.Regular, default);
    }

    private static (FileKind, FileIdentity) AskLinux(string path)
    {
        var record = new byte[RecordBytes];
        if (NativeMethods.statx(CurrentFolder, NulTerminated(path), 0, AskTypeInodeSize, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // Any other refusal (no permission on a folder on the way) is left to the opening, which says why.
            return (error is NoSuchFile or NoSuchFolder ? FileKind.Missing : FileKind.Regular, default);
        }
        ushort mode = BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(ModeOffset));
        ulong inode = BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(InodeOffset));
        ulong device = (ulong)BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(DeviceMajorOffset)) << 32
                       | BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(DeviceMinorOffset));
        var kind = (mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            PipeType => FileKind.Pipe,
            _ => FileKind.Device,
        };
        return (kind, new FileIdentity(device, inode));
    }

    private static byte[] NulTerminated(string path)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private static class NativeMethods
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int statx(int dirfd, byte[] pathname, int flags, uint mask, byte[] statxbuf);
    }
}
