namespace Tavorine.Engine.Pictures;

/// <summary>
/// Decoded pixels of one picture as a provider hands them to the engine: straight-alpha RGBA8,
/// rows top to bottom. A trimmed picture keeps only its box of <see cref="Width"/> × <see cref="Height"/>
/// pixels; <see cref="OffsetX"/>/<see cref="OffsetY"/> place that box inside the full
/// <see cref="FrameWidth"/> × <see cref="FrameHeight"/> frame (measured from the frame's top-left corner),
/// so that every layer drawn into a shared frame lands where it belongs.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[] rgba)
        : this(name, width, height, rgba, width, height, 0, 0) { }

    public Picture(string name, int width, int height, byte[] rgba,
                   int frameWidth, int frameHeight, int offsetX, int offsetY)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>The asset name, e.g. "boca_0_5" or "mascara"; the game compares these.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public int FrameWidth { get; }
    public int FrameHeight { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }

    /// <summary>
    /// Edges in pixels that stay unstretched when the picture is drawn "sliced" (nine-patch) into a larger box,
    /// as panel frames and button faces are; all zero for ordinary pictures.
    /// </summary>
    public SliceBorder Slice { get; init; }

    /// <summary>Bytes held by the pixel data.</summary>
    public long ByteSize => Rgba.LongLength;
}

/// <summary>Nine-patch edges of a picture, in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
