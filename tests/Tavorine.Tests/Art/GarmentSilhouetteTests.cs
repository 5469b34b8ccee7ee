/*
 * Compares the painted shapes of garments and hair within a set and fails when two are nearly the
 * same. Mask paints an item's layers onto one small frame and keeps only which pixels are covered,
 * so colour plays no part; Overlap then scores each pair of masks. The masks of a set share one
 * frame size, which lets Overlap compare them index by index.
 */
using SkiaSharp;
using Tavorine.Art.Characters;

namespace Tavorine.Tests.Art;

/// <summary>Garments and hair of one category must be told apart by their outline, not only by their colours and trims.</summary>
public class GarmentSilhouetteTests
{
    private const float Scale = 0.25f;

    /// <summary>Two outlines that overlap this much (intersection over union) read as the same garment.</summary>
    private const double SameOutline = 0.985;

    /// <summary>
    /// Free items (false) and catalogue items (true) form separate sets, so a free item is not
    /// compared with a catalogue one.
    /// </summary>
    public static TheoryData<string, bool> Sets()
    {
        var sets = new TheoryData<string, bool>();
        foreach (var category in new[] { "camiseta", "vestido", "sueter", "shorts", "pantalon", "zapatos", "mediasCortas", "cabelloFrente", "cabelloAtras", "colitas" })
        {
            sets.Add(category, false);
            sets.Add(category, true);
        }
        return sets;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void No_two_items_of_a_set_share_one_outline(string name, bool catalogue)
    {
        var category = CharacterCategories.Find(name)!;
        var masks = Enumerable.Range(0, category.Count(catalogue)).Select(i => Mask(category, new ItemRef(name, catalogue, i))).ToList();
        var same = new List<string>();
        // Starting b after a visits each pair once. Matches are gathered first, so one failure
        // names them all.
        for (int a = 0; a < masks.Count; a++)
            for (int b = a + 1; b < masks.Count; b++)
                if (Overlap(masks[a], masks[b]) >= SameOutline) same.Add($"{a}~{b}");
        Assert.True(same.Count == 0, $"{name}{(catalogue ? " catalogue" : "")}: items with the same outline: {string.Join(", ", same)}");
    }

    /// <summary>Which pixels of a coarse frame the item's layers cover.</summary>
    private static bool[] Mask(PartCategory category, ItemRef item)
    {
        var art = category.Paint(item);
        using var surface = PartCanvas.NewFrameSurface(Scale);
        PartCanvas.PaintFrame(surface, Scale, c =>
        {
            foreach (int layer in category.DrawOrder) art.Layer(layer)?.Invoke(c);
        });
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var mask = new bool[pixels.Length];
        // The top byte of the 32-bit pixel is its alpha; faint edges and shadows up to 128 do not
        // count as covered.
        for (int i = 0; i < pixels.Length; i++) mask[i] = (pixels[i] >> 24) > 128;
        return mask;
    }

    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        // Two empty masks count as equal, so items that paint nothing are reported. Otherwise 90
        // shared pixels out of 100 covered by either give 0.9, below the limit.
        return either == 0 ? 1 : both / (double)either;
    }
}
