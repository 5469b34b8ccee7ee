using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Shell;
using RecordVector3 = Tavorine.Records.Vector3;

namespace Tavorine.Editor;

// The scene of characters: rebuilding the stored scene, placing and removing characters, keeping the stored
// scene up to date, and leaving the editor for the scene.
public sealed partial class ControlJuego
{
    /// <summary>Shows and clears the background and floor.</summary>
    public ControlFondo? controlFondo;

    /// <summary>The last step of the start-up: the stored scene, or a fresh one.</summary>
    private void ReconstruirEscena()
    {
        var guardada = ParseTicks(() => manager?.CargarPersonajes(), "the stored scene");
        var decoraciones = ParseTicks(() => manager?.cargarDraggables(), "the stored decorations");
        if (guardada == null)
        {
            personajeslista = EscenaNueva();
            ObjetosD = new List<ObjetoDragable>();
            return;
        }
        personajeslista = guardada;
        ObjetosD = decoraciones ?? new List<ObjetoDragable>();
        cargarEscenaPersonajes(decoraciones != null);
    }

    private static Personajes EscenaNueva() => new() { PersonajesLista = new(), Fondo = "", Piso = "" };

    /// <summary>A stored value, or null (with a log line) when it is damaged: the rest of the scene still comes back.</summary>
    private static T? ParseTicks<T>(Func<T?> leer, string que) where T : class
    {
        try
        {
            return leer();
        }
        catch (StoredValueException e)
        {
            Log.Error($"{que} cannot be read and is left out: {e.Message}");
            return null;
        }
    }

    /// <summary>Puts the stored scene on screen: decorations, background, floor, then the characters in map order.</summary>
    public void cargarEscenaPersonajes() => cargarEscenaPersonajes(true);

    private void cargarEscenaPersonajes(bool conDecoraciones)
    {
        if (conDecoraciones) colocarObjetoDragrable(ObjetosD);
        string fondo = personajeslista.Fondo ?? "";
        string piso = personajeslista.Piso ?? "";
        Log.Debug($"scene background: \"{fondo}\"");
        if (fondo.Contains(FondoPropio, StringComparison.Ordinal)) controlFondo?.ponerFondo(FondoPropioGuardado());
        else if (fondo != "") ponerItem("fondo", fondo);
        if (piso != "") ponerItem("piso", piso);
        bool colocados = false;
        foreach (var (nombre, posicion) in (personajeslista.PersonajesLista ?? new()).ToList())
        {
            if (ControlBotones.CharacterInScene(nombre) != null || ColocarCopia(nombre, posicion) is not var (copia, record)) continue;
            colocados = true;
            Vestir(record, copia);
        }
        SceneArrangement.Restore();
        // The stored scene shows with the scene's own bar and buttons, not half in the editor.
        if (colocados) verEditorMulti("multi");
    }

    /// <summary>The stored name of the user's own background picture.</summary>
    public const string FondoPropio = "LoadedFondo";

    /// <summary>The user's own background from its file, or null (the plain background) when it cannot be read.</summary>
    private static Engine.Pictures.Sprite? FondoPropioGuardado() => PNGUploader.Instance?.cargarFondoPersonaje();

    /// <summary>
    /// Makes the copy of a saved character inside the scene's container at <paramref name="posicion"/>; gives
    /// the copy and the character's record. The character being edited stays the editor's: placing never
    /// changes what a save or the biography would act on. A character whose record is missing or damaged is
    /// left out with a log line.
    /// </summary>
    private (SceneObject CopyOf, Personaje Record)? ColocarCopia(string nombre, RecordVector3 posicion)
    {
        var record = ParseTicks(() => manager?.Cargar(nombre), $"the saved character \"{nombre}\"");
        var botones = ControlBotones.Instance;
        if (record == null || botones?.personajes == null || personajeTemplate == null)
        {
            Log.Warning($"the character \"{nombre}\" cannot be placed in the scene: {(record == null ? "it is not saved" : "the scene is not laid out")}");
            return null;
        }
        botones.personaje?.SetActive(false);
        botones.personajes.SetActive(true);
        var copia = personajeTemplate.Instantiate(botones.personajes);
        copia.Name = nombre;
        record.Name = nombre;
        if (!UsablePosition.Is(posicion.x, posicion.y))
        {
            Log.Warning($"the stored scene position {posicion} of \"{nombre}\" is damaged; the character stands at the centre");
            posicion = default;
        }
        copia.LocalPosition = new System.Numerics.Vector3(posicion.x, posicion.y, 0);
        return (copia, record);
    }

