using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Physics;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// The delete zone, shown while something is held: it lights up while the finger carries a character,
/// decoration or label over it, and what is let go there leaves the scene (see <see cref="DragScript"/>).
/// Passing over it deletes nothing.
/// </summary>
public sealed class BorrarScript : Component
{
    public AudioSource? buttonClick;

    /// <summary>How the zone grows while something is over it.</summary>
    public const float LitScale = 1.2f;

    private static readonly ColorRgba Encendida = ColorRgba.FromHex("#FF3B68");

    private ColorRgba apagada;
    private bool encendida;

    protected override void Awake() => apagada = SceneObject.GetComponent<Image>()?.Color ?? ColorRgba.White;

    /// <summary>True when the finger at <paramref name="world"/> is over the zone (asked also in the frame another drag behaviour hid it).</summary>
    public bool Contiene(System.Numerics.Vector2 world) => SceneObject.GetComponent<BoxCollider2D>()?.Contains(world) == true;

    /// <summary>Lit while the finger that holds something is over the zone.</summary>
    public void Encender(bool si)
    {
        if (si == encendida) return;
        encendida = si;
        SceneObject.LocalScale = new System.Numerics.Vector3(si ? LitScale : 1f);
        if (SceneObject.GetComponent<Image>() is { } image) image.Color = si ? Encendida : apagada;
    }

    protected override void OnHidden() => Encender(false);
}
