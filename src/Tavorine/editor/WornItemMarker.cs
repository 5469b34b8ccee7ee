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
        if (tileList == null || !tileList.ActiveInHierarchy || tileList.Name.Length <= 5) return;
        string categoria = tileList.Name[5..];
        string worn = ItemPuesto(categoria);
        foreach (var tile in tileList.Children)
        {
            if (!tile.ActiveSelf || tile.GetComponent<Image>() is not { } face) continue;
            if (face.Sprite?.Name != plain?.Name && face.Sprite?.Name != marked?.Name) continue;
            var button = tile.GetComponentInChildren<Button>();
            face.Sprite = button != null && button.Name == worn ? marked : plain;
        }
    }

    /// <summary>The item name the part shows ("boca_5"), "<c>categoria</c>_none" when blank, "" when unknown.</summary>
    private static string ItemPuesto(string categoria)
    {
        var part = SceneObject.Find(categoria is "manoI" or "manoD" ? "manos" : categoria);
        if (part == null) return "";
        var shown = PartShapes.Of(categoria) == PartShape.Single ? part : part.FindChild(part.Name + "_0");
        string? name = shown?.GetComponent<Image>()?.Sprite?.Name;
        if (name == null) return "";
        if (name == ControlJuego.Mascara) return categoria + "_none";
        return name.Replace("_0_", "_", StringComparison.Ordinal).Replace(part.Name, categoria, StringComparison.Ordinal);
    }
}
