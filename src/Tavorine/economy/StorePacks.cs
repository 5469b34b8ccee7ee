using System.Collections;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tavorine.Economy;

/// <summary>
/// The items tab of the store: one card per pack with its name, its items as small tiles (locked ones marked)
/// and whether it is the user's or how to get it. The cards are made the first time the tab shows and kept up
/// to date with every unlock; the tile pictures arrive one category per frame.
/// </summary>
public sealed class StorePacks : Component
{
    public const int TileColumns = 9;
    public const float TileSide = 96f;
    public const float TileGap = 8f;
    private const float HeaderHeight = 150f;
    private const float Margen = 24f;

    /// <summary>A pack card: "Fondo" (its face) and "Cabecera" holding "Nombre", "Cuenta", "Estado" and "EstadoIcono".</summary>
    public Template? cardTemplate;

    /// <summary>An item tile: its face, "Dibujo" (the item) and "Candado" (shown while locked).</summary>
    public Template? tileTemplate;

    public Sprite? ownedIcon;
    public Sprite? lockedIcon;
    public ColorRgba ownedColour = ColorRgba.White;
    public ColorRgba pendingColour = ColorRgba.White;

    private readonly List<(Paquete Paquete, SceneObject Tarjeta, List<SceneObject> Items)> tarjetas = new();
    private int unlockedShown = -1;

    public int CardsMade => tarjetas.Count;

    /// <summary>True once every card's tiles show their pictures (they arrive from workers after the cards are made).</summary>
    public bool TilePicturesShown { get; private set; }

    /// <summary>An item whose pack the list should bring into view as soon as its cards are made.</summary>
    private string? shownItem;

    /// <summary>Scrolls the list to the card of the pack that holds the item <paramref name="itemId"/>.</summary>
    public void ShowPackOf(string itemId)
    {
        shownItem = itemId;
        BringShownItemIntoView();
    }

    private void BringShownItemIntoView()
    {
        if (shownItem == null || tarjetas.Count == 0) return;
        var card = tarjetas.FirstOrDefault(t => t.Paquete.ListaItemsIndividuales?.Contains(shownItem) == true).Tarjeta;
        shownItem = null;
        if (card != null) SceneObject.GetComponentInParent<ScrollList>()?.ScrollIntoView(card);
    }

    protected override void Update()
    {
        if (ControlJuego.Instance is not { } control) return;
        if (tarjetas.Count == 0 && control.paquetes.Count > 0) Construir(control);
        BringShownItemIntoView();
        if (control.itemsCompra.Count == unlockedShown) return;
        unlockedShown = control.itemsCompra.Count;
        foreach (var (paquete, card, tiles) in tarjetas) Actualizar(control, paquete, card, tiles);
    }

    private void Construir(ControlJuego control)
    {
        if (cardTemplate == null || tileTemplate == null) return;
        float ancho = SceneObject.Size.X;
        float y = -Margen;
        // Packs still to get come first: they are what the store has to offer.
        foreach (var paquete in control.paquetes.OrderBy(p => Owned(control, p)))
        {
            var card = cardTemplate.Instantiate(SceneObject);
            var ids = (paquete.ListaItemsIndividuales ?? []).OfType<string>().ToList();
            int filas = (ids.Count + TileColumns - 1) / TileColumns;
            float alto = HeaderHeight + filas * (TileSide + TileGap) + Margen;
            card.Size = new Vector2(ancho - 2 * Margen, alto);
            card.LocalPosition = new Vector3(0, y - alto / 2, 0);
            var fondo = card.FindChild("Fondo");
            if (fondo != null) fondo.Size = card.Size;
            var cabecera = card.FindChild("Cabecera");
            if (cabecera != null) cabecera.LocalPosition = new Vector3(0, alto / 2, 0);
            SetCardText(card, "Nombre", ShownName(paquete));
            SetCardText(card, "Cuenta", Texts.Count("store.itemCount", ids.Count));
            var tiles = ids.Select((id, i) => PlaceTile(card, id, i, alto)).ToList();
            tarjetas.Add((paquete, card, tiles));
            y -= alto + Margen;
        }
        // Cards were placed down from the content's top edge; the content now grows to hold them all.
        SceneObject.Size = new Vector2(ancho, -y);
        foreach (var (_, card, _) in tarjetas) card.LocalPosition += new Vector3(0, -y / 2, 0);
        StartCoroutine(ShowTilePictures());
    }

