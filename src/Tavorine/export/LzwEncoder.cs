namespace Tavorine.Export;

/// <summary>
/// The variable-length-code LZW compression of GIF image data, with a code size of 8 bits per pixel: codes
/// start 9 bits wide and grow to 12 as the string table fills; a full table (4096 codes) is cleared with a
/// clear code. The output is the minimum code size byte, data sub-blocks of at most 255 bytes and the
/// zero-length block that ends them. One instance serves one thread; its tables are reused between images.
/// </summary>
internal sealed class LzwEncoder
{
    public const int MinimumCodeSize = 8;
    private const int ClearCode = 1 << MinimumCodeSize;
    private const int EndCode = ClearCode + 1;
    private const int FirstFreeCode = ClearCode + 2;
    private const int MaxCodeWidth = 12;
    private const int TableLimit = 1 << MaxCodeWidth;

    // Open-addressing table from (prefix code, next index) to the code of that string; with at most 4096
    // strings in 8192 slots it stays under half full, so probe runs are short.
    private const int HashBits = 13;
    private const int HashMask = (1 << HashBits) - 1;
    private readonly int[] hashKeys = new int[1 << HashBits];
    private readonly short[] hashCodes = new short[1 << HashBits];

    private readonly byte[] block = new byte[256];
    private int blockLength;
    private uint bitBuffer;
    private int bitCount;
    private int codeWidth;
    private int nextCode;
    private Stream output = Stream.Null;

    /// <summary>Compresses the palette indices of one image into <paramref name="destination"/>.</summary>
    public void Encode(ReadOnlySpan<byte> indices, Stream destination)
    {
        if (indices.IsEmpty) throw new ArgumentException("An image has at least one pixel.", nameof(indices));
        output = destination;
        output.WriteByte(MinimumCodeSize);
        blockLength = 0;
        bitBuffer = 0;
        bitCount = 0;
        StartTable();
        WriteCode(ClearCode);

        int prefix = indices[0];
        for (int i = 1; i < indices.Length; i++)
        {
            int index = indices[i];
            int key = (prefix << 8) | index;
            int slot = Find(key);
            if (hashKeys[slot] == key)
            {
                prefix = hashCodes[slot];
                continue;
            }
            WriteCode(prefix);
            if (nextCode < TableLimit)
            {
                hashKeys[slot] = key;
                hashCodes[slot] = (short)nextCode++;
            }
            else
            {
                WriteCode(ClearCode);
                StartTable();
            }
            prefix = index;
        }
        WriteCode(prefix);
        WriteCode(EndCode);
        FlushBits();
        output.WriteByte(0);
        output = Stream.Null;
    }

    private void StartTable()
    {
        Array.Fill(hashKeys, -1);
        codeWidth = MinimumCodeSize + 1;
        nextCode = FirstFreeCode;
    }

    private int Find(int key)
    {
        int slot = (int)((uint)key * 0x9E3779B1u >> (32 - HashBits));
        while (hashKeys[slot] != key && hashKeys[slot] != -1) slot = (slot + 1) & HashMask;
        return slot;
    }

    private void WriteCode(int code)
    {
        bitBuffer |= (uint)code << bitCount;
        bitCount += codeWidth;
        while (bitCount >= 8)
        {
            WriteByte((byte)bitBuffer);
            bitBuffer >>= 8;
            bitCount -= 8;
        }
        // The decoder adds a string for each code it reads (but the first after a clear), one step behind the
        // encoder; it widens its codes once its next free code no longer fits, so the encoder widens in step.
        if (nextCode >= 1 << codeWidth && codeWidth < MaxCodeWidth) codeWidth++;
    }

    private void FlushBits()
    {
        if (bitCount > 0) WriteByte((byte)bitBuffer);
        bitBuffer = 0;
        bitCount = 0;
        if (blockLength > 0) WriteBlock();
    }

    private void WriteByte(byte value)
    {
        block[++blockLength] = value;
        if (blockLength == 255) WriteBlock();
    }

    private void WriteBlock()
    {
        block[0] = (byte)blockLength;
        output.Write(block, 0, blockLength + 1);
        blockLength = 0;
    }
}
