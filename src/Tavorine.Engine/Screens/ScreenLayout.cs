using Tavorine.Engine.Core;

namespace Tavorine.Engine.Screens;

/// <summary>
/// A screen the engine can load by name: a builder of its object tree. <see cref="Build"/> yields the share of
/// the work done so far (0 to 1) after each step, so that loading can spread over frames and show progress.
/// The objects come alive only when the screen is activated.
/// </summary>
public abstract class ScreenLayout
{
    public abstract string Name { get; }
    public abstract IEnumerable<float> Build(SceneObject root);
}
