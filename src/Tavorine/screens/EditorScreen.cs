using Tavorine.Art;
using Tavorine.Art.Interface;
using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Scene;
using Tavorine.Screens.Editor;
using Tavorine.Screens.Kit;
using Tavorine.Screens.Scene;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>The main screen: the character editor and the scene of characters.</summary>
public sealed class EditorScreen : ScreenLayout
{
    public const string ScreenName = "Editor";

    public override string Name => ScreenName;

    /// <summary>The picture behind everything, which the scene shows where it has no background of its own.</summary>
    public const string BackdropName = "FondoEditor";

    public override IEnumerable<float> Build(SceneObject root)
    {
        // The lists of button faces the editor shows, and those its first taps need, are made on workers while
        // the rest is built: on a first start, drawing them would be most of the build's time.
        _ = Runtime.Current.Pictures.PrefetchLists(ButtonFaceLists);
        var blank = Resources.Load("mascara");
        var backdrop = Ui.Picture(root, BackdropName, InterfacePictures.StartBackground, 0, 0, Canvas.Width, Canvas.Height);
        backdrop.Color = new ColorRgba(1, 1, 1, 0.85f);
        yield return 0.05f;

        var character = CharacterLayout.Build(root, blank);
        yield return 0.1f;
        foreach (float p in CharacterLayout.DressDefault(character, blank)) yield return 0.1f + 0.4f * p;

        var services = Ui.Node(root, "ControlJuego");
        var control = services.AddComponent<ControlJuego>();
        services.AddComponent<ManejadorURL>();
        control.buttonClick = services.AddComponent(new AudioSource { Clip = SoundBank.Click });
        control.surpriseSound = services.AddComponent(new AudioSource { Clip = SoundBank.Reward });
        services.AddComponent(new DicGrafico { moneda = Resources.Load(InterfacePictures.Coin) });
        var sceneMode = services.AddComponent(new ControlBotones
        {
            personajes = HiddenNode(root, "Personajes"),
            adImage = Resources.Load(InterfacePictures.LockedStoreBadge),
            adImage2 = Resources.Load(InterfacePictures.LockedVideoBadge),
        });
        new SceneObject("botonSeleccion", root).AddComponent<botonSeleccion>();

        character.LayerControl.AddComponent(new PartesRef
        {
            mascara = blank,
            ManosSimples = Resources.Load("Sprites/manos/manos_0_0"),
            Manos = character.Hands,
        });
        character.LayerControl.AddComponent(new ZoomPersonaje { Personaje = character.Holder });
        var layerMover = new SceneObject("moverCapa", root).AddComponent(new moverCapa());
        yield return 0.55f;

        // Decorations stand in front of the character and behind the interface.
        control.ObjetosDrag = Ui.Node(root, "ObjetosDrag", 0, 0, Canvas.Width, Canvas.Height);
        var canvas = Ui.Node(root, "Canvas", 0, 0, Canvas.Width, Canvas.Height);
        var principal = Ui.Node(canvas, "panelPrincipal", 0, 0, Canvas.Width, Canvas.Height);
        AddShowHideAnimation(canvas, principal);
        var options = services.AddComponent(new BotonPanelPartes { audioClick = control.buttonClick });
        var tools = ToolLayout.Build(principal, control, options, layerMover);
        yield return 0.65f;
        var items = ItemPanelLayout.Build(principal, control, options, blank);
        ExpressionLayout.Build(principal);
        yield return 0.8f;

        options.btngirar = tools.Flip;
        options.btnColor = tools.Colour;
        options.btninfoColor = tools.ColourInfo;
        layerMover.menu = tools.LayerMenu;
        tools.LayerOffer.tileList = items.TileList;
        layerMover.layers = character.Character.Children.Append(character.Background).Append(character.Floor).ToArray();

        control.campoPersonaje = character.Holder;
        control.pposicion = tools.PartPosition;
        control.panelPrincipal = principal;
        control.botones = tools.Buttons;
        control.itemPanel = items.ItemPanel;
        control.subirFondo = Resources.Load(InterfacePictures.UploadBackground);
        ToolLayout.FullScreenSwitch(canvas, control);
        ColourLayout.Build(canvas);
        services.AddComponent(new ColourPanelOffer
        {
            colourButton = tools.Colour,
            colourPanel = EncontrarObjetoInactivo.EncontrarObjeto(canvas, "PanelColor"),
        });
        StoreLayout.Build(canvas, control);
        control.panelPersonajeCargar = SlotListLayout.Build(canvas, control);
        PanelsLayout.Build(canvas, control);
        control.panelMenu!.AddComponent(new ClosesOnTapOutside { opener = tools.Buttons.FindChild("btnMenu") });
        services.AddComponent(new EscapeCloses()).closers.AddRange(EscapeOrder(canvas, control, tools.LayerMenu));
        RecordLayout.Build(root);
        RecordLayout.Button(tools.Buttons, -30, 0);
        CoinLayout.Build(tools.Buttons, canvas, control);
        var share = SharePanelLayout.Build(canvas);
        control.uploader = services.AddComponent(new PNGUploader
        {
            botones = tools.Buttons,
            principal = principal,
            alsoHidden = [canvas.FindChild("btnPantallaCompleta")!],
            infoGuardado = control.panelConfirmacion,
            objetosItems = Watermark(root),
            shareSheet = share,
        });
        var otherGames = OtherGamesLayout.Build(canvas, services.AddComponent<oGamesManager>());
        services.AddComponent(Review(control.panelConfirmar!));
        var history = services.AddComponent(new CharacterHistory { character = character.Character });
        history.btnUndo = UndoButton(principal, "btnDeshacer", ToolLayout.UndoY, mirrored: false, history.Undo);
        history.btnRedo = UndoButton(principal, "btnRehacer", ToolLayout.RedoY, mirrored: true, history.Redo);
        services.AddComponent(new CharacterDraft { history = history });
        var files = CharacterFilesLayout.Build(canvas, services, character.Character);
        var shortcuts = ShortcutsLayout.Build(canvas);
        services.AddComponent(new KeyboardShortcuts
        {
            categoryBar = EncontrarObjetoInactivo.EncontrarObjeto(principal, "BarraCategorias")?.FindChild("Content"),
            pasteCode = files.Paste,
        });
        var escape = services.GetComponent<EscapeCloses>()!;
        escape.closers.InsertRange(0, [() => share.SceneObject.ActiveInHierarchy && share.Close(), EscapeCloses.Hides(otherGames),
                                      EscapeCloses.Hides(files.panel), EscapeCloses.Hides(shortcuts)]);
        escape.closers.AddRange([EscapeCloses.Hides(control.panelPersonajeCargar), control.CloseItemPanel,
                                 () => ZoomPersonaje.Instance?.LeaveFaceView() == true]);
        var video = RewardsLayout.Build(root, canvas, services, control);
        escape.closers.InsertRange(0, [video.CloseIfPlaying, EscapeCloses.Hides(EncontrarObjetoInactivo.EncontrarObjeto(canvas, "infoMagicWord"))]);
        yield return 0.9f;
        SceneLayout.Build(services, canvas, principal, control, options, character, items, sceneMode, blank);
        control.ShowTutorialFirstTime();

        // Make the item tiles while the user looks around, so that no panel makes the user wait the first time it opens.
        _ = Runtime.Current.Pictures.PrefetchLists(ItemPanelLayout.Bar.SelectMany(PanelTileLists));
        yield return 1f;
    }

