/*
 * Supplies the fixed table that ControlJuego.reestablecerPersonaje walks from first to last,
 * handing each pair to ponerItem before it restores positions and colours; a category without a
 * pair gets no ponerItem call from that loop.
 */
namespace Tavorine.Editor;

/// <summary>The default character: the items the reset puts on, in this order ("cachetes" is blanked, then dressed).</summary>
public static class DefaultCharacter
{
    /// <summary>
    /// Pairs in a list rather than a map, since "cachetes" occurs twice and its later entry has to
    /// win: with the two swapped, the reset would end on "mascara" instead of "cachetes_3".
    /// </summary>
    public static readonly IReadOnlyList<(string Category, string Item)> Items =
    [
        ("ojos", "ojos_13"), ("cuerpo", "mascara"), ("cejas", "cejas_0"), ("cuernos", "mascara"),
        ("cabelloAtras", "mascara"), ("cabelloFrente", "cabelloFrente_31"), ("cachetes", "mascara"),
        ("camiseta", "mascara"), ("orejas", "orejas_18"), ("gorro", "mascara"), ("pantalon", "mascara"),
        ("sueter", "mascara"), ("vestido", "mascara"), ("lentes", "mascara"), ("zapatos", "mascara"),
        ("mediasCortas", "mascara"), ("shorts", "mascara"), ("manos", "manos_0"), ("alas", "mascara"),
        ("fondo", "mascara"), ("cola", "mascara"), ("collar", "mascara"), ("cachetes", "cachetes_3"),
        ("aretes", "mascara"), ("nariz", "nariz_8"), ("boca", "boca_3"), ("sellos", "mascara"),
        ("colitas", "mascara"),
    ];
}
