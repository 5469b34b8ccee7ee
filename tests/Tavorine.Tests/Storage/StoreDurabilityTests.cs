using System.Diagnostics;

namespace Tavorine.Tests.Storage;

/// <summary>
/// Kills a process in the middle of its writes and checks that every write it had acknowledged is there.
/// The writer is the StoreKiller program, which the build puts next to the tests.
/// </summary>
public sealed class StoreDurabilityTests : IDisposable
{
    private const int AcknowledgementsBeforeKill = 300;

    private readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryAcknowledgedWriteSurvivesAKill()
    {
        int lastAcknowledged = RunWriterAndKillIt();

        using var store = folder.OpenStore();
        for (int i = 0; i <= lastAcknowledged; i++)
        {
            Assert.Equal($"value {i} ñ", store.GetString($"k{i}"));
            Assert.Equal(i * 7, store.GetInt($"n{i}", -1));
        }
    }

    /// <summary>A few rounds of the character-save kill loop (its full run is hundreds of kills, by hand).</summary>
    [Fact]
    public void CharacterSavesAreWholeOrAbsentAfterKills()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveKiller.dll"));
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add("3");

        using var loop = Process.Start(start)!;
        string report = loop.StandardOutput.ReadToEnd();
        loop.WaitForExit();

        Assert.True(loop.ExitCode == 0, report);
        Assert.Contains("every check held", report);
    }

    private int RunWriterAndKillIt()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreKiller.dll"));
        start.ArgumentList.Add(folder.StoreFile);
        start.ArgumentList.Add("100000");

        using var writer = Process.Start(start)!;
        int lastAcknowledged = -1;
        try
        {
            while (lastAcknowledged < AcknowledgementsBeforeKill && writer.StandardOutput.ReadLine() is { } line)
                lastAcknowledged = int.Parse(line);
        }
        finally
        {
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }
        Assert.True(lastAcknowledged >= AcknowledgementsBeforeKill,
            $"The writer stopped early: {writer.StandardError.ReadToEnd()}");
        Assert.NotEqual(0, writer.ExitCode);
        return lastAcknowledged;
    }
}
