using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Animation;

public enum AnimatedProperty { Scale, Alpha, Position }

public enum Ease { Linear, OutCubic, InCubic, OutBack, InOutSine }

/// <summary>One property of one object moving from a value to another over the state's length.</summary>
public sealed class Tween
{
    public AnimatedProperty Property { get; init; }
    public Vector3 From { get; init; }
    public Vector3 To { get; init; }
    public Ease Ease { get; init; } = Ease.OutCubic;

    /// <summary>The animated object; null means the animator's own object.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>Part of the state's length the tween takes, from <see cref="Start"/> (both 0 to 1).</summary>
    public float Start { get; init; }
    public float Span { get; init; } = 1f;

    public static Tween Scale(float from, float to, Ease ease = Ease.OutCubic) =>
        new() { Property = AnimatedProperty.Scale, From = new(from, from, 1), To = new(to, to, 1), Ease = ease };

    public static Tween Alpha(float from, float to, Ease ease = Ease.Linear) =>
        new() { Property = AnimatedProperty.Alpha, From = new(from, 0, 0), To = new(to, 0, 0), Ease = ease };

    /// <summary>Moves by an offset from where the object stood when the state began.</summary>
    public static Tween Move(Vector2 from, Vector2 to, Ease ease = Ease.OutCubic) =>
        new() { Property = AnimatedProperty.Position, From = new(from, 0), To = new(to, 0), Ease = ease };

    internal float Progress(float t)
    {
        float u = Span <= 0 ? 1 : Math.Clamp((t - Start) / Span, 0, 1);
        return Ease switch
        {
            Ease.Linear => u,
            Ease.OutCubic => 1 - MathF.Pow(1 - u, 3),
            Ease.InCubic => u * u * u,
            Ease.OutBack => 1 + 2.70158f * MathF.Pow(u - 1, 3) + 1.70158f * MathF.Pow(u - 1, 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * u) - 1) / 2,
            _ => u,
        };
    }
}

/// <summary>Told when the state it is attached to is entered.</summary>
public interface IStateEnterListener
{
    void OnStateEnter(Animator animator, AnimationState state);
}

/// <summary>A named state of an animator: a length, tweens, the state that follows, and enter listeners.</summary>
public sealed class AnimationState(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public List<Tween> Tweens { get; } = new();
    public List<IStateEnterListener> Listeners { get; } = new();

    /// <summary>The state entered when this one has run its length; null holds the last values.</summary>
    public string? Next { get; set; }

    public AnimationState With(params Tween[] tweens) { Tweens.AddRange(tweens); return this; }
    public AnimationState Then(string next) { Next = next; return this; }
}
