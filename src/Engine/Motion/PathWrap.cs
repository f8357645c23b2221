namespace SeafoodPlant.Engine;

/// <summary>What a path follower does at the end of its path.</summary>
public enum PathWrap
{
    /// <summary>Jumps back to the start and goes on.</summary>
    Loop,
    /// <summary>Stops at the end.</summary>
    Clamp,
    /// <summary>Turns round and goes back.</summary>
    PingPong,
}
