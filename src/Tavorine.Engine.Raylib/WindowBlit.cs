using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Shows the canvas in the window by copying its pixels into the window's framebuffer, one for one (the canvas
/// is kept at the viewport's pixel size). On a software rasteriser a copy costs well under half of drawing the
/// canvas as a textured rectangle.
/// </summary>
internal static class WindowBlit
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the canvas to its viewport; framebuffers count rows from the bottom, as the canvas does.</summary>
    public static void Show(CanvasTarget canvas, Letterbox viewport, int windowPixelHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, canvas.FramebufferId);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int bottom = windowPixelHeight - viewport.Y - viewport.Height;
        BlitFramebuffer(0, 0, canvas.Width, canvas.Height, viewport.X, bottom, viewport.X + viewport.Width, bottom + viewport.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>
    /// Copies one area of the canvas (canvas pixels, top-left origin) to its place in the viewport; answers that
    /// place's bottom-left corner in window pixels counted from the bottom, as framebuffers count.
    /// </summary>
    public static (int X, int Y) ShowArea(CanvasTarget canvas, Letterbox viewport, int windowPixelHeight, PixelArea area)
    {
        var (sourceY, x, y) = Placement(canvas.Height, viewport, windowPixelHeight, area);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, canvas.FramebufferId);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(area.X, sourceY, area.Right, sourceY + area.Height, x, y, x + area.Width, y + area.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        return (x, y);
    }

    /// <summary>
    /// Where a canvas area lies in framebuffer terms (rows counted from the bottom): its lowest row in the canvas,
    /// and its bottom-left corner in the window.
    /// </summary>
    internal static (int SourceY, int X, int Y) Placement(int canvasHeight, Letterbox viewport, int windowPixelHeight, PixelArea area)
    {
        int sourceY = canvasHeight - area.Bottom;
        return (sourceY, viewport.X + area.X, windowPixelHeight - viewport.Y - viewport.Height + sourceY);
    }

    /// <summary>rlgl's copy (source and target corners, then the buffers); the bound version in Raylib-cs 7.0.2 lacks its arguments.</summary>
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int sourceX0, int sourceY0, int sourceX1, int sourceY1,
                                               int targetX0, int targetY0, int targetX1, int targetY1, int buffers);
}
