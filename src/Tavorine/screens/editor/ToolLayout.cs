using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The tool buttons around the character: the top bar, the part tools on the left, the move controls on the right.</summary>
public static class ToolLayout
{
    public const float ToolSize = 124f;
    public const float SideX = Canvas.Width / 2 - 78f;

    /// <summary>
    /// The layer-order panel stands low at the left edge, just above the item panel: under the face in both zooms,
    /// beside the shoes in the body zoom.
    /// </summary>
    private const float LayerMenuY = -225f;

    /// <summary>
    /// Undo and redo end the part tools' column, one above the other and above the layer-order panel, so it never
    /// covers them and they stay clear of the ears and earrings in the face zoom.
    /// </summary>
    public const float UndoY = 110f;
    public const float RedoY = -40f;

    /// <summary>The height of the top bar's buttons' centres.</summary>
    public const float TopBarY = Canvas.Height / 2 - 100f;

    /// <summary>The top bar's second row (the photo button and the coin balance), below <see cref="TopBarY"/>.</summary>
    public const float SecondRowY = -148f;

    public sealed record Built(SceneObject Buttons, SceneObject Flip, SceneObject Colour, SceneObject ColourInfo,
                               LayerMovesOffer LayerOffer, SceneObject LayerMenu, SceneObject PartPosition);

    public static Built Build(SceneObject parent, ControlJuego control, BotonPanelPartes options, moverCapa layers)
    {
        var buttons = Ui.Node(parent, "botones", 0, TopBarY, Canvas.Width, 160);
        Tool(buttons, "btnMenu", InterfacePictures.IconMenu, -SideX, 0, control.MostrarMenu);
        Tool(buttons, "btnFoto", InterfacePictures.IconCamera, SideX, SecondRowY, control.capturarImagen);
        var editor = Ui.Node(buttons, "botonesEditor", 0, 0, Canvas.Width, 160);
        BioSwitch(editor, control, -SideX + 190);
        Tool(editor, "btnRandom", InterfacePictures.IconRandom, SideX - 300, 0, () => control.RestRandomPersonaje("random"));
        Tool(editor, "btnReset", InterfacePictures.IconReset, SideX - 150, 0, () => control.RestRandomPersonaje("rest"));

        float top = 560;
        var left = Ui.Node(parent, "HerramientasParte", -SideX, 0, ToolSize, Canvas.Height);
        var flip = Tool(left, "btngirar", InterfacePictures.IconFlip, 0, top, options.rotarObjetoActivo);
        var colour = Tool(left, "btnColor", InterfacePictures.IconColour, 0, top - 150, ToggleColourPanel);
        var info = Tool(left, "btninfoColor", InterfacePictures.IconInfo, 58, top - 200, ShowColourInfo, size: 64);
        var layerButton = Tool(left, "btnCapas", InterfacePictures.IconLayerOrder, 0, top - 300, layers.mostrarMenu);
        var (layerMenu, layerPosition) = LayerMenu(parent, layers, new Vector2(-Canvas.Width / 2 + 32, LayerMenuY));
        var layerOffer = left.AddComponent(new LayerMovesOffer { button = layerButton, position = layerPosition });
        flip.SetActive(false);
        colour.SetActive(false);
        info.SetActive(false);

        var partPosition = Ui.Node(parent, "pposicion", SideX, top - 150, ToolSize, 460);
        Ui.Sliced(partPosition, "Fondo", InterfacePictures.Panel, 0, 0, ToolSize + 24, 470, touchable: false);
        Hold(Tool(partPosition, "btnSubir", InterfacePictures.IconMoveUp, 0, 150, () => control.moverItem(1), size: 108));
        Tool(partPosition, "btnRegresar", InterfacePictures.IconMoveBack, 0, 0, () => control.moverItem(2), size: 108);
        Hold(Tool(partPosition, "btnBajar", InterfacePictures.IconMoveDown, 0, -150, () => control.moverItem(0), size: 108));
        partPosition.SetActive(false);

        return new Built(buttons, flip, colour, info, layerOffer, layerMenu, partPosition);
    }

