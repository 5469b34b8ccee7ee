using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Screens;

namespace Tavorine.Tests.Editor;

/// <summary>
/// A headless editor screen over <see cref="FakeArt"/> and a real store in a temporary folder. Tap buttons
/// by name with <see cref="Press"/>; read parts with <see cref="Part"/> and <see cref="SpriteOf"/>.
/// </summary>
public sealed class EditorFixture : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tavorine-editor-" + Guid.NewGuid().ToString("N"));
    private readonly SqliteKeyValueStore store;

    public EditorFixture()
    {
        Directory.CreateDirectory(dataDir);
        Runtime = Runtime.Start();
        Runtime.Pictures.AddProvider(new FakeArt());
        store = new SqliteKeyValueStore(Path.Combine(dataDir, "store.db"));
        Tavorine.Records.ManejadorDatos.Instance = new Tavorine.Records.ManejadorDatos(store);
        Runtime.Screens.Register(EditorScreen.ScreenName, () => new EditorScreen());
        Runtime.Screens.Register("Empty", () => new EmptyScreen());
        OpenEditor();
    }

    public Runtime Runtime { get; }
    public ControlJuego Control => ControlJuego.Instance!;

    /// <summary>Loads the editor screen and puts away the tutorial it opens with.</summary>
    public void OpenEditor()
    {
        Runtime.Screens.Load(EditorScreen.ScreenName);
        Runtime.Frame();
        Runtime.Frame();
        SceneObject.Find("tutorial")?.SetActive(false);
    }

    public void OpenEmptyScreen()
    {
        Runtime.Screens.Load("Empty");
        Runtime.Frame();
    }

    public SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no shown object \"{name}\"");

    /// <summary>Presses a shown button as a tap would and runs a frame.</summary>
    public void Press(string name)
    {
        var button = Runtime.LiveObjects().Where(o => o.Name == name).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null)
                     ?? throw new InvalidOperationException($"no shown button \"{name}\"");
        button.Press();
        Runtime.Frame();
    }

    /// <summary>Opens a category as its button does.</summary>
    public void OpenCategory(string categoria) => Press("Btn" + categoria);

    public SceneObject Part(string categoria) => moverCapa.Instance!.obtenerItem(categoria)!;

    public static string? SpriteOf(SceneObject? o) => o?.GetComponent<Image>()?.Sprite?.Name;

    public static ColorRgba ColourOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    /// <summary>Names of the shown tiles of the item panel, in order.</summary>
    public IReadOnlyList<string> TileNames() =>
        SceneObject.FindWithTag("panel")!.Children.Where(t => t.ActiveSelf).Select(t => t.Name).ToList();

    public static Vector3 Pos(SceneObject o) => o.LocalPosition;

    public void Dispose()
    {
        store.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    private sealed class EmptyScreen : Tavorine.Engine.Screens.ScreenLayout
    {
        public override string Name => "Empty";
        public override IEnumerable<float> Build(SceneObject root) { yield return 1f; }
    }
}
