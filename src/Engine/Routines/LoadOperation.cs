namespace SeafoodPlant.Engine;

/// <summary>Work that finishes on a later frame. A routine can yield one to wait for it.</summary>
public abstract class LoadOperation
{
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }
}
