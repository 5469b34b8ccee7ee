namespace Tavorine.Art;

/// <summary>Resource paths of the character pictures beside the item layers and tiles.</summary>
public static class CharacterPictures
{
    /// <summary>The body every character stands in: its skin, which the skin colour tints, and the camisole and bloomers worn in front of it.</summary>
    public const string BaseSkin = "Sprites/base/base_0_0";
    public const string BaseCamisole = "Sprites/base/base_1_0";
    public const string BaseBloomers = "Sprites/base/base_2_0";

    /// <summary>Put after an eye item's prefix, the closed picture's name: "ojosCerrado_13", "ojosCompraCerrado_2".</summary>
    public const string ClosedEyesMark = "Cerrado";

    /// <summary>Put after a tile set's path, the list of tiles that show only the item's front layer (its "_0" image).</summary>
    public const string FrontLayerMark = "Capa0";

    /// <summary>
    /// The parts a colour dyes (see <see cref="Engine.Pictures.Dye"/>): the clothes, shoes, socks, hats, glasses,
    /// necklaces, earrings, horns and wings, joined by "_" as the editor's category lists are.
    /// </summary>
    public const string DyeableParts = "camiseta_sueter_vestido_pantalon_shorts_mediasCortas_zapatos_gorro_lentes_collar_aretes_cuernos_alas";

    /// <summary>Put after a picture's path (or a tile set's), the path of its fabric: "Sprites/vestido/vestido_1_5/fabric".</summary>
    public const string FabricMark = "/fabric";

    public static bool IsDyeable(string category) =>
        category.Length > 0 && DyeableParts.Split('_').Contains(category, StringComparer.Ordinal);

    /// <summary>The path of the fabric of the picture (or the tile set) at <paramref name="path"/>.</summary>
    public static string Fabric(string path) => path + FabricMark;

    /// <summary>
    /// The closed eyes of an eye item ("ojos" or "ojosCompra" and its index), drawn in the eye layers' frame, to
    /// show in place of both eye layers while the eyes are shut.
    /// </summary>
    public static string ClosedEyes(string itemPrefix, int index) => $"Sprites/ojos/{itemPrefix}{ClosedEyesMark}_{index}";

    /// <summary>
    /// The front-layer tiles of a tile set ("Sprites/ojos/ojos"), in the same index order and the same tile box, so
    /// a tile can show each of a part's two colours.
    /// </summary>
    public static string FrontLayerTiles(string tileSet) => tileSet + FrontLayerMark;
}
