namespace SeafoodPlant.Desktop;

/// <summary>How the scene's edges are smoothed: not at all, by multisampling, or by a filter over the finished picture.</summary>
public enum EdgeSmoothing
{
    None,
    Multisample2,
    Multisample4,
    Filter,
}
