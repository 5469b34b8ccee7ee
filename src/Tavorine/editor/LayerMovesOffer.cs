using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Offers the layer-order button only while the open category names a layer of the character, and closes
/// the layer-order panel when another kind of panel opens.
/// </summary>
public sealed class LayerMovesOffer : Component
{
    public SceneObject? button;

    /// <summary>The tile list, whose name carries the open category while it shows.</summary>
    public SceneObject? tileList;

    protected override void Update()
    {
        string open = tileList is { ActiveInHierarchy: true } ? ControlJuego.CategoriaDeLista(tileList.Name) : "";
        bool layer = moverCapa.OrdenPorDefecto.Contains(open);
        if (button != null && button.ActiveSelf != layer) button.SetActive(layer);
        if (!layer && moverCapa.Instance?.menu is { ActiveSelf: true } menu) menu.SetActive(false);
    }
}
