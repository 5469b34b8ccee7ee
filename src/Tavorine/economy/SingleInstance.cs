using Tavorine.Engine.Core;

namespace Tavorine.Economy;

/// <summary>For components of which a screen holds one: a second one removes its own object.</summary>
internal static class SingleInstance
{
    /// <summary>True (and <paramref name="nueva"/>'s object goes) when <paramref name="actual"/> is another live instance.</summary>
    public static bool HayOtra(Component? actual, Component nueva)
    {
        if (actual == null || actual == nueva || !actual.SceneObject.IsLive) return false;
        SceneObject.Destroy(nueva.SceneObject);
        return true;
    }
}
