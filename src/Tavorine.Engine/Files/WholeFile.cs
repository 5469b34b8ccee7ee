using System.Diagnostics;
using System.Globalization;

namespace Tavorine.Engine.Files;

/// <summary>
/// The one way the app writes a file: the contents go to a hidden temporary file in the same folder, are flushed
/// to the disk, and only then take the real name in one rename. A kill, a full disk or a failed encoder leaves the
/// old file (or no file) under the real name, never a cut one; the temporary file a killed run leaves behind
/// carries its process number, and <see cref="ClearLeftovers"/> removes it at a later start.
/// </summary>
public static class WholeFile
{
    /// <summary>How every temporary file's name ends.</summary>
    public const string LeftoverMark = ".tavorine-part";

    private const int MaxNameAttempts = 1000;

    /// <summary>Writes <paramref name="bytes"/> as the whole file; unless <paramref name="replace"/>, a file already there is kept and <see cref="IOException"/> thrown.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool replace = true)
    {
        byte[] copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), replace);
    }

    /// <summary>
    /// Writes what <paramref name="content"/> puts into the stream as the whole file. A file that is only a copy
    /// of something the app can make again (a cache) may skip the flush to the disk with <paramref name="durable"/>
    /// false: a power cut may then lose it, but never leaves it cut under its name.
    /// </summary>
    public static void Write(string path, Action<Stream> content, bool replace = true, bool durable = true) =>
        WriteThenName(path, content, durable, temporary =>
        {
            File.Move(temporary, path, replace);
            return path;
        });

    /// <summary>
    /// Writes the whole file under <paramref name="path"/>, or, when that name is taken by the time it is
    /// finished, beside it with "-2", "-3" … added; never replaces a file. Answers the name it took.
    /// </summary>
    public static string WriteUnique(string path, Action<Stream> content) => WriteThenName(path, content, durable: true, temporary =>
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!, name = Path.GetFileNameWithoutExtension(path), extension = Path.GetExtension(path);
        for (int n = 1; n <= MaxNameAttempts; n++)
        {
            string chosen = n == 1 ? path : Path.Combine(folder, $"{name}-{n}{extension}");
            if (File.Exists(chosen)) continue;
            try
            {
                File.Move(temporary, chosen, overwrite: false);
                return chosen;
            }
            catch (IOException) when (File.Exists(chosen)) { }
        }
        throw new IOException($"every name like \"{name}{extension}\" is taken in \"{folder}\"");
    });

    private static string WriteThenName(string path, Action<Stream> content, bool durable, Func<string, string> name)
    {
        ArgumentNullException.ThrowIfNull(content);
        string temporary = TemporaryFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                content(stream);
                stream.Flush(flushToDisk: durable);
            }
            return name(temporary);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>A hidden name beside <paramref name="path"/> that no other writer takes.</summary>
    public static string TemporaryFor(string path)
    {
        string full = Path.GetFullPath(path);
        string unique = string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessId}-{Random.Shared.Next():x8}");
        return Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{unique}{LeftoverMark}");
    }

    /// <summary>
    /// Removes the temporary files that runs no longer alive left in <paramref name="folder"/> (a missing folder
    /// has none). Answers how many went.
    /// </summary>
    public static int ClearLeftovers(string folder)
    {
        int cleared = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (string file in Directory.EnumerateFiles(folder, "*" + LeftoverMark))
            {
                if (WriterOf(Path.GetFileName(file)) is { } writer && IsAlive(writer)) continue;
                if (TryDelete(file)) cleared++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return cleared;
    }

    /// <summary>The process number in a temporary file's name, or null for a name this class did not make.</summary>
    private static int? WriterOf(string fileName)
    {
        string stem = fileName[..^LeftoverMark.Length];
        int dot = stem.LastIndexOf('.');
        int dash = stem.LastIndexOf('-');
        if (dot < 0 || dash < dot) return null;
        return int.TryParse(stem.AsSpan(dot + 1, dash - dot - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    private static bool IsAlive(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
