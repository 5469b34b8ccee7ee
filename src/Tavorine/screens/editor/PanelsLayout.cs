/*
 * Builds the editor's menu, dialogs and biography plate and stores them in the fields of
 * ControlJuego, which shows them later and receives their commands. Card makes the frame shared by
 * the dialogs built here, with ribbon, close button and animation, and leaves it hidden; the
 * callers add their content. Menu rows send a command word to cambioMenu, and close buttons call
 * cerrar. Setting rows pair a button with a switch component that does the work on a tap. Node
 * names such as "btnCerrar" and "texto2" are used for look-ups, so they are part of the contract.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Slots;

namespace Tavorine.Screens.Editor;

/// <summary>The editor's panels: the menu, the confirmation dialog, messages, settings, terms, the tutorial and the biography.</summary>
public static class PanelsLayout
{
    private const float CardWidth = 900f;

    /// <summary>
    /// The biography plate stands in the lower right corner just above the item panel, beside the character's
    /// legs: the body view stands the character on the panel, so a plate under it would hide the shoes.
    /// </summary>
    private const float BioDisplayY = ItemPanelLayout.CardTop + 4 + BioDisplayHeight / 2;
    /// <summary>
    /// Half of this goes into BioDisplayY, so a taller plate grows upwards and its lower edge stays
    /// 4 above the item panel's card.
    /// </summary>
    private const float BioDisplayHeight = 108f;
    private const float BioDisplayRight = Canvas.Width / 2 - 24;
    /// <summary>
    /// The furthest left the plate may reach; together with BioDisplayRight it gives the maximum
    /// width handed to the display component.
    /// </summary>
    private const float BioDisplayLeft = 130f;

    /// <summary>The menu's entries: the key of their label, icon and the command they run.</summary>
    private static readonly (string Label, string Icon, string Command)[] MenuEntries =
    [
        ("menu.save", InterfacePictures.IconSave, "save"),
        ("menu.load", InterfacePictures.IconLoad, "load"),
        ("menu.bio", InterfacePictures.IconBio, "Bio"),
        ("menu.share", InterfacePictures.IconShare, "share"),
        ("menu.scene", InterfacePictures.IconScene, "exit"),
        ("menu.settings", InterfacePictures.IconSettings, "music"),
        ("menu.tutorial", InterfacePictures.IconInfo, "tutorial"),
        ("menu.files", InterfacePictures.IconShare, "files"),
        ("menu.games", InterfacePictures.IconStar, "games"),
        ("menu.home", InterfacePictures.IconBack, "exit2"),
        ("menu.quit", InterfacePictures.IconClose, "quit"),
    ];

    /// <summary>
    /// Fills the fields of the given ControlJuego, so it has to run before anything uses those
    /// panels through it.
    /// </summary>
    public static void Build(SceneObject canvas, ControlJuego c)
    {
        c.panelMenu = Menu(canvas, c);
        c.bio = BioDisplay(canvas);
        c.infoBio = BioEditor(canvas, c);
        (c.panelConfirmar, c.inputNombre) = Confirmation(canvas, c);
        c.panelCofre = RewardPanelLayout.Build(canvas, c);
        // Easily confused with panelConfirmar: that one asks a question with YES and NO and may
        // take a name, while this one only shows a message with OK.
        c.panelConfirmacion = Message(canvas, c, "panelConfirmacion");
        c.panelSettings = Settings(canvas, c);
        c.paneltermsOfService = Terms(canvas, c);
        c.tutorial = Tutorial(canvas, c);
    }

    private static SceneObject Menu(SceneObject canvas, ControlJuego c)
    {
        float rowHeight = 112;
        // Eleven entries of 112 and 30 of margin at each end make 1292. A new entry in MenuEntries
        // makes the menu taller by itself.
        float height = MenuEntries.Length * rowHeight + 60;
        // Half the height is taken off the fixed top line of 770, so the menu grows downwards
        // only. Its left edge is at -240 - 260 = -500.
        var menu = Ui.Sliced(canvas, "panelMenu", InterfacePictures.Panel, -540 + 40 + 260, 960 - 190 - height / 2, 520, height).SceneObject;
        float y = height / 2 - 30 - rowHeight / 2;
        foreach (var (label, icon, command) in MenuEntries)
        {
            // The command is what cambioMenu receives and need not match the label: the settings
            // entry sends "music" and the scene entry "exit". The spelling counts, capital letters
            // included.
            MenuRow(menu, c, Texts.Get(label), icon, command, y, rowHeight);
            // In the scene the same row leads back to the editor.
            if (command == "exit") MenuRow(menu, c, Texts.Get("menu.editor"), InterfacePictures.IconColour, "editor", y, rowHeight).SetActive(false);
            // Moves once for an entry, not for a row, so the hidden "editor" row shares the place
            // of the "exit" row. Only one of the two may be shown at a time.
            y -= rowHeight;
        }
        PanelAnimation.AddTo(menu);
        menu.AddComponent<FocusScope>();
        menu.SetActive(false);
        return menu;
    }

    private static SceneObject MenuRow(SceneObject menu, ControlJuego c, string label, string icon, string command, float y, float rowHeight)
    {
        // The node's name comes from the command, so two rows with the same command could not be
        // told apart by name. The button is 12 lower than the row's pitch, which leaves the gap
        // between rows.
        var row = Ui.Button(menu, "menu_" + command, null, 0, y, 470, rowHeight - 12, () => c.cambioMenu(command)).SceneObject;
        Ui.Picture(row, "Icon", icon, -180, 0, 76, 76).PreserveAspect = true;
        Ui.Label(row, "Text", label, 50, 0, 330, 80, Theme.HeadingSize - 6, Theme.Ink, bold: true, align: TextAlign.Left);
        return row;
    }

    /// <summary>A dialog with its title "texto1", its text "texto2", and a close button that answers no.</summary>
    internal static (SceneObject Panel, SceneObject Card) Card(SceneObject canvas, string name, float height, ControlJuego c, string title = "")
    {
        var (panel, card) = Ui.Dialog(canvas, name, InterfacePictures.Panel, CardWidth, height);
        TitledDialog.Ribbon(card, title, height / 2 - 10, 620, titleNode: "texto1");
        // Centred 40 inside the corner with a half size of 52, so it sticks out 12 beyond both
        // edges of the card. Confirmation and Message find it by this name and would fail on a
        // null if it were renamed.
        Ui.Button(card, "btnCerrar", InterfacePictures.RoundButton, CardWidth / 2 - 40, height / 2 - 40, 104, 104, c.cerrar, InterfacePictures.IconClose);
        PanelAnimation.AddTo(panel, card);
        // Hidden here once for the dialogs made through Card, so callers can add content without
        // the panel showing.
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>
    /// "texto2" is only the outer node; the Text component sits on its child "Text". A look-up by
    /// the outer name must go one level down to change the words.
    /// </summary>
    internal static Text Body(SceneObject card, string content, float y, float height) =>
        Ui.Label(Ui.Node(card, "texto2", 0, y, CardWidth - 120, height), "Text", content, 0, 0, CardWidth - 120, height, Theme.BodySize, Theme.Ink);

    private static (SceneObject, SceneObject) Confirmation(SceneObject canvas, ControlJuego c)
    {
        var (panel, card) = Card(canvas, "panelConfirmar", 720, c);
        // Left empty because the same dialog serves different questions, whose text is set when
        // they are asked.
        Body(card, "", 110, 200);
        var input = Ui.Input(card, "inputNombre", InterfacePictures.InputField, Texts.Get("dialog.namePlaceholder"), 0, -50, 700, 110,
                             limit: CharacterSlots.MaxNameLength).SceneObject;
        // The input spans -105 to 5 and the dice options -160 to 40, so they occupy the same
        // space. Both start hidden, and a question may show one of them at most.
        input.SetActive(false);
        DiceOptions(card);
        // Made without an action, unlike NO, which closes at once. The code that asks the question
        // has to bind what YES does.
        var confirm = Ui.TextButton(card, "btnConfirmar", InterfacePictures.PrimaryButton, Texts.Get("dialog.yes"), 180, -230, 300, 130);
        confirm.IsDefault = true;
        var no = Ui.TextButton(card, "btnCancelar", InterfacePictures.SecondaryButton, Texts.Get("dialog.no"), -180, -230, 300, 130, c.cerrar, textColor: Theme.Ink);
        // The review question arms the close and NO buttons too.
        panel.AddComponent(new DisarmsWhenClosed { buttons = [confirm, no, card.FindChild("btnCerrar")!.GetComponent<Button>()!] });
        return (panel, input);
    }

    private static SceneObject Message(SceneObject canvas, ControlJuego c, string name)
    {
        var (panel, card) = Card(canvas, name, 640, c);
        Body(card, "", 60, 260);
        // OK answers as the close button does, with whatever was added to it at run time.
        var close = card.FindChild("btnCerrar")!.GetComponent<Button>()!;
        Ui.TextButton(card, "btnOk", InterfacePictures.PrimaryButton, Texts.Get("dialog.ok"), 0, -200, 320, 130, () => close.Actions.Invoke(close)).IsDefault = true;
        // OK is not in the list because its only action passes the tap on to the close button, so
        // it holds nothing of its own to disarm.
        panel.AddComponent(new DisarmsWhenClosed { buttons = [close] });
        return panel;
    }

    private static SceneObject Settings(SceneObject canvas, ControlJuego c)
    {
        // The seven setting rows step down by 135, from 640 to -170, and the link buttons follow
        // from -320. A new row means moving what is below it and checking the card's height.
        var (panel, card) = Card(canvas, "panelSettings", 1700, c, Texts.Get("settings.title"));
        SoundSwitch(card, "btn_Music", Texts.Get("settings.music"), InterfacePictures.IconMusicOn, InterfacePictures.IconMusicOff, 640);
        SoundSwitch(card, "btn_Click", Texts.Get("settings.clicks"), InterfacePictures.IconSoundOn, InterfacePictures.IconSoundOff, 505);
        SettingRow(card, "btnRespirar", Texts.Get("settings.breathing"), a => a.Animations.Breathing, (a, on) => a.Animations.Breathing = on, 370);
        SettingRow(card, "btnCabello", Texts.Get("settings.hairSway"), a => a.Animations.HairSway, (a, on) => a.Animations.HairSway = on, 235);
        NaturalColoursRow(card, 100);
        TextSizeRow(card, -35);
        LanguageRow(card, -170);
        var links = card.AddComponent<ManejadorURL>();
        // The first four links are methods of the component just added, so it must exist by now.
        // The other three look up their target only on a tap: the games manager or the keyboard
        // panel may be built later, and a missing one makes the tap do nothing.
        var rows = new (string Name, string Label, Action Open)[]
        {
            ("btnRate", "settings.rate", links.openStore), ("btnPolicy", "settings.privacy", links.openPolicy),
            ("btnFacebook", "settings.facebook", links.openfbpage), ("btnInstagram", "settings.instagram", links.openIgpage),
            ("btnMoreGames", "settings.moreGames", () => oGamesManager.Instance?.abrirPnlOGames()), ("btnTerms", "settings.terms", () => c.cambioMenu("terms")),
            ("btnAtajos", "settings.keyboard", () => EncontrarObjetoInactivo.EncontrarObjeto(canvas, "panelAtajos")?.SetActive(true)),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, label, open) = rows[i];
            // Two columns: even numbers go left, odd ones right, and the whole-number division i /
            // 2 gives the row. For i = 5 that is x 200 and y -320 - 2 * 135 = -590; the seventh
            // button stands alone on the left at -725.
            Ui.TextButton(card, name, InterfacePictures.SecondaryButton, Texts.Get(label), i % 2 == 0 ? -200 : 200, -320 - i / 2 * 135, 380, 120,
                          open, textColor: Theme.Ink, size: Theme.SmallSize + 2);
        }
        return panel;
    }

    /// <summary>The language: a button that shows the language and takes the next one.</summary>
    private static void LanguageRow(SceneObject card, float y) =>
        SettingRow(card, "btnLanguage", Texts.Get("settings.language"), y, label => new LanguageSwitch { label = label }, s => s.Next);

    /// <summary>The text size: a button that shows the size and takes the next one.</summary>
    private static void TextSizeRow(SceneObject card, float y) =>
        SettingRow(card, "btnTextSize", Texts.Get("settings.textSize"), y, label => new TextSizeSwitch { label = label }, s => s.Next);

    /// <summary>A setting's row: its name, and a button whose switch writes its label and takes the next value.</summary>
    private static void SettingRow<T>(SceneObject card, string name, string title, float y, Func<Text?, T> makeSwitch, Func<T, Action> next)
        where T : Component
    {
        SwitchLabel(card, name, title, y);
        // Created without text or action, because the switch needs this button's label first and
        // the action needs the switch.
        var button = Ui.TextButton(card, name, InterfacePictures.SecondaryButton, "", 240, y, 210, 110,
                                   textColor: Theme.Ink, size: Theme.SmallSize + 2);
        // The switch receives the Text it is to write to, or null if the button has no such child.
        // Only then can next pick the method to bind from the finished switch.
        var settingSwitch = button.SceneObject.AddComponent(makeSwitch(button.SceneObject.FindChild("Text")?.GetComponent<Text>()));
        button.Actions.Bind(next(settingSwitch));
    }

    /// <summary>The switch between natural colours and any colours for the random character.</summary>
    private static void NaturalColoursRow(SceneObject card, float y) =>
        SettingRow(card, "btnColoresNaturales", Texts.Get("dice.naturalColours"), a => a.Colours.NaturalDice, (a, on) => a.Colours.NaturalDice = on, y);

    /// <summary>
    /// What the random question shows under its text: that undo brings the character back, and the colours
    /// switch. It goes again when the dialog closes, so the other questions do not show it.
    /// </summary>
    private static void DiceOptions(SceneObject card)
    {
        // The name comes from ControlJuego's constant, so the node can be found by the same word
        // on both sides.
        var options = Ui.Node(card, ControlJuego.DiceChoices, 0, -60, CardWidth - 120, 200);
        Ui.Label(options, "NotaDeshacer", Texts.Get("dice.undoNote"), 0, 52, CardWidth - 120, 60,
                 Theme.SmallSize, Theme.InkSoft);
        // Reads and writes the same setting as the row in the settings panel and has the same node
        // name, so a search by name must start from the right card.
        NaturalColoursRow(options, -40);
        options.AddComponent<GoneWithDialog>();
        options.SetActive(false);
    }

    /// <summary>A labelled switch for one setting of the settings file.</summary>
    internal static void SettingRow(SceneObject card, string name, string label, Func<AppSettings, bool> read,
                                    Action<AppSettings, bool> write, float y)
    {
        SwitchLabel(card, name, label, y);
        var button = Ui.Button(card, name, InterfacePictures.ToggleOn, 260, y, 170, 96);
        // The switch keeps the two functions rather than a value, so one component can serve any
        // yes-or-no setting.
        var toggle = button.SceneObject.AddComponent(new SettingSwitch
        {
            read = read,
            write = write,
            spOn = Resources.Load(InterfacePictures.ToggleOn),
            spOff = Resources.Load(InterfacePictures.ToggleOff),
        });
        button.Actions.Bind(toggle.Toggle);
    }

    /// <summary>
    /// Spans -350 to 110. The widest button beside it, the text button of 210 at 240, begins at
    /// 135, so a wider label would soon run under it.
    /// </summary>
    private static void SwitchLabel(SceneObject card, string name, string label, float y) =>
        Ui.Label(card, name + "Label", label, -120, y, 460, 100, Theme.HeadingSize - 4, Theme.Ink, bold: true, align: TextAlign.Left);

    private static void SoundSwitch(SceneObject card, string name, string label, string on, string off, float y)
    {
        SwitchLabel(card, name, label, y);
        var button = Ui.Button(card, name, InterfacePictures.RoundButton, 260, y, 140, 140);
        var icon = button.GetComponent<Image>()!;
        var toggle = button.SceneObject.AddComponent(new CambiarImgBtn { spOn = Resources.Load(on), spOff = Resources.Load(off) });
        // Replaces the round button picture with the "on" picture, so the button's own image is
        // what shows the state.
        icon.Sprite = toggle.spOn;
        button.Actions.Bind(toggle.CambiarImagen);
    }

    private static SceneObject Terms(SceneObject canvas, ControlJuego c)
    {
        var (panel, card) = Card(canvas, "termsOfService", 1300, c, Texts.Get("terms.title"));
        // The window is 1080 high and its single cell 1500, which leaves 420 to scroll. The label
        // below repeats the cell's size, so both have to change together.
        var (_, content, grid) = Ui.ScrollGrid(card, "Texto", 0, -40, CardWidth - 100, 1080, new Vector2(CardWidth - 140, 1500), Vector2.Zero, 1);
        grid.Padding = 0;
        var text = Ui.Label(content, "Terms", TermsText, 0, 0, CardWidth - 140, 1500, Theme.SmallSize, Theme.Ink, align: TextAlign.Left);
        text.VerticalAlign = TextVerticalAlign.Top;
        // Keeps the terms at their full letter size. Since longer text no longer shrinks, the
        // height of 1500 has to be enough for every language.
        text.ShrinkToFit = false;
        return panel;
    }

    /// <summary>The About text: the version, then the terms.</summary>
    private static string TermsText => Texts.Format("terms.text", AppVersion.Number);

    private static SceneObject Tutorial(SceneObject canvas, ControlJuego c)
    {
        var (panel, card) = Card(canvas, "tutorial", 1180, c, Texts.Get("tutorial.title"));
        var steps = new[]
        {
            (InterfacePictures.IconStar, Texts.Get("tutorial.dress")),
            (InterfacePictures.IconColour, Texts.Get("tutorial.colour")),
            (InterfacePictures.IconFlip, Texts.Get("tutorial.tools")),
            (InterfacePictures.IconRandom, Texts.Get("tutorial.dice")),
        };
        // The four steps stand at 320, 140, -40 and -220, and the last text ends at -305. A fifth
        // would reach down to -485 and cover the start button, whose top is at -405.
        float y = 320;
        foreach (var (icon, line) in steps)
        {
            Ui.Picture(card, "Paso", icon, -330, y, 110, 110).PreserveAspect = true;
            Ui.Label(card, "PasoTexto", line, 70, y, 640, 170, Theme.BodySize, Theme.Ink, align: TextAlign.Left);
            y -= 180;
        }
        Ui.TextButton(card, "btnEmpezar", InterfacePictures.PrimaryButton, Texts.Get("tutorial.start"), 0, -470, 420, 130, c.cerrar).IsDefault = true;
        return panel;
    }

    private static SceneObject BioEditor(SceneObject canvas, ControlJuego c)
    {
        const float height = 1360, fieldWidth = 780, line = 100, about = 230;
        var (panel, card) = Card(canvas, "infoBio", height, c, Texts.Get("bio.title"));
        // Node name, label, hint, character limit and box height. The name has the same limit as
        // the name input of the confirmation dialog, so a name accepted by one fits the other.
        var fields = new[]
        {
            ("InputName", Texts.Get("bio.name"), Texts.Get("bio.nameHint"), CharacterSlots.MaxNameLength, line),
            ("InputAge", Texts.Get("bio.age"), Texts.Get("bio.ageHint"), 10, line),
            ("InputLikes", Texts.Get("bio.likes"), Texts.Get("bio.likesHint"), 40, line), ("InputDislikes", Texts.Get("bio.dislikes"), Texts.Get("bio.dislikesHint"), 40, line),
            ("InputSummary", Texts.Get("bio.about"), Texts.Get("bio.aboutHint"), 120, about),
        };
        // Runs down the card as the upper edge of the next field, starting at 540. A one-line
        // field uses 50 + 100 + 24 = 174, so the fifth starts at -156 and its box ends at -436,
        // above the button's top at -520. Another field needs a higher card.
        float top = height / 2 - 140;
        foreach (var (name, label, hint, limit, h) in fields)
        {
            // The centre is half the label's width in from the fields' left edge, so label and box
            // both begin at -390.
            Ui.Label(card, name + "Label", label, -fieldWidth / 2 + 150, top - 25, 300, 50, Theme.SmallSize, Theme.InkSoft, bold: true, align: TextAlign.Left);
            // Only a box higher than one line accepts several lines, which here is the summary
            // with 230 against 100.
            Ui.Input(card, name, InterfacePictures.InputField, hint, 0, top - 50 - h / 2, fieldWidth, h, limit, multiline: h > line);
            top -= 50 + h + 24;
        }
        // This button calls guardarBio, while the card's close button calls cerrar.
        Ui.TextButton(card, "btnGuardarBio", InterfacePictures.PrimaryButton, Texts.Get("bio.done"), 0, -height / 2 + 100, 360, 120, c.guardarBio);
        return panel;
    }

    /// <summary>
    /// The biography display: a name plate beside the character's feet, clear of the head, its hats and horns,
    /// in both zooms; shown or hidden by "btnOcultar".
    /// </summary>
    private static SceneObject BioDisplay(SceneObject canvas)
    {
        // With a width of 400 and its centre 200 left of BioDisplayRight, the plate's right edge
        // lies exactly on that line. It takes no touches, so it does not act as a button.
        var bio = Ui.Sliced(canvas, "bio", InterfacePictures.PanelHeader, BioDisplayRight - 200, BioDisplayY, 400, BioDisplayHeight,
                            touchable: false).SceneObject;
        // A long name and age take two lines before the text shrinks.
        Ui.Label(bio, "Nombre", "", 0, 5, 260, 84, Theme.BodySize, Theme.OnAccent, bold: true);
        // Gets the same right edge the plate was placed by, and the distance to BioDisplayLeft as
        // its limit: half the canvas width less 154.
        bio.AddComponent(new BioDisplay { right = BioDisplayRight, maximumWidth = BioDisplayRight - BioDisplayLeft });
        bio.SetActive(false);
        return bio;
    }
}
