/*
 * Checks LzwEncoder by decoding its output with GifLzwDecoder and comparing the indices.
 * EncodeAndDecode first unpacks the sub-blocks and then returns the decoded indices with facts
 * about the stream. One test uses chosen patterns to reach certain code widths and resets; the
 * other cuts one noise sequence at many lengths.
 */
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public class LzwEncoderTests
{
    /// <summary>
    /// The widths follow from table growth. The 256 different indices add 255 strings, and 258 +
    /// 255 = 513 passes 512, so 10 bits are needed. One colour covers n(n+1)/2 pixels in n codes,
    /// so about 447 codes suffice for 100 000 pixels, which also stays within 10 bits.
    /// </summary>
    public static TheoryData<string, int, int> Streams => new()
    {
        // name, widest code expected, fewest clear codes expected (the first one starts the stream)
        { "one pixel", 9, 1 },
        { "one colour, 100 000 pixels", 10, 1 },
        { "all 256 indices once", 10, 1 },
        { "all 256 indices, 40 rounds", 12, 1 },
        { "noise, 60 000 pixels", 12, 10 },
        { "four-index noise, 60 000 pixels", 12, 3 },
    };

    private static byte[] IndicesOf(string name)
    {
        // The fixed seed gives the same noise on each run, so the expected widths and clear counts
        // stay repeatable.
        var random = new Random(1234);
        // In the 40 rounds, the odd factor 7 makes every round visit all 256 values once after the
        // cast wraps, and i / 256 shifts each round by one.
        return name switch
        {
            "one pixel" => [200],
            "one colour, 100 000 pixels" => new byte[100_000],
            "all 256 indices once" => Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(),
            "all 256 indices, 40 rounds" => Enumerable.Range(0, 256 * 40).Select(i => (byte)(i * 7 + i / 256)).ToArray(),
            "noise, 60 000 pixels" => Enumerable.Range(0, 60_000).Select(_ => (byte)random.Next(256)).ToArray(),
            "four-index noise, 60 000 pixels" => Enumerable.Range(0, 60_000).Select(_ => (byte)random.Next(4)).ToArray(),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    [Theory]
    [MemberData(nameof(Streams))]
    public void Code_stream_decodes_to_the_same_indices(string name, int widestCode, int fewestClears)
    {
        byte[] indices = IndicesOf(name);
        var (decoded, facts) = EncodeAndDecode(indices);

        Assert.Equal(indices, decoded);
        Assert.True(facts.StartsWithClear);
        Assert.Equal(widestCode, facts.WidestCode);
        Assert.True(facts.ClearCodes >= fewestClears, $"{facts.ClearCodes} clear codes");
    }

    [Fact]
    public void Streams_of_every_length_end_cleanly_around_code_width_changes_and_table_resets()
    {
        // Each length ends the stream at another point of the table's growth: just before or after a code
        // width change (512, 1024, 2048 codes) and around the clear at 4096, where the end code's width must
        // follow the decoder's.
        var random = new Random(99);
        byte[] noise = Enumerable.Range(0, 5200).Select(_ => (byte)random.Next(256)).ToArray();
        // The same encoder writes every stream, so table state left over from one length would
        // spoil the next.
        var encoder = new LzwEncoder();
        // The first widening comes after 254 added strings (258 + 254 = 512), close to length 255,
        // where the step is still 1.
        for (int length = 1; length <= noise.Length; length += length < 300 ? 1 : length < 4200 ? 3 : 1)
        {
            byte[] indices = noise[..length];
            var (decoded, _) = EncodeAndDecode(indices, encoder);
            Assert.True(indices.AsSpan().SequenceEqual(decoded), $"length {length}");
        }
    }

    private static (byte[] Indices, LzwStreamFacts Facts) EncodeAndDecode(byte[] indices, LzwEncoder? encoder = null)
    {
        using var stream = new MemoryStream();
        (encoder ?? new LzwEncoder()).Encode(indices, stream);
        byte[] bytes = stream.ToArray();

        // The output starts with the minimum code size; after it come sub-blocks, each a length
        // byte and that many data bytes.
        Assert.Equal(LzwEncoder.MinimumCodeSize, bytes[0]);
        var data = new List<byte>();
        int position = 1;
        while (bytes[position] != 0)
        {
            int size = bytes[position];
            data.AddRange(bytes.AsSpan(position + 1, size).ToArray());
            position += size + 1;
        }
        Assert.Equal(bytes.Length - 1, position); // the zero-length block ends the data
        return GifLzwDecoder.Decode(bytes[0], [.. data], indices.Length);
    }
}
