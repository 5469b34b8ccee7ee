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
        using var loop = StartProgram("SaveKiller.dll", folder.Path, "3");
        string report = loop.StandardOutput.ReadToEnd();
        loop.WaitForExit();

        Assert.True(loop.ExitCode == 0, report);
        Assert.Contains("every check held", report);
    }

    /// <summary>Starts one of the programs the build puts next to the tests, its output streams read by the test.</summary>
    private static Process StartProgram(string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private int RunWriterAndKillIt()
    {
        using var writer = StartProgram("StoreKiller.dll", folder.StoreFile, "100000");
        int lastAcknowledged = -1;
        try
        {
            while (lastAcknowledged < AcknowledgementsBeforeKill && writer.StandardOutput.ReadLine() is { } line)
                lastAcknowledged = int.Parse(line, CultureInfo.InvariantCulture);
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
