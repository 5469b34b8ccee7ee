/*
 * Checks the animated PNG that ApngEncoder.Encode writes, once through its raw chunks and once
 * through the single bitmap Skia decodes from it. Frame builds small RGBA pictures from a function
 * of the position. Chunks takes the encoded bytes apart and checks signature and checksums on the
 * way, so the first test can read control fields by their offsets.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SkiaSharp;
using Tavorine.Engine.Pictures;
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public sealed class ApngEncoderTests
{
    /// <summary>
    /// Each pixel takes four bytes, R, G, B, A, row by row, so (x, y) starts at (y * w + x) * 4.
    /// </summary>
    private static Picture Frame(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                (rgba[(y * w + x) * 4], rgba[(y * w + x) * 4 + 1], rgba[(y * w + x) * 4 + 2], rgba[(y * w + x) * 4 + 3]) = pixel(x, y);
        return new Picture("f", w, h, rgba);
    }

    /// <summary>
    /// A chunk is a big-endian data length, a four-letter type, the data and a CRC. The CRC covers
    /// type and data but not the length, which is why the slice starts at at + 4 and takes length +
    /// 4 bytes. The fixed parts add up to the 12 bytes in the step.
    /// </summary>
    private static List<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        var chunks = new List<(string, byte[])>();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var typed = file.AsSpan(at + 4, length + 4);
            Assert.Equal(Crc32.HashToUInt32(typed), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            at += 12 + length;
        }
        return chunks;
    }

    [Fact]
    public void The_file_holds_every_frame_in_sequence_with_its_delay_and_only_the_box_that_changed()
    {
        // The second frame changes a 4 x 3 block at (10, 5); the third repeats the second, so
        // nothing differs.
        var frames = new[]
        {
            Frame(40, 30, (x, y) => (200, 100, 50, 255)),
            Frame(40, 30, (x, y) => x is >= 10 and < 14 && y is >= 5 and < 8 ? ((byte)0, (byte)0, (byte)255, (byte)128) : ((byte)200, (byte)100, (byte)50, (byte)255)),
            Frame(40, 30, (x, y) => x is >= 10 and < 14 && y is >= 5 and < 8 ? ((byte)0, (byte)0, (byte)255, (byte)128) : ((byte)200, (byte)100, (byte)50, (byte)255)),
        };

        var chunks = Chunks(ApngEncoder.Encode(frames, 67));

        Assert.Equal(["IHDR", "acTL", "fcTL", "IDAT", "fcTL", "fdAT", "fcTL", "fdAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks[1].Data));
        var controls = chunks.Where(c => c.Type == "fcTL").Select(c => c.Data).ToList();
        // Both chunk types open with a number from one shared counter, here 0 to 4; IDAT carries
        // none.
        var sequence = chunks.Where(c => c.Type is "fcTL" or "fdAT").Select(c => BinaryPrimitives.ReadInt32BigEndian(c.Data)).ToList();
        Assert.Equal(Enumerable.Range(0, sequence.Count), sequence);
        // The delay is a fraction of a second, numerator at 20 and denominator at 22: 67/1000.
        Assert.All(controls, c => Assert.Equal((67, 1000), (BinaryPrimitives.ReadUInt16BigEndian(c.AsSpan(20)), BinaryPrimitives.ReadUInt16BigEndian(c.AsSpan(22)))));
        // Reads width, height, x and y, at offsets 4, 8, 12 and 16.
        int[] Box(byte[] c) => [.. Enumerable.Range(1, 4).Select(i => BinaryPrimitives.ReadInt32BigEndian(c.AsSpan(i * 4)))];
        Assert.Equal([40, 30, 0, 0], Box(controls[0]));
        Assert.Equal([4, 3, 10, 5], Box(controls[1]));
        // A frame can't have an empty box, so an unchanged one still covers a single pixel.
        Assert.Equal([1, 1, 0, 0], Box(controls[2]));
    }

    [Fact]
    public void A_viewer_without_animation_shows_the_first_frame_exactly()
    {
        var first = Frame(17, 9, (x, y) => ((byte)(x * 15), (byte)(y * 28), (byte)(x * y), (byte)(255 - x * 3)));
        var second = Frame(17, 9, (x, y) => (0, 0, 0, 0));

        using var decoded = SKBitmap.Decode(ApngEncoder.Encode([first, second], 100));
        Assert.Equal((17, 9), (decoded.Width, decoded.Height));
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 17; x++)
            {
                var p = decoded.GetPixel(x, y);
                int i = (y * 17 + x) * 4;
                // Alpha runs from 255 down to 207 at x = 16, so the fully transparent second frame
                // could not pass for the first.
                Assert.Equal((first.Rgba[i + 3], first.Rgba[i]), (p.Alpha, p.Red));
            }
    }
}
