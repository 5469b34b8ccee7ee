using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Engine.UI;

public enum ImageDrawMode
{
    /// <summary>The picture's frame is stretched over the object's rectangle.</summary>
    Simple,
    /// <summary>Nine-patch: the picture's slice edges keep their size, the middle stretches.</summary>
    Sliced,
}

public enum FillDirection { None, LeftToRight, BottomToTop }

/// <summary>
/// Shows a picture multiplied by a colour, or dyed by it when the picture has a fabric (see
/// <see cref="Pictures.Dye"/>), optionally only a filled part of it.
/// </summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public ColorRgba Color { get; set; } = ColorRgba.White;
    public ImageDrawMode DrawMode { get; set; } = ImageDrawMode.Simple;

    /// <summary>How much of the picture shows (0 to 1) along <see cref="Fill"/>.</summary>
    public float FillAmount { get; set; } = 1f;
    public FillDirection Fill { get; set; } = FillDirection.None;

    /// <summary>Fits the picture into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a touch on this picture reaches the widgets it belongs to (and blocks those behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>For sliced pictures: canvas units per picture pixel of the unstretched edges.</summary>
    public float SliceScale { get; set; } = 1f;
}
