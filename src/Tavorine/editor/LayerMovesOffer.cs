using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// Offers the layer-order button only while the open category names a layer of the character, closes the
/// layer-order panel when the open category changes, and shows where the open part stands in the order.
/// </summary>
public sealed class LayerMovesOffer : Component
{
    public SceneObject? button;

    /// <summary>The tile list, whose name carries the open category while it shows.</summary>
    public SceneObject? tileList;

    /// <summary>The panel's "7 of 27": the open part's place in the drawing order, counted from the back.</summary>
    public Text? position;

    /// <summary>The category the layer-order panel was opened for.</summary>
    private string shownFor = "";

    protected override void Update()
    {
        string open = tileList is { ActiveInHierarchy: true } ? ControlJuego.CategoryOfList(tileList.Name) : "";
        bool layer = moverCapa.DefaultOrder.Contains(open);
        if (button != null && button.ActiveSelf != layer) button.SetActive(layer);

        var menu = moverCapa.Instance?.menu;
        if (menu is not { ActiveSelf: true })
        {
            shownFor = "";
            return;
        }
        if (shownFor.Length == 0) shownFor = open;
        if (!layer || open != shownFor)
        {
            menu.SetActive(false);
            shownFor = "";
            return;
        }
        ShowPosition(open);
    }

    private void ShowPosition(string category)
    {
        var part = moverCapa.Instance?.obtenerItem(category);
        if (position == null || part?.Parent == null) return;
        string text = Texts.Format("layers.position", Texts.Number(part.GetSiblingIndex() + 1), Texts.Number(part.Parent.Children.Count));
        if (position.Content != text) position.Content = text;
    }
}
