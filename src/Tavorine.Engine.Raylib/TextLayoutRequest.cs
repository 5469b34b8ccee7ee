namespace Tavorine.Engine.Raylib;

/// <summary>What decides how a text breaks into lines and how large it ends up; sizes in the object's units.</summary>
internal readonly record struct TextLayoutRequest(
    string Content, float FontSize, bool Bold, bool Wrap, bool ShrinkToFit, float BoxWidth, float BoxHeight);
