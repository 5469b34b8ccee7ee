using System.Globalization;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy.Rewards;

/// <summary>
/// The rewards: the daily chest and the daily free item (opening, drawing the prize), what an earned video pays,
/// the video offer for one locked item, and the reward panel that shows them. Every reward is one store
/// transaction. <see cref="ControlJuego"/> forwards its chest operations here.
/// </summary>
public sealed class ChestRewards(ControlJuego control)
{
    /// <summary>With "none" starts opening the chest; with an item id unlocks that item and shows it.</summary>
    public void activarCofre(string nombreItem)
    {
        if (nombreItem == "none")
        {
            control.sonidoClick();
            SceneObject.Find("btnComprar")?.GetComponent<Animator>()?.SetTrigger("isPressed");
            control.Invoke(nameof(activarPanelConfirmacion), 1f);
            return;
        }
        if (control.itemNoComprados.FirstOrDefault(e => e.Nombre == nombreItem) is { } entry) control.comprarItemIndividual(entry);
        control.surpriseSound?.Play();
        control.panelCofre?.SetActive(true);
        ShowRewardTexts(Texts.Get("reward.newItemTitle"), Texts.Get("reward.newItem"));
        ChestScript.Instance?.adButton?.SetActive(false);
        RebuildOpenPanel();
    }

    /// <summary>
    /// Opens the chest, one second after its button: an item while any is locked, else coins. The spent opening
    /// and what it gives are stored together, in one transaction.
    /// </summary>
    public void activarPanelConfirmacion()
    {
        control.sonidoClick();
        var chest = ChestScript.Instance;
        bool waiting = chest != null && chest.precioReal != 0;
        if (waiting && chest!.addchest != 1)
        {
            control.ShowMessage(Texts.Get("dialog.sorry"), Texts.Get("chest.comeBack"));
            return;
        }
        ulong openedBefore = chest?.lastChestOpen ?? 0;
        GiveReward(() => OpenChest(chest, waiting),
                   whenKept: () =>
                   {
                       if (chest != null && waiting) chest.addchest = 0;
                   },
                   whenNotKept: () =>
                   {
                       if (chest != null) chest.lastChestOpen = openedBefore;
                   });
    }

    private void OpenChest(ChestScript? chest, bool onCredit)
    {
        if (onCredit)
        {
            chest!.adButton?.SetActive(true);
        }
        else
        {
            chest?.clickButton();
            chest?.adButton?.SetActive(false);
        }
        control.panelCofre?.SetActive(true);
        var rewardable = control.itemNoComprados.Where(CataloguePictures.HasPicture).ToList();
        if (rewardable.Count > 0)
        {
            var entry = rewardable[control.RandomSource.Next(rewardable.Count)];
            control.comprarItemIndividual(entry);
            ShowRewardPicture(TilePicture(entry));
            control.surpriseSound?.Play();
            ShowRewardTexts(Texts.Get("reward.congratulations"), Texts.Get("reward.chestItem"));
            RebuildOpenPanel();
            return;
        }
        PayCoins();
    }

    /// <summary>True from a reward until the store has kept it (or said it could not); no other reward is given meanwhile.</summary>
    public bool IsGiving { get; private set; }

    /// <summary>
    /// Gives a reward as one store transaction: what it spends (a day's wait, a video) and what it gives (an
    /// item, a pack, coins) are kept together or not at all. The reward panel shows it only once the store has
    /// kept it (<paramref name="whenKept"/> runs then). When the store cannot keep it, the lists and the balance
    /// are read back as stored, the user is told that nothing was spent, and <paramref name="whenNotKept"/> runs.
    /// While a reward is being written another one is refused, with a word to the user, as one not kept.
    /// </summary>
    public void GiveReward(Action reward, Action? whenKept = null, Action? whenNotKept = null)
    {
        if (IsGiving)
        {
            Log.Info("a reward is still being written; another one is not given meanwhile");
            control.ShowMessage(Texts.Get("reward.stillSavingTitle"), Texts.Get("reward.stillSaving"));
            whenNotKept?.Invoke();
            return;
        }
        try
        {
            control.DataManager.InOneTransaction(reward);
        }
        catch (StoreUnavailableException e)
        {
            NotKept(e);
            whenNotKept?.Invoke();
            return;
        }
        var kept = control.DataManager.WhenKept();
        bool panelShown = control.panelCofre is { ActiveSelf: true };
        if (!kept.IsCompleted) control.panelCofre?.SetActive(false);
        IsGiving = true;
        WriteAcknowledgements.After(kept, () =>
        {
            IsGiving = false;
            if (panelShown) control.panelCofre?.SetActive(true);
            whenKept?.Invoke();
        }, failure =>
        {
            IsGiving = false;
            NotKept(failure);
            whenNotKept?.Invoke();
        });
    }

    private void NotKept(StoreUnavailableException e)
    {
        Log.Warning($"a reward was not kept: {e.Message}");
        control.Unlocks.ReadAgain();
        CurrencyController.Instance?.ReadBalanceAgain();
        control.panelCofre?.SetActive(false);
        control.ShowMessage(Texts.Get("reward.notSavedTitle"), Texts.Format("reward.notSaved", e.Message));
    }

