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

    /// <summary>rlgl's copy (source and target corners, then the buffers); the bound version in Raylib-cs 7.0.2 lacks its arguments.</summary>
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int sourceX0, int sourceY0, int sourceX1, int sourceY1,
                                               int targetX0, int targetY0, int targetX1, int targetY1, int buffers);
}
