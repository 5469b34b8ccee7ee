/*
 * Checks ScaledPictureLoader.Load on real files in a temporary folder. The result carries either a
 * Picture or a Problem, and the tests check which one is set. Ordinary pictures are encoded with
 * SkiaSharp, while the oversized one is only a PNG header put together by hand, with its checksum
 * computed here.
 */
using SkiaSharp;
using Tavorine.Platform;

namespace Tavorine.Tests.Scene;

public class ScaledPictureLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-pictures-").FullName;
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(int w, int h, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Coral);
        using var data = bitmap.Encode(format, 90);
        // Size and format are both in the name, so the JPEG and PNG versions of one case don't
        // overwrite each other.
        string path = Path.Combine(folder, $"{w}x{h}.{format}");
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>
    /// The longer side is brought down to max and smaller pictures aren't enlarged. For 1081 × 1
    /// the scaled height is 1 × 1080 / 1081, just under 1, and must not be cut down to 0.
    /// </summary>
    [Theory]
    [InlineData(4000, 3000, 1080, 1080, 810)]
    [InlineData(3000, 4000, 1080, 810, 1080)]
    [InlineData(500, 300, 1080, 500, 300)]
    [InlineData(1081, 1, 1080, 1080, 1)]
    public void Pictures_arrive_at_most_max_size_on_their_larger_side(int w, int h, int max, int expectedW, int expectedH)
    {
        foreach (var format in new[] { SKEncodedImageFormat.Jpeg, SKEncodedImageFormat.Png })
        {
            var loaded = ScaledPictureLoader.Load(Write(w, h, format), max, "LoadedFondo");
            Assert.Null(loaded.Problem);
            Assert.Equal((expectedW, expectedH), (loaded.Picture!.Width, loaded.Picture.Height));
        }
    }

    [Fact]
    public void An_absurd_size_in_the_header_is_refused_before_anything_is_decoded()
    {
        string path = Path.Combine(folder, "huge.png");
        // 100,000 × 100,000 is ten billion pixels, about 40 GB at four bytes each.
        File.WriteAllBytes(path, PngHeader(100_000, 100_000));
        long before = GC.GetAllocatedBytesForCurrentThread();

        var loaded = ScaledPictureLoader.Load(path, 1080, "LoadedFondo");

        Assert.Null(loaded.Picture);
        Assert.NotNull(loaded.Problem);
        // The counter covers managed allocations on this thread. Staying under 10 MB shows that no
        // pixel array was created for the claimed size.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 10_000_000);
    }

    [Theory]
    [InlineData("text.jpg", "not a picture at all")]
    [InlineData("empty.png", "")]
    public void A_file_that_is_no_picture_is_reported(string name, string content)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        var loaded = ScaledPictureLoader.Load(path, 1080, "x");
        Assert.Null(loaded.Picture);
        Assert.Equal("it is not a PNG or JPEG picture", loaded.Problem);
        // A missing file gets its own message, distinct from that for unreadable content.
        Assert.Equal("the file is not there any more", ScaledPictureLoader.Load(Path.Combine(folder, "gone.png"), 1080, "x").Problem);
    }

    /// <summary>A PNG signature and an IHDR chunk claiming the given size, with no picture data after it.</summary>
    private static byte[] PngHeader(int w, int h)
    {
        // Type and data are collected apart from the length, because a PNG chunk's checksum covers
        // those two but not the length.
        var ihdr = new List<byte>();
        ihdr.AddRange("IHDR"u8.ToArray());
        ihdr.AddRange(BigEndian(w));
        ihdr.AddRange(BigEndian(h));
        ihdr.AddRange(new byte[] { 8, 6, 0, 0, 0 });
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        // The length counts the data only: 4 bytes of width, 4 of height and 5 settings make 13.
        bytes.AddRange(BigEndian(13));
        bytes.AddRange(ihdr);
        bytes.AddRange(BigEndian((int)Crc(ihdr.ToArray())));
        return bytes.ToArray();
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 100,000 is 0x000186A0 and gives 00 01 86 A0.
    /// A checksum turned negative by the cast to int keeps its bits.
    /// </summary>
    private static byte[] BigEndian(int v) => [(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v];

    /// <summary>
    /// The standard CRC-32 used by PNG, worked out bit by bit. With a wrong checksum the header
    /// could be refused for that and not for its size.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
