/*
 * Checks the bytes a GifEncoder writes around the image data, and how it rounds, clamps or refuses
 * its settings. Small generated pictures are encoded through EncodeHelper, then compared byte by
 * byte, against another encoding, or through the fields that GifFile.Parse reads back. Most
 * settings are judged by what ends up in the file rather than by the encoder's own state.
 */
using System.Text;
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public class GifEncoderLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void One_frame_file_has_the_GIF89a_layout_and_a_loop_extension_only_for_repeat_zero_or_more(int repeat)
    {
        var encoder = new GifEncoder(repeat, 15);
        encoder.SetDelay(67);
        byte[] bytes = EncodeHelper.Encode(encoder, [TestPicture.Photographic(3, 2, 1).ToFrame()]);

        var file = GifFile.Parse(bytes);
        string[] expected = repeat >= 0
            ? ["header", "screen", "global table", "loop", "control", "image", "data", "trailer"]
            : ["header", "screen", "global table", "control", "image", "data", "trailer"];
        Assert.Equal(expected, file.Blocks);

        Assert.Equal("GIF89a", Encoding.ASCII.GetString(bytes, 0, 6));
        // Width 3 and height 2 are stored low byte first, and 0xF7 announces a global table of 256
        // colours.
        Assert.Equal(new byte[] { 3, 0, 2, 0, 0xF7, 0, 0 }, bytes[6..13]);
        // The 6-byte signature and 7-byte screen descriptor make 13; the table adds 256 × 3 = 768.
        int offset = 13 + 768;
        if (repeat >= 0)
        {
            // The block is 19 bytes long: 3 to open it, 11 for the name, 2 before the count, 2 for
            // the count and a terminator.
            byte[] loop = [0x21, 0xFF, 0x0B, .. "NETSCAPE2.0"u8, 0x03, 0x01, (byte)repeat, 0x00, 0x00];
            Assert.Equal(loop, bytes[offset..(offset + 19)]);
            offset += 19;
        }
        // The 7 is the delay: 67 ms rounded to hundredths of a second.
        Assert.Equal(new byte[] { 0x21, 0xF9, 0x04, 0x00, 7, 0, 0, 0 }, bytes[offset..(offset + 8)]);
        offset += 8;
        Assert.Equal(new byte[] { 0x2C, 0, 0, 0, 0, 3, 0, 2, 0, 0x00 }, bytes[offset..(offset + 10)]);
        Assert.Equal(8, bytes[offset + 10]); // LZW minimum code size
        Assert.Equal(0x3B, bytes[^1]);
        Assert.Equal(0x00, bytes[^2]); // the block terminator of the image data
    }

    /// <summary>
    /// The value is divided by ten and rounded, so 67 gives 7 and 4 gives 0. Negative input ends at
    /// 0, and anything too large at 65535.
    /// </summary>
    [Theory]
    [InlineData(67, 7)]
    [InlineData(65, 6)] // halves go to the even neighbour
    [InlineData(75, 8)]
    [InlineData(4, 0)]
    [InlineData(1000, 100)]
    [InlineData(-30, 0)]
    [InlineData(int.MaxValue, 65535)]
    public void SetDelay_rounds_milliseconds_to_hundredths_within_the_16_bit_field(int ms, int hundredths)
    {
        var encoder = new GifEncoder(0, 15);
        encoder.SetDelay(ms);
        Assert.Equal(hundredths, DelayWritten(encoder));
    }

    /// <summary>
    /// The delay is 100 / fps: 15 gives 6.67 and so 7, while 0.001 gives 100000, which is cut to
    /// 65535.
    /// </summary>
    [Theory]
    [InlineData(15f, 7)]
    [InlineData(8f, 12)] // 12.5 goes to the even neighbour
    [InlineData(0.001f, 65535)]
    public void SetFrameRate_sets_the_delay_of_one_frame(float fps, int hundredths)
    {
        var encoder = new GifEncoder(0, 15);
        encoder.SetFrameRate(fps);
        Assert.Equal(hundredths, DelayWritten(encoder));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-15f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void SetFrameRate_refuses_rates_that_give_no_delay(float fps)
    {
        var encoder = new GifEncoder();
        encoder.SetDelay(50);
        Assert.Throws<ArgumentOutOfRangeException>(() => encoder.SetFrameRate(fps));
        // A refused rate leaves the earlier delay of 50 ms in place.
        Assert.Equal(5, DelayWritten(encoder));
    }

    /// <summary>
    /// Encodes a tiny one-frame GIF and reads the delay back from it, so the tests see the value as
    /// written.
    /// </summary>
    private static int DelayWritten(GifEncoder encoder) =>
        GifFile.Parse(EncodeHelper.Encode(encoder, [TestPicture.Solid(2, 2, 1, 2, 3).ToFrame()])).Images[0].DelayHundredths;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(500, 100)]
    public void Quality_outside_1_to_100_is_clamped(int quality, int usedQuality)
    {
        var frames = new[] { TestPicture.Photographic(160, 100, 3).ToFrame() };
        byte[] Encode(int q) => EncodeHelper.Encode(new GifEncoder(0, q), frames);

        // If both ends of the range gave the same bytes, the comparison below would pass without
        // any clamping.
        Assert.NotEqual(Encode(1), Encode(100)); // the sampling factor shows in the file
        Assert.Equal(Encode(usedQuality), Encode(quality));
    }

    [Fact]
    public void Default_encoder_samples_every_tenth_pixel_and_writes_no_loop_information()
    {
        var frames = new[] { TestPicture.Photographic(160, 100, 3).ToFrame() };
        byte[] defaults = EncodeHelper.Encode(new GifEncoder(), frames);

        // The defaults equal a repeat of -1 and a quality of 10.
        Assert.Equal(EncodeHelper.Encode(new GifEncoder(-1, 10), frames), defaults);
        Assert.Null(GifFile.Parse(defaults).LoopCount);
    }

    [Fact]
    public void Repeat_counts_beyond_16_bits_are_written_as_the_largest_count()
    {
        byte[] bytes = EncodeHelper.Encode(new GifEncoder(70000, 15), [TestPicture.Solid(2, 2, 9, 9, 9).ToFrame()]);
        Assert.Equal(65535, GifFile.Parse(bytes).LoopCount);
    }

    [Fact]
    public void A_gif_finished_without_frames_is_still_well_formed()
    {
        byte[] bytes = EncodeHelper.Encode(new GifEncoder(0, 15), []);
        // With no frame to set a size, width and height stay 0 and no colour table is announced,
        // so the file is 6 + 7 + 1 = 14 bytes.
        Assert.Equal([.. "GIF89a"u8, 0, 0, 0, 0, 0, 0, 0, 0x3B], bytes);
    }

    [Fact]
    public void Start_with_a_path_replaces_an_older_longer_file_and_Finish_closes_it()
    {
        string path = Path.Combine(Path.GetTempPath(), $"gif-encoder-{Guid.NewGuid():N}.gif");
        try
        {
            // The old file is far longer than the new GIF, so any bytes left over from it would
            // break the comparison below.
            File.WriteAllBytes(path, new byte[100_000]);
            var frames = new[] { TestPicture.Photographic(30, 20, 1).ToFrame(), TestPicture.Photographic(30, 20, 2).ToFrame() };
            var encoder = new GifEncoder(0, 15);
            encoder.Start(path);
            foreach (var frame in frames) encoder.AddFrame(frame);
            encoder.Finish();

            Assert.Equal(EncodeHelper.Encode(new GifEncoder(0, 15), frames), File.ReadAllBytes(path));
            // Opening without sharing throws if the encoder still holds the file, so the line is a
            // check in itself.
            using var exclusive = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
