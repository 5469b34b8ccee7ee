using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Scene;

/// <summary>
/// Switches the main screen between the character editor and the scene of characters. The scene mode is on
/// exactly while the container of character copies is shown.
/// </summary>
public sealed class ControlBotones : Component
{
    public static ControlBotones? Instance { get; private set; }

    /// <summary>The container of the scene's character copies.</summary>
    public SceneObject? personajes;

    /// <summary>The badge of a locked item the store sells.</summary>
    public Sprite? adImage;

    /// <summary>The badge of a locked item a video unlocks.</summary>
    public Sprite? adImage2;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True while the scene of characters is showing.</summary>
    public static bool EnModoEscena => Instance?.personajes?.ActiveInHierarchy == true;
}
