using Raylib_cs;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>The render texture the canvas is drawn into, kept at the viewport's pixel size.</summary>
internal sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsReady => target.Id != 0;
    public Texture2D Texture => target.Texture;
    public uint FramebufferId => target.Id;

    /// <summary>Makes sure the texture has this size, replacing it when the window changed.</summary>
    public void EnsureSize(int width, int height)
    {
        if (IsReady && width == Width && height == Height) return;
        Release();
        target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            Log.Error($"the canvas render texture of {width}x{height} pixels could not be made");
            return;
        }
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    public void Begin(Color clear)
    {
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(clear);
    }

    /// <summary>Starts drawing over what the texture holds.</summary>
    public void BeginKeeping() => Raylib_cs.Raylib.BeginTextureMode(target);

    public static void End() => Raylib_cs.Raylib.EndTextureMode();

    private void Release()
    {
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = default;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
