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

    public Picture ReadScreen()
    {
        var source = referenceDrawn ? reference : canvas;
        return source.IsReady ? TargetPixels.Read(source, opaque: true) : new Picture("screen", 0, 0, []);
    }

    public void Dispose() => reference.Dispose();
}
