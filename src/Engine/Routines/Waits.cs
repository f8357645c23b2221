namespace SeafoodPlant.Engine;

/// <summary>Yield to wait this many seconds of scaled time. Safe to keep and yield again.</summary>
public sealed class WaitSeconds
{
    public float Seconds;
    public WaitSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Yield to wait this many seconds on the engine's unscaled clock. Safe to keep and yield again.</summary>
public sealed class WaitRealSeconds
{
    public float Seconds;
    public WaitRealSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Yield to resume right after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Next = new();
    WaitPhysicsStep() { }
}
