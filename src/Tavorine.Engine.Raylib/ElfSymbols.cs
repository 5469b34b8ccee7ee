using System.Buffers.Binary;
using System.Text;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Finds functions of a loaded Linux shared library by name in its full symbol table, including those the
/// library keeps to itself (not exported). Used to reach the window library that the raylib binary carries
/// inside it, whose functions are not exported.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The addresses, in this process, of the named functions of the library that holds
    /// <paramref name="exportedName"/> at <paramref name="exportedAddress"/>; null when the library cannot be read
    /// or lacks one of them.
    /// </summary>
    public static Dictionary<string, nint>? Find(nint exportedAddress, string exportedName, IReadOnlyCollection<string> names)
    {
        if (!OperatingSystem.IsLinux() || MappedFile(exportedAddress) is not { } file) return null;
        var values = SymbolValues(File.ReadAllBytes(file), names.Append(exportedName).ToHashSet());
        if (values == null || !values.TryGetValue(exportedName, out ulong exportedValue) || names.Any(n => !values.ContainsKey(n)))
            return null;
        nint loadBase = exportedAddress - (nint)exportedValue;
        return names.ToDictionary(n => n, n => loadBase + (nint)values[n]);
    }

    /// <summary>The file mapped at the address, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || parts[0].Split('-') is not [var from, var to]) continue;
            ulong a = (ulong)address;
            if (a >= Convert.ToUInt64(from, 16) && a < Convert.ToUInt64(to, 16)) return parts[5].Trim();
        }
        return null;
    }

    /// <summary>The values of the wanted symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    private static Dictionary<string, ulong>? SymbolValues(byte[] elf, HashSet<string> wanted)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return null;
        var span = elf.AsSpan();
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = span[(int)(sectionsAt + (ulong)(i * sectionSize))..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var names = span[(int)(sectionsAt + (ulong)(link * sectionSize))..];
            return Read(span, section, (int)BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]), wanted);
        }
        return null;
    }

    /// <remarks>The names are compared as bytes: the table holds thousands, and the window waits for this.</remarks>
    private static Dictionary<string, ulong> Read(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> section, int namesAt, HashSet<string> wanted)
    {
        int at = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        var names = wanted.Select(n => (Text: n, Bytes: Encoding.ASCII.GetBytes(n + "\0"))).ToArray();
        var found = new Dictionary<string, ulong>();
        for (int s = at; s + SymbolSize <= at + size && found.Count < wanted.Count; s += SymbolSize)
        {
            int nameAt = namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf[s..]);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(elf[(s + 8)..]);
            if (value == 0) continue;
            var name = elf[nameAt..];
            foreach (var (text, bytes) in names)
                if (name.StartsWith(bytes)) found.TryAdd(text, value);
        }
        return found;
    }
}
