namespace Tavorine.Art.Characters;

/// <summary>The default drawing order of a character's 27 layers, back to front.</summary>
internal static class CharacterLayers
{
    public static readonly IReadOnlyList<string> DefaultOrder =
    [
        "cola", "alas", "cabelloAtras", "colitas", "base", "cuerpo", "cabelloFrente", "orejas", "nariz",
        "ojos", "cejas", "lentes", "mediasCortas", "pantalon", "zapatos", "shorts", "camiseta", "vestido",
        "gorro", "sellos", "manos", "sueter", "collar", "boca", "cachetes", "cuernos", "aretes",
    ];
}
