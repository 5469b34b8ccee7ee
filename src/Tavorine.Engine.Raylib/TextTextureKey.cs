namespace Tavorine.Engine.Raylib;

/// <summary>Everything that decides the pixels of a drawn text: its layout, look, and pixels per object unit.</summary>
internal readonly record struct TextTextureKey(TextLayoutRequest Layout, TextStyle Style, float PixelsPerUnit);
