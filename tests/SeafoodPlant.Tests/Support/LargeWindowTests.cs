namespace SeafoodPlant.Tests;

/// <summary>
/// Window tests that draw a large window run one at a time, after the rest: a software-drawn
/// landscape window takes much of the machine, and beside it the frames of other window tests
/// slow past the time their scripted clicks are held.
/// </summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LargeWindowTests
{
    public const string Name = "Large windows";
}
