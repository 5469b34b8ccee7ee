using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;

namespace Tavorine.Engine.Storage;

/// <summary>
/// The key-value store kept in one SQLite file. Every write is a single statement in autocommit mode, so it
/// is its own committed transaction; with WAL and synchronous=FULL an acknowledged write survives a killed
/// process or a power cut, and a half-done write never leaves the file damaged.
/// </summary>
/// <remarks>
/// Integers and texts are kept apart by their kind, as the store's two kinds of value: reading a text key
/// as an integer (or the other way round) answers the default and logs a warning, it never converts.
/// A file that SQLite finds damaged or that is not a database is moved aside under a timestamped name and a
/// fresh store is started, so a bad file costs its contents but never the app. Any other failure to open,
/// read or write (no permission, a file locked by another program for longer than
/// <see cref="WriteLockWait"/>, a full disk) throws <see cref="StoreUnavailableException"/> and raises
/// <see cref="Failed"/>, because moving a healthy file aside would lose the user's data.
/// The file's identity is taken when it opens and checked before and after every write: a file deleted (or
/// replaced) while the app runs would take writes that no later start sees, so from then on every write fails
/// and <see cref="KeepsChanges"/> is false. Only regular files are opened: a pipe or a device under the store's
/// name (or its companions') is refused, never read.
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>How long opening the file, or a read, waits for another program's lock before it gives up.</summary>
    public const int LockWaitSeconds = 1;

    /// <summary>
    /// How long a write waits for another program's lock before it fails. The window never writes here itself
    /// (<see cref="QueuedStore"/> does, on its worker), so the wait costs no frame.
    /// </summary>
    public TimeSpan WriteLockWait { get; set; } = TimeSpan.FromSeconds(LockWaitSeconds);

    private const long IntegerKind = 0;
    private const long TextKind = 1;
    private const string MemoryFile = ":memory:";

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand selectCommand;
    private readonly SqliteCommand writeCommand;
    private readonly SqliteCommand deleteCommand;
    private readonly object readGate = new();
    private readonly SqliteConnection? readConnection;
    private readonly SqliteCommand? readSelectCommand;
    private Thread? transactionThread;
    private readonly bool readOnly;
    private readonly FileIdentity? identity;
    private int transactionDepth;
    private bool disposed;
    private bool fileGone;
    private volatile bool heldElsewhere;

    public string FilePath { get; }

    /// <summary>
    /// True for <see cref="OpenReadOnly"/>: every write throws at once, without a log line or
    /// <see cref="Failed"/> (the opening already told); a transaction runs its reads.
    /// </summary>
    public bool IsReadOnly => readOnly;

    /// <summary>False for <see cref="InMemory"/>: nothing written lasts beyond this run.</summary>
    public bool IsKeptOnDisk => FilePath != MemoryFile;

    /// <summary>What is written now lasts: the store is on disk and its file is still the one it opened.</summary>
    public bool KeepsChanges => IsKeptOnDisk && !readOnly && !fileGone;

    /// <summary>Where a damaged store file was moved when this store opened it, or null when it was whole.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>
    /// True while another program holds the file locked: writes then fail at once instead of waiting (so the
    /// window never stalls write after write), until a worker finds the file free again and raises <see cref="Released"/>.
    /// </summary>
    public bool HeldElsewhere => heldElsewhere;

    /// <summary>Raised on a worker when the file another program held is free again.</summary>
    public event Action? Released;

    /// <summary>Raised (before the throw) whenever a read or write fails with <see cref="StoreUnavailableException"/>.</summary>
    public event Action<StoreUnavailableException>? Failed;

    /// <summary>Opens the store file for reading and writing, creating it and its folder when missing.</summary>
    /// <exception cref="StoreUnavailableException">The file or its folder cannot be opened or written.</exception>
    public SqliteKeyValueStore(string filePath) : this(Path.GetFullPath(filePath), SqliteOpenMode.ReadWriteCreate)
    {
    }

    private SqliteKeyValueStore(string filePath, SqliteOpenMode mode)
    {
        FilePath = filePath;
        readOnly = mode == SqliteOpenMode.ReadOnly;
        connection = Guarded(() => OpenConnection(filePath, mode, moved => MovedAsideTo = moved), "be opened");
        if (mode == SqliteOpenMode.ReadWriteCreate) identity = FileFacts.IdentityOf(filePath);
        selectCommand = Prepare(SelectSql, "$key");
        writeCommand = Prepare(
            "INSERT INTO entries (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value",
            "$key", "$kind", "$int", "$text");
        deleteCommand = Prepare("DELETE FROM entries WHERE key = $key", "$key");
        if (mode == SqliteOpenMode.ReadWriteCreate)
        {
            readConnection = Guarded(() => OpenReader(filePath), "be opened");
            readSelectCommand = Prepare(readConnection, SelectSql, "$key");
        }
    }

    private const string SelectSql = "SELECT kind, int_value, text_value FROM entries WHERE key = $key";

    /// <summary>
    /// Opens an existing store file only for reading: every write throws <see cref="StoreUnavailableException"/>.
    /// The file is read as it stands (SQLite's "immutable"), so this works where its folder cannot be written.
    /// </summary>
    public static SqliteKeyValueStore OpenReadOnly(string filePath) =>
        new(Path.GetFullPath(filePath), SqliteOpenMode.ReadOnly);

    /// <summary>An empty store that lives only as long as this object: for a run whose file cannot be used.</summary>
    public static SqliteKeyValueStore InMemory() => new(MemoryFile, SqliteOpenMode.Memory);

    public bool HasKey(string key) => Peek(key) != null;

    public int GetInt(string key, int defaultValue = 0) => Peek(key) is { } value ? value.AsInt(key, defaultValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") => Peek(key) is { } value ? value.AsText(key, defaultValue) : defaultValue;

    /// <summary>Every write is durable when its call returns (or it threw), so there is nothing to wait for.</summary>
    public Task WhenKept() => Task.CompletedTask;

    public void SetInt(string key, int value) => Write(key, IntegerKind, value, DBNull.Value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, TextKind, DBNull.Value, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfUnwritable();
            deleteCommand.Parameters[0].Value = key;
            Autocommitted(deleteCommand.ExecuteNonQuery);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> inside one SQLite transaction, taken for writing at the start (so two
    /// programs never both read a value and then both write it) and committed durably when the work returns.
    /// Other threads of this process wait until it ends; a nested call joins the outer transaction.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            ThrowIfDisposed();
            // Nothing can change a read-only file, so its reads agree without a transaction; a write still throws.
            if (transactionDepth > 0 || readOnly) return Nested(work);
            ThrowIfHeldElsewhere();
            ThrowIfFileGone();
            Guarded(BeginWriting, "be written");
            transactionThread = Thread.CurrentThread;
            try
            {
                return Committed(RolledBackOnFailure(work));
            }
            finally
            {
                transactionThread = null;
            }
        }
    }

    private T Committed<T>(T result)
    {
        try
        {
            ThrowIfFileGone();
            Guarded(() => Execute(connection, "COMMIT"), "be written");
        }
        catch
        {
            RollBack();
            throw;
        }
        ThrowIfFileGone();
        return result;
    }

    public void InTransaction(Action work) => InTransaction(() =>
    {
        work();
        return true;
    });

    private T RolledBackOnFailure<T>(Func<T> work)
    {
        try
        {
            return Nested(work);
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    private T Nested<T>(Func<T> work)
    {
        transactionDepth++;
        try { return work(); }
        finally { transactionDepth--; }
    }

    /// <summary>Ends a failed transaction; SQLite may have ended it already (a full disk does).</summary>
    private void RollBack()
    {
        try { Execute(connection, "ROLLBACK"); }
        catch (SqliteException) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            selectCommand.Dispose();
            writeCommand.Dispose();
            deleteCommand.Dispose();
            connection.Dispose();
            lock (readGate)
            {
                readSelectCommand?.Dispose();
                readConnection?.Dispose();
            }
        }
    }

    /// <summary>
    /// The value kept under <paramref name="key"/>, of its own kind, or null when there is none. Outside this
    /// thread's transaction it is read through a connection of its own, which takes no write lock and waits for
    /// no writer: the committed value, even while a write (this store's or another program's) holds the file.
    /// </summary>
    public StoredValue? Peek(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (readSelectCommand != null && !ReferenceEquals(transactionThread, Thread.CurrentThread))
        {
            lock (readGate) return ReadWith(readSelectCommand, key);
        }
        lock (gate) return ReadWith(selectCommand, key);
    }

    private StoredValue? ReadWith(SqliteCommand select, string key)
    {
        ThrowIfDisposed();
        select.Parameters[0].Value = key;
        return Guarded(() => ReadSelected(select), "be read");
    }

    private static StoredValue? ReadSelected(SqliteCommand select)
    {
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        if (reader.GetInt64(0) == TextKind) return StoredValue.Of(reader.IsDBNull(2) ? "" : reader.GetString(2));
        return StoredValue.Of(reader.IsDBNull(1) ? 0 : unchecked((int)reader.GetInt64(1)));
    }

    private void Write(string key, long kind, object integer, object text)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfUnwritable();
            writeCommand.Parameters[0].Value = key;
            writeCommand.Parameters[1].Value = kind;
            writeCommand.Parameters[2].Value = integer;
            writeCommand.Parameters[3].Value = text;
            Autocommitted(writeCommand.ExecuteNonQuery);
        }
    }

    /// <summary>
    /// One write statement: on its own it is its own transaction (checked against the file's identity before and
    /// after, so a write into a file that was deleted meanwhile is never acknowledged).
    /// </summary>
    private void Autocommitted(Func<int> statement)
    {
        // On its own, a write is a transaction of its own, so it takes the write lock with the short wait.
        if (transactionDepth == 0) InTransaction(() => Guarded(statement, "be written"));
        else Guarded(statement, "be written");
    }

    /// <summary>
    /// Takes the write lock straight through SQLite, which waits for another program's lock only as long as this
    /// thread may wait (a command would retry for whole seconds).
    /// </summary>
    private int BeginWriting()
    {
        raw.sqlite3_busy_timeout(connection.Handle, (int)Math.Clamp(WriteLockWait.TotalMilliseconds, 0, int.MaxValue));
        int result = raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE");
        if (result != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), result);
        return result;
    }

    /// <summary>While another program holds the file, a write fails at once: the wait goes to a worker.</summary>
    private void ThrowIfHeldElsewhere()
    {
        if (!heldElsewhere) return;
        var failure = new StoreUnavailableException(Describe(new SqliteException("database is locked", SqliteBusy), "be written"), locked: true);
        Failed?.Invoke(failure);
        throw failure;
    }

    /// <summary>Checks on a worker, a few times a second, whether the file another program held is free again.</summary>
    private void WatchForRelease()
    {
        Task.Run(async () =>
        {
            while (!disposed)
            {
                await Task.Delay(ReleaseCheckMilliseconds).ConfigureAwait(false);
                if (!IsFreeForWriting()) continue;
                heldElsewhere = false;
                Log.Info($"The store {FilePath} is free again.");
                Released?.Invoke();
                return;
            }
        });
    }

    private const int ReleaseCheckMilliseconds = 250;

    private bool IsFreeForWriting()
    {
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = LockWaitSeconds };
            using var probe = new SqliteConnection(builder.ToString());
            probe.Open();
            Execute(probe, "BEGIN IMMEDIATE");
            Execute(probe, "ROLLBACK");
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private void ThrowIfFileGone()
    {
        if (identity is not { } opened) return;
        if (!fileGone && FileFacts.IdentityOf(FilePath) == opened) return;
        fileGone = true;
        var failure = new StoreUnavailableException(
            $"The save file {FilePath} was deleted or replaced while the app was open, so nothing can be saved into it. " +
            "Close the app and open it again to start a new save file.");
        Log.Error($"The store {FilePath} is no longer the file that was opened: deleted or replaced while the app ran.");
        Failed?.Invoke(failure);
        throw failure;
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames) => Prepare(connection, sql, parameterNames);

    private static SqliteCommand Prepare(SqliteConnection on, string sql, params string[] parameterNames)
    {
        var command = on.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    private void ThrowIfUnwritable()
    {
        ThrowIfDisposed();
        if (readOnly) throw new StoreUnavailableException(DiskIsFull() ? FullDiskMessage : ReadOnlyMessage);
    }

    private const string ReadOnlyMessage = "The save file can only be read, not written.";

    /// <summary>
    /// Runs a SQLite call; a failure that is not a programming error becomes a
    /// <see cref="StoreUnavailableException"/> with words for the user, logged and reported through <see cref="Failed"/>.
    /// </summary>
    private T Guarded<T>(Func<T> call, string doing)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or StoreDamagedException)
        {
            var failure = new StoreUnavailableException(Describe(e, doing), e, e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked });
            Log.Error($"The store {FilePath} could not {doing}: {e.Message}");
            if (failure.Locked && KeepsChanges && !heldElsewhere && connection != null)
            {
                heldElsewhere = true;
                WatchForRelease();
            }
            Failed?.Invoke(failure);
            throw failure;
        }
    }

    private string Describe(Exception e, string doing) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } =>
            "The save file is in use by another program. Close that program (or the other copy of Tavorine) and try again.",
        SqliteException { SqliteErrorCode: SqliteFull } => FullDiskMessage,
        // A full disk also shows as a file that cannot be opened or written (its journal cannot be made).
        _ when DiskIsFull() => FullDiskMessage,
        SqliteException { SqliteErrorCode: SqliteReadOnly } => ReadOnlyMessage + $" Allow writing to {FolderName}, or start the app with another data folder (--data-dir).",
        FileRefusedException => $"The save file is not a plain file ({e.Message}). Move it away from {FolderName}.",
        SqliteException { SqliteErrorCode: SqliteCantOpen } =>
            $"The save file cannot be opened for writing: it or its folder {FolderName} is read-only, or it is not a file. Allow writing there, or start the app with another data folder (--data-dir).",
        _ => $"The save file could not {doing} ({e.Message}).",
    };

    private string FullDiskMessage => $"The disk that holds {FolderName} is full. Free some space on it and try again.";

    /// <summary>Less than this free on the store's disk counts as full.</summary>
    private const long FullDiskBytes = 1024 * 1024;

    private bool DiskIsFull()
    {
        try
        {
            return IsKeptOnDisk && new DriveInfo(FolderName).AvailableFreeSpace < FullDiskBytes;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string FolderName => Path.GetDirectoryName(FilePath) is { Length: > 0 } folder ? folder : FilePath;

    private static SqliteConnection OpenConnection(string filePath, SqliteOpenMode mode, Action<string> movedAside)
    {
        if (mode == SqliteOpenMode.Memory) return Open(filePath, mode);
        if (mode == SqliteOpenMode.ReadWriteCreate) Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        if (mode == SqliteOpenMode.ReadOnly && !File.Exists(filePath))
            throw new FileNotFoundException($"there is no store file {filePath}");
        RefuseSpecialFiles(filePath);
        try
        {
            return Open(filePath, mode);
        }
        catch (Exception e) when (IsDamage(e) && mode == SqliteOpenMode.ReadWriteCreate)
        {
            Log.Error($"The store file {filePath} is damaged ({e.Message}).");
            string movedTo = MoveAside(filePath);
            Log.Error($"The damaged store was moved to {movedTo}; starting a fresh store.");
            movedAside(movedTo);
            return Open(filePath, mode);
        }
    }

    /// <summary>A pipe would make SQLite wait for ever and a device would be read (or moved aside) as a damaged store.</summary>
    private static void RefuseSpecialFiles(string filePath)
    {
        foreach (string companion in new[] { "", "-wal", "-shm", "-journal" })
        {
            if (FileFacts.KindOf(filePath + companion) is FileKind.Pipe or FileKind.Device)
                throw new FileRefusedException($"{filePath + companion} is a pipe or a device");
        }
    }

    private static SqliteConnection Open(string filePath, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = mode == SqliteOpenMode.ReadOnly ? ImmutableUri(filePath) : filePath,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            if (mode != SqliteOpenMode.ReadOnly)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = FULL");
                Execute(connection,
                    "CREATE TABLE IF NOT EXISTS entries (" +
                    "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT)");
            }
            else if (!HasEntriesTable(connection))
            {
                throw new IOException($"{filePath} holds no stored values");
            }
            CheckIntegrity(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A second connection to the store file that only reads (outside transactions, WAL readers wait for no writer).</summary>
    private static SqliteConnection OpenReader(string filePath)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = filePath, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = LockWaitSeconds };
        var reader = new SqliteConnection(builder.ToString());
        try
        {
            reader.Open();
            Execute(reader, "PRAGMA query_only = 1");
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>The file as a SQLite URI that reads it without locks or companion files.</summary>
    private static string ImmutableUri(string filePath) =>
        "file:" + string.Join('/', filePath.Split(Path.DirectorySeparatorChar).Select(Uri.EscapeDataString)) + "?immutable=1";

    private static int Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    private static bool HasEntriesTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        string result = command.ExecuteScalar() as string ?? "no answer";
        if (result != "ok") throw new StoreDamagedException(result);
    }

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private static bool IsDamage(Exception e) =>
        e is StoreDamagedException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Renames the file and its WAL companions with one timestamp suffix; answers the new name.</summary>
    private static string MoveAside(string filePath)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string target = $"{filePath}.damaged-{stamp}";
        for (int attempt = 1; Exists(target); attempt++) target = $"{filePath}.damaged-{stamp}-{attempt}";
        foreach (string companion in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(filePath + companion)) File.Move(filePath + companion, target + companion);
        }
        return target;
    }

    private static bool Exists(string target) =>
        File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm");

    private sealed class StoreDamagedException(string checkResult)
        : Exception($"integrity check answered: {checkResult}");
}
