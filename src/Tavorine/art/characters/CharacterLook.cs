using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>
/// A whole character as the editor shows it: per category the item worn (none for a blank part) and the colour
/// of each of its images, indexed like the part's colour array.
/// </summary>
internal sealed class CharacterLook
{
    private readonly Dictionary<string, (ItemRef item, SKColor[] tints)> parts = new(StringComparer.Ordinal);

    public void Wear(ItemRef item, params SKColor[] tints) => parts[item.Category] = (item, tints);

    public void TakeOff(string category) => parts.Remove(category);

    public bool Wears(string category) => parts.ContainsKey(category);

    public bool TryGet(string category, out ItemRef item, out SKColor[] tints)
    {
        bool found = parts.TryGetValue(category, out var part);
        (item, tints) = part;
        return found;
    }

    /// <summary>
    /// The default character of the reset: its items in white; the other parts are blank.
    /// </summary>
    public static CharacterLook Default()
    {
        var look = new CharacterLook();
        foreach (var (category, index) in DefaultItems)
            look.Wear(new ItemRef(category, false, index), [SKColors.White, SKColors.White, SKColors.White]);
        return look;
    }

    private static readonly (string category, int index)[] DefaultItems =
    [
        ("base", 0), ("ojos", 13), ("cejas", 0), ("cabelloFrente", 31), ("orejas", 18), ("manos", 0),
        ("cachetes", 3), ("nariz", 8), ("boca", 3),
    ];

    /// <summary>
    /// A random character as the editor's random button makes it: free items 0–17 ("cuerpo" 0–3), five parts worn
    /// by chance, one hair colour for the hair group, random colours for the rest and one skin colour; the base,
    /// wings, hands, horns and nose stay as the default character has them.
    /// </summary>
    public static CharacterLook Random(int seed)
    {
        var rng = ItemSeed.From($"random character {seed}");
        var look = Default();
        var byChance = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in ChanceParts)
            if (rng.Int(1, 100) <= 50) byChance.Add(category);
        var hair = RandomColour(ref rng);
        foreach (var category in RandomParts)
        {
            bool worn = !ChanceParts.Contains(category) || byChance.Contains(category);
            int index = rng.Int(0, category == "cuerpo" ? 4 : 18);
            if (!worn) { look.TakeOff(category); continue; }
            bool single = CharacterCategories.Find(category)?.Shape == PartShape.Single;
            bool hairGroup = HairGroup.Contains(category);
            var own = hairGroup ? hair : RandomColour(ref rng);
            var item = new ItemRef(category, false, index);
            if (single) look.Wear(item, own);
            else look.Wear(item, hairGroup ? SKColors.White : RandomColour(ref rng), own);
        }
        var skin = RandomColour(ref rng);
        look.TryGet("manos", out var hands, out var handTints);
        look.Wear(hands, [skin, handTints[1], handTints[2]]);
        look.Wear(new ItemRef("base", false, 0), [skin]);
        return look;
    }

    private static SKColor RandomColour(ref ItemSeed rng) => new((byte)rng.Int(0, 255), (byte)rng.Int(0, 255), (byte)rng.Int(0, 255));

    private static readonly string[] ChanceParts = ["gorro", "colitas", "lentes", "sueter", "cabelloAtras"];
    private static readonly string[] HairGroup = ["cabelloFrente", "cabelloAtras", "colitas", "cejas", "cola"];

    private static readonly string[] RandomParts =
    [
        "cuerpo", "boca", "ojos", "cejas", "cachetes", "orejas", "cabelloFrente", "cabelloAtras", "colitas",
        "camiseta", "gorro", "lentes", "aretes", "collar", "zapatos", "mediasCortas", "shorts", "cola",
        "pantalon", "sueter", "vestido", "sellos",
    ];
}
