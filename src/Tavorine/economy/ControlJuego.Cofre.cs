using Tavorine.Economy;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Editor;

// The daily chest and the daily free item: opening, drawing the prize, and showing it in the reward panel.
public sealed partial class ControlJuego
{
    /// <summary>With "none" starts opening the chest; with an item id unlocks that item and shows it.</summary>
    public void activarCofre(string nombreItem)
    {
        if (nombreItem == "none")
        {
            sonidoClick();
            SceneObject.Find("btnComprar")?.GetComponent<Animator>()?.SetTrigger("isPressed");
            Invoke(nameof(activarPanelConfirmacion), 1f);
            return;
        }
        if (itemNoComprados.FirstOrDefault(e => e.Nombre == nombreItem) is { } entrada) comprarItemIndividual(entrada);
        surpriseSound?.Play();
        panelCofre?.SetActive(true);
        TextosRecompensa("NEW ITEM", "YOU UNLOCK THIS ITEM");
        ChestScript.Instance?.adButton?.SetActive(false);
        ReconstruirPanelAbierto();
    }

    /// <summary>
    /// Opens the chest, one second after its button: an item while any is locked, else coins. The spent opening
    /// and what it gives are stored together, in one transaction.
    /// </summary>
    public void activarPanelConfirmacion()
    {
        sonidoClick();
        var cofre = ChestScript.Instance;
        bool espera = cofre != null && cofre.precioReal != 0;
        if (espera && cofre!.addchest != 1)
        {
            ShowMessage("SORRY!", "Comeback tomorrow to unlock another chest!.");
            return;
        }
        ulong abiertoAntes = cofre?.lastChestOpen ?? 0;
        bool guardado = GiveReward(() => OpenChest(cofre, espera));
        if (cofre == null) return;
        if (!guardado) cofre.lastChestOpen = abiertoAntes;
        else if (espera) cofre.addchest = 0;
    }

    private void OpenChest(ChestScript? cofre, bool conCredito)
    {
        if (conCredito)
        {
            cofre!.adButton?.SetActive(true);
        }
        else
        {
            cofre?.clickButton();
            cofre?.adButton?.SetActive(false);
        }
        panelCofre?.SetActive(true);
        var premiables = itemNoComprados.Where(CataloguePictures.HasPicture).ToList();
        if (premiables.Count > 0)
        {
            var entrada = premiables[Azar.Next(premiables.Count)];
            comprarItemIndividual(entrada);
            ImagenRecompensa(DibujoDe(entrada));
            surpriseSound?.Play();
            TextosRecompensa("Congratulations!", "you unlock a new item!");
            ReconstruirPanelAbierto();
            return;
        }
        PagarMonedas();
    }

    /// <summary>
    /// Gives a reward as one store transaction: what it spends (a day's wait, a video) and what it gives (an
    /// item, a pack, coins) are kept together or not at all. When the store cannot keep it, the lists and the
    /// balance are read back as stored and the user is told that nothing was spent; answers whether it was kept.
    /// </summary>
    public bool GiveReward(Action recompensa)
    {
        try
        {
            DataManager.InOneTransaction(recompensa);
            return true;
        }
        catch (StoreUnavailableException e)
        {
            Log.Warning($"a reward was not kept: {e.Message}");
            Unlocks.ReadAgain();
            CurrencyController.Instance?.ReadBalanceAgain();
            panelCofre?.SetActive(false);
            ShowMessage("NOT SAVED", $"This reward could not be kept, so nothing was spent. {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// What an earned video pays: the offered item while it is locked, the chest for "none". An item unlocked in
    /// the meantime is shown as already the user's, and a panel that offered no item (the coin) pays coins as
    /// the chest does; nothing else is unlocked.
    /// </summary>
    public void Recompensar(string idItemCompra)
    {
        if (idItemCompra == "none" || itemNoComprados.Any(e => e.Nombre == idItemCompra))
        {
            activarCofre(idItemCompra);
            return;
        }
        panelCofre?.SetActive(true);
        ChestScript.Instance?.adButton?.SetActive(false);
        if (itemsCompra.Any(e => e.Nombre == idItemCompra)) TextosRecompensa("ALREADY YOURS", "You unlocked this item already.");
        else PagarMonedas();
    }

    /// <summary>10, 15, 30 or 40 coins for a draw from 1 to 99 (up to 50, 51–70, 71–95, 96–99).</summary>
    public static int PremioMonedas(int sorteo) => sorteo switch
    {
        <= 50 => 10,
        <= 70 => 15,
        <= 95 => 30,
        _ => 40,
    };

    private void PagarMonedas()
    {
        int premio = PremioMonedas(Azar.Next(1, 100));
        ImagenRecompensa(DicGrafico.Instance?.moneda);
        CurrencyController.Instance?.AddCurrency(premio);
        surpriseSound?.Play();
        TextosRecompensa("Congratulations!", $"You won {premio} Coins!");
    }

    /// <summary>
    /// The daily free item: one locked item of the four free-item categories, drawn among those that still
    /// have one (the day is already spent when this runs); coins as the chest pays when none has.
    /// </summary>
    public void acticarcofreD()
    {
        var conBloqueados = itmFD.Where(c => itemNoComprados.Any(e => e.Categoria == c && !e.Disponible && CataloguePictures.HasPicture(e))).ToList();
        if (conBloqueados.Count == 0)
        {
            panelCofre?.SetActive(true);
            ChestScript.Instance?.adButton?.SetActive(false);
            PagarMonedas();
            return;
        }
        string categoria = conBloqueados[Azar.Next(conBloqueados.Count)];
        var entrada = itemNoComprados.First(e => e.Categoria == categoria && !e.Disponible && CataloguePictures.HasPicture(e));
        panelCofre?.SetActive(true);
        ImagenRecompensa(DibujoDe(entrada));
        activarCofre(entrada.Nombre!);
    }

    /// <summary>The tile picture of an entry: position <c>indice</c> of its category's unlockable set.</summary>
    public static Sprite? DibujoDe(ItemIndividual entrada)
    {
        var conjunto = Resources.LoadAll(PackTable.CataloguePath(entrada.Categoria ?? ""));
        return CataloguePictures.HasPicture(conjunto, entrada.Indice) ? conjunto[entrada.Indice] : null;
    }

    /// <summary>"ImageChest" of the reward panel.</summary>
    public void ImagenRecompensa(Sprite? sprite)
    {
        var imagen = panelCofre == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(panelCofre, "ImageChest")?.GetComponent<Image>();
        if (imagen != null) imagen.Sprite = sprite;
    }

    /// <summary>The two lines of the reward panel, under its child "Panel".</summary>
    public void TextosRecompensa(string titulo, string texto)
    {
        var panel = panelCofre?.FindChild("Panel");
        if (panel == null) return;
        SetTexto(panel, "texto1", titulo);
        SetTexto(panel, "texto2", texto);
    }

    /// <summary>Rebuilds the open item panel, so an item just unlocked shows unlocked at once.</summary>
    internal void ReconstruirPanelAbierto()
    {
        if (SceneObject.FindWithTag("pnlElemento") is { } abierto)
            ConstruirPanelCategoria(abierto.Name.Replace("ScrollRectOpciones", "", StringComparison.Ordinal), false);
    }
}
