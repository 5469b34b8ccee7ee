using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Characters;

/// <summary>
/// Composites a <see cref="CharacterLook"/> from the real layer pictures, in the default layer order, each
/// picture multiplied by its colour and placed at its offset in the frame, as the editor shows the character.
/// </summary>
internal static class CharacterPortrait
{
    /// <summary>Draws the character with the frame's top-left at (0, 0) of <paramref name="c"/>, 1 unit per pixel.</summary>
    public static void Draw(SKCanvas c, CharacterArt art, CharacterLook look)
    {
        foreach (var name in CharacterLayers.DefaultOrder)
        {
            if (look.TryGet(name, out var item, out var tints) && CharacterCategories.Find(name) is { } category)
                foreach (int layer in category.DrawOrder)
                    if (name != "base" || layer == 0) DrawLayer(c, art, item, layer, tints);
            if (name == Underwear.Holder && look.TryGet("base", out var body, out var bodyTints))
                foreach (int layer in new[] { Underwear.BloomersLayer, Underwear.CamisoleLayer })
                    if (Underwear.Shows(layer, look.Wears)) DrawLayer(c, art, body, layer, bodyTints);
        }
    }

    private static void DrawLayer(SKCanvas c, CharacterArt art, ItemRef item, int layer, SKColor[] tints)
    {
        var picture = art.Draw($"{PartPath.Root}/{item.Category}/{item.LayerName(layer)}");
        if (picture != null) DrawTinted(c, picture, layer < tints.Length ? tints[layer] : SKColors.White);
    }

    public static void DrawTinted(SKCanvas c, Picture picture, SKColor tint) =>
        DrawTinted(c, picture, tint, picture.OffsetX, picture.OffsetY);

    public static void DrawTinted(SKCanvas c, Picture picture, SKColor tint, float x, float y)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba);
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        c.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
