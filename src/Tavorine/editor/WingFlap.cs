using System.Numerics;
using Tavorine.Art;

namespace Tavorine.Editor;

/// <summary>
/// The wings on "alas" give a slow double flap every few seconds: they fold in a little towards the back and
/// lift, turning about the wing root, then settle. Only the drawn pose moves.
/// </summary>
public sealed class WingFlap : CycleAnimation
{
    public const float Period = 4.5f;
    public const float FlapSeconds = 1.6f;

    /// <summary>The wing root in the layer's own units: on the spine between the shoulder blades, where the wings grow.</summary>
    public static readonly Vector3 Root = new(0, 262 - CharacterFrame.CentreY, 0);

    private const float Fold = 0.08f;
    private const float Lift = 0.03f;

    /// <summary>Flaps only while some wing shows: a blank wing layer moving would redraw the window for nothing.</summary>
    protected override bool Allowed => base.Allowed && SceneObject.SelfAndDescendants()
        .Any(o => o.ActiveSelf && o.GetComponent<Tavorine.Engine.UI.Image>() is { Sprite.Picture.IsBlank: false });

    protected override bool Move()
    {
        float t = Clock % Period;
        // Two beats: the swell of the whole flap times the beat of each wing stroke.
        float amount = Swell(t, FlapSeconds) * MathF.Abs(MathF.Sin(t / FlapSeconds * 2 * MathF.PI));
        return Show(amount);
    }

    public override bool Rest() => Show(0);

    private bool Show(float amount) =>
        ShowPose(amount, a => About(Root, Matrix4x4.CreateScale(1 - Fold * a, 1 + Lift * a, 1)));
}
