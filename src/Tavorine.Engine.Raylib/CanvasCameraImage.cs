using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The camera image of the window: the canvas render texture, announced after each frame is drawn into it and
/// before it is shown. Frees the targets its users left behind when the window closes.
/// </summary>
internal sealed class CanvasCameraImage(CanvasTarget canvas) : ICameraImage, IDisposable
{
    private readonly HashSet<FrameTarget> live = new();

    public event Action? Rendered;

    public (int Width, int Height) Size => (canvas.Width, canvas.Height);

    public IFrameTarget? CreateTarget(int width, int height)
    {
        var target = FrameTarget.Create(canvas, width, height, t => live.Remove(t));
        if (target != null) live.Add(target);
        return target;
    }

    /// <summary>Called by the frame loop once the canvas holds the frame.</summary>
    public void AnnounceRendered()
    {
        if (canvas.IsReady && Rendered is { } handlers) Runtime.SafeCall(handlers, this, "camera image rendered");
    }

    public void Dispose()
    {
        foreach (var target in live.ToArray()) target.Dispose();
    }
}
