/*
 * Checks that the version the program reports is the one set in Directory.Build.props.
 * BuildVersion climbs from the test's output folder to the nearest folder holding that file and
 * reads its Version element, where Single throws if there is none or more than one.
 */
using System.Xml.Linq;
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class AppVersionTests
{
    /// <summary>The one place the version is set, found from the test's folder upwards.</summary>
    private static string BuildVersion()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent;
        // Null means the climb passed the root without finding the file.
        Assert.NotNull(folder);
        return XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;
    }

    [Fact]
    public void TheProgramCarriesTheBuildsVersionAloneAndTheVersionOptionIsRead()
    {
        Assert.Equal(BuildVersion(), AppVersion.Number);
        Assert.StartsWith($"Tavorine {BuildVersion()} (", AppVersion.Line);
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
        Assert.Contains("--version", CommandLine.Usage);
    }
}
