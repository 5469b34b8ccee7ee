/*
 * Has AppIconFiles.Write fill a temporary folder and reads back the three kinds of icon: theme
 * PNGs, a Windows .ico and a Mac .icns. The two container tests walk the file by its own lengths
 * and offsets and hand each embedded PNG to Look, which decodes it. xUnit makes a new instance for
 * each test, so each has its own folder, deleted by Dispose.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public sealed class AppIconFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The PNG's size, and whether its centre is drawn (not transparent).</summary>
    private static (int Width, int Height, bool CentreDrawn) Look(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png.ToArray());
        Assert.NotNull(bitmap);
        // Only a fully opaque centre counts as drawn; a half-transparent one gives false.
        return (bitmap.Width, bitmap.Height, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha == 255);
    }

    [Fact]
    public void TheThemeIconsAreDrawnPngsOfTheirFoldersSize()
    {
        AppIconFiles.Write(folder);
        foreach (int size in AppIconFiles.ThemeSizes)
            Assert.Equal((size, size, true), Look(File.ReadAllBytes(Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", AppIconFiles.ThemeIconName + ".png"))));
        Assert.Contains(48, AppIconFiles.ThemeSizes);
        Assert.Contains(512, AppIconFiles.ThemeSizes);
    }

    [Fact]
    public void TheWindowsIconListsEachImageWithItsSizeAndPlace()
    {
        AppIconFiles.Write(folder);
        var ico = File.ReadAllBytes(Path.Combine(folder, "tavorine.ico")).AsSpan();
        // The .ico header is three little-endian 16-bit numbers: 0, the type 1 for icons, and the
        // image count.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico[2..])));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico[4..]);
        Assert.Equal(AppIconFiles.WindowsSizes.Length, count);
        // The images start right after the 6-byte header and the 16-byte entries; three entries
        // would put the first at 54.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.Slice(6 + 16 * i, 16);
            // One byte can't hold 256, so the format writes it as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(AppIconFiles.WindowsSizes[i], size);
            // Each image must begin where the one before ended, so gaps and overlaps both fail.
            Assert.Equal(end, offset);
            Assert.Equal((size, size, true), Look(ico.Slice(offset, length)));
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void TheMacIconIsAChainOfTypedPngImagesUpTo1024Pixels()
    {
        AppIconFiles.Write(folder);
        var icns = File.ReadAllBytes(Path.Combine(folder, "tavorine.icns")).AsSpan();
        Assert.Equal("icns", Encoding.ASCII.GetString(icns[..4]));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns[4..]));
        var found = new List<(string, int)>();
        for (int offset = 8; offset < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns.Slice(offset, 4));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns[(offset + 4)..]);
            // An entry's length includes its 8-byte header of type and length, so the PNG is 8
            // bytes shorter while the step to the next entry is the full length.
            var (width, height, drawn) = Look(icns.Slice(offset + 8, length - 8));
            Assert.Equal(width, height);
            Assert.True(drawn);
            found.Add((type, width));
            offset += length;
        }
        // Compares types and sizes together and in order.
        Assert.Equal(AppIconFiles.MacTypes, found);
        Assert.Contains(("ic10", 1024), found);
    }
}
