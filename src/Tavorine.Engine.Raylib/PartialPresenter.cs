using System.Runtime.InteropServices;
using Raylib_cs;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Shows frames in the window area by area on a software renderer. There every pixel shown costs the processor,
/// and a swap of buffers copies the whole window however little of the canvas changed. Where the renderer is
/// Mesa's software one on X11 and offers GLX_MESA_copy_sub_buffer, a frame is shown by copying only the areas it
/// drew: from the canvas into the window's back buffer, and from the back buffer to the screen. The buffers are
/// never swapped, so the back buffer always holds the whole picture shown. Elsewhere (a graphics card, another
/// window system) <see cref="TryStart"/> answers null and the window swaps its buffers as usual.
/// </summary>
internal sealed unsafe class PartialPresenter
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];
    private const uint RendererName = 0x1F01;
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display, drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    private int bufferWidth, bufferHeight;

    /// <summary>Whether the back buffer holds the whole picture shown (not so after a swap).</summary>
    public bool HoldsWhole { get; private set; }

    private PartialPresenter(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>The presenter for the window's current context, or null when its renderer or system has no use for one.</summary>
    public static PartialPresenter? TryStart()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            string renderer = Marshal.PtrToStringAnsi(GetString(RendererName)) ?? "";
            if (!SoftwareRenderers.Any(r => renderer.Contains(r, StringComparison.OrdinalIgnoreCase))) return null;
            nint display = GetCurrentDisplay(), drawable = GetCurrentDrawable();
            if (display == 0 || drawable == 0) return null;
            string extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;
            nint copy = GetProcAddress("glXCopySubBufferMESA");
            if (copy == 0) return null;
            Log.Info($"The window shows only the changed parts of each frame ({renderer}).");
            return new PartialPresenter(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the window is no longer the size of the renderer's buffers. The software renderer sizes them anew only
    /// at a swap of buffers, and a copy from buffers of another size than the window's is refused by the X server,
    /// which ends the process: a window just opened or resized must be shown by a swap first.
    /// </summary>
    public bool NeedsSwap(int windowWidth, int windowHeight) => (windowWidth, windowHeight) != (bufferWidth, bufferHeight);

    /// <summary>Notes a frame shown by a swap of buffers: the buffers have the window's size, the back buffer no picture.</summary>
    public void Swapped(int windowWidth, int windowHeight)
    {
        (bufferWidth, bufferHeight) = (windowWidth, windowHeight);
        HoldsWhole = false;
    }

    /// <summary>
    /// Shows a frame: the canvas <paramref name="areas"/> (canvas pixels, top-left origin), or, when null, the whole
    /// canvas with the bars around it; the whole too while the back buffer does not hold it. The default framebuffer
    /// must be bound.
    /// </summary>
    public void Show(CanvasTarget canvas, Letterbox viewport, int windowWidth, int windowHeight, IReadOnlyList<PixelArea>? areas, Color bars)
    {
        if (areas == null || !HoldsWhole)
        {
            if (!canvas.IsReady || viewport.HasBars(windowWidth, windowHeight)) Raylib_cs.Raylib.ClearBackground(bars);
            if (canvas.IsReady) WindowBlit.Show(canvas, viewport, windowHeight);
            Copy(0, 0, windowWidth, windowHeight);
            HoldsWhole = canvas.IsReady;
            return;
        }
        var placed = new List<(int X, int Y, int Width, int Height)>(areas.Count);
        foreach (var area in areas)
        {
            var shown = area.Intersect(new PixelArea(0, 0, canvas.Width, canvas.Height));
            if (shown.IsEmpty) continue;
            var (x, y) = WindowBlit.ShowArea(canvas, viewport, windowHeight, shown);
            placed.Add((x, y, shown.Width, shown.Height));
        }
        // Every copy to the screen waits for the drawing before it: the areas are all copied into the back buffer first.
        foreach (var (x, y, width, height) in placed) Copy(x, y, width, height);
    }

    /// <summary>Shows the whole picture the back buffer holds again, for a window whose contents the system dropped.</summary>
    public void ShowAgain(int windowWidth, int windowHeight) => Copy(0, 0, windowWidth, windowHeight);

    /// <summary>Copies a rectangle of the back buffer (window pixels, bottom-left origin) to the screen.</summary>
    private void Copy(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        copySubBuffer(display, drawable, x, y, width, height);
    }

    /// <summary>
    /// For checks: the pixels the screen shows where the window stands (read from the X server, so the window must
    /// not be covered), RGBA with rows top to bottom and alpha 255; null when the screen could not be read.
    /// </summary>
    public byte[]? ReadShown(int windowX, int windowY, int width, int height)
    {
        nint image = GetImage(display, RootWindow(display, DefaultScreen(display)), windowX, windowY, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) return null;
        try
        {
            var x = (XImage*)image;
            if (x->BitsPerPixel != 32) return null;
            var shown = new byte[width * height * 4];
            for (int row = 0; row < height; row++)
                for (int col = 0; col < width; col++)
                {
                    // 24-bit visuals keep a pixel as 0x00RRGGBB in a 32-bit word.
                    uint rgb = *(uint*)(x->Data + row * x->BytesPerLine + col * 4);
                    int i = (row * width + col) * 4;
                    (shown[i], shown[i + 1], shown[i + 2], shown[i + 3]) = ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
                }
            return shown;
        }
        finally
        {
            Free((nint)((XImage*)image)->Data);
            Free(image);
        }
    }

    private const int ZPixmap = 2;

    /// <summary>The head of Xlib's XImage, as far as reading its pixels needs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [DllImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static extern nint GetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6", EntryPoint = "XRootWindow")]
    private static extern nint RootWindow(nint display, int screen);

    [DllImport("libX11.so.6", EntryPoint = "XFree")]
    private static extern void Free(nint data);

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint GetString(uint name);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint GetCurrentDisplay();

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static extern nint GetCurrentDrawable();

    [DllImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static extern nint QueryExtensionsString(nint display, int screen);

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static extern int DefaultScreen(nint display);
}
