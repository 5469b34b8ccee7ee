using Tavorine.Engine.Core;

namespace Tavorine.Screens.Kit;

/// <summary>Shows a hint while no object with the watched tag is showing.</summary>
public sealed class EmptyHint : Component
{
    public SceneObject? hint;
    public string watchedTag = "";

    protected override void Update()
    {
        bool empty = SceneObject.FindWithTag(watchedTag) == null;
        if (hint != null && hint.ActiveSelf != empty) hint.SetActive(empty);
    }
}
