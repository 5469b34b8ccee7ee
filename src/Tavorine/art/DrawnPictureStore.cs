using System.Collections.Concurrent;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// Drawn pictures kept on disk between runs, so a start or a picture the engine dropped is read back instead of
/// drawn again, and pictures need not hold their pixels in memory: a kept picture reads them from its file when
/// they are needed (the GPU upload) and may drop them again. The folder is keyed by the build of the art code:
/// another build (new or changed art) starts an empty folder and the old ones are deleted. Files are written on
/// a background thread (until then the pixels are served from memory), each under a temporary name first, so a
/// run killed half-way leaves no broken file; a file that cannot be read counts as missing. The pictures'
/// descriptions are also kept together in a <see cref="DrawnPictureIndex"/>, read once when the store opens.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "One store lives as long as the process; its writer thread ends with it.")]
public sealed class DrawnPictureStore
{
    private const int Magic = 0x31435654; // "TVC1"
    private readonly string folder;
    private readonly BlockingCollection<string> toWrite = new();
    private readonly ConcurrentDictionary<string, (Header Header, byte[] Pixels)> pending = new();
    private readonly DrawnPictureIndex index;

    /// <summary>What the index said when the store opened, by the name of the picture's file.</summary>
    private readonly Dictionary<string, Header> described = new(StringComparer.Ordinal);

