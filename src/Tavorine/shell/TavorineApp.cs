using System.Diagnostics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Art.Interface;
using Tavorine.Art.Scene;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Screens;

namespace Tavorine.Shell;

/// <summary>
/// The assembled game: the engine with the store in the data folder, the data manager, the pictures (the user's
/// art folder first, then the built-in art pack), the screens and the log file. The window program and the
/// headless tests start it the same way.
/// </summary>
public sealed class TavorineApp : IDisposable
{
    private readonly SqliteKeyValueStore store;
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();

    private TavorineApp(AppPaths paths, AppSettings settings, IAudioDevice? audio)
    {
        // The music takes a moment to synthesize; start it now so it is ready when the start screen is built.
        ThreadPool.QueueUserWorkItem(_ => _ = SoundBank.Music);
        Paths = paths;
        Settings = settings;
        Directory.CreateDirectory(paths.DataFolder);
        Log.OpenFile(paths.LogFile);
        Log.Info($"Tavorine starting: data folder \"{paths.DataFolder}\", settings \"{paths.SettingsFile}\".");
        store = new SqliteKeyValueStore(paths.StoreFile);
        ManejadorDatos.Instance = new ManejadorDatos(store);
        Runtime = Runtime.Start(audio);
        PlatformServices.Current = PlatformServices.ForDesktop(paths, settings, text => Runtime.SetClipboardText?.Invoke(text));
        Runtime.Pictures.AddProvider(new UserArtFolder(UserArtFolder));
        Runtime.Pictures.AddProvider(new ArtPack(new IArtSection[] { new CharacterArt(), new InterfaceArt(), new SceneArt() }));
        RegisterScreens(Runtime);
        Runtime.Screens.Activated += name => Log.Info($"Screen \"{name}\" opened {sinceStart.ElapsedMilliseconds} ms after start.");
    }

    /// <summary>The running app, once started.</summary>
    public static TavorineApp? Current { get; private set; }

    public AppPaths Paths { get; }
    public AppSettings Settings { get; }
    public Runtime Runtime { get; }

    /// <summary>The gallery album: a folder in the user's Pictures folder.</summary>
    public string GalleryFolder => Path.Combine(Paths.PicturesFolder, Settings.GalleryAlbum);

    /// <summary>Where recorded GIFs go, in the user's Pictures folder.</summary>
    public string GifFolder => Path.Combine(Paths.PicturesFolder, Settings.GifFolder);

    /// <summary>The user's own pictures, which take the place of built-in ones with the same resource path.</summary>
    public string UserArtFolder => Settings.UserArtFolder.Length > 0
        ? Path.GetFullPath(Settings.UserArtFolder)
        : Path.Combine(Paths.DataFolder, "art");

    /// <summary>Starts the app and asks for its first screen; the screen opens at the end of the first frame.</summary>
    public static TavorineApp Start(AppPaths paths, AppSettings settings, IAudioDevice? audio = null,
                                    string firstScreen = StartScreen.ScreenName)
    {
        Current?.Dispose();
        var app = new TavorineApp(paths, settings, audio);
        Current = app;
        if (!app.Runtime.Screens.IsRegistered(firstScreen))
        {
            Log.Warning($"There is no screen \"{firstScreen}\"; opening \"{StartScreen.ScreenName}\".");
            firstScreen = StartScreen.ScreenName;
        }
        app.Runtime.Screens.Load(firstScreen);
        return app;
    }

    /// <summary>
    /// Starts the app without a window or sound device, with every folder inside <paramref name="dataDir"/>
    /// and the settings file read from its "config" folder.
    /// </summary>
    public static TavorineApp StartHeadless(string dataDir, string firstScreen = StartScreen.ScreenName)
    {
        var paths = AppPaths.Isolated(dataDir);
        return Start(paths, AppSettings.Load(paths.SettingsFile), audio: null, firstScreen);
    }

    /// <summary>Milliseconds since the app was started.</summary>
    public long ElapsedMilliseconds => sinceStart.ElapsedMilliseconds;

    private static void RegisterScreens(Runtime runtime)
    {
        runtime.Screens.Register(StartScreen.ScreenName, () => new StartScreen());
        runtime.Screens.Register(LoadingScreen.ScreenName, () => new LoadingScreen());
        runtime.Screens.Register(EditorScreen.ScreenName, () => new EditorScreen());
    }

    public void Dispose()
    {
        store.Dispose();
        Log.Info("Tavorine stopped.");
        Log.CloseFile();
        if (Current == this) Current = null;
    }
}
