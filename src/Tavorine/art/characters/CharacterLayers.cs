namespace Tavorine.Art.Characters;

/// <summary>
/// The default drawing order of a character's 27 layers, back to front. The eyes and the earrings lie under the
/// front hair, so a lock across the eyes and hair over the ears cover them; the brows stay over the hair.
/// </summary>
internal static class CharacterLayers
{
    public static readonly IReadOnlyList<string> DefaultOrder =
    [
        "cola", "alas", "cabelloAtras", "colitas", "base", "cuerpo", "nariz", "ojos", "aretes", "cabelloFrente",
        "orejas", "cejas", "lentes", "mediasCortas", "pantalon", "zapatos", "shorts", "camiseta", "vestido",
        "gorro", "sellos", "manos", "sueter", "collar", "boca", "cachetes", "cuernos",
    ];
}
