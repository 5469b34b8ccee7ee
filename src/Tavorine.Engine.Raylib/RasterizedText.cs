namespace Tavorine.Engine.Raylib;

/// <summary>A text drawn into premultiplied RGBA pixels, top row first, and where the bitmap sits.</summary>
internal sealed record RasterizedText(int PixelWidth, int PixelHeight, byte[] Pixels, TextBox Box);
