/*
 * Turns a requested pixel height into a target size, has the scene renderer draw into a temporary
 * target, and reads the pixels back before that target is disposed on return.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>Draws one object alone into a render target of its own and reads it back with its transparency.</summary>
internal sealed class OffscreenObjectRenderer(SceneRenderer renderer, Runtime runtime) : IObjectRenderer
{
    private const int MaxSide = 8192;

    public Picture? Render(SceneObject obj, Vector2 centre, Vector2 size, int pixelHeight)
    {
        if (size.X <= 0 || size.Y <= 0 || pixelHeight <= 0) return null;
        // Width follows the object's aspect: a 200 x 100 size at pixelHeight 50 gives 100. A very
        // thin object can round to 0, which the next check rejects.
        int width = (int)MathF.Round(pixelHeight * size.X / size.Y);
        if (width <= 0 || width > MaxSide || pixelHeight > MaxSide) return null;
        using var target = new CanvasTarget();
        target.EnsureSize(width, pixelHeight);
        if (!target.IsReady)
        {
            Log.Error($"a {width}x{pixelHeight} picture of \"{obj.Name}\" could not be drawn");
            return null;
        }
        renderer.DrawAlone(runtime, obj, centre, size, target);
        return TargetPixels.Read(target, opaque: false, obj.Name);
    }
}
