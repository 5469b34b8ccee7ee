using Microsoft.Data.Sqlite;

namespace Tavorine.Tests.Storage;

/// <summary>What another program can do to a store file beside the game.</summary>
internal static class AnotherProgram
{
    /// <summary>A connection in the middle of a write transaction on the file, until disposed.</summary>
    public static SqliteConnection Hold(string storeFile)
    {
        var other = new SqliteConnection($"Data Source={storeFile};Pooling=False");
        other.Open();
        using var begin = other.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return other;
    }

    /// <summary>What the file itself holds under the key (a fresh connection, so only what is committed).</summary>
    public static string? Committed(string storeFile, string key)
    {
        using var reader = new SqliteConnection($"Data Source={storeFile};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var select = reader.CreateCommand();
        select.CommandText = "SELECT coalesce(text_value, int_value) FROM entries WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar()?.ToString();
    }
}
