/*
 * Checks QueuedStore, which answers reads from its pending writes while a worker brings them to
 * the file. A typical test seeds the file through a plain store, opens the queued one, locks the
 * file with AnotherProgram.Hold, writes, and takes the WhenKept task that reports the outcome.
 * Results are then read both through the queued store and through a separate connection, which
 * sees only what is committed. The store is opened before the lock is taken, so that only its
 * writes meet the lock.
 */
using Microsoft.Data.Sqlite;
using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

/// <summary>
/// Writes kept on a worker: the thread that writes never waits for another program's lock, reads see what it
/// wrote at once, the write counts as kept only once the file holds it, and a lock that never frees fails the
/// write whole, with the reason, leaving what was kept before as it was.
/// </summary>
public sealed class QueuedStoreTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Waits on the handle because Task.Wait would throw for a failed write, and the tests want to
    /// inspect that failure themselves. False means the time ran out.
    /// </summary>
    private static bool Done(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne(Patience);

    /// <summary>Each kind of write, and what the key "k" reads after it (null: no key).</summary>
    public static TheoryData<string, string?> Writes => new()
    {
        { "integer", "7" },
        { "text", "seven" },
        { "delete", null },
        { "read-modify-write", "2" },
    };

    /// <summary>
    /// The read-modify-write case starts from the stored 1 and so leaves 2; the others do not
    /// depend on the old value.
    /// </summary>
    private static void Make(QueuedStore store, string write)
    {
        switch (write)
        {
            case "integer": store.SetInt("k", 7); break;
            case "text": store.SetString("k", "seven"); break;
            case "delete": store.DeleteKey("k"); break;
            case "read-modify-write": store.InTransaction(() => store.SetInt("k", store.GetInt("k") + 1)); break;
        }
    }

    /// <summary>
    /// HasKey is asked first, so a deleted key gives null rather than the default a getter may
    /// return.
    /// </summary>
    private static string? Read(QueuedStore store, string write) => !store.HasKey("k") ? null
        : write == "text" ? store.GetString("k") : store.GetInt("k").ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_while_another_program_holds_the_file_returns_at_once_reads_back_and_is_kept_once_the_file_is_free(string write, string? after)
    {
        // Closed before the queued store opens, so these values are already committed and not part
        // of its queue.
        using (var first = folder.OpenStore())
        {
            first.SetInt("k", 1);
            first.SetString("untouched", "as stored");
        }
        using var store = new QueuedStore(folder.OpenStore(), lockWait: Patience);
        using var other = AnotherProgram.Hold(folder.StoreFile);

        Make(store, write);
        var kept = store.WhenKept();

        // The call came back while the file is still held: the wait is the worker's.
        Assert.False(kept.IsCompleted);
        Assert.NotNull(store.OldestWaiting);
        Assert.Equal(after, Read(store, write));
        // A key no pending write touches still reads as the file has it.
        Assert.Equal("as stored", store.GetString("untouched"));
        other.Dispose();
        Assert.True(Done(kept));
        Assert.True(kept.IsCompletedSuccessfully);
        Assert.Equal(after, AnotherProgram.Committed(folder.StoreFile, "k"));
        // The outcome is known first; the write stops counting as waiting just after.
        Assert.True(SpinWait.SpinUntil(() => store.OldestWaiting == null, Patience));
    }

    [Fact]
    public void A_lock_that_never_frees_fails_the_write_and_what_read_it_with_the_reason_and_loses_nothing()
    {
        using (var first = folder.OpenStore()) first.SetInt("coins", 100);
        using var store = new QueuedStore(folder.OpenStore(), lockWait: TimeSpan.FromMilliseconds(300));
        var told = new List<string>();
        // The handler can run on the worker's thread while the test uses the list, hence the lock.
        store.Failed += failure => { lock (told) told.Add(failure.Message); };
        using var other = AnotherProgram.Hold(folder.StoreFile);

        store.SetInt("coins", 150);
        var spent = store.WhenKept();
        // Reads the pending 150 and writes 160, so this write rests on one that is not yet in the
        // file. When the first fails, this one must fail too, or the file would get 160 built on
        // coins that were never kept.
        store.InTransaction(() => store.SetInt("coins", store.GetInt("coins") + 10));
        var paid = store.WhenKept();
        Assert.Equal(160, store.GetInt("coins"));

        // Only the later write is waited for; the loop then expects both to have failed.
        Assert.True(Done(paid));
        foreach (var write in new[] { spent, paid })
        {
            var failure = Assert.IsType<StoreUnavailableException>(write.Exception?.InnerException);
            Assert.True(failure.Locked);
            Assert.Contains("in use by another program", failure.Message);
        }
        Assert.Contains(told, m => m.Contains("in use by another program", StringComparison.Ordinal));
        // Reads fall back from the pending 160 to the kept 100 once both writes are refused.
        Assert.Equal(100, store.GetInt("coins"));
        Assert.Equal("100", AnotherProgram.Committed(folder.StoreFile, "coins"));
    }

    [Fact]
    public void Disposing_keeps_every_queued_write_before_the_file_closes()
    {
        var store = new QueuedStore(folder.OpenStore(), lockWait: Patience);
        using var other = AnotherProgram.Hold(folder.StoreFile);
        store.SetString("a", "one");
        store.SetString("b", "two");

        // Dispose blocks until the queue is written, so it runs on another thread; this one has to
        // stay free to release the lock.
        var closing = Task.Run(store.Dispose);
        // Still running after 200 ms: it neither dropped the queued writes nor closed without
        // them.
        Assert.False(closing.Wait(TimeSpan.FromMilliseconds(200)));
        other.Dispose();

        Assert.True(closing.Wait(Patience));
        Assert.Equal(("one", "two"), (AnotherProgram.Committed(folder.StoreFile, "a"), AnotherProgram.Committed(folder.StoreFile, "b")));
    }

    [Fact]
    public void Two_queued_stores_on_one_file_keep_every_acknowledged_increment_and_refuse_the_others_whole()
    {
        using (var first = folder.OpenStore()) first.SetInt("n", 0);
        using var one = new QueuedStore(folder.OpenStore(), lockWait: Patience);
        using var two = new QueuedStore(folder.OpenStore(), lockWait: Patience);

        int Increments(QueuedStore store)
        {
            int kept = 0;
            for (int i = 0; i < 40; i++)
            {
                // The count and "last" change in one transaction, so a refusal has to drop both.
                store.InTransaction(() =>
                {
                    store.SetInt("n", store.GetInt("n") + 1);
                    store.SetInt("last", i);
                });
                // Each outcome is awaited before the next increment, so a refused one is not
                // carried into those that follow.
                var written = store.WhenKept();
                Assert.True(Done(written));
                // A refusal is allowed only because the other store changed the file first; it is
                // not retried and not counted.
                if (written.IsCompletedSuccessfully) kept++;
                else Assert.Contains("changed the save file meanwhile", written.Exception!.InnerException!.Message);
            }
            return kept;
        }
        var counts = Task.WhenAll(Task.Run(() => Increments(one)), Task.Run(() => Increments(two)));

        Assert.True(counts.Wait(Patience));
        // If one store had 30 increments kept and the other 25, the file must hold 55: less means
        // a lost update, more means a refused one got in.
        Assert.Equal(counts.Result.Sum().ToString(System.Globalization.CultureInfo.InvariantCulture), AnotherProgram.Committed(folder.StoreFile, "n"));
        // Without this, one store being refused all 40 times would still pass the sum.
        Assert.All(counts.Result, kept => Assert.True(kept > 0));
    }
}
