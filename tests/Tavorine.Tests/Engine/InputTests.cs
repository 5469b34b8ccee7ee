/*
 * Checks the way from a finger on the screen to a button's click, including what covers, hides or
 * cancels it. Buttons made by AddButton write their names to a shared list when clicked, and the
 * fixture supplies finger positions and frames. A finger has to be reported anew before each
 * frame; a frame without a report counts as lifting it.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> clicks = [];

    /// <summary>
    /// Pins the viewport so the results don't hang on a default size. A button centred at x = 300
    /// lies outside half of 540, so it is only reachable if the camera's scale is taken into
    /// account.
    /// </summary>
    public InputTests() => fx.Runtime.Camera.ViewportPixels = new Vector2(540, 960);

    public void Dispose() => fx.Dispose();

    private Button AddButton(SceneObject parent, string name, float x, float y) =>
        Ui.Button(parent, name, null, x, y, 200, 120, () => clicks.Add(name));

    [Fact]
    public void ATapThroughTheCameraReachesTheButtonUnderIt()
    {
        fx.Show(root =>
        {
            AddButton(root, "left", -300, 500);
            AddButton(root, "right", 300, -500);
        });
        fx.Tap("right");
        fx.Tap("left");
        Assert.Equal(["right", "left"], clicks);
        Assert.Equal("left", fx.Runtime.Interface.SelectedObject?.Name);
    }

    [Fact]
    public void ThePictureInFrontTakesTheTap()
    {
        fx.Show(root =>
        {
            AddButton(root, "behind", 0, 0);
            // Added after the button, and so drawn in front; at 400 by 400 it covers the whole 200
            // by 120 button.
            Ui.Picture(root, "cover", null, 0, 0, 400, 400, touchable: true);
        });
        fx.Tap("behind");
        Assert.Empty(clicks);
    }

    [Fact]
    public void AnUntouchablePictureInFrontLetsTheTapThrough()
    {
        fx.Show(root =>
        {
            AddButton(root, "behind", 0, 0);
            Ui.Picture(root, "glow", null, 0, 0, 400, 400, touchable: false);
        });
        fx.Tap("behind");
        Assert.Equal(["behind"], clicks);
    }

    [Fact]
    public void ReleasingAwayFromTheButtonDoesNotClickIt()
    {
        fx.Show(root => AddButton(root, "ok", 0, 0));
        fx.FingerDown(0, Vector2.Zero);
        fx.Frame();
        // Moves the held finger 400 up, far past the button's half height of 60. The next frame
        // sees the move and the one after it, with no finger reported, sees the release.
        fx.FingerDown(0, new Vector2(0, 400));
        fx.Frame();
        fx.Frame();
        Assert.Empty(clicks);
    }

    [Fact]
    public void AHiddenButtonTakesNoTaps()
    {
        Button hidden = null!;
        fx.Show(root => hidden = AddButton(root, "hidden", 0, 0));
        hidden.SceneObject.SetActive(false);
        // Taps the place where the button was, not the button by name, since the point is what
        // lies under the finger.
        fx.TapAt(Vector2.Zero);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TouchPhasesFollowTheFingerFromFrameToFrame()
    {
        var input = fx.Runtime.Input;
        var phases = new List<TouchPhase>();
        // A null position reports no finger for that frame. Phases are gathered after the frame
        // has worked them out.
        void FrameWith(Vector2? position)
        {
            if (position is { } p) input.SetFingerDown(3, p);
            fx.Frame();
            phases.AddRange(input.Touches.Select(t => t.Phase));
        }
        FrameWith(new(10, 10));
        FrameWith(new(10, 10));
        FrameWith(new(20, 10));
        FrameWith(null);
        // Five frames give four phases: the touch is listed as Ended once and then disappears.
        FrameWith(null);
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
    }
}