    /// <summary>The biography display's switch; its label names what the next press does.</summary>
    private static void BioSwitch(SceneObject bar, ControlJuego control, float x)
    {
        var button = Ui.TextButton(bar, "btnOcultar", InterfacePictures.SecondaryButton, Texts.Get("bio.show"), x, 0, 220, 104,
                                   () => control.OcultarMostrar("Bio"), textColor: Theme.Ink, size: Theme.SmallSize);
        Ui.Picture(button.SceneObject, "Icon", InterfacePictures.IconBio, -70, 0, 64, 64).PreserveAspect = true;
        button.SceneObject.FindChild("Text")!.LocalPosition = new Vector3(30, 4, 0);
        button.SceneObject.FindChild("Text")!.Size = new Vector2(130, 80);
    }

    /// <summary>The full-screen switch stays on screen while the rest of the interface is hidden.</summary>
    public static void FullScreenSwitch(SceneObject canvas, ControlJuego control) =>
        Tool(canvas, "btnPantallaCompleta", InterfacePictures.IconFullscreen, SideX, Canvas.Height / 2 - 100,
             () => control.OcultarMostrar("pantallaCompleta"));

    /// <summary>
    /// The layer-order panel, its left edge at <paramref name="at"/>: its caption, where the open part stands in the drawing order
    /// ("7 of 27", counted from the back) and the two steps, "Back" and "Front".
    /// </summary>
    private static (SceneObject Menu, Text Position) LayerMenu(SceneObject parent, moverCapa layers, Vector2 at)
    {
        const float width = 420, height = 230;
        var menu = Ui.Sliced(parent, "menuCapas", InterfacePictures.Panel, at.X + width / 2 - 8, at.Y, width, height).SceneObject;
        Ui.Label(menu, "Titulo", Texts.Get("layers.title"), 0, 70, width - 60, 44, Theme.SmallSize - 2, Theme.InkSoft, bold: true);
        var position = Ui.Label(menu, "Posicion", "", 0, 22, width - 60, 56, Theme.HeadingSize - 6, Theme.PinkInk, bold: true);
        position.Outline = Theme.White;
        LayerStep(menu, "btnCapaAbajo", Texts.Get("layers.back"), -98, layers.moverCapaAbajo, InterfacePictures.SecondaryButton, Theme.Ink);
        LayerStep(menu, "btnCapaArriba", Texts.Get("layers.front"), 98, layers.moverCapaArriba, InterfacePictures.PrimaryButton, Theme.OnAccent);
        menu.SetActive(false);
        return (menu, position);
    }

    private static void LayerStep(SceneObject menu, string name, string label, float x, Action step, string face, ColorRgba ink)
    {
        var button = Ui.TextButton(menu, name, face, label, x, -52, 180, 92, step, textColor: ink, size: Theme.SmallSize);
        Hold(button.SceneObject, repeat: 0.18f);
    }

    public static SceneObject Tool(SceneObject parent, string name, string icon, float x, float y, Action onClick, float size = ToolSize) =>
        Ui.Button(parent, name, InterfacePictures.RoundButton, x, y, size, size, onClick, icon, iconScale: 0.6f).SceneObject;

    private static void Hold(SceneObject button, float repeat = 0.05f)
    {
        var b = button.GetComponent<Button>()!;
        b.RepeatWhileHeld = true;
        b.RepeatInterval = repeat;
    }

    private static void ToggleColourPanel()
    {
        ControlJuego.Instance?.sonidoClick();
        ToggleUnderCanvas("PanelColor");
    }

    private static void ShowColourInfo() => ToggleUnderCanvas("PanelColorInfo");

    /// <summary>Shows or hides an object of the interface, found by name whether it is showing or not.</summary>
    private static void ToggleUnderCanvas(string name)
    {
        var o = Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(SceneObject.Find("Canvas"), name);
        o?.SetActive(!o.ActiveSelf);
    }
}
