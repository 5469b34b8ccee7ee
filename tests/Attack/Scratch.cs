namespace Tavorine.Attack;

/// <summary>A folder of its own for one case, removed afterwards.</summary>
internal sealed class Scratch : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("tavorine-attack-").FullName;

    public string In(params string[] parts) => Path.Combine([Folder, .. parts]);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A named pipe at <paramref name="path"/>.</summary>
    public static void Pipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var process = System.Diagnostics.Process.Start("mkfifo", [path]);
        process.WaitForExit();
    }

    /// <summary>A link to the endless device /dev/zero at <paramref name="path"/>.</summary>
    public static void Zero(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, "/dev/zero");
    }
}
