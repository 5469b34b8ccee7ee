namespace Tavorine.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and texts. Reads of a missing key answer the
/// default (0 or ""); reads see every write made before them. A write is durable when <see cref="WhenKept"/>
/// says so: at once for a store that writes on the caller's thread, later for one that writes on a worker
/// (<see cref="QueuedStore"/>), whose failures come through that task rather than the call.
/// </summary>
/// <remarks>
/// Several writes that belong together (a read-modify-write, a record and the list that names it) go inside
/// <see cref="InTransaction{T}"/>:
/// <code>
/// store.InTransaction(() =>
/// {
///     int coins = store.GetInt("coins");
///     store.SetInt("coins", coins + 10);
/// });
/// </code>
/// The reads inside see the store as no other writer can change it until the work returns; the writes become
/// durable together (<see cref="WhenKept"/>), and none of them is kept when it throws (the exception goes on to the
/// caller) or when the store cannot keep them. A transaction inside a transaction joins the outer one.
/// </remarks>
public interface IKeyValueStore
{
    /// <summary>
    /// False while what is written will not outlast this run: a store held in memory, or one whose file was
    /// deleted while the app ran (every write then fails).
    /// </summary>
    bool KeepsChanges { get; }

    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Runs <paramref name="work"/> as one transaction and answers its result.</summary>
    T InTransaction<T>(Func<T> work);

    /// <summary>Runs <paramref name="work"/> as one transaction.</summary>
    void InTransaction(Action work);

    /// <summary>
    /// Completes once the last write or transaction this thread made is durable, and fails with
    /// <see cref="StoreUnavailableException"/> when it could not be kept (then none of it was kept). Acknowledge a
    /// change to the user only after this.
    /// </summary>
    Task WhenKept();
}