    /// <summary>The category buttons (plain and selected) and the option buttons (plain and marked).</summary>
    private static readonly string[] ButtonFaceLists =
        [InterfacePictures.CategoryButtons, InterfacePictures.Buttons, InterfacePictures.CategoryButtonsSelected, InterfacePictures.OptionButtonMarkedList];

    /// <summary>The picture lists a category's panel shows: its free and catalogue tiles and their front layers.</summary>
    private static IEnumerable<string> PanelTileLists(string category)
    {
        string free = $"Sprites/{category}/{category}", catalogue = PackTable.CataloguePath(category);
        return [free, catalogue, CharacterPictures.FrontLayerTiles(free), CharacterPictures.FrontLayerTiles(catalogue)];
    }

    /// <summary>What Escape closes, top-most first: the panels over everything, the menu, the colour help, the
    /// mixer, the colour panel, the layer-order panel, and the full-screen view. The slot list, the item panel
    /// and the face view come after them.</summary>
    private static IEnumerable<Func<bool>> EscapeOrder(SceneObject canvas, ControlJuego control, SceneObject layerMenu)
    {
        SceneObject? Under(string name) => EncontrarObjetoInactivo.EncontrarObjeto(canvas, name);
        return
        [
            control.CloseOpenPanel,
            EscapeCloses.Hides(control.panelMenu),
            EscapeCloses.Hides(Under("PanelColorInfo")),
            EscapeCloses.Hides(Under("panel_colorPicker")),
            EscapeCloses.Hides(Under("PanelColor")),
            EscapeCloses.Hides(layerMenu),
            control.LeaveFullScreen,
        ];
    }