    /// <summary>
    /// What an earned video pays: the offered item while it is locked, the chest for "none". An item unlocked in
    /// the meantime is shown as already the user's, and a panel that offered no item (the coin) pays coins as
    /// the chest does; nothing else is unlocked.
    /// </summary>
    public void PayVideoReward(string itemId)
    {
        if (itemId == "none" || control.itemNoComprados.Any(e => e.Nombre == itemId))
        {
            activarCofre(itemId);
            return;
        }
        control.panelCofre?.SetActive(true);
        ChestScript.Instance?.adButton?.SetActive(false);
        if (control.itemsCompra.Any(e => e.Nombre == itemId)) ShowRewardTexts(Texts.Get("reward.alreadyTitle"), Texts.Get("reward.already"));
        else PayCoins();
    }

    /// <summary>10, 15, 30 or 40 coins for a draw from 1 to 99 (up to 50, 51–70, 71–95, 96–99).</summary>
    public static int CoinPrize(int draw) => draw switch
    {
        <= 50 => 10,
        <= 70 => 15,
        <= 95 => 30,
        _ => 40,
    };

    private void PayCoins()
    {
        int prize = CoinPrize(control.RandomSource.Next(1, 100));
        ShowRewardPicture(DicGrafico.Instance?.moneda);
        CurrencyController.Instance?.AddCurrency(prize);
        control.surpriseSound?.Play();
        ShowRewardTexts(Texts.Get("reward.congratulations"), Texts.Format("reward.coins", Texts.Number(prize)));
    }

    /// <summary>
    /// The daily free item: one locked item of the four free-item categories, drawn among those that still
    /// have one (the day is already spent when this runs); coins as the chest pays when none has.
    /// </summary>
    public void acticarcofreD()
    {
        var withLocked = control.itmFD.Where(c => control.itemNoComprados.Any(e => e.Categoria == c && !e.Disponible && CataloguePictures.HasPicture(e))).ToList();
        if (withLocked.Count == 0)
        {
            control.panelCofre?.SetActive(true);
            ChestScript.Instance?.adButton?.SetActive(false);
            PayCoins();
            return;
        }
        string category = withLocked[control.RandomSource.Next(withLocked.Count)];
        var entry = control.itemNoComprados.First(e => e.Categoria == category && !e.Disponible && CataloguePictures.HasPicture(e));
        control.panelCofre?.SetActive(true);
        ShowRewardPicture(TilePicture(entry));
        activarCofre(entry.Nombre!);
    }

    /// <summary>The tile picture of an entry: position <c>indice</c> of its category's unlockable set.</summary>
    public static Sprite? TilePicture(ItemIndividual entry)
    {
        var pictures = Resources.LoadAll(PackTable.CataloguePath(entry.Categoria ?? ""));
        return CataloguePictures.HasPicture(pictures, entry.Indice) ? pictures[entry.Indice] : null;
    }

    /// <summary>"ImageChest" of the reward panel.</summary>
    public void ShowRewardPicture(Sprite? sprite)
    {
        var image = control.panelCofre == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(control.panelCofre, "ImageChest")?.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }

    /// <summary>The two lines of the reward panel, under its child "Panel".</summary>
    public void ShowRewardTexts(string title, string text)
    {
        var panel = control.panelCofre?.FindChild("Panel");
        if (panel == null) return;
        ControlJuego.SetText(panel, "texto1", title);
        ControlJuego.SetText(panel, "texto2", text);
    }

    /// <summary>Rebuilds the open item panel, so an item just unlocked shows unlocked at once.</summary>
    public void RebuildOpenPanel()
    {
        if (SceneObject.FindWithTag("pnlElemento") is { } opened)
            control.ConstruirPanelCategoria(opened.Name.Replace("ScrollRectOpciones", "", StringComparison.Ordinal), false);
    }

    /// <summary>The categories an offered item id is read as, in order; any other id is read as "collar".</summary>
    private static readonly string[] OfferCategories = ["ojos", "boca", "colitas", "orejas", "gorro"];

    /// <summary>Opens the reward panel with the locked item's picture and the offer to watch a video for it.</summary>
    public void OfferVideo(string id)
    {
        if (control.itemNoComprados.FirstOrDefault(e => e.Nombre == id) is not { } entry) return;
        control.panelCofre?.GetComponentInChildren<CoinPurchase>(includeHidden: true)?.Offer(entry);
        control.panelCofre?.SetActive(true);
        ShowRewardTexts(Texts.Get("reward.getItemTitle"), Texts.Get("reward.getItem"));
        var (category, index) = ReadOffer(id);
        var pictures = Tavorine.Engine.Pictures.Resources.LoadAll(PackTable.CataloguePath(category));
        ShowRewardPicture(CataloguePictures.HasPicture(pictures, index) ? pictures[index] : null);
        ChestScript.Instance?.adButton?.SetActive(true);
    }

    /// <summary>The category and position an offered item id names: the first offer category it contains, and the number after that category and "Compra_".</summary>
    public static (string Category, int Index) ReadOffer(string id)
    {
        string category = OfferCategories.FirstOrDefault(c => id.Contains(c, StringComparison.Ordinal)) ?? "collar";
        int since = Math.Min(id.Length, category.Length + 7);
        return (category, int.TryParse(id[since..], NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : -1);
    }
}
