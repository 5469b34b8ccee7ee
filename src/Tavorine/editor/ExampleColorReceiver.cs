using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Paints straight from the hue/saturation/brightness picker: every change tints the open category's part at
/// once, and the paint button tints it (the pupils for the eyes) with the last colour received.
/// </summary>
public sealed class ExampleColorReceiver : Component
{
    /// <summary>The last colour received; white (no tint) until the first change.</summary>
    public ColorRgba color = ColorRgba.White;

    public void OnColorChange(float hue, float saturation, float brightness, float alpha)
    {
        color = ColourMath.HsvToRgb(hue, saturation, brightness, alpha);
        string? categoria = ControlJuego.CategoriaAbierta();
        if (categoria != null) ColourTargets.Paint(categoria, color);
    }

    public void AplicarColor()
    {
        string? categoria = ControlJuego.CategoriaAbierta();
        if (categoria != null) ColourTargets.Paint(categoria == "ojos" ? "pupila" : categoria, color);
    }
}
