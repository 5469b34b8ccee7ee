using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// One object as a frame draws it: a digest of how it draws itself (<see cref="Look"/>: its pictures and texts, its
/// placement in pixels, its opacity) and the canvas pixels that drawing can touch, cut to the clips around it.
/// A look of zero never matches: the object was not drawn completely.
/// </summary>
public readonly record struct DrawnObject(SceneObject Object, ulong Look, PixelArea Area);
