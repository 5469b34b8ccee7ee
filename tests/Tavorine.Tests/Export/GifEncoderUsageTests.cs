/*
 * Pins down how GifEncoder must be called: Start, then frames, then Finish, with each wrong order
 * or argument raising its own error. The tests also check that a refused call leaves the file
 * under way intact, by comparing stream lengths or by going on and decoding the result. The last
 * ones hold AddFrames, which takes a whole list, to the same bytes and the same size rule as
 * AddFrame.
 */
using Tavorine.Export;

namespace Tavorine.Tests.Export;

public class GifEncoderUsageTests
{
    /// <summary>
    /// Shared by the tests here. Its 8 x 6 size fixes the size of each file it starts, which the
    /// refused frames are measured against.
    /// </summary>
    private static readonly GifFrame SmallFrame = TestPicture.Photographic(8, 6, 1).ToFrame();

    /// <summary>
    /// Each row gives a label for failure messages, the calls to make on a new encoder, the exact
    /// exception type and the start of its message.
    /// </summary>
    public static TheoryData<string, Action<GifEncoder>, Type, string> Misuses => new()
    {
        { "start without a stream", e => e.Start((Stream)null!), typeof(ArgumentNullException), "Stream is null." },
        { "add no frame", e => { e.Start(new MemoryStream()); e.AddFrame(null!); }, typeof(ArgumentNullException), "Can't add a null frame to the gif." },
        { "add before start", e => e.AddFrame(SmallFrame), typeof(InvalidOperationException), "Call Start() before adding frames to the gif." },
        { "finish before start", e => e.Finish(), typeof(InvalidOperationException), "Can't finish a non-started gif." },
        { "finish twice", e => { e.Start(new MemoryStream()); e.Finish(); e.Finish(); }, typeof(InvalidOperationException), "Can't finish a non-started gif." },
        { "add after finish", e => { e.Start(new MemoryStream()); e.Finish(); e.AddFrame(SmallFrame); }, typeof(InvalidOperationException), "Call Start() before adding frames to the gif." },
        { "start twice", e => { e.Start(new MemoryStream()); e.Start(new MemoryStream()); }, typeof(InvalidOperationException), "The gif has already been started; call Finish() first." },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_its_error(string what, Action<GifEncoder> misuse, Type error, string message)
    {
        // ThrowsAny also accepts derived types, so the exact type is compared separately, with the
        // row's label in the failure text. The message is matched only at its start because
        // argument exceptions append the parameter name.
        var thrown = Assert.ThrowsAny<Exception>(() => misuse(new GifEncoder(0, 15)));
        Assert.True(thrown.GetType() == error, $"{what}: {thrown.GetType().Name}");
        Assert.StartsWith(message, thrown.Message);
    }

    [Fact]
    public void Starting_twice_leaves_the_first_file_going_and_the_second_stream_untouched()
    {
        var encoder = new GifEncoder(0, 15);
        using var first = new MemoryStream();
        using var second = new MemoryStream();
        encoder.Start(first);
        encoder.AddFrame(SmallFrame);
        // The refused Start must not switch streams: the next frame still goes to the first file,
        // which ends up with two frames, and the second stream stays empty.
        Assert.Throws<InvalidOperationException>(() => encoder.Start(second));
        encoder.AddFrame(SmallFrame);
        encoder.Finish();

        Assert.Equal(0, second.Length);
        Assert.Equal(2, SkiaGif.Decode(first.ToArray()).FramesRgb.Length);
    }

    [Fact]
    public void A_frame_of_another_size_is_refused_without_damaging_the_file()
    {
        var encoder = new GifEncoder(0, 15);
        using var stream = new MemoryStream();
        encoder.Start(stream);
        encoder.AddFrame(SmallFrame);
        long written = stream.Length;

        // 6 x 8 has the same 48 pixels as 8 x 6, so a check of the pixel count alone would let it
        // through.
        var error = Assert.Throws<ArgumentException>(() => encoder.AddFrame(TestPicture.Photographic(6, 8, 2).ToFrame()));
        Assert.Contains("6 x 8", error.Message);
        Assert.Equal(written, stream.Length);

        // Carrying on after the refusal shows that the encoder's state survived as well as the
        // bytes already written.
        encoder.AddFrame(SmallFrame);
        encoder.Finish();
        Assert.Equal(2, SkiaGif.Decode(stream.ToArray()).FramesRgb.Length);
    }

    /// <summary>
    /// In the rows with 0 and 65536 the pixel count matches width times height, so only the size
    /// can be at fault; 65536 is one more than GIF's 16-bit size fields hold. The last row has a
    /// valid size but is one pixel short of 16.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(5, -1, 0)]
    [InlineData(65536, 1, 65536)]
    [InlineData(4, 4, 15)]
    public void A_frame_needs_a_valid_size_and_one_pixel_per_position(int width, int height, int pixels)
    {
        Assert.ThrowsAny<ArgumentException>(() => new GifFrame(width, height, new uint[pixels]));
    }

    /// <summary>
    /// With no frames written before, the batch includes the file's first image, which uses the
    /// palette at the head of the file. With two before, it holds only later images, which carry
    /// their own.
    /// </summary>
    public static TheoryData<string, int, int> FrameRuns => new()
    {
        // what, frames written one by one first, frames written together
        { "one frame", 0, 1 },
        { "more frames than threads", 0, 11 },
        { "after frames written one by one", 2, 5 },
    };

    [Theory]
    [MemberData(nameof(FrameRuns))]
    public void Frames_encoded_together_make_the_same_file_as_one_by_one(string what, int before, int together)
    {
        // Every third frame is noise and the number i varies the pictures, so frames written in
        // the wrong order would change the bytes.
        var frames = Enumerable.Range(1, before + together).Select(i => (i % 3 == 0 ? TestPicture.Noise(30, 20, i) : TestPicture.Photographic(30, 20, i)).ToFrame()).ToList();
        byte[] oneByOne = EncodeHelper.Encode(new GifEncoder(0, 15), frames);

        var encoder = new GifEncoder(0, 15);
        using var stream = new MemoryStream();
        encoder.Start(stream);
        foreach (var frame in frames.Take(before)) encoder.AddFrame(frame);
        // A concurrent bag, so the callback may be called from several threads. It keeps no order,
        // which is why the numbers are sorted before they are compared.
        var reported = new System.Collections.Concurrent.ConcurrentBag<int>();
        encoder.AddFrames(frames.Skip(before).ToList(), reported.Add);
        encoder.Finish();

        Assert.True(oneByOne.AsSpan().SequenceEqual(stream.ToArray()), what);
        // Each number from 1 to the size of the batch is reported once; in the last row that is 1
        // to 5, without the two frames written earlier.
        Assert.Equal(Enumerable.Range(1, together), reported.Order());
    }

    [Fact]
    public void A_frame_of_another_size_among_frames_encoded_together_writes_none_of_them()
    {
        var encoder = new GifEncoder(0, 15);
        using var stream = new MemoryStream();
        encoder.Start(stream);
        long started = stream.Length;
        // The wrong frame comes last, so the sizes have to be checked before the two good frames
        // are written; otherwise the stream would have grown.
        var frames = new List<GifFrame> { SmallFrame, SmallFrame, TestPicture.Photographic(9, 6, 2).ToFrame() };
        var thrown = Assert.Throws<ArgumentException>(() => encoder.AddFrames(frames));
        Assert.StartsWith("A 9 x 6 frame can't be added to a 8 x 6 gif.", thrown.Message);
        Assert.Equal(started, stream.Length);
    }
}
