using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Screens.Kit;

/// <summary>Shrinks a button a little while the finger is on it and springs it back on release.</summary>
public sealed class PressFeedback : Component
{
    private Vector3 restScale = Vector3.One;
    private float target = 1f;
    private float current = 1f;

    protected override void Awake()
    {
        restScale = SceneObject.LocalScale;
        var button = GetComponent<Button>();
        if (button != null) button.PressedChanged += down => target = down ? button.PressedScale : 1f;
    }

    protected override void Update()
    {
        if (Math.Abs(current - target) < 0.001f) return;
        current += (target - current) * Math.Min(1, Runtime.Current.Time.DeltaTime * 18);
        SceneObject.LocalScale = restScale * current;
    }
}
