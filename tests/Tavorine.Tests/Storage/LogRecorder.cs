using Tavorine.Engine.Diagnostics;

namespace Tavorine.Tests.Storage;

/// <summary>
/// Collects the log lines written while it is alive by the code that made it, and by the threads and tasks that
/// code started; lines of tests running at the same time are not its own.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    /// <summary>The innermost recorder of the calling code; each recorder knows the one around it.</summary>
    private static readonly AsyncLocal<LogRecorder?> innermost = new();

    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly LogRecorder? outer;

    public LogRecorder()
    {
        outer = innermost.Value;
        innermost.Value = this;
        Log.Written += Record;
    }

    /// <summary>Every line, whatever its level.</summary>
    public IReadOnlyList<string> All
    {
        get { lock (lines) return lines.Select(l => l.Message).ToList(); }
    }

    public IReadOnlyList<string> Debugs => Lines(LogLevel.Debug);
    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);
    public IReadOnlyList<string> Infos => Lines(LogLevel.Info);
    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    public void Dispose()
    {
        Log.Written -= Record;
        if (innermost.Value == this) innermost.Value = outer;
    }

    private List<string> Lines(LogLevel level)
    {
        lock (lines) return lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    private void Record(LogLevel level, string message)
    {
        if (!WrittenByOwner()) return;
        lock (lines) lines.Add((level, message));
    }

    private bool WrittenByOwner()
    {
        for (var r = innermost.Value; r != null; r = r.outer)
            if (r == this) return true;
        return false;
    }
}
