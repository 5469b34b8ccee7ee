using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>Operations a layout button may call to show a picture directly, without storing anything.</summary>
public sealed class OpcionSeleccionada : Component
{
    /// <summary>Shows the layout background "fondo1" in the object "Fondo" (the argument is not used).</summary>
    public void CambiarFondo(string nombreFondo)
    {
        var sprite = Resources.Load("fondo1");
        if (SceneObject.Find("Fondo")?.GetComponent<Image>() is { } image) image.Sprite = sprite;
        Log.Debug(sprite?.Name ?? "no picture \"fondo1\"");
    }

    /// <summary>Shows in the object named <paramref name="categoria"/> the picture named like the selected button.</summary>
    public void CambiarItem(string categoria)
    {
        string button = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        if (SceneObject.Find(categoria)?.GetComponent<Image>() is { } image)
            image.Sprite = Resources.Load($"Sprites/{categoria}/{button}");
    }
}
