using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tavorine.Export;

/// <summary>
/// File names of the slot icons. A character's name can hold characters no file system takes, and two names
/// that differ only in case are one file on a case-insensitive disk; so the file keeps a readable form of the
/// name followed by a short fingerprint of the exact name: "Mika" is "Mika-1f0c2a7e.JPG". The name stays
/// recognisable, the file name is valid on Linux, macOS and Windows, and no two names share a file.
/// </summary>
public static class IconFiles
{
    private const int ReadableLength = 40;

    public static string FileName(string name) => $"{Readable(name)}-{Fingerprint(name)}{JpegFile.Extension}";

    public static string PathIn(string folder, string name) => Path.Combine(folder, FileName(name));

    /// <summary>Letters, digits and spaces of the name (up to 40 characters); anything else becomes "_".</summary>
    public static string Readable(string name)
    {
        var text = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(name.Trim());
        while (elements.MoveNext() && text.Length < ReadableLength)
        {
            string element = elements.GetTextElement();
            bool plain = element.All(c => char.IsLetterOrDigit(c) || c == ' ' || char.IsSurrogate(c)
                                          || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);
            text.Append(plain ? element : "_");
        }
        return text.Length == 0 ? "character" : text.ToString();
    }

    /// <summary>The first 32 bits of the SHA-256 of the exact name, in hexadecimal.</summary>
    private static string Fingerprint(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 4));
}
