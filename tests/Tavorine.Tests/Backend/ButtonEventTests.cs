/*
 * Drives DesktopInput.TakeButtonEvents with hand-made queues of presses and releases. One call
 * stands for one frame: it takes events off the queue and returns where the finger went down in
 * that frame, or null. Whether the finger is still down lives in the caller's held flag, so the
 * same queue and flag must go from call to call, as Frames does for a whole sequence.
 */
using System.Numerics;
using Tavorine.Engine.Raylib;
using Event = Tavorine.Engine.Raylib.MouseButtonEvents.Event;

namespace Tavorine.Tests.Backend;

/// <summary>How the window's button events become frames of finger 0: every press and every release gets a frame.</summary>
public class ButtonEventTests
{
    private static readonly Letterbox Window = Letterbox.Fit(540, 960);
    private static readonly Vector2 Play = new(270, 700);
    private static readonly Vector2 Elsewhere = new(100, 100);

    /// <summary>The finger per frame: where it went down this frame (or "held"), or "up".</summary>
    private static List<string> Frames(int frames, params Event[] events)
    {
        var queue = new Queue<Event>(events);
        bool held = false;
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            var pressedAt = DesktopInput.TakeButtonEvents(queue, ref held, Window, 1f);
            seen.Add(pressedAt is { } at ? $"down {at.X},{at.Y}" : held ? "held" : "up");
        }
        return seen;
    }

    private static Event Press(Vector2 at, int button = 0) => new(button, true, at);
    private static Event Release(Vector2 at, int button = 0) => new(button, false, at);

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsDownForOneFrameWhereItWasPressed()
    {
        Assert.Equal(["down 270,700", "up"], Frames(2, Press(Play), Release(Elsewhere)));
    }

    [Fact]
    public void TwoClicksBetweenTwoFramesAreTwoTaps()
    {
        // Four events need three frames: the second frame both ends the first tap and starts the
        // next, so no "up" comes between them.
        Assert.Equal(["down 270,700", "down 100,100", "up"],
                     Frames(3, Press(Play), Release(Play), Press(Elsewhere), Release(Elsewhere)));
    }

    [Fact]
    public void AHeldPressStaysDownUntilItsRelease()
    {
        var queue = new Queue<Event>([Press(Play)]);
        bool held = false;
        Assert.Equal(Play, DesktopInput.TakeButtonEvents(queue, ref held, Window, 1f));
        Assert.Null(DesktopInput.TakeButtonEvents(queue, ref held, Window, 1f));
        Assert.True(held);
        queue.Enqueue(Release(Elsewhere));
        Assert.Null(DesktopInput.TakeButtonEvents(queue, ref held, Window, 1f));
        Assert.False(held);
    }

    [Fact]
    public void OtherButtonsAndPressesOnTheBarsAreNoFinger()
    {
        // This window's viewport starts at x = 253, so the press at x = 10 lands on the left bar.
        var wide = Letterbox.Fit(900, 700);
        var queue = new Queue<Event>([Press(Play, button: 1), Release(Play, button: 1), Press(new Vector2(10, 350)), Release(new Vector2(10, 350))]);
        bool held = false;
        Assert.Null(DesktopInput.TakeButtonEvents(queue, ref held, wide, 1f));
        Assert.False(held);
        // Events that make no finger are still used up, all four in one call, so they cannot delay
        // a later press.
        Assert.Empty(queue);
    }
}
