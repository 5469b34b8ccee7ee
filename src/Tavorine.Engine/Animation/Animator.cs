using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Animation;

/// <summary>
/// A small animation state machine: named states with tweens, triggers and flags that move to a state, and a
/// callback when a state is entered.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationState> states = new();
    private readonly Dictionary<string, string> triggers = new();
    private readonly Dictionary<(string, bool), string> flagTransitions = new();
    private readonly Dictionary<string, bool> flags = new();
    /// <summary>
    /// Holds each moved target's position on entry minus its tween's From. An object at x 100
    /// moving from 20 to 50 stores 80, so it starts at 100 and ends at 130.
    /// </summary>
    private readonly Dictionary<SceneObject, Vector3> restPositions = new();

    public AnimationState? Current { get; private set; }
    public float StateTime { get; private set; }

    /// <summary>The state entered when the animator comes alive.</summary>
    public string? DefaultState { get; set; }

    public AnimationState AddState(AnimationState state) { states[state.Name] = state; return state; }

    /// <summary>Setting <paramref name="trigger"/> moves to <paramref name="state"/> from any state.</summary>
    public void AddTrigger(string trigger, string state) => triggers[trigger] = state;

    /// <summary>Setting the flag to the value moves to the state.</summary>
    public void AddFlagTransition(string flag, bool value, string state) => flagTransitions[(flag, value)] = state;

    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var state)) Play(state);
    }

    public void SetBool(string flag, bool value)
    {
        // A flag never set counts as changed, so a first call with false also takes its
        // transition.
        bool changed = !flags.TryGetValue(flag, out var old) || old != value;
        flags[flag] = value;
        if (changed && flagTransitions.TryGetValue((flag, value), out var state)) Play(state);
    }

    public bool GetBool(string flag) => flags.GetValueOrDefault(flag);

    public bool HasTrigger(string trigger) => triggers.ContainsKey(trigger);

    /// <summary>Enters a state from its start (also when it is the current one).</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var state)) return;
        Current = state;
        StateTime = 0;
        restPositions.Clear();
        foreach (var t in state.Tweens.Where(t => t.Property == AnimatedProperty.Position))
        {
            var target = t.Target ?? SceneObject;
            restPositions.TryAdd(target, target.LocalPosition - t.From);
        }
        Apply();
        // Listeners run after Apply, so they see the first values, and over a copy, so they may
        // change the list.
        foreach (var l in state.Listeners.ToArray())
            Runtime.SafeCall(() => l.OnStateEnter(this, state), l, $"state \"{state.Name}\" entered");
    }

    protected override void Awake()
    {
        if (DefaultState != null && Current == null) Play(DefaultState);
    }

    internal static void StepAll(Runtime rt, float dt)
    {
        // The copy lets a listener add or remove components mid-walk. Hidden or disabled animators
        // are skipped and later resume at the same StateTime.
        foreach (var a in rt.FindComponents<Animator>().ToArray()) a.Step(dt);
    }

    private void Step(float dt)
    {
        if (Current == null) return;
        StateTime += dt;
        Apply();
        // Time past Length is dropped, as Play restarts the clock at zero.
        if (StateTime >= Current.Length && Current.Next != null) Play(Current.Next);
    }

    /// <summary>Of a movement's two ends, the one nearer no change at all: full size, no offset.</summary>
    private static Vector3 Resting(Tween tween)
    {
        var still = tween.Property == AnimatedProperty.Scale ? new Vector3(1, 1, 1) : Vector3.Zero;
        return Vector3.DistanceSquared(tween.To, still) <= Vector3.DistanceSquared(tween.From, still) ? tween.To : tween.From;
    }

    private void Apply()
    {
        if (Current == null) return;
        float t = Current.Length <= 0 ? 1 : Math.Min(1, StateTime / Current.Length);
        foreach (var tween in Current.Tweens)
        {
            var target = tween.Target ?? SceneObject;
            var v = Runtime.Current.ReducedMotion && tween.Property != AnimatedProperty.Alpha
                ? Resting(tween)
                : Vector3.Lerp(tween.From, tween.To, tween.Progress(t));
            switch (tween.Property)
            {
                case AnimatedProperty.Scale: target.LocalScale = v; break;
                case AnimatedProperty.Alpha: target.Alpha = v.X; break;
                case AnimatedProperty.Position:
                    target.LocalPosition = restPositions.GetValueOrDefault(target) + v; break;
            }
        }
    }
}
