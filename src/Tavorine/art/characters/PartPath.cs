using System.Globalization;

namespace Tavorine.Art.Characters;

/// <summary>
/// Reads the character resource paths: "Sprites/boca/boca_0_5" (a picture layer of an item) and
/// "Sprites/boca/boca" / "Sprites/boca/bocaCompra" (the tile sets) and the closed eyes.
/// </summary>
internal static class PartPath
{
    public const string Root = "Sprites";
    public const string CatalogueMark = "Compra";

    /// <summary>
    /// The category and set of a tile-set path, or false; <paramref name="frontLayer"/> tells the front-layer
    /// tiles ("Sprites/ojos/ojosCapa0") from the whole tiles.
    /// </summary>
    public static bool TryParseTileSet(string path, out string category, out bool catalogue, out bool frontLayer)
    {
        catalogue = frontLayer = false;
        if (!TrySplit(path, out category, out var rest)) return false;
        frontLayer = rest.EndsWith(CharacterPictures.FrontLayerMark, StringComparison.Ordinal);
        if (frontLayer) rest = rest[..^CharacterPictures.FrontLayerMark.Length];
        if (rest == category) return true;
        catalogue = true;
        return rest == category + CatalogueMark;
    }

    /// <summary>The path of the picture (or tile set) whose fabric path this is ("…/vestido_1_5/fabric"), or false.</summary>
    public static bool TryParseFabric(string path, out string designed)
    {
        bool fabric = path.EndsWith(CharacterPictures.FabricMark, StringComparison.Ordinal);
        designed = fabric ? path[..^CharacterPictures.FabricMark.Length] : path;
        return fabric;
    }

    /// <summary>The eye item of a closed-eyes path ("Sprites/ojos/ojosCerrado_13"), or false.</summary>
    public static bool TryParseClosedEyes(string path, out ItemRef item)
    {
        item = default;
        if (!TrySplit(path, out var category, out var rest) || category != "ojos") return false;
        int cut = rest.LastIndexOf('_');
        if (cut < 0 || !TryNumber(rest[(cut + 1)..], out int index)) return false;
        var name = rest[..cut];
        bool catalogue = name == category + CatalogueMark + CharacterPictures.ClosedEyesMark;
        if (!catalogue && name != category + CharacterPictures.ClosedEyesMark) return false;
        item = new ItemRef(category, catalogue, index);
        return true;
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
