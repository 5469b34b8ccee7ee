using System.Diagnostics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Art.Interface;
using Tavorine.Art.Scene;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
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
/// <remarks>
/// One app at a time holds a data folder (<see cref="InstanceLock"/>). A data folder, log or store that cannot
/// be used does not stop the app: the log goes to stderr only, and the store is opened read-only, or else an
/// empty store lives for this run only; <see cref="NoticeStrip"/> tells the user that changes cannot be kept,
/// at start and whenever a later write fails.
/// </remarks>
public sealed class TavorineApp : IDisposable
{
    private readonly InstanceLock instanceLock;
    private readonly SqliteKeyValueStore store;
    private readonly QueuedStore writes;
    private readonly DrawnPictureStore? drawnPictures;
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();

    /// <exception cref="AppAlreadyOpenException">Another copy of the app holds the data folder.</exception>
    private TavorineApp(AppPaths paths, AppSettings settings, IAudioDevice? audio, bool keepDrawnPictures)
    {
        Paths = paths;
        Settings = settings;
        string? folderProblem = MakeFolder(paths.DataFolder);
        instanceLock = TakeLock(paths);
        // Each run starts its own log file, the earlier runs' kept beside it.
        Log.OpenFile(paths.LogFile, startNew: true);
        // The music takes a moment to synthesize; start it now so it is ready when the start screen is built. A
        // run told to stay silent never plays it.
        if (audio is not SilentAudioDevice) ThreadPool.QueueUserWorkItem(_ => _ = SoundBank.Music);
        Log.Info($"Tavorine starting: data folder \"{paths.DataFolder}\", settings \"{paths.SettingsFile}\".");
        // The store opens on a worker (its native library and first read take a while) while the rest is set up.
        var opening = Task.Run(() => OpenStore(paths.StoreFile));
        Runtime = Runtime.Start(audio);
        // The screens are built in one language: the one chosen, or on a first run the system's.
        Texts.Language = settings.Language.Length > 0 ? settings.Language : Texts.SystemLanguage();
        ApplyLookSettings();
        PlatformServices.Current = PlatformServices.ForDesktop(paths, settings, text => Runtime.SetClipboardText?.Invoke(text));
        drawnPictures = keepDrawnPictures ? new DrawnPictureStore(Path.Combine(paths.CacheFolder, "pictures")) : null;
        var artPack = new ArtPack(new IArtSection[] { new CharacterArt(), new InterfaceArt(), new SceneArt() }, drawnPictures);
        Runtime.Pictures.AddProvider(new UserArtFolder(UserArtFolder, builtInCount: artPack.Count));
        Runtime.Pictures.AddProvider(artPack);
        (store, string? storeProblem) = opening.GetAwaiter().GetResult();
        StoreProblem = folderProblem ?? storeProblem;
        ThreadPool.QueueUserWorkItem(_ => ClearLeftovers(paths, settings));
        writes = new QueuedStore(store);
        ManejadorDatos.Instance = new ManejadorDatos(writes);
        RegisterScreens(Runtime);
        Notice = NoticeStrip.AddTo(Runtime, writes);
        WriteAcknowledgements.AddTo(Runtime);
        if (StoreProblem != null) Notice.ShowStoreProblem(StoreProblem);
        else if (store.MovedAsideTo is { } movedTo)
            Notice.Show(Texts.Format("notice.damagedStore", movedTo));
        writes.Failed += failure => Notice.ShowStoreProblem(failure.Message);
        store.Released += () => Notice.Show(Texts.Get("notice.storeFree"));
        Runtime.Screens.Activated += name => Log.Info($"Screen \"{name}\" opened {sinceStart.ElapsedMilliseconds} ms after start.");
    }

    /// <summary>The running app, once started.</summary>
    public static TavorineApp? Current { get => Ambient.Get<TavorineApp>(); private set => Ambient.Set(value); }

    public AppPaths Paths { get; }
    public AppSettings Settings { get; }

    /// <summary>Puts the text size and the motion switches of <see cref="Settings"/> into effect, redrawing what they change.</summary>
    public void ApplyLookSettings()
    {
        Runtime.TextScale = Settings.TextSize / 100f;
        Runtime.ReducedMotion = Settings.Animations.ReducedMotion;
        Runtime.RequestRedraw();
    }
    public Runtime Runtime { get; }

    /// <summary>The store in the data folder, for what the shell keeps itself (the window's place); its writes are kept on a worker.</summary>
    public QueuedStore Store => writes;

    /// <summary>Why this run cannot keep changes, when it cannot (said at start); null when all is well.</summary>
    public string? StoreProblem { get; }

    /// <summary>The strip that tells the user that changes cannot be kept, or that a limit was reached.</summary>
    public NoticeStrip Notice { get; }

    /// <summary>The gallery album: a folder in the user's Pictures folder.</summary>
    public string GalleryFolder => Path.Combine(Paths.PicturesFolder, Settings.GalleryAlbum);

    /// <summary>Where recorded GIFs go, in the user's Pictures folder.</summary>
    public string GifFolder => Path.Combine(Paths.PicturesFolder, Settings.GifFolder);

    /// <summary>The user's own pictures, which take the place of built-in ones with the same resource path.</summary>
    public string UserArtFolder => Settings.UserArtFolder.Length > 0
        ? Settings.UserArtFolder
        : Path.Combine(Paths.DataFolder, "art");

