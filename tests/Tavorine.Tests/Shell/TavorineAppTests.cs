/*
 * Starts whole apps on a temporary data folder and checks what they read from it, what they leave
 * in it and which screens they open. Files that a start should find, such as settings or a
 * replacement picture, are written before StartHeadless is called. Tests about kept data start a
 * second app on the same folder once the first is disposed. Screen order is recorded from the
 * Screens.Activated event while the test runs the frames itself.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Records;
using Tavorine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class TavorineAppTests
{
    [Fact]
    public void TheAppKeepsItsStoreAndLogInTheDataFolder()
    {
        string dataDir;
        using (var fx = EngineFixture.WithApp())
        {
            dataDir = fx.DataDir;
            // A new store holds 100. The change to 250 tells a value that was kept from a fresh
            // default when the second app reads it.
            Assert.Equal(100, ManejadorDatos.Instance.obtenerMondeas());
            ManejadorDatos.Instance.actualizarMondeas(250);
            Assert.True(File.Exists(fx.App!.Paths.StoreFile));
            Assert.StartsWith(dataDir, fx.App.Paths.StoreFile);
            Assert.Equal(Path.Combine(dataDir, "Pictures", "tavorine"), fx.App.GalleryFolder);
            Assert.Equal(Path.Combine(dataDir, "Pictures", "Brevoly"), fx.App.GifFolder);

            // The first run has to end before the next begins, so the second app reads 250 from
            // the folder and the first log becomes the older one.
            fx.App.Dispose();
            using var again = TavorineApp.StartHeadless(dataDir);
            Assert.Equal(250, ManejadorDatos.Instance.obtenerMondeas());
            // Each run starts its own log; the earlier run's is kept beside it.
            Assert.Contains("Screen \"Start\" opened", File.ReadAllText(LogFiles.Older(again.Paths.LogFile, 1)));
        }
    }

    [Fact]
    public void TheSettingsFileInTheConfigFolderIsRead()
    {
        using var fx = new EngineFixture();
        Directory.CreateDirectory(Path.Combine(fx.DataDir, "config"));
        // The two folders show both rules: the bare name lands under Pictures in the data folder,
        // while the absolute path is taken as it stands.
        File.WriteAllText(Path.Combine(fx.DataDir, "config", "settings.json"), """{ "gifFolder": "MyGifs", "userArtFolder": "/srv/art" }""");
        using var app = TavorineApp.StartHeadless(fx.DataDir);
        Assert.Equal(Path.Combine(fx.DataDir, "Pictures", "MyGifs"), app.GifFolder);
        Assert.Equal("/srv/art", app.UserArtFolder);
    }

    [Fact]
    public void SettingsWarningsReachTheLogFileThatOpensAfterThem()
    {
        using var fx = new EngineFixture();
        Directory.CreateDirectory(Path.Combine(fx.DataDir, "config"));
        // The last closing brace is missing, so the whole file fails to parse.
        File.WriteAllText(Path.Combine(fx.DataDir, "config", "settings.json"), """{ "links": { "storePage": "ftp://nowhere" } """);
        using var app = TavorineApp.StartHeadless(fx.DataDir);
        string log = File.ReadAllText(app.Paths.LogFile);
        Assert.Contains("settings.json\" could not be read", log);
        // The settings are read before the log file opens, so the warning has to be held back and
        // then written ahead of the start line. A missing start line gives -1 and fails too.
        Assert.True(log.IndexOf("could not be read", StringComparison.Ordinal) < log.IndexOf("Tavorine starting", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureInTheUserArtFolderTakesThePlaceOfTheBuiltInOne()
    {
        using var fx = new EngineFixture();
        // Below the art folder the path follows that of the built-in picture. The odd size of 6 by
        // 4 shows which of the two was loaded.
        string file = Path.Combine(fx.DataDir, "art", "Sprites", "ui", "logo.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var bitmap = new SKBitmap(6, 4))
        {
            bitmap.Erase(SKColors.HotPink);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.ToArray());
        }
        using var app = TavorineApp.StartHeadless(fx.DataDir);
        Assert.Equal((6, 4), (Resources.Load(InterfacePictures.Logo)!.Width, Resources.Load(InterfacePictures.Logo)!.Height));
        // This picture has no replacement in the folder, so it must still be the built-in one.
        Assert.True(Resources.Load(InterfacePictures.StartBackground)!.Width > 6);
    }

    [Theory]
    [InlineData(StartScreen.ScreenName, StartScreen.ScreenName)]
    [InlineData(LoadingScreen.ScreenName, LoadingScreen.ScreenName)]
    [InlineData("Nowhere", StartScreen.ScreenName)]
    public void TheFirstScreenCanBeChosenAndAnUnknownOneFallsBackToStart(string asked, string opened)
    {
        using var fx = EngineFixture.WithApp(asked);
        Assert.Equal(opened, fx.Runtime.Screens.CurrentName);
    }

    [Fact]
    public void PlayingGoesThroughTheLoadingScreenIntoTheEditor()
    {
        using var fx = EngineFixture.WithApp();
        AutoPlay.AddTo(fx.Runtime);
        var opened = new List<string>();
        // Attached after the app has opened its first screen, so Start is not in the list.
        fx.Runtime.Screens.Activated += opened.Add;

        // Stops after 1800 frames, so a screen that never arrives ends in a failed assertion and
        // not in an endless loop.
        for (int i = 0; i < 60 * 30 && fx.Runtime.Screens.CurrentName != EditorScreen.ScreenName; i++) fx.Frame();

        Assert.Equal([LoadingScreen.ScreenName, EditorScreen.ScreenName], opened);
        Assert.True(introScript.Instance!.ad!.IsPlaying);
        Assert.Empty(fx.Log.Errors);
    }

    [Fact]
    public void BesideAnOpeningWindowTheEditorIsBuiltAheadAndOnlyAStartWithoutKeptPicturesShowsTheLoadingScreen()
    {
        using var fx = new EngineFixture();
        // Both starts share these paths, so the second finds the pictures that the first one kept.
        var paths = AppPaths.Isolated(fx.DataDir);
        List<string> ScreensOpened()
        {
            // The app is disposed at the end of each call, before the next start on the same
            // paths. The list holds only screens activated after Start has returned.
            using var app = TavorineApp.Start(paths, new AppSettings(), audio: null, EditorScreen.ScreenName, keepDrawnPictures: true, windowOpen: () => true);
            var opened = new List<string>();
            app.Runtime.Screens.Activated += opened.Add;
            // The limit is 60 seconds of real time and not a count of frames, as frames run here
            // without any pause between them.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (app.Runtime.Screens.CurrentName != EditorScreen.ScreenName && clock.Elapsed < TimeSpan.FromSeconds(60)) app.Runtime.Frame();
            return opened;
        }

        Assert.Equal([LoadingScreen.ScreenName, EditorScreen.ScreenName], ScreensOpened());
        // The pictures drawn on the first start are written to the store in the background.
        string kept = Path.Combine(paths.CacheFolder, "pictures");
        // The writing goes on in the background, so the test waits for a first file before it
        // starts again.
        Assert.True(SpinWait.SpinUntil(() => Directory.EnumerateFiles(kept, "*", SearchOption.AllDirectories).Any(), TimeSpan.FromSeconds(60)));
        Assert.Equal([EditorScreen.ScreenName], ScreensOpened());
        Assert.Empty(fx.Log.Errors);
    }

    [Fact]
    public void HomeFromTheMenuReachesTheStartScreenAlsoWhenTheAppBeganOnTheEditor()
    {
        using var fx = EngineFixture.WithApp(EditorScreen.ScreenName);
        // ControlJuego.Instance stays null until the editor is there; the wait is at most 600
        // frames.
        for (int i = 0; i < 60 * 10 && Tavorine.Editor.ControlJuego.Instance == null; i++) fx.Frame();
        SceneObject.Find("tutorial")?.SetActive(false);
        Tavorine.Editor.ControlJuego.Instance!.MostrarMenu();
        // This run never showed the start screen, so Home has to open it and cannot rely on one
        // opened before.
        fx.Tap("menu_exit2");
        fx.Frame();
        Assert.Equal(StartScreen.ScreenName, fx.Runtime.Screens.CurrentName);
    }
}
