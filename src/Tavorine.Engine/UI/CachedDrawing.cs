using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>
/// Marks an object whose own pictures and texts and its whole subtree are drawn once into a texture of the
/// object's rectangle at its size on screen, and from then on drawn as that one texture, until something in the
/// subtree changes or the object is shown at another size. Moving the object, turning or mirroring it and fading
/// it do not draw it again. Meant for a finished thing of many layers that stands still, such as a character
/// placed in a scene: one texture of a few hundred pixels instead of dozens of full-size layers, so the layers'
/// own textures can go.
/// <para>
/// Everything the subtree draws must lie inside the object's rectangle (its <see cref="SceneObject.Size"/>,
/// centred on it); what lies outside is cut off. Headless runs draw nothing, so the marker changes nothing there.
/// </para>
/// </summary>
public sealed class CachedDrawing : Component
{
}
