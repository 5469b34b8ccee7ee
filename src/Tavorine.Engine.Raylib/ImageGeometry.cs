using System.Numerics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The pieces of picture an image draws inside its object's rectangle (object units, centred on the object):
/// the whole frame stretched (a trimmed picture's box at its place in the frame), fitted without distortion
/// when the aspect is preserved, nine pieces when sliced, cut to the filled share.
/// </summary>
public static class ImageGeometry
{
    public static List<UvQuad> Pieces(Image image, Vector2 size) => Pieces(image, image.Sprite?.Picture, size);

    /// <summary>The pieces the image draws when it shows <paramref name="picture"/> (null: a plain rectangle).</summary>
    public static List<UvQuad> Pieces(Image image, Picture? picture, Vector2 size)
    {
        var area = DrawnArea(picture, size, image.PreserveAspect && image.DrawMode == ImageDrawMode.Simple);
        List<UvQuad> pieces;
        if (picture == null) pieces = [Whole(area)];
        else if (image.DrawMode == ImageDrawMode.Sliced && !picture.Slice.IsEmpty)
            pieces = Sliced(picture, area, image.SliceScale);
        else pieces = [Simple(picture, area)];
        return Filled(pieces, area, image.Fill, image.FillAmount);
    }

    private static UvQuad Whole(Area area) => new(area.Left, area.Bottom, area.Right, area.Top, 0, 0, 1, 1);

    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public float Width => Right - Left;
        public float Height => Top - Bottom;
    }

    private static Area DrawnArea(Picture? picture, Vector2 size, bool preserveAspect)
    {
        float w = size.X, h = size.Y;
        if (preserveAspect && picture is { FrameWidth: > 0, FrameHeight: > 0 } && w > 0 && h > 0)
        {
            float frameAspect = picture.FrameWidth / (float)picture.FrameHeight;
            if (w / h > frameAspect) w = h * frameAspect;
            else h = w / frameAspect;
        }
        return new Area(-w / 2, -h / 2, w / 2, h / 2);
    }

    /// <summary>The frame spans the area; the picture's box sits at its offset inside the frame.</summary>
    private static UvQuad Simple(Picture picture, Area area)
    {
        float frameW = Math.Max(1, picture.FrameWidth), frameH = Math.Max(1, picture.FrameHeight);
        float sx = area.Width / frameW, sy = area.Height / frameH;
        float left = area.Left + picture.OffsetX * sx;
        float top = area.Top - picture.OffsetY * sy;
        return new UvQuad(left, top - picture.Height * sy, left + picture.Width * sx, top, 0, 0, 1, 1);
    }

    /// <summary>
    /// Nine pieces: corners keep their size (edge pixels times <paramref name="sliceScale"/>), edges stretch along
    /// one axis, the middle along both. Edges shrink together when the area is smaller than they are. The
    /// picture's own pixels are sliced; sliced pictures are not trimmed.
    /// </summary>
    private static List<UvQuad> Sliced(Picture picture, Area area, float sliceScale)
    {
        var slice = picture.Slice;
        float texW = picture.Width, texH = picture.Height;
        float left = slice.Left * sliceScale, right = slice.Right * sliceScale;
        float top = slice.Top * sliceScale, bottom = slice.Bottom * sliceScale;
        if (left + right > area.Width && left + right > 0)
        {
            float f = area.Width / (left + right);
            left *= f; right *= f;
        }
        if (top + bottom > area.Height && top + bottom > 0)
        {
            float f = area.Height / (top + bottom);
            top *= f; bottom *= f;
        }

        float[] xs = [area.Left, area.Left + left, area.Right - right, area.Right];
        float[] ys = [area.Top, area.Top - top, area.Bottom + bottom, area.Bottom];
        float[] us = [0, slice.Left / texW, 1 - slice.Right / texW, 1];
        float[] vs = [0, slice.Top / texH, 1 - slice.Bottom / texH, 1];

        var pieces = new List<UvQuad>(9);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var q = new UvQuad(xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1]);
                if (!q.IsEmpty) pieces.Add(q);
            }
        return pieces;
    }

    private static List<UvQuad> Filled(List<UvQuad> pieces, Area area, FillDirection fill, float amount)
    {
        if (fill == FillDirection.None) return pieces;
        float share = Math.Clamp(amount, 0, 1);
        return pieces
            .Select(q => fill == FillDirection.LeftToRight
                ? q.KeepLeftOf(area.Left + share * area.Width)
                : q.KeepBelow(area.Bottom + share * area.Height))
            .Where(q => !q.IsEmpty)
            .ToList();
    }
}
