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

    private static readonly ColorRgba LitColour = ColorRgba.FromHex("#FF3B68");

    private ColorRgba unlitColour;
    private bool lit;

    protected override void Awake() => unlitColour = SceneObject.GetComponent<Image>()?.Color ?? ColorRgba.White;

    /// <summary>True when the finger at <paramref name="world"/> is over the zone (asked also in the frame another drag behaviour hid it).</summary>
    public bool Contains(System.Numerics.Vector2 world) => SceneObject.GetComponent<BoxCollider2D>()?.Contains(world) == true;

    /// <summary>Lit while the finger that holds something is over the zone.</summary>
    public void Light(bool on)
    {
        if (on == lit) return;
        lit = on;
        SceneObject.LocalScale = new System.Numerics.Vector3(on ? LitScale : 1f);
        if (SceneObject.GetComponent<Image>() is { } image) image.Color = on ? LitColour : unlitColour;
    }

    protected override void OnHidden() => Light(false);
}
