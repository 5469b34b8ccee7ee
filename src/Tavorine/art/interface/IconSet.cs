/*
 * Pairs icon paths with the glyphs that draw them and renders a glyph to a square picture.
 * InterfaceArt walks the table in its constructor to register a drawer for each path, and calls
 * Draw directly for two further glyphs kept outside the table. Drawing runs through Sketch to
 * GlyphPen, which maps the 100-unit glyph box onto pixels.
 */
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>The tool and panel icons by path, in the order the round buttons of the button list use.</summary>
public static class IconSet
{
    /// <summary>
    /// Side of the square in pixels. Draw derives the glyph's size from it but keeps a fixed margin
    /// of 8.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Paths must stay distinct: InterfaceArt stores them by key, so a repeated path would silently
    /// replace the earlier glyph. An icon added here is picked up there without further
    /// registration.
    /// </summary>
    public static readonly IReadOnlyList<(string Path, Glyph Glyph)> All = new (string, Glyph)[]
    {
        (InterfacePictures.IconMenu, ToolGlyphs.Menu),
        (InterfacePictures.IconSave, ToolGlyphs.Save),
        (InterfacePictures.IconShare, ToolGlyphs.Share),
        (InterfacePictures.IconCamera, ToolGlyphs.Camera),
        (InterfacePictures.IconGif, ToolGlyphs.Gif),
        (InterfacePictures.IconFlip, ToolGlyphs.Flip),
        (InterfacePictures.IconColour, ToolGlyphs.Colour),
        (InterfacePictures.IconLayerOrder, ToolGlyphs.LayerOrder),
        (InterfacePictures.IconMoveUp, ToolGlyphs.MoveUp),
        (InterfacePictures.IconMoveDown, ToolGlyphs.MoveDown),
        (InterfacePictures.IconMoveBack, ToolGlyphs.MoveBack),
        (InterfacePictures.IconRandom, ToolGlyphs.Random),
        (InterfacePictures.IconReset, ToolGlyphs.Reset),
        (InterfacePictures.IconStore, ToolGlyphs.Store),
        (InterfacePictures.IconChest, ToolGlyphs.Chest),
        (InterfacePictures.IconFreeItem, CategoryGlyphs.Gift),
        (InterfacePictures.IconScene, ToolGlyphs.Scene),
        (InterfacePictures.IconClose, ToolGlyphs.Close),
        (InterfacePictures.IconDelete, ToolGlyphs.Delete),
        (InterfacePictures.IconSettings, ToolGlyphs.Settings),
        (InterfacePictures.IconSoundOn, ToolGlyphs.SoundOn),
        (InterfacePictures.IconSoundOff, ToolGlyphs.SoundOff),
        (InterfacePictures.IconMusicOn, ToolGlyphs.MusicOn),
        (InterfacePictures.IconMusicOff, ToolGlyphs.MusicOff),
        (InterfacePictures.IconPlay, ToolGlyphs.Play),
        (InterfacePictures.IconBack, ToolGlyphs.Back),
        (InterfacePictures.IconInfo, ToolGlyphs.Info),
        (InterfacePictures.IconPlus, ToolGlyphs.Plus),
        (InterfacePictures.IconCheck, ToolGlyphs.Check),
        (InterfacePictures.IconCross, ToolGlyphs.Cross),
        (InterfacePictures.IconLoad, ToolGlyphs.Load),
        (InterfacePictures.IconBio, ToolGlyphs.Bio),
        (InterfacePictures.IconFullscreen, ToolGlyphs.Fullscreen),
        (InterfacePictures.IconText, ToolGlyphs.Text),
        (InterfacePictures.IconLock, ToolGlyphs.Lock),
        (InterfacePictures.IconStar, ToolGlyphs.Star),
    };

    /// <summary>
    /// Centres the glyph with 8 pixels free on each side: 128 − 16 = 112, so one glyph unit is 1.12
    /// pixels and the default outline of 5.5 units comes out about 6.2 pixels wide. Mono is off, so
    /// the glyph keeps its own colours.
    /// </summary>
    public static Picture Draw(string name, Glyph glyph) =>
        Sketch.Draw(name, Size, Size, c => GlyphPen.Draw(c, glyph, 8, 8, Size - 16, mono: false));
}
