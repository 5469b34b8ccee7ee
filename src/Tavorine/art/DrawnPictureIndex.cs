using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Tavorine.Engine.Files;

namespace Tavorine.Art;

/// <summary>
/// The descriptions of the pictures a <see cref="DrawnPictureStore"/> holds, kept in one file beside them, so that
/// a start reads them in one go instead of opening each picture's file. The store's writer adds a record for each
/// picture it writes. Each record ends in a checksum: a record cut short by a killed run, or damaged since, ends
/// the reading there, and the pictures it would have described are read from their own files.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The index is written as long as its store lives, which is as long as the process.")]
internal sealed class DrawnPictureIndex(string folder)
{
    public const string FileName = "index";
    private const long MaxBytes = 64L * 1024 * 1024;
    private const int PictureNameLength = 32;
    private readonly string path = Path.Combine(folder, FileName);
    private FileStream? appending;

    /// <summary>
    /// The descriptions in the file by the name of the picture's file (a later record of a name wins); none when
    /// there is no file or it cannot be read.
    /// </summary>
    public Dictionary<string, byte[]> Read()
    {
        var descriptions = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAll(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return descriptions;
        }
        var rest = bytes.AsSpan();
        while (rest.Length >= 4 + PictureNameLength + 4)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            if (length <= PictureNameLength || length > rest.Length - 8) break;
            var record = rest.Slice(4, length);
            if (BinaryPrimitives.ReadUInt32LittleEndian(rest[(4 + length)..]) != XxHash32.HashToUInt32(record)) break;
            string name = Encoding.ASCII.GetString(record[..PictureNameLength]);
            if (!name.All(char.IsAsciiHexDigitUpper)) break;
            descriptions[name] = record[PictureNameLength..].ToArray();
            rest = rest[(8 + length)..];
        }
        return descriptions;
    }

    /// <summary>Adds the description of the picture in the file named <paramref name="name"/>; only the store's writer thread calls it.</summary>
    /// <exception cref="IOException">The index cannot be written.</exception>
    public void Append(string name, ReadOnlySpan<byte> description)
    {
        var record = new byte[4 + PictureNameLength + description.Length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(record, PictureNameLength + description.Length);
        Encoding.ASCII.GetBytes(name, record.AsSpan(4, PictureNameLength));
        description.CopyTo(record.AsSpan(4 + PictureNameLength));
        BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(record.Length - 4), XxHash32.HashToUInt32(record.AsSpan(4, record.Length - 8)));
        // A folder deleted while the app runs takes the open index with it: a new one is begun.
        if (appending == null || !File.Exists(path))
        {
            appending?.Dispose();
            appending = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        appending.Write(record);
        appending.Flush();
    }
}
