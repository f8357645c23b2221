namespace SeafoodPlant.Engine;

/// <summary>
/// An error that stops the game. The frame loop records the first one in World.FatalError
/// instead of carrying on; hosts report it and stop.
/// </summary>
public sealed class FatalException : Exception
{
    public FatalException(string message) : base(message) { }
}
