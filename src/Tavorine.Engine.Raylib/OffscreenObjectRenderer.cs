using System.Diagnostics;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Draws objects into a render target of their own and reads them back with their transparency. The textures it
/// draws with are its own, not the screen's: drawings at other sizes than the screen's (a recording twice the
/// screen GIF's size, a 2048-pixel picture) want finer textures, which in the screen's cache would push out what
/// the screen goes on showing. They are let go once no drawing has been asked for a while.
/// </summary>
internal sealed class OffscreenObjectRenderer(FontSet fonts, Runtime runtime) : IObjectRenderer, IDisposable
{
    private const int MaxSide = 8192;
    private static readonly TimeSpan KeptUnused = TimeSpan.FromSeconds(2);

    private readonly Stopwatch sinceUsed = new();
    private (SceneRenderer Renderer, PictureTextures Pictures, Action<Picture> Release)? drawing;

    public Picture? Render(SceneObject obj, Vector2 centre, Vector2 size, int pixelHeight) =>
        Draw(obj.Name, size, pixelHeight, (renderer, target) => renderer.DrawAlone(runtime, obj, centre, size, target));

    public Picture? RenderTogether(IReadOnlyList<SceneObject> objects, Vector2 centre, Vector2 size, int pixelHeight) =>
        Draw(string.Join('+', objects.Select(o => o.Name)), size, pixelHeight,
             (renderer, target) => renderer.DrawTogether(runtime, objects, centre, size, target));

    /// <summary>Once a frame: lets the textures go when no drawing was asked for <see cref="KeptUnused"/>.</summary>
    public void EndFrame()
    {
        if (drawing != null && sinceUsed.Elapsed > KeptUnused) Dispose();
    }

    public void Dispose()
    {
        if (drawing is not var (renderer, pictures, release)) return;
        runtime.Pictures.Released -= release;
        renderer.Dispose();
        pictures.Dispose();
        drawing = null;
    }

    private Picture? Draw(string name, Vector2 size, int pixelHeight, Action<SceneRenderer, CanvasTarget> draw)
    {
        if (size.X <= 0 || size.Y <= 0 || pixelHeight <= 0) return null;
        int width = (int)MathF.Round(pixelHeight * size.X / size.Y);
        if (width <= 0 || width > MaxSide || pixelHeight > MaxSide) return null;
        using var target = new CanvasTarget();
        target.EnsureSize(width, pixelHeight);
        if (!target.IsReady)
        {
            Log.Error($"a {width}x{pixelHeight} picture of \"{name}\" could not be drawn");
            return null;
        }
        var renderer = Renderer();
        draw(renderer, target);
        renderer.EndFrame();
        sinceUsed.Restart();
        return TargetPixels.Read(target, opaque: false, name);
    }

    private SceneRenderer Renderer()
    {
        if (drawing is { } made) return made.Renderer;
        var pictures = new PictureTextures(new WindowTextures());
        Action<Picture> release = pictures.Release;
        runtime.Pictures.Released += release;
        drawing = (new SceneRenderer(fonts, pictures), pictures, release);
        return drawing.Value.Renderer;
    }
}
