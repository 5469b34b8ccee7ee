/*
 * Builds the picture picker's dialog, hidden, and the PictureFolderPicker that drives it. The card
 * and title come first, then the picker, which is given its path field, tile list, tile template
 * and notice label as they are made. The close button and the path field call back into its Cancel
 * and Open. SceneLayout connects the returned picker to the uploader.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Scene;

/// <summary>The picture picker: a card with the folder's path, its thumbnails and folders, and a close button.</summary>
public static class PickerLayout
{
    private const float CardWidth = 980f;
    private const float CardHeight = 1560f;
    /// <summary>
    /// Three cells and two 14-unit gaps take 3 × 290 + 2 × 14 = 898 of the list's 920 units, before
    /// the grid's padding.
    /// </summary>
    private static readonly Vector2 Cell = new(290, 330);

    public static PictureFolderPicker Build(SceneObject canvas)
    {
        var (panel, card) = Ui.Dialog(canvas, "panelGaleria", InterfacePictures.Panel, CardWidth, CardHeight);
        Ui.Sliced(card, "Cabecera", InterfacePictures.PanelHeader, 0, CardHeight / 2 - 10, 680, 120, touchable: false);
        var title = Ui.Label(card, "texto1", "", 0, CardHeight / 2 - 14, 600, 90, Theme.HeadingSize, Theme.OnAccent, bold: true);
        // On the canvas, which is always live, so that a drop reaches it while the panel is closed.
        var picker = canvas.AddComponent(new PictureFolderPicker
        {
            panel = panel,
            titleText = title,
            folderIcon = Resources.Load(InterfacePictures.IconLoad),
            upIcon = Resources.Load(InterfacePictures.IconBack),
            brokenIcon = Resources.Load(InterfacePictures.IconCross),
            placeholder = Resources.Load("mascara"),
            startFolder = TavorineApp.Current?.Paths.PicturesFolder ?? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures),
        });
        // Comes after the picker because it binds Cancel; passing the close icon also makes
        // Ui.Button mark it as the cancel button.
        Ui.Button(card, "btnCerrarGaleria", InterfacePictures.RoundButton, CardWidth / 2 - 40, CardHeight / 2 - 40, 104, 104,
                  picker.Cancel, InterfacePictures.IconClose);

        var path = Ui.Input(card, "rutaCarpeta", InterfacePictures.InputField, Texts.Get("picker.folderHint"), 0, CardHeight / 2 - 150, 860, 96,
                            size: Theme.SmallSize);
        path.EditEnded += typed => picker.Open(typed);
        picker.folderPath = path;

        // Spans y = -630 to 510, between the notice (-750 to -650) and the path field (582 to
        // 678), so a change to 420 or -60 must keep clear of both.
        var (_, content, _) = Ui.ScrollGrid(card, "ListaGaleria", 0, -60, CardWidth - 60, CardHeight - 420, Cell, new Vector2(14, 14), constraintCount: 3);
        picker.tileList = content;
        picker.tileTemplate = Tile();
        picker.notice = Ui.Label(card, "avisoGaleria", "", 0, -CardHeight / 2 + 80, 860, 100, Theme.SmallSize, Theme.InkSoft);
        panel.SetActive(false);
        return picker;
    }

    /// <summary>A tile: the thumbnail or icon above the file or folder name.</summary>
    private static Template Tile() => new("tile", tile =>
    {
        tile.Size = Cell;
        tile.AddComponent(new Image { Sprite = Resources.Load(InterfacePictures.ItemTile), DrawMode = ImageDrawMode.Sliced, RaycastTarget = true });
        tile.AddComponent<Button>();
        tile.AddComponent<PressFeedback>();
        // Keeps a picture's proportions within 250 × 230. The box ends at y = -87 and the name's
        // starts at -106, so they do not overlap.
        Ui.Picture(tile, "Miniatura", null, 0, 28, Cell.X - 40, Cell.X - 60).PreserveAspect = true;
        var name = Ui.Label(tile, "Nombre", "", 0, -Cell.Y / 2 + 34, Cell.X - 24, 50, Theme.SmallSize - 6, Theme.Ink);
        name.Wrap = false;
    });
}
