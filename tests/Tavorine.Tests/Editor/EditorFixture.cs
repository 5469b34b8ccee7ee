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
/// </summary>
public sealed class EditorFixture : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly SqliteKeyValueStore store;

    /// <param name="before">A picture provider asked before <see cref="FakeArt"/>.</param>
    public EditorFixture(Tavorine.Shell.AppSettings? settings = null, IPictureProvider? before = null)
    {
        Platform = new TestPlatform(engine.DataDir, settings);
        Screen = new CoordinateScreen(1080, 1920);
        Runtime.ScreenReader = Screen;
        if (before != null) Runtime.Pictures.AddProvider(before);
        Runtime.Pictures.AddProvider(new FakeArt());
        store = new SqliteKeyValueStore(Path.Combine(engine.DataDir, "store.db"));
        Tavorine.Records.ManejadorDatos.Instance = new Tavorine.Records.ManejadorDatos(store);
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

    public IKeyValueStore Store => store;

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
        store.Dispose();
        engine.Dispose();
    }
}
