using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Export;

/// <summary>
/// The character alone as an SVG picture: every shown layer in drawing order, each drawn by the same painter
/// that draws its picture, placed, mirrored and tinted as on screen, over a transparent background, framed as
/// the transparent PNG is: its <see cref="CharacterPicture.Area"/> <see cref="CharacterPicture.PixelHeight"/> pixels
/// high, cut to <paramref name="crop"/> (the PNG's trimmed box) when one is given. A layer the art pack does not
/// draw by code (a picture of the user's own) goes in as its picture; a dyed layer is its painter's paths twice,
/// as designed and, where its fabric lies, through a filter that dyes them as the screen's dye does.
/// </summary>
public static class VectorCharacter
{
    /// <summary>The SVG document; null when the character shows nothing.</summary>
    public static string? Svg(SceneObject character, SKRectI? crop = null)
    {
        if (Page(character, crop) is not { } page) return null;
        var body = new StringBuilder();
        int n = 0;
        foreach (var layer in Layers(character, page))
        {
            string id = $"L{n++}_";
            body.Append(CultureInfo.InvariantCulture, $"<g id=\"{id}{Attribute(layer.Name)}\"");
            if (layer.Tint.A < 1) body.Append(CultureInfo.InvariantCulture, $" opacity=\"{layer.Tint.A:0.###}\"");
            body.Append('>');
            body.Append(layer switch
            {
                { Painter: { } painter, Dye: { } dye } => SvgLayer.Dyed(painter, Fabric.MarkedForVector(painter), layer.PainterToPage, page.Width, page.Height, dye, id),
                { Painter: { } painter } => SvgLayer.Draw(c => painter(c), layer.PainterToPage, page.Width, page.Height, layer.Tint, id),
                _ => Embedded(layer.Picture, layer.PictureToPage, layer.Tint),
            });
            body.Append("</g>\n");
        }
        return $"""
            <?xml version="1.0" encoding="utf-8"?>
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{page.Width}" height="{page.Height}" viewBox="0 0 {page.Width} {page.Height}">
            {body}</svg>
            """;
    }

