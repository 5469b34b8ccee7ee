using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Shell;

namespace Tavorine.Editor;

// The character slots: saving under a name, the list of saved characters, loading, starting anew, deleting.
public sealed partial class ControlJuego
{
    private static readonly System.Buffers.SearchValues<char> s_caracteresProhibidos = System.Buffers.SearchValues.Create(CaracteresProhibidos);

    /// <summary>The longest name a character can be given (the name inputs stop there).</summary>
    public const int LargoMaximoNombre = 24;

    public const string TextoRechazo = "Empty names or special chars are not allowed";

    /// <summary>The list container of the slot panel; its first entry belongs to the layout and stays.</summary>
    public const string ListaPersonajes = "PANELpersonaje";

    private static readonly string[] CategoriasReservadas =
    [
        "cola", "alas", "cabelloAtras", "colitas", "base", "cuerpo", "cabelloFrente", "orejas", "nariz", "ojos", "cejas",
        "lentes", "pantalon", "mediasCortas", "zapatos", "shorts", "camiseta", "vestido", "gorro", "sueter", "collar",
        "boca", "cachetes", "cuernos", "aretes", "sellos", "manos",
    ];

    private const string CaracteresProhibidos = "\\|!#$%&/()=?»«@£§€{}.-;'<>*_,";

    /// <summary>The picture-export component: slot icons, gallery pictures, sharing.</summary>
    public PNGUploader? uploader;

    /// <summary>What a slot shows when its character has no readable picture.</summary>
    public Sprite? iconoFaltante;

    /// <summary>True when <paramref name="input"/> cannot be a character's name: a category name, or a forbidden character in it.</summary>
    public static bool hasSpecialChar(string input) =>
        CategoriasReservadas.Contains(input, StringComparer.Ordinal) || input.AsSpan().IndexOfAny(s_caracteresProhibidos) >= 0;

    /// <summary>The "save" menu action: asks for a name, or for leave to overwrite, or saves at once.</summary>
    public void PedirGuardar()
    {
        string? n = personaje.Name?.Trim();
        if (string.IsNullOrEmpty(n))
            Preguntar("ARE YOU SURE?", "give your character a name:", pedirNombre: true, () => guardarPersonaje(false));
        else if (DataManager.CharacterExists(n))
            Preguntar("ALREADY EXISTS", "You will lose the existing character if you override.", pedirNombre: false, () => guardarPersonaje(true));
        else guardarPersonaje(false);
    }

    private ManejadorDatos DataManager => manager ?? ManejadorDatos.Instance;

    private TextInput? CampoNombre => inputNombre?.GetComponent<TextInput>();

    /// <summary>Checks the name and saves the character being edited; <paramref name="overr"/> allows replacing a saved one.</summary>
    public void guardarPersonaje(bool overr)
    {
        var campo = CampoNombre;
        // Spaces at either end are dropped, so no name shows as an empty slot or differs only by them.
        if (string.IsNullOrWhiteSpace(personaje.Name) && !string.IsNullOrWhiteSpace(campo?.Value)) personaje.Name = campo.Value;
        string? name = personaje.Name = personaje.Name?.Trim();
        if (string.IsNullOrEmpty(name) || hasSpecialChar(name) || StoreKeys.IsReserved(name))
        {
            personaje.Name = null;
            RechazarNombre();
            return;
        }
        if (campo != null) campo.Value = "";
        if (DataManager.CharacterExists(name) && !overr)
        {
            PedirGuardar();
            return;
        }
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        ZoomPersonaje.Instance?.ReachZoom();
        construirPersonaje();
        panelConfirmar?.SetActive(false);
        // The record is stored before its picture is requested, so a store that cannot take it is told to the
        // user instead of a "saved" message.
        if (!ConDatos(() => DataManager.guardar(personaje, name))) return;
        uploader?.capturarImagen("icon", name);
        personaje.Name = null;
    }

    /// <summary>The refusal goes into the open name question; when none is open (a name from the biography), one opens with it.</summary>
    private void RechazarNombre()
    {
        if (panelConfirmar is { ActiveInHierarchy: true }) SetTexto(panelConfirmar, "texto2", TextoRechazo);
        else Preguntar("ARE YOU SURE?", TextoRechazo, pedirNombre: true, () => guardarPersonaje(false));
    }

    /// <summary>The "load" menu action: shows the slot panel with one entry per saved character.</summary>
    public void cargarPersonajes()
    {
        ObjetosDrag?.SetActive(true);
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        pposicion?.SetActive(false);
        List<string> names = [];
        if (!ConDatos(() => names = DataManager.ObtenerPersonajes())) return;
        panelPersonajeCargar?.SetActive(true);
        var lista = panelPersonajeCargar == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(panelPersonajeCargar, ListaPersonajes);
        if (lista == null || personajeCargarTemplate == null) return;

        // Entries already made are given the new names in place; only missing ones are made and extra ones go.
        var entries = lista.Children.Skip(1).Where(c => c.ActiveSelf).ToList();
        for (int i = 0; i < names.Count; i++)
            LlenarEntrada(i < entries.Count ? entries[i] : personajeCargarTemplate.Instantiate(lista), names[i]);
        foreach (var extra in entries.Skip(names.Count)) Quitar(extra);
    }

