namespace Tavorine.Platform;

/// <summary>Opens a web address, a file or a folder with the program the user's system chose for it.</summary>
public interface ISystemOpener
{
    /// <summary>Starts the opener; false (and a log line) when the system has none or it could not start.</summary>
    bool Open(string target);
}
