/*
 * Builds the store overlay and wires its controls to the components that run it. StoreControl
 * switches the tabs, StorePacks receives the templates for the items page, ChestScript receives
 * the chest's timer label, and ControlFreeItems handles the gifts and the magic word. Build makes
 * the pages first, since StoreControl is given them, and the tabs last, since their handlers call
 * StoreControl. The finished store is hidden and kept in control.tienda, where RewardsLayout looks
 * up the chest and free-item components.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The store screen "tienda", an overlay of the editor: a header with the coin balance and the close button,
/// the tabs "ITEMS" and "CHEST", the two scrolling pages and the scroll bar they share.
/// </summary>
public static class StoreLayout
{
    /// <summary>
    /// Vertical edges of both pages, measured from the store's centre with y growing upwards: 560
    /// and -900 give a height of 1460 centred on -170.
    /// </summary>
    private const float PageTop = 560f;
    private const float PageBottom = -900f;
    private const float PageWidth = 1000f;
    private const float TabY = 730f;
    private const float BarWidth = 22f;

    public static SceneObject Build(SceneObject canvas, ControlJuego control)
    {
        var storePanel = Ui.Node(canvas, "tienda", 0, 0, Canvas.Width, Canvas.Height);
        // The background fills the canvas and is a raycast target, so touches land on the store
        // and not on the editor beneath. The veil added next is 72% opaque cream and mutes the
        // picture.
        storePanel.AddComponent(new Image { Sprite = Ui.Load(InterfacePictures.StartBackground), RaycastTarget = true });
        Ui.Picture(storePanel, "Velo", null, 0, 0, Canvas.Width, Canvas.Height, Theme.Cream.WithAlpha(0.72f));
        Header(storePanel, control);

        float height = PageTop - PageBottom;
        float y = (PageTop + PageBottom) / 2;
        var items = Page(storePanel, "items", y, height);
        var chestPage = Page(storePanel, "cofre", y, height);
        ItemsPage(items);
        // Both components sit on the store itself, not on the chest page: RewardsLayout asks
        // control.tienda for them directly, and the page is hidden whenever the items tab is the
        // open one.
        var free = storePanel.AddComponent(new ControlFreeItems());
        var chest = storePanel.AddComponent(new ChestScript());
        ChestPage(chestPage, control, chest, free);
        MagicWordDialog(storePanel, free);
        chestPage.SetActive(false);

        var store = storePanel.AddComponent(new StoreControl
        {
            items = items,
            cofre = chestPage,
            btnsItems = ItemsButtons(storePanel, control),
            scrollbarT = ScrollBar(storePanel, y, height),
            audioClick = control.buttonClick,
            openTab = Ui.Load(InterfacePictures.PrimaryButton),
            closedTab = Ui.Load(InterfacePictures.SecondaryButton),
        });
        // The tabs are made after the StoreControl because their handlers need it, so their images
        // are assigned here and not in the initializer above.
        store.itemsTab = Tab(storePanel, "btnItems", Texts.Get("store.items"), -230, store, "items");
        store.chestTab = Tab(storePanel, "btnCofre", Texts.Get("store.chest"), 230, store, "cofre");
        // Runs once the pages, the button row, the scroll bar and both tab images are assigned, so
        // the first selection works on a complete StoreControl.
        store.cambiarPantalla("items");
        storePanel.SetActive(false);
        control.tienda = storePanel;
        return storePanel;
    }

    private static void Header(SceneObject store, ControlJuego control)
    {
        // The height comes from the coin pill, which keeps the title, the balance and the close
        // button on one row and the balance where CoinLayout puts it.
        float y = CoinLayout.PillAt.Y;
        Ui.Label(store, "Titulo", Texts.Get("store.title"), -370, y, 300, 110, Theme.TitleSize, Theme.Ink, bold: true);
        var pill = Ui.Sliced(store, "Monedas", InterfacePictures.SecondaryButton, CoinLayout.PillAt.X, y,
                             CoinLayout.PillWidth, CoinLayout.PillHeight, touchable: false).SceneObject;
        pill.AddComponent(new CoinBalanceLabel { label = CoinLayout.Pill(pill) });
        ToolLayout.Tool(store, "btnCerrarTienda", InterfacePictures.IconClose, ToolLayout.SideX, y, control.cerrar);
    }

    /// <summary>
    /// Returns the button's image, which StoreControl holds together with the open and closed tab
    /// pictures. Centres at -230 and 230 with a width of 420 leave 40 between the two tabs.
    /// </summary>
    private static Image Tab(SceneObject storePanel, string name, string label, float x, StoreControl store, string kind)
    {
        var tab = Ui.TextButton(storePanel, name, InterfacePictures.SecondaryButton, label, x, TabY, 420, 120,
                                () => store.cambiarPantalla(kind), textColor: Theme.Ink, size: Theme.HeadingSize - 6);
        return tab.GetComponent<Image>()!;
    }

    /// <summary>A clipped page whose content the store fills; the content starts the height of the page.</summary>
    private static SceneObject Page(SceneObject store, string name, float y, float height)
    {
        // Shifted left by the bar's width to make room for the scroll bar: the page spans -522 to
        // 478, and the track, centred on 508, spans 497 to 519.
        var view = Ui.Node(store, name, -BarWidth, y, PageWidth, height);
        // ItemsPage and ChestPage find this node by the name "Content" and assume it exists, so
        // the name must stay the same in all three places.
        var content = Ui.Node(view, "Content", 0, 0, PageWidth, height);
        view.AddComponent(new ScrollList { Content = content, Horizontal = false, Vertical = true });
        return view;
    }

    private static Scrollbar ScrollBar(SceneObject store, float y, float height)
    {
        // The track is 40 shorter than the page, which leaves 20 free at each end.
        var track = Ui.Sliced(store, "scrollbarT", InterfacePictures.ScrollTrack, PageWidth / 2 + 8, y, BarWidth, height - 40).SceneObject;
        var handle = Ui.Sliced(track, "Handle", InterfacePictures.ScrollHandle, 0, 0, BarWidth, 200, touchable: false).SceneObject;
        return track.AddComponent(new Scrollbar { Handle = handle });
    }

    /// <summary>Shown with the items tab only: what the badges on locked items mean.</summary>
    private static SceneObject ItemsButtons(SceneObject store, ControlJuego control)
    {
        // Stands outside the scrolling page, so it stays put while the items scroll. Centred on
        // 620 and 90 high, it covers 575 to 665, between the page's top at 560 and the tabs' lower
        // edge at 670.
        var row = Ui.Node(store, "btnsItems", 0, PageTop + 60, PageWidth, 90);
        var info = Ui.TextButton(row, "btnComoDesbloquear", InterfacePictures.SecondaryButton, Texts.Get("store.howToUnlock"), 0, 0, 640, 84,
                                 () => control.ShowMessage(Texts.Get("store.unlockingTitle"), HowToUnlock), textColor: Theme.Ink, size: Theme.SmallSize);
        Ui.Picture(info.SceneObject, "Icono", InterfacePictures.IconInfo, -280, 0, 56, 56).PreserveAspect = true;
        return row;
    }

    /// <summary>
    /// Looked up on each read, so the message's text is fetched when the button is pressed, not
    /// when the store is built.
    /// </summary>
    private static string HowToUnlock => Texts.Get("store.howToUnlockText");

    private static void ItemsPage(SceneObject page)
    {
        // StorePacks goes on the content node, not on the clipped view around it. No cards are
        // made here; it only receives the templates, icons and colours.
        var content = page.FindChild("Content")!;
        content.AddComponent(new StorePacks
        {
            cardTemplate = PackCard(),
            tileTemplate = PackItem(),
            ownedIcon = Ui.Load(InterfacePictures.IconCheck),
            lockedIcon = Ui.Load(InterfacePictures.IconLock),
            ownedColour = Theme.SuccessInk,
            pendingColour = Theme.InkSoft,
        });
    }

    /// <summary>A pack card; its header texts hang from "Cabecera", which the store places at the card's top edge.</summary>
    private static Template PackCard() => new("tarjetaPaquete", card =>
    {
        // 952 wide, which leaves 24 on each side of the page when centred. The height of 300 is a
        // starting value: the header sits at 150, half of it, and must move with the top edge if
        // the height changes.
        float w = PageWidth - 48;
        card.Size = new Vector2(w, 300);
        Ui.Sliced(card, "Fondo", InterfacePictures.Panel, 0, 0, w, 300, touchable: false);
        var header = Ui.Node(card, "Cabecera", 0, 150, w, 0);
        // Labels are placed by their centre, so half the width is added to the wanted edge: -476 +
        // 40 + 300 = -136 makes the name start at -436. The count mirrors this and ends at 436,
        // starting at 216, clear of the name's end at 164.
        Ui.Label(header, "Nombre", "", -w / 2 + 40 + 300, -62, 600, 70, Theme.HeadingSize - 4, Theme.Ink, bold: true, align: TextAlign.Left);
        Ui.Label(header, "Cuenta", "", w / 2 - 40 - 110, -62, 220, 60, Theme.SmallSize, Theme.InkSoft, align: TextAlign.Right);
        Ui.Picture(header, "EstadoIcono", null, -w / 2 + 62, -120, 44, 44).PreserveAspect = true;
        Ui.Label(header, "Estado", "", 40, -120, w - 160, 50, Theme.SmallSize - 2, Theme.InkSoft, align: TextAlign.Left);
    });

    private static Template PackItem() => new("itemPaquete", tile =>
    {
        // Taken from StorePacks so that the template and the store's own tile size cannot drift
        // apart.
        float s = StorePacks.TileSide;
        tile.Size = new Vector2(s, s);
        tile.AddComponent(new Image { Sprite = Ui.Load(InterfacePictures.ItemTile), DrawMode = ImageDrawMode.Sliced, SliceScale = 0.5f, RaycastTarget = false });
        Ui.Picture(tile, "Dibujo", null, 0, 0, s - 12, s - 12).PreserveAspect = true;
        // The 40-wide lock is centred 20 in from the right and lower edges, so it fits exactly
        // into the tile's corner.
        Ui.Picture(tile, "Candado", InterfacePictures.IconLock, s / 2 - 20, -s / 2 + 20, 40, 40).PreserveAspect = true;
    });

    /// <summary>The chest tab: the chest with its timer and open button, then the daily free item and the free pack.</summary>
    private static void ChestPage(SceneObject page, ControlJuego control, ChestScript chest, ControlFreeItems free)
    {
        var content = page.FindChild("Content")!;
        // Half the content's height, 730, is its top edge; everything below is placed by its
        // distance from there. The last gift button ends at 730 - 1250 - 80 = -600, above the
        // lower edge at -730, so the page fits without scrolling.
        float top = content.Size.Y / 2;
        void Open() => control.activarCofre("none");
        var box = Ui.Button(content, "btnComprar", InterfacePictures.ChestClosed, 0, top - 330, 560, 525, Open).SceneObject;
        box.GetComponent<Image>()!.PreserveAspect = true;
        AddPressAnimation(box);
        // Used both as the label's first text and as the script's readyText, so the two wordings
        // match.
        string ready = Texts.Get("chest.ready");
        chest.chestTimer = Ui.Label(content, "chestTimer", ready, 0, top - 640, 800, 80, Theme.HeadingSize - 4, Theme.Ink, bold: true);
        chest.readyText = ready;
        Ui.TextButton(content, "btnAbrirCofre", InterfacePictures.PrimaryButton, Texts.Get("chest.open"), 0, top - 770, 520, 130, Open);

        Ui.Label(content, "Regalos", Texts.Get("chest.dailyGifts"), 0, top - 930, 800, 70, Theme.HeadingSize - 6, Theme.InkSoft, bold: true);
        free.btnFreeItem = GiftButton(content, "btnFreeItem", InterfacePictures.IconFreeItem, Texts.Get("chest.freeItem"), Texts.Get("chest.freeItemLine"),
                                      top - 1070, free.getFreeDailyItem);
        free.btnFreePack = GiftButton(content, "btnFreePack", InterfacePictures.IconStar, Texts.Get("chest.magicWord"), Texts.Get("chest.magicWordLine"),
                                      top - 1250, free.openinfoMagicWord);
    }

    /// <summary>The magic word dialog "infoMagicWord", over the store's pages.</summary>
    private static void MagicWordDialog(SceneObject store, ControlFreeItems free)
    {
        // ControlFreeItems owns this dialog's behaviour: it is given the input, the message label
        // and the dialog itself, and its methods handle the buttons. The message starts empty and
        // the dialog hidden.
        var (dialog, card) = Ui.Dialog(store, "infoMagicWord", InterfacePictures.Panel, 900, 760);
        TitledDialog.Ribbon(card, Texts.Get("chest.magicWord"), 370, 620, "Titulo");
        Ui.Button(card, "btnCerrarPalabra", InterfacePictures.RoundButton, 410, 340, 104, 104, free.cerrar, InterfacePictures.IconClose);
        Ui.Label(card, "Explicacion", Texts.Get("magicWord.explanation"), 0, 190, 780, 140,
                 Theme.BodySize, Theme.Ink);
        free.txtMagicWord = Ui.Input(card, "txtMagicWord", InterfacePictures.InputField, Texts.Get("magicWord.placeholder"), 0, 30, 720, 110, limit: 40);
        free.txtisWrong = Ui.Label(card, "txtisWrong", "", 0, -80, 720, 60, Theme.SmallSize, Theme.PinkInk, bold: true);
        Ui.TextButton(card, "btnConfirmarPalabra", InterfacePictures.PrimaryButton, Texts.Get("magicWord.unlock"), 0, -240, 360, 130, free.enterMagicWord).IsDefault = true;
        PanelAnimation.AddTo(dialog, card);
        free.infoMagicWord = dialog;
        dialog.SetActive(false);
    }

    private static SceneObject GiftButton(SceneObject content, string name, string icon, string title, string line, float y, Action onClick)
    {
        // The icon ends at -285 and the texts start at -250, so the two never touch. Title and
        // line sit 28 above and 32 below the centre.
        var button = Ui.Button(content, name, InterfacePictures.Panel, 0, y, 860, 160, onClick, sliced: true).SceneObject;
        Ui.Picture(button, "Icono", icon, -340, 0, 110, 110).PreserveAspect = true;
        Ui.Label(button, "Titulo", title, 60, 28, 620, 60, Theme.HeadingSize - 8, Theme.Ink, bold: true, align: TextAlign.Left);
        Ui.Label(button, "Texto", line, 60, -32, 620, 50, Theme.SmallSize - 2, Theme.InkSoft, align: TextAlign.Left);
        return button;
    }

    /// <summary>The chest squashes and springs back on the trigger "isPressed".</summary>
    private static void AddPressAnimation(SceneObject chest)
    {
        // The state jumps straight to the squashed scale, 1.12 wide and 0.86 high, and returns to
        // 1 in half a second; OutBack overshoots before settling, which gives the spring. The
        // state's name must match the one given to AddTrigger.
        var animator = chest.AddComponent<Animator>();
        animator.AddState(new AnimationState("Presionado", 0.5f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(1.12f, 0.86f, 1), To = new(1, 1, 1), Ease = Ease.OutBack }));
        animator.AddTrigger("isPressed", "Presionado");
    }
}
