/*
 * Saves, loads and deletes characters through the manager and checks what one save touches: the
 * record stored under the character's own name, the name list under "personajes" and the save
 * counter. xUnit builds the class anew for each test, so each starts on a fresh store with the
 * counter at zero. Because a record's key is the bare name, a name could collide with a setting's
 * key; the last test covers that.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class CharacterSlotStorageTests : DataManagerFixture
{
    [Fact]
    public void SavingTheSameNameTwiceKeepsItsPlaceAndCountsBothSaves()
    {
        Datos.guardar(new Personaje("Aiko") { Gustos = "first" }, "Aiko");
        Datos.guardar(new Personaje("Ren"), "Ren");
        Datos.guardar(new Personaje("Aiko") { Gustos = "second" }, "Aiko");

        Assert.Equal(["Aiko", "Ren"], Datos.ObtenerPersonajes());
        // Passing 0 reads the counter without raising it. Two names but three saves give 3.
        Assert.Equal(3, Datos.numPersonajes(0));
        Assert.Equal("second", Datos.Cargar("Aiko")!.Gustos);
    }

    [Fact]
    public void NamesDifferingOnlyInCaseAreTwoCharacters()
    {
        Datos.guardar(new Personaje { Edad = "10" }, "aiko");
        Datos.guardar(new Personaje { Edad = "20" }, "Aiko");

        Assert.Equal(["aiko", "Aiko"], Datos.ObtenerPersonajes());
        Assert.Equal("10", Datos.Cargar("aiko")!.Edad);
        Assert.Equal("20", Datos.Cargar("Aiko")!.Edad);
    }

    [Fact]
    public void ALoadedRecordIsFreshEachTime()
    {
        Datos.guardar(new Personaje("Mei") { Resumen = "kept" }, "Mei");

        Datos.Cargar("Mei")!.Resumen = "changed in memory";

        Assert.Equal("kept", Datos.Cargar("Mei")!.Resumen);
    }

    [Fact]
    public void DeletingRemovesTheRecordAndItsFirstListEntry()
    {
        Datos.guardar(new Personaje(), "Aiko");
        Datos.guardar(new Personaje(), "Ren");
        // Planted directly, because saving a listed name again adds no second entry.
        Store.SetString("personajes", new List<string> { "Aiko", "Ren", "Aiko" }.Serialize());

        Datos.borrar("Aiko");

        Assert.Null(Datos.Cargar("Aiko"));
        Assert.Equal(["Ren", "Aiko"], Datos.ObtenerPersonajes());
        Assert.NotNull(Datos.Cargar("Ren"));
    }

    [Fact]
    public void DeletingTheOnlyCharacterLeavesAnEmptyList()
    {
        Datos.guardar(new Personaje(), "Aiko");

        Datos.borrar("Aiko");
        Datos.borrar("never saved");

        Assert.Empty(Datos.ObtenerPersonajes());
        Assert.False(Store.HasKey("Aiko"));
    }

    [Theory]
    [InlineData("Monedas")]
    [InlineData("personajes")]
    [InlineData("fotosPersonajes")]
    [InlineData("itemsCompra")]
    [InlineData("")]
    public void ACharacterCannotTakeTheNameOfAStoredSetting(string name)
    {
        // These three calls put real values under the setting keys, so the checks below can show
        // that the refused save and the delete left them alone.
        Datos.obtenerMondeas();
        Datos.agregarpersonajes("Aiko");
        Datos.aumentarIndiceFotos(4);
        string before = Store.GetString("personajes");

        Assert.Throws<ArgumentException>(() => Datos.guardar(new Personaje(name), name));
        Assert.Null(Datos.Cargar(name));
        Datos.borrar(name);

        Assert.Equal(100, Datos.obtenerMondeas());
        Assert.Equal(before, Store.GetString("personajes"));
        Assert.Equal(4, Datos.ObtenerIndiceFotos());
        // The refused save must not have been counted either.
        Assert.Equal(0, Datos.numPersonajes(0));
        Assert.NotEmpty(Log.Errors);
    }

}