    /// <summary>The box of the page, in pixels, that shows the rectangle of <paramref name="size"/> around <paramref name="centre"/> (character units).</summary>
    public static SKRectI? PageBox(SceneObject character, System.Numerics.Vector2 centre, System.Numerics.Vector2 size)
    {
        if (Page(character, null) is not { } page) return null;
        var box = page.CharacterToPage.MapRect(SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y));
        return SKRectI.Round(box);
    }

    /// <summary>
    /// The same layers drawn into pixels by the same painters (straight RGBA, top row first), so the PNG and the
    /// SVG of a character are one drawing; null when the character shows nothing.
    /// </summary>
    public static Picture? Raster(SceneObject character, SKRectI? crop = null)
    {
        if (Page(character, crop) is not { } page) return null;
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var layer in Layers(character, page)) DrawLayer(canvas, layer, page);
        }
        return new Picture(character.Name, page.Width, page.Height, bitmap.Bytes);
    }

    private static void DrawLayer(SKCanvas canvas, PlacedLayer layer, PageFrame page)
    {
        if (layer is { Painter: { } dyedPainter, Dye: { } dye })
        {
            DrawDyed(canvas, dyedPainter, layer.PainterToPage, page, dye, layer.Tint.A);
            return;
        }
        var t = layer.Tint;
        using var filter = SKColorFilter.CreateBlendMode(new SKColor(ColorRgba.ToByte(t.R), ColorRgba.ToByte(t.G), ColorRgba.ToByte(t.B)), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter, Color = SKColors.White.WithAlpha(ColorRgba.ToByte(t.A)) };
        canvas.SaveLayer(paint);
        if (layer.Painter is { } painter && layer.Dye == null)
        {
            canvas.SetMatrix(layer.PainterToPage);
            painter(canvas);
        }
        else if (layer.Picture is { Width: > 0, Height: > 0 } picture)
        {
            var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(info, picture.Rgba);
            canvas.SetMatrix(layer.PictureToPage);
            if (image != null) canvas.DrawImage(image, picture.OffsetX, picture.OffsetY, new SKSamplingOptions(SKFilterMode.Linear));
        }
        canvas.Restore();
    }

    /// <summary>
    /// A dyed layer drawn at the page's own density: its painter as designed, dyed where its fabric (the painter
    /// marking what is fabric, drawn at the same density) lies, as the screen dyes its picture.
    /// </summary>
    private static void DrawDyed(SKCanvas canvas, LayerPainter painter, SKMatrix toPage, PageFrame page, LayerDye dye, float opacity)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var designed = new SKBitmap(info);
        using var fabric = new SKBitmap(info);
        var t = dye.DesignTint;
        using (var tint = SKColorFilter.CreateBlendMode(new SKColor(ColorRgba.ToByte(t.R), ColorRgba.ToByte(t.G), ColorRgba.ToByte(t.B)), SKBlendMode.Modulate))
        using (var paint = new SKPaint { ColorFilter = tint })
        using (var c = new SKCanvas(designed))
        {
            c.Clear(SKColors.Transparent);
            c.SaveLayer(paint);
            c.SetMatrix(toPage);
            painter(c);
            c.Restore();
        }
        using (var c = new SKCanvas(fabric))
        {
            c.Clear(SKColors.Transparent);
            c.SetMatrix(toPage);
            Fabric.Marked(painter)(c);
        }
        byte grey = (byte)Math.Clamp(MathF.Round(dye.BaseLightness * 255f), 0, 255);
        var coverage = fabric.Bytes;
        for (int i = 0; i + 3 < coverage.Length; i += 4) coverage[i] = coverage[i + 1] = coverage[i + 2] = coverage[i + 3] == 0 ? (byte)0 : grey;
        var pixels = designed.Bytes;
        Dye.Apply(pixels, page.Width, page.Height, 0, 0, coverage, page.Width, page.Height, 0, 0, dye.Colour);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(ColorRgba.ToByte(opacity)) };
        canvas.ResetMatrix();
        if (image != null) canvas.DrawImage(image, 0, 0, faded);
    }

    /// <summary>
    /// One shown layer placed on the page: its painter (null for a picture the art pack does not draw by code)
    /// with the matrix from frame units to page pixels, its picture with the matrix from frame pixels, and the
    /// colour it is multiplied by (the image's colour times the tint drawn into its picture).
    /// </summary>
    internal sealed record PlacedLayer(string Name, LayerPainter? Painter, SKMatrix PainterToPage, Picture Picture, SKMatrix PictureToPage, ColorRgba Tint,
                                       LayerDye? Dye = null);

    /// <summary>
    /// The dye a layer wears: its colour, the base lightness of its fabric (see <see cref="Engine.Pictures.Dye"/>)
    /// and the tint drawn into its designed picture. The layer's own picture is then the dyed one.
    /// </summary>
    internal sealed record LayerDye(ColorRgba Colour, float BaseLightness, ColorRgba DesignTint);

    /// <summary>The base lightness a fabric picture holds as its grey level; null for a fabric that covers nothing.</summary>
    private static float? BaseLightness(Picture? fabric)
    {
        if (fabric == null) return null;
        var rgba = fabric.Rgba;
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] > 0) return rgba[i - 3] / 255f;
        return null;
    }

    /// <summary>The page in pixels: the area <see cref="CharacterPicture.PixelHeight"/> high, cut to the crop.</summary>
    internal readonly record struct PageFrame(int Width, int Height, SKMatrix CharacterToPage);

    internal static PageFrame? Page(SceneObject character, SKRectI? crop)
    {
        var (centre, size) = CharacterPicture.Area(character);
        if (size.X <= 0 || size.Y <= 0) return null;
        float scale = CharacterPicture.PixelHeight / size.Y;
        var box = crop ?? new SKRectI(0, 0, (int)MathF.Round(size.X * scale), CharacterPicture.PixelHeight);
        var toPage = SKMatrix.CreateTranslation(-box.Left, -box.Top)
            .PreConcat(SKMatrix.CreateScale(scale, -scale))
            .PreConcat(SKMatrix.CreateTranslation(-(centre.X - size.X / 2), -(centre.Y + size.Y / 2)));
        return new PageFrame(box.Width, box.Height, toPage);
    }

    internal static IEnumerable<PlacedLayer> Layers(SceneObject character, PageFrame page)
    {
        if (!Matrix4x4.Invert(character.WorldMatrix, out var toCharacter)) yield break;
        foreach (var (layer, image, sprite) in ShownLayers(character))
        {
            var pictureToPage = page.CharacterToPage.PreConcat(Affine(layer.WorldMatrix * toCharacter)).PreConcat(FramePixelsToLayer(layer.Size, sprite));
            var vector = CharacterArt.Vector(sprite.Name);
            var unitsToPixels = FrameUnitsToPixels(sprite.Width / (float)CharacterFrame.Width);
            if (sprite.Picture.Fabric is { } fabricOf && !Dye.ShowsDesign(image.Color))
            {
                var dyed = Dye.Dyed(sprite.Picture, image.Color with { A = 1 });
                var dye = vector is { } v && BaseLightness(fabricOf()) is { } lightness ? new LayerDye(image.Color with { A = 1 }, lightness, Rgba(v.Tint)) : null;
                yield return new PlacedLayer(layer.Name, dye == null ? null : vector?.Painter, pictureToPage.PreConcat(unitsToPixels), dyed, pictureToPage,
                                             ColorRgba.White with { A = image.Color.A }, dye);
                continue;
            }
            var tint = vector is { Tint: var t } ? image.Color * Rgba(t) : image.Color;
            yield return new PlacedLayer(layer.Name, vector?.Painter, pictureToPage.PreConcat(unitsToPixels), sprite.Picture, pictureToPage, tint);
        }
    }

    /// <summary>The shown images with a picture, in the order the screen draws them: an object, then its children.</summary>
    private static IEnumerable<(SceneObject Layer, Image Image, Sprite Sprite)> ShownLayers(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            if (child.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } image && image.Color.A > 0 && !sprite.Picture.IsBlank)
                yield return (child, image, sprite);
            foreach (var inner in ShownLayers(child)) yield return inner;
        }
    }

    /// <summary>Painters draw in frame units, y up; pictures hold frame pixels (as many per unit as the picture was drawn at), y down.</summary>
    private static SKMatrix FrameUnitsToPixels(float pixelsPerUnit) =>
        SKMatrix.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            .PreConcat(SKMatrix.CreateTranslation(-PartCanvas.FrameLeft, -CharacterFrame.Top));

    /// <summary>A picture's full frame stretched over the layer's rectangle, centred on the layer, y up.</summary>
    private static SKMatrix FramePixelsToLayer(Vector2 size, Sprite sprite) =>
        SKMatrix.CreateTranslation(-size.X / 2, size.Y / 2)
            .PreConcat(SKMatrix.CreateScale(size.X / Math.Max(1, sprite.Width), -size.Y / Math.Max(1, sprite.Height)));

    private static SKMatrix Affine(Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    /// <summary>The picture itself, multiplied by the tint, as a PNG placed at its offset in the frame.</summary>
    private static string Embedded(Picture picture, SKMatrix frameToPage, ColorRgba tint)
    {
        if (picture.Width <= 0 || picture.Height <= 0) return "";
        var rgba = (byte[])picture.Rgba.Clone();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)MathF.Round(rgba[i] * Math.Clamp(tint.R, 0, 1));
            rgba[i + 1] = (byte)MathF.Round(rgba[i + 1] * Math.Clamp(tint.G, 0, 1));
            rgba[i + 2] = (byte)MathF.Round(rgba[i + 2] * Math.Clamp(tint.B, 0, 1));
        }
        string png = Convert.ToBase64String(CharacterPicture.EncodePng(new Picture(picture.Name, picture.Width, picture.Height, rgba)));
        var m = frameToPage;
        return string.Create(CultureInfo.InvariantCulture,
            $"<image x=\"{picture.OffsetX}\" y=\"{picture.OffsetY}\" width=\"{picture.Width}\" height=\"{picture.Height}\" transform=\"matrix({m.ScaleX} {m.SkewY} {m.SkewX} {m.ScaleY} {m.TransX} {m.TransY})\" xlink:href=\"data:image/png;base64,{png}\"/>");
    }

    private static ColorRgba Rgba(SKColor c) => ColorRgba.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);

    private static string Attribute(string text) =>
        new(text.Where(ch => char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-').ToArray());
}
