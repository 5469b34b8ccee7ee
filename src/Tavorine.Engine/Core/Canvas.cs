using System.Numerics;

namespace Tavorine.Engine.Core;

/// <summary>The fixed portrait reference canvas: world space is canvas space, origin at the centre, y up.</summary>
public static class Canvas
{
    public const float Width = 1080f;
    public const float Height = 1920f;
}

/// <summary>
/// Maps between screen pixels of the canvas viewport (origin bottom-left, y up, letterbox bars excluded) and
/// canvas units.
/// </summary>
public sealed class Camera
{
    /// <summary>Pixel size of the canvas viewport; the backend keeps it current.</summary>
    public Vector2 ViewportPixels { get; set; } = new(Canvas.Width, Canvas.Height);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        (screen.X / ViewportPixels.X - 0.5f) * Canvas.Width,
        (screen.Y / ViewportPixels.Y - 0.5f) * Canvas.Height);

    public Vector2 WorldToScreen(Vector2 world) => new(
        (world.X / Canvas.Width + 0.5f) * ViewportPixels.X,
        (world.Y / Canvas.Height + 0.5f) * ViewportPixels.Y);

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelsPerUnit => ViewportPixels.X / Canvas.Width;
}
