using Tavorine.Art.Interface;
using Tavorine.Economy;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;

namespace Tavorine.Editor;

// The category bar and the item panel: opening a category and filling its tiles.
public sealed partial class ControlJuego
{
    private const string WithoutZoom = "animal_muebles_piso_fondo_extra";
    private static readonly string[] WithoutNoneTile = ["ojos", "extra", "comida", "texto", "animal"];

    /// <summary>Lets the user pick a gallery picture as background; set by the picture-export feature.</summary>
    public Action? pickBackgroundFromGallery;

    /// <summary>The picture of the background panel's upload tile.</summary>
    public Sprite? subirFondo;

    /// <summary>The category button's action: marks the button, zooms, selects the colour layer and fills the panel.</summary>
    public void ConstruirPanelCategoria(string categoria)
    {
        var selection = botonSeleccion.Instance;
        if (btnCategoriaActual != null && ActivePanel != "")
            SetIcon(btnCategoriaActual, selection?.devolverBotonSeleccionado(ActivePanel, false));
        ActivePanel = categoria;
        btnCategoriaActual = Runtime.Current.Interface.SelectedObject;
        if (btnCategoriaActual != null) SetIcon(btnCategoriaActual, selection?.devolverBotonSeleccionado(categoria, true));
        sonidoClick();
        pposicion?.SetActive(!InList(itemsNoP, categoria));

        ZoomAndLayer(categoria);
        var opened = SceneObject.FindWithTag("pnlElemento");
        bool fill = opened == null || !opened.Name.Contains(categoria, StringComparison.Ordinal);
        if (opened != null && fill) opened.SetActive(false);
        if (categoria == "letras")
        {
            panelLetras?.SetActive(true);
            return;
        }
        if (!fill) return;
        FillPanel(categoria);
    }

    /// <summary>Closes the open item panel and unmarks its category button; false when no item panel is showing.</summary>
    public bool CloseItemPanel()
    {
        var opened = SceneObject.FindWithTag("pnlElemento");
        if (opened == null) return false;
        opened.SetActive(false);
        pposicion?.SetActive(false);
        if (btnCategoriaActual != null && ActivePanel != "")
            SetIcon(btnCategoriaActual, botonSeleccion.Instance?.devolverBotonSeleccionado(ActivePanel, false));
        return true;
    }

    /// <summary>Opens a category's panel from code: no button is marked, no sound plays, the panel is always filled.</summary>
    public void ConstruirPanelCategoria(string categoria, bool porAds)
    {
        ZoomAndLayer(categoria);
        if (categoria == "letras")
        {
            panelLetras?.SetActive(true);
            return;
        }
        FillPanel(categoria);
    }

    private static void ZoomAndLayer(string category)
    {
        if (InList(WithoutZoom, category)) return;
        if (InList(itemsCara, category)) ZoomPersonaje.Instance?.PersonajeCara();
        else ZoomPersonaje.Instance?.PersonajeCuerpo();
        if (category == "cuerpo") SeleccionadorCapa.Instance?.seleccionarSegundaCapa();
        else if (InList(categoriasCon1, category)) SeleccionadorCapa.Instance?.seleccionarPrimeraCapa();
    }

    private void FillPanel(string category)
    {
        if (IsHand(category) && itemNoComprados.Count(i => i.Categoria == "manos") > 16)
        {
            tienda?.SetActive(true);
            ObjetosDrag?.SetActive(false);
            return;
        }
        if (itemPanel == null) return;
        itemPanel.SetActive(true);
        itemPanel.Name = "ScrollRectOpciones" + category;
        ObjetPooler.current?.setParentName(category);
        cargarElementosTema(category);
    }

    /// <summary>The category button's icon: the first image below the button (its face is the button's own image).</summary>
    private static void SetIcon(SceneObject button, Sprite? sprite)
    {
        var icon = button.Children.Select(c => c.GetComponentInChildren<Image>(includeHidden: true)).FirstOrDefault(i => i != null)
                   ?? button.GetComponent<Image>();
        if (icon != null && sprite != null) icon.Sprite = sprite;
    }

    /// <summary>Fills the item panel: the "none" tile, the free items, then the unlocked and video-unlockable catalogue items.</summary>
    public void cargarElementosTema(string categoria)
    {
        PutNoneTile(categoria);
        foreach (var (index, isCatalogueItem, sprite) in ThemeItems(categoria)) ponerElementoTema(categoria, index, isCatalogueItem, sprite);
    }

    /// <summary>
    /// At most how many tiles the category's panel shows, the "none" tile included, counted without loading a
    /// picture (a gap in a catalogue set counts too).
    /// </summary>
    public int PanelTiles(string category) =>
        1 + Resources.Count(FreeItemsPath(category)) + CatalogueItems(category).Count(CataloguePictures.HasPicture);

