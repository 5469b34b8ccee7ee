namespace Tavorine.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and texts. Reads of a missing key answer the
/// default (0 or ""); every write is durable when the call returns.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
}
