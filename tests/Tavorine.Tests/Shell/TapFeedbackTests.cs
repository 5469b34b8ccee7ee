/*
 * Checks that a touch moves the tap feedback under the finger and plays its animation, and that
 * later moves and further fingers do not. The constructor builds a small scene without the app:
 * one object with an Animator holding a single fading state, and the TapAnimation that drives it.
 * Tests then put fingers down, run a frame, and read the object's place and the animator's state.
 */
using System.Numerics;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class TapFeedbackTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private SceneObject feedback = null!;
    private Animator animator = null!;

    public TapFeedbackTests()
    {
        // Fixes the viewport so that the conversion between canvas units and pixels is the same on
        // any machine.
        fx.Runtime.Camera.ViewportPixels = new Vector2(540, 960);
        fx.Show(root =>
        {
            feedback = new SceneObject("TapFeedback", root);
            animator = feedback.AddComponent<Animator>();
            // The state must carry the name TapAnimation plays and must last longer than the
            // frames run below, or the restart check would have nothing to measure.
            animator.AddState(new AnimationState(TapAnimation.StateName, 0.4f).With(Tween.Alpha(1, 0)));
            feedback.AddComponent(new TapAnimation { animator = animator });
        });
    }

    public void Dispose() => fx.Dispose();

    /// <summary>Where the feedback stands, to a hundredth of a canvas unit (the camera maps through pixels).</summary>
    private Vector2 Where => new(MathF.Round(feedback.WorldPosition.X, 2), MathF.Round(feedback.WorldPosition.Y, 2));

    [Fact]
    public void ATouchThatBeginsMovesTheFeedbackUnderItAndPlaysTheTap()
    {
        fx.FingerDown(0, new Vector2(-200, 300));
        fx.Frame();
        Assert.Equal(new Vector2(-200, 300), Where);
        Assert.Equal(0f, feedback.WorldPosition.Z);
        Assert.Equal(TapAnimation.StateName, animator.Current?.Name);
    }

    [Fact]
    public void OnlyTheFirstTouchCountsAndOnlyWhenItBegins()
    {
        var first = new Vector2(-200, 300);
        // Holds one finger still for six frames, so that by the next step its touch is well under
        // way and no longer beginning.
        for (int frame = 0; frame < 6; frame++)
        {
            fx.FingerDown(0, first);
            fx.Frame();
        }

        fx.FingerDown(0, first);
        fx.FingerDown(1, new Vector2(250, -400));
        fx.Frame();
        Assert.Equal(first, Where);

        // The first finger now moves to the centre while held; the feedback must stay where the
        // touch began.
        fx.FingerDown(0, new Vector2(0, 0));
        fx.FingerDown(1, new Vector2(250, -400));
        fx.Frame();
        Assert.Equal(first, Where);
        // Eight frames have run since the touch began. A restart by the second finger would leave
        // only the last one or two frames on the clock, below this limit.
        Assert.True(animator.StateTime > 0.05f, "the second touch did not restart the animation");
    }
}
