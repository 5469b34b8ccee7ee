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
    public static void Draw(SKCanvas c, IArtSection art, CharacterLook look)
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

    private static void DrawLayer(SKCanvas c, IArtSection art, ItemRef item, int layer, SKColor[] tints)
    {
        var picture = art.Draw($"{PartPath.Root}/{item.Category}/{item.LayerName(layer)}");
        if (picture != null) DrawTinted(c, picture, layer < tints.Length ? tints[layer] : SKColors.White);
    }

    /// <summary>A layer picture at its place in the frame, one unit per pixel of <paramref name="c"/> whatever its own scale.</summary>
    public static void DrawTinted(SKCanvas c, Picture picture, SKColor tint)
    {
        float unit = CharacterFrame.Width / (float)Math.Max(1, picture.FrameWidth);
        DrawTinted(c, picture, tint, SKRect.Create(picture.OffsetX * unit, picture.OffsetY * unit, picture.Width * unit, picture.Height * unit));
    }

    public static void DrawTinted(SKCanvas c, Picture picture, SKColor tint, float x, float y) =>
        DrawTinted(c, picture, tint, SKRect.Create(x, y, picture.Width, picture.Height));

    private static void DrawTinted(SKCanvas c, Picture picture, SKColor tint, SKRect at)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba);
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        c.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
