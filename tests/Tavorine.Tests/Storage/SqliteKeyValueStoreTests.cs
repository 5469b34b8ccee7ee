/*
 * Pins down what callers may rely on in the SQLite key-value store: defaults for missing keys,
 * exact round trips, one kind per key, and values that outlast the connection. Each test works on
 * a store opened in its own temporary folder. Dispose closes the store before deleting the folder,
 * since an open database file can block the deletion on Windows. Some tests close the store
 * themselves, so closing it twice has to be harmless.
 */
using Microsoft.Data.Sqlite;
using Tavorine.Engine.Storage;

namespace Tavorine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempStoreFolder folder = new();
    private readonly SqliteKeyValueStore store;

    public SqliteKeyValueStoreTests() => store = folder.OpenStore();

    public void Dispose()
    {
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void MissingKeyAnswersTheDefaults()
    {
        Assert.False(store.HasKey("nothing"));
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal(42, store.GetInt("nothing", 42));
        Assert.Equal("fallback", store.GetString("nothing", "fallback"));
        // Asking again shows that reading with a default does not write that default into the
        // store.
        Assert.False(store.HasKey("nothing"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntegersReadBackExactly(int value)
    {
        store.SetInt("n", value);
        Assert.True(store.HasKey("n"));
        // The default 12345 matches none of the rows, so a lost value cannot pass as a correct
        // one.
        Assert.Equal(value, store.GetInt("n", 12345));
    }

    /// <summary>
    /// Each text targets a way of losing data: the quotes would break a statement built by joining
    /// strings, the NUL would cut a text that ends at the first zero, and the last one is two
    /// million characters long.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "plain",
        "ñandú, Größe, 日本語, emoji 🎨",
        "  spaces at both ends  ",
        "quote ' and \" and ; DROP TABLE entries; --",
        "line\r\nbreaks\nand\ttabs and a NUL \0 inside",
        new string('x', 2_000_000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsReadBackExactly(string value)
    {
        store.SetString("t", value);
        Assert.Equal(value, store.GetString("t", "default"));
    }

    [Fact]
    public void KeysAreExactAndMayHoldAnyText()
    {
        store.SetString("Name", "upper");
        store.SetString("name", "lower");
        store.SetString("ñ ' \" key", "odd");
        Assert.Equal("upper", store.GetString("Name"));
        Assert.Equal("lower", store.GetString("name"));
        Assert.Equal("odd", store.GetString("ñ ' \" key"));
        // "Name" and "name" hold different values, and "NAME" matches neither, so key lookup must
        // respect case.
        Assert.False(store.HasKey("NAME"));
    }

    [Fact]
    public void WritingAgainReplacesTheValueAndItsKind()
    {
        store.SetInt("k", 1);
        store.SetInt("k", 2);
        Assert.Equal(2, store.GetInt("k"));

        // A key holds one value of one kind: writing a text over the number 2 replaces it, and a
        // later number replaces the text.
        store.SetString("k", "now a text");
        Assert.Equal("now a text", store.GetString("k"));
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
    }

    [Fact]
    public void ReadingAKeyAsTheOtherKindAnswersTheDefaultAndWarns()
    {
        using var log = new LogRecorder();
        // "17" would parse as a number, yet GetInt must answer -1 and not convert it. Each of the
        // two wrong reads gives one warning, and neither changes the stored value.
        store.SetString("text", "17");
        store.SetInt("number", 17);

        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal("none", store.GetString("number", "none"));
        Assert.Equal(2, log.Warnings.Count);
        Assert.Equal("17", store.GetString("text"));
        Assert.Equal(17, store.GetInt("number"));
    }

    [Fact]
    public void DeleteRemovesOnlyThatKey()
    {
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.DeleteKey("a");
        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("never there");

        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal("two", store.GetString("b"));
    }

    [Fact]
    public void ValuesSurviveClosingAndReopening()
    {
        store.SetInt("coins", 250);
        store.SetString("names", "Aiko, Ren");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Dispose();

        using var reopened = folder.OpenStore();
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Equal("Aiko, Ren", reopened.GetString("names"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void TheFileUsesWriteAheadLogging()
    {
        store.Dispose();
        // The journal mode is kept in the database file, so a plain connection can see it after
        // the store has closed. With pooling off, disposing the connection really releases the
        // file and the folder can be deleted.
        using var connection = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void UseAfterDisposeIsRefused()
    {
        store.Dispose();
        // The second call must do nothing, and Dispose of this class adds a third.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
    }
}
