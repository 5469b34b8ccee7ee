namespace Tavorine.Platform;

/// <summary>Files dropped on the window, handed on by the window program on the main thread.</summary>
public static class DroppedFiles
{
    public static event Action<string>? Dropped;

    public static void Deliver(string path) => Dropped?.Invoke(path);
}
