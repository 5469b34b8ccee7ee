using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;

namespace Tavorine.Records;

/// <summary>
/// The data manager: the only code that reads or writes the key-value store. It keeps no state; every
/// operation reads the stored value, changes it and writes it back within the one call, and every read
/// returns a fresh record or list.
/// </summary>
/// <remarks>
/// A read that has a default stores the default when the key is missing. A present value that does not
/// read as its key's type is logged and makes the operation throw <see cref="StoredValueException"/>
/// before anything is written, so the damaged value stays in the store as it was.
/// Storing a value replaces the old one in a single write (no delete first), and every operation that reads
/// before it writes, or writes several keys, runs in one <see cref="IKeyValueStore.InTransaction{T}"/>: a
/// second copy of the game or a killed process never leaves half an operation behind. New operations follow
/// the same rule.
/// A store that cannot be written (<see cref="StoreUnavailableException"/>) fails the operation: at once, or,
/// for the app's store that writes on a worker, through <see cref="WhenKept"/>; only the storing of a read's
/// default is skipped then, so the game can still read.
/// </remarks>
public partial class ManejadorDatos
{
    private const int StartingCoins = 100;
    private const string NoTime = "0";

    private readonly IKeyValueStore store;

    public ManejadorDatos(IKeyValueStore store)
    {
        this.store = store;
    }

    /// <summary>The shared data manager, set by the game at start-up.</summary>
    public static ManejadorDatos Instance
    {
        get => Ambient.Get<ManejadorDatos>() ?? throw new InvalidOperationException("ManejadorDatos.Instance is used before the game set it up.");
        set => Ambient.Set(value);
    }

    /// <summary>False while what is stored will not outlast this run (the store is held in memory, or its file is gone).</summary>
    public bool KeepsChanges => store.KeepsChanges;

    /// <summary>
    /// Runs several operations as one: a reward's spending, its unlock and its coins are kept together or not at
    /// all, so a kill or a failed write never leaves a reward spent but not given.
    /// </summary>
    public void InOneTransaction(Action work) => store.InTransaction(work);

    /// <summary>
    /// Completes once the last operation this thread made is durable; fails with <see cref="StoreUnavailableException"/>
    /// when it was not kept (then none of it was). What the user is told of a change waits for it.
    /// </summary>
    public Task WhenKept() => store.WhenKept();

    // Coins.

    /// <summary>The coin balance; a negative stored balance (damaged) reads as 0.</summary>
    public int obtenerMondeas() => Math.Max(0, ReadIntOrStore(StoreKeys.Coins, StartingCoins));

    public void actualizarMondeas(int cantidad) => store.SetInt(StoreKeys.Coins, cantidad);

    // Waiting times: decimal tick counts kept as the store's own texts.

    public string obtenerCofre() => ReadTextOrStore(StoreKeys.ChestOpened, NoTime);

    public void actualizarCofre(string tm) => store.SetString(StoreKeys.ChestOpened, tm);

    public string obtenerTiempoEsperaItemDiario() => ReadTextOrStore(StoreKeys.DailyItemTaken, NoTime);

    public void actualizarTiempoEsperaItemDiario(string tm) => store.SetString(StoreKeys.DailyItemTaken, tm);

    public string obtenerTiempoEspera() => ReadTextOrStore(StoreKeys.AdWaitStarted, NoTime);

    public void actualizarTiempoEspera(string tm) => store.SetString(StoreKeys.AdWaitStarted, tm);

    // Rewarded advertisements watched in the current period.

    public int obtenerAnuncios() => ReadIntOrStore(StoreKeys.AdsWatched, 0);

    public void actualizarAnuncios() =>
        store.InTransaction(() => store.SetInt(StoreKeys.AdsWatched, store.GetInt(StoreKeys.AdsWatched) + 1));

    public void resetearAnuncios() => store.SetInt(StoreKeys.AdsWatched, 0);

    // Character slots.

