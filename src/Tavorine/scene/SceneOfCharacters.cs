using System.Globalization;
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Physics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Shell;
using RecordVector3 = Tavorine.Records.Vector3;
using Vector3 = System.Numerics.Vector3;

namespace Tavorine.Scene;

/// <summary>
/// The scene of characters: the stored scene rebuilt at start, characters placed and taken away, the decorations
/// and text labels, keeping the stored scene up to date, and going between the editor and the scene.
/// <see cref="ControlJuego"/> keeps the fields its layout wires and forwards its scene operations here.
/// </summary>
public sealed class SceneOfCharacters(ControlJuego control)
{
    /// <summary>The last step of the start-up: the stored scene, or a fresh one.</summary>
    internal void RebuildScene()
    {
        var guardada = ReadOrNone(() => control.manager?.CargarPersonajes(), "the stored scene");
        var decoraciones = ReadOrNone(() => control.manager?.cargarDraggables(), "the stored decorations");
        if (guardada == null)
        {
            control.personajeslista = NewScene();
            control.ObjetosD = new List<ObjetoDragable>();
            return;
        }
        control.personajeslista = guardada;
        control.ObjetosD = decoraciones ?? new List<ObjetoDragable>();
        cargarEscenaPersonajes(decoraciones != null);
    }

    private static Personajes NewScene() => new() { PersonajesLista = new(), Fondo = "", Piso = "" };

