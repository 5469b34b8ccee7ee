using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Art.Interface;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Input;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Raylib;
using Tavorine.Export;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Screens;
using Tavorine.Shell;

namespace Tavorine;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        // The game starts on a worker; the window's thread shares the run it begins here.
        Ambient.Begin();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Tavorine: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(AppVersion.Line);
            return 0;
        }
        if (options.CheckImagePath != null) return ImageCheck.Run(options.CheckImagePath);
        if (options.ContactSheetDir != null) return RenderContactSheets(options.ContactSheetDir);
        if (options.IconsDir != null) return RenderIcons(options.IconsDir);
        return RunWindow(options);
    }

    private static int RunWindow(CommandLine options)
    {
        var host = HostOptionsFor(options);
        var window = new DesktopHost();
        // The game starts on a worker while the window opens here: each takes a good part of the start.
        var windowOpen = false;
        var starting = Task.Run(() => StartApp(options, () => Volatile.Read(ref windowOpen)));
        bool opened = window.Open(host.Title);
        Volatile.Write(ref windowOpen, true);
        if (!opened) return NoWindow(window.OpenProblem, starting);
        TavorineApp app;
        try
        {
            (app, host.Icon) = starting.GetAwaiter().GetResult();
        }
        catch (Exception e) when (MissingLibrary(e) is { } missing)
        {
            return NoWindow(WindowSystem.MissingLibrary(missing.Library, missing.Detail), starting);
        }
        catch (AppAlreadyOpenException e)
        {
            return ShowStartFailure(window, options, "Tavorine is already open", e.Message, exitCode: 3);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tavorine could not start");
            return ShowStartFailure(window, options, "Tavorine could not start", e.Message, exitCode: 1);
        }
        using (app)
        {
            if (options.AutoPlay) AutoPlay.AddTo(app.Runtime);
            var timings = new FrameTimings();
            host.WindowWidth = app.Settings.Window.Width;
            host.WindowHeight = app.Settings.Window.Height;
            host.Placement = WindowPlacement.Parse(app.Store.GetString(StoreKeys.WindowPlacement));
            host.Closing = placement => app.Store.SetString(StoreKeys.WindowPlacement, placement.ToText());
            var script = new ScriptedInput(options.Taps.Select(t => ((float)t.Seconds, t.Name)),
                                           options.Typing.Select(t => ((float)t.Seconds, t.Text)),
                                           options.Drags.Select(d => ((float)d.Seconds, d.Name, d.By)));
            host.OnFrame = (runtime, elapsed) =>
            {
                timings.OnFrame(runtime);
                script.Apply(runtime, elapsed);
            };
            host.OnPresented = timings.OnPresented;
            var started = DateTime.UtcNow;
            window.FileDropped += DroppedFiles.Deliver;
            if (!window.Run(app.Runtime, host))
            {
                Log.Error(window.OpenProblem ?? WindowSystem.NoDisplay(null));
                return 5;
            }
            StartupCompilation.End();
            timings.Report();
            return ScreenshotsWritten(options, started) ? 0 : 4;
        }
    }

    /// <summary>The app with its first screen asked for (the editor built while the window opens), and the window's icon.</summary>
    private static (TavorineApp App, Picture? Icon) StartApp(CommandLine options, Func<bool> windowOpen)
    {
        // The log's first line: its clock and the error stream take a while to set up, which the window need not wait for.
        Log.Info(AppVersion.Line);
        var icon = Task.Run(() => AppIcon.Picture(128));
        var paths = FolderMigration.ForUser(options.DataDir);
        StartupCompilation.Begin(paths.CacheFolder);
        // A silent run keeps the engine's silent device (the window opens none), and so synthesizes no music ahead.
        var audio = options.Silent ? new SilentAudioDevice() : null;
        var app = TavorineApp.Start(paths, AppSettings.Load(paths.SettingsFile), audio, options.StartScreen, keepDrawnPictures: true, windowOpen);
        return (app, icon.GetAwaiter().GetResult());
    }

    /// <summary>Says what stopped the start, on stderr and in a small window with a close button; answers the exit code.</summary>
    private static int ShowStartFailure(DesktopHost window, CommandLine options, string title, string message, int exitCode)
    {
        Console.Error.WriteLine($"Tavorine: {title}. {message}");
        var runtime = Runtime.Start();
        runtime.Pictures.AddProvider(new ArtPack(new IArtSection[] { new InterfaceArt() }));
        runtime.Screens.Register(ErrorScreen.ScreenName, () => new ErrorScreen(title, message));
        runtime.Screens.Load(ErrorScreen.ScreenName);
        if (!window.Run(runtime, HostOptionsFor(options))) Console.Error.WriteLine($"Tavorine: {window.OpenProblem}");
        Log.CloseFile();
        return exitCode;
    }

    /// <summary>True when every screenshot asked for was written during this run; says which was not.</summary>
    private static bool ScreenshotsWritten(CommandLine options, DateTime since)
    {
        // OfType drops the null left when no single screenshot path was given.
        var asked = options.Shots.Select(s => s.Path).Append(options.ScreenshotPath).OfType<string>();
        // The one-second allowance tolerates file times coarser than the clock: a run started at
        // 10.5 s accepts a file stamped 10 s.
        var missing = asked.Where(path => !File.Exists(path) || File.GetLastWriteTimeUtc(path) < since.AddSeconds(-1)).ToList();
        foreach (var path in missing) Console.Error.WriteLine($"Tavorine: the screenshot {path} could not be written.");
        return missing.Count == 0;
    }

    /// <summary>
    /// No window can be had here: says why on stderr and in the log (once the start on the worker has opened the
    /// log file, whatever became of that start), and answers exit code 5.
    /// </summary>
    private static int NoWindow(string? problem, Task<(TavorineApp App, Picture? Icon)> starting)
    {
        try { starting.Wait(); }
        catch (AggregateException) { }
        Log.Error(problem ?? WindowSystem.NoDisplay(null));
        if (starting.IsCompletedSuccessfully) starting.Result.App.Dispose();
        Log.CloseFile();
        return 5;
    }

    /// <summary>The native library whose absence (or whose build for another processor) stopped the start, if one did.</summary>
    private static (string Library, string Detail)? MissingLibrary(Exception e)
    {
        for (var inner = e; inner != null; inner = inner.InnerException)
            if (inner is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
                return (inner.TargetSite?.DeclaringType?.Assembly.GetName().Name ?? "a native library", inner.Message);
        return null;
    }

    /// <summary>
    /// Shared with the failure window, so a requested quit time or screenshot applies there too.
    /// </summary>
    private static HostOptions HostOptionsFor(CommandLine options) => new()
    {
        UseAudioDevice = !options.Silent,
        Shots = options.Shots.Select(s => ((float)s.Seconds, s.Path)).ToList(),
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotAfterSeconds = (float)options.ScreenshotAfterSeconds,
        QuitAfterSeconds = (float?)options.QuitAfterSeconds,
        CheckRedrawsFolder = options.CheckRedrawsDir,
    };

    private static int RenderIcons(string dir)
    {
        try
        {
            foreach (var file in AppIconFiles.Write(dir)) Console.WriteLine(file);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Tavorine: the icons cannot be written to {dir}: {e.Message}");
            return 1;
        }
    }

    private static int RenderContactSheets(string dir)
    {
        try
        {
            // Characters are rendered first, so they may already be on disk when the interface
            // sheet fails and the result is 1.
            ContactSheet.Render(Path.Combine(dir, "characters"));
            InterfaceContactSheet.Render(Path.Combine(dir, "interface"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Tavorine: the contact sheets cannot be written to {dir}: {e.Message}");
            return 1;
        }
        Console.WriteLine($"Contact sheets written to {Path.GetFullPath(dir)}");
        return 0;
    }
}