    /// <summary>Counts the save, stores the record under its name, then lists the name.</summary>
    /// <remarks>The name list is read first, so a damaged list fails the save before anything is written.</remarks>
    /// <exception cref="ArgumentException">The name is empty or one of the fixed keys.</exception>
    public void guardar(Personaje p, string nombre)
    {
        RefuseAsCharacterName(nombre);
        store.InTransaction(() =>
        {
            List<string> names = ReadNamesOrEmpty();
            numPersonajes(1);
            WriteXml(nombre, p);
            AddName(names, nombre);
        });
    }

    /// <summary>The record saved under the name, or null when there is none.</summary>
    public Personaje? Cargar(string nombre)
    {
        return StoreKeys.IsReserved(nombre) ? null : ReadXmlOrDefault<Personaje?>(nombre, null);
    }

    /// <summary>True when a character is saved under the name (whether or not its record still reads).</summary>
    public bool CharacterExists(string name) => !StoreKeys.IsReserved(name) && store.HasKey(name);

    /// <summary>Deletes the record and takes the first equal entry out of the name list.</summary>
    /// <remarks>The list is read before anything is deleted, so a damaged list leaves the record in place.</remarks>
    public void borrar(string nombre) => store.InTransaction(() =>
    {
        List<string>? names = ReadXmlOrDefault<List<string>?>(StoreKeys.CharacterNames, null);
        if (!StoreKeys.IsReserved(nombre) && store.HasKey(nombre)) store.DeleteKey(nombre);
        if (names is null) return;
        names.Remove(nombre);
        WriteXml(StoreKeys.CharacterNames, names);
    });

    /// <summary>The names of the saved characters, in the order of their first saving.</summary>
    public List<string> ObtenerPersonajes() => ReadXmlOrStore(StoreKeys.CharacterNames, new List<string>()) ?? [];

    /// <summary>Appends the name to the name list unless it is there already.</summary>
    public void agregarpersonajes(string nombre) => store.InTransaction(() => AddName(ReadNamesOrEmpty(), nombre));

    /// <summary>
    /// Adds <paramref name="num1"/> to the save counter, stores the sum and answers it. A damaged counter is
    /// rebuilt from the number of saved names (with a log line), so it never stops a save.
    /// </summary>
    public int numPersonajes(int num1) => store.InTransaction(() =>
    {
        int count = (int)Math.Clamp((long)ReadSaveCount() + num1, 0, int.MaxValue);
        WriteXml(StoreKeys.SaveCount, count);
        return count;
    });

    private int ReadSaveCount()
    {
        try
        {
            return ReadXmlOrDefault(StoreKeys.SaveCount, 0);
        }
        catch (StoredValueException)
        {
            int rebuilt = ReadNamesOrEmpty().Count;
            Log.Warning($"The save counter is rebuilt from the {rebuilt} saved names.");
            return rebuilt;
        }
    }

    // The character being edited, kept so that leaving (or a crash) loses nothing.

    public void StoreDraft(Personaje p) => WriteXml(StoreKeys.Draft, p);

    /// <summary>The kept character being edited, or null when there is none.</summary>
    public Personaje? ReadDraft() => ReadXmlOrDefault<Personaje?>(StoreKeys.Draft, null);

    /// <summary>Keeps whether the user is in the scene of characters (true) or the editor, for the next start.</summary>
    public void StoreLeftInScene(bool inScene) => store.SetInt(StoreKeys.LeftInScene, inScene ? 1 : 0);

    /// <summary>Where the user was when the app last closed: true in the scene, false in the editor, null when never kept.</summary>
    public bool? WasLeftInScene() => store.HasKey(StoreKeys.LeftInScene) ? store.GetInt(StoreKeys.LeftInScene) != 0 : null;

    // Photo counter.

    /// <summary>The next photo number; a negative stored number (damaged) reads as 0.</summary>
    public int ObtenerIndiceFotos() => Math.Max(0, ReadXmlOrStore(StoreKeys.PhotoCounter, 0));

    public void aumentarIndiceFotos(int nuevo) => WriteXml(StoreKeys.PhotoCounter, nuevo);

    // The scene.

