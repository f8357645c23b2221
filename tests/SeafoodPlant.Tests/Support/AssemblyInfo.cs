namespace SeafoodPlant.Tests;

/// <summary>Tests that start other programs or open windows run one at a time, apart from the rest.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessTests
{
    public const string Name = "Processes";
}
