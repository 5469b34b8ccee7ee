using Tavorine.Economy;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;

namespace Tavorine.Editor;

// The unlock state: the catalogue split into unlocked and locked entries, the packs, and the two unlock operations.
public sealed partial class ControlJuego
{
    /// <summary>
    /// Splits the stored catalogue into <see cref="itemsCompra"/> and <see cref="itemNoComprados"/> and loads the
    /// packs while the store screen is shown once, so that the components under it come to life.
    /// </summary>
    private void CargarEstadoDesbloqueo()
    {
        try
        {
            var catalogo = manager!.obtenerItemsCompra();
            itemsCompra = catalogo.Where(e => e.Disponible).ToList();
            itemNoComprados = catalogo.Where(e => !e.Disponible).ToList();
            ObjetosDrag?.SetActive(false);
            tienda?.SetActive(true);
            try
            {
                paquetes = manager.obtenerPaquetes();
                // The store's components (the chest, the free item) take their stored moments and set their
                // buttons now, not when the store first opens.
                if (tienda != null) Tavorine.Engine.Core.Runtime.Current.StartNow(tienda);
            }
            finally
            {
                tienda?.SetActive(false);
                ObjetosDrag?.SetActive(true);
            }
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            Log.Error($"The unlocked items could not be read ({e.Message}); only the starting wardrobe is offered this time.");
            ShowMessage("SORRY!", "Your unlocked items could not be read. They are kept as they were; for now only the starting wardrobe shows.");
        }
    }

    /// <summary>The unlocked and locked lists as the store holds them now (after a reward that was not kept).</summary>
    private void ReadUnlockStateAgain()
    {
        try
        {
            var catalogo = DataManager.obtenerItemsCompra();
            itemsCompra = catalogo.Where(e => e.Disponible).ToList();
            itemNoComprados = catalogo.Where(e => !e.Disponible).ToList();
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            Log.Warning($"the unlocked items could not be read again: {e.Message}");
        }
    }

    /// <summary>Unlocks one entry: stored first, then moved from the locked to the unlocked list.</summary>
    public void comprarItemIndividual(ItemIndividual item)
    {
        manager!.actualizarItemCompra(item.Nombre ?? "", true);
        Desbloqueado(item);
    }

    /// <summary>Moves an entry to the unlocked list; each entry is in exactly one of the two lists.</summary>
    private void Desbloqueado(ItemIndividual item)
    {
        itemNoComprados.Remove(item);
        if (!itemsCompra.Contains(item)) itemsCompra.Add(item);
    }

    /// <summary>Unlocks the pack with that id; an item id (one containing "Compra") opens the video offer for that item.</summary>
    public void comprar(string id)
    {
        if (id.Contains("Compra", StringComparison.Ordinal)) OfrecerVideo(id);
        else UnlockPack(id);
    }

    /// <summary>Unlocks the pack with that id and its items; false (and the user told) when the store could not keep it.</summary>
    public bool UnlockPack(string id) => GiveReward(() => DesbloquearPaquete(id));

    private void DesbloquearPaquete(string id)
    {
        var paquete = paquetes.FirstOrDefault(p => p.IdPaquete == id);
        if (paquete == null) return;
        manager!.actualizarPaqueteComprado(id, true);
        foreach (var nombre in paquete.ListaItemsIndividuales ?? [])
            if (itemNoComprados.FirstOrDefault(e => e.Nombre == nombre) is { } entrada) Desbloqueado(entrada);
        ReconstruirPanelAbierto();
    }
}
