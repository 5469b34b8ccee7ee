/*
 * Checks the ordered list of saved colours: guardarColor appends and allows repeats, while
 * borrarColor takes out the first exact match. A full list and a non-finite channel are refused
 * with an exception that leaves the stored colours as they were. The tests compare whole lists, so
 * order and count are checked together.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class SavedColourTests : DataManagerFixture
{
    private static readonly Color Pink = new(1, 0.6f, 0.8f, 1);
    private static readonly Color Teal = new(0, 0.5f, 0.5f, 1);

    [Fact]
    public void SavedColoursKeepTheirOrder()
    {
        DataManager.guardarColor(Pink);
        DataManager.guardarColor(Teal);
        DataManager.guardarColor(Pink);

        Assert.Equal([Pink, Teal, Pink], DataManager.ObtenerColores());
    }

    [Fact]
    public void TwoGamesAddingColoursAtOnceLoseNone()
    {
        using var secondStore = OpenSecondStore();
        var second = new ManejadorDatos(secondStore);
        const int Each = 40;
        // Each side has its own store on the same file. Reading the list, appending and writing
        // back must act as one unit, or one side would overwrite the other's colour and the total
        // would fall below 80.
        Parallel.Invoke(
            () => { for (int i = 0; i < Each; i++) DataManager.guardarColor(new Color(i / 100f, 0, 0, 1)); },
            () => { for (int i = 0; i < Each; i++) second.guardarColor(new Color(0, i / 100f, 0, 1)); });

        Assert.Equal(2 * Each, DataManager.ObtenerColores().Count);
    }

    [Fact]
    public void DeletingRemovesOnlyTheFirstExactMatch()
    {
        DataManager.guardarColor(Pink);
        DataManager.guardarColor(Teal);
        DataManager.guardarColor(Pink);

        DataManager.borrarColor(new Color(1, 0.6f, 0.8f, 1));
        // 0.99999994f is the largest float below 1, so this colour misses Teal by the smallest
        // possible step and must remove nothing.
        DataManager.borrarColor(new Color(0, 0.5f, 0.5f, 0.99999994f));

        Assert.Equal([Teal, Pink], DataManager.ObtenerColores());
    }

    [Fact]
    public void AFullRowRefusesANewColourAndKeepsEveryOldOne()
    {
        var full = Enumerable.Range(0, ManejadorDatos.MaxSavedColours).Select(i => new Color(i / 1000f, 0, 0, 1)).ToList();
        // Writes a list of exactly MaxSavedColours straight to the store, so the next save is the
        // first one refused. Deleting one colour makes room again, and Teal then goes to the end.
        Store.SetString("Colores_addded_new", full.Serialize());

        Assert.Throws<SavedColoursFullException>(() => DataManager.guardarColor(Teal));
        DataManager.borrarColor(full[0]);
        DataManager.guardarColor(Teal);

        Assert.Equal([.. full.Skip(1), Teal], DataManager.ObtenerColores());
    }

    [Fact]
    public void AColourWithoutANumberIsNotKept()
    {
        DataManager.guardarColor(Pink);

        Assert.Throws<ArgumentException>(() => DataManager.guardarColor(new Color(float.NaN, 0, 0, 1)));
        Assert.Throws<ArgumentException>(() => DataManager.guardarColor(new Color(0, float.PositiveInfinity, 0, 1)));
        Assert.Equal([Pink], DataManager.ObtenerColores());
    }
}
