using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>Paints one picture layer of an item onto a canvas in character-frame units (y up).</summary>
internal delegate void LayerPainter(SKCanvas canvas);

/// <summary>
/// The painters of an item's picture layers, indexed by layer number; a null entry is a layer the item does not
/// have. Layer 0 always exists.
/// </summary>
internal sealed class ItemArt
{
    private readonly LayerPainter?[] layers;

    public ItemArt(LayerPainter layer0, LayerPainter? layer1 = null, LayerPainter? layer2 = null) =>
        layers = [layer0, layer1, layer2];

    public LayerPainter? Layer(int layer) => layer >= 0 && layer < layers.Length ? layers[layer] : null;
}
