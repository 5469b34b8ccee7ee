using System.Collections.Concurrent;
using System.Diagnostics;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Storage;

/// <summary>
/// The store as the window's thread uses it: a write or transaction is made at once in memory and then kept in
/// the file by one worker thread, in the order made, so the thread that made it never waits for the file
/// (another program's lock, a slow disk). Reads see every write made, kept or still queued.
/// </summary>
/// <remarks>
/// A transaction's work runs on the caller's thread against the stored values with the queued ones over them;
/// its writes are queued as one batch, with the values it read. The worker keeps a batch as one transaction of
/// the file after checking that what it read still holds (another program may have changed it meanwhile), so
/// every write of it is durable or none is, and <see cref="WhenKept"/> tells the caller which. A batch that read
/// a value queued by an earlier batch that failed fails too, for the same reason. Once a batch is done, kept or
/// not, its keys are read from the file again.
/// Errors of the work itself (a damaged value, a refused change) still come out of the call, with nothing queued.
/// Disposing keeps every queued write first, then closes the file.
/// </remarks>
public sealed class QueuedStore : IKeyValueStore, IDisposable
{
    /// <summary>How long the worker waits for another program's lock before a write fails.</summary>
    public static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(5);

    private readonly SqliteKeyValueStore file;
    private readonly object gate = new();
    private readonly Dictionary<string, Queued> queued = new(StringComparer.Ordinal);
    private readonly LinkedList<Batch> outstanding = new();
    private readonly BlockingCollection<Batch> toKeep = new();
    private readonly ThreadLocal<Batch?> building = new();
    private readonly ThreadLocal<Task?> lastOfThread = new();
    private readonly Thread worker;
    private bool disposed;

    /// <param name="file">The store the worker writes into; this store owns it from now on.</param>
    /// <param name="lockWait">How long a write waits for another program's lock (<see cref="DefaultLockWait"/>).</param>
    public QueuedStore(SqliteKeyValueStore file, TimeSpan? lockWait = null)
    {
        this.file = file;
        file.WriteLockWait = lockWait ?? DefaultLockWait;
        file.Failed += failure => Failed?.Invoke(failure);
        worker = new Thread(KeepInOrder) { Name = "store writer", IsBackground = true };
        worker.Start();
    }

    /// <summary>Raised when a read or write fails with <see cref="StoreUnavailableException"/> (writes: on the worker).</summary>
    public event Action<StoreUnavailableException>? Failed;

    public bool KeepsChanges => file.KeepsChanges;

    /// <summary>How long a write waits for another program's lock before it fails (on the worker).</summary>
    public TimeSpan LockWait
    {
        get => file.WriteLockWait;
        set => file.WriteLockWait = value;
    }

    /// <summary>How long the oldest write not yet kept has waited; null when every write is kept.</summary>
    public TimeSpan? OldestWaiting
    {
        get
        {
            lock (gate) return outstanding.First?.Value.Waited;
        }
    }

    public bool HasKey(string key) => Peek(key) != null;

    public int GetInt(string key, int defaultValue = 0) => Peek(key) is { } value ? value.AsInt(key, defaultValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") => Peek(key) is { } value ? value.AsText(key, defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.Of(value));
    }

    public void DeleteKey(string key) => Write(key, null);

