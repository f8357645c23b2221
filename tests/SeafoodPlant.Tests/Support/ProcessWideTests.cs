namespace SeafoodPlant.Tests;

/// <summary>Tests that change what the whole process shares (environment variables) run one at a time, apart from the rest.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideTests
{
    public const string Name = "Process-wide state";
}
