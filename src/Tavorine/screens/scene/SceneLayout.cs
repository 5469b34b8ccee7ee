using System.Numerics;
using Tavorine.Art;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Physics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Scene;
using Tavorine.Screens.Editor;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Scene;

/// <summary>
/// The scene mode of the main screen: the container of character copies and its character template, the
/// decoration and label templates, the delete zone, the scene's category bar, the label panel, the scene's
/// buttons, and the background control with the user's own pictures.
/// </summary>
public static class SceneLayout
{
    /// <summary>The categories of the scene's bar.</summary>
    public static readonly string[] Bar = ["fondo", "piso", "letras", "extra", "muebles", "comida", "animal"];

    /// <summary>Where a placed character at (0, 0) stands, and how large the copies are drawn.</summary>
    public static readonly Vector3 ContainerPosition = new(0, -160, 0);
    public const float CharacterScale = 0.48f;

    /// <summary>The box a finger picks a placed character up by, in the character frame.</summary>
    public static readonly Vector2 CharacterBox = new(440, 1340);
    public static readonly Vector2 CharacterBoxOffset = new(0, 310);

    public static void Build(SceneObject services, SceneObject canvas, SceneObject principal, ControlJuego control,
                             BotonPanelPartes options, CharacterLayout.Built character, ItemPanelLayout.Built items,
                             ControlBotones buttons, Sprite? blank)
    {
        var characters = buttons.personajes!;
        characters.LocalPosition = ContainerPosition;
        characters.LocalScale = new Vector3(CharacterScale);
        control.characterTemplate = CharacterTemplate(blank);
        control.decorationTemplate = DecorationTemplate();
        control.TextoDrag = LabelTemplate();
        control.controlFondo = services.AddComponent(new ControlFondo
        {
            fondo = character.Background,
            piso = character.Floor,
            mascara = blank,
            subirFondo = Resources.Load(InterfacePictures.UploadBackground),
        });
        DeleteZone(principal, control);

        var card = items.OptionsPanel.Parent!;
        var sceneBar = ItemPanelLayout.BuildCategoryBar(card, "BarraEscena", Bar, control, options);
        sceneBar.SetActive(false);
        control.panelLetras = LabelPanel(items.OptionsPanel, control);
        var hint = items.OptionsPanel.GetComponent<EmptyHint>()!;
        hint.watched = [.. hint.watched, control.panelLetras];

        var top = control.botones!;
        buttons.PanelPartesEditor = card.FindChild("BarraCategorias");
        buttons.PanelPartesMulti = sceneBar;
        buttons.botonesEditor = top.FindChild("botonesEditor");
        var history = services.AddComponent(new SceneHistory { bin = Ui.Node(services, "Papelera") });
        services.AddComponent(new FloorPlacement { floor = character.Floor, panel = principal });
        history.bin!.SetActive(false);
        var animation = services.AddComponent(new SceneAnimation
        {
            shown = [.. new[] { canvas.Parent?.FindChild(EditorScreen.BackdropName), character.Background, character.Floor, characters, control.ObjetosDrag }.OfType<SceneObject>()],
        });
        buttons.botonesMulti = SceneButtons(top, control, history, animation);
        buttons.botonesColor = control.pposicion?.Parent?.FindChild("HerramientasParte");
        buttons.personaje = character.Holder;
        buttons.hint = items.OptionsPanel.FindChild("Pista")?.GetComponent<Text>();
        buttons.editorHint = buttons.hint?.Content ?? "";
        buttons.sceneHint = Texts.Get("scene.hint");

        var uploader = control.uploader!;
        var picker = PickerLayout.Build(canvas);
        picker.droppedWhileClosed = path => uploader.UseImage(path, 1080);
        uploader.galleryPicker = picker;
        control.pickBackgroundFromGallery = () =>
        {
            control.sonidoClick();
            uploader.PickImage(1080);
        };
    }

