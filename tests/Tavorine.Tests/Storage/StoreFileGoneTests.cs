/*
 * Takes the file away from under an open store and checks that the next write throws. Lose and
 * Write turn the case names into actions, and Cases pairs each loss with each kind of write,
 * giving 16 runs. The store is opened and written to before the loss, so the failure comes from a
 * store that had been working.
 */
using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

/// <summary>
/// A store file deleted or replaced while the app runs would take every later write into a file no later start
/// reads: each such write must fail, and the store must say it no longer keeps changes.
/// </summary>
public sealed class StoreFileGoneTests : IDisposable
{
    private readonly TempStoreFolder folder = new();

    public void Dispose()
    {
        // Some losses leave no folder behind, so it is put back before the fixture cleans up.
        if (!Directory.Exists(folder.Path)) Directory.CreateDirectory(folder.Path);
        folder.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var loss in new[] { "file deleted", "folder deleted", "file replaced", "folder deleted and made again" })
            foreach (var write in new[] { "set text", "set integer", "delete", "transaction" })
                data.Add(loss, write);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_write_is_acknowledged_once_the_file_is_gone(string loss, string write)
    {
        using var store = folder.OpenStore();
        store.SetString("kept", "before");
        StoreUnavailableException? told = null;
        store.Failed += e => told = e;

        Lose(loss);

        var failure = Assert.Throws<StoreUnavailableException>(() => Write(store, write));
        Assert.Contains("deleted or replaced", failure.Message);
        // The event and the caller get the same exception object, so listeners see the very reason
        // the write threw.
        Assert.Same(failure, told);
        Assert.False(store.KeepsChanges);
        // The failure lasts: a further write is refused as well.
        Assert.Throws<StoreUnavailableException>(() => store.SetString("later", "x"));
    }

    [Fact]
    public void A_store_whose_file_stays_keeps_changes()
    {
        using var store = folder.OpenStore();
        store.InTransaction(() => store.SetInt("n", 1));
        Assert.True(store.KeepsChanges);
        // A store in memory has no file to keep anything in, so it reports false from the start.
        Assert.False(SqliteKeyValueStore.InMemory().KeepsChanges);
    }

    private void Lose(string loss)
    {
        switch (loss)
        {
            case "file deleted":
                // Clears the whole folder, so files SQLite may keep beside the database go too.
                foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
                break;
            case "folder deleted":
                Directory.Delete(folder.Path, recursive: true);
                break;
            case "file replaced":
                foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
                // A valid database now stands at the same path, so checking only that the file
                // exists would not notice the loss.
                using (var other = new SqliteKeyValueStore(folder.StoreFile)) other.SetString("other", "store");
                break;
            case "folder deleted and made again":
                Directory.Delete(folder.Path, recursive: true);
                Directory.CreateDirectory(folder.Path);
                break;
        }
    }

    private static void Write(SqliteKeyValueStore store, string write)
    {
        switch (write)
        {
            case "set text": store.SetString("k", "v"); break;
            case "set integer": store.SetInt("n", 2); break;
            case "delete": store.DeleteKey("kept"); break;
            // Reads inside the transaction as well, so a store that only checked plain writes
            // would be caught here.
            case "transaction": store.InTransaction(() => store.SetString("k", store.GetString("kept") + "!")); break;
        }
    }
}
