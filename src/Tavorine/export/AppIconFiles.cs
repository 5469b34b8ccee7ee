using System.Buffers.Binary;
using Tavorine.Art.Interface;

namespace Tavorine.Export;

/// <summary>
/// The icon files the packages carry, all drawn by <see cref="AppIcon"/>: PNGs for the freedesktop hicolor theme,
/// a Windows .ico and a macOS .icns (both containers of PNG images).
/// </summary>
public static class AppIconFiles
{
    /// <summary>The icon's name in the icon theme: the app's id, as the desktop entry and the Flatpak name it.</summary>
    public const string ThemeIconName = "app.tavorine.Tavorine";

    /// <summary>The hicolor theme's sizes.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes of a Windows icon; 256 is the largest the format holds.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns image types that hold a PNG, with their pixel sizes.</summary>
    public static readonly (string Type, int Size)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>
    /// Writes hicolor/NxN/apps/<see cref="ThemeIconName"/>.png for each theme size, tavorine.ico and tavorine.icns into
    /// <paramref name="folder"/>; answers the files written.
    /// </summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var pngs = ThemeSizes.Concat(WindowsSizes).Concat(MacTypes.Select(t => t.Size)).Distinct().ToDictionary(s => s, AppIcon.Png);
        var files = new List<string>();
        foreach (int size in ThemeSizes)
        {
            string file = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", ThemeIconName + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, pngs[size]);
            files.Add(file);
        }
        files.Add(WriteFile(Path.Combine(folder, "tavorine.ico"), Ico(WindowsSizes.Select(s => (s, pngs[s])).ToList())));
        files.Add(WriteFile(Path.Combine(folder, "tavorine.icns"), Icns(MacTypes.Select(t => (t.Type, pngs[t.Size])).ToList())));
        return files;
    }

    private static string WriteFile(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>An .ico: a 6-byte header, a 16-byte entry per image (0 stands for 256 pixels), then the PNGs.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int offset = 6 + 16 * images.Count;
        var bytes = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span.Slice(6 + 16 * i, 16);
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return bytes;
    }

    /// <summary>An .icns: "icns" and the file's length, then per image its four-letter type, its length with the 8-byte head, and the PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var bytes = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        var span = bytes.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)bytes.Length);
        int offset = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return bytes;
    }
}
