namespace Tavorine.Engine.Diagnostics;

/// <summary>
/// The one diagnostic log. Lines go to stderr and, once <see cref="OpenFile"/> was called, to a file; lines
/// written while no file is open (the settings are read before the data folder is known) are kept and go into
/// the file when it opens. Tests can listen through <see cref="Written"/>.
/// </summary>
public static class Log
{
    /// <summary>At most this many lines wait for the file; older ones are dropped first.</summary>
    private const int WaitingLimit = 200;

    private static readonly object Gate = new();
    private static readonly Queue<string> waiting = new();
    private static StreamWriter? file;

    /// <summary>Raised for every line written (level, message).</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool EchoToStandardError { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            while (waiting.TryDequeue(out var line)) file.WriteLine(line);
        }
    }

    /// <summary>Stops writing to the file; lines still go to stderr and listeners.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    private static void Wait(string line)
    {
        if (waiting.Count == WaitingLimit) waiting.Dequeue();
        waiting.Enqueue(line);
    }

    private static void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (Gate)
        {
            if (EchoToStandardError) Console.Error.WriteLine(line);
            if (file != null) file.WriteLine(line);
            else Wait(line);
        }
        Written?.Invoke(level, message);
    }
}

public enum LogLevel { Info, Warning, Error }
