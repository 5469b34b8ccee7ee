namespace Tavorine.Platform;

/// <summary>Lets the user pick one picture of their own, answering with its file path, or null when they cancel.</summary>
public interface IGalleryPicker
{
    void PickImage(string title, string mimeType, Action<string?> answer);
}
