using System.Runtime.InteropServices;
using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>Turns drawing code into <see cref="Picture"/>s: a transparent raster canvas read back as straight alpha.</summary>
public static class Sketch
{
    public static Picture Draw(string name, int width, int height, Action<SKCanvas> draw, SliceBorder slice = default)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no raster surface {width}x{height}");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return new Picture(name, width, height, ReadStraightAlpha(surface, width, height)) { Slice = slice };
    }

    /// <summary>Records drawing once so it can be replayed at any scale (item pictures and their tiles).</summary>
    public static SKPicture Record(float width, float height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        draw(canvas);
        return recorder.EndRecording();
    }

    private static byte[] ReadStraightAlpha(SKSurface surface, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("could not read back the drawn pixels");
        }
        finally
        {
            handle.Free();
        }
        return rgba;
    }
}
