using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Pictures;

/// <summary>Draws one object alone, or a few together, off the screen, into a picture of any size.</summary>
public interface IObjectRenderer
{
    /// <summary>
    /// Draws <paramref name="obj"/> and its shown descendants, and nothing else, on a transparent background: the
    /// rectangle of <paramref name="size"/> around <paramref name="centre"/>, in the object's own units, fills a
    /// picture <paramref name="pixelHeight"/> rows high (and as wide as the rectangle's shape gives). Straight-alpha
    /// RGBA, top row first; null when the picture cannot be made.
    /// </summary>
    Picture? Render(SceneObject obj, Vector2 centre, Vector2 size, int pixelHeight);

    /// <summary>
    /// Draws the shown <paramref name="objects"/> and their shown descendants, in order, each at its own place in
    /// the canvas, and nothing else, on a transparent background: the canvas rectangle of <paramref name="size"/>
    /// around <paramref name="centre"/> fills a picture <paramref name="pixelHeight"/> rows high, as
    /// <see cref="Render"/> does.
    /// </summary>
    Picture? RenderTogether(IReadOnlyList<SceneObject> objects, Vector2 centre, Vector2 size, int pixelHeight);
}
