namespace Tavorine.Engine.Pictures;

/// <summary>Reads back the frame just drawn (the canvas viewport, without letterbox bars).</summary>
public interface IScreenReader
{
    /// <summary>Pixel size of the canvas viewport.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>
    /// Asks that the frame being made now is also drawn at the canvas's reference size, one pixel per canvas
    /// unit, whatever the window's size; <see cref="ReadScreen"/> at the end of that frame reads that drawing,
    /// so pictures of the screen have the same size and sharpness in any window.
    /// </summary>
    void RequestReferenceSize();

    /// <summary>The drawn pixels, top row first; only valid at the end of a frame.</summary>
    Picture ReadScreen();
}