    /// <summary>
    /// Places a saved character in the scene (a tap on its picture in the slot list), in free space near the centre;
    /// one already placed stays as it is.
    /// </summary>
    public void CargarPersonajeMulti(string per)
    {
        if (ControlBotones.CharacterInScene(per) != null) return;
        var spot = SceneArrangement.FreeSpot(ControlBotones.Instance?.personajes?.Children.Where(c => c.IsLive).Select(c => c.LocalPosition) ?? []);
        if (ColocarCopia(per, new RecordVector3(spot.X, spot.Y, 0)) is not var (copia, record)) return;
        AgregarEscenaPersonajes(record);
        ActualizarEscenaPersonajes(per, "guardar");
        Vestir(record, copia);
        SceneHistory.Instance?.Registrar(new SceneObjectAdded(copia));
    }

    /// <summary>
    /// Takes a placed character, decoration or label out of the scene and the stored scene (dropped on the bin,
    /// or the Delete key). It waits hidden, so that undo can bring it back to <paramref name="recogidoEn"/>,
    /// where the finger picked it up; a character's saved slot stays.
    /// </summary>
    public void QuitarDeEscena(SceneObject o, System.Numerics.Vector3 grabbedAt)
    {
        sonidoClick();
        o.LocalPosition = grabbedAt;
        if (o.Parent != null && SceneHistory.Instance is { papelera: not null } historia)
        {
            var place = ScenePlace.Of(o);
            ScenePlace.TakeOut(o);
            historia.Registrar(new SceneObjectRemoved(o, place));
            SceneArrangement.Store();
            return;
        }
        SacarDeEscena(o);
        SceneObject.Destroy(o);
    }

    /// <summary>Hides the object at once, so no search or rebuild finds it, and drops it from the stored scene.</summary>
    public void SacarDeEscena(SceneObject o)
    {
        o.Tag = "lost";
        o.SetActive(false);
        ActualizarEscenaPersonajes(o.Name, "borrar");
    }

    /// <summary>Stores again what undo put back: a character at its old place in the scene's order, a decoration or label in the list.</summary>
    public void VolverAEscena(SceneObject o, int indiceEnEscena)
    {
        var mapa = personajeslista.PersonajesLista ??= new();
        if (indiceEnEscena < 0 || mapa.ContainsKey(o.Name))
        {
            ActualizarEscenaPersonajes(o.Name, "guardar");
            return;
        }
        var p = o.LocalPosition;
        mapa.Insert(Math.Min(indiceEnEscena, mapa.Count), o.Name, new RecordVector3(p.X, p.Y, 0));
        manager?.guardarPersonajes(personajeslista);
    }

    /// <summary>Adds the character to the scene's map at the origin and stores the scene. A name already in the map keeps its one entry.</summary>
    public void AgregarEscenaPersonajes(Personaje p)
    {
        p.X = 0;
        p.Y = 0;
        personajeslista.PersonajesLista ??= new();
        personajeslista.PersonajesLista[p.Name ?? ""] = new RecordVector3(0, 0, 0);
        manager?.guardarPersonajes(personajeslista);
    }

