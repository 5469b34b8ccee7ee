namespace Tavorine.Tests.TestSupport;

/// <summary>
/// Tests that change something the whole process shares (the standard error stream): they run alone, never beside
/// another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
