using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// A hue/saturation/brightness picker: a hue bar and a square of saturation (across) by brightness (upwards)
/// for the chosen hue. Every pick is reported to the receiver with hue, saturation, brightness and alpha, each
/// 0 to 1. It starts at white, the colour the receiver starts with.
/// </summary>
public sealed class HsbPicker : Component
{
    public ExampleColorReceiver? receiver;
    /// <summary>The square's field, tinted with the pure hue; its object takes the picks.</summary>
    public Image? field;
    public SceneObject? fieldKnob;
    /// <summary>The hue bar; its object takes the picks.</summary>
    public SceneObject? hueBar;
    public SceneObject? hueKnob;
    /// <summary>Shows the picked colour.</summary>
    public Image? preview;

    public float hue;
    public float saturation;
    public float brightness = 1f;
    public float alpha = 1f;

    protected override void Awake()
    {
        if (field != null) PickArea.Of(field.SceneObject).Picked += at => Pick(hue, at.X, at.Y);
        if (hueBar != null) PickArea.Of(hueBar).Picked += at => Pick(at.X, saturation, brightness);
        Refresh();
    }

    /// <summary>Sets the colour as a pick does and reports it.</summary>
    public void Pick(float h, float s, float b)
    {
        hue = Math.Clamp(h, 0f, 1f);
        saturation = Math.Clamp(s, 0f, 1f);
        brightness = Math.Clamp(b, 0f, 1f);
        Refresh();
        receiver?.OnColorChange(hue, saturation, brightness, alpha);
    }

    private void Refresh()
    {
        if (field != null) field.Color = ColourMath.HsvToRgb(hue, 1f, 1f);
        if (preview != null) preview.Color = ColourMath.HsvToRgb(hue, saturation, brightness, alpha);
        Place(fieldKnob, field?.SceneObject, saturation, brightness);
        Place(hueKnob, hueBar, hue, 0.5f);
    }

    /// <summary>Puts a knob (a child of <paramref name="area"/>) at a point of the area given in 0..1.</summary>
    private static void Place(SceneObject? knob, SceneObject? area, float x, float y)
    {
        if (knob == null || area == null) return;
        var size = area.Size;
        knob.LocalPosition = new Vector3((x - 0.5f) * size.X, (y - 0.5f) * size.Y, knob.LocalPosition.Z);
    }
}
