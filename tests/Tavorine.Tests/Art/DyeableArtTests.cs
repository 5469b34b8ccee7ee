/*
 * Checks the fabric pictures that carry an item's dyeable area, and the dyeing itself. Kept art is
 * fetched by path (category, layer, index); a picture's Fabric delegate gives its dyeable part,
 * and Dye.Dyed gives a recoloured picture whose pixels are compared with the designed ones. The
 * last test renders its own painter twice, as a layer and as fabric. Pixel positions are byte
 * offsets of a pixel's red value, with alpha three bytes later.
 */
using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

public class DyeableArtTests
{
    private readonly KeptArt pack = KeptArt.Characters;

    public static TheoryData<string> Wearables() => new(CharacterPictures.DyeableParts.Split('_'));

    /// <summary>The first few items of a category that have the layer, as their pictures.</summary>
    private IEnumerable<Picture> Layers(string category, int layer, int items = 6)
    {
        // An index without a picture is skipped, not treated as the end, so fewer than the
        // requested number may come back.
        for (int i = 0; i < items; i++)
            if (pack.Draw($"Sprites/{category}/{category}_{layer}_{i}") is { } picture) yield return picture;
    }

    private static int MainLayer(string category) => CharacterArtCatalogue.Singles.Contains(category) ? 0 : 1;

    /// <summary>
    /// Dividing by alpha undoes the premultiplying: 100 at alpha 200 gives 0.5. Alpha must not be
    /// zero; the caller passes only pixels whose designed alpha is 255.
    /// </summary>
    private static float Lightness(byte[] px, int i) =>
        Dye.Lightness(px[i] / (float)px[i + 3], px[i + 1] / (float)px[i + 3], px[i + 2] / (float)px[i + 3]);

    [Theory]
    [MemberData(nameof(Wearables))]
    public void Every_wearable_layer_has_a_fabric_lying_on_its_picture(string category)
    {
        // Distinct stops single-layer categories, whose main layer is 0, from being checked twice.
        foreach (int layer in new[] { 0, MainLayer(category) }.Distinct())
            foreach (var designed in Layers(category, layer))
            {
                // A missing Fabric delegate gives null here, which fails the type check too.
                var fabric = Assert.IsType<Picture>(designed.Fabric?.Invoke());
                Assert.True(fabric.OffsetX >= designed.OffsetX && fabric.OffsetY >= designed.OffsetY
                            && fabric.OffsetX + fabric.Width <= designed.OffsetX + designed.Width
                            && fabric.OffsetY + fabric.Height <= designed.OffsetY + designed.Height, $"{designed.Name}: fabric outside the picture");
                Assert.Equal((designed.FrameWidth, designed.FrameHeight), (fabric.FrameWidth, fabric.FrameHeight));
            }
    }

    [Fact]
    public void Parts_the_colour_tints_have_no_fabric()
    {
        foreach (var path in new[] { "Sprites/cabelloFrente/cabelloFrente_0_31", "Sprites/ojos/ojos_1_13", "Sprites/base/base_0_0" })
            Assert.Null(pack.Draw(path)!.Fabric);
    }

    public static TheoryData<string, int, int> DyedItems() => new()
    {
        { "vestido", 1, 2 }, { "vestido", 0, 6 }, { "camiseta", 1, 3 }, { "zapatos", 1, 1 }, { "gorro", 1, 0 }, { "alas", 0, 2 }, { "cuernos", 0, 4 },
    };

    /// <summary>Shading stays shading: among the fabric's opaque pixels, a lighter one as designed is never darker dyed.</summary>
    [Theory]
    [MemberData(nameof(DyedItems))]
    public void A_dye_keeps_the_items_lightness_order(string category, int layer, int index)
    {
        var designed = pack.Draw($"Sprites/{category}/{category}_{layer}_{index}")!;
        var before = designed.PremultipliedRgba;
        foreach (var dye in new[] { ColorRgba.FromBytes(255, 228, 236), ColorRgba.FromBytes(230, 40, 60), ColorRgba.FromBytes(40, 50, 140) })
        {
            var after = Dye.Dyed(designed, dye).PremultipliedRgba;
            var opaque = Enumerable.Range(0, before.Length / 4).Select(i => i * 4).Where(i => before[i + 3] == 255).ToList();
            var order = opaque.OrderBy(i => Lightness(before, i)).ToList();
            // Despite its name, this holds the highest dyed lightness so far. Comparing with it,
            // not with the previous pixel, stops small drops from adding up: after 0.500, the
            // tolerance of about 0.0098 accepts 0.491 and rejects 0.489.
            float darkest = 0;
            int changed = 0;
            foreach (int i in order)
            {
                float now = Lightness(after, i);
                Assert.True(now >= darkest - 2.5f / 255, $"{designed.Name} in {dye}: a lighter pixel came out darker");
                darkest = Math.Max(darkest, now);
                if (Math.Abs(now - Lightness(before, i)) > 0.05f) changed++;
            }
            Assert.True(changed > opaque.Count / 4, $"{designed.Name} in {dye}: the dye hardly shows");
            // The tenth percentile and the median by designed lightness. They are compared only
            // where the design itself separates them by over 0.05. An empty list cannot get here,
            // since 0 > 0 fails the assertion above.
            int shade = order[order.Count / 10], middle = order[order.Count / 2];
            if (Lightness(before, shade) < Lightness(before, middle) - 0.05f)
                Assert.True(Lightness(after, shade) < Lightness(after, middle) - 0.02f, $"{designed.Name} in {dye}: its shading was flattened");
        }
    }

    [Fact]
    public void What_a_painter_keeps_is_left_out_of_the_fabric()
    {
        LayerPainter painter = c =>
        {
            Brush.Fill(c, PathKit.Circle(0, 300, 120), Tones.Fill);
            Fabric.Keep(c, k => Brush.Fill(k, PathKit.Circle(0, 300, 40), new SKColor(240, 200, 60)));
        };
        var fabric = PartCanvas.RenderFabric("test", painter, Tones.Fill)!;
        var designed = PartCanvas.RenderLayer("test", painter)!;
        // The middle of the designed picture, moved into the fabric's own coordinates through both
        // offsets, because the two pictures may be cropped differently.
        int centre = ((designed.OffsetY + designed.Height / 2 - fabric.OffsetY) * fabric.Width + designed.OffsetX + designed.Width / 2 - fabric.OffsetX) * 4;
        int ring = centre + 80 * 4;
        Assert.Equal(0, fabric.Rgba[centre + 3]);
        Assert.Equal(255, fabric.Rgba[ring + 3]);
    }
}