    /// <summary>Stores the scene's names and positions in map order, and its background. The floor is not touched.</summary>
    public void guardarPersonajes(Personajes personajes)
    {
        var names = new List<string>();
        var positions = new List<Vector3>();
        foreach (var (name, position) in personajes.PersonajesLista ?? [])
        {
            names.Add(name);
            positions.Add(position);
        }
        store.InTransaction(() =>
        {
            WriteXml(StoreKeys.SceneNames, names);
            WriteXml(StoreKeys.ScenePositions, positions);
            WriteXml(StoreKeys.SceneBackground, personajes.Fondo);
        });
    }

    /// <summary>The stored scene, or null when no scene was ever stored.</summary>
    /// <remarks>
    /// A name without a position (the lists were cut short) is placed at the origin with a warning, and a
    /// missing background counts as none: the scene comes back rather than being lost.
    /// </remarks>
    public Personajes? CargarPersonajes()
    {
        if (!store.HasKey(StoreKeys.SceneNames)) return null;
        List<string> names = ReadXml<List<string>>(StoreKeys.SceneNames) ?? [];
        List<Vector3> positions = ReadXmlOrDefault(StoreKeys.ScenePositions, new List<Vector3>()) ?? [];
        var scene = new Personajes
        {
            PersonajesLista = new OrderedDictionary<string, Vector3>(),
            Fondo = ReadXmlOrDefault<string?>(StoreKeys.SceneBackground, "") ?? "",
            Piso = ReadXmlOrDefault<string?>(StoreKeys.SceneFloor, "") ?? "",
        };
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] is not { } name || scene.PersonajesLista.ContainsKey(name)) continue;
            if (i >= positions.Count)
                Log.Warning($"The stored scene has no position for \"{name}\"; it is placed at the origin.");
            scene.PersonajesLista.Add(name, i < positions.Count ? positions[i] : default);
        }
        return scene;
    }

    public void guardarFondoEscena(string nombre) => WriteXml(StoreKeys.SceneBackground, nombre);

    public void guardarPisoEscena(string nombre) => WriteXml(StoreKeys.SceneFloor, nombre);

    // Decorations and text labels.

    public void guardarDrags(List<ObjetoDragable> draglist) => WriteXml(StoreKeys.Decorations, draglist);

    /// <summary>The stored decorations and labels, each of its own kind, or null when none were ever stored.</summary>
    public List<ObjetoDragable>? cargarDraggables() => ReadXmlOrDefault<List<ObjetoDragable>?>(StoreKeys.Decorations, null);

    // Saved colours.

    public List<Color> ObtenerColores() => SavedColoursOrStarters([]);

    /// <summary>The saved colours; the very first time (nothing stored yet) <paramref name="starters"/> are stored and answered.</summary>
    public List<Color> SavedColoursOrStarters(List<Color> starters) => ReadXmlOrStore(StoreKeys.SavedColours, starters) ?? [];

    /// <summary>The most saved colours the row keeps; adding beyond it is refused, never dropping old ones unasked.</summary>
    public const int MaxSavedColours = 300;

    /// <exception cref="ArgumentException">A channel is NaN or infinite: such a colour would read back as damaged.</exception>
    /// <exception cref="SavedColoursFullException">There are <see cref="MaxSavedColours"/> saved colours already.</exception>
    public void guardarColor(Color col)
    {
        if (!(float.IsFinite(col.r) && float.IsFinite(col.g) && float.IsFinite(col.b) && float.IsFinite(col.a)))
            throw new ArgumentException($"The colour {col} has a channel that is not a number.", nameof(col));
        store.InTransaction(() => AddColour(col));
    }

    private void AddColour(Color col)
    {
        List<Color> colours = ObtenerColores();
        if (colours.Count >= MaxSavedColours) throw new SavedColoursFullException();
        colours.Add(col);
        WriteXml(StoreKeys.SavedColours, colours);
    }

    /// <summary>Removes the first saved colour equal to <paramref name="col"/> in all four channels exactly.</summary>
    public void borrarColor(Color col) => store.InTransaction(() =>
    {
        List<Color> colours = ObtenerColores();
        colours.Remove(col);
        WriteXml(StoreKeys.SavedColours, colours);
    });

    // Recent colours.

    /// <summary>The colours painted last, newest first; none before the first paint.</summary>
    public List<Color> ReadRecentColours() => ReadXmlOrDefault<List<Color>?>(StoreKeys.RecentColours, null) ?? [];

    public void StoreRecentColours(List<Color> colours) => WriteXml(StoreKeys.RecentColours, colours);

    // Faces kept as the user's own expressions.

    /// <summary>The kept faces, each as "ojos_4;cejas_0;boca_2;cachetes_0", oldest first; none before the first.</summary>
    public List<string> OwnFaceList() => ReadXmlOrDefault<List<string>?>(StoreKeys.FacePresets, null) ?? [];

    public void SaveOwnFaces(List<string> faces) => WriteXml(StoreKeys.FacePresets, faces);

    // The sizes and flips of the scene's pieces.

    public List<string> SceneLookList() => ReadXmlOrDefault<List<string>?>(StoreKeys.SceneLooks, null) ?? [];

    public void SaveSceneLooks(List<string> looks) => WriteXml(StoreKeys.SceneLooks, looks);

    // Review prompt.

    public bool sePuedePedirRate() => ReadXmlOrStore(StoreKeys.MayAskForReview, true);

    public void YanoPedirRate() => WriteXml(StoreKeys.MayAskForReview, false);

    // The tutorial.

    /// <summary>True once "How to play" has been shown on this computer.</summary>
    public bool HasSeenTutorial() => store.HasKey(StoreKeys.TutorialSeen);

    public void MarkTutorialSeen() => store.SetInt(StoreKeys.TutorialSeen, 1);

    // Reading and writing.

    private int ReadIntOrStore(string key, int defaultValue) =>
        ReadOrStore(key, defaultValue, k => store.GetInt(k, defaultValue), store.SetInt);

    private string ReadTextOrStore(string key, string defaultValue) =>
        ReadOrStore(key, defaultValue, k => store.GetString(k, defaultValue), store.SetString);

    private T ReadXmlOrStore<T>(string key, T defaultValue) => ReadOrStore(key, defaultValue, ReadXml<T>, WriteXml);

    private T ReadOrStore<T>(string key, T defaultValue, Func<string, T> read, Action<string, T> write)
    {
        if (store.HasKey(key)) return read(key);
        try
        {
            return store.InTransaction(() =>
            {
                if (store.HasKey(key)) return read(key);
                write(key, defaultValue);
                return defaultValue;
            });
        }
        catch (StoreUnavailableException)
        {
            return defaultValue;
        }
    }


    private T ReadXmlOrDefault<T>(string key, T defaultValue) =>
        store.HasKey(key) ? ReadXml<T>(key) : defaultValue;

    private T ReadXml<T>(string key) => ParseXml<T>(key, store.GetString(key));

    /// <summary>The value stored under <paramref name="key"/>, read from its text.</summary>
    private static T ParseXml<T>(string key, string text)
    {
        try
        {
            return text.Deserialize<T>();
        }
        catch (StoredValueException e)
        {
            Log.Error($"The value stored under \"{key}\" does not read as <{XmlRoots.For<T>().Name}> and is left as it is: {e.Message}");
            throw new StoredValueException(key, e.Message, e);
        }
    }

    private void WriteXml<T>(string key, T value) => store.SetString(key, value.Serialize());

    private List<string> ReadNamesOrEmpty() => ReadXmlOrDefault(StoreKeys.CharacterNames, new List<string>()) ?? [];

    private void AddName(List<string> names, string name)
    {
        if (!names.Contains(name)) names.Add(name);
        WriteXml(StoreKeys.CharacterNames, names);
    }

    private static void RefuseAsCharacterName(string name)
    {
        if (!string.IsNullOrEmpty(name) && !StoreKeys.IsReserved(name)) return;
        Log.Error($"A character cannot be saved under the name \"{name}\", which is empty or a stored setting's key.");
        throw new ArgumentException($"\"{name}\" cannot be a character's name.", nameof(name));
    }
}
