using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>Shows a hint while the watched object is not showing.</summary>
public sealed class EmptyHint : Component
{
    public SceneObject? hint;
    public SceneObject? watched;

    protected override void Update()
    {
        bool empty = watched?.ActiveInHierarchy != true;
        if (hint != null && hint.ActiveSelf != empty) hint.SetActive(empty);
    }
}
