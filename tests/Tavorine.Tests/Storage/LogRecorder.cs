/*
 * Hooks the static Log.Written event for as long as it lives. Without Dispose the event would keep
 * the recorder alive and go on feeding it lines from later tests.
 */
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Tests.Storage;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogRecorder() => Log.Written += Record;

    public IReadOnlyList<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
    public IReadOnlyList<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToList();
    public IReadOnlyList<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message)
    {
        // List is not built for concurrent adds, so the lock keeps lines whole when several
        // threads log.
        lock (lines) lines.Add((level, message));
    }
}
