using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>A text texture and where it sits relative to the text rectangle.</summary>
internal readonly record struct DrawnText(Texture2D Texture, TextBox Box);
