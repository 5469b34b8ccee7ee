using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// A small movement a character makes on its own (a blink, a glance, a flap, a breath, a sway). Each frame it
/// either moves or rests; the window is asked to draw only in frames where something visible changed, so a
/// character between two blinks costs nothing to show. <see cref="Phase"/> shifts the movement's clock, so
/// characters side by side do not move together.
/// </summary>
public abstract class IdleMotion : Component
{
    /// <summary>Seconds added to the game clock for this movement.</summary>
    public float Phase;

    /// <summary>
    /// Ticks per second of the clock every movement reads. All characters change only on these shared ticks, so
    /// a scene of many characters draws no more frames for them than one character does.
    /// </summary>
    public const float TickRate = 10f;

    /// <summary>Ticks per second of <see cref="SlowClock"/>, every other tick of <see cref="TickRate"/>.</summary>
    public const float SlowRate = TickRate / 2;

    /// <summary>This movement's clock, in the shared ticks.</summary>
    protected float Clock => Ticked(TickRate) + Phase;

    /// <summary>
    /// This movement's clock in the slower ticks for slow, slight movements (a breath, a sway): they look smooth
    /// at that rate, and every character's breath and sway change in the same frames.
    /// </summary>
    protected float SlowClock => Ticked(SlowRate) + Phase;

    private static float Ticked(float rate) => MathF.Floor(Runtime.Current.Time.Time * rate) / rate;

    /// <summary>Whether the movement may run now; when not, it rests.</summary>
    protected abstract bool Allowed { get; }

    /// <summary>Moves to where the clock says; true when something visible changed.</summary>
    protected abstract bool Move();

    /// <summary>Goes back to the rest pose (the first picture); true when something visible changed.</summary>
    public abstract bool Rest();

    protected override void Update()
    {
        bool changed = Allowed && !LivelyCharacters.HeldStill && ShowsSomething() ? Move() : Rest();
        if (changed) Runtime.Current.RequestRedraw();
    }

    /// <summary>A part without a picture (the blank item) has nothing to move, and is not redrawn for it.</summary>
    private bool ShowsSomething()
    {
        if (GetComponent<Image>() is not { } own) return true;
        if (Shows(own)) return true;
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<Image>() is { } image && Shows(image)) return true;
        return false;
    }

    private static bool Shows(Image image) => image.Enabled && image.Sprite is { } s && s.Name != ControlJuego.BlankName;

    protected override void OnHidden() => Rest();

    /// <summary>A value that goes 0 → 1 → 0 over <paramref name="length"/> seconds, smoothly.</summary>
    protected static float Swell(float t, float length) =>
        t <= 0 || t >= length ? 0 : (1 - MathF.Cos(t / length * 2 * MathF.PI)) / 2;

    /// <summary>A change applied about a point of the object's own units.</summary>
    protected static Matrix4x4 About(Vector3 pivot, Matrix4x4 change) =>
        Matrix4x4.CreateTranslation(-pivot) * change * Matrix4x4.CreateTranslation(pivot);

    private float shownAmount;

    /// <summary>
    /// Shows the pose of <paramref name="amount"/> (0 is the rest pose, the identity); true when it differs from
    /// the amount shown before.
    /// </summary>
    protected bool ShowPose(float amount, Func<float, Matrix4x4> pose)
    {
        if (amount == shownAmount) return false;
        shownAmount = amount;
        SceneObject.Pose = amount == 0 ? Matrix4x4.Identity : pose(amount);
        return true;
    }

    /// <summary>Rounds a movement's amount to steps, so it is redrawn only when it moves by a visible step.</summary>
    protected static float Step(float amount, int stepsPerUnit) => MathF.Round(amount * stepsPerUnit) / stepsPerUnit;
}
