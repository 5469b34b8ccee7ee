/*
 * Decodes the LZW codes of one GIF image into palette indices and gathers facts about the stream
 * for the tests. Decode reads codes of growing width and rebuilds the string table as it goes,
 * while Emit and Put write pixels and return the new count. Streams that break the rules raise
 * InvalidDataException.
 */
namespace Tavorine.Tests.Export;

/// <summary>What the LZW code stream of one image looked like.</summary>
internal sealed record LzwStreamFacts(int MinimumCodeSize, int WidestCode, int ClearCodes, bool StartsWithClear);

/// <summary>
/// A strict GIF LZW decoder for checking the encoder's code stream: it rejects codes that are not yet
/// defined, data after the end code and streams whose pixel count is not the expected one.
/// </summary>
internal static class GifLzwDecoder
{
    /// <summary>
    /// Codes are at most 12 bits wide, and 1 &lt;&lt; 12 is 4096.
    /// </summary>
    private const int TableLimit = 4096;

    public static (byte[] Indices, LzwStreamFacts Facts) Decode(int minimumCodeSize, byte[] data, int pixelCount)
    {
        if (minimumCodeSize < 2 || minimumCodeSize > 8) throw new InvalidDataException($"minimum code size {minimumCodeSize}");
        // For a minimum code size of 8, clear is 256, end is 257 and the first free code is 258.
        int clear = 1 << minimumCodeSize, end = clear + 1;
        // A table string is stored as the code of its beginning (prefix) plus its last pixel
        // (suffix). Single-pixel codes have prefix -1, which ends the chain.
        var prefix = new int[TableLimit];
        var suffix = new byte[TableLimit];
        var length = new int[TableLimit];
        for (int i = 0; i < clear; i++) { suffix[i] = (byte)i; length[i] = 1; prefix[i] = -1; }

        var output = new byte[pixelCount];
        int written = 0, width = minimumCodeSize + 1, next = clear + 2, previous = -1;
        int widest = 0, clears = 0, codesRead = 0;
        bool startsWithClear = false, ended = false;
        long bitPosition = 0, totalBits = data.Length * 8L;

        // A stream cut off inside a code leaves the loop here and is then reported as having no
        // end code.
        while (bitPosition + width <= totalBits)
        {
            int code = ReadCode(data, bitPosition, width);
            bitPosition += width;
            widest = Math.Max(widest, width);
            if (codesRead++ == 0) startsWithClear = code == clear;
            if (code == clear)
            {
                clears++;
                width = minimumCodeSize + 1;
                // Old entries need no erasing: codes above next are refused, and the entries are
                // overwritten as next grows again.
                next = clear + 2;
                previous = -1;
                continue;
            }
            if (code == end) { ended = true; break; }
            // The first code after a clear has no predecessor, so it must be a single pixel and
            // adds no table entry.
            if (previous == -1)
            {
                if (code >= clear) throw new InvalidDataException($"code {code} right after a clear");
                written = Emit(code, prefix, suffix, length, output, written);
                previous = code;
                continue;
            }
            if (code > next || (code == next && next >= TableLimit)) throw new InvalidDataException($"undefined code {code} (next {next})");
            byte first;
            if (code < next)
            {
                written = Emit(code, prefix, suffix, length, output, written);
                first = FirstOf(code, prefix, suffix);
            }
            else
            {
                // The code equals next, the entry about to be made, so its string is the previous
                // string plus that string's own first pixel. With size 8, the codes 256, 5, 258
                // give 5, then 5 5.
                first = FirstOf(previous, prefix, suffix);
                written = Emit(previous, prefix, suffix, length, output, written);
                written = Put(output, written, first);
            }
            // A full table takes no more entries, and the width stays at 12 until a clear code.
            if (next < TableLimit)
            {
                prefix[next] = previous;
                suffix[next] = first;
                length[next] = length[previous] + 1;
                next++;
                // Codes widen as soon as the next free code no longer fits: after entry 511 is
                // added, next is 512 and the width goes from 9 to 10.
                if (next == 1 << width && width < 12) width++;
            }
            previous = code;
        }
        if (!ended) throw new InvalidDataException("no end code");
        // Up to seven padding bits may follow the end code to fill its last byte.
        if (totalBits - bitPosition >= 8) throw new InvalidDataException($"{(totalBits - bitPosition) / 8} bytes after the end code");
        if (written != pixelCount) throw new InvalidDataException($"{written} pixels decoded, {pixelCount} expected");
        return (output, new LzwStreamFacts(minimumCodeSize, widest, clears, startsWithClear));
    }

    private static int ReadCode(byte[] data, long bitPosition, int width)
    {
        int code = 0;
        // Bits are packed lowest first: a 9-bit code at bit 9 takes bits 1 to 7 of byte 1, then
        // bits 0 and 1 of byte 2.
        for (int bit = 0; bit < width; bit++, bitPosition++)
            code |= ((data[bitPosition >> 3] >> (int)(bitPosition & 7)) & 1) << bit;
        return code;
    }

    private static byte FirstOf(int code, int[] prefix, byte[] suffix)
    {
        while (prefix[code] != -1) code = prefix[code];
        return suffix[code];
    }

    private static int Emit(int code, int[] prefix, byte[] suffix, int[] length, byte[] output, int written)
    {
        int n = length[code];
        if (written + n > output.Length) throw new InvalidDataException("more pixels than the image has");
        // The chain yields the last pixel first, so the string is filled in from its end.
        for (int i = n - 1; i >= 0; i--, code = prefix[code]) output[written + i] = suffix[code];
        return written + n;
    }

    private static int Put(byte[] output, int written, byte value)
    {
        if (written >= output.Length) throw new InvalidDataException("more pixels than the image has");
        output[written] = value;
        return written + 1;
    }
}
