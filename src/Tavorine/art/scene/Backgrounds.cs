using SkiaSharp;
using Tavorine.Art.Interface;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Scene;

/// <summary>
/// The backgrounds of the "fondo" category in index order, each a full 1080 × 1920 canvas picture, with their
/// square tiles. Tile 3 (the pink dream) is also the marked option-button face, so it is drawn as that face.
/// </summary>
internal static class Backgrounds
{
    public const int TileSize = OptionFace.Size;

    private static readonly Action<SKCanvas>[] All =
    {
        IndoorBackgrounds.Bedroom,
        IndoorBackgrounds.Classroom,
        OutdoorBackgrounds.Park,
        DreamBackgrounds.PinkDream,
        OutdoorBackgrounds.Beach,
        DreamBackgrounds.NightCity,
        OutdoorBackgrounds.SakuraStreet,
        DreamBackgrounds.StarrySky,
        IndoorBackgrounds.Cafe,
        IndoorBackgrounds.CastleHall,
        OutdoorBackgrounds.Snow,
        DreamBackgrounds.RainbowMeadow,
        IndoorBackgrounds.Library,
        DreamBackgrounds.CandyLand,
        DreamBackgrounds.Underwater,
    };

    public static int Count => All.Length;

    /// <remarks>A cream ground under every background keeps the full canvas opaque.</remarks>
    public static Picture Draw(int index) => Draw(index, $"fondo_0_{index}");

    public static Picture Draw(int index, string name) => Sketch.Draw(name, Scenery.Width, Scenery.Height, c =>
    {
        c.Clear(Pastel.Cream);
        All[index](c);
    });

    public static Picture Tile(int index)
    {
        string name = $"fondo_{index}";
        if (index == InterfacePictures.OptionButtonMarkedIndex)
            return Sketch.Draw(name, TileSize, TileSize, c => OptionFace.Draw(c, marked: true), OptionFace.Slice);
        return Sketch.Draw(name, TileSize, TileSize, c => Thumbnails.Framed(c, TileSize, All[index], Scenery.Width, Scenery.Height, focusY: 0.56f));
    }
}
