/*
 * Builds the rewarded video's overlay, hidden, and returns the player that runs it. A single pass
 * creates the card, hangs a VideoAdPlayer on the host node and then hands it the pictures,
 * countdown text and progress bar it works on. Taps on the showcase and on the close button lead
 * back to the player's Tap and Close.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The built-in rewarded video, over everything: a showcase of the wardrobe, a countdown and a close button.</summary>
public static class VideoAdLayout
{
    private const int Columns = 3;
    private const float Tile = 250f;

    public static VideoAdPlayer Build(SceneObject canvas, IEnumerable<string> showcaseLists)
    {
        var host = Ui.Node(canvas, "ReproductorVideo", 0, 0, 0, 0);
        var overlay = Ui.Node(host, "anuncioVideo", 0, 0, Canvas.Width, Canvas.Height);
        overlay.AddComponent(new Image { Color = Theme.Ink.WithAlpha(0.96f), RaycastTarget = true });
        var card = Ui.Sliced(overlay, "Pantalla", InterfacePictures.Panel, 0, 40, 960, 1300).SceneObject;
        Ui.Label(card, "Titulo", Texts.Get("video.title"), 0, 560, 800, 90, Theme.TitleSize - 8, Theme.Ink, bold: true);
        Ui.Label(card, "Lema", Texts.Get("video.tagline"), 0, 480, 800, 60, Theme.BodySize, Theme.InkSoft);

        var player = host.AddComponent(new VideoAdPlayer { overlay = overlay, pictureLists = showcaseLists.ToArray() });
        // The player must exist before this button, which binds its Tap. With no face given,
        // Ui.Button makes the image clear but still touchable, and the frames and pictures laid on
        // it take no touches themselves.
        var showcase = Ui.Button(card, "Escaparate", null, 0, 90, Columns * Tile + 40, 2 * Tile + 40, player.Tap).SceneObject;
        player.showcase = Enumerable.Range(0, 2 * Columns).Select(i =>
        {
            // Centres the grid on the button: i = 0 gives x = -250, y = 125, and i = 5 gives x =
            // 250, y = -125.
            float x = (i % Columns - (Columns - 1) / 2f) * Tile;
            float y = (i / Columns == 0 ? 1 : -1) * Tile / 2;
            var face = Ui.Sliced(showcase, "Marco", InterfacePictures.ItemTile, x, y, Tile - 20, Tile - 20, touchable: false).SceneObject;
            var picture = Ui.Picture(face, "Dibujo", null, 0, 0, Tile - 50, Tile - 50);
            picture.PreserveAspect = true;
            return picture;
        }).ToArray();

        player.countdown = Ui.Label(card, "Cuenta", "", 0, -270, 800, 80, Theme.HeadingSize, Theme.Ink, bold: true);
        Ui.Sliced(card, "Pista", InterfacePictures.SliderTrack, 0, -370, 760, 40, touchable: false);
        player.progressBar = Ui.Sliced(card, "Progreso", InterfacePictures.SliderFill, 0, -370, 760, 40, touchable: false);
        player.progressBar.Fill = FillDirection.LeftToRight;
        Ui.Label(card, "Nota", Texts.Get("video.note"), 0, -500, 820, 120,
                 Theme.SmallSize, Theme.InkSoft);
        ToolLayout.Tool(overlay, "btnCerrarVideo", InterfacePictures.IconClose, ToolLayout.SideX, Canvas.Height / 2 - 100, player.Close);
        // Hides the overlay alone; the host that carries the player stays active.
        overlay.SetActive(false);
        return player;
    }
}
