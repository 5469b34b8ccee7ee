using System.Globalization;
using Tavorine.Economy;

namespace Tavorine.Editor;

// The rewarded-video offer for one locked item.
public sealed partial class ControlJuego
{
    /// <summary>The categories an offered item id is read as, in order; any other id is read as "collar".</summary>
    private static readonly string[] CategoriasOferta = ["ojos", "boca", "colitas", "orejas", "gorro"];

    /// <summary>Opens the reward panel with the locked item's picture and the offer to watch a video for it.</summary>
    internal void OfrecerVideo(string id)
    {
        if (itemNoComprados.FirstOrDefault(e => e.Nombre == id) is not { } entrada) return;
        panelCofre?.SetActive(true);
        TextosRecompensa("GET ITEM", "WATCH A VIDEO TO UNLOCK THIS ITEM");
        var (categoria, indice) = LeerOferta(id);
        var conjunto = Tavorine.Engine.Pictures.Resources.LoadAll(PackTable.CataloguePath(categoria));
        ImagenRecompensa(CataloguePictures.HasPicture(conjunto, indice) ? conjunto[indice] : null);
        ChestScript.Instance?.adButton?.SetActive(true);
        panelCofre?.GetComponentInChildren<CoinPurchase>(includeHidden: true)?.Offer(entrada);
    }

    /// <summary>The category and position an offered item id names: the first offer category it contains, and the number after that category and "Compra_".</summary>
    public static (string Categoria, int Indice) LeerOferta(string id)
    {
        string categoria = CategoriasOferta.FirstOrDefault(c => id.Contains(c, StringComparison.Ordinal)) ?? "collar";
        int desde = Math.Min(id.Length, categoria.Length + 7);
        return (categoria, int.TryParse(id[desde..], NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : -1);
    }
}
