using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Runs the engine in a native window: each frame reads input, steps the runtime, draws the canvas into a
/// render texture of the viewport's size, lets end-of-frame routines read it, and shows it letterboxed in the
/// window. Installs the window's text measurer, screen reader, clipboard and (when there is one) audio device.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Longest frame the game sees, so a stall (a dragged window, a breakpoint) does not jump time.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private static readonly Color BarColor = new(46, 30, 52, 255);
    private static readonly Color CanvasClearColor = new(0, 0, 0, 255);

    /// <summary>Raised on the main thread for each file dropped on the window.</summary>
    public event Action<string>? FileDropped;

    private bool? opened;

    /// <summary>Why the window could not be opened, in words for the user; null while it could.</summary>
    public string? OpenProblem { get; private set; }

    /// <summary>Screen coordinates per screen unit: above 1 on a screen scaled up (Xft.dpi, Windows scaling).</summary>
    private float scale = 1;

    /// <summary>Where the window stood before it went full screen, or last while it was not.</summary>
    private WindowPlacement windowed;

    /// <summary>
    /// Opens the window at its fallback size, once; false when no window could be opened.
    /// The window's thread may start the game meanwhile on another: opening takes a good part of a start.
    /// </summary>
    public bool Open(string title)
    {
        opened ??= OpenWindow(title);
        return opened.Value;
    }

    /// <summary>Opens the window (unless <see cref="Open"/> did) and runs until it closes; false when no window could be opened.</summary>
    public bool Run(Runtime runtime, HostOptions options)
    {
        if (!Open(options.Title))
        {
            Log.Error(OpenProblem ?? WindowSystem.NoDisplay(null));
            return false;
        }
        Place(options);
        using var fonts = FontSet.FromProgramFolder();
        var pictures = new PictureTextures(new WindowTextures());
        var renderer = new SceneRenderer(fonts, pictures);
        var canvas = new CanvasTarget();
        var camera = new CanvasCameraImage(canvas);
        var audio = options.UseAudioDevice ? RaylibAudioDevice.TryOpen() : null;

        runtime.TextMeasurer = new SkiaTextMeasurer(fonts);
        using var screenReader = new RenderTextureScreenReader(canvas);
        runtime.ScreenReader = screenReader;
        var offscreen = new OffscreenObjectRenderer(fonts, runtime);
        runtime.ObjectRenderer = offscreen;
        runtime.CameraImage = camera;
        runtime.ClipboardText = () => RL.GetClipboardText_() ?? "";
        runtime.SetClipboardText = text => RL.SetClipboardText(text);
        runtime.ToggleFullScreen = ToggleFullScreen;
        if (audio != null) runtime.Audio = audio;
        Action<Picture> release = pictures.Release;
        runtime.Pictures.Released += release;
        // A screen built before the window opened opens now, so that the first frame shows it rather than nothing.
        runtime.Screens.ActivatePending(runtime);

        try { Loop(runtime, options, renderer, offscreen, canvas, camera, screenReader, audio); }
        finally
        {
            // Textures go while the window's graphics context still exists.
            runtime.Pictures.Released -= release;
            runtime.ScreenReader = null;
            runtime.ObjectRenderer = null;
            runtime.CameraImage = null;
            camera.Dispose();
            audio?.Dispose();
            renderer.Dispose();
            offscreen.Dispose();
            pictures.Dispose();
            canvas.Dispose();
            options.Closing?.Invoke(CurrentPlacement());
            RL.CloseWindow();
            opened = null;
        }
        return true;
    }

    private void Loop(Runtime runtime, HostOptions options, SceneRenderer renderer, OffscreenObjectRenderer offscreen, CanvasTarget canvas,
                      CanvasCameraImage camera, RenderTextureScreenReader screenReader, RaylibAudioDevice? audio)
    {
        var input = new DesktopInput();
        using var check = options.CheckRedrawsFolder is { } folder ? new RedrawCheck(folder) : null;
        var schedule = new AutomationSchedule(options);
        var clock = Stopwatch.StartNew();
        var rest = new RestingFrames(TickSeconds());
        var viewport = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
        var phases = new FramePhases(clock);
        var presenter = PartialPresenter.TryStart();
        double lastStep = 0;
        bool drawnOnce = false;
        while (!RL.WindowShouldClose() && !runtime.QuitRequested)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            phases.Begin();
            float elapsed = (float)frameStart;
            float dt = (float)Math.Clamp(frameStart - lastStep, 0, MaxFrameSeconds);
            lastStep = frameStart;
            KeepMinimumSize();
            float pixelsPerScreenUnit = PixelsPerScreenUnit();
            if (!RL.IsWindowMinimized() && RL.GetRenderWidth() > 0 && RL.GetRenderHeight() > 0)
                viewport = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
            runtime.Camera.ViewportPixels = new Vector2(viewport.Width, viewport.Height);

            input.Collect(runtime.Input, viewport, pixelsPerScreenUnit);
            DeliverDroppedFiles();
            if (options.OnFrame is { } onFrame) Runtime.SafeCall(() => onFrame(runtime, elapsed), null, "host frame callback");
            phases.Mark(FramePhases.Phase.Input);
            runtime.Step(dt);
            audio?.Update();
            phases.Mark(FramePhases.Phase.Step);

            var shots = schedule.TakeDueShots(elapsed);
            var look = new RestingFrames.Look(SceneFingerprint.Of(runtime, renderer.CaretShown(runtime)), viewport,
                                              RL.IsWindowFocused(), RL.IsWindowResized());
            var drawing = rest.ShouldDraw(look, runtime.TakeRedrawRequest() || renderer.HasPendingUploads, whole: shots.Count > 0);
            bool draw = drawing != RestingFrames.Drawing.None;
            canvas.EnsureSize(viewport.Width, viewport.Height);
            phases.Mark(FramePhases.Phase.Look);
            List<PixelArea>? areas = null;
            if (draw && canvas.IsReady)
            {
                double drawStart = clock.Elapsed.TotalMilliseconds;
                // The first frame shows its screen whole, rather than a frame of empty places followed by the pictures.
                areas = renderer.DrawChanges(runtime, canvas, CanvasClearColor, drawing == RestingFrames.Drawing.Whole, complete: !drawnOnce);
                drawnOnce = true;
                options.OnDrawn?.Invoke(clock.Elapsed.TotalMilliseconds - drawStart);
                check?.Compare(renderer, runtime, canvas, CanvasClearColor, areas);
                camera.AnnounceRendered();
                phases.UploadMilliseconds = renderer.UploadMilliseconds;
            }
            phases.Mark(FramePhases.Phase.Draw);
            screenReader.DrawReferenceIfRequested(renderer, runtime, CanvasClearColor);
            runtime.EndFrame();
            screenReader.EndFrame();
            phases.Mark(FramePhases.Phase.Finish);

            if (draw || rest.ShouldRefresh(frameStart))
            {
                if (presenter != null)
                {
                    ShowInParts(presenter, canvas, viewport, drawing, areas, shots);
                    if (check != null)
                    {
                        var at = RL.GetWindowPosition();
                        check.CompareShown(presenter, canvas, viewport, (int)at.X, (int)at.Y);
                    }
                }
                else Show(canvas, viewport, shots);
                rest.Presented(frameStart);
                if (draw) options.OnPresented?.Invoke(runtime, !renderer.HasPendingUploads);
            }
            else RL.PollInputEvents();
            renderer.EndFrame();
            offscreen.EndFrame();
            phases.Mark(FramePhases.Phase.Present);

            ReportLongFrame(clock.Elapsed.TotalSeconds - frameStart, elapsed, phases);
            if (schedule.ShouldQuit(elapsed)) break;
            // A screen built in steps behind the loading screen goes on at once rather than a display frame later.
            if (!runtime.Screens.IsBuilding) rest.WaitForNextTick(frameStart, clock);
        }
    }

    /// <summary>Shows the canvas letterboxed in the window and swaps the window's buffers.</summary>
    private static void Show(CanvasTarget canvas, Letterbox viewport, List<string> shots)
    {
        RL.BeginDrawing();
        if (!canvas.IsReady || viewport.HasBars(RL.GetRenderWidth(), RL.GetRenderHeight())) RL.ClearBackground(BarColor);
        if (canvas.IsReady) WindowBlit.Show(canvas, viewport, RL.GetRenderHeight());
        foreach (var path in shots) WindowScreenshot.Save(path);
        RL.EndDrawing();
    }

    /// <summary>
    /// Shows what the canvas drew without swapping buffers: the <paramref name="areas"/> of a frame drawn in part,
    /// all of it (bars included) after a whole one, the picture shown already when nothing was drawn; then reads
    /// input as a swap would. A window of a new size is shown by a swap.
    /// </summary>
    private static void ShowInParts(PartialPresenter presenter, CanvasTarget canvas, Letterbox viewport, RestingFrames.Drawing drawing,
                                    List<PixelArea>? areas, List<string> shots)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (presenter.NeedsSwap(width, height))
        {
            Show(canvas, viewport, shots);
            presenter.Swapped(width, height);
            return;
        }
        if (drawing == RestingFrames.Drawing.None && presenter.HoldsWhole) presenter.ShowAgain(width, height);
        else presenter.Show(canvas, viewport, width, height, drawing == RestingFrames.Drawing.Whole ? null : areas, BarColor);
        foreach (var path in shots) WindowScreenshot.Save(path);
        RL.PollInputEvents();
    }

    /// <summary>
    /// The window asks the window manager for its minimum size; where none enforces it (or one ignores the
    /// request) a resize below the minimum is undone here.
    /// </summary>
    private void KeepMinimumSize()
    {
        if (!RL.IsWindowResized() || RL.IsWindowMinimized()) return;
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        int minWidth = Math.Max(width, Pixels(WindowSize.MinimumWidth)), minHeight = Math.Max(height, Pixels(WindowSize.MinimumHeight));
        if (minWidth != width || minHeight != height) RL.SetWindowSize(minWidth, minHeight);
    }

    private int Pixels(int units) => (int)Math.Round(units * scale);

    private int Units(int pixels) => (int)Math.Round(pixels / scale);

    /// <summary>Logs a frame that took most of a display frame or more, with its phases, for the app bench.</summary>
    private static void ReportLongFrame(double seconds, float startedAt, FramePhases phases)
    {
        if (seconds * 1000 > LongFrameMilliseconds)
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, LongFrameLine, seconds * 1000, startedAt, phases.Describe()));
    }

    public const string LongFrameLine = "Timing: frame took {0:F1} ms at {1:F2} s ({2}).";

    /// <summary>Frames longer than this are logged.</summary>
    public const double LongFrameMilliseconds = 12;

    private bool OpenWindow(string title)
    {
        // Raylib goes on after a failed start and crashes, so whatever would stop it is found first.
        OpenProblem = WindowSystem.Problem();
        if (OpenProblem != null) return false;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the scene is drawn into a render texture, which the window only copies. Only macOS
        // gets raylib's high-density mode (its window is sized in points, its drawing surface in pixels); elsewhere
        // the window is sized in pixels here, from the screen's scale.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS()) flags |= ConfigFlags.HighDpiWindow;
        RL.SetConfigFlags(flags);
        RL.InitWindow(WindowSize.FallbackWidth, WindowSize.FallbackHeight, title);
        if (!RL.IsWindowReady())
        {
            OpenProblem = WindowSystem.NoDisplay(null);
            return false;
        }
        RL.SetExitKey(KeyboardKey.Null);
        // The loop keeps its own pace (Raylib's frame limiter spins the processor while it waits).
        RL.SetTargetFPS(0);
        return true;
    }

    /// <summary>
    /// Gives the open window its icon, then the size and place it had last time when that still lies on a screen,
    /// else its asked size (or a 9:16 one that fits the monitor), centred; full screen when it was.
    /// </summary>
    private void Place(HostOptions options)
    {
        if (options.Icon is { Width: > 0, Height: > 0 } icon) SetIcon(icon);
        scale = ScreenScale();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "The screen's scale is {0:0.##}.", scale));
        RL.SetWindowMinSize(Pixels(WindowSize.MinimumWidth), Pixels(WindowSize.MinimumHeight));
        var restored = options.Placement?.OnScreens(Screens(), scale);
        windowed = restored ?? Centred(options);
        RL.SetWindowSize(Pixels(windowed.Width), Pixels(windowed.Height));
        RL.SetWindowPosition(windowed.X, windowed.Y);
        if (restored is { FullScreen: true }) RL.ToggleBorderlessWindowed();
    }

    private WindowPlacement Centred(HostOptions options)
    {
        int monitor = RL.GetCurrentMonitor();
        // Monitor sizes come in screen coordinates: pixels, except on macOS, where they are points.
        int monitorWidth = RL.GetMonitorWidth(monitor), monitorHeight = RL.GetMonitorHeight(monitor);
        var (width, height) = options.WindowWidth > 0 && options.WindowHeight > 0
            ? WindowSize.WithinMonitor(options.WindowWidth, options.WindowHeight, Units(monitorWidth), Units(monitorHeight))
            : WindowSize.ForMonitor(Units(monitorWidth), Units(monitorHeight));
        (width, height) = WindowSize.AtLeastMinimum(width, height);
        var origin = RL.GetMonitorPosition(monitor);
        var position = RL.GetWindowPosition();
        if (monitorWidth <= 0 || monitorHeight <= 0) return new WindowPlacement((int)position.X, (int)position.Y, width, height, false);
        return new WindowPlacement((int)origin.X + Math.Max(0, (monitorWidth - Pixels(width)) / 2),
                                   (int)origin.Y + Math.Max(0, (monitorHeight - Pixels(height)) / 2), width, height, false);
    }

    /// <summary>The monitors there are now, in screen coordinates.</summary>
    private static List<WindowPlacement.Screen> Screens()
    {
        var screens = new List<WindowPlacement.Screen>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var origin = RL.GetMonitorPosition(i);
            screens.Add(new((int)origin.X, (int)origin.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return screens;
    }

    /// <summary>Where the window is now; while full screen, where it was before.</summary>
    private WindowPlacement CurrentPlacement()
    {
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowMinimized()) return windowed with { FullScreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode) };
        var position = RL.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Units(RL.GetScreenWidth()), Units(RL.GetScreenHeight()), false);
    }

    private void ToggleFullScreen()
    {
        if (!RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = CurrentPlacement();
        RL.ToggleBorderlessWindowed();
    }

    /// <summary>The screen's scale as the window system tells it (Xft.dpi / 96 on X11); 1 on macOS, which scales by itself.</summary>
    private static float ScreenScale()
    {
        if (OperatingSystem.IsMacOS()) return 1;
        float reported = RL.GetWindowScaleDPI().X;
        return float.IsFinite(reported) && reported > 0 ? Math.Clamp(reported, 0.5f, 4f) : 1;
    }

    private static unsafe void SetIcon(Pictures.Picture icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            var image = new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetWindowIcon(image);
        }
    }

    /// <summary>One display frame: the game steps at the monitor's rate, drawn or not.</summary>
    private static double TickSeconds()
    {
        int refresh = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
        return 1.0 / (refresh is > 0 and <= 240 ? refresh : 60);
    }

    /// <summary>Framebuffer pixels per window screen unit (above 1 on high-density displays).</summary>
    private static float PixelsPerScreenUnit()
    {
        int screen = RL.GetScreenWidth();
        return screen > 0 ? RL.GetRenderWidth() / (float)screen : 1f;
    }

    private unsafe void DeliverDroppedFiles()
    {
        if (!RL.IsFileDropped()) return;
        var list = RL.LoadDroppedFiles();
        var paths = new List<string>();
        for (int i = 0; i < list.Count; i++)
            if (Utf8(list.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        RL.UnloadDroppedFiles(list);
        foreach (var path in paths)
        {
            Log.Info($"file dropped on the window: {path}");
            if (FileDropped is { } handlers) Runtime.SafeCall(() => handlers(path), this, "file dropped");
        }
    }

    private static unsafe string? Utf8(byte* text) =>
        text == null ? null : System.Text.Encoding.UTF8.GetString(text, new ReadOnlySpan<byte>(text, int.MaxValue).IndexOf((byte)0));
}
