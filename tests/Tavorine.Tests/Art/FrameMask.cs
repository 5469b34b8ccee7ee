using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Art;

/// <summary>
/// Which pixels of the whole character frame a set of layer pictures covers: more than half covered, or, for
/// what must hide something under it, wholly opaque.
/// </summary>
internal sealed class FrameMask
{
    private const int W = CharacterFrame.Width, H = CharacterFrame.Height;
    private readonly bool[] covered = new bool[W * H];

    public static FrameMask Of(IArtSection art, params string[] paths) => Of(art, 128, paths);

    public static FrameMask Opaque(IArtSection art, params string[] paths) => Of(art, 254, paths);

    private static FrameMask Of(IArtSection art, int alpha, string[] paths)
    {
        var mask = new FrameMask();
        foreach (var path in paths)
            if (art.Draw(path) is { } p) mask.Add(p, alpha);
        return mask;
    }

    /// <summary>The paths of an item's two front layers.</summary>
    public static string[] Layers(ItemRef item) =>
        [$"Sprites/{item.Category}/{item.LayerName(0)}", $"Sprites/{item.Category}/{item.LayerName(1)}"];

    public static FrameMask OfItem(IArtSection art, ItemRef item) => Of(art, Layers(item));

    /// <summary>Marks the frame pixels the picture covers; a picture drawn at more pixels per unit marks the frame pixel each of its own falls in.</summary>
    private void Add(Picture p, int alpha)
    {
        int scale = Math.Max(1, p.FrameWidth / W);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.Rgba[(y * p.Width + x) * 4 + 3] > alpha) covered[(p.OffsetY + y) / scale * W + (p.OffsetX + x) / scale] = true;
    }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < W && y < H && covered[y * W + x];

    public int Count => covered.Count(c => c);

    /// <summary>Pixels covered here, not covered by <paramref name="cover"/> within <paramref name="slack"/> pixels, in rows <paramref name="rows"/> allows.</summary>
    public int CountOutside(FrameMask cover, int slack, Func<int, bool>? rows = null)
    {
        int n = 0;
        for (int y = 0; y < H; y++)
        {
            if (rows != null && !rows(y)) continue;
            for (int x = 0; x < W; x++)
                if (covered[y * W + x] && !cover.Near(x, y, slack)) n++;
        }
        return n;
    }

    /// <summary>Pixels covered here and by <paramref name="other"/>.</summary>
    public int CountShared(FrameMask other)
    {
        int n = 0;
        for (int i = 0; i < covered.Length; i++)
            if (covered[i] && other.covered[i]) n++;
        return n;
    }

    public bool AnyInRow(int y)
    {
        for (int x = 0; x < W; x++)
            if (covered[y * W + x]) return true;
        return false;
    }

    private bool Near(int x, int y, int slack)
    {
        for (int dy = -slack; dy <= slack; dy++)
            for (int dx = -slack; dx <= slack; dx++)
                if (this[x + dx, y + dy]) return true;
        return false;
    }
}
