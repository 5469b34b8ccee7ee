using Tavorine.Art.Characters;
using Tavorine.Art.Interface;
using Tavorine.Engine.Input;
using Tavorine.Engine.Raylib;
using Tavorine.Shell;

namespace Tavorine;

public static class Program
{
    public static int Main(string[] args)
    {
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
        if (options.CheckImagePath != null) return ImageCheck.Run(options.CheckImagePath);
        if (options.ContactSheetDir != null) return RenderContactSheets(options.ContactSheetDir);
        return RunWindow(options);
    }

    private static int RunWindow(CommandLine options)
    {
        var paths = AppPaths.ForUser(options.DataDir);
        using var app = TavorineApp.Start(paths, AppSettings.Load(paths.SettingsFile), audio: null, options.StartScreen);
        if (options.AutoPlay) AutoPlay.AddTo(app.Runtime);
        var timings = new FrameTimings(app);
        var script = new ScriptedInput(options.Taps.Select(t => ((float)t.Seconds, t.Name)),
                                       options.Typing.Select(t => ((float)t.Seconds, t.Text)));
        var host = new HostOptions
        {
            Icon = app.Runtime.Pictures.Load(InterfacePictures.LoadingMascot)?.Picture,
            WindowWidth = app.Settings.Window.Width,
            WindowHeight = app.Settings.Window.Height,
            UseAudioDevice = !options.Silent,
            Shots = options.Shots.Select(s => ((float)s.Seconds, s.Path)).ToList(),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = (float)options.ScreenshotAfterSeconds,
            QuitAfterSeconds = (float?)options.QuitAfterSeconds,
            OnFrame = (runtime, elapsed) =>
            {
                timings.OnFrame(runtime);
                script.Apply(runtime, elapsed);
            },
        };
        new DesktopHost().Run(app.Runtime, host);
        timings.Report();
        return 0;
    }

    private static int RenderContactSheets(string dir)
    {
        ContactSheet.Render(Path.Combine(dir, "characters"));
        InterfaceContactSheet.Render(Path.Combine(dir, "interface"));
        Console.WriteLine($"Contact sheets written to {Path.GetFullPath(dir)}");
        return 0;
    }
}
