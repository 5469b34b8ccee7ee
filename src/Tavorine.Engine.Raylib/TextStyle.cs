using Tavorine.Engine.UI;

namespace Tavorine.Engine.Raylib;

/// <summary>How laid-out text looks once drawn: placement in its rectangle and colours.</summary>
internal readonly record struct TextStyle(TextAlign Align, TextVerticalAlign VerticalAlign, ColorRgba Color, ColorRgba Outline);
