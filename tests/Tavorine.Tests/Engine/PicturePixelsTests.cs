/*
 * Holds a picture's pixel read open on a worker and checks that other calls on the picture return
 * in the meantime. SlowToRead builds the picture around two events: the read sets the first when
 * it begins, then blocks on the second. Each test starts the read, waits for the first event,
 * makes its own call from another task, and only then lets the read end.
 */
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Engine;

/// <summary>
/// A picture's pixels read back on a worker while the window's thread asks about them every frame: the
/// questions the window asks never wait for the read.
/// </summary>
public sealed class PicturePixelsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A picture whose pixels come back only once <paramref name="readMayEnd"/> is set.</summary>
    private static Picture SlowToRead(ManualResetEventSlim readStarted, ManualResetEventSlim readMayEnd, byte alpha) =>
        Picture.Deferred("slow", 2, 2, premultiplied: true, () =>
        {
            readStarted.Set();
            readMayEnd.Wait(Patience);
            // The fourth byte is the first pixel's alpha. With 0 the whole 2×2 picture is
            // transparent, with 255 one pixel is opaque.
            return [0, 0, 0, alpha, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        }, 2, 2, 0, 0);

    [Theory]
    [InlineData(0, true)]
    [InlineData(255, false)]
    public void Asking_whether_a_picture_is_blank_does_not_wait_for_a_read_under_way(byte alpha, bool blank)
    {
        using var started = new ManualResetEventSlim();
        using var mayEnd = new ManualResetEventSlim();
        var picture = SlowToRead(started, mayEnd, alpha);
        var read = Task.Run(() => picture.PremultipliedRgba);
        // Without this wait the next call could come before the read began and prove nothing.
        Assert.True(started.Wait(Patience));

        var asked = Task.Run(() => picture.IsBlank);
        Assert.True(asked.Wait(Patience), "IsBlank waited for the read");
        // Until the pixels are known the answer is false, even for the picture that later turns
        // out blank.
        Assert.False(asked.Result);

        mayEnd.Set();
        Assert.True(read.Wait(Patience));
        Assert.Equal(blank, picture.IsBlank);
        picture.ReleasePixels();
        Assert.Equal(blank, picture.IsBlank);
    }

    [Fact]
    public void A_release_asked_for_during_a_read_does_not_wait_and_happens_after_it()
    {
        using var started = new ManualResetEventSlim();
        using var mayEnd = new ManualResetEventSlim();
        var picture = SlowToRead(started, mayEnd, 255);
        var read = Task.Run(() => picture.PremultipliedRgba);
        Assert.True(started.Wait(Patience));

        var released = Task.Run(picture.ReleasePixels);
        Assert.True(released.Wait(Patience), "ReleasePixels waited for the read");

        mayEnd.Set();
        Assert.True(read.Wait(Patience));
        // The release may be carried out slightly after the read's task ends, so it is polled for.
        Assert.True(SpinWait.SpinUntil(() => !picture.HoldsPixels, Patience), "the pixels were never released");
    }
}
