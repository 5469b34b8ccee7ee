using Tavorine.Engine.Core;
using Tavorine.Engine.Files;

namespace Tavorine.Engine.Diagnostics;

/// <summary>
/// The one diagnostic log. Lines go to stderr and, once <see cref="OpenFile"/> was called, to a file; lines
/// written while no file is open (the settings are read before the data folder is known) are kept and go into
/// the file when it opens. Lines only a developer needs are written at <see cref="LogLevel.Debug"/>, which stderr
/// and the file leave out unless asked (<see cref="MinimumLevel"/>). Tests can listen through <see cref="Written"/>.
/// </summary>
/// <remarks>
/// The file and the waiting lines belong to the run (see <see cref="Ambient"/>): games started side by side in
/// one process, as tests do, each write their own file.
/// Logging never throws: a file that cannot be opened or written (no folder, no permission, a full disk) is
/// given up with one line on stderr, and the lines go on to stderr and the listeners.
/// </remarks>
public static class Log
{
    /// <summary>At most this many lines wait for the file; older ones are dropped first.</summary>
    private const int WaitingLimit = 200;

    private static readonly object Gate = new();

    /// <summary>Raised for every line written (level, message).</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool EchoToStandardError { get; set; } = true;

    /// <summary>
    /// The least level that goes to stderr and the file: <see cref="LogLevel.Info"/>, unless the environment
    /// variable <c>TAVORINE_LOG_LEVEL</c> names another (<c>debug</c> adds the developer's lines). Listeners hear
    /// every level.
    /// </summary>
    public static LogLevel MinimumLevel { get; set; } = LevelNamed(Environment.GetEnvironmentVariable("TAVORINE_LOG_LEVEL"));

    /// <summary>
    /// Starts appending to the file, or with <paramref name="startNew"/> moves the earlier ones aside first
    /// (<see cref="LogFiles"/>); false (with a line on stderr) when it cannot be opened. A file that grows past
    /// <see cref="LogFiles.MaxFileBytes"/> is rotated as the app runs.
    /// </summary>
    public static bool OpenFile(string path, bool startNew = false)
    {
        var sink = Ambient.Shared<Sink>();
        lock (Gate)
        {
            CloseFileLocked(sink);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // Opening a pipe for writing waits until something reads it (a device such as /dev/null is fine).
                if (FileFacts.KindOf(path) == FileKind.Pipe) throw new FileRefusedException($"{path} is a named pipe, not a file");
                if (startNew) LogFiles.Rotate(path);
                sink.File = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                sink.Path = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                ToStandardError($"The log file {path} cannot be written ({e.Message}); logging to standard error only.");
                return false;
            }
            while (sink.File != null && sink.Waiting.TryDequeue(out var line)) WriteToFile(sink, line);
            return sink.File != null;
        }
    }

    /// <summary>Whether lines currently go to a file.</summary>
    public static bool HasFile
    {
        get { lock (Gate) return Ambient.Get<Sink>()?.File != null; }
    }

    /// <summary>Stops writing to the file; lines still go to stderr and listeners.</summary>
    public static void CloseFile()
    {
        if (Ambient.Get<Sink>() is not { } sink) return;
        lock (Gate) CloseFileLocked(sink);
    }

    /// <summary>A line only a developer needs (what was tapped, dragged or chosen).</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    private static void Wait(Sink sink, string line)
    {
        if (sink.Waiting.Count == WaitingLimit) sink.Waiting.Dequeue();
        sink.Waiting.Enqueue(line);
    }

    private static void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
            var sink = Ambient.Shared<Sink>();
            lock (Gate)
            {
                if (EchoToStandardError) ToStandardError(line);
                if (sink.File != null) WriteToFile(sink, line);
                else Wait(sink, line);
            }
        }
        try
        {
            Written?.Invoke(level, message);
        }
        catch (Exception e)
        {
            ToStandardError($"A log listener failed: {e.Message}");
        }
    }

    private static void WriteToFile(Sink sink, string line)
    {
        try
        {
            sink.File!.WriteLine(line);
            if (sink.File.BaseStream.CanSeek && sink.File.BaseStream.Length > LogFiles.MaxFileBytes && sink.Path is { } path)
            {
                CloseFileLocked(sink);
                OpenFile(path, startNew: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            ToStandardError($"The log file cannot be written any more ({e.Message}); logging to standard error only.");
            CloseFileLocked(sink);
        }
    }

    private static void CloseFileLocked(Sink sink)
    {
        try { sink.File?.Dispose(); }
        catch (IOException) { }
        sink.File = null;
        sink.Path = null;
    }

    private static void ToStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }

    /// <summary>The level a name gives ("debug", "Warning", ...); <see cref="LogLevel.Info"/> for none or another name.</summary>
    private static LogLevel LevelNamed(string? name) =>
        Enum.TryParse<LogLevel>(name, ignoreCase: true, out var level) && Enum.IsDefined(level) ? level : LogLevel.Info;

    /// <summary>A run's log file, and the lines that wait for it to open.</summary>
    private sealed class Sink
    {
        public StreamWriter? File { get; set; }
        public string? Path { get; set; }
        public Queue<string> Waiting { get; } = new();
    }
}

public enum LogLevel { Debug, Info, Warning, Error }
