using System.Runtime.InteropServices;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Smaller copies of a picture built on the processor, from level <see cref="First"/> (0: the picture itself) on: each level halves the one before (a 2 × 2 box filter on
/// premultiplied pixels, so soft edges keep their colour). A picture shown at a fraction of its size is uploaded
/// from the level nearest that size, with the levels below it, so the GPU holds no more than the screen shows.
/// </summary>
internal readonly record struct MipChain(byte[] Pixels, int Width, int Height, int Levels, int First = 0)
{
    /// <summary>Shown at this fraction of its size or more, a level is drawn as it is; smaller, it needs the levels below.</summary>
    public const float SharpScale = 0.9f;

    /// <summary>The level whose size is nearest above a picture shown at <paramref name="scale"/> of its size.</summary>
    public static int LevelFor(float scale, int width, int height)
    {
        int level = 0;
        while (scale * (1 << (level + 1)) <= 1f && Math.Max(width, height) >> (level + 1) >= 1) level++;
        return level;
    }

    /// <summary>True when a level shown at <paramref name="scale"/> of the full size needs the levels below it.</summary>
    public static bool NeedsSmaller(float scale, int level) => scale * (1 << level) < SharpScale;

    /// <summary>Level <paramref name="first"/> of premultiplied pixels and, when asked, every smaller level after it.</summary>
    public static MipChain Build(byte[] premultiplied, int width, int height, int first, bool withSmaller)
    {
        if (first == 0 && !withSmaller) return new MipChain(premultiplied, width, height, 1);
        var (level, w, h) = (premultiplied, width, height);
        for (int i = 0; i < first; i++) (level, w, h) = Halve(level, w, h);
        if (!withSmaller) return new MipChain(level, w, h, 1, first);

        int count = 1 + (int)Math.Floor(Math.Log2(Math.Max(w, h)));
        var all = new byte[ByteSize(w, h, count)];
        var (lw, lh) = (w, h);
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            level.CopyTo(all, at);
            at += level.Length;
            if (i + 1 < count) (level, lw, lh) = Halve(level, lw, lh);
        }
        return new MipChain(all, w, h, count, first);
    }

    /// <summary>Bytes of <paramref name="levels"/> levels starting at width × height.</summary>
    public static long ByteSize(int width, int height, int levels)
    {
        long total = 0;
        for (int i = 0; i < levels; i++) total += (long)Math.Max(1, width >> i) * Math.Max(1, height >> i) * 4;
        return total;
    }

    private static (byte[] Pixels, int Width, int Height) Halve(byte[] src, int width, int height)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var dst = new byte[w * h * 4];
        var source = MemoryMarshal.Cast<byte, uint>(src.AsSpan(0, width * height * 4));
        var target = MemoryMarshal.Cast<byte, uint>(dst.AsSpan());
        for (int y = 0; y < h; y++)
        {
            var row0 = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            var row1 = source.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var output = target.Slice(y * w, w);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                output[x] = Average(row0[x0], row0[x1], row1[x0], row1[x1]);
            }
        }
        return (dst, w, h);
    }

    /// <summary>
    /// The rounded mean of four RGBA pixels, each byte on its own: the even and the odd bytes are summed in
    /// 16-bit lanes of one word, where four bytes and the rounding cannot overflow.
    /// </summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        uint even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        uint odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Half;
        return ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
    }
}
