namespace Tavorine.Platform;

/// <summary>Hands one file with a subject and a text to the user's ways of sharing it.</summary>
public interface IShareSheet
{
    void Share(string subject, string text, string file, string chooserTitle);
}
