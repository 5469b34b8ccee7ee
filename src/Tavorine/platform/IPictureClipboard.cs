namespace Tavorine.Platform;

/// <summary>Puts a picture file on the system clipboard.</summary>
public interface IPictureClipboard
{
    /// <summary>
    /// Copies the picture itself where the desktop allows, else its path as text. Answers what was copied, so
    /// the user can be told.
    /// </summary>
    ClipboardCopy Copy(string file);
}

public enum ClipboardCopy
{
    Nothing,
    Picture,
    Path,
}