    /// <summary>
    /// A placed character: one layer object per category, with its idle movements, picked up by its body. Its
    /// rectangle, centred on its feet line, holds the whole character frame.
    /// </summary>
    private static Template CharacterTemplate(Sprite? blank) => new("PersonajeEscena", root =>
    {
        root.Size = new Vector2(CharacterFrame.Width, 2 * CharacterFrame.Top);
        CharacterLayout.Layers(root, blank);
        root.AddComponent(new BoxCollider2D { Size = CharacterBox, Offset = CharacterBoxOffset });
        root.AddComponent<DragScript>();
    });

    private static Template DecorationTemplate() => new(SceneOfCharacters.DecorationName, root =>
    {
        root.Tag = SceneOfCharacters.DecorationTag;
        root.AddComponent(new Image { RaycastTarget = true });
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<DragScript>();
    });

    /// <summary>A label: its frame picture with a one-line field for the text in the middle.</summary>
    private static Template LabelTemplate() => new(SceneOfCharacters.LabelName, root =>
    {
        root.Tag = SceneOfCharacters.DecorationTag;
        root.Size = new Vector2(520, 320);
        root.AddComponent(new Image { RaycastTarget = true });
        root.AddComponent<BoxCollider2D>();
        root.AddComponent<DragScript>();
        var field = Ui.Node(root, "Texto", 0, 14, 400, 130);
        field.AddComponent(new Image { Color = ColorRgba.Clear, RaycastTarget = true });
        var text = Ui.Label(field, "Text", "", 0, 0, 400, 130, Theme.HeadingSize, Theme.Ink, bold: true);
        var hint = Ui.Label(field, "Placeholder", Texts.Get("scene.labelPlaceholder"), 0, 0, 400, 130, Theme.BodySize, Theme.Placeholder);
        var input = field.AddComponent(new TextInput { TextComponent = text, Placeholder = hint, CharacterLimit = 40 });
        input.EditEnded += _ => ControlJuego.Instance?.CharacterScene.StoreLabelText(root);
    });