    public DrawnPictureStore(string parent)
    {
        string version = typeof(DrawnPictureStore).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        folder = Path.Combine(parent, version);
        try
        {
            WasEmpty = !Directory.Exists(folder) || !Directory.EnumerateFiles(folder).Any();
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateDirectories(parent).Where(d => Path.GetFileName(d) != version))
                Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the picture cache folder \"{folder}\" cannot be used ({e.Message}); pictures are drawn every time");
        }
        index = new DrawnPictureIndex(folder);
        foreach (var (name, description) in index.Read())
            if (HeaderOf(description) is { } header) described[name] = header;
        new Thread(WriteQueued) { IsBackground = true, Name = "picture cache writer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>
    /// The picture kept for a key, or null when there is none (or it cannot be read). Only its description is
    /// read now; its pixels are read from the file when someone first needs them.
    /// </summary>
    /// <remarks>
    /// The pixels of a kept picture are read from its file when first needed; when the file is gone by then (the
    /// cache was deleted while the app ran), <paramref name="drawAgain"/> makes the picture anew.
    /// </remarks>
    public Picture? Read(string key, Func<Picture?>? drawAgain = null)
    {
        string file = FileFor(key);
        if (pending.TryGetValue(file, out var queued)) return Deferred(key, file, queued.Header, drawAgain);
        // The pixels are checked against the file's own description when they are read.
        if (described.TryGetValue(Path.GetFileName(file), out var indexed)) return Deferred(key, file, indexed, drawAgain);
        if (!File.Exists(file)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            return ReadHeader(reader) is { } header ? Deferred(key, file, header, drawAgain) : null;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Log.Warning($"the cached picture \"{key}\" could not be read ({e.Message}); it is drawn again");
            return null;
        }
    }

    /// <summary>Keeps a drawn picture for later runs (written in the background) and answers the same picture, its pixels now read from the store.</summary>
    public Picture Keep(string key, Picture picture, Func<Picture?>? drawAgain = null)
    {
        var header = new Header(picture.Name, picture.IsPremultiplied, picture.Width, picture.Height, picture.FrameWidth, picture.FrameHeight,
                                picture.OffsetX, picture.OffsetY, picture.Slice);
        string file = FileFor(key);
        pending[file] = (header, KeptPixels(picture));
        toWrite.Add(file);
        return Deferred(key, file, header, drawAgain);
    }

    /// <summary>True when the store held no picture of this build of the art when it opened (a first start).</summary>
    public bool WasEmpty { get; } = true;

    /// <summary>True when every picture kept so far is in its file (the writer thread is done with them).</summary>
    internal bool AllWritten => pending.IsEmpty;

    /// <summary>The pixels in the form the picture keeps them (no copy).</summary>
    private static byte[] KeptPixels(Picture picture) => picture.IsPremultiplied ? picture.PremultipliedRgba : picture.Rgba;

    private sealed record Header(string Name, bool Premultiplied, int Width, int Height, int FrameWidth, int FrameHeight,
                                 int OffsetX, int OffsetY, SliceBorder Slice);

    private Picture Deferred(string key, string file, Header h, Func<Picture?>? drawAgain) =>
        Picture.Deferred(h.Name, h.Width, h.Height, h.Premultiplied, () => ReadPixels(key, file, h) ?? DrawnAgain(key, h, drawAgain),
                         h.FrameWidth, h.FrameHeight, h.OffsetX, h.OffsetY, h.Slice);

    /// <summary>The pixels made anew, in the kept form, and kept again; null when they cannot be made as they were.</summary>
    private byte[]? DrawnAgain(string key, Header h, Func<Picture?>? drawAgain)
    {
        if (drawAgain?.Invoke() is not { } again || again.Width != h.Width || again.Height != h.Height) return null;
        Log.Info($"the cached picture \"{key}\" was gone and is drawn again");
        Keep(key, again);
        return h.Premultiplied ? again.PremultipliedRgba : again.Rgba;
    }

    private byte[]? ReadPixels(string key, string file, Header header)
    {
        if (pending.TryGetValue(file, out var queued)) return queued.Pixels;
        try
        {
            using var stream = new BufferedStream(File.OpenRead(file));
            using var reader = new BinaryReader(stream);
            if (ReadHeader(reader) != header) return null;
            var pixels = new byte[checked(header.Width * header.Height * 4)];
            using var inflate = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true);
            inflate.ReadExactly(pixels);
            return pixels;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Log.Warning($"the pixels of the cached picture \"{key}\" could not be read ({e.Message})");
            return null;
        }
    }

    private static Header? ReadHeader(BinaryReader reader)
    {
        if (reader.ReadInt32() != Magic) return null;
        string name = reader.ReadString();
        bool premultiplied = reader.ReadBoolean();
        int w = reader.ReadInt32(), h = reader.ReadInt32(), fw = reader.ReadInt32(), fh = reader.ReadInt32();
        int ox = reader.ReadInt32(), oy = reader.ReadInt32();
        var slice = new SliceBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return w < 0 || h < 0 ? null : new Header(name, premultiplied, w, h, fw, fh, ox, oy, slice);
    }

    /// <summary>The description in these bytes; null when they hold none.</summary>
    private static Header? HeaderOf(byte[] description)
    {
        try
        {
            return ReadHeader(new BinaryReader(new MemoryStream(description)));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>The bytes a picture's file begins with, which <see cref="ReadHeader"/> reads back.</summary>
    private static byte[] Description(Header h)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(h.Name);
            writer.Write(h.Premultiplied);
            foreach (int v in (int[])[h.Width, h.Height, h.FrameWidth, h.FrameHeight, h.OffsetX, h.OffsetY,
                                      h.Slice.Left, h.Slice.Top, h.Slice.Right, h.Slice.Bottom])
                writer.Write(v);
        }
        return bytes.ToArray();
    }

    private static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or EndOfStreamException or InvalidDataException or OverflowException or ArgumentException;

    private void WriteQueued()
    {
        WholeFile.ClearLeftovers(folder);
        foreach (var file in toWrite.GetConsumingEnumerable())
        {
            if (!pending.TryGetValue(file, out var queued)) continue;
            try
            {
                // The folder is made again when the cache was deleted while the app ran.
                Directory.CreateDirectory(folder);
                byte[] description = Description(queued.Header);
                WholeFile.Write(file, stream =>
                {
                    stream.Write(description);
                    using var deflate = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true);
                    deflate.Write(queued.Pixels);
                }, durable: false);
                pending.TryRemove(file, out _);
                index.Append(Path.GetFileName(file), description);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The pixels stay in memory for this run (or, when only the index could not be written, the
                // picture's own file describes it).
            }
        }
    }

    /// <summary>
    /// The file of a key: a 128-bit hash of it. Not a cryptographic one: nothing here is secret, and a start then
    /// need not load the system's cryptography library for every picture it reads.
    /// </summary>
    internal string FileFor(string key) =>
        Path.Combine(folder, Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes(key))));
}
