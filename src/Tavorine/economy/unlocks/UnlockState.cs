using Tavorine.Editor;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy.Unlocks;

/// <summary>
/// What the user has unlocked: the catalogue split into unlocked and locked entries, the packs, and the two unlock
/// operations (one item, a whole pack). <see cref="ControlJuego"/> shows these lists as its own fields and forwards
/// its unlock operations here.
/// </summary>
public sealed class UnlockState(ControlJuego control)
{
    /// <summary>The catalogue entries the user may wear.</summary>
    public List<ItemIndividual> Unlocked { get; set; } = new();

    /// <summary>The catalogue entries still locked; each entry is in exactly one of the two lists.</summary>
    public List<ItemIndividual> Locked { get; set; } = new();

    /// <summary>The packs, as stored.</summary>
    public List<Paquete> Packs { get; set; } = new();

    /// <summary>
    /// Splits the stored catalogue into the unlocked and the locked entries and loads the packs while the store
    /// screen is shown once, so that the components under it come to life.
    /// </summary>
    public void Load()
    {
        try
        {
            var catalogue = control.manager!.obtenerItemsCompra();
            Unlocked = catalogue.Where(e => e.Disponible).ToList();
            Locked = catalogue.Where(e => !e.Disponible).ToList();
            control.ObjetosDrag?.SetActive(false);
            control.tienda?.SetActive(true);
            try
            {
                Packs = control.manager.obtenerPaquetes();
                // The store's components (the chest, the free item) take their stored moments and set their
                // buttons now, not when the store first opens.
                if (control.tienda != null) Tavorine.Engine.Core.Runtime.Current.StartNow(control.tienda);
            }
            finally
            {
                control.tienda?.SetActive(false);
                control.ObjetosDrag?.SetActive(true);
            }
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            Log.Error($"The unlocked items could not be read ({e.Message}); only the starting wardrobe is offered this time.");
            control.ShowMessage(Texts.Get("dialog.sorry"), Texts.Get("unlocks.unreadable"));
        }
    }

    /// <summary>The unlocked and locked lists as the store holds them now (after a reward that was not kept).</summary>
    public void ReadAgain()
    {
        try
        {
            var catalogue = control.DataManager.obtenerItemsCompra();
            Unlocked = catalogue.Where(e => e.Disponible).ToList();
            Locked = catalogue.Where(e => !e.Disponible).ToList();
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            Log.Warning($"the unlocked items could not be read again: {e.Message}");
        }
    }

    /// <summary>Unlocks one entry: stored first, then moved from the locked to the unlocked list.</summary>
    public void comprarItemIndividual(ItemIndividual item)
    {
        control.manager!.actualizarItemCompra(item.Nombre ?? "", true);
        MarkUnlocked(item);
    }

    /// <summary>Moves an entry to the unlocked list.</summary>
    private void MarkUnlocked(ItemIndividual item)
    {
        Locked.Remove(item);
        if (!Unlocked.Contains(item)) Unlocked.Add(item);
    }

    /// <summary>Unlocks the pack with that id; an item id (one containing "Compra") opens the video offer for that item.</summary>
    public void comprar(string id)
    {
        if (id.Contains("Compra", StringComparison.Ordinal)) control.Rewards.OfferVideo(id);
        else UnlockPack(id);
    }

    /// <summary>Unlocks the pack with that id and its items; <paramref name="whenKept"/> runs once the store has kept it (else the user is told).</summary>
    public void UnlockPack(string id, Action? whenKept = null) => control.Rewards.GiveReward(() => UnlockPackNow(id), whenKept);

    private void UnlockPackNow(string id)
    {
        var pack = Packs.FirstOrDefault(p => p.IdPaquete == id);
        if (pack == null) return;
        control.manager!.actualizarPaqueteComprado(id, true);
        foreach (var name in pack.ListaItemsIndividuales ?? [])
            if (Locked.FirstOrDefault(e => e.Nombre == name) is { } entry) MarkUnlocked(entry);
        control.Rewards.RebuildOpenPanel();
    }
}
