using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Shell;

namespace Tavorine.Slots;

/// <summary>
/// The character slots: saving the character being edited under a name, the list of saved characters, loading one,
/// starting anew and deleting. The controller's layout-wired fields and the editor's operations are reached
/// through <see cref="ControlJuego"/>, which forwards its slot operations here.
/// </summary>
public sealed class CharacterSlots(ControlJuego control)
{
    private static readonly System.Buffers.SearchValues<char> forbiddenCharacters = System.Buffers.SearchValues.Create(ForbiddenCharacters);

    /// <summary>The longest name a character can be given (the name inputs stop there).</summary>
    public const int MaxNameLength = 24;

    public static string RefusalText => Texts.Get("dialog.badName");

    /// <summary>The list container of the slot panel; its first entry belongs to the layout and stays.</summary>
    public const string SlotListName = "PANELpersonaje";

    private static readonly string[] ReservedNames =
    [
        "cola", "alas", "cabelloAtras", "colitas", "base", "cuerpo", "cabelloFrente", "orejas", "nariz", "ojos", "cejas",
        "lentes", "pantalon", "mediasCortas", "zapatos", "shorts", "camiseta", "vestido", "gorro", "sueter", "collar",
        "boca", "cachetes", "cuernos", "aretes", "sellos", "manos",
    ];

    private const string ForbiddenCharacters = "\\|!#$%&/()=?»«@£§€{}.-;'<>*_,";

    /// <summary>True when <paramref name="input"/> cannot be a character's name: a category name, or a forbidden character in it.</summary>
    public static bool hasSpecialChar(string input) =>
        ReservedNames.Contains(input, StringComparer.Ordinal) || input.AsSpan().IndexOfAny(forbiddenCharacters) >= 0;

    /// <summary>The "save" menu action: asks for a name, or for leave to overwrite, or saves at once.</summary>
    public void AskToSave()
    {
        string? n = control.personaje.Name?.Trim();
        if (string.IsNullOrEmpty(n))
            control.Ask(Texts.Get("dialog.sure"), Texts.Get("dialog.giveName"), askName: true, () => guardarPersonaje(false));
        else if (control.DataManager.CharacterExists(n))
            control.Ask(Texts.Get("dialog.existsTitle"), Texts.Get("dialog.exists"), askName: false, () => guardarPersonaje(true));
        else guardarPersonaje(false);
    }

    private TextInput? NameField => control.inputNombre?.GetComponent<TextInput>();

    /// <summary>True from a save until the store has kept it (or said it could not); another save waits for it.</summary>
    public bool IsSaving { get; private set; }

    /// <summary>
    /// Checks the name and saves the character being edited; <paramref name="overr"/> allows replacing a saved one.
    /// "CHARACTER SAVED!" (with the slot picture) comes only once the store has kept the save.
    /// </summary>
    public void guardarPersonaje(bool overr)
    {
        if (IsSaving)
        {
            Log.Info("a save is still being written; the new one is not started");
            return;
        }
        var field = NameField;
        // Spaces at either end are dropped, so no name shows as an empty slot or differs only by them.
        if (string.IsNullOrWhiteSpace(control.personaje.Name) && !string.IsNullOrWhiteSpace(field?.Value)) control.personaje.Name = field.Value;
        string? name = control.personaje.Name = control.personaje.Name?.Trim();
        if (string.IsNullOrEmpty(name) || hasSpecialChar(name) || StoreKeys.IsReserved(name))
        {
            control.personaje.Name = null;
            RefuseName();
            return;
        }
        if (field != null) field.Value = "";
        if (control.DataManager.CharacterExists(name) && !overr)
        {
            AskToSave();
            return;
        }
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        ZoomPersonaje.Instance?.ReachZoom();
        control.construirPersonaje();
        control.panelConfirmar?.SetActive(false);
        // The record is stored before its picture is requested, so a store that cannot take it is told to the
        // user instead of a "saved" message.
        if (!control.WithStore(() => control.DataManager.guardar(control.personaje, name))) return;
        SetSaving(true);
        WriteAcknowledgements.After(control.DataManager.WhenKept(), () =>
        {
            SetSaving(false);
            CharacterHistory.Instance?.MarkSaved();
            control.uploader?.capturarImagen("icon", name);
            control.personaje.Name = null;
        }, failure =>
        {
            SetSaving(false);
            control.ShowStoreFailure(failure);
        });
    }

    /// <summary>While a save is being written the menu's save button is dimmed and cannot be pressed.</summary>
    private void SetSaving(bool saving)
    {
        IsSaving = saving;
        if (control.panelMenu?.FindChild(SaveButtonName)?.GetComponent<Button>() is not { } save) return;
        save.Interactable = !saving;
        save.SceneObject.Alpha = saving ? 0.4f : 1f;
    }

    /// <summary>The menu's save button.</summary>
    public const string SaveButtonName = "menu_save";

    /// <summary>The refusal goes into the open name question; when none is open (a name from the biography), one opens with it.</summary>
    private void RefuseName()
    {
        if (control.panelConfirmar is { ActiveInHierarchy: true }) ControlJuego.SetText(control.panelConfirmar, "texto2", RefusalText);
        else control.Ask(Texts.Get("dialog.sure"), RefusalText, askName: true, () => guardarPersonaje(false));
    }

