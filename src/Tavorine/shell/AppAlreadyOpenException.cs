namespace Tavorine.Shell;

/// <summary>Another copy of the app is running with this data folder.</summary>
public sealed class AppAlreadyOpenException(string dataFolder)
    : Exception($"Another copy of Tavorine is running with the data folder {dataFolder}. Switch to its window to go on.")
{
    public string DataFolder { get; } = dataFolder;
}
