/*
 * Builds the lower part of the editor: a card with a scrolling row of category buttons and, under
 * it, a scrolling grid of item tiles. Build makes the card, calls BuildCategoryBar for the row,
 * then hangs the hint, the tile marker, the tile colours and the pool on the options panel, the
 * last three sharing one tile list. A tap on a category goes to ControlJuego first and to
 * BotonPanelPartes second. PanelsLayout places its biography plate by CardTop, so a change to
 * these constants moves more than this card.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The bottom 30.6 % of the screen: the bar of category buttons and, below it, the item panel whose tiles
/// come from the tile pool.
/// </summary>
public static class ItemPanelLayout
{
    /// <summary>
    /// Measured from the canvas centre, so it equals -0.194 of the canvas height and leaves the
    /// lowest 0.306 for the panel.
    /// </summary>
    public const float Top = -Canvas.Height / 2 + Canvas.Height * 0.306f;
    /// <summary>The top edge of the panel's card, whose frame rises a little above <see cref="Top"/>.</summary>
    public const float CardTop = Top + CardRise;

    private const float CardRise = 30f;
    public const float BarHeight = 176f;
    public const float ButtonSize = 150f;
    public const float TileSize = 184f;

    /// <summary>The tile face under an item too pale to read on the plain light one.</summary>
    public static readonly ColorRgba PaleTileFace = ColorRgba.FromHex("#C4B8DC");

    /// <summary>The categories offered in the bar, in the order a person dresses a character.</summary>
    public static readonly string[] Bar =
    [
        "cabelloFrente", "cabelloAtras", "colitas", "ojos", "cejas", "boca", "nariz", "cachetes", "orejas",
        "camiseta", "sueter", "vestido", "pantalon", "shorts", "mediasCortas", "zapatos", "manos", "gorro", "lentes",
        "aretes", "collar", "cuernos", "alas", "cola", "sellos", "cuerpo",
    ];

    /// <summary>
    /// OptionsPanel carries the components, while ItemPanel, the scroll view inside it, starts
    /// hidden. TileList is that view's content and the parent given to Pool.
    /// </summary>
    public sealed record Built(SceneObject OptionsPanel, SceneObject ItemPanel, SceneObject TileList, ObjetPooler Pool);

    public static Built Build(SceneObject parent, ControlJuego control, BotonPanelPartes options, Sprite? blank)
    {
        float height = Top + Canvas.Height / 2;
        // The centre is raised by 10 and the height grown by 2 * (30 - 10) = 40, so the upper edge
        // lands on Top + 30, which is CardTop, and the lower edge 10 below the canvas. CardRise
        // can change alone, but the two tens must change together.
        var card = Ui.Sliced(parent, "PanelInferior", InterfacePictures.Panel, 0, Top - height / 2 + 10,
                             Canvas.Width + 24, height + 2 * (CardRise - 10)).SceneObject;
        float cardTop = card.Size.Y / 2;

        BuildCategoryBar(card, "BarraCategorias", Bar, control, options);

        // As cardTop is half the card's height, the centre comes to -124 whatever that height is.
        // The upper edge then lies 51 under the category bar and the lower edge 9 above the card's
        // bottom.
        var optionsPanel = Ui.Node(card, "PanelOpciones", 0, (cardTop - 40 - BarHeight - card.Size.Y / 2) / 2 - 16,
                               Canvas.Width - 24, card.Size.Y - BarHeight - 90);
        var hint = Ui.Label(optionsPanel, "Pista", Texts.Get("editor.hint"), 0, 0, 800, 200,
                            Theme.HeadingSize, Theme.InkSoft, bold: true).SceneObject;
        // Five tiles of 184 with four gaps of 14 take 976 across, which has to fit in the panel's
        // width.
        var (list, content, _) = Ui.ScrollGrid(optionsPanel, "ScrollRectOpciones", 0, 0, optionsPanel.Size.X, optionsPanel.Size.Y,
            new Vector2(TileSize, TileSize), new Vector2(14, 14), constraintCount: 5);
        var itemPanel = list.SceneObject;
        // The hint lies in the middle of the same area as the list, so the two must not show
        // together; the component gets the list to watch.
        optionsPanel.AddComponent(new EmptyHint { hint = hint, watched = [itemPanel] });
        itemPanel.Tag = "pnlElemento";
        itemPanel.SetActive(false);
        content.Name = ControlJuego.TileListPrefix;
        content.Tag = "panel";

        optionsPanel.AddComponent(new WornItemMarker
        {
            tileList = content,
            plain = Resources.Load(InterfacePictures.ItemTile),
            marked = Resources.Load(InterfacePictures.ItemTileSelected),
        });
        optionsPanel.AddComponent(new TileColours { tileList = content, paleFace = PaleTileFace });
        // One pool serves the categories of both this bar and the scene's bar, with its tiles
        // under the same content node.
        var pool = optionsPanel.AddComponent(new ObjetPooler
        {
            pooledObject = TileTemplate(),
            parent = content,
            categorias = [.. Bar, .. Scene.SceneLayout.Bar],
            basicImg = Resources.Load(InterfacePictures.ItemTile),
        });
        return new Built(optionsPanel, itemPanel, content, pool);
    }

    /// <summary>A tile: its own picture (the tile face) and one button showing the item, with the item's front layer over it.</summary>
    private static Template TileTemplate() => new("tile", tile =>
    {
        tile.Size = new Vector2(TileSize, TileSize);
        tile.AddComponent(new Image { DrawMode = ImageDrawMode.Sliced, RaycastTarget = true });
        var button = Ui.Button(tile, "Button", null, 0, 0, TileSize - 26, TileSize - 26);
        var img = button.GetComponent<Image>()!;
        img.Color = ColorRgba.White;
        img.PreserveAspect = true;
        // The same size as the button's own picture, so both layers of an item line up. It has no
        // sprite yet and therefore starts hidden.
        var front = Ui.Picture(button.SceneObject, TileColours.FrontLayerName, null, 0, 0, TileSize - 26, TileSize - 26);
        front.PreserveAspect = true;
        front.SceneObject.SetActive(false);
    });

    /// <summary>A scrolling row of category buttons along the top of the bottom panel; answers the row.</summary>
    public static SceneObject BuildCategoryBar(SceneObject card, string name, IEnumerable<string> categories, ControlJuego control,
                                               BotonPanelPartes options)
    {
        // Starts 30 below the card's upper edge, which for the bottom card is exactly Top.
        float y = card.Size.Y / 2 - 30 - BarHeight / 2;
        var (list, content, _) = Ui.ScrollGrid(card, name, 0, y, Canvas.Width, BarHeight,
            new Vector2(ButtonSize, ButtonSize), new Vector2(16, 12), constraintCount: 1, horizontal: true);
        var normal = Resources.LoadAll(InterfacePictures.CategoryButtons);
        var plain = Resources.LoadAll(InterfacePictures.Buttons);
        foreach (var category in categories)
        {
            string cat = category;
            var button = Ui.Button(content, "Btn" + cat, null, 0, 0, ButtonSize, ButtonSize, onClick: () =>
            {
                // The category's panel is built before the options are told to show it.
                control.ConstruirPanelCategoria(cat);
                options.MostrarPanel(cat);
            });
            var face = button.GetComponent<Image>()!;
            face.Sprite = plain.Length > InterfacePictures.OptionButtonPlainIndex ? plain[InterfacePictures.OptionButtonPlainIndex] : null;
            face.Color = ColorRgba.White;
            int index = botonSeleccion.CategoryIndex(cat);
            // An index past the loaded pictures leaves the icon empty instead of failing.
            Ui.Picture(button.SceneObject, "Icon", null, 0, 0, ButtonSize - 18, ButtonSize - 18).Sprite =
                index < normal.Length ? normal[index] : null;
        }
        CategoryNameTip.AddTo(card, list.SceneObject);
        return list.SceneObject;
    }
}
