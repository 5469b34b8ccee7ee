using System.Numerics;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>Small looping and one-shot animations that make a screen feel alive.</summary>
public static class Motion
{
    /// <summary>Floats the object up by <paramref name="height"/> and back, forever, one way per <paramref name="seconds"/>.</summary>
    public static Animator Bob(SceneObject target, float height, float seconds)
    {
        var animator = target.AddComponent<Animator>();
        animator.AddState(new AnimationState("Up", seconds).With(Tween.Move(Vector2.Zero, new(0, height), Ease.InOutSine)).Then("Down"));
        animator.AddState(new AnimationState("Down", seconds).With(Tween.Move(new(0, height), Vector2.Zero, Ease.InOutSine)).Then("Up"));
        animator.DefaultState = "Up";
        return animator;
    }

    /// <summary>Pops the object in from a smaller, transparent start when it comes alive.</summary>
    public static Animator PopIn(SceneObject target, float seconds, float fromScale = 0.6f)
    {
        var animator = target.AddComponent<Animator>();
        animator.AddState(new AnimationState("Pop", seconds).With(
            Tween.Scale(fromScale, 1, Ease.OutBack),
            new Tween { Property = AnimatedProperty.Alpha, From = new(0, 0, 0), To = new(1, 0, 0), Span = 0.5f }));
        animator.DefaultState = "Pop";
        return animator;
    }
}
