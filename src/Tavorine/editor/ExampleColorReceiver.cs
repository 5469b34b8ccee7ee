using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Paints straight from the hue/saturation/brightness picker: every change tints the open category's part at
/// once on the colour layer the layer switch selects, and the paint button tints that layer (for the eyes the
/// irises on the first layer) with the last colour received.
/// </summary>
public sealed class ExampleColorReceiver : Component
{
    /// <summary>The last colour received; white (no tint) until the first change.</summary>
    public ColorRgba color = ColorRgba.White;

    public void OnColorChange(float hue, float saturation, float brightness, float alpha)
    {
        color = ColourMath.HsvToRgb(hue, saturation, brightness, alpha);
        string? category = ControlJuego.OpenedCategory();
        if (category != null) ColourTargets.PaintSelectedLayer(category, color);
    }

    public void AplicarColor()
    {
        // The eyes too follow the layer switch, as the picker's own changes do: the irises on the first layer.
        if (ControlJuego.OpenedCategory() is not { } category) return;
        ColourTargets.PaintSelectedLayer(category, color);
        RecentColours.Instance?.Use(color);
    }
}
