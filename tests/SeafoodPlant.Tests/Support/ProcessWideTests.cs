namespace SeafoodPlant.Tests;

/// <summary>
/// Tests that depend on what the whole process shares run one at a time, after the rest: those that
/// set environment variables, and those that count the bytes a frame allocates, which a garbage
/// collection started by another test's thread can disturb.
/// </summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideTests
{
    public const string Name = "Process-wide state";
}