    private void LlenarEntrada(SceneObject entry, string name)
    {
        entry.Name = name + "Panel";
        var texto = EncontrarObjetoInactivo.EncontrarObjeto(entry, "txtNombre")?.GetComponentInChildren<Text>(includeHidden: true);
        if (texto != null) texto.Content = name;
        var picture = uploader?.colocarIcono(name);
        var icon = EncontrarObjetoInactivo.EncontrarObjeto(entry, "icon");
        if (ImagenDe(icon) is { } image) image.Sprite = picture ?? iconoFaltante;
        EncontrarObjetoInactivo.EncontrarObjeto(entry, "sinIcono")?.SetActive(picture == null);
        Accion(entry, "btnCargar", () => cargarPersonaje(name));
        Accion(entry, "btnBorrar", () => borrarPersonajePantalla(name));
        Accion(entry, "icon", () => CargarPersonajeMulti(name));
    }

    private static void Accion(SceneObject entry, string button, Action action)
    {
        var b = EncontrarObjetoInactivo.EncontrarObjeto(entry, button)?.GetComponent<Button>();
        if (b == null) return;
        b.Actions.RemoveAllListeners();
        b.Actions.AddListener(action);
    }

    /// <summary>Hides an object at once (so no search finds it) and destroys it at the end of the frame.</summary>
    private static void Quitar(SceneObject o)
    {
        o.SetActive(false);
        SceneObject.Destroy(o);
    }

    /// <summary>Loads a saved character into the editor; it keeps its name, so saving again asks before overwriting.</summary>
    public void cargarPersonaje(string nombrePersonaje)
    {
        sonidoClick();
        Personaje? saved = null;
        if (!ConDatos(() => saved = DataManager.Cargar(nombrePersonaje))) return;
        if (saved == null)
        {
            MostrarMensaje("NOT FOUND", $"\"{nombrePersonaje}\" is no longer saved.");
            return;
        }
        AlEditor();
        personaje = saved;
        colocarPersonaje(personaje);
    }

    /// <summary>Starts a new character: the default one, without name or biography.</summary>
    public void CrearNuevoPersonaje() => AlEditor();

    /// <summary>Back to the editor with the default character and no background; the slot panel makes way.</summary>
    private void AlEditor()
    {
        VolverAlEditor();
        reestablecerPersonaje();
        CharacterHistory.Instance?.Reiniciar();
    }

    /// <summary>
    /// Back to the editor and the character being edited, as it was left: the scene's background, floor,
    /// decorations, slot panel and open item panel make way.
    /// </summary>
    public void VolverAlEditor()
    {
        verEditorMulti("editor");
        panelPersonajeCargar?.SetActive(false);
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        QuitarFondo();
        QuitarDecoraciones();
    }

    /// <summary>Asks before deleting a saved character.</summary>
    public void borrarPersonajePantalla(string nombre) =>
        Preguntar("ARE YOU SURE?", "this action can not be undone.", pedirNombre: false, () => borrarPersonaje(nombre));

    /// <summary>
    /// Deletes a saved character: its record, its name in the list, its slot entry and its copy in the scene.
    /// Only the character's own objects go, whatever it is called. Its picture file stays on the disk.
    /// </summary>
    public void borrarPersonaje(string nombre)
    {
        panelConfirmar?.SetActive(false);
        if (!ConDatos(() => DataManager.borrar(nombre))) return;
        Log.Debug("BORRAR ESTE PERSONAJE PERMANENTEMENTE");
        var lista = panelPersonajeCargar == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(panelPersonajeCargar, ListaPersonajes);
        if (lista?.Children.Skip(1).FirstOrDefault(c => c.Name == nombre + "Panel" && c.ActiveSelf) is { } entry) Quitar(entry);
        if (ControlBotones.Instance?.personajes?.FindChild(nombre) is { } copia) Quitar(copia);
        if (SceneHistory.Instance?.papelera?.FindChild(nombre) is { } quitada) Quitar(quitada);
        uploader?.ForgetIcon(nombre);
        ActualizarEscenaPersonajes(nombre, "borrar");
        cargarPersonajes();
    }

    /// <summary>Runs a store operation; a damaged stored value is told to the user instead of stopping the action half way.</summary>
    private bool ConDatos(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception e) when (e is StoredValueException or StoreUnavailableException)
        {
            MostrarMensaje("SOMETHING WENT WRONG", e is StoreUnavailableException
                ? "Nothing was changed. " + e.Message
                : "Your saved characters could not be read, so nothing was changed.");
            Log.Warning($"a slot action stopped: {e.Message}");
            return false;
        }
    }

    /// <summary>Shows a message in the message panel.</summary>
    public void MostrarMensaje(string titulo, string texto)
    {
        if (panelConfirmacion == null) return;
        panelConfirmacion.SetActive(true);
        SetTexto(panelConfirmacion, "texto1", titulo);
        SetTexto(panelConfirmacion, "texto2", texto);
    }
}
