/*
 * Opens a store on a file damaged in one of three ways and checks that the damaged bytes are kept
 * under another name while an empty, working store takes the path. MakeDamagedFile builds each
 * damage and returns the exact bytes for the later comparison. The last test covers the opposite
 * case, a path that cannot be opened at all, where nothing may be moved.
 */
using System.Text;
using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

public sealed class StoreRecoveryTests : IDisposable
{
    private readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => new() { "not a database", "tiny file", "broken page" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        byte[] damaged = MakeDamagedFile(damage);
        // Must exist before the store opens, because the damage is reported during opening.
        using var log = new LogRecorder();

        using (var store = folder.OpenStore())
        {
            // The "broken page" file did hold k0, so its absence shows that the store started
            // empty.
            Assert.False(store.HasKey("k0"));
            store.SetString("fresh", "works");
            Assert.Equal("works", store.GetString("fresh"));
        }

        // The -wal and -shm companions may be moved along with the database, so they are left out
        // of the count.
        string movedAside = Assert.Single(Directory.GetFiles(folder.Path, "store.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(movedAside));
        Assert.Contains(log.Errors, line => line.Contains("damaged") && line.Contains(folder.StoreFile));
        // A second opening shows that the new store reached the disk and is not itself taken for
        // damaged.
        using var reopened = folder.OpenStore();
        Assert.Equal("works", reopened.GetString("fresh"));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsNotMistakenForDamage()
    {
        // A folder at the file's path makes opening fail without any damaged content being there.
        Directory.CreateDirectory(folder.StoreFile);

        Assert.ThrowsAny<Exception>(() => folder.OpenStore());

        Assert.True(Directory.Exists(folder.StoreFile));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*damaged*"));
    }

    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllBytes(folder.StoreFile, Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("garbage ", 1000))));
                break;
            case "tiny file":
                // Ten bytes are fewer than the 100 of an SQLite header.
                File.WriteAllBytes(folder.StoreFile, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);
                break;
            case "broken page":
                using (var store = folder.OpenStore())
                {
                    // 400 values of 300 characters come to about 120,000 bytes, far past the
                    // region overwritten below.
                    for (int i = 0; i < 400; i++) store.SetString($"k{i}", new string((char)('a' + i % 26), 300));
                }
                using (var file = File.OpenWrite(folder.StoreFile))
                {
                    // Overwrites bytes 12288 to 16383 and leaves the header whole, so the file
                    // still looks like a database at its start.
                    file.Seek(3 * 4096, SeekOrigin.Begin);
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }
                break;
        }
        return File.ReadAllBytes(folder.StoreFile);
    }
}
