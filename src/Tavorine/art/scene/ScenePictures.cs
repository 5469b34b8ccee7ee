namespace Tavorine.Art.Scene;

/// <summary>Resource paths of the scene pictures: backgrounds, floors, decorations, label frames and the blank.</summary>
public static class ScenePictures
{
    public const string Blank = "mascara";

    public const string BackgroundTiles = "Sprites/fondo/fondo";

    /// <summary>The background a layout button may show directly by the path "fondo1" (background 1).</summary>
    public const string LayoutBackground = "fondo1";
    public const string FloorTiles = "Sprites/piso/piso";

    public const string Labels = "texto";

    /// <summary>Decoration item prefixes: the four decoration categories and the unlockable sets among them.</summary>
    public static readonly IReadOnlyList<string> ItemCategories = new[] { "extra", "muebles", "comida", "animal", "extraCompra", "animalCompra" };

    /// <summary>Every prefix with a tile list at "Sprites/&lt;folder&gt;/&lt;prefix&gt;".</summary>
    public static readonly IReadOnlyList<string> TiledCategories =
        new[] { "fondo", "piso" }.Concat(ItemCategories).Append(Labels).ToArray();

    public static string Background(int index) => $"Sprites/fondo/fondo_0_{index}";

    public static string Floor(int index) => $"Sprites/piso/piso_0_{index}";

    /// <summary>The folder of an item prefix: the category without "Compra".</summary>
    public static string Folder(string prefix) => prefix.EndsWith("Compra", StringComparison.Ordinal) ? prefix[..^"Compra".Length] : prefix;

    /// <summary>The first picture layer of item <paramref name="index"/> of <paramref name="prefix"/>.</summary>
    public static string Item(string prefix, int index) => $"Sprites/{Folder(prefix)}/{prefix}_0_{index}";

    public static string Tiles(string prefix) => $"Sprites/{Folder(prefix)}/{prefix}";

    /// <summary>A text label's frame: "Sprites/texto/texto_" and the frame index.</summary>
    public static string LabelFrame(int index) => $"Sprites/texto/texto_{index}";
}
