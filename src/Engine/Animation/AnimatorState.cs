namespace SeafoodPlant.Engine;

/// <summary>Plays ClipName looping while the bool parameter WhileBool is true (null: always), sped up by the float parameter SpeedFloat when given.</summary>
public sealed record AnimatorState(string ClipName, string? WhileBool, string? SpeedFloat);
