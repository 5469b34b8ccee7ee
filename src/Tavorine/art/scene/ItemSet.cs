using Tavorine.Art.Interface;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Scene;

/// <summary>One drawable item: its picture size in pixels and the drawing, made with a sticker pen.</summary>
internal sealed record ItemDrawing(int Width, int Height, Action<Ink> Draw);

/// <summary>
/// The items of one decoration prefix ("extra", "animalCompra", ...): item i's picture is named
/// prefix + "_0_" + i and sized as drawn; its tile, prefix + "_" + i, is the same drawing fitted into a square.
/// </summary>
internal sealed class ItemSet
{
    public const int TileSize = 200;
    private const float TileContent = 164;
    public const float Outline = 6;

    private readonly IReadOnlyList<ItemDrawing> items;
    private readonly Func<int, string> itemName;

    /// <param name="itemName">The picture name of item i; by default prefix + "_0_" + i.</param>
    public ItemSet(string prefix, IReadOnlyList<ItemDrawing> items, Func<int, string>? itemName = null)
    {
        Prefix = prefix;
        this.items = items;
        this.itemName = itemName ?? (i => $"{prefix}_0_{i}");
    }

    public string Prefix { get; }
    public int Count => items.Count;

    public Picture Item(int index)
    {
        var item = items[index];
        return Sketch.Draw(itemName(index), item.Width, item.Height, c => item.Draw(new Ink(c, Outline)));
    }

    public Picture Tile(int index)
    {
        var item = items[index];
        float scale = TileContent / Math.Max(item.Width, item.Height);
        return Sketch.Draw($"{Prefix}_{index}", TileSize, TileSize, c =>
        {
            c.Translate((TileSize - item.Width * scale) / 2, (TileSize - item.Height * scale) / 2);
            c.Scale(scale);
            item.Draw(new Ink(c, Outline / Math.Max(scale, 0.75f)));
        });
    }
}
