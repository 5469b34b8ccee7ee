using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Reads the canvas just drawn (the viewport without the bars) back from its render texture, or, in a frame
/// that asked for it, from a drawing of the same frame at the canvas's reference size.
/// </summary>
internal sealed class RenderTextureScreenReader(CanvasTarget canvas) : IScreenReader, IDisposable
{
    private readonly CanvasTarget reference = new();
    private bool requested;
    private bool referenceDrawn;

    public (int Width, int Height) Size => (canvas.Width, canvas.Height);

    public void RequestReferenceSize() => requested = true;

    /// <summary>Draws the frame again at the reference size when this frame asked for it; call after the canvas is drawn.</summary>
    public void DrawReferenceIfRequested(SceneRenderer renderer, Runtime runtime, Raylib_cs.Color clear)
    {
        if (!requested) return;
        requested = false;
        reference.EnsureSize((int)Canvas.Width, (int)Canvas.Height);
        if (!reference.IsReady) return;
        renderer.Draw(runtime, reference, clear, complete: true);
        referenceDrawn = true;
    }

    /// <summary>After the end-of-frame readers ran: the reference drawing is let go until it is asked for again.</summary>
    public void EndFrame()
    {
        if (!referenceDrawn) return;
        referenceDrawn = false;
        reference.Dispose();
    }

    public unsafe Picture ReadScreen()
    {
        var source = referenceDrawn ? reference : canvas;
        if (!source.IsReady) return new Picture("screen", 0, 0, []);
        var image = Raylib_cs.Raylib.LoadImageFromTexture(source.Texture);
        try
        {
            int w = image.Width, h = image.Height;
            var pixels = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var rgba = new byte[w * h * 4];
            int row = w * 4;
            // The texture's first row is the bottom of the picture.
            for (int y = 0; y < h; y++) pixels.Slice((h - 1 - y) * row, row).CopyTo(rgba.AsSpan(y * row, row));
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return new Picture("screen", w, h, rgba);
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }

    public void Dispose() => reference.Dispose();
}
