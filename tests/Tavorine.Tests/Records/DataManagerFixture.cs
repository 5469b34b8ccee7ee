using Tavorine.Engine.Storage;
using Tavorine.Records;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Records;

/// <summary>A data manager on a real store in a temporary folder, with the log lines it writes.</summary>
public abstract class DataManagerFixture : IDisposable
{
    private readonly TempStoreFolder folder = new();

    protected DataManagerFixture()
    {
        Store = folder.OpenStore();
        DataManager = new ManejadorDatos(Store);
        Log = new LogRecorder();
    }

    protected SqliteKeyValueStore Store { get; }
    protected ManejadorDatos DataManager { get; }
    protected LogRecorder Log { get; }

    /// <summary>Another store on the same file, as a second copy of the game would open it.</summary>
    protected SqliteKeyValueStore OpenSecondStore() => folder.OpenStore();

    public void Dispose()
    {
        Log.Dispose();
        Store.Dispose();
        folder.Dispose();
    }
}
