using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Marks the tile of the item the open category's part is wearing, so the user sees what is on.
/// Tiles that show an offer (their own picture is the item) are left as they are.
/// </summary>
public sealed class WornItemMarker : Component
{
    public SceneObject? tileList;
    public Sprite? plain;
    public Sprite? marked;

    protected override void Update()
    {
        if (tileList is not { ActiveInHierarchy: true }) return;
        string worn = TileOfWornItem(ControlJuego.CategoriaDeLista(tileList.Name));
        foreach (var tile in tileList.Children)
        {
            if (!tile.ActiveSelf || tile.GetComponent<Image>() is not { } face) continue;
            if (face.Sprite?.Name != plain?.Name && face.Sprite?.Name != marked?.Name) continue;
            var button = tile.GetComponentInChildren<Button>();
            face.Sprite = button != null && button.Name == worn ? marked : plain;
        }
    }

    /// <summary>The button name of the worn item's tile ("boca_5", "manoI_2", "boca_none"), "" when no part shows.</summary>
    private static string TileOfWornItem(string categoria)
    {
        string parte = categoria is "manoI" or "manoD" ? "manos" : categoria;
        if (parte == "" || moverCapa.Instance?.obtenerItem(parte) is not { } part) return "";
        string worn = ControlJuego.ItemPuesto(part, parte);
        return worn == ControlJuego.Mascara ? categoria + "_none" : categoria + worn[parte.Length..];
    }
}
