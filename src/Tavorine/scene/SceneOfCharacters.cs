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
        var stored = ReadOrNone(() => control.manager?.CargarPersonajes(), "the stored scene");
        var decorations = ReadOrNone(() => control.manager?.cargarDraggables(), "the stored decorations");
        if (stored == null)
        {
            control.personajeslista = NewScene();
            control.ObjetosD = new List<ObjetoDragable>();
            return;
        }
        control.personajeslista = stored;
        control.ObjetosD = decorations ?? new List<ObjetoDragable>();
        cargarEscenaPersonajes(decorations != null);
    }

    private static Personajes NewScene() => new() { PersonajesLista = new(), Fondo = "", Piso = "" };

    /// <summary>A stored value, or null (with a log line) when it is damaged: the rest of the scene still comes back.</summary>
    private static T? ReadOrNone<T>(Func<T?> leer, string what) where T : class
    {
        try
        {
            return leer();
        }
        catch (StoredValueException e)
        {
            Log.Error($"{what} cannot be read and is left out: {e.Message}");
            return null;
        }
    }

    /// <summary>Puts the stored scene on screen: decorations, background, floor, then the characters in map order.</summary>
    public void cargarEscenaPersonajes() => cargarEscenaPersonajes(true);

    private void cargarEscenaPersonajes(bool conDecoraciones)
    {
        if (conDecoraciones) colocarObjetoDragrable(control.ObjetosD);
        string background = control.personajeslista.Fondo ?? "";
        string floor = control.personajeslista.Piso ?? "";
        Log.Debug($"scene background: \"{background}\"");
        if (background.Contains(OwnBackground, StringComparison.Ordinal)) control.controlFondo?.ponerFondo(StoredOwnBackground());
        else if (background != "") control.ponerItem("fondo", background);
        if (floor != "") control.ponerItem("piso", floor);
        bool placed = false;
        foreach (var (name, position) in (control.personajeslista.PersonajesLista ?? new()).ToList())
        {
            if (ControlBotones.CharacterInScene(name) != null || PlaceCopy(name, position) is not var (copy, record)) continue;
            placed = true;
            control.Dress(record, copy);
        }
        SceneArrangement.Restore();
        // The stored scene shows with the scene's own bar and buttons, not half in the editor.
        if (placed) verEditorMulti("multi");
    }

    /// <summary>The stored name of the user's own background picture.</summary>
    public const string OwnBackground = "LoadedFondo";

    /// <summary>The user's own background from its file, or null (the plain background) when it cannot be read.</summary>
    private static Engine.Pictures.Sprite? StoredOwnBackground() => PNGUploader.Instance?.cargarFondoPersonaje();

    /// <summary>
    /// Makes the copy of a saved character inside the scene's container at <paramref name="position"/>; gives
    /// the copy and the character's record. The character being edited stays the editor's: placing never
    /// changes what a save or the biography would act on. A character whose record is missing or damaged is
    /// left out with a log line.
    /// </summary>
    private (SceneObject Copy, Personaje Record)? PlaceCopy(string name, RecordVector3 position)
    {
        var record = ReadOrNone(() => control.manager?.Cargar(name), $"the saved character \"{name}\"");
        var buttons = ControlBotones.Instance;
        if (record == null || buttons?.personajes == null || control.characterTemplate == null)
        {
            Log.Warning($"the character \"{name}\" cannot be placed in the scene: {(record == null ? "it is not saved" : "the scene is not laid out")}");
            return null;
        }
        buttons.personaje?.SetActive(false);
        buttons.personajes.SetActive(true);
        var copy = control.characterTemplate.Instantiate(buttons.personajes);
        copy.Name = name;
        record.Name = name;
        if (!UsablePosition.Is(position.x, position.y))
        {
            Log.Warning($"the stored scene position {position} of \"{name}\" is damaged; the character stands at the centre");
            position = default;
        }
        copy.LocalPosition = new System.Numerics.Vector3(position.x, position.y, 0);
        return (copy, record);
    }

    /// <summary>
    /// Places a saved character in the scene (a tap on its picture in the slot list), in free space near the centre;
    /// one already placed stays as it is.
    /// </summary>
    public void CargarPersonajeMulti(string per)
    {
        if (ControlBotones.CharacterInScene(per) != null) return;
        var spot = SceneArrangement.FreeSpot(ControlBotones.Instance?.personajes?.Children.Where(c => c.IsLive).Select(c => c.LocalPosition) ?? []);
        if (PlaceCopy(per, new RecordVector3(spot.X, spot.Y, 0)) is not var (copy, record)) return;
        AgregarEscenaPersonajes(record);
        ActualizarEscenaPersonajes(per, "guardar");
        control.Dress(record, copy);
        SceneHistory.Instance?.Record(new SceneObjectAdded(copy));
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
        if (o.Parent != null && SceneHistory.Instance is { bin: not null } history)
        {
            var place = ScenePlace.Of(o);
            ScenePlace.TakeOut(o);
            history.Record(new SceneObjectRemoved(o, place));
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
    public void BackFromBin(SceneObject o, int indexInScene)
    {
        var mapa = control.personajeslista.PersonajesLista ??= new();
        if (indexInScene < 0 || mapa.ContainsKey(o.Name))
        {
            ActualizarEscenaPersonajes(o.Name, "guardar");
            return;
        }
        var p = o.LocalPosition;
        mapa.Insert(Math.Min(indexInScene, mapa.Count), o.Name, new RecordVector3(p.X, p.Y, 0));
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
    /// Brings the stored scene up to date after <paramref name="name"/> moved, was added ("guardar") or was
    /// removed ("borrar"): a decoration or label rebuilds and stores the decoration list, a character its entry.
    /// </summary>
    public void ActualizarEscenaPersonajes(string name, string kind)
    {
        var mapa = control.personajeslista.PersonajesLista ??= new();
        if (IsDecoration(name) && !mapa.ContainsKey(name))
        {
            agregarObjetoDragrable(kind == "borrar");
            control.manager?.guardarDrags(control.ObjetosD);
            return;
        }
        if (kind == "guardar")
        {
            var copy = ControlBotones.CharacterInScene(name);
            if (copy == null) return;
            var p = copy.LocalPosition;
            mapa[name] = new RecordVector3(p.X, p.Y, 0);
            Log.Debug($"{p.X} {p.Y}");
        }
        else
        {
            Log.Debug("el personaje se borro");
            mapa.Remove(name);
        }
        control.manager?.guardarPersonajes(control.personajeslista);
    }

    private static bool IsDecoration(string name) =>
        name.Contains(DecorationName, StringComparison.Ordinal) || name.Contains(LabelName, StringComparison.Ordinal);

    /// <summary>
    /// Switches the main screen to the editor ("editor") or the scene of characters ("multi"), and keeps which
    /// one shows, so that the next start opens where the user left.
    /// </summary>
    internal void verEditorMulti(string kind)
    {
        ControlBotones.Instance?.verEditorMulti(kind);
        bool inScene = ControlJuego.SceneModeOn;
        if (inScene == viewWhenLeft) return;
        try
        {
            control.DataManager.StoreLeftInScene(inScene);
            viewWhenLeft = inScene;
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
    internal void OpenWhereLeft(bool? inScene)
    {
        if (inScene == false && ControlJuego.SceneModeOn) control.Slots.BackToEditor();
        else if (inScene == true && !ControlJuego.SceneModeOn)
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
        if (ReadOrNone(() => control.manager?.cargarDraggables(), "the stored decorations") is { } stored)
        {
            control.ObjetosD = stored;
            colocarObjetoDragrable(control.ObjetosD);
        }
        ControlBotones.Instance?.personaje?.SetActive(false);
        ShowBackgroundAndFloor();
        if (moverCapa.Instance?.menu is { ActiveSelf: true }) moverCapa.Instance.mostrarMenu();
    }

    /// <summary>The stored background and floor on entering the scene; with no background chosen neither is shown anew.</summary>
    private void ShowBackgroundAndFloor()
    {
        string background = control.personajeslista.Fondo ?? "";
        string floor = control.personajeslista.Piso ?? "";
        if (background.Contains(OwnBackground, StringComparison.Ordinal))
        {
            control.controlFondo?.ponerFondo(StoredOwnBackground());
            control.controlFondo?.ponerPiso(floor);
        }
        else if (background != "") control.controlFondo?.ponerPisoFondo(background, floor);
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
    public static string LabelFramePath(string frameKind) => "Sprites/texto/" + frameKind;

    /// <summary>Creates a decoration or a label from the pressed item tile and stores the list.</summary>
    public void CrearDragables(string category)
    {
        control.sonidoClick();
        string s = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        if (control.ObjetosDrag == null) return;
        if (control.ObjetosDrag.Children.Count(c => c.ActiveSelf) >= MaxDecorations)
        {
            control.ShowMessage(Texts.Get("scene.fullTitle"), Texts.Format("scene.full", Texts.Number(MaxDecorations)));
            return;
        }
        SceneObject? added = category == "texto" ? MakeLabel(s) : MakeDecoration(category, s);
        if (added == null) return;
        var spot = SceneArrangement.FreeSpot(control.ObjetosDrag.Children.Where(c => c != added && c.IsLive).Select(c => c.LocalPosition), added.LocalPosition with { Z = 0 });
        added.LocalPosition = spot with { Z = added.LocalPosition.Z };
        ActualizarEscenaPersonajes(added.Name, "guardar");
        Tavorine.Scene.SceneHistory.Instance?.Record(new Tavorine.Scene.SceneObjectAdded(added));
    }

    private SceneObject? MakeLabel(string button)
    {
        if (control.TextoDrag == null || NumberAfter(button, "texto".Length + 1) is not { } i) return NotAnItem(button);
        var label = control.TextoDrag.Instantiate(control.ObjetosDrag!);
        label.LocalScale = Vector3.One;
        label.LocalPosition = new Vector3(0, 0, -1);
        string kind = $"texto_{i.ToString(CultureInfo.InvariantCulture)}";
        Log.Debug("Resources/" + LabelFramePath(kind));
        ShowFrame(label, Resources.Load(LabelFramePath(kind)));
        return label;
    }

    private SceneObject? MakeDecoration(string category, string button)
    {
        string prefix = category + (button.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        if (control.decorationTemplate == null || NumberAfter(button, prefix.Length + 1) is not { } i) return NotAnItem(button);
        if (control.obtenerSprite(prefix, i)[0] is not { } sprite)
        {
            Log.Warning($"the decoration \"{button}\" has no picture");
            return null;
        }
        return NewDecoration(sprite, new Vector3(200, 0, -1));
    }

    private static SceneObject? NotAnItem(string button)
    {
        Log.Warning($"the button \"{button}\" names no decoration or label");
        return null;
    }

    /// <summary>The index written after the first <paramref name="skip"/> characters of a name, or null.</summary>
    private static int? NumberAfter(string name, int skip) =>
        name.Length > skip && int.TryParse(name.AsSpan(skip), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;

    private SceneObject NewDecoration(Sprite sprite, Vector3 position)
    {
        var decoration = control.decorationTemplate!.Instantiate(control.ObjetosDrag!);
        ControlJuego.ImageOf(decoration)!.Sprite = sprite;
        FitToPicture(decoration, sprite);
        decoration.LocalPosition = position;
        return decoration;
    }

    /// <summary>The object's rectangle takes the picture's size, its collider a tenth more.</summary>
    private static void FitToPicture(SceneObject o, Sprite sprite)
    {
        o.Size = new Vector2(sprite.Width, sprite.Height);
        if (o.GetComponent<BoxCollider2D>() is { } box) box.Size = o.Size * 1.1f;
    }

    private static void ShowFrame(SceneObject label, Sprite? marco)
    {
        ControlJuego.ImageOf(label)!.Sprite = marco;
        if (marco != null) FitToPicture(label, marco);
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
                string text = o.GetComponentInChildren<TextInput>(includeHidden: true)?.Value ?? "";
                control.ObjetosD.Add(new ObjetoDragableLetra(world.X, world.Y, o.Name, picture, text));
            }
            else control.ObjetosD.Add(new ObjetoDragable(o.LocalPosition.X, o.LocalPosition.Y, picture));
        }
    }

    /// <summary>
    /// Stores the decorations and labels when a label's typing ends (Enter, a tap elsewhere, its panel hidden), so
    /// its text is kept at once rather than at the next move. A label on its way out (hidden itself) stores nothing;
    /// one hidden with its container (a menu is open) is stored and the container stays hidden.
    /// </summary>
    public void StoreLabelText(SceneObject label)
    {
        if (!label.ActiveSelf || control.ObjetosDrag == null || label.Parent != control.ObjetosDrag) return;
        bool wasShown = control.ObjetosDrag.ActiveSelf;
        try
        {
            ActualizarEscenaPersonajes(label.Name, "guardar");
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
        foreach (var entry in objetosDragables.Take(MaxDecorations))
        {
            if ((entry.Name ?? "").Contains(LabelName, StringComparison.Ordinal)) RestoreLabel(entry as ObjetoDragableLetra ?? new ObjetoDragableLetra(entry.X, entry.Y, entry.Name, "", ""));
            else RestoreDecoration(entry);
        }
    }

    private void RestoreLabel(ObjetoDragableLetra entry)
    {
        if (control.TextoDrag == null) return;
        var label = control.TextoDrag.Instantiate(control.ObjetosDrag!);
        label.WorldPosition = UsableSpot(entry, Vector3.Zero);
        if (label.GetComponentInChildren<TextInput>(includeHidden: true) is { } field) field.Value = entry.Texto ?? "";
        var marco = Resources.Load(LabelFramePath(entry.TipoCuadro ?? ""));
        if (marco == null)
        {
            Log.Warning($"the label frame \"{entry.TipoCuadro}\" has no picture; the label keeps its text on the first frame");
            marco = Resources.Load(LabelFramePath("texto_0"));
        }
        ShowFrame(label, marco);
        var p = label.LocalPosition;
        label.LocalPosition = new Vector3(p.X, p.Y, -1);
        label.LocalScale = Vector3.One;
    }

    /// <summary>The categories a stored decoration's picture name may come from, tested in this order.</summary>
    private static readonly string[] DecorationCategories = ["animal", "comida", "muebles"];

    private void RestoreDecoration(ObjetoDragable entry)
    {
        string name = entry.Name ?? "";
        string category = DecorationCategories.FirstOrDefault(c => name.Contains(c, StringComparison.Ordinal)) ?? "extra";
        string prefix = category + (name.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        var sprite = NumberAfter(name, prefix.Length + 3) is { } i && control.decorationTemplate != null ? control.obtenerSprite(prefix, i)[0] : null;
        if (sprite == null)
        {
            Log.Warning($"the stored decoration \"{name}\" names no picture; it is left out");
            return;
        }
        NewDecoration(sprite, UsableSpot(entry, new Vector3(200, 0, 0)) with { Z = -1 });
    }

    /// <summary>A stored decoration's position, or where a new one starts when the stored one is damaged.</summary>
    private static Vector3 UsableSpot(ObjetoDragable entry, Vector3 start)
    {
        if (UsablePosition.Is(entry.X, entry.Y)) return new Vector3(entry.X, entry.Y, 0);
        Log.Warning($"the stored position ({entry.X}, {entry.Y}) of \"{entry.Name}\" is damaged; it goes where a new one starts");
        return start;
    }
}
