/*
 * Checks how ManejadorDatos saves, lists, loads and deletes characters in a real key-value store.
 * A record lies under a key equal to the character's name, the order of names is a separate list
 * under "personajes", and a counter of saves is read with numPersonajes(0). The tests act through
 * the data manager and look at the outcome through it or directly in Store, both supplied fresh by
 * DataManagerFixture.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class CharacterSlotStorageTests : DataManagerFixture
{
    [Fact]
    public void SavingTheSameNameTwiceKeepsItsPlaceAndCountsBothSaves()
    {
        // Three saves under two names: the list keeps two entries in order of first save, the
        // counter reaches 3, and the record holds the latest text.
        DataManager.guardar(new Personaje("Aiko") { Gustos = "first" }, "Aiko");
        DataManager.guardar(new Personaje("Ren"), "Ren");
        DataManager.guardar(new Personaje("Aiko") { Gustos = "second" }, "Aiko");

        Assert.Equal(["Aiko", "Ren"], DataManager.ObtenerPersonajes());
        Assert.Equal(3, DataManager.numPersonajes(0));
        Assert.Equal("second", DataManager.Cargar("Aiko")!.Gustos);
    }

    [Fact]
    public void NamesDifferingOnlyInCaseAreTwoCharacters()
    {
        DataManager.guardar(new Personaje { Edad = "10" }, "aiko");
        DataManager.guardar(new Personaje { Edad = "20" }, "Aiko");

        Assert.Equal(["aiko", "Aiko"], DataManager.ObtenerPersonajes());
        Assert.Equal("10", DataManager.Cargar("aiko")!.Edad);
        Assert.Equal("20", DataManager.Cargar("Aiko")!.Edad);
    }

    [Fact]
    public void ALoadedRecordIsFreshEachTime()
    {
        DataManager.guardar(new Personaje("Mei") { Resumen = "kept" }, "Mei");

        DataManager.Cargar("Mei")!.Resumen = "changed in memory";

        Assert.Equal("kept", DataManager.Cargar("Mei")!.Resumen);
    }

    [Fact]
    public void DeletingRemovesTheRecordAndItsFirstListEntry()
    {
        DataManager.guardar(new Personaje(), "Aiko");
        DataManager.guardar(new Personaje(), "Ren");
        // The list is written directly because guardar does not list a name twice. With the
        // duplicate in place, one delete must take out the first entry and leave the second.
        Store.SetString("personajes", new List<string> { "Aiko", "Ren", "Aiko" }.Serialize());

        DataManager.borrar("Aiko");

        Assert.Null(DataManager.Cargar("Aiko"));
        Assert.Equal(["Ren", "Aiko"], DataManager.ObtenerPersonajes());
        Assert.NotNull(DataManager.Cargar("Ren"));
    }

    [Fact]
    public void DeletingTheOnlyCharacterLeavesAnEmptyList()
    {
        DataManager.guardar(new Personaje(), "Aiko");

        DataManager.borrar("Aiko");
        // Deleting a name that has no record must pass without an exception.
        DataManager.borrar("never saved");

        Assert.Empty(DataManager.ObtenerPersonajes());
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
        // Gives the settings known values first, so that a save or delete reaching them would
        // show. Reading the coins stores their default of 100.
        DataManager.obtenerMondeas();
        DataManager.agregarpersonajes("Aiko");
        DataManager.aumentarIndiceFotos(4);
        string before = Store.GetString("personajes");

        // The save throws, the load answers null and the delete returns quietly. The counter still
        // reads 0 below, since agregarpersonajes lists a name without counting a save.
        Assert.Throws<ArgumentException>(() => DataManager.guardar(new Personaje(name), name));
        Assert.Null(DataManager.Cargar(name));
        DataManager.borrar(name);

        Assert.Equal(100, DataManager.obtenerMondeas());
        Assert.Equal(before, Store.GetString("personajes"));
        Assert.Equal(4, DataManager.ObtenerIndiceFotos());
        Assert.Equal(0, DataManager.numPersonajes(0));
        Assert.NotEmpty(Log.Errors);
    }

}
