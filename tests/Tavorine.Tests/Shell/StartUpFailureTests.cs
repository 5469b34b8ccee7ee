/*
 * Puts a file, folder, lock or damaged database in the way of the app and checks that it keeps
 * running and tells the user. Obstacles on disk are laid before TavorineApp.StartHeadless, and a
 * frame is run after it before the notice is read. The locked store is different: there a second
 * SQLite connection blocks an app that is already running. The instance lock and the logger are
 * tried directly, without starting an app.
 */
using Microsoft.Data.Sqlite;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

/// <summary>A data folder, store or log that cannot be used never stops the app; the user is told that changes cannot be kept.</summary>
public sealed class StartUpFailureTests
{
    /// <summary>
    /// Pairs the name of an obstacle with words that StoreProblem must contain. The test compares
    /// the first name literally, so any other name gets the folder variant.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "the data folder is a file", "cannot be used" },
        { "the store file is a folder", "cannot be opened for writing" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void TheAppStartsWithAStoreForThisRunAndSaysSo(string attack, string said)
    {
        using var fx = new EngineFixture();
        string dataDir = Path.Combine(fx.DataDir, "data");
        // A file in the place of the data folder leaves nowhere to put the store, while a folder
        // named tavorine.db leaves a path that cannot be opened as a file.
        if (attack == "the data folder is a file") File.WriteAllText(dataDir, "a file");
        else Directory.CreateDirectory(Path.Combine(dataDir, "tavorine.db"));

        // Declared after the fixture, so it is disposed before it.
        using var app = TavorineApp.StartHeadless(dataDir);
        app.Runtime.Frame();

        Assert.Contains(said, app.StoreProblem);
        Assert.Contains(NoticeStrip.StoreLead, app.Notice.Shown);
        // Writing one colour and reading it back shows that the store for this run really takes
        // data.
        ManejadorDatos.Instance.guardarColor(new Color(1, 0, 0, 1));
        Assert.Single(ManejadorDatos.Instance.ObtenerColores());
    }

    [Fact]
    public void AStoreLockedWhileTheAppRunsFailsTheChangeAndTellsTheUser()
    {
        using var fx = EngineFixture.WithApp();
        var app = fx.App!;
        app.Runtime.Frame();
        Assert.Null(app.Notice.Shown);
        // With 300 ms the blocked write gives up soon, which keeps the wait for the notice short.
        app.Store.LockWait = TimeSpan.FromMilliseconds(300);
        // Without pooling, disposing the connection really closes the file instead of returning an
        // open handle to the pool.
        using var other = new SqliteConnection($"Data Source={app.Paths.StoreFile};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes SQLite's write lock at once. The transaction is left open, so
            // the lock holds until the connection is disposed at the end of the test.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        // The change is made at once and reads back while it waits for the file; it is not kept, and the user hears why.
        ManejadorDatos.Instance.guardarColor(new Color(0, 1, 0, 1));
        Assert.Single(ManejadorDatos.Instance.ObtenerColores());
        // The failure does not come back from guardarColor; it surfaces as a notice while frames
        // run.
        fx.FramesUntil(() => app.Notice.Shown != null);

        Assert.Contains("in use by another program", app.Notice.Shown);
        Assert.Empty(ManejadorDatos.Instance.ObtenerColores());
    }

    [Fact]
    public void ASecondAppOnTheSameDataFolderIsRefusedUntilTheFirstEnds()
    {
        using var fx = new EngineFixture();
        // Has no using because it must be released midway: the same call that throws while it is
        // held succeeds after Dispose.
        var first = InstanceLock.Take(fx.DataDir);

        var refused = Assert.Throws<AppAlreadyOpenException>(() => InstanceLock.Take(fx.DataDir));
        first.Dispose();
        using var second = InstanceLock.Take(fx.DataDir);

        Assert.Contains(fx.DataDir, refused.Message);
    }

    [Fact]
    public void ADamagedStoreFileIsSetAsideAndTheUserIsToldWhere()
    {
        using var fx = new EngineFixture();
        string dataDir = Path.Combine(fx.DataDir, "data");
        Directory.CreateDirectory(dataDir);
        // The text lacks the header that a SQLite file starts with, so it cannot be opened as a
        // database.
        File.WriteAllText(Path.Combine(dataDir, "tavorine.db"), "not a database at all, " + new string('x', 4000));

        using var app = TavorineApp.StartHeadless(dataDir);
        app.Runtime.Frame();

        // The pattern would also match a -wal or -shm file set aside with the store, so those are
        // left out and Single counts the database file alone.
        string movedTo = Assert.Single(Directory.GetFiles(dataDir, "tavorine.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(movedTo, app.Notice.Shown);
        // Unlike an unusable folder, a damaged file leaves a place where a store can still be
        // kept, so no store problem remains.
        Assert.Null(app.StoreProblem);
    }

    [Fact]
    public void TheLoggerNeverThrows()
    {
        using var fx = new EngineFixture();
        string blocker = Path.Combine(fx.DataDir, "file");
        File.WriteAllText(blocker, "");
        try
        {
            // One path runs through a file as if it were a folder, the other holds a null
            // character. Both must give false and not an exception.
            Assert.False(Log.OpenFile(Path.Combine(blocker, "tavorine.log")));
            Assert.False(Log.OpenFile("bad\0name.log"));
            if (OperatingSystem.IsLinux())
            {
                // /dev/full can be opened but refuses each write as if the disk were full, so the
                // failure comes only with the first line, after which the logger has no file.
                Assert.True(Log.OpenFile("/dev/full"));
                Log.Info("a line the full device refuses");
                Assert.False(Log.HasFile);
            }
        }
        finally
        {
            // The log is static, so a file left open here would carry over into other tests.
            Log.CloseFile();
        }
    }
}
