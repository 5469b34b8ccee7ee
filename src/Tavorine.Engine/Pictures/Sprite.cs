namespace Tavorine.Engine.Pictures;

/// <summary>
/// A picture the interface can show: its pixels and the size of its full frame. Images draw the frame into
/// their rectangle, with a trimmed picture's pixels placed at their offset.
/// </summary>
public sealed class Sprite
{
    public Sprite(Picture picture) => Picture = picture;

    public Picture Picture { get; }
    public string Name => Picture.Name;

    /// <summary>Full frame size in pixels (the trimmed box sits inside it).</summary>
    public int Width => Picture.FrameWidth;
    public int Height => Picture.FrameHeight;

    /// <summary>Texture width in pixels, as a palette sampler sees it.</summary>
    public int TextureWidth => Picture.Width;
    public int TextureHeight => Picture.Height;

    public override string ToString() => Name;
}
