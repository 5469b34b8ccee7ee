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

    /// <summary>The largest side of a window on a monitor whose size is unknown.</summary>
    public const int UnknownMonitorLimit = 4096;

    /// <summary>
    /// A size (from the settings, say) shrunk where needed, keeping its shape, to fit the monitor of that many
    /// screen coordinates (0 when unknown): a window larger than the screen cannot be seen or handled, and
    /// its drawing surface costs memory for nothing.
    /// </summary>
    public static (int Width, int Height) WithinMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        int maxWidth = monitorWidth > 0 ? monitorWidth : UnknownMonitorLimit;
        int maxHeight = monitorHeight > 0 ? monitorHeight : UnknownMonitorLimit;
        double scale = Math.Min(1, Math.Min(maxWidth / (double)width, maxHeight / (double)height));
        return ((int)(width * scale), (int)(height * scale));
    }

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
