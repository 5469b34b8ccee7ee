/*
 * Maps the resource paths of the interface to the code that draws them. The constructor fills two
 * tables: single pictures, found by path alone, and picture lists, found by path and index. Draw
 * reads the first; Count and DrawAt pass on to the second. Nothing is drawn while the tables are
 * filled, and this class keeps no finished picture, so each Draw call runs its drawing function
 * again.
 */
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>The interface section of the art pack: buttons, panels, icons, badges, logo and screen backdrops.</summary>
public sealed class InterfaceArt : IArtSection
{
    /// <summary>
    /// Keyed by full path; the function receives only the path's last segment, as the picture's
    /// name.
    /// </summary>
    private readonly Dictionary<string, Func<string, Picture>> single = new();
    private readonly PictureLists lists = new();

    public InterfaceArt()
    {
        // Both category lists take their count from the same table, so one index means the same
        // category in the normal and the selected look.
        lists[InterfacePictures.CategoryButtons] = (CategoryIcons.ByIndex.Count, CategoryIcons.Normal);
        lists[InterfacePictures.CategoryButtonsSelected] = (CategoryIcons.ByIndex.Count, CategoryIcons.Selected);
        lists[InterfacePictures.Buttons] = (ButtonList.Count, ButtonList.Draw);

        // Entries are set through the indexer, so a path registered twice does not throw: the
        // later line silently replaces the earlier one.
        foreach (var (path, draw) in ButtonList.FacesByPath) single[path] = draw;
        single[InterfacePictures.DialogBackdrop] = ButtonFaces.DialogBackdrop;
        foreach (var (path, glyph) in IconSet.All) single[path] = name => IconSet.Draw(name, glyph);
        single[InterfacePictures.IconNone] = name => IconSet.Draw(name, ToolGlyphs.None);
        single[InterfacePictures.IconEyedropper] = name => IconSet.Draw(name, ToolGlyphs.Eyedropper);
        single[InterfacePictures.IconMinus] = name => IconSet.Draw(name, ToolGlyphs.MinusSign);
        single[InterfacePictures.UploadBackground] = name => IconSet.Draw(name, ToolGlyphs.UploadBackground);
        single[InterfacePictures.AdStoreBadge] = Badges.StoreBadge;
        single[InterfacePictures.AdVideoBadge] = Badges.VideoBadge;
        single[InterfacePictures.LockedStoreBadge] = LockedTileBadges.Store;
        single[InterfacePictures.LockedVideoBadge] = LockedTileBadges.Video;
        single[InterfacePictures.Coin] = Badges.Coin;
        single[InterfacePictures.ChestClosed] = name => Badges.Chest(name, open: false);
        single[InterfacePictures.ChestOpen] = name => Badges.Chest(name, open: true);
        single[InterfacePictures.Logo] = Logo.Draw;
        single[InterfacePictures.StartBackground] = StartBackground.Draw;
        single[InterfacePictures.ProgressFrame] = LoadingArt.ProgressFrame;
        single[InterfacePictures.ProgressFill] = LoadingArt.ProgressFill;
        single[InterfacePictures.LoadingSpinner] = LoadingArt.Spinner;
        single[InterfacePictures.LoadingMascot] = LoadingArt.Mascot;
        single[InterfacePictures.ColourPalette] = ColourPickerArt.Palette;
        single[InterfacePictures.DarkPalette] = ColourPickerArt.DarkPalette;
        single[InterfacePictures.HueStrip] = ColourPickerArt.HueStrip;
        single[InterfacePictures.PickerRing] = ColourPickerArt.RingHandle;
        single[InterfacePictures.PickerBar] = ColourPickerArt.BarHandle;
        single[InterfacePictures.ColourSwatch] = ColourPickerArt.Swatch;
    }

    /// <summary>Every single-picture path this section draws.</summary>
    public IEnumerable<string> Paths => single.Keys;

    /// <summary>Every picture-list path this section draws.</summary>
    public IEnumerable<string> ListPaths => lists.Paths;

    /// <summary>
    /// "Sprites/ui/icons/menu" is drawn under the name "menu"; a path without a slash gives −1 + 1
    /// = 0 and is passed whole. An unregistered path answers null.
    /// </summary>
    public Picture? Draw(string path) =>
        single.TryGetValue(path, out var draw) ? draw(path[(path.LastIndexOf('/') + 1)..]) : null;

    public int Count(string path) => lists.Count(path);

    public Picture? DrawAt(string path, int index) => lists.DrawAt(path, index);
}
