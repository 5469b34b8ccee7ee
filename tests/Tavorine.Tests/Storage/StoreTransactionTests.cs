/*
 * Exercises the SQLite store's transactions against a real file: commit, rollback, two stores
 * competing, a lock held from outside and read-only opening. xUnit constructs the class anew for
 * each test, so every test starts with its own folder and open store. Two tests close that store
 * early to look at the file through another one, and Dispose then closes it again, so a repeated
 * close has to be harmless.
 */
using Microsoft.Data.Sqlite;
using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

public sealed class StoreTransactionTests : IDisposable
{
    private readonly TempStoreFolder folder = new();
    private readonly SqliteKeyValueStore store;

    public StoreTransactionTests() => store = folder.OpenStore();

    public void Dispose()
    {
        // The store closes before its folder goes, because Windows refuses to delete a file that
        // is still open.
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void WritesOfACompletedTransactionAreKeptTogether()
    {
        int answer = store.InTransaction(() =>
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");
            store.InTransaction(() => store.SetInt("c", 3));
            return store.GetInt("a") + store.GetInt("c");
        });
        store.Dispose();

        using var reopened = folder.OpenStore();
        Assert.Equal(4, answer);
        Assert.Equal((1, "two", 3), (reopened.GetInt("a"), reopened.GetString("b"), reopened.GetInt("c")));
    }

    [Fact]
    public void AThrowingTransactionKeepsNoneOfItsWrites()
    {
        store.SetInt("a", 1);
        var thrown = Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
        {
            store.SetInt("a", 2);
            // This inner transaction returns normally before the throw, so the missing "b" below
            // shows that only the outermost one commits.
            store.InTransaction(() => store.SetString("b", "inner"));
            throw new InvalidOperationException("stop");
        }));

        Assert.Equal("stop", thrown.Message);
        Assert.Equal(1, store.GetInt("a"));
        Assert.False(store.HasKey("b"));
        store.SetInt("after", 5);
        Assert.Equal(5, store.GetInt("after"));
    }

    [Fact]
    public void ReadModifyWritesOfTwoStoresOnOneFileLoseNothing()
    {
        using var second = folder.OpenStore();
        const int Rounds = 100;
        void AddOnes(IKeyValueStore s)
        {
            // Read and write share one transaction; apart, both stores could read 5 and both write
            // 6, losing a count.
            for (int i = 0; i < Rounds; i++) s.InTransaction(() => s.SetInt("count", s.GetInt("count") + 1));
        }
        Parallel.Invoke(() => AddOnes(store), () => AddOnes(second));

        Assert.Equal(2 * Rounds, store.GetInt("count"));
    }

    [Fact]
    public void AStoreLockedByAnotherProgramGivesUpAndSaysWhy()
    {
        store.SetInt("a", 1);
        // Without pooling, disposing the connection really closes the file, so the folder can be
        // deleted afterwards.
        using var other = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // BEGIN IMMEDIATE takes the write lock at once. Nothing commits it, so the 9 stays
        // invisible and the last read still gives 1.
        hold.CommandText = "BEGIN IMMEDIATE; UPDATE entries SET int_value = 9";
        hold.ExecuteNonQuery();
        StoreUnavailableException? reported = null;
        store.Failed += e => reported = e;

        var thrown = Assert.Throws<StoreUnavailableException>(() => store.SetInt("a", 2));

        Assert.Contains("in use by another program", thrown.Message);
        Assert.Same(thrown, reported);
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void AReadOnlyStoreReadsRefusesEveryWriteAndLetsTheGameReadItsDefaults()
    {
        store.SetInt("coins", 7);
        store.Dispose();
        using var log = new LogRecorder();
        using var readable = SqliteKeyValueStore.OpenReadOnly(folder.StoreFile);
        var data = new Tavorine.Records.ManejadorDatos(readable);

        Assert.Equal(7, readable.InTransaction(() => readable.GetInt("coins")));
        Assert.Throws<StoreUnavailableException>(() => readable.SetInt("coins", 8));
        Assert.Throws<StoreUnavailableException>(() => readable.InTransaction(() => readable.DeleteKey("coins")));
        Assert.Equal(0, data.obtenerAnuncios());
        Assert.Empty(log.Errors);
        Assert.Equal(7, readable.GetInt("coins"));
    }
}
