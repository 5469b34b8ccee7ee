using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>A text texture and where it sits relative to the text rectangle's top-left corner (object units, y down).</summary>
internal readonly record struct DrawnText(Texture2D Texture, float Left, float Top, float UnitWidth, float UnitHeight);