    /// <summary>A stored value, or null (with a log line) when it is damaged: the rest of the scene still comes back.</summary>
    private static T? ReadOrNone<T>(Func<T?> leer, string que) where T : class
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
        if (conDecoraciones) colocarObjetoDragrable(control.ObjetosD);
        string fondo = control.personajeslista.Fondo ?? "";
        string piso = control.personajeslista.Piso ?? "";
        Log.Debug($"scene background: \"{fondo}\"");
        if (fondo.Contains(OwnBackground, StringComparison.Ordinal)) control.controlFondo?.ponerFondo(StoredOwnBackground());
        else if (fondo != "") control.ponerItem("fondo", fondo);
        if (piso != "") control.ponerItem("piso", piso);
        bool colocados = false;
        foreach (var (nombre, posicion) in (control.personajeslista.PersonajesLista ?? new()).ToList())
        {
            if (ControlBotones.CharacterInScene(nombre) != null || PlaceCopy(nombre, posicion) is not var (copia, record)) continue;
            colocados = true;
            control.Dress(record, copia);
        }
        SceneArrangement.Restore();
        // The stored scene shows with the scene's own bar and buttons, not half in the editor.
        if (colocados) verEditorMulti("multi");
    }

    /// <summary>The stored name of the user's own background picture.</summary>
    public const string OwnBackground = "LoadedFondo";

    /// <summary>The user's own background from its file, or null (the plain background) when it cannot be read.</summary>
    private static Engine.Pictures.Sprite? StoredOwnBackground() => PNGUploader.Instance?.cargarFondoPersonaje();

    /// <summary>
    /// Makes the copy of a saved character inside the scene's container at <paramref name="posicion"/>; gives
    /// the copy and the character's record. The character being edited stays the editor's: placing never
    /// changes what a save or the biography would act on. A character whose record is missing or damaged is
    /// left out with a log line.
    /// </summary>
    private (SceneObject Copy, Personaje Record)? PlaceCopy(string nombre, RecordVector3 posicion)
    {
        var record = ReadOrNone(() => control.manager?.Cargar(nombre), $"the saved character \"{nombre}\"");
        var botones = ControlBotones.Instance;
        if (record == null || botones?.personajes == null || control.characterTemplate == null)
        {
            Log.Warning($"the character \"{nombre}\" cannot be placed in the scene: {(record == null ? "it is not saved" : "the scene is not laid out")}");
            return null;
        }
        botones.personaje?.SetActive(false);
        botones.personajes.SetActive(true);
        var copia = control.characterTemplate.Instantiate(botones.personajes);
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
        if (PlaceCopy(per, new RecordVector3(spot.X, spot.Y, 0)) is not var (copia, record)) return;
        AgregarEscenaPersonajes(record);
        ActualizarEscenaPersonajes(per, "guardar");
        control.Dress(record, copia);
        SceneHistory.Instance?.Registrar(new SceneObjectAdded(copia));
    }

    /// <summary>
    /// Takes a placed character, decoration or label out of the scene and the stored scene (dropped on the bin,
    /// or the Delete key). It waits hidden, so that undo can bring it back to <paramref name="recogidoEn"/>,
    /// where the finger picked it up; a character's saved slot stays.
    /// </summary>
    public void TakeOutOfScene(SceneObject o, System.Numerics.Vector3 grabbedAt)
    {
        control.sonidoClick();
        o.LocalPosition = grabbedAt;
        if (o.Parent != null && SceneHistory.Instance is { papelera: not null } historia)
        {
            var place = ScenePlace.Of(o);
            ScenePlace.TakeOut(o);
            historia.Registrar(new SceneObjectRemoved(o, place));
            SceneArrangement.Store();
            return;
        }
        MoveToBin(o);
        SceneObject.Destroy(o);
    }

    /// <summary>Hides the object at once, so no search or rebuild finds it, and drops it from the stored scene.</summary>
    public void MoveToBin(SceneObject o)
    {
        o.Tag = "lost";
        o.SetActive(false);
        ActualizarEscenaPersonajes(o.Name, "borrar");
    }

    /// <summary>Stores again what undo put back: a character at its old place in the scene's order, a decoration or label in the list.</summary>
    public void BackFromBin(SceneObject o, int indiceEnEscena)
    {
        var mapa = control.personajeslista.PersonajesLista ??= new();
        if (indiceEnEscena < 0 || mapa.ContainsKey(o.Name))
        {
            ActualizarEscenaPersonajes(o.Name, "guardar");
            return;
        }
        var p = o.LocalPosition;
        mapa.Insert(Math.Min(indiceEnEscena, mapa.Count), o.Name, new RecordVector3(p.X, p.Y, 0));
        control.manager?.guardarPersonajes(control.personajeslista);
    }

    /// <summary>Adds the character to the scene's map at the origin and stores the scene. A name already in the map keeps its one entry.</summary>
    public void AgregarEscenaPersonajes(Personaje p)
    {
        p.X = 0;
        p.Y = 0;
        control.personajeslista.PersonajesLista ??= new();
        control.personajeslista.PersonajesLista[p.Name ?? ""] = new RecordVector3(0, 0, 0);
        control.manager?.guardarPersonajes(control.personajeslista);
    }

    /// <summary>
    /// Brings the stored scene up to date after <paramref name="nombre"/> moved, was added ("guardar") or was
    /// removed ("borrar"): a decoration or label rebuilds and stores the decoration list, a character its entry.
    /// </summary>
    public void ActualizarEscenaPersonajes(string nombre, string tipo)
    {
        var mapa = control.personajeslista.PersonajesLista ??= new();
        if (IsDecoration(nombre) && !mapa.ContainsKey(nombre))
        {
            agregarObjetoDragrable(tipo == "borrar");
            control.manager?.guardarDrags(control.ObjetosD);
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
        control.manager?.guardarPersonajes(control.personajeslista);
    }

    private static bool IsDecoration(string nombre) =>
        nombre.Contains(DecorationName, StringComparison.Ordinal) || nombre.Contains(LabelName, StringComparison.Ordinal);

    /// <summary>
    /// Switches the main screen to the editor ("editor") or the scene of characters ("multi"), and keeps which
    /// one shows, so that the next start opens where the user left.
    /// </summary>
    internal void verEditorMulti(string tipo)
    {
        ControlBotones.Instance?.verEditorMulti(tipo);
        bool enEscena = ControlJuego.SceneModeOn;
        if (enEscena == viewWhenLeft) return;
        try
        {
            control.DataManager.StoreLeftInScene(enEscena);
            viewWhenLeft = enEscena;
        }
        catch (StoreUnavailableException e)
        {
            Log.Warning($"where the user is could not be kept for the next start: {e.Message}");
        }
    }

    /// <summary>The mode last kept for the next start, so an unchanged mode is not written again.</summary>
    internal bool? viewWhenLeft;

    /// <summary>
    /// The start opens where the user left: in the editor with the character being edited, or in the scene.
    /// Without a kept mode (an older store) the rebuilt scene decides, as it always did.
    /// </summary>
    internal void OpenWhereLeft(bool? enEscena)
    {
        if (enEscena == false && ControlJuego.SceneModeOn) control.Slots.BackToEditor();
        else if (enEscena == true && !ControlJuego.SceneModeOn)
        {
            EnterScene();
            control.cargarPersonajes();
        }
    }

    /// <summary>Clears the background and the floor (loading a character, starting a new one).</summary>
    internal void QuitarFondo() => control.controlFondo?.QuitarFondo();

    /// <summary>"exit1": leaves the editor for the scene; the caller then opens the slot list.</summary>
    public void GoToScene()
    {
        control.panelConfirmar?.SetActive(false);
        // The saved-picture message led here through its close button; closing it again must not.
        if (ControlJuego.Shown(control.panelConfirmacion) && control.uploader?.action1 is { } action1)
            EncontrarObjetoInactivo.EncontrarObjeto(control.panelConfirmacion, "btnCerrar")?.GetComponent<Button>()?.Actions.RemoveListener(action1);
        EnterScene();
        control.cerrar();
    }

    /// <summary>Shows the scene of characters with its stored decorations, background and floor.</summary>
    private void EnterScene()
    {
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        verEditorMulti("multi");
        SceneObject.FindWithTag("pnlElemento")?.SetActive(false);
        if (ReadOrNone(() => control.manager?.cargarDraggables(), "the stored decorations") is { } guardadas)
        {
            control.ObjetosD = guardadas;
            colocarObjetoDragrable(control.ObjetosD);
        }
        ControlBotones.Instance?.personaje?.SetActive(false);
        ShowBackgroundAndFloor();
        if (moverCapa.Instance?.menu is { ActiveSelf: true }) moverCapa.Instance.mostrarMenu();
    }

    /// <summary>The stored background and floor on entering the scene; with no background chosen neither is shown anew.</summary>
    private void ShowBackgroundAndFloor()
    {
        string fondo = control.personajeslista.Fondo ?? "";
        string piso = control.personajeslista.Piso ?? "";
        if (fondo.Contains(OwnBackground, StringComparison.Ordinal))
        {
            control.controlFondo?.ponerFondo(StoredOwnBackground());
            control.controlFondo?.ponerPiso(piso);
        }
        else if (fondo != "") control.controlFondo?.ponerPisoFondo(fondo, piso);
    }

    /// <summary>Every decoration's name contains this (its template's name); every label's the other.</summary>
    public const string DecorationName = "ObjetoDrag";
    public const string LabelName = "TextoDrag";

    /// <summary>
    /// The most decorations and labels a scene holds: far more than a screen shows, few enough that entering the
    /// scene builds them well within a second.
    /// </summary>
    public const int MaxDecorations = 200;

    /// <summary>The tag of decorations and labels, which the list is rebuilt from.</summary>
    public const string DecorationTag = "dragable";

    /// <summary>The resource path of a label frame picture ("texto_2").</summary>
    public static string LabelFramePath(string tipoCuadro) => "Sprites/texto/" + tipoCuadro;

    /// <summary>Creates a decoration or a label from the pressed item tile and stores the list.</summary>
    public void CrearDragables(string categoria)
    {
        control.sonidoClick();
        string s = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        if (control.ObjetosDrag == null) return;
        if (control.ObjetosDrag.Children.Count(c => c.ActiveSelf) >= MaxDecorations)
        {
            control.ShowMessage("THE SCENE IS FULL", $"A scene holds up to {MaxDecorations} decorations and labels. Drop one on the bin to make room for another.");
            return;
        }
        SceneObject? nuevo = categoria == "texto" ? MakeLabel(s) : MakeDecoration(categoria, s);
        if (nuevo == null) return;
        var spot = SceneArrangement.FreeSpot(control.ObjetosDrag.Children.Where(c => c != nuevo && c.IsLive).Select(c => c.LocalPosition), nuevo.LocalPosition with { Z = 0 });
        nuevo.LocalPosition = spot with { Z = nuevo.LocalPosition.Z };
        ActualizarEscenaPersonajes(nuevo.Name, "guardar");
        Tavorine.Scene.SceneHistory.Instance?.Registrar(new Tavorine.Scene.SceneObjectAdded(nuevo));
    }

    private SceneObject? MakeLabel(string boton)
    {
        if (control.TextoDrag == null || NumberAfter(boton, "texto".Length + 1) is not { } i) return NotAnItem(boton);
        var letrero = control.TextoDrag.Instantiate(control.ObjetosDrag!);
        letrero.LocalScale = Vector3.One;
        letrero.LocalPosition = new Vector3(0, 0, -1);
        string tipo = $"texto_{i.ToString(CultureInfo.InvariantCulture)}";
        Log.Debug("Resources/" + LabelFramePath(tipo));
        ShowFrame(letrero, Resources.Load(LabelFramePath(tipo)));
        return letrero;
    }

    private SceneObject? MakeDecoration(string categoria, string boton)
    {
        string prefijo = categoria + (boton.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        if (control.decorationTemplate == null || NumberAfter(boton, prefijo.Length + 1) is not { } i) return NotAnItem(boton);
        if (control.obtenerSprite(prefijo, i)[0] is not { } sprite)
        {
            Log.Warning($"the decoration \"{boton}\" has no picture");
            return null;
        }
        return NewDecoration(sprite, new Vector3(200, 0, -1));
    }

    private static SceneObject? NotAnItem(string boton)
    {
        Log.Warning($"the button \"{boton}\" names no decoration or label");
        return null;
    }

    /// <summary>The index written after the first <paramref name="skip"/> characters of a name, or null.</summary>
    private static int? NumberAfter(string nombre, int skip) =>
        nombre.Length > skip && int.TryParse(nombre.AsSpan(skip), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;

    private SceneObject NewDecoration(Sprite sprite, Vector3 posicion)
    {
        var decoracion = control.decorationTemplate!.Instantiate(control.ObjetosDrag!);
        ControlJuego.ImageOf(decoracion)!.Sprite = sprite;
        FitToPicture(decoracion, sprite);
        decoracion.LocalPosition = posicion;
        return decoracion;
    }

    /// <summary>The object's rectangle takes the picture's size, its collider a tenth more.</summary>
    private static void FitToPicture(SceneObject o, Sprite sprite)
    {
        o.Size = new Vector2(sprite.Width, sprite.Height);
        if (o.GetComponent<BoxCollider2D>() is { } box) box.Size = o.Size * 1.1f;
    }

    private static void ShowFrame(SceneObject letrero, Sprite? marco)
    {
        ControlJuego.ImageOf(letrero)!.Sprite = marco;
        if (marco != null) FitToPicture(letrero, marco);
    }

    /// <summary>Rebuilds <c>ObjetosD</c> from the decorations and labels on screen (an object being deleted is re-tagged and left out).</summary>
    public void agregarObjetoDragrable(bool borrar)
    {
        control.ObjetosDrag?.SetActive(true);
        control.ObjetosD = new List<ObjetoDragable>();
        foreach (var o in SceneObject.FindAllWithTag(DecorationTag).ToList())
        {
            string picture = ControlJuego.ImageOf(o)?.Sprite?.Name ?? "";
            if (o.Name.Contains(LabelName, StringComparison.Ordinal))
            {
                var world = o.WorldPosition;
                string texto = o.GetComponentInChildren<TextInput>(includeHidden: true)?.Value ?? "";
                control.ObjetosD.Add(new ObjetoDragableLetra(world.X, world.Y, o.Name, picture, texto));
            }
            else control.ObjetosD.Add(new ObjetoDragable(o.LocalPosition.X, o.LocalPosition.Y, picture));
        }
    }

    /// <summary>
    /// Stores the decorations and labels when a label's typing ends (Enter, a tap elsewhere, its panel hidden), so
    /// its text is kept at once rather than at the next move. A label on its way out (hidden itself) stores nothing;
    /// one hidden with its container (a menu is open) is stored and the container stays hidden.
    /// </summary>
    public void StoreLabelText(SceneObject letrero)
    {
        if (!letrero.ActiveSelf || control.ObjetosDrag == null || letrero.Parent != control.ObjetosDrag) return;
        bool wasShown = control.ObjetosDrag.ActiveSelf;
        try
        {
            ActualizarEscenaPersonajes(letrero.Name, "guardar");
        }
        finally
        {
            control.ObjetosDrag.SetActive(wasShown);
        }
    }

    /// <summary>Replaces everything in the decorations' container by the objects of the list.</summary>
    public void colocarObjetoDragrable(List<ObjetoDragable> objetosDragables)
    {
        if (control.ObjetosDrag == null) return;
        // The decorations are made anew, so the steps taken on the old ones cannot be undone.
        Tavorine.Scene.SceneHistory.Instance?.Forget();
        control.ObjetosDrag.SetActive(true);
        foreach (var child in control.ObjetosDrag.Children.ToArray())
        {
            // Hidden at once, so neither the screen nor a rebuild in this frame sees it before it goes.
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        if (objetosDragables.Count > MaxDecorations)
            Log.Warning($"the stored scene holds {objetosDragables.Count} decorations and labels; the first {MaxDecorations} are shown");
        foreach (var entrada in objetosDragables.Take(MaxDecorations))
        {
            if ((entrada.Name ?? "").Contains(LabelName, StringComparison.Ordinal)) RestoreLabel(entrada as ObjetoDragableLetra ?? new ObjetoDragableLetra(entrada.X, entrada.Y, entrada.Name, "", ""));
            else RestoreDecoration(entrada);
        }
    }

    private void RestoreLabel(ObjetoDragableLetra entrada)
    {
        if (control.TextoDrag == null) return;
        var letrero = control.TextoDrag.Instantiate(control.ObjetosDrag!);
        letrero.WorldPosition = UsableSpot(entrada, Vector3.Zero);
        if (letrero.GetComponentInChildren<TextInput>(includeHidden: true) is { } campo) campo.Value = entrada.Texto ?? "";
        var marco = Resources.Load(LabelFramePath(entrada.TipoCuadro ?? ""));
        if (marco == null)
        {
            Log.Warning($"the label frame \"{entrada.TipoCuadro}\" has no picture; the label keeps its text on the first frame");
            marco = Resources.Load(LabelFramePath("texto_0"));
        }
        ShowFrame(letrero, marco);
        var p = letrero.LocalPosition;
        letrero.LocalPosition = new Vector3(p.X, p.Y, -1);
        letrero.LocalScale = Vector3.One;
    }

    /// <summary>The categories a stored decoration's picture name may come from, tested in this order.</summary>
    private static readonly string[] DecorationCategories = ["animal", "comida", "muebles"];

    private void RestoreDecoration(ObjetoDragable entrada)
    {
        string nombre = entrada.Name ?? "";
        string categoria = DecorationCategories.FirstOrDefault(c => nombre.Contains(c, StringComparison.Ordinal)) ?? "extra";
        string prefijo = categoria + (nombre.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        var sprite = NumberAfter(nombre, prefijo.Length + 3) is { } i && control.decorationTemplate != null ? control.obtenerSprite(prefijo, i)[0] : null;
        if (sprite == null)
        {
            Log.Warning($"the stored decoration \"{nombre}\" names no picture; it is left out");
            return;
        }
        NewDecoration(sprite, UsableSpot(entrada, new Vector3(200, 0, 0)) with { Z = -1 });
    }

    /// <summary>A stored decoration's position, or where a new one starts when the stored one is damaged.</summary>
    private static Vector3 UsableSpot(ObjetoDragable entrada, Vector3 inicial)
    {
        if (UsablePosition.Is(entrada.X, entrada.Y)) return new Vector3(entrada.X, entrada.Y, 0);
        Log.Warning($"the stored position ({entrada.X}, {entrada.Y}) of \"{entrada.Name}\" is damaged; it goes where a new one starts");
        return inicial;
    }
}
