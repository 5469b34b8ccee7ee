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
    private const float Margin = 24f;

    /// <summary>A pack card: "Fondo" (its face) and "Cabecera" holding "Nombre", "Cuenta", "Estado" and "EstadoIcono".</summary>
    public Template? cardTemplate;

    /// <summary>An item tile: its face, "Dibujo" (the item) and "Candado" (shown while locked).</summary>
    public Template? tileTemplate;

    public Sprite? ownedIcon;
    public Sprite? lockedIcon;
    public ColorRgba ownedColour = ColorRgba.White;
    public ColorRgba pendingColour = ColorRgba.White;

    private readonly List<(Paquete Pack, SceneObject Card, List<SceneObject> Items)> cards = new();
    private int unlockedShown = -1;

    public int CardsMade => cards.Count;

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
        if (shownItem == null || cards.Count == 0) return;
        var card = cards.FirstOrDefault(t => t.Pack.ListaItemsIndividuales?.Contains(shownItem) == true).Card;
        shownItem = null;
        if (card != null) SceneObject.GetComponentInParent<ScrollList>()?.ScrollIntoView(card);
    }

    protected override void Update()
    {
        if (ControlJuego.Instance is not { } control) return;
        if (cards.Count == 0 && control.paquetes.Count > 0) BuildCards(control);
        BringShownItemIntoView();
        if (control.itemsCompra.Count == unlockedShown) return;
        unlockedShown = control.itemsCompra.Count;
        foreach (var (pack, card, tiles) in cards) RefreshCard(control, pack, card, tiles);
    }

    private void BuildCards(ControlJuego control)
    {
        if (cardTemplate == null || tileTemplate == null) return;
        float width = SceneObject.Size.X;
        float y = -Margin;
        // Packs still to get come first: they are what the store has to offer.
        foreach (var pack in control.paquetes.OrderBy(p => Owned(control, p)))
        {
            var card = cardTemplate.Instantiate(SceneObject);
            var ids = (pack.ListaItemsIndividuales ?? []).OfType<string>().ToList();
            int rows = (ids.Count + TileColumns - 1) / TileColumns;
            float alto = HeaderHeight + rows * (TileSide + TileGap) + Margin;
            card.Size = new Vector2(width - 2 * Margin, alto);
            card.LocalPosition = new Vector3(0, y - alto / 2, 0);
            var face = card.FindChild("Fondo");
            if (face != null) face.Size = card.Size;
            var header = card.FindChild("Cabecera");
            if (header != null) header.LocalPosition = new Vector3(0, alto / 2, 0);
            SetCardText(card, "Nombre", Texts.GetOr("pack." + pack.IdPaquete, ShownName(pack)));
            SetCardText(card, "Cuenta", Texts.Count("store.itemCount", ids.Count));
            var tiles = ids.Select((id, i) => PlaceTile(card, id, i, alto)).ToList();
            cards.Add((pack, card, tiles));
            y -= alto + Margin;
        }
        // Cards were placed down from the content's top edge; the content now grows to hold them all.
        SceneObject.Size = new Vector2(width, -y);
        foreach (var (_, card, _) in cards) card.LocalPosition += new Vector3(0, -y / 2, 0);
        StartCoroutine(ShowTilePictures());
    }

    private SceneObject PlaceTile(SceneObject card, string id, int i, float alto)
    {
        var tile = tileTemplate!.Instantiate(card);
        tile.Name = id;
        float step = TileSide + TileGap;
        float x0 = -(TileColumns * step - TileGap) / 2 + TileSide / 2;
        tile.LocalPosition = new Vector3(x0 + i % TileColumns * step, alto / 2 - HeaderHeight - TileSide / 2 - i / TileColumns * step, 0);
        return tile;
    }

    /// <summary>
    /// The tile pictures are made on worker threads; each category's tiles show in the frame after its pictures
    /// are ready, so opening the store never stalls.
    /// </summary>
    private IEnumerator ShowTilePictures()
    {
        var byCategory = cards.SelectMany(t => t.Items).GroupBy(t => CategoryOf(t.Name))
            .Select(g => (Tiles: g, Path: PackTable.CataloguePath(g.Key))).ToList();
        var prefetches = byCategory.Select(c => Runtime.Current.Pictures.PrefetchLists([c.Path])).ToList();
        for (int i = 0; i < byCategory.Count; i++)
        {
            while (!prefetches[i].IsCompleted) yield return null;
            var (group, path) = byCategory[i];
            var pictures = Resources.LoadAll(path);
            foreach (var tile in group)
            {
                int index = ItemIndex(tile.Name);
                bool exists = CataloguePictures.HasPicture(pictures, index);
                var picture = tile.FindChild("Dibujo")?.GetComponent<Image>();
                if (picture != null) picture.Sprite = exists ? pictures[index] : null;
                if (!exists) tile.SetActive(false);
            }
            Runtime.Current.RequestRedraw();
            yield return null;
        }
        TilePicturesShown = true;
    }

    private void RefreshCard(ControlJuego control, Paquete pack, SceneObject card, List<SceneObject> tiles)
    {
        var unlocked = control.itemsCompra.Select(e => e.Nombre).ToHashSet(StringComparer.Ordinal);
        foreach (var tile in tiles)
        {
            bool owned = unlocked.Contains(tile.Name);
            tile.FindChild("Candado")?.SetActive(!owned);
            var picture = tile.FindChild("Dibujo")?.GetComponent<Image>();
            if (picture != null) picture.Color = owned ? ColorRgba.White : new ColorRgba(1, 1, 1, 0.45f);
        }
        bool all = Owned(control, pack);
        int have = tiles.Count(t => unlocked.Contains(t.Name));
        SetCardText(card, "Estado", all ? Texts.Get("store.packOwned") : HowToGet(pack, have, tiles.Count));
        var status = InHeader<Text>(card, "Estado");
        if (status != null) status.Color = all ? ownedColour : pendingColour;
        var icon = InHeader<Image>(card, "EstadoIcono");
        if (icon != null) icon.Sprite = all ? ownedIcon : lockedIcon;
    }

    /// <summary>A pack is the user's when it was bought or every item it lists is unlocked.</summary>
    private static bool Owned(ControlJuego control, Paquete pack) =>
        pack.Comprado || (pack.ListaItemsIndividuales ?? []).All(id => !control.itemNoComprados.Any(e => e.Nombre == id));

    private static string HowToGet(Paquete pack, int have, int total) => pack.IdPaquete switch
    {
        PackTable.ChristmasPack => Texts.Get("store.packMagicWord"),
        _ => Texts.Format("store.packChest", Texts.Number(have), Texts.Number(total)),
    };

    /// <summary>The pack's name as a title: one line, first letter in capitals.</summary>
    public static string ShownName(Paquete pack)
    {
        string name = string.Join(' ', (pack.Nombre ?? "").Split((char[])['\n', ' '], StringSplitOptions.RemoveEmptyEntries));
        return name.Length == 0 ? "" : char.ToUpperInvariant(name[0]) + name[1..];
    }

    private static T? InHeader<T>(SceneObject card, string name) where T : class =>
        card.FindChild("Cabecera")?.FindChild(name)?.GetComponent<T>();

    private static void SetCardText(SceneObject card, string name, string content)
    {
        var text = InHeader<Text>(card, name);
        if (text != null) text.Content = content;
    }

    private static string CategoryOf(string id) => id[..Math.Max(0, id.IndexOf("Compra_", StringComparison.Ordinal))];

    private static int ItemIndex(string id) =>
        int.TryParse(id[(id.LastIndexOf('_') + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int i) ? i : -1;
}
