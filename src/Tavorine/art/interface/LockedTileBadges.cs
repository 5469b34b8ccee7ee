using System.Runtime.InteropServices;
using SkiaSharp;
using Tavorine.Engine.Pictures;
using static Tavorine.Art.Interface.Shapes;

namespace Tavorine.Art.Interface;

/// <summary>
/// The badges a locked item's button shows over the item: a tile-sized picture, clear in the middle so the
/// item shows through under a light veil, with the store or video badge in its lower right corner.
/// </summary>
public static class LockedTileBadges
{
    private const int Size = 160;
    private const int BadgeSize = 76;

    public static Picture Store(string name) => Over(name, Badges.StoreBadge("adImage"));

    public static Picture Video(string name) => Over(name, Badges.VideoBadge("adImage2"));

    private static Picture Over(string name, Picture badge) => Sketch.Draw(name, Size, Size, c =>
    {
        using (var veil = new SKPaint { Color = Pastel.White.Alpha(0.35f), IsAntialias = true })
            c.DrawPath(RoundRect(4, 4, Size - 8, Size - 8, 26), veil);
        using var image = ImageOf(badge);
        var corner = new SKRect(Size - BadgeSize - 2, Size - BadgeSize - 2, Size - 2, Size - 2);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(image, corner, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    });

    private static SKImage ImageOf(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(picture.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixels = new SKPixmap(info, handle.AddrOfPinnedObject(), picture.Width * 4);
            return SKImage.FromPixelCopy(pixels);
        }
        finally
        {
            handle.Free();
        }
    }
}