    /// <summary>
    /// Brings the stored scene up to date after <paramref name="nombre"/> moved, was added ("guardar") or was
    /// removed ("borrar"): a decoration or label rebuilds and stores the decoration list, a character its entry.
    /// </summary>
    public void ActualizarEscenaPersonajes(string nombre, string tipo)
    {
        var mapa = personajeslista.PersonajesLista ??= new();
        if (EsDecoracion(nombre) && !mapa.ContainsKey(nombre))
        {
            agregarObjetoDragrable(tipo == "borrar");
            manager?.guardarDrags(ObjetosD);
            return;
        }
        if (tipo == "guardar")
        {
            var copia = ControlBotones.CharacterInScene(nombre);
            if (copia == null) return;
            var p = copia.LocalPosition;
            mapa[nombre] = new RecordVector3(p.X, p.Y, 0);
            Log.Debug($"{p.X} {p.Y}");
        }
        else
        {
            Log.Debug("el personaje se borro");
            mapa.Remove(nombre);
        }
        manager?.guardarPersonajes(personajeslista);
    }

    private static bool EsDecoracion(string nombre) =>
        nombre.Contains(NombreDecoracion, StringComparison.Ordinal) || nombre.Contains(NombreLetrero, StringComparison.Ordinal);

    /// <summary>
    /// Switches the main screen to the editor ("editor") or the scene of characters ("multi"), and keeps which
    /// one shows, so that the next start opens where the user left.
    /// </summary>
    internal void verEditorMulti(string tipo)
    {
        ControlBotones.Instance?.verEditorMulti(tipo);
        bool enEscena = ModoEscena;
        if (enEscena == vistaGuardada) return;
        try
        {
            DataManager.StoreLeftInScene(enEscena);
            vistaGuardada = enEscena;
        }
        catch (StoreUnavailableException e)
        {
            Log.Warning($"where the user is could not be kept for the next start: {e.Message}");
        }
    }

    /// <summary>The mode last kept for the next start, so an unchanged mode is not written again.</summary>
    private bool? vistaGuardada;

    /// <summary>
    /// The start opens where the user left: in the editor with the character being edited, or in the scene.
    /// Without a kept mode (an older store) the rebuilt scene decides, as it always did.
    /// </summary>
    private void AbrirDondeSeDejo(bool? enEscena)
    {
        if (enEscena == false && ModoEscena) Slots.BackToEditor();
        else if (enEscena == true && !ModoEscena)
        {
            EntrarEnEscena();
            cargarPersonajes();
        }
    }

    /// <summary>Clears the background and the floor (loading a character, starting a new one).</summary>
    internal void QuitarFondo() => controlFondo?.QuitarFondo();

    /// <summary>"exit1": leaves the editor for the scene; the caller then opens the slot list.</summary>
    public void irAEscena()
    {
        panelConfirmar?.SetActive(false);
        // The saved-picture message led here through its close button; closing it again must not.
        if (Shown(panelConfirmacion) && uploader?.action1 is { } action1)
            EncontrarObjetoInactivo.EncontrarObjeto(panelConfirmacion, "btnCerrar")?.GetComponent<Button>()?.Actions.RemoveListener(action1);
        EntrarEnEscena();
        cerrar();
    }

    /// <summary>Shows the scene of characters with its stored decorations, background and floor.</summary>
    private void EntrarEnEscena()
    {
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        verEditorMulti("multi");
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        if (ParseTicks(() => manager?.cargarDraggables(), "the stored decorations") is { } guardadas)
        {
            ObjetosD = guardadas;
            colocarObjetoDragrable(ObjetosD);
        }
        ControlBotones.Instance?.personaje?.SetActive(false);
        MostrarFondoYPiso();
        if (moverCapa.Instance?.menu is { ActiveSelf: true }) moverCapa.Instance.mostrarMenu();
    }

    /// <summary>The stored background and floor on entering the scene; with no background chosen neither is shown anew.</summary>
    private void MostrarFondoYPiso()
    {
        string fondo = personajeslista.Fondo ?? "";
        string piso = personajeslista.Piso ?? "";
        if (fondo.Contains(FondoPropio, StringComparison.Ordinal))
        {
            controlFondo?.ponerFondo(FondoPropioGuardado());
            controlFondo?.ponerPiso(piso);
        }
        else if (fondo != "") controlFondo?.ponerPisoFondo(fondo, piso);
    }
}
