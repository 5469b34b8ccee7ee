using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>Shows a hint while none of the watched objects is showing.</summary>
public sealed class EmptyHint : Component
{
    public SceneObject? hint;
    public SceneObject[] watched = [];

    protected override void Update()
    {
        bool empty = !watched.Any(w => w.ActiveInHierarchy);
        if (hint != null && hint.ActiveSelf != empty) hint.SetActive(empty);
    }
}