    /// <summary>
    /// Covers the full canvas, so children placed in it keep canvas coordinates.
    /// </summary>
    private static SceneObject HiddenNode(SceneObject parent, string name)
    {
        var o = Ui.Node(parent, name, 0, 0, Canvas.Width, Canvas.Height);
        o.SetActive(false);
        return o;
    }

    /// <summary>An undo or redo button at the foot of the part tools' column; redo shows the undo arrow mirrored.</summary>
    private static Button UndoButton(SceneObject principal, string name, float y, bool mirrored, Action onClick)
    {
        var column = principal.FindChild("HerramientasParte")!;
        var button = ToolLayout.Tool(column, name, InterfacePictures.IconBack, 0, y, onClick);
        if (mirrored) button.FindChild(name + "Icon")!.LocalRotation = ControlJuego.MirrorTurn;
        return button.GetComponent<Button>()!;
    }

    /// <summary>The review prompt asks in the confirmation dialog.</summary>
    private static ReviewScript Review(SceneObject dialog)
    {
        // Answers null when the object or its Button is missing, so a renamed button leaves the
        // matching field empty instead of failing here.
        Button? Find(string name) => EncontrarObjetoInactivo.EncontrarObjeto(dialog, name)?.GetComponent<Button>();
        return new ReviewScript
        {
            panelConfirmar = dialog,
            btnAceptar = Find("btnConfirmar"),
            btnCerrar = Find("btnCerrar"),
            btnNo = Find("btnCancelar"),
            inputP = EncontrarObjetoInactivo.EncontrarObjeto(dialog, "inputNombre"),
        };
    }

    /// <summary>The app's mark in the corner of a picture of the screen, shown only while one is taken.</summary>
    private static SceneObject Watermark(SceneObject root)
    {
        var mark = Ui.Label(root, "MarcaTavorine", Texts.Get("editor.watermark"), Canvas.Width / 2 - 230, ItemPanelLayout.Top + 40, 420, 56,
                            Theme.SmallSize, Theme.White, bold: true, align: TextAlign.Right);
        mark.Outline = Theme.Ink.WithAlpha(0.8f);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    /// <summary>The interface's "isHide" fades the main interface out and hides it; "isShow" brings it back.</summary>
    private static void AddShowHideAnimation(SceneObject canvas, SceneObject principal)
    {
        // The animator sits on the canvas, not on the panel it hides, so it stays active and can
        // still answer "isShow" afterwards.
        var animator = canvas.AddComponent<Animator>();
        animator.AddState(new AnimationState("Ocultar", 0.25f)
            .With(new Tween { Property = AnimatedProperty.Alpha, From = new(1, 0, 0), To = new(0, 0, 0), Target = principal })
            .Then("Oculto"));
        // Switching the panel off is left to this second state, entered when the fade has ended;
        // doing it on entering "Ocultar" would cut the fade short.
        animator.AddState(new AnimationState("Oculto", 0f)).Listeners.Add(new SetActiveOnEnter(principal, false));
        var show = animator.AddState(new AnimationState("Mostrar", 0.25f)
            .With(new Tween { Property = AnimatedProperty.Alpha, From = new(0, 0, 0), To = new(1, 0, 0), Target = principal }));
        // Here the panel is switched on at the start, because the fade from 0 to 1 could not be
        // seen on an inactive panel.
        show.Listeners.Add(new SetActiveOnEnter(principal, true));
        animator.AddTrigger("isHide", "Ocultar");
        animator.AddTrigger("isShow", "Mostrar");
    }
}
