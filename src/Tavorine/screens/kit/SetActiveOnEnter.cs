using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>Shows or hides an object when an animation state is entered.</summary>
public sealed class SetActiveOnEnter(SceneObject target, bool active) : IStateEnterListener
{
    public void OnStateEnter(Animator animator, AnimationState state) => target.SetActive(active);
}
