using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Editor;

// The editor's menu commands, the confirmation dialog, closing panels and the two view switches.
public sealed partial class ControlJuego
{
    /// <summary>The closable panels, top first, by object name.</summary>
    private static readonly string[] ClosablePanels =
        ["tutorial", "panelConfirmacion", "panelCofre", "panelConfirmar", "tienda", "infoBio", "termsOfService", "panelSettings"];

    /// <summary>Runs a menu command.</summary>
    public void cambioMenu(string valorReal)
    {
        sonidoClick();
        ObjetosDrag?.SetActive(false);
        switch (valorReal)
        {
            case "music": panelSettings?.SetActive(true); break;
            case "share":
                ObjetosDrag?.SetActive(true);
                enviarImagen();
                break;
            // Save and the biography act on the character being edited, so from the scene they first bring it back.
            case "Bio":
                if (SceneModeOn) Slots.BackToEditor();
                ShowBio();
                break;
            case "save":
                if (SceneModeOn) Slots.BackToEditor();
                Slots.AskToSave();
                break;
            case "editor": Slots.BackToEditor(); break;
            case "exit" when SceneModeOn: cargarPersonajes(); break;
            case "exit":
                Ask(Texts.Get("dialog.sure"), Texts.Get("dialog.loseUnsaved"), askName: false,
                          () =>
                          {
                              panelConfirmar?.SetActive(false);
                              cambioMenu("exit1");
                          });
                break;
            case "exit1":
                CharacterScene.GoToScene();
                cambioMenu("load");
                break;
            case "exit2":
                if (AdServiceControl.Instance is { } videosWatched) SceneObject.Destroy(videosWatched.SceneObject);
                introScript.closeApp();
                break;
            case "load": cargarPersonajes(); break;
            case "games": oGamesManager.Instance?.abrirPnlOGames(); break;
            case "files": Tavorine.Export.CharacterFiles.Instance?.Open(); break;
            case "quit": CerrarApplicacion(); break;
            case "tutorial": tutorial?.SetActive(true); break;
            case "terms":
                panelSettings?.SetActive(false);
                paneltermsOfService?.SetActive(true);
                break;
        }
        panelMenu?.SetActive(false);
    }

    /// <summary>
    /// Asks a question in the confirmation dialog. The dialog holds one confirm action at a time: the previous
    /// question's action is removed and this one's added. A name field shown takes the keyboard at once.
    /// </summary>
    public void Ask(string title, string explanation, bool askName, Action onConfirm)
    {
        if (panelConfirmar == null) return;
        panelConfirmar.SetActive(true);
        SetText(panelConfirmar, "texto1", title);
        SetText(panelConfirmar, "texto2", explanation);
        inputNombre?.SetActive(askName);
        if (askName && inputNombre?.GetComponent<TextInput>() is { } field) Runtime.Current.Interface.Focus(field);
        var confirmButton = EncontrarObjetoInactivo.EncontrarObjeto(panelConfirmar, "btnConfirmar")?.GetComponent<Button>();
        if (confirmButton == null) return;
        confirmButton.Actions.RemoveAllListeners();
        confirmButton.Actions.AddListener(onConfirm);
    }

    /// <summary>Sets the first text under the object of that name inside a panel.</summary>
    internal static void SetText(SceneObject panel, string name, string content)
    {
        var text = EncontrarObjetoInactivo.EncontrarObjeto(panel, name)?.GetComponentInChildren<Text>(includeHidden: true);
        if (text != null) text.Content = content;
    }

    /// <summary>Shows "How to play" the first time the editor opens on this computer.</summary>
    public void ShowTutorialFirstTime()
    {
        var data = ManejadorDatos.Instance;
        if (data.HasSeenTutorial()) return;
        tutorial?.SetActive(true);
        data.MarkTutorialSeen();
    }

    /// <summary>Shows the menu panel when hidden and hides it when shown.</summary>
    public void MostrarMenu()
    {
        sonidoClick();
        if (panelMenu == null) return;
        panelMenu.SetActive(!panelMenu.ActiveSelf);
        panelMenu.FindChild("menu_exit")?.SetActive(!SceneModeOn);
        panelMenu.FindChild("menu_editor")?.SetActive(SceneModeOn);
    }

    /// <summary>
    /// The panels that were showing when the last closing animation began, each with how many times it had been
    /// shown; they close when it ends, unless shown again meanwhile.
    /// </summary>
    private (SceneObject Panel, int TimesShown)[] closing = [];

    /// <summary>The panel whose closing animation plays.</summary>
    private (SceneObject? Panel, int TimesShown) topPanel;

    /// <summary>
    /// Closes the top panel after its closing animation. The panel takes no touches while it fades, and the
    /// closing that follows leaves alone whatever the user opened meanwhile.
    /// </summary>
    public void cerrar()
    {
        sonidoClick();
        var top = ClosablePanels.Select(OpenPanelNamed).FirstOrDefault(p => p != null);
        var animator = top?.GetComponent<Animator>();
        if (animator == null || !animator.HasTrigger("isClose"))
        {
            Log.Debug("no animation detected");
            cerrarPanel();
            return;
        }
        animator.SetTrigger("isClose");
        topPanel = (top!, top!.TimesShown);
        closing = ClosablePanels.Select(SceneObject.Find).OfType<SceneObject>().Select(p => (p, p.TimesShown)).ToArray();
        CancelInvoke(nameof(FinishClosing));
        Invoke(nameof(FinishClosing), 0.7f);
    }

