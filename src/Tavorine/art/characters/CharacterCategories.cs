namespace Tavorine.Art.Characters;

/// <summary>The 27 part categories by name.</summary>
internal static class CharacterCategories
{
    public static readonly IReadOnlyList<PartCategory> All =
    [
        new BaseBody(),
    ];

    private static readonly Dictionary<string, PartCategory> ByName = All.ToDictionary(c => c.Name, StringComparer.Ordinal);

    public static PartCategory? Find(string name) => ByName.GetValueOrDefault(name);
}
