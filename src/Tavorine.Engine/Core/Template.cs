namespace Tavorine.Engine.Core;

/// <summary>
/// A named builder of a fresh object tree. Copying a template builds a new tree under a parent; the copy keeps
/// the template's name.
/// </summary>
public sealed class Template(string name, Action<SceneObject> fill)
{
    public string Name { get; } = name;

    /// <summary>Builds a copy under <paramref name="parent"/> (comes alive when the parent is live and shown).</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        var root = new SceneObject(Name);
        fill(root);
        root.SetParent(parent);
        return root;
    }
}
