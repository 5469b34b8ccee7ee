using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>Saves the whole window as drawn so far this frame (bars included) as a PNG.</summary>
internal static class WindowScreenshot
{
    /// <remarks>
    /// The window's own pixels are read (raylib's screen capture multiplies the window's size by the screen's
    /// scale once more, which on a scaled screen gave a file twice as large with the picture in one quarter).
    /// </remarks>
    public static unsafe void Save(string path)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
        byte* pixels = Raylib_cs.Rlgl.ReadScreenPixels(width, height);
        if (pixels == null) return;
        try
        {
            var rgba = new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray();
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            if (PngFile.Save(path, width, height, rgba)) Log.Info($"screenshot saved: {path}");
        }
        finally { Raylib_cs.Raylib.MemFree(pixels); }
    }
}
