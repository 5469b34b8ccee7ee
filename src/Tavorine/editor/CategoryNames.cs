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
    };

    /// <summary>The category's name; a name the game does not know is answered as it stands.</summary>
    public static string Of(string categoria) => Names.TryGetValue(categoria, out var name) ? name : categoria;
}
