namespace Tavorine.Records;

/// <summary>
/// A stored value that does not read as the type its key holds: not XML, another root element, a number that
/// does not parse, a forbidden construct such as a DTD. The value is left as it is in the store.
/// </summary>
public sealed class StoredValueException : Exception
{
    /// <summary>The store key whose value failed to read; absent when the text did not come from a key.</summary>
    public string? Key { get; }

    public StoredValueException(string message) : base(message)
    {
    }

    public StoredValueException(string message, Exception innerException) : base(message, innerException)
    {
    }

    public StoredValueException(string key, string message, Exception innerException)
        : base($"The value stored under \"{key}\" is damaged: {message}", innerException)
    {
        Key = key;
    }
}
