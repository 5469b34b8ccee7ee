using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Editor;

/// <summary>
/// The layer table: the named layer objects of the editor character (plus "fondo" and "piso") and their
/// drawing order. One instance survives screen loads; the table a newer editor screen brings replaces the
/// surviving one's, so the table always acts on the layers that are on screen.
/// </summary>
public sealed class moverCapa : Component
{
    public static moverCapa? Instance { get => Ambient.Get<moverCapa>(); private set => Ambient.Set(value); }

    /// <summary>The default drawing order of the character's layers, back to front.</summary>
    public static readonly IReadOnlyList<string> DefaultOrder = Tavorine.Art.Characters.CharacterLayers.DefaultOrder;

    public readonly string[] capasActuales = DefaultOrder.ToArray();

    public SceneObject? menu;
    public SceneObject[] layers = [];
    public Dictionary<string, int> nombrelayer = new();

    protected override void Awake()
    {
        if (Instance != null && Instance != this && Instance.SceneObject.IsLive)
        {
            Instance.Adopt(layers, menu);
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        BuildIndex();
    }

    /// <summary>Takes over the layer objects and panel of a newer screen.</summary>
    private void Adopt(SceneObject[] newLayers, SceneObject? newMenu)
    {
        layers = newLayers;
        menu = newMenu;
        BuildIndex();
    }

    private void BuildIndex()
    {
        nombrelayer = new Dictionary<string, int>();
        for (int i = 0; i < layers.Length; i++) nombrelayer[layers[i].Name] = i;
    }

    /// <summary>The editor's character object, parent of the layer objects.</summary>
    public SceneObject? Personaje => obtenerItem(capasActuales[0])?.Parent;

    public SceneObject? obtenerItem(string categoria) =>
        nombrelayer.TryGetValue(categoria, out int i) && i < layers.Length ? layers[i] : null;

    /// <summary>Puts the layers back in the default order.</summary>
    public void ReestablecerCapas()
    {
        for (int i = 0; i < capasActuales.Length; i++) obtenerItem(capasActuales[i])?.SetSiblingIndex(i);
    }

    /// <summary>The current order: entry i names the layer that is child number i of the character.</summary>
    public string[] ObtenerOrdenCapas()
    {
        var character = Personaje;
        var order = new string[capasActuales.Length];
        for (int i = 0; i < order.Length; i++) order[i] = character?.GetChild(i)?.Name ?? capasActuales[i];
        return order;
    }

    /// <summary>Orders the children of the object named <paramref name="nombrePersonaje"/> as the recorded order says.</summary>
    public void ordenarCapas(string[] capas, string nombrePersonaje) =>
        ordenarCapas(capas, ControlJuego.SceneModeOn ? Tavorine.Scene.ControlBotones.CharacterInScene(nombrePersonaje) : Personaje);

    /// <summary>Orders the layers of a character object (the editor's or a scene copy) as the recorded order says.</summary>
    public void ordenarCapas(string[] capas, SceneObject? root)
    {
        if (root == null) return;
        for (int i = 0; i < capas.Length && i < capasActuales.Length; i++) root.FindChild(capas[i])?.SetSiblingIndex(i);
    }

    /// <summary>Sends the open category's part one step back.</summary>
    public void moverCapaAbajo() => Move(-1);

    /// <summary>Brings the open category's part one step forward.</summary>
    public void moverCapaArriba() => Move(+1);

    private void Move(int step)
    {
        var panel = SceneObject.FindWithTag("panel");
        if (panel == null) return;
        Log.Debug(panel.Name);
        var part = obtenerItem(ControlJuego.CategoryOfList(panel.Name));
        if (part == null) return;
        int k = part.GetSiblingIndex() + step;
        if (k < 0 || k >= capasActuales.Length) return;
        part.SetSiblingIndex(k);
    }

    /// <summary>Shows the layer-order panel when hidden, hides it when shown.</summary>
    public void mostrarMenu() => menu?.SetActive(!menu.ActiveSelf);
}
