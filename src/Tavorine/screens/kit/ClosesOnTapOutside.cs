using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Screens.Kit;

/// <summary>
/// Hides its object (a menu) when a touch begins outside <see cref="area"/>. A touch on <see cref="opener"/>, the
/// button that shows and hides the menu, is left to that button.
/// </summary>
public sealed class ClosesOnTapOutside : Component
{
    /// <summary>What counts as inside: the menu's card; its own object when none is set.</summary>
    public SceneObject? area;
    public SceneObject? opener;

    protected override void Update()
    {
        var rt = Runtime.Current;
        foreach (var touch in rt.Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            var world = rt.Camera.ScreenToWorld(touch.Position);
            if ((area ?? SceneObject).ContainsWorldPoint(world) || opener?.ContainsWorldPoint(world) == true) continue;
            SceneObject.SetActive(false);
            return;
        }
    }
}
