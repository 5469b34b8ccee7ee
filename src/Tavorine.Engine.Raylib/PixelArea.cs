namespace Tavorine.Engine.Raylib;

/// <summary>A rectangle of canvas pixels (top-left origin, y down); an area without width or height is empty.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Pixels => IsEmpty ? 0 : (long)Width * Height;

    public static PixelArea Of((int X, int Y, int Width, int Height) r) => new(r.X, r.Y, r.Width, r.Height);

    public (int X, int Y, int Width, int Height) Tuple => (X, Y, Width, Height);

    /// <summary>The smallest area holding both.</summary>
    public PixelArea Union(PixelArea other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelArea(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    /// <summary>The pixels in both; empty when they do not meet.</summary>
    public PixelArea Intersect(PixelArea other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int width = Math.Min(Right, other.Right) - x, height = Math.Min(Bottom, other.Bottom) - y;
        return width > 0 && height > 0 ? new PixelArea(x, y, width, height) : default;
    }

    public bool Overlaps(PixelArea other) => !Intersect(other).IsEmpty;

    /// <summary>The area grown by <paramref name="pixels"/> on every side.</summary>
    public PixelArea Inflated(int pixels) => IsEmpty ? this : new PixelArea(X - pixels, Y - pixels, Width + 2 * pixels, Height + 2 * pixels);
}
