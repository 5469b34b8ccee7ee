using System.Text.RegularExpressions;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Editor;

/// <summary>
/// Tiny stand-in pictures named after their path, so editor tests read back exactly which picture an image
/// shows. Every category has 40 free items and 10 catalogue items; double parts have a second layer only for
/// even indices, hands a third layer only for index 4; the 40 label frames have one picture each; "mascara" is the
/// blank picture.
/// </summary>
public sealed partial class FakeArt : IPictureProvider
{
    public const int FreeCount = 40;
    public const int CatalogueCount = 10;

    [GeneratedRegex(@"^Sprites/(?<cat>[A-Za-z]+)/(?<prefix>[A-Za-z]+)_(?<layer>[012])_(?<index>\d+)$")]
    private static partial Regex LayerPath();

    /// <summary>Label frames have one picture each: "Sprites/texto/texto_3".</summary>
    [GeneratedRegex(@"^Sprites/texto/texto_([0-9]|[1-3][0-9])$")]
    private static partial Regex LabelFramePath();

    public Picture? Load(string path)
    {
        if (path == "mascara") return Pic("mascara");
        if (LabelFramePath().IsMatch(path)) return Pic(path[(path.LastIndexOf('/') + 1)..]);
        if (path.StartsWith("Sprites/ui/", StringComparison.Ordinal)) return Pic(path[(path.LastIndexOf('/') + 1)..]);
        var m = LayerPath().Match(path);
        if (!m.Success) return null;
        int layer = int.Parse(m.Groups["layer"].Value, CultureInfo.InvariantCulture);
        int index = int.Parse(m.Groups["index"].Value, CultureInfo.InvariantCulture);
        bool isCatalogueItem = m.Groups["prefix"].Value.EndsWith("Compra", StringComparison.Ordinal);
        if (index >= (isCatalogueItem ? CatalogueCount : FreeCount)) return null;
        if (layer == 1 && index % 2 == 1) return null;
        if (layer == 2 && index != 4) return null;
        return Pic(path[(path.LastIndexOf('/') + 1)..]);
    }

    public int Count(string path) => path switch
    {
        "Sprites/botones/botones" => 54,
        "Sprites/botones/categorias" or "Sprites/botones/categoriaSeleccion" => 42,
        _ when path.EndsWith("Compra", StringComparison.Ordinal) => CatalogueCount,
        _ when path.StartsWith("Sprites/", StringComparison.Ordinal) && path.Count(c => c == '/') == 2 => FreeCount,
        _ => 0,
    };

    public Picture? LoadAt(string path, int index) =>
        index < Count(path) ? Pic($"{path[(path.LastIndexOf('/') + 1)..]}#{index}") : null;

    private static Picture Pic(string name) => new(name, 1, 1, [255, 255, 255, 255]);
}
