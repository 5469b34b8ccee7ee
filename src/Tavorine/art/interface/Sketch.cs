using SkiaSharp;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>Turns drawing code into <see cref="Picture"/>s: a transparent raster canvas kept premultiplied, as drawn.</summary>
public static class Sketch
{
    public static Picture Draw(string name, int width, int height, Action<SKCanvas> draw, SliceBorder slice = default)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no raster surface {width}x{height}");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var pixmap = surface.PeekPixels();
        return Picture.FromPremultiplied(name, width, height, PartCanvas.PremultipliedBox(pixmap, new SKRectI(0, 0, width, height)), width, height, 0, 0, slice);
    }

    /// <summary>Records drawing once so it can be replayed at any scale (item pictures and their tiles).</summary>
    public static SKPicture Record(float width, float height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        draw(canvas);
        return recorder.EndRecording();
    }
}
