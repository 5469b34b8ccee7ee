using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Offers the layer-order button only while the open category names a layer of the character, and closes
/// the layer-order panel when another kind of panel opens.
/// </summary>
public sealed class LayerMovesOffer : Component
{
    public SceneObject? button;

    protected override void Update()
    {
        var panel = SceneObject.FindWithTag("panel");
        string open = panel != null && panel.Name.Length > 5 ? panel.Name[5..] : "";
        bool layer = moverCapa.OrdenPorDefecto.Contains(open);
        if (button != null && button.ActiveSelf != layer) button.SetActive(layer);
        if (!layer && moverCapa.Instance?.menu is { ActiveSelf: true } menu) menu.SetActive(false);
    }
}