    /// <summary>
    /// Starts the app and asks for its first screen; the screen opens at the end of the first frame.
    /// <paramref name="keepDrawnPictures"/> keeps drawn pictures in the data folder between runs (the window does).
    /// With <paramref name="windowOpen"/> (the window opens meanwhile on another thread) the editor is built here
    /// in one go when its pictures are kept from an earlier run; else it is built until the window is open, and
    /// the rest behind the loading screen.
    /// </summary>
    public static TavorineApp Start(AppPaths paths, AppSettings settings, IAudioDevice? audio = null,
                                    string firstScreen = StartScreen.ScreenName, bool keepDrawnPictures = false,
                                    Func<bool>? windowOpen = null)
    {
        Current?.Dispose();
        var app = new TavorineApp(paths, settings, audio, keepDrawnPictures);
        Current = app;
        if (!app.Runtime.Screens.IsRegistered(firstScreen))
        {
            Log.Warning($"There is no screen \"{firstScreen}\"; opening \"{StartScreen.ScreenName}\".");
            firstScreen = StartScreen.ScreenName;
        }
        if (windowOpen != null && firstScreen == EditorScreen.ScreenName) app.OpenEditorAhead(windowOpen);
        else app.Runtime.Screens.Load(firstScreen);
        return app;
    }

    private void OpenEditorAhead(Func<bool> windowOpen)
    {
        bool picturesKept = drawnPictures is { WasEmpty: false };
        // A usual start reads the item catalogue beside the build; a first start writes it, later, from the editor.
        var catalogue = picturesKept ? Task.Run(ReadCatalogueAhead) : Task.CompletedTask;
        var editor = Runtime.Screens.BuildAhead(EditorScreen.ScreenName, () => !picturesKept && windowOpen());
        catalogue.Wait();
        if (!editor.IsBuilt)
        {
            Runtime.Screens.Load(LoadingScreen.ScreenName);
            return;
        }
        // What the first frame shows is read from the store on workers while the window is still opening.
        var shown = editor.ShownPictures().ToList();
        _ = Task.Run(() => Parallel.ForEach(shown, picture => picture.ReadPixelsNow()));
    }

    /// <summary>
    /// Reads the item catalogue now, on a worker; the data manager keeps what it read, so the editor's first frame
    /// finds it parsed. A catalogue that cannot be read is said so then, by the editor.
    /// </summary>
    private static void ReadCatalogueAhead()
    {
        try
        {
            _ = ManejadorDatos.Instance.obtenerItemsCompra();
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException) { }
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

    /// <summary>The data folder's lock; when another copy holds it, says so in the log (added to, not started anew) first.</summary>
    private static InstanceLock TakeLock(AppPaths paths)
    {
        try
        {
            return InstanceLock.Take(paths.DataFolder);
        }
        catch (AppAlreadyOpenException)
        {
            Log.OpenFile(paths.LogFile);
            throw;
        }
    }

    /// <summary>Creates the data folder; answers what went wrong, for the user, when it cannot be made.</summary>
    private static string? MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The data folder {folder} cannot be made: {e.Message}");
            return Texts.Format("notice.dataFolder", folder, e.Message);
        }
    }

    /// <summary>
    /// The store file for reading and writing; else, unless another program holds it locked, the file
    /// read-only; else an empty store for this run. Answers the store and, when it is not the first kind, why.
    /// </summary>
    private static (SqliteKeyValueStore Store, string? Problem) OpenStore(string file)
    {
        StoreUnavailableException failure;
        try
        {
            return (new SqliteKeyValueStore(file), null);
        }
        catch (StoreUnavailableException e)
        {
            failure = e;
        }
        if (!failure.Locked && File.Exists(file))
        {
            try
            {
                var readable = SqliteKeyValueStore.OpenReadOnly(file);
                Log.Warning($"The store {file} is open read-only: {failure.Message}");
                return (readable, failure.Message);
            }
            catch (StoreUnavailableException) { }
        }
        Log.Warning($"Starting with an empty store that lasts only for this run: {failure.Message}");
        return (SqliteKeyValueStore.InMemory(), failure.Message);
    }

    /// <summary>Removes the temporary files a killed run left in the folders the app writes into.</summary>
    private static void ClearLeftovers(AppPaths paths, AppSettings settings)
    {
        string[] folders = [paths.DataFolder, paths.ConfigFolder, Path.Combine(paths.PicturesFolder, settings.GalleryAlbum), Path.Combine(paths.PicturesFolder, settings.GifFolder)];
        int cleared = folders.Sum(WholeFile.ClearLeftovers);
        if (cleared > 0) Log.Info($"{cleared} unfinished files of an earlier run were removed.");
    }

    private static void RegisterScreens(Runtime runtime)
    {
        runtime.Screens.Register(StartScreen.ScreenName, () => new StartScreen());
        runtime.Screens.Register(LoadingScreen.ScreenName, () => new LoadingScreen());
        runtime.Screens.Register(EditorScreen.ScreenName, () => new EditorScreen());
    }

    public void Dispose()
    {
        // A field still being typed in ends its edit now, so what it stores on ending is kept.
        Runtime.Interface.Focus(null);
        // Every change still queued is written before the file closes.
        writes.Dispose();
        instanceLock.Dispose();
        Log.Info("Tavorine stopped.");
        Log.CloseFile();
        if (Current == this) Current = null;
    }
}
