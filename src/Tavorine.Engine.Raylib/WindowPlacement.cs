using System.Globalization;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where the window was and how large, to open it there again: the position in the window system's screen
/// coordinates, the size in screen units at 100 % scaling (the same window on a screen scaled otherwise), and
/// whether it was full screen (the position and size are then those it had before).
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>A monitor's area in screen coordinates.</summary>
    public readonly record struct Screen(int X, int Y, int Width, int Height)
    {
        public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
    }

    /// <summary>How far below its top edge the window is grabbed by its title bar.</summary>
    private const int TitleBarHeight = 16;

    public string ToText() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(FullScreen ? 1 : 0)}");

    /// <summary>Reads <see cref="ToText"/>'s form; null for anything else (a damaged or foreign value).</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length != 5) return null;
        var numbers = new int[5];
        for (int i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[2] <= 0 || numbers[3] <= 0 || numbers[4] is not (0 or 1)) return null;
        return new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] == 1);
    }

    /// <summary>
    /// This placement on the screens there are now, with <paramref name="pixelsPerUnit"/> screen coordinates per
    /// unit of size: kept when its title bar lies on one of them (the size shrunk to that screen, the window
    /// moved inside it where it stood out); null when it lies on none (a screen since unplugged), to open afresh.
    /// </summary>
    public WindowPlacement? OnScreens(IReadOnlyList<Screen> screens, float pixelsPerUnit)
    {
        int width = (int)Math.Round(Width * pixelsPerUnit);
        var titleBar = (X: X + width / 2, Y: Y + TitleBarHeight);
        foreach (var screen in screens)
        {
            if (!screen.Contains(titleBar.X, titleBar.Y)) continue;
            var (fitWidth, fitHeight) = WindowSize.WithinMonitor(Width, Height, (int)(screen.Width / pixelsPerUnit), (int)(screen.Height / pixelsPerUnit));
            (fitWidth, fitHeight) = WindowSize.AtLeastMinimum(fitWidth, fitHeight);
            int pixelWidth = (int)Math.Round(fitWidth * pixelsPerUnit), pixelHeight = (int)Math.Round(fitHeight * pixelsPerUnit);
            int x = Math.Clamp(X, screen.X, Math.Max(screen.X, screen.X + screen.Width - pixelWidth));
            int y = Math.Clamp(Y, screen.Y, Math.Max(screen.Y, screen.Y + screen.Height - pixelHeight));
            return this with { X = x, Y = y, Width = fitWidth, Height = fitHeight };
        }
        return null;
    }
}
