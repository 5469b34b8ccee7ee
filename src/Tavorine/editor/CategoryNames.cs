using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>The name a person reads for each part category, in English.</summary>
public static class CategoryNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["cola"] = "Tail",
        ["alas"] = "Wings",
        ["cabelloAtras"] = "Back hair",
        ["colitas"] = "Pigtails",
        ["base"] = "Skin",
        ["cuerpo"] = "Body",
        ["cabelloFrente"] = "Front hair",
        ["orejas"] = "Ears",
        ["nariz"] = "Nose",
        ["ojos"] = "Eyes",
        ["cejas"] = "Brows",
        ["lentes"] = "Glasses",
        ["pantalon"] = "Trousers",
        ["mediasCortas"] = "Socks",
        ["zapatos"] = "Shoes",
        ["shorts"] = "Shorts",
        ["camiseta"] = "Top",
        ["vestido"] = "Dress",
        ["gorro"] = "Hat",
        ["sueter"] = "Sweater",
        ["collar"] = "Necklace",
        ["boca"] = "Mouth",
        ["cachetes"] = "Cheeks",
        ["cuernos"] = "Horns",
        ["aretes"] = "Earrings",
        ["sellos"] = "Sticker",
        ["manos"] = "Hands",
        ["fondo"] = "Backgrounds",
        ["piso"] = "Floors",
        ["letras"] = "Labels",
        ["extra"] = "Decorations",
        ["muebles"] = "Furniture",
        ["comida"] = "Food",
        ["animal"] = "Animals",
    };

    /// <summary>The category's name; a name the game does not know is answered as it stands.</summary>
    public static string Of(string category) => Names.TryGetValue(category, out var name) ? name : category;

    /// <summary>The category's name in the interface's language.</summary>
    public static string Shown(string category) => Texts.GetOr("category." + category, Of(category));

    /// <summary>Whether the category has a name of its own.</summary>
    public static bool Knows(string category) => Names.ContainsKey(category);
}
