/*
 * Encodes test pictures with GifEncoder and reads the bytes back by two routes: GifFile.Parse for
 * the file's own fields, palettes and LZW figures, and SkiaGif for the pixels and timing a viewer
 * would get. The main test runs over the rows of Animations, whose names PicturesOf turns into
 * pictures, and then judges the colour choice pixel by pixel. The other tests cover frames of a
 * single colour, an encoder used again after Finish, and encoders working on parallel threads.
 */
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public class GifEncoderRoundTripTests
{
    public static TheoryData<string, int, int, int, bool> Animations => new()
    {
        // name, repeat, quality, delay in ms, whether the LZW string table fills up and is cleared
        { "photographic", 0, 15, 67, false },
        { "noise", 3, 10, 100, true },
        { "single pixel", -1, 1, 20, false },
        { "colour grid", 0, 1, 40, false },
        { "odd size", 2, 30, 150, false },
    };

    /// <summary>
    /// All pictures under one name share a size, since a GIF takes its size from the first. A new
    /// row in Animations needs an arm here, or its test throws.
    /// </summary>
    private static TestPicture[] PicturesOf(string name) => name switch
    {
        "photographic" => [TestPicture.Photographic(96, 64, 1), TestPicture.Photographic(96, 64, 2), TestPicture.Photographic(96, 64, 3)],
        "noise" => [TestPicture.Noise(200, 120, 7), TestPicture.Noise(200, 120, 8)],
        "single pixel" => [TestPicture.Solid(1, 1, 200, 10, 90), TestPicture.Solid(1, 1, 5, 250, 128)],
        "colour grid" => [TestPicture.ColourGrid(4), TestPicture.Photographic(64, 64, 4)],
        "odd size" => [TestPicture.Photographic(37, 23, 5), TestPicture.Noise(37, 23, 6), TestPicture.Photographic(37, 23, 7)],
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Independent_decoder_reads_back_sizes_timing_loop_and_the_chosen_colours(
        string name, int repeat, int quality, int delayMs, bool fillsTheTable)
    {
        var pictures = PicturesOf(name);
        byte[] bytes = EncodeHelper.Encode(pictures, repeat, quality, delayMs);

        var parsed = GifFile.Parse(bytes);
        var skia = SkiaGif.Decode(bytes);

        // GIF stores delays in hundredths of a second: 67 ms is 6.7, stored as 7, which Skia
        // reports as 70 ms. A tie goes to the even number, so 25 ms would become 2.
        int delay = (int)Math.Round(delayMs / 10.0, MidpointRounding.ToEven);
        Assert.Equal((pictures[0].Width, pictures[0].Height), (skia.Width, skia.Height));
        Assert.Equal((pictures[0].Width, pictures[0].Height), (parsed.Width, parsed.Height));
        // A negative repeat leaves no loop count in the file, while 0 is written as a count and
        // means for ever.
        Assert.Equal(repeat >= 0 ? repeat : null, parsed.LoopCount);
        // Skia counts repetitions after the first play, with -1 for ever; a file without loop information plays once.
        Assert.Equal(repeat switch { < 0 => 0, 0 => -1, _ => repeat }, skia.RepetitionCount);
        Assert.Equal(Enumerable.Repeat(delay * 10, pictures.Length), skia.DurationsMs);
        Assert.Equal(pictures.Length, parsed.Images.Count);

        for (int f = 0; f < pictures.Length; f++)
        {
            var image = parsed.Images[f];
            Assert.Equal(delay, image.DelayHundredths);
            // The first image uses the palette at the head of the file, so its flags are 0. Later
            // ones bring their own: 0x80 says a palette follows, and the low bits 7 give it
            // 2^(7+1) = 256 entries, which at three bytes each is the 768 below.
            Assert.Equal(f == 0 ? 0x00 : 0x87, image.DescriptorFlags);
            Assert.Equal(768, image.Palette.Length);
            // GIF codes grow to at most 12 bits. One clear code opens the data, so more than one
            // means the table was cleared along the way.
            if (fillsTheTable) Assert.True(image.Lzw is { WidestCode: 12, ClearCodes: > 1 }, $"{image.Lzw}");
            AssertEveryPixelDecodesToAWellChosenColour(pictures[f], image, skia.FramesRgb[f]);
        }
    }

    /// <summary>
    /// Every pixel decodes (by Skia) to the colour its index names in the file, and the colours are chosen well:
    /// the encoder trades a little distance for runs of one entry, never much, and on average almost none.
    /// </summary>
    private static void AssertEveryPixelDecodesToAWellChosenColour(TestPicture source, GifFileImage image, byte[] decoded)
    {
        var palette = Enumerable.Range(0, 256)
            .Select(e => (image.Palette[3 * e], image.Palette[3 * e + 1], image.Palette[3 * e + 2])).ToArray();
        long extra = 0;
        int worst = 0;
        for (int i = 0; i < source.Width * source.Height; i++)
        {
            var chosen = image.ColourOf(i);
            // Ties the two readers together: the colour found through the file's index and palette
            // must be the one Skia shows, or the distances below would describe a picture nobody
            // sees.
            Assert.True(chosen == (decoded[3 * i], decoded[3 * i + 1], decoded[3 * i + 2]),
                $"{source} pixel {i}: the file's index gives {chosen}, Skia decoded ({decoded[3 * i]}, {decoded[3 * i + 1]}, {decoded[3 * i + 2]})");
            // Searches the whole palette for the best possible entry. The chosen colour is an
            // entry too, so the difference can't be negative: with the nearest at 6 and the chosen
            // at 9, the pixel adds 3.
            int nearest = palette.Min(entry => EncodeHelper.Distance(entry, source.Rgb, 3 * i));
            int further = EncodeHelper.Distance(chosen, source.Rgb, 3 * i) - nearest;
            extra += further;
            worst = Math.Max(worst, further);
        }
        // The average catches a palette that is slightly off everywhere, the worst case a single
        // bad pixel that the average would hide.
        double meanExtra = extra / (double)(source.Width * source.Height);
        Assert.True(meanExtra <= MeanExtraDistance, $"{source}: pixels lie {meanExtra:F2} further than their nearest entries on average");
        Assert.True(worst <= WorstExtraDistance, $"{source}: a pixel lies {worst} further than its nearest entry");
    }

    // In |Δr| + |Δg| + |Δb|: a pixel's cell of 16 × 16 × 16 colours spans 45, the run slack adds 3.
    private const double MeanExtraDistance = 2.5;
    private const int WorstExtraDistance = 48;

    [Theory]
    [InlineData(255, 0, 0, 64, 1)]
    [InlineData(0, 0, 0, 64, 15)]
    [InlineData(255, 255, 255, 64, 100)]
    [InlineData(12, 200, 77, 320, 15)]
    [InlineData(12, 200, 77, 2, 15)] // smaller than the quantiser's minimum sample
    public void A_frame_of_one_colour_comes_back_exactly(byte r, byte g, byte b, int side, int quality)
    {
        var picture = TestPicture.Solid(side, side, r, g, b);
        byte[] bytes = EncodeHelper.Encode([picture], quality: quality);

        var frame = SkiaGif.Decode(bytes).FramesRgb.Single();
        // No distance is allowed here, because a single colour fits in the palette without
        // approximation.
        Assert.Equal(picture.Rgb, frame);
    }

    [Fact]
    public void After_finish_the_encoder_writes_a_second_file_of_another_size()
    {
        // One encoder writes both files. The second has another size, so a size kept from the
        // first would make its frames be refused.
        var encoder = new GifEncoder(0, 10);
        using var first = new MemoryStream();
        encoder.Start(first);
        encoder.AddFrame(TestPicture.Photographic(40, 30, 1).ToFrame());
        encoder.Finish();
        // A disposed MemoryStream reports CanWrite as false, so this shows that Finish did not
        // close it.
        Assert.True(first.CanWrite, "a stream handed to Start stays open");

        byte[] second = EncodeHelper.Encode(encoder, [TestPicture.Photographic(20, 50, 2).ToFrame(), TestPicture.Noise(20, 50, 3).ToFrame()]);

        var a = SkiaGif.Decode(first.ToArray());
        var b = SkiaGif.Decode(second);
        Assert.Equal((40, 30, 1), (a.Width, a.Height, a.FramesRgb.Length));
        Assert.Equal((20, 50, 2), (b.Width, b.Height, b.FramesRgb.Length));
    }

    [Fact]
    public void Encoders_on_parallel_threads_write_the_same_bytes_as_one_alone()
    {
        // The frames are shared by all threads while each call makes its own encoder, so state
        // shared between encoders, or a change made to a frame, could show up as different bytes.
        var frames = Enumerable.Range(0, 4).Select(i => TestPicture.Photographic(120, 80, i).ToFrame()).ToArray();
        byte[] Encode() => EncodeHelper.Encode(new GifEncoder(0, 5), frames);
        byte[] alone = Encode();

        var results = new byte[6][];
        // ToArray matters: a lazy query would build new threads for the second loop, and Join
        // throws on a thread that was never started. Each thread writes only its own slot of
        // results, which is read after all have been joined.
        var threads = Enumerable.Range(0, results.Length)
            .Select(i => new Thread(() => results[i] = Encode()) { Priority = ThreadPriority.BelowNormal }).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.All(results, bytes => Assert.Equal(alone, bytes));
    }
}
