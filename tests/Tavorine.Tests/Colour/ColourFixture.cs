using System.Numerics;
using Tavorine.Art;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Tests.TestSupport;
using ManejadorDatos = Tavorine.Records.ManejadorDatos;

namespace Tavorine.Tests.Colour;

/// <summary>
/// A headless screen with the colour panel shown over a small editor character, the built-in interface
/// pictures, and the data manager on a real store in <paramref name="storeFile"/>. The character has a single
/// part ("cabelloFrente"), double parts ("boca", "cola", each with its child "_0"), the body ("cuerpo", "base")
/// and the hands ("manos" with "manos_0" and "manos_1"), plus the eyes ("ojos" with its irises "ojos_0"). Ahead of it in the screen stands an item
/// tile list whose first tile button is named "boca_0", as the item panel names it.
/// </summary>
public sealed class ColourFixture : IDisposable
{
    public static readonly string[] PartImages =
        ["cabelloFrente", "boca", "boca_0", "cola", "cola_0", "cuerpo", "base", "manos", "manos_0", "manos_1", "ojos", "ojos_0"];

    private readonly SqliteKeyValueStore store;

    /// <param name="firstRun">
    /// True to start as a new user would, with the starting swatches; else a store without saved colours starts
    /// with an empty row.
    /// </param>
    public ColourFixture(string storeFile, string openCategory = "cabelloFrente", bool showPanel = true, bool firstRun = false)
    {
        Engine = new EngineFixture();
        // Each part on its own, as the colouring rules go; "link hair" has tests of its own.
        _ = new TestPlatform(Engine.DataDir, new Tavorine.Shell.AppSettings { Colours = { LinkHair = false } });
        Engine.Runtime.Pictures.AddProvider(new ArtPack(new IArtSection[] { new InterfaceArt() }));
        store = new SqliteKeyValueStore(storeFile);
        ManejadorDatos.Instance = new ManejadorDatos(store);
        if (!firstRun && !store.HasKey(Tavorine.Records.StoreKeys.SavedColours)) ManejadorDatos.Instance.ObtenerColores();
        Blank = new Sprite(new Picture(ControlJuego.BlankName, 1, 1, new byte[4]));
        Engine.Show(root =>
        {
            TileList = BuildTileList(root, openCategory);
            BuildCharacter(root);
            var canvas = new SceneObject("Canvas", root) { Size = new Vector2(Canvas.Width, Canvas.Height) };
            Panel = ColourLayout.Build(canvas);
            Panel.SetActive(showPanel);
        });
        Engine.Frame();
    }

    public EngineFixture Engine { get; }
    public IKeyValueStore Store => store;
    public Sprite Blank { get; }
    public SceneObject Panel { get; private set; } = null!;
    public SceneObject TileList { get; private set; } = null!;

    public ColorPickerV Picker => Panel.GetComponent<ColorPickerV>()!;
    public SceneObject Row => Picker.panel_color!;
    public ExampleColorReceiver Receiver => Find("HsbPicker").GetComponent<ExampleColorReceiver>()!;

    /// <summary>The swatches of the row, left to right (after its two fixed children).</summary>
    public IReadOnlyList<SceneObject> Swatches =>
        Row.Children.Where(c => c.GetComponent<colorController>() != null && !c.IsDestroyed).ToList();

    public IReadOnlyList<ColorRgba> SwatchColours => Swatches.Select(s => s.GetComponent<Image>()!.Color).ToList();

    public List<Tavorine.Records.Color> Saved => ManejadorDatos.Instance.ObtenerColores();

    public SceneObject Find(string name) => Engine.Find(name);

    /// <summary>The image of a part of the character (never the tile of the same name).</summary>
    public Image PartImage(string name) =>
        Find("Personaje").SelfAndDescendants().First(o => o.Name == name).GetComponent<Image>()!;

    public void Open(string category) => TileList.Name = "PANEL" + category;

    /// <summary>Keeps <paramref name="colour"/> through the mixer as a person would: open it, mix, keep.</summary>
    public void Keep(ColorRgba colour)
    {
        Engine.Tap("btnAgregarColor");
        Picker.colorShow!.Color = colour;
        Engine.Tap("btnGuardarColor");
    }

    public void SelectLayer(int layer) => Engine.Tap(layer == 0 ? "Capa1" : "Capa2");

    /// <summary>The world point at (x, y) of an object's rectangle, each 0 to 1 from the bottom left.</summary>
    public static Vector2 PointIn(SceneObject o, float x, float y)
    {
        var world = Vector3.Transform(new Vector3((x - 0.5f) * o.Size.X, (y - 0.5f) * o.Size.Y, 0), o.WorldMatrix);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A palette picture whose pixels all have one colour.</summary>
    public static Sprite Plain(ColorRgba colour) => new(new Picture("plain", 1, 1,
        [Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A)]));

    public static byte Byte(float channel) => (byte)Math.Round(channel * 255f);

    public void Dispose()
    {
        Engine.Dispose();
        store.Dispose();
    }

    private static void BuildCharacter(SceneObject root)
    {
        var character = new SceneObject("Personaje", root);
        SceneObject Part(SceneObject parent, string name)
        {
            var o = new SceneObject(name, parent) { Size = new Vector2(10, 10) };
            o.AddComponent(new Image { Sprite = new Sprite(new Picture(name + "_picture", 1, 1, new byte[4])), RaycastTarget = false });
            return o;
        }
        Part(character, "cabelloFrente");
        Part(Part(character, "boca"), "boca_0");
        Part(Part(character, "cola"), "cola_0");
        Part(character, "cuerpo");
        Part(character, "base");
        var hands = Part(character, "manos");
        Part(hands, "manos_0");
        Part(hands, "manos_1");
        Part(Part(character, "ojos"), "ojos_0");
        character.LocalPosition = new Vector3(0, 600, 0);
    }

    private static SceneObject BuildTileList(SceneObject root, string category)
    {
        var list = new SceneObject("PANEL" + category, root) { Tag = "panel" };
        var tile = new SceneObject("panelboca_0", list);
        var button = new SceneObject("boca_0", tile);
        button.AddComponent(new Image { RaycastTarget = false });
        return list;
    }
}
