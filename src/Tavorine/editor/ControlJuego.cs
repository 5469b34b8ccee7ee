using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;

namespace Tavorine.Editor;

/// <summary>
/// The editor controller, hub of the main screen: it holds the character being edited, the category list and
/// the item catalogue, and references to the screen's panels, whose buttons call its operations.
/// </summary>
public sealed partial class ControlJuego : Component
{
    public static ControlJuego? Instance { get => Ambient.Get<ControlJuego>(); private set => Ambient.Set(value); }

    // Panels of the screen layout.
    public SceneObject? infoBio;
    public SceneObject? tienda;
    public SceneObject? bio;
    public SceneObject? panelMenu;
    public SceneObject? panelConfirmar;
    public SceneObject? panelConfirmacion;
    public SceneObject? panelCofre;
    public SceneObject? inputNombre;
    public SceneObject? panelPersonajeCargar;
    public SceneObject? campoPersonaje;
    public SceneObject? pposicion;
    public SceneObject? panelPrincipal;
    public SceneObject? botones;
    public SceneObject? ObjetosDrag;
    public SceneObject? panelLetras;
    public SceneObject? tutorial;
    public SceneObject? panelSettings;
    public SceneObject? paneltermsOfService;
    public SceneObject? btnCategoriaActual;

    /// <summary>Templates: a scene copy of a character, a decoration, a tile of the saved-character list, a text label.</summary>
    public Template? characterTemplate;
    public Template? decorationTemplate;
    public Template? slotTemplate;
    public Template? TextoDrag;

    /// <summary>The item panel: the scrolling list of item tiles.</summary>
    public SceneObject? itemPanel;

    public AudioSource? buttonClick;
    public AudioSource? surpriseSound;

    internal Personaje personaje = new();
    public Personajes personajeslista = new();
    public List<ObjetoDragable> ObjetosD = new();
    public List<string> categorias = new();
    public ManejadorDatos? manager;
    public string itemsPorAd = "";
    public readonly string[] itmFD = ["extra", "colitas", "cuernos", "alas"];
    public string ActivePanel = "";

    /// <summary>Initial local position of every movable part's layer object, as laid out (one map per run).</summary>
    public static Dictionary<string, System.Numerics.Vector3> pInicial
    {
        get => Ambient.Shared<InitialPositions>().Positions;
        set => Ambient.Shared<InitialPositions>().Positions = value;
    }

    private sealed class InitialPositions
    {
        public Dictionary<string, System.Numerics.Vector3> Positions { get; set; } = new();
    }

    public Personaje Personaje
    {
        get => personaje;
        set => personaje = value;
    }

    protected override void Awake()
    {
        Instance = this;
        personaje = new Personaje { Elementos = new List<Elemento>() };
    }

    protected override void Start()
    {
        manager = ManejadorDatos.Instance;
        categorias = AllCategories.ToList();
        itemsPorAd = ItemsByVideoList;
        pInicial = new Dictionary<string, System.Numerics.Vector3>();
        foreach (var category in categorias.Where(c => !InList(itemsNoP, c)))
        {
            var part = SceneObject.Find(category);
            if (part != null) pInicial[category] = part.LocalPosition;
        }
        bool? inScene = CharacterScene.viewWhenLeft = manager?.WasLeftInScene();
        CharacterScene.RebuildScene();
        CharacterScene.OpenWhereLeft(inScene);
        Unlocks.Load();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Scene mode: the scene's container of character copies is showing.</summary>
    public static bool SceneModeOn => ControlBotones.InSceneMode;

    public void sonidoClick() => buttonClick?.Play();

    internal static Image? ImageOf(SceneObject? o) => o?.GetComponent<Image>();
}
