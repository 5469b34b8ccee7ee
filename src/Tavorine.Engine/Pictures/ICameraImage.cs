namespace Tavorine.Engine.Pictures;

/// <summary>
/// The image the camera draws each frame (the canvas viewport, without letterbox bars), and small render
/// targets to copy it into. The targets stay on the graphics side until someone reads them back.
/// </summary>
public interface ICameraImage
{
    /// <summary>Raised on the main thread each time the frame's image has been drawn, before it is shown.</summary>
    event Action? Rendered;

    /// <summary>Pixel size of the image.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>A new render target of this size (no depth buffer, clamped, bilinear); null when the driver refused it.</summary>
    IFrameTarget? CreateTarget(int width, int height);
}
