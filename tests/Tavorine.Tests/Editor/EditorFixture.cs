using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Editor;

/// <summary>
/// A headless editor screen over <see cref="FakeArt"/> and a real store in the engine fixture's temporary
/// folder. Tap buttons by name with <see cref="Press"/>; read parts with <see cref="Part"/> and <see cref="SpriteOf"/>.
/// With <c>writesOnAWorker</c> the store is the app's: writes kept on a worker (<see cref="Writes"/>), the notice
/// strip and the acknowledgements that wait for them; else every write is kept before its call returns.
/// </summary>
public sealed class EditorFixture : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly SqliteKeyValueStore store;

    /// <param name="before">A picture provider asked before <see cref="FakeArt"/>.</param>
    public EditorFixture(Tavorine.Shell.AppSettings? settings = null, IPictureProvider? before = null, bool writesOnAWorker = false)
    {
        Platform = new TestPlatform(engine.DataDir, settings);
        Screen = new CoordinateScreen(1080, 1920);
        Runtime.ScreenReader = Screen;
        if (before != null) Runtime.Pictures.AddProvider(before);
        Runtime.Pictures.AddProvider(new FakeArt());
        store = new SqliteKeyValueStore(StoreFile);
        if (writesOnAWorker)
        {
            Writes = new QueuedStore(store);
            Notice = Tavorine.Shell.NoticeStrip.AddTo(Runtime, Writes);
            Writes.Failed += failure => Notice.ShowStoreProblem(failure.Message);
            Tavorine.Shell.WriteAcknowledgements.AddTo(Runtime);
        }
        Tavorine.Records.ManejadorDatos.Instance = new Tavorine.Records.ManejadorDatos(Store);
        Runtime.Screens.Register(EditorScreen.ScreenName, () => new EditorScreen());
        OpenEditor();
    }

    public Runtime Runtime => engine.Runtime;
    public TestPlatform Platform { get; }
    public CoordinateScreen Screen { get; }
    public string DataDir => engine.DataDir;
    public Tavorine.Tests.Storage.LogRecorder Log => engine.Log;
    public EngineFixture Engine => engine;
    public ControlJuego Control => ControlJuego.Instance!;

    public IKeyValueStore Store => (IKeyValueStore?)Writes ?? store;

    public string StoreFile => Path.Combine(engine.DataDir, "store.db");

    /// <summary>The store whose writes a worker keeps, with <c>writesOnAWorker</c>; else null.</summary>
    public QueuedStore? Writes { get; }

    /// <summary>The notice strip, with <c>writesOnAWorker</c>; else null.</summary>
    public Tavorine.Shell.NoticeStrip? Notice { get; }

    /// <summary>Loads the editor screen and puts away the tutorial it opens with on a first run.</summary>
    public void OpenEditor(bool putAwayTutorial = true)
    {
        Runtime.Screens.Load(EditorScreen.ScreenName);
        engine.Frame(2);
        if (putAwayTutorial) SceneObject.Find("tutorial")?.SetActive(false);
    }

    public void OpenEmptyScreen() => engine.Show(_ => { });

    public SceneObject Find(string name) => engine.Find(name);

    /// <summary>Presses a shown button as a tap would and runs a frame.</summary>
    public void Press(string name)
    {
        var button = Runtime.LiveObjects().Where(o => o.Name == name).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null)
                     ?? throw new InvalidOperationException($"no shown button \"{name}\"");
        button.Press();
        Runtime.Frame();
    }

    /// <summary>Presses the Escape key for one frame.</summary>
    public void PressEscape()
    {
        var frame = new KeyboardFrame();
        frame.Pressed.Add(Key.Escape);
        Runtime.Input.SetKeyboard(frame);
        Runtime.Frame();
    }

    /// <summary>A tap at a world point through the touch path.</summary>
    public void TapAt(System.Numerics.Vector2 world) => engine.TapAt(world);

    /// <summary>Opens a category as its button does.</summary>
    public void OpenCategory(string category) => Press("Btn" + category);

    public SceneObject Part(string category) => moverCapa.Instance!.obtenerItem(category)!;

    public static string? SpriteOf(SceneObject? o) => o?.GetComponent<Image>()?.Sprite?.Name;

    public static ColorRgba ColourOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    /// <summary>Names of the shown tiles of the item panel, in order.</summary>
    public IReadOnlyList<string> TileNames() =>
        SceneObject.FindWithTag("panel")!.Children.Where(t => t.ActiveSelf).Select(t => t.Name).ToList();

    public void Dispose()
    {
        if (Writes != null) Writes.Dispose();
        else store.Dispose();
        engine.Dispose();
    }
}
