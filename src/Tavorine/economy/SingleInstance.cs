using Tavorine.Engine.Core;

namespace Tavorine.Economy;

/// <summary>For components of which a screen holds one: a second one removes its own object.</summary>
internal static class SingleInstance
{
    /// <summary>True (and <paramref name="added"/>'s object goes) when <paramref name="current"/> is another live instance.</summary>
    public static bool AnotherExists(Component? current, Component added)
    {
        if (current == null || current == added || !current.SceneObject.IsLive) return false;
        SceneObject.Destroy(added.SceneObject);
        return true;
    }
}
