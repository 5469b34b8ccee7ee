/*
 * Runs ManejadorDatos operations against an empty store and checks both the answer and the raw
 * value left under the key. FirstReads lists getters that store their default when the key is
 * missing, and Writes lists operations that change a value. Both theories end in AssertStored,
 * which chooses the kind of check from the type of the expected object, with Lines building the
 * exact XML text. The remaining tests cover reads that leave no trace, values already present and
 * the independence of a returned list.
 */
using Tavorine.Records;
using static Tavorine.Tests.Records.ExpectedXml;

namespace Tavorine.Tests.Records;

/// <summary>
/// Each operation on a fresh store: what it answers, and the value (of the right kind) it leaves under its key.
/// An expected store value that is an int must be a store integer; one that is a string must be a store text.
/// </summary>
public class StoredDefaultsTests : DataManagerFixture
{
    /// <summary>
    /// The answer and the stored form are separate columns because they can differ:
    /// numPersonajes(0) answers the int 0 but leaves an XML text, whereas the coins are a store
    /// integer and Chest_Controller holds bare text without XML.
    /// </summary>
    public static TheoryData<string, Func<ManejadorDatos, object?>, string, object?, object> FirstReads => new()
    {
        { "obtenerMondeas", d => d.obtenerMondeas(), "Monedas", 100, 100 },
        { "obtenerCofre", d => d.obtenerCofre(), "Chest_Controller", "0", "0" },
        { "obtenerTiempoEsperaItemDiario", d => d.obtenerTiempoEsperaItemDiario(), "Tiempo_EsperaDiario", "0", "0" },
        { "obtenerTiempoEspera", d => d.obtenerTiempoEspera(), "Tiempo_Espera", "0", "0" },
        { "obtenerAnuncios", d => d.obtenerAnuncios(), "anuncios__disponibles", 0, 0 },
        { "ObtenerPersonajes", d => d.ObtenerPersonajes(), "personajes", new List<string>(), Lines($"<ArrayOfString {Namespaces} />") },
        { "numPersonajes(0)", d => d.numPersonajes(0), "numero_PersonajesC", 0, Lines("<int>0</int>") },
        { "ObtenerIndiceFotos", d => d.ObtenerIndiceFotos(), "fotosPersonajes", 0, Lines("<int>0</int>") },
        { "ObtenerColores", d => d.ObtenerColores(), "Colores_addded_new", new List<Color>(), Lines($"<ArrayOfColor {Namespaces} />") },
        { "sePuedePedirRate", d => d.sePuedePedirRate(), "pedir_Rate", true, Lines("<boolean>true</boolean>") },
    };

    [Theory]
    [MemberData(nameof(FirstReads))]
    public void AFirstReadStoresItsDefault(string operation, Func<ManejadorDatos, object?> read, string key, object? answer, object stored)
    {
        // The label only identifies the case in the test output.
        _ = operation;
        // Strict equivalence compares by content, which the list answers need because they are new
        // objects.
        Assert.Equivalent(answer, read(DataManager), strict: true);
        AssertStored(key, stored);
        // The first read took the path for a missing key. This one finds the stored value and must
        // give the same answer from it.
        Assert.Equivalent(answer, read(DataManager), strict: true);
    }

