using System.Numerics;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Shell;

/// <summary>Touch feedback: when the first touch begins, this object jumps under it and plays its tap animation.</summary>
public sealed class TapAnimation : Component
{
    public const string StateName = "TapAnimation";

    public Animator? animator;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        var world = Runtime.Current.Camera.ScreenToWorld(touch.Position);
        SceneObject.WorldPosition = new Vector3(world.X, world.Y, 0);
        animator?.Play(StateName);
    }
}
