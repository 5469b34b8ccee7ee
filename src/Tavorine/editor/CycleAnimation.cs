using Tavorine.Engine.Animation;

namespace Tavorine.Editor;

/// <summary>
/// A movement under an animation controller with the flag "Cicloo": while the flag is on the movement cycles,
/// while it is off it rests on its first picture. The flag is on unless someone turns it off
/// (<see cref="LivelyCharacters.SetCycling"/>, used by the picture-export component).
/// </summary>
public abstract class CycleAnimation : IdleMotion
{
    public const string Flag = "Cicloo";

    /// <summary>The controller on the same object that carries the flag.</summary>
    public Animator? controller;

    protected override bool Allowed => controller?.GetBool(Flag) ?? true;

    protected override void Awake()
    {
        if (controller != null) return;
        controller = GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        controller.SetBool(Flag, true);
    }
}
