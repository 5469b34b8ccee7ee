using Tavorine.Engine.Core;

namespace Tavorine.Engine.Raylib;

/// <summary>How <see cref="DesktopHost"/> opens its window and what it does on its own (screenshots, quitting).</summary>
public sealed class HostOptions
{
    public string Title { get; set; } = "Tavorine";

    /// <summary>The window's icon (straight-alpha RGBA), or null for the system's default.</summary>
    public Pictures.Picture? Icon { get; set; }

    /// <summary>Window size in screen coordinates; 0 picks a 9:16 size that fits the monitor.</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>Where the window was last time; opened there when that still lies on a screen.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>Told where the window is (or was, before going full screen) as it closes.</summary>
    public Action<WindowPlacement>? Closing { get; set; }

    /// <summary>When false the engine's silent audio device stays in place.</summary>
    public bool UseAudioDevice { get; set; } = true;

    /// <summary>Saves the whole window as a PNG after <see cref="ScreenshotAfterSeconds"/> of real time, then quits.</summary>
    public string? ScreenshotPath { get; set; }
    public float ScreenshotAfterSeconds { get; set; } = 2f;

    /// <summary>Further window screenshots, each taken once that much real time has passed; they do not quit.</summary>
    public List<(float Seconds, string Path)> Shots { get; set; } = new();

    /// <summary>Closes the window after that much real time.</summary>
    public float? QuitAfterSeconds { get; set; }

    /// <summary>Runs before every step with the real seconds since the window opened, e.g. to script taps.</summary>
    public Action<Runtime, float>? OnFrame { get; set; }

    /// <summary>
    /// When set, every frame drawn only in part is compared with the same frame drawn whole (logged, and the first
    /// frames saved as PNGs into this folder). Slow; for checking the renderer.
    /// </summary>
    public string? CheckRedrawsFolder { get; set; }

    /// <summary>Told how many milliseconds the renderer took for each frame it drew, for measuring.</summary>
    public Action<double>? OnDrawn { get; set; }

    /// <summary>
    /// Told after each drawn frame is shown in the window, and whether it was complete: every picture it shows
    /// was on the GPU (false while some still wait for their upload and show only in a later frame).
    /// </summary>
    public Action<Runtime, bool>? OnPresented { get; set; }
}
