using Microsoft.Data.Sqlite;
using Tavorine.Engine.Storage;
using Tavorine.Records;

namespace Tavorine.Tests.Storage;

/// <summary>
/// Another program holding the save file for writing: reads go on, the first write fails after its short wait,
/// later ones fail at once (the window never stalls write after write), and once the file is free writes work again.
/// </summary>
public sealed class StoreHeldElsewhereTests : IDisposable
{
    private readonly TempStoreFolder folder = new();
    private readonly Tavorine.Engine.Core.Runtime runtime = Tavorine.Engine.Core.Runtime.Start();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Writes_fail_at_once_while_held_and_work_again_once_free()
    {
        using var store = folder.OpenStore();
        var data = new ManejadorDatos(store);
        store.SetString(StoreKeys.ItemCatalogue, new List<ItemIndividual> { new(3, "gorroCompra_3", "gorro", 100, true, false) }.Serialize());
        var catalogue = data.obtenerItemsCompra();
        using var released = new ManualResetEventSlim();
        store.Released += released.Set;

        var other = AnotherProgram.Hold(folder.StoreFile);
        Assert.True(Assert.Throws<StoreUnavailableException>(() => store.SetInt("n", 1)).Locked);
        Assert.True(store.HeldElsewhere);
        foreach (var write in new Action[] { () => store.SetString("k", "v"), () => store.DeleteKey("k"), () => store.InTransaction(() => store.SetInt("n", 2)) })
            Assert.True(Assert.Throws<StoreUnavailableException>(write).Locked);
        Assert.Equal(catalogue.Count, data.obtenerItemsCompra().Count);

        other.Dispose();
        Assert.True(released.Wait(TimeSpan.FromSeconds(20)));
        store.SetInt("n", 3);
        Assert.Equal(3, store.GetInt("n"));
        Assert.False(store.HeldElsewhere);
    }
}