    /// <summary>The delete zone at the top of the screen, shown while something is held.</summary>
    private static void DeleteZone(SceneObject principal, ControlJuego control)
    {
        var zone = Ui.Picture(principal, "borrar1.1", InterfacePictures.RoundButton, 0, 700, 230, 230, ColorRgba.FromHex("#FF6F8E")).SceneObject;
        Ui.Picture(zone, "Icon", InterfacePictures.IconDelete, 0, 0, 140, 140).PreserveAspect = true;
        Ui.Label(zone, "Texto", Texts.Get("scene.dropToRemove"), 0, -165, 560, 70, Theme.BodySize, Theme.White, bold: true).Outline = Theme.Ink;
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(230, 230) });
        zone.AddComponent(new BorrarScript { buttonClick = control.buttonClick });
        zone.SetActive(false);
    }

    /// <summary>The label panel: one tile per label frame, each making a label.</summary>
    private static SceneObject LabelPanel(SceneObject options, ControlJuego control)
    {
        var (list, content, _) = Ui.ScrollGrid(options, "ScrollRectOpcionesletras", 0, 0, options.Size.X, options.Size.Y,
            new Vector2(ItemPanelLayout.TileSize, ItemPanelLayout.TileSize), new Vector2(14, 14), constraintCount: 5);
        var frames = Resources.LoadAll("Sprites/texto/texto");
        for (int i = 0; i < frames.Length; i++)
        {
            var tile = Ui.Sliced(content, $"paneltexto_{i}", InterfacePictures.ItemTile, 0, 0, ItemPanelLayout.TileSize, ItemPanelLayout.TileSize).SceneObject;
            var button = Ui.Button(tile, $"texto_{i}", null, 0, 0, ItemPanelLayout.TileSize - 26, ItemPanelLayout.TileSize - 26,
                                   () => control.CrearDragables("texto"));
            var image = button.GetComponent<Image>()!;
            image.Color = ColorRgba.White;
            image.Sprite = frames[i];
            image.PreserveAspect = true;
        }
        var panel = list.SceneObject;
        panel.Tag = "pnlElemento";
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The scene's buttons beside the menu (the photo and record buttons serve both modes): the saved characters to place, and undo.</summary>
    private static SceneObject SceneButtons(SceneObject top, ControlJuego control, SceneHistory history, SceneAnimation animation)
    {
        var multi = Ui.Node(top, "botonesMulti", 0, 0, Canvas.Width, 160);
        IconTextButton(multi, "btnPersonajes", InterfacePictures.IconLoad, Texts.Get("scene.characters"), 0, () => control.cambioMenu("load"));
        IconTextButton(multi, SceneAnimationButton, InterfacePictures.IconPlay, Texts.Get("files.animation"), ToolLayout.SecondRowY, animation.Record);
        history.btnUndo = ToolLayout.Tool(multi, "btnDeshacerEscena", InterfacePictures.IconBack, 120, 0, history.Undo).GetComponent<Button>();
        var redo = ToolLayout.Tool(multi, "btnRedoScene", InterfacePictures.IconBack, 230, 0, history.Redo);
        redo.LocalScale = new Vector3(-1, 1, 1);
        history.btnRedo = redo.GetComponent<Button>();
        ArrangeButtons(multi);
        ScaleHandles(multi);
        multi.SetActive(false);
        return multi;
    }

    /// <summary>The button that records the scene without the interface.</summary>
    public const string SceneAnimationButton = "btnSceneAnimation";

    /// <summary>A wide button of the scene's left column, its icon before its text.</summary>
    private static void IconTextButton(SceneObject multi, string name, string icon, string label, float y, Action act)
    {
        var button = Ui.TextButton(multi, name, InterfacePictures.SecondaryButton, label, -ToolLayout.SideX + 212, y, 280, 104,
                                   act, textColor: Theme.Ink, size: Theme.SmallSize - 4);
        Ui.Picture(button.SceneObject, "Icon", icon, -100, 0, 56, 56).PreserveAspect = true;
        button.SceneObject.FindChild("Text")!.LocalPosition = new Vector3(28, 4, 0);
        button.SceneObject.FindChild("Text")!.Size = new Vector2(190, 80);
    }

    /// <summary>The corner handles that resize the piece last picked up (placed by <see cref="SceneHandles"/>).</summary>
    private static void ScaleHandles(SceneObject multi)
    {
        var handles = multi.AddComponent<SceneHandles>();
        handles.corners = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var handle = Ui.Picture(multi, $"{ScaleHandleName}{i}", InterfacePictures.RoundButton, 0, 0, HandleSize, HandleSize, Theme.Pink, touchable: true);
            Ui.Picture(handle.SceneObject, "Dot", InterfacePictures.RoundButton, 0, 0, HandleSize / 2, HandleSize / 2, Theme.White);
            handle.SceneObject.AddComponent(new ScaleHandle { handles = handles });
            handle.SceneObject.SetActive(false);
            return handle.SceneObject;
        })];
    }

    public const string ScaleHandleName = "ScaleHandle";
    private const float HandleSize = 76;

    /// <summary>The column at the left that arranges the piece last picked up: front, back, flip, bigger, smaller.</summary>
    private static void ArrangeButtons(SceneObject multi)
    {
        var column = Ui.Node(multi, "ArrangeScene", -ToolLayout.SideX, -570, 120, 700);
        (string Name, string Icon, Action Act)[] tools =
        [
            ("btnSceneFront", InterfacePictures.IconMoveUp, SceneArrangement.BringToFront),
            ("btnSceneBack", InterfacePictures.IconMoveDown, SceneArrangement.SendToBack),
            ("btnSceneFlip", InterfacePictures.IconFlip, SceneArrangement.Flip),
            ("btnSceneBigger", InterfacePictures.IconPlus, SceneArrangement.Bigger),
            ("btnSceneSmaller", InterfacePictures.IconMinus, SceneArrangement.Smaller),
        ];
        for (int i = 0; i < tools.Length; i++) ToolLayout.Tool(column, tools[i].Name, tools[i].Icon, 0, 260 - i * 130, tools[i].Act);
    }
}
