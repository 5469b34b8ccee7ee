using System.Globalization;

namespace Tavorine.Art.Characters;

/// <summary>
/// Reads the character resource paths: "Sprites/boca/boca_0_5" (a picture layer of an item) and
/// "Sprites/boca/boca" / "Sprites/boca/bocaCompra" (the tile sets).
/// </summary>
internal static class PartPath
{
    public const string Root = "Sprites";
    private const string CatalogueMark = "Compra";

    /// <summary>The category and set of a tile-set path, or false.</summary>
    public static bool TryParseTileSet(string path, out string category, out bool catalogue)
    {
        catalogue = false;
        if (!TrySplit(path, out category, out var rest)) return false;
        if (rest == category) return true;
        catalogue = true;
        return rest == category + CatalogueMark;
    }

    /// <summary>The item and layer of a layer path, or false.</summary>
    public static bool TryParseLayer(string path, out ItemRef item, out int layer)
    {
        item = default;
        layer = -1;
        if (!TrySplit(path, out var category, out var rest) || !rest.StartsWith(category, StringComparison.Ordinal)) return false;
        var tail = rest[category.Length..];
        bool catalogue = tail.StartsWith(CatalogueMark, StringComparison.Ordinal);
        if (catalogue) tail = tail[CatalogueMark.Length..];
        var parts = tail.Split('_');
        if (parts.Length != 3 || parts[0].Length != 0 || !TryNumber(parts[1], out layer) || !TryNumber(parts[2], out int index))
            return false;
        item = new ItemRef(category, catalogue, index);
        return true;
    }

    private static bool TrySplit(string path, out string category, out string rest)
    {
        category = rest = "";
        var segments = path.Split('/');
        if (segments.Length != 3 || segments[0] != Root || segments[1].Length == 0) return false;
        category = segments[1];
        rest = segments[2];
        return true;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
