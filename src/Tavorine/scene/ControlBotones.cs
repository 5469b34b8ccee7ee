using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// Switches the main screen between the character editor and the scene of characters. The scene mode is on
/// exactly while the container of character copies is shown.
/// </summary>
public sealed class ControlBotones : Component
{
    public static ControlBotones? Instance { get => Ambient.Get<ControlBotones>(); private set => Ambient.Set(value); }

    /// <summary>The category bars of each mode (the item tiles below them are shared).</summary>
    public SceneObject? PanelPartesEditor;
    public SceneObject? PanelPartesMulti;

    /// <summary>The tool buttons of each mode.</summary>
    public SceneObject? botonesEditor;
    public SceneObject? botonesMulti;

    /// <summary>The colouring buttons, shown in editor mode only.</summary>
    public SceneObject? botonesColor;

    /// <summary>The editor's character object (not the controller's record of the same name).</summary>
    public SceneObject? personaje;

    /// <summary>The container of the scene's character copies.</summary>
    public SceneObject? personajes;

    /// <summary>The hint over the empty item panel, and what it says in each mode.</summary>
    public Text? hint;
    public string editorHint = "";
    public string sceneHint = "";

    /// <summary>The badge of a locked item the store sells.</summary>
    public Sprite? adImage;

    /// <summary>The badge of a locked item a video unlocks.</summary>
    public Sprite? adImage2;

    // Published on creation rather than on the first run: the controller's start-up, which runs first,
    // rebuilds the scene through it.
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True while the scene of characters is showing.</summary>
    public static bool InSceneMode => Instance?.personajes?.IsLive == true;

    /// <summary>"editor" shows the editor and hides the scene, "multi" the reverse; any other value does nothing.</summary>
    public void verEditorMulti(string tipo)
    {
        if (tipo != "editor" && tipo != "multi") return;
        bool editor = tipo == "editor";
        foreach (var o in new[] { PanelPartesEditor, botonesEditor, botonesColor, personaje }) o?.SetActive(editor);
        foreach (var o in new[] { PanelPartesMulti, botonesMulti, personajes }) o?.SetActive(!editor);
        if (hint != null) hint.Content = editor ? editorHint : sceneHint;
    }

    /// <summary>The placed character of that name: a child of the scene's container, never any other object.</summary>
    public static SceneObject? CharacterInScene(string? name) =>
        name == null ? null : Instance?.personajes?.FindChild(name);
}
