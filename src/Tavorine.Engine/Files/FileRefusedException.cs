namespace Tavorine.Engine.Files;

/// <summary>A file that is not read: not a regular file, or longer than the reader takes. The message says which.</summary>
public sealed class FileRefusedException(string message, bool tooLong = false) : IOException(message)
{
    /// <summary>The file is a regular one, only longer than the reader takes.</summary>
    public bool TooLong { get; } = tooLong;
}
