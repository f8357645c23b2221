namespace SeafoodPlant.Engine;

/// <summary>A method called by name on the player's node when playback reaches Time.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