    /// <summary>
    /// Some rows chain calls to tell a real change from a default: resetearAnuncios runs after an
    /// increment, so its 0 cannot be the starting value. numPersonajes(1) adds one to the counter,
    /// and three calls give 3.
    /// </summary>
    public static TheoryData<string, Action<ManejadorDatos>, string, object> Writes => new()
    {
        { "actualizarMondeas", d => d.actualizarMondeas(35), "Monedas", 35 },
        { "actualizarCofre", d => d.actualizarCofre("638712345678901234"), "Chest_Controller", "638712345678901234" },
        { "actualizarTiempoEsperaItemDiario", d => d.actualizarTiempoEsperaItemDiario("1"), "Tiempo_EsperaDiario", "1" },
        { "actualizarTiempoEspera", d => d.actualizarTiempoEspera("2"), "Tiempo_Espera", "2" },
        { "actualizarAnuncios on a fresh store", d => d.actualizarAnuncios(), "anuncios__disponibles", 1 },
        { "actualizarAnuncios twice", d => { d.actualizarAnuncios(); d.actualizarAnuncios(); }, "anuncios__disponibles", 2 },
        { "resetearAnuncios", d => { d.actualizarAnuncios(); d.resetearAnuncios(); }, "anuncios__disponibles", 0 },
        { "numPersonajes(1) on a fresh store", d => d.numPersonajes(1), "numero_PersonajesC", Lines("<int>1</int>") },
        { "numPersonajes three times", d => { d.numPersonajes(1); d.numPersonajes(1); d.numPersonajes(1); }, "numero_PersonajesC", Lines("<int>3</int>") },
        { "aumentarIndiceFotos", d => d.aumentarIndiceFotos(12), "fotosPersonajes", Lines("<int>12</int>") },
        { "YanoPedirRate", d => d.YanoPedirRate(), "pedir_Rate", Lines("<boolean>false</boolean>") },
        { "guardarFondoEscena", d => d.guardarFondoEscena("LoadedFondo"), "fondo_escena", Lines("<string>LoadedFondo</string>") },
        { "guardarPisoEscena", d => d.guardarPisoEscena("piso_2"), "PISO_escena_", Lines("<string>piso_2</string>") },
        { "agregarpersonajes", d => d.agregarpersonajes("Aiko"), "personajes", Lines($"<ArrayOfString {Namespaces}>", "  <string>Aiko</string>", "</ArrayOfString>") },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritesStoreTheKindTheKeyHolds(string operation, Action<ManejadorDatos> write, string key, object stored)
    {
        _ = operation;
        write(DataManager);
        AssertStored(key, stored);
    }

    [Fact]
    public void ReadsWithoutADefaultStoreNothing()
    {
        // For these three reads a missing key means null, and asking must not create the key.
        Assert.Null(DataManager.Cargar("Aiko"));
        Assert.Null(DataManager.CargarPersonajes());
        Assert.Null(DataManager.cargarDraggables());

        Assert.False(Store.HasKey("Aiko"));
        Assert.False(Store.HasKey("personajesString_escena"));
        Assert.False(Store.HasKey("drags_escena"));
    }

    [Fact]
    public void StoredValuesAreReadNotReplacedByDefaults()
    {
        // The values differ from the defaults (7 against 100, "99" against "0", false against
        // true), so a default written over them would be noticed.
        Store.SetInt("Monedas", 7);
        Store.SetString("Chest_Controller", "99");
        Store.SetString("pedir_Rate", Lines("<boolean>false</boolean>"));

        Assert.Equal(7, DataManager.obtenerMondeas());
        Assert.Equal("99", DataManager.obtenerCofre());
        Assert.False(DataManager.sePuedePedirRate());
    }

    [Fact]
    public void AReadListIsACopyOfWhatIsStored()
    {
        DataManager.agregarpersonajes("Aiko");

        // Changes only the returned list; the next read must still give what is in the store.
        DataManager.ObtenerPersonajes().Add("not stored");

        Assert.Equal(["Aiko"], DataManager.ObtenerPersonajes());
    }

    /// <summary>
    /// Pass an int for a store integer or a string for a store text. The fallbacks are values that
    /// no table expects, so a key holding the other kind cannot pass by way of a default.
    /// </summary>
    private void AssertStored(string key, object stored)
    {
        Assert.True(Store.HasKey(key));
        switch (stored)
        {
            case int integer:
                Assert.Equal(integer, Store.GetInt(key, int.MinValue));
                break;
            case string text:
                Assert.Equal(text, Store.GetString(key, "<not a store text>"));
                break;
        }
    }
}
