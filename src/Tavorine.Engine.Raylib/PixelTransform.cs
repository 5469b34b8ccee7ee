using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Maps an object's own units straight to pixels of the canvas viewport (top-left origin, y down): its world
/// matrix projected on x/y, then canvas units to pixels. Rotation about z, the mirror (a half turn about y)
/// and scale all carry through.
/// </summary>
public readonly struct PixelTransform
{
    private readonly Matrix3x2 m;

    private PixelTransform(Matrix3x2 m) => this.m = m;

    public static PixelTransform From(Matrix4x4 world, int viewportWidth, int viewportHeight)
    {
        float sx = viewportWidth / Canvas.Width, sy = viewportHeight / Canvas.Height;
        return new PixelTransform(new Matrix3x2(
            world.M11 * sx, -world.M12 * sy,
            world.M21 * sx, -world.M22 * sy,
            (world.M41 / Canvas.Width + 0.5f) * viewportWidth, (0.5f - world.M42 / Canvas.Height) * viewportHeight));
    }

    public Vector2 Apply(float x, float y) => Vector2.Transform(new Vector2(x, y), m);

    /// <summary>Pixels per object unit along the object's own x axis.</summary>
    public float HorizontalScale => new Vector2(m.M11, m.M12).Length();

    /// <summary>Pixels per object unit along the object's own y axis (the size text is drawn at).</summary>
    public float VerticalScale => new Vector2(m.M21, m.M22).Length();

    /// <summary>No rotation other than quarter-free flips: the object's axes stay along the pixel grid.</summary>
    public bool IsAxisAligned => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    /// <summary>The same mapping moved by whole or fractional pixels.</summary>
    public PixelTransform Shifted(Vector2 pixels) => new(m with { M31 = m.M31 + pixels.X, M32 = m.M32 + pixels.Y });

    /// <summary>The pixel rectangle (x, y, width, height) that covers the given rectangle of object units.</summary>
    public (int X, int Y, int Width, int Height) Bounds(float left, float bottom, float right, float top)
    {
        Span<Vector2> corners = [Apply(left, bottom), Apply(right, bottom), Apply(right, top), Apply(left, top)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = Math.Min(minX, c.X); maxX = Math.Max(maxX, c.X);
            minY = Math.Min(minY, c.Y); maxY = Math.Max(maxY, c.Y);
        }
        int x = (int)MathF.Round(minX), y = (int)MathF.Round(minY);
        return (x, y, Math.Max(0, (int)MathF.Round(maxX) - x), Math.Max(0, (int)MathF.Round(maxY) - y));
    }
}
