/*
 * Builds the object tree of the colouring controls from fixed positions and sizes, and wires their
 * taps to the components that do the colouring. Build runs the private builders in turn and hands
 * the same ColorPickerV to the swatch row and the mixer, which between them fill in its fields.
 * The hue, saturation and brightness picker works apart from it, through its own
 * ExampleColorReceiver. The editor screen later finds the colour panel, the mixer and the help by
 * their node names, so those names are part of the contract and must not change alone.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>
/// The colouring interface: the colour panel "PanelColor" over the bottom panel region (the layer switch, the
/// saved-colour row, the hue/saturation/brightness picker and the colour mixer "panel_colorPicker"), and the
/// colour help "PanelColorInfo". Both start hidden.
/// </summary>
public static class ColourLayout
{
    /// <summary>The bottom panel region of the canvas, where the item panel usually is.</summary>
    public const float RegionTop = -372f;
    /// <summary>
    /// The canvas origin is its centre with y pointing up, so the bottom edge lies at minus half
    /// the height.
    /// </summary>
    public const float RegionBottom = -Canvas.Height / 2;

    private const float PanelWidth = 1080f;
    /// <summary>
    /// The height follows the region, but the y positions passed in Build and Mixer are fixed
    /// numbers from the panel's centre. Moving RegionTop resizes the backdrops without moving the
    /// controls on them.
    /// </summary>
    private const float PanelHeight = RegionTop - RegionBottom;
    private const float SwatchCell = 116f;
    private const float SwatchGap = 16f;
    private const float StripWidth = 660f;
    private const float CaptionSize = 28f;
    private const float StripHeight = 52f;

    /// <summary>Builds the colour panel and the colour help under <paramref name="canvas"/>; answers the panel.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        // The node's position is its centre, hence the midpoint between the region's top and
        // bottom.
        var panel = Ui.Node(canvas, "PanelColor", 0, (RegionTop + RegionBottom) / 2, PanelWidth, PanelHeight);
        // The backdrop is 40 taller than the panel and raised by 10, so it reaches 30 above the
        // region and 10 below it, and 12 past either side.
        Ui.Sliced(panel, "Fondo", InterfacePictures.Panel, 0, 10, PanelWidth + 24, PanelHeight + 40);
        var picker = panel.AddComponent<ColorPickerV>();

        var title = Ui.Label(panel, "Titulo", Texts.Get("colour.title"), -392, 222, 240, 80, Theme.HeadingSize, Theme.Ink, bold: true).SceneObject;
        LayerSwitch(canvas, panel, 40, 222);
        // The hair switch is placed at nearly the same spot as the title, so the two must not show
        // together; HairLinkOffer receives both for that reason.
        panel.AddComponent(new HairLinkOffer { title = title, hairLink = HairLink(panel, -360, 222) });
        RoundIconButton(panel, "btnCerrarColor", InterfacePictures.IconClose, 462, 222, 92, () => panel.SetActive(false));

        // The hint has to exist before the row, whose delete switch keeps a reference to it. It
        // spans y -36 to 24, and the row, 144 tall around 96, ends at 24, so the hint sits
        // directly under the swatches.
        var deleteHint = DeleteHint(panel, 0, -6);
        SwatchRow(panel, picker, deleteHint, 96);
        QuickColour(canvas, panel, -150);
        // Comes after the other controls of the panel because the mixer, almost as large as the
        // panel, has to cover them when it opens.
        Mixer(panel, picker);

        // The help hangs under the canvas and not under the panel, so it can be shown while the
        // panel is hidden.
        BuildInfo(canvas);
        panel.SetActive(false);
        return panel;
    }

    // ---- the layer switch ------------------------------------------------------------------------------

    /// <summary>
    /// The two layer toggles in the panel. The switch itself stands outside the hidden panel, so it runs with the
    /// screen and opening a category can choose the layer before the colour panel was ever shown.
    /// </summary>
    private static void LayerSwitch(SceneObject canvas, SceneObject parent, float x, float y)
    {
        var frame = Ui.Sliced(parent, "SeleccionCapa", InterfacePictures.InputField, x, y, 480, 92).SceneObject;
        var group = frame.AddComponent<ToggleGroup>();
        var switcher = Ui.Node(canvas, "SeleccionadorCapa").AddComponent<SeleccionadorCapa>();
        // Each toggle is 228 wide, so centres at -118 and 118 leave a gap of 8 between them and a
        // margin of 8 at either end of the 480 frame.
        switcher.btn1 = LayerToggle(frame, group, "Capa1", Texts.Get("colour.layer1"), -118);
        switcher.btn2 = LayerToggle(frame, group, "Capa2", Texts.Get("colour.layer2"), 118);
        // The first layer is chosen last, once both toggles are in the group and their text
        // handlers are attached, so that the change can reach them.
        switcher.btn1.IsOn = true;
    }

    /// <summary>"Link hair": the switch that colours the hair parts as one, shown in place of the title.</summary>
    private static SceneObject HairLink(SceneObject parent, float x, float y)
    {
        var frame = Ui.Node(parent, "EnlazarCabello", x, y, 300, 92);
        Ui.Label(frame, "Text", Texts.Get("colour.linkHair"), -62, 3, 170, 60, Theme.SmallSize, Theme.Ink, bold: true, align: TextAlign.Left);
        var button = Ui.Button(frame, "btnEnlazarCabello", InterfacePictures.ToggleOn, 92, 0, 126, 72);
        // The switch keeps no setting of its own: it reads and writes Colours.LinkHair through
        // these two functions.
        var toggle = button.SceneObject.AddComponent(new SettingSwitch
        {
            read = a => a.Colours.LinkHair,
            write = (a, on) => a.Colours.LinkHair = on,
            spOn = Ui.Load(InterfacePictures.ToggleOn),
            spOff = Ui.Load(InterfacePictures.ToggleOff),
        });
        // Bound here and not when the button is made, because the component whose Toggle it calls
        // is itself added to the button's object.
        button.Actions.Bind(toggle.Toggle);
        frame.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Makes one layer choice: a highlight the toggle shows while on, with a label whose colour
    /// follows the state. The label starts in the colour of the off state, so it is right before
    /// any change is reported.
    /// </summary>
    private static Toggle LayerToggle(SceneObject frame, ToggleGroup group, string name, string label, float x)
    {
        var o = Ui.Node(frame, name, x, 0, 228, 76);
        // Invisible, but as large as the toggle: it gives touches a target, since the highlight
        // above it is not touchable.
        o.AddComponent(new Image { Color = ColorRgba.Clear });
        var on = Ui.Sliced(o, "Seleccion", InterfacePictures.PrimaryButton, 0, 0, 228, 76, touchable: false).SceneObject;
        var text = Ui.Label(o, "Text", label, 0, 3, 200, 60, Theme.SmallSize, Theme.InkSoft, bold: true);
        var toggle = o.AddComponent(new Toggle { OnGraphic = on });
        // Subscribed before the toggle joins the group, so a change made by the group also
        // recolours the label.
        toggle.ValueChanged += isOn => text.Color = isOn ? Theme.OnAccent : Theme.InkSoft;
        group.Add(toggle);
        return toggle;
    }

    // ---- the saved-colour row --------------------------------------------------------------------------

    /// <summary>The scrolling row: an add button, the delete switch, then the saved swatches, newest first.</summary>
    private static void SwatchRow(SceneObject parent, ColorPickerV picker, SceneObject hint, float y)
    {
        // The heights nest: a 116 cell plus padding of 7 above and below gives 130 for the scroll
        // area and the row, and the frame adds 7 more on both sides, 144 in all.
        var view = Ui.Sliced(parent, "FilaColores", InterfacePictures.InputField, 0, y, 1010, SwatchCell + 28).SceneObject;
        var scroll = Ui.Node(view, "Scroll", 0, 0, 980, SwatchCell + 14);
        var row = Ui.Node(scroll, "panel_color", 0, 0, 0, SwatchCell + 14);
        row.AddComponent(new GridLayout
        {
            CellSize = new Vector2(SwatchCell, SwatchCell),
            Spacing = new Vector2(SwatchGap, 0),
            Padding = 7,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = ColorPickerV.FixedRowChildren,
        });
        row.AddComponent<SwatchRowFit>();
        scroll.AddComponent(new ScrollList { Content = row, Horizontal = true, Vertical = false });

        // Made before the delete switch to take the first cell of the grid. Its tap is bound
        // further down because it needs deleteMode, which does not exist yet.
        var add = RoundIconButton(row, "btnAgregarColor", InterfacePictures.IconPlus, 0, 0, SwatchCell);
        var deleteMode = DeleteSwitch(row, hint);
        add.GetComponent<Button>()!.Actions.Bind(() =>
        {
            // Delete mode ends before the mixer opens, so the user does not come back from adding
            // a colour to a row where a tap removes one. The mixer is looked up at the tap, as it
            // is built after this row.
            deleteMode.TurnOff();
            picker.panel_colorPicker?.SetActive(true);
        });

        // The picker gets the row and the recipe for a swatch, not finished swatches; saved
        // colours are added to the row later.
        picker.panel_color = row;
        picker.colorTemplate = SwatchTemplate();
    }

    /// <summary>
    /// Makes the round delete switch. The pink face is added before the icon so that the icon stays
    /// visible on top of it when the mode is on.
    /// </summary>
    private static SwatchDeleteMode DeleteSwitch(SceneObject row, SceneObject hint)
    {
        var o = Ui.Picture(row, "btnBorrarColores", InterfacePictures.RoundButton, 0, 0, SwatchCell, SwatchCell, touchable: true).SceneObject;
        var on = Ui.Picture(o, "Activo", InterfacePictures.RoundButton, 0, 0, SwatchCell, SwatchCell, Theme.Pink).SceneObject;
        Ui.Picture(o, "Icono", InterfacePictures.IconDelete, 0, 0, SwatchCell * 0.58f, SwatchCell * 0.58f).PreserveAspect = true;
        o.AddComponent(new Toggle { OnGraphic = on });
        return o.AddComponent(new SwatchDeleteMode { hint = hint, row = row });
    }

    /// <summary>The hint shown while deleting; its tag lets a tapped swatch delete itself.</summary>
    private static SceneObject DeleteHint(SceneObject parent, float x, float y)
    {
        var hint = Ui.Sliced(parent, "AvisoBorrar", InterfacePictures.PrimaryButton, x, y, 540, 60, Theme.Pink, touchable: false).SceneObject;
        hint.Tag = colorController.DeleteModeTag;
        Ui.Label(hint, "Text", Texts.Get("colour.removeHint"), 0, 4, 500, 46, CaptionSize, Theme.OnAccent, bold: true);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A swatch: a tap paints with its colour; its delete badge, shown in delete mode, removes it.</summary>
    private static Template SwatchTemplate() => new("Swatch", swatch =>
    {
        swatch.Size = new Vector2(SwatchCell, SwatchCell);
        var image = swatch.AddComponent(new Image { Sprite = Ui.Load(InterfacePictures.ColourSwatch) });
        var controller = swatch.AddComponent(new colorController { imgColor = image });
        swatch.AddComponent<Button>().Actions.Bind(controller.AplicarColor);
        swatch.AddComponent<PressFeedback>();

        // The badge covers the whole swatch with a clear image, so in delete mode a tap anywhere
        // on the swatch reaches BorrarColor instead of AplicarColor. It carries the shared
        // BadgeName so that SwatchDeleteMode can find it.
        var badge = Ui.Node(swatch, SwatchDeleteMode.BadgeName, 0, 0, SwatchCell, SwatchCell);
        badge.AddComponent(new Image { Color = ColorRgba.Clear });
        badge.AddComponent<Button>().Actions.Bind(controller.BorrarColor);
        // Centred at 38 and 56 wide, the mark reaches 66 from the swatch's centre, 8 past its edge
        // at 58. That is half of the 16 gap, so it stays clear of the next swatch.
        var cross = Ui.Picture(badge, "Marca", InterfacePictures.RoundButton, 38, 38, 56, 56).SceneObject;
        Ui.Picture(cross, "Icono", InterfacePictures.IconCross, 0, 0, 44, 44).PreserveAspect = true;
        badge.SetActive(false);
    });

    // ---- the hue/saturation/brightness picker ----------------------------------------------------------

    private static void QuickColour(SceneObject canvas, SceneObject parent, float y)
    {
        var root = Ui.Node(parent, "HsbPicker", 0, y, 1010, 260);
        // Created first because the paint button and the HsbPicker must share this one receiver:
        // the picker is given it for the chosen colour, and the button applies that colour.
        var receiver = root.AddComponent<ExampleColorReceiver>();

        const float side = 232;
        var field = Ui.Node(root, "CampoHsb", -372, -4, side, side);
        var fieldImage = field.AddComponent(new Image { Sprite = new Sprite(HsbPictures.Field) });
        // The two overlays are stacked on the field picture and let touches through, so the field
        // beneath still receives them. The knob comes after them to stay in front.
        Generated(field, "Blancos", HsbPictures.Whites, side, side);
        Generated(field, "Negros", HsbPictures.Blacks, side, side);
        var fieldKnob = Ui.Picture(field, "Marcador", InterfacePictures.PickerRing, 0, 0, 60, 60).SceneObject;

        var recent = ExactColourLayout.RecentRow(root, 150, 94);
        var bar = Ui.Node(root, "BarraTono", 150, 40, 640, 56);
        bar.AddComponent(new Image { Sprite = new Sprite(HsbPictures.HueBar) });
        // Each knob is a child of the surface it marks, so its position is measured from that
        // surface's centre.
        var hueKnob = Ui.Picture(bar, "Marcador", InterfacePictures.PickerBar, 0, 0, 36, 76).SceneObject;

        var preview = Ui.Picture(root, "MuestraHsb", InterfacePictures.ColourSwatch, -112, -70, 104, 104);
        ExactColourLayout.HexAndEyedropper(canvas, root, recent, 86, -70);
        Ui.TextButton(root, "btnPintarHsb", InterfacePictures.PrimaryButton, Texts.Get("colour.paint"), 380, -70, 220, 104, receiver.AplicarColor);

        root.AddComponent(new HsbPicker
        {
            receiver = receiver,
            field = fieldImage,
            fieldKnob = fieldKnob,
            hueBar = bar,
            hueKnob = hueKnob,
            preview = preview,
        });
    }

    /// <summary>
    /// Adds a picture made in code, rather than loaded by name, as a layer that ignores touches.
    /// </summary>
    private static void Generated(SceneObject parent, string name, Picture picture, float w, float h) =>
        Ui.Node(parent, name, 0, 0, w, h).AddComponent(new Image { Sprite = new Sprite(picture), RaycastTarget = false });

    // ---- the colour mixer ------------------------------------------------------------------------------

    /// <summary>The mixer panel over the colour panel: two palettes with handles, the saturation slider, the preview.</summary>
    private static void Mixer(SceneObject parent, ColorPickerV picker)
    {
        var mixer = Ui.Sliced(parent, "panel_colorPicker", InterfacePictures.Panel, 0, 4, PanelWidth - 20, PanelHeight - 8).SceneObject;
        PanelAnimation.AddTo(mixer);
        Ui.Label(mixer, "Titulo", Texts.Get("colour.mixTitle"), -250, 222, 440, 80, Theme.HeadingSize, Theme.Ink, bold: true, align: TextAlign.Left);
        RoundIconButton(mixer, "btnCerrarMezcla", InterfacePictures.IconClose, 452, 222, 92, () => mixer.SetActive(false));

        var preview = Ui.Picture(mixer, "colorShow", InterfacePictures.ColourSwatch, -372, 30, 200, 200);
        Ui.Label(mixer, "TextoMuestra", Texts.Get("colour.preview"), -372, -92, 240, 40, Theme.SmallSize, Theme.InkSoft, bold: true);
        picker.colorShow = preview;

        // Shared centre of the right-hand column. A 660 strip around 128 runs from -202 to 458,
        // clear of the preview, which ends at -272.
        const float column = 128;
        Caption(mixer, "TextoColor", Texts.Get("colour.hue"), column, 166);
        var (palette, handle) = Palette(mixer, "colorPallete", InterfacePictures.HueStrip, column, 112, picker, isDark: false, start: 0.93f);
        Caption(mixer, "TextoBrillo", Texts.Get("colour.brightness"), column, 52);
        var (dark, darkHandle) = Palette(mixer, "colorPalleteDark", InterfacePictures.DarkPalette, column, -2, picker, isDark: true, start: 0f);
        Caption(mixer, "TextoSaturacion", Texts.Get("colour.saturation"), column, -62);
        var slider = SaturationSlider(mixer, column, -110);
        // The reported value is dropped; the picker is given the slider itself below, as
        // slider_sat.
        slider.ValueChanged += _ => picker.changeSaturation();

        Ui.TextButton(mixer, "btnGuardarColor", InterfacePictures.PrimaryButton, Texts.Get("colour.keep"), column, -222, 440, 100, picker.addColor);

        picker.colorPallete = palette;
        picker.colorPicker = handle;
        picker.colorPalleteDark = dark;
        picker.colorPickerDark = darkHandle;
        picker.slider_sat = slider;
        // This is the reference the add button opens; until it is set, that button only turns
        // delete mode off.
        picker.panel_colorPicker = mixer;
        mixer.SetActive(false);
    }

    /// <summary>
    /// Captions are as wide as the strips and left-aligned, so given the same x their text starts
    /// at the strip's left edge.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text, float x, float y) =>
        Ui.Label(parent, name, text, x, y, StripWidth, 36, CaptionSize, Theme.InkSoft, bold: true, align: TextAlign.Left);

    /// <summary>
    /// A palette strip in a rounded frame. The palette sits at its frame's centre (local y 0, so the picker samples
    /// row 1; the strips vary only across, so every row holds the same colours); its handle hangs under a node
    /// at the strip's left edge.
    /// </summary>
    private static (Image Palette, Image Handle) Palette(SceneObject parent, string name, string picture, float x, float y,
                                                         ColorPickerV picker, bool isDark, float start)
    {
        var frame = Ui.Sliced(parent, name + "Marco", InterfacePictures.InputField, x, y, StripWidth + 18, StripHeight + 18, touchable: false).SceneObject;
        var palette = Ui.Picture(frame, name, picture, 0, 0, StripWidth, StripHeight, touchable: true);
        // With the origin at the left edge, the handle's local x runs from 0 to 660 along the
        // strip. A start of 0.93 puts it at 613.8, which is 283.8 right of the strip's centre.
        var track = Ui.Node(palette.SceneObject, "Riel", -StripWidth / 2, 0);
        var handle = Ui.Picture(track, isDark ? "colorPickerDark" : "colorPicker", InterfacePictures.PickerBar, start * StripWidth, 0, 36, 78);
        palette.SceneObject.AddComponent(new PaletteHandle { picker = picker, isDark = isDark, handle = handle.SceneObject });
        return (palette, handle);
    }

    /// <summary>
    /// Builds the track with its fill and handle. The zero fill width and centred handle are just
    /// building values, as Slider is given both parts to move.
    /// </summary>
    private static Slider SaturationSlider(SceneObject parent, float x, float y)
    {
        var track = Ui.Sliced(parent, "slider_sat", InterfacePictures.SliderTrack, x, y, StripWidth, 40).SceneObject;
        var fill = Ui.Sliced(track, "Relleno", InterfacePictures.SliderFill, 0, 0, 0, 40, touchable: false).SceneObject;
        var handle = Ui.Picture(track, "Tirador", InterfacePictures.SliderHandle, 0, 0, 76, 76).SceneObject;
        return track.AddComponent(new Slider { Handle = handle, FillBar = fill });
    }

    // ---- the colour help -------------------------------------------------------------------------------

    private static void BuildInfo(SceneObject canvas)
    {
        // Dialog answers the outer node and the card on it. Content goes on the card, while
        // showing and hiding acts on the outer node.
        var (info, card) = Ui.Dialog(canvas, "PanelColorInfo", InterfacePictures.Panel, 880, 1000);
        PanelAnimation.AddTo(info, card);
        Ui.Label(card, "texto1", Texts.Get("colour.layersTitle"), 0, 400, 760, 90, Theme.TitleSize, Theme.Ink, bold: true);
        var body = Ui.Label(card, "texto2", InfoText, 0, 20, 760, 640, Theme.BodySize, Theme.InkSoft);
        // The text box runs from y 340 down to -300, between title and button; aligning to the top
        // keeps a short text next to the title.
        body.VerticalAlign = TextVerticalAlign.Top;
        Ui.TextButton(card, "btnCerrarInfo", InterfacePictures.PrimaryButton, Texts.Get("colour.gotIt"), 0, -400, 420, 110, () => info.SetActive(false));
        info.SetActive(false);
    }

    /// <summary>
    /// A property and not a stored field, so the text is looked up when the help is built, not when
    /// the class is first used.
    /// </summary>
    private static string InfoText => Texts.Get("colour.layersInfo");

    // ---- shared ----------------------------------------------------------------------------------------

    private static SceneObject RoundIconButton(SceneObject parent, string name, string icon, float x, float y, float size, Action? onClick = null) =>
        Ui.Button(parent, name, InterfacePictures.RoundButton, x, y, size, size, onClick, icon, iconScale: 0.58f).SceneObject;
}
