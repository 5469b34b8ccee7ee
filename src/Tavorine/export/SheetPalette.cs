using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Export;

/// <summary>One colour of a character and the parts that wear it ("Front hair, Back hair").</summary>
public sealed record PaletteEntry(ColorRgba Colour, string Parts)
{
    public string Hex => Colour.ToHex();
}

/// <summary>
/// The colours a character's parts were given, as a reference sheet lists them: each colour once, in the order
/// the parts come, with the parts that wear it. White is a part's designed look, not a colour given to it,
/// and parts that are not worn give none.
/// </summary>
public static class SheetPalette
{
    public static IReadOnlyList<PaletteEntry> Of(Personaje character)
    {
        var parts = new Dictionary<ColorRgba, List<string>>();
        var order = new List<ColorRgba>();
        foreach (var (colour, part) in Colours(character))
        {
            if (!parts.TryGetValue(colour, out var names))
            {
                parts[colour] = names = [];
                order.Add(colour);
            }
            if (!names.Contains(part)) names.Add(part);
        }
        return order.Select(c => new PaletteEntry(c, string.Join(", ", parts[c]))).ToList();
    }

    private static IEnumerable<(ColorRgba Colour, string Part)> Colours(Personaje character)
    {
        foreach (var part in character.Elementos ?? [])
        {
            if (part.Categoria is not { } category || part.Color is not { } colours) continue;
            if (part.Nombre == ControlJuego.BlankName && category != "base") continue;
            for (int layer = 0; layer < colours.Length; layer++)
            {
                var colour = ColourMath.Quantise(colours[layer].ToRgba() with { A = 1 });
                if (colour == ColorRgba.White || LayerName(category, layer, colours.Length) is not { } name) continue;
                yield return (colour, name);
            }
        }
    }

    /// <summary>What a colour layer of a part is called; null for the hands' skin, which the skin already lists.</summary>
    private static string? LayerName(string category, int layer, int layers)
    {
        string name = CategoryNames.Of(category);
        if (category == "ojos") return layer == 0 ? "Irises" : name;
        if (layers == 3) return layer switch { 0 => null, 1 => name + " details", _ => name };
        return layers == 2 && layer == 0 ? name + " details" : name;
    }
}
