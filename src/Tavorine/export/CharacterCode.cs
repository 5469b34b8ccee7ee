using System.IO.Compression;
using System.Text;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// A character as a short text to paste anywhere: "TAVO1-" and the record's XML, compressed with Brotli, in
/// base64url. Reading refuses anything that is not such a code before it can cost much: a length limit on the
/// text, a limit on the unpacked size (so a small code cannot unpack into a huge one), then the hardened record
/// reader.
/// </summary>
public static class CharacterCode
{
    public const string Prefix = "TAVO1-";
    public const int MaxCodeLength = 16 * 1024;
    public const int MaxUnpackedBytes = 256 * 1024;

    public static string Write(Personaje p)
    {
        byte[] xml = Encoding.UTF8.GetBytes(p.Serialize());
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize)) brotli.Write(xml);
        return Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Reads a code; answers the record, or why the text is not a character code.</summary>
    public static CharacterImport Read(string text)
    {
        string code = new(text.Where(c => !char.IsWhiteSpace(c)).ToArray());
        if (code.Length > MaxCodeLength) return CharacterImport.Refused(Texts.Get("import.codeTooLong"));
        if (!code.StartsWith(Prefix, StringComparison.Ordinal)) return CharacterImport.Refused(Texts.Format("import.notACode", Prefix));
        byte[]? packed = FromBase64Url(code[Prefix.Length..]);
        if (packed == null || packed.Length == 0) return CharacterImport.Refused(Texts.Get("import.codeLetters"));
        string? xml = Unpack(packed);
        if (xml == null) return CharacterImport.Refused(Texts.Get("import.codeDamaged"));
        return CharacterFile.ReadRecord(xml);
    }

    private static byte[]? FromBase64Url(string body)
    {
        if (body.Any(c => !(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_'))) return null;
        string padded = body.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        try { return Convert.FromBase64String(padded); }
        catch (FormatException) { return null; }
    }

    /// <summary>Unpacks at most <see cref="MaxUnpackedBytes"/>; null when the data is not Brotli or unpacks to more.</summary>
    private static string? Unpack(byte[] packed)
    {
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
            var buffer = new byte[MaxUnpackedBytes + 1];
            int total = 0, read;
            while (total < buffer.Length && (read = brotli.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total == 0 || total > MaxUnpackedBytes) return null;
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, total);
        }
        // Brotli reports damaged data as invalid data or, for some damage, as an invalid operation.
        catch (Exception e) when (e is InvalidDataException or IOException or DecoderFallbackException or InvalidOperationException)
        {
            return null;
        }
    }
}
