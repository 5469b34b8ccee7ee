using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// Drawn pictures kept on disk between runs, so a start or a picture the engine dropped is read back instead of
/// drawn again. The folder is keyed by the build of the art code: another build (new or changed art) starts an
/// empty folder and the old ones are deleted. Files are written on a background thread, each under a temporary
/// name first, so a run killed half-way leaves no broken file; a file that cannot be read counts as missing.
/// </summary>
public sealed class DrawnPictureStore
{
    private const int Magic = 0x31435654; // "TVC1"
    private readonly string folder;
    private readonly BlockingCollection<(string File, bool Premultiplied, byte[] Pixels, Picture Picture)> toWrite = new();

    public DrawnPictureStore(string parent)
    {
        string version = typeof(DrawnPictureStore).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        folder = Path.Combine(parent, version);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateDirectories(parent).Where(d => Path.GetFileName(d) != version))
                Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the picture cache folder \"{folder}\" cannot be used ({e.Message}); pictures are drawn every time");
        }
        new Thread(WriteQueued) { IsBackground = true, Name = "picture cache writer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>The picture kept for a key, or null when there is none (or it cannot be read).</summary>
    public Picture? Read(string key)
    {
        string file = FileFor(key);
        if (!File.Exists(file)) return null;
        try
        {
            using var stream = new BufferedStream(File.OpenRead(file));
            using var reader = new BinaryReader(stream);
            if (reader.ReadInt32() != Magic) return null;
            string name = reader.ReadString();
            bool premultiplied = reader.ReadBoolean();
            int w = reader.ReadInt32(), h = reader.ReadInt32(), fw = reader.ReadInt32(), fh = reader.ReadInt32();
            int ox = reader.ReadInt32(), oy = reader.ReadInt32();
            var slice = new SliceBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var pixels = new byte[checked(w * h * 4)];
            using (var inflate = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true))
                inflate.ReadExactly(pixels);
            return premultiplied
                ? Picture.FromPremultiplied(name, w, h, pixels, fw, fh, ox, oy, slice)
                : new Picture(name, w, h, pixels, fw, fh, ox, oy) { Slice = slice };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or InvalidDataException or OverflowException or ArgumentException)
        {
            Log.Warning($"the cached picture \"{key}\" could not be read ({e.Message}); it is drawn again");
            return null;
        }
    }

    /// <summary>Keeps a drawn picture for later runs (written in the background).</summary>
    public void Keep(string key, Picture picture)
    {
        bool premultiplied = picture.IsPremultiplied;
        toWrite.Add((FileFor(key), premultiplied, KeptPixels(picture), picture));
    }

    /// <summary>The pixels in the form the picture keeps them (no copy), taken before the engine may drop them.</summary>
    public static byte[] KeptPixels(Picture picture) => picture.IsPremultiplied ? picture.PremultipliedRgba : picture.Rgba;

    private void WriteQueued()
    {
        foreach (var (file, premultiplied, pixels, picture) in toWrite.GetConsumingEnumerable())
        {
            string temporary = file + "." + Environment.ProcessId + ".tmp";
            try
            {
                using (var stream = new BufferedStream(File.Create(temporary)))
                using (var writer = new BinaryWriter(stream))
                {
                    writer.Write(Magic);
                    writer.Write(picture.Name);
                    writer.Write(premultiplied);
                    foreach (int v in (int[])[picture.Width, picture.Height, picture.FrameWidth, picture.FrameHeight, picture.OffsetX, picture.OffsetY,
                                              picture.Slice.Left, picture.Slice.Top, picture.Slice.Right, picture.Slice.Bottom])
                        writer.Write(v);
                    writer.Flush();
                    using var deflate = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true);
                    deflate.Write(pixels);
                }
                File.Move(temporary, file, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                try { File.Delete(temporary); } catch (IOException) { }
            }
        }
    }

    private string FileFor(string key) =>
        Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16));
}