    /// <summary>The items a category's panel shows, in order: the free ones, then the catalogue's.</summary>
    private IEnumerable<(int Index, bool IsCatalogueItem, Sprite? Sprite)> ThemeItems(string category)
    {
        var freeItems = Resources.LoadAll(FreeItemsPath(category));
        for (int j = 0; j < freeItems.Length; j++) yield return (j, false, freeItems[j]);

        var items = CatalogueItems(category);
        if (items.Count == 0) yield break;
        var tiles = Resources.LoadAll(PackTable.CataloguePath(PartOf(category)));
        foreach (var item in items.Where(i => CataloguePictures.HasPicture(tiles, i.Indice)))
            yield return (item.Indice, true, tiles[item.Indice]);
    }

    private static string FreeItemsPath(string category) => $"Sprites/{PartOf(category)}/{PartOf(category)}";

    /// <summary>The catalogue items a category's panel lists: the unlocked ones, then those a video unlocks.</summary>
    private List<ItemIndividual> CatalogueItems(string category)
    {
        string catalogue = PartOf(category);
        var items = itemsCompra.Where(i => i.Categoria == catalogue).ToList();
        if (InList(itemsPorAd, catalogue)) items.AddRange(itemNoComprados.Where(i => i.Categoria == catalogue && i.PorAd));
        return items;
    }

    private void PutNoneTile(string category)
    {
        var tile = ObjetPooler.current?.getPooledObject(category);
        if (tile == null) return;
        if (WithoutNoneTile.Contains(category))
        {
            tile.SetActive(false);
            return;
        }
        var (button, image) = ButtonOf(tile);
        string name = category + "_none";
        tile.Name = name;
        if (button == null) return;
        button.SceneObject.Name = name;
        button.Actions.RemoveAllListeners();
        if (category == "fondo")
        {
            if (image != null) image.Sprite = subirFondo;
            button.Actions.AddListener(() => pickBackgroundFromGallery?.Invoke());
            return;
        }
        if (image != null) image.Sprite = Resources.Load(InterfacePictures.IconNone) ?? PartesRef.current?.mascara;
        button.Actions.AddListener(() => CambiarItem(category));
    }

    /// <summary>Makes one item tile: its picture and what a tap does.</summary>
    public void ponerElementoTema(string categoria, int i, bool compra, Sprite? sp2)
    {
        var tile = ObjetPooler.current?.getPooledObject(categoria);
        if (tile == null) return;
        string prefix = categoria + (compra ? "Compra" : "");
        tile.Name = $"panel{prefix}_{i}";
        var (button, image) = ButtonOf(tile);
        if (button == null) return;
        button.SceneObject.Name = $"{prefix}_{i}";
        button.Actions.RemoveAllListeners();

        string id = $"{categoria}Compra_{i}";
        if (compra && InList(itemsPorAd, categoria) && itemNoComprados.Any(x => x.Nombre == id))
        {
            var tileImage = tile.GetComponent<Image>();
            if (tileImage != null) tileImage.Sprite = sp2;
            bool byVideo = InList(categoriasPorAd, categoria);
            if (image != null) image.Sprite = byVideo ? ControlBotones.Instance?.adImage2 : ControlBotones.Instance?.adImage;
            if (byVideo) button.Actions.AddListener(() => comprar(id));
            else button.Actions.AddListener(() => ShowStoreAt(id));
            return;
        }
        if (image != null) image.Sprite = sp2;
        if (InList(itemsDrag, categoria)) button.Actions.AddListener(() => CrearDragables(categoria));
        else button.Actions.AddListener(() => CambiarItem(prefix));
    }

    /// <summary>A tile of a locked item, showing its badge: a tap offers the video or opens the store instead of putting it on.</summary>
    public static bool IsLockedTile(Button tile) =>
        tile.GetComponent<Image>()?.Sprite is { } badge && (badge == ControlBotones.Instance?.adImage || badge == ControlBotones.Instance?.adImage2);

    private static (Button? Button, Image? Image) ButtonOf(SceneObject tile)
    {
        var button = tile.GetComponentInChildren<Button>(includeHidden: true);
        return (button, button?.GetComponent<Image>());
    }

    /// <summary>Opens the store at the items tab, scrolled to the pack that holds the item <paramref name="id"/>.</summary>
    public void ShowStoreAt(string id)
    {
        mostrarTienda();
        StoreControl.Instance?.cambiarPantalla("items");
        tienda?.GetComponentInChildren<StorePacks>(includeHidden: true)?.ShowPackOf(id);
    }

    /// <summary>Opens the store screen.</summary>
    public void mostrarTienda()
    {
        sonidoClick();
        campoPersonaje?.SetActive(false);
        ObjetosDrag?.SetActive(false);
        tienda?.SetActive(true);
    }
}
