/*
 * Turns the bytes of a GIF into an object that tests can inspect. Parse creates a Reader, whose
 * position moves forward through Byte, Short and Take, and these throw InvalidDataException when
 * the data runs out. Read handles the header and then loops over extensions and images until the
 * trailer. The values of a control extension are held until the image that follows, whose pixel
 * data goes to GifLzwDecoder.
 */
using System.Text;

namespace Tavorine.Tests.Export;

/// <summary>One image of a parsed GIF: its control extension, descriptor, colour table and decoded indices.</summary>
internal sealed record GifFileImage(
    int DelayHundredths,
    byte ControlFlags,
    int Left, int Top, int Width, int Height,
    byte DescriptorFlags,
    byte[] Palette,
    byte[] Indices,
    LzwStreamFacts Lzw)
{
    /// <summary>The colour of pixel <paramref name="i"/> by this image's palette.</summary>
    public (byte R, byte G, byte B) ColourOf(int i)
    {
        // The palette is a flat run of R, G, B bytes, so index 5 starts at byte 15.
        int entry = Indices[i] * 3;
        return (Palette[entry], Palette[entry + 1], Palette[entry + 2]);
    }
}

/// <summary>
/// A strict reader of the GIF89a files our encoder writes: it records the order of the blocks and fails on
/// anything malformed (bad lengths, a missing trailer, bytes after it).
/// </summary>
internal sealed class GifFile
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte ScreenFlags { get; private set; }
    /// <summary>
    /// Stays null unless the top bit of ScreenFlags is set; every image then needs a local table.
    /// </summary>
    public byte[]? GlobalPalette { get; private set; }
    /// <summary>The NETSCAPE2.0 loop count, or null when the file has no loop extension.</summary>
    public int? LoopCount { get; private set; }
    public List<GifFileImage> Images { get; } = [];
    /// <summary>The blocks in file order: "header", "screen", "global table", "loop", "control", "image", "local table", "data", "trailer".</summary>
    public List<string> Blocks { get; } = [];

    public static GifFile Parse(byte[] bytes) => new Reader(bytes).Read();

    private sealed class Reader(byte[] bytes)
    {
        private readonly GifFile file = new();
        private int position;
        /// <summary>
        /// Holds the delay from a control extension until the next image takes it. A stored delay
        /// is 0 to 65535, so -1 can mean that none is waiting.
        /// </summary>
        private int pendingDelay = -1;
        private byte pendingControlFlags;

        public GifFile Read()
        {
            if (Encoding.ASCII.GetString(Take(6)) != "GIF89a") throw new InvalidDataException("not a GIF89a file");
            file.Blocks.Add("header");
            file.Width = Short();
            file.Height = Short();
            file.ScreenFlags = Byte();
            Byte(); // background colour
            Byte(); // aspect ratio
            file.Blocks.Add("screen");
            if ((file.ScreenFlags & 0x80) != 0)
            {
                // The low three bits hold a size exponent less one: 7 gives 3 << 8 = 768 bytes for
                // 256 colours, and 0 gives 6 bytes for 2.
                file.GlobalPalette = Take(3 << ((file.ScreenFlags & 7) + 1));
                file.Blocks.Add("global table");
            }
            // The loop ends at the trailer byte 0x3B or by an exception, since Byte throws at the
            // end of the data.
            while (true)
            {
                byte introducer = Byte();
                if (introducer == 0x3B) break;
                if (introducer == 0x21) ReadExtension();
                else if (introducer == 0x2C) ReadImage();
                else throw new InvalidDataException($"unexpected byte 0x{introducer:X2} at {position - 1}");
            }
            file.Blocks.Add("trailer");
            if (position != bytes.Length) throw new InvalidDataException($"{bytes.Length - position} bytes after the trailer");
            return file;
        }

        private void ReadExtension()
        {
            byte label = Byte();
            if (label == 0xF9)
            {
                if (Byte() != 4) throw new InvalidDataException("control extension size");
                pendingControlFlags = Byte();
                pendingDelay = Short();
                Byte(); // transparent index
                if (Byte() != 0) throw new InvalidDataException("control extension terminator");
                file.Blocks.Add("control");
            }
            else if (label == 0xFF)
            {
                SubBlocks(out var blocks);
                // The loop extension is two sub-blocks: the 11-character name, then the byte 1
                // followed by the count, low byte first. Here the borders between sub-blocks
                // matter, so the separate list is used.
                if (blocks.Count != 2 || Encoding.ASCII.GetString(blocks[0]) != "NETSCAPE2.0"
                    || blocks[1].Length != 3 || blocks[1][0] != 1)
                    throw new InvalidDataException("unknown application extension");
                file.LoopCount = blocks[1][1] | blocks[1][2] << 8;
                file.Blocks.Add("loop");
            }
            else throw new InvalidDataException($"unexpected extension 0x{label:X2}");
        }

        private void ReadImage()
        {
            // Declarators run from left to right, so their order must match the order of the
            // fields in the file.
            int left = Short(), top = Short(), width = Short(), height = Short();
            byte flags = Byte();
            file.Blocks.Add("image");
            byte[] palette;
            if ((flags & 0x80) != 0)
            {
                palette = Take(3 << ((flags & 7) + 1));
                file.Blocks.Add("local table");
            }
            else palette = file.GlobalPalette ?? throw new InvalidDataException("image without any colour table");
            int minimumCodeSize = Byte();
            // LZW codes may straddle two sub-blocks, so the decoder needs the joined bytes.
            byte[] data = SubBlocks(out _);
            file.Blocks.Add("data");
            var (indices, facts) = GifLzwDecoder.Decode(minimumCodeSize, data, width * height);
            if (pendingDelay < 0) throw new InvalidDataException("image without a control extension");
            file.Images.Add(new GifFileImage(pendingDelay, pendingControlFlags, left, top, width, height, flags, palette, indices, facts));
            // Clearing the delay makes a control extension count for one image; a second image
            // without its own is rejected.
            pendingDelay = -1;
        }

        /// <summary>
        /// Reads length-prefixed blocks up to the zero length that ends them, and gives them both
        /// joined, as the return value, and one by one.
        /// </summary>
        private byte[] SubBlocks(out List<byte[]> blocks)
        {
            blocks = [];
            var all = new List<byte>();
            int size;
            while ((size = Byte()) != 0)
            {
                byte[] block = Take(size);
                blocks.Add(block);
                all.AddRange(block);
            }
            return [.. all];
        }

        private byte Byte() => position < bytes.Length ? bytes[position++] : throw new InvalidDataException("file ends early");

        /// <summary>
        /// Little-endian: C# evaluates the left operand first, so the low byte is read first. The
        /// bytes 0x40 0x01 give 0x0140 = 320.
        /// </summary>
        private int Short() => Byte() | Byte() << 8;

        private byte[] Take(int count)
        {
            // Checked before slicing, so that a short file gives the same InvalidDataException as
            // Byte.
            if (position + count > bytes.Length) throw new InvalidDataException("file ends early");
            byte[] taken = bytes[position..(position + count)];
            position += count;
            return taken;
        }
    }
}
