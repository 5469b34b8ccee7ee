using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

public class ColourModelTests
{
    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string> UncolouredCategories() =>
        new(CharacterArtCatalogue.All.Where(c => !CharacterCategories.Find(c)!.Colourable));

    /// <summary>The mean colour of the item's pixels, each counted by its coverage, so the size drawn at does not matter.</summary>
    private static (double R, double G, double B) MeanColour(byte[] rgba)
    {
        double r = 0, g = 0, b = 0, n = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // Weighting by alpha keeps transparent pixels out of the mean. One opaque white pixel
            // beside an empty one gives 255, not 127.5.
            double a = rgba[i + 3];
            r += rgba[i] * a; g += rgba[i + 1] * a; b += rgba[i + 2] * a;
            n += a;
        }
        // A fully transparent picture has no weight to divide by and counts as black.
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    /// <summary>The item's layers as the character wears them at the white tint, back to front, over their common box.</summary>
    private byte[] Worn(PartCategory category, ItemRef item)
    {
        // The layers of one item share one scale, so their own pixels are composed as they are.
        var layers = category.DrawOrder
            .Select(layer => art.Draw($"Sprites/{item.Category}/{item.LayerName(layer)}"))
            .OfType<Picture>().ToList();
        // The common box is the union of the layers' boxes in the frame. Min and Max throw when no
        // layer was found, so an item without pictures fails the test.
        int left = layers.Min(p => p.OffsetX), top = layers.Min(p => p.OffsetY);
        int right = layers.Max(p => p.OffsetX + p.Width), bottom = layers.Max(p => p.OffsetY + p.Height);
        var info = new SKImageInfo(right - left, bottom - top, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia draws on a premultiplied surface, and ReadPixels converts to the straight alpha of
        // info, the form MeanColour expects.
        using var surface = SKSurface.Create(info.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        foreach (var picture in layers)
            CharacterPortrait.DrawTinted(surface.Canvas, picture, SKColors.White, picture.OffsetX - left, picture.OffsetY - top);
        var pixels = new byte[info.BytesSize];
        // Pinning stops the garbage collector from moving the array while Skia writes through its
        // raw address.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    [Theory]
    [MemberData(nameof(UncolouredCategories))]
    public void A_part_without_a_colour_button_is_worn_in_the_colours_of_its_tile(string name)
    {
        var category = CharacterCategories.Find(name)!;
        foreach (bool catalogue in new[] { false, true })
            for (int i = 0; i < category.Count(catalogue); i++)
            {
                var item = new ItemRef(name, catalogue, i);
                // The face a pale item's tile shows it on is not the item's colour.
                var drawn = category.TileBackdrop(item) != null
                    ? TileRenderer.Render(category, item, backdrop: false)
                    : art.DrawAt($"Sprites/{name}/{item.Prefix}", i);
                var tile = MeanColour(drawn!.Rgba);
                var worn = MeanColour(Worn(category, item));
                double gap = Math.Max(Math.Abs(tile.R - worn.R), Math.Max(Math.Abs(tile.G - worn.G), Math.Abs(tile.B - worn.B)));
                Assert.True(gap < 24, $"{item.ItemName}: tile {tile} but worn {worn}");
            }
    }
}
