namespace Tavorine.Export;

/// <summary>
/// A GIF of true-colour frames that uses what GIF89a allows to stay small: one palette learnt from every frame
/// and shared by all, and after the first frame only the box that changed, in which the pixels that did not
/// change are transparent so the frame before shows through (and compress to long runs). Frames are opaque RGB,
/// top row first, all of one size; each shows for the same time, looping for ever.
/// </summary>
public static class OptimisedGif
{
    private const int SampleFactor = 10;

    public static byte[] Encode(IReadOnlyList<byte[]> rgbFrames, int width, int height, int delayMilliseconds)
    {
        if (rgbFrames.Count == 0) throw new ArgumentException("a GIF needs a frame", nameof(rgbFrames));
        var (palette, indexed, transparent) = Indexed(rgbFrames, width, height);
        using var file = new MemoryStream();
        Header(file, width, height, palette);
        var lzw = new LzwEncoder();
        byte[]? shown = null;
        foreach (var frame in indexed)
        {
            var box = shown == null ? (X: 0, Y: 0, W: width, H: height) : ChangedBox(shown, frame, width, height);
            var pixels = new byte[box.W * box.H];
            for (int y = 0; y < box.H; y++)
                for (int x = 0; x < box.W; x++)
                {
                    int i = (box.Y + y) * width + box.X + x;
                    pixels[y * box.W + x] = shown != null && shown[i] == frame[i] ? transparent : frame[i];
                }
            Control(file, delayMilliseconds, transparent);
            Descriptor(file, box);
            lzw.Encode(pixels, file);
            shown = frame;
        }
        file.WriteByte(0x3B);
        return file.ToArray();
    }

    /// <summary>
    /// Every frame's pixels as indices into one palette learnt from a sample of all of them. The two nearest
    /// palette colours are merged, and the freed entry is the transparent one.
    /// </summary>
    private static (byte[] Palette, List<byte[]> Frames, byte Transparent) Indexed(IReadOnlyList<byte[]> frames, int width, int height)
    {
        int pixels = width * height, every = Math.Max(1, frames.Count / 8);
        var sample = frames.Where((_, i) => i % every == 0).SelectMany(f => f).ToArray();
        var quantiser = new NeuQuant();
        quantiser.Learn(sample, SampleFactor);
        for (int round = 0; round < GifFrameEncoding.RefineSteps; round++) quantiser.Refine(sample, 7);
        var palette = quantiser.Palette.ToArray();
        var (kept, freed) = NearestPair(palette);
        var indexed = new List<byte[]>();
        foreach (var frame in frames)
        {
            var indices = new byte[pixels];
            quantiser.Map(frame, indices);
            for (int i = 0; i < indices.Length; i++) if (indices[i] == freed) indices[i] = kept;
            indexed.Add(indices);
        }
        return (palette, indexed, freed);
    }

    private static (byte Kept, byte Freed) NearestPair(byte[] palette)
    {
        int best = int.MaxValue, keep = 0, free = 1;
        for (int a = 0; a < 256; a++)
            for (int b = a + 1; b < 256; b++)
            {
                int d = Math.Abs(palette[a * 3] - palette[b * 3]) + Math.Abs(palette[a * 3 + 1] - palette[b * 3 + 1]) + Math.Abs(palette[a * 3 + 2] - palette[b * 3 + 2]);
                if (d < best) (best, keep, free) = (d, a, b);
            }
        return ((byte)keep, (byte)free);
    }

    private static (int X, int Y, int W, int H) ChangedBox(byte[] before, byte[] after, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (before[y * width + x] == after[y * width + x]) continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        return right < 0 ? (0, 0, 1, 1) : (left, top, right - left + 1, bottom - top + 1);
    }

    private static void Header(Stream file, int width, int height, byte[] palette)
    {
        file.Write("GIF89a"u8);
        Short(file, width);
        Short(file, height);
        file.WriteByte(0xF7); // a global table of 256 colours, colour resolution 8 bits
        file.WriteByte(0);
        file.WriteByte(0);
        file.Write(palette);
        file.Write([0x21, 0xFF, 0x0B, .. "NETSCAPE2.0"u8, 0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    /// <summary>The frame's delay, left in place for the next (no disposal), with its transparent entry.</summary>
    private static void Control(Stream file, int delayMilliseconds, byte transparent)
    {
        file.Write([0x21, 0xF9, 0x04, (1 << 2) | 1]);
        Short(file, (int)Math.Round(delayMilliseconds / 10.0));
        file.Write([transparent, 0x00]);
    }

    private static void Descriptor(Stream file, (int X, int Y, int W, int H) box)
    {
        file.WriteByte(0x2C);
        Short(file, box.X);
        Short(file, box.Y);
        Short(file, box.W);
        Short(file, box.H);
        file.WriteByte(0);
    }

    private static void Short(Stream file, int value)
    {
        file.WriteByte((byte)value);
        file.WriteByte((byte)(value >> 8));
    }
}
