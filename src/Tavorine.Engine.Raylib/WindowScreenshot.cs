using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>Saves the whole window as drawn so far this frame (bars included) as a PNG.</summary>
internal static class WindowScreenshot
{
    public static unsafe void Save(string path)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            if (PngFile.Save(path, image.Width, image.Height, rgba)) Log.Info($"screenshot saved: {path}");
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
