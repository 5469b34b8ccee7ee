namespace Tavorine.Editor;

// The category vocabulary: the category list and the classifying lists. A name belongs to a list when it
// occurs anywhere in the list's text, so "" belongs to every list and "colitas" makes "cola" no member.
public sealed partial class ControlJuego
{
    public static readonly string itemsNoP = "cuerpo_letras_broche_fondo_extra_animal_personaje_comida_texto_base_manoD_manoI";
    public static readonly string categoriasCon1 = "cuernos_cabelloFrente_cabelloAtras_cachetes_colitas_ahead_cuerpo_base_alas_cejas_fondo_nariz_piso_muebles_extra";
    public static readonly string itemsDrag = "extra_muebles_comida_animal_texto";
    public static readonly string categoriasPorAd = "boca_ojos_orejas_colitas_collar_gorro";
    public static readonly string itemsCara = "ojos_boca_cejas_cabelloFrente_gorro_collar_cachetes_mascarilla__aretes_orejas_cuernos_nariz";

    private const string ItemsByVideoList = "animal_vestido_collar_bolsa_ojos_boca_sueter_camiseta_pantalon_shorts_cuerpo_cola_orejas_alas_manos_gorro_colitas";

    /// <summary>The 28 categories in the order of a recorded character.</summary>
    public static readonly IReadOnlyList<string> AllCategories =
    [
        "cuerpo", "boca", "base", "ojos", "cejas", "cachetes", "orejas", "cabelloFrente", "cabelloAtras", "colitas",
        "camiseta", "fondo", "alas", "gorro", "lentes", "aretes", "collar", "cuernos", "zapatos", "mediasCortas",
        "shorts", "cola", "pantalon", "sueter", "manos", "vestido", "sellos", "nariz",
    ];

    /// <summary>The blank item: every image of the part shows the blank picture.</summary>
    public const string BlankName = "mascara";

    /// <summary>The tile list is named this prefix followed by the category of the open panel.</summary>
    public const string TileListPrefix = "PANEL";

    /// <summary>The category of a tile list's name ("PANELboca" gives "boca"; the bare prefix gives "").</summary>
    public static string CategoryOfList(string listName) =>
        listName.Length > TileListPrefix.Length ? listName[TileListPrefix.Length..] : "";

    /// <summary>The category of the open item panel: its shown tile list (tagged "panel"), or null when none shows.</summary>
    public static string? OpenedCategory() =>
        Tavorine.Engine.Core.SceneObject.FindWithTag("panel") is { } list ? CategoryOfList(list.Name) : null;

    /// <summary>Substring membership, as every classifying list is tested.</summary>
    public static bool InList(string list, string name) => list.Contains(name, StringComparison.Ordinal);

    public static bool IsSingle(string category) => InList(categoriasCon1, category);
    public static bool IsHands(string category) => category == "manos";

    /// <summary>The panels of the left and the right hand ("manoI", "manoD"), which both dress the "manos" part.</summary>
    public static bool IsHand(string category) => category is "manoI" or "manoD";

    /// <summary>The part (and catalogue) a category's panel dresses: "manos" for either hand, else the category itself.</summary>
    public static string PartOf(string category) => IsHand(category) ? "manos" : category;
}