    /// <summary>Closes the top panel as the close button does, when one of the closable panels is showing.</summary>
    public bool CloseOpenPanel()
    {
        if (!ClosablePanels.Any(name => OpenPanelNamed(name) != null)) return false;
        cerrar();
        return true;
    }

    /// <summary>The closable panel of that name when it is showing and has not begun to close.</summary>
    private static SceneObject? OpenPanelNamed(string name) => SceneObject.Find(name) is { TakesTouches: true } panel ? panel : null;

    /// <summary>Leaves the full-screen view, when the interface is hidden.</summary>
    public bool LeaveFullScreen()
    {
        if (panelPrincipal == null || Shown(panelPrincipal)) return false;
        MostrarOpciones();
        return true;
    }

    /// <summary>The closing itself; also run directly.</summary>
    public void cerrarPanel() => ClosePanels(_ => true);

    /// <summary>
    /// The end of a closing animation. A panel the user opened again in the meantime (a reward shown right
    /// after the last one was closed) is not one this closing was for, and stays; when it is the panel that
    /// was closing, nothing closes.
    /// </summary>
    private void FinishClosing()
    {
        if (topPanel.Panel?.TimesShown != topPanel.TimesShown)
        {
            closing = [];
            return;
        }
        var panels = closing.Where(c => c.Panel.TimesShown == c.TimesShown).Select(c => c.Panel).ToHashSet();
        closing = [];
        ClosePanels(panels.Contains);
    }

    /// <summary>
    /// Hides the message, reward or confirmation over the store, or the terms (back to the settings that
    /// opened them), or else every panel, and brings the editor back. Only panels <paramref name="closes"/>
    /// accepts are hidden.
    /// </summary>
    private void ClosePanels(Func<SceneObject, bool> closes)
    {
        bool Closable(SceneObject? panel) => Shown(panel) && closes(panel!);
        bool store = Shown(tienda);
        if (store && Closable(panelConfirmacion)) panelConfirmacion!.SetActive(false);
        else if (store && Closable(panelCofre)) panelCofre!.SetActive(false);
        else if (store && Closable(panelConfirmar)) panelConfirmar!.SetActive(false);
        else if (Closable(paneltermsOfService))
        {
            paneltermsOfService!.SetActive(false);
            panelSettings?.SetActive(true);
        }
        else
        {
            if (!Shown(campoPersonaje) && !SceneModeOn) campoPersonaje?.SetActive(true);
            ObjetosDrag?.SetActive(true);
            foreach (var panel in new[] { panelConfirmar, panelConfirmacion, panelCofre, panelSettings, paneltermsOfService, infoBio, tienda, tutorial })
                if (panel != null && closes(panel)) panel.SetActive(false);
            botones?.SetActive(true);
        }
    }

    internal static bool Shown(SceneObject? o) => o?.ActiveInHierarchy == true;

    /// <summary>"Bio" hides or shows the biography display; "pantallaCompleta" hides or shows the interface.</summary>
    public void OcultarMostrar(string tema)
    {
        sonidoClick();
        if (tema == "Bio")
        {
            bool showing = Shown(bio);
            bio?.SetActive(!showing);
            var label = SceneObject.Find("btnOcultar")?.GetComponentInChildren<Text>();
            if (label != null) label.Content = Texts.Get(showing ? "bio.show" : "bio.hide");
        }
        else if (tema == "pantallaCompleta") MostrarOpciones();
    }

    /// <summary>Hides the interface while the main interface shows, else shows it again.</summary>
    public void MostrarOpciones() =>
        SceneObject.Find("Canvas")?.GetComponent<Animator>()?.SetTrigger(Shown(panelPrincipal) ? "isHide" : "isShow");

    /// <summary>The biography panel's five fields, in order: name, age, likes, dislikes, summary.</summary>
    private static readonly string[] BioFields = ["InputName", "InputAge", "InputLikes", "InputDislikes", "InputSummary"];

    /// <summary>Shows the biography panel with the current character's name and biography.</summary>
    private void ShowBio()
    {
        infoBio?.SetActive(true);
        string?[] values = [personaje.Name, personaje.Edad, personaje.Gustos, personaje.Disgustos, personaje.Resumen];
        for (int i = 0; i < BioFields.Length; i++)
            if (BioField(BioFields[i]) is { } input) input.Value = values[i] ?? "";
    }

    /// <summary>Takes the biography back from the panel's fields into the record and closes the panel.</summary>
    public void guardarBio()
    {
        sonidoClick();
        string Field(int i) => BioField(BioFields[i])?.Value ?? "";
        personaje.Name = Field(0);
        personaje.Edad = Field(1);
        personaje.Gustos = Field(2);
        personaje.Disgustos = Field(3);
        personaje.Resumen = Field(4);
        cerrar();
    }

    private TextInput? BioField(string field) =>
        infoBio == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(infoBio, field)?.GetComponent<TextInput>();
}