    private SceneObject PlaceTile(SceneObject card, string id, int i, float alto)
    {
        var tile = tileTemplate!.Instantiate(card);
        tile.Name = id;
        float paso = TileSide + TileGap;
        float x0 = -(TileColumns * paso - TileGap) / 2 + TileSide / 2;
        tile.LocalPosition = new Vector3(x0 + i % TileColumns * paso, alto / 2 - HeaderHeight - TileSide / 2 - i / TileColumns * paso, 0);
        return tile;
    }

    /// <summary>
    /// The tile pictures are made on worker threads; each category's tiles show in the frame after its pictures
    /// are ready, so opening the store never stalls.
    /// </summary>
    private IEnumerator ShowTilePictures()
    {
        var porCategoria = tarjetas.SelectMany(t => t.Items).GroupBy(t => Categoria(t.Name))
            .Select(g => (Tiles: g, Ruta: PackTable.CataloguePath(g.Key))).ToList();
        var hechos = porCategoria.Select(c => Runtime.Current.Pictures.PrefetchLists([c.Ruta])).ToList();
        for (int i = 0; i < porCategoria.Count; i++)
        {
            while (!hechos[i].IsCompleted) yield return null;
            var (grupo, ruta) = porCategoria[i];
            var conjunto = Resources.LoadAll(ruta);
            foreach (var tile in grupo)
            {
                int indice = Indice(tile.Name);
                bool existe = CataloguePictures.HasPicture(conjunto, indice);
                var dibujo = tile.FindChild("Dibujo")?.GetComponent<Image>();
                if (dibujo != null) dibujo.Sprite = existe ? conjunto[indice] : null;
                if (!existe) tile.SetActive(false);
            }
            Runtime.Current.RequestRedraw();
            yield return null;
        }
        TilePicturesShown = true;
    }

    private void Actualizar(ControlJuego control, Paquete paquete, SceneObject card, List<SceneObject> tiles)
    {
        var desbloqueados = control.itemsCompra.Select(e => e.Nombre).ToHashSet(StringComparer.Ordinal);
        foreach (var tile in tiles)
        {
            bool propio = desbloqueados.Contains(tile.Name);
            tile.FindChild("Candado")?.SetActive(!propio);
            var dibujo = tile.FindChild("Dibujo")?.GetComponent<Image>();
            if (dibujo != null) dibujo.Color = propio ? ColorRgba.White : new ColorRgba(1, 1, 1, 0.45f);
        }
        bool todo = Owned(control, paquete);
        int tengo = tiles.Count(t => desbloqueados.Contains(t.Name));
        SetCardText(card, "Estado", todo ? "Yours! Find its items in their panels." : HowToGet(paquete, tengo, tiles.Count));
        var estado = DeCabecera<Text>(card, "Estado");
        if (estado != null) estado.Color = todo ? ownedColour : pendingColour;
        var icono = DeCabecera<Image>(card, "EstadoIcono");
        if (icono != null) icono.Sprite = todo ? ownedIcon : lockedIcon;
    }

    /// <summary>A pack is the user's when it was bought or every item it lists is unlocked.</summary>
    private static bool Owned(ControlJuego control, Paquete paquete) =>
        paquete.Comprado || (paquete.ListaItemsIndividuales ?? []).All(id => !control.itemNoComprados.Any(e => e.Nombre == id));

    private static string HowToGet(Paquete paquete, int tengo, int total) => paquete.IdPaquete switch
    {
        PackTable.ChristmasPack => "Free with the magic word: open the Chest tab.",
        _ => $"Win its items from the daily chest: {tengo} of {total} unlocked.",
    };

    /// <summary>The pack's name as a title: one line, first letter in capitals.</summary>
    public static string ShownName(Paquete paquete)
    {
        string nombre = string.Join(' ', (paquete.Nombre ?? "").Split((char[])['\n', ' '], StringSplitOptions.RemoveEmptyEntries));
        return nombre.Length == 0 ? "" : char.ToUpperInvariant(nombre[0]) + nombre[1..];
    }

    private static T? DeCabecera<T>(SceneObject card, string nombre) where T : class =>
        card.FindChild("Cabecera")?.FindChild(nombre)?.GetComponent<T>();

    private static void SetCardText(SceneObject card, string nombre, string texto)
    {
        var text = DeCabecera<Text>(card, nombre);
        if (text != null) text.Content = texto;
    }

    private static string Categoria(string id) => id[..Math.Max(0, id.IndexOf("Compra_", StringComparison.Ordinal))];

    private static int Indice(string id) =>
        int.TryParse(id[(id.LastIndexOf('_') + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int i) ? i : -1;
}
