using Tavorine.Engine.Core;

namespace Tavorine.Shell;

/// <summary>Finds scene objects by name where the engine's own search does not look: among hidden ones.</summary>
public static class EncontrarObjetoInactivo
{
    /// <summary>
    /// The first object named exactly <paramref name="name"/> among <paramref name="parent"/> and all its
    /// descendants, hidden ones included, depth first and starting with the parent itself; null when none is.
    /// </summary>
    public static SceneObject? EncontrarObjeto(SceneObject? parent, string name) =>
        parent?.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
}
