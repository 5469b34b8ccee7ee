using System.Numerics;
using SkiaSharp;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// A picture of the character alone: its layers drawn off the screen at 2048 pixels high on a transparent
/// background (no background, floor, decorations or interface), trimmed to what it covers with a small margin,
/// stored as PNG. The window's size plays no part.
/// </summary>
public static class CharacterPicture
{
    public const int PixelHeight = 2048;
    public const int Margin = 24;

    /// <summary>The trimmed picture of the character object, or null when there is nothing to draw with or nothing drawn.</summary>
    public static Picture? Render(IObjectRenderer renderer, SceneObject character) =>
        RenderWhole(renderer, character) is { } full ? Trim(full, Margin) : null;

    /// <summary>The character object's whole <see cref="Area"/>, <see cref="PixelHeight"/> high, untrimmed.</summary>
    public static Picture? RenderWhole(IObjectRenderer renderer, SceneObject character)
    {
        LivelyCharacters.HoldStill();
        var (centre, size) = Area(character);
        return size.X <= 0 || size.Y <= 0 ? null : renderer.Render(character, centre, size, PixelHeight);
    }

    /// <summary>The rectangle, in the character's own units, that holds every layer.</summary>
    public static (Vector2 Centre, Vector2 Size) Area(SceneObject character)
    {
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var layer in character.Children)
        {
            var p = layer.LocalPosition;
            var half = layer.Size / 2 * new Vector2(MathF.Abs(layer.LocalScale.X), MathF.Abs(layer.LocalScale.Y));
            (left, right) = (MathF.Min(left, p.X - half.X), MathF.Max(right, p.X + half.X));
            (bottom, top) = (MathF.Min(bottom, p.Y - half.Y), MathF.Max(top, p.Y + half.Y));
        }
        return left > right ? (Vector2.Zero, Vector2.Zero) : (new((left + right) / 2, (bottom + top) / 2), new(right - left, top - bottom));
    }

    /// <summary>Cuts the picture down to <see cref="TrimBox"/>; an empty picture stays as it is.</summary>
    public static Picture Trim(Picture picture, int margin)
    {
        if (TrimBox(picture, margin) is not { } box) return picture;
        var rgba = new byte[box.Width * box.Height * 4];
        for (int y = 0; y < box.Height; y++)
            picture.Rgba.AsSpan(((box.Top + y) * picture.Width + box.Left) * 4, box.Width * 4).CopyTo(rgba.AsSpan(y * box.Width * 4));
        return new Picture(picture.Name, box.Width, box.Height, rgba);
    }

    /// <summary>The box of the picture's not fully transparent pixels plus a margin, inside the picture; null when it is empty.</summary>
    public static SKRectI? TrimBox(Picture picture, int margin)
    {
        int minX = picture.Width, minY = picture.Height, maxX = -1, maxY = -1;
        var rgba = picture.Rgba;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                if (rgba[(y * picture.Width + x) * 4 + 3] == 0) continue;
                (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
                (minY, maxY) = (Math.Min(minY, y), Math.Max(maxY, y));
            }
        if (maxX < 0) return null;
        return new SKRectI(Math.Max(0, minX - margin), Math.Max(0, minY - margin),
                           Math.Min(picture.Width, maxX + margin + 1), Math.Min(picture.Height, maxY + margin + 1));
    }

    public static byte[] EncodePng(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba) ?? throw new IOException("the picture could not be prepared for encoding");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the PNG encoder gave no picture");
        return data.ToArray();
    }
}
