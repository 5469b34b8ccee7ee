namespace Tavorine.Export;

/// <summary>
/// One true-colour input frame of an animated GIF. <see cref="Data"/> holds <see cref="Width"/> × <see cref="Height"/>
/// pixels, bottom row first, each row left to right, as read back from a render target. A pixel packs its
/// channels with red in bits 0–7, green in 8–15, blue in 16–23 and alpha in 24–31 (the byte order R, G, B, A
/// in memory on little-endian machines). Alpha is ignored.
/// </summary>
public sealed class GifFrame
{
    /// <summary>The largest side a GIF image can have (its sizes are 16-bit).</summary>
    public const int MaxSide = ushort.MaxValue;

    /// <summary>The most pixels a frame can have: the encoder keeps three bytes per pixel in one array.</summary>
    public static long MaxPixels => Array.MaxLength / 3;

    public GifFrame(int width, int height, uint[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (width < 1 || width > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), width, $"A gif frame is 1 to {MaxSide} pixels wide.");
        if (height < 1 || height > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(height), height, $"A gif frame is 1 to {MaxSide} pixels high.");
        if ((long)width * height > MaxPixels)
            throw new ArgumentException($"A gif frame has at most {MaxPixels} pixels; {width} x {height} is too large.", nameof(data));
        if (data.LongLength != (long)width * height)
            throw new ArgumentException($"A {width} x {height} frame needs {(long)width * height} pixels, got {data.LongLength}.", nameof(data));
        Width = width;
        Height = height;
        Data = data;
    }

    public int Width { get; }
    public int Height { get; }
    public uint[] Data { get; }
}
