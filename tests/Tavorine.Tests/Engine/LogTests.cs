/*
 * Checks which lines reach a log file and which reach listeners, and that runs going on at the
 * same time do not mix their files. Each run begins its own Ambient before it opens a file,
 * writes, closes the file and only then reads it back. The minimum level is shared by the whole
 * process, so these tests belong to a named collection and reset the level afterwards.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Tests.Storage;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

/// <remarks>The least level written is the process's setting, which these tests change while they run.</remarks>
[Collection(ProcessWide.Name)]
public sealed class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-log-").FullName;

    public void Dispose()
    {
        // Puts the level back to Info, since a test may have left it at Debug for whatever runs
        // next in the process.
        Log.MinimumLevel = LogLevel.Info;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Writes one line of each level into a fresh log file and answers the file's text.</summary>
    private string WriteEachLevel(string name)
    {
        Ambient.Begin();
        string file = Path.Combine(folder, name);
        Assert.True(Log.OpenFile(file));
        Log.Debug("tapped btnMenu");
        Log.Info("screen opened");
        Log.Warning("a picture is missing");
        Log.CloseFile();
        return File.ReadAllText(file);
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, true)]
    public void The_developers_lines_reach_the_file_only_when_asked_and_listeners_always(LogLevel least, bool debugInFile)
    {
        Log.MinimumLevel = least;
        // Made before the lines are written, because it has to hear them as they come.
        using var log = new LogRecorder();

        string text = WriteEachLevel("tavorine.log");

        Assert.Equal(debugInFile, text.Contains("[Debug] tapped btnMenu", StringComparison.Ordinal));
        Assert.Contains("[Info] screen opened", text, StringComparison.Ordinal);
        Assert.Contains("[Warning] a picture is missing", text, StringComparison.Ordinal);
        // The recorder hears the debug line in both cases, even when the level keeps it out of the
        // file.
        Assert.Equal(["tapped btnMenu"], log.Debugs);
    }

    [Fact]
    public void Runs_side_by_side_each_write_their_own_file()
    {
        // Used twice by both runs: first so that neither writes before both files are open, then
        // so that neither closes before both have written. Without it one run could end before the
        // other begins, and the test would show nothing about overlap.
        using var bothOpen = new Barrier(2);
        string Run(string name)
        {
            Ambient.Begin();
            string file = Path.Combine(folder, name + ".log");
            Log.OpenFile(file);
            bothOpen.SignalAndWait();
            Log.Info("line of " + name);
            bothOpen.SignalAndWait();
            Log.CloseFile();
            return File.ReadAllText(file);
        }

        // The array starts both tasks before the first wait. Starting them one by one as their
        // results are read would leave the first stuck at the barrier.
        var texts = new[] { Task.Run(() => Run("first")), Task.Run(() => Run("second")) }.Select(t => t.GetAwaiter().GetResult()).ToList();

        Assert.Contains("line of first", texts[0], StringComparison.Ordinal);
        Assert.DoesNotContain("line of second", texts[0], StringComparison.Ordinal);
        Assert.Contains("line of second", texts[1], StringComparison.Ordinal);
        Assert.DoesNotContain("line of first", texts[1], StringComparison.Ordinal);
    }
}
