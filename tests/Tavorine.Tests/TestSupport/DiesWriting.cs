using Tavorine.Engine.Storage;

namespace Tavorine.Tests;

/// <summary>
/// The real store, except that writing one key fails as a kill at that moment would: inside a transaction the
/// failure rolls back everything before it, as a kill leaves an unfinished transaction out of the file.
/// </summary>
internal sealed class DiesWriting(IKeyValueStore inner, string key) : IKeyValueStore
{
    public bool KeepsChanges => inner.KeepsChanges;
    public bool HasKey(string k) => inner.HasKey(k);
    public int GetInt(string k, int d = 0) => inner.GetInt(k, d);
    public string GetString(string k, string d = "") => inner.GetString(k, d);
    public void SetInt(string k, int v) => Write(k, () => inner.SetInt(k, v));
    public void SetString(string k, string v) => Write(k, () => inner.SetString(k, v));
    public void DeleteKey(string k) => inner.DeleteKey(k);
    public T InTransaction<T>(Func<T> work) => inner.InTransaction(work);
    public void InTransaction(Action work) => inner.InTransaction(work);
    public Task WhenKept() => inner.WhenKept();

    private void Write(string k, Action write)
    {
        if (k == key) throw new StoreUnavailableException("killed");
        write();
    }
}
