namespace Tavorine.Engine.Raylib;

/// <summary>
/// One laid-out line: <see cref="Length"/> UTF-16 units from <see cref="Start"/>, trailing spaces not counted in
/// <see cref="Width"/>; its paragraph's base direction; whether it was cut short and ends with an ellipsis.
/// </summary>
internal readonly record struct TextLine(int Start, int Length, float Width, bool RightToLeft = false, bool Ellipsized = false);
