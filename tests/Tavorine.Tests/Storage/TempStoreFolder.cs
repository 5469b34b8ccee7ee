using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

/// <summary>A temporary folder for store files, deleted with everything in it on dispose.</summary>
public sealed class TempStoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavorine-store-").FullName;

    public string StoreFile => System.IO.Path.Combine(Path, "store.db");

    public SqliteKeyValueStore OpenStore() => new(StoreFile);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
