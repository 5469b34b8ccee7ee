/*
 * Checks a picture whose drawing runs on another thread and may answer a picture, answer null or
 * throw. A gate holds the drawing back while the test asks the questions that must not wait, and
 * then starts a read that must. Once the gate opens, the read has to finish with the drawing's
 * size, or with an empty blank picture when there is none.
 */
using Tavorine.Engine.Pictures;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

/// <summary>Pictures drawn on a worker: known by name at once, asked about without waiting, read whole by whoever needs them.</summary>
public sealed class LaterPictureTests
{
    /// <summary>
    /// Bounds the waits, so a drawing that never finishes fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static TheoryData<string, int, int, bool> Drawings => new()
    {
        { "a picture", 3, 2, false },
        { "nothing", 0, 0, true },
        { "a failure", 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_picture_drawn_later_stands_for_what_its_drawing_answers_once_done(string answer, int width, int height, bool blank)
    {
        using var fx = new EngineFixture();
        using var mayDraw = new ManualResetEventSlim();
        var picture = Picture.Later("boca_1_5", () =>
        {
            // Keeps the drawing unfinished until the test has asked its questions.
            mayDraw.Wait(Patience);
            return answer switch
            {
                "a picture" => Picture.FromPremultiplied("boca_1_5", 3, 2, Enumerable.Repeat((byte)200, 24).ToArray(), 40, 30, 7, 9),
                "nothing" => null,
                _ => throw new InvalidOperationException("the painter broke"),
            };
        });

        // The window asks these every frame: none of them waits for the drawing.
        Assert.Equal("boca_1_5", picture.Name);
        Assert.False(picture.IsMade);
        Assert.False(picture.IsBlank);
        Assert.False(picture.HoldsPixels);

        // Read on another thread, since asking for the size blocks until the drawing is done.
        var read = Task.Run(() => (picture.Width, picture.Height, picture.PremultipliedRgba.Length));
        Assert.False(read.Wait(TimeSpan.FromMilliseconds(50)), "reading the box waits for the drawing");
        mayDraw.Set();
        Assert.True(read.Wait(Patience));
        // Four bytes a pixel: 3 by 2 gives 24, and a null or failed drawing gives 0.
        Assert.Equal((width, height, width * height * 4), read.Result);
        Assert.True(picture.IsMade);
        Assert.Equal(blank, picture.IsBlank);
        if (answer == "a picture") Assert.Equal((40, 30, 7, 9), (picture.FrameWidth, picture.FrameHeight, picture.OffsetX, picture.OffsetY));
        // Only the drawing that throws is logged as an error, under the picture's name; a null
        // answer is not.
        Assert.Equal(answer == "a failure", fx.Log.Errors.Any(e => e.Contains("boca_1_5", StringComparison.Ordinal)));
    }
}
