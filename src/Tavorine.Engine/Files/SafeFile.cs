using System.Text;

namespace Tavorine.Engine.Files;

/// <summary>
/// The one way the app reads a whole file it did not just write: only a regular file is opened (a pipe would
/// wait for a writer, a device would never end), and the length limit counts the bytes as they are read, so a
/// file whose reported size is wrong, or one that grows while it is read, still stops at the limit.
/// </summary>
public static class SafeFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The file's bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">It is a folder, a pipe or a device, or longer than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        CheckRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        for (int read; (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - bytes.Length))) > 0;)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > maxBytes) throw new FileRefusedException($"{path} is longer than {maxBytes} bytes", tooLong: true);
        }
        return bytes.ToArray();
    }

    /// <summary>The file's text, read as UTF-8 (a byte-order mark is skipped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        byte[] bytes = ReadAll(path, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    /// <summary>True when a regular file is at <paramref name="path"/>: one a reader may open.</summary>
    public static bool IsRegular(string path) => FileFacts.KindOf(path) == FileKind.Regular;

    /// <summary>Throws unless <paramref name="path"/> names a regular file (or nothing, which the opening reports).</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">A folder, a pipe or a device is there.</exception>
    public static void CheckRegular(string path)
    {
        switch (FileFacts.KindOf(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"{path} is not there", path);
            case FileKind.Directory: throw new FileRefusedException($"{path} is a folder, not a file");
            case FileKind.Pipe or FileKind.Device: throw new FileRefusedException($"{path} is a pipe or a device, not a file");
        }
    }
}
