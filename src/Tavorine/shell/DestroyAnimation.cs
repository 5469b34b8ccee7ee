using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Shell;

/// <summary>Attached to an animation state: entering the state removes the animated object once the state has run.</summary>
public sealed class DestroyAnimation : IStateEnterListener
{
    public void OnStateEnter(Animator animator, AnimationState state) =>
        SceneObject.Destroy(animator.SceneObject, state.Length);
}
