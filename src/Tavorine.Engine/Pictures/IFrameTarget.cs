namespace Tavorine.Engine.Pictures;

/// <summary>A small render target that holds a scaled copy of one camera image.</summary>
public interface IFrameTarget : IDisposable
{
    int Width { get; }
    int Height { get; }

    /// <summary>Clears the target and draws the camera's current image into it, scaled to the target's size.</summary>
    void CopyCameraImage();

    /// <summary>
    /// Reads a rectangle back: <paramref name="y"/> counts rows from the bottom, the result holds the rows
    /// bottom first, each pixel packed with red in the low byte (R, G, B, A in memory). Parts of the rectangle
    /// outside the target stay zero.
    /// </summary>
    uint[] ReadPixels(int x, int y, int width, int height);
}
