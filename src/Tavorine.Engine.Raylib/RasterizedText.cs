namespace Tavorine.Engine.Raylib;

/// <summary>
/// A text drawn into premultiplied RGBA pixels, top row first. <see cref="Left"/>/<see cref="Top"/> place the
/// bitmap's corner relative to the text rectangle's top-left corner (y down) and <see cref="UnitWidth"/> /
/// <see cref="UnitHeight"/> give its extent, all in the object's units.
/// </summary>
internal sealed record RasterizedText(int PixelWidth, int PixelHeight, byte[] Pixels, float Left, float Top, float UnitWidth, float UnitHeight);
