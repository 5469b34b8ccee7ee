using System.Numerics;
using Raylib_cs;
using Tavorine.Engine.Pictures;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// A small colour-only render target (no depth buffer) that receives a scaled copy of the canvas. Its texture
/// keeps the GL row order: the first row in memory is the bottom of the picture.
/// </summary>
internal sealed class FrameTarget : IFrameTarget
{
    private readonly CanvasTarget canvas;
    private readonly Action<FrameTarget> onDisposed;
    private RenderTexture2D target;

    private FrameTarget(CanvasTarget canvas, RenderTexture2D target, Action<FrameTarget> onDisposed)
    {
        this.canvas = canvas;
        this.target = target;
        this.onDisposed = onDisposed;
    }

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>A target of this size, or null when the driver refused it.</summary>
    public static unsafe FrameTarget? Create(CanvasTarget canvas, int width, int height, Action<FrameTarget> onDisposed)
    {
        if (width <= 0 || height <= 0) return null;
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (texture == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            if (texture != 0) Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        var colour = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureFilter(colour, TextureFilter.Bilinear);
        RL.SetTextureWrap(colour, TextureWrap.Clamp);
        return new FrameTarget(canvas, new RenderTexture2D { Id = fbo, Texture = colour }, onDisposed);
    }

    public void CopyCameraImage()
    {
        if (target.Id == 0 || !canvas.IsReady) return;
        RL.BeginTextureMode(target);
        RL.ClearBackground(Color.Black);
        // The canvas replaces what is there: blending would darken its half-transparent pixels over the black.
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, canvas.Width, -canvas.Height);
        RL.DrawTexturePro(canvas.Texture, source, new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();
    }

    public unsafe uint[] ReadPixels(int x, int y, int width, int height)
    {
        var result = new uint[Math.Max(0, width) * Math.Max(0, height)];
        if (target.Id == 0 || result.Length == 0) return result;
        var pixels = (uint*)Rlgl.ReadTexturePixels(target.Texture.Id, Width, Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return result;
        try { CopyRectangle(new ReadOnlySpan<uint>(pixels, Width * Height), Width, Height, x, y, width, height, result); }
        finally { RL.MemFree(pixels); }
        return result;
    }

    /// <summary>Copies the rows y … y + height − 1 (bottom first) of the part that lies inside the source.</summary>
    internal static void CopyRectangle(ReadOnlySpan<uint> source, int sourceWidth, int sourceHeight,
                                       int x, int y, int width, int height, uint[] destination)
    {
        int fromX = Math.Max(0, x), toX = Math.Min(sourceWidth, x + width);
        if (fromX >= toX) return;
        for (int row = 0; row < height; row++)
        {
            int sourceRow = y + row;
            if (sourceRow < 0 || sourceRow >= sourceHeight) continue;
            source.Slice(sourceRow * sourceWidth + fromX, toX - fromX)
                  .CopyTo(destination.AsSpan(row * width + fromX - x, toX - fromX));
        }
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        RL.UnloadRenderTexture(target);
        target = default;
        onDisposed(this);
    }
}
