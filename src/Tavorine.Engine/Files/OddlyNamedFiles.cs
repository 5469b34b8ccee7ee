using System.Runtime.InteropServices;
using System.Text;

namespace Tavorine.Engine.Files;

/// <summary>
/// Files whose names are not UTF-8 (a name written in an older encoding): the runtime lists them with the bad
/// bytes replaced, under a name that opens nothing. Here they are found by their bytes, shown under a readable
/// name (each stray byte read as Latin-1), and opened by their bytes. Linux only; elsewhere there are none.
/// </summary>
public static class OddlyNamedFiles
{
    private const int NameOffset = 19;
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>A file of the folder whose name is not UTF-8.</summary>
    public sealed record Entry(string ShownName, byte[] RawPath);

    /// <summary>The files of <paramref name="folder"/> whose names are not UTF-8.</summary>
    public static IReadOnlyList<Entry> In(string folder)
    {
        if (!OperatingSystem.IsLinux()) return [];
        byte[] folderBytes = Encoding.UTF8.GetBytes(folder.TrimEnd('/') + "/");
        var found = new List<Entry>();
        IntPtr directory = NativeMethods.opendir(NulTerminated(folderBytes));
        if (directory == IntPtr.Zero) return found;
        try
        {
            for (IntPtr entry; (entry = NativeMethods.readdir(directory)) != IntPtr.Zero;)
            {
                byte[] name = NameAt(entry + NameOffset);
                if (IsUtf8(name)) continue;
                found.Add(new Entry(Encoding.Latin1.GetString(name), [.. folderBytes, .. name]));
            }
        }
        finally
        {
            _ = NativeMethods.closedir(directory);
        }
        return found;
    }

    /// <summary>
    /// Opens the file for reading (without waiting, should it be a pipe) and answers a path that names the open
    /// file, for as long as the answer is not disposed.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    public static OpenedFile Open(Entry entry)
    {
        int descriptor = NativeMethods.open(NulTerminated(entry.RawPath), ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0) throw new IOException($"\"{entry.ShownName}\" cannot be opened (error {Marshal.GetLastPInvokeError()})");
        return new OpenedFile(descriptor);
    }

    /// <summary>An open file and a path that names it while it is open.</summary>
    public sealed class OpenedFile : IDisposable
    {
        private readonly int descriptor;
        private bool closed;

        internal OpenedFile(int descriptor)
        {
            this.descriptor = descriptor;
            Path = $"/proc/self/fd/{descriptor}";
        }

        public string Path { get; }

        public void Dispose()
        {
            if (closed) return;
            closed = true;
            _ = NativeMethods.close(descriptor);
        }
    }

    private static bool IsUtf8(byte[] name)
    {
        try
        {
            StrictUtf8.GetCharCount(name);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static byte[] NameAt(IntPtr start)
    {
        var bytes = new List<byte>();
        for (int i = 0; Marshal.ReadByte(start, i) is var b && b != 0; i++) bytes.Add(b);
        return [.. bytes];
    }

    private static byte[] NulTerminated(byte[] path) => [.. path, 0];

    private static class NativeMethods
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern IntPtr opendir(byte[] name);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern IntPtr readdir(IntPtr directory);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int closedir(IntPtr directory);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int open(byte[] pathname, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int close(int descriptor);
    }
}