    /// <summary>The "load" menu action: shows the slot panel with one entry per saved character.</summary>
    public void cargarPersonajes()
    {
        control.ObjetosDrag?.SetActive(true);
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        control.pposicion?.SetActive(false);
        List<string> names = [];
        if (!control.WithStore(() => names = control.DataManager.ObtenerPersonajes())) return;
        control.panelPersonajeCargar?.SetActive(true);
        var list = control.panelPersonajeCargar == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(control.panelPersonajeCargar, SlotListName);
        if (list == null || control.slotTemplate == null) return;

        // Entries already made are given the new names in place; only missing ones are made and extra ones go.
        var entries = list.Children.Skip(1).Where(c => c.ActiveSelf).ToList();
        for (int i = 0; i < names.Count; i++)
            FillEntry(i < entries.Count ? entries[i] : control.slotTemplate.Instantiate(list), names[i]);
        foreach (var extra in entries.Skip(names.Count)) ControlJuego.HideAndDestroy(extra);
    }

    private void FillEntry(SceneObject entry, string name)
    {
        entry.Name = name + "Panel";
        var text = EncontrarObjetoInactivo.EncontrarObjeto(entry, "txtNombre")?.GetComponentInChildren<Text>(includeHidden: true);
        if (text != null) text.Content = name;
        var picture = control.uploader?.colocarIcono(name);
        var icon = EncontrarObjetoInactivo.EncontrarObjeto(entry, "icon");
        if (ControlJuego.ImageOf(icon) is { } image) image.Sprite = picture ?? control.missingIcon;
        EncontrarObjetoInactivo.EncontrarObjeto(entry, "sinIcono")?.SetActive(picture == null);
        BindAction(entry, "btnCargar", () => cargarPersonaje(name));
        BindAction(entry, "btnBorrar", () => borrarPersonajePantalla(name));
        BindAction(entry, "btnSheet", () => Tavorine.Export.CharacterFiles.Instance?.SaveSheetOf(name));
        BindAction(entry, "icon", () => control.CargarPersonajeMulti(name));
    }

    private static void BindAction(SceneObject entry, string button, Action action)
    {
        var b = EncontrarObjetoInactivo.EncontrarObjeto(entry, button)?.GetComponent<Button>();
        if (b == null) return;
        b.Actions.RemoveAllListeners();
        b.Actions.AddListener(action);
    }


    /// <summary>Loads a saved character into the editor; it keeps its name, so saving again asks before overwriting.</summary>
    public void cargarPersonaje(string characterName) => UnlessUnsaved(() => Load(characterName));

    /// <summary>
    /// Runs <paramref name="replace"/>, which puts another character in the editor, at once; when the character
    /// being edited has changes that were never saved, only after the user agrees to lose them.
    /// </summary>
    private void UnlessUnsaved(Action replace)
    {
        if (CharacterHistory.Instance?.HasUnsavedChanges != true)
        {
            replace();
            return;
        }
        control.Ask(Texts.Get("dialog.sure"), Texts.Get("dialog.loseUnsaved"), askName: false, () =>
        {
            control.panelConfirmar?.SetActive(false);
            replace();
        });
    }

    private void Load(string characterName)
    {
        control.sonidoClick();
        Personaje? saved = null;
        if (!control.WithStore(() => saved = control.DataManager.Cargar(characterName))) return;
        if (saved == null)
        {
            control.ShowMessage(Texts.Get("slots.notFoundTitle"), Texts.Format("slots.notFound", characterName));
            return;
        }
        ToEditor();
        control.personaje = saved;
        control.colocarPersonaje(control.personaje);
    }

    /// <summary>Starts a new character: the default one, without name or biography.</summary>
    public void CrearNuevoPersonaje() => UnlessUnsaved(ToEditor);

    /// <summary>Back to the editor with the default character and no background; the slot panel makes way.</summary>
    private void ToEditor()
    {
        BackToEditor();
        control.reestablecerPersonaje();
        CharacterHistory.Instance?.Restart();
    }

    /// <summary>
    /// Back to the editor and the character being edited, as it was left: the scene's background, floor,
    /// decorations, slot panel and open item panel make way.
    /// </summary>
    public void BackToEditor()
    {
        control.CharacterScene.verEditorMulti("editor");
        control.panelPersonajeCargar?.SetActive(false);
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        control.CharacterScene.QuitarFondo();
        control.RemoveDecorations();
    }

    /// <summary>Asks before deleting a saved character.</summary>
    public void borrarPersonajePantalla(string name) =>
        control.Ask(Texts.Get("dialog.sure"), Texts.Get("dialog.cannotUndo"), askName: false, () => borrarPersonaje(name));

    /// <summary>
    /// Deletes a saved character: its record, its name in the list, its slot entry and its copy in the scene.
    /// Only the character's own objects go, whatever it is called. Its picture file stays on the disk.
    /// </summary>
    public void borrarPersonaje(string name)
    {
        control.panelConfirmar?.SetActive(false);
        if (!control.WithStore(() => control.DataManager.borrar(name))) return;
        // The slot and the scene's copy go once the store has kept the deletion; else the list shows it as stored.
        WriteAcknowledgements.After(control.DataManager.WhenKept(), () => RemoveDeleted(name), failure =>
        {
            control.ShowStoreFailure(failure);
            cargarPersonajes();
        });
    }

    private void RemoveDeleted(string name)
    {
        Log.Debug("BORRAR ESTE PERSONAJE PERMANENTEMENTE");
        var list = control.panelPersonajeCargar == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(control.panelPersonajeCargar, SlotListName);
        if (list?.Children.Skip(1).FirstOrDefault(c => c.Name == name + "Panel" && c.ActiveSelf) is { } entry) ControlJuego.HideAndDestroy(entry);
        if (ControlBotones.Instance?.personajes?.FindChild(name) is { } copy) ControlJuego.HideAndDestroy(copy);
        if (SceneHistory.Instance?.bin?.FindChild(name) is { } removed) ControlJuego.HideAndDestroy(removed);
        control.uploader?.ForgetIcon(name);
        control.ActualizarEscenaPersonajes(name, "borrar");
        cargarPersonajes();
    }
}
