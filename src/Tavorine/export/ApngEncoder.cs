using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// Writes an animated PNG: full colour with alpha, every frame shown for the same time, looping for ever. The
/// first frame is a plain PNG image (what viewers without animation show); each later frame carries only the
/// box where it differs from the one before, which replaces that box.
/// </summary>
public static class ApngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The file of <paramref name="frames"/> (straight RGBA, top row first, all of one size).</summary>
    public static byte[] Encode(IReadOnlyList<Picture> frames, int delayMilliseconds)
    {
        if (frames.Count == 0) throw new ArgumentException("an animation needs a frame", nameof(frames));
        int width = frames[0].Width, height = frames[0].Height;
        if (frames.Any(f => f.Width != width || f.Height != height)) throw new ArgumentException("the frames differ in size", nameof(frames));

        using var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", Header(width, height));
        Chunk(file, "acTL", Ints(frames.Count, 0));
        uint sequence = 0;
        byte[]? previous = null;
        foreach (var frame in frames)
        {
            var rgba = frame.Rgba;
            var box = previous == null ? (0, 0, width, height) : ChangedBox(previous, rgba, width, height);
            Chunk(file, "fcTL", FrameControl(sequence++, box, delayMilliseconds));
            byte[] data = Compressed(rgba, width, box);
            if (previous == null) Chunk(file, "IDAT", data);
            else Chunk(file, "fdAT", [.. Ints((int)sequence++), .. data]);
            previous = rgba;
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Header(int width, int height) => [.. Ints(width, height), 8, 6, 0, 0, 0];

    /// <summary>A frame's place and time: shown for the delay, left in place (no disposal) and drawn over what is there.</summary>
    private static byte[] FrameControl(uint sequence, (int X, int Y, int W, int H) box, int delayMilliseconds) =>
        [.. Ints((int)sequence, box.W, box.H, box.X, box.Y), .. Shorts(delayMilliseconds, 1000), 0, 0];

    /// <summary>
    /// The smallest box holding every pixel that differs from the frame before (one pixel when none does). Drawn
    /// with the source replacing what is there, so a pixel that turned transparent shows transparent.
    /// </summary>
    public static (int X, int Y, int W, int H) ChangedBox(byte[] before, byte[] after, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var a = before.AsSpan(y * width * 4, width * 4);
            var b = after.AsSpan(y * width * 4, width * 4);
            if (a.SequenceEqual(b)) continue;
            int first = a.CommonPrefixLength(b) / 4;
            int last = width - 1 - ReverseCommon(a, b) / 4;
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
        }
        return right < 0 ? (0, 0, 1, 1) : (left, top, right - left + 1, bottom - top + 1);
    }

    private static int ReverseCommon(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        int n = 0;
        while (n < a.Length && a[a.Length - 1 - n] == b[b.Length - 1 - n]) n++;
        return n;
    }

    /// <summary>The box's rows, each with the filter that leaves the smallest sum, compressed with zlib.</summary>
    private static byte[] Compressed(byte[] rgba, int width, (int X, int Y, int W, int H) box)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = box.W * 4;
            var row = new byte[stride];
            var above = new byte[stride];
            var filtered = new byte[stride + 1];
            var best = new byte[stride + 1];
            for (int y = 0; y < box.H; y++)
            {
                rgba.AsSpan(((box.Y + y) * width + box.X) * 4, stride).CopyTo(row);
                long bestSum = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long sum = Filter(filter, row, y == 0 ? null : above, filtered);
                    if (sum >= bestSum) continue;
                    bestSum = sum;
                    filtered.CopyTo(best, 0);
                }
                zlib.Write(best);
                (row, above) = (above, row);
            }
        }
        return output.ToArray();
    }

    /// <summary>Filters one row (PNG's five filters over 4-byte pixels) into <paramref name="into"/>; answers the sum of its bytes as signed values.</summary>
    private static long Filter(byte type, byte[] row, byte[]? above, byte[] into)
    {
        into[0] = type;
        long sum = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= 4 ? row[i - 4] : 0, b = above?[i] ?? 0, c = i >= 4 && above != null ? above[i - 4] : 0;
            int predicted = type switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
            byte value = (byte)(row[i] - predicted);
            into[i + 1] = value;
            int signed = (sbyte)value;
            sum += signed < 0 ? -signed : signed;
        }
        return sum;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.HashToUInt32(typed));
        file.Write(crc);
    }

    private static byte[] Ints(params int[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    private static byte[] Shorts(params int[] values)
    {
        var bytes = new byte[values.Length * 2];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i * 2), (ushort)values[i]);
        return bytes;
    }
}
