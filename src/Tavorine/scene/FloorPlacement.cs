using Tavorine.Engine.Core;

namespace Tavorine.Scene;

/// <summary>
/// Keeps the scene's floor in sight: with the item panel over the bottom of the screen the floor rises so its
/// upper part shows behind the characters' feet; in full screen it goes back down to the bottom edge.
/// </summary>
public sealed class FloorPlacement : Component
{
    /// <summary>How far the floor rises while the panel covers the bottom of the screen.</summary>
    public const float Rise = 260f;

    public SceneObject? floor;

    /// <summary>The interface whose bottom panel covers the floor; hidden in full screen.</summary>
    public SceneObject? panel;

    private float? low;

    protected override void Update()
    {
        if (floor == null || panel == null) return;
        low ??= floor.LocalPosition.Y;
        float y = ControlBotones.InSceneMode && panel.ActiveSelf ? low.Value + Rise : low.Value;
        if (floor.LocalPosition.Y != y) floor.LocalPosition = floor.LocalPosition with { Y = y };
    }
}
