/*
 * Plants malformed, mistyped or non-finite values under single store keys and runs one
 * ManejadorDatos operation against each. Cases supplies the key, the text and the operation; the
 * theory fills a valid scene, puts the damage over it, takes a Snapshot, and expects a
 * StoredValueException carrying that key with the store unchanged. The save counter follows
 * another rule: a save repairs it and logs a warning. A last test shows that damage under one key
 * leaves the other values usable.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

/// <summary>
/// A damaged value fails the one operation that reads it, with a logged error naming the key, and stays in
/// the store exactly as it was; nothing else the operation would have written is written.
/// </summary>
public class DamagedStoredValueTests : DataManagerFixture
{
    /// <summary>
    /// Readable text, but an XML document cannot begin with a brace.
    /// </summary>
    private const string NotXml = "{\"coins\": 100}";
    /// <summary>
    /// Puts an entity that refers to a local file where a number belongs. The read has to fail
    /// rather than answer with anything taken from that file.
    /// </summary>
    private const string ExternalEntity = "<!DOCTYPE int [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><int>&e;</int>";

    /// <summary>Saved colours whose first colour holds <paramref name="levels"/> nested elements.</summary>
    private static string DeeplyNestedColours(int levels) =>
        "<ArrayOfColor><Color>" + string.Concat(Enumerable.Repeat("<Color>", levels))
        + string.Concat(Enumerable.Repeat("</Color>", levels)) + "</Color></ArrayOfColor>";

    /// <summary>
    /// The text goes in unchanged. "-INF" is how XML Schema writes negative infinity, so it is a
    /// well-formed float and must be refused for its value.
    /// </summary>
    private static string CharacterWithPartColour(string red) =>
        $"<Personaje><Elementos><Elemento><Color><Color><r>{red}</r></Color></Color></Elemento></Elementos></Personaje>";

    /// <summary>
    /// The first column is a label. Several operations are writes that need the damaged list first,
    /// and they must fail before storing anything: saving "Ren" over an unreadable name list may
    /// not leave a "Ren" record, and deleting "Aiko" may not remove hers.
    /// </summary>
    public static TheoryData<string, string, string, Action<ManejadorDatos>> Cases => new()
    {
        { "colours nested 200,000 deep (too long)", "Colores_addded_new", DeeplyNestedColours(200_000), d => d.ObtenerColores() },
        { "colours nested 1,000 deep", "Colores_addded_new", DeeplyNestedColours(1_000), d => d.guardarColor(new Color(1, 1, 1, 1)) },
        { "a colour channel NaN", "Colores_addded_new", "<ArrayOfColor><Color><r>NaN</r></Color></ArrayOfColor>", d => d.ObtenerColores() },
        { "a part colour infinite", "Aiko", CharacterWithPartColour("-INF"), d => d.Cargar("Aiko") },
        { "photo counter with a DTD", "fotosPersonajes", ExternalEntity, d => d.ObtenerIndiceFotos() },
        { "review flag with another root", "pedir_Rate", "<int>1</int>", d => d.sePuedePedirRate() },
        { "names not XML", "personajes", NotXml, d => d.agregarpersonajes("Ren") },
        { "names read by a delete", "personajes", "<ArrayOfString><string>Aiko", d => d.borrar("Aiko") },
        { "names read by a save", "personajes", "<ArrayOfColor />", d => d.guardar(new Personaje(), "Ren") },
        { "colours read by a save", "Colores_addded_new", "<ArrayOfColor><Color><r>red</r></Color></ArrayOfColor>", d => d.guardarColor(new Color(1, 1, 1, 1)) },
        { "colours read by a delete", "Colores_addded_new", NotXml, d => d.borrarColor(new Color(1, 1, 1, 1)) },
        { "character record", "Aiko", "<Personaje><X>one</X></Personaje>", d => d.Cargar("Aiko") },
        { "scene names", "personajesString_escena", "<ArrayOfVector3 />", d => d.CargarPersonajes() },
        { "scene positions", "personajesVector3_escena", "<ArrayOfVector3><Vector3><x>∞</x></Vector3></ArrayOfVector3>", d => d.CargarPersonajes() },
        { "decorations with an unknown kind", "drags_escena", "<ArrayOfObjetoDragable xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"><ObjetoDragable xsi:type=\"Balloon\" /></ArrayOfObjetoDragable>", d => d.cargarDraggables() },
        { "a store integer where a text belongs", "fondo_escena", "", d => d.CargarPersonajes() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedValueFailsItsOperationAndIsKept(string damage, string key, string damagedText, Action<ManejadorDatos> operation)
    {
        _ = damage;
        // The valid scene goes in before the damage. On an empty store CargarPersonajes answers
        // null, so damaged positions or a damaged background might never be read.
        StoreSceneAndCharacter();
        // The case about a store integer gets 5 as an integer, so its damage lies in the kind of
        // the value and not in its XML.
        if (damagedText == "") Store.SetInt(key, 5);
        else Store.SetString(key, damagedText);
        // Taken after the damage is planted, so the comparison at the end also demands that the
        // damaged value itself survives.
        var before = Snapshot();

        var error = Assert.Throws<StoredValueException>(() => operation(DataManager));

        Assert.Equal(key, error.Key);
        Assert.Contains(Log.Errors, line => line.Contains($"\"{key}\""));
        Assert.Equal(before, Snapshot());
    }

    /// <summary>The save counter only counts; a damaged one must never stop a save, so it is made again from the names.</summary>
    [Theory]
    [InlineData("<int>three</int>")]
    [InlineData(NotXml)]
    [InlineData("")]
    public void ADamagedSaveCounterIsRebuiltFromTheNamesAndTheSaveGoesOn(string damagedText)
    {
        // Two names are listed before the counter is spoiled. The third save must succeed and
        // leave 3, the number of names then in the list.
        DataManager.guardar(new Personaje(), "Aiko");
        DataManager.guardar(new Personaje(), "Ren");
        Store.SetString("numero_PersonajesC", damagedText);

        DataManager.guardar(new Personaje(), "Mio");

        Assert.Equal(["Aiko", "Ren", "Mio"], DataManager.ObtenerPersonajes());
        // Removing the XML declaration and the surrounding white space leaves only the element to
        // compare.
        Assert.Equal("<int>3</int>", Store.GetString("numero_PersonajesC").Replace("<?xml version=\"1.0\" encoding=\"utf-16\"?>", "", StringComparison.Ordinal).Trim());
        Assert.Contains(Log.Warnings, line => line.Contains("save counter"));
    }

    [Fact]
    public void OtherValuesStayReadableBesideADamagedOne()
    {
        // The damaged name list must stop only what reads it: a colour can still be saved and
        // read, and the coins still answer their default of 100.
        Store.SetString("personajes", NotXml);
        DataManager.guardarColor(new Color(0, 0, 1, 1));

        Assert.Throws<StoredValueException>(() => DataManager.ObtenerPersonajes());
        Assert.Single(DataManager.ObtenerColores());
        Assert.Equal(100, DataManager.obtenerMondeas());
    }

    /// <summary>
    /// The scene's name and position lists are paired by index, so both get one entry. The
    /// character list, colours and photo index stay absent; a case that needs them damaged creates
    /// the key itself.
    /// </summary>
    private void StoreSceneAndCharacter()
    {
        Store.SetString("Aiko", new Personaje("Aiko").Serialize());
        Store.SetString("personajesString_escena", new List<string> { "Aiko" }.Serialize());
        Store.SetString("personajesVector3_escena", new List<Vector3> { default }.Serialize());
        Store.SetString("fondo_escena", "fondo_1".Serialize());
        Store.SetString("numero_PersonajesC", 4.Serialize());
    }

    /// <summary>
    /// Only these keys are compared, so a new case needs its key added here, along with any key its
    /// operation could write. "Ren" is present to catch a record left by a failed save.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Aiko", "Ren", "personajes", "numero_PersonajesC", "fotosPersonajes", "pedir_Rate", "Colores_addded_new",
        "personajesString_escena", "personajesVector3_escena", "fondo_escena", "PISO_escena_", "drags_escena",
    ];

    /// <summary>
    /// Reads each key both as an integer and as a text, with a fallback for either, and records its
    /// presence separately, so a lost key or a changed kind shows up. The tuples compare by value,
    /// which lets Assert.Equal compare two snapshots entry by entry.
    /// </summary>
    private List<(string Key, bool Present, int Integer, string Text)> Snapshot() =>
        Keys.Select(k => (k, Store.HasKey(k), Store.GetInt(k, int.MinValue), Store.GetString(k, "<none>"))).ToList();
}
