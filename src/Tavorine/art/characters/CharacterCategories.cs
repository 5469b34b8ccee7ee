/*
 * Builds one shared instance of each part painter and looks it up by its name, which is how
 * CharacterArt, CharacterPortrait and ContactSheet reach a category.
 */
namespace Tavorine.Art.Characters;

/// <summary>The 27 part categories by name.</summary>
internal static class CharacterCategories
{
    public static readonly IReadOnlyList<PartCategory> All =
    [
        new BaseBody(),
        new Eyes(),
        new Brows(),
        new Noses(),
        new Mouths(),
        new Cheeks(),
        new Ears(),
        new Stickers(),
        new FrontHair(),
        new BackHair(),
        new Pigtails(),
        new Horns(),
        new Wings(),
        new Tails(),
        new Tops(),
        new Sweaters(),
        new Dresses(),
        new Trousers(),
        new Shorts(),
        new Socks(),
        new Shoes(),
        new Hats(),
        new Glasses(),
        new Earrings(),
        new Necklaces(),
        new Hands(),
        new BodyMarks(),
    ];

    /// <summary>
    /// Must stay below All, since static fields initialise in textual order. Two categories with
    /// the same Name would make ToDictionary throw; lookups are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, PartCategory> ByName = All.ToDictionary(c => c.Name, StringComparer.Ordinal);

    public static PartCategory? Find(string name) => ByName.GetValueOrDefault(name);
}
