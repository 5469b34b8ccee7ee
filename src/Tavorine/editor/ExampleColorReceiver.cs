using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Paints straight from the hue/saturation/brightness picker: every change tints the open category's part at
/// once on the colour layer the layer switch selects, and the paint button tints that layer (the irises for the
/// eyes) with the last colour received.
/// </summary>
public sealed class ExampleColorReceiver : Component
{
    /// <summary>The last colour received; white (no tint) until the first change.</summary>
    public ColorRgba color = ColorRgba.White;

    public void OnColorChange(float hue, float saturation, float brightness, float alpha)
    {
        color = ColourMath.HsvToRgb(hue, saturation, brightness, alpha);
        string? categoria = ControlJuego.CategoriaAbierta();
        if (categoria != null) ColourTargets.PaintSelectedLayer(categoria, color);
    }

    public void AplicarColor()
    {
        string? categoria = ControlJuego.CategoriaAbierta();
        if (categoria == "ojos") ColourTargets.Paint(ColourTargets.Pupila, color);
        else if (categoria != null) ColourTargets.PaintSelectedLayer(categoria, color);
        else return;
        RecentColours.Instance?.Use(color);
    }
}
