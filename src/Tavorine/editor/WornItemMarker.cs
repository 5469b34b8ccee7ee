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
        string worn = TileOfWornItem(tileList.Name);
        foreach (var tile in tileList.Children)
        {
            if (!tile.ActiveSelf || tile.GetComponent<Image>() is not { } face) continue;
            if (face.Sprite?.Name != plain?.Name && face.Sprite?.Name != marked?.Name) continue;
            var button = tile.GetComponentInChildren<Button>();
            face.Sprite = button != null && button.Name == worn ? marked : plain;
        }
    }

    // The last answer, kept while the list and the worn picture stay the same: this runs every frame.
    private string? seenList;
    private string seenCategory = "";
    private Sprite? seenPicture;
    private string seenTile = "";

    /// <summary>The button name of the worn item's tile ("boca_5", "manoI_2", "boca_none"), "" when no part shows.</summary>
    private string TileOfWornItem(string listName)
    {
        string category = ReferenceEquals(listName, seenList) ? seenCategory : ControlJuego.CategoryOfList(listName);
        string partName = ControlJuego.PartOf(category);
        if (partName == "" || moverCapa.Instance?.obtenerItem(partName) is not { } part) return "";
        var picture = ControlJuego.WornImage(part, partName)?.Sprite;
        if (ReferenceEquals(listName, seenList) && ReferenceEquals(picture, seenPicture)) return seenTile;
        string worn = ControlJuego.ItemOf(picture);
        (seenList, seenCategory, seenPicture) = (listName, category, picture);
        return seenTile = worn == ControlJuego.BlankName ? category + "_none" : category + worn[partName.Length..];
    }
}
