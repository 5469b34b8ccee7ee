namespace Tavorine.Art.Characters;

/// <summary>
/// When the base's underwear shows: a top or a dress hides the camisole; a dress, shorts or trousers hide the
/// bloomers, so that no strap or hem of it peeks around a neckline, a halter, a short skirt or a short leg.
/// </summary>
internal static class Underwear
{
    /// <summary>The layer whose images the underwear is shown with, just above the body and its marks.</summary>
    public const string Holder = "cuerpo";

    public const int CamisoleLayer = 1;
    public const int BloomersLayer = 2;

    /// <summary>Whether garments of <paramref name="category"/> hide some of the underwear.</summary>
    public static bool Covers(string category) => category is "camiseta" or "vestido" or "shorts" or "pantalon";

    /// <summary>Whether the base's layer <paramref name="layer"/> shows, given which categories are worn.</summary>
    public static bool Shows(int layer, Func<string, bool> worn) => layer switch
    {
        CamisoleLayer => !worn("camiseta") && !worn("vestido"),
        BloomersLayer => !worn("vestido") && !worn("shorts") && !worn("pantalon"),
        _ => true,
    };
}
