/*
 * Checks the rotation of log files on a real temporary folder, which is deleted after each test.
 * One test calls the rotation directly and follows numbered runs through the ages; the other goes
 * through the log itself, which rotates once when it starts anew and again when its file grows
 * past the limit.
 */
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Tests.Engine;

public sealed class LogFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-logs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachRotationMakesEveryFileOneStepOlderAndDropsTheOldest()
    {
        string log = Path.Combine(folder, "tavorine.log");
        // Two runs more than the files can hold, so runs 0 and 1 must be gone and the oldest file
        // left holds run 2. The first Rotate finds no file at all. Age 0 is the current log.
        for (int run = 0; run < LogFiles.KeptOlderFiles + 3; run++)
        {
            LogFiles.Rotate(log);
            File.WriteAllText(log, $"run {run}");
        }

        int last = LogFiles.KeptOlderFiles + 2;
        Assert.Equal(Enumerable.Range(0, LogFiles.KeptOlderFiles + 1).Select(age => $"run {last - age}"),
                     Enumerable.Range(0, LogFiles.KeptOlderFiles + 1).Select(age => File.ReadAllText(LogFiles.Older(log, age))));
        Assert.Equal(LogFiles.KeptOlderFiles + 1, Directory.GetFiles(folder).Length);
        Assert.Equal(Path.Combine(folder, "tavorine.2.log"), LogFiles.Older(log, 2));
    }

    [Fact]
    public void AStartAnewKeepsTheEarlierRunsFileAndAFullFileRotatesWhileWriting()
    {
        string log = Path.Combine(folder, "tavorine.log");
        File.WriteAllText(log, "the earlier run\n");
        try
        {
            Assert.True(Log.OpenFile(log, startNew: true));
            bool echo = Log.EchoToStandardError;
            // Keeps the bulk lines off standard error; the earlier setting is put back after
            // writing.
            Log.EchoToStandardError = false;
            string line = new('x', 64 * 1024);
            // Writes until the text alone exceeds the limit, so the file has to rotate by the end
            // of the loop.
            for (long written = 0; written <= LogFiles.MaxFileBytes; written += line.Length) Log.Info(line);
            Log.Info("after the rotation");
            Log.EchoToStandardError = echo;
        }
        finally
        {
            // The log is closed even when a check fails, before the files are read and the folder
            // is deleted.
            Log.CloseFile();
        }
        Assert.Contains("after the rotation", File.ReadAllText(log));
        Assert.True(new FileInfo(LogFiles.Older(log, 1)).Length > LogFiles.MaxFileBytes);
        // Two rotations, one at the start and one at the limit, have moved the earlier run to age
        // 2.
        Assert.Equal("the earlier run\n", File.ReadAllText(LogFiles.Older(log, 2)));
    }
}
