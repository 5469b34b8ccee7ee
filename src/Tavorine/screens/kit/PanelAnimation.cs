using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>
/// Pops a panel in each time it is shown and plays its closing animation on the trigger "isClose". A closing
/// panel takes no more touches: they reach what lies behind it while it fades out.
/// </summary>
public sealed class PanelAnimation : Component, IStateEnterListener
{
    public const string CloseTrigger = "isClose";

    /// <summary>True from the start of the closing animation until the panel is shown again.</summary>
    public bool Closing => !SceneObject.TakesTouches;

    /// <summary>Adds the animator with the "Open" and "Close" states and this behaviour to a panel.</summary>
    public static Animator AddTo(SceneObject panel, SceneObject? card = null)
    {
        var animator = panel.AddComponent<Animator>();
        var target = card ?? panel;
        animator.AddState(new AnimationState("Open", 0.28f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(0.86f, 0.86f, 1), To = new(1, 1, 1), Ease = Ease.OutBack, Target = target },
            new Tween { Property = AnimatedProperty.Alpha, From = new(0, 0, 0), To = new(1, 0, 0), Ease = Ease.OutCubic, Span = 0.6f }));
        var close = animator.AddState(new AnimationState("Close", 0.3f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(1, 1, 1), To = new(0.88f, 0.88f, 1), Ease = Ease.InCubic, Target = target },
            new Tween { Property = AnimatedProperty.Alpha, From = new(1, 0, 0), To = new(0, 0, 0), Ease = Ease.InCubic }));
        animator.AddTrigger(CloseTrigger, "Close");
        close.Listeners.Add(panel.AddComponent<PanelAnimation>());
        return animator;
    }

    /// <summary>Whether the object is a panel whose closing animation has begun.</summary>
    public static bool IsClosing(SceneObject? panel) => panel?.GetComponent<PanelAnimation>()?.Closing == true;

    protected override void OnShown()
    {
        SceneObject.TakesTouches = true;
        GetComponent<Animator>()?.Play("Open");
    }

    public void OnStateEnter(Animator animator, AnimationState state) => SceneObject.TakesTouches = false;
}
