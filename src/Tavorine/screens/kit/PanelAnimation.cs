using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>
/// Pops a panel in each time it is shown and plays its closing animation on the trigger "isClose".
/// </summary>
public sealed class PanelAnimation : Component
{
    public const string CloseTrigger = "isClose";

    /// <summary>Adds the animator with the "Open" and "Close" states and this behaviour to a panel.</summary>
    public static Animator AddTo(SceneObject panel, SceneObject? card = null)
    {
        var animator = panel.AddComponent<Animator>();
        var target = card ?? panel;
        animator.AddState(new AnimationState("Open", 0.28f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(0.86f, 0.86f, 1), To = new(1, 1, 1), Ease = Ease.OutBack, Target = target },
            new Tween { Property = AnimatedProperty.Alpha, From = new(0, 0, 0), To = new(1, 0, 0), Ease = Ease.OutCubic, Span = 0.6f }));
        animator.AddState(new AnimationState("Close", 0.3f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(1, 1, 1), To = new(0.88f, 0.88f, 1), Ease = Ease.InCubic, Target = target },
            new Tween { Property = AnimatedProperty.Alpha, From = new(1, 0, 0), To = new(0, 0, 0), Ease = Ease.InCubic }));
        animator.AddTrigger(CloseTrigger, "Close");
        panel.AddComponent<PanelAnimation>();
        return animator;
    }

    protected override void OnShown() => GetComponent<Animator>()?.Play("Open");
}
