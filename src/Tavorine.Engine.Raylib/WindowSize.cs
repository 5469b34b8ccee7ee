using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>The window's first size: portrait in the canvas's 9:16 aspect, as tall as the monitor comfortably allows.</summary>
public static class WindowSize
{
    public const int MinimumWidth = 360;
    public const int MinimumHeight = 640;
    public const int FallbackWidth = 540;
    public const int FallbackHeight = 960;

    /// <summary>Share of the monitor's height the window takes, leaving room for panels and the title bar.</summary>
    private const float MonitorShare = 0.85f;

    /// <summary>A size grown where needed to the minimum, which keeps the interface readable and tappable.</summary>
    public static (int Width, int Height) AtLeastMinimum(int width, int height) =>
        (Math.Max(MinimumWidth, width), Math.Max(MinimumHeight, height));

    /// <summary>The default size for a monitor of that many screen coordinates (0 when unknown).</summary>
    public static (int Width, int Height) ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (FallbackWidth, FallbackHeight);
        const float aspect = Canvas.Width / Canvas.Height;
        int height = (int)(monitorHeight * MonitorShare);
        if (height * aspect > monitorWidth * MonitorShare) height = (int)(monitorWidth * MonitorShare / aspect);
        height = Math.Max(MinimumHeight, height);
        return ((int)Math.Round(height * aspect), height);
    }
}