    /// <summary>
    /// Runs <paramref name="work"/> at once and queues its writes as one batch; a nested call joins the outer one.
    /// Other threads' transactions wait until it returns.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (building.Value != null) return work();
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            lastOfThread.Value = null;
            var batch = new Batch();
            building.Value = batch;
            T result;
            try
            {
                result = work();
            }
            finally
            {
                building.Value = null;
            }
            lastOfThread.Value = Enqueue(batch);
            return result;
        }
    }

    public void InTransaction(Action work) => InTransaction(() =>
    {
        work();
        return true;
    });

    public Task WhenKept() => lastOfThread.Value ?? Task.CompletedTask;

    /// <summary>Waits until every write queued so far is done (kept or failed); false when that took longer than <paramref name="timeout"/>.</summary>
    public bool AllDoneWithin(TimeSpan timeout)
    {
        Task? last;
        lock (gate) last = outstanding.Last?.Value.Done.Task;
        return last == null || ((IAsyncResult)last).AsyncWaitHandle.WaitOne(timeout);
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        toKeep.CompleteAdding();
        worker.Join();
        toKeep.Dispose();
        building.Dispose();
        lastOfThread.Dispose();
        file.Dispose();
    }

    private StoredValue? Peek(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var batch = building.Value;
            if (batch != null && batch.Writes.TryGetValue(key, out var own)) return own;
            bool isQueued = queued.TryGetValue(key, out var waiting);
            var value = isQueued ? waiting.Value : file.Peek(key);
            batch?.Read(key, value, isQueued ? waiting.By : null);
            return value;
        }
    }

    /// <summary>A write made on its own is a batch of one.</summary>
    private void Write(string key, StoredValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        InTransaction(() => building.Value!.Writes[key] = value);
    }

    private Task? Enqueue(Batch batch)
    {
        if (batch.Writes.Count == 0) return null;
        foreach (var (key, value) in batch.Writes) queued[key] = new Queued(value, batch);
        batch.Node = outstanding.AddLast(batch);
        toKeep.Add(batch);
        return batch.Done.Task;
    }

    private void KeepInOrder()
    {
        foreach (var batch in toKeep.GetConsumingEnumerable())
        {
            var failure = Keep(batch);
            // Its keys are read from the file again before anyone learns the outcome, and the batch stops counting as
            // waiting only once the outcome is known: nothing waiting means every outcome can be acted on.
            lock (gate)
            {
                foreach (string key in batch.Writes.Keys)
                {
                    if (queued.TryGetValue(key, out var waiting) && waiting.By == batch) queued.Remove(key);
                }
            }
            Complete(batch, failure);
            lock (gate) outstanding.Remove(batch.Node!);
        }
    }

    private static void Complete(Batch batch, StoreUnavailableException? failure)
    {
        if (failure == null)
        {
            batch.Done.SetResult();
            return;
        }
        Log.Warning($"A change to the store was not kept: {failure.Message}");
        batch.Done.SetException(failure);
        // Told through the log and Failed; a caller that does not wait for it has nothing to learn from it.
        _ = batch.Done.Task.Exception;
    }

    private StoreUnavailableException? Keep(Batch batch)
    {
        if (batch.After.FirstOrDefault(earlier => earlier.Done.Task.IsFaulted) is { } failedEarlier)
            return (StoreUnavailableException)failedEarlier.Done.Task.Exception!.InnerException!;
        try
        {
            file.InTransaction(() =>
            {
                RefuseIfChanged(batch);
                Apply(batch);
            });
            return null;
        }
        catch (StoreUnavailableException e)
        {
            return e;
        }
        catch (ObjectDisposedException e)
        {
            return new StoreUnavailableException("The save file was closed before this change could be written.", e);
        }
    }

    /// <summary>What the batch's work read must still be so; else another program changed it, and the batch is refused whole.</summary>
    private void RefuseIfChanged(Batch batch)
    {
        foreach (var (key, seen) in batch.Seen)
        {
            if (file.Peek(key) == seen) continue;
            var failure = new StoreUnavailableException(
                "Another program changed the save file meanwhile, so this change was not kept. Try it again.");
            Log.Warning($"The stored value of \"{key}\" changed under a queued change, which is refused.");
            Failed?.Invoke(failure);
            throw failure;
        }
    }

    private void Apply(Batch batch)
    {
        foreach (var (key, value) in batch.Writes)
        {
            if (value is not { } written) file.DeleteKey(key);
            else if (written.IsText) file.SetString(key, written.Text);
            else file.SetInt(key, written.Integer);
        }
    }

    /// <summary>A queued value (null: deleted) and the batch that wrote it last.</summary>
    private readonly record struct Queued(StoredValue? Value, Batch By);

    /// <summary>The writes of one transaction, the values it read first, and the batches whose queued values it read.</summary>
    private sealed class Batch
    {
        private readonly long made = Stopwatch.GetTimestamp();

        public Dictionary<string, StoredValue?> Writes { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, StoredValue?> Seen { get; } = new(StringComparer.Ordinal);
        public HashSet<Batch> After { get; } = [];
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public LinkedListNode<Batch>? Node { get; set; }
        public TimeSpan Waited => Stopwatch.GetElapsedTime(made);

        public void Read(string key, StoredValue? value, Batch? queuedBy)
        {
            if (!Seen.TryAdd(key, value)) return;
            if (queuedBy != null) After.Add(queuedBy);
        }
    }
}
