using SkiaSharp;

namespace Tavorine.Art.Interface;

/// <summary>
/// The app's icon: the mascot on a rounded pastel tile, drawn at any size from the same shapes (no scaled bitmap),
/// for the desktop menus, the window, the Windows program and the macOS bundle.
/// </summary>
public static class AppIcon
{
    /// <summary>The drawing's own size; every other size is this one scaled.</summary>
    private const float DesignSize = 512;

    /// <summary>The icon as a PNG file of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no raster surface {size}x{size}");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size / DesignSize);
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("the PNG encoder gave no picture");
        return data.ToArray();
    }

    /// <summary>The icon as a picture, for the window's own icon.</summary>
    public static Engine.Pictures.Picture Picture(int size) =>
        Sketch.Draw("appIcon", size, size, c =>
        {
            c.Scale(size / DesignSize);
            Draw(c);
        });

    private static void Draw(SKCanvas c)
    {
        // A margin of a twentieth, as the desktop icon guidelines keep round a tile.
        var tile = new SKRoundRect(new SKRect(26, 26, 486, 486), 110);
        using var background = SKShader.CreateLinearGradient(new SKPoint(0, 26), new SKPoint(0, 486),
            [Pastel.LavenderPale, Pastel.PinkPale, Pastel.Pink], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true, Shader = background })
            c.DrawRoundRect(tile, fill);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Pastel.Plum })
            c.DrawRoundRect(tile, edge);

        const float scale = 400f / LoadingArt.MascotHeight;
        c.Save();
        c.Translate(256 - LoadingArt.MascotWidth * scale / 2, 262 - LoadingArt.MascotHeight * scale / 2);
        c.Scale(scale);
        LoadingArt.DrawMascot(c);
        c.Restore();
    }
}
