namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where a text's bitmap sits: <see cref="Left"/>/<see cref="Top"/> place its corner relative to the text
/// rectangle's top-left corner (y down) and <see cref="UnitWidth"/>/<see cref="UnitHeight"/> give its extent, all
/// in the object's units.
/// </summary>
internal readonly record struct TextBox(float Left, float Top, float UnitWidth, float UnitHeight);
