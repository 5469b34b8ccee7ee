namespace Tavorine.Engine.Pictures;

/// <summary>Reads back the frame just drawn (the canvas viewport, without letterbox bars).</summary>
public interface IScreenReader
{
    /// <summary>Pixel size of the canvas viewport.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The drawn pixels, top row first; only valid at the end of a frame.</summary>
    Picture ReadScreen();
}
