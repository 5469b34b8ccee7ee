using SkiaSharp;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The glyphs of one run of one font and one direction, in drawing order from left to right. Every distance is in
/// ems (multiply by the font size) from the line's left edge: <see cref="X"/>/<see cref="Y"/> where each glyph is
/// drawn (y down), <see cref="Pens"/> where the pen stood before it and <see cref="Advances"/> how far it moved.
/// <see cref="Clusters"/> is the UTF-16 index in the line where each glyph's letters start.
/// </summary>
internal sealed record ShapedRun(
    int Start, int Length, bool RightToLeft, SKTypeface Typeface, bool Embolden,
    ushort[] Glyphs, float[] X, float[] Y, float[] Pens, float[] Advances, int[] Clusters, float Left, float Right)
{
    public int End => Start + Length;
}
