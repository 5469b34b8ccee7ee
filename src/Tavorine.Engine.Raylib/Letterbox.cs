using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The canvas viewport inside the window: the largest rectangle of the canvas's aspect, centred, with bars on
/// the remaining sides. All values are window pixels with the origin at the top-left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        const double aspect = Canvas.Width / Canvas.Height;
        int width, height;
        if (windowWidth <= windowHeight * aspect)
        {
            width = windowWidth;
            height = Math.Clamp((int)Math.Round(windowWidth / aspect), 1, windowHeight);
        }
        else
        {
            height = windowHeight;
            width = Math.Clamp((int)Math.Round(windowHeight * aspect), 1, windowWidth);
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Whether some of a window of that many pixels lies outside the viewport.</summary>
    public bool HasBars(int windowWidth, int windowHeight) => X > 0 || Y > 0 || Width < windowWidth || Height < windowHeight;

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>
    /// A window pixel (top-left origin, y down) as a viewport pixel (bottom-left origin, y up), clamped to the
    /// viewport so a finger dragged over the bars stays on its edge.
    /// </summary>
    public Vector2 ToViewport(Vector2 window) => new(
        Math.Clamp(window.X - X, 0, Width),
        Math.Clamp(Height - (window.Y - Y), 0, Height));
}
